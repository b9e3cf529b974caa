/*
 * Builds the node tree of the scouting list screen and fills the fields that the other half of the
 * class works with. Two boxes of equal size lie at the same place in the panel, one for each mode,
 * and the logic shows one at a time. The own box is a recycling list, while the joint box has a
 * fixed row for the player's own expedition above a plain scroll whose rows are placed by hand.
 */
namespace Vantorel.Client.Modes.Scouting;

partial class ScoutSelectUI
{
    const float PanelWidth = ScoutStageListItem.Width + 80;
    const float PanelHeight = 660;
    const float ListHeight = 470;
    const float ListMargin = 4;

    RPGTextMesh m_scoutCntInfo,
        m_notFoundMyScoutText,
        m_EmptyText;
    UIBtn m_closeBtn,
        m_helpBtn;
    Button m_BaseBackCloseBtn;
    ToggleGroup m_scoutTypeToggle;
    Sprite m_scoutModeIconSprite;
    UIScroll m_scoutListScroll;
    ScrollArea m_socialScollList;
    float m_socialViewHeight;
    /// <summary>
    /// Indexed by mode: 0 is the player's own places, 1 the joint ones. The order has to match
    /// OwnMode and JointMode.
    /// </summary>
    Node[] m_ScoutListObj;
    Node m_socialScoutListTr;
    ScoutStageListItem m_pMySocialScoutListItme;

    [ScreenTemplate(UI_InfoType.ScoutSelectUI)]
    Node Layout()
    {
        float pitch = ScoutStageListItem.Height + Theme.Gap;
        m_scoutListScroll = Kit.List((ScoutStageListItem.Width + 20, ListHeight), pitch);
        m_scoutListScroll.Node.Name = "Places";
        // What is left of the box under one row and 70 for headings and gaps: with a pitch of 150
        // it is 470 - 150 - 70 = 250. RefreshJoint places the first row by this height, so it must
        // equal the height of the box around the scroll below.
        m_socialViewHeight = ListHeight - pitch - 70;
        m_socialScollList = Kit.Scroll((ScoutStageListItem.Width + 20, m_socialViewHeight));
        m_socialScollList.Content.With(m_socialScoutListTr = Kit.Slot());
        // Made before the tree, because the joint box below takes its node. It shares a box with
        // m_notFoundMyScoutText, and RefreshJoint shows one or the other.
        m_pMySocialScoutListItme = Resources.Instantiate<ScoutStageListItem>(ScoutStageListItem.Path)!;
        m_pMySocialScoutListItme.Node.Name = "MyJoint";
        m_ScoutListObj =
        [
            Kit.Box((PanelWidth - 40, ListHeight), m_scoutListScroll.Node),
            Kit.Box(
                (PanelWidth - 40, ListHeight),
                Kit.Column(
                    gap: 6,
                    Kit.Heading(Texts.Scout.MyJoint, ScoutStageListItem.Width, Align.Start),
                    Kit.Box(
                        (ScoutStageListItem.Width, ScoutStageListItem.Height),
                        m_notFoundMyScoutText = Kit.Body(wrap: ScoutStageListItem.Width - 40).Colored(Theme.Secondary),
                        m_pMySocialScoutListItme.Node
                    ),
                    Kit.Heading(Texts.Scout.FriendsJoint, ScoutStageListItem.Width, Align.Start),
                    Kit.Box(
                        (ScoutStageListItem.Width + 20, ListHeight - pitch - 70),
                        m_socialScollList.Node,
                        m_EmptyText = Kit.Empty(Texts.Gloval.NothingYet).Hidden()
                    )
                )
            ),
        ];
        m_ScoutListObj[1].SetActive(false);
        // The tab order matters, as the selected index is passed on unchanged as the mode.
        m_scoutTypeToggle = Kit.ToggleTabs(170, Texts.Scout.OwnTab, Texts.Scout.JointTab);

        return Kit.Screen(
                (m_BaseBackCloseBtn = Kit.Dim()).Node,
                Kit.Panel(
                    (PanelWidth, PanelHeight),
                    Kit.Row(gap: 10, Kit.Icon(Icons.Compass, 36).Node, Kit.Title(Texts.Scout.Title, 300, Align.Start))
                        .Anchor(Edge.TopLeft, 24, 18),
                    (m_helpBtn = Kit.IconButton("Help", Icons.Help, 40)).Anchor(Edge.TopRight, 64, 16),
                    (m_closeBtn = Kit.CloseButton()).Anchor(Edge.TopRight, 20, 22),
                    m_scoutTypeToggle.Node.Anchor(Edge.TopLeft, 24, 76),
                    Kit.Row(
                            gap: 6,
                            (m_scoutModeIconSprite = Kit.Icon(size: 32)).Node,
                            m_scoutCntInfo = Kit.Label(width: 70, align: Align.Start)
                        )
                        .Anchor(Edge.TopRight, 30, 80),
                    m_ScoutListObj[0].Anchor(Edge.Bottom, y: 20),
                    m_ScoutListObj[1].Anchor(Edge.Bottom, y: 20)
                )
            )
            .InFront(100);
    }
}
