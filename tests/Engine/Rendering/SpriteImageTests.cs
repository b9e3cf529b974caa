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
                lock (calls)
                    calls.Add((width, height));
                return new Rgba[width * height];
            }
        );

        image.PaintAhead(Display.PixelsPerUnit);
        Assert.True(SpinWait.SpinUntil(() => Count() == 1, TimeSpan.FromSeconds(10)));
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

    [Theory]
    [InlineData(100, 50)]
    [InlineData(1000, 800)]
    public void A_picture_is_not_painted_again_when_the_atlas_starts_again_or_the_host_draws_it_again(
        int width,
        int height
    )
    {
        int paintings = 0;
        var image = new SpriteImage(
            "Kept",
            new(width, height),
            (wide, tall) =>
            {
                Interlocked.Increment(ref paintings);
                return new Rgba[wide * tall];
            }
        );

        var first = image.Resolve(Display.PixelsPerUnit);
        Upload(first);
        Atlas.Rebuild();
        var again = image.Resolve(Display.PixelsPerUnit);
        Upload(again);
        // A host that has let its copy go takes the pixels once more.
        Upload(again);

        Assert.Equal(1, paintings);
        Assert.Equal(first.Texture == Atlas.Texture, width * height < 400_000);
    }

    /// <summary>What a host does when it copies a region to the graphics card.</summary>
    static void Upload(TextureRegion region)
    {
        foreach (var patch in Atlas.Unpainted)
            patch.Painter(patch.Width, patch.Height);
        Atlas.Unpainted.Clear();
        if (region.Texture != Atlas.Texture)
            region.Texture.TakePixels();
    }

    /// <summary>What a host does when it first draws a region.</summary>
    static void Paint(TextureRegion region)
    {
        foreach (var patch in Atlas.Unpainted)
            patch.Painter(patch.Width, patch.Height);
        Atlas.Unpainted.Clear();
        if (region.Texture != Atlas.Texture)
            _ = region.Texture.Pixels;
    }
}
