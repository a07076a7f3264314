using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests;

/// <summary>A player's finger dragging over a scrolled area of the window.</summary>
internal static class WindowDrag
{
    /// <summary>One drag over the middle of the area by half its height, upwards (towards a list's end) or downwards.</summary>
    public static void HalfOver(ScriptedWindow window, EngineHost host, SceneObject area, bool up)
    {
        var rect = UIGeometry.ScreenRect(area.RectTransform!);
        var step = new Vector2(0f, (up ? 1f : -1f) * rect.Height / 20f);
        var start = new Vector2(rect.Center.X, rect.Center.Y) - step * 5f;
        window.Pointer = start;
        window.Pressed = true;
        host.RunFrame();
        for (var i = 1; i <= 10; i++)
        {
            window.Pointer = start + step * i;
            host.RunFrame();
        }
        window.Pressed = false;
        host.RunFrame();
    }

    /// <summary>
    /// A drag that places the content: the finger moves by <paramref name="by"/> from <paramref name="from"/>,
    /// then holds still until the scroll view has stopped following it, and lifts; the content stays
    /// where the finger left it instead of coasting on by however fast the frames came.
    /// </summary>
    public static void Placing(ScriptedWindow window, EngineHost host, ScrollRect scroll, Vector2 from, Vector2 by)
    {
        window.Pointer = from;
        window.Pressed = true;
        host.RunFrame();
        for (var i = 1; i <= 10; i++)
        {
            window.Pointer = from + by * (i / 10f);
            host.RunFrame();
        }
        Assert.True(Waits.Until(host.RunFrame, () => scroll.Velocity.Length() < 1f), "The held finger did not bring the scroll to a stop.");
        window.Pressed = false;
        host.RunFrame();
    }
}
