/*
 * Builds the summon screen's nodes: the chosen hero with the stone bar and summon button on the
 * left, the tabs, filter and hero list on the right, and a slot in front for windows. Layout calls
 * HeroPanel and ListPanel, which fill the control fields as they build, and only then wires the
 * tab clicks and adds the stone icon and selection frame. The screen's logic works through those
 * fields, so Layout has to run before BringIn.
 */
namespace Vantorel.Client.Heroes.Summon;

partial class UnitSummonUI
{
    const string SummonsEffect = "Summons";
    const float ListWidth = 720;

    /// <summary>Interface units to a metre of the figure.</summary>
    const float ModelScale = 95;

    /// <summary>
    /// The position is the tab number that TouchTopBtn takes: 0 for soul stones, 1 for element
    /// stones.
    /// </summary>
    Button[] m_TabBtns;
    /// <summary>
    /// The position is one less than the Element value, so button 0 picks value 1; TouchElementBtn
    /// adds the one back.
    /// </summary>
    Button[] m_ElementBtns;
    Node m_ElementRow,
        m_FilterHolder,
        m_SelectFrame,
        m_SelectedGroup,
        m_ModelHolder,
        m_GoldGroup,
        m_SummonEffectHolder,
        m_UnitEleEffTr,
        m_WindowHolder;
    UIScroll m_List;
    RPGTextMesh m_InfoText,
        m_EmptyText,
        m_HeroCountText,
        m_NameText,
        m_StarText,
        m_StoneText,
        m_GoldText;
    Sprite m_EleSprite,
        m_AtkSprite,
        m_GradeSprite;

    /// <summary>The element glow's colours, Fire first.</summary>
    readonly Color[] m_unitEleEffColor =
    [
        .. new[] { Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark }.Select(Theme.OfElement),
    ];
    ProgressBar m_StoneBar;
    ItemIconObj m_StoneIcon;
    UIBtn m_SummonBtn,
        m_ModelTouchArea;
    /// <summary>
    /// Set when the Sources button opens the window; the back key closes it and clears this.
    /// </summary>
    AcquisitionPosWindow? m_AcquisitionPosWindow;

    [ScreenTemplate(UI_InfoType.UnitSummonUI)]
    Node Layout()
    {
        Node stoneHolder;
        var page = Kit.Page(
            Kit.Panel((460, 600), HeroPanel(out stoneHolder)).Anchor(Edge.Left, 16),
            Kit.Panel((760, 600), ListPanel()).Anchor(Edge.Right, 16),
            (m_WindowHolder = Kit.Slot()).InFront(5)
        );
        // The arrays are filled by now, because ListPanel ran as an argument above. Each pass has
        // its own index, so a handler keeps the number of its own button.
        foreach (var (index, tab) in m_TabBtns.Index())
            tab.Click += () => TouchTopBtn(index);
        foreach (var (index, button) in m_ElementBtns.Index())
            button.Click += () => TouchElementBtn(index);
        // Has to wait until the page is built, since HeroPanel hands out the holder on the way.
        m_StoneIcon = UIManager.instance.MakeItemIconObj(stoneHolder);
        m_StoneIcon.Node.LocalScale = new(0.5f, 0.5f, 1);
        // One frame serves the whole list: it starts under the list content, and PlaceFrame moves
        // it onto the chosen hero's icon.
        m_SelectFrame = Kit.Plate(Skin.Selection, (132, 164)).Node.Named("SelectFrame");
        m_SelectFrame.SetParent(m_List.Content, keepWorldPose: false);
        return Kit.Screen(page);
    }

