using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorin.Engine.Rendering;

/// <summary>
/// The drawing of one frame as a list of commands, in order, in screen pixels from the lower-left
/// corner. The windowed backend draws it; the headless backend keeps it for tests to read.
/// </summary>
public sealed partial class DrawList
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The colour the frame is cleared to before the commands.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The clip rectangle given to the commands that follow; null draws unclipped.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The stencil test and write given to the commands that follow (a quad's material may set its own); null for none.</summary>
    public StencilState? Stencil { get; set; }

    /// <summary>The component whose drawing is being recorded (set by the engine before each renderer draws).</summary>
    public Component? Source { get; set; }

    /// <summary>
    /// A quadrilateral; <paramref name="uv"/> is the part of the texture, as fractions from its lower-left corner (all of it by default);
    /// <paramref name="material"/> is what it is drawn with (null: as it is), its effect's amount taken as it is now.
    /// </summary>
    public void Quad(Vector2 lowerLeft, Vector2 lowerRight, Vector2 upperRight, Vector2 upperLeft, Color color, Texture? texture = null, Rect? uv = null, Material? material = null, BlendMode blend = BlendMode.Alpha)
    {
        // A canvas records thousands of quads a frame: each is made straight in the list's next slot.
        var count = _commands.Count;
        if (count == _commands.Capacity) _commands.Capacity = Math.Max(16, count * 2);
        CollectionsMarshal.SetCount(_commands, count + 1);
        ref var slot = ref CollectionsMarshal.AsSpan(_commands)[count];
        slot = new(DrawKind.Quad, lowerLeft, lowerRight, upperRight, upperLeft, color, texture, uv ?? FullUv, null, 0f, TextAnchor.MiddleCenter, Clip, Source, material, material?.EffectAmount ?? 0f, Blend: blend, Stencil: StencilState.Of(material) ?? Stencil);
    }

    /// <summary>
    /// Triangles, three vertices each (a count that is not a multiple of three drops the rest), tinted by the
    /// vertices' colours; <paramref name="texture"/> and <paramref name="material"/> as for <see cref="Quad"/>.
    /// The list keeps the array: it must not change afterwards.
    /// </summary>
    public void Triangles(DrawVertex[] vertices, Texture? texture = null, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        _commands.Add(new(DrawKind.Triangles, Vector2.Zero, Vector2.One, default, default, Color.White, texture, FullUv, null, 0f, TextAnchor.MiddleCenter, Clip, Source, material, material?.EffectAmount ?? 0f, vertices, Stencil: StencilState.Of(material) ?? Stencil));
    }

    public void Rectangle(Rect rect, Color color, Texture? texture = null, Rect? uv = null) =>
        Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), color, texture, uv);

    public void Ellipse(Vector2 center, Vector2 radii, Color color) =>
        _commands.Add(new(DrawKind.Ellipse, center, radii, default, default, color, null, FullUv, null, 0f, TextAnchor.MiddleCenter, Clip, Source, Stencil: Stencil));

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new(DrawKind.Line, from, to, default, default, color, null, FullUv, null, thickness, TextAnchor.MiddleCenter, Clip, Source, Stencil: Stencil));

    public void Text(string text, Rect box, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(text);
        _commands.Add(new(DrawKind.Text, box.Min, box.Max, default, default, color, null, FullUv, text, size, anchor, Clip, Source, Stencil: Stencil));
    }

    /// <summary>A copy of the commands and settings, for keeping past the frame.</summary>
    public DrawList Copy()
    {
        var copy = new DrawList { ClearColor = ClearColor };
        copy._commands.AddRange(_commands);
        copy.CopyTargets(this);
        return copy;
    }

    internal void Reset()
    {
        _commands.Clear();
        Clip = null;
        Stencil = null;
        Source = null;
        ClearColor = RenderSettings.ClearColor;
        ResetTargets();
    }
}
