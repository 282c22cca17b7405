namespace Velmora.Engine;

/// <summary>
/// Keeps a fault of the game to the component, routine or handler that threw it: the error goes to the log with its stack
/// and the frame goes on, so that the scene's own watchdogs can still lead the player out.
/// </summary>
internal static class Guard
{
    // An error sink may throw to stop the frame at once, as the tests' does; that exception is passed on, not kept.
    private static Exception? _fromSink;

    /// <summary>Whether a catch should keep this exception rather than let it pass.</summary>
    public static bool IsFault(Exception failure) => !ReferenceEquals(failure, _fromSink);

    public static void Hook(Component component, string hook, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception failure) when (IsFault(failure))
        {
            Report($"{Describe(component)} threw in its {hook}", failure);
        }
    }

    /// <summary>Runs work that <paramref name="owner"/> asked for, such as a timed call or a click's handlers.</summary>
    public static void Call(Component owner, string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (IsFault(failure))
        {
            Report($"{Describe(owner)} threw in its {what}", failure);
        }
    }

    public static void Call(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (IsFault(failure))
        {
            Report($"{what} threw", failure);
        }
    }

    public static string Describe(Component component) => $"{component.GetType().Name} on \"{component.Node.Path}\"";

    public static void Report(string what, Exception failure)
    {
        try
        {
            Log.Error(what, failure);
        }
        catch (Exception sinkFailure)
        {
            _fromSink = sinkFailure;
            throw;
        }
    }
}
