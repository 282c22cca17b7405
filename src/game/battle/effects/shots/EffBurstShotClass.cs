namespace Velmora.Game;

/// <summary>A lobbed spell that bursts on arrival and hurts as the burst peaks. It fizzles if its target dies.</summary>
public abstract class EffBurstShotClass : EffArcShotClass
{
    private const float Lift = 0.25f;

    public int m_iDamageFrame = 10;
    public bool m_bHitFlag;

    /// <summary>The variant of the burst.</summary>
    public string m_sAddEffPath = "";

    public override void _Proc()
    {
        if (!_StepArrives())
        {
            SetPosition(_NextArcPoint() + m_vNormal * m_fSpeed);
            return;
        }

        if (m_pTarget.IsDead())
        {
            m_bHitFlag = m_bForceDestroy = true;
        }
        else if (!m_bHitFlag)
        {
            m_bHitFlag = true;
            Node.Active = false;
            _Burst();
        }

        if (m_iFrame >= m_iHitFrame + m_iDamageFrame)
        {
            m_bForceDestroy = true;
            _Hit();
        }
    }

    protected void _Lob(Vector3 vStart, Vector3 vEnd)
    {
        _AimArc(vStart, vEnd, Lift);
        m_bHitFlag = false;

        // The manager may hand out a shot that has burst close by and is hidden.
        Node.Active = true;
    }

    protected abstract void _Burst();

    protected abstract void _Hit();
}
