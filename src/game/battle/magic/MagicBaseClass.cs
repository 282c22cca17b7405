namespace Velmora.Game;

/// <summary>The base of the six spells.</summary>
public abstract class MagicBaseClass : CastBaseClass
{
    public bool m_bAllEnd;

    /// <summary>The power of the spell's rank.</summary>
    public int m_iAddDamage;
    public CharacterMode m_eCharaMode;
    public MagicType m_eMagicType;

    /// <summary>Sets the spell up, right after the cast.</summary>
    public virtual void InitAttack(Component? obj) { }

    public virtual void SetParent(Component? obj) { }

    /// <summary>Moves the spell's own effects, when the floor under it sinks.</summary>
    public virtual void SetEffectPosition(Vector3 vPos) { }

    public override bool IsEnd() => m_bAllEnd;

    public void SetRotation(Vector3 vAngles) => Node.Rotation = vAngles;
    public int GetAddDamage() => m_iAddDamage;
    public void SetAddDamage(int iDamage) => m_iAddDamage = iDamage;
    public int GetLevel() => m_iLevel;
    public void SetLevel(int iLevel) => m_iLevel = iLevel;
    public void SetCharacterMode(CharacterMode eMode) => m_eCharaMode = eMode;
    public MagicType GetMagicType() => m_eMagicType;
    public void SetMagicType(MagicType eType) => m_eMagicType = eType;

    public MagicTypeInfo GetTable() => MagicManager.Instance.GetMagicTypeInfo(m_eMagicType)
        ?? throw new InvalidOperationException($"{m_eMagicType} has no table.");

    public MagicTypeLevelInfo GetRank(int iLevel) => GetTable().GetMagicTypeLevelInfo(iLevel);

    /// <summary>The floor cell of the room that the spell is in.</summary>
    public FacilityBlockPos GetCellBelow()
    {
        MapManager.GetWorldPos2BlockPoint(GetPosition(), out var sCell);
        return sCell with { y = sCell.y - 1 };
    }

    protected bool _IsFriend(CharaBaseClass pUnit) => !pUnit.IsDead() && pUnit.m_eCharaMode == m_eCharaMode;

    protected bool _IsFoe(CharaBaseClass pUnit) => !pUnit.IsDead() && pUnit.m_eCharaMode != m_eCharaMode;

    protected bool _IsFoe(FacilityBaseClass pFacility) => _IsBreakable(pFacility) && pFacility.m_eCharaMode != m_eCharaMode;
}
