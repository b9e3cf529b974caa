/*
 * Builds the node tree of one comment card and keeps the parts that change from comment to comment
 * in fields. Set_CardData, in the other half of the class, later fills those fields and shows or
 * hides the marks. OnCreate hooks the delete and like buttons, so both must be assigned here
 * before it runs.
 */
namespace Vantorel.Client.Collection.Reviews;

partial class CommentCardObj
{
    public const float Width = 860;
    public const float Height = 120;

    Node m_BestMark,
        m_UnitIconTr;
    RPGTextMesh m_NameText,
        m_GoodNumText,
        m_CommentText;
    StarStrip m_StarImg;
    UIBtn m_DeleteBtn,
        m_GoodBtn;
    SlicedSprite Backimg;
    Sprite GoodImg;

    [Template(Path)]
    Node Layout()
    {
        m_NameText = Kit.Label(width: 420, align: Align.Start).Colored(Theme.Accent).Anchor(Edge.TopLeft, 104, 12);
        // A player chose this name, so rich text is off and markup typed into it shows as plain
        // characters; the comment text is treated alike.
        m_NameText.RichText = false;
        m_CommentText = Kit.Body(wrap: 560, lines: 2, align: Align.Start).Sized(16).Anchor(Edge.TopLeft, 104, 44);
        m_CommentText.RichText = false;
        // Made ahead of the tree because its icon and caption are kept apart: the icon is tinted
        // when liked, the caption holds the count.
        var like = Kit.Button("0", 110, 52, icon: Icons.Heart).Named("Like");
        (GoodImg, m_GoodNumText) = (like.Icon!, like.Caption!);
        return Kit.Well(
            (Width, Height),
            Backimg = Kit.Plate(Skin.Selection, (Width, Height)).Hidden(),
            m_UnitIconTr = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.85f).Anchor(Edge.Left, 12),
            m_NameText,
            (m_StarImg = StarStrip.Make(22)).Node.Anchor(Edge.TopRight, 150, 14),
            m_CommentText,
            m_BestMark = Kit.Plate(Skin.Pill, (72, 28), Kit.Caption(Texts.UnitUI.Best, 64).Sized(14))
                .Tinted(Theme.Accent)
                .Node.Anchor(Edge.TopRight, 300, 12)
                .Hidden(),
            (m_GoodBtn = like).Node.Anchor(Edge.BottomRight, 16, 12),
            (m_DeleteBtn = Kit.IconButton("DeleteComment", Icons.Trash, 44, Skin.Normal)).Node.Anchor(
                Edge.BottomRight,
                140,
                12
            )
        );
    }
}
