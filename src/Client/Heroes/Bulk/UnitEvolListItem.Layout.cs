/*
 * Builds the node tree of one evolution line and wires its press. Make ties the line to the built
 * card and hangs it under the parent; Layout fills the fields that set_ListItem, set_Select and
 * set_Data later switch and write to, so it must run before them. The prompt has no words until
 * set_TouchDel is called.
 */
namespace Vantorel.Client.Heroes.Bulk;

partial class UnitEvolListItem
{
    public static readonly (float Width, float Height) Size = (600, 92);
    const float IconScale = 0.8f;
    const float MatPitch = 82;

    /// <summary>
    /// In m_InfoObj index 0 is the prompt and index 1 the hero view; set_ListItem shows one of the
    /// two by position.
    /// </summary>
    Node[] m_InfoObj,
        m_MatAnchors,
        m_WarningSigns;
    RPGTextMesh[] m_CountTexts;
    RPGTextMesh m_SelectUnitText;
    Node m_MainIconTr,
        m_SelectBoard;
    UIBtn m_ListItemBtn;

    public static UnitEvolListItem Make(Node parent)
    {
        var row = new UnitEvolListItem();
        var made = row.Layout().Add(row);
        parent.With(made.Node);
        return made;
    }

    Node Layout()
    {
        // Both arrays must exist before Kit.Each runs, as its callback stores the text and sign of
        // slot i in them.
        m_CountTexts = new RPGTextMesh[MatSlots];
        m_WarningSigns = new Node[MatSlots];
        var prompt = Kit.Row(
            gap: 10,
            Kit.Icon(Icons.Plus, 30),
            m_SelectUnitText = Kit.Label(width: 300, align: Align.Start).Colored(Theme.Secondary)
        );
        // The gap is the pitch less the icon's scaled side, which keeps the slots 82 apart
        // whatever that side is: the fifth stands 4 × 82 = 328 from the first.
        var materials = Kit.Row(
            gap: MatPitch - IconParts.Side * IconScale,
            Kit.Each(
                out m_MatAnchors,
                MatSlots,
                i =>
                    Kit.Well(
                            (IconParts.Side, IconParts.Side),
                            m_CountTexts[i] = Kit.Heading(width: 60).Colored(Theme.Secondary),
                            m_WarningSigns[i] = Kit.Icon(Icons.Alert, 26).Node.Anchor(Edge.TopRight, -6, -6).Hidden()
                        )
                        .Scaled(IconScale)
            )
        );
        var hero = Kit.Box(
            Size,
            (m_MainIconTr = Kit.Slot(IconParts.Side, IconParts.Side)).Scaled(IconScale).Anchor(Edge.Left, 8),
            Kit.Icon(Icons.ArrowRight, 24).Anchor(Edge.Left, 92),
            materials.Anchor(Edge.Right, 10)
        );
        m_InfoObj = [prompt, hero];
        m_SelectBoard = Kit.Plate(Skin.Selection, Size).Node.Hidden();
        // What the row shows lies on its card, as on the level-up rows, so that it is part of what is pressed.
        m_ListItemBtn = Kit.Card(Size, Skin.Panel, m_SelectBoard, prompt, hero);
        m_ListItemBtn.uiBtn.Down += Touch_Down;
        m_Press = new ListItemScrollClickEvent(m_ListItemBtn, TouchRow, tapSeconds: TapSeconds);
        return m_ListItemBtn.Node;
    }
}
