namespace Velmora.Engine;

/// <summary>Content is missing or malformed. The message names what, and where.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
