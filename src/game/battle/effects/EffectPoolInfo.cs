namespace Velmora.Game;

/// <summary>A hidden template that effects of one kind and path are copied from.</summary>
public readonly record struct EffectPoolInfo(EffectType m_eEffType, EffectBaseClass m_pEffBaseClass)
{
    public EffectType GetEffectType() => m_eEffType;
    public EffectBaseClass GetEffectClass() => m_pEffBaseClass;
}
