namespace Velmora.Game;

// The model, its clips and the marks that float over it. Nothing here feeds back into the game.
public partial class CharaBaseClass
{
    private const int LastMarkedRow = 9;

    private static readonly AnimationType[] s_eClipOrder =
    [
        AnimationType.WAIT, AnimationType.WALK, AnimationType.ATTACK,
        AnimationType.DAMAGE, AnimationType.STUN, AnimationType.STUN_RECOVER,
    ];

    /// <summary>The part of the model that is turned to face left or right.</summary>
    public Node m_pCharacterRoot = null!;

    public Animator m_pAnimation = null!;
    public Sprite m_pCorrectionIcon = null!;
    public HpBarClass m_pHpBarClass = null!;
    public TypeIconClass m_pTypeIconClass = null!;

    /// <summary>The clip of the present state, to which the unit returns after a stun or a hit.</summary>
    public string m_strNowPlaying = "";

    public float m_fAnimeSpeed = 1f;

    /// <summary>Shows the art as drawn, without any tint.</summary>
    public void SetDefaultShader()
    {
        foreach (var pRenderer in m_pRenderer)
            pRenderer.Tint = default;
    }

    /// <summary>The look in information windows, which is the plain one too.</summary>
    public void SetInfomationShader() => SetDefaultShader();

    public void SetAnimationSpeed(float fSpeed)
    {
        m_fAnimeSpeed = fSpeed;
        m_pAnimation.Speed = fSpeed;
    }

    public void SetAnimationSpeed(string strClip, float fSpeed) => m_pAnimation.SetSpeed(strClip, fSpeed);

    /// <summary>Shows an attacker by how much its row weakens it.</summary>
    public void CorrectionIconSetting()
    {
        var iRow = m_sBlockPos.y;
        m_pCorrectionIcon.Enabled =
            MapManager.m_eSceneMode == SceneMode.Battle && m_eCharaMode == CharacterMode.Player && iRow != 0;
        if (m_pCorrectionIcon.Enabled && iRow is > 0 and <= LastMarkedRow)
            m_pCorrectionIcon.Picture = MapManager.GetCorrectionIconTexture((iRow - 1) / 2);
    }

    /// <summary>Starts the clip of the present state.</summary>
    public void SetAnimation()
    {
        switch (m_eThinkState)
        {
            case CharaThinkState.None or CharaThinkState.Fall:
                _StartClip(AnimationType.WAIT);
                break;
            case CharaThinkState.Walk or (>= CharaThinkState.StaircaseLeftUp and <= CharaThinkState.StaircaseRightDown):
                _StartClip(AnimationType.WALK);
                break;
            case CharaThinkState.Wait:
                _StartClip(AnimationType.WAIT, bBlend: true);
                break;
        }
    }

    public void _SetAnimation(string strName, bool bBlend)
    {
        if (!m_pAnimation.Has(strName))
            return;
        if (bBlend)
            m_pAnimation.Blend(strName);
        else
            m_pAnimation.Play(strName);
    }

    /// <summary>The colours that the kind wears at its level; null where all levels look alike.</summary>
    public virtual string? GetPalettePath() => null;

    /// <summary>Dresses the model in the palette at a path; without one there, it keeps its colours.</summary>
    protected void _SetTexture(string? strPath)
    {
        if (strPath == null || Assets.FindPalette(strPath) is not { } pPalette)
            return;
        foreach (var pRenderer in m_pRenderer)
            pRenderer.Palette = pPalette;
    }

    private void _StartClip(AnimationType eClip, bool bBlend = false)
    {
        m_strNowPlaying = m_pCharaAnime.GetClipName(eClip);
        _SetAnimation(m_strNowPlaying, bBlend);
    }

    private void _BindModel()
    {
        m_pCharacterRoot = Node.Child("chr_skin");
        var pMesh = m_pCharacterRoot.Get<Model>("chr_skin");
        m_vCenterPos = GlobalVariable.RoundVecotr3(pMesh.Center);
        m_vSize = GlobalVariable.RoundVecotr3(pMesh.Extents);
        m_pRenderer = [.. m_pCharacterRoot.AllInChildren<Model>()];
        m_pCollider = Node.Get<BoxCollider>();

        var pJoints = m_pCharacterRoot.Child("character_root");
        m_pAnimation = pJoints.Find<Animator>() ?? _initAnimationParam(pJoints.Add<Animator>());
    }

    /// <summary>Gives the shared clips to a model that brings none of its own.</summary>
    private Animator _initAnimationParam(Animator pAnimation)
    {
        foreach (var eClip in s_eClipOrder)
            pAnimation.Add(Assets.Clip("design/character/anime/" + m_pCharaAnime.GetClipName(eClip)));
        return pAnimation;
    }

    private void _BindMarks()
    {
        m_pHpBarClass = _Attach("HpBar", GlobalVariable.GetHpBarObject()).Get<HpBarClass>();
        m_pHpBarClass.Initialize(m_iHitPoint);
        m_pHpBarClass.SetPosition(new Vector3(0f, m_vSize.Y + 3f, 5f));
        m_pHpBarClass.SetRotation(new Vector3(0f, 180f, 0f));

        m_pTypeIconClass = _Attach("TypeIcon", GlobalVariable.GetTypeIconObject()).Get<TypeIconClass>();
        m_pTypeIconClass.Initalize();
        m_pTypeIconClass.SetPosition(new Vector3(2f, m_vSize.Y + 3.3f, 0f));

        m_pCorrectionIcon = Node.Get<Sprite>("CorrectionIcon");
        m_pCorrectionIcon.Enabled = false;
    }

    /// <summary>The child of a name, shown; made from the template if the unit has none yet.</summary>
    private Node _Attach(string strName, Template pTemplate)
    {
        var pChild = Node.Find(strName) ?? pTemplate.Create(Node);
        pChild.Name = strName;
        pChild.Active = true;
        return pChild;
    }
}
