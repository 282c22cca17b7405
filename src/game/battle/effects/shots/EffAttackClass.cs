namespace Velmora.Game;

/// <summary>An effect that carries damage to a target or to the cells around it.</summary>
public abstract class EffAttackClass : EffectBaseClass
{
    /// <summary>The depth of hit marks and bursts, in front of the units.</summary>
    public const float MarkDepth = 1f;

    public int m_iHitFrame;

    protected ModelBase m_pTarget = null!;
    protected CharaBaseClass m_pParentChara = null!;

    public static EffectType GetHitMark(ModelBase pTarget) =>
        pTarget is FacilityBaseClass ? EffectType.DamageObject : EffectType.DamageUnit;

    public sealed override void InitAttack(Component? obj)
    {
        m_pTarget = obj as ModelBase ?? throw new ArgumentException("An attack needs a facility or a unit.", nameof(obj));
        _Launch();
    }

    public override void SetParent(Component? obj) => m_pParentChara = (CharaBaseClass)obj!;

    /// <summary>Works out the way from the effect's position to the target.</summary>
    protected abstract void _Launch();

    protected static EffectBaseClass _Show(EffectType eType, Vector3 vPos, string sAddPath = "") =>
        EffectManager.Instance.CreateEffect(eType, vPos, true, false, sAddPath);

    protected static void _PlaySE(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound, false);

    /// <summary>Damage that makes a unit flinch and names no attacker to turn on.</summary>
    protected void _Hurt(ModelBase pVictim) => pVictim.AddDamage(m_iAddDamage, true, null, false);

    /// <summary>Hurts the units in the area that are not on the effect's side.</summary>
    protected void _HurtOtherSide(HitArea sArea, bool bGroundedOnly)
    {
        var pUnits = CharacterManager.Instance.Units;
        for (var i = 0; i < pUnits.Count; i++)
        {
            var pUnit = pUnits[i];
            if (pUnit.m_eCharaMode != m_eCharaMode && (!bGroundedOnly || pUnit.IsOnGround()) && sArea.Holds(pUnit))
                _Hurt(pUnit);
        }
    }

    /// <summary>Hurts and marks the caster's foes that stand on the ground in the area.</summary>
    protected void _StrikeUnits(HitArea sArea)
    {
        var pUnits = CharacterManager.Instance.Units;
        for (var i = 0; i < pUnits.Count; i++)
        {
            if (_IsFoe(pUnits[i]) && pUnits[i].IsOnGround() && sArea.Holds(pUnits[i]))
                _Strike(pUnits[i]);
        }
    }

    /// <summary>Hurts and marks a group's facilities in the area. A defender's spell spares them all.</summary>
    protected void _StrikeFacilities(FacilityTypeForCheck eGroup, HitArea sArea, bool bPlunder = true)
    {
        if (m_pParentChara.m_eCharaMode != CharacterMode.Player)
            return;
        var pFacilities = MapManager.GetFacilities(eGroup);
        for (var i = 0; i < pFacilities.Count; i++)
        {
            var pFacility = pFacilities[i];
            if (pFacility.IsDead() || !sArea.Contains(pFacility.m_sBlockPos))
                continue;
            _Strike(pFacility);
            if (bPlunder)
                pFacility.GetResource(m_iAddDamage);
        }
    }

    protected virtual bool _IsFoe(CharaBaseClass pUnit) => pUnit.m_eCharaMode != m_pParentChara.m_eCharaMode;

    protected virtual Vector3 _GetMarkPos(ModelBase pVictim) => pVictim.GetPosition();

    private void _Strike(ModelBase pVictim)
    {
        _Hurt(pVictim);
        _Show(EffectType.DamageObject, _GetMarkPos(pVictim));
    }
}
