/*
 * Walks one town, whose fortress is level 3, through four groups of windows in a fixed order. The
 * groups share the game, so each must close what it opened before the next one operates a
 * facility. The hero group also leaves state behind: it adds units and spells and sets hero 0
 * resting, and the army group then ends that rest. Pictures go through Save, which lets the
 * windows settle first.
 */
using TovrinV5.Data;
using Velmora.Game;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tools;

/// <summary>The information and upgrade windows, the research windows, the hero windows and the army list.</summary>
public sealed class InformationShots : IShots
{
    public void Take(Album album)
    {
        using var game = BaseActions.StartInTown(fortressLevel: 3);
        TakeFacilities(game, album);
        TakeResearch(game, album);
        TakeHeroes(game, album);
        TakeArmy(game, album);
    }

    private static void TakeFacilities(GameDriver game, Album album)
    {
        foreach (var type in new[] { Fortress, GoldPomp, ManaTank, ArrowTower, Inn, Wall_L, BlockStaircaseL, HeroBase })
        {
            // Each type is operated twice, because Facility closes its window again after the
            // picture.
            Facility(game, album, type, "InfoBtn", "info");
            Facility(game, album, type, "UpgradeBtn", "upgrade");
        }

        // These three are pictured with their information window only.
        Facility(game, album, TrapBom, "InfoBtn", "info");
        Facility(game, album, DecoWindmill, "InfoBtn", "info");
        Facility(game, album, Monument_Mobile, "InfoBtn", "info");
    }

    private static void TakeResearch(GameDriver game, Album album)
    {
        game.Operate(Training, "LaboBtn");
        Save(game, album, "research-list");
        // Pairs a picture name with the path of the icon to click. Each pass returns with BackBtn
        // to the research list, where the next icon is found.
        foreach (var (name, icon) in new[]
        {
            ("unit", "Offense/item000"), ("unit-info", "Offense/item002/Info"),
            ("spell", "Defense/item000"), ("spell-info", "Defense/item003/Info"),
        })
        {
            game.Click(icon);
            Save(game, album, "research-" + name);
            game.Click("LaboAdvancedMenu/BackBtn");
        }

        game.Click("LaboMenu/CloseBtn");
    }

    private static void TakeHeroes(GameDriver game, Album album)
    {
        OpenHero(game, album, "hero-waiting");
        game.Click("HeroInfoMenu/RightBtn");
        Save(game, album, "hero-skill");
        // Sets the hero, so the next information window of the hero base and the next hero window
        // show the base occupied.
        game.Click("Recast/Button");
        game.Step(3);
        Facility(game, album, HeroBase, "InfoBtn", "info-set");
        OpenHero(game, album, "hero-set");
        game.Click("HeroInfoMenu/CloseBtn");
        game.Step(3);

        game.Do(() =>
        {
            foreach (var unit in new[] { CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_KNIGHT })
            {
                // Each unit is added first as employed and then to the employment list. The knight
                // occurs twice, so the army holds two knights and one archer.
                GlobalVariable.AddEmployUnit(unit, 1, 0, false);
                GlobalVariable.AddEmploymentUnit(unit);
            }

            GlobalVariable.AddMagicNum(MagicType.Explosion, 2);
            // A wait time 25 minutes ahead puts hero 0 to rest, which the wake button pressed
            // below depends on.
            GlobalVariable.GetPossessHeroData(0).SetWaitTime(GlobalVariable.GetNowTime().AddMinutes(25));
        });
        OpenHero(game, album, "hero-resting");
        game.Click("Wait/Btn");
        Save(game, album, "hero-wake");
        game.PressBack();
        // Initializes the hero window directly, with null as its first argument, for a hero that
        // was not reached through the base's list.
        game.Do(() => Sight.Node("HeroInfoMenu").Get<HeroInfoMenuManager>()
            .Initialize(null, CharacterType.HERO_ORRIN_CHAN, HeroBaseMenuType.INFO, 0));
        Save(game, album, "hero-plain");
        game.Click("HeroInfoMenu/CloseBtn");
    }

    private static void TakeArmy(GameDriver game, Album album)
    {
        game.MoveClock(TimeSpan.FromMinutes(1));
        // Ends the rest set in TakeHeroes by moving its end to the present, so the hero is no
        // longer waiting when the army list opens.
        game.Do(() => GlobalVariable.GetPossessHeroData(0).SetWaitTime(GlobalVariable.GetNowTime()));
        game.Click("TopMenu/BattleBtn");
        Save(game, album, "army");
        game.Do(() => Assets.Create("Prefab/UI/UpgradeShortMenu", Scene.Get(GlobalVariable.AnchorPath))
            .Get<UpgradeShortMenuManager>().Initialize(CharacterType.PC_KNIGHT, UpgradeInfoMode.Shortcut));
        Save(game, album, "shorten-research");
    }

    private static void Save(GameDriver game, Album album, string name)
    {
        // Half a second of play before each picture gives opening windows time to settle.
        game.Play(0.5f);
        album.Save(game, "information/" + name);
    }

    /// <summary>
    /// Opens a window, saves it and closes it again, then runs three steps so that the closing is
    /// done before the next operation. The picture's name is lowercased from type and mode: Wall_L
    /// with "upgrade" gives "information/wall_l-upgrade".
    /// </summary>
    private static void Facility(GameDriver game, Album album, FacilityType type, string button, string mode)
    {
        game.Operate(type, button);
        Save(game, album, $"{type}-{mode}".ToLowerInvariant());
        game.PressBack();
        game.Step(3);
    }

    /// <summary>
    /// Saves two pictures, the list under name plus "-list" and the first hero's window under the
    /// plain name. The window stays open, so the caller has to close it.
    /// </summary>
    private static void OpenHero(GameDriver game, Album album, string name)
    {
        game.Operate(HeroBase, "HeroBtn");
        Save(game, album, name + "-list");
        game.Click("HeroMenu/item000");
        Save(game, album, name);
    }
}
