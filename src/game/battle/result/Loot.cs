namespace Velmora.Game;

/// <summary>Whole amounts of the three things that a battle is fought over.</summary>
public readonly record struct Loot(int Gold, int Mana, int Resource)
{
    public int Total => Gold + Mana + Resource;

    /// <summary>What the attack that is being played back took.</summary>
    public static Loot Recorded => Of(GlobalVariable.m_pReplayPlayerData);

    public static Loot operator +(Loot a, Loot b) => new(a.Gold + b.Gold, a.Mana + b.Mana, a.Resource + b.Resource);
    public static Loot operator -(Loot a, Loot b) => new(a.Gold - b.Gold, a.Mana - b.Mana, a.Resource - b.Resource);

    public static Loot Of(BattleGetMaterial pSpoils) => new((int)pSpoils.m_fGold, (int)pSpoils.m_fMana, (int)pSpoils.m_fResource);
    public static Loot Of(NpcMapData pStage) => new(pStage.m_iGold, pStage.m_iMana, pStage.m_iResource);

    public static Loot Of(PlayerSaveData pRecord) =>
        new(pRecord.sGold.GetValue(), pRecord.sMana.GetValue(), pRecord.sResource.GetValue());

    /// <summary>How much more the player's stores can hold.</summary>
    public static Loot RoomOf(PlayerSaveData pRecord) => new Loot(
        pRecord.sGold.GetMaxValue() - pRecord.sGold.GetValue(), pRecord.sMana.GetMaxValue() - pRecord.sMana.GetValue(),
        pRecord.sResource.GetMaxValue() - pRecord.sResource.GetValue()).NotNegative();

    /// <summary>Each amount no larger than the limit's.</summary>
    public Loot Within(Loot sLimit) =>
        new(Math.Min(Gold, sLimit.Gold), Math.Min(Mana, sLimit.Mana), Math.Min(Resource, sLimit.Resource));

    public Loot Share(float fShare) => new((int)(fShare * Gold), (int)(fShare * Mana), (int)(fShare * Resource));
    public Loot NotNegative() => new(Math.Max(Gold, 0), Math.Max(Mana, 0), Math.Max(Resource, 0));

    private static Loot Of(ReplayPlayerData pData) =>
        new(pData.sGold.GetMaxValue(), pData.sMana.GetMaxValue(), pData.sResource.GetMaxValue());
}
