using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// Following the tutorial: what it waits for, and jumping ahead when the player has already done it.
public sealed partial class MapEditorProc
{
    private const int LessonBlockCount = 24;
    private const int LessonUnitCount = 3;

    private readonly Node?[] m_pSakabaTutorialArrow = new Node?[2];

    private static TutorialParam NowParam => m_pTutorialMng.GetNowParam();
    private static bool IsTutorialWaiting => m_pTutorialMng.GetNowAction() == TutorialAction.WAIT;
    private static Tutorial MainTutorial => (Tutorial)Player.GetTutorialIndex();

    /// <summary>The opening story that is due, or None.</summary>
    private static Tutorial StartTutorial =>
        (Tutorial)Player.GetTutorialIndex(TutorialIndex.Start) is >= Tutorial.Start01 and <= Tutorial.Start03 and var eStory
            ? eStory
            : Tutorial.None;

    private static void _SelectTutorial(Tutorial eTutorial) => m_pTutorialMng.InitMode(eTutorial, MaidColor.Yellow, 0, 0, 0);

    private void _ResumeTutorial(Tutorial eTutorial)
    {
        var iStep = Player.iTutorialStep;
        _SelectTutorial(eTutorial);
        m_pTutorialMng.SetStep(iStep);
        m_pTutorialMng.NextStep();
        m_pInfomationMenuMng.Reflesh();
    }

    private static void _AdvanceTutorial(bool bDone, bool bArrowOff = false)
    {
        if (!bDone)
            return;
        if (bArrowOff)
            m_pTutorialMng.YajirushiOff();
        m_pTutorialMng.NextStep();
    }

    /// <summary>Whether a step asks for a tap on one facility or block.</summary>
    private static bool _NamesFacility(TutorialParam eParam) =>
        eParam is LEFT_BLOCK_MODEL or ARCHERTOWER_BLOCK_MODEL || _GetNamedType(eParam) != FacilityType.None;

    private static FacilityType _GetNamedType(TutorialParam eParam) => eParam switch
    {
        GOLDPOMP_MODEL => FacilityType.GoldPomp,
        MANAPOMP_MODEL => FacilityType.ManaPomp,
        SAKABA_MODEL => FacilityType.Inn,
        HEROBASE_MODEL => FacilityType.HeroBase,
        MAINBASE_MODEL => FacilityType.Fortress,
        CAMP_MODEL => FacilityType.GuardCamp,
        ARCHERTOWER_MODEL => FacilityType.ArrowTower,
        _ => FacilityType.None,
    };

    private static bool _TutorialAllowsTap(FacilityBaseClass? pFacility) => NowParam switch
    {
        SHOP_BTN or SUB_MENU_BTN or BATTLE_BTN or SINGLE_BTN or GET_MONEY or GET_MANA or REPLAY_BTN => false,
        LEFT_BLOCK_MODEL =>
            pFacility?.m_eFacilityType == FacilityType.Block && pFacility == MapManager.GetBlockData(LessonLeftColumn, LessonRow),
        ARCHERTOWER_BLOCK_MODEL =>
            pFacility?.IsBlockObject() == true && MapManager.GetFacilityData(FacilityType.ArrowTower) is { } pTower
            && pFacility.m_sBlockPos.y == pTower.m_sBlockPos.y && pTower.m_sBlockPos.x - pFacility.m_sBlockPos.x is 0 or 1,
        var eParam => !_NamesFacility(eParam) || pFacility?.m_eFacilityType == _GetNamedType(eParam),
    };

    // The numbers are steps of the tutorial scripts.
    private void _CheckTutorialProgress()
    {
        if (m_pTutorialMng.IsTutorialProgress(Tutorial.Edit))
            _CheckFirstLesson();
        else if (m_pTutorialMng.IsTutorialProgress(Tutorial.ReEmploy))
            _CheckHiringLesson();
        else if (m_pTutorialMng.IsTutorialProgress(Tutorial.PreMulti))
            _CheckUpgradeLesson();
    }

    private void _CheckFirstLesson()
    {
        if (_AwaitsBuilt(GOLDPOMP_MODEL, GOLDPOMP_CRYSTAL_BTN, GOLDPOMP_DIALOG_YES_BTN))
            _JumpTo(148, bClose: false);
        if (_AwaitsBuilt(MANAPOMP_MODEL, MANAPOMP_CRYSTAL_BTN, MANAPOMP_DIALOG_YES_BTN))
            _JumpTo(183, bClose: false);
        if (NowParam == SAKABA_ETC_PLACE)
            _CheckInnAndCamp();
        if (_AwaitsHired(CharacterType.PC_KNIGHT))
            _JumpTo(244, bClose: false);
    }

    private void _CheckHiringLesson()
    {
        if (_AwaitsHired(CharacterType.PC_ARCHER))
            _JumpTo(20, bClose: false);
        else if (m_pTutorialMng.m_iStep <= 48 && _AwaitsBuilt(HEROBASE_MODEL, HEROBASE_CRYSTAL_BTN, HEROBASE_DIALOG_YES_BTN))
            _JumpTo(49, bClose: true);
    }

