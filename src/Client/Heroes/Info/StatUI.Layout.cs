/*
 * Builds the stat tab's node tree and keeps in fields the texts, bar, rows and buttons that the
 * rest of the class updates. Make creates the panel, runs Layout and adds the panel to the root it
 * returns. The attribute and stat rows take their number from TopStats and BotStats, so a row's
 * index is the same in the table and in the control arrays. Buttons are tied to their Touch
 * methods here, while the places of the three growth buttons are left to PlaceGrowthButtons.
 */
namespace Vantorel.Client.Heroes.Info;

// Power and level on top, the attributes, the combat stats in a scrolling well, then the buttons.
partial class StatUI
{
    const float Inner = UnitInfoUI.TabPanelWidth - 2 * Theme.Margin;

    /// <summary>Four rows of the stats in sight, the rest a scroll away.</summary>
    const float StatsHeight = 160;

    RPGTextMesh m_UnitPowerText,
        m_UnitLvText,
        m_ExpValueText,
        m_heroAtkTypeText;
    ProgressBar m_UnitExp;
    /// <summary>
    /// Names and values of the attributes, both indexed as TopStats; m_aBotOption below is indexed
    /// as BotStats.
    /// </summary>
    RPGTextMesh[] m_aTopOption,
        m_aTopValue;
    StatRow[] m_aBotOption;
    UIBtn m_ExpItemWindowBtn,
        m_EvolutionBtn,
        m_TransBtn,
        m_StigmataBtn;
    /// <summary>
    /// The first three each wrap one growth button, so that PlaceGrowthButtons can move or hide it
    /// whole. The last is the mount for both the places window and the review board.
    /// </summary>
    Node evolBtnObj,
        transBtnObj,
        m_StatUpgradeObj,
        m_AcquisitionPosWindowTr;

    public static StatUI Make()
    {
        var panel = new StatUI();
        // The controls must exist before init or Refresh runs, as both write to them without a
        // null check.
        panel.Layout().Add(panel);
        return panel;
    }

    Node Layout()
    {
        // Made before the tree because the scroll view needs its finished column; a new entry in
        // BotStats gets its row here with no other change to the layout.
        var rows = Kit.Each(out m_aBotOption, BotStats.Length, row => Kit.Stat(Inner - 24, row));
        var stats = Kit.Scroll((Inner, StatsHeight), Axis.Y, Kit.Column(gap: 0, rows));
        return Kit.Box(
            (UnitInfoUI.TabPanelWidth, UnitInfoUI.TabPanelHeight),
            m_UnitPowerText = Kit.Heading(width: 300, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.TopLeft, Theme.Margin, 12),
            m_heroAtkTypeText = Kit.Caption(width: 200, align: Align.End)
                .Colored(Theme.Secondary)
                .Anchor(Edge.TopRight, Theme.Margin, 14),
            Kit.Row(
                    gap: 12,
                    Align.Center,
                    m_UnitLvText = Kit.Title(width: 110, align: Align.Start),
                    (m_UnitExp = Kit.Bar((300, 18))).Node,
                    m_ExpValueText = Kit.Label(width: 100, align: Align.End)
                )
                .Anchor(Edge.TopLeft, Theme.Margin, 48),
            Kit.Row(
                    gap: 8,
                    Kit.Each(
                        out m_aTopOption,
                        TopStats.Length,
                        _ => Kit.Caption(width: 44, align: Align.Start).Colored(Theme.Secondary)
                    )
                        is var names
                        ? [.. names.Select((name, i) => (Piece)Kit.Row(gap: 4, name, AttributeValue(i)))]
                        : []
                )
                .Anchor(Edge.TopLeft, Theme.Margin, 96),
            Kit.Well((Inner, StatsHeight + 8), stats).Anchor(Edge.Top, y: 132),
            Kit.Row(
                    gap: 6,
                    (m_ExpItemWindowBtn = Kit.Button(Texts.UnitUI.LevelUp, 118, Theme.Target).Named("LevelUp")).Does(
                        TouchExpItemWindowBtn
                    ),
                    Kit.Button(Texts.GuideBookUI.Story, 100, Theme.Target).Named("Story").Does(TouchStory),
                    Kit.Button(Texts.BotUI.Collection, 108, Theme.Target).Named("HeroBook").Does(TouchCharacterBookBtn),
                    Kit.Button(Texts.UnitUI.Reviews, 98, Theme.Target).Named("Reviews").Does(TouchAssessmentBtn),
                    Kit.Button(Texts.UnitUI.WhereToFind, 110, Theme.Target)
                        .Named("WhereToFind")
                        .Does(TouchAcquisitionPosBtn)
                )
                // Raised off the growth row below it, so that a shut growth button's reason fits between the two and
                // reads as its own, while the strip of heroes open along the screen's foot leaves no room under them.
                .Anchor(Edge.Bottom, y: 130),
            evolBtnObj = Kit.Group(
                (m_EvolutionBtn = Kit.Button(Texts.UnitUI.Evolve, 168, face: Skin.Primary).Named("Evolve")).Does(
                    TouchEvolutionBtn
                )
            ),
            transBtnObj = Kit.Group(
                (m_TransBtn = Kit.Button(Texts.UnitUI.Transcend, 168, face: Skin.Primary).Named("Transcend")).Does(
                    TouchTransBtn
                )
            ),
            m_StatUpgradeObj = Kit.Group(
                (m_StigmataBtn = Kit.Button(Texts.UnitUI.Stigmata, 168).Named("Stigmata")).Does(TouchStigmataBtn)
            ),
            m_AcquisitionPosWindowTr = Kit.Slot().InFront(5)
        );
    }

    /// <summary>
    /// Makes the value label for one attribute and stores it as the row is being built. The array
    /// is created on the first call, since the values, unlike the names, do not come from Kit.Each.
    /// </summary>
    RPGTextMesh AttributeValue(int index) =>
        (m_aTopValue ??= new RPGTextMesh[TopStats.Length])[index] = Kit.Label(width: 80, align: Align.Start).Sized(18);
}
