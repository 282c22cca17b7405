/*
 * Drives iterators from one shared list: Start runs a new routine at once up to its first wait,
 * and the frame loop calls StepAll to advance those whose wait is over. Nested iterators sit on a
 * stack, the innermost on top. A finished routine stays listed until the sweep that ends StepAll.
 */
using System.Collections;

namespace Velmora.Engine;

/// <summary>Work spread over frames. It ends with its owner.</summary>
public sealed class Routine : IWait
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> _calls = [];
    private readonly Component _owner;
    private readonly bool _isTimedCall;
    /// <summary>
    /// The owner's counter at the start; once the owner's differs, IsDone turns true without any
    /// search of the list.
    /// </summary>
    private readonly int _epoch;
    private IWait? _waitingFor;
    private long _lastFrame;

    private Routine(Component owner, IEnumerator steps, bool isTimedCall)
    {
        _owner = owner;
        _isTimedCall = isTimedCall;
        _epoch = OwnerEpoch;
        _calls.Push(steps);
    }

    public bool IsDone => _calls.Count == 0 || _owner.IsDestroyed || _epoch != OwnerEpoch;

    private int OwnerEpoch => _isTimedCall ? _owner.CallEpoch : _owner.RoutineEpoch;

    public void Stop() => _calls.Clear();

    internal static Routine Start(Component owner, IEnumerator steps, bool isTimedCall)
    {
        var routine = new Routine(owner, steps, isTimedCall);
        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    internal static void StepAll()
    {
        // Count is read anew on each turn, so routines started by a step are visited too;
        // _lastFrame keeps them from advancing twice in a frame.
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (routine._lastFrame != Clock.Frame && routine._waitingFor is not { IsDone: false })
                routine.Advance();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Running.Clear();

    /// <summary>A step that throws ends the whole routine, nested ones and all: what it was doing cannot go on.</summary>
    private void Advance()
    {
        _lastFrame = Clock.Frame;
        try
        {
            while (!IsDone)
            {
                var steps = _calls.Peek();
                if (!steps.MoveNext())
                {
                    // The step may have called Stop and emptied the stack, where Pop would throw.
                    _calls.TryPop(out _);
                }
                else if (steps.Current is IEnumerator nested && !IsDone)
                {
                    // Pushing after a step that called Stop would revive the routine, hence the
                    // IsDone test.
                    _calls.Push(nested);
                }
                else
                {
                    // Anything but an IWait, null included, resumes in the next frame.
                    _waitingFor = steps.Current as IWait;
                    return;
                }
            }
        }
        catch (Exception failure) when (Guard.IsFault(failure))
        {
            _waitingFor = null;
            _calls.Clear();
            Guard.Report($"A routine of {Guard.Describe(_owner)} threw", failure);
        }
    }
}
