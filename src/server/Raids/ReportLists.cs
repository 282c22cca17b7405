using System.Text;

namespace Velmora.Server;

/// <summary>
/// The lists of a raid's report that the server keeps for both players to see: the battle's log, which the replay plays,
/// and the units and spells used, which the log rows show. Each is kept only as the game writes it.
/// </summary>
internal static class ReportLists
{
    /// <summary>The log as the game writes it: its records, in the order of their frames.</summary>
    /// <exception cref="Refusal">It is no such log, or longer than a battle makes it.</exception>
    public static string History(string? text)
    {
        if (Json.TryRead<List<BattleLogInfo>>(text) is not { Count: <= Tuning.MostLogRecords } records
            || records.Where((record, i) => record.sFrame < 0 || (i > 0 && record.sFrame < records[i - 1].sFrame)).Any())
        {
            throw new Refusal(ResultCode.BadRequest);
        }

        return Json.Write(records);
    }

    /// <summary>Refuses a replay larger than a battle makes, which the game could not download whole.</summary>
    /// <exception cref="Refusal">A snapshot is no record, or the replay is larger than a message may carry.</exception>
    public static void Downloadable(Raid raid, Replay replay)
    {
        if (Json.TryRead<PlayerSaveDataServer>(replay.Attacker) == null
            || Json.TryRead<PlayerSaveDataServer>(replay.Defender) == null
            || Encoding.UTF8.GetByteCount(Json.Write(BattleLogArea.Download(raid, replay))) > Zipper.MaxContentLength)
        {
            throw new Refusal(ResultCode.BadRequest);
        }
    }

    /// <summary>
    /// The units used, one entry for each kind (and a rented one of its own), no more than the army that the attacker had
    /// when the battle was served. None is an empty list.
    /// </summary>
    /// <param name="army">How many units the attacker had; none for a hold from before the server kept it.</param>
    /// <exception cref="Refusal">An entry is of an unknown kind or none, or there are more than the attacker had.</exception>
    public static string Units(string? text, long? army)
    {
        var units = string.IsNullOrEmpty(text) ? [] : Json.TryRead<List<SendUnitInfo>>(text);
        if (units == null || units.Exists(unit => unit is not { num: > 0, level: >= 0 } || !IsKnown((CharacterType)unit.type))
            || units.DistinctBy(unit => (unit.type, unit.rental)).Count() != units.Count
            || units.Sum(unit => (long)unit.num) > (army ?? long.MaxValue))
        {
            throw new Refusal(ResultCode.BadRequest);
        }

        return Json.Write(units);
    }

    /// <summary>The spells used, one entry for each known kind. None is an empty list.</summary>
    /// <exception cref="Refusal">An entry is of an unknown kind or none, or a kind comes twice.</exception>
    public static string Spells(string? text)
    {
        var spells = string.IsNullOrEmpty(text) ? [] : Json.TryRead<List<SendMagicInfo>>(text);
        if (spells == null || spells.Exists(spell =>
                spell is not { num: > 0, level: >= 0, type: > (int)MagicType.None and < (int)MagicType.Max })
            || spells.DistinctBy(spell => spell.type).Count() != spells.Count)
        {
            throw new Refusal(ResultCode.BadRequest);
        }

        return Json.Write(spells);
    }

    private static bool IsKnown(CharacterType kind) => kind is > CharacterType.CHR_NONE and < CharacterType.Max;
}
