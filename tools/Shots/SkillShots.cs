/*
 * Uses one game for the whole range of skills but starts a new battle for each, so no effect is
 * left over from the one before.
 */
namespace Velmora.Tools;

/// <summary>Each hero skill in mid-fight, at the height of its effect.</summary>
public sealed class SkillShots : IShots
{
    private const int FramesIntoSkill = SkillExecInfo.OpeningSteps + 14;

    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle();
        for (var type = SkillType.Sonic; type < SkillType.Max; type++)
        {
            game.StartBattle(SampleBattles.Keep, SampleBattles.Warband);
            game.DeployWarband();
            game.Play(4);
            game.Do(() => Fire(type));
            game.Step(FramesIntoSkill);
            album.Save(game, $"battle/skill-{type}");
        }
    }

    /// <summary>
    /// Creates the skill directly at the master knight's place. First throws when no such hero is
    /// on the field, so the warband must be deployed beforehand.
    /// </summary>
    private static void Fire(SkillType type)
    {
        var hero = CharacterManager.Instance.Units.First(unit => unit.m_eCharaType == CharacterType.HERO_MASTERKNIGHT);
        var skill = SkillManager.CreateSkill(type, hero.GetPosition());
        skill.SetBlockPos(hero.m_sBlockPos);
        skill.InitSkill(hero);
    }
}
