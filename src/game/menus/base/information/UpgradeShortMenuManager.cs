/*
 * Asks whether to finish a building at once for crystals, or to shorten or cancel a character's
 * research or a hero's rank-up. Each Initialize fills the texts through _Ask and then clears both
 * flags. OK sets both flags and the cancel button only m_bClose, so IsYesBtn has a meaning once
 * IsClose answers true.
 */
namespace Velmora.Game;

/// <summary>A yes/no question about finishing or cancelling timed work. It only records the answer.</summary>
public sealed class UpgradeShortMenuManager : InfoWindowBase
{
    private bool m_bOkBtn;

    protected override Node CloseBtn => Node.Child("CanselBtn");

    public bool IsYesBtn() => m_bOkBtn;

    /// <summary>
    /// Gives the same answer as IsYesBtn, even for a question about cancelling, so the owner must
    /// remember which one it asked.
    /// </summary>
    public bool IsUseCrystal() => m_bOkBtn;

    public void Initialize(FacilityBaseClass pFacility)
    {
        // If the lookup fails, the texts and flags of the last question remain.
        if (FacilityItemManager.Instance.GetItem(pFacility.m_eFacilityType) is not { } pItem)
            return;
        _Ask(Msg.DLG_FACILITY_SHOTEN_TITLE, Msg.DLG_FACILITY_SHOTEN_MSG, $"{pItem.GetCrystalCostNum(pFacility.m_iLevel)}");
        m_bOkBtn = m_bClose = false;
    }

    public void Initialize(CharacterType eType, UpgradeInfoMode eMode)
    {
        if (CharacterManager.Instance.FindCharaInfo(eType)?.m_strName is not { } strName)
            return;
        switch (eMode)
        {
            case UpgradeInfoMode.Shortcut: _Ask(Msg.DLG_RESEARCH_SHOTEN_TITLE, Msg.DLG_REDUCE_RESEARCH_MSG, strName); break;
            case UpgradeInfoMode.Cansel: _Ask(Msg.DLG_CANSEL_RESEARCH_TITLE, Msg.DLG_CANSEL_RESEARCH_MSG, strName); break;
            case UpgradeInfoMode.HeroCansel: _Ask(Msg.DLG_HERO_RANKUP_CANCEL_TITLE, Msg.DLG_HERO_RANKUP_CANCEL_MSG, ""); break;
        }

        m_bOkBtn = m_bClose = false;
    }

    public override void PikOnButtonClick(Node pButton)
    {
        if (pButton == Node.Child("OkBtn"))
            m_bOkBtn = m_bClose = true;
        else if (pButton == CloseBtn)
            m_bClose = true;
    }

    private void _Ask(Msg eTitle, Msg eMessage, string strValue)
    {
        _SetText("Title", MessageManager.GetText(eTitle));
        _SetText("Message", MessageManager.GetText(eMessage, strValue));
    }
}
