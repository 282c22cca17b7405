/*
 * Fills the third page, used for battle types that are not the player's own attack, and only
 * displays: no save data changes here. _SetPage3 fills one panel with the recorded attack's loot,
 * and for a recovery battle _ShowWonBack adds a second panel with the new result and the
 * difference. Both panels go through the same loot helpers, which pair line names with amounts by
 * position. The completion percentage must be set before the page is filled, as _OpenResultPage
 * does.
 */
namespace Velmora.Game;

// The page of a replay or a recovery battle: what the recorded attack took, and what was won back.
public sealed partial class BattleResultManager
{
    /// <summary>Where the recorded attack's panel stands when it has none beside it.</summary>
    private const float LonePanelX = 200;

    /// <summary>
    /// The order must match the amounts in _GetLootLines, which are joined to these names by
    /// position.
    /// </summary>
    private static readonly string[] s_pLootLines = ["00_Gold", "01_Mana", "02_Resource"];

    /// <summary>
    /// A negative number brings its own minus, so only gains need a sign added: 7 gives "+7" and -7
    /// gives "-7".
    /// </summary>
    private static string _GetResultNumStr(int iNum) => iNum switch
    {
        > 0 => $"+{iNum}",
        0 => "±0",
        _ => $"{iNum}",
    };

    /// <summary>
    /// Splits at zero just as _GetResultNumStr does, so sign and colour agree: orange for a gain,
    /// grey for no change, blue for a loss.
    /// </summary>
    private static Color _GetResultNumColor(int iNum) => iNum switch
    {
        > 0 => Color.FromBytes(254, 108, 0, 255),
        0 => Color.FromBytes(80, 80, 80, 255),
        _ => Color.FromBytes(102, 145, 255, 255),
    };

    private static IEnumerable<(Node pLine, int iAmount)> _GetLootLines(Node pPanel, Loot sLoot) =>
        s_pLootLines.Select(pPanel.Child).Zip([sLoot.Gold, sLoot.Mana, sLoot.Resource]);

    /// <summary>
    /// Hero points are passed separately because their line is not among s_pLootLines.
    /// </summary>
    private static void _FillLootPanel(Node pPanel, string strName, Loot sLoot, int iHeroPoints)
    {
        pPanel.Get<Label>("Name").Text = strName;
        pPanel.Get<Label>("03_HeroLevel/getValue").Text = $"{iHeroPoints}";
        foreach (var (pLine, iAmount) in _GetLootLines(pPanel, sLoot))
            pLine.Get<Label>("getValue").Text = $"{iAmount}";
    }

    /// <summary>
    /// Gives the picture and count of everything used: the recovery items in a recovery battle,
    /// otherwise units followed by magic. Unlike the list on the second page, heroes are included.
    /// </summary>
    private static IEnumerable<(Picture? pIcon, int iCount)> _GetUsedIcons()
    {
        if (IsRecovery)
        {
            return GlobalVariable.m_pRecoveryItemManager.m_pRecoveryItemList.Where(pItem => pItem.GetUseNum() > 0)
                .Select(pItem => (Item(pItem), pItem.GetUseNum()));
        }

        return BattleTally.UsedUnits.Select(pUnit => (Unit(pUnit.m_eCharaType, pUnit.m_bRental), pUnit.GetUsedNum())).Concat(
            BattleTally.UsedMagic.Select(pMagic => (CharaBtnIconBase.GetPicture(pMagic.m_eMagicType), pMagic.GetUsedNum())));

        // An item without a hero type stands for magic. A hero item takes the rental form of its
        // picture.
        static Picture? Item(RecoveryItemInfo pItem) => pItem.m_eHeroType == CharacterType.CHR_NONE
            ? CharaBtnIconBase.GetPicture(pItem.m_eMagicType)
            : Unit(pItem.m_eHeroType, true);

        static Picture? Unit(CharacterType eType, bool bRental) =>
            CharaBtnIconBase.GetPicture(eType, CharacterManager.Instance.GetUnitLevel(eType), bRental);
    }

    private void _SetPage3()
    {
        _ShowPage(m_pPage3);
        // The outcome animations are children of the screen and not of a page, so _ShowPage does
        // not hide them.
        foreach (var pAnimation in m_pAnimations.Children)
            pAnimation.Active = false;

        var bDefence = GlobalVariable.m_eReplayType == ReplayType.Defence;
        var pDefense = m_pPage3.Child("Defense");
        // Moves back to 0 when the second panel is shown beside it.
        pDefense.X = IsRecovery ? 0 : LonePanelX;
        pDefense.Get<Label>("Label").Text = MessageManager.GetText(bDefence ? Msg.IFO_UBAERU_LABEL : Msg.IFO_GET_ASSETS_LABEL);
        _FillLootPanel(pDefense, m_pEnemySaveData.GetPlayerName(), Loot.Recorded, m_pEnemySaveData.sHero.GetValue());

        m_pPage3.Child("Arrow").Active = m_pPage3.Child("Offense").Active = IsRecovery;
        if (IsRecovery)
            _ShowWonBack(m_pPage3.Child("Offense"));

        // Judged on the exact ratio, not the truncated percentage: 0.29 gives no star, 0.3 one,
        // 0.5 two and 0.99 three.
        var iStars = BattleTally.GetDestroyedRatio() switch { < 0.3f => 0, < 0.5f => 1, < 0.99f => 2, _ => 3 };
        m_pPage3.Get<Image>("ConquestUI/icon").Sprite = BattleInfomationMenuManager.StarSprites[iStars];
        m_pPage3.Get<Label>("ConquestUI/Num").Text = $"{m_iCompletePercent}";

        m_pPage3.Get<Label>("UnitList/Title").Text =
            MessageManager.GetText(bDefence && !IsRecovery ? Msg.IFO_ENEMY_UNIT : Msg.IFO_UNIT_USE_LABEL);
        _FillUnitSlots();
    }

    private void _ShowWonBack(Node pPanel)
    {
        // After an early exit the full recorded loot counts as taken, so each difference below is
        // 0 and reads "±0".
        var sTaken = m_bEscape ? Loot.Recorded : Loot.Of(GlobalVariable.m_pBattleGetMaterial);
        // The attacker's record stands in the player's place while its attack is fought again.
        _FillLootPanel(pPanel, GlobalVariable.GetUserName(), sTaken, GlobalVariable.m_pPlayerSaveData.sHero.GetValue());
        // If the record took 1000 gold and the new battle 400, the line shows +600; had it taken
        // 1200, it would show -200.
        foreach (var (pLine, iWonBack) in _GetLootLines(pPanel, Loot.Recorded - sTaken))
        {
            pLine.Get<Label>("ResultLabel").Text = MessageManager.GetText(Msg.IFO_RESULT_LABEL) + ":";
            pLine.Get<Label>("ResultNum").Text = _GetResultNumStr(iWonBack);
            pLine.Get<Label>("ResultNum").Color = _GetResultNumColor(iWonBack);
        }
    }

    private void _FillUnitSlots()
    {
        // Listed once, so the lookups by index below do not run the queries again for each slot.
        var pUsed = _GetUsedIcons().ToList();
        foreach (var (index, pSlot) in m_pPage3.Child("UnitList/UnitItem").Children.Index())
        {
            // Past the end of the list this gives no picture and a count of 0, which clears the
            // slot. Entries beyond the number of slots are not shown.
            var (pIcon, iCount) = pUsed.ElementAtOrDefault(index);
            pSlot.Get<Image>("image").Picture = pIcon;
            pSlot.Get<Label>("Num").Text = iCount > 0 ? $"{iCount}" : "";
        }
    }
}
