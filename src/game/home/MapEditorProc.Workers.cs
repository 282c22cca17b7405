/*
 * Creates the worker figures, tells which are idle and lets the player drag one about. A worker is
 * free while it has no attack object, which is how building work claims one. _TryPickUpWorker
 * starts a carry by storing the worker and the touch position, and _UpdateMaidMove continues it
 * until the touch ends. Its drag flag then decides between a tap and a drop.
 */
namespace Velmora.Game;

// The workers: making them, finding a free one, and carrying one about.
public sealed partial class MapEditorProc
{
    /// <summary>
    /// Columns 3 to 37, both included, are preferred on row 0; higher rows have no such limit.
    /// </summary>
    private const int FirstStartColumn = 3;
    private const int LastStartColumn = 37;

    private readonly List<maid> m_pWorkerList = [];
    private HulmManager m_pHulmManager = null!;
    private maid? m_pTouchMaidClass;
    private Vector3 m_vTouchMaidPos;
    private bool m_bMaidMoveMode;

    /// <param name="bFlag">True counts the idle figures; false the workers that no work on the map needs.</param>
    public int GetFreeWorkerNum(bool bFlag) => bFlag
        ? m_pWorkerList.Count(_IsFree)
        : GlobalVariable.GetWorkerNum() - MapManager.GetConstructionFacilityList().Count;

    /// <summary>
    /// An index past the list counts as in use: with two workers, index 2 gives true.
    /// </summary>
    public bool IsUseWorker(int index) => index >= m_pWorkerList.Count || !_IsFree(m_pWorkerList[index]);

    /// <summary>
    /// Takes the first idle worker in order of creation, or null if all are busy.
    /// </summary>
    public maid? _GetFreeWorker() => m_pWorkerList.Find(_IsFree);

    public maid? _GetUseWorker(FacilityBaseClass pFacility) => m_pWorkerList.Find(pWorker => pWorker.GetAttackObj() == pFacility);

    public void _AddWorker()
    {
        var pWorker = CharacterManager.Instance.Create(CharacterType.PC_MAID, $"Worker{m_pWorkerList.Count}").Get<maid>();

        // The ends of the bottom row lie in the wilderness.
        var sCell = _DrawGroundCell(sPos => sPos.y > 0 || sPos.x is >= FirstStartColumn and <= LastStartColumn);
        pWorker.SetBlockPos(sCell);
        pWorker.SetPosition(MapManager.GetBlockPoint2WorldPos(sCell));
        pWorker.InitMapEditMode();
        pWorker.InitWorkerState();
        pWorker.ChangeModelColor(m_pWorkerList.Count);
        pWorker.SetGroupMask(GroupMask.None);
        pWorker.SetCharacterMode(CharacterMode.Player);
        // Added last, so the name and the model colour above used the same index, 0 for the first
        // worker.
        m_pWorkerList.Add(pWorker);
    }

    private static bool _IsFree(maid pWorker) => pWorker.GetAttackObj() == null;

    /// <summary>The cell of a random block, one of the preferred if there are any.</summary>
    private static FacilityBlockPos _DrawGroundCell(Predicate<FacilityBlockPos> isPreferred)
    {
        var sCells = MapManager.m_pBlockClassList.ConvertAll(pBlock => pBlock.m_sBlockPos);
        if (sCells.Exists(isPreferred))
            sCells = sCells.FindAll(isPreferred);
        // Without any blocks it falls back to the middle of row 0, column 20 on a map 40 wide.
        return sCells.Count > 0 ? sCells[GlobalVariable.GetRandom(0, sCells.Count)] : new(MapManager.m_iMapBlockWidthNum / 2, 0);
    }

    private void _TryPickUpWorker()
    {
        if (m_pCamera.Pick() is not { } pObject || m_pHulmManager.GetFreeWalkMaid(pObject) is not { } pWorker)
            return;
        (m_pTouchMaidClass, m_vTouchMaidPos, m_bMaidMoveMode) = (pWorker, m_pInputMng.m_Pos, false);
        m_eState = MapEditorState.MaidMove;
    }

    private void _UpdateMaidMove()
    {
        var pWorker = m_pTouchMaidClass!;
        if (m_pInputMng.m_State == InputManager.State.Moved)
        {
            // Once the finger has moved far enough this stays true, so returning to the start does
            // not turn a drag into a tap.
            m_bMaidMoveMode |= !GlobalVariable.CheckVector3(m_vTouchMaidPos, m_pInputMng.m_Pos, FortressCamera.DragSquare);
            var vFinger = Placing.FitInside(m_pCamera.GetTouchWorldPos(), iMargin: 1);
            if (m_bMaidMoveMode)
                pWorker.SetPosition(vFinger with { Y = MathF.Max(vFinger.Y, 0f) });
        }
        else if (m_pInputMng.m_State is InputManager.State.Ended or InputManager.State.None)
        {
            // A touch that is simply gone ends the carry like a release. Without a drag it counts
            // as a tap on the worker; after one, the worker falls if a landing cell is found.
            if (!m_bMaidMoveMode)
                m_pHulmManager.CheckTouchObject(pWorker.Node);
            else if (MapManager.GetCharacterFallPos(pWorker.GetPosition(), out var sLanding, true, false, false))
                pWorker.InitWorkerFallState(pWorker.GetPosition(), sLanding);
            m_pTouchMaidClass = null;
            _CloseMenuWindow();
        }
    }
}
