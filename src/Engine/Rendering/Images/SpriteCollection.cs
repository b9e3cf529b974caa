namespace Vantorel.Engine.Rendering.Images;

/// <summary>Images by name.</summary>
/// <param name="source">Makes an image when its name is first asked for, or answers null.</param>
public sealed class SpriteCollection(string name, Func<string, SpriteImage?>? source = null)
{
    readonly Dictionary<string, SpriteImage?> _images = [];

    public string Name => name;

    public void Add(SpriteImage image) => _images[image.Name] = image;

    /// <summary>The images made so far.</summary>
    public IEnumerable<SpriteImage> Made => _images.Values.OfType<SpriteImage>();

    public SpriteImage? Find(string imageName)
    {
        if (!_images.TryGetValue(imageName, out var image))
            _images[imageName] = image = source?.Invoke(imageName);
        return image;
    }
}
