namespace Velmora.Game;

/// <summary>The fairy, who heals those that go on foot.</summary>
public sealed class fairly() : HealerUnitClass(new(SE_LIST.ACTION_FAIRY, SE_LIST.ACTION_DEATH_F2, "fairy"))
{
    protected override float CollisionSize => 4f;

    protected override bool _CanHeal(CharaBaseClass pUnit) => !pUnit.IsSkyMode();
}
