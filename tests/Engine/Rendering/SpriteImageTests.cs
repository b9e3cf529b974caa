/*
 * Checks when the engine paints a picture, how often, at what size, and what it holds afterwards.
 * All tests but the one on drawings give SpriteImage or Texture a painter that records its calls,
 * ask for pixels through Resolve, TakePixels or Pixels, and compare the count. Painting ahead may
 * run off the test's thread, so tests that use it wait, with a time limit, before they assert.
 * Resolve alone need not paint, so its callers go on to Paint or read the texture's pixels.
 */
using System.Reflection;

namespace Vantorel.Engine.Tests.Rendering;

public class SpriteImageTests : EngineTest
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(4f, 2)]
    public void Painting_ahead_is_used_only_by_the_size_it_was_made_for(float drawnAt, int paintings)
    {
        var calls = new List<(int Width, int Height)>();
        var image = new SpriteImage(
            "Ahead",
            new(100, 50),
            (width, height) =>
            {
                // Painting ahead may call this while the test polls Count, so both take the same
                // lock.
                lock (calls)
                    calls.Add((width, height));
                return new Rgba[width * height];
            }
        );

        image.PaintAhead(Display.PixelsPerUnit);
        Assert.True(SpinWait.SpinUntil(() => Count() == 1, TimeSpan.FromSeconds(10)));
        // Scale 0.5 needs a painting of its own, making two, and the full-size draw after it still
        // finds the early one. At scale 1 both draws use the early painting.
        Paint(image.Resolve(Display.PixelsPerUnit * drawnAt));
        Paint(image.Resolve(Display.PixelsPerUnit));

        Assert.Equal(paintings, Count());
        Assert.Single(calls, call => call == (100, 50));

        int Count()
        {
            lock (calls)
                return calls.Count;
        }
    }

    /// <summary>
    /// A picture read from a drawing keeps the drawing's text to paint it from, and nothing of the reading of its size:
    /// the collections hold hundreds of them for the whole game, and a reader's buffers and names take some 10 KiB.
    /// </summary>
    [Fact]
    public void A_picture_read_from_a_drawing_keeps_nothing_of_its_reader()
    {
        var image = SpriteImage.FromSvg(
            "Plate",
            """<svg width="40" height="20" data-opaque="1"><rect width="40" height="20"/></svg>"""
        );
        // The field is found by its name as a string, so renaming it makes GetField return null
        // and this line throw.
        var painter = (Painter)
            typeof(SpriteImage).GetField("_painter", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(image)!;
        // Variables a lambda captures live in fields of its delegate's Target, so these values are
        // what the picture keeps alive through its painter.
        var held = painter.Target is { } closure
            ? closure
                .GetType()
                .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                .Select(field => field.GetValue(closure))
            : [];

        Assert.DoesNotContain(held, value => value is System.Xml.XmlReader);
        Assert.True(image.IsOpaque);
        Assert.Equal(new(40, 20), image.Size);
    }

    /// <summary>
    /// Half of 520 is 260. A third would need about 173 and a tenth 52, yet both expect 260, while
    /// 0.8 is above half and expects all 520.
    /// </summary>
    [Theory]
    [InlineData(1f / 3, 260)]
    [InlineData(0.1f, 260)]
    [InlineData(0.8f, 520)]
    public void A_large_picture_shown_small_is_painted_at_half_its_size_and_never_smaller(float shownAt, int width)
    {
        var painted = new List<int>();
        var image = new SpriteImage(
            "Large",
            new(520, 600),
            (w, h) =>
            {
                painted.Add(w);
                return new Rgba[w * h];
            }
        );

        Paint(image.Resolve(Display.PixelsPerUnit * shownAt));

        Assert.Equal([(int)MathF.Round(width * Display.PixelsPerUnit)], painted);
    }

    /// <summary>
    /// Of the 2048 pixels, i / 500 makes five bands, 0 to 4, which fit in a few runs. The varied
    /// byte changes at each pixel, so runs would save nothing and a second painting is expected.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_picture_the_host_took_comes_back_from_its_runs_unless_it_varies_too_much(bool varied, int paintings)
    {
        int painted = 0;
        var picture = new Texture(
            64,
            32,
            (width, height) =>
            {
                painted++;
                // Bands of colour, or a colour to every pixel.
                return
                [
                    .. Enumerable
                        .Range(0, width * height)
                        .Select(i => new Rgba((byte)(varied ? i : i / 500), 0, 0, 255)),
                ];
            }
        );

        var first = picture.TakePixels();
        // The host dropped its copy and draws the picture again.
        var again = picture.TakePixels();

        Assert.Equal(first, again);
        // Equal contents in another array show the second result was rebuilt, not the first handed
        // out again.
        Assert.NotSame(first, again);
        Assert.Equal(paintings, painted);
    }

    [Fact]
    public async Task A_texture_painted_ahead_is_painted_once_and_not_again_once_it_is_kept()
    {
        int painted = 0;
        var picture = new Texture(
            40,
            20,
            (width, height) =>
            {
                Interlocked.Increment(ref painted);
                return new Rgba[width * height];
            }
        );
        var image = new SpriteImage("Flat", picture);

        var painting = image.PaintAhead(Display.PixelsPerUnit);
        Assert.Same(painting, image.PaintAhead(Display.PixelsPerUnit));
        await painting.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(new Rgba[40 * 20], picture.TakePixels());

        // The pixels are taken by now, yet neither a new request nor a read of Pixels may paint
        // again.
        Assert.True(image.PaintAhead(Display.PixelsPerUnit).IsCompleted);
        _ = picture.Pixels;
        Assert.Equal(1, painted);
    }

    [Fact]
    public async Task Pixels_painted_ahead_stay_within_their_bound_and_a_picture_forgotten_paints_the_same_when_drawn()
    {
        const int Side = 1024;
        const long Each = 4L * Side * Side;
        // A picture takes 4 MiB, so three more than fit push out the first three.
        int fit = (int)(PaintedAhead.BytesKept / Each);
        var painted = new int[fit + 3];
        // Expected pixels come straight from here, as Counted would add to the tally. Since 251
        // does not divide 1024, neighbouring rows differ and a shifted row shows.
        Rgba[] Pixels(int picture, int width, int height) =>
            [.. Enumerable.Range(0, width * height).Select(i => new Rgba((byte)picture, (byte)(i % 251), 0, 255))];
        Rgba[] Counted(int picture, int width, int height)
        {
            Interlocked.Increment(ref painted[picture]);
            return Pixels(picture, width, height);
        }
        // Sprites and pictures of their own alike, painted ahead one after the other.
        var pictures = Enumerable
            .Range(0, painted.Length)
            .Select(i =>
                i % 2 == 0
                    ? new SpriteImage($"{i}", new(Side), (width, height) => Counted(i, width, height))
                    : new SpriteImage($"{i}", new Texture(Side, Side, (width, height) => Counted(i, width, height)))
            )
            .ToList();
        // Awaiting each painting fixes which pictures are oldest. The total is polled, as it may
        // settle after the task completes, and it climbs by 4 MiB a picture until fit is reached.
        foreach (var (i, picture) in pictures.Index())
        {
            await picture.PaintAhead(Display.PixelsPerUnit).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.True(
                SpinWait.SpinUntil(() => PaintedAhead.Bytes == Math.Min(i + 1, fit) * Each, TimeSpan.FromSeconds(10)),
                $"{PaintedAhead.Bytes} bytes are held after {i + 1} paintings."
            );
        }

        Assert.Equal(
            [.. Enumerable.Repeat(0L, 3), .. Enumerable.Repeat(Each, fit)],
            pictures.Select(picture => picture.HeldBytes)
        );
        foreach (var (i, picture) in pictures.Index())
        {
            var region = picture.Resolve(Display.PixelsPerUnit);
            // At this size a picture gets its own texture, so reading Pixels paints it without
            // Atlas.Unpainted.
            Assert.NotEqual(Atlas.Texture, region.Texture);
            Assert.Equal(Pixels(i, Side, Side), region.Texture.Pixels);
        }
        Assert.Equal([2, 2, 2, .. Enumerable.Repeat(1, fit)], painted);
        Assert.Equal(0, PaintedAhead.Bytes);
    }

    [Fact]
    public async Task A_picture_painted_ahead_to_keep_outlasts_the_bound_and_once_drawn_comes_back_unpacked()
    {
        const int Side = 1024;
        int painted = 0;
        // Bands of one colour, as a map's sea and fields, which keep as runs in a small part of their size.
        var map = new Texture(
            Side,
            Side,
            (width, height) =>
            {
                Interlocked.Increment(ref painted);
                // Here i / width is the row, so each colour fills eight rows, giving 128 bands.
                return
                [
                    .. Enumerable.Range(0, width * height).Select(i => new Rgba((byte)(i / width / 8), 90, 0, 255)),
                ];
            }
        );
        await map.PaintAheadAndKeep().WaitAsync(TimeSpan.FromSeconds(10));
        // Others painted ahead after it, past the bound, which forgets those painted first.
        var others = Enumerable
            .Range(0, (int)(PaintedAhead.BytesKept / (4L * Side * Side)) + 2)
            .Select(i => new Texture(Side, Side, (width, height) => new Rgba[width * height]))
            .ToList();
        foreach (var other in others)
            await other.PaintAhead().WaitAsync(TimeSpan.FromSeconds(10));
        // Until another picture has been forgotten, the map's survival would prove nothing.
        Assert.True(
            SpinWait.SpinUntil(() => others[0].HeldBytes < 4L * Side * Side, TimeSpan.FromSeconds(10)),
            "nothing painted ahead was forgotten"
        );

        Assert.True(map.HeldBytes > 4L * Side * Side, $"the map keeps {map.HeldBytes} bytes");
        var first = map.TakePixels();
        // The length counts pixels, so at most one byte a pixel may remain, a quarter of the full
        // size, yet enough to rebuild from.
        Assert.InRange(map.HeldBytes, 1, first.Length);
        Assert.Equal(first, map.Pixels);
        Assert.Equal(1, painted);
    }

    /// <summary>What a host does when it first draws a region.</summary>
    static void Paint(TextureRegion region)
    {
        foreach (var patch in Atlas.Unpainted)
            patch.Painter(patch.Width, patch.Height);
        // Left in place, these patches would be painted and counted again by the next call.
        Atlas.Unpainted.Clear();
        if (region.Texture != Atlas.Texture)
            _ = region.Texture.Pixels;
    }
}
