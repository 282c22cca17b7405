/*
 * Numbers the tiers in groups of three between unRank and GM, so silver_2 is 3 + 2 = 5.
 */
namespace TovrinV5.Data;

/// <summary>Ranking tier of a player.</summary>
public enum RankingType
{
    unRank = 0,
    bronze_1 = 1,
    bronze_2 = 2,
    bronze_3 = 3,
    silver_1 = 4,
    silver_2 = 5,
    silver_3 = 6,
    gold_1 = 7,
    gold_2 = 8,
    gold_3 = 9,
    Diamond_1 = 10,
    Diamond_2 = 11,
    Diamond_3 = 12,
    GM = 13,
}
