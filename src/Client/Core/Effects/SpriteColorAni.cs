namespace Vantorel.Client.Core.Effects;

/// <summary>Swings a sprite's colour to and fro. A swing takes a second; a longer duration rests at the end colour.</summary>
public sealed class SpriteColorAni : Behaviour
{
    public SpriteBase? sprite;
    public float Duration = 1;
    public Color SColor = Color.Black;
    public Color EColor = Color.White;

    float time;

    protected override void OnCreate()
    {
        if (sprite == null)
            sprite = Node.Get<SpriteBase>();
    }

    protected override void OnUpdate()
    {
        if (sprite == null)
            return;
        time += Time.Delta;
        sprite.Color = Color.Lerp(SColor, EColor, MathX.Clamp01(MathX.PingPong(time, Duration)));
    }
}
