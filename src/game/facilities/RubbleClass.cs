namespace Velmora.Game;

/// <summary>What is left of a broken facility: a model and nothing more.</summary>
public sealed class RubbleClass : FacilityBaseClass;
