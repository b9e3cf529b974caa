/*
 * Builds the screen with its two tabs and the level-up and evolution panels stacked in one frame.
 * The tab number links everything: it picks the caption, the button in m_TopTap and the panel in
 * m_SubUI.
 */
namespace Vantorel.Client.Heroes.Bulk;

partial class UI_LvupEvolCombine
{
    public static readonly (float Width, float Height) PanelSize = (1240, 572);

    Button[] m_TopTap;
    InnerUIBase[] m_SubUI;

    [ScreenTemplate(UI_InfoType.UI_LvupEvolCombine)]
    Node Layout()
    {
        var levels = BundleLvupUI.Make();
        var evolutions = BundleEvolutionUI.Make();
        // The order must match the captions below, because TouchTopTap uses the tab's index to
        // choose the panel.
        m_SubUI = [levels, evolutions];
        string[] captions = [Texts.UnitUI.BulkLevelUp, Texts.UnitUI.BulkEvolution];
        var tabs = Kit.Row(
            gap: 6,
            Kit.Each(
                out m_TopTap,
                captions.Length,
                tab => Kit.Tab(captions[tab], 200).Named($"Tab{tab + 1}").Does(() => TouchTopTap(tab)).uiBtn
            )
        );
        var page = Kit.Page(
            tabs.Anchor(Edge.TopLeft, Theme.Margin, 0),
            Kit.Panel(PanelSize, levels.Node, evolutions.Node.Hidden()).Anchor(Edge.Top, y: Theme.Target + Theme.Gap)
        );
        return Kit.Screen(page);
    }
}
