namespace Velmora.Desktop;

/// <summary>The program cannot start, for a reason that the player can remedy. The message is one line.</summary>
internal sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
