using Extent = (float Width, float Height);

namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>A health bar that drops at once and leaves a bright trail, which catches up within half a second.</summary>
public sealed class TrailingBar(ProgressBar m_HpGauge, ProgressBar m_PreHpGauge) : Behaviour
{
    float m_UpdateTime = -1;

    public float Value
    {
        get => m_HpGauge.Value;
        set => (m_HpGauge.Value, m_UpdateTime) = (value, 1);
    }

    public static TrailingBar Make(Extent size, string fill)
    {
        var (trail, bar) = (Kit.Bar(size, Skin.BarGold), Kit.Bar(size, fill));
        bar.Node.Require<SlicedSprite>().Enabled = false;
        return Kit.Group(trail, bar).Add(new TrailingBar(bar, trail));
    }

    protected override void OnUpdate()
    {
        if (m_UpdateTime < 0)
            return;
        m_UpdateTime -= 2 * Time.Delta;
        m_PreHpGauge.Value = MathX.Lerp(m_PreHpGauge.Value, Value, 1 - m_UpdateTime);
    }
}
