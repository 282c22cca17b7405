/*
 * Builds asset paths, through the game's own naming methods where the tests have one to call, and
 * looks them up in the assets. Each test gathers what it can't find and hands it to AssertNone, so
 * one run reports the whole list instead of stopping at the first gap. Tables is loaded once for
 * the class and supplies unit kinds and their level counts, while Units is the shared manager that
 * names icons and creates units.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>
/// The pictures, templates, colours and clips whose paths the game puts together from a kind, a level or a language. A
/// missing one throws in the middle of a scene, or leaves a unit in the wrong colours, so every one is asked for here.
/// </summary>
[Collection(StaticState.Name)]
public sealed class NamedAssetTests : MapTestBase
{
    private static readonly CharacterType[] PlayerUnits =
        [PC_KNIGHT, PC_ARCHER, PC_DRAGONAR, PC_GOLEM, PC_CARBUNCLE, PC_WIZARD, PC_FAIRY, PC_SUCCUBUS];

    private static readonly CharacterTables Tables = CharacterTables.Load();

    private static CharacterManager Units => CharacterManager.Instance;

    [Fact]
    public void EveryUnitHasItsIconsPortraitColoursAndClipsAtEveryLevel()
    {
        var heroes = Tables.m_pCharaInfoList.Select(info => info.m_eType).Where(Units.IsHeroType).ToList();
        var enemies = Tables.m_pCharaInfoList.Select(info => info.m_eType).Where(Units.IsNpcType).ToList();
        // Both lists come from the tables, and an empty one would let the loops below pass without
        // checking any hero or enemy.
        Assert.NotEmpty(heroes);
        Assert.NotEmpty(enemies);
        var missing = new List<string>();

        foreach (var (kind, level) in PlayerUnits.Concat(heroes).SelectMany(kind => Levels(kind).Select(level => (kind, level))))
        {
            // A hero's icon needs a second picture with _f added to its name; the info icon below
            // has no such twin.
            var borrowed = Units.IsHeroType(kind) ? new[] { "", "_f" } : [""];
            missing.AddRange(borrowed.Select(suffix => Units.CreateIconFileName(kind, level) + suffix)
                .Select(icon => "design/UI/CharaIcon/" + icon).Where(NoPicture));
            missing.AddRange(new[] { "design/UI/CharaIcon/InfoIcon/" + Units.GetInfoIconFileName(kind, level) }.Where(NoPicture));
        }

        missing.AddRange(enemies.Select(kind => "design/UI/CharaIcon/" + Units.CreateIconFileName(kind, 0)).Where(NoPicture));

        // Workers are coloured by their number, slimes by their colour, and fighters by their level.
        var levels = PlayerUnits.Concat(heroes).Concat(enemies).SelectMany(kind => Levels(kind).Select(level => (kind, level)))
            .Concat(Enumerable.Range(0, GlobalVariable.MaxWorkers).Select(level => (PC_MAID, level)))
            .Concat(new[] { SlimeType.Blue, SlimeType.Red, SlimeType.Gold }.Select(colour => (PC_SLIME, (int)colour)));
        foreach (var (kind, level) in levels)
        {
            // The palette path is asked of a created unit after its colour is set, and a null path
            // means that there is no palette to look for. Each unit is destroyed again so that
            // they don't pile up over the loop.
            var unit = Units.Create(kind, kind.ToString()).Get<CharaBaseClass>();
            unit.ChangeModelColor(level);
            if (unit.GetPalettePath() is { } palette && Assets.FindPalette(palette) == null)
                missing.Add($"{palette} ({kind} at level {level + 1})");
            unit.Node.Destroy();
        }

        missing.AddRange(
            from info in Tables.m_pCharaAnimInfoList
            from clip in info.m_strAnimeName.Skip(1)
            where Assets.FindClip("design/character/anime/" + clip) == null
            select $"design/character/anime/{clip} ({info.m_eType})");

        AssertNone(missing);
    }

    [Fact]
    public void EveryFacilityHasItsModelAtEveryLevel_ItsScaffold_AndItsIcons()
    {
        var tables = FacilityItemManager.Instance;
        var kinds = Enum.GetValues<FacilityType>().Where(kind => kind != FacilityType.None && tables.GetItem(kind) != null).ToList();
        // Shows that the lookup found real kinds, since an empty list would leave nothing to
        // check.
        Assert.Contains(FacilityType.ArrowTower, kinds);
        var missing = new List<string>();

        foreach (var kind in kinds)
        {
            // A kind without level rows still has its level 0 model asked for, because the count
            // is raised to 1.
            var levels = tables.GetLevelInfo(kind)?.m_itemList ?? [];
            missing.AddRange(Enumerable.Range(0, Math.Max(levels.Count, 1)).Select(level => MapManager.GetModelFileName(kind, level))
                .Where(path => path == "" || Assets.FindTemplate(path) == null).Select(path => $"the model of {kind}: \"{path}\""));

            // Only what takes time to build stands in scaffolding.
            var size = tables.GetItem(kind)!.m_iBlockSize;
            // Blocks are exempt even when they take time. The width is written with two digits, so
            // 3 asks for bdg_Construction_03.
            if (!MapManager.IsBlockType(kind) && levels.Any(level => level.m_tTimeSpan > TimeSpan.Zero)
                && Assets.FindTemplate($"Prefab/facilities/bdg_Construction_{size:00}") == null)
                missing.Add($"the scaffold of {kind}, {size} wide");
        }

        var articles = tables.m_pItemList.SelectMany(tab => tab).ToList();
        // Treasure and shield articles find their icon by item ID, the others by facility type. An
        // empty name means that there is no icon to look for.
        missing.AddRange(articles
            .Select(item => item.m_eMenuKind is FacilityAssetMenuKind.Treasure or FacilityAssetMenuKind.Shield
                ? FacilityMenuBtn.GetIconFile(item.m_itemID)
                : FacilityMenuBtn.GetIconFile(item.m_eFacilityType))
            .Where(icon => icon != "").Select(icon => FacilityMenuBtn.IconFolder + icon).Where(NoPicture));

        // The result page shows the buff of the decoration won, or the plain icon for resources.
        missing.AddRange(new[] { FacilityType.SpecialDeco_00, FacilityType.SpecialDeco_01 }.Select(SpecialDecoManager.GetSpDecoType)
            .Append(SpecialDecoType.None).Select(SpecialDecoManager.GetIcon).Select(icon => "design/UI/Result/" + icon).Where(NoPicture));

        foreach (var trap in Enum.GetValues<FacilityType>().Where(MapManager.IsFacilityTrapType))
        {
            // The template is created only to be asked for its panel picture at both values of the
            // flag, and is then destroyed.
            var model = Assets.Create(MapManager.GetModelFileName(trap, 0), active: false).Get<TrapBaseClass>();
            missing.AddRange(new[] { false, true }.Select(model.GetPanelPicturePath).Where(NoPicture));
            model.Node.Destroy();
        }

        AssertNone(missing);
    }

    [Fact]
    public void EveryPictureThatALanguageOrAScreenChoosesExists()
    {
        // Screens of different sizes can share a title picture, so the names are made distinct
        // before each gets its _j and _e version.
        var titles = new[] { (960, 544), (1136, 640), (1280, 800), (1024, 768), (960, 640), (1920, 1080) }
            .Select(size => TitleLayout.For(size.Item1, size.Item2).Picture).Distinct();
        string[] pictures =
        [
            .. titles.SelectMany(title => new[] { $"design/UI/Title/{title}_j", $"design/UI/Title/{title}_e" }),
            .. new[] { 1, 2 }.SelectMany(banner => new[] { $"design/UI/BreakRush/break_{banner}_j", $"design/UI/BreakRush/break_{banner}_e" }),
            .. Enumerable.Range(0, MapManager.CorrectionIconCount).Select(index => $"design/UI/3D/Correction/tex/icon_020{index}"),
        ];

        AssertNone(pictures.Where(NoPicture));
    }

    /// <summary>
    /// Yields zero-based levels. A kind without level rows counts as 0, raised to 1, and so still
    /// yields level 0.
    /// </summary>
    private static IEnumerable<int> Levels(CharacterType kind) =>
        Enumerable.Range(0, Math.Max(Tables.GetCharaLevelInfo(kind)?.m_itemList.Count ?? 0, 1));

    private static bool NoPicture(string path) => Assets.FindPicture(path) == null;

    /// <summary>
    /// Names each missing path once, on a line of its own. A lazy query passed in does its lookups
    /// only here.
    /// </summary>
    private static void AssertNone(IEnumerable<string> missing)
    {
        var list = string.Join('\n', missing.Distinct());
        Assert.True(list == "", "Missing:\n" + list);
    }
}
