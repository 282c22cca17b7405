namespace TovrinV5.Data;

/// <summary>What covers or uncovers the screen just now.</summary>
public enum FadeState
{
    None,
    FadeOut,
    FadeIn,
    TransitionIn,
    TransitionWait,
    TransitionOut,
}
