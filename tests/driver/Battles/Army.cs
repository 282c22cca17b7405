/*
 * Collects units, heroes and spells through chained With calls, then writes them into the game's
 * global state. Nothing in the game changes until Enlist runs, which must happen inside the game,
 * as in the arrange step of EnterBattle. Enlist empties the old army, adds the new one and
 * rebuilds the employment lists last, from what it has just set.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>What a player takes into a battle. Its icons are the units, then the heroes, then the spells.</summary>
public sealed class Army
{
    private readonly List<Troop> _troops = [];
    private readonly List<Spell> _spells = [];

    /// <summary>Adds units of a kind, or a hero.</summary>
    public Army With(CharacterType type, int count = 1, int level = 0)
    {
        _troops.Add(new Troop(type, count, level));
        return this;
    }

    public Army With(MagicType type, int count = 1, int level = 0)
    {
        _spells.Add(new Spell(type, count, level));
        return this;
    }

    /// <summary>Makes this the player's whole army. Use it inside the game.</summary>
    public void Enlist()
    {
        var characters = CharacterManager.Instance;
        GlobalVariable.GetEmploymentUnitList().Clear();
        // Hero entries are removed outright, while ordinary units and spells stay listed with a
        // count of zero.
        GlobalVariable.GetUnitInfoList().RemoveAll(unit => characters.IsHeroType(unit.m_eCharaType));
        GlobalVariable.GetUnitInfoList().ForEach(unit => unit.SetCapacityNum(0));
        GlobalVariable.GetMagicInfoList().ForEach(magic => magic.SetCapacityNum(0));
        foreach (var (type, count, level) in _troops)
        {
            characters.SetUnitLevel(type, level);
            GlobalVariable.AddEmployUnit(type, count, level, bRental: false);
            if (characters.IsHeroType(type))
            {
                // A hero the player already has is reused; otherwise one is created from the hero
                // data.
                var hero = GlobalVariable.GetPossessHeroData(type)
                    ?? GlobalVariable.AddPossessHeroData(GlobalVariable.GetHeroData(type)!);
                hero.SetWaitTime(GlobalVariable.GetNowTime());
                continue;
            }

            // Each call adds a single unit, so three knights take three calls. Heroes never get
            // here.
            for (var i = 0; i < count; i++)
                GlobalVariable.AddEmploymentUnit(type);
        }

        foreach (var (type, count, level) in _spells)
        {
            MagicManager.Instance.SetMagicLevel(type, level);
            GlobalVariable.AddMagicNum(type, count);
        }

        UnitManager.CreateEmployUnitList();
        MagicManager.Instance.CreateEmployMagicList();
    }

    private sealed record Troop(CharacterType Type, int Count, int Level);

    private sealed record Spell(MagicType Type, int Count, int Level);
}
