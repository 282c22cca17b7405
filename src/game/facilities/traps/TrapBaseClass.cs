namespace Velmora.Game;

/// <summary>A trap is a sign at home and unseen in a battle, where it goes off once and must then be set again.</summary>
public abstract class TrapBaseClass : FacilityBaseClass
{
    /// <summary>Brings a trap that has gone off in front of the units.</summary>
    protected const float SprungDepth = -10f;

    private const float PreviewScale = 3f;

    /// <summary>The frames since it was set off.</summary>
    protected int m_iFrame;

    private bool m_bProc;

    /// <summary>The start of the names of its two signs.</summary>
    protected abstract string IconName { get; }

    /// <summary>What a battle shows when the trap goes off; null for a kind that is all effect.</summary>
    protected Node? BattleModel { get; private set; }

    public override bool IsProcessing() => m_bProc;
    public override bool IsStorageType() => true;

    public override OperationMenuMode GetOperationMenuMode()
    {
        if (!m_bTrapUse)
            return OperationMenuMode.Trap;
        return MapManager.m_pTrapClassList.Exists(pTrap => pTrap.m_bTrapUse)
            ? OperationMenuMode.RecyclingTrapSelectBtn
            : OperationMenuMode.RecyclingTrap;
    }

    public override void DispTrap()
    {
        var pPicture = Assets.Picture(GetPanelPicturePath(m_bTrapUse));
        m_pPanelObject!.AllInChildren<Sprite>().ForEach(pSprite => pSprite.Picture = pPicture);
    }

    /// <summary>The picture of the panel over the trap: grey once it has gone off.</summary>
    public string GetPanelPicturePath(bool bUsed) => $"design/bg/facilities/{IconName}_icon{(bUsed ? "_grey" : "")}_tex";

    public override void StartProc(CharaBaseClass baseClass)
    {
        if (m_bAllStop || m_bTrapUse || m_eSceneType != FactorySceneType.Battle)
            return;
        if (baseClass.m_eCharaMode == CharacterMode.Enemy || !_IsSetOffBy(baseClass))
            return;
        m_bProc = true;
        m_iFrame = 0;
        BattleModel?.Active = true;
        _GoOff(baseClass);
    }

    public override string ToJsonString() => Json.Write(_Fill(new TrapBomSaveData { m_bUse = m_bTrapUse }));

    public override void LoadFromJsonString(string data)
    {
        var pRecord = Json.Read<TrapBomSaveData>(data);
        if (!_Take(pRecord))
            return;
        m_bTrapUse = pRecord.m_bUse;
        DispTrap();
    }

    protected static List<CharaBaseClass> _FindLivingUnits(Func<CharaBaseClass, bool> test) =>
        CharacterManager.Instance.Units.FindAll(pChara => !pChara.IsDead() && test(pChara));

    protected static List<CharaBaseClass> _FindAttackers(Func<CharaBaseClass, bool> test) =>
        _FindLivingUnits(pChara => pChara.m_eCharaMode != CharacterMode.Enemy && test(pChara));

    protected virtual bool _IsSetOffBy(CharaBaseClass pChara) => true;

    protected abstract void _GoOff(CharaBaseClass pChara);

    /// <summary>One battle step between going off and being spent.</summary>
    protected virtual void _UpdateSprung() { }

    protected override void _Initialize()
    {
        m_pPanelObject = Node.Child("offset/Panel");
        BattleModel = Node.Find("chr_skin");
        _SetUpKind(BattleModel ?? m_pPanelObject.Child("kanban"), m_pPanelObject, OperationMenuMode.Default);
        m_vCenterPos = new Vector3(0f, 1.5f, 0f);
    }

    protected override void _InitEditMode() => _ShowPanel(true);
    protected override void _InitEditWaitingMode() => _ShowPanel(true);
    protected override void _InitShopMode() => _ShowPreview();
    protected override void _InitInfomationMode() => _ShowPreview();
    protected override void _InitBattleMode() => _ShowPanel(false);

    protected override void _Process()
    {
        if (m_eSceneType == FactorySceneType.Edit)
            _HandOverToWaitClip();
        if (!m_bProc || m_bAllStop)
            return;
        m_iFrame++;
        _UpdateSprung();
    }

    protected void _Spend()
    {
        m_bAllStop = m_bTrapUse = true;
        _ShowRenderers(false);
        SetCollider(false);
        BattleModel?.Active = false;
        RemoveCollision();
    }

    private void _ShowPanel(bool bShow)
    {
        m_pPanelObject!.Active = bShow;
        BattleModel?.Active = false;
    }

    private void _ShowPreview()
    {
        _ShowPanel(true);
        (m_pPanelObject!.Position, m_pPanelObject.Scale) = (Vector3.Zero, new Vector3(PreviewScale));
    }
}
