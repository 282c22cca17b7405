namespace Velmora.Game;

/// <summary>The spell tables, the player's spell levels, the battle's stock, and the casting and running of spells.</summary>
public sealed class MagicManager : Service<MagicManager>
{
    /// <summary>As a level: whatever the player has researched.</summary>
    public const int PlayerLevel = -1;

    /// <summary>The array of the player's record itself, indexed by kind.</summary>
    public static MagicLevelInfo[] m_pMagicLevelList = [];
    public static MagicEmployData m_pMagicEmployData = new();

    public readonly CastList<MagicExecInfo> m_pMagicList = new();
    public List<MagicTypeInfo> m_pMagicTypeInfoList = [];

    public void Initialize() => Load(Assets.FindText);

    /// <param name="read">Gives the text of a resource, or null for a kind without a table.</param>
    public void Load(Func<string, string?> read)
    {
        ReleaseMagic();
        m_pMagicTypeInfoList =
        [
            .. Enum.GetValues<MagicType>().Where(eType => eType != MagicType.Max)
                .Select(eType => read($"data/Magic/MagicData{eType}")).OfType<string>().Select(text => new MagicTypeInfo(text)),
        ];
    }

    public MagicTypeInfo? GetMagicTypeInfo(MagicType eType) => m_pMagicTypeInfoList.Find(pInfo => pInfo.m_eType == eType);

    /// <summary>The icon's name under "design/UI/MagicIcon/". All levels look alike.</summary>
    public string CreateIconFileName(MagicType eType, int iLevel = 0) => eType switch
    {
        MagicType.Explosion => "icon_0080",
        MagicType.Rolling => "icon_0081",
        MagicType.Fever => "icon_0082",
        MagicType.ClockUp => "icon_0083",
        MagicType.Typhoon => "icon_0084",
        MagicType.FreshFlash => "icon_0085",
        _ => "",
    };

    public void SetMagicLevelInfo(MagicLevelInfo[] pLevels) => m_pMagicLevelList = pLevels;
    public int GetMagicLevel(MagicType eType) => _FindLevel(eType)?.m_iLevel ?? 0;
    public void AddMagicLevel(MagicType eType) => _FindLevel(eType)?.AddLevel(1);
    public void SetMagicLevel(MagicType eType, int iLevel) => _FindLevel(eType)?.SetLevel(iLevel);

    /// <summary>Makes a fresh stock of what the player owns; using it up leaves the player's record alone.</summary>
    public void CreateEmployMagicList()
    {
        m_pMagicEmployData = new MagicEmployData();
        foreach (var pOwned in GlobalVariable.GetMagicInfoList())
            m_pMagicEmployData.AddEmployMagic(pOwned.m_eMagicType).SetCapacityNum(pOwned.m_iNum);
    }

    public int GetEmployMagicNum() => m_pMagicEmployData.GetEmployMagicNum();
    public MagicInfo? GetEmployMagic(int index) => m_pMagicEmployData.GetEmployMagicData(index);
    public MagicInfo? GetEmployMagic(MagicType eType) => m_pMagicEmployData.GetEmployMagicData(eType);

    /// <summary>Casts a spell for the player. The caller may change its side, and must then call its InitAttack.</summary>
    public MagicBaseClass CreateMagic(MagicType eType, Vector3 pos, int iLevel)
    {
        var pMagic = _CreateClass(eType);
        new Node("Magic") { Position = pos }.Add(pMagic);
        pMagic.m_eMagicType = eType;
        pMagic.Initialize();
        pMagic.m_iLevel = iLevel == PlayerLevel ? GetMagicLevel(eType) : iLevel;
        pMagic.m_iAddDamage = pMagic.GetRank(pMagic.m_iLevel).GetPower();
        pMagic.SetBlockPos(pMagic.GetCellBelow());

        var pSquare = EffectManager.Instance.CreateEffect(EffectType.MagicSquare, pos, bAutoDestroy: false, bNoMonitor: true);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_MAGIC);
        m_pMagicList.Add(new MagicExecInfo(pMagic, pSquare));
        return pMagic;
    }

    public void Process() => m_pMagicList.Process();
    public int GetMagicExecDataNum() => m_pMagicList.Count;
    public MagicExecInfo? GetMagicExecData(int index) => m_pMagicList.At(index);
    public void ReleaseMagic(MagicExecInfo pInfo) => m_pMagicList.Release(pInfo);

    /// <summary>Drops every running spell, so that none is counted in the next battle.</summary>
    public void ReleaseMagic() => m_pMagicList.Clear();

    private static MagicLevelInfo? _FindLevel(MagicType eType) =>
        eType < MagicType.Max ? m_pMagicLevelList.ElementAtOrDefault((int)eType) : null;

    private static MagicBaseClass _CreateClass(MagicType eType) => eType switch
    {
        MagicType.Explosion => new ExplosionClass(),
        MagicType.FreshFlash => new FreshFlashClass(),
        MagicType.ClockUp => new ClockUpClass(),
        MagicType.Rolling => new RollingClass(),
        MagicType.Typhoon => new TyphoonClass(),
        MagicType.Fever => new FeverClass(),
        _ => throw new ArgumentOutOfRangeException(nameof(eType), eType, "There is no such spell."),
    };
}
