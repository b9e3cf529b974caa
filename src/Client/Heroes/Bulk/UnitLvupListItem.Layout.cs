/*
 * Builds the card of one level-up slot, which holds both the prompt and the hero view. Make ties
 * the card to its row and hangs it under the parent, and Layout sets the fields that set_TouchDel
 * and set_ListItem write to, so it comes first.
 */
namespace Vantorel.Client.Heroes.Bulk;

partial class UnitLvupListItem
{
    public static readonly (float Width, float Height) Size = (586, 84);
    const float IconScale = 0.8f;

    Node[] m_InfoObj;
    RPGTextMesh m_SelectUnitText,
        m_UnitLvText,
        m_ExpValueText;
    Node m_UnitIconTr;
    ProgressBar m_UnitExpBar;
    UIBtn m_ListItemBtn;

    public static UnitLvupListItem Make(Node parent)
    {
        var row = new UnitLvupListItem();
        var made = row.Layout().Add(row);
        parent.With(made.Node);
        return made;
    }

    Node Layout()
    {
        var prompt = Kit.Row(
            gap: 10,
            Kit.Icon(Icons.Plus, 30),
            m_SelectUnitText = Kit.Label(width: 300, align: Align.Start).Colored(Theme.Secondary)
        );
        var hero = Kit.Box(
            Size,
            (m_UnitIconTr = Kit.Slot(IconParts.Side, IconParts.Side)).Scaled(IconScale).Anchor(Edge.Left, 4),
            (m_UnitLvText = Kit.Heading(width: 200, align: Align.Start)).Anchor(Edge.TopLeft, 96, 12),
            (m_UnitExpBar = Kit.Bar((330, 16))).Anchor(Edge.BottomLeft, 96, 16),
            (m_ExpValueText = Kit.Label(width: 130, align: Align.End)).Anchor(Edge.BottomRight, 14, 10)
        );
        // The order is fixed: set_ListItem shows index 0 for a null hero and index 1 otherwise.
        m_InfoObj = [prompt, hero];
        m_ListItemBtn = Kit.Card(Size, Skin.Panel, prompt, hero).Does(Touched);
        return m_ListItemBtn.Node;
    }
}
