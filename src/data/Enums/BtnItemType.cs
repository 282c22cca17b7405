namespace TovrinV5.Data;

/// <summary>The icon beside the number in a dialog.</summary>
public enum BtnItemType
{
    Mana,
    Gold,
    Crystal,
    Resource,
    Max,
}
