namespace Vantorel.Client.UI.Widgets;

/// <summary>
/// Steps a count while a plus or minus button is held: the first repeat after <see cref="Delay"/> seconds, then one
/// every <see cref="Interval"/> seconds, or every frame when that is 0. A step that answers false ends the hold.
/// </summary>
public sealed class HoldRepeat : Behaviour
{
    Func<bool>? m_Step;
    float m_fLeft;

    public float Delay { get; init; } = 0.5f;
    public float Interval { get; init; }

    /// <summary>Makes <paramref name="button"/> repeat <paramref name="step"/> while it is held.</summary>
    public void Bind(Button button, Func<bool> step)
    {
        button.Down += () => Begin(step);
        button.Release += End;
    }

    public void Begin(Func<bool> step) => (m_Step, m_fLeft) = (step, Delay);

    public void End() => m_Step = null;

    protected override void OnDisable() => End();

    protected override void OnUpdate()
    {
        if (m_Step == null)
            return;
        m_fLeft -= Time.Delta;
        if (m_fLeft > 0)
            return;
        m_fLeft = Interval;
        if (!m_Step())
            End();
    }
}
