namespace Vantorel.Client.Core.Effects;

/// <summary>A colour over the whole screen. It goes when its fade ends, even one that ends opaque, or with the scene.</summary>
public sealed class ScreenFade : Behaviour
{
    static ScreenFade? current;

    Color m_CurrentScreenOverlayColor;
    float targetAlpha;
    float alphaPerSecond;
    double m_FadeDelay;
    Action? m_OnFadeFinish;

    public static ScreenFade instance => current != null ? current : current = new Node("CameraFade").Add<ScreenFade>();

    public static void SetScreenOverlayColor(Color color) =>
        Display.Overlay = instance.m_CurrentScreenOverlayColor = color;

    /// <summary>Fades the picture in from a colour, or out to it. Without a duration it only sets the colour.</summary>
    public static void StartAlphaFade(
        Color newScreenOverlayColor,
        bool isFadeIn,
        float fadeDuration,
        float? fadeDelay = null,
        Action? OnFadeFinish = null
    )
    {
        var opacity = newScreenOverlayColor.A;
        SetScreenOverlayColor(newScreenOverlayColor.WithAlpha(isFadeIn || fadeDuration <= 0 ? opacity : 0));
        if (fadeDuration <= 0)
            return;

        var fade = instance;
        fade.targetAlpha = isFadeIn ? 0 : opacity;
        fade.alphaPerSecond = opacity / fadeDuration;
        fade.m_FadeDelay = Time.Elapsed + fadeDelay ?? fade.m_FadeDelay;
        fade.m_OnFadeFinish = OnFadeFinish ?? fade.m_OnFadeFinish;
    }

    protected override void OnLateUpdate()
    {
        var color = m_CurrentScreenOverlayColor;
        if (Time.Elapsed <= m_FadeDelay || alphaPerSecond == 0 || color.A == targetAlpha)
            return;
        SetScreenOverlayColor(color.WithAlpha(MathX.MoveTowards(color.A, targetAlpha, alphaPerSecond * Time.Delta)));
        if (m_CurrentScreenOverlayColor.A != targetAlpha)
            return;

        // Forgotten first, so that the callback can start another fade.
        current = null;
        Display.Overlay = Color.Clear;
        Destroy(Node);
        m_OnFadeFinish?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (current == this)
            Display.Overlay = Color.Clear;
    }
}
