using Vantorel.Art.Pictures;
using Vantorel.Client.Lobby.WorldMap;

namespace Vantorel.Art.Tests.Pictures;

public class MapPictureTests : EngineTest
{
    [Fact]
    public void A_world_map_painted_in_strips_is_painted_over_every_row_to_its_last()
    {
        MapPicture.Install();
        var picture = Resources.Require<Texture>(WorldChart.Of(WorldMapType.NewWorld).Picture);
        var pixels = picture.Pixels;

        Assert.Equal(picture.Width * picture.Height, pixels.Length);
        // The ground under the props is opaque everywhere, so a row that no painter reached stays clear.
        var unpainted = Enumerable
            .Range(0, picture.Height)
            .Where(row => pixels.AsSpan(row * picture.Width, picture.Width).ToArray().Any(pixel => pixel.A != 255))
            .ToList();
        Assert.Empty(unpainted);
    }
}
