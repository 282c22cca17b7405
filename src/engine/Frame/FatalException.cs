namespace Velmora.Engine;

/// <summary>A fault that the game cannot go on after. No frame keeps it: it ends the program, which says why.</summary>
public sealed class FatalException(string message, Exception? cause = null) : Exception(message, cause);
