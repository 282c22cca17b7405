namespace Velmora.Game;

/// <summary>A kind whose blow also sweeps the cells of its row towards the target, its own cell being the first.</summary>
public abstract class SplashUnitClass(KindTraits sTraits, int iZoneLength) : AttackerClass(sTraits)
{
    private const float StormDistance = 5f;

    /// <summary>Whether an object stands in the zone that points towards <paramref name="pDirection"/>.</summary>
    public bool CheckHitPos(ModelBase pObject, ModelBase pDirection)
    {
        var iAhead = (pObject.m_sBlockPos.x - m_sBlockPos.x) * (_IsOnLeft(pDirection) ? -1 : 1);
        return _IsInRow(pObject) && iAhead >= 0 && iAhead < iZoneLength;
    }

    protected override void _Strike(ModelBase pTarget)
    {
        var iDamage = _GetBlowValue(pTarget);
        _Hurt(pTarget, iDamage);
        EngulfmentAttack(pTarget, iDamage);
        _ShowHitMark(pTarget);
        PlayAttackSE();
        _ShowSweep(fSide: _IsOnLeft(pTarget) ? -1f : 1f);
    }

    /// <param name="fSide">-1 to the left, 1 to the right.</param>
    protected abstract void _ShowSweep(float fSide);

    protected EffectBaseClass _ShowAhead(EffectType eType, float fOffsetX) =>
        EffectManager.Instance.CreateEffect(eType, GetPosition() + new Vector3(fOffsetX, BlowHeight, 0f), true);

    /// <summary>A whirlwind laid on its side.</summary>
    protected void _ShowStorm(EffectType eType, float fSide) =>
        _ShowAhead(eType, StormDistance * fSide).SetRotation(new Vector3(0f, 0f, -90f * fSide));

    protected bool _IsInRow(ModelBase pObject) => pObject.m_sBlockPos.y == m_sBlockPos.y;

    private void EngulfmentAttack(ModelBase pTarget, int iDamage)
    {
        var pUnits = m_pCharaMng.Units;
        for (var i = 0; i < pUnits.Count; i++)
        {
            if (_IsEngulfed(pUnits[i], pTarget))
                _Hurt(pUnits[i], iDamage);
        }

        for (var i = 0; i < MapManager.GetFacilityDataCount(); i++)
        {
            var pFacility = MapManager.GetFacilityData(i);
            if (_IsEngulfed(pFacility, pTarget) && !MapManager.IsStaircaseFacility(pFacility.m_eFacilityType))
                _Hurt(pFacility, iDamage);
        }
    }

    private bool _IsEngulfed(ModelBase pObject, ModelBase pTarget) =>
        pObject != pTarget && pObject.m_eCharaMode != m_eCharaMode && !pObject.IsDead() && CheckHitPos(pObject, pTarget);
}