    /// <summary>
    /// The whole panel is kept as m_SelectedGroup, so UnitListRange can hide it with one call when
    /// there is no hero to show. Its slots are filled later: ShowModel puts the figure in
    /// m_ModelHolder, and evolEff plays the summon effect in m_SummonEffectHolder.
    /// </summary>
    Node HeroPanel(out Node stoneHolder) =>
        m_SelectedGroup = Kit.Box(
            (460, 600),
            Kit.Row(
                    gap: 8,
                    m_EleSprite = Kit.Icon(size: 36),
                    m_AtkSprite = Kit.Icon(size: 36),
                    m_NameText = Kit.Heading(width: 240, align: Align.Start)
                )
                .Anchor(Edge.TopLeft, 20, 20),
            Kit.Row(
                    gap: 8,
                    m_StarText = Kit.Label(width: 140, align: Align.Start).Colored(Theme.Accent),
                    Kit.Caption(Texts.UnitUI.BirthGrade, 60),
                    m_GradeSprite = Kit.Icon(size: 36)
                )
                .Anchor(Edge.TopLeft, 20, 66),
            (m_UnitEleEffTr = Kit.Slot()).At(0, -80),
            (m_ModelHolder = Kit.Slot()).At(0, -110),
            (m_ModelTouchArea = Kit.TouchArea((300, 300)).Named("Model")).Node.At(0, 40),
            (m_SummonEffectHolder = Kit.Slot()).At(0, 40).InFront(2),
            Kit.Column(
                    gap: 6,
                    IconButtonWithCaption("Story", Icons.Book, TouchStoryBtn),
                    IconButtonWithCaption("Reviews", Icons.Chat, TouchAssessmentBtn),
                    IconButtonWithCaption("Sources", Icons.Map, TouchAcquisitionPosBtn),
                    IconButtonWithCaption("Skills", Icons.Sword, TouchUnitSkillBtn)
                )
                .Anchor(Edge.TopRight, 16, 110),
            Kit.Row(
                    gap: 8,
                    stoneHolder = Kit.Slot(48, 48),
                    (m_StoneBar = Kit.Bar((260, 20), Skin.BarGold)).Holding(
                        m_StoneText = Kit.Caption(width: 200).Outlined()
                    )
                )
                .Anchor(Edge.Bottom, y: 96),
            Kit.Row(
                    gap: 16,
                    m_GoldGroup = Kit.Cost(out _, out m_GoldText, width: 140),
                    m_SummonBtn = Kit.PrimaryButton(Texts.UnitUI.SummonCaption, 180).Does(TouchUnitSummonBtn)
                )
                .Anchor(Edge.Bottom, y: 20)
        );

    static UIBtn IconButtonWithCaption(string name, string icon, Action action) =>
        Kit.IconButton(name, icon, 52).Does(action);

    /// <summary>
    /// Element captions are read from index + 1, the same shift that TouchElementBtn makes. The
    /// list is given the Columns and RowHeight that UnitListRange and VisibleLines calculate with,
    /// so a changed grid must go through those constants.
    /// </summary>
    Node ListPanel() =>
        Kit.Box(
            (760, 600),
            Kit.Tabs(out m_TabBtns, 160, TextData.MoneyType[98], Texts.UnitUI.ElementStones)
                .Anchor(Edge.TopLeft, 16, 14),
            (m_FilterHolder = Kit.Slot(FilterBtnObj.Width, 52)).Anchor(Edge.TopRight, 50, 14),
            Kit.Row(
                    gap: 6,
                    Kit.Icon(Icons.Heroes, 28),
                    m_HeroCountText = Kit.Label(width: 90),
                    BagRoomButton.Make("MoreSlots", ItemType.Mon, 36)
                )
                .Anchor(Edge.TopRight, 12, 76),
            (
                m_ElementRow = Kit.Row(
                    gap: 8,
                    Kit.Each(out m_ElementBtns, 5, index => Kit.Tab(TextData.ElementType[index + 1], 100, 40).uiBtn)
                )
            ).Anchor(Edge.TopLeft, 16, 72),
            (m_InfoText = Kit.Caption(width: 700)).Anchor(Edge.TopLeft, 20, 120),
            (m_List = Kit.List((ListWidth, 420), RowHeight, Columns, 140)).Anchor(Edge.Bottom, y: 12),
            (m_EmptyText = Kit.Empty(TextData.Gloval[56])).At(0, -60)
        );
}
