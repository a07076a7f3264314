/*
 * Drives the delegate state machine through states and compares the recorded enter, update and
 * exit calls with the expected order. The constructor fills one shared machine whose callbacks
 * write to the shared call list.
 */
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class StateMachineTests
{
    private enum Step
    {
        None,
        Create,
        Ready,
    }

    private readonly List<string> _calls = [];
    private readonly VlDelegateStateMachine<Step> _machine = new();

    public StateMachineTests()
    {
        foreach (var step in new[] { Step.Create, Step.Ready })
        {
            _machine.Add(step, () => _calls.Add("enter " + step), () => _calls.Add("update " + step), () => _calls.Add("exit " + step));
        }
        // None is registered without callbacks, so entering or updating it adds nothing to the
        // list.
        _machine.Add(Step.None);
    }

    [Fact]
    public void TheFirstStateOnlyEntersAndEachSwitchLeavesThenEnters()
    {
        // No state has been set yet, so this update must record nothing.
        _machine.Update();
        _machine.SetState(Step.Create);
        _machine.Update();
        _machine.SetState(Step.Ready);
        // Setting the current state again is not ignored: it exits Ready and enters it once more.
        _machine.SetState(Step.Ready);
        _machine.SetState(Step.None);
        _machine.Update();

        Assert.Equal(["enter Create", "update Create", "exit Create", "enter Ready", "exit Ready", "enter Ready", "exit Ready"], _calls);
        Assert.True(_machine.Equals(Step.None));
    }

    [Fact]
    public void ClearForgetsTheStatesWithoutLeavingAndKeepsTheCurrentValue()
    {
        _machine.SetState(Step.Ready);
        // Create, Ready and None make three.
        Assert.Equal(3, _machine.Count);

        _machine.Clear();
        _machine.Update();

        Assert.Equal(["enter Ready"], _calls);
        Assert.Equal(0, _machine.Count);
        Assert.False(_machine.IsValid(Step.Ready));
        // The value outlives its registration: Ready stays current although it is no longer valid,
        // and updating it does nothing.
        Assert.Equal(Step.Ready, _machine.CurrentState);
    }

    [Fact]
    public void CallbacksNotGivenDoNothing()
    {
        var machine = new VlDelegateStateMachine<Step>();
        machine.Add(Step.Create, () => _calls.Add("enter"));
        machine.Add(Step.Ready, null, () => _calls.Add("update"));

        machine.SetState(Step.Create);
        machine.Update();
        machine.SetState(Step.Ready);
        machine.Update();

        Assert.Equal(["enter", "update"], _calls);
        Assert.True(machine.IsValid(Step.Create));
        // This local machine was never given None, so that state is not valid here.
        Assert.False(machine.IsValid(Step.None));
    }
}
