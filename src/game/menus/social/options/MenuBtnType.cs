namespace Velmora.Game;

/// <summary>The tabs of the option window, in list order. Their nodes are named by number and name: "05_Sound".</summary>
public enum MenuBtnType
{
    Help, Tutorial, OfficialSite, OfficialCommunity, Info, Sound, Language, Push, Credit, Data, Crystal, SpecificTrade, Fund,
    Article, Capture, Name, Max,
}
