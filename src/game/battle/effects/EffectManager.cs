namespace Velmora.Game;

/// <summary>Makes every effect and projectile, steps those that it tracks and destroys them all when a scene is left.</summary>
public sealed class EffectManager : Service<EffectManager>
{
    private const float ReuseDistanceSquared = 4f;

    public readonly List<EffectPoolInfo> m_pEffPoolList = [];
    public readonly List<EffectBaseClass> m_pEffList = [];
    public readonly List<EffectBaseClass> m_pEraseList = [];

    /// <summary>Starts an effect. A tracked one of the same kind close by is returned in its place, unchanged.</summary>
    /// <param name="eType">The kind.</param>
    /// <param name="pos">Its place in the world.</param>
    /// <param name="bAutoDestroy">It ends when it has finished playing.</param>
    /// <param name="bNoMonitor">It is not tracked: it plays by frames, and its creator must destroy it.</param>
    /// <param name="sAddPath">The variant, for the kinds that have several.</param>
    public EffectBaseClass CreateEffect(
        EffectType eType, Vector3 pos, bool bAutoDestroy, bool bNoMonitor = false, string sAddPath = "")
    {
        // A boulder taken over by a second spell would leave the first spell, and its riders, waiting for ever.
        if (!bNoMonitor && eType != EffectType.MagicRolling && _FindNear(eType, pos) is { } pNear)
            return pNear;

        var sPath = EffectKinds.GetPath(eType, sAddPath);
        var pTemplate = _GetEffectBaseClass(eType, sPath) ?? _AddEffectPoolList(eType, sPath);
        var pEffect = pTemplate.Node.Clone(active: true).Get<EffectBaseClass>();
        pEffect.Initialize(eType);
        pEffect.m_sPath = sPath;
        pEffect.m_bAutoDestroy = bAutoDestroy;
        pEffect.SetPosition(pos);
        pEffect.Play();
        if (!bNoMonitor)
        {
            pEffect.PlayBySteps();
            m_pEffList.Add(pEffect);
        }

        return pEffect;
    }

    public void UpdateEffect()
    {
        _RemoveCheck();

        // By index: an effect that a step creates is stepped in the same walk.
        for (var i = 0; i < m_pEffList.Count; i++)
        {
            if (m_pEffList[i].IsDestroyed)
            {
                m_pEffList.RemoveAt(i);
                break;
            }

            m_pEffList[i].Process();
        }

        _RemoveCheck();
    }

    /// <summary>Stops tracking an effect, at once or at the next clean-up. Destroying it is left to the caller.</summary>
    public void ReleaseEffect(EffectBaseClass baseClass, bool bFource = false)
    {
        if (bFource)
            m_pEffList.Remove(baseClass);
        else
            m_pEraseList.Add(baseClass);
    }

    /// <summary>Destroys every tracked effect and every template.</summary>
    public void ReleaseEffect()
    {
        foreach (var pEffect in m_pEffList.Concat(m_pEraseList).Concat(m_pEffPoolList.Select(pInfo => pInfo.m_pEffBaseClass)))
            pEffect.Discard();
        m_pEffList.Clear();
        m_pEraseList.Clear();
        m_pEffPoolList.Clear();
    }

    private EffectBaseClass? _FindNear(EffectType eType, Vector3 vPos)
    {
        foreach (var pEffect in m_pEffList)
        {
            if (pEffect.m_eType == eType && !pEffect.IsDestroyed
                && Plane2D.DistanceSquared(pEffect.GetPosition(), vPos) < ReuseDistanceSquared)
                return pEffect;
        }

        return null;
    }

    private EffectBaseClass? _GetEffectBaseClass(EffectType eType, string sPath)
    {
        foreach (var (eKind, pTemplate) in m_pEffPoolList)
        {
            if (eKind == eType && pTemplate.m_sPath == sPath)
                return pTemplate;
        }

        return null;
    }

    private EffectBaseClass _AddEffectPoolList(EffectType eType, string sPath)
    {
        var pObject = Assets.Template(sPath).Create(Node, active: false);
        var pTemplate = pObject.Find<EffectBaseClass>() ?? pObject.Add(EffectKinds.CreateClass(eType));
        pTemplate.m_sPath = sPath;
        pTemplate.Initialize(eType);
        pTemplate.Stop();
        m_pEffPoolList.Add(new EffectPoolInfo(eType, pTemplate));
        return pTemplate;
    }

    private void _RemoveCheck()
    {
        foreach (var pEffect in m_pEraseList)
            m_pEffList.Remove(pEffect);
        m_pEraseList.Clear();
    }
}
