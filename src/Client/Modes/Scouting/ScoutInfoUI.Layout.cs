/*
 * Builds the setup screen's node tree and fills the control fields that the rest of the class
 * writes to. Layout is the template entry: it calls Build and then marks each party place with a
 * plus sign. Build makes the scroll areas and buttons first, then the info column, the party row
 * and the hidden hero list, and anchors them all in one panel. No click handler but the controls'
 * own is attached here; FirstShow does that once the fields are filled.
 */
namespace Vantorel.Client.Modes.Scouting;

partial class ScoutInfoUI
{
    const float PanelWidth = 1280;
    const float PanelHeight = 720;
    const float InfoWidth = 520;
    const float HeroPitch = 104;
    const float HeroColumnPitch = 106;
    protected const float PlaceSize = 88;
    /// <summary>
    /// Scale of the reward strip. Positions inside the strip are divided by it, while the scroll's
    /// content length is multiplied by it.
    /// </summary>
    protected const float FindScale = 0.8f;

    protected static readonly Color StateRed = Theme.Bad.WithAlpha(0.6f);
    protected static readonly Color StateBlue = Theme.Energy.WithAlpha(0.45f);

    // In the icons' own units, before the strip scales them down.
    readonly float m_rewardListWid = 100;
    /// <summary>
    /// The first reward's position, x = -250: half of the 480 wide scroll is 240, which is 300 in
    /// unscaled units at 0.8, and 50, half the step between icons, is added to -300.
    /// </summary>
    readonly Vector3 m_dropPos = new(-(InfoWidth - 40) / 2 / FindScale + 50, 0, 0);

    /// <summary>
    /// Assigned inside the expressions of Build, so nothing may read these before the layout has
    /// run.
    /// </summary>
    protected RPGTextMesh m_stageName,
        m_scoutStateText,
        m_timeInfoTitle,
        m_timeInfoText,
        m_unitLvTitle,
        m_unitLvText,
        m_PartyBPTitle,
        m_PartyBPText,
        m_sucessTitle,
        m_sucessText,
        m_criSucessTitle,
        m_criSucessText,
        m_bonusAtkTitle,
        m_bonusEleTitle,
        m_rewardListTitle,
        m_unitExp,
        m_scoutHelpText,
        m_SortBtnText;
    protected RPGTextMesh? m_listEmptyText;
    protected SlicedSprite m_stateBack,
        m_cmdBtnBack;
    protected Sprite[] m_bonusAtkTypeIcon,
        m_bonusEleIcon;
    protected ScrollArea m_rewardScroll;
    protected Node m_rewardListTr,
        m_UnitInventoryObj,
        m_FilterBtnTr,
        m_partyRow;
    protected UIScroll m_unitInvenScrollList;
    protected UIBtn m_scoutStartBtn,
        m_backBtn,
        m_SortBtn;
    /// <summary>
    /// Indexed by place from 0, like m_PartyUnitList and m_partyUnitIconList; the three must stay
    /// in step.
    /// </summary>
    protected UIBtn[] m_pPartyBtn;

    [ScreenTemplate(UI_InfoType.ScoutInfoUI)]
    Node Layout()
    {
        var screen = Build();
        // An empty place shows that a press fills it; the hero put there covers the sign.
        foreach (var place in m_pPartyBtn)
            place.Node.Holding(Kit.Icon(Icons.Plus, 36).Tinted(Theme.Secondary.WithAlpha(0.6f)));
        return screen;
    }

