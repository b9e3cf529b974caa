/*
 * Builds the row's card and assigns the parts that the rest of the class fills. The whole card is
 * one button, whose node Layout returns as the row's root. The event and rumble plates start
 * hidden until setEventItem and refreshUI show them, whereas the lock plate starts shown and goes
 * only when refreshUI finds the player's level high enough.
 */
namespace Vantorel.Client.Modes.Operation;

partial class OperationListItem
{
    /// <summary>
    /// OperationUI steps its rows by 320, which leaves 20 between cards; a wider card needs a wider
    /// step there.
    /// </summary>
    public const float Width = 300;
    /// <summary>
    /// The menu's two lines stand 316 apart, at -166 and 150, which leaves 26 between them.
    /// </summary>
    public const float Height = 290;

    /// <summary>
    /// How far beside the icon's middle the open row's sparks twinkle, and within what radius: out of the icon's disc,
    /// within the row, and short of the title above it and the figure below.
    /// </summary>
    public const float SparkSide = 96,
        SparkRound = 32;

    /// <summary>Where the guardian tower's highest floor stands.</summary>
    Vector3 GuardianTowerPos = new(0, -60, -1);

    RPGTextMesh m_title,
        m_openLv,
        m_RankNum,
        m_DungeonInfo,
        m_eventText,
        m_rumbleStateText;
    UIBtn m_listBtn;
    Sprite m_IconImg,
        m_eventIcon;
    /// <summary>
    /// m_frame is an empty slot at the disc's middle, to which the open row's glow is attached.
    /// </summary>
    Node m_lockObj,
        m_eventObj,
        m_rumbleStateObj,
        m_frame;

    [Template("UI/ListItem/OperationListItem")]
    Node Layout()
    {
        // The figure and the rumble plate share the place at (0, -60). They do not meet, because
        // set_subText shows the figure for the tower and the arena only, and refreshUI shows the
        // plate for the rumble only.
        m_listBtn = Kit.Card(
            (Width, Height),
            Skin.Panel,
            m_title = Kit.Heading(width: Width - 32).Sized(22).Anchor(Edge.Top, y: 14),
            m_frame = Kit.Slot().At(0, 34),
            Kit.Plate(Skin.Disc, (132, 132)).Tinted(Theme.Well).Node.At(0, 34),
            m_IconImg = Kit.Icon(size: 116).At(0, 36),
            m_RankNum = Kit.Title(width: 200).Sized(30).Colored(Theme.Accent).Outlined().At(0, -60),
            m_DungeonInfo = Kit.Body(wrap: Width - 36, lines: 2)
                .Sized(15)
                .Colored(Theme.Secondary)
                .Anchor(Edge.Bottom, y: 14),
            m_eventObj = Kit.Plate(
                    Skin.Pill,
                    (118, 34),
                    m_eventIcon = Kit.Icon(size: 28).Anchor(Edge.Left, 4),
                    m_eventText = Kit.Caption(width: 80).Sized(14).Colored(Theme.Good).Anchor(Edge.Right, 6)
                )
                .Node.Anchor(Edge.TopLeft, 8, 52)
                .Hidden(),
            m_rumbleStateObj = Kit.Plate(
                    Skin.Pill,
                    (180, 36),
                    m_rumbleStateText = Kit.Label(width: 160).Sized(16).Colored(Theme.Secondary)
                )
                .Node.At(0, -60)
                .Hidden(),
            m_lockObj = Kit.Plate(
                    Skin.Rounded,
                    (Width, Height),
                    Kit.Icon(Icons.Lock, 56).At(0, 30),
                    m_openLv = Kit.Heading(width: 160).Sized(22).Outlined().At(0, -30)
                )
                .Tinted(Theme.Ink.WithAlpha(0.6f))
                .InFront(2)
                .Node
        );
        return m_listBtn.Node;
    }
}
