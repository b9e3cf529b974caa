namespace Vantorel.Client.Battle.Flow.Cameras;

/// <summary>Draws the map behind the winners and lets it melt into a blur.</summary>
public sealed class ResultCamera(BlurEffect blur) : Behaviour
{
    const float EndTime = 2;
    const float EndSize = 10;
    const int Iterations = 4;

    float m_fRunTime = EndTime;

    public void set_EffectStart() => set_Value(0);

    public void set_EffectEnd() => set_Value(EndTime);

    protected override void OnUpdate() => set_Value(m_fRunTime + Time.Delta);

    void set_Value(float seconds)
    {
        m_fRunTime = MathF.Min(seconds, EndTime);
        (blur.Size, blur.Iterations) = (EndSize * m_fRunTime / EndTime, Iterations);
    }
}

/// <summary>Drains the colour after a defeat; the picture stays grey until the effect is ended.</summary>
public sealed class ResultFailCamera(SaturationEffect colour) : Behaviour
{
    public const float endTime = 1.2f;

    public void set_EffectStart() => (colour.Enabled, colour.Saturation) = (true, 1);

    public void set_EffectEnd() => colour.Enabled = false;

    protected override void OnUpdate() =>
        colour.Saturation = MathX.MoveTowards(colour.Saturation, 0, Time.Delta / endTime);
}

/// <summary>Two bars that close over the picture from the top and the bottom.</summary>
public sealed class CloseEffect : Behaviour
{
    public const string Path = "UI/Result/CloseEffect";

    // Each bar grows from an edge that lies this far outside the screen.
    const float StartHeight = 180;
    const float EndHeight = 540;

    SpriteBase[] m_TopAndBottomImg;

    public void set_Start(float seconds, Delegate_Void? closed) =>
        Tween
            .Value(Node, StartHeight, EndHeight, seconds, SetHeight)
            .Ease(static share => MathF.Pow(share - 1, 3) + 1)
            .OnComplete(() =>
            {
                Destroy(Node);
                closed?.Invoke();
            });

    [Template(Path)]
    Node Layout()
    {
        var root = Kit.Screen(Kit.Each(out m_TopAndBottomImg, 2, _ => Kit.Fill(Color.Black, Kit.ScreenSize)));
        root.Position = UIDepth.Origin with { Z = UIDepth.Banner };
        SetHeight(StartHeight);
        return root;
    }

    void SetHeight(float height)
    {
        for (int i = 0; i < m_TopAndBottomImg.Length; i++)
        {
            var bar = m_TopAndBottomImg[i];
            bar.Size = bar.Size with { Y = height };
            bar.Node.LocalPosition = new(0, (EndHeight - height / 2) * (i == 0 ? 1 : -1), 0);
        }
    }
}
