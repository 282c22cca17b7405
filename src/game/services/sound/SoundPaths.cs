/*
 * Turns a sound's enum value into its resource path: music looks its name up in a table by
 * position, while effects use the lower-cased enum member unless the switch names another file.
 */
namespace Velmora.Game;

/// <summary>The resource of each music track and sound effect.</summary>
public static class SoundPaths
{
    /// <summary>
    /// Indexed by the numeric value of BGM_LIST, so the order here must follow that enum.
    /// </summary>
    private static readonly string[] s_strTracks =
        ["title", "edit_01", "quest02", "select_01", "battle_01", "boss01", "questclear", "gameover"];

    public static string Of(BGM_LIST eTrack) => "Sound/Bgm/tesk_bgm_" + s_strTracks[(int)eTrack];

    /// <summary>
    /// SYS_CANCEL has no arm and becomes "Sound/SE/tesk_sys_cancel"; renaming such a member
    /// therefore changes the path it loads.
    /// </summary>
    public static string Of(SE_LIST eEffect) => "Sound/SE/tesk_" + eEffect switch
    {
        SE_LIST.EFFECT_HERO_CALL => "effect_herosumon",
        SE_LIST.SYS_PURCHASE => "sys_yes",
        SE_LIST.SYS_EDHIT_CANCEL => "sys_edit_cancel",
        SE_LIST.SYS_MESSAGE_SKIP => "sys_mes_enter",
        SE_LIST.ACTION_CAST_A => "action_mage_a02",
        SE_LIST.ACTION_CAST_B => "action_mage_b02",
        SE_LIST.ACTION_HERO_A => "effect_skill_attack_a",
        SE_LIST.ACTION_HERO_B => "effect_skill_attack_b",
        SE_LIST.ACTION_HERO_H => "effect_skill_attack_h",
        SE_LIST.ACTION_HERO_R => "effect_skill_attack_r",
        SE_LIST.ACTION_MAID => "action_maestro",
        SE_LIST.EFFECT_SKILL_R_02 => "effect_skill_r02",
        SE_LIST.EFFECT_SKILL_R_03 => "effect_skill_r03",
        SE_LIST.EFFECT_SLIME_WALK => "effect_Slime_a",
        SE_LIST.EFFECT_SLIME_TOVRIN => "effect_Slime_b",
        _ => eEffect.ToString().ToLowerInvariant(),
    };
}
