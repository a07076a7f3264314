namespace Quorin.Engine.Rendering;

/// <summary>An order of drawing that brings together the commands of one state without changing a pixel.</summary>
public sealed partial class DrawList
{
    // How far back a command is looked for a place: in groups of commands of one state, and in commands tested one by one.
    private const int MaxGroupsBack = 128;
    private const int MaxCommandsTested = 256;

    [ThreadStatic]
    private static BatchScratch? _batchScratch;

    /// <summary>
    /// Writes into <paramref name="order"/> the commands that <paramref name="leftOut"/> does not mark, each once, in an order
    /// that draws commands of one state (texture, shader, effect amount, blending, clip and stencil) one after the other where
    /// that changes no pixel of a target of <paramref name="width"/> × <paramref name="height"/>; answers how many it wrote.
    /// A command moves before earlier ones only when it touches none of their pixels, so every pixel, and its stencil value,
    /// sees the commands on it in their order. Only quads and triangles move, and nothing moves before text, a line or an
    /// ellipse, whose pixels their bounds do not hold.
    /// </summary>
    public static int OrderForBatches(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<bool> leftOut, int width, int height, Span<int> order)
    {
        var scratch = _batchScratch ??= new BatchScratch();
        scratch.Reserve(commands.Length);
        var groups = scratch.Groups;
        var next = scratch.Next;
        var areas = scratch.Areas;
        var count = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            if (leftOut[i]) continue;
            ref readonly var command = ref commands[i];
            next[i] = -1;
            if (command.Kind is not (DrawKind.Quad or DrawKind.Triangles))
            {
                groups[count++] = new BatchGroup(i, i, default, Barrier: true);
                continue;
            }
            var area = areas[i] = PixelArea(command, width, height);
            var placed = false;
            var tested = 0;
            for (var g = count - 1; g >= Math.Max(0, count - MaxGroupsBack); g--)
            {
                ref var group = ref groups[g];
                if (group.Barrier) break;
                if (SameState(commands[group.First], command))
                {
                    next[group.Last] = i;
                    group = group with { Last = i, Area = Union(group.Area, area) };
                    placed = true;
                    break;
                }
                if (!Overlap(group.Area, area)) continue;
                var blocked = false;
                for (var m = group.First; m >= 0 && !blocked; m = next[m]) blocked = ++tested > MaxCommandsTested || Overlap(areas[m], area);
                if (blocked) break;
            }
            if (!placed) groups[count++] = new BatchGroup(i, i, area, Barrier: false);
        }
        var written = 0;
        for (var g = 0; g < count; g++)
        {
            for (var m = groups[g].First; m >= 0; m = next[m]) order[written++] = m;
        }
        return written;
    }

    /// <summary>Whether two commands are drawn in one state: the same texture, shader, effect amount, blending, clip and stencil.</summary>
    private static bool SameState(in DrawCommand a, in DrawCommand b) =>
        ReferenceEquals(a.Material?.MainTexture ?? a.Texture, b.Material?.MainTexture ?? b.Texture)
        && ReferenceEquals(a.Material?.Shader, b.Material?.Shader) && a.EffectAmount == b.EffectAmount
        && a.Blend == b.Blend && a.Clip == b.Clip && a.Stencil == b.Stencil;

    /// <summary>
    /// The pixels a quad or triangles can touch, inside the target and the clip as it is applied in whole pixels, a pixel wider on
    /// every side than the bounds: a rasteriser that snaps corners to its grid may take a pixel whose centre lies on the edge.
    /// </summary>
    private static Rect PixelArea(in DrawCommand command, int width, int height)
    {
        var bounds = command.Bounds;
        var left = Math.Max(0f, MathF.Floor(bounds.X) - 1f);
        var bottom = Math.Max(0f, MathF.Floor(bounds.Y) - 1f);
        var right = Math.Min(width, MathF.Ceiling(bounds.XMax) + 1f);
        var top = Math.Min(height, MathF.Ceiling(bounds.YMax) + 1f);
        if (command.Clip is { } clip)
        {
            left = Math.Max(left, MathF.Floor(clip.X));
            bottom = Math.Max(bottom, MathF.Floor(clip.Y));
            right = Math.Min(right, MathF.Ceiling(clip.XMax));
            top = Math.Min(top, MathF.Ceiling(clip.YMax));
        }
        return Rect.FromMinMax(new(left, bottom), new(Math.Max(left, right), Math.Max(bottom, top)));
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new(Math.Max(a.XMax, b.XMax), Math.Max(a.YMax, b.YMax)));

    /// <summary>Commands drawn one after the other, linked from the first to the last; a barrier is one command nothing moves before.</summary>
    private readonly record struct BatchGroup(int First, int Last, Rect Area, bool Barrier);

    private sealed class BatchScratch
    {
        public BatchGroup[] Groups = [];
        public int[] Next = [];
        public Rect[] Areas = [];

        public void Reserve(int commands)
        {
            if (Next.Length >= commands) return;
            var size = Math.Max(commands, Next.Length * 2);
            Groups = new BatchGroup[size];
            Next = new int[size];
            Areas = new Rect[size];
        }
    }
}
