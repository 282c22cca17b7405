namespace TovrinV5.Data;

/// <summary>The reply to "tutorial_skip".</summary>
public sealed class ResultTutorialSkip : ResultRecord
{
    /// <summary>The shield's new end, or empty when it stays as it is.</summary>
    public string? shield_expected;
}
