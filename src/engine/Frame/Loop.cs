using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>The frame. A host calls <see cref="Step"/> thirty times a second and draws between the calls.</summary>
public static class Loop
{
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static readonly Queue<Component> Starting = [];
    private static readonly Phase FixedSteps = new("fixed step", static component => component.OnFixedStep());
    private static readonly Phase Updates = new("update", static component => component.OnUpdate());
    private static readonly Phase LateUpdates = new("late update", static component => component.OnLateUpdate());

    /// <summary>The last frame asked for the next one at once, without waiting or drawing.</summary>
    public static bool IsHurried { get; private set; }

    public static void Hurry() => IsHurried = true;

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void Step()
    {
        Clock.Frame++;
        IsHurried = false;
        App.BeginFrame();
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Guard.Call("Posted work", action);

        Input.BeginFrame();
        // Each handler is kept to itself in there; this keeps what is left, a fault of the pass itself.
        Guard.Call("Handing out the pointer and the keys", UiPointer.Dispatch);
        Input.PassWheelToWorld();

        StartNewcomers();
        FixedSteps.Run();
        StartNewcomers();
        Updates.Run();
        Routine.StepAll();
        StartNewcomers();
        LateUpdates.Run();
        Guard.Call("The change of scene", Scene.ChangeIfAsked);
        App.EndFrame();
    }

    public static void NotifyPause(bool paused) => NotifyAll("pause notice", component => component.OnPause(paused));

    public static void NotifyQuit() => NotifyAll("quit notice", static component => component.OnQuit());

    /// <summary>Back to an empty scene at frame 0. Loaded content stays cached.</summary>
    public static void Reset()
    {
        Scene.Reset();
        Routine.Reset();
        App.Reset();
        Input.Reset();
        UiPointer.Reset();
        Posted.Clear();
        Starting.Clear();
        FixedSteps.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        Overlay.Color = Color.Clear;
        Clock.Frame = 0;
    }

    internal static void QueueStart(Component component) => Starting.Enqueue(component);

    private static void NotifyAll(string hook, Action<Component> notice) =>
        Scene.Top.Broadcast<Component>(component => Guard.Hook(component, hook, notice));

    private static void StartNewcomers()
    {
        while (Starting.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            var kind = ComponentKind.Of(component.GetType());
            if (kind.HasFixedStep)
                FixedSteps.Add(component);
            if (kind.HasUpdate)
                Updates.Add(component);
            if (kind.HasLateUpdate)
                LateUpdates.Add(component);
            component.Start();
        }
    }
}
