/*
 * Animates text colours and a node's scale in an endless loop. The base class keeps the clock and,
 * on each update that CanRun allows, hands Apply a share from 0 to 1, which the subclasses turn
 * into a blend between their start and end fields. The text variants look up a mesh in OnStart and
 * stand still while there is none; the scale variant needs no text at all.
 */
namespace Vantorel.Client.UI.Text;

/// <summary>Runs a value from its start to its end over <see cref="Duration"/> seconds, jumps back, and so on for ever.</summary>
public abstract class RPGAni(float duration) : Behaviour
{
    public float Duration = duration;

    float time;

    protected virtual bool CanRun => true;

    protected abstract void Apply(float share);

    protected override void OnUpdate()
    {
        if (!CanRun)
            return;
        time += Time.Delta;
        // Any overshoot is dropped, not carried over, so a new cycle begins exactly at share 0:
        // with Duration 2, a time of 2.03 becomes 0, not 0.03.
        if (time > Duration)
            time = 0;
        Apply(MathX.Clamp01(time / Duration));
    }
}

public abstract class RPGAniText(float duration) : RPGAni(duration)
{
    /// <summary>The text on the same node unless another is given.</summary>
    public RPGTextMesh? TextMesh;

    protected override bool CanRun => TextMesh != null;

    protected override void OnStart()
    {
        if (TextMesh == null)
            TextMesh = Node.Get<RPGTextMesh>();
    }
}

/// <summary>
/// The recolor delegate picks which of the mesh's colours is written, so a subclass supplies only
/// that call and its duration.
/// </summary>
public abstract class RPGAniTextColor(float duration, Action<RPGTextMesh, Color> recolor) : RPGAniText(duration)
{
    public Color StartColor = Color.Black;
    public Color EndColor = Color.White;

    protected override void Apply(float share) => recolor(TextMesh!, Color.Lerp(StartColor, EndColor, share));
}

public sealed class RPGAniColor() : RPGAniTextColor(2, (text, color) => text.SetColor(color));

public sealed class RPGAniOutLineColor() : RPGAniTextColor(1, (text, color) => text.SetOutlineColor(color));

public sealed class RPGAniShadowColor() : RPGAniTextColor(1, (text, color) => text.SetShadowColor(color));

public sealed class RPGAniGradientColor() : RPGAniText(1)
{
    public Color StartTopColor = Color.Black;
    public Color EndTopColor = Color.White;
    public Color StartBottomColor = Color.White;
    public Color EndBottomColor = Color.Black;

    protected override void Apply(float share) =>
        TextMesh!.SetColor(
            Color.Lerp(StartTopColor, EndTopColor, share),
            Color.Lerp(StartBottomColor, EndBottomColor, share)
        );
}

public sealed class RPGAniScale() : RPGAni(2)
{
    public float StartScale = 1;
    public float EndScale = 3;

    protected override void Apply(float share) =>
        Node.LocalScale = new(new Vector2(MathX.Lerp(StartScale, EndScale, share)), 1);
}
