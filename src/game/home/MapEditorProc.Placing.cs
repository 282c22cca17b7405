/*
 * Moves the lifted object with the player's touch and carries out the end of the selection.
 * _UpdateObjCreateAndMove handles a waiting button first, then the touch from Begin through Moved
 * to Ended, with m_bObjectPressed linking the three. _Commit, _Cancel and _Store each let go of
 * the object and then call _EndSelection, which picks the next screen. m_pOrigin and m_pStoredItem
 * tell a moved object from an unstored or a bought one. They are cleared with the selection, so
 * whatever depends on them must run before that.
 */
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

// Dragging the lifted object, and the ways in which that ends: put down, put back or stored.
public sealed partial class MapEditorProc
{
    /// <summary>The tutorial waits for a button, so the object stays where it is.</summary>
    private static bool IsPinnedByTutorial =>
        NowParam is CREATE_RIGHT_BLOCK_BTN or CREATE_LEFT_BLOCK_BTN or STAIRS_BTN or CREATE_BTN
        or KOYOU_BTN or UPGRADE_BTN or HERO_BTN || IsTutorialAtCrystalButton;

    private void _UpdateObjCreateAndMove()
    {
        var pLifted = Selected;
        m_pGuides.Blink(pLifted);
        // A waiting button uses up the whole pass, so the same touch cannot also drag or release
        // the object.
        if (m_eSelectButton != TouchObject.None)
        {
            _OnOperationButton(_TakeButton(), pLifted);
            return;
        }

        if (pLifted.IsBlockObject() && m_pOparationMenuMng.GetModeType() != OperationMenuMode.CreateStairs)
            m_pOparationMenuMng.SetStairsBtn(Placing.HasRoomForStairs(pLifted) && NowParam != SAKABA_ETC_PLACE);

        // A fixed object skips the touch handling below; a tap calls the selection off, unless the
        // tutorial forbids it in _Cancel.
        if (m_bCanNotMove)
        {
            if (m_pCamera.IsTap)
                _Cancel();
            return;
        }

        switch (m_pInputMng.m_State)
        {
            case InputManager.State.Begin:
                // The press counts only if it starts on the object and not on the GUI. A finger
                // that slides onto the object later neither drags it nor puts it down.
                m_bObjectPressed = !m_pInputMng.m_bTouchGUI && m_pCamera.IsOver(pLifted.Node);
                if (m_bObjectPressed && pLifted.IsBlockObject())
                    CharacterManager.Instance.SendCharacterAiRenewal(true);
                break;
            case InputManager.State.Moved when m_bObjectPressed && !pLifted.IsObstacleObject():
                _Drag(pLifted);
                break;
            case InputManager.State.Ended:
                // _Release reads m_bObjectPressed, so the flag is cleared only afterwards.
                _Release(pLifted);
                m_bObjectPressed = false;
                break;
        }
    }

    private void _Drag(FacilityBaseClass pLifted)
    {
        MapManager.ReleaseAttackZoneZoc();
        if (IsPinnedByTutorial)
            return;
        var bFits = Placing.Drag(pLifted, m_pInputMng.m_Pos);
        m_pGuides.ShowFit(bFits);
        // The stairs button goes off only where the block fits but has no room for stairs; over a
        // spot that does not fit it stays on.
        if (pLifted.IsBlockObject())
            m_pOparationMenuMng.SetStairsBtn(!bFits || Placing.HasRoomForStairs(pLifted));
        // Only a moved object loses its menu while dragged. A new one needs the buttons, as
        // letting go does not place it.
        if (m_eState == MapEditorState.ObjMove)
            _Hide(m_pOparationMenuMng);
    }

    // A new object is put down by its button alone.
    private void _Release(FacilityBaseClass pLifted)
    {
        if (m_eState != MapEditorState.ObjMove || IsPinnedByTutorial || NowParam is INFO_UPGRADE_BTN or ARCHERTOWER_CREATE_BTN)
            return;
        // Letting go away from the object cancels only after a tap, so a swipe elsewhere keeps the
        // selection. If the snap below fails, the object stays lifted.
        if (!m_bObjectPressed)
        {
            if (m_pCamera.IsTap)
                _Cancel();
        }
        else if (Placing.Snap(pLifted, m_pInputMng.m_Pos, false, out _, out var sPos))
        {
            // _Commit takes its target from m_sBlockPos, so a block's snapped cell must be written
            // first.
            if (pLifted.IsBlockObject())
                pLifted.SetBlockPos(sPos);
            _Commit(pLifted);
        }
    }

    private void _Turn(FacilityBaseClass pLifted)
    {
        MapManager.FacilityTurnOver(pLifted);
        // Only a facility that already stood on the map is queued here; a new one is sent as a
        // whole by the CREATE entry when it is placed.
        if (m_pOrigin != null)
            pLifted.QueueUpdate();
    }

