/*
 * Fills one row of a ranking from its data and keeps the player's id, so that a click on the row
 * can be traced to that player.
 */
namespace Velmora.Game;

/// <summary>One place of a ranking.</summary>
public sealed class RankingListItem : PlayerRowBase
{
    private string m_sPlayerID = "";

    /// <summary>
    /// Negative numbers are raised to zero, so "-5" is shown as 0.
    /// </summary>
    public static string CheckData(string strNumber) => $"{Math.Max(Column.ToInt(strNumber), 0)}";

    public void Initialize(RankingMenuType eType, RankingData pData)
    {
        m_sPlayerID = pData.pid;
        _ShowPlayer(DecodeName(pData.name), pData.lv, pData.unitid, pData.unitrank);
        _SetText("Rank/Num", pData.rank);
        _SetText("HeroLevel/Level", (eType == RankingMenuType.MENU_PER ? "+" : "") + CheckData(pData.heropoint));
        _SetText("Hero/Defence/Num", CheckData(pData.def));
        _SetText("Hero/Offense/Num", CheckData(pData.atk));
        _ShowChange(Column.ToInt(pData.rank), Column.ToInt(pData.oldrank));
        Node.Child("FBIcon").Active = false;
    }

    /// <summary>
    /// Call it after Initialize, which turns the icon off.
    /// </summary>
    public void DispFaceBookIcon() => Node.Child("FBIcon").Active = true;

    public string GetPlayerID() => m_sPlayerID;

    /// <summary>
    /// Without an old rank above 0, or with an equal one, Rank/Same shows instead of the mark.
    /// Going from 5 to 3 picks icon_0032, from 3 to 5 icon_0031.
    /// </summary>
    private void _ShowChange(int iRank, int iOldRank)
    {
        var pMark = Node.Get<Image>("Rank/Type");
        pMark.Enabled = iOldRank > 0 && iRank != iOldRank;
        pMark.Sprite = iRank > iOldRank ? "icon_0031" : "icon_0032";
        Node.Get<Image>("Rank/Same").Enabled = !pMark.Enabled;
    }
}
