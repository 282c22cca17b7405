namespace TovrinV5.Data;

// The records that a plan stands for.
public sealed partial class FortressPlan
{
    /// <summary>A defender with this fortress.</summary>
    public PlayerSaveDataServer ToRecord(TierLevels levels, DateTimeOffset now)
    {
        var record = new PlayerSaveDataServer(NewPlayer.CreateRecord()) { pFactoryData = ToLayout(levels, now) };
        record.sLevel.m_iValue = Tier;
        return record;
    }

    /// <summary>Everything is finished and whole; pumps start to produce at <paramref name="now"/>.</summary>
    public List<FacilitySaveItem> ToLayout(TierLevels levels, DateTimeOffset now) =>
    [
        .. pieces.OrderBy(piece => !piece.Sign.IsGround).Select(piece =>
            new FacilitySaveItem(new FacilityBlockPos(piece.X, piece.Y).ToName(), Json.Write(SaveRecord(piece.Sign, levels, now)))),
    ];

    private FacilityBaseSaveData SaveRecord(PlanSign sign, TierLevels levels, DateTimeOffset now)
    {
        var record = sign.Kind switch
        {
            FacilityType.GoldPomp => new GoldPompSaveData { m_lastUpdateDate = DateText.FromInstant(now) },
            FacilityType.ManaPomp => new ManaPompSaveData { m_lastUpdateDate = DateText.FromInstant(now) },
            _ => new FacilityBaseSaveData(),
        };
        (record.Ver, record.Hp, record.Type, record.Date) = (FacilityBaseSaveData.CurrentVersion, 1, (int)sign.Kind, "0");
        record.Lv = levels.LevelOf(sign, Number($"tier {sign.Sign}", Tier));
        return record;
    }
}