    private void _ToggleStairs(FacilityBaseClass pLifted)
    {
        if (!m_pOparationMenuMng.IsStairsBtn() || !pLifted.IsBlockObject())
            return;
        Placing.ToggleStairs(pLifted, m_pOparationMenuMng.GetModeType(), m_pMessageBoxMng);
        if (m_pOrigin == null)
            return;
        pLifted.QueueUpdate();
        if (NowParam == STAIRS_BTN)
        {
            m_pTutorialMng.NextStep();
            _CloseMenuWindow();
        }
    }

    private void _Store(FacilityBaseClass pLifted)
    {
        MapManager.ReleaseAttackZoneZoc();
        // Without an origin the object is new or came from storage, and there is nothing on the
        // map to store.
        if (m_pOrigin is not { Cell: var sCell } || !pLifted.IsStorageDisp() || !pLifted.IsCompleteData())
            return;

        // Storage knows one kind of block and one kind of wall.
        if (pLifted.IsBlockObject() || pLifted.IsWallObject())
        {
            pLifted.m_eFacilityType = pLifted.IsBlockObject() ? FacilityType.Block : FacilityType.Wall_R;
            pLifted.QueueUpdate();
        }

        // Storage and upload take the object before _DropSelection discards it. The cell was
        // copied out of m_pOrigin above, because that call sets the field to null.
        GlobalVariable.AddStorageItem(pLifted);
        m_pAutoUploadProc.AddStoragePush(sCell, pLifted);
        _DropSelection();
        if (pLifted.IsBlockObject())
            _OnGroundChanged(sCell.y);
        Placing.UpdateRows(sCell.y, sCell.y - 1);
        _RefreshDecorations();
        _EndSelection();
    }

    /// <summary>Puts the lifted object down at its cell, unless a rule keeps it in the air.</summary>
    private void _Commit(FacilityBaseClass pLifted)
    {
        var sCell = pLifted.m_sBlockPos;
        // A new object has no old cell, so its own cell is used and the row updates below simply
        // repeat that row.
        var sOldCell = m_pOrigin?.Cell ?? sCell;
        var bBlock = pLifted.IsBlockObject();
        if (!MapManager.IsInsideMap(sCell.x, sCell.y))
            return;
        var ePlacedAs = bBlock
            ? Placing.GetPlacedType(pLifted, m_pOrigin?.Cell.y, m_pGuides.m_iLimit, m_pMessageBoxMng)
            : pLifted.m_eFacilityType;
        // No placed type means the block may not go here; it stays lifted and the selection goes
        // on.
        if (ePlacedAs is not { } eType)
            return;
        // Checked with the type the object is about to take, before anything on the map changes.
        if (!_LeavesLessonRoom(pLifted, eType))
        {
            m_pMessageBoxMng.InitMessage(MessageManager.GetText(Msg.DLG_CREATE_ROOM_ERROR));
            return;
        }

        if (bBlock)
            Placing.BecomePlaced(pLifted, eType, m_pMessageBoxMng);

        // A block may take the place of a bridge.
        if (bBlock)
            MapManager.DeleteRainbowBridgeBlock(sCell.y);
        // A refused placement rebuilds the row and marks the guides as not fitting. The object
        // stays in hand, and nothing is paid, queued or saved.
        if (Placing.PutDown(pLifted, bForce: false) is not { } pPlaced)
        {
            Placing.RebuildRow(sCell.y);
            m_pGuides.ShowFit(false);
            return;
        }

        pLifted.SetBlackColor(0f);
        // The origin is tested first, then the storage entry; with neither, the object was bought.
        // This must come before _DropSelection, which clears both.
        if (m_pOrigin != null)
            _FinishMove(pPlaced, pLifted, sOldCell);
        else if (m_pStoredItem != null)
            _FinishUnstoring(pPlaced, pLifted, m_pStoredItem);
        else
            _FinishPurchase(pPlaced);

        _DropSelection();
        _PlaySE(SE_LIST.SYS_EDHIT_CANCEL);
        if (bBlock)
        {
            // A block affects the row it left, the row it enters and the ones below each. Moved
            // from row 3 to row 5, it rebuilds 3 and 5, then updates 4 and 2, and the call after
            // this block updates 5 and 3.
            Placing.RebuildRow(sOldCell.y);
            _OnGroundChanged(sCell.y);
            Placing.UpdateRows(sCell.y - 1, sOldCell.y - 1);
        }

        Placing.UpdateRows(sCell.y, sOldCell.y);
        m_iDispZocTime = Placing.ZoneFrames;
        MapManager.DispZoc(true);
        _RefreshDecorations();
        _SaveLayout();
        _EndSelection();
        _TellTutorialOfPlacement();
    }

    private void _FinishMove(FacilityBaseClass pPlaced, FacilityBaseClass pLifted, FacilityBlockPos sOldCell)
    {
        // PutDown gave a fresh object, so data and worker are handed over before it is queued. The
        // entry pairs the old cell with an object that holds the new one.
        _TakeOver(pPlaced, pLifted);
        if (pPlaced.IsRemovalObstacleObject() && MapManager.IsRemovalObstacleEnd(pPlaced, false))
            MapManager.CreateRemovalObstacleEnd(pPlaced);
        m_pAutoUploadProc.AddSyncData(SYNC_DATA_TYPE.MOVE, sOldCell, pPlaced);
    }

