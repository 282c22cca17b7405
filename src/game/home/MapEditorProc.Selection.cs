namespace Velmora.Game;

// The lifted facility. Selecting takes it off the map; every way of letting go leaves a fresh object there instead.
public sealed partial class MapEditorProc
{
    private const int LessonRow = 1;
    private const int LessonLeftColumn = 16;
    private const int LessonRightColumn = 21;

    private FacilityBaseClass? m_pNewObjectBaseClass;

    /// <summary>Where the lifted object stood and what it held; null for one from the shop or from storage.</summary>
    private Origin? m_pOrigin;

    /// <summary>The storage entry that the object being placed stands for.</summary>
    private StoredItem? m_pStoredItem;

    /// <summary>The shop's row for the object being placed.</summary>
    private FacilityItem? m_eNewItemID;
    private bool m_bCanNotMove;
    private bool m_bObjectPressed;

    private sealed record Origin(Vector3 Position, FacilityBlockPos Cell, string Json);

    private sealed record StoredItem(int Index, DateTime EffectEnd, MonumentType Monument, DateTime BoostEnd);

    /// <summary>The lifted facility, in the states that cannot be entered without one.</summary>
    private FacilityBaseClass Selected =>
        m_pNewObjectBaseClass ?? throw new InvalidOperationException("No facility is selected.");

    public FacilityBaseClass? GetTouchObject() => m_pNewObjectBaseClass;

    public FacilityBaseClass? GetTouchObject(FacilityType eType) =>
        m_pNewObjectBaseClass?.m_eFacilityType == eType ? m_pNewObjectBaseClass : null;

    public void TouchSelectOff() => _CloseMenuWindow();

    /// <summary>Acts on a tapped object: a speech bubble answers, a slime pays, a facility is lifted.</summary>
    public void TouchSelectObject(Node pObject)
    {
        var pFacility = pObject.Find<FacilityBaseClass>();
        if (!_TutorialAllowsTap(pFacility) || m_pHulmManager.CheckTouchObject(pObject) || _TryCollectSlime(pObject))
            return;
        if (pFacility == null || pFacility == m_pNewObjectBaseClass || NowParam == TutorialParam.SLIME_MODEL)
            return;

        _PutBack();
        m_bCanNotMove = !MapManager.IsSelectOkFacilityBlock(pObject) || pFacility.IsRemovalObstacleObject();
        Placing.Lift(pFacility);
        m_pOrigin = new Origin(pObject.Position, pFacility.m_sBlockPos, pFacility.ToJsonString());
        var bLocked = Placing.IsLockedObstacle(pFacility);
        if (pFacility.IsBlockObject())
            CharacterManager.Instance.SendCharacterAiRenewal(true);

        _Hold(pFacility, bFits: true, MapEditorState.ObjMove);
        if (bLocked)
            _ShowLimits();
        m_pTutorialArrow.Active = false;
        pFacility.DispPlate();
        _ShowMenus(false);
        m_pOparationMenuMng.Node.Active = !bLocked;
        _AdvanceTutorial(_NamesFacility(NowParam));
        m_pOparationMenuMng.SetMenuMode(pFacility);
        _TitleOperationMenu(pFacility);

        _PlaySE(SE_LIST.SYS_ENTER);
        MapManager.CreateAttackZoneZoc(pFacility);
        pFacility.SetInitAnimation();
    }

