namespace Vantorel.Client.Events.Quests;

/// <summary>
/// Slides in to name the quests that were just completed. It stands in the band at the top of the screen, left of the
/// top bar's chat button, where it hides nothing that the screen below is about, when it fits there right of the goods
/// counted in that band; otherwise just under the band, so that it hides none of the goods, which its quests may just
/// have paid; and at the foot of the screen where those places would cover something, and against the right edge under
/// the band or at the foot where even those would, by the rule every passing notice keeps (<see cref="Clearance.ForNotice"/>),
/// next to another notice that stands there (<see cref="PassingNotices"/>).
/// Below the band it slides in from the right edge and back out to it; in the band it drops in from the top edge and
/// rises back out, for from the right it would pass over the chat button. A goal worded at length wraps within it.
/// </summary>
public sealed class QuestClearInfo : Behaviour, IPassingNotice
{
    public const string Path = "UI/Common/QuestClearInfo";

    const float m_fMinWid = 306;
    const float m_fOpenTime = 0.6f,
        m_fShowTime = 3,
        m_fCloseTime = 0.8f;
    const float TextLeft = 60;
    const float Padding = Theme.Margin;

    /// <summary>Kept clear at the right for the top bar's chat button, which the notice would hide.</summary>
    const float ChatRoom = Theme.TopBarHeight + Theme.Gap;

    /// <summary>Near the top edge of the screen, in the band of a top bar.</summary>
    const float Top = Display.DesignHeight / 2 - Theme.Gap;

    /// <summary>Just under the band of a top bar.</summary>
    const float UnderBar = Display.DesignHeight / 2 - Theme.TopBarHeight - Theme.Gap;

    /// <summary>The places of its top, in the order it takes them: in the band, under it, and at the foot of the screen.</summary>
    float[] Tops => [Top, UnderBar, -Display.DesignHeight / 2 + Theme.Gap + _plate.Size.Y];

    /// <summary>Which of its places it stands at: one of <see cref="Tops"/>, or one of them next to another notice.</summary>
    int m_nPlace;

    /// <summary>Where the notice's top stands while it shows.</summary>
    float m_fTop = Top;

    /// <summary>Whether a place stands in the band at the top of the screen, above the line its place under the band keeps.</summary>
    static bool InBand(Rect place) => place.Max.Y > UnderBar;

    /// <summary>Where it starts and ends its slide for a place, wholly off the screen: above the top edge, or past the right.</summary>
    static Rect Offstage(Rect place) =>
        InBand(place) ? place with { Y = Kit.ScreenSize.Height / 2 } : place with { X = Kit.ScreenSize.Width / 2 };

    /// <summary>The place and all it passes over from where its slide starts.</summary>
    public Rect Sweep(Rect place) => place.Union(Offstage(place));

    /// <summary>The place it has taken, once it has slid in, in the space of its parent.</summary>
    Rect? m_Place;

    public Rect? Place => PassingNotices.InWorld(Node, m_Place);

    SlicedSprite _plate;
    RPGTextMesh _text;
    float m_fRunTime;

    /// <summary>A notice is sliding in, shown or sliding out.</summary>
    bool m_bShow;

    /// <summary>
    /// Empties the list. A notice that is still shown starts again with the new text; a list of which no quest gives a
    /// line leaves it as it is.
    /// </summary>
    public void set_Init(List<int> questIndexList)
    {
        string lines = string.Join('\n', questIndexList.Select(LineOf).OfType<string>());
        questIndexList.Clear();
        Node.SetActive(m_bShow || lines != "");
        if (lines == "")
            return;

        (_text.Text, m_bShow) = (lines, true);
        var text = _text.TextSize;
        _plate.Size = new(MathF.Max(m_fMinWid, TextLeft + text.X + 20), text.Y + 2 * Padding);
        m_nPlace = GoodsRight() is { } goods && goods + Theme.Gap > Left ? 1 : 0;
        (m_fRunTime, m_fLookTimer, m_Place) = (0, 0, null);
        KeepOffControls();
        Slide();
    }

