namespace Velmora.Game;

/// <summary>A looping effect that hangs on a facility until the facility takes it away.</summary>
public sealed class FacilityEffect(EffectType eType, Vector3 vLocalPos)
{
    private Node? m_pEffectObj;

    public static FacilityEffect Boost() => new(EffectType.FacilityBoost, new Vector3(0f, 0f, -5f));

    /// <summary>Does nothing while it is showing already.</summary>
    public void Show(Node pFacility) => Show(pFacility, vLocalPos.X);

    public void Show(Node pFacility, float fLocalX)
    {
        if (m_pEffectObj.IsAlive())
            return;

        // Untracked, so that it is neither shared with another facility nor left in the manager's list when this one goes.
        m_pEffectObj = EffectManager.Instance.CreateEffect(eType, pFacility.Position, bAutoDestroy: false, bNoMonitor: true).Node;
        m_pEffectObj.SetParent(pFacility);
        m_pEffectObj.Name = eType.ToString();
        m_pEffectObj.Position = vLocalPos with { X = fLocalX };
    }

    public void Hide()
    {
        m_pEffectObj?.Destroy();
        m_pEffectObj = null;
    }
}
