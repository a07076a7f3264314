using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>One quadrilateral of a graphic in its rectangle's local space, corners counter-clockwise from the lower left.</summary>
public readonly record struct UIQuad(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Color Color, Texture? Texture, Rect Uv);

/// <summary>The quads a graphic draws, built when it changes and kept until then.</summary>
public sealed class UIMesh
{
    public static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    private readonly List<UIQuad> _quads = [];

    public IReadOnlyList<UIQuad> Quads => _quads;

    public void Clear() => _quads.Clear();

    public void Add(in UIQuad quad) => _quads.Add(quad);

    public void AddRect(Rect rect, Color color, Texture? texture = null, Rect? uv = null) =>
        _quads.Add(new(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), color, texture, uv ?? FullUv));
}
