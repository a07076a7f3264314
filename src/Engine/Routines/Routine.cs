using System.Collections;
using System.Runtime.CompilerServices;

namespace Quorin.Engine.Routines;

/// <summary>
/// The handle of a running frame-stepped routine. A routine may yield: null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForFrames"/>,
/// a <see cref="CustomYieldInstruction"/> (<see cref="WaitUntil"/>, <see cref="WaitWhile"/>, a scene
/// operation), another routine's handle, a task, or a nested IEnumerator, which runs at once to its
/// end before the outer routine goes on.
/// </summary>
public sealed class Routine
{
    private TaskCompletionSource? _finished;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal List<IEnumerator> Stack { get; } = [];

    internal RoutineWait Wait { get; set; }

    internal long WaitTarget { get; set; }

    internal object? WaitObject { get; set; }

    internal int LastStepFrame { get; set; }

    /// <summary>Stops the routine; it takes no further steps.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        WaitObject = null;
        Owner.Routines?.Remove(this);
        _finished?.TrySetResult();
    }

    /// <summary>Completes when the routine ends or is stopped.</summary>
    public TaskAwaiter GetAwaiter()
    {
        _finished ??= new TaskCompletionSource();
        if (!IsRunning) _finished.TrySetResult();
        return _finished.Task.GetAwaiter();
    }
}

internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    UnscaledTime,
    Frame,
    Instruction,
    Routine,
    Task,
}
