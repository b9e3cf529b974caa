/*
 * Lays out the guide book screen: a panel of tab buttons at the left edge and the pages at the
 * right, each page hidden to begin with. Layout fills the arrays of buttons, captions, new marks
 * and pages, and one index ties them together, so TabNames and the switch that makes the pages
 * must keep the same order. The page size constants are shared with the pages, which measure their
 * own panels by them.
 */
namespace Vantorel.Client.Collection.GuideBook;

// The page tabs down the left, the shown page to their right.
partial class GuideBookUI
{
    /// <summary>
    /// TabNames needs an entry for each index below this number, and the page switch sends index 5
    /// and above to the dedicated equipment page, so a new page means changing all three.
    /// </summary>
    const int PageCount = 6;
    const float TabsWidth = 200;
    const float TabHeight = 64;

    /// <summary>The room of a page, beside the tabs and below the top bar.</summary>
    internal const float PageWidth = 1280 - 2 * Theme.Margin - TabsWidth - Theme.Gap;
    internal const float PageHeight = 720 - Theme.TopBarHeight - 2 * Theme.Margin;

    /// <summary>Where a page's middle lies from the screen's middle, for what must cover the whole screen.</summary>
    internal static readonly Vector2 PageCentre = new(640 - Theme.Margin - PageWidth / 2, -Theme.TopBarHeight / 2);

    static readonly string[] TabNames =
    [
        "StoryPage",
        "HeroPage",
        "GearPage",
        "RunePage",
        "CombinationPage",
        "DedicatedPage",
    ];

    UIBtn[] m_LeftTapBtn;
    RPGTextMesh[] m_LeftTapText;
    GuideBookDetailUI[] m_TabCenterObj;
    Node[] m_TapNewImg;

    [ScreenTemplate(UI_InfoType.GuideBookUI)]
    Node Layout()
    {
        // Created ahead of the buttons, since the button callback stores each mark into it.
        m_TapNewImg = new Node[PageCount];
        var tabs = Kit.Panel(
            (TabsWidth, PageHeight),
            Kit.Column(
                    gap: 12,
                    Kit.Each(
                        out m_LeftTapBtn,
                        PageCount,
                        i =>
                            Kit.Button("", TabsWidth - 2 * Theme.Margin, TabHeight, Skin.Quiet)
                                .Named(TabNames[i])
                                .Holding(m_TapNewImg[i] = Kit.NewMark())
                    )
                )
                .Anchor(Edge.Top, y: Theme.Margin)
        );
        // Taken from the finished buttons, so this has to follow the panel that creates them.
        m_LeftTapText = [.. m_LeftTapBtn.Select(tab => tab.Caption)];
        var pages = Kit.Each(
            out m_TabCenterObj,
            PageCount,
            i =>
                i switch
                {
                    0 => StoryGuideBookUI.Make(),
                    1 => UnitGuideBookUI.Make(),
                    2 => EquipmentGuideBookUI.Make(),
                    3 => RuneGuideBookUI.Make(),
                    4 => CombiGuideBookUI.Make(),
                    _ => (GuideBookDetailUI)DedicatedEquipGuideBookUI.Make(),
                }
        );
        return Kit.Page([tabs.Anchor(Edge.Left), .. pages.Select(page => page.Node.Anchor(Edge.Right).Hidden())]);
    }
}
