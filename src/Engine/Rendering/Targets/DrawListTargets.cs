using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorin.Engine.Rendering;

/// <summary>The parts of a frame's drawing beside the screen's commands: texture passes before them, captures after.</summary>
public sealed partial class DrawList
{
    private readonly List<RenderPass> _passes = [];
    private readonly List<ScreenCaptureRequest> _captures = [];
    private readonly List<ScreenPixelRead> _pixelReads = [];

    /// <summary>Drawing into render textures, in order, before the screen's commands.</summary>
    public IReadOnlyList<RenderPass> Passes => _passes;

    /// <summary>Copies of the finished screen into render textures, in order.</summary>
    public IReadOnlyList<ScreenCaptureRequest> Captures => _captures;

    /// <summary>Reads of the finished screen's pixels, in order.</summary>
    public IReadOnlyList<ScreenPixelRead> PixelReads => _pixelReads;

    internal int CommandCount => _commands.Count;

    /// <summary>The commands from <paramref name="start"/> on, as they stand until the list next changes.</summary>
    internal ReadOnlySpan<DrawCommand> CommandsFrom(int start) => CollectionsMarshal.AsSpan(_commands)[start..];

    /// <summary>Commands recorded before, added again as they are.</summary>
    internal void AddRecorded(ReadOnlySpan<DrawCommand> commands) => _commands.AddRange(commands);

    /// <summary>Copies the commands from <paramref name="start"/> on into the buffer (grown when short) and gives how many.</summary>
    internal int CopyCommandsFrom(int start, ref DrawCommand[] buffer)
    {
        var commands = CollectionsMarshal.AsSpan(_commands)[start..];
        if (buffer.Length < commands.Length) buffer = new DrawCommand[commands.Length];
        commands.CopyTo(buffer);
        // What a longer recording left behind holds no textures or materials alive.
        buffer.AsSpan(commands.Length).Clear();
        return commands.Length;
    }

    internal void AddPass(RenderPass pass) => _passes.Add(pass);

    internal void AddCapture(ScreenCaptureRequest capture) => _captures.Add(capture);

    internal void AddPixelRead(ScreenPixelRead read) => _pixelReads.Add(read);

    /// <summary>Removes and returns the commands recorded since <paramref name="start"/>.</summary>
    internal List<DrawCommand> TakeFrom(int start)
    {
        var taken = _commands.GetRange(start, _commands.Count - start);
        _commands.RemoveRange(start, _commands.Count - start);
        return taken;
    }

    /// <summary>Maps the commands since <paramref name="start"/> by p × scale + offset (a camera's view).</summary>
    internal void MapFrom(int start, float scale, Vector2 offset)
    {
        if (scale == 1f && offset == Vector2.Zero) return;
        Vector2 Map(Vector2 p) => p * scale + offset;
        for (var i = start; i < _commands.Count; i++)
        {
            var c = _commands[i];
            Rect? clip = c.Clip is { } r ? Rect.FromMinMax(Map(r.Min), Map(r.Max)) : null;
            _commands[i] = c.Kind switch
            {
                DrawKind.Quad => c with { P0 = Map(c.P0), P1 = Map(c.P1), P2 = Map(c.P2), P3 = Map(c.P3), Clip = clip },
                DrawKind.Ellipse or DrawKind.Triangles => c with { P0 = Map(c.P0), P1 = c.P1 * scale, Clip = clip },
                _ => c with { P0 = Map(c.P0), P1 = Map(c.P1), Size = c.Size * scale, Clip = clip },
            };
        }
    }

    private void CopyTargets(DrawList source)
    {
        _passes.AddRange(source._passes);
        _captures.AddRange(source._captures);
        _pixelReads.AddRange(source._pixelReads);
    }

    private void ResetTargets()
    {
        _passes.Clear();
        _captures.Clear();
        _pixelReads.Clear();
    }
}
