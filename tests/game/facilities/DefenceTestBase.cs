namespace Velmora.Tests;

/// <summary>A battle map with attackers that stand still.</summary>
public abstract class DefenceTestBase : MapTestBase
{
    protected const int Column = 20;
    protected const int Row = 3;

    protected DefenceTestBase() => NewMap(SceneMode.Battle);

    /// <summary>A defence in the middle of the map, with play begun.</summary>
    protected static FacilityBaseClass Defend(FacilityType type)
    {
        var defence = Put(type, Column, Row);
        defence.SetCharacterMode(CharacterMode.Enemy);
        defence.PikOnBattleStartMessage();
        return defence;
    }

    /// <summary>A unit that many columns and rows from the defence.</summary>
    protected static CharaBaseClass Attacker(int dx, int dy, CharacterType type = CharacterType.PC_KNIGHT)
    {
        var unit = CharacterManager.Instance.Create(type, "unit")!.Get<CharaBaseClass>();
        unit.SetCharacterMode(CharacterMode.Player);
        unit.SetGroupMask(GroupMask.Player);
        unit.SetMaxHitPoint(1000);
        unit.m_eThinkState = CharaThinkState.Walk;
        unit.SetBlockPos(Column + dx, Row + dy);
        unit.SetPosition(MapManager.GetBlockPoint2WorldPos(unit.m_sBlockPos) + new Vector3(0f, unit.m_fOffsetY, 0f));
        return unit;
    }

    /// <summary>Runs battle steps and answers those, counted from 1, that made an effect of a kind.</summary>
    protected static List<int> Run(int steps, EffectType watched = default)
    {
        var effects = EffectManager.Instance.m_pEffList;
        return [.. Enumerable.Range(1, steps).Where(_ =>
        {
            var before = effects.Count;
            MapManager.UpdateAll();
            var made = effects.Skip(before).Any(effect => effect.m_eType == watched);
            EffectManager.Instance.UpdateEffect();
            return made;
        })];
    }
}
