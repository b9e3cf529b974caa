/*
 * Checks the words that a drawing letters on each kind of device by catching the SVG text on its
 * way to the rasteriser. The settings and the rasteriser are static, so each test swaps them and
 * Dispose puts them back.
 */
namespace Vantorel.Art.Tests.Sprites;

public sealed class LetteringTests : IDisposable
{
    readonly ClientSettings _settings = ClientSettings.Current;
    readonly ISvgRasteriser? _rasteriser = SpriteImage.Rasteriser;

    public void Dispose() => (ClientSettings.Current, SpriteImage.Rasteriser) = (_settings, _rasteriser);

    [Theory]
    [InlineData(DeviceProfile.Pc, "CLICK")]
    [InlineData(DeviceProfile.Phone, "TAP")]
    public void A_lettered_word_is_in_capitals_and_a_tap_is_a_click_on_a_pc(DeviceProfile device, string word)
    {
        var drawn = new Recorder();
        (ClientSettings.Current, SpriteImage.Rasteriser) = (new() { Device = device }, drawn);

        // The pixels are read only to make the picture be rasterised, which hands its SVG to the
        // recorder.
        _ = Drawings.Compose("dm_2", "label + 'Tap':gold@0.55").ToTexture().Pixels;

        Assert.Contains($">{word}</text>", drawn.Svg, StringComparison.Ordinal);
        Assert.DoesNotContain(">Tap<", drawn.Svg, StringComparison.Ordinal);
    }

    sealed class Recorder : ISvgRasteriser
    {
        public string Svg { get; private set; } = "";

        public Rgba[] Rasterise(string svg, int width, int height)
        {
            Svg = svg;
            // Clear pixels, but as many as the size calls for.
            return new Rgba[width * height];
        }
    }
}
