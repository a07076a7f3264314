using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>The quads of a partly filled image.</summary>
internal static class ImageFill
{
    public static void Build(UIMesh mesh, Rect rect, Texture2D? texture, Rect uv, FillMethod method, FillOrigin origin, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var width = rect.Width * amount;
                var x = origin == FillOrigin.Right ? rect.XMax - width : rect.X;
                AddPart(mesh, rect, Rect.FromMinMax(new(x, rect.Y), new(x + width, rect.YMax)), texture, uv);
                break;
            }
            case FillMethod.Vertical:
            {
                var height = rect.Height * amount;
                var y = origin == FillOrigin.Top ? rect.YMax - height : rect.Y;
                AddPart(mesh, rect, Rect.FromMinMax(new(rect.X, y), new(rect.XMax, y + height)), texture, uv);
                break;
            }
            default:
                Radial(mesh, rect, texture, uv, origin, amount, clockwise);
                break;
        }
    }

    /// <summary>
    /// A sweep in four quarter turns from the middle of the origin side. Angles are taken in the unit
    /// square, so each quarter is one quad (a triangle while it is less than half filled).
    /// </summary>
    private static void Radial(UIMesh mesh, Rect rect, Texture2D? texture, Rect uv, FillOrigin origin, float amount, bool clockwise)
    {
        var start = origin switch
        {
            FillOrigin.Bottom => -MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            FillOrigin.Top => MathF.PI / 2f,
            _ => 0f,
        };
        var turn = clockwise ? -1f : 1f;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var filled = Math.Clamp(amount * 4f - quarter, 0f, 1f);
            if (filled <= 0f) break;
            var from = start + turn * quarter * MathF.PI / 2f;
            var centre = Point(rect, Vector2.Zero);
            var edge = Point(rect, OnSquare(from));
            var corner = Point(rect, OnSquare(from + turn * MathF.PI / 4f));
            var end = Point(rect, OnSquare(from + turn * filled * MathF.PI / 2f));
            var a = filled > 0.5f ? corner : end;
            Add(mesh, texture, uv, centre, edge, a, end, clockwise);
        }
    }

    private static Vector2 OnSquare(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private static Vector2 Point(Rect rect, Vector2 unit) => rect.Center + unit * rect.Size / 2f;

    /// <summary>
    /// Adds a quad, turned counter-clockwise whatever the sweep's direction. A quad carries one texture
    /// rectangle for its corners, so a textured sweep is mapped per quarter, not exactly.
    /// </summary>
    private static void Add(UIMesh mesh, Texture2D? texture, Rect uv, Vector2 a, Vector2 b, Vector2 c, Vector2 d, bool clockwise)
    {
        if (clockwise) (b, d) = (d, b);
        mesh.Add(new UIQuad(a, b, c, d, Color.White, texture, uv));
    }

    private static void AddPart(UIMesh mesh, Rect whole, Rect part, Texture2D? texture, Rect uv)
    {
        var min = (part.Min - whole.Min) / whole.Size;
        var max = (part.Max - whole.Min) / whole.Size;
        var partUv = Rect.FromMinMax(uv.Min + min * uv.Size, uv.Min + max * uv.Size);
        mesh.AddRect(part, Color.White, texture, partUv);
    }
}
