namespace Velmora.Game;

/// <summary>A building that works through a queue, and shows whether it is full or could take more.</summary>
public abstract class WorkshopBase : FacilityBaseClass
{
    private const float CanbeHeight = 5f;
    private const float CanbeStagger = 1.5f;

    public bool m_bMax;

    private Node? m_pMaxIcon;
    private Node? m_pCanbeIcon;
    private bool m_bDisableCanbeIcon;

    /// <summary>Parameter A of the level row.</summary>
    public int Capacity => GetLevelItem().GetPramA();

    /// <summary>The capacity of this building and of the others of its kind on the map.</summary>
    protected int SharedCapacity => Capacity + GetOthers<WorkshopBase>().Sum(pOther => pOther.Capacity);

    /// <summary>Whether there is room to queue more.</summary>
    public abstract bool _CheckCanbeIcon();

    public override bool IsStorageType() => true;

    public override void ErasePlate()
    {
        m_bDisableCanbeIcon |= m_pCanbeIcon != null;
        _Remove(ref m_pCanbeIcon);
    }

    /// <summary>The other buildings of this kind, in map order.</summary>
    public IEnumerable<T> GetOthers<T>() where T : WorkshopBase =>
        MapManager.m_pFacilityClassList.OfType<T>().Where(pOther => pOther != this && pOther.m_eFacilityType == m_eFacilityType);

    /// <summary>Steps the head, and goes on to the next entry for as long as that uses one up.</summary>
    protected void _StepQueue<TEntry>(ProductionQueue<TEntry> pQueue, Func<TEntry?, bool> produce, Action removeHead)
        where TEntry : ProductionInfo
    {
        if (!produce(pQueue.Head))
            return;

        do
            removeHead();
        while (produce(pQueue.Head));
        QueueUpdate();
        MapManager.UpdateFacilityUpgradeIcon();
    }

    protected void _UpdateCapacityIcons(float fMaxIconY, float fCanbeIconZ, Msg eCanbeText)
    {
        if (m_bMax)
        {
            m_pMaxIcon ??= _CreateIcon("MaxIcon", new Vector3(0f, fMaxIconY, 0f));
            _Remove(ref m_pCanbeIcon);
            return;
        }

        _Remove(ref m_pMaxIcon);
        if (m_bDisableCanbeIcon || m_pCanbeIcon != null || !_CheckCanbeIcon())
            return;

        // Neighbours stand at different heights, so that their bubbles do not overlap.
        m_pCanbeIcon = _CreateIcon("CanbeIcon", new Vector3(0f, CanbeHeight + CanbeStagger * (m_sBlockPos.x % 3), fCanbeIconZ));
        m_pCanbeIcon.Get<WorldText>("offset/Window/Font").Text = MessageManager.GetText(eCanbeText);
        BarClearance.Keep(m_pCanbeIcon);
    }

    private Node _CreateIcon(string strName, Vector3 vPos)
    {
        var pIcon = Assets.Create("Prefab/UI/" + strName, Node);
        (pIcon.Name, pIcon.Position) = (strName, vPos);
        return pIcon;
    }

    private static void _Remove(ref Node? pIcon)
    {
        pIcon?.Destroy();
        pIcon = null;
    }
}
