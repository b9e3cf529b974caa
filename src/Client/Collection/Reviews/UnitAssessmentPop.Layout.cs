/*
 * Builds the review board's window: a dim over the page, then a panel with the hero and average
 * stars on top, the scrolling comments in the middle and the input row at the bottom. The tree
 * starts without data. Set_UnitTableData fills the hero's part and hides the input row's controls
 * from players who lack the hero, and recive_BrdLst fills the list and the average.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Collection.Reviews;

partial class UnitAssessmentPop
{
    /// <summary>
    /// Cards are 120 high at a pitch of 127.5, so three take 2 * 127.5 + 120 = 375 and fit into the
    /// 380.
    /// </summary>
    static readonly Extent ListView = (CommentCardObj.Width + 24, 380);

    /// <summary>
    /// m_CommentBack and m_RateBack are the nodes of the two buttons themselves, kept so that
    /// ownership of the hero can switch them.
    /// </summary>
    Node BackMaskImg,
        m_UnitIconTr,
        m_CommentBack,
        m_RateBack;
    RPGTextMesh m_UnitName,
        m_AverageText,
        m_EmptyText,
        m_LimitText;
    StarStrip m_StarImg;
    UIBtn m_CommentBtn,
        m_RateBtn,
        m_CloseBtn;
    UIScroll m_Scroll;
    TextInput m_InputText;

    [Template(Path)]
    Node Layout()
    {
        m_Scroll = Kit.List(ListView, CardPitch);
        // The same limit is printed by the counter below the field, which OnFixedUpdate rewrites.
        m_InputText = Kit.Input(width: 560, maxLength: LongestComment).Named("Comment");
        return Kit.Screen(
            BackMaskImg = Kit.Dim().Node,
            Kit.Panel(
                (ListView.Width + 48, 640),
                m_CloseBtn = Kit.CloseButton().Anchor(Edge.TopRight),
                Kit.Row(
                        gap: 16,
                        Align.Center,
                        m_UnitIconTr = Kit.Slot(IconParts.Side, IconParts.Side),
                        Kit.Column(
                            gap: 8,
                            Align.Start,
                            m_UnitName = Kit.Title(width: 420, align: Align.Start).Colored(Theme.Accent),
                            Kit.Row(
                                gap: 8,
                                (m_StarImg = StarStrip.Make(30)).Node,
                                m_AverageText = Kit.Label(width: 80, align: Align.Start)
                            )
                        )
                    )
                    .Anchor(Edge.TopLeft, 24, 16),
                Kit.Well(ListView, m_Scroll, m_EmptyText = Kit.Empty(icon: Icons.Chat).Hidden()).At(0, 8),
                Kit.Row(
                        gap: 12,
                        Kit.Column(
                            gap: 2,
                            Align.End,
                            m_InputText,
                            m_LimitText = Kit.Caption(width: 120, align: Align.End).Sized(14)
                        ),
                        m_CommentBack = (m_CommentBtn = Kit.PrimaryButton(width: 140).Named("Post")).Node,
                        m_RateBack = (m_RateBtn = Kit.Button(width: 140, icon: Icons.Star).Named("Rate")).Node
                    )
                    .Anchor(Edge.Bottom, y: 12)
            )
        );
    }
}
