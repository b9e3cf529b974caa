using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;

namespace Vantorel.Engine.Rendering.Images;

public interface ISvgRasteriser
{
    /// <summary>Stretches the drawing over the given pixels, in the form that a <see cref="Painter"/> gives.</summary>
    Rgba[] Rasterise(string svg, int width, int height);
}

/// <summary>The edges of a sliced sprite that do not stretch, in the image's units.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom);

/// <summary>A named picture with a size in interface units. It is painted only when drawn, at the size it then has on the screen.</summary>
public sealed class SpriteImage
{
    const int LargestInAtlas = 400_000,
        LongestSide = 2048;

    // Sizes are painted in steps of a half octave round the display's own scale, so that a growing sprite is not painted every frame.
    const int SmallestStep = -4,
        LargeSmallestStep = -2,
        LargestStep = 4;

    readonly Painter? _painter;
    readonly Texture? _texture;
    readonly ConcurrentDictionary<(int Width, int Height), Task<Rgba[]>> _ahead = [];
    TextureRegion[]? _steps;
    (int Generation, float Scale) _paintedFor;

    public SpriteImage(string name, Vector2 size, Painter painter, SliceBorder border = default) =>
        (Name, Size, _painter, Border) = (name, size, painter, border);

    public SpriteImage(string name, Texture texture) =>
        (Name, Size, _texture) = (name, new(texture.Width, texture.Height), texture);

    /// <summary>The picture that this image shows as it is, if it was made from one rather than painted.</summary>
    internal Texture? OwnTexture => _texture;

    /// <summary>Set by the host; without one, drawings are blank.</summary>
    public static ISvgRasteriser? Rasteriser { get; set; }

    public string Name { get; }
    public Vector2 Size { get; }
    public SliceBorder Border { get; }

    /// <summary>
    /// Whether the picture has no see-through pixel inside its borders nor along its straight edges between the corners, as
    /// a plate's or a frame's: drawn untinted, nothing under that part of it shows.
    /// </summary>
    public bool IsOpaque { get; init; }

