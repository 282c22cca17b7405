/*
 * Carries one object from pick-up to release. TouchSelectObject lifts an object off the map and
 * _TakeFromStorage makes one for a stored object; both pass through _Hold, which sets the state
 * that runs _UpdateObjCreateAndMove on each step. That method turns buttons and touches into a
 * drag, a commit, a cancel or a move to storage. Whichever of these ends the hold finishes in
 * _EndSelection, which clears the shared fields and chooses the next menu.
 */
namespace Velmora.Game;

// The lifted object: dragging it, and putting it down, back or into storage.
public sealed partial class MapFullEditModeProc
{
    /// <summary>
    /// _Hold sets this together with CreateObj or ObjMove, which is why _Step can pass it on in
    /// those states without a null check.
    /// </summary>
    private FacilityBaseClass? m_pNewObjectBaseClass;
    private Vector3 m_vOldBlockWorldPos;

    /// <summary>The cell that the object was lifted from; null for one from storage.</summary>
    private FacilityBlockPos? m_sOldBlockPos;
    /// <summary>
    /// Decided at pick-up: a press on such an object starts no drag, but its buttons still work.
    /// </summary>
    private bool m_bCanNotMove;
    /// <summary>
    /// True from a press on the movable object until the touch ends; OnUpdate holds the camera
    /// still meanwhile, so a drag does not scroll the map.
    /// </summary>
    private bool m_bObjectPressed;

    public void TouchSelectObject(FacilityBaseClass pFacility)
    {
        // Removable obstacles stay put in both modes; the block test applies to the normal mode
        // only.
        m_bCanNotMove = pFacility.IsRemovalObstacleObject() || (!IsFree && !MapManager.IsSelectOkFacilityBlock(pFacility.Node));
        Placing.Lift(pFacility);
        (m_vOldBlockWorldPos, m_sOldBlockPos) = (pFacility.Node.Position, pFacility.m_sBlockPos);
        _Hold(pFacility, State.ObjMove);
        m_pOparationMenuMng.SetMenuMode(pFacility);
        if (Placing.IsLockedObstacle(pFacility))
        {
            // With the bar hidden, letting go of a locked obstacle is left to _Release.
            m_pGuides.SetStageLimit();
            m_pOparationMenuMng.Node.Active = false;
        }

        pFacility.DispPlate();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        MapManager.CreateAttackZoneZoc(pFacility);
        pFacility.SetInitAnimation();
    }

    private void _Hold(FacilityBaseClass pFacility, State eState)
    {
        (m_pNewObjectBaseClass, m_eState) = (pFacility, eState);
        // An object from the map starts out marked as fitting, one from storage as not fitting.
        m_pGuides.Attach(pFacility, bFits: eState == State.ObjMove);
        if (pFacility.IsBlockObject())
            m_pGuides.SetStageLimit();
        MapManager.DispAttackZoc(true);
        pFacility.ChangeZocType(true);
        // Must come before the next two lines, since it hides the bar and clears the name that
        // they set.
        _MenuAllDispOFF();
        m_pOparationMenuMng.Node.Active = true;
        m_pOparationMenuMng.SetFacilityName(pFacility);
    }

    private void _UpdateObjCreateAndMove(FacilityBaseClass pLifted)
    {
        m_pGuides.Blink(pLifted);
        // A step handles either a button or the touch. OnBtn on a refused place falls to the
        // default case, so the click is used up and the touch is followed.
        switch (_TakeButton())
        {
            case TouchObject.NoBtn: _Cancel(pLifted); break;
            case TouchObject.OnBtn when !m_pGuides.IsRefused: _Commit(pLifted); break;
            case TouchObject.Turn: MapManager.FacilityTurnOver(pLifted); break;
            case TouchObject.StairsBtn: _ToggleStairs(pLifted); break;
            case TouchObject.StorageBtn: _Store(pLifted); break;
            default: _FollowTouch(pLifted); break;
        }
    }

