/*
 * Builds the attacker's icon bar on waking and turns taps into selections. SetIcon adds an icon
 * for each unit and then each spell that has any number left, and the index given is the icon's
 * place in the bar. PikOnButtonClick filters taps by battle state and tutorial, then hands over to
 * _SelectItem in the base class, which calls back into the overrides here when a skill fires or
 * the selection changes. Process steps the icons and ends the life of the touch flag.
 */
namespace Velmora.Game;

/// <summary>The attacker's icon bar: units and heroes in the army's order, then spells.</summary>
public sealed class BattleMenuManager : IconBarBase
{
    /// <summary>An icon was clicked since the last battle step.</summary>
    public bool m_bIconTouch;

    /// <summary>
    /// True while the flash raised by _OnUsedUp is up. _OnSelectionChanged checks it, so a flash
    /// switched on through DispRedFlush alone is not ended by a new selection.
    /// </summary>
    private bool m_bRedFlushShown;

    public int m_iButtonNum => m_pIconClassObjectList.Count;

    private static Tutorial RunningTutorial => TutorialManager.Instance.m_eTutorialType;

    /// <summary>Appends the icons of the army and the spells; a rebuild calls <see cref="ResetIcon"/> first.</summary>
    public void SetIcon()
    {
        var pCharaMng = CharacterManager.Instance;
        foreach (var pUnit in UnitManager.m_pUnitData.m_pEmployUnit.Where(pUnit => pUnit.m_iNum > 0))
        {
            var pIcon = _AddIcon(out var index);
            // A rented unit brings its own level; the player's units take theirs from
            // CharacterManager.
            var iLevel = pUnit.m_bRental ? pUnit.m_iLevel : pCharaMng.GetUnitLevel(pUnit.m_eCharaType);
            pIcon.Initialize(index, pUnit.m_eCharaType, iLevel, pUnit.m_bRental);
            pCharaMng.AddCharaResource(pUnit.m_eCharaType);
            // Has to follow Initialize, which sets the type that IsHero reads and would clear the
            // grey again.
            if (pIcon.IsHero() && GlobalVariable.m_pNpcMapData?.IsDisableHero() == true)
                pIcon.SetGray(true);
        }

        // Spell indices carry on from the units: after three unit icons the first spell gets 3.
        foreach (var pMagic in GlobalVariable.GetMagicInfoList().Where(pMagic => pMagic.m_iNum > 0))
            _AddIcon(out var index).Initialize(index, pMagic.m_eMagicType, 0);
        // Needs the complete list, as it lays out the grid, writes the counts and selects icon 0.
        // That selection skips PikOnButtonClick, so it makes no sound and sets no touch flag.
        _FinishBar();
    }

    /// <summary>
    /// Emptying the list makes the next SetIcon count from 0 again. The old selection needs no
    /// reset, because its properties read as null once the object is no longer alive.
    /// </summary>
    public void ResetIcon()
    {
        m_pIconClassObjectList.ForEach(pIcon => pIcon.Node.Destroy());
        m_pIconClassObjectList.Clear();
    }

    public void ResetCharaNum() => m_pIconClassObjectList.ForEach(pIcon => pIcon.SetLabel(""));

    public override void Process()
    {
        base.Process();
        // Cleared after the icons' step, so a reader of the flag has to look before this call.
        m_bIconTouch = false;
    }

