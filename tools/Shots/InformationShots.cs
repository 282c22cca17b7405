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
        foreach (var type in new[] { Fortress, GoldPomp, ManaTank, ArrowTower, Inn, Wall_L, BlockStaircaseL, HeroBase })
        {
            Facility(type, "InfoBtn", "info");
            Facility(type, "UpgradeBtn", "upgrade");
        }

        Facility(TrapBom, "InfoBtn", "info");
        Facility(DecoWindmill, "InfoBtn", "info");
        Facility(Monument_Mobile, "InfoBtn", "info");

        game.Operate(Training, "LaboBtn");
        Save("research-list");
        foreach (var (name, icon) in new[]
        {
            ("unit", "Offense/item000"), ("unit-info", "Offense/item002/Info"),
            ("spell", "Defense/item000"), ("spell-info", "Defense/item003/Info"),
        })
        {
            game.Click(icon);
            Save("research-" + name);
            game.Click("LaboAdvancedMenu/BackBtn");
        }

        game.Click("LaboMenu/CloseBtn");
        OpenHero("hero-waiting");
        game.Click("HeroInfoMenu/RightBtn");
        Save("hero-skill");
        game.Click("Recast/Button");
        game.Step(3);
        Facility(HeroBase, "InfoBtn", "info-set");
        OpenHero("hero-set");
        game.Click("HeroInfoMenu/CloseBtn");
        game.Step(3);

        game.Do(() =>
        {
            foreach (var unit in new[] { CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_KNIGHT })
            {
                GlobalVariable.AddEmployUnit(unit, 1, 0, false);
                GlobalVariable.AddEmploymentUnit(unit);
            }

            GlobalVariable.AddMagicNum(MagicType.Explosion, 2);
            GlobalVariable.GetPossessHeroData(0).SetWaitTime(GlobalVariable.GetNowTime().AddMinutes(25));
        });
        OpenHero("hero-resting");
        game.Click("Wait/Btn");
        Save("hero-wake");
        game.PressBack();
        game.Do(() => Sight.Node("HeroInfoMenu").Get<HeroInfoMenuManager>()
            .Initialize(null, CharacterType.HERO_ORRIN_CHAN, HeroBaseMenuType.INFO, 0));
        Save("hero-plain");
        game.Click("HeroInfoMenu/CloseBtn");
        game.MoveClock(TimeSpan.FromMinutes(1));
        game.Do(() => GlobalVariable.GetPossessHeroData(0).SetWaitTime(GlobalVariable.GetNowTime()));
        game.Click("TopMenu/BattleBtn");
        Save("army");
        game.Do(() => Assets.Create("Prefab/UI/UpgradeShortMenu", Scene.Get(GlobalVariable.AnchorPath))
            .Get<UpgradeShortMenuManager>().Initialize(CharacterType.PC_KNIGHT, UpgradeInfoMode.Shortcut));
        Save("shorten-research");

        void Save(string name)
        {
            game.Play(0.5f);
            album.Save(game, "information/" + name);
        }

        void Facility(FacilityType type, string button, string mode)
        {
            game.Operate(type, button);
            Save($"{type}-{mode}".ToLowerInvariant());
            game.PressBack();
            game.Step(3);
        }

        void OpenHero(string name)
        {
            game.Operate(HeroBase, "HeroBtn");
            Save(name + "-list");
            game.Click("HeroMenu/item000");
            Save(name);
        }
    }
}
