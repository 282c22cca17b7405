namespace Velmora.Game;

/// <summary>The hero points at stake in the battle that is being fought.</summary>
public static class BattleStakes
{
    public static HeroPointStakes Against(PlayerSaveData pEnemy)
    {
        var pPlayer = GlobalVariable.m_pPlayerSaveData;
        return HeroPointStakes.Between(pPlayer.sLevel.GetValue(), pPlayer.sHero.GetValue(), pEnemy.sLevel.GetValue(),
            pEnemy.sHero.GetValue(), SpecialDecoManager.GetSpDecoEffectValue(SpecialDecoType.HeroRankUp));
    }
}
