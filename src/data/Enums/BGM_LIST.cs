/*
 * Numbers the tracks from 0, so MAX equals their count, 8.
 */
namespace TovrinV5.Data;

/// <summary>The music tracks.</summary>
public enum BGM_LIST
{
    TITLE,
    EDIT_01,
    EDIT_02,
    SELECT_01,
    BATTLE_01,
    BATTLE_02,
    WIN,
    LOSE,
    MAX,
}
