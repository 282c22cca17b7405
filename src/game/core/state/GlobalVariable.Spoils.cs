/*
 * Tracks battle plunder in three BattleGetMaterial objects: the running total, the maximum, and
 * the fractions not yet paid out. A hit adds its fraction with AddBattleGetResource, then
 * IsAddResource takes out the whole units and leaves the rest for later hits. The units it hands
 * over are not added to the running total here; that is left to the caller. Each object is reset
 * by replacing it, so a reference fetched before a reset shows the old values.
 */
namespace Velmora.Game;

// What the running battle has plundered.
public static partial class GlobalVariable
{
    public static BattleGetMaterial m_pBattleGetMaterial = _CreateBattleMaterial();
    public static BattleGetMaterial m_pBattleGetMaterialMax = _CreateBattleMaterial();

    // Hits plunder fractions; they collect here until they make whole units.
    private static BattleGetMaterial m_pBatlleGetResource = _CreateBattleMaterial();

    public static BattleGetMaterial GetBattleMaterial() => m_pBattleGetMaterial;
    public static void InitializeBattleMaterial() => m_pBattleGetMaterial = _CreateBattleMaterial();

    /// <summary>
    /// Mana comes first here but gold comes first in SetLimitValue, and the compiler cannot catch a
    /// swap of floats. The limit belongs to the current object, so set it after
    /// InitializeBattleMaterial.
    /// </summary>
    public static void SetBattleMaterialMaxLimit(float fMana, float fGold, float fResource) =>
        m_pBattleGetMaterial.SetLimitValue(fGold, fMana, fResource);

    public static BattleGetMaterial GetBattleMaterialMax() => m_pBattleGetMaterialMax;

    public static void InitializeBattleMaterialMax(int iMana, int iGold, int iResource)
    {
        // Starting from a new object keeps a second call from adding to the first one's amounts.
        m_pBattleGetMaterialMax = _CreateBattleMaterial();
        m_pBattleGetMaterialMax.AddMana(iMana);
        m_pBattleGetMaterialMax.AddGold(iGold);
        m_pBattleGetMaterialMax.AddResource(iResource);
    }

    public static void InitBattleGetResource() => m_pBatlleGetResource = _CreateBattleMaterial();

    public static void AddBattleGetResource(float fAmount, AssetCostKind eKind)
    {
        // Other kinds are ignored here and read as 0 below, so IsAddResource answers false for
        // them.
        if (eKind == AssetCostKind.Gold)
            m_pBatlleGetResource.AddGold(fAmount);
        else if (eKind == AssetCostKind.Mana)
            m_pBatlleGetResource.AddMana(fAmount);
        else if (eKind == AssetCostKind.Resource)
            m_pBatlleGetResource.AddResource(fAmount);
    }

    public static void SubBattleGetResource(float fAmount, AssetCostKind eKind) => AddBattleGetResource(-fAmount, eKind);

    public static float GetBattleGetResource(AssetCostKind eKind) => eKind switch
    {
        AssetCostKind.Gold => m_pBatlleGetResource.GetGold(),
        AssetCostKind.Mana => m_pBatlleGetResource.GetMana(),
        AssetCostKind.Resource => m_pBatlleGetResource.GetResource(),
        _ => 0,
    };

    /// <summary>Takes the whole units out of what has collected; false when there are none yet.</summary>
    public static bool IsAddResource(AssetCostKind eKind, out int iAmount)
    {
        // With 0.6 collected this gives 0 and false; another 0.6 makes 1.2, so 1 is taken and
        // about 0.2 stays.
        iAmount = (int)MathF.Floor(GetBattleGetResource(eKind));
        if (iAmount <= 0)
            return false;
        SubBattleGetResource(iAmount, eKind);
        return true;
    }

    private static BattleGetMaterial _CreateBattleMaterial()
    {
        var pMaterial = new BattleGetMaterial();
        pMaterial.Initialize();
        return pMaterial;
    }
}
