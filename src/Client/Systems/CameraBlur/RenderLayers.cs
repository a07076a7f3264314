using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>The render layers the game names, given to the engine's layer table on first use.</summary>
public static class RenderLayers
{
    public const int UI = RenderLayer.UI;
    public const int UIBackgroundEffect = 8;

    static RenderLayers() => RenderLayer.Define(UIBackgroundEffect, "UIBackgroundEffect");

    /// <summary>Makes sure the engine knows the game's layer names (they are given when this class is first used).</summary>
    public static void Define()
    {
    }

    /// <summary>The layer of a name, or -1 for a name no layer has.</summary>
    public static int NameToLayer(string name) => RenderLayer.NameToLayer(name);

    /// <summary>The culling-mask bit of a named layer; none for an unknown name.</summary>
    public static int Bit(string name) => NameToLayer(name) is >= 0 and var layer ? 1 << layer : 0;
}
