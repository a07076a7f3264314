using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

/// <summary>
/// Clips what is drawn below its object to its rectangle with soft edges: the children are drawn into
/// a texture the size of the rectangle on the screen, which is then drawn in the rectangle's place,
/// fading from opaque to clear over <see cref="Softness"/> towards each edge. Its own graphic, if any,
/// is drawn as it is, under the children. Touches outside the rectangle miss the children. The
/// children's drawing keeps its order among the canvas's graphics; masks below a soft mask clip by
/// their rectangles only, since the texture they are drawn into has no stencil.
/// </summary>
public sealed class SoftMask : Behaviour
{
    private RenderTexture? _target;
    private Vector4 _softness;

    /// <summary>How far in from the left, bottom, right and top edge the fade reaches, in the rectangle's units (0: a hard edge).</summary>
    public Vector4 Softness
    {
        get => _softness;
        set => SetDrawn(ref _softness, value);
    }

    /// <summary>The texture the children were last drawn into; none before the first drawing.</summary>
    public RenderTexture? Target => _target;

    /// <summary>Moves the commands drawn since <paramref name="start"/> into the texture and draws the texture in their place.</summary>
    internal void Compose(DrawList list, int start, RectTransform rect, in Matrix4x4 worldToScreen, float alpha)
    {
        var commands = list.TakeFrom(start);
        var local = rect.Rect;
        var localToScreen = rect.LocalToWorldMatrix * worldToScreen;
        var screen = CanvasDrawContext.ScreenBounds(rect, worldToScreen);
        if (list.Clip is { } clip) screen = screen.Intersect(clip);
        var origin = new Vector2(MathF.Floor(screen.X), MathF.Floor(screen.Y));
        var width = (int)MathF.Ceiling(screen.XMax) - (int)origin.X;
        var height = (int)MathF.Ceiling(screen.YMax) - (int)origin.Y;
        if (commands.Count == 0 || width <= 0 || height <= 0 || alpha <= 0f) return;
        var target = TargetOfSize(width, height);
        for (var i = 0; i < commands.Count; i++) commands[i] = Shift(commands[i], -origin);
        list.AddPass(new RenderPass(target, Color.Clear, commands, null));
        list.Triangles(Composite(local, localToScreen, origin, new Vector2(width, height), alpha), target);
    }

    protected internal override void OnDestroy()
    {
        if (_target != null) Destroy(_target);
        _target = null;
    }

    private RenderTexture TargetOfSize(int width, int height)
    {
        if (_target != null && _target.Width == width && _target.Height == height) return _target;
        if (_target != null) Destroy(_target);
        return _target = new RenderTexture(width, height, "SoftMask " + Name);
    }

    /// <summary>The command moved by <paramref name="offset"/>, with no stencil: the texture has none.</summary>
    private static DrawCommand Shift(DrawCommand c, Vector2 offset)
    {
        Rect? clip = c.Clip is { } r ? new Rect(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height) : null;
        return c.Kind switch
        {
            DrawKind.Quad => c with { P0 = c.P0 + offset, P1 = c.P1 + offset, P2 = c.P2 + offset, P3 = c.P3 + offset, Clip = clip, Stencil = null },
            DrawKind.Ellipse or DrawKind.Triangles => c with { P0 = c.P0 + offset, Clip = clip, Stencil = null },
            _ => c with { P0 = c.P0 + offset, P1 = c.P1 + offset, Clip = clip, Stencil = null },
        };
    }

    /// <summary>
    /// The rectangle as a grid of 3 × 3 cells whose outer ring of corners is clear where the edge is soft,
    /// sampling the texture where each corner lands on the screen.
    /// </summary>
    private DrawVertex[] Composite(Rect local, in Matrix4x4 localToScreen, Vector2 origin, Vector2 size, float alpha)
    {
        var soft = Softness;
        var left = Math.Clamp(soft.X, 0f, local.Width);
        var right = Math.Clamp(soft.Z, 0f, local.Width - left);
        var bottom = Math.Clamp(soft.Y, 0f, local.Height);
        var top = Math.Clamp(soft.W, 0f, local.Height - bottom);
        ReadOnlySpan<float> xs = [local.X, local.X + left, local.XMax - right, local.XMax];
        ReadOnlySpan<float> ys = [local.Y, local.Y + bottom, local.YMax - top, local.YMax];
        ReadOnlySpan<bool> softX = [left > 0f, false, false, right > 0f];
        ReadOnlySpan<bool> softY = [bottom > 0f, false, false, top > 0f];
        var corners = new DrawVertex[16];
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var point = CanvasDrawContext.Project(new Vector2(xs[column], ys[row]), localToScreen);
                var shown = softX[column] || softY[row] ? 0f : alpha;
                corners[row * 4 + column] = new DrawVertex(point, (point - origin) / size, Color.White with { A = shown });
            }
        }
        var triangles = new DrawVertex[9 * 6];
        var next = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var a = corners[row * 4 + column];
                var b = corners[row * 4 + column + 1];
                var c = corners[(row + 1) * 4 + column + 1];
                var d = corners[(row + 1) * 4 + column];
                (triangles[next], triangles[next + 1], triangles[next + 2]) = (a, b, c);
                (triangles[next + 3], triangles[next + 4], triangles[next + 5]) = (a, c, d);
                next += 6;
            }
        }
        return triangles;
    }
}
