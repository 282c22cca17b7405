namespace Velmora.Game;

/// <summary>
/// The base of every object placed on the map. It has no frame update of its own: the scene calls <see cref="Process"/>.
/// This file holds its set-up and its step.
/// </summary>
public partial class FacilityBaseClass : CollisionBaseClass
{
    private const float ContactRadiusPerWidth = 0.3f;
    private const float StunEffectHeight = 4f;

    public FactorySceneType m_eSceneType;
    public Node? m_pRootObj;
    public Node? m_pPanelObject;
    public bool m_bAllStop;
    public bool m_bBattleStart;
    public BoxCollider? m_pCollider;
    public Animator? m_pAnimation;
    public FacilityType m_eFacilityType;

    /// <summary>For a ground block, the type that it was created as.</summary>
    public FacilityType m_eFacilityBlockType;
    public int m_iBlockSize = 1;
    public int m_iZocSize;
    public FacilityDirection m_eDirection;
    public OperationMenuMode m_eMenuMode;
    public HpBarClass? m_pHpBarClass;

    /// <summary>A trap that has gone off and waits to be set again.</summary>
    public bool m_bTrapUse;
    public int m_iStunFrame;
    public bool m_bStunMode;
    public FacilityBlockPos m_sOldBlockPos;

    private EffectBaseClass? m_pStunEffect;

    protected static EffectManager m_pEffMng => EffectManager.Instance;

    /// <summary>The left form, under which the tables list the two-handed kinds.</summary>
    public static FacilityType CheckFacilityType(FacilityType eType) => eType switch
    {
        FacilityType.StaircaseR => FacilityType.StaircaseL,
        FacilityType.Wall_R => FacilityType.Wall_L,
        _ => eType,
    };

    /// <summary>May run again on the same object, or on a copy of one that is set up, and doubles nothing.</summary>
    public void Initialize(FacilityType eType, int iLevel)
    {
        m_eFacilityType = eType;
        m_iLevel = iLevel;
        _Initialize();
    }

    public void Process()
    {
        _Update();
        _Process();
        _UpdateStun();
    }

    /// <summary>This kind's table row.</summary>
    public FacilityItem GetItem() =>
        MapManager.GetTableItem(m_eFacilityType)
            ?? throw new ContentException($"The facility table has no row for {m_eFacilityType}.");

    /// <summary>This kind's table row for its present level.</summary>
    public FacilityLevelItem GetLevelItem() => GetItem().GetLevelItem(m_iLevel);

    /// <summary>Queues this facility's present record for the server.</summary>
    public void QueueUpdate() => FacilityAutoUpload.Instance.AddSyncData(SYNC_DATA_TYPE.UPDATE, m_sBlockPos, this);

    public bool IsAt(int x, int y) => m_sBlockPos.x == x && m_sBlockPos.y == y;
    public bool Covers(int x, int y) => m_sBlockPos.y == y && m_sBlockPos.x <= x && x < m_sBlockPos.x + m_iBlockSize;

    public bool IsBlockObject() => MapManager.IsBlockType(m_eFacilityType);
    public bool IsTrapObject() => MapManager.IsFacilityTrapType(m_eFacilityType);
    public bool IsWallObject() => MapManager.IsFacilityWallType(m_eFacilityType);
    public bool IsStaircaseObject() => MapManager.IsStaircaseFacility(m_eFacilityType);
    public bool IsObstacleObject() => MapManager.IsFacilityObstacleType(m_eFacilityType);
    public bool IsRemovalObstacleObject() => MapManager.IsRemovalObstacleType(m_eFacilityType);
    public bool IsMonumentObject() => MapManager.IsMonument(m_eFacilityType);
    public bool IsSpDecoObject() => MapManager.IsSpDeco(m_eFacilityType);
    public bool IsDecoObject() => MapManager.IsFacilityDecoType(m_eFacilityType);

    public FacilityType GetFacilityType() => m_eFacilityType;
    public void SetFacilityType(FacilityType eType) => m_eFacilityType = eType;
    public FacilityType GetBlockType() => m_eFacilityBlockType;
    public void SetBlockType(FacilityType eType) => m_eFacilityBlockType = eType;
    public int GetBlockSize() => m_iBlockSize;
    public void SetBlockSize(int iSize) => m_iBlockSize = iSize;
    public int GetZocSize() => m_iZocSize;
    public void SetZocSize(int iSize) => m_iZocSize = iSize;
    public FacilityDirection GetDirection() => m_eDirection;
    public FacilityBlockPos GetOldBlockPos() => m_sOldBlockPos;
    public void SetOldBlockPos(FacilityBlockPos sPos) => m_sOldBlockPos = sPos;
    public bool IsTrapUse() => m_bTrapUse;
    public void SetTrapUse(bool bUse) => m_bTrapUse = bUse;
    public bool IsAllStop() => m_bAllStop;
    public void AllStop(bool bStop) => m_bAllStop = bStop;
    public void pikOnAllStop() => m_bAllStop = true;
    public void pikOnResetAllStop() => m_bAllStop = false;
    public void BattleStart(bool bStart) => m_bBattleStart = bStart;

