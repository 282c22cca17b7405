namespace Velmora.Game;

/// <summary>
/// Drops a boulder at once, while the circle still shows, and waits for it to end. A: its life in seconds; B: the units that it
/// can carry; C: the highest shown level that it picks up.
/// </summary>
public sealed class RollingClass : MagicBaseClass
{
    private const int ModelCount = 5;

    private MagicTypeLevelInfo m_pMagicTypeLevelInfo = new();
    private EffectBaseClass? m_pEffectBaseClass;

    public override void InitAttack(Component? obj)
    {
        m_pMagicTypeLevelInfo = GetRank(m_iLevel);
        var iRanksPerModel = GetTable().m_iRankMax / ModelCount;
        var iModel = iRanksPerModel == 0 ? 0 : Math.Min(ModelCount, m_iLevel / iRanksPerModel + 1);
        m_pEffectBaseClass = EffectManager.Instance.CreateEffect(
            EffectType.MagicRolling, GetPosition(), bAutoDestroy: false, sAddPath: $"{iModel:00}");
        m_pEffectBaseClass.InitAttack(this);
        m_pEffectBaseClass.m_iAddDamage = m_iAddDamage;
        m_pEffectBaseClass.m_eCharaMode = m_eCharaMode;
    }

    public override void SetEffectPosition(Vector3 vPos) =>
        m_pEffectBaseClass?.SetPosition(m_pEffectBaseClass.GetPosition() with { Y = vPos.Y });

    public void MagicDestroy() => m_bAllEnd = true;
    public int GetExFrame() => m_pMagicTypeLevelInfo.GetPramA() * StepsPerSecond;
    public int GetUnitMax() => m_pMagicTypeLevelInfo.GetPramB();
    public int GetUnitLevelMax() => m_pMagicTypeLevelInfo.GetPramC();
}
