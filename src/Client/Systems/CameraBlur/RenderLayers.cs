namespace Velloran.Quorin;

/// <summary>The render layers the game names.</summary>
public static class RenderLayers
{
    public const int UI = 5;
    public const int UIBackgroundEffect = 8;

    /// <summary>The layer of a name, or -1 for a name the game does not use.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => 0,
        "UI" => UI,
        "UIBackgroundEffect" => UIBackgroundEffect,
        _ => -1,
    };

    /// <summary>The culling-mask bit of a named layer; none for an unknown name.</summary>
    public static int Bit(string name) => NameToLayer(name) is >= 0 and var layer ? 1 << layer : 0;
}
