/*
 * Builds one PNG overview from the texture assets: Draw takes the first few of each bundle,
 * decodes their PNG data, shrinks or enlarges each to a cell and lays the cells out row by row.
 */
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;
using StbImageSharp;

namespace Quorin.ContentBuilder.Art;

/// <summary>A sheet of the generated pictures, a few from every folder, each scaled into a 64-pixel cell, for looking the art over.</summary>
public static class ContactSheet
{
    private const int Cell = 64;
    private const int PerFolder = 4;
    private const int Columns = 16;

    public static byte[] Draw(IEnumerable<ContentAsset> assets)
    {
        var pictures = assets.Where(a => a.Kind == AssetKinds.Texture).GroupBy(a => a.Bundle).SelectMany(g => g.Take(PerFolder)).ToList();
        // Rounds up, so 16 pictures take one row and 17 take two.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * Cell, rows * Cell);
        sheet.Fill(new Rgba(24, 26, 36));
        for (var i = 0; i < pictures.Count; i++)
        {
            sheet.Draw(Scaled(Decode(pictures[i].Data)), i % Columns * Cell, i / Columns * Cell);
        }
        return sheet.ToPng();
    }

    private static Canvas Decode(byte[] png)
    {
        // Asking for four channels makes the data match the canvas's byte layout whatever the PNG
        // holds.
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var canvas = new Canvas(image.Width, image.Height);
        image.Data.CopyTo(canvas.Pixels, 0);
        return canvas;
    }

    private static Canvas Scaled(Canvas picture)
    {
        // The longer side fills the cell and the shape is kept, aligned top left. A 480 by 270
        // picture gives 7.5 and fills 36 rows; the rest stays transparent and shows the sheet's
        // background.
        var scale = Math.Max(picture.Width, picture.Height) / (double)Cell;
        var cell = new Canvas(Cell, Cell);
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                var sx = (int)(x * scale);
                var sy = (int)(y * scale);
                if (sx >= picture.Width || sy >= picture.Height) continue;
                var at = (sy * picture.Width + sx) * 4;
                cell.Plot(x, y, new Rgba(picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2], picture.Pixels[at + 3]));
            }
        }
        return cell;
    }
}
