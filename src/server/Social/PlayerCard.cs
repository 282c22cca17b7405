namespace Velmora.Server;

/// <summary>What lists and profiles tell of a player, in the protocol's texts.</summary>
internal sealed class PlayerCard(Player player)
{
    private readonly (CharacterType Kind, int Level) hero = player.SetHero ?? (CharacterType.CHR_NONE, 0);

    public string Pid => $"{player.Pid}";
    public string Name => player.Record.sNameArray ?? "";
    public string Level => $"{player.Record.sLevel.m_iValue}";
    public string HeroPoints => $"{player.Record.sHero.m_iValue}";
    public string Hero => $"{(int)hero.Kind}";
    public string HeroRank => $"{hero.Level}";
    public int AttacksWon => player.Record.GetAchievementProgress((int)Achieve.ACH_MULTI_WIN_NUM_1);
    public int DefencesWon => player.Record.GetAchievementProgress((int)Achieve.ACH_DEFENSE_WIN_NUM_1);

    /// <summary>The player with that public id.</summary>
    /// <exception cref="Refusal">There is none.</exception>
    public static Player Require(Call call, string? pid) =>
        call.Players.FindByPid(Column.ToInt(pid)) ?? throw new Refusal(ResultCode.BadRequest);
}
