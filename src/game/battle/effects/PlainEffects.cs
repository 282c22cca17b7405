namespace Velmora.Game;

/// <summary>An explosion without behaviour of its own.</summary>
public sealed class EffBomClass : EffectBaseClass;

/// <summary>A facility's breakdown, without behaviour of its own.</summary>
public sealed class EffBreakFacilityClass : EffectBaseClass;

/// <summary>Smoke without behaviour of its own.</summary>
public sealed class EffSmokeClass : EffectBaseClass;
