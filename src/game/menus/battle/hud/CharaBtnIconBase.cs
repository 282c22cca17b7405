namespace Velmora.Game;

/// <summary>The icon of a unit, hero or spell in a battle's bars and on its result page.</summary>
public sealed class CharaBtnIconBase : ButtonBaseClass
{
    private const string UnitFolder = "design/UI/CharaIcon/";
    private const string MagicFolder = "design/UI/MagicIcon/";

    /// <summary>The position in the bar, which is also what the battle log records.</summary>
    public int m_iIndex;

    /// <summary>Where the hero that this icon dropped stands in the list of all characters.</summary>
    public int m_iHeroIndex;

    public string m_strUserID = "";
    public CharacterType m_eCharaType;
    public MagicType m_eMagicType;
    public int m_iLevel;
    public string m_strLevel = "";
    public bool m_bGray;

    /// <summary>How much a hero's overlay grows in a battle step.</summary>
    public float m_fVlaue;

    public bool m_bRental;

    public Image m_pTexture => field ??= Node.Get<Image>("image");
    public Label? m_pLevelLabel => field ??= Node.Find<Label>("Level");
    public Label? m_pLabel => field ??= Node.Find<Label>("Label");
    public Slider? m_pGrayObj => field ??= Node.Find<Slider>("Gray");

    public static Picture GetPicture(CharacterType eType, int iLevel, bool bBorrowed) =>
        Assets.Picture(UnitFolder + CharacterManager.Instance.CreateIconFileName(eType, iLevel) + (bBorrowed ? "_f" : ""));

    public static Picture? GetPicture(MagicType eType) =>
        Assets.FindPicture(MagicFolder + MagicManager.Instance.CreateIconFileName(eType));

    public void Initialize(int index)
    {
        m_strUserID = "";
        _SetUp(index, CharacterType.CHR_NONE, MagicType.None, 0, Assets.Picture(UnitFolder + "icon_blankb"));
    }

    public void Initialize(int index, CharacterType eCharaType, int iLevel, bool bRental)
    {
        m_bRental = bRental;
        var bBorrowed = bRental || GlobalVariable.m_eBattlePlayType == BattlePlayType.Recovery;
        _SetUp(index, eCharaType, MagicType.None, iLevel, GetPicture(eCharaType, iLevel, bBorrowed));
    }

    public void Initialize(int index, MagicType eMagicType, int iLevel)
    {
        _SetUp(index, CharacterType.CHR_NONE, eMagicType, iLevel, GetPicture(eMagicType));
        if (eMagicType == MagicType.Typhoon && GlobalVariable.m_pNpcMapData?.IsDisableTyphoon() == true)
            SetGray(true);
    }

    public void SetLabel(string text)
    {
        m_pLabel?.Text = text;
        m_pLevelLabel?.Text = m_strLevel;
    }

    public void SetLabelActive(bool bFlag) => m_pLabel?.Node.Active = bFlag;

    /// <summary>A hero's overlay fills over its time on the field, or, when forced, in the next step.</summary>
    public void SetGray(bool bFource)
    {
        if (m_pGrayObj is null)
            return;

        m_bGray = m_pGrayObj.Node.Active = true;
        if (!IsHero())
            return;

        var pCharaMng = CharacterManager.Instance;
        var pRank = pCharaMng.GetHeroLevelInfo(m_eCharaType).GetHeroLevelItem(pCharaMng.GetUnitLevel(m_eCharaType));
        var iWholeSeconds = pRank.GetActiveTime() / GlobalVariable.FramesPerSecond;
        m_pGrayObj.Value = 0;
        m_fVlaue = bFource || iWholeSeconds == 0 ? 1 : 1f / iWholeSeconds / GlobalVariable.FramesPerSecond;
    }

    /// <summary>One battle step of a hero's overlay.</summary>
    public void Process()
    {
        if (m_bGray && m_pGrayObj is { Value: < 1 } && IsHero())
            m_pGrayObj.Value = _GetDroppedHero()?.IsDead() == true ? 1 : m_pGrayObj.Value + m_fVlaue;
    }

    /// <summary>Fires the skill of the hero that this icon dropped, if it lives and still has it.</summary>
    public bool TryFireSkill()
    {
        if (_GetDroppedHero() is not { m_bSetSkill: false } pHero || pHero.IsDead() || pHero.m_eCharaType != m_eCharaType)
            return false;

        pHero._HeroSetSkill();
        return true;
    }

    public bool IsHero() => CharacterManager.Instance.IsHeroType(m_eCharaType);
    public bool IsBlank() => m_eCharaType == CharacterType.CHR_NONE && m_eMagicType == MagicType.None;
    public bool IsGray() => m_bGray;
    public bool IsRental() => m_bRental;
    public int GetIndex() => m_iIndex;
    public CharacterType GetCharacterType() => m_eCharaType;
    public MagicType GetMagicType() => m_eMagicType;
    public int GetLevel() => m_iLevel;
    public int GetHeroIndex() => m_iHeroIndex;
    public void SetHeroIndex(int index) => m_iHeroIndex = index;
    public string GetUserID() => m_strUserID;
    public void SetUserID(string strID) => m_strUserID = strID;

    protected override void OnUpdate() => CanselTouchState();

    private CharaBaseClass? _GetDroppedHero() => CharacterManager.Instance.Units.ElementAtOrDefault(m_iHeroIndex);

    private void _SetUp(int index, CharacterType eCharaType, MagicType eMagicType, int iLevel, Picture? pPicture)
    {
        (m_iIndex, m_eCharaType, m_eMagicType, m_iLevel, m_bGray) = (index, eCharaType, eMagicType, iLevel, false);
        m_pTexture.Picture = pPicture;
        m_strLevel = IsHero() ? $"{iLevel + 1}" : "";
        m_pLevelLabel?.Text = m_strLevel;
        Node.Find("LevelBadge")?.Active = IsHero();
        Node.Find("Belt")?.Active = false;
        m_pGrayObj?.Node.Active = false;
    }
}
