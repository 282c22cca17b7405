namespace Velmora.Game;

/// <summary>A projectile that flies from one point to another in a number of steps worked out from its speed.</summary>
public abstract class EffShotClass : EffAttackClass
{
    public int m_iFrame;
    public Vector3 m_vStartPos;
    public Vector3 m_vEndPos;
    public Vector3 m_vNormal;

    protected Vector3 TargetMiddle => m_pTarget.GetPosition().Raised(m_pTarget.m_vSize.Y * 0.5f);

    protected void _Aim(Vector3 vStart, Vector3 vEnd)
    {
        SetPosition(vStart);
        (m_vStartPos, m_vEndPos) = (vStart, vEnd);
        m_vNormal = Plane2D.Direction(vStart, vEnd);
        m_iFrame = 0;
        m_iHitFrame = _CountSteps(vEnd);
    }

    protected int _CountSteps(Vector3 vEnd) => (int)(Plane2D.Distance(m_vStartPos, vEnd) / m_fSpeed);

    /// <summary>Counts a step; true from the first step after the flight.</summary>
    protected bool _StepArrives() => m_iFrame++ >= m_iHitFrame;

    protected void _FlyStraight() => _FlyTo(GetPosition() + m_vNormal * m_fSpeed);

    protected void _FlyTo(Vector3 vPos)
    {
        _Head(vPos - GetPosition());
        SetPosition(vPos);
    }

    /// <summary>Shots are drawn pointing left, hence the half turn.</summary>
    protected void _Head(Vector3 vDirection) =>
        SetRotation(new Vector3(0f, 0f, MathF.Atan2(vDirection.Y, vDirection.X) * Maths.RadiansToDegrees + 180f));
}
