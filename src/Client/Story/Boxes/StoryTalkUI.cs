/*
 * Types out a speaker's words and calls back when the player has read them. set_Unit picks the
 * name and portrait, and set_Text starts a text from nothing; OnUpdate then adds letters, and
 * Touch_TalkBox either reveals the rest or invokes the end callback. Every change of the visible
 * length goes through Show, which keeps TextIndex, the displayed text and the read-on mark in
 * step. Portraits are kept by icon id until Release.
 */
namespace Vantorel.Client.Story.Boxes;

/// <summary>Somebody speaks, a letter at a time. A press shows the rest, and another reads on.</summary>
public sealed class StoryTalkUI : Behaviour
{
    public const string Path = "UI/Story/TalkBoxUI";
    const float LetterSeconds = 0.05f;
    const int LastIllustration = 255;
    const int MostOpenTags = 7;

    static readonly Vector3 m_UnitTextTrPos = new(180, 0, 0);

    /// <summary>Where the speaker's name and words begin, from the box's middle, before they make room for a portrait.</summary>
    const float TextStart = -490;

    /// <summary>Between a portrait and the words beside it.</summary>
    const float PortraitGap = 20;

    readonly Dictionary<int, Story2DAni> Dic_UnitImg = [];
    RPGTextMesh Text_NickName;
    RPGTextMesh Text_Talk;
    Node UnitPos;
    Node m_TextTrans;
    Node m_uiModeBackObj;
    Node _readOnMark;
    string textInfo = "";
    int TextIndex;
    float TextTimer;
    int NowUnitIconID;
    Action? Del_endCall;

    public Button skipBtn { get; private set; }

    bool IsWhole => TextIndex >= textInfo.Length;

    /// <summary>The first letters of a text, with no escape cut in half and its colours closed.</summary>
    public static string Opening(string text, int length)
    {
        string shown = text[..length];
        // A line break is written as a backslash and an n. Cut between the two, the text would
        // show a stray backslash, so the n is added early.
        if (length > 2 && shown.EndsWith('\\'))
            shown += "n";
        // "<color=#ff0000>Hi</color>" cut at 16 has one tag open and none closed, so one closing
        // tag is added after the H.
        int open = StringCnt(shown, "<color=#") - StringCnt(shown, "</color>");
        return shown + string.Concat(Enumerable.Repeat("</color>", Math.Max(0, open)));
    }

    /// <param name="monIdx">Below 1 for somebody unknown.</param>
    public void set_Unit(int monIdx)
    {
        // Hides the last speaker's portrait before NowUnitIconID changes, as that id is the only
        // record of which one is showing.
        Dic_UnitImg.GetValueOrDefault(NowUnitIconID)?.set_Enable(false);
        var speaker = monIdx < 1 ? null : TableDataManager.Instance.get_UnitTable(monIdx);
        Text_NickName.Text = speaker?.name ?? TextData.UnKnown;
        // Without a table row the given id stands in for the icon's, so anything below 1 falls
        // outside the portrait range.
        NowUnitIconID = speaker?.iconID ?? monIdx;

        bool pictured = NowUnitIconID is >= 1 and <= LastIllustration;
        m_TextTrans.LocalPosition = pictured ? m_UnitTextTrPos : Vector3.Zero;
        if (!pictured)
            return;
        if (!Dic_UnitImg.TryGetValue(NowUnitIconID, out var picture))
            Dic_UnitImg[NowUnitIconID] = picture = new(NowUnitIconID, UnitPos);
        picture.set_Enable(true);
    }

    public void set_Text(string text, Action endCall)
    {
        (textInfo, Del_endCall, TextTimer) = (text, endCall, 0);
        // An empty text is whole at once: the mark shows and the first press ends it.
        Show(0);
    }

    public void Touch_TalkBox()
    {
        if (IsWhole)
            EndCall();
        else
            Show(textInfo.Length);
    }

    public void Release()
    {
        foreach (var picture in Dic_UnitImg.Values)
            picture.Release();
        // Cleared so that a later set_Unit builds new portraits and does not enable released ones.
        Dic_UnitImg.Clear();
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        var story = StoryManager.instance;
        // True over a menu or another window, never once isSTG_BEGIN is set. The backdrop is
        // darkened then, and the skip button is hidden.
        bool isUIMode =
            !story.isSTG_BEGIN
            && (
                Main.Instance.MainState == MainState.Menu
                || UIManager.instance.NowKind is not (UI_InfoType.InGameUI or UI_InfoType.Max)
            );
        m_uiModeBackObj.SetActive(isUIMode);
        skipBtn.Node.SetActive(!isUIMode && !story.SKIPOFF);
    }

