/*
 * Splits a sprite into a three by three grid and adds up to nine textured quads to a mesh. Four
 * cut positions per axis are worked out twice, in the rectangle and in the texture, and the loop
 * pairs cells with the same row and column.
 */
namespace Quorin.Engine.UI;

/// <summary>The nine quads of a sliced sprite: corners at their pixel size, edges stretched one way, the middle both.</summary>
internal static class NineSlice
{
    public static void Build(UIMesh mesh, Rect rect, Sprite sprite, bool fillCenter)
    {
        var border = sprite.Border;
        var (left, bottom, right, top) = (border.X, border.Y, border.Z, border.W);
        // Borders wider than the rectangle shrink in proportion so they still meet.
        var horizontal = left + right;
        // Borders of 30 and 10 in a width of 20 shrink by 0.5 to 15 and 5, so both inner cuts land
        // at 15.
        if (horizontal > rect.Width && horizontal > 0f)
        {
            var shrink = rect.Width / horizontal;
            left *= shrink;
            right *= shrink;
        }
        var vertical = bottom + top;
        if (vertical > rect.Height && vertical > 0f)
        {
            var shrink = rect.Height / vertical;
            bottom *= shrink;
            top *= shrink;
        }
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        var uv = sprite.Uv;
        var texture = sprite.Texture;
        // Uses the unshrunk border, so a squeezed corner still shows its whole artwork.
        Span<float> us = [uv.X, uv.X + border.X / texture.Width, uv.XMax - border.Z / texture.Width, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + border.Y / texture.Height, uv.YMax - border.W / texture.Height, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter) continue;
                var part = Rect.FromMinMax(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                // Skips cells without area, such as the middle column once shrunk borders meet.
                if (part.Width <= 0f || part.Height <= 0f) continue;
                var partUv = Rect.FromMinMax(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                mesh.AddRect(part, Color.White, texture, partUv);
            }
        }
    }
}
