/*
 * Lays the canvases out in list order, row by row, each scaled to fit a square cell and centred
 * over a grey checkerboard that shows through transparent pixels.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen;

/// <summary>All pictures on one checkerboard sheet, for looking at the art in one go.</summary>
public static class ContactSheet
{
    public static Canvas Render(IReadOnlyList<Canvas> images, int cell = 180, int columns = 12)
    {
        // Rounds up, so 25 images in 12 columns take 3 rows.
        int rows = (images.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cell, rows * cell);
        var light = Rgba.Hex("#d8d8d8");
        var dark = Rgba.Hex("#b4b4b4");
        sheet.Fill(Shape.Rect(0, 0, sheet.Width, sheet.Height), (x, y) => (((int)x / 12) + ((int)y / 12)) % 2 == 0 ? light : dark);
        for (int i = 0; i < images.Count; i++)
        {
            var img = images[i];
            // The smaller ratio keeps the aspect and leaves a margin of about 4 pixels.
            float scale = MathF.Min((cell - 8f) / img.Width, (cell - 8f) / img.Height);
            int w = Math.Max(1, (int)(img.Width * scale)), h = Math.Max(1, (int)(img.Height * scale));
            int x = ((i % columns) * cell) + ((cell - w) / 2);
            int y = ((i / columns) * cell) + ((cell - h) / 2);
            sheet.DrawImage(img, x, y, w, h);
        }

        return sheet;
    }
}