    private static void _FinishUnstoring(FacilityBaseClass pPlaced, FacilityBaseClass pLifted, StoredItem pItem)
    {
        pPlaced.DataTransfer(pLifted);
        // End times come from the storage entry, so time already running carries on; a purchase
        // calls the same setters without a time.
        pPlaced.SetBoostEndTime(pItem.BoostEnd);
        if (pPlaced.IsDecoObject())
            pPlaced.SetDecoEffectTime(pItem.EffectEnd);
        if (pPlaced is MonumentClass pMonument)
        {
            _SetMonumentType(pMonument, pItem.Monument);
            pMonument.SetEndTime(pItem.EffectEnd);
        }

        GlobalVariable.SubStorageItem(pItem.Index);
        m_pAutoUploadProc.AddSyncPlayerSaveData();
        m_pAutoUploadProc.AddStoragePop();
        m_pAutoUploadProc.AddSyncData(SYNC_DATA_TYPE.CREATE, pPlaced.m_sBlockPos, pPlaced);
    }

    private void _FinishPurchase(FacilityBaseClass pPlaced)
    {
        _PayShopCosts();
        // The build time comes from the shop's row when there is one, else from the placed
        // facility's own item.
        _StartConstruction(pPlaced, (m_eNewItemID ?? pPlaced.GetItem()).CreateTimeSpan(pPlaced.m_iLevel), bNewObject: true);
        if (pPlaced.IsDecoObject())
            pPlaced.SetDecoEffectTime();
        if (pPlaced is MonumentClass pMonument)
        {
            _SetMonumentType(pMonument, m_pFacilityMenuMng.GetMonumentType());
            pMonument.SetEndTime();
        }

        // Payment changed the player's record, so it is queued along with the new facility.
        m_pAutoUploadProc.AddSyncPlayerSaveData();
        m_pAutoUploadProc.AddSyncData(SYNC_DATA_TYPE.CREATE, pPlaced.m_sBlockPos, pPlaced);
    }

    private void _TellTutorialOfPlacement()
    {
        _AdvanceTutorial(NowParam is CREATE_RIGHT_BLOCK_BTN or CREATE_LEFT_BLOCK_BTN or CREATE_BTN or HEROBASE_CREATE_BTN
            or CREATE_BLOCK_BTN or ARCHERTOWER_CREATE_BTN);
        if (NowParam != SAKABA_ETC_PLACE)
            return;
        _PointAtLessonSites();
        // Counted after the object is on the map, so the piece just placed can complete the
        // lesson: enough blocks, an inn and a guard camp.
        if (MapManager.GetBlockNum() >= LessonBlockCount && MapManager.GetFacilityData(FacilityType.Inn) != null
            && MapManager.GetFacilityData(FacilityType.GuardCamp) != null)
        {
            m_pTutorialMng.YajirushiOff();
        }
    }

    private void _Cancel()
    {
        // In these tutorial steps a cancel is ignored and the object stays lifted, since the
        // lesson needs it placed.
        if (NowParam is CREATE_RIGHT_BLOCK_BTN or CREATE_LEFT_BLOCK_BTN or STAIRS_BTN or CREATE_BTN or HEROBASE_CREATE_BTN
            or UPGRADE_BTN
            or INFO_UPGRADE_BTN or CREATE_BLOCK_BTN or ARCHERTOWER_CREATE_BTN)
        {
            return;
        }

        // Compares only X and Y. Without an origin the right side is null and the result is true,
        // so a new object gets the edit sound even if it was not dragged.
        var bMoved = Selected.Node.Position.AsVector2() != m_pOrigin?.Position.AsVector2();
        _PlaySE(bMoved ? SE_LIST.SYS_EDHIT_CANCEL : SE_LIST.SYS_CANCEL);
        m_pFacilityMenuMng.ClearCostList();
        _PutBack(bCancel: true);
        _EndSelection();
        if (NowParam == SAKABA_ETC_PLACE)
            _PointAtLessonSites();
    }

    /// <summary>Back to the storage window while it has more to place, else to the fortress.</summary>
    private void _EndSelection()
    {
        _Hide(m_pOparationMenuMng);
        // The flag can only go from true to false here: placing the last stored item ends storage
        // mode, and a selection begun elsewhere does not start it.
        m_bStorageMenu &= GlobalVariable.GetStorageItemNum() > 0;
        if (m_bStorageMenu)
            _Show(m_pStorageMenuMng).Initialize();
        else
            _ShowHud(true);
        _RefreshFortress();
        MapManager.SetCollectButtonTouch(true);
        m_eState = MapEditorState.SelectEnd;
    }

    private static void _SaveLayout() => FacilityDataManager.CreateSaveData(ref Player.pFactoryData);
}
