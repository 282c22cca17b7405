namespace Velmora.Game;

// How a facility looks: display modes, facing, the selection tint, its gauge, zone tiles and name plates.
public partial class FacilityBaseClass
{
    private const string ZocModelName = "ZocModel";
    private const float OutOfView = -700f;
    private const float PlateDepth = -5f;
    private const float PlateSpacing = 1.7f;

    private static readonly Color s_cSelectedZone = new(0f, 1f, 1f, 0.3125f);
    private static readonly Color s_cHiddenZone = new(1f, 0f, 0f, 0f);
    private static readonly Color s_cLevelPlate = Color.FromBytes(254, 201, 39);

    public Node? m_pZocModel;

    private readonly List<Node> m_pPlateList = [];

    public void InitEditMode() => _EnterMode(FactorySceneType.Edit, Color.White, _InitEditMode);
    public void InitViewerMode() => _EnterMode(FactorySceneType.Viewer, Color.White, _InitEditMode);
    public void InitEditWaitingMode() => _EnterMode(FactorySceneType.Shop, null, _InitEditWaitingMode);
    public void InitShopMode() => _EnterMode(FactorySceneType.Shop, Color.White with { A = 0f }, _InitShopMode);
    public void InitInfomationMode() => _EnterMode(FactorySceneType.Infomation, Color.Clear, _InitInfomationMode);

    public void SetBattleMode()
    {
        if (m_eFacilityType == FacilityType.Block || IsStaircaseObject())
            SetCollider(false);
        m_pHpBarClass?.ChangeColor(HpBarColor.Green);
        _EnterMode(FactorySceneType.Battle, Color.White, _InitBattleMode);
    }

    public void SetDefaultShader() => _SetTint(Color.White);

    public override void SetRotation(Vector3 rot) => (m_pRootObj ?? Node).Rotation = rot;

    /// <summary>Models are drawn facing left.</summary>
    public void SetDirection(FacilityDirection eDir)
    {
        m_eDirection = eDir;
        SetRotation(new Vector3(0f, eDir == FacilityDirection.Left ? 0f : 180f, 0f));
    }

    public void SetAnimSpeed(float fValue)
    {
        // Clips that keep battle time already run faster, by taking more steps.
        if (m_pAnimation is { Stepped: true })
            return;
        for (var i = 0; i < m_pAnimation?.Clips.Length; i++)
            m_pAnimation.SetSpeed(i, fValue);
    }

    public void SetInitAnimation() => _SetInitAnimation(true);

    /// <summary>The selection tint, at a strength from 0 (off) to 1.</summary>
    public virtual void SetBlackColor(float fVal)
    {
        foreach (var pModel in (m_pPanelObject ?? m_pRootObj)?.AllInChildren<Model>() ?? [])
            pModel.Highlight = Color.FromBytes(255, 210, 210, (byte)(int)(fVal * 255f));
    }

    public float GetBlackColor() => 1f;

    public virtual Picture? GetTexture() => m_pRenderer.FirstOrDefault()?.Node.FindInChildren<Sprite>()?.Picture;

    /// <summary>Keeps the gauge from showing for a change that was no damage.</summary>
    public void UpdateOldHp(int iVal) => m_pHpBarClass?.UpdateOldHp(iVal);

    public virtual void PikOnZocDispOnMessage() => m_pZocModel?.Y = 0f;
    public virtual void PikOnZocDispOffMessage() => m_pZocModel?.Y = OutOfView;

    public void ChangeZocType(bool bSelectMode)
    {
        if (m_pZocModel == null)
            return;
        m_pZocModel.Position = bSelectMode ? new Vector3(0f, 0f, 1f) : new Vector3(0f, OutOfView, -1f);
        foreach (var pTile in m_pZocModel.Children)
            pTile.Get<Sprite>("block00_01").Color = bSelectMode ? s_cSelectedZone : s_cHiddenZone;
    }

    public void DeleteZocModel()
    {
        m_pZocModel?.Destroy();
        m_pZocModel = null;
    }

    /// <summary>Shows name and level over the facility, and in a battle its hit points and attack too.</summary>
    public void DispPlate()
    {
        if (!IsCompleteData())
            return;
        ClearPlate();
        var fHeight = MapManager.GetSceneMode() == SceneMode.Battle ? _DispBattlePlates() : _GetHomePlateHeight();
        _AddPlate("Name", fHeight, _GetPlateName());
        _AddPlate("Level", fHeight - PlateSpacing, LevelTitle.Number(Msg.IFO_LEVEL_NAME, m_iLevel)).Color =
            s_cLevelPlate;
        BarClearance.Keep([.. m_pPlateList]);
        ErasePlate();
    }

