/*
 * Keeps the list of objects taken off the map and runs the window that offers them. Objects enter
 * through AddFacilityStorageList, singly from _Store or together from _StoreEverything. A pick in
 * the window leads through _StepStorageMenu to _TakeFromStorage, which has the player hold a new
 * object while the stored one stays listed until _Commit removes it. The badge does not follow the
 * list by itself, so UpdateBadgeValue must be called after a change.
 */
namespace Velmora.Game;

// The edit storage: live objects, taken off the map and parked out of sight until they are put back or the scene ends.
public sealed partial class MapFullEditModeProc
{
    private static readonly Vector3 s_vParking = new(-8000f, 0f, 0f);

    private readonly List<FacilityBaseClass> m_pFacilityStorageList = [];

    /// <summary>The storage window is open, or hidden while one of its objects is being placed.</summary>
    private bool m_bStorageMenu;

    /// <summary>The stored object that the one being placed stands for.</summary>
    private FacilityBaseClass? m_pSelectStorageFacility;

    /// <summary>
    /// Hands out the live list, not a copy.
    /// </summary>
    public List<FacilityBaseClass> GetFacilityStorageList() => m_pFacilityStorageList;

    /// <summary>
    /// Entries are grouped by type and level, so unifying the type lets walls of one level share an
    /// entry whichever wall type they had.
    /// </summary>
    public void AddFacilityStorageList(FacilityBaseClass pFacility)
    {
        // Storage knows one kind of block and one kind of wall.
        if (pFacility.IsBlockObject())
            Placing.SetStairs(pFacility, FacilityType.Block);
        else if (pFacility.IsWallObject())
            pFacility.m_eFacilityType = FacilityType.Wall_R;

        m_pFacilityStorageList.Add(pFacility);
        pFacility.DeleteZocModel();
        pFacility.SetPosition(s_vParking);
        // The object's own cell is lost here, which is why _Store works from m_sOldBlockPos.
        pFacility.SetBlockPos(FacilityBlockPos.Unplaced);
    }

    public void SubFacilityStorageList(FacilityBaseClass pFacility) => m_pFacilityStorageList.Remove(pFacility);

    public void UpdateBadgeValue() =>
        m_pTopMenuObj.Get<BadgeButtonClass>("StorageBtn/BadgeButton").Initialize(m_pFacilityStorageList.Count);

    private void _OpenStorageMenu()
    {
        _MenuAllDispOFF();
        m_pInfomationMenuMng.Node.Active = false;
        // Must follow _MenuAllDispOFF, which hides this window too. The window has no state of its
        // own: _StepStandby runs it while m_bStorageMenu is set.
        m_bStorageMenu = m_pStorageMenuMng.Node.Active = true;
        // Also clears the last pick or close, which would otherwise be acted on again at the next
        // standby step.
        m_pStorageMenuMng.Initialize(this);
    }

    private void _StepStorageMenu()
    {
        if (m_pStorageMenuMng.m_bClose)
            _CloseMenuWindow();
        else if (m_pStorageMenuMng.m_bSelect)
            _TakeFromStorage(m_pStorageMenuMng.GetSelectFacility());
    }

    private void _TakeFromStorage(FacilityBaseClass pStored)
    {
        // A new object at the camera's centre stands in for the stored one, so a cancel can
        // discard it and leave the storage as it was.
        var pFacility = Placing.Create(m_pCamera.GetCenterWorldPos(), pStored.m_eFacilityType, pStored.m_iLevel, true);
        if (pFacility.IsBlockObject())
            m_pOparationMenuMng.SetStairsBtn(true);

        pFacility.DataTransfer(pStored);
        pFacility.DispTrap();
        pFacility.InitEditWaitingMode();

        (m_pSelectStorageFacility, m_bCanNotMove) = (pStored, false);
        // m_sOldBlockPos is still null from the last _EndSelection, which marks this object as
        // coming from storage.
        _Hold(pFacility, State.CreateObj);
        // _OpenStorageMenu hid the plate, and _Hold does not bring it back.
        m_pInfomationMenuMng.Node.Active = true;
        m_pOparationMenuMng.SetMenuMode(OperationMenuMode.Create);
        MapManager.SetCollectButtonTouch(true);
    }

    private void _StoreEverything()
    {
        MapManager.DeleteRainbowBridgeBlock();
        MapManager.DeleteSideBlock();
        // Gathered into an array first, so the loop does not depend on the map's lists while
        // objects are being deleted. Obstacles stay on the map: blocks are tested by cell and
        // facilities by type, while traps are taken without a test.
        FacilityBaseClass[] pObjects =
        [
            .. MapManager.m_pBlockClassList.Where(
                pBlock => !MapManager.IsFacilityObstacleType(pBlock.m_sBlockPos.x, pBlock.m_sBlockPos.y)),
            .. MapManager.m_pFacilityClassList.Where(pFacility => !MapManager.IsFacilityObstacleType(pFacility.m_eFacilityType)),
            .. MapManager.m_pTrapClassList,
        ];
        foreach (var pObject in pObjects)
        {
            // Comes first, while the object still has its cell and position, which the next call
            // overwrites.
            MapManager.DeleteFacility(pObject.Node, false);
            AddFacilityStorageList(pObject);
        }

        MapManager.CreateFaciiltyTable();
        // Objects may have left any row, so all rows from 0 to the height minus one are updated,
        // once, after the loop.
        Placing.UpdateRows([.. Enumerable.Range(0, MapManager.GetWorldBlockHeightNum())]);
        UpdateBadgeValue();
    }
}
