namespace Velmora.Engine;

/// <summary>The player's profile cannot be used. The message is written for the player.</summary>
public sealed class ProfileException(string message, Exception? cause = null) : Exception(message, cause);