    private void _CheckUpgradeLesson()
    {
        int? iNext = m_pTutorialMng.m_iStep switch
        {
            >= 23 and <= 31 when !_IsAnyHeroResting() => 33,
            >= 86 and <= 91 when _AwaitsBuilt(MAINBASE_MODEL, MAINBASE_CRYSTAL_BTN, MAINBASE_DIALOG_YES_BTN) => 92,
            130 or 131 when GlobalVariable.GetWorkerNum() > 1 => 140,
            >= 176 and <= 180 when _AwaitsBuilt(ARCHERTOWER_MODEL, ARCHERTOWER_CRYSTAL_BTN, ARCHERTOWER_DIALOG_YES_BTN) => 182,
            _ => null,
        };
        if (iNext is { } iStep)
            _JumpTo(iStep, bClose: true);
    }

    private static bool _IsAnyHeroResting() =>
        GlobalVariable.GetHeroInfoList().Any(pHero => CharacterManager.Instance.IsHeroWaitTime(pHero.m_eType));

    /// <summary>The script still asks the player to hurry a construction that has finished by itself.</summary>
    private bool _AwaitsBuilt(TutorialParam eModel, TutorialParam eCrystalBtn, TutorialParam eYesBtn) =>
        IsTutorialWaiting && (NowParam == eModel || NowParam == eCrystalBtn || NowParam == eYesBtn)
        && (MapManager.GetFacilityData(_GetNamedType(eModel)) ?? m_pNewObjectBaseClass)?.IsCompleteData() == true;

    private static bool _AwaitsHired(CharacterType eUnit) => IsTutorialWaiting && NowParam is SAKABA_MODEL or KOYOU_BTN
        && GlobalVariable.GetEmploymentUnitCount(eUnit, false) >= LessonUnitCount;

    private void _JumpTo(int iStep, bool bClose)
    {
        m_pTutorialMng.SetStep(iStep);
        _AdvanceTutorial(true, bArrowOff: true);
        _CloseWhen(bClose);
    }

    private void _CheckInnAndCamp()
    {
        var (bInnDone, bCampDone) = (IsDone(FacilityType.Inn, 0), IsDone(FacilityType.GuardCamp, 1));
        // The shop is pointed out only while the one worker is free to build what is missing.
        var bShopNext = bInnDone != false && bCampDone != false;
        if (bShopNext && m_pMapArrowTutorial != SHOP_BTN)
            InitTutorialArrow(SHOP_BTN);
        else if (!bShopNext && m_pMapArrowTutorial == SHOP_BTN)
            ReleaseTutorialArrow();
        _AdvanceTutorial(MapManager.GetBlockNum() > LessonBlockCount && bInnDone == true && bCampDone == true, bArrowOff: true);

        // Null while none is placed.
        bool? IsDone(FacilityType eType, int iArrow)
        {
            var bDone = MapManager.GetFacilityDataNum(eType, true) > 0
                ? MapManager.GetFacilityData(eType)?.IsCompleteData()
                : null;
            if (bDone == true)
                _RemoveSiteArrow(iArrow);
            return bDone;
        }
    }

    /// <summary>
    /// Whether the lifted object, put down at its cell as <paramref name="eAs"/>, leaves room for what the lessons go on to
    /// build. The free lesson leaves it to the player where its blocks, inn and guard camp go, and the next lesson asks
    /// for a hero base as wide as each and has no way back; so a piece may not take the last room that the others need,
    /// counting what the blocks still to come can add.
    /// </summary>
    private bool _LeavesLessonRoom(FacilityBaseClass pLifted, FacilityType eAs)
    {
        if (NowParam != SAKABA_ETC_PLACE)
            return true;
        FacilityType[] eSites = [FacilityType.Inn, FacilityType.GuardCamp];
        var iPieces = 1 + eSites.Count(eSite => eSite != eAs && MapManager.GetFacilityDataNum(eSite, true) == 0);
        var iBlocksToCome = Math.Max(0, LessonBlockCount + 1 - MapManager.GetBlockNum() - (pLifted.IsBlockObject() ? 1 : 0));
        var iWidth = eSites.Append(FacilityType.HeroBase).Max(eSite => m_pFacilityItemMng.GetItem(eSite)?.m_iBlockSize ?? 1);
        var iTopRow = m_pFacilityItemMng.GetStageLimit(GlobalVariable.GetHeroValue().GetMaxValue());
        var (iRoom, iBlockRoom) = MapManager.Supposing(pLifted, eAs, () => MapManager.CountRoom(iWidth, iTopRow));
        return iRoom + Math.Min(iBlocksToCome, iBlockRoom) >= iPieces;
    }

    /// <summary>Points at the inn and the guard camp while they are being built, since a tap can hurry them.</summary>
    private void _PointAtLessonSites()
    {
        FacilityType[] eSites = [FacilityType.Inn, FacilityType.GuardCamp];
        for (var i = 0; i < eSites.Length; i++)
        {
            _RemoveSiteArrow(i);
            if (MapManager.GetFacilityData(eSites[i]) is not { } pSite || pSite.IsCompleteData())
                continue;
            var pArrow = m_pSakabaTutorialArrow[i] = Assets.Create("Prefab/UI/TutorialArrow");
            pArrow.Position = pSite.Node.WorldPosition + new Vector3(0f, 10f, 0f);
        }
    }

    private void _RemoveSiteArrow(int iArrow)
    {
        m_pSakabaTutorialArrow[iArrow]?.Destroy();
        m_pSakabaTutorialArrow[iArrow] = null;
    }
}
