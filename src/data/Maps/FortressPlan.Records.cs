/*
 * Turns a plan into the record of a defending player. ToRecord starts from a new player's record,
 * takes the layout from ToLayout and sets the level to the plan's tier. Guards reads the "guards"
 * setting both for the player's units and, through Garrison, for each camp, so the two agree.
 */
namespace TovrinV5.Data;

// The records that a plan stands for.
public sealed partial class FortressPlan
{
    /// <summary>A defender with this fortress.</summary>
    public PlayerSaveDataServer ToRecord(TierLevels levels, DateTimeOffset now)
    {
        var record = new PlayerSaveDataServer(NewPlayer.CreateRecord()) { pFactoryData = ToLayout(levels, now) };
        record.sLevel.m_iValue = Tier;
        foreach (var (kind, count, level) in Guards())
        {
            Array.Find(record.pUnitLevel, entry => entry.m_eCharaType == kind)?.SetLevel(level);
            // The count applies per camp: 3 guards of a kind and two camps give 6 units, and
            // without a camp there are none.
            var stationed = count * pieces.Count(piece => piece.Sign.Kind == FacilityType.GuardCamp);
            record.pEmployUnit.AddRange(
                Enumerable.Range(0, stationed).Select(_ => new EmploymentUnitInfo { m_eCharaType = kind, m_bCamp = true }));
        }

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
            FacilityType.GuardCamp => new CampRecord { m_pUnitData = Garrison() },
            _ => new FacilityBaseSaveData(),
        };
        (record.Ver, record.Hp, record.Type, record.Date) = (FacilityBaseSaveData.CurrentVersion, 1, (int)sign.Kind, "0");
        // A setting named "tier" plus the piece's sign overrides the plan's tier for pieces drawn
        // with that sign.
        record.Lv = levels.LevelOf(sign, Number($"tier {sign.Sign}", Tier));
        return record;
    }

    /// <summary>
    /// Commas separate the entries, and single spaces the kind, count and level within one. A
    /// missing setting gives no guards, while an unknown kind throws.
    /// </summary>
    private IEnumerable<(CharacterType Kind, int Count, int Level)> Guards() =>
        Text("guards").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(' '))
            .Select(words => (Enum.Parse<CharacterType>(words[0]), Column.ToInt(words[1]), Column.ToInt(words[2])));

    private UnitEmployData Garrison()
    {
        var garrison = new UnitEmployData();
        foreach (var (kind, count, level) in Guards())
            garrison.AddEmployUnit(kind, level, rental: false).AddCapacityNum(count);
        return garrison;
    }

    /// <summary>
    /// SaveRecord returns this as the base type, but the serializer goes by the runtime type, so
    /// the garrison is written too.
    /// </summary>
    private sealed class CampRecord : FacilityBaseSaveData
    {
        public UnitEmployData? m_pUnitData;
    }
}
