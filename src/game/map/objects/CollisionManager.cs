/*
 * Finds which registered circles overlap and tells both objects when a contact begins, lasts or
 * ends. Process copies the circles into flat arrays indexed like the registry, then collects each
 * entry's later partners and reports them pair by pair. The object registered earlier keeps the
 * contact in its m_pCollList, which tells a new contact from a lasting one. Registry, arrays and
 * m_iPassIndex share their indexes, so the pass relies on entries keeping their places until it
 * ends.
 */
namespace Velmora.Game;

/// <summary>The registry of objects that can touch, and the battle's contact pass over it.</summary>
public static class CollisionManager
{
    private const int ExpectedCount = 500;

    public static readonly List<CollisionBaseClass> m_pCollisionItemList = new(ExpectedCount);

    private static readonly List<int> s_pPartners = [];
    private static float[] s_fX = [];
    private static float[] s_fY = [];
    private static float[] s_fRadius = [];
    private static int[] s_iMask = [];

    public static void AddCollision(CollisionBaseClass pBaseClass) => m_pCollisionItemList.Add(pBaseClass);

    public static void RemoveCollision(CollisionBaseClass pBaseClass) => m_pCollisionItemList.Remove(pBaseClass);

    public static void RemoveCollision() => m_pCollisionItemList.Clear();

    /// <summary>Reports every contact that begins, lasts or ends, pair by pair in order of registration.</summary>
    public static void Process()
    {
        // Taken once, so an object that a hook registers during the pass waits for the next one.
        var iCount = m_pCollisionItemList.Count;
        _TakeCircles(iCount);
        for (var i = 0; i < iCount - 1; i++)
        {
            var pFirst = m_pCollisionItemList[i];
            if (!_CanTouch(pFirst))
                continue;
            _FindPartners(pFirst, i, iCount);
            foreach (var j in s_pPartners)
                _ReportPair(pFirst, m_pCollisionItemList[j], _Overlap(i, j));
        }
    }

    private static bool _CanTouch(CollisionBaseClass pItem) => pItem.m_fRadius > 0f && !pItem.IsDead() && pItem.IsAlive();

    // Contact hooks start attacks but move nothing, so the circles can be read once for the whole pass.
    private static void _TakeCircles(int iCount)
    {
        // A batch near the end still reads a full vector, so the arrays need that much spare room.
        // With 8 lanes, 11 entries need 19 places and get 38.
        var iRoom = iCount + Vector<float>.Count;
        if (s_fX.Length < iRoom)
            (s_fX, s_fY, s_fRadius, s_iMask) =
                (new float[iRoom * 2], new float[iRoom * 2], new float[iRoom * 2], new int[iRoom * 2]);
        for (var i = 0; i < iCount; i++)
        {
            var pItem = m_pCollisionItemList[i];
            (s_fX[i], s_fY[i], s_fRadius[i], s_iMask[i]) = (pItem.Node.X, pItem.Node.Y, pItem.m_fRadius, pItem.m_iGroupMask);
            pItem.m_iPassIndex = i;
        }
    }

    private static bool _Overlap(int i, int j)
    {
        var (dx, dy, fReach) = (s_fX[i] - s_fX[j], s_fY[i] - s_fY[j], s_fRadius[i] + s_fRadius[j]);
        // Strictly less, so circles that just meet do not touch: radii 2 and 3 at distance 5
        // compare 25 with 25.
        return dx * dx + dy * dy < fReach * fReach;
    }

    /// <summary>
    /// The later entries that touch this one now or did before, in order. Nearly all others are ruled out in batches.
    /// </summary>
    private static void _FindPartners(CollisionBaseClass pFirst, int i, int iCount)
    {
        s_pPartners.Clear();
        var (x, y, radius) = (new Vector<float>(s_fX[i]), new Vector<float>(s_fY[i]), new Vector<float>(s_fRadius[i]));
        var mask = new Vector<int>(s_iMask[i]);
        for (var iBatch = i + 1; iBatch < iCount; iBatch += Vector<float>.Count)
        {
            var dx = x - new Vector<float>(s_fX, iBatch);
            var dy = y - new Vector<float>(s_fY, iBatch);
            var reach = radius + new Vector<float>(s_fRadius, iBatch);
            var hits = Vector.LessThan(dx * dx + dy * dy, reach * reach)
                & Vector.Equals(mask & new Vector<int>(s_iMask, iBatch), Vector<int>.Zero);
            if (hits == Vector<int>.Zero)
                continue;
            // The last batch can cover places past iCount, which may hold leftovers; the bound on
            // k drops them.
            for (var k = 0; k < Vector<float>.Count && iBatch + k < iCount; k++)
            {
                if (hits[k] != 0)
                    s_pPartners.Add(iBatch + k);
            }
        }

        foreach (var pEarlierContact in pFirst.m_pCollList)
        {
            var j = pEarlierContact.m_iPassIndex;
            // The index is stale for an object that has left the registry, hence the check that it
            // still stands there. The batches left s_pPartners ascending, as BinarySearch needs,
            // and a miss gives the complement of the slot to insert at: 5 goes into [3, 9] at slot
            // 1.
            if (j > i && j < iCount && m_pCollisionItemList[j] == pEarlierContact
                && s_pPartners.BinarySearch(j) is < 0 and var iSlot)
                s_pPartners.Insert(~iSlot, j);
        }
    }

    private static void _ReportPair(CollisionBaseClass pFirst, CollisionBaseClass pSecond, bool bTouching)
    {
        // The second object is tested for each pair because an earlier hook of this pass may have
        // killed it. A pair refused here gets no report at all, not even an exit.
        if ((pFirst.m_iGroupMask & pSecond.m_iGroupMask) != 0 || !_CanTouch(pSecond))
            return;
        if (!bTouching)
        {
            pFirst.pikOnTriggerExit(pSecond.Node);
            pSecond.pikOnTriggerExit(pFirst.Node);
            pFirst.RemoveHitObject(pSecond);
        }
        else if (pFirst.ContainsObject(pSecond))
        {
            pFirst.pikOnTriggerStay(pSecond.Node);
            pSecond.pikOnTriggerStay(pFirst.Node);
        }
        else
        {
            pFirst.pikOnTriggerEnter(pSecond.Node);
            pSecond.pikOnTriggerEnter(pFirst.Node);
            pFirst.AddHitObject(pSecond);
        }
    }
}
