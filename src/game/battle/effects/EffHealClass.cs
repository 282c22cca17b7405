namespace Velmora.Game;

/// <summary>The aura of a heal. It stays where it was made unless it is given a unit to go with.</summary>
public sealed class EffHealClass : EffectBaseClass
{
    public ModelBase? m_pModelBaseClass;

    public override void InitAttack(Component? obj)
    {
        m_pModelBaseClass = (ModelBase)obj!;
        Node.SetParent(m_pModelBaseClass.Node);
        SetPosition(new Vector3(0f, m_pModelBaseClass.m_vSize.Y * 0.5f, 1f));
    }
}
