/*
 * Builds the node tree of the hero page and fills the fields that the rest of the class works
 * with. Layout makes the left window and the four tab panels, then places them with the tab
 * buttons, the arrows and the strip on one page. Many fields are assigned inside the arguments of
 * Kit.Page, so they hold nothing until that call has been evaluated; the arrow, the cursor and the
 * new marks are therefore set up after it.
 */
namespace Vantorel.Client.Heroes.Info;

// The left panel takes the left half above the strip; the tabs and their panel the right half.
partial class UnitInfoUI
{
    public const float UpperHeight = 548;
    public const float TabPanelWidth = 576;
    /// <summary>
    /// What UpperHeight leaves under the tab row; the panel is anchored down by the same Target +
    /// Gap, so its foot lies at 548.
    /// </summary>
    public const float TabPanelHeight = UpperHeight - Theme.Target - Theme.Gap;

    /// <summary>Across the page, the middle of the tab panel, which a window laid over it stands on to cover it whole.</summary>
    public const float TabPanelMiddle = Display.DesignWidth / 2f - Theme.Margin - TabPanelWidth / 2;
    const float StripHeight = 100;
    /// <summary>
    /// The cursor plate is 86 wide, 4 less than this pitch, so it stays within one hero's place.
    /// </summary>
    const float StripPitch = 90;

    Button m_PreUnitButton,
        m_NextUnitButton,
        m_botUnitListBtn;
    /// <summary>
    /// Indexed by (int)UnitInfoType, as are m_NewImg and m_HeroUIBase; a new tab needs an entry at
    /// the same position in each, and in the captions.
    /// </summary>
    Button[] m_UnitInfoTypeBtn;
    Node[] m_NewImg;
    LeftWindow m_LeftInfoView;
    StatUI m_StatUI;
    SkillUI m_SkillUI;
    EquipUI m_EquipUI;
    RuneUI m_RuneUI;
    HeroInfoWindowBase?[] m_HeroUIBase;
    Node m_emptyInvenText,
        m_botUnitSelectCursor;
    Sprite m_botUnitListArrow;
    UIScroll m_botUnitScrollList;

    /// <summary>
    /// Both screens share this layout; FirstBringIn hides the browsing controls and the tabs from
    /// Equip on for another player's hero.
    /// </summary>
    [ScreenTemplate(UI_InfoType.UnitInfo)]
    [ScreenTemplate(UI_InfoType.OtherUnitInfo)]
    Node Layout()
    {
        m_LeftInfoView = LeftWindow.Make();
        m_StatUI = StatUI.Make();
        m_SkillUI = SkillUI.Make();
        m_EquipUI = EquipUI.Make();
        m_RuneUI = RuneUI.Make();
        m_HeroUIBase = [m_StatUI, m_SkillUI, m_EquipUI, m_RuneUI];

        string[] captions =
        [
            Texts.UnitUI.StatsTab,
            Texts.UnitUI.SkillsTab,
            TextData.get_goodsText(ItemType.Equip),
            TextData.get_goodsText(ItemType.Rune),
        ];
        // Only the stat panel starts visible; ActiveInfo later hides all four and shows the chosen
        // one.
        var page = Kit.Page(
            m_LeftInfoView.Node.Anchor(Edge.TopLeft, Theme.Margin, 0),
            Kit.Row(
                    gap: 6,
                    Kit.Each(
                        out m_UnitInfoTypeBtn,
                        captions.Length,
                        tab =>
                        {
                            var button = Kit.Tab(captions[tab], 138).Named($"Tab{tab + 1}");
                            button.Does(() => TouchTabButton((UnitInfoType)tab));
                            return button;
                        }
                    )
                )
                .Anchor(Edge.TopRight, Theme.Margin, 0),
            Kit.Panel(
                    (TabPanelWidth, TabPanelHeight),
                    m_StatUI.Node,
                    m_SkillUI.Node.Hidden(),
                    m_EquipUI.Node.Hidden(),
                    m_RuneUI.Node.Hidden(),
                    m_emptyInvenText = Kit.Empty(Texts.UnitUI.NothingHere).Node.Hidden()
                )
                .Anchor(Edge.TopRight, Theme.Margin, Theme.Target + Theme.Gap),
            (m_PreUnitButton = Kit.IconButton("Previous", Icons.Back, 44).Does(() => setNextUnit(-1))).Node.Anchor(
                Edge.TopLeft,
                60,
                490
            ),
            (m_NextUnitButton = Kit.IconButton("Next", Icons.Next, 44).Does(() => setNextUnit(1))).Node.Anchor(
                Edge.TopLeft,
                530,
                490
            ),
            Strip().Anchor(Edge.Bottom, y: 0)
        );
        // Strip() assigns the button while the page is built, so its icon can be taken only now;
        // ToggleStrip mirrors it to turn the arrow.
        m_botUnitListArrow = m_botUnitListBtn.Icon;
        m_botUnitSelectCursor = Kit.Plate(Skin.Selection, (86, 86)).Node.Hidden();
        // The cursor shares the icons' parent, so the positions from get_ListItemPos fit both.
        m_botUnitScrollList.Content.With(m_botUnitSelectCursor);
        m_NewImg =
        [
            .. m_UnitInfoTypeBtn.Select(tab =>
            {
                var mark = Kit.NewMark();
                tab.Holding(mark);
                return mark;
            }),
        ];
        return Kit.Screen(page);
    }

    /// <summary>
    /// The button has a box of its own because ShowBrowsing switches the button's parent node. The
    /// list is 90 narrower than the page and stands 8 from the right, which leaves 82 on the left:
    /// 60 for the box and 22 between.
    /// </summary>
    Node Strip() =>
        Kit.Box(
            (Display.DesignWidth, StripHeight),
            Kit.Fill(Theme.Ink.WithAlpha(0.6f), (Display.DesignWidth, StripHeight)),
            Kit.Box((60, StripHeight), (m_botUnitListBtn = Kit.IconButton("Strip", Icons.Next, 44).Does(ToggleStrip)))
                .Anchor(Edge.Left, 0),
            (m_botUnitScrollList = Kit.List((Display.DesignWidth - 90, StripHeight), StripPitch, axis: Axis.X)).Anchor(
                Edge.Right,
                8
            )
        );
}
