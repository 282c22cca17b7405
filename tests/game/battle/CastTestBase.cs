namespace Velmora.Tests;

/// <summary>A battle in which only effects, skills and spells run, on small tables of their own.</summary>
public abstract class CastTestBase : FightTestBase
{
    protected const int Power = 100;

    protected CastTestBase() => SkillManager.ReleaseSkill();

    protected static MagicManager Magic => MagicManager.Instance;

    /// <summary>Steps in the battle's order. Units stay where they were stood, and can be hit in every step.</summary>
    protected static void StepCasts(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Effects.UpdateEffect();
            SkillManager.UpdateSkill();
            Magic.Process();
            CharacterManager.Instance.Units.ForEach(unit => unit.m_iInvincibleTime = 0);
        }
    }

    /// <summary>Runs all casts to their end, and tells when which cells' hit points changed: "16: 0/20; end 85".</summary>
    /// <param name="opening">Steps that are not counted.</param>
    /// <param name="watched">Those to watch. Cells are "row/column", and neighbours are joined as "row/first-last".</param>
    protected static string Timeline(int opening, IReadOnlyList<ModelBase> watched)
    {
        var events = new List<string>();
        var step = -opening;
        while (Magic.GetMagicExecDataNum() + SkillManager.GetExecSkillNum() > 0)
        {
            Assert.True(++step < 1000, "The cast never ends.");
            var before = watched.Select(model => model.GetHitPoint()).ToList();
            StepCasts();
            var cells = watched.Where((model, i) => model.GetHitPoint() != before[i])
                .Select(model => model.m_sBlockPos).ToHashSet();
            if (cells.Count > 0)
                events.Add($"{step}: {Describe(cells)}");
        }

        return string.Join("; ", events.Append($"end {step}"));
    }

    protected static CharaBaseClass[] Crowd(Range columns, Range rows, CharacterMode side = CharacterMode.Enemy) =>
        [.. from y in Numbers(rows) from x in Numbers(columns) select Unit(CharacterType.PC_KNIGHT, x, y, side)];

    protected static FacilityBaseClass Hostile(FacilityType type, int x, int y)
    {
        var facility = Put(type, x, y);
        facility.SetCharacterMode(CharacterMode.Enemy);
        facility.SetMaxHitPoint(Health);
        return facility;
    }

    /// <summary>Both ends included.</summary>
    private static IEnumerable<int> Numbers(Range range) =>
        Enumerable.Range(range.Start.Value, range.End.Value - range.Start.Value + 1);

    private static string Describe(HashSet<FacilityBlockPos> cells) => string.Join(' ',
        from cell in cells
        where !cells.Contains(cell with { x = cell.x - 1 })
        orderby cell.y, cell.x
        let last = Enumerable.Range(cell.x, 40).First(x => !cells.Contains(cell with { x = x + 1 }))
        select last == cell.x ? $"{cell.y}/{cell.x}" : $"{cell.y}/{cell.x}-{last}");
}
