using System.Diagnostics;

namespace Vantorel.Client.UI.Screens;

// A screen whose building takes longer than a frame shows its frame at once and fills in after, rather than leaving the
// old picture frozen until it is whole.
public sealed partial class UIManager
{
    /// <summary>
    /// Whether a screen with a top bar whose building is not known to fit in a frame shows its frame first: one that has
    /// not been opened yet and was not built ahead (<see cref="Rehearsed"/>), or was but took longer than half a frame to
    /// be made in the click, or whose building took longer than a frame when it was last opened again. In the frame that
    /// opens it, its tree is made and given its data, the top bar shows its name and goods over the backdrop, and it is
    /// brought in (filled) at the start of the next frame, before that frame reads any input, so that a press that comes
    /// meanwhile reaches the filled screen and never the one it replaced. Whatever asks for the screen before then fills
    /// it at once. Set by the shipped game, whose window shows every frame: a host that draws none would only answer a
    /// frame later.
    /// </summary>
    public static bool FillsInAfter { get; set; }

    /// <summary>
    /// How long each kind took to be made, given its data and brought in when it was last opened, and whether that was
    /// its first opening, which runs its code for the first time and so tells little of the next.
    /// </summary>
    readonly Dictionary<UI_InfoType, (TimeSpan Took, bool First)> m_building = [];

    /// <summary>
    /// The kinds that the title built out of sight (<see cref="ScreenRehearsal"/>): the first opening of one runs code
    /// that has run before and draws pictures that are placed, so it is judged by how long it takes to be made.
    /// </summary>
    readonly HashSet<UI_InfoType> m_rehearsed = [];

    /// <summary>The screen whose frame stands, to be filled in at the start of the next frame.</summary>
    UIBase? m_filling;

    /// <summary>How long the screen being filled in took to be made and given its data.</summary>
    TimeSpan m_made;

    /// <summary>The kind of the screen whose frame stands and that is yet to be filled in, if any.</summary>
    public UI_InfoType? Filling => m_filling != null ? m_filling.uiInfoType : null;

    /// <summary>
    /// Forgets how long every kind took and which were built ahead, so that each shows its frame first when it is next
    /// opened.
    /// </summary>
    internal void ForgetBuildingTimes()
    {
        m_building.Clear();
        m_rehearsed.Clear();
    }

    /// <summary>The kind's tree was built out of sight ahead of its first opening.</summary>
    internal void Rehearsed(UI_InfoType kind) => m_rehearsed.Add(kind);

    static TimeSpan FrameTime => TimeSpan.FromSeconds(1.0 / Math.Max(1, Lifetime.TargetFrameRate));

    /// <summary>Brings in the screen just made and given its data, at once or, where it shows its frame first, next frame.</summary>
    void Fill(UIBase screen, long started)
    {
        if (
            !FillsInAfter
            || screen.uiType != UI_Type.MenuUI
            || screen.Frame is not { Bar: not TopUIType.None } frame
            || FitsInFrame(screen.uiInfoType, Stopwatch.GetElapsedTime(started))
        )
        {
            screen.BringIn();
            Timed(screen.uiInfoType, Stopwatch.GetElapsedTime(started));
            return;
        }
        (m_filling, m_made) = (screen, Stopwatch.GetElapsedTime(started));
        screen.Node.SetActive(false);
        Pointer.LayersChanged();
        // The backdrop is the ground that the screen is filled in on, a map's too, which then covers it.
        ShowFrame(screen, frame with { Backdrop = true });
        Frame.Post(FillNow);
    }

    /// <summary>
    /// Whether the screen, made so far in that long, is expected to be brought in within the click's frame: as its last
    /// opening again was, after a first one; or, at its first, as one built ahead whose making took half a frame at most.
    /// </summary>
    bool FitsInFrame(UI_InfoType kind, TimeSpan made) =>
        m_building.TryGetValue(kind, out var last)
            ? last.First || last.Took <= FrameTime
            : m_rehearsed.Contains(kind) && made <= FrameTime / 2;

    /// <summary>Fills in the screen whose frame stands, if any; a frame does this at its start.</summary>
    public void FillNow()
    {
        var screen = m_filling;
        m_filling = null;
        // A reset drops it with everything else.
        if (screen == null || !m_pUIBaseList.Contains(screen))
            return;
        long started = Stopwatch.GetTimestamp();
        screen.BringIn();
        Timed(screen.uiInfoType, m_made + Stopwatch.GetElapsedTime(started));
    }

    void Timed(UI_InfoType kind, TimeSpan took) => m_building[kind] = (took, !m_building.ContainsKey(kind));
}