    private void _StartPlacingBought(FacilityItem pItem)
    {
        m_eNewItemID = pItem;
        var pFacility = _CreateAtScreenCenter(pItem.m_eFacilityType, 0, m_pFacilityMenuMng.IsVitaMonument());
        if (pFacility is MonumentClass pMonument)
            _SetMonumentType(pMonument, m_pFacilityMenuMng.GetMonumentType());

        int? iLessonColumn = (NowParam, pItem.m_eFacilityType) switch
        {
            (TutorialParam.CREATE_RIGHT_BLOCK_BTN, FacilityType.Block) or (TutorialParam.CREATE_BTN, FacilityType.ManaPomp) =>
                LessonRightColumn,
            (TutorialParam.CREATE_LEFT_BLOCK_BTN, FacilityType.Block) or (TutorialParam.CREATE_BTN, FacilityType.GoldPomp) =>
                LessonLeftColumn,
            _ => null,
        };
        // The lesson's hero base cannot be called off, so it starts where it can stand; the free lesson kept room for one.
        var sCell = iLessonColumn is { } iColumn
            ? new FacilityBlockPos(iColumn, LessonRow)
            : (NowParam, pItem.m_eFacilityType) is (TutorialParam.HEROBASE_CREATE_BTN, FacilityType.HeroBase)
                ? MapManager.FindRoom(FacilityType.HeroBase, pFacility.Node.Position)
                : null;
        if (sCell is { } sAt)
        {
            pFacility.Node.X = MapManager.GetSpanCenter(sAt.x, pFacility.m_iBlockSize);
            pFacility.Node.Y = MapManager.GetFloorHeight(sAt.y);
            pFacility.SetBlockPos(sAt);
        }

        _StartPlacing(pFacility, pFacility.IsBlockObject()
            ? OperationMenuMode.CreateStairs
            : OperationMenuMode.Create, iLessonColumn != null, bFits: sCell != null);
    }

    private void _StartPlacingStored()
    {
        var pWindow = m_pStorageMenuMng;
        m_pStoredItem = new StoredItem(
            pWindow.GetSelectFacilityIndex(), pWindow.GetSelectFacilityTime(), pWindow.GetSelectMonumentType(),
                pWindow.GetSelectFacilityBoostTime());
        var pFacility = _CreateAtScreenCenter(pWindow.GetSelectFacilityType(), pWindow.GetSelectFacilityLevel(), false);
        if (pFacility.IsTrapObject())
        {
            pFacility.m_bTrapUse = pWindow.IsUse();
            pFacility.DispTrap();
        }

        _Hide(pWindow);
        _StartPlacing(pFacility, OperationMenuMode.Create, bFixedPlace: false);
    }

    private FacilityBaseClass _CreateAtScreenCenter(FacilityType eType, int iLevel, bool bVitaMonument) =>
        Placing.Create(m_pCamera.GetCenterWorldPos(), eType, iLevel, false, bVitaMonument);

    /// <param name="bFits">The object stands where it can be put down.</param>
    private void _StartPlacing(FacilityBaseClass pFacility, OperationMenuMode eMenuMode, bool bFixedPlace, bool bFits = false)
    {
        pFacility.InitEditWaitingMode();
        m_bCanNotMove = bFixedPlace;
        _Hold(pFacility, bFits, MapEditorState.CreateObj);
        _Hide(m_pFacilityMenuMng);
        m_pInfomationUiObj.Active = true;
        _Show(m_pOparationMenuMng).SetMenuMode(eMenuMode);
        if (pFacility.IsBlockObject())
            m_pOparationMenuMng.SetStairsBtn(true);
        _TitleOperationMenu(pFacility);
        // The bar's name stands far below; the plates go where the piece goes, as over a selected one.
        pFacility.DispPlate();
        MapManager.SetCollectButtonTouch(true);
    }

    private void _Hold(FacilityBaseClass pFacility, bool bFits, MapEditorState eState)
    {
        m_pNewObjectBaseClass = pFacility;
        m_pGuides.Attach(pFacility, bFits);
        if (pFacility.IsBlockObject())
            _ShowLimits();
        MapManager.DispAttackZoc(true);
        pFacility.ChangeZocType(true);
        m_eState = eState;
    }

    private void _TitleOperationMenu(FacilityBaseClass pFacility)
    {
        m_pOparationMenuMng.SetFacilityName(pFacility);
        m_pOparationMenuMng.SetMenuMode(NowParam, pFacility);
    }

    private static void _SetMonumentType(MonumentClass pMonument, MonumentType eType)
    {
        pMonument.SetMonumentType(eType);
        pMonument.SetMonumentBall();
    }

