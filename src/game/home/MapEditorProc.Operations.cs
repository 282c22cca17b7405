/*
 * Turns a press on one of the selected facility's buttons into an action. _OnOperationButton picks
 * the case from the button, the facility's type and whether its data is complete. Some cases only
 * set m_eState to a menu's init state, and others open a window through _OpenFromFacility or build
 * a dialog for _Ask or _AskToPay. Buttons that act on the lifted object itself go to _Commit,
 * _Turn, _ToggleStairs, _Store and _Cancel. What no earlier case takes goes to _UseFacility,
 * provided the data is complete.
 */
namespace Velmora.Game;

// The buttons under a selected facility. Most open a window or ask a question.
public sealed partial class MapEditorProc
{
    private const int ShorteningMinutes = 5;
    private const int ShorteningCrystals = 1;

    private void _OnOperationButton(TouchObject eButton, FacilityBaseClass pFacility)
    {
        var bComplete = pFacility.IsCompleteData();
        // The first matching case wins, so the guarded NoBtn and CrystalBtn cases must stand
        // before their wider twins. A button whose guard fails falls through to the last case;
        // OnBtn on a complete facility while the guides refuse reaches _UseFacility, finds no arm
        // there and does nothing.
        switch (eButton)
        {
            case TouchObject.OnBtn when !m_pGuides.IsRefused: _Commit(pFacility); break;
            case TouchObject.NoBtn when !bComplete: m_eState = MapEditorState.UpgradeCanselMenuInit; break;
            case TouchObject.NoBtn: _OnNoButton(pFacility); break;
            case TouchObject.Turn: _Turn(pFacility); break;
            case TouchObject.StairsBtn: _ToggleStairs(pFacility); break;
            case TouchObject.StorageBtn: _Store(pFacility); break;
            case TouchObject.InfoBtn: m_eState = MapEditorState.FactoryInfomationMenuInit; break;
            case TouchObject.CrystalBtn when !bComplete: m_eState = MapEditorState.UpgradeShorteningMenuInit; break;
            case TouchObject.CrystalBtn when pFacility is TrainingClass pTraining: _AskToHurryResearch(pTraining); break;
            // The level after this one must still lie below the maximum: with m_iMaxLevel 10,
            // level 8 passes (9 < 10) and level 9 does not.
            case TouchObject.UpgradeBtn when pFacility.m_iLevel + 1 < pFacility.GetItem().m_iMaxLevel:
                m_eState = MapEditorState.FactoryUpgradeMenuInit;
                break;
            case TouchObject.BoostBtn when !pFacility.IsBoost(): _AskToBoost(pFacility); break;
            case TouchObject.TrapBtn or TouchObject.TrapAllBtn:
                _AskToRearm(pFacility, bAll: eButton == TouchObject.TrapAllBtn);
                break;
            case TouchObject.RemovalBtn: _AskToRemove(pFacility); break;
            case TouchObject.AlchemyBtn when !GlobalVariable.GetResourceInfoValue().IsMax():
                _OpenFromFacility(m_pFacilityMenuMng, MapEditorState.AlchemyMenu).Reset(FacilityAssetMenuKind.Alchemy, pFacility);
                break;
            case var _ when bComplete: _UseFacility(eButton, pFacility); break;
        }
    }

