/*
 * Runs the boulder as a small state machine that _Proc advances once a call: find a landing place,
 * fall, roll, explode, end. Each move goes through _MoveTo, which takes the spell along with the
 * boulder, and _UpdateGravity decides between falling and resting for both the fall and the roll.
 * The spell object passed to InitAttack supplies the lifetime and is told when the boulder is
 * done, so InitAttack has to run before the first _Proc. Units caught on the way are killed by the
 * explosion, or put down if the effect is discarded.
 */
namespace Velmora.Game;

/// <summary>The boulder of <see cref="RollingClass"/>: it falls, rolls, gathers up foes and explodes with them.</summary>
public sealed partial class EffMagicRollingClass : EffectBaseClass
{
    private const float Gravity = 0.05f;
    private const float Acceleration = 0.02f;
    private const float RollSpeedMax = 0.5f;
    private const float DegreesPerUnit = -20f;
    /// <summary>
    /// The model is scaled by radius over this value, so radii of 3, 4.5 and 5 give scales of 0.6,
    /// 0.9 and 1.
    /// </summary>
    private const float DrawnRadius = 5f;
    /// <summary>
    /// Stands for "no edge to clear": no row of the map reaches it, so the row test in
    /// _UpdateGravity cannot hold the boulder in the air.
    /// </summary>
    private const int AboveTheMap = MapManager.m_iMapBlockHeightNum;

    private RollingClass m_pMagicClass = null!;
    private StatusType m_eStatusType;
    private int m_iFrame;
    private FacilityBlockPos m_vFallBlockPos;
    private bool m_bFalling;

    /// <summary>The radius.</summary>
    private float m_fOffset;

    /// <summary>How far to either side it picks units up.</summary>
    private float m_fHitDir;
    private float m_fRollSpeed;
    /// <summary>
    /// The current falling speed, not a constant: it grows by Gravity each step in the air, so the
    /// first three steps drop 0.05, 0.10 and 0.15.
    /// </summary>
    private float m_fGravity;
    private Vector3 m_vModelRoll = Vector3.UnitZ;

    /// <summary>The row of the edge that it rolled off. It lands only below that.</summary>
    private int m_iCheckHeight = AboveTheMap;

    /// <summary>
    /// The order matters: _Proc compares with Explosion to tell whether the boulder may still time
    /// out.
    /// </summary>
    private enum StatusType { None, Fall, Roll, Explosion, End }

    private Vector3 Bottom => GetPosition().Raised(-m_fOffset);

    /// <summary>
    /// RollingClass sets this effect's damage and side only after this call, so neither can be used
    /// here. The argument must be a RollingClass.
    /// </summary>
    public override void InitAttack(Component? obj)
    {
        m_pMagicClass = (RollingClass)obj!;
        (m_fOffset, m_fHitDir) = m_pMagicClass.m_iLevel switch
        {
            <= 0 => (3f, 1.5f),
            1 => (4.5f, 2.5f),
            _ => (5f, 3f),
        };
        Node.Child("Rock").Scale = new Vector3(m_fOffset / DrawnRadius);
    }

    public override void _Proc()
    {
        // The lifetime counts from the first step, so time spent falling is part of it. A boulder
        // can therefore explode in mid-air, and a rank with a lifetime of 0 explodes in its first
        // step.
        if (++m_iFrame >= m_pMagicClass.GetExFrame() && m_eStatusType < StatusType.Explosion)
            m_eStatusType = StatusType.Explosion;

        switch (m_eStatusType)
        {
            case StatusType.None:
                MapManager.GetCharacterFallPos(
                    GetPosition(), out m_vFallBlockPos, bNoCheckZoc: true, bFlyType: false, bGimmickCheck: false);
                m_eStatusType = StatusType.Fall;
                break;
            case StatusType.Fall:
                _Fall();
                break;
            case StatusType.Roll:
                _Roll();
                break;
            case StatusType.Explosion:
                _Explode();
                break;
            case StatusType.End:
                m_bForceDestroy = true;
                m_pMagicClass.MagicDestroy();
                break;
        }
    }

