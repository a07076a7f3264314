namespace Quorin.Engine.Rendering;

/// <summary>Settings of the frame's drawing.</summary>
public static class RenderSettings
{
    private static readonly Ambient<Color> Clear = new(static () => Color.Black);

    /// <summary>The colour behind everything drawn.</summary>
    public static Color ClearColor
    {
        get => Clear.Value;
        set => Clear.Value = value;
    }
}
