/*
 * Lays saved pictures out in a grid on one black sheet, each with its file name as caption, and
 * writes the sheet to the given path. The grid's shape follows from the number of pictures; an
 * empty list writes no file.
 */
using SkiaSharp;

namespace Vantorel.Workshop.Shots;

static class ContactSheet
{
    const int SheetWidth = 1920;
    const int CaptionHeight = 22;

    public static void Save(IReadOnlyList<string> pictures, string path)
    {
        if (pictures.Count == 0)
            return;
        // Near to a square, but at most four columns: 5 pictures give 3 columns of 640 pixels and
        // 2 rows, 10 give 4 columns and 3 rows.
        int columns = Math.Min(4, (int)Math.Ceiling(Math.Sqrt(pictures.Count)));
        int width = SheetWidth / columns;
        int height = width * Display.DesignHeight / Display.DesignWidth;
        int rows = (pictures.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, rows * (height + CaptionHeight)));
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 15);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            // Goes row by row: with 3 columns, index 4 lands in column 1 of row 1. The caption's
            // strip is left free under each cell.
            var cell = SKRect.Create(
                index % columns * width,
                index / columns * (height + CaptionHeight),
                width,
                height
            );
            using var image = SKImage.FromEncodedData(picture);
            surface.Canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            string caption = Path.GetFileNameWithoutExtension(picture);
            surface.Canvas.DrawText(caption, cell.Left + 6, cell.Bottom + 16, SKTextAlign.Left, font, white);
        }
        using var sheet = surface.Snapshot();
        using var encoded = sheet.Encode();
        File.WriteAllBytes(path, encoded.AsSpan());
    }
}
