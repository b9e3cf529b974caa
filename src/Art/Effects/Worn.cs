namespace Vantorel.Art.Effects;

/// <summary>Fits an effect that was drawn for a hero to the figure that it is put on, and shows it to the same cameras.</summary>
sealed class Worn : Behaviour
{
    const float HeroRadius = 0.45f,
        HeroHeight = 1.62f;

    /// <summary>Leaves the size to the game, which sets it through a <see cref="ParticleSize"/>.</summary>
    public bool KeepsSize { get; init; }

    protected override void OnStart()
    {
        if (Node.Parent == null)
            return;
        Node.SetLayerRecursively(Node.Parent.Layer);
        if (!KeepsSize && Node.GetInParents<CapsuleCollider>() is var body && body != null)
            Node.LocalScale = new(MathF.Max(1, (body.Radius / HeroRadius + body.Height / HeroHeight) / 2));
    }
}