    private void _UseFacility(TouchObject eButton, FacilityBaseClass pFacility)
    {
        // Button and facility type must both fit, and a pair without an arm is ignored. Labo alone
        // takes any facility, since it needs only the level.
        switch (eButton, pFacility)
        {
            case (TouchObject.ManaCollection, ManaPompClass pPump):
                pPump.GetMana();
                break;
            case (TouchObject.GoldCollection, GoldPompClass pPump):
                pPump.GetGold();
                break;
            case (TouchObject.Labo, _):
                _OpenFromFacility(m_pLaboMenuMng, MapEditorState.LaboMenu).Initialize(pFacility.m_iLevel);
                break;
            case (TouchObject.Employ, GuardCampClass pCamp):
                _AdvanceTutorial(NowParam == TutorialParam.KOYOU_BTN);
                _OpenFromFacility(m_pGuardCampMenuMng, MapEditorState.GuardCampMenu).Initialize(pCamp);
                break;
            case (TouchObject.Employ, InnClass pInn):
                _AdvanceTutorial(NowParam == TutorialParam.KOYOU_BTN);
                _OpenFromFacility(m_pUnitProductionMenuMng, MapEditorState.EmployMenu)
                    .Initialize(pInn.m_iLevel, pInn.m_pProduceUnit, pInn.m_iProduceNum, pInn);
                break;
            case (TouchObject.Magic, MagicLaboClass pLab):
                _OpenFromFacility(m_pMagicProductionMng, MapEditorState.MagicProductionMenu)
                    .Initialize(pLab.m_pMagicProductionData, pLab);
                break;
            case (TouchObject.Hero or TouchObject.HeroUp, HeroBaseClass pBase):
                // HeroUp opens the same window as Hero, but only Hero can satisfy the tutorial
                // step.
                _AdvanceTutorial(eButton == TouchObject.Hero && NowParam == TutorialParam.HERO_BTN);
                _OpenFromFacility(m_pHeroMenuMng, MapEditorState.HeroMenu).Initialize(pBase);
                break;
        }
    }

    /// <summary>
    /// Clears the menus and the attack zone before the window opens. Returning the window in its
    /// own type lets the caller chain the Initialize or Reset that fits it.
    /// </summary>
    private T _OpenFromFacility<T>(T pWindow, MapEditorState eState) where T : Component
    {
        _MenuAllDispOFF();
        MapManager.ReleaseAttackZoneZoc();
        return _Open(pWindow, eState);
    }

    private void _OnNoButton(FacilityBaseClass pFacility)
    {
        // An object from the shop or storage has no origin, so the switch sees null, which no type
        // pattern matches, and the press becomes a plain _Cancel. A hero base that is not
        // upgrading ends there too.
        switch (m_pOrigin == null ? null : pFacility)
        {
            case AlchemyClass:
                _Ask(Question.CancelAlchemy, Msg.DLG_ALCHEMY_CONVERT_CANCEL_TITLE, _Text(Msg.DLG_ALCHEMY_CONVERT_CANCEL_MES));
                break;
            case HeroBaseClass pBase when pBase.IsHeroUpgrade():
                _Ask(Question.CancelRankUps, Msg.DLG_HERO_RANKUP_CANCEL_TITLE, _Text(Msg.DLG_HERO_RANKUP_CANCEL_MSG));
                break;
            case TrainingClass pTraining:
                // Set before the question is asked; _AskToHurryResearch clears the same flag for
                // the opposite request.
                pTraining.m_bStop = true;
                _Ask(Question.CancelResearch, Msg.DLG_TRAINING_CANCEL_TITLE,
                    MessageManager.GetText(Msg.DLG_TRAINING_CANCEL_MSG, _GetResearchName(pTraining)));
                break;
            default:
                _Cancel();
                break;
        }
    }

    private int _PriceShortening(DateTime tCompletion)
    {
        // The rate has to be set first, because the price call receives only the completion time.
        // The result is also kept in m_iLastCrystal, so the manager holds the same figure that the
        // dialog shows.
        m_pCrystalManager.SetParam(ShorteningMinutes, ShorteningCrystals);
        return m_pCrystalManager.m_iLastCrystal = m_pCrystalManager.GetCrystalToCompTime(tCompletion);
    }

    private void _AskToHurryResearch(TrainingClass pTraining)
    {
        pTraining.m_bStop = false;
        var iPrice = _PriceShortening(pTraining.m_tCompleteDate);
        _Ask(Question.HurryResearch, Msg.DLG_RESEARCH_SHOTEN_TITLE,
            MessageManager.GetText(Msg.DLG_RESEARCH_SHOTEN_MSG, $"{iPrice}", _GetResearchName(pTraining)));
    }

