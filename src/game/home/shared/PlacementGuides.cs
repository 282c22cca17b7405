namespace Velmora.Game;

/// <summary>What an editor shows around a lifted object: its blink, the arrow or cross, and the building limits.</summary>
public sealed class PlacementGuides
{
    private const float MarkerDepth = -20f;
    private const float BlockMarkerHeight = 2.4f;
    private const float TrapMarkerHeight = 6f;

    /// <summary>Clears the plates with a facility's name and level.</summary>
    private const float FacilityMarkerHeight = 12.4f;

    private const float BlinkStep = 5f;
    private const float BlinkDepth = 0.3f;
    private const int ShownThresholds = 3;

    private readonly Node m_pNewObjectArrow = _Create("Prefab/UI/SelectArrow");
    private readonly Node m_pNewObjectXmark = _Create("Prefab/UI/SelectBatu");
    private readonly StageLimitManager m_pStageLimitMng = _Create("Prefab/UI/StageLimitObj").Get<StageLimitManager>();
    private readonly WidthLimitManager m_pWidthLimitMng = _Create("Prefab/UI/WidthLimitObj").Get<WidthLimitManager>();
    private float m_fSelectColorVal;

    /// <summary>The highest row on which a block may be put.</summary>
    public int m_iLimit { get; private set; } = MapManager.GetWorldBlockHeightNum();

    /// <summary>Where the scene's top bar begins, in the interface's points from the middle of the screen.</summary>
    public float? ClearTop { get => m_pStageLimitMng.ClearTop; set => m_pStageLimitMng.ClearTop = value; }

    /// <summary>The cross is shown.</summary>
    public bool IsRefused => m_pNewObjectXmark.Active;

    public void Attach(FacilityBaseClass pFacility, bool bFits)
    {
        var fHeight = pFacility.IsBlockObject() ? BlockMarkerHeight
            : pFacility.IsTrapObject() ? TrapMarkerHeight
            : FacilityMarkerHeight;
        foreach (var pMarker in (Node[])[m_pNewObjectArrow, m_pNewObjectXmark])
        {
            pMarker.SetParent(pFacility.Node);
            pMarker.Position = new Vector3(0f, fHeight, MarkerDepth);
        }

        m_fSelectColorVal = 0f;
        m_pWidthLimitMng.SetDisp();
        ShowFit(bFits);
    }

    public void ShowFit(bool bFits) => (m_pNewObjectArrow.Active, m_pNewObjectXmark.Active) = (bFits, !bFits);

    /// <summary>Hides everything. Call it before the lifted object is destroyed, or the markers go with it.</summary>
    public void Detach()
    {
        m_pNewObjectArrow.Active = m_pNewObjectXmark.Active = false;
        m_pStageLimitMng.Node.Active = m_pWidthLimitMng.Node.Active = false;
        m_pNewObjectArrow.SetParent(null);
        m_pNewObjectXmark.SetParent(null);
    }

    public void Blink(FacilityBaseClass pFacility)
    {
        pFacility.SetBlackColor(1f - BlinkDepth * MathF.Sin(float.DegreesToRadians(m_fSelectColorVal)));
        m_fSelectColorVal = (m_fSelectColorVal + BlinkStep) % 180f;
    }

    /// <summary>Shows how high the player's hero points let them build, and what the next rows take.</summary>
    public void SetStageLimit()
    {
        var pTables = FacilityItemManager.Instance;
        m_iLimit = pTables.GetStageLimit(GlobalVariable.GetHeroValue().GetMaxValue());
        var iRowsLeft = MapManager.GetWorldBlockHeightNum() - m_iLimit;
        m_pStageLimitMng.Node.Active = iRowsLeft > 0;
        m_pStageLimitMng.Initalize(m_iLimit * MapManager.GetBlockHeight());
        for (var i = 0; i < Math.Min(iRowsLeft, ShownThresholds); i++)
            m_pStageLimitMng.SetText(i, pTables.GetStageLimitFromHeight(m_iLimit + i).ToString());
        m_pWidthLimitMng.Node.Active = true;
        m_pWidthLimitMng.Initialize();
    }

    private static Node _Create(string strTemplate)
    {
        var pNode = Assets.Create(strTemplate);
        pNode.Active = false;
        return pNode;
    }
}
