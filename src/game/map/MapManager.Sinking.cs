namespace Velmora.Game;

// How objects, units and grids move down in a collapse, and the hit points that depend on the row.
public static partial class MapManager
{
    private static readonly float[] s_fRowHitPointFactor =
        [0.05f, 0.10f, 0.15f, 0.20f, 0.25f, 0.30f, 0.35f, 0.40f, 0.45f, 0.50f, 0.50f];

    public static void ChangeHP() => _ForEachRow(y => ChangeHP(y, false));

    /// <summary>
    /// Strengthens a row's facilities by its height and the ground under them. After a collapse they keep their share of
    /// health.
    /// </summary>
    public static void ChangeHP(int y, bool breakLine)
    {
        // A broken facility must not be filled up again: it would fight on unseen.
        foreach (var pFacility in _InRow(m_pFacilityClassList, y).Where(pFacility => !pFacility.IsDead()))
        {
            var iBase = pFacility.GetItem().GetHP(pFacility.m_iLevel);
            var iGround = Enumerable.Range(pFacility.m_sBlockPos.x, pFacility.m_iBlockSize)
                .Sum(x => (GetBlockData(x, y) ?? GetBlockData(x - 1, y))?.GetHitPoint() ?? 0);
            var iMax = iBase + (int)(s_fRowHitPointFactor[y] * (iBase + iGround));
            var fHealth = breakLine ? pFacility.GetHitPoint() / (float)pFacility.GetMaxHitPoint() : 1f;
            pFacility.SetMaxHitPoint(iMax);

            // A fall is no blow: what stood keeps standing, however little health its share leaves it.
            pFacility.SetHitPoint(Math.Max((int)(fHealth * iMax), 1));
        }
    }

    private static IEnumerable<CharaBaseClass> _GetLivingCharacters()
    {
        var pManager = CharacterManager.Instance;
        return Enumerable.Range(0, pManager.GetCharaCount(CharacterType.All))
            .Select(i => pManager.GetChara(CharacterType.All, i)!)
            .Where(pChara => pChara.IsAlive() && !pChara.IsDead());
    }

    private static IEnumerable<MagicBaseClass> _GetLiveMagicAbove(int y)
    {
        var pManager = MagicManager.Instance;
        return Enumerable.Range(0, pManager.GetMagicExecDataNum())
            .Select(i => pManager.GetMagicExecData(i)!.m_pMagic!)
            .Where(pMagic => pMagic.IsAlive() && pMagic.GetBlockPos().y > y);
    }

    private static IEnumerable<FacilityBaseClass> _GetObjectsAbove(int y) =>
        m_pBlockClassList.Concat(m_pFacilityClassList).Concat(m_pTrapClassList.Where(pTrap => !pTrap.IsDead()))
            .Where(pObject => pObject.m_sBlockPos.y > y);

    private static void _SinkAbove(int y, Vector3 vDrop)
    {
        foreach (var pObject in _GetObjectsAbove(y))
            pObject.SetPosition(pObject.GetPosition() - vDrop);
        foreach (var pChara in _GetLivingCharacters().Where(pChara => !pChara.m_bfly && pChara.m_sBlockPos.y > y))
            pChara.Node.Position -= vDrop;
        foreach (var pMagic in _GetLiveMagicAbove(y))
        {
            var vPos = pMagic.GetPosition() - vDrop;
            pMagic.SetPosition(vPos);
            pMagic.SetEffectPosition(vPos);
        }
    }

    /// <summary>The ceiling of row <paramref name="y"/> disappears, and what stood on it comes to stand in that row.</summary>
    private static void _RemoveRow(int y)
    {
        _CrushFacilities(y, FacilityType.Gimmick);
        foreach (var pWall in _InRow(_GetCheckList(FacilityTypeForCheck.Wall), y))
            pWall.AddDamage(pWall.GetMaxHitPoint(), true, null, false);
        foreach (var pTrap in _InRow(m_pTrapClassList, y))
            pTrap.m_bAllStop = true;

        foreach (var pObject in _GetObjectsAbove(y))
            pObject.m_sBlockPos.y--;
        _ShiftDown(m_iBlockTable, y + 1, 0);
        _ShiftDown(m_iStandBlockTable, y + 1, 0);
        _ShiftDown(m_iFacilityTable, y, 0);
        _ShiftZonesDown(y);

        foreach (var pChara in _GetLivingCharacters().Where(pChara =>
            pChara.IsOnGround() && !pChara.IsStaircase() && pChara.m_sBlockPos.y > y))
        {
            pChara.m_sBlockPos.y--;
            pChara.SetPosition(pChara.GetPosition() with { Y = GetBlockPoint2WorldPos(pChara.m_sBlockPos).Y });
        }

        foreach (var pMagic in _GetLiveMagicAbove(y))
            pMagic.SetBlockPos(pMagic.GetBlockPos() with { y = pMagic.GetBlockPos().y - 1 });
    }

    private static void _ShiftZonesDown(int y)
    {
        if (FixedZones != null && y < TopRow)
        {
            foreach (var x in Columns)
                m_iZocOutTable[y + 1, x] &= m_iZocOutTable[y, x];
        }

        _ShiftDown(m_iZocOutTable, y, GlobalVariable.m_pNpcMapData?.GetGimmickData() != null ? InZone : 0);
        for (var iRow = y; iRow <= TopRow; iRow++)
            ChangeHP(iRow, true);
        _CreateZocObject();
    }

    /// <summary>Each row from <paramref name="iFirstRow"/> up takes the one above it, and the top row is filled anew.</summary>
    private static void _ShiftDown(int[,] iGrid, int iFirstRow, int iTopValue)
    {
        for (var y = iFirstRow; y <= TopRow; y++)
        {
            for (var x = 0; x < m_iMapBlockWidthNum; x++)
                iGrid[y, x] = y == TopRow ? iTopValue : iGrid[y + 1, x];
        }
    }
}
