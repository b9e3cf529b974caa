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
