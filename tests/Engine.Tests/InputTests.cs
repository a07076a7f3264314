using System.Numerics;

namespace Quorin.Engine.Tests;

public sealed class InputTests : HostedTest
{
    
    [Fact]
    public void TheMouseIsOneTouchThroughItsPhases()
    {
        var phases = new List<TouchPhase>();
        var probe = new SceneObject("probe").AddComponent<Recorder>();
        probe.Log = [];
        probe.OnUpdate = _ =>
        {
            if (Input.TouchCount == 1) phases.Add(Input.GetTouch(0).Phase);
        };

        Host.Input.PointerDown(new Vector2(10, 10));
        Host.Step();
        Host.Step();
        Host.Input.PointerMove(new Vector2(20, 15));
        Host.Step();
        Host.Input.PointerUp();
        Host.Step();
        Host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void KeysReportPressHoldAndRelease()
    {
        Host.Input.KeyDown(KeyCode.Escape);
        Host.Input.Type("ab");
        Host.Step();
        Assert.True(Input.BackKeyPressed);
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.Equal("ab", Input.InputString);

        Host.Step();
        Assert.False(Input.BackKeyPressed);
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.Equal("", Input.InputString);

        Host.Input.KeyUp(KeyCode.Escape);
        Host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void TapPressesForOneFrameAndReleasesForOne()
    {
        var downs = 0;
        var ups = 0;
        var probe = new SceneObject("probe").AddComponent<Recorder>();
        probe.Log = [];
        probe.OnUpdate = _ =>
        {
            if (Input.GetMouseButtonDown(0)) downs++;
            if (Input.GetMouseButtonUp(0)) ups++;
        };

        Host.Tap(new Vector2(100, 200));

        Assert.Equal((1, 1), (downs, ups));
        Assert.Equal(new Vector2(100, 200), Input.MousePosition);
    }
}
