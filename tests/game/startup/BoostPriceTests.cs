/*
 * Checks that boost prices from a login reply overwrite the leading levels of a facility's price
 * table and leave the rest as loaded.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

public sealed class BoostPriceTests
{
    // A login reply may leave out a kind's prices, or give fewer than the kind has levels: the rest keep the table's.
    [Fact]
    public void TheLoginsPricesReplaceOnlyTheLevelsTheyGive()
    {
        using var game = GameDriver.StartAtTitle();
        (string Config, FacilityType Kind, int[] Given)[] cases =
        [
            ("{}", ManaPomp, []),
            ("{}", HeroBase, []),
            ("""{"iBoostGoldPit":[5,6]}""", GoldPomp, [5, 6]),
            ("""{"iBoostGoldPit":[5,6]}""", Inn, []),
            ("""{"iBoostBraveTavern":null}""", Inn, []),
        ];
        foreach (var (config, kind, given) in cases)
        {
            var (table, applied) = game.Get(() =>
            {
                // Apply changes the shared table, so it is reloaded for each case; otherwise
                // earlier prices would pass for the table's own.
                FacilityItemManager.Instance.LoadFromFile();
                var table = Prices(kind);
                BoostPrices.FromLogin(Json.Read<ConfigInfo>(config));
                BoostPrices.Apply();
                return (table, Prices(kind));
            });
            // Without this check, an empty or unpriced table would let the comparison pass and
            // prove nothing.
            Assert.True(table.Length > given.Length && table.Any(price => price > 0), $"{kind} has priced levels");
            // Given 5 and 6, levels 0 and 1 take them and the table's prices continue from level
            // 2.
            Assert.Equal([.. given, .. table[given.Length..]], applied);
        }

        static int[] Prices(FacilityType kind) =>
            [.. FacilityItemManager.Instance.GetLevelInfo(kind)!.m_itemList.Select(level => level.GetPramC())];
    }
}
