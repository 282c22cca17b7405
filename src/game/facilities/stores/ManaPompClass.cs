/*
 * Ties the shared pump logic to mana: the base class does the work by the values in s_pTraits, and
 * this class supplies mana-named entry points and its own save record.
 */
namespace Velmora.Game;

/// <summary>The pump that produces mana.</summary>
public sealed class ManaPompClass : PompBaseClass
{
    private static readonly PompTraits s_pTraits = new(
        AssetCostKind.Mana, GlobalVariable.UpdateMaxManaValue, "ManaCollectButton", "btn_0174", "btn_0175",
        OperationMenuMode.ManaCollection, OperationMenuMode.BoostMana, TutorialParam.GET_MANA,
        SE_LIST.EFFECT_MANA, EffectType.GetMana, new Color(0.14f, 0.87f, 0.62f, 1f), BoostEffectX: -5.24f);

    protected override PompTraits Traits => s_pTraits;

    public void GetMana() => Collect();
    public bool IsGetMana() => CanCollect();
    public NumberInfo GetManaValue() => GetStore();
    public void AddManaValue(int iVal) => GetStore().AddValue(iVal);
    /// <summary>
    /// Only adds to the plunder tally: the store keeps its value, and the copy made for saving is
    /// reduced.
    /// </summary>
    public void AddSubMana(float fValue) => _OnLooted(fValue);

    public override string ToJsonString() => _Write(new ManaPompSaveData { m_iManaValue = _GetStoreToSave() });

    public override void LoadFromJsonString(string data)
    {
        var pRecord = Json.Read<ManaPompSaveData>(data);
        _Read(pRecord, pRecord.m_iManaValue);
    }
}