    public bool GetCollisionEnable() => m_pCollider is { Enabled: true };
    public void SetCollisionEnable(bool bEnable) => SetCollider(bEnable);
    public void SetCollider(bool bEnable) => m_pCollider?.Enabled = bEnable;

    public void SetStun(int iFrame)
    {
        if (IsTrapObject())
            return;
        m_iStunFrame = iFrame;
        m_bStunMode = m_bAllStop = true;
        if (!m_pStunEffect.IsAlive())
            m_pStunEffect =
                m_pEffMng.CreateEffect(EffectType.FctStun, GetPosition() + new Vector3(0f, StunEffectHeight, 0f), false);
    }

    /// <summary>
    /// The set-up that all kinds share: binds the model, reads size and hit points from the table and adds the gauge, the
    /// zone tiles and the upgrade mark.
    /// </summary>
    /// <param name="pRoot">The part that is mirrored, and hidden when broken.</param>
    /// <param name="pSkin">The part that carries the model and its clips.</param>
    /// <param name="eMenuMode">The buttons that the home scene offers for it.</param>
    protected void _SetUpKind(Node pRoot, Node pSkin, OperationMenuMode eMenuMode) =>
        _SetUpKind(pRoot, pSkin, eMenuMode, GetItem(), m_iLevel);

    /// <summary>For a usual model whose hit points do not grow with its level. The row may be another kind's.</summary>
    protected void _SetUpKindAtFirstLevel(FacilityItem pItem, OperationMenuMode eMenuMode) =>
        _SetUpKind(Node.Child("offset"), Node.Child("offset/chr_skin"), eMenuMode, pItem, 0);

    private void _SetUpKind(Node pRoot, Node pSkin, OperationMenuMode eMenuMode, FacilityItem pItem, int iHitPointLevel)
    {
        m_pRootObj = pRoot;
        m_pRenderer = pSkin.AllInChildren<Model>();
        m_pAnimation = pSkin.Find<Animator>();
        m_pCollider = Node.Get<BoxCollider>();
        m_vCenterPos = m_pCollider.Center;
        m_vSize = m_pCollider.Extents;
        m_iBlockSize = pItem.m_iBlockSize;
        m_iZocSize = pItem.m_iZocSize;
        InitHitPoint(pItem.GetHP(iHitPointLevel));
        m_eMenuMode = eMenuMode;
        _initFacilityBase();
    }

    /// <summary>The set-up for the usual model, "offset/chr_skin".</summary>
    protected void _SetUpKind(OperationMenuMode eMenuMode) =>
        _SetUpKind(Node.Child("offset"), Node.Child("offset/chr_skin"), eMenuMode);

    /// <summary>Registers for contacts, with a radius by its width.</summary>
    protected void _JoinContacts(float fRadiusPerWidth = ContactRadiusPerWidth)
    {
        initCollision(MapManager.GetBlockWidth() * m_iBlockSize * fRadiusPerWidth);
        RemoveCollision();
        AddCollision();
        SetGroupMask(GroupMask.Enemy);
    }

    protected void _initFacilityBase()
    {
        m_eObjType = ObjType.Facility;
        if (!IsBlockObject() && !IsRemovalObstacleObject())
            _CreateHpBar();
        if (!IsBlockObject() && !IsTrapObject())
            _CreateZocModel();
        _CreateUpgradeIcon();
        m_bAllStop = m_bBattleStart = false;
        _SetInitAnimation(true);
    }

    /// <summary>The child of that name, made from a template unless an earlier set-up left one.</summary>
    protected Node _GetOrCreateChild(string strName, Template pTemplate, bool bActive = true)
    {
        var pChild = Node.Find(strName) ?? pTemplate.Create(Node, bActive);
        pChild.Name = strName;
        return pChild;
    }

    private void _Update()
    {
        _UpdateConstruction();
        if (IsBlockObject() || IsRemovalObstacleObject())
            return;
        if (m_iInvincibleTime > 0)
            m_iInvincibleTime--;
        m_pHpBarClass?.UpdateHpBar();
        _UpdateRecovery();
        if (IsDead() && !m_bIsDeadInit)
            _Break();
    }

    private void _UpdateStun()
    {
        if (!IsDead())
        {
            if (!m_bStunMode || --m_iStunFrame > 0)
                return;
            m_bStunMode = m_bAllStop = false;
        }

        m_pStunEffect?.Node.Destroy();
        m_pStunEffect = null;
    }
}