    /// <summary>Returns a lifted facility to its cell and queues what changed in it meanwhile. A new one is dropped.</summary>
    /// <param name="bCancel">The player called the move off; else the facility is put back as the menus close.</param>
    private void _PutBack(bool bCancel = false)
    {
        if (m_pNewObjectBaseClass is not { } pLifted)
            return;
        pLifted.SetBlackColor(0f);
        if (m_pOrigin is { } pOrigin)
        {
            pLifted.Node.Position = pOrigin.Position;
            pLifted.SetBlockPos(pOrigin.Cell);
            if (Placing.PutDown(pLifted, bForce: true) is { } pPlaced)
            {
                _TakeOver(pPlaced, pLifted);
                if (pPlaced.ToJsonString() != pOrigin.Json)
                    _QueueContents(pPlaced, bCancel);
                if (pPlaced.IsRemovalObstacleObject() && MapManager.IsRemovalObstacleEnd(pPlaced, false))
                    MapManager.CreateRemovalObstacleEnd(pPlaced);
                if (pPlaced.IsBlockObject())
                    _OnGroundChanged(pOrigin.Cell.y);
            }
        }

        _DropSelection();
        _RefreshDecorations();
    }

    private void _TakeOver(FacilityBaseClass pPlaced, FacilityBaseClass pLifted)
    {
        pPlaced.DataTransfer(pLifted);
        _GetUseWorker(pLifted)?.InitWorkerState(pPlaced);
    }

    /// <summary>Queues a facility together with the parts of the player's record that it feeds.</summary>
    /// <param name="bCancel">A cancel sends the player's resources only with a pump; closing the menus, with the stocks too.</param>
    private static void _QueueContents(FacilityBaseClass pFacility, bool bCancel)
    {
        pFacility.QueueUpdate();
        var eType = pFacility.m_eFacilityType;
        var bUnits = eType is FacilityType.Training or FacilityType.Inn or FacilityType.GuardCamp or FacilityType.HeroBase;
        var bMagic = eType is FacilityType.Training or FacilityType.MagicLabo;
        if (eType is FacilityType.GoldPomp or FacilityType.ManaPomp || (!bCancel && (bUnits || bMagic)))
            m_pAutoUploadProc.AddSyncPlayerSaveData();
        if (bUnits)
            m_pAutoUploadProc.AddSyncUnitSaveData();
        if (bMagic)
            m_pAutoUploadProc.AddSyncMagicSaveData();
    }

    /// <summary>
    /// Shows the building limits. Their markers stand in the sky at the ends of the fortress, where the skip button may be:
    /// the button waits until the object is put down.
    /// </summary>
    private void _ShowLimits()
    {
        m_pGuides.SetStageLimit();
        var pSkip = _Button(TouchObject.SkipBtn);
        m_bSkipBehindLimits |= pSkip.Active;
        pSkip.Active = false;
    }

    /// <summary>Destroys the lifted object and everything that was shown for it.</summary>
    private void _DropSelection()
    {
        m_pGuides.Detach();
        if (m_bSkipBehindLimits)
            _Button(TouchObject.SkipBtn).Active = true;
        m_bSkipBehindLimits = false;
        MapManager.DispAttackZoc(false);
        MapManager.ReleaseAttackZoneZoc();
        if (m_pNewObjectBaseClass != null)
            Placing.Discard(m_pNewObjectBaseClass);
        (m_pNewObjectBaseClass, m_pOrigin, m_pStoredItem, m_eNewItemID, m_bObjectPressed) = (null, null, null, null, false);
        MapManager.CreateFaciiltyTable();
        MapManager.BlockOnRemovalObstacle();
    }

    private static void _OnGroundChanged(int iRow)
    {
        Placing.RebuildRow(iRow);
        CharacterManager.Instance.SendCharacterAiRenewal(true);
    }

    private static void _RefreshDecorations()
    {
        MapManager.InitDecoEffect();
        MapManager.SetDecoEffect();
    }
}
