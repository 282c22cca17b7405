using System.Text.RegularExpressions;
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>What a player owns, as lines of text that are the same for a game and a server that agree.</summary>
public static partial class Holdings
{
    /// <summary>Lets the game send what it has queued, and nothing else. Lists the lines that only one side has.</summary>
    public static List<string> DifferencesFromServer(this GameDriver game)
    {
        game.WaitUntil(() => FacilityAutoUpload.Instance.SendAndWait());
        var client = game.Owned();
        var server = game.ReadPlayer(player => Describe(player.Record));
        return [.. client.Except(server).Select(line => "game: " + line),
            .. server.Except(client).Select(line => "server: " + line)];
    }

    /// <summary>What the game shows the player to own.</summary>
    public static List<string> Owned(this GameDriver game) => game.Get(() =>
    {
        var record = new PlayerSaveDataServer(GlobalVariable.GetPlayerInfo()) { pFactoryData = [] };
        FacilityDataManager.CreateSaveData(ref record.pFactoryData);
        return Describe(record);
    });

    private static List<string> Describe(PlayerSaveDataServer record) =>
    [
        $"gold {record.sGold.m_iValue}",
        $"mana {record.sMana.m_iValue}",
        $"resource {record.sResource.m_iValue}",
        $"crystals {record.iFreeCrystal} + {record.iCrystal}",
        $"workers {record.sWorker.m_iValue}, friends {record.iFriendMax}, recovery {record.iStorageMax}",
        $"army {string.Join(' ', record.pEmployUnit.Select(unit => unit.m_eCharaType))}",
        .. record.pUnit.Where(unit => unit.m_iNum > 0).Select(unit => $"{unit.m_iNum} of {unit.m_eCharaType}"),
        .. record.pMagic.Where(magic => magic.m_iNum > 0).Select(magic => $"{magic.m_iNum} of {magic.m_eMagicType}"),
        .. record.pUnitLevel.Select(unit => $"{unit.m_eCharaType} at level {unit.m_iLevel}"),
        .. record.pMagicLevel.Select(Json.Write),

        // The game adds the obstacles at the ends of the ground by itself, each time it loads a layout without them, and makes
        // the staircases of stair blocks from their blocks: a staircase that a moved block left in the game's list is not owned.
        .. record.pFactoryData.Where(item => !IsStaircase(item)).Select(Describe).Where(line => !line.Contains("Obstacle")),
    ];

    private static bool IsStaircase(FacilitySaveItem item) =>
        new FacilityBaseSaveData(item.GetData()).GetFacilityType() is FacilityType.StaircaseL or FacilityType.StaircaseR;

    private static string Describe(FacilitySaveItem item)
    {
        var piece = new FacilityBaseSaveData(item.GetData());
        var queues = piece.GetFacilityType() is FacilityType.Inn or FacilityType.GuardCamp or FacilityType.MagicLabo
            ? string.Join(' ', QueueEntry().Matches(item.GetData()).Select(entry => entry.Value))
            : "";
        return $"{item.GetName()} {piece.GetFacilityType()} level {piece.Lv} making {piece.Make} {queues}";
    }

    [GeneratedRegex("""(m_eCharaType|m_eType|m_iCapacityNum|m_iNum)\W+\d+""")]
    private static partial Regex QueueEntry();
}
