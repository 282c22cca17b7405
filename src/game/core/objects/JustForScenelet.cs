namespace Velmora.Game;

/// <summary>Lends static code a component to run routines on, across scene changes.</summary>
public sealed class JustForScenelet : Service<JustForScenelet>;
