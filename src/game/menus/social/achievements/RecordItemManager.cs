/*
 * Shows one achievement with its progress and rewards in one of three looks. FillList in the base
 * class calls _Fill, which lets the base set the number, name and star, has Initialize choose the
 * look, and then writes the figures. The setters also store what they write: the bar figures go to
 * the base fields that OnUpdate draws from, the rewards to fields that the getters return.
 */
namespace Velmora.Game;

/// <summary>An achievement in the records window. The row itself is the button that claims its reward.</summary>
public sealed class RecordItemManager : AchievementRowBase
{
    private Achieve m_eAchieveID;
    private bool m_bClearMode;
    private int m_iGetExpValue;
    private int m_iGetCrystalValue;

    /// <summary>Takes the look that the player's record calls for: in progress, complete or claimed.</summary>
    public void Initialize(Achieve eId)
    {
        m_eAchieveID = eId;
        var pPlayer = GlobalVariable.m_pPlayerSaveData;
        // Whether the reward was claimed matters only for a complete achievement; an incomplete
        // one is shown as in progress.
        if (AchievementManager.IsComplete(pPlayer, (int)eId))
            SetClearType(pPlayer.GetAchievementOpenState((int)eId));
        else
            _SetLook(bClear: false, bClaimed: false);
    }

    /// <summary>
    /// Changes only the look, not the player's record, so a caller that claims the reward must
    /// record that separately.
    /// </summary>
    public void SetClearType(bool bClaimed)
    {
        _SetLook(bClear: true, bClaimed);
        _SetText("Clear/Text", bClaimed ? "" : MessageManager.GetText(Msg.REC_TOUCH_MSG));
        _SetText("Clear/ClearWindow/Text", FixedText.AchievementDone);
    }

    public void SetLabel(string strText) => _SetText("Message/Window/Label", strText);

    public void SetExpNum(int iExp) => _SetText("Pram/Exp/Num", $"{m_iGetExpValue = iExp}");

    public void SetCrystalNum(int iCrystals) => _SetText("Pram/Crystal/Num", $"{m_iGetCrystalValue = iCrystals}");

    /// <summary>
    /// The slash belongs to this label and the threshold to the next, so 7 of 10 is written as "7/"
    /// and "10".
    /// </summary>
    public void SetBarLabel(int iProgress) => _SetText("Bar/Label", $"{m_iBarNum = iProgress}/");

    public void SetBarNum(int iThreshold) => _SetText("Bar/Num", $"{m_iBarMaxNum = iThreshold}");

    public bool GetClearMode() => m_bClearMode;

    public int GetExpValue() => m_iGetExpValue;

    public int GetCrystalValue() => m_iGetCrystalValue;

    public Achieve GetAchieveID() => m_eAchieveID;

    protected override void _Fill(int iPosition, Achieve eId, PlayerRecord pRecord)
    {
        // Must come first, because it sets the bar fields used below. It caps progress at the
        // threshold: 12 of 10 is shown as 10/10.
        base._Fill(iPosition, eId, pRecord);
        var pItem = AchievementManager.GetAchievementItem((int)eId);
        Initialize(eId);
        SetCrystalNum(pItem.GetRemunerationNum(0));
        SetExpNum(pItem.GetRemunerationNum(1));
        SetBarLabel(m_iBarNum);
        SetBarNum(m_iBarMaxNum);
        // Fills the bar at once instead of leaving it until the first OnUpdate.
        SetBar(m_iBarNum, m_iBarMaxNum);
        SetLabel(pItem.GetDesc());
    }

    private void _SetLook(bool bClear, bool bClaimed)
    {
        m_bClearMode = bClear;
        Node.Child("Clear").Active = bClear;
        Node.Child("Unlock").Active = bClaimed;
        // A complete row keeps its bar until the reward is claimed, but loses the figures and the
        // description as soon as it is complete.
        Node.Child("Bar").Active = !bClaimed;
        Node.Child("Bar/Label").Active = Node.Child("Bar/Num").Active = Node.Child("Message/Window").Active = !bClear;
        Node.Get<Image>("Pram/Exp/Window").Sprite = bClear ? "plt_0128" : "plt_0023";
        Node.Get<Image>("Pram/Crystal/Window").Sprite = bClear ? "plt_0128" : "plt_0023";
    }
}
