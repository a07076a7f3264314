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
}
