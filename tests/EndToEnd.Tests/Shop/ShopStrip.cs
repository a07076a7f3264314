using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>The shop's tab strip as a player uses it: a toggle below or above its visible part is first dragged into view.</summary>
internal static class ShopStrip
{
    private const int DragFrames = 12;

    /// <summary>Drags the strip (at most a few times) until the tab's toggle lies whole in its visible part.</summary>
    public static void ShowToggle(ScriptedWindow window, EngineHost host, ShopView view, Tab tab)
    {
        var strip = view.TabScrollView!;
        var area = UIGeometry.ScreenRect(strip.Viewport ?? strip.SceneObject.RectTransform!);
        Rect Toggle() => UIGeometry.ScreenRect(view.TabToggles[tab].RectTransform);
        bool Shown() => Toggle() is var t && t.Y >= area.Y && t.YMax <= area.YMax;
        for (var i = 0; i < 8 && !Shown(); i++)
        {
            // The screen's y grows upwards: a toggle below the visible part comes up with a drag upwards.
            var step = (Toggle().Y < area.Y ? 1f : -1f) * area.Height * 0.5f / DragFrames;
            window.Pointer = area.Center;
            host.RunFrame();
            window.Pressed = true;
            host.RunFrame();
            for (var f = 0; f < DragFrames; f++)
            {
                window.Pointer += new Vector2(0f, step);
                host.RunFrame();
            }
            for (var f = 0; f < 5; f++) host.RunFrame();
            window.Pressed = false;
            host.RunFrame();
            Assert.True(Waits.Run(host, () => strip.Velocity.LengthSquared() < 1f), "The tab strip did not come to rest.");
        }
        Assert.True(Shown(), "The toggle of " + tab + " did not come into the tab strip's view.");
    }
}