    /// <summary>
    /// Also covers a boulder removed before its time: the looping sound is stopped, and the spell
    /// is marked as ended so that it does not wait for an effect that is gone.
    /// </summary>
    protected override void _OnDiscard()
    {
        _PutRidersDown();
        if (m_eStatusType == StatusType.Roll)
            SoundManager.Find()?.StopSE(SE_LIST.EFFECT_ROLLING);
        m_pMagicClass?.MagicDestroy();
    }

    /// <summary>The cell at or just above a point; off the grid, <see cref="FacilityBlockPos.Unplaced"/>.</summary>
    private static FacilityBlockPos _CellAt(Vector3 vPos)
    {
        MapManager.GetWorldPos2BlockPoint(vPos, out var sCell);
        return sCell;
    }

    private void _Fall()
    {
        if (MapManager.IsCharacterFalling(Bottom, m_vFallBlockPos))
        {
            var vPos = GetPosition();
            _UpdateGravity();
            _MoveTo(vPos.Raised(-m_fGravity));
            return;
        }

        (m_fGravity, m_bFalling) = (0f, false);
        _InitRollVector();
        m_eStatusType = StatusType.Roll;
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_ROLLING, true);
    }

    private void _Roll()
    {
        // Gravity is settled before the position is read for the move, so a landing made in this
        // step is where the roll goes on from.
        _Steer();
        _UpdateGravity();
        m_fRollSpeed = MathF.Min(RollSpeedMax, m_fRollSpeed + Acceleration);
        _MoveTo((GetPosition() + m_vRollVector * m_fRollSpeed).Raised(-m_fGravity));
        // Turns against the direction of travel: at full speed with a roll vector of X = 1, the
        // step is 0.5 * -20 = -10 degrees.
        m_vModelRoll.Z += m_vRollVector.X * m_fRollSpeed * DegreesPerUnit;
        SetRotation(m_vModelRoll);
        _UpdateRollUnit();
    }

    /// <summary>
    /// Takes a single step. The next _Proc finds End and removes both the effect and the spell.
    /// </summary>
    private void _Explode()
    {
        _KillRiders();
        EffectManager.Instance.CreateEffect(EffectType.MagicExplosion, GetPosition(), bAutoDestroy: true);
        SoundManager.Instance.StopSE(SE_LIST.EFFECT_ROLLING);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_SHELL);
        m_eStatusType = StatusType.End;
    }

    private void _UpdateGravity()
    {
        var bRolling = m_eStatusType == StatusType.Roll;
        var sGround = _CellAt(Bottom);
        if (!bRolling)
            sGround.y--;

        var bOpen = MapManager.IsFalling(Bottom, sGround);
        // Recorded only in the step that leaves the edge; later steps of the same fall must not
        // overwrite it with lower rows.
        if (bOpen && bRolling && !m_bFalling)
            m_iCheckHeight = sGround.y;
        // After rolling off an edge in row 3, the boulder keeps falling while its cell is in row 3
        // or higher, even over solid ground, and can land from row 2 down. This keeps it from
        // catching on the floor that it has just left.
        if (bOpen || (bRolling && m_iCheckHeight <= sGround.y))
        {
            m_bFalling = true;
            m_fGravity += Gravity;
            return;
        }

        m_fGravity = 0f;
        if (!m_bFalling)
            return;
        // Puts the centre one radius above the floor, so that the bottom touches it however far
        // the last step overshot.
        _MoveTo(new Vector3(GetPosition().X, MapManager.GetFloorHeight(sGround.y) + m_fOffset, 0f));
        (m_bFalling, m_iCheckHeight) = (false, AboveTheMap);
    }

    private void _MoveTo(Vector3 vPos)
    {
        SetPosition(vPos);
        m_pMagicClass.SetPosition(vPos);
    }
}
