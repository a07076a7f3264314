using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.Benchmarks;

/// <summary>
/// A window that tallies what each frame hands it to draw before drawing it: the commands, the screen
/// area they cover (in screens, overdraw counted, what lies off the screen not), the render passes and the screen captures. It keeps the
/// last frame's draw list, for the library to draw again as it stands (<see cref="ReplayRaw"/>).
/// </summary>
internal sealed class DrawTally(RaylibBackend window) : IEngineBackend
{
    public RaylibBackend Window { get; } = window;

    /// <summary>Whether frames are tallied; off, the window draws them with nothing added to their time.</summary>
    public bool Counting { get; set; } = true;

    /// <summary>The last tallied frame's tally.</summary>
    public (int Commands, double Screens, int Passes, int Captures) Last { get; private set; }

    /// <summary>How many of the last tallied frame's commands the window leaves out as changing no pixel or painted over by a later one.</summary>
    public int Unseen { get; private set; }

    /// <summary>How many of the last tallied frame's commands the window still draws though a later opaque quad paints over all of them.</summary>
    public int Buried { get; private set; }

    /// <summary>The draw list of the last frame drawn, tallied or not.</summary>
    public DrawList? LastList { get; private set; }

    /// <summary>The last frame's drawers that covered the most, by their objects' paths, in screens.</summary>
    public IReadOnlyList<(string Drawer, double Screens)> Largest { get; private set; } = [];

    /// <summary>Runs one frame tallied (the frames around it stay untallied) and answers its tally.</summary>
    public (int Commands, double Screens, int Passes, int Captures, int Unseen, int Buried) TallyFrame(EngineHost host)
    {
        Counting = true;
        host.RunFrame();
        Counting = false;
        return (Last.Commands, Last.Screens, Last.Passes, Last.Captures, Unseen, Buried);
    }

    public static string Describe((int Commands, double Screens, int Passes, int Captures, int Unseen, int Buried) drawn) =>
        $"{drawn.Commands} commands covering {drawn.Screens:F2} screens ({drawn.Unseen} of them left out as changing no pixel or painted over; "
        + $"{drawn.Buried} drawn though a later opaque one covers them whole), {drawn.Passes} render passes, {drawn.Captures} screen captures";

    /// <summary>Draws the last frame's draw list again as it stands, straight through the library; answers the milliseconds it took.</summary>
    public double ReplayRaw()
    {
        var start = Stopwatch.GetTimestamp();
        Window.RenderRaw(LastList!);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static string Describe(IEnumerable<(string Drawer, double Screens)> drawers) => string.Join("; ", drawers.Select(d => $"{d.Drawer} {d.Screens:F2}"));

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
        LastList = drawList;
        if (!Counting)
        {
            Window.Render(drawList, whileWaiting);
            return;
        }
        var area = 0d;
        var unseen = 0;
        var screen = (double)ScreenWidth * ScreenHeight;
        var byDrawer = new Dictionary<Component, double>(ReferenceEqualityComparer.Instance);
        var alphas = drawList.Commands.Select(command => AlphaOf(command.Material?.MainTexture ?? command.Texture)).ToArray();
        var paintedOver = new bool[alphas.Length];
        var underAnyCover = new bool[alphas.Length];
        DrawList.MarkCovered([.. drawList.Commands], ScreenWidth, ScreenHeight, alphas, paintedOver);
        DrawList.MarkCovered([.. drawList.Commands], ScreenWidth, ScreenHeight, alphas, underAnyCover, everyCover: true);
        var buried = 0;
        for (var i = 0; i < drawList.Commands.Count; i++)
        {
            var command = drawList.Commands[i];
            // What lies outside the screen is never drawn: a world quad the size of the field counts as the screen it fills.
            var onScreen = Intersect(command.Bounds, new Rect(0f, 0f, ScreenWidth, ScreenHeight));
            var bounds = command.Clip is { } clip ? Intersect(onScreen, clip) : onScreen;
            var covered = Math.Max(0f, bounds.Width) * Math.Max(0f, bounds.Height);
            area += covered;
            if (command.Source is { } source) byDrawer[source] = byDrawer.GetValueOrDefault(source) + covered;
            if (paintedOver[i] || !DrawList.Shows(command, ScreenWidth, ScreenHeight, alphas[i])) unseen++;
            else if (underAnyCover[i]) buried++;
        }
        Last = (drawList.Commands.Count, area / screen, drawList.Passes.Count, drawList.Captures.Count);
        Unseen = unseen;
        Buried = buried;
        Largest = [.. byDrawer.OrderByDescending(p => p.Value).Take(8).Select(p => (PathOf(p.Key.SceneObject.Transform), p.Value / screen))];
        Window.Render(drawList, whileWaiting);
    }

    public bool LoadProgram(ShaderProgram program) => Window.LoadProgram(program);

    private readonly Dictionary<Texture2D, (int Version, TextureAlpha Alpha)> _alphas = new(ReferenceEqualityComparer.Instance);

    /// <summary>What the texture holds in alpha, as the window reads it when it uploads the texture.</summary>
    private TextureAlpha AlphaOf(Texture? texture)
    {
        if (texture is not Texture2D pixels) return texture is null ? TextureAlpha.Opaque : TextureAlpha.Mixed;
        if (_alphas.TryGetValue(pixels, out var known) && known.Version == pixels.Version) return known.Alpha;
        var alpha = pixels.AlphaIsDistance ? TextureAlpha.Mixed : DrawList.AlphaOf(pixels.Pixels);
        _alphas[pixels] = (pixels.Version, alpha);
        return alpha;
    }

    private static string PathOf(Transform node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.SceneObject.Name : node.SceneObject.Name;

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)), new(Math.Min(a.XMax, b.XMax), Math.Min(a.YMax, b.YMax)));
}
