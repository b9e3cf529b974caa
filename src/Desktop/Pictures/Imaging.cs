using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Vantorel.Desktop.Pictures;

/// <summary>Glyphs, drawings and picture files. None of it needs a window.</summary>
public static class Imaging
{
    static readonly Lock s_installing = new();

    /// <summary>Gives the engine the system's fonts and the means to paint SVG and read pictures. Any thread may call this.</summary>
    public static void Install()
    {
        lock (s_installing)
        {
            if (Font.Source is SystemGlyphs)
                return;
            Font.Source = new SystemGlyphs();
            SpriteImage.Rasteriser = new SvgRasteriser();
            Texture.Decoder = new PictureDecoder();
        }
    }

    /// <summary>After <see cref="Install"/>: readies the drawing and glyph code on another thread, so that the first frame that needs them does not wait.</summary>
    public static void WarmUp()
    {
        SpriteImage.Rasteriser!.Rasterise(
            """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#fff"/></svg>""",
            4,
            4
        );
        var glyph = new GlyphKey(FontFamily.Serif, 'V', 24, FontStyle.Bold);
        Font.Source.Paint(glyph, Font.Source.Measure(glyph));
    }

    public static void SavePng(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromPixelCopy(
            Layout(picture.Width, picture.Height),
            MemoryMarshal.AsBytes(picture.Pixels.AsSpan())
        );
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, encoded.AsSpan());
    }

    internal static unsafe Rgba[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        var pixels = new Rgba[width * height];
        fixed (Rgba* memory = pixels)
        {
            using var surface = SKSurface.Create(Layout(width, height), (nint)memory);
            draw(surface.Canvas);
        }
        return pixels;
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    sealed class SvgRasteriser : ISvgRasteriser
    {
        public Rgba[] Rasterise(string svg, int width, int height) =>
            Paint(
                width,
                height,
                canvas =>
                {
                    using var drawing = new SKSvg();
                    var picture = drawing.FromSvg(svg) ?? throw new FormatException("A drawing is not valid SVG.");
                    canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
                    canvas.DrawPicture(picture);
                }
            );
    }

    sealed class PictureDecoder : IPictureDecoder
    {
        /// <summary>Pictures come from the network, and a small file can claim an enormous size.</summary>
        const int LongestSide = 4096;

        /// <summary>
        /// The file, far smaller than its pixels, is kept to read them again. The pixels read to know it for a picture
        /// serve a picture drawn soon, and go with the next full collection: banners are read ahead by the dozen, and a
        /// banner that is never shown would otherwise hold them for as long as the game runs.
        /// </summary>
        public Texture? Decode(ReadOnlySpan<byte> file)
        {
            byte[] kept = file.ToArray();
            if (Read(kept) is not var (width, height, pixels))
                return null;
            var first = new WeakReference<Rgba[]>(pixels);
            return new(
                width,
                height,
                (_, _) =>
                {
                    lock (first)
                        if (first.TryGetTarget(out var read))
                        {
                            first.SetTarget(null!);
                            return read;
                        }
                    // Read once already, the file reads so again; a picture that does not is left blank.
                    return Read(kept)?.Pixels ?? new Rgba[width * height];
                }
            );
        }

        static (int Width, int Height, Rgba[] Pixels)? Read(byte[] file)
        {
            using var data = SKData.CreateCopy(file);
            using var codec = SKCodec.Create(data);
            if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size })
                return null;
            return codec.GetPixels(Layout(size.Width, size.Height), out byte[] bytes) == SKCodecResult.Success
                ? (size.Width, size.Height, MemoryMarshal.Cast<byte, Rgba>(bytes).ToArray())
                : null;
        }
    }
}
