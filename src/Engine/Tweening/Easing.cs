/*
 * Bends a tween's progress into the weight between its start and target. Most families define only
 * the In curve: Out is that curve turned half round, 1 - f(1 - t), and InOut joins a half-size
 * copy of each. Only Linear and Spring clamp their input, so the others rely on the caller to stay
 * within 0 to 1, as Tween does.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>Curves from progress (0 to 1) to a blend weight. Some overshoot; <see cref="Punch"/> comes back to 0.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period puts the sine at -1 where the elastic curves need it, so InElastic meets 1
    /// at its end and OutElastic starts from 0.
    /// </summary>
    const float ElasticPhase = ElasticPeriod / 4;

    public static float Linear(float t) => Math.Clamp(t, 0, 1);

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InOutQuad(float t) => InOut(InQuad, t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutCubic(float t) => InOut(InCubic, t);

    public static float InQuart(float t) => t * t * t * t;

    public static float OutQuart(float t) => 1 - InQuart(1 - t);

    public static float InOutQuart(float t) => InOut(InQuart, t);

    public static float InQuint(float t) => t * t * t * t * t;

    public static float OutQuint(float t) => 1 - InQuint(1 - t);

    public static float InOutQuint(float t) => InOut(InQuint, t);

    public static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2);

    public static float InOutSine(float t) => (1 - MathF.Cos(t * MathF.PI)) / 2;

    /// <summary>
    /// Gives 2^-10, about 0.001, at 0, so OutExpo ends at 0.999; Tween rounds the final weight to
    /// hide this.
    /// </summary>
    public static float InExpo(float t) => MathF.Pow(2, 10 * (t - 1));

    public static float OutExpo(float t) => 1 - InExpo(1 - t);

    public static float InOutExpo(float t) => InOut(InExpo, t);

    public static float InCirc(float t) => 1 - MathF.Sqrt(1 - t * t);

    public static float OutCirc(float t) => 1 - InCirc(1 - t);

    public static float InOutCirc(float t) => InOut(InCirc, t);

    public static float InBounce(float t) => 1 - OutBounce(1 - t);

    public static float OutBounce(float t)
    {
        return t switch
        {
            < 1 / 2.75f => Arc(0, 0),
            < 2 / 2.75f => Arc(1.5f, 0.75f),
            < 2.5f / 2.75f => Arc(2.25f, 0.9375f),
            _ => Arc(2.625f, 0.984375f),
        };

        // A parabola with its lowest point at middle / 2.75. As 7.5625 is 2.75 squared,
        // neighbouring arcs meet at 1: the second gives 0.25 + 0.75 at both of its ends.
        float Arc(float middle, float lowest) => 7.5625f * InQuad(t - middle / 2.75f) + lowest;
    }

    public static float InOutBounce(float t) => InOut(InBounce, t);

    public static float InBack(float t) => Back(t, Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>
    /// InOut halves the dip, so the larger overshoot doubles it to about 0.2 and leaves the 0.1 of
    /// InBack.
    /// </summary>
    public static float InOutBack(float t) => InOut(static half => Back(half, Overshoot * 1.525f), t);

    public static float InElastic(float t) => t is 0 or 1 ? t : -InExpo(t) * Wave(t - 1 - ElasticPhase);

    public static float OutElastic(float t) => t is 0 or 1 ? t : 1 + InExpo(1 - t) * Wave(t - ElasticPhase);

    public static float InOutElastic(float t) => t < 0.5f ? InElastic(2 * t) / 2 : (1 + OutElastic(2 * t - 1)) / 2;

    public static float Spring(float t)
    {
        // Clamped first, since a t above 1 would raise a negative number to a fractional power and
        // give NaN.
        t = Linear(t);
        float wobble = MathF.Sin(MathF.PI * t * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f);
        return (t + wobble) * (1 + 1.2f * (1 - t));
    }

    /// <summary>Swings towards the target and dies down where it began.</summary>
    public static float Punch(float t) => t is 0 or 1 ? 0 : InExpo(1 - t) * Wave(t);

    /// <summary>
    /// Below zero until t reaches overshoot / (overshoot + 1), about 0.63 for InBack.
    /// </summary>
    static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    static float Wave(float t) => MathF.Sin(t * MathF.Tau / ElasticPeriod);

    /// <summary>
    /// With InQuad, 0.25 gives 0.5² / 2 = 0.125 and 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
