/*
 * Pairs a cast spell with its opening effect for the running list, and takes itself off that list
 * when the spell finishes.
 */
namespace Velmora.Game;

/// <summary>One spell in progress.</summary>
public sealed class MagicExecInfo : CastExecInfo
{
    public const int OpeningSteps = 45;

    /// <summary>Null once the spell has ended.</summary>
    public MagicBaseClass? m_pMagic;

    public MagicExecInfo(MagicBaseClass pMagic, EffectBaseClass pEffect) =>
        (m_pMagic, m_pFirstEffect, m_iFirstEffectCount) = (pMagic, pEffect, OpeningSteps);

    protected override CastBaseClass? Cast => m_pMagic;

    protected override void _Finish()
    {
        // Cleared before the release, so Cast is already null when the manager handles this entry.
        m_pMagic = null;
        MagicManager.Instance.ReleaseMagic(this);
    }
}
