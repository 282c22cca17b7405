namespace Velmora.Game;

/// <summary>What every kind that goes to battle shares: its level and colours, its sounds and the parts of a blow.</summary>
public abstract class FighterClass(KindTraits sTraits) : CharaBaseClass
{
    protected const float BlowHeight = 3f;

    public override void ChangeModelColor(int iLevel)
    {
        base.ChangeModelColor(Math.Min(iLevel, sTraits.iLevelCap ?? _GetTrainingCap()));
        _SetTexture(GetPalettePath());
    }

    public override string? GetPalettePath()
    {
        if (sTraits.sSkin is not { } sSkin)
            return null;
        var sSide = m_pCharaMng.IsNpcType(m_eCharaType) ? "npc" : "pc";
        return $"design/character/{sSide}/{sSide}_{sSkin}/chr_{sSide}_{sSkin}_{CharacterManager.GetVariant(m_iLevel)}";
    }

    public override void PlayAttackSE() => SoundManager.Instance.PlaySE(sTraits.eAttackSound, false);

    public override void _PlayDeadVoice()
    {
        if (sTraits.eDeathVoice is { } eVoice)
            SoundManager.Instance.PlaySE(eVoice, false);
    }

    /// <summary>The damage of one blow in a fight with <paramref name="pTarget"/>.</summary>
    protected int _GetBlowValue(ModelBase pTarget) => GetAttackValue() * (TargetSearch.IsWall(pTarget) ? sTraits.iWallFactor : 1);

    /// <summary>Hurts the victim and, if it is a facility, plunders it.</summary>
    protected void _Hurt(ModelBase pVictim, int iDamage)
    {
        pVictim.AddDamage(iDamage, false, this, false);
        (pVictim as FacilityBaseClass)?.GetResource(iDamage);
    }

    /// <summary>Where a blow is shown: halfway to the target, at chest height.</summary>
    protected Vector3 _GetBlowPos(ModelBase pTarget) =>
        ((GetPosition() + pTarget.GetPosition()) * 0.5f).Raised(BlowHeight) with { Z = EffAttackClass.MarkDepth };

    protected void _ShowHitMark(ModelBase pTarget) =>
        EffectManager.Instance.CreateEffect(EffAttackClass.GetHitMark(pTarget), _GetBlowPos(pTarget), true);

    protected bool _IsOnLeft(ModelBase pObject) => pObject.GetPosition().X < GetPosition().X;

    /// <summary>The last level that the best training ground teaches. Only the player's army is held to it.</summary>
    private int _GetTrainingCap()
    {
        if (m_pCharaMng.IsNpcType(m_eCharaType) || m_pCharaMng.IsHeroType(m_eCharaType))
            return int.MaxValue;
        var pTables = FacilityItemManager.Instance;
        return pTables.GetUnloCkInfo(FacilityType.Training)?.GetTrainingUnlockItem(m_eCharaType) is { } pRow
            && pTables.GetItem(FacilityType.Training) is { } pTraining
                ? pRow.GetUnlockLevel(pTraining.m_iMaxLevel - 1) - 1
                : int.MaxValue;
    }
}
