namespace Vantorel.Client.UI.Text;

/// <summary>
/// A text that tells how long ago something happened. It follows the clock for as long as it is shown, so a row that
/// stays open, or that a later visit shows again without being set anew, never reads the age it had when it was set.
/// </summary>
public sealed class PassedTimeText : Behaviour
{
    RPGTextMesh? m_text;
    DateTime m_since;
    Func<string, string>? m_frame;
    bool m_largestUnit;
    long m_shownSecond = long.MinValue;

    /// <summary>
    /// Shows on the text the time passed since a moment, from now on; <paramref name="frame"/> puts the age into its line.
    /// </summary>
    /// <param name="largestUnit">The age in its largest unit alone, as a chat line tells it, rather than its two largest.</param>
    public static void Follow(
        RPGTextMesh text,
        DateTime since,
        Func<string, string>? frame = null,
        bool largestUnit = false
    )
    {
        var clock = text.Node.GetOrAdd<PassedTimeText>();
        (clock.m_text, clock.m_since, clock.m_frame, clock.m_largestUnit, clock.m_shownSecond) = (
            text,
            since,
            frame,
            largestUnit,
            long.MinValue
        );
        clock.Enabled = true;
        clock.Show();
    }

    /// <summary>The text shows something else from now on.</summary>
    public static void Stop(RPGTextMesh text)
    {
        var clock = text.Node.Get<PassedTimeText>();
        if (clock != null)
            clock.Enabled = false;
    }

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    void Show()
    {
        var passed = TimeManager.instance.Now - m_since;
        var second = (long)Math.Floor(passed.TotalSeconds);
        if (m_text == null || second == m_shownSecond)
            return;
        m_shownSecond = second;
        var age = m_largestUnit ? TimeManager.getPassTimeOneText(passed) : TimeManager.getPassTimeText(passed);
        m_text.Text = m_frame == null ? age : m_frame(age);
    }
}
