namespace Velmora.Driver;

/// <summary>The game did not do what the driver asked for or waited for.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