    private void _FollowTouch(FacilityBaseClass pLifted)
    {
        // A drag can change the room for stairs, so the button is refreshed on every such step; in
        // CreateStairs mode it keeps the state it has.
        if (pLifted.IsBlockObject() && m_pOparationMenuMng.GetModeType() != OperationMenuMode.CreateStairs)
            m_pOparationMenuMng.SetStairsBtn(Placing.HasRoomForStairs(pLifted));

        var pInput = InputManager.Instance;
        switch (pInput.m_State)
        {
            case InputManager.State.Begin:
                // The Moved and Ended cases rely on this test, so a touch that begins on the GUI
                // or beside the object never drags it.
                m_bObjectPressed = !m_bCanNotMove && !pInput.m_bTouchGUI && m_pCamera.IsOver(pLifted.Node);
                break;
            case InputManager.State.Moved when m_bObjectPressed && !pLifted.IsObstacleObject():
                MapManager.ReleaseAttackZoneZoc();
                m_pGuides.ShowFit(Placing.Drag(pLifted, pInput.m_Pos, IsFree));
                // The bar gives way while an object from the map is dragged, but stays for one
                // from storage.
                m_pOparationMenuMng.Node.Active = m_eState == State.CreateObj;
                break;
            case InputManager.State.Ended:
                // An object from storage is put down by its button alone.
                if (m_eState == State.ObjMove)
                    _Release(pLifted, pInput.m_Pos);
                // Cleared after _Release, which still needs it.
                m_bObjectPressed = false;
                break;
        }
    }

    /// <summary>
    /// A tap that began off the object cancels; a press on it that snaps to a cell commits there.
    /// Otherwise, as after a camera drag or a failed snap, the object stays held.
    /// </summary>
    private void _Release(FacilityBaseClass pLifted, Vector3 vTouch)
    {
        if (!m_bObjectPressed && m_pCamera.IsTap)
        {
            _Cancel(pLifted);
        }
        else if (m_bObjectPressed && !pLifted.IsObstacleObject() && Placing.Snap(pLifted, vTouch, IsFree, out _, out var sCell))
        {
            pLifted.SetBlockPos(sCell);
            _Commit(pLifted);
        }
    }

    private void _ToggleStairs(FacilityBaseClass pLifted)
    {
        // SetStairsBtn(false) changes only the flag and the sprite, so the click still arrives and
        // is dropped here.
        if (m_pOparationMenuMng.IsStairsBtn() && pLifted.IsBlockObject())
            Placing.ToggleStairs(pLifted, m_pOparationMenuMng.GetModeType(), m_pMessageBoxMng);
    }

