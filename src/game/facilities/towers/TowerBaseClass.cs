namespace Velmora.Game;

/// <summary>In a battle a tower watches a zone of cells and launches projectiles at the nearest attacker.</summary>
public abstract class TowerBaseClass : FacilityBaseClass
{
    /// <summary>Frames to wait after a search that found nothing.</summary>
    protected const int m_iWaitkIntervalTimer = 30;
    protected const float m_fAttackSpeed = 1f;

    private const float FarthestSquaredDistance = 50000f;

    protected int m_iAttackIntervalTimer;
    protected int m_iTimer;
    protected CharaBaseClass? m_pAttackCharak;

    private int m_iAddDamage;

    protected static List<CharaBaseClass> Units => CharacterManager.Instance.Units;

    /// <summary>A tower that is being built or upgraded never shoots.</summary>
    protected bool IsOnDuty => m_eSceneType == FactorySceneType.Battle && m_bBattleStart && m_iMakingFlag == MakingNone;

    protected bool IsOutOfAction => m_bAllStop || IsDead();

    public override float GetAttackSpeed() => m_fAttackSpeed;
    public override int GetAttackPower() => m_iAddDamage;
    public override void SetAttackPower(int iValue) => m_iAddDamage = iValue;
    public override bool IsStorageType() => true;

    protected override void _Initialize()
    {
        m_iAddDamage = GetLevelItem().m_iAttackPoint;
        m_iAttackIntervalTimer = GetItem().m_iParam2;
        _SetUpKind(OperationMenuMode.Default);
        _JoinContacts();
    }

    /// <summary>Whether a living unit of the other side is one that this tower can shoot where it is.</summary>
    protected abstract bool _IsInReach(CharaBaseClass pChara);

    /// <summary>Unless a kind forgets it here, a target that comes back before another is shot is preferred again.</summary>
    protected virtual void _OnTargetLost() { }

    /// <summary>The columns and rows from the tower to the cell that the unit last recorded.</summary>
    protected (int dx, int dy) _GetRecordedOffset(CharaBaseClass pChara) =>
        (pChara.m_sBlockPos.x - m_sBlockPos.x, pChara.m_sBlockPos.y - m_sBlockPos.y);

    /// <summary>The columns and rows from the tower to where the unit is just now.</summary>
    protected (int dx, int dy) _GetPresentOffset(CharaBaseClass pChara)
    {
        var sPos = pChara.m_sBlockPos;
        pChara.CulcBlockPos(ref sPos);
        return (sPos.x - m_sBlockPos.x, sPos.y - m_sBlockPos.y);
    }

    /// <summary>The remembered target while it can still be shot, else the nearest one.</summary>
    protected CharaBaseClass? _IsHitCharacter()
    {
        if (m_pAttackCharak.IsAlive() && _CheckCharacter(m_pAttackCharak))
            return m_pAttackCharak;
        _OnTargetLost();
        return _FindNearestIndex() is >= 0 and var index ? Units[index] : null;
    }

    /// <summary>A place in the list of all characters, or -1. Of two at the same distance the earlier one wins.</summary>
    protected int _FindNearestIndex()
    {
        var (iNearest, fNearest, pUnits) = (-1, FarthestSquaredDistance, Units);
        for (var i = 0; i < pUnits.Count; i++)
        {
            var pChara = pUnits[i];
            if (!_CheckCharacter(pChara))
                continue;
            var vApart = pChara.GetPosition() - GetPosition();
            var fDistance = vApart.X * vApart.X + vApart.Y * vApart.Y;
            if (fDistance < fNearest)
                (iNearest, fNearest) = (i, fDistance);
        }

        return iNearest;
    }

    /// <summary>Counts the timer down. One that is loaded with T is due again T + 1 frames later.</summary>
    protected bool _IsTimerDue() => m_iTimer-- <= 0;

    /// <summary>The cycle of the towers that shoot as soon as they see a target.</summary>
    /// <returns>The unit to shoot at in this step, if any.</returns>
    protected CharaBaseClass? _AimOnSight()
    {
        if (!_IsTimerDue())
            return null;
        if (_IsHitCharacter() is not { } pTarget)
        {
            m_iTimer = m_iWaitkIntervalTimer;
            return null;
        }

        m_pAttackCharak = pTarget;
        PlayAttackSE();
        m_iTimer = m_iAttackIntervalTimer;
        return pTarget;
    }

    protected void _Launch(EffectType eType, Vector3 vMuzzle, CharaBaseClass pTarget)
    {
        var pShot = m_pEffMng.CreateEffect(eType, GetPosition() + vMuzzle, false);
        pShot.m_fSpeed = GetAttackSpeed();
        pShot.m_iAddDamage = m_iAddDamage;
        pShot.m_eCharaMode = m_eCharaMode;
        pShot.InitAttack(pTarget);
    }

    protected void _Flash(Vector3 vMuzzle) => m_pEffMng.CreateEffect(EffectType.Muzzle, GetPosition() + vMuzzle, true);

    /// <summary>Marks the cells within reach on either side of the tower, <paramref name="dy"/> rows up.</summary>
    protected void _MarkRow(int[,] zocOutTable, int dy, int iReach, bool bOwnColumn = true)
    {
        for (var dx = -iReach; dx <= iReach; dx++)
        {
            if (dx != 0 || bOwnColumn)
                _MarkCell(zocOutTable, m_sBlockPos.x + dx, m_sBlockPos.y + dy);
        }
    }

    private bool _CheckCharacter(CharaBaseClass pChara) =>
        !pChara.IsDead() && pChara.m_iGroupMask != m_iGroupMask && _IsInReach(pChara);
}
