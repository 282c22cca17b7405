/*
 * Turns a kind, and for some kinds a level, into the names of its icon, large picture and model.
 * The two picture methods try their cases in order and build on _GetModelName or _GetCreature.
 * Those read enum member names or the order of s_eHeroTypes, so renaming or reordering them
 * changes which assets are asked for.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Game;

// The names of the kinds' models and pictures.
public sealed partial class CharacterManager
{
    private const string BlankIcon = "icon_blankb";
    /// <summary>
    /// By whole division, levels 0 to 2 give "01" and 3 to 5 give "02".
    /// </summary>
    private const int LevelsPerVariant = 3;

    /// <summary>The two digits of the colours that a unit wears at a level.</summary>
    public static string GetVariant(int iLevel) => $"{(iLevel / LevelsPerVariant) + 1:d2}";

    public string CreateIconFileName(CharacterType eType, int iLevel) => eType switch
    {
        CHR_NONE => BlankIcon,
        EX_KUMA => "NewIcon/EX/icon_ex_kuma_01",
        _ when IsHeroType(eType) => $"NewIcon/HERO/icon_{_GetModelName(eType)}",
        _ when IsNpcType(eType) => $"NewIcon/NPC/icon_{_GetModelName(eType)}_01",
        _ when _IsArmyType(eType) => $"NewIcon/PC/icon_pc_{_GetCreature(eType)}_{GetVariant(iLevel)}",
        _ => $"NewIcon/PC/{BlankIcon}{GetVariant(iLevel)}",
    };

    /// <summary>The large picture of the information windows.</summary>
    public string GetInfoIconFileName(CharacterType eType, int iLevel) => eType switch
    {
        HERO_ORRIN_CHAN => "orrinchan_01",
        _ when IsHeroType(eType) => _GetModelName(eType),
        _ when _IsArmyType(eType) => $"{_GetCreature(eType)}_{GetVariant(iLevel)}",
        _ => GetVariant(iLevel),
    };

    private static bool _IsArmyType(CharacterType eType) => eType is (>= PC_CARBUNCLE and <= PC_DRAGONAR) or PC_SUCCUBUS;

    /// <summary>
    /// Needs a name that starts with PC_, which callers ensure through _IsArmyType.
    /// </summary>
    private static string _GetCreature(CharacterType eType) => eType.ToString()["PC_".Length..].ToLowerInvariant();

    /// <summary>
    /// PC_ARCHER has its own case because its model is not named after the member. A kind that fits
    /// no case throws.
    /// </summary>
    private string _GetModelName(CharacterType eType) => eType switch
    {
        PC_ARCHER => "pc_cupid",
        _ when IsHeroType(eType) => $"hero_{Array.IndexOf(s_eHeroTypes, eType) + 1:d2}",
        _ when IsNpcType(eType) || _IsArmyType(eType) || eType is PC_MAID or PC_SLIME => eType.ToString().ToLowerInvariant(),
        _ => throw new ArgumentException($"{eType} has no model."),
    };
}
