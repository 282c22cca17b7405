/*
 * Keeps the heroes whose rank-up is still running and raises each one's level when its time has
 * come. _UpdateRankUps does this as part of _Process in the Edit scene, while the sign shows the
 * first entry only. Loading fills m_pUpgradeHeroData through _TakeSavedRankUps, and
 * CanselHeroUpgrade empties it against a refund.
 */
namespace Velmora.Game;

// Rank-ups that take time.
public sealed partial class HeroBaseClass
{
    public UpgradeHeroData m_pUpgradeHeroData = new();

    private readonly FacilityEffect m_pRankUpEffect = new(EffectType.HeroBase, Vector3.Zero);
    private readonly WorkSign m_pRankUpSign = new(fTimeZ: -5f, fIconZ: 0f, "HeroIcon");

    public UpgradeHeroData GetUpgradeData() => m_pUpgradeHeroData;
    public void SetUpgradeData(UpgradeHeroData pData) => m_pUpgradeHeroData = pData;
    public bool IsHeroUpgrade() => m_pUpgradeHeroData.GetUpgradeHeroNum() > 0;

    /// <summary>Stops every rank-up and gives its cost back.</summary>
    public void CanselHeroUpgrade()
    {
        foreach (var pHero in m_pUpgradeHeroData.m_pUpgradeHeroData)
        {
            // The level rises only on completion, so the item one level ahead is still the one
            // that this rank-up leads to.
            var sNextRank = Products.GetLevelItem(pHero.m_eType, iLevelsAhead: 1);
            GlobalVariable.AddAssetCost(sNextRank.m_eCostKind, sNextRank.m_iCostNum);
        }
        // Has to follow the loop, which reads the list, and keeps a second call from paying the
        // same cost back again.
        m_pUpgradeHeroData.DeleteData();
        m_pRankUpEffect.Hide();
    }

    private void _TakeSavedRankUps(UpgradeHeroData? pSaved)
    {
        m_pUpgradeHeroData = new UpgradeHeroData();
        // OfType also drops null entries; a missing save or list gives an empty loop.
        foreach (var pHero in pSaved?.m_pUpgradeHeroData?.OfType<HeroInfo>() ?? [])
        {
            // Done before the hero joins the list, because _UpdateRankUps judges entries by their
            // completion time.
            pHero.InitTimeFromData();
            m_pUpgradeHeroData.AddUpgradeHeroData(pHero);
        }
    }

    private void _UpdateRankUps()
    {
        if (m_pUpgradeHeroData.GetUpgradeHeroData(0) is not { } pFirst)
        {
            m_pRankUpEffect.Hide();
            m_pRankUpSign.Hide();
            return;
        }

        m_pRankUpSign.Show(Node, pFirst.GetCompTime(), pFirst.m_eType);

        // The entry that moves into a removed one's place has its turn in the next frame.
        for (var i = 0; m_pUpgradeHeroData.GetUpgradeHeroData(i) is { } pHero; i++)
        {
            if (pHero.GetCompTime() > GlobalVariable.GetNowTime())
                continue;

            CharacterManager.Instance.AddUnitLevel(pHero.m_eType);
            m_pUpgradeHeroData.DeleteData(i);
        }
    }
}
