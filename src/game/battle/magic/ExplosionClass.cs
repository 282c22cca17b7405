/*
 * Keeps a timetable of blasts that InitAttack builds from the spell's cell, and plays it by
 * counting steps in Process. Each blast first shows its effect and deals its damage a fixed number
 * of steps later. The effects are not destroyed on their own, so Process releases them together
 * when it marks the spell as ended.
 */
namespace Velmora.Game;

/// <summary>Five blasts that spread along a row from the spell's cell. Power: the damage of each.</summary>
public sealed class ExplosionClass : MagicBaseClass
{
    /// <summary>
    /// The blasts start at steps 1, 7, 8, 13 and 15, so their damage falls at 16, 22, 23, 28 and
    /// 30, well before EndStep.
    /// </summary>
    private const int StepsToDamage = 15;
    private const int EndStep = 85;

    /// <summary>
    /// The counter is raised before it is compared, so the earliest step that can match is 1; a
    /// blast planned for step 0 would not go off.
    /// </summary>
    private static readonly (int iOffset, int iStep)[] Plan = [(0, 1), (1, 7), (-1, 8), (2, 13), (-2, 15)];

    private readonly List<ExplosionInfo> m_pEffectList = [];
    private int m_iFrame;
    private EffectBaseClass? m_pCenterExplosion;

    /// <summary>
    /// The cells are fixed here, so the spell's cell must be set before this call, and moving the
    /// spell later does not shift the blasts.
    /// </summary>
    public override void InitAttack(Component? obj)
    {
        foreach (var (iOffset, iStep) in Plan)
            m_pEffectList.Add(new ExplosionInfo(iStep, m_sBlockPos with { x = m_sBlockPos.x + iOffset }));
    }

    public override void Process()
    {
        m_iFrame++;
        foreach (var pBlast in m_pEffectList)
        {
            if (m_iFrame == pBlast.StartStep)
                _Ignite(pBlast);
            else if (m_iFrame == pBlast.StartStep + StepsToDamage)
                _Damage(pBlast.Cell);
        }

        if (m_iFrame < EndStep)
            return;
        m_bAllEnd = true;
        m_pCenterExplosion?.Release();
        foreach (var pBlast in m_pEffectList)
            pBlast.Effect?.Release();
    }

    private void _Ignite(ExplosionInfo pBlast)
    {
        var vPos = MapManager.GetBlockPoint2WorldPos(pBlast.Cell);
        pBlast.Effect = _ShowEffect(EffectType.MagicExplosion, vPos, bAutoDestroy: false);
        pBlast.Effect.Node.Name = $"Explosion{m_pEffectList.IndexOf(pBlast)}";

        // A second cast on the same spot is handed the first one's burnt-out effect.
        pBlast.Effect.RestartAnime();
        _PlaySound(SE_LIST.EFFECT_FIRE);
        // The centre effect belongs to the whole spell, so only the first blast creates it.
        if (m_pCenterExplosion != null)
            return;
        m_pCenterExplosion = EffectManager.Instance.CreateEffect(
            EffectType.MagicExplosionCenter, GetPosition(), bAutoDestroy: false, bNoMonitor: true);
        m_pCenterExplosion.Node.Name = "CenterExplosion";
    }

    private void _Damage(FacilityBlockPos sCell)
    {
        foreach (var pFacility in Facilities)
        {
            // Goes by the cells that a building covers, so a wide one is hurt again by each blast
            // that lands on another of its cells.
            if (_IsFoe(pFacility) && pFacility.Covers(sCell.x, sCell.y))
                _HurtAndPlunder(pFacility, m_iAddDamage, bDamageWait: true);
        }

        foreach (var pUnit in Units)
        {
            if (_IsFoe(pUnit) && pUnit.IsOnGround() && pUnit.m_sBlockPos == sCell)
                _Hurt(pUnit, m_iAddDamage);
        }
    }

    private sealed class ExplosionInfo(int iStartStep, FacilityBlockPos sCell)
    {
        public int StartStep => iStartStep;
        public FacilityBlockPos Cell => sCell;
        public EffectBaseClass? Effect { get; set; }
    }
}