    /// <summary>The plates that <see cref="DispPlate"/> shows, while they are shown.</summary>
    public IReadOnlyList<Node> GetPlates() => m_pPlateList;

    public void ClearPlate()
    {
        m_pPlateList.ForEach(pPlate => pPlate.Destroy());
        m_pPlateList.Clear();
    }

    protected virtual void _SetInitAnimation(bool bLoopAnime)
    {
        if (m_pAnimation is not { Clips.Length: > 0 })
            return;
        m_pAnimation.Play();
        SetDirection(m_eDirection);
    }

    /// <summary>A line of text on a plate over the facility.</summary>
    protected WorldText _CreateText(string strName, Vector3 vPos, string strText)
    {
        var pObject = MapManager.GetTimeFontObject().Create(Node, active: true);
        (pObject.Name, pObject.Position) = (strName, vPos);
        var pText = pObject.Get<WorldText>();
        pText.Text = strText;
        return pText;
    }

    private void _EnterMode(FactorySceneType eMode, Color? cTint, Action kindHook)
    {
        m_eSceneType = eMode;
        if (cTint != null)
            _SetTint(cTint.Value);
        kindHook();
    }

    private void _SetTint(Color cTint)
    {
        foreach (var pRenderer in m_pRenderer)
            pRenderer.Tint = cTint;
    }

    private void _CreateHpBar()
    {
        m_pHpBarClass = _GetOrCreateChild("HpBar", GlobalVariable.GetHpBarObject()).Get<HpBarClass>();
        m_pHpBarClass.Initialize(m_iHitPoint);
        m_pHpBarClass.SetParentFacility(this);
        m_pHpBarClass.SetPosition(new Vector3(-HpBarClass.HalfWidth, m_vSize.Y + 5f, 0f));
        m_pHpBarClass.SetRotation(new Vector3(0f, 360f, 0f));
    }

    private void _CreateZocModel()
    {
        Node.Find(ZocModelName)?.Destroy();
        m_pZocModel = new Node(ZocModelName, Node) { Position = new Vector3(0f, OutOfView, -5f) };
        var iTiles = m_iBlockSize + 2 * m_iZocSize;
        for (var i = 0; i < iTiles; i++)
        {
            var pTile = GlobalVariable.GetZocObject().Create(m_pZocModel, active: true);
            pTile.Name = $"{i:00}";
            pTile.Position = new Vector3(MapManager.m_fBlockHalfWidth * (2 * i + 1 - iTiles), 0f, 0f);
        }
    }

    /// <summary>Returns the height that is left for the name.</summary>
    private float _DispBattlePlates()
    {
        // The gauge stands where the HP plate goes, and the plate already tells the hit points.
        m_pHpBarClass?.DispOff();
        var pRow = GetLevelItem();
        _AddPlate("HP", 8.6f, _ValueLine(Msg.Bbuilding_HP, pRow.m_iHP));
        if (GetItem().m_eKind == FacilityAssetKind.Attack)
            _AddPlate("Attack", 6.9f, _ValueLine(Msg.ADV_ATTACK, pRow.m_iAttackPoint));
        return 12f;
    }

    /// <summary>"HP: 300"; the server's texts read from right to left, so there the number comes first.</summary>
    private static string _ValueLine(Msg eTitle, int iValue) => MessageManager.IsServerListInUse
        ? $"{iValue} : {MessageManager.GetText(eTitle)}"
        : $"{MessageManager.GetText(eTitle)}: {iValue}";

    private float _GetHomePlateHeight() =>
        9f - (m_iBlockSize == 1 && m_sBlockPos.x % 2 == 0 ? 1f : 0f) - (IsTrapObject() ? 3.5f : 0f);

    private WorldText _AddPlate(string strName, float fHeight, string strText)
    {
        // A block's plates stand among the pieces of its row, and in front of them, as a piece's plates do.
        var fDepth = PlateDepth - (IsBlockObject() ? MapManager.BlockBehindPieces : 0f);
        var pText = _CreateText(strName, new Vector3(0f, fHeight, fDepth), strText);
        pText.Node.Child("Window").Scale = new Vector3(2.3f, 2f, 1f);
        m_pPlateList.Add(pText.Node);
        return pText;
    }
}
