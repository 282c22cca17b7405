/*
 * _Launch records the target's cell, and the inherited _Proc later calls _Burst for show and _Hit
 * for the damage. The strike covers the recorded cells, wherever the target is by then.
 */
namespace Velmora.Game;

/// <summary>A magician's thunder ball, which hurts everything in its target's cell and the next to the right.</summary>
public sealed class EffMgcThunder00 : EffBurstShotClass
{
    private const float HandHeight = 3f;

    public FacilityBlockPos m_vBlockPos;

    public void AddEffPath(string sPath) => m_sAddEffPath = sPath;

    protected override void _Launch()
    {
        _Lob(GetPosition().Raised(HandHeight), m_pTarget.GetPosition());
        m_vBlockPos = HitArea.CellOf(m_pTarget);
    }

    protected override void _Burst()
    {
        _Show(EffectType.MagicThunder00, GetPosition(), m_sAddEffPath);
        _PlaySE(SE_LIST.ACTION_CAST_B);
    }

    protected override void _Hit()
    {
        var sArea = HitArea.Around(m_vBlockPos, iLeft: 0, iRight: 1);
        _StrikeFacilities(FacilityTypeForCheck.Full, sArea);
        _StrikeUnits(sArea);
    }

    /// <summary>
    /// Foes are told apart by group mask here, not by side as in the base class.
    /// </summary>
    protected override bool _IsFoe(CharaBaseClass pUnit) => pUnit.m_iGroupMask != m_pParentChara.m_iGroupMask;

    /// <summary>
    /// Marks appear where the ball burst, not on each victim.
    /// </summary>
    protected override Vector3 _GetMarkPos(ModelBase pVictim) => GetPosition();
}
