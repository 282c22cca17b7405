namespace Velmora.Game;

/// <summary>What spells and hero skills share: a level, a cell, a delayed start and one call in each battle step.</summary>
public abstract class CastBaseClass : Component
{
    protected const int StepsPerSecond = Clock.StepsPerSecond;

    /// <summary>From the floor to the middle of a room.</summary>
    protected const float RoomMiddle = 5f;

    public int m_iLevel;
    public FacilityBlockPos m_sBlockPos;
    public Particles? m_pParticleSystem;

    /// <summary>Every unit of both sides, in the order in which they are hit.</summary>
    protected static List<CharaBaseClass> Units => CharacterManager.Instance.Units;

    /// <summary>Every placed object but blocks and traps, in the order in which they are hit.</summary>
    protected static List<FacilityBaseClass> Facilities => MapManager.m_pFacilityClassList;

    /// <summary>Holds back whatever the object itself would play.</summary>
    public void Initialize()
    {
        if (Node.Find<Animator>() is { } pAnimation)
            pAnimation.AutoPlay = false;
        else
            (m_pParticleSystem = Node.Find<Particles>())?.Stop();
    }

    /// <summary>Called once, in the step in which the opening circle ends.</summary>
    public virtual void StartAction() { }

    /// <summary>One battle step, from the step after <see cref="StartAction"/>.</summary>
    public virtual void Process() { }

    public abstract bool IsEnd();

    public Vector3 GetPosition() => Node.Position;
    public void SetPosition(Vector3 vPos) => Node.Position = vPos;
    public FacilityBlockPos GetBlockPos() => m_sBlockPos;
    public void SetBlockPos(FacilityBlockPos sPos) => m_sBlockPos = sPos;

    protected static EffectBaseClass _ShowEffect(EffectType eType, Vector3 vPos, bool bAutoDestroy = true) =>
        EffectManager.Instance.CreateEffect(eType, vPos, bAutoDestroy);

    protected static void _PlaySound(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound);

    protected static bool _IsBreakable(FacilityBaseClass pFacility) => !pFacility.IsDead() && !pFacility.IsStaircaseObject();

    protected static void _Hurt(CharaBaseClass pUnit, int iDamage) => pUnit.AddDamage(iDamage, true, null, false);

    protected static void _HurtAndPlunder(FacilityBaseClass pFacility, int iDamage, bool bDamageWait)
    {
        pFacility.AddDamage(iDamage, bDamageWait, null, false);
        pFacility.GetResource(iDamage);
    }

    protected static void _Heal(CharaBaseClass pUnit, int iAmount)
    {
        pUnit.RecoveryHitPoint(iAmount);
        _ShowEffect(EffectType.Heal, pUnit.GetPosition());
    }

    protected static void _HealSide(CharacterMode eSide, CellRun sZone, int iAmount)
    {
        foreach (var pUnit in Units)
        {
            if (!pUnit.IsDead() && pUnit.m_eCharaMode == eSide && sZone.Contains(pUnit.m_sBlockPos))
                _Heal(pUnit, iAmount);
        }
    }

    protected static int _GetTableAttack(CharaBaseClass pUnit) =>
        CharacterManager.Instance.GetCharaInfo(pUnit.m_eCharaType).GetLevelItem(pUnit.m_iLevel).GetAttackPoint();

    /// <summary>A value with a percentage added, the addition cut towards zero.</summary>
    protected static int _AddPercent(int iValue, int iPercent) => iValue + (int)(iPercent / 100f * iValue);
}
