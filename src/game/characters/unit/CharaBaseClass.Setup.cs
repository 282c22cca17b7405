/*
 * Builds a unit from the tables of its kind and later adapts it to its side. Initialize creates
 * the two helpers and runs _Initialize, which binds the model, reads the level 0 values and ends
 * in _initCharaBase. Each unit starts with the player's wishes; _SetCharacterMode swaps in the
 * enemy's for any mode but Player and recolours the marks.
 */
namespace Velmora.Game;

// Set-up from the tables, and the change of side.
public partial class CharaBaseClass
{
    public BoxCollider m_pCollider = null!;

    /// <summary>
    /// Both lists are filled during set-up, so a change of side needs no second look at the tables.
    /// </summary>
    private TargetWish[] m_pPlayerWishes = [];
    private TargetWish[] m_pEnemyWishes = [];

    /// <summary>The size of the circle within which the kind touches things.</summary>
    protected virtual float CollisionSize => 2.5f;

    /// <summary>Makes the unit one of a kind, at level 0. Running it again changes nothing.</summary>
    public void Initialize(CharacterType eCharaType)
    {
        m_bAllStop = m_bBreakDownAllStop = false;
        m_pCharaMng = CharacterManager.Instance;
        m_eCharaType = eCharaType;
        // Both helpers must exist before _Initialize: binding a model without an animator asks
        // m_pCharaAnime for clip names, and _initCharaBase hands the wishes to m_pCharaThinkBase.
        m_pCharaThinkBase = new CharaThinkBase(this);
        m_pCharaAnime = new CharaAnimeBaseClass(m_pCharaMng.GetCharaAnimInfo(eCharaType));
        _Initialize();
        SetDefaultShader();
    }

    /// <summary>The set-up that all kinds share.</summary>
    protected virtual void _Initialize()
    {
        var pInfo = m_pCharaMng.GetCharaInfo(m_eCharaType);
        _BindModel();
        initCollision(CollisionSize);

        // Registered once however often this runs: a second entry would change when contacts count.
        RemoveCollision();
        AddCollision();
        m_iGroupMask = GroupMask.Player;

        InitHitPoint(pInfo.GetLevelItem(0).m_iHP);
        ChangeAttackValue(pInfo.GetLevelItem(0).m_iAttackPoint);
        m_iThinkMaxWaitTime = pInfo.GetAttackTime(0);
        // Set before _initCharaBase, which derives the height above the floor from it.
        m_eSkyMode = pInfo.m_eSkyMode;
        m_fWalksSpeed = pInfo.m_fWalkSpeed;
        _initAiParam(pInfo);
        _initCharaBase();
    }

    protected override void _SetCharacterMode(CharacterMode eMode)
    {
        if (eMode == CharacterMode.Player)
        {
            m_pHpBarClass.ChangeColor(HpBarColor.Blue);
            m_pTypeIconClass.SetIcon(IconType.Defence);
            return;
        }

        // Decides the icon alone; the enemy wishes and the green bar apply either way.
        var bRaider = GlobalVariable.GetBattlePlayType() == BattlePlayType.Recovery
            || GlobalVariable.GetReplayType() == ReplayType.Defence;
        m_pCharaThinkBase.InitThinkStatus(m_pEnemyWishes);
        m_pTypeIconClass.DispOn();
        m_pHpBarClass.ChangeColor(HpBarColor.Green);
        m_pTypeIconClass.SetIcon(bRaider ? IconType.Offence : IconType.Defence);
    }

    private void _initAiParam(CharaInfo pInfo)
    {
        m_pPlayerWishes = TargetWish.ForRanks(
            pInfo.m_eAiParamS, pInfo.m_eAiParamA, pInfo.m_eAiParamB, pInfo.m_eAiParamC, pInfo.m_eAiParamD);
        m_pEnemyWishes = TargetWish.ForRanks(
            pInfo.m_eEnemyAiParamS, pInfo.m_eEnemyAiParamA, pInfo.m_eEnemyAiParamB, pInfo.m_eEnemyAiParamC,
            pInfo.m_eEnemyAiParamD);
        m_bStairsPriority = pInfo.m_bStairsPriority;
    }

    private void _initCharaBase()
    {
        m_iLevel = 0;
        m_eObjType = ObjType.Character;
        m_pCharaThinkBase.InitThinkStatus(m_pPlayerWishes);
        m_pCollider.Enabled = false;
        // SetPosition adds this to the floor's height: on a floor at Y 10, a flyer's origin is at
        // 14 and a walker's at 10.1.
        m_fOffsetY = m_eSkyMode switch
        {
            CharaGaitType.Fly => 4f,
            CharaGaitType.Floating => 2f,
            _ => 0.1f,
        };
        // Needs the size measured by _BindModel, since the bar and icon hang above the model's
        // top.
        _BindMarks();
        if (IsHero())
            _InitHero();
    }
}
