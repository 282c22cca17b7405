namespace Velmora.Game;

/// <summary>Doubles a hero's attack against units. It never ends by itself.</summary>
public sealed class AbilitySkillConquestClass : SkillBaseClass
{
    protected override SkillType PowerRow => SkillType.None;

    protected override void _Step()
    {
        if (m_pCharaBaseClass is not { } pHero || pHero.GetThinkState() != CharaThinkState.Attack)
            return;
        var iFactor = pHero.GetAttackObj()?.m_eObjType == ObjType.Character ? 2 : 1;
        pHero.ChangeAttackValue(_GetTableAttack(pHero) * iFactor);
    }
}