    /// <summary>The shared layout; the joint setup adds its own pieces over it.</summary>
    protected Node Build(params Piece[] extras)
    {
        // The icons hang in a slot that is scaled as a whole, so set_GetItemList can space them in
        // their own units.
        m_rewardScroll = Kit.Scroll((InfoWidth - 40, 76), Axis.X);
        m_rewardScroll.Content.With(m_rewardListTr = Kit.Slot().Scaled(FindScale));
        m_scoutStartBtn = Kit.PrimaryButton(Texts.Scout.SendParty, 240).Named("Send");
        // This is the button's own face, so a sprite set on it later changes the look of the
        // button itself.
        m_cmdBtnBack = m_scoutStartBtn.Face;
        m_SortBtn = Kit.Button(width: 130, height: Theme.Target).Named("Sort");
        m_SortBtnText = m_SortBtn.btnText!;
        // Three rows of five heroes show at once: 5 * 106 + 10 = 540 wide and 3 * 104 = 312 high.
        m_unitInvenScrollList = Kit.List(
            (Columns * HeroColumnPitch + 10, 3 * HeroPitch),
            HeroPitch,
            Columns,
            HeroColumnPitch
        );

        // The time title stays empty here because it depends on whether the party is out. The
        // lengths of the two bonus icon arrays, 6 and 5, are also the ranges of types that
        // set_StageBaseData tests, so a type beyond them would not be shown.
        var info = Kit.Column(
            gap: 8,
            Align.Start,
            Line(m_timeInfoTitle = Name(), m_timeInfoText = Value()),
            Line(m_unitLvTitle = Name(Texts.Scout.TotalLevel), m_unitLvText = Value()),
            Line(m_PartyBPTitle = Name(Texts.Gloval.PartyPower), m_PartyBPText = Value()),
            Line(m_sucessTitle = Name(Texts.Scout.Success), m_sucessText = Value()),
            Line(m_criSucessTitle = Name(Texts.Scout.GreatSuccess), m_criSucessText = Value()),
            Line(
                m_bonusAtkTitle = Name(Texts.Scout.BonusRoles),
                Kit.Row(gap: 4, Kit.Each(out m_bonusAtkTypeIcon, 6, _ => Kit.Icon(size: 32)))
            ),
            Line(
                m_bonusEleTitle = Name(Texts.Scout.BonusElements),
                Kit.Row(gap: 4, Kit.Each(out m_bonusEleIcon, 5, _ => Kit.Icon(size: 32)))
            ),
            Kit.Row(
                gap: 12,
                m_rewardListTitle = Kit.Label(Texts.StageUI.Rewards, 260, Align.Start).Colored(Theme.Accent),
                Kit.Caption(Texts.Scout.HeroExp, 90, Align.End).Colored(Theme.Secondary),
                m_unitExp = Kit.Label(width: 80, align: Align.Start)
            ),
            Kit.Well((InfoWidth - 20, 88), m_rewardScroll.Node)
        );

        // FirstShow walks these buttons up to Places, so there must be at least that many. The
        // node names count from 1, the array from 0.
        m_partyRow = Kit.Row(
            gap: 8,
            Kit.Each(
                out m_pPartyBtn,
                6,
                i =>
                    Kit.TouchArea((PlaceSize, PlaceSize), Kit.Plate(Skin.Groove, (PlaceSize, PlaceSize)))
                        .Named($"Slot{i + 1}")
            )
        );

        // The well is 70 higher than the list, which sits at its bottom; the sort and filter row
        // uses the space above. It stays hidden until showUnitInven opens it.
        m_UnitInventoryObj = Kit.Well(
                (Columns * HeroColumnPitch + 30, 3 * HeroPitch + 70),
                Kit.Row(gap: 10, m_SortBtn, m_FilterBtnTr = Kit.Slot(240, Theme.Target)).Anchor(Edge.TopRight, 12, 10),
                m_unitInvenScrollList.Anchor(Edge.Bottom, y: 8),
                m_listEmptyText = Kit.Empty()
            )
            .Hidden();

        // Each piece is anchored by itself, so moving one does not shift the others. The extras
        // come last, after the shared pieces.
        Piece[] content =
        [
            (m_backBtn = Kit.IconButton("Back", Icons.Back, 40)).Anchor(Edge.TopLeft, 16, 16),
            (m_stageName = Kit.Title(width: 330, align: Align.Start)).Anchor(Edge.TopLeft, 70, 22),
            (m_stateBack = Kit.Plate(Skin.Pill, (150, 34)))
                .Holding(m_scoutStateText = Kit.Caption(width: 140).Sized(16))
                .Anchor(Edge.TopLeft, 420, 22),
            info.Anchor(Edge.TopLeft, 40, 90),
            m_scoutStartBtn.Anchor(Edge.BottomLeft, 180, 40),
            m_partyRow.Anchor(Edge.TopRight, 40, 30),
            (m_scoutHelpText = Kit.Body(Texts.Scout.Help, 560, 3).Colored(Theme.Secondary)).Anchor(
                Edge.TopRight,
                40,
                150
            ),
            m_UnitInventoryObj.Anchor(Edge.BottomRight, 40, 40),
            .. extras,
        ];
        // It lies over the list it was opened from.
        return Kit.Screen(Kit.Panel((PanelWidth, PanelHeight), content)).InFront(200);

        static RPGTextMesh Name(string text = "") => Kit.Label(text, 210, Align.Start).Colored(Theme.Secondary);

        static RPGTextMesh Value() => Kit.Label(width: 240, align: Align.Start);

        // A name of 210, a gap of 12 and a value of 240 make 462, which fits in the 520 of
        // InfoWidth.
        static Node Line(Piece name, Piece value) => Kit.Row(gap: 12, name, value);
    }
}
