namespace TovrinV5.Data;

/// <summary>The four lists of the rankings tab.</summary>
public enum RankingMenuType
{
    MENU_PER = 0,
    MENU_ALL = 1,
    MENU_FRIEND = 2,
    MENU_RIVAL = 3,
    Max = 4,
}
