namespace Velmora.Game;

/// <summary>The effect object that a placed monument steps once a frame.</summary>
public class MonumentBaseClass
{
    public bool m_bEndTime;

    public virtual void Initialize()
    {
    }

    public virtual void Prossece()
    {
    }

    public void SetEndTime(bool bEnded) => m_bEndTime = bEnded;

    public bool IsEndTime() => m_bEndTime;
}

/// <summary>Lengthens battles. It has no work of its own: the battle's set-up adds the time.</summary>
public sealed class BattleTimeClass : MonumentBaseClass;

/// <summary>Weakens heroes. It has no work of its own: each hero looks for it when its attack is set.</summary>
public sealed class HeroDownClass : MonumentBaseClass;
