/*
 * Builds the lucky wheel's screen as one nested expression that also assigns the fields the rest
 * of the class works with. The disc, its count texts and the ticket labels are made first, because
 * the tree refers to them. BringIn later fills in the texts and handlers and adds the prize icons
 * to the disc.
 */
namespace Vantorel.Client.Events.Lucky;

partial class UI_Event_LuckyWheel
{
    const string SetLine = "Set_Line";
    /// <summary>
    /// The most slots that can show a count. With 14 prizes in the box, make_RewardItemIcon still
    /// places 14 icons, but the last two get no number.
    /// </summary>
    const int CountTexts = 12;

    RPGTextMesh m_titleText,
        m_userHaveTicketTitleText,
        m_leftTimeText;
    UIBtn m_closeBtn,
        m_addTicketBtn,
        m_shopBtn,
        m_useBtn,
        m_useTenBtn;
    RPGTextMesh[] m_tickeCount;
    RPGTextMesh[] m_itemCount;
    TextureSprite m_eventTex;
    /// <summary>
    /// The first is the part that spins, and the second is the pointer, which only swings.
    /// </summary>
    Node m_rewardIconTr,
        m_arrowIcon;

    [ScreenTemplate(UI_InfoType.UI_Event_LuckyWheel)]
    Node Layout()
    {
        // The prize icons and counts are children of this node, so turning it carries them all
        // round. The pointer is added beside it, not inside, or it would turn along with the
        // prizes.
        m_rewardIconTr = Kit.Box(
            (340, 340),
            Kit.Icon(Skin.Disc, 340).Tinted(Theme.Well),
            Kit.Icon(Skin.Hoop, 300).Tinted(Theme.Accent.WithAlpha(0.6f))
        );
        m_itemCount = [.. Enumerable.Range(0, CountTexts).Select(_ => Kit.Caption(width: 60).Sized(14).Outlined())];
        m_rewardIconTr.Holding([.. m_itemCount.Select(count => (Piece)count.Node)]);
        // Index 0 shows the tickets held; 1 and 2 stand under the spin buttons and get their "1"
        // and "10" in BringIn. The array must exist before the screen below, which indexes it
        // while being built.
        m_tickeCount = [.. Enumerable.Range(0, 3).Select(_ => Kit.Label(width: 60).Sized(18))];

        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            Kit.Panel(
                (1040, 640),
                (m_titleText = Kit.Title(width: 500)).Node.Anchor(Edge.Top, y: 18),
                (m_closeBtn = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                Kit.Divider(980).Anchor(Edge.Top, y: 66),
                Kit.Column(
                        gap: 14,
                        Kit.Well(
                            (380, 240),
                            Kit.Icon(Icons.Wheel, 150).Tinted(Theme.Secondary.WithAlpha(0.35f)),
                            m_eventTex = Kit.Picture((372, 232))
                        ),
                        m_leftTimeText = Kit.Label(width: 360).Colored(Theme.Accent),
                        Kit.Row(
                            gap: 10,
                            Kit.Icon(Icons.Wheel, 36),
                            m_userHaveTicketTitleText = Kit.Label(width: 150, align: Align.Start),
                            m_tickeCount[0],
                            m_addTicketBtn = Kit.IconButton("Sources", Icons.Plus, 40)
                        ),
                        Kit.Row(
                            gap: 16,
                            Kit.Column(gap: 4, m_useBtn = Kit.Button(width: 160).Named("Spin once"), m_tickeCount[1]),
                            Kit.Column(gap: 4, m_useTenBtn = Kit.Button(width: 160).Named("Spin ten"), m_tickeCount[2])
                        ),
                        m_shopBtn = Kit.Button(Texts.EventText.Event, 200, face: Skin.Quiet, icon: Icons.Shop)
                    )
                    .Anchor(Edge.Left, 40, -20),
                Kit.Box(
                        (420, 460),
                        m_rewardIconTr,
                        m_arrowIcon = Kit.Icon(Icons.ArrowDown, 48).Tinted(Theme.Accent).Node.At(0, 196)
                    )
                    .Anchor(Edge.Right, 60, -30)
            )
        );
        return screen.InFront(100);
    }
}
