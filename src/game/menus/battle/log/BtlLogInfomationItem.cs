/*
 * Fills one row of the battle log from a BattleLogData and keeps the button press for the menu to
 * find. The menu first runs IsReadable over all entries, then calls Initialize, whose helpers
 * convert the numbers and parse the army lists on the strength of that check. The outcome worked
 * out by _ShowResult stays in m_eResultMode, which the menu passes on when a replay is set up.
 */
namespace Velmora.Game;

/// <summary>One battle in the log. It only records which of its buttons was pressed; the menu acts on that.</summary>
public sealed class BtlLogInfomationItem : Component, IButtonOwner
{
    private const string AttackerLost = "2";
    private const float PricedLabelX = 18;
    private const string IconGrid = "ScrollOffset/ScrollPanel/Grid";

    public BattleLogData m_pLogData = new();
    public ResultMode m_eResultMode;
    public bool m_bRecoveryFlag;
    public bool m_bReplayFlag;
    public bool m_bInfo;

    /// <summary>
    /// Covers the number fields that the row or the replay setup converts, and both army lists, so
    /// _ShowArmy can treat a parsed list as not null. A new field that gets converted should be
    /// added here too.
    /// </summary>
    public static bool IsReadable(BattleLogData? pData) => pData != null && ReplyText.IsName(pData.name)
        && ReplyText.AreNumbers(pData.lv, pData.percent, pData.point, pData.deffpoint, pData.gold, pData.mana, pData.resource,
            pData.maxgold, pData.maxmana, pData.maxresource)
        && _ReadList<SendUnitInfo>(pData.unitdata) != null && _ReadList<SendMagicInfo>(pData.magicdata) != null;

    public void Initialize(BattleLogMenuManager.ModeSelect eMode, BattleLogData pLogData)
    {
        var bDefence = eMode == BattleLogMenuManager.ModeSelect.Defiense;
        (m_pLogData, m_bRecoveryFlag, m_bReplayFlag, m_bInfo) = (pLogData, false, false, false);
        Node.Get<Image>("PlayerInfoWindow").Sprite = bDefence ? "plt_0065" : "plt_0063";
        _ShowRecovery(bDefence);
        _ShowResult(bDefence);
        _ShowFigures(bDefence);
        _ShowArmy();
    }

