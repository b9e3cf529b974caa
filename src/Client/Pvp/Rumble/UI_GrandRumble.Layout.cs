/*
 * Builds the node tree of the rumble's home screen: the standing panel on one side, the featured
 * heroes above the daily challenges on the other, and the entry panel in front of both. Widgets
 * are stored in fields while the tree is being built, so each field is set only once the method
 * that makes its panel has run. Most texts start empty, and Prepare and the set_ methods of the
 * other half of the class write them. That half also reaches some nodes through a text's parent,
 * so the nesting here matters as well as the fields.
 */
namespace Vantorel.Client.Pvp.Rumble;

partial class UI_GrandRumble
{
    const float Side = 380;
    const float Wide = 560;
    /// <summary>
    /// Sets the length of the four per-challenge arrays. The loops that fill the wells run over
    /// that length, not over the challenge table, so a table with more rows shows only its first
    /// three.
    /// </summary>
    const int Challenges = 3;

    RPGTextMesh Text_RumbleClass,
        Text_TimeLeft,
        Text_NowScore,
        m_TopRankerRankNum,
        m_todayTitle,
        m_todayBuffInfo,
        m_todayPointInfo,
        m_seasonTitle,
        m_seasonBuffInfo,
        m_seasonPointInfo,
        m_rumbleQuestTitleCode,
        m_rumbleQuestCnt,
        m_rumbleQuestTime,
        BreakTimeText,
        BreakimeInfoText;
    RPGTextMesh[] m_questEndCntText,
        m_rumbleQuestStaText;
    Sprite Img_ClassMark;
    Sprite[] DecoSprite;
    Node m_TopRankerInfoObj,
        m_tadayUnitIconTr,
        m_seasonUnitIconTr,
        MissionObject,
        BreakTimeObject;
    UIBtn[] UIBtnLst,
        m_rumbleRewardBtn,
        m_rumbleRewardIconBtn;
    UIBtn m_helpBtn,
        m_EnterBtn;
    ProgressBar m_rumbleQuestProgressBar;
    RumbleEnterUI m_RumbleEnterUI;

    [ScreenTemplate(UI_InfoType.UI_GrandRumble)]
    Node Layout()
    {
        // The entry panel is a screen piece of its own. It is built visible here, and Prepare
        // initialises it and then hides it until the player presses the enter button.
        var entry = Resources.Instantiate<RumbleEnterUI>(RumbleEnterUI.Path);
        m_RumbleEnterUI = entry;
        var page = Kit.Page(
            Kit.Row(gap: 16, Standing(), Kit.Column(gap: 12, Featured(), Daily())),
            entry.Node.InFront(50)
        );
        // This has to follow the page expression, since Img_ClassMark is only assigned when
        // Standing() runs inside it. Prepare greys every sprite in this array when the season is
        // not in play.
        DecoSprite = [Img_ClassMark];
        return page;
    }

    /// <summary>
    /// Text_RumbleClass must stay a direct child of the column that also holds the class mark:
    /// set_userRumbleData takes the text's parent as the panel it lowers or hides. The rank pill
    /// sits outside that column, so it is shown and hidden separately. The five grid buttons get
    /// their captions and actions by position in Prepare.
    /// </summary>
    Node Standing() =>
        Kit.Panel(
            (Side, 600),
            Kit.Column(
                gap: 10,
                Kit.Row(
                    gap: 8,
                    Kit.Title(Texts.Rumble.Title, Side - 110).Colored(Theme.Accent),
                    m_helpBtn = Kit.IconButton("Rules", Icons.Help, 44)
                ),
                // Unranked, the class panel drops into the room the ranking leaves.
                Kit.Box(
                    (Side - 40, 216),
                    Kit.Column(
                            gap: 6,
                            (Img_ClassMark = Kit.Icon("", 96)).Node,
                            Text_RumbleClass = Kit.Heading(width: Side - 40)
                        )
                        .Anchor(Edge.Top, y: 0),
                    m_TopRankerInfoObj = Kit.Plate(
                            Skin.Pill,
                            (160, 32),
                            m_TopRankerRankNum = Kit.Label(width: 150).Sized(16)
                        )
                        .Node.Anchor(Edge.Bottom, y: 0)
                        .Hidden()
                ),
                Text_NowScore = Kit.Label(width: Side - 40).Colored(Theme.Accent),
                Text_TimeLeft = Kit.Caption(width: Side - 40),
                Kit.Grid(2, 8, Kit.Each(out UIBtnLst, 5, i => Kit.Button(width: 166, height: 48).Named($"Rumble{i}"))),
                m_EnterBtn = Kit.PrimaryButton(width: 240, height: 60).Named("Enter")
            )
        );

