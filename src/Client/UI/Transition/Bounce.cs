namespace Vantorel.Client.UI.Transition;

/// <summary>Swells and shrinks its node once at the start of every cycle.</summary>
public sealed class Bounce : Behaviour
{
    public float _resetTime = 10;

    /// <summary>Growth per second.</summary>
    public float _size = 5;
    public float _upSizeTime = 0.2f;

    float time;

    public void resetAnim() => time = 0;

    protected override void OnUpdate()
    {
        if (time >= _resetTime)
            time = 0;
        float swell = MathF.Max(0, _upSizeTime - MathF.Abs(time - _upSizeTime));
        Node.LocalScale = new Vector3(1 + _size * swell);
        time += Time.Delta;
    }
}
