namespace Velmora.Game;

// Each hit on the fortress, a pump or a tank hands the attacker a share of what it holds.
public partial class FacilityBaseClass
{
    private const float FortressLootShare = LootShares.FortressHit;
    private const float PumpLootShare = LootShares.Pump;
    private const float TankLootShare = LootShares.Stock;

    /// <summary>The loot of one hit. Attackers call it right after <see cref="AddDamage"/>, with the same value.</summary>
    public void GetResource(int iAttackValue)
    {
        var eKind = _GetLootKind(m_eFacilityType);
        if (eKind == AssetCostKind.None)
            return;

        // A stage pays its fixed reward at the end instead.
        var fAmount = 0f;
        if (GlobalVariable.m_eBattlePlayType != BattlePlayType.Singleplay)
        {
            fAmount = _GetResourceCheck(_GetWholeLoot() * iAttackValue / GetMaxHitPoint(), eKind);
            _OnLooted(fAmount);
            SoundManager.Instance.PlaySE(eKind == AssetCostKind.Mana ? SE_LIST.EFFECT_MANA : SE_LIST.EFFECT_GOLD);
        }

        var eEffect = eKind switch
        {
            AssetCostKind.Gold => EffectType.GetGold,
            AssetCostKind.Mana => EffectType.GetMana,
            _ => EffectType.GetResource,
        };
        _PlayYieldEffect(eEffect);
        _CreditLoot(fAmount, eKind);
    }

    /// <summary>
    /// Holds an amount within the battle's maximum; the last facility of its kind to fall yields all that is left.
    /// </summary>
    public float _GetResourceCheck(float fValue, AssetCostKind eType)
    {
        var fMax = _GetAmount(GlobalVariable.m_pBattleGetMaterialMax, eType);
        var fGot = _GetAmount(GlobalVariable.m_pBattleGetMaterial, eType);
        if (fGot <= fMax && fMax < fGot + fValue)
            fValue = fMax - fGot;

        var bLastToFall = IsDead()
            && !MapManager.m_pFacilityClassList.Any(pOther => _GetLootKind(pOther.m_eFacilityType) == eType && !pOther.IsDead())
            && !(eType == AssetCostKind.Resource && MapManager.HasGroundAboveBottomRow());
        return bLastToFall ? (int)fMax - fGot : fValue;
    }

    private static AssetCostKind _GetLootKind(FacilityType eType) => eType switch
    {
        FacilityType.Fortress => AssetCostKind.Resource,
        FacilityType.GoldPomp or FacilityType.GoldTank => AssetCostKind.Gold,
        FacilityType.ManaPomp or FacilityType.ManaTank => AssetCostKind.Mana,
        _ => AssetCostKind.None,
    };

    private static float _GetAmount(BattleGetMaterial pMaterial, AssetCostKind eKind) => eKind switch
    {
        AssetCostKind.Gold => pMaterial.GetGold(),
        AssetCostKind.Mana => pMaterial.GetMana(),
        _ => pMaterial.GetResource(),
    };

    /// <summary>Fractions add up between hits; only whole units reach the wallet and the spoils.</summary>
    private static void _CreditLoot(float fAmount, AssetCostKind eKind)
    {
        GlobalVariable.AddBattleGetResource(fAmount, eKind);
        if (!GlobalVariable.IsAddResource(eKind, out var iWhole))
            return;
        GlobalVariable.GetAssetValue(eKind)?.AddValue(iWhole);
        var pSpoils = GlobalVariable.m_pBattleGetMaterial;
        switch (eKind)
        {
            case AssetCostKind.Gold: pSpoils.AddGold(iWhole); break;
            case AssetCostKind.Mana: pSpoils.AddMana(iWhole); break;
            default: pSpoils.AddResource(iWhole); break;
        }
    }

    /// <summary>What breaking this facility from full health yields.</summary>
    private float _GetWholeLoot()
    {
        var pDefender = GlobalVariable.m_pEnemySaveData;
        return m_eFacilityType switch
        {
            FacilityType.Fortress => MapManager.m_iBravePoint * FortressLootShare,
            FacilityType.GoldTank => ShareOf(pDefender.sGold) * TankLootShare,
            FacilityType.ManaTank => ShareOf(pDefender.sMana) * TankLootShare,
            _ => _GetLootableStock() * PumpLootShare,
        };

        float ShareOf(NumberInfo pStock) => pStock.m_iValue / (float)MapManager.GetFacilityDataNum(m_eFacilityType, true);
    }
}
