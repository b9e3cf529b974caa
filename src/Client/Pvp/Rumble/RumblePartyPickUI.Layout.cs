/*
 * Builds the one node tree that serves three screens: the ranked pick, the friendly pick and the
 * round results. The three templates differ only in their screen kind, which the rest of the class
 * uses to tell results from picking. What belongs to one phase only, such as verdicts, arrows,
 * selection frame and countdown, starts hidden and is shown by the code that needs it. Side fills
 * index 0 for the player and 1 for the rival.
 */
namespace Vantorel.Client.Pvp.Rumble;

partial class RumblePartyPickUI
{
    const string WinSprite = "WinTextImg";
    const string LoseSprite = "LoseTextImg";
    const float Column = RumblePartyPickListItem.Width;
    /// <summary>
    /// A column's width plus 40, here 400: the outer parties stand that far left and right of the
    /// middle column, leaving 40 between rows.
    /// </summary>
    const float Aside = Column + 40;

    /// <summary>The middle of the rounds' column.</summary>
    const float ColumnY = -60;

    /// <summary>The countdown's ring.</summary>
    const float RingSize = 140;

    /// <summary>
    /// Two arrows a round: 2 * r on the player's side, shown for a win, and 2 * r + 1 on the
    /// rival's. The second round uses 2 and 3.
    /// </summary>
    Node[] ArrowObjList,
        ThumIconTr,
        PartyTr;
    Sprite[] ResultSprite;
    /// <summary>
    /// In UiTextList, 0 is the title, which later carries the score, 1 the line below it, and 2 to
    /// 4 the round names.
    /// </summary>
    RPGTextMesh[] UiTextList,
        NickNameText,
        RumblePointText;
    Node ResultObject,
        SelectIconTras,
        TimerObj;
    RPGTextMesh TimerText;
    UIBtn AutoSettingBtn;

    [ScreenTemplate(UI_InfoType.RumblePartyPickUI)]
    Node PickLayout() => Layout();

    [ScreenTemplate(UI_InfoType.FriendRumbleBattleEnterUI)]
    Node FriendLayout() => Layout();

    [ScreenTemplate(UI_InfoType.RumbleResultUI)]
    Node ResultLayout() => Layout();

    Node Layout()
    {
        UiTextList = new RPGTextMesh[5];
        NickNameText = new RPGTextMesh[2];
        RumblePointText = new RPGTextMesh[2];
        ThumIconTr = new Node[2];
        PartyTr = new Node[3];
        ResultSprite = new Sprite[3];
        ArrowObjList = new Node[6];
        var rounds = new Node[3];
        // Each round is RowPitch high, so around the middle at -60 they centre on 60, -60 and
        // -180, level with the party rows, which start at 60 and step down by the same pitch.
        for (var r = 0; r < 3; r++)
            rounds[r] = Kit.Box(
                (230, RowPitch),
                (UiTextList[2 + r] = Kit.Caption(width: 140)).Anchor(Edge.Top, y: 4),
                (ResultSprite[r] = Kit.Image<Sprite>(WinSprite, (130, 52))).Node.Hidden(),
                (ArrowObjList[2 * r] = Kit.Icon(Icons.Back, 28).Node.Scaled(-1)).Anchor(Edge.Left, 0).Hidden(),
                (ArrowObjList[2 * r + 1] = Kit.Icon(Icons.Back, 28).Node).Anchor(Edge.Right, 0).Hidden()
            );
        // The rounds' column reaches up to -60 + 180 = 120; the ring's centre at 198 less its
        // radius of 70 puts its lower edge at 128, 8 clear of it.
        return Kit.Screen(
            Kit.Backdrop(),
            Kit.Column(
                    gap: 4,
                    UiTextList[0] = Kit.Title(width: 500).Colored(Theme.Accent),
                    UiTextList[1] = Kit.Caption(width: 700)
                )
                .Anchor(Edge.Top, y: 12),
            Side(0).Anchor(Edge.TopLeft, 40, 90),
            Side(1).Anchor(Edge.TopRight, -40, 90),
            (PartyTr[0] = Kit.Slot()).At(-Aside, 60),
            (PartyTr[2] = Kit.Slot()).At(Aside, 60),
            (ResultObject = Kit.Column(0, [.. rounds.Select(round => (Piece)round)]).Hidden()).At(0, ColumnY),
            (PartyTr[1] = Kit.Slot()).At(0, 60),
            (
                SelectIconTras = Kit.Plate(Skin.Selection, (Column + 12, RumblePartyPickListItem.Height + 12))
                    .Node.Hidden()
            ).At(-Aside, 60),
            (AutoSettingBtn = Kit.PrimaryButton(width: 200, height: 56).Named("Auto")).Anchor(Edge.Bottom, y: 20),
            // The countdown stands above the rounds' column, so that it hides none of their names.
            (
                TimerObj = Kit.Plate(Skin.Medallion, (RingSize, RingSize), TimerText = Kit.Title(width: 120).Sized(56))
                    .Node.Hidden()
            )
                .At(0, ColumnY + 1.5f * RowPitch + RingSize / 2 + 8)
                .InFront(5)
        );
    }

    Node Side(int side) =>
        Kit.Row(
            gap: 10,
            ThumIconTr[side] = Kit.Slot(88, 88),
            Kit.Column(
                gap: 2,
                Align.Start,
                NickNameText[side] = Kit.Heading(width: 200, align: Align.Start),
                RumblePointText[side] = Kit.Caption(width: 200, align: Align.Start).Colored(Theme.Accent)
            )
        );
}
