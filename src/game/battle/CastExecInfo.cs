namespace Velmora.Game;

/// <summary>A spell or skill in progress: first the countdown under its opening circle, then the thing itself.</summary>
public abstract class CastExecInfo
{
    public EffectBaseClass? m_pFirstEffect;
    public int m_iFirstEffectCount;

    protected abstract CastBaseClass? Cast { get; }

    public void Process()
    {
        if (m_iFirstEffectCount > 0)
        {
            if (--m_iFirstEffectCount > 0)
                return;
            _RemoveFirstEffect();
            Cast?.StartAction();
        }
        else if (Cast is { IsDestroyed: false } pCast)
        {
            pCast.Process();
            if (pCast.IsEnd())
            {
                Destroy();
                _Finish();
            }
        }
    }

    /// <summary>Destroys whatever is left of the cast's own objects.</summary>
    public void Destroy()
    {
        _RemoveFirstEffect();
        Cast?.Node.Destroy();
    }

    /// <summary>Forgets the cast and asks its manager to drop this entry.</summary>
    protected abstract void _Finish();

    private void _RemoveFirstEffect()
    {
        m_pFirstEffect?.Release();
        m_pFirstEffect = null;
    }
}
