/*
 * Ties the shared pump logic to gold: the base class produces, collects and shows the store by the
 * values in s_pTraits, while this class adds gold-named entry points and its own save record.
 */
namespace Velmora.Game;

/// <summary>The pump that produces gold.</summary>
public sealed class GoldPompClass : PompBaseClass
{
    private static readonly PompTraits s_pTraits = new(
        AssetCostKind.Gold, GlobalVariable.UpdateMaxGoldValue, "GoldCollectButton", "btn_0176", "btn_0177",
        OperationMenuMode.GoldCollection, OperationMenuMode.BoostGold, TutorialParam.GET_MONEY,
        SE_LIST.EFFECT_GOLD, EffectType.GetGold, new Color(1f, 1f, 0f, 1f), BoostEffectX: -5f);

    protected override PompTraits Traits => s_pTraits;

    public void GetGold() => Collect();
    public bool IsGetGold() => CanCollect();
    public NumberInfo GetGoldValue() => GetStore();
    /// <summary>
    /// Changes the live store that GetStore hands out; the production date stays as it was.
    /// </summary>
    public void AddGoldValue(int iVal) => GetStore().AddValue(iVal);
    public void AddSubGold(float fValue) => _OnLooted(fValue);

    public override string ToJsonString() => _Write(new GoldPompSaveData { m_iGoldValue = _GetStoreToSave() });

    public override void LoadFromJsonString(string data)
    {
        var pRecord = Json.Read<GoldPompSaveData>(data);
        // The base reads only the shared fields, so the gold amount travels beside the record.
        _Read(pRecord, pRecord.m_iGoldValue);
    }

    protected override void _Initialize()
    {
        base._Initialize();
        m_pRootObj!.Z = 0.13f;
    }
}
