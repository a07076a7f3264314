/*
 * Draws two small immediate-mode panels through the headless host and checks the resulting draw
 * commands, clicks and scroll offset. The panels rebuild their controls in OnGUI, while the tests
 * drive frames with Host.Step and Host.Tap and then read Host.LastDrawList. GUI areas measure y
 * downwards from the top, whereas draw commands and pointer positions measure it upwards, hence
 * the many "960f - y" terms for the 960-pixel screen.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI.Immediate;

namespace Quorin.Engine.Tests.Immediate;

public sealed class ImmediateGuiTests : HostedTest
{
    [Fact]
    public void ControlsStackDownwardsInAnAreaOverTheSceneAndAButtonClicksOnPressAndReleaseOnIt()
    {
        var panel = new SceneObject("Panel").AddComponent<Panel>();
        Host.Step();

        // The area begins 100 pixels below the top: the 40-pixel button lies between 100 and 140 from the top.
        var commands = Host.LastDrawList.Commands;
        var text = Assert.Single(commands, command => command.Text == "Press");
        Assert.Equal(new Vector2(20f, 960f - 140f), text.P0);
        Assert.Equal(new Vector2(220f, 960f - 100f), text.P1);
        var label = Assert.Single(commands, command => command.Text == "two\nlines");
        // The label starts below the 10-pixel Space that follows the button: 960 - 140 - 10 = 810.
        Assert.Equal(960f - 140f - 10f, label.P1.Y);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), label.Color);

        Host.Tap(new Vector2(100f, 960f - 120f));
        // This tap is inside the area but 160 pixels below the button, so the count must stay at
        // 1.
        Host.Tap(new Vector2(100f, 960f - 300f));
        Assert.Equal(1, panel.Clicks);

        // A press that begins elsewhere and is released on the button is no click.
        Host.Input.PointerDown(new Vector2(400f, 100f));
        // The frame in between lets the press be seen away from the button before the pointer
        // moves onto it.
        Host.Step();
        Host.Input.PointerMove(new Vector2(100f, 960f - 120f));
        Host.Input.PointerUp();
        Host.Step();
        Assert.Equal(1, panel.Clicks);

        panel.SceneObject.SetActive(false);
        Host.Step();
        Assert.DoesNotContain(Host.LastDrawList.Commands, command => command.Text == "Press");
    }

    [Fact]
    public void AScrollViewClipsItsContentAndTheWheelMovesItWithinItsRange()
    {
        var list = new SceneObject("List").AddComponent<ScrollList>();
        Host.Step();
        Host.Step();
        var first = Assert.Single(Host.LastDrawList.Commands, command => command.Text == "line 0");
        // The scrollbar takes 30 of the 540 pixels, so the content is clipped to a width of 510.
        Assert.Equal(new Rect(0f, 960f - 200f, 540f - 30f, 200f), first.Clip);

        Host.Input.PointerMove(new Vector2(100f, 900f));
        Host.Input.Scroll(new Vector2(0f, -100f));
        Host.Step();
        Host.Step();
        // Fifty lines of 20 pixels in a 200-pixel view scroll at most 800 pixels.
        Assert.Equal(800f, list.Position.Y);
    }

    private sealed class Panel : GuiBehaviour
    {
        public int Clicks { get; private set; }

        protected override void OnGUI(ImmediateGui gui)
        {
            gui.BeginArea(new Rect(20f, 100f, 200f, 400f));
            if (gui.Button("Press", 40f)) Clicks++;
            gui.Space(10f);
            gui.Color = new Color(1f, 0f, 0f, 1f);
            gui.LabelFontSize = 16f;
            gui.Label("two\nlines");
            gui.EndArea();
        }
    }

    private sealed class ScrollList : GuiBehaviour
    {
        public Vector2 Position { get; private set; }

        protected override void OnGUI(ImmediateGui gui)
        {
            gui.ScrollbarWidth = 30f;
            gui.LabelFontSize = 16f;
            gui.BeginArea(new Rect(0f, 0f, 540f, 200f));
            // The returned offset is kept and passed in again on the next call, which is how
            // scrolling lasts from frame to frame.
            Position = gui.BeginScrollView(Position);
            for (var i = 0; i < 50; i++) gui.Label("line " + i);
            gui.EndScrollView();
            gui.EndArea();
        }
    }
}
