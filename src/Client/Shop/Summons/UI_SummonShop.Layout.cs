/*
 * Builds the node tree of the summon shop and fills the fields through which the rest of the class
 * changes it. Layout is the template for the SummonUI screen: tabs on the left, the stage with its
 * two summon buttons in the middle, offers and mileage on the right. The helper methods assign
 * fields while they build, so these are unset until Layout has run. One tab index runs through
 * SummonCategory.All, the tab icons, the free marks and the stage art, and those must keep the
 * same order.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Shop.Summons;

partial class UI_SummonShop
{
    static readonly Extent StageSize = (600, 400);
    /// <summary>
    /// Wide enough for an offer and a margin of 20; the mileage panel below takes the same width,
    /// so the right column stays even.
    /// </summary>
    static readonly Extent ListSize = (GatchaListItem.Width + 20, 372);
    /// <summary>
    /// Indexed by tab in the order of SummonCategory.All: heroes, weapons, armor, runes. A fifth
    /// category would need an icon here, or building its tab would run past the end.
    /// </summary>
    static readonly string[] CategoryIcons = [Icons.Heroes, Icons.Sword, Icons.Shield, Icons.Sparkle];

    Button[] m_CategoryBtn;
    Node[] m_FreeMark;
    ClipPlayer[] m_CategoryArt;
    Node m_bgBack,
        m_SummonUpObj,
        m_FreeReset,
        m_EquipBanner,
        m_MileageItemTr,
        m_selectHeroGuide;
    TextureSprite m_EventImg;
    RPGTextMesh m_EventTime,
        m_FreeResetTime,
        m_SetDropNote,
        m_HaveMileageText,
        m_ExchangeInfoText,
        m_equipmentBannerText,
        m_heroExchangeInfoText,
        m_heroExchangeSubText,
        m_hereSelectText,
        m_eventHeroExchangeInfoText;
    /// <summary>
    /// This array and the two below share an index: 0 is the button named Summon1, 1 the one named
    /// Summon10.
    /// </summary>
    Button[] m_GatchaBtn;
    RPGTextMesh[] m_GatchaPrice;
    Sprite[] m_GatchaPriceIcon;
    Button m_BookBtn,
        m_ExchangeBtn;
    Sprite m_CardIcon;
    ProgressBar m_MileagePrograssBar;
    UIScroll m_OfferList;

    [ScreenTemplate(UI_InfoType.SummonUI)]
    Node Layout() =>
        Kit.Page(
                Kit.Column(gap: 10, Kit.Each(out m_CategoryBtn, SummonCategory.All.Length, CategoryTab))
                    .Anchor(Edge.TopLeft, y: 20),
                Kit.Column(gap: 12, Stage(), MainButtons()).Anchor(Edge.Top, -100, 12),
                Kit.Column(
                        gap: 12,
                        Kit.Panel(
                            (ListSize.Width, ListSize.Height + 16),
                            m_OfferList = Kit.List(ListSize, GatchaListItem.Height + Theme.Gap)
                        ),
                        MileagePanel()
                    )
                    .Anchor(Edge.TopRight, y: 12)
            )
            .Named("SummonShop");

    /// <summary>
    /// Makes the tab for one index of SummonCategory.All, together with its free mark.
    /// </summary>
    Button CategoryTab(int category)
    {
        // Weapon and armor captions come from entries 0 and 6 of the equipment names, while heroes
        // and runes are named through their item codes.
        var caption = category switch
        {
            0 => TextData.MoneyType[ItemCode.Of(ItemType.Mon)],
            1 => TextData.EquipType[0],
            2 => TextData.EquipType[6],
            _ => TextData.MoneyType[ItemCode.Of(ItemType.Rune)],
        };
        var tab = Kit.Tab(caption, 150, 56, CategoryIcons[category]).Named($"Category{category}");
        // The tabs are made one by one, so the first to arrive creates the array and the others
        // fill their own places in it.
        tab.Node.Holding((m_FreeMark ??= new Node[SummonCategory.All.Length])[category] = Kit.NewMark());
        // The lambda captures this call's own parameter, so a tab keeps its index after the others
        // are built.
        tab.OnClick += () => MainCategoryTouch(category);
        return tab;
    }

    /// <summary>
    /// The sizes derive from StageSize: at 600 by 400 the background is 592 by 392 and the event
    /// picture 584 by 320. Event time, set note and free reset stand at 66, 40 and 10 from the
    /// bottom, so moving one means checking the others. The book button starts hidden, below the
    /// rates button in the same corner.
    /// </summary>
    Node Stage() =>
        Kit.Panel(
            StageSize,
            m_bgBack = Kit.Fill(Theme.Well, (StageSize.Width - 8, StageSize.Height - 8)).Node,
            Kit.Group(Kit.Each(out m_CategoryArt, SummonCategory.All.Length, CategoryArt)),
            m_EventImg = Kit.Picture((StageSize.Width - 16, StageSize.Height - 80)),
            m_EventTime = Kit.Label(width: 360).Sized(16).Colored(Theme.Accent).Outlined().Anchor(Edge.Bottom, y: 66),
            m_SummonUpObj = Kit.Plate(Skin.Ribbon, (200, 40), Kit.Label(Texts.ShopUI.RateUp, 180).Sized(18))
                .Node.Anchor(Edge.TopLeft),
            m_EquipBanner = Kit.Plate(
                    Skin.Pill,
                    (360, 36),
                    m_equipmentBannerText = Kit.Label(width: 340).Sized(16).Colored(Theme.Accent)
                )
                .Node.Anchor(Edge.Top, y: 60),
            m_SetDropNote = Kit.Caption(width: 520).Anchor(Edge.Bottom, y: 40),
            Kit.Button(Texts.ShopUI.SummonRates, 132, Theme.Target, icon: Icons.Info)
                .Named("Rates")
                .Does(TouchSummonRateInfo)
                .Anchor(Edge.TopRight),
            (m_BookBtn = Kit.IconButton("EventHeroes", Icons.Book).Named("EventHeroes").Does(TouchCharacterBookBtn))
                .Anchor(Edge.TopRight, y: 68)
                .Hidden(),
            m_FreeReset = Kit.Row(
                    gap: 6,
                    Kit.Icon(Icons.Clock, 22),
                    Kit.Caption(Texts.Time.TimeLeft, 72, Align.End),
                    m_FreeResetTime = Kit.Label(width: 110, align: Align.Start).Sized(18)
                )
                .Anchor(Edge.Bottom, y: 10)
        );

    /// <summary>The portal or the piece of gear of a tab, breathing while it is shown.</summary>
    static ClipPlayer CategoryArt(int category)
    {
        // The rays take the color of grade 3 on the first tab up to grade 6 on the fourth. The
        // hero tab shows the summon icon here instead of its tab icon; the other tabs reuse
        // theirs.
        var art = Kit.Group(
            Kit.Icon(Skin.Rays, 300).Tinted(Theme.OfGrade(category + 3).WithAlpha(0.5f)),
            Kit.Icon(category == 0 ? Icons.Summon : CategoryIcons[category], 150)
        );
        var player = art.Add<ClipPlayer>();
        // The last key has the same scale as the first, so the loop restarts without a jump.
        player.Load(
            new(art),
            new AnimationClip(
                "Idle",
                2.4f,
                ClipEnd.Loop,
                new KeyedPose().Scale(0, (0, Vector3.One), (0.5f, new(1.06f, 1.06f, 1)), (1, Vector3.One)).Apply
            )
        );
        art.At(0, 20);
        return player;
    }

    Node MainButtons()
    {
        // Both arrays must exist before the row is built, because MainButton writes its price
        // label and icon into them.
        m_GatchaPrice = new RPGTextMesh[2];
        m_GatchaPriceIcon = new Sprite[2];
        return Kit.Row(gap: 24, Kit.Each(out m_GatchaBtn, 2, MainButton));
    }

    /// <summary>
    /// Builds one summon button with an empty caption and price. The caption sits at 14 and the
    /// price row at -16, so both fit in the height of 76.
    /// </summary>
    Button MainButton(int button)
    {
        var face = button == 0 ? Skin.Normal : Skin.Primary;
        var caption = Kit.Button("", 240, 76, face).Named(button == 0 ? "Summon1" : "Summon10");
        caption.Caption.At(0, 14);
        caption.Node.Holding(
            Kit.Row(
                    gap: 4,
                    m_GatchaPriceIcon[button] = Kit.Icon(Icons.Diamond, 24),
                    m_GatchaPrice[button] = Kit.Label(width: 100, align: Align.Start).Sized(18)
                )
                .At(0, -16)
        );
        caption.OnClick += () => GatchaTouch(button);
        return caption;
    }

    /// <summary>
    /// Used for the finger's size and again for its offset, so that a resized icon still points at
    /// GuideTip. If the fingertip lay at (0.2, 0.4) of the icon, the node would stand at (76 - 8,
    /// -4 - 16), that is (68, -20).
    /// </summary>
    const float GuideSize = 40;

    /// <summary>Where the hint's fingertip presses, from the middle of the button that chooses the hero.</summary>
    static readonly Vector2 GuideTip = new(76, -4);

    /// <summary>
    /// Several parts share one place and rely on set_Mileage to show the right one: the ticket icon
    /// and the reward slot in the square box, and the info texts beside it. The texts start at
    /// -135, the left edge of their box of 270.
    /// </summary>
    Node MileagePanel() =>
        Kit.Panel(
            (ListSize.Width, 200),
            Kit.Row(
                    gap: 12,
                    Kit.Box((96, 96), m_CardIcon = Kit.Icon(size: 88), m_MileageItemTr = Kit.Slot(88, 88)),
                    Kit.Box(
                        (270, 110),
                        m_ExchangeInfoText = Kit.Label(width: 270, align: Align.Start).Sized(18).At(-135, 36),
                        m_heroExchangeInfoText = Kit.Body(wrap: 270, lines: 2, align: Align.Start).At(-135, 34),
                        m_eventHeroExchangeInfoText = Kit.Body(wrap: 270, lines: 2, align: Align.Start).At(-135, 34),
                        m_hereSelectText = Kit.Body(wrap: 270, lines: 2, align: Align.Start).At(-135, 20),
                        m_heroExchangeSubText = Kit.Caption(width: 270, align: Align.Start).At(-135, -30),
                        (m_MileagePrograssBar = Kit.Bar((270, 20), Skin.BarGold))
                            .Node.Holding(m_HaveMileageText = Kit.Label(width: 120).Sized(15).Outlined())
                            .At(0, -6)
                    )
                )
                .Anchor(Edge.TopLeft, 16, 14),
            (m_ExchangeBtn = Kit.Button("", 200, Theme.Target).Named("Exchange").Does(TouchExchangeBtn))
                .Node.Holding(
                    // The hint presses on the button that chooses the hero, from below its right end, its tip on the
                    // face however it bobs; the empty reward beside the text shows nothing to press.
                    m_selectHeroGuide = Kit.Icon(Icons.Finger, GuideSize)
                        .Named("ChooseGuide")
                        .Node.At(GuideTip.X - Icons.FingerTip.X * GuideSize, GuideTip.Y - Icons.FingerTip.Y * GuideSize)
                )
                .Anchor(Edge.Bottom, y: 12)
        );
}
