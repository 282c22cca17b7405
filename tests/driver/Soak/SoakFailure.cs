namespace Velmora.Driver;

/// <summary>What the random player found: the seed, the fault and the actions that led to it.</summary>
public sealed class SoakFailure(string message, Exception? cause) : Exception(message, cause);
