/*
 * Builds the maze's stage list as two panels: on the left the row of steps with its selection
 * frame, the stage slot, the all-clear text and the all-fallen mark; on the right the time until
 * reset and the reset button with its price. The nodes are kept in fields so that the screen can
 * fill, move and show them later.
 */
namespace Vantorel.Client.Modes.Maze;

partial class UI_MazeStageList
{
    const int Steps = 4;
    const float StepSize = 84;

    RPGTextMesh Text_Title,
        AllClearText,
        m_resetRemainTitle,
        m_resetTime,
        m_resetCost;
    Sprite[] m_DgnStepSprite;
    Node Trans_StgLst,
        m_selTrans,
        dieIconTr,
        dieIconObj;
    UIBtn m_resetBtn;
    Sprite m_resetItemIcon;

    [ScreenTemplate(UI_InfoType.UI_MazeStageList)]
    Node Layout()
    {
        // Four steps of 84 with gaps of 48 make the box 480 wide. The bar is 3 * 84 + 3 * 48 = 396
        // long, which reaches from the middle of the first step to the middle of the last.
        var steps = Kit.Box(
            (StepSize * Steps + 48 * (Steps - 1), StepSize + 24),
            Kit.Plate(Skin.Flat, (StepSize * (Steps - 1) + 48 * (Steps - 1), 6)).Tinted(Theme.Border).Node,
            Kit.Row(gap: 48, Kit.Each(out m_DgnStepSprite, Steps, _ => Kit.Icon(size: StepSize))),
            m_selTrans = Kit.Plate(Skin.Selection, (StepSize + 16, StepSize + 16)).Node
        );
        // Hidden from the start, and as large as one step icon, so that it can cover one.
        dieIconObj = Kit.Box(
                (StepSize, StepSize),
                Kit.Plate(Skin.Disc, (StepSize - 16, StepSize - 16)).Tinted(Theme.Ink.WithAlpha(0.7f)).Node,
                Kit.Icon(Icons.Skull, 56).Tinted(Theme.Bad),
                Kit.Caption(Texts.DgnUI.MazeAllFallen, 140).Sized(16).Outlined().Anchor(Edge.Bottom, y: -22)
            )
            .Hidden();
        // Both fields hold the same node, so moving one moves what the other shows or hides.
        dieIconTr = dieIconObj;

        return Kit.Page(
            Kit.Panel(
                    (640, 560),
                    Text_Title = Kit.Title(width: 560).Anchor(Edge.Top, y: 18),
                    steps.Anchor(Edge.Top, y: 66),
                    AllClearText = Kit.Body(wrap: 560, lines: 3).Anchor(Edge.Top, y: 240),
                    Trans_StgLst = Kit.Slot().Anchor(Edge.Top, y: 244),
                    dieIconObj
                )
                .Anchor(Edge.Left, 40),
            Kit.Panel(
                    (440, 300),
                    m_resetRemainTitle = Kit.Label(width: 380).Anchor(Edge.Top, y: 24),
                    m_resetTime = Kit.Title(width: 380).Colored(Theme.Accent).Anchor(Edge.Top, y: 64),
                    Kit.Body(TextData.DungeonInfo[10], wrap: 380, lines: 2).Anchor(Edge.Top, y: 128),
                    (m_resetBtn = Kit.Button(Texts.Gloval.Reset, 300))
                        .Holding(
                            Kit.Cost(out m_resetItemIcon, out m_resetCost, Icons.Diamond, width: 90)
                                .Anchor(Edge.Right, 8)
                        )
                        .Anchor(Edge.Bottom, y: 28)
                )
                .Anchor(Edge.Right, 40)
        );
    }
}
