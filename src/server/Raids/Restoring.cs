using Newtonsoft.Json;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Server;

/// <summary>
/// Whether the game can bring an entry of a battle's fortress back from its save record. The game reads each record as
/// its own kind's and drops an entry that fails that reading or a date in it, after the members that every record
/// shares have passed. This mirrors that reading for the kinds that a battle counts: the targets and the special
/// decorations. Every other kind is taken as the shared members read it.
/// </summary>
internal static class Restoring
{
    public static bool Restores(FacilityType kind, string? data)
    {
        try
        {
            return kind switch
            {
                GoldPomp => Pump(Json.Read<GoldPompSaveData>(data)),
                ManaPomp => Pump(Json.Read<ManaPompSaveData>(data)),
                GoldTank => Json.Read<GoldTankSaveData>(data) is not null,
                ManaTank => Json.Read<ManaTankSaveData>(data) is not null,
                Training => Json.Read<TrainingLaboSaveData>(data) is var training
                    && (!IsCurrent(training) || training.m_tCompDate == null || IsDate(training.m_tCompDate)),
                Inn => Json.Read<InnRecord>(data) is var inn
                    && (!IsCurrent(inn) || inn.m_sBoostEndTime == null || IsDate(inn.m_sBoostEndTime)),
                GuardCamp => Json.Read<GuardCampRecord>(data) is not null,
                MagicLabo => Json.Read<MagicLaboRecord>(data) is not null,
                HeroBase => Json.Read<HeroBaseRecord>(data) is var hero
                    && (!IsCurrent(hero) || hero.m_sBoostEndTime == null || IsDate(hero.m_sBoostEndTime)),
                SpecialDeco_00 or SpecialDeco_01 => Json.Read<FacilityDecoSaveData>(data) is var deco
                    && (!IsCurrent(deco) || string.IsNullOrEmpty(deco.sEndEffectTime) || IsDate(deco.sEndEffectTime)),
                _ => true,
            };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A pump always reads when it last produced; a boost's end only when it has one.
    private static bool Pump(PompSaveData pump) =>
        !IsCurrent(pump) || (IsDate(pump.m_lastUpdateDate) && (pump.m_sBoostEndTime == null || IsDate(pump.m_sBoostEndTime)));

    // A record of another version is taken for its shared members only, and nothing more of it is read.
    private static bool IsCurrent(FacilityBaseSaveData record) => record.Ver == FacilityBaseSaveData.CurrentVersion;

    private static bool IsDate(string? text) => DateText.TryParse(text, out _);

    // The records of the kinds whose own members only the game knows, as far as their reading can fail. Only the
    // reading fills them.
#pragma warning disable CS0649

    private sealed class InnRecord : FacilityBaseSaveData
    {
        public UnitQueue? unitData;
        public NumberInfo? num;
        public string? m_sBoostEndTime;
        public bool m_bBoost;
    }

    private sealed class GuardCampRecord : FacilityBaseSaveData
    {
        public UnitEmployData? m_pUnitData;
        public UnitQueue? m_pProduceData;
    }

    private sealed class MagicLaboRecord : FacilityBaseSaveData
    {
        public MagicQueue? magicData;
    }

    private sealed class HeroBaseRecord : FacilityBaseSaveData
    {
        public int m_iHeroID;
        public RankUps? m_pHeroData;
        public bool m_bUpgrade;
        public string? m_sBoostEndTime;
        public bool m_bBoost;
    }

    private sealed class RankUps
    {
        public List<HeroInfo>? m_pUpgradeHeroData;
    }

    private sealed class UnitQueue
    {
        public List<UnitInQueue?>? m_pProductionUnit;
    }

    private sealed class MagicQueue
    {
        public List<MagicInQueue?>? m_pProductionMagic;
    }

    private abstract class InQueue
    {
        public int m_iCapacityNum;

        [JsonConverter(typeof(IsoDateConverter))]
        public DateTime m_tLastUpdateTime;

        [JsonConverter(typeof(IsoDateConverter))]
        public DateTime m_tComplleteTime;
    }

    private sealed class UnitInQueue : InQueue
    {
        public int m_iIndex;
        public CharacterType m_eCharaType;
        public int m_iMaxCapacityNum;
    }

    private sealed class MagicInQueue : InQueue
    {
        public MagicType m_eType;
    }
#pragma warning restore CS0649
}