    /// <summary>
    /// Reads the size from the root's <c>width</c> and <c>height</c> (or <c>viewBox</c>), and the border from its
    /// <c>data-border</c>: one number, two (sides, then top and bottom) or four (left, top, right, bottom); a
    /// <c>data-opaque</c> of 1 makes it <see cref="IsOpaque"/>.
    /// </summary>
    public static SpriteImage FromSvg(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Vector2 size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([var width], [var height], _) => new(width, height),
            (_, _, [_, _, var width, var height]) => new(width, height),
            _ => throw new FormatException($"The drawing {name} states no size."),
        };
        SliceBorder border = Numbers("data-border") switch
        {
            [] => default,
            [var all] => new(all, all, all, all),
            [var sides, var ends] => new(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException($"The border of {name} needs one, two or four numbers."),
        };
        return new(
            name,
            size,
            (width, height) => Rasteriser?.Rasterise(svg, width, height) ?? new Rgba[width * height],
            border
        )
        {
            IsOpaque = reader.GetAttribute("data-opaque") == "1",
        };

        float[] Numbers(string attribute) =>
            Array.ConvertAll(
                (reader.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
                text => float.Parse(text, CultureInfo.InvariantCulture)
            );
    }

    /// <summary>A white square whose opacity is a function of the point, from (-1, -1) at the bottom left to (1, 1).</summary>
    public static SpriteImage FromCoverage(string name, float size, Func<Vector2, float> coverage) =>
        new(
            name,
            new(size),
            (width, height) =>
            {
                var pixels = new Rgba[width * height];
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = Rgba.From(
                        new(coverage(new((i % width + 0.5f) / width * 2 - 1, 1 - (i / width + 0.5f) / height * 2)))
                    );
                return pixels;
            }
        );

    /// <summary>The image as a texture of its own, a pixel to a unit, painted when its pixels are first read.</summary>
    public Texture ToTexture() => _texture ?? new((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y), _painter!);

    /// <summary>
    /// Starts painting, on another thread, the pixels that drawing at this magnification will ask for, so that the frame that
    /// first shows the image need not wait for all of it. The painting is returned; it is done at once where there is none,
    /// or where the image is painted at that size already.
    /// </summary>
    public Task PaintAhead(float magnification)
    {
        if (_texture is not null)
            return _texture.PaintAhead();
        var step = StepOf(magnification);
        if (_painter is null || IsResolved(step))
            return Task.CompletedTask;
        var (width, height) = PixelSize(step);
        if (_ahead.TryGetValue((width, height), out var painting))
            return painting;
        lock (_ahead)
        {
            if (_ahead.TryGetValue((width, height), out painting))
                return painting;
            painting = Task.Run(() => _painter(width, height));
            _ahead[(width, height)] = painting;
            // Past the bound of all that is painted ahead, this is forgotten, and painted again when drawn.
            PaintedAhead.Hold(painting, () => _ahead.TryRemove(new((width, height), painting)));
            return painting;
        }
    }

    /// <summary>
    /// The bytes that the image keeps of its own: pixels painted ahead and not yet drawn, and what its pictures too large
    /// for the atlas keep to be drawn again (<see cref="Texture.HeldBytes"/>). Its places in the atlas are the atlas's.
    /// </summary>
    public long HeldBytes
    {
        get
        {
            long bytes = _texture?.HeldBytes ?? 0;
            foreach (var painting in _ahead.Values)
                if (painting.IsCompletedSuccessfully)
                    bytes += 4L * painting.Result.Length;
            foreach (var step in _steps ?? [])
                if (step.Texture is { } texture && texture != Atlas.Texture)
                    bytes += texture.HeldBytes;
            return bytes;
        }
    }

    Rgba[] Paint(int width, int height)
    {
        if (!_ahead.TryRemove((width, height), out var ahead))
            return _painter!(width, height);
        PaintedAhead.Taken(ahead);
        return ahead.GetAwaiter().GetResult();
    }

    internal TextureRegion Resolve(float magnification)
    {
        if (_texture is not null)
            return TextureRegion.Whole(_texture);
        _steps ??= new TextureRegion[LargestStep - SmallestStep + 1];
        if (_paintedFor != (Atlas.Generation, Display.PixelsPerUnit))
        {
            _paintedFor = (Atlas.Generation, Display.PixelsPerUnit);
            Array.Clear(_steps);
        }

        var step = StepOf(magnification);
        ref var region = ref _steps[step - SmallestStep];
        if (region.Texture is null)
        {
            var (width, height) = PixelSize(step);
            region =
                width * height > LargestInAtlas
                    ? TextureRegion.Whole(new(width, height, Paint))
                    : Atlas.Add(width, height, Paint);
        }
        return region;
    }

    bool IsResolved(int step) =>
        _steps is { } steps
        && _paintedFor == (Atlas.Generation, Display.PixelsPerUnit)
        && steps[step - SmallestStep].Texture is not null;

    int StepOf(float magnification)
    {
        // A large picture is dear to paint, so it is painted at no more than two sizes: its own, and half of it for
        // where it shows small (a hero's whole figure on a party's stand), which costs a quarter as much.
        var smallest = Size.X * Size.Y > LargestInAtlas / 4 ? LargeSmallestStep : SmallestStep;
        var step = Math.Clamp(
            (int)MathF.Ceiling(2 * MathF.Log2(magnification / Display.PixelsPerUnit) - 0.25f),
            smallest,
            LargestStep
        );
        // Shrinking by up to a half costs no sharpness, so below its own size an image needs only every second step.
        return step < 0 ? step - step % 2 : step;
    }

    (int Width, int Height) PixelSize(int step)
    {
        var scale = MathF.Min(Display.PixelsPerUnit * MathF.Pow(2, step / 2f), LongestSide / MathF.Max(Size.X, Size.Y));
        return (Math.Max(1, (int)MathF.Round(Size.X * scale)), Math.Max(1, (int)MathF.Round(Size.Y * scale)));
    }
}
