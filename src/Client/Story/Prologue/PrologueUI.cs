/*
 * Shows the opening film with timed subtitles, then leads on to the lobby. OnCreate reads the cues
 * and has the player prepare the film; moveReady silences the music and starts it, and OnUpdate
 * passes the film's position to updateSmi. The skip button, Escape, a failed film and its normal
 * end all go through moveEnd. Close alone runs when the main state has already left Intro.
 */
namespace Vantorel.Client.Story.Prologue;

/// <summary>One subtitle. Its IDX holds the start above the end, each in tenths of a second and 16 bits wide.</summary>
public sealed class SmiData(JsonMap cue)
{
    /// <summary>
    /// A cue from 3.0 to 5.5 seconds has IDX 30 * 65536 + 55 = 1966135. The unsigned shift keeps a
    /// start above 32767 from turning negative.
    /// </summary>
    public float start { get; } = (cue.IntOr("IDX") >>> 16) * 0.1f;
    public float end { get; } = (cue.IntOr("IDX") & 0xFFFF) * 0.1f;
    public string text { get; } = cue.TextOr("Text");
}

/// <summary>Plays the opening film with its subtitles, and leads to the lobby however that ends.</summary>
public sealed class PrologueUI : Behaviour
{
    public const string Path = "UI/Story/PrologueUI";
    public const string VideoAddress = "StreamingAssets/Intro.mp4";
    public const string SubtitleFile = "MovieSmi";
    const float FadePerSecond = 2;
    const float BandHeight = 84;

    RPGTextMesh smiTextMesh;
    UIBtn m_skipBtn;
    VideoPlayer m_videoPlayer;
    List<SmiData> smiList = [];
    /// <summary>
    /// The cue that is shown or awaited. It only moves forward, so the cues must be listed in order
    /// of time.
    /// </summary>
    int TextIndex;
    bool m_bShowText;
    /// <summary>
    /// Until this is set, a film that is not playing is still loading; OnUpdate would otherwise
    /// take it for finished.
    /// </summary>
    bool m_bVideoStart;
    float _alpha;

    /// <summary>The music's volume before the film silenced it.</summary>
    float? m_bgVol;

    protected override void OnCreate()
    {
        string subtitles = ResourceManager.instance.LoadLocalText(Main.Instance.Language, SubtitleFile);
        // Anything but a list yields no subtitles, and entries that are not maps are passed over.
        smiList = [.. (Json.Parse(subtitles) as JsonList ?? []).OfType<JsonMap>().Select(cue => new SmiData(cue))];
        ShowSubtitle(0);

        m_videoPlayer = Node.Add<VideoPlayer>();
        // The handlers are attached before Prepare, so that none of its events can be missed.
        m_videoPlayer.Failed += moveEnd;
        m_videoPlayer.Prepared += moveReady;
        m_videoPlayer.Started += () => m_bVideoStart = true;
        m_videoPlayer.Prepare(VideoAddress);
    }

    protected override void OnUpdate()
    {
        if (Main.Instance.MainState != MainState.Intro)
            Close();
        else if (Input.KeyDown(Key.Escape) || (m_bVideoStart && !m_videoPlayer.IsPlaying))
            moveEnd();
        else if (m_bVideoStart)
            updateSmi(m_videoPlayer.Position);
    }

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            0,
            Kit.Fill(Color.Black, (Display.DesignWidth, BandHeight)).Anchor(Edge.Top, y: 0),
            Kit.Fill(Color.Black, (Display.DesignWidth, BandHeight), smiTextMesh = Kit.Title(width: 1180).Sized(26))
                .Anchor(Edge.Bottom, y: 0),
            m_skipBtn = Kit.Button(Texts.InGame.Skip, width: 120, height: Theme.Target, face: Skin.Quiet)
                .Does(moveEnd)
                .Anchor(Edge.TopRight, y: 20)
                .Hidden()
        );

    void moveReady()
    {
        var sound = SoundManager.instance;
        UIManager.instance.loadingCancle();
        // Must be read before the music is set to 0 below, as the film borrows this volume and
        // Close restores it.
        m_bgVol = sound.bgmVolume;
        m_videoPlayer.Volume = sound.BgSoundOn ? sound.bgmVolume : 0;
        sound.setBgmVolume(0);
        m_videoPlayer.Play();
    }

    void moveEnd()
    {
        if (Main.Instance.MainState != MainState.Intro)
            return;
        Close();
        UIManager.instance.showLoading(true);
        Main.Instance.EndTitleUi();
    }

    void Close()
    {
        m_videoPlayer.Stop();
        Destroy(Node);
        // Null when the film never became ready; the music was not silenced then and is left
        // alone.
        if (m_bgVol is { } volume)
            SoundManager.instance.setBgmVolume(volume);
    }

    void updateSmi(float seconds)
    {
        if (smiList.ElementAtOrDefault(TextIndex) is { } cue)
        {
            // Only the flag and the index change here. The old text stays in place while it fades
            // out, and the next cue starts in a later frame at the earliest.
            if (m_bShowText && seconds >= cue.end)
                (m_bShowText, TextIndex) = (false, TextIndex + 1);
            else if (!m_bShowText && seconds >= cue.start)
            {
                (m_bShowText, smiTextMesh.Text) = (true, cue.text);
                // The button stays hidden until the first subtitle appears; Escape works before
                // that.
                m_skipBtn.Node.SetActive(true);
            }
        }

        // At 2 per second a full fade takes half a second.
        float alpha = MathX.MoveTowards(_alpha, m_bShowText ? 1 : 0, Time.Delta * FadePerSecond);
        if (alpha != _alpha)
            ShowSubtitle(alpha);
    }

    void ShowSubtitle(float alpha) => smiTextMesh.SetColor(Theme.Text.WithAlpha(_alpha = alpha));
}