    public void PikOnButtonClick(Node pButton)
    {
        // The names tested here are the ones compared below, so exactly one flag is true after an
        // accepted press.
        if (TutorialManager.Instance.m_bProcess || pButton.Name is not ("Recovery" or "Replay" or "PlayerInfomation"))
            return;

        (m_bRecoveryFlag, m_bReplayFlag, m_bInfo) =
            (pButton.Name == "Recovery", pButton.Name == "Replay", pButton.Name == "PlayerInfomation");
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    /// <summary>An absent list is empty; an unreadable one is null.</summary>
    private static List<T>? _ReadList<T>(string? strJson) => string.IsNullOrEmpty(strJson) ? []
        : Json.TryRead<List<T>>(strJson) is { } pList && pList.TrueForAll(pItem => pItem != null) ? pList : null;

    private void _ShowRecovery(bool bDefence)
    {
        // A price is shown only for a defence with a cost above zero. With a cost of 0 the label
        // sits at X 0 without a crystal and the button can still be available; with a negative
        // cost the button is unavailable.
        var bPriced = bDefence && m_pLogData.recoverycost > 0;
        Node.Child("Recovery").Active = bDefence;
        Node.Get<Button>("Recovery").Available = m_pLogData.recoveryflg != "0" && m_pLogData.recoverycost >= 0;
        Node.Child("Recovery/Label").X = bPriced ? PricedLabelX : 0;
        Node.Child("Recovery/Crystal").Active = bPriced;
    }

    private void _ShowResult(bool bDefence)
    {
        // The result is told from the attacker's side, and the player is the attacker only in the
        // offence list. A "2" is thus a win for a defender and a loss for an attacker; any other
        // value is the reverse.
        var bAttackerLost = m_pLogData.result == AttackerLost;
        m_eResultMode = bDefence != bAttackerLost ? ResultMode.Lose
            : bDefence || Column.ToInt(m_pLogData.percent) >= 100 ? ResultMode.Prefect
            : ResultMode.Win;

        // A successful defence has the mode Prefect but shows the Victory mark. An attack that won
        // with 100 percent shows Perfect, and one that won with 99 shows Victory.
        var strShown =
            m_eResultMode == ResultMode.Lose ? "Lose" : bDefence || m_eResultMode == ResultMode.Win ? "Victory" : "Perfect";
        foreach (var pMark in Node.Child("Result/Sprite").Children)
            pMark.Active = pMark.Name == strShown;
        // Rematch is itself a child of Result/Sprite, so the loop has just switched it off;
        // setting it earlier would be undone.
        Node.Child("Result/Sprite/Rematch").Active = !bDefence && m_pLogData.rematchflg != "0";
    }

    private void _ShowFigures(bool bDefence)
    {
        var pData = m_pLogData;
        Show("Result/ConquestValue", pData.percent + "%");
        // Points carry the attacker's sign, so a defence flips them: 12 shows as -12 for the
        // defender and as 12 for the attacker.
        Show("Result/HeroLevel/Label", $"{Column.ToInt(pData.point) * (bDefence ? -1 : 1)}");
        Show("BattleTime", GlobalVariable.GetTimeStr(pData.battledate, bSeconds: true, bBefore: true));
        Show("NamePlate/Name", ReplyText.ToName(pData.name));
        // Levels are counted from zero in the data, so "0" is shown as 1.
        Show("NamePlate/Level", $"{Column.ToInt(pData.lv) + 1}");
        Show("HeroLevel/Label", pData.deffpoint);
        Show("PlayerInfoWindow/Gold/Label", GlobalVariable.NumberSpacing(Column.ToInt(pData.gold)));
        Show("PlayerInfoWindow/Mana/Label", GlobalVariable.NumberSpacing(Column.ToInt(pData.mana)));
        Show("PlayerInfoWindow/Resource/Label", GlobalVariable.NumberSpacing(Column.ToInt(pData.resource)));

        void Show(string strPath, string strText) => Node.Get<Label>(strPath).Text = strText;
    }

    // The lists come from another player's game, so kinds that have no picture are left out.
    private void _ShowArmy()
    {
        var pUnits = new RowList<GC_Of_IconItem>(Node.Child(IconGrid + "/item"));
        // The index is taken before unknown kinds are dropped, so it is the place in the sent
        // list: with the second of three unknown, the rows get 0 and 2. Heroes are let through by
        // their own test, even where GetUnitData has nothing for them.
        foreach (var (index, pUnit) in _ReadList<SendUnitInfo>(m_pLogData.unitdata)!.Index())
        {
            if (GlobalVariable.GetUnitData((CharacterType)pUnit.type) != null
                || CharacterManager.Instance.IsHeroType((CharacterType)pUnit.type))
                pUnits.AddRow().Initialize(index, (CharacterType)pUnit.type, pUnit.level, pUnit.num, false, pUnit.rental);
        }

        var pMagics = new RowList<GM_Of_IconItem>(Node.Child(IconGrid + "/itemM"));
        foreach (var (index, pMagic) in _ReadList<SendMagicInfo>(m_pLogData.magicdata)!.Index())
        {
            if (GlobalVariable.GetMagicData((MagicType)pMagic.type) != null)
                pMagics.AddRow().Initialize(index, (MagicType)pMagic.type, pMagic.level, pMagic.num, false);
        }
        // Unit and magic rows sit under the same grid, so it is laid out once, after both lists
        // are in.
        Node.Get<Grid>(IconGrid).Layout();
    }
}