    protected override void OnUpdate()
    {
        if (StoryManager.instance.TakesInput && !UIManager.instance.GetLoadingUIActive())
            HearInput();
        if (IsWhole || (TextTimer += Time.Delta) <= LetterSeconds)
            return;

        // The remainder is kept, but each update shows one letter: after a frame of 0.12 seconds,
        // 0.07 is left and the next update adds another.
        TextTimer -= LetterSeconds;
        int next = TextIndex;
        // Passes over whole tags, several in a row if need be, so they cost no time and are not
        // cut. From 0 in "<color=#ff0000>Hi" it reaches 15, and Show(16) brings up the H. A '<'
        // with no '>' after it counts as a letter.
        while (next < textInfo.Length && textInfo[next] == '<' && textInfo.IndexOf('>', next) is >= 0 and var close)
            next = close + 1;
        // The limit matters when the text ends in a tag, where next is already the length.
        Show(Math.Min(next + 1, textInfo.Length));
    }

    /// <summary>How often <paramref name="searched"/> occurs, overlaps included ("aa" is in "aaaaa" four times), up to a cap.</summary>
    public static int StringCnt(string text, string searched)
    {
        int count = 0;
        for (int at = text.IndexOf(searched, StringComparison.Ordinal); at >= 0 && count < MostOpenTags; count++)
            at = at + 1 < text.Length ? text.IndexOf(searched, at + 1, StringComparison.Ordinal) : -1;
        return count;
    }

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            UIDepth.StoryBox,
            StoryLayout.Veil(0),
            m_uiModeBackObj = StoryLayout.Veil(0.55f),
            Kit.Plate(
                    Skin.Dialog,
                    (1248, 184),
                    m_TextTrans = Kit.Group(
                        Text_NickName = Kit.Title(width: 600, align: Align.Start)
                            .Colored(Theme.Accent)
                            .At(TextStart, 50),
                        Text_Talk = Kit.Body(wrap: 860, lines: 3, align: Align.Start).Sized(24).At(TextStart, 22)
                    ),
                    _readOnMark = StoryLayout.ReadOnMark().Anchor(Edge.BottomRight, 26, 26)
                )
                .Anchor(Edge.Bottom),
            // Whatever a portrait's art reaches out with (a crown's jewel, a raised blade) stops short of the words.
            Portraits(UnitPos = Kit.Group().At(-476, -420).Scaled(0.74f)),
            skipBtn = Kit.Button(Texts.InGame.Skip, width: 120, height: Theme.Target, face: Skin.Quiet)
                .Does(() => StoryManager.instance.TouchSkipStory())
                .Anchor(Edge.BottomRight, y: 208)
        );

    /// <summary>The portraits' place, which draws nothing where the words stand.</summary>
    static Node Portraits(Node holder)
    {
        // The mask sits on this unscaled parent, not on the holder with its 0.74 scale. Its hole
        // begins at -490 + 180 - 20 = -330, which is 20 left of the moved words.
        var place = Kit.Group(holder).Named("Portrait");
        place.Add(
            new Mask
            {
                Hole = Rect.FromCorners(new(TextStart + m_UnitTextTrPos.X - PortraitGap, -10000), new(10000, 10000)),
            }
        );
        return place;
    }

    void HearInput()
    {
        if (Input.MouseDown())
        {
            // The skip button answers its own press; without this test the same press would also
            // read on.
            if (CameraManager.instance.checkUIItemEvent(Input.MousePosition) != skipBtn)
                Touch_TalkBox();
        }
        else if (Input.KeyDown(Key.Space) || Input.KeyDown(Key.Return))
            Touch_TalkBox();
        else if (Input.KeyDown(Key.Escape) && skipBtn.Node.IsActiveSelf)
            StoryManager.instance.TouchSkipStory();
        else if (Input.KeyDown(Key.Escape))
            EndCall();
    }

    void EndCall() => Del_endCall?.Invoke();

    void Show(int length)
    {
        // TextIndex is set within this call, before IsWhole is read for the mark.
        Text_Talk.Text = Opening(textInfo, TextIndex = length);
        _readOnMark.SetActive(IsWhole);
    }
}
