using static Vantorel.Client.UI.IconObjs.IconParts;
using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.IconObjs;

public abstract partial class HeroIcon
{
    protected SlicedSprite m_Border;
    protected ElementIconObj m_Marks;
    protected UnitStarObj m_pStarObj;
    protected Sprite m_baseEvolSprite;
    protected Node m_LockIcon,
        m_Mask,
        m_checkUIObj;
    Sprite m_UnitIcon,
        m_partyIcon;
    RPGTextMesh m_Level,
        m_TransStep,
        m_partyNum;
    Node m_CheckImpossibleObj;

    public Button m_UnitIconObj { get; protected set; }

    /// <summary>The framed portrait with its marks, which keep to the edges so that the face stays clear.</summary>
    protected Node Portrait(float side)
    {
        var mark = MathF.Round(side / 4);
        return Kit.Box(
            (side, side),
            m_Border = Kit.Plate(TextData.getSpriteName(TextData.Frame_thumbnail, (int)Element.None), (side, side)),
            m_UnitIcon = Kit.Icon(size: side - 8).Hidden(),
            m_Marks = ElementIconObj.Pair(mark, Axis.Y).Anchor(Edge.TopLeft, 2, 2),
            m_baseEvolSprite = Kit.Icon(size: mark).Anchor(Edge.TopLeft, 2, 2 + 2 * mark),
            m_Level = Figure(side - mark - 8, Align.End, 15).Anchor(Edge.TopRight, 6, 3),
            m_TransStep = Figure(36, Align.End, 15).Colored(Theme.Energy).Anchor(Edge.TopRight, 6, 20),
            m_LockIcon = Sign(Icons.Lock, 20).Anchor(Edge.BottomRight, 3, mark - 2),
            m_pStarObj = UnitStarObj.Row(mark - 2, (int)side - 18).Anchor(Edge.Bottom, y: 2),
            // On the portrait, right of the marks' column and on the stars' row: clear of every mark of this card, and
            // inside it, so of the cards around it too (a corner flag hid a sixth star or the next row's element).
            m_partyIcon = Kit.Icon(size: 26)
                .Holding(m_partyNum = Figure(20, Align.Center, 14))
                .Anchor(Edge.BottomLeft, mark + 4, mark)
                .Hidden()
        );
    }

    /// <summary>The party flag, and the marks that it must leave in sight on any card.</summary>
    internal Node PartyFlag => m_partyIcon.Node;

    /// <summary>The "cannot pick" sign, which no text may lie on either.</summary>
    internal Node BanSign => m_CheckImpossibleObj;

    /// <summary>Whether the card shows that its hero cannot be picked.</summary>
    protected bool ShowsImpossible => m_CheckImpossibleObj.IsActiveSelf;

    internal IEnumerable<Node> MarkNodes =>
        [m_Marks.Node, m_baseEvolSprite.Node, m_Level.Node, m_TransStep.Node, m_LockIcon, m_pStarObj.Node];

    /// <summary>What covers a hero that is chosen or cannot be.</summary>
    protected Node Covers(Extent size) =>
        Kit.Box(
                size,
                m_Mask = Shade(size),
                m_CheckImpossibleObj = Sign(Icons.Ban, 44),
                m_checkUIObj = Sign(Icons.Check, 52)
            )
            .InFront(0.1f);
}
