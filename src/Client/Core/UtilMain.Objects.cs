namespace Vantorel.Client.Core;

public static partial class UtilMain
{
    const float StillParticleSpeed = 0.01f;

    /// <summary>Moves a tree to a layer, unless its root is on that layer already.</summary>
    public static void ChangeLayersRecursively(Node root, string layerName)
    {
        var layer = GameLayers.Named(layerName);
        if (root.Layer != layer)
            root.SetLayerRecursively(layer);
    }

    /// <summary>Moves everything below a node to a layer, but not the node itself.</summary>
    public static void ChangeLayersRecursively(Node root, int layer)
    {
        for (var i = 0; i < root.ChildCount; i++)
            root.Child(i).SetLayerRecursively(layer);
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Node? FindChildObjecByName(Node root, string name) =>
        root.Select(child => child.Find(name)).FirstOrDefault(found => found != null);

    /// <summary>The own materials of a model's first skinned mesh or, failing that, of its first mesh.</summary>
    public static Material[]? GameObjectFindMaterials(Node model)
    {
        MeshRenderer? renderer = model.GetInChildren<SkinnedMeshRenderer>();
        if (renderer == null)
            renderer = model.GetInChildren<MeshRenderer>();
        return renderer == null ? null : [renderer.Material];
    }

    public static void ChangeMaterialTexture(Node model, string property, Texture? texture)
    {
        foreach (var material in GameObjectFindMaterials(model) ?? [])
            material.SetTexture(property, texture);
    }

    /// <summary>Glowing parts keep their shader, and a clear colour keeps the tint.</summary>
    public static void ChangeMaterialShader(Node model, string shaderName, Color tint)
    {
        if (Shaders.Find(shaderName) is not { } shader)
            return;
        foreach (var material in GameObjectFindMaterials(model) ?? [])
        {
            if (material.Shader == Shader.Emission)
                continue;
            material.Shader = shader;
            if (tint != Color.Clear)
                material.Tint = tint;
        }
    }

    /// <summary>Scales the particles below an effect's root; those on the root itself stay as they are.</summary>
    public static void ParticleScaleChange(Node effect, float scale)
    {
        foreach (var child in effect)
        foreach (var particles in child.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.StartSize *= scale;
            particles.Gravity *= scale;
            if (particles.StartSpeed.Max > StillParticleSpeed)
                particles.StartSpeed *= scale;
            if (particles.Node != child)
                particles.Node.LocalPosition *= scale;
        }
    }

    public static void SetParticleColor(ParticleSystem[]? systems, Color color)
    {
        foreach (var particles in systems ?? [])
        {
            particles.StartColor = color;
            particles.Simulate(0.3f);
            particles.Play();
        }
    }

    /// <summary>Gives a node a body of the same size in the world as another's.</summary>
    public static CapsuleCollider CopyCharacter(CapsuleCollider source, Node destination)
    {
        var body = new Node("charObj", destination)
        {
            LocalScale = new(source.Node.WorldScale.X / destination.WorldScale.X),
            Rotation = Quaternion.Identity,
        };
        return body.Add(
            new CapsuleCollider
            {
                Center = source.Center,
                Radius = source.Radius,
                Height = source.Height,
            }
        );
    }

    /// <summary>Cuts a disc out of a texture, into the bottom left of a new one.</summary>
    public static Texture CalculateTexture(
        int width,
        int height,
        float radius,
        float centerX,
        float centerY,
        Texture source
    ) =>
        Paint(
            width,
            height,
            (x, y) =>
            {
                x += (int)(centerX - radius);
                y += (int)(centerY - radius);
                return Vector2.Distance(new(x, y), new(centerX, centerY)) <= radius
                    ? PixelAt(source, x, y)
                    : Color.Clear;
            }
        );

    public static Texture ScaleTexture(Texture source, int width, int height) =>
        Paint(
            width,
            height,
            (column, row) =>
            {
                float u = (float)column / width * source.Width,
                    v = (float)row / height * source.Height;
                int x = (int)u,
                    y = (int)v;
                Color Along(int line) => Color.Lerp(PixelAt(source, x, line), PixelAt(source, x + 1, line), u - x);
                return Color.Lerp(Along(y), Along(y + 1), v - y);
            }
        );

    // Here y counts from the bottom, while a texture stores its top row first.
    static Texture Paint(int width, int height, Func<int, int, Color> colorAt) =>
        new(
            width,
            height,
            [.. Enumerable.Range(0, width * height).Select(i => (Rgba)colorAt(i % width, height - 1 - i / width))]
        );

    static Color PixelAt(Texture texture, int x, int y)
    {
        var row = texture.Height - 1 - Math.Clamp(y, 0, texture.Height - 1);
        var pixel = texture.Pixels[row * texture.Width + Math.Clamp(x, 0, texture.Width - 1)];
        return Color.Bytes(pixel.R, pixel.G, pixel.B, pixel.A);
    }
}
