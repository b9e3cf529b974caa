namespace Vantorel.Desktop.Graphics;

/// <summary>
/// What the copies on the graphics card beside the atlas may hold together. Drawn by the processor, the card is the
/// process's own memory. Past a bound, the copies drawn longest ago are let go, and uploaded again when next drawn.
/// </summary>
static class CardBytes
{
    /// <summary>The buffers of solid meshes: figures, maps and their props.</summary>
    public const long Meshes = 16 << 20;

    /// <summary>Pictures too large for the atlas, each a texture of its own.</summary>
    public const long Pictures = 32 << 20;
}