    /// <summary>Puts the lifted object down at its cell, unless a rule keeps it in the air.</summary>
    private void _Commit(FacilityBaseClass pLifted)
    {
        var (sCell, bBlock) = (pLifted.m_sBlockPos, pLifted.IsBlockObject());
        // Read now because _EndSelection clears the old cell before the last rows are rebuilt. An
        // object from storage has none, so the target row stands in for it.
        var iOldRow = m_sOldBlockPos?.y ?? sCell.y;
        // A cell off the map, or a block that PrepareBlock turns down, ends the call with the
        // object still held.
        if (!MapManager.IsInsideMap(sCell.x, sCell.y)
            || (bBlock && !Placing.PrepareBlock(pLifted, m_sOldBlockPos?.y, m_pGuides.m_iLimit, m_pMessageBoxMng)))
            return;

        // A block may take the place of a bridge.
        if (bBlock)
            MapManager.DeleteRainbowBridgeBlock(sCell.y);
        var bPlaced = _PutDown(pLifted, bForce: IsFree);
        // Runs even if the object was refused, since the row's bridges may just have been deleted.
        Placing.RebuildRow(sCell.y, bBridges: !IsFree);
        if (!bPlaced)
        {
            m_pGuides.ShowFit(false);
            return;
        }

        if (m_pSelectStorageFacility is { } pStored)
        {
            SubFacilityStorageList(pStored);
            Placing.Discard(pStored);
        }

        _EndSelection(pLifted);
        Placing.RebuildRow(iOldRow, bBridges: !IsFree);
        // Covers the new row, the old row and the one numbered below each: a move from row 5 to
        // row 2 passes 2, 1, 5 and 4.
        Placing.UpdateRows(sCell.y, sCell.y - 1, iOldRow, iOldRow - 1);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_EDHIT_CANCEL);
        // OnUpdate counts this down once a frame and hides the zones at zero.
        m_iDispZocTime = Placing.ZoneFrames;
        MapManager.DispZoc(true);
        MapManager.UpdateFacilityUpgradeIcon();
    }

    private void _Cancel(FacilityBaseClass pLifted)
    {
        // Must be worked out before the position is restored below; it only chooses the sound.
        var bMoved = pLifted.Node.Position.AsVector2() != m_vOldBlockWorldPos.AsVector2();
        SoundManager.Instance.PlaySE(bMoved ? SE_LIST.SYS_EDHIT_CANCEL : SE_LIST.SYS_CANCEL);
        // An object from storage skips this and is merely discarded, as the stored one never left
        // the list.
        if (m_sOldBlockPos is { } sCell)
        {
            pLifted.Node.Position = m_vOldBlockWorldPos;
            pLifted.SetBlockPos(sCell);

            // Forced, since the free mode may have put it where the normal one would not.
            _PutDown(pLifted, bForce: true);
            if (!IsFree)
                Placing.RebuildRow(sCell.y);
        }

        _EndSelection(pLifted);
    }

    private void _Store(FacilityBaseClass pLifted)
    {
        MapManager.ReleaseAttackZoneZoc();
        // An object from storage has no old cell and is in the list already, so it is turned away.
        // The row is captured here because _EndSelection clears the field.
        if (m_sOldBlockPos is not { y: var iRow } || !pLifted.IsStorageDisp() || !pLifted.IsCompleteData())
            return;
        AddFacilityStorageList(pLifted);
        // Null, because the lifted object itself now lives in the list and must not be discarded.
        _EndSelection(pSpent: null);
        if (pLifted.IsBlockObject())
            Placing.RebuildRow(iRow, bBridges: !IsFree);
        Placing.UpdateRows(iRow, iRow - 1);
    }

    private static bool _PutDown(FacilityBaseClass pLifted, bool bForce)
    {
        // Placing.PutDown gives the object that now stands on the map, or null if the place is
        // refused. The data must be handed over before that object is initialized; the lifted one
        // is left for _EndSelection to discard.
        if (Placing.PutDown(pLifted, bForce) is not { } pPlaced)
            return false;
        pPlaced.DataTransfer(pLifted);
        pPlaced.InitConstructior(SceneMode.MapFullEditor, GlobalVariable.GetNowTime());
        if (pPlaced.IsRemovalObstacleObject() && MapManager.IsRemovalObstacleEnd(pPlaced, false))
            MapManager.CreateRemovalObstacleEnd(pPlaced);
        return true;
    }

    /// <summary>Back to the storage window while it has more to place, else to the fortress.</summary>
    /// <param name="pSpent">The lifted object, unless it lives on in storage.</param>
    private void _EndSelection(FacilityBaseClass? pSpent)
    {
        m_pGuides.Detach();
        if (pSpent != null)
            Placing.Discard(pSpent);
        (m_pNewObjectBaseClass, m_pSelectStorageFacility, m_sOldBlockPos, m_bObjectPressed) = (null, null, null, false);
        MapManager.DispAttackZoc(false);
        MapManager.ReleaseAttackZoneZoc();
        MapManager.CreateFaciiltyTable();
        MapManager.BlockOnRemovalObstacle();
        MapManager.InitDecoEffect();
        MapManager.SetDecoEffect();

        if (m_bStorageMenu && m_pFacilityStorageList.Count > 0)
            _OpenStorageMenu();
        else
            _CloseMenuWindow();
        UpdateBadgeValue();
        // Replaces the Standby that _CloseMenuWindow sets: SelectEnd waits until the touch is
        // over, so the touch that ended this hold cannot pick up another object.
        m_eState = State.SelectEnd;
    }
}