    /// <summary>
    /// The season icons hang from an empty slot that serves as the origin of their grid. Four
    /// columns 95 apart have their middle at 142.5, so the origin is moved by -3 * 95 / 2 = -142.5
    /// to centre them. The first row then lies at 95 - 44 = 51 and the second, one pitch lower, at
    /// -44. Changing SeasonRow or SeasonPitch means working this offset out again.
    /// </summary>
    Node Featured() =>
        Kit.Panel(
            (Wide, 310),
            // Both headings stand on one line, however tall the columns under them.
            Kit.Row(
                20,
                Align.Start,
                Kit.Column(
                    gap: 6,
                    m_todayTitle = Kit.Heading(width: 150),
                    m_tadayUnitIconTr = Kit.Slot(100, 150),
                    m_todayBuffInfo = Kit.Body(wrap: 150, lines: 2).Sized(15),
                    m_todayPointInfo = Kit.Body(wrap: 150, lines: 2).Sized(15).Colored(Theme.Accent)
                ),
                Kit.Column(
                    gap: 6,
                    m_seasonTitle = Kit.Heading(width: 360),
                    Kit.Slot(370, 190).Holding((m_seasonUnitIconTr = Kit.Slot()).At(-3 * SeasonPitch / 2, 95 - 44)),
                    m_seasonBuffInfo = Kit.Caption(width: 360).Sized(15),
                    m_seasonPointInfo = Kit.Caption(width: 360).Colored(Theme.Accent)
                )
            )
        );

    /// <summary>
    /// Makes the challenge view and the break view in the same panel. The break view starts hidden,
    /// and Prepare then shows exactly one of the two by the season's state.
    /// </summary>
    Node Daily()
    {
        // The arrays are made before the loop because each well assigns its own elements while it
        // is built. The count text must remain a direct child of the well's column, as
        // set_TodayRwdBtnActive hides a challenge through that text's parent.
        var slots = new Node[Challenges];
        m_questEndCntText = new RPGTextMesh[Challenges];
        m_rumbleQuestStaText = new RPGTextMesh[Challenges];
        m_rumbleRewardBtn = new UIBtn[Challenges];
        m_rumbleRewardIconBtn = new UIBtn[Challenges];
        for (var i = 0; i < Challenges; i++)
            slots[i] = Kit.Well(
                (170, 166),
                Kit.Column(
                    gap: 6,
                    m_questEndCntText[i] = Kit.Label(width: 150),
                    m_rumbleRewardIconBtn[i] = Kit.IconButton($"Chest{i + 1}", "CommonIcon_10", 64, face: null),
                    // The claim button and the status share one place, so the count keeps its room in the well.
                    Kit.Slot(150, 44)
                        .Holding(
                            m_rumbleQuestStaText[i] = Kit.Caption(width: 150).Hidden(),
                            m_rumbleRewardBtn[i] = Kit.Button(width: 130, height: 44).Named($"Claim{i + 1}")
                        )
                )
            );
        return Kit.Panel(
            (Wide, 278),
            MissionObject = Kit.Column(
                gap: 8,
                Kit.Box(
                    (Wide - 40, 32),
                    m_rumbleQuestTitleCode = Kit.Heading(width: 260, align: Align.Start).Anchor(Edge.Left, 0),
                    Kit.Row(
                            gap: 6,
                            Kit.Icon(Icons.Clock, 24),
                            m_rumbleQuestTime = Kit.Caption(width: 120, align: Align.Start)
                        )
                        .Anchor(Edge.Right, 0)
                ),
                Kit.Row(
                    gap: 10,
                    (m_rumbleQuestProgressBar = Kit.Bar((400, 18), Skin.BarGold)).Node,
                    m_rumbleQuestCnt = Kit.Label(width: 90)
                ),
                Kit.Row(12, [.. slots.Select(slot => (Piece)slot)])
            ),
            BreakTimeObject = Kit.Column(
                    gap: 12,
                    BreakTimeText = Kit.Heading(width: Wide - 60),
                    BreakimeInfoText = Kit.Body(wrap: Wide - 60, lines: 3)
                )
                .Hidden()
        );
    }
}
