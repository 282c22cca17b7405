namespace TovrinV5.Data;

/// <summary>The answers of the stamina dialog.</summary>
public enum StaminaDialogBtnType
{
    None = 0,
    CanselBtn = 1,
    One = 2,
    Tow = 3,
    Three = 4,
    Max = 5,
}