    protected override void OnUpdate()
    {
        m_fRunTime += Time.UnscaledDelta;
        if ((m_fLookTimer -= Time.UnscaledDelta) <= 0)
            KeepOffControls();
        Slide();
        if (m_fRunTime >= m_fOpenTime + m_fShowTime + m_fCloseTime)
            Node.SetActive(false);
    }

    /// <summary>Seconds between looks at what the screen below shows in the band, where a control may come after the notice.</summary>
    const float LookSeconds = 0.2f;

    float m_fLookTimer;

    /// <summary>
    /// Where a control, a text or a popup's frame of the screen below stands in its place, now or once it has come (in the
    /// band, what a screen without a top bar keeps there, as a presentation's Skip), it takes the next place that covers
    /// nothing, and keeps it for the rest of its time.
    /// </summary>
    void KeepOffControls()
    {
        m_fLookTimer = LookSeconds;
        (m_nPlace, var place) = PassingNotices.Choose(
            this,
            PassingNotices.AlongEdges(
                [.. Tops.Select(top => new Rect(Left, top - _plate.Size.Y, _plate.Size.X, _plate.Size.Y))],
                left: false
            ),
            m_nPlace,
            m_Place
        );
        m_Place = place;
        m_fTop = place.Max.Y;
    }

    /// <summary>The left edge of the notice once it has slid in, from the middle of the screen.</summary>
    float Left => Kit.ScreenSize.Width / 2 - Theme.Margin - ChatRoom - _plate.Size.X;

    protected override void OnDisable() => m_bShow = false;

    static string? LineOf(int questIndex)
    {
        var quest = TableDataManager.Instance.get_QuestTableData(questIndex);
        var kind = quest?.questType switch
        {
            >= QuestType.Daily and <= QuestType.Epic or QuestType.Guide or QuestType.OutOfOrder => TextData.UIQuestType[
                quest.questType
            ],
            QuestType.LevelUPFree => Texts.EventText.LevelGift,
            _ => null,
        };
        var done = $"<color=#8be56fff>{Texts.Gloval.Completed}</color>";
        return kind == null ? null : TextData.FormatText(TextForm.TaggedPair, kind, quest!.GoalText, done);
    }

    /// <summary>The right end of the goods counted in the band at the top of the screen, from its middle; none when none shows.</summary>
    float? GoodsRight()
    {
        var middle = Node.Parent == null ? Vector3.Zero : Node.Parent.Position;
        float? right = null;
        foreach (var counter in Scenes.FindAll<TopUIGoodListItem>())
        foreach (var sprite in counter.Node.GetAllInChildren<SpriteBase>())
            if (sprite.IsRunning && sprite.WorldBounds.Max.Y - middle.Y > UnderBar)
                right = MathF.Max(right ?? float.MinValue, sprite.WorldBounds.Max.X - middle.X);
        return right;
    }

    void Slide()
    {
        float opened = Easing.OutCirc(Math.Clamp(m_fRunTime / m_fOpenTime, 0, 1));
        float closed = Easing.OutCirc(Math.Clamp((m_fRunTime - m_fOpenTime - m_fShowTime) / m_fCloseTime, 0, 1));
        var place = m_Place ?? new Rect(Left, m_fTop - _plate.Size.Y, _plate.Size.X, _plate.Size.Y);
        var from = Offstage(place);
        var shown = opened - closed;
        _plate.At(MathX.Lerp(from.X, place.X, shown), MathX.Lerp(from.Max.Y, place.Max.Y, shown));
    }

    [Template(Path)]
    Node Layout()
    {
        _plate = Kit.Plate(
            Skin.Dialog,
            default,
            Kit.Icon(Icons.Check, 32).At(34, -Padding - 12),
            _text = Kit.Body(wrap: 640, align: Align.Start).At(TextLeft, -Padding)
        );
        _plate.Pivot = new(0, 1);
        return Kit.Group(_plate);
    }
}
