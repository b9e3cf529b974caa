/*
 * Builds the node tree of the hero book and wires its buttons. Layout joins two panels: HeroSide
 * makes the figure, arrows, reward box and skill row, while InfoSide makes the tabs with StatPanel
 * and the combination list beneath them. Along the way they store the nodes in fields, which
 * InitUI, refreshValue and ShowReward fill later. The order within the button and stat arrays is
 * therefore a contract with those methods.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Collection.Book;

// The hero on the left with its buttons; the stats or the combinations on the right.
partial class IllustartedCharacterBook
{
    static readonly Extent HeroView = (600, 600);
    static readonly Extent InfoView = (630, 600);
    static readonly Extent CardView = (340, 520);
    const float StatWidth = 290;

    Sprite m_UnitEle,
        m_UnitAtkType,
        m_GradeSprite;
    RPGTextMesh m_UnitName,
        m_LvText,
        m_CombieEmptyText;
    Node m_SkillRow,
        m_UnitTr,
        m_UnitEleEffTr,
        m_RwdMask,
        m_RwdGlow,
        m_RwdItemTr,
        m_StatPanel,
        m_CombiePanel,
        m_WindowTr;
    UIBtn[] m_aEvolSimulArrowBtn,
        m_aLvSimulArrowBtn,
        m_aNextBtn;
    UIBtn m_RwdBox;
    UnitStarObj m_StarObj,
        m_TitleStar;
    StatRow[] m_aTopStat,
        m_aBottomStat;
    Button[] m_TopTabBtn;
    UIScroll m_CombieList;

    /// <summary>The element glow's colours, Fire first.</summary>
    readonly Color[] m_unitEleEffColor =
    [
        .. new[] { Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark }.Select(Theme.OfElement),
    ];

    /// <summary>
    /// The slot in front of the page holds the review and drop windows, so that they cover both
    /// panels.
    /// </summary>
    [ScreenTemplate(UI_InfoType.CharacterBook)]
    Node Layout() =>
        Kit.Page(
            Kit.Row(gap: 16, Kit.Panel(HeroView, HeroSide()), Kit.Panel(InfoView, InfoSide())),
            m_WindowTr = Kit.Slot().InFront(40)
        );

    Node HeroSide()
    {
        // Index 0 steps back and index 1 forward; the anchors below rely on that order.
        m_aNextBtn =
        [
            Kit.IconButton("PreviousHero", Icons.ArrowLeft, 56).Does(() => setNextUnit(-1)),
            Kit.IconButton("NextHero", Icons.ArrowRight, 56).Does(() => setNextUnit(1)),
        ];
        var figure = Kit.TouchArea((300, 320)).Named("Figure");
        // m_UnitTr is assigned further down by HeroShowcase.Pedestal. The lambda reads the field
        // when the press comes, by which time it is set.
        figure.uiBtn.Down += () => UIManager.instance.TouchUnitDown(m_UnitTr);
        figure.uiBtn.Release += UIManager.instance.TouchUnitRelease;
        // ShowReward switches the two extra layers: the shade while the hero is not yet obtained,
        // the glow otherwise.
        var reward = Kit.Card(
                (132, 132),
                Skin.Normal,
                m_RwdGlow = Kit.Image<Sprite>(Skin.Glow, (150, 150)).Tinted(Theme.Accent).Node,
                m_RwdItemTr = Kit.Slot(IconParts.Side, IconParts.Side).At(0, 12).Scaled(0.8f),
                Kit.Caption(Texts.UnitUI.CollectionReward, 124).Sized(14).At(0, -50),
                m_RwdMask = IconParts.Shade((132, 132)).InFront(2)
            )
            .Named("CollectionReward")
            .Does(TouchRwdBox);
        m_RwdBox = reward;
        // The skill row is 560 wide but scaled by 0.68, which takes about 381 of the panel's 600
        // and leaves the bottom right corner to the reward box.
        return Kit.Box(
            HeroView,
            [
                .. HeroShowcase.Heading(
                    440,
                    out m_UnitEle,
                    out m_UnitAtkType,
                    out m_UnitName,
                    out m_GradeSprite,
                    out m_TitleStar
                ),
                .. HeroShowcase.Pedestal(-40, -130, figure, out m_UnitEleEffTr, out m_UnitTr),
                m_aNextBtn[0].Node.Anchor(Edge.Left, 8, 20),
                m_aNextBtn[1].Node.Anchor(Edge.Right, 120, 20),
                Kit.Column(
                        gap: 10,
                        SideButton("Story", Icons.Book, Texts.GuideBookUI.Story, TouchStoryBtn),
                        SideButton("Reviews", Icons.Chat, Texts.UnitUI.Reviews, TouchAssessmentBtn),
                        SideButton("WhereToFind", Icons.Map, Texts.UnitUI.WhereToFind, TouchAcquisitionPosBtn),
                        SideButton("Ranking", Icons.Trophy, Texts.ArenaUI.Ranking, TouchRankingBtn),
                        SideButton("SkillPreview", Icons.Play, Texts.UnitUI.SkillPreview, TouchUnitSkillBtn)
                    )
                    .Anchor(Edge.TopRight, 12, 16),
                reward.Node.Anchor(Edge.BottomRight, 12, 112),
                (m_SkillRow = Kit.Slot(560, 100)).Scaled(0.68f).Anchor(Edge.Bottom, -60, 16),
            ]
        );
    }

    static UIBtn SideButton(string name, string icon, string caption, Action action) =>
        Kit.Button(caption, 110, 52).Named(name).Does(action);

    Node InfoSide()
    {
        var tabs = Kit.Tabs(out m_TopTabBtn, 200, Texts.UnitUI.Stats, Texts.UnitUI.Combinations);
        // Tab 0 is the stats and tab 1 the combinations, matching the numbers of TopTapStat. The
        // index is a fresh variable on every pass, so each handler keeps its own.
        foreach (var (index, tab) in m_TopTabBtn.Index())
            tab.Click += () => TouchTopTapBtn(index);
        m_CombieList = Kit.List(CardView, CardPitch);
        // Both panels sit at the same spot, and RightActiveObject shows one at a time. The
        // combinations start hidden; their well is 600 - 80 = 520 high, exactly the height of
        // CardView.
        return Kit.Box(
            InfoView,
            tabs.Anchor(Edge.TopLeft),
            m_StatPanel = StatPanel().Anchor(Edge.TopLeft, 16, 64),
            m_CombiePanel = Kit.Well(
                    (InfoView.Width - 32, InfoView.Height - 80),
                    m_CombieList,
                    m_CombieEmptyText = Kit.Empty(Texts.Gloval.None, Icons.Heroes).Hidden()
                )
                .Anchor(Edge.TopLeft, 16, 64)
                .Hidden()
        );
    }

    Node StatPanel()
    {
        m_aEvolSimulArrowBtn =
        [
            Kit.IconButton("FewerStars", Icons.Minus, 44, Skin.Normal).Does(() => TouchEvolSimulBtn(-1)),
            Kit.IconButton("MoreStars", Icons.Plus, 44, Skin.Normal).Does(() => TouchEvolSimulBtn(1)),
        ];
        // These get no click action like the star buttons above, because a level button has to
        // repeat while held: Down starts the repeat and Release ends it.
        m_aLvSimulArrowBtn =
        [
            Kit.IconButton("LowerLevel", Icons.Minus, 44, Skin.Normal),
            Kit.IconButton("HigherLevel", Icons.Plus, 44, Skin.Normal),
        ];
        foreach (var (index, arrow) in m_aLvSimulArrowBtn.Index())
        {
            // Follows the array above, where index 1 is the plus button.
            var button = index == 1 ? SettingCountBtnType.Plus : SettingCountBtnType.Minus;
            arrow.uiBtn.Down += () => TouchLvBtnDown(button);
            arrow.uiBtn.Release += TouchLvBtnRelease;
        }
        // The grids hold 4 and 14 stats, the lengths of TopCaptions and BottomStats. ShowStats
        // writes by position, so a longer table there without more places here would run past the
        // array. Dividing the index by 2 gives both stats of a pair the same number: 4 and 5 both
        // give 2.
        return Kit.Column(
            gap: 10,
            Align.Start,
            Kit.Row(
                gap: 6,
                Align.Center,
                Kit.Caption(TextData.SortType[1], 64, Align.Start),
                m_aEvolSimulArrowBtn[0],
                Kit.Box((160, 44), (m_StarObj = UnitStarObj.Row(22, 150)).Node),
                m_aEvolSimulArrowBtn[1],
                Kit.Caption(TextData.SortType[0], 64, Align.End),
                m_aLvSimulArrowBtn[0],
                m_LvText = Kit.Heading(width: 56),
                m_aLvSimulArrowBtn[1]
            ),
            Kit.Grid(2, 8, Kit.Each(out m_aTopStat, 4, index => Kit.Stat(StatWidth, index / 2, hasBonus: false))),
            Kit.Divider(InfoView.Width - 40),
            Kit.Grid(2, 4, Kit.Each(out m_aBottomStat, 14, index => Kit.Stat(StatWidth, index / 2, hasBonus: false)))
        );
    }
}
