namespace Velmora.Game;

/// <summary>A projectile that flies on an arc.</summary>
public abstract class EffArcShotClass : EffShotClass
{
    public Bezier m_pBezierClass;
    public float m_fTime;

    public Vector3 GetControlPos() => m_pBezierClass.p1;

    /// <summary>The control point lies above the middle of the way by the share <paramref name="fLift"/> of its width.</summary>
    protected void _AimArc(Vector3 vStart, Vector3 vEnd, float fLift)
    {
        _Aim(vStart, vEnd);
        var vWay = (vEnd - vStart) with { Z = 0f };
        m_pBezierClass = new Bezier(vStart, (vStart + vWay * 0.5f).Raised(MathF.Abs(vWay.X) * fLift), vEnd);
        m_fTime = 0f;
    }

    protected Vector3 _NextArcPoint()
    {
        m_fTime += m_fSpeed / Plane2D.Distance(m_vStartPos, m_vEndPos);
        if (m_fTime > 1f)
            m_fTime = 0f;
        return m_pBezierClass.GetPointAtTime(m_fTime);
    }
}
