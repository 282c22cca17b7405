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
    public static bool IsFault(Exception failure) => failure is not FatalException && !ReferenceEquals(failure, _fromSink);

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

    /// <summary>As <see cref="Call(Component, string, Action)"/>, with what the work needs passed in, so that no closure is made.</summary>
    public static void Call<T>(Component owner, string what, T state, Action<T> work)
    {
        try
        {
            work(state);
        }
        catch (Exception failure) when (IsFault(failure))
        {
            Report($"{Describe(owner)} threw in its {what}", failure);
        }
    }

    /// <summary>Asks what <paramref name="owner"/> answers; one that throws answers no.</summary>
    public static bool Ask<T>(Component owner, string what, T state, Func<T, bool> question)
    {
        try
        {
            return question(state);
        }
        catch (Exception failure) when (IsFault(failure))
        {
            Report($"{Describe(owner)} threw in its {what}", failure);
            return false;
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

    public static void Call<T>(string what, T state, Action<T> work)
    {
        try
        {
            work(state);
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
