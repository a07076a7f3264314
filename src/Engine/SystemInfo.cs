namespace Quorin.Engine;

/// <summary>What the machine tells of itself: its name, its processors and the graphics device the frames are drawn with.</summary>
public static class SystemInfo
{
    /// <summary>The machine's name.</summary>
    public static string DeviceName => Environment.MachineName;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The graphics device of the running engine's window; empty without a window.</summary>
    public static string GraphicsDeviceName => World.Current?.Host.Backend.GraphicsDeviceName ?? "";
}
