using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.UISystem.Framework;

/// <summary>The back key and a tap outside every dialog, on any host's input and frame step.</summary>
public static class ScreenGestures
{
    /// <summary>One frame with the back key pressed, then one with it released.</summary>
    public static void PressBack(VirtualInput input, Action step)
    {
        input.KeyDown(KeyCode.Escape);
        step();
        input.KeyUp(KeyCode.Escape);
        step();
    }

    /// <summary>A tap in the screen's lower-left corner, outside any dialog, after a frame that draws what is open.</summary>
    public static void TapOutside(VirtualInput input, Action step)
    {
        step();
        input.PointerDown(new Vector2(5f, 5f));
        step();
        input.PointerUp();
        step();
    }
}
