namespace Quorin.Engine.Rendering;

/// <summary>An order of drawing that brings together the commands of one state without changing a pixel.</summary>
public sealed partial class DrawList
{
    // How far back a command joins the latest group of its state, and how many commands after that group it is tested against.
    private const int MaxGroupsBack = 128;
    private const int MaxCommandsTested = 256;

    // A list whose runs of one state are this long on average already is drawn in its order: the look for places would cost more than it saves.
    private const int LongRun = 16;

    [ThreadStatic]
    private static BatchScratch? _batchScratch;

    /// <summary>
    /// Writes into <paramref name="order"/> the commands that <paramref name="leftOut"/> does not mark, each once, in an order
    /// that draws commands of one state (texture, material, effect amount, blending, clip and stencil) one after the other where
    /// that changes no pixel of a target of <paramref name="width"/> × <paramref name="height"/>; answers how many it wrote.
    /// A command moves before earlier ones only when it touches none of their pixels, so every pixel, and its stencil value,
    /// sees the commands on it in their order. Only quads and triangles move, and nothing moves before text, a line or an
    /// ellipse, whose pixels their bounds do not hold.
    /// </summary>
    public static int OrderForBatches(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<bool> leftOut, int width, int height, Span<int> order)
    {
        var (drawn, changes) = (0, 0);
        for (var i = 0; i < commands.Length; i++)
        {
            if (leftOut[i]) continue;
            if (drawn > 0 && !SameState(commands[order[drawn - 1]], commands[i])) changes++;
            order[drawn++] = i;
        }
        if (changes * LongRun < drawn) return drawn;
        var scratch = _batchScratch ??= new BatchScratch();
        scratch.Reserve(commands.Length);
        var groups = scratch.Groups;
        var next = scratch.Next;
        var areas = scratch.Areas;
        var latestOfKey = scratch.LatestOfKey;
        latestOfKey.Clear();
        var count = 0;
        var barrier = -1;
        for (var i = 0; i < commands.Length; i++)
        {
            if (leftOut[i]) continue;
            ref readonly var command = ref commands[i];
            next[i] = -1;
            if (command.Kind is not (DrawKind.Quad or DrawKind.Triangles))
            {
                // Nothing joins a group before it.
                barrier = count;
                groups[count++] = new BatchGroup(i, i, default);
                continue;
            }
            var key = command.Texture ?? (object?)command.Material ?? NoTexture;
            var area = areas[i] = PixelArea(command, width, height);
            // The latest group of the command's texture (or material) takes it when it is of its state and nothing drawn after it touches its pixels.
            if (latestOfKey.TryGetValue(key, out var g) && g > barrier && g >= count - MaxGroupsBack
                && SameState(commands[groups[g].First], command) && !Touches(groups, g + 1, count, next, areas, area))
            {
                ref var group = ref groups[g];
                next[group.Last] = i;
                group = group with { Last = i, Area = Union(group.Area, area) };
                continue;
            }
            latestOfKey[key] = count;
            groups[count++] = new BatchGroup(i, i, area);
        }
        var written = 0;
        for (var g = 0; g < count; g++)
        {
            for (var m = groups[g].First; m >= 0; m = next[m]) order[written++] = m;
        }
        return written;
    }

    /// <summary>Whether a command of groups <paramref name="from"/> to <paramref name="to"/> (not included) may touch a pixel of <paramref name="area"/>; past a number of commands tested, one is taken to.</summary>
    private static bool Touches(BatchGroup[] groups, int from, int to, int[] next, Rect[] areas, Rect area)
    {
        var tested = 0;
        for (var g = from; g < to; g++)
        {
            if (!Overlap(groups[g].Area, area)) continue;
            for (var m = groups[g].First; m >= 0; m = next[m])
            {
                if (++tested > MaxCommandsTested || Overlap(areas[m], area)) return true;
            }
        }
        return false;
    }

    /// <summary>The key of the commands with neither texture nor material among the latest groups of each key.</summary>
    private static readonly object NoTexture = new();

    /// <summary>
    /// Whether two commands are drawn in one state: the same texture and material (so the same shader and main texture), effect
    /// amount, blending, clip and stencil.
    /// </summary>
    private static bool SameState(in DrawCommand a, in DrawCommand b) =>
        ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Material, b.Material) && a.EffectAmount == b.EffectAmount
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

    /// <summary>Commands of one state drawn one after the other, linked from the first to the last, and the pixels they may touch.</summary>
    private readonly record struct BatchGroup(int First, int Last, Rect Area);

    private sealed class BatchScratch
    {
        public BatchGroup[] Groups = [];
        public int[] Next = [];
        public Rect[] Areas = [];
        public readonly Dictionary<object, int> LatestOfKey = new(ReferenceEqualityComparer.Instance);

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