    public override void PikOnButtonClick(Node pButton)
    {
        // A refused tap leaves no trace: no selection, no flag and no sound.
        if (!BattleManager.Instance.IsBattle() || _FindIcon(pButton) is not { } pIcon || !_IsAllowedByTutorial(pIcon))
            return;

        _SelectItem(pIcon.m_iIndex);
        m_bIconTouch = true;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    /// <summary>Makes the next <see cref="IconBarBase._SelectItem"/> of that icon a second tap, to replay a skill.</summary>
    public void _SetSelectItem(int index) => m_pSelectedObject = GetIcon(index)?.Node ?? m_pSelectedObject;

    /// <summary>
    /// Gives the first match in bar order. Spell icons carry CHR_NONE and unit icons
    /// MagicType.None, so asking for those values finds an icon of the other sort.
    /// </summary>
    public CharaBtnIconBase? GetIcon(CharacterType eType) => m_pIconClassObjectList.Find(pIcon => pIcon.m_eCharaType == eType);
    public CharaBtnIconBase? GetIcon(MagicType eType) => m_pIconClassObjectList.Find(pIcon => pIcon.m_eMagicType == eType);

    public CharaBtnIconBase? GetHeroIcon(bool bRentalFlag) =>
        m_pIconClassObjectList.Find(pIcon => pIcon.IsHero() && pIcon.m_bRental == bRentalFlag);

    public bool IsIconTouch() => m_bIconTouch;
    public void UpdateFont() => GlobalVariable.ChangeUILabelFont(Node);
    public void DispRedFlush(bool bValue) => m_pScrollBaseObj.Child("RedFlush").Active = bValue;

    public void ActivateHeroSkill(bool bRental)
    {
        if (GetHeroIcon(bRental) is not { } pIcon)
            return;

        // A skill fires on the second tap, so an icon not yet selected is clicked once more first.
        // If the battle or tutorial check refuses the first click, it refuses the second too.
        if (pIcon.Node != m_pSelectedObject)
            PikOnButtonClick(pIcon.Node);
        PikOnButtonClick(pIcon.Node);
    }

    public void MoveSelectIcon(int add)
    {
        var iFrom = m_pSelectedCharaBtn?.m_iIndex ?? 0;
        // Clamped to the bar: with five icons and 3 selected, +2 gives 4 and -5 gives 0. An empty
        // bar gives 0, equal to iFrom, so the list is not indexed. Staying put must not click, as
        // that would count as a second tap.
        var iTo = Math.Max(Math.Min(iFrom + add, m_iButtonNum - 1), 0);
        if (iTo != iFrom)
            PikOnButtonClick(m_pIconClassObjectList[iTo].Node);
    }

    protected override void OnWake() => SetIcon();

    /// <summary>
    /// Units are looked up by bar position, spells by kind. A null leaves the label empty and greys
    /// the icon in UpdateCharaNum, but fires no skill in _SelectItem, since null compares false
    /// both with &gt; and with &lt;=.
    /// </summary>
    protected override int? _GetCount(CharaBtnIconBase pIcon) => pIcon.m_eCharaType != CharacterType.CHR_NONE
        ? UnitManager.GetEmployUnit(pIcon.m_iIndex)?.GetCapacityNum()
        : MagicManager.Instance.GetEmployMagic(pIcon.m_eMagicType)?.GetCapacityNum();

    protected override void _OnSkillFired(CharaBtnIconBase pIcon)
    {
        // In a playback the skill is itself being replayed, so it is not logged again.
        if (GlobalVariable.m_eBattlePlayType is not (BattlePlayType.Replay or BattlePlayType.Recovery))
            BattleLogManager.AddFrame(BattleManager.Instance.GetBattleFrame(), 0, 0, pIcon.m_iIndex, true);
    }

    // In the opening battle the bar flashes from the moment a kind runs out until another is chosen.
    protected override void _OnUsedUp()
    {
        // The base calls this only when a single icon's count is updated, so filling the whole bar
        // does not start the flash.
        if (RunningTutorial == Tutorial.Start01)
            DispRedFlush(m_bRedFlushShown = true);
    }

    protected override void _OnSelectionChanged()
    {
        if (m_bRedFlushShown && RunningTutorial == Tutorial.Start01)
            DispRedFlush(m_bRedFlushShown = false);
    }

    private static bool _IsAllowedByTutorial(CharaBtnIconBase pIcon)
    {
        var pTutorialMng = TutorialManager.Instance;
        if (RunningTutorial is not (Tutorial.Multi or Tutorial.Single2 or Tutorial.Start02))
            return true;

        // The first matching arm wins, so the order matters. In Start02 every icon is free until
        // m_bProcess is set; after that only the golem or typhoon step lets its own icon through,
        // and other steps refuse all. In Multi and Single2 a step not listed allows every icon.
        return (RunningTutorial, pTutorialMng.GetNowParam()) switch
        {
            (Tutorial.Multi, TutorialParam.RENTAL_HERO_ICON) => pIcon.IsHero() && pIcon.m_bRental,
            (Tutorial.Multi, TutorialParam.HERO_MODEL) or (Tutorial.Multi or Tutorial.Single2, TutorialParam.HERO_ICON) =>
                pIcon.IsHero() && !pIcon.m_bRental,
            (Tutorial.Multi or Tutorial.Single2, TutorialParam.TAP_START) or (Tutorial.Single2, TutorialParam.TAP_5) => false,
            (Tutorial.Single2, TutorialParam.ARCHER_ICON) => pIcon.m_eCharaType == CharacterType.PC_ARCHER,
            (Tutorial.Start02, _) when !pTutorialMng.m_bProcess => true,
            (Tutorial.Start02, TutorialParam.GOLEM_ICON) => pIcon.m_eCharaType == CharacterType.PC_GOLEM,
            (Tutorial.Start02, TutorialParam.TYPHOON_ICON) => pIcon.m_eMagicType == MagicType.Typhoon,
            (Tutorial.Start02, _) => false,
            _ => true,
        };
    }
}