    /// <summary>
    /// A character type other than CHR_NONE decides the name; otherwise the magic type does. The
    /// empty fallback belongs to the magic branch alone and covers a type without an info row.
    /// </summary>
    private static string _GetResearchName(TrainingClass pTraining) => pTraining.m_eCharacterType != CharacterType.CHR_NONE
        ? CharacterManager.Instance.GetCharaInfo(pTraining.m_eCharacterType).GetName()
        : MagicManager.Instance.GetMagicTypeInfo(pTraining.m_eMagicType)?.GetMagicName() ?? "";

    private void _AskToBoost(FacilityBaseClass pFacility)
    {
        var pItem = pFacility.GetItem();
        // A type not listed gives an empty effect text, and the boost question is still asked.
        var strEffect = pFacility.m_eFacilityType switch
        {
            FacilityType.GoldPomp => _Text(Msg.DLG_BOOST_GOLD),
            FacilityType.Inn => _Text(Msg.DLG_BOOST_PRODUCT),
            FacilityType.ManaPomp => _Text(Msg.DLG_BOOST_MANA),
            FacilityType.HeroBase => _Text(Msg.DLG_BOOST_WAIT_TIME),
            _ => "",
        };
        // TotalHours counts whole days in and the cast drops the fraction: 30.5 hours shows as 30,
        // where Hours would give 6.
        var strMessage = string.Join(' ',
            MessageManager.GetText(Msg.DLG_BOOST_VALUE, $"{pItem.m_iParam3}"),
            MessageManager.GetText(Msg.DLG_BOOST_TIME, $"{(int)pItem.m_tBoost.TotalHours}"),
            MessageManager.GetText(Msg.DLG_BOOST_LABEL, strEffect));
        // The price comes from the row for the facility's level, while the value and duration
        // above come from its item.
        _AskToPay(Question.Boost, _Text(Msg.DLG_BOOST_TITLE), strMessage, pFacility.GetLevelItem().GetPramC(),
            BtnItemType.Crystal);
    }

    private void _AskToRearm(FacilityBaseClass pTrap, bool bAll)
    {
        // For all traps the price is the sum over the used ones; for one trap it is that trap's
        // own cost. Both are read from the first cost entry and asked for in gold.
        var iCost = bAll ? _GetRearmCost(_GetTraps(bAll)) : pTrap.GetLevelItem().m_iCostNum[0];
        var strTitle = bAll
            ? _Text(Msg.DLG_TRAP_ALL_RECYCL_TITLE)
            : MessageManager.GetText(Msg.DLG_TRAP_RECYCL_TITLE, pTrap.GetItem().GetName());
        var strMessage = MessageManager.GetText(bAll ? Msg.DLG_TRAP_ALL_RECYCL_MSG : Msg.DLG_TRAP_RECYCL_MSG, $"{iCost}");
        _AskToPay(bAll ? Question.RearmAllTraps : Question.RearmTrap, strTitle, strMessage, iCost, BtnItemType.Gold);
    }

    /// <summary>
    /// Lifting takes the selected trap off the map, so it is added to the map's list by hand.
    /// Selected throws if nothing is lifted.
    /// </summary>
    private List<FacilityBaseClass> _GetTraps(bool bAll) => bAll ? [Selected, .. MapManager.m_pTrapClassList] : [Selected];

    /// <summary>
    /// Unused traps cost nothing: with costs 100, 200 and 300 and only the second unused, the sum
    /// is 400. With no used trap it is 0.
    /// </summary>
    private static int _GetRearmCost(List<FacilityBaseClass> pTraps) =>
        pTraps.Where(pTrap => pTrap.m_bTrapUse).Sum(pTrap => pTrap.GetLevelItem().m_iCostNum[0]);

    private void _AskToRemove(FacilityBaseClass pObstacle)
    {
        // The price row is looked up by the obstacle's level; without a row no question is asked.
        // The row also names the currency, so the text follows whichever one it sets.
        if (m_pFacilityItemMng.GetStageBlockWidthItem(pObstacle.m_iLevel) is not { } pPrice)
            return;
        _Ask(Question.RemoveObstacle, Msg.DLG_REMOVAL_TITLE,
            MessageManager.GetText(Msg.DLG_REMOVAL_MSG, $"{pPrice.GetCost()}", Currency.GetName(pPrice.GetCostType())));
    }
}
