namespace Vantorel.Engine.Navigation;

/// <summary>A round patch that agents walk around: a standing unit or a prop.</summary>
public sealed class NavObstacle : Behaviour
{
    internal static List<NavObstacle> All { get; } = [];

    /// <summary>Before the node's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius => Radius * MathF.Abs(Node.WorldScale.X);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
