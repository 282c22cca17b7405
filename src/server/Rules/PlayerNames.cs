namespace Velmora.Server;

/// <summary>Which names a fortress may have.</summary>
internal static class PlayerNames
{
    /// <exception cref="Refusal">The name breaks the rules or belongs to another player.</exception>
    public static void Check(Call call, string name)
    {
        if (!FortressNames.IsAllowed(name) || call.Content.BadWords.Any(name.Contains))
            throw new Refusal(ResultCode.BadName);
        if (call.Players.IsNameTaken(name))
            throw new Refusal(ResultCode.NameTaken);
    }
}
