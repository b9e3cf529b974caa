/*
 * Builds the panel's controls and leaves them in the fields that the logic half of the class binds
 * in init. Make creates the object, lets Layout build the node tree, then adds the object to that
 * tree's root. Captions, clicks and the filter button are not set here, so the panel is usable
 * only after init.
 */
namespace Vantorel.Client.Heroes.Bulk;

// The lines of mains take the left; the heroes the selected main may spend, the right.
partial class BundleEvolutionUI
{
    const float LinePitch = 98;
    const int MatColumns = 5;
    const float MatColumnPitch = 112;
    const float MatRowPitch = 140;
    const float SortWidth = 104;

    UIScroll m_UnitEvolScroll,
        m_MatScroll;
    Button m_AutoMatSettingBtn,
        m_EvolBtn;
    Button[] m_SortBtn;
    Node[] m_SortArrow;
    RPGTextMesh m_CostValue,
        m_EmptyText,
        m_EventText;
    Node m_FilterBtnTr,
        m_EventBadge;

    public static BundleEvolutionUI Make()
    {
        var panel = new BundleEvolutionUI();
        // Layout has to run first, because it creates the node that the panel is then added to.
        return panel.Layout().Add(panel);
    }

    Node Layout()
    {
        var size = UI_LvupEvolCombine.PanelSize;
        var lines = Kit.Well(
            (UnitEvolListItem.Size.Width + 2 * Theme.Gap, size.Height - 2 * Theme.Gap),
            m_UnitEvolScroll = Kit.List(
                (UnitEvolListItem.Size.Width + Theme.Gap, size.Height - 3 * Theme.Gap),
                LinePitch
            )
        );
        m_SortArrow = new Node[2];
        m_SortBtn = new Button[2];
        for (var i = 0; i < 2; i++)
        {
            UIBtn sort = Kit.Button(width: SortWidth, height: Theme.Target, face: SortOff).Named($"Sort{i + 1}");
            // Drawn up for the ascending order: the descending one turns it upside down.
            m_SortArrow[i] = Kit.Icon(Icons.ArrowUp, 18).Node.Anchor(Edge.Right, 8);
            // The arrow is a child of its button but is kept in its own array as well, so it can
            // be turned without touching the caption.
            sort.Node.Holding(m_SortArrow[i]);
            m_SortBtn[i] = sort;
        }
        UIBtn auto = Kit.Button(width: 124, height: Theme.Target).Named("AutoFill");
        UIBtn evolve = Kit.PrimaryButton(width: 200).Named("Evolve");
        (m_AutoMatSettingBtn, m_EvolBtn) = (auto, evolve);
        // As wide as the well of materials below it.
        var tools = Kit.Row(
            gap: Theme.Gap,
            auto,
            m_SortBtn[0],
            m_SortBtn[1],
            m_FilterBtnTr = Kit.Slot(FilterBtnObj.Width, Theme.Target)
        );
        // The view holds 5 columns of 112 by 3 rows of 140, so 15 heroes show whole before the
        // list scrolls. The empty text lies in the same well and starts hidden.
        var materials = Kit.Well(
            (MatColumns * MatColumnPitch + 2 * Theme.Gap, 3 * MatRowPitch + 2 * Theme.Gap),
            m_MatScroll = Kit.List(
                (MatColumns * MatColumnPitch + Theme.Gap, 3 * MatRowPitch),
                MatRowPitch,
                MatColumns,
                MatColumnPitch
            ),
            m_EmptyText = Kit.Empty().Hidden()
        );
        // The badge starts hidden; init shows it when an event discount above zero is running.
        var cost = Kit.Row(
            gap: 16,
            Kit.Cost(out _, out m_CostValue, Icons.Gold, 180),
            m_EventBadge = Kit.Plate(Skin.Pill, (72, 30), m_EventText = Kit.Caption(width: 64).Sized(15)).Node.Hidden(),
            evolve
        );
        return Kit.Box(
            size,
            lines.Anchor(Edge.Left, Theme.Gap),
            Kit.Column(gap: 14, tools, materials, cost).Anchor(Edge.Right, Theme.Margin)
        );
    }
}
