namespace Vantorel.Client.Core.Effects;

/// <summary>Destroys its node some seconds after it was made.</summary>
public sealed class DestroyEffect : Behaviour
{
    public float time;

    protected override void OnCreate() => Destroy(Node, time);
}
