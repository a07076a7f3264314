/*
 * Steps routines by calling MoveNext on the enumerator at the top of each one's stack. Start takes
 * the first step at once; after that RunStage asks IsWaitOver about each routine and calls Step
 * when the wait has ended. Step keeps going until BeginWait records a wait on the routine or the
 * routine stops. All wait state lives in the Routine itself, so the scheduler holds only the list
 * of routines.
 */
using System.Collections;

namespace Quorin.Engine.Routines;

/// <summary>Runs the routine stage of the frame: every routine whose wait is over takes its next step.</summary>
internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> _running = [];

    public int Count => _running.Count;

    /// <summary>
    /// The body runs up to its first wait before this returns, so the handle may already be
    /// finished.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        (owner.Routines ??= []).Add(routine);
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    public void RunStage()
    {
        var frame = world.Clock.FrameCount;
        // Routines started during the stage land beyond this count; Start has already stepped them
        // this frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsRunning || routine.LastStepFrame == frame) continue;
            if (IsWaitOver(routine)) Step(routine);
        }
        // Routine.Stop leaves this list alone, so stopped entries stay until here and the loop's
        // indexes hold.
        _running.RemoveAll(static r => !r.IsRunning);
    }

    public void StopAll()
    {
        // Stop can run awaiting code inline, which may change the list, hence the copy.
        foreach (var routine in _running.ToArray()) routine.Stop();
        _running.Clear();
    }

    private void Step(Routine routine)
    {
        routine.LastStepFrame = world.Clock.FrameCount;
        while (routine.IsRunning)
        {
            var top = routine.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                // An exception in a nested enumerator ends the whole routine; the outer ones don't
                // get to catch it.
                world.Report(error, $"Routine of {routine.Owner.GetType().Name} on \"{routine.Owner.Name}\"");
                routine.Stop();
                return;
            }
            // The body may have stopped its own routine, which empties the stack used below.
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.Stack.RemoveAt(routine.Stack.Count - 1);
                if (routine.Stack.Count == 0)
                {
                    routine.Stop();
                    return;
                }
                // The outer enumerator resumes in the same step, with no frame lost.
                continue;
            }
            if (BeginWait(routine, top.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when there is nothing to wait for and the routine goes on.</summary>
    private bool BeginWait(Routine routine, object? yielded)
    {
        var clock = world.Clock;
        routine.WaitObject = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                routine.Wait = RoutineWait.ScaledTime;
                routine.WaitTarget = clock.ScaledTicks + Clock.ToTicks(seconds.Seconds);
                return true;
            case WaitForSecondsRealtime seconds:
                routine.Wait = RoutineWait.UnscaledTime;
                routine.WaitTarget = clock.UnscaledTicks + Clock.ToTicks(seconds.Seconds);
                return true;
            case WaitForFrames frames:
                routine.Wait = RoutineWait.Frame;
                // In frame 10, a wait of 3 ends in frame 13; 0 or less counts as 1 and ends in
                // frame 11.
                routine.WaitTarget = clock.FrameCount + Math.Max(1, frames.Frames);
                return true;
            case CustomYieldInstruction instruction:
                if (!KeepWaiting(routine, instruction)) return false;
                routine.Wait = RoutineWait.Instruction;
                routine.WaitObject = instruction;
                return true;
            case IEnumerator nested:
                routine.Stack.Add(nested);
                // False makes Step run the pushed enumerator immediately.
                return false;
            case Routine other:
                if (!other.IsRunning) return false;
                routine.Wait = RoutineWait.Routine;
                routine.WaitObject = other;
                return true;
            case Task task:
                // Faulted and cancelled tasks also count as completed, and their exception is not
                // thrown into the routine.
                if (task.IsCompleted) return false;
                routine.Wait = RoutineWait.Task;
                routine.WaitObject = task;
                return true;
            // Null lands here, as does any value of an unlisted type.
            default:
                routine.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private bool IsWaitOver(Routine routine)
    {
        var clock = world.Clock;
        return routine.Wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.ScaledTime => clock.ScaledTicks >= routine.WaitTarget,
            RoutineWait.UnscaledTime => clock.UnscaledTicks >= routine.WaitTarget,
            RoutineWait.Frame => clock.FrameCount >= routine.WaitTarget,
            RoutineWait.Instruction => !KeepWaiting(routine, (CustomYieldInstruction)routine.WaitObject!),
            RoutineWait.Routine => !((Routine)routine.WaitObject!).IsRunning,
            RoutineWait.Task => ((Task)routine.WaitObject!).IsCompleted,
            _ => true,
        };
    }

    private bool KeepWaiting(Routine routine, CustomYieldInstruction instruction)
    {
        try
        {
            return instruction.KeepWaiting;
        }
        catch (Exception error)
        {
            world.Report(error, $"Wait of a routine of {routine.Owner.GetType().Name} on \"{routine.Owner.Name}\"");
            routine.Stop();
            // True keeps both callers from stepping the stopped routine: BeginWait reports a wait
            // and IsWaitOver answers false.
            return true;
        }
    }
}
