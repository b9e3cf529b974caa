/*
 * Turns the elapsed share of a transition into a value along a curve. A typical function asks
 * Easing for a weight and leaves the blend to Mix. They fit EasingFunction, so a channel can hold
 * any of them in its type field. TransDefault calls the chosen one with 0, 1 and the share and
 * uses the result as a weight; called that way, clerp takes its plain branch, since a difference
 * of 1 is well within 180.
 */
namespace Vantorel.Client.UI.Transition;

public delegate float EasingFunction(float start, float end, float Value);

/// <summary>The curves a transition can follow, each from <c>start</c> to <c>end</c> as <c>value</c> runs from 0 to 1.</summary>
public static class TransType
{
    public static float linear(float start, float end, float value) => Mix(start, end, Easing.Linear(value));

    /// <summary>Blends two angles in degrees the short way round.</summary>
    public static float clerp(float start, float end, float value) =>
        (end - start) switch
        {
            < -180 => Mix(start, end + 360, value),
            > 180 => Mix(start, end - 360, value),
            _ => Mix(start, end, value),
        };

    public static float spring(float start, float end, float value) => Mix(start, end, Easing.Spring(value));

    /// <summary>
    /// The start value has no part in the result, which is the punch curve scaled by amplitude and
    /// not a blend between two ends.
    /// </summary>
    public static float punch(float start, float amplitude, float value) => amplitude * Easing.Punch(value);

    /// <summary>
    /// Moves on by _t with a sway of up to a fifth of _t. The sine is 0 at 0.3 of _tMax and again
    /// at _tMax, so the run ends on _start + _tMax. With _start 0 and _tMax 10, a _t of 1.25 gives
    /// 1 and a _t of 4.75 gives 5.7.
    /// </summary>
    public static float MoveTransCheck(float _start, float _tMax, float _t) =>
        _start + _t + 0.2f * _t * MathF.Sin((_t / _tMax - 0.3f) / 0.7f * MathF.Tau);

    /// <summary>
    /// In curves start slowly, Out curves end slowly, and InOut curves do both. Halfway from 10 to
    /// 20, the quadratic three give 12.5, 17.5 and 15.
    /// </summary>
    public static float easeInQuad(float start, float end, float value) => Mix(start, end, Easing.InQuad(value));

    public static float easeOutQuad(float start, float end, float value) => Mix(start, end, Easing.OutQuad(value));

    public static float easeInOutQuad(float start, float end, float value) => Mix(start, end, Easing.InOutQuad(value));

    public static float easeInCubic(float start, float end, float value) => Mix(start, end, Easing.InCubic(value));

    public static float easeOutCubic(float start, float end, float value) => Mix(start, end, Easing.OutCubic(value));

    public static float easeInOutCubic(float start, float end, float value) =>
        Mix(start, end, Easing.InOutCubic(value));

    public static float easeInQuart(float start, float end, float value) => Mix(start, end, Easing.InQuart(value));

    public static float easeOutQuart(float start, float end, float value) => Mix(start, end, Easing.OutQuart(value));

    public static float easeInOutQuart(float start, float end, float value) =>
        Mix(start, end, Easing.InOutQuart(value));

    /// <summary>
    /// The higher the power, the later an In curve gets going: halfway, the fifth power has covered
    /// only about 0.03 of the way, against 0.25 for the quadratic.
    /// </summary>
    public static float easeInQuint(float start, float end, float value) => Mix(start, end, Easing.InQuint(value));

    public static float easeOutQuint(float start, float end, float value) => Mix(start, end, Easing.OutQuint(value));

    public static float easeInOutQuint(float start, float end, float value) =>
        Mix(start, end, Easing.InOutQuint(value));

    public static float easeInSine(float start, float end, float value) => Mix(start, end, Easing.InSine(value));

    public static float easeOutSine(float start, float end, float value) => Mix(start, end, Easing.OutSine(value));

    public static float easeInOutSine(float start, float end, float value) => Mix(start, end, Easing.InOutSine(value));

    /// <summary>
    /// A channel that plays once writes its End value itself when time is up, so a curve that stops
    /// just short of 1 leaves no remainder on the node.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => Mix(start, end, Easing.InExpo(value));

    public static float easeOutExpo(float start, float end, float value) => Mix(start, end, Easing.OutExpo(value));

    public static float easeInOutExpo(float start, float end, float value) => Mix(start, end, Easing.InOutExpo(value));

    public static float easeInCirc(float start, float end, float value) => Mix(start, end, Easing.InCirc(value));

    public static float easeOutCirc(float start, float end, float value) => Mix(start, end, Easing.OutCirc(value));

    public static float easeInOutCirc(float start, float end, float value) => Mix(start, end, Easing.InOutCirc(value));

    public static float easeInBounce(float start, float end, float value) => Mix(start, end, Easing.InBounce(value));

    public static float easeOutBounce(float start, float end, float value) => Mix(start, end, Easing.OutBounce(value));

    public static float easeInOutBounce(float start, float end, float value) =>
        Mix(start, end, Easing.InOutBounce(value));

    /// <summary>
    /// Back curves leave the range: In first dips behind start, and Out passes end before it
    /// settles. A property that must not go beyond its ends needs another curve.
    /// </summary>
    public static float easeInBack(float start, float end, float value) => Mix(start, end, Easing.InBack(value));

    public static float easeOutBack(float start, float end, float value) => Mix(start, end, Easing.OutBack(value));

    public static float easeInOutBack(float start, float end, float value) => Mix(start, end, Easing.InOutBack(value));

    /// <summary>
    /// Elastic curves swing to both sides of an end, In around start and Out around end, so these
    /// too give values outside the range.
    /// </summary>
    public static float easeInElastic(float start, float end, float value) => Mix(start, end, Easing.InElastic(value));

    public static float easeOutElastic(float start, float end, float value) =>
        Mix(start, end, Easing.OutElastic(value));

    public static float easeInOutElastic(float start, float end, float value) =>
        Mix(start, end, Easing.InOutElastic(value));

    /// <summary>
    /// The weight is not clamped, which is what lets curves overshoot: from 10 to 20, a weight of
    /// 1.1 gives 21.
    /// </summary>
    static float Mix(float start, float end, float weight) => start + (end - start) * weight;
}
