using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.Benchmarks;

/// <summary>
/// A window that tallies what each frame hands it to draw before drawing it: the commands, the screen
/// area they cover (in screens, overdraw counted), the render passes and the screen captures.
/// </summary>
internal sealed class DrawTally(RaylibBackend window) : IEngineBackend
{
    public RaylibBackend Window { get; } = window;

    /// <summary>Whether frames are tallied; off, the window draws them with nothing added to their time.</summary>
    public bool Counting { get; set; } = true;

    /// <summary>The last tallied frame's tally.</summary>
    public (int Commands, double Screens, int Passes, int Captures) Last { get; private set; }

    /// <summary>The last frame's drawers that covered the most, by their objects' paths, in screens.</summary>
    public IReadOnlyList<(string Drawer, double Screens)> Largest { get; private set; } = [];

    public long NowTicks => Window.NowTicks;

    public int ScreenWidth => Window.ScreenWidth;

    public int ScreenHeight => Window.ScreenHeight;

    public Rect SafeArea => Window.SafeArea;

    public float Dpi => Window.Dpi;

    public bool IsFocused => Window.IsFocused;

    public bool IsPaused => Window.IsPaused;

    public bool IsCloseRequested => Window.IsCloseRequested;

    public void ReadInput(InputSnapshot snapshot) => Window.ReadInput(snapshot);

    public void Render(DrawList drawList) => Render(drawList, null);

    public void Render(DrawList drawList, Action? whileWaiting)
    {
        if (!Counting)
        {
            Window.Render(drawList, whileWaiting);
            return;
        }
        var area = 0d;
        var screen = (double)ScreenWidth * ScreenHeight;
        var byDrawer = new Dictionary<Component, double>(ReferenceEqualityComparer.Instance);
        foreach (var command in drawList.Commands)
        {
            var bounds = command.Clip is { } clip ? Intersect(command.Bounds, clip) : command.Bounds;
            var covered = Math.Max(0f, bounds.Width) * Math.Max(0f, bounds.Height);
            area += covered;
            if (command.Source is { } source) byDrawer[source] = byDrawer.GetValueOrDefault(source) + covered;
        }
        Last = (drawList.Commands.Count, area / screen, drawList.Passes.Count, drawList.Captures.Count);
        Largest = [.. byDrawer.OrderByDescending(p => p.Value).Take(8).Select(p => (PathOf(p.Key.SceneObject.Transform), p.Value / screen))];
        Window.Render(drawList, whileWaiting);
    }

    public bool LoadProgram(ShaderProgram program) => Window.LoadProgram(program);

    private static string PathOf(Transform node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.SceneObject.Name : node.SceneObject.Name;

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)), new(Math.Min(a.XMax, b.XMax), Math.Min(a.YMax, b.YMax)));
}
