namespace Vantorel.Client.Shop.Summons;

partial class GatchaOpenUI
{
    Node m_EffectTr,
        m_CenterTr,
        m_EndButtons,
        m_TouchObject,
        m_Discount;
    Node[] m_Card11Tr;
    Button m_OkBtn,
        m_GatchaBtn,
        m_SkipBtn,
        m_ExchangeBtn;
    RPGTextMesh m_GatchaPrice,
        m_DiscountTitle,
        m_DiscountValue,
        m_MileageText,
        m_MileageSubText;
    Sprite m_GatchaPriceIcon;

    [ScreenTemplate(UI_InfoType.GatchaOpenUI)]
    Node Layout() =>
        Kit.Screen(
                m_EffectTr = Kit.Group(),
                // Taps on the table (a box's chest among it) open the cards one after the other, as the open-all
                // button does at once.
                m_TouchObject = Kit.TouchArea(Kit.ScreenSize).Named("Table").Does(TouchTable).Node.Hidden(),
                m_CenterTr = Kit.Group().At(0, 40),
                Kit.Group(Kit.Each(out m_Card11Tr, 11, ElevenPlace)).Hidden(),
                m_MileageText = Kit.Body(wrap: 600, lines: 1).Outlined().Anchor(Edge.Top, y: 24).Hidden(),
                m_MileageSubText = Kit.Caption(width: 600).Outlined().Anchor(Edge.Top, y: 60).Hidden(),
                (m_SkipBtn = Kit.Button(Texts.InGame.Skip, 140, Theme.Target).Named("Skip").Does(SkipBtnTouch))
                    .Anchor(Edge.TopRight)
                    .Hidden(),
                m_EndButtons = Kit.Row(
                        gap: EndButtonGap,
                        (m_OkBtn = Kit.Button("", 200).Named("Ok").Does(OkBtnTouch)).Node.Hidden(),
                        AgainButton(),
                        (
                            m_ExchangeBtn = Kit.PrimaryButton("", 220).Named("ExchangeHero").Does(TouchExchangeUnitBtn)
                        ).Node.Hidden()
                    )
                    .Anchor(Edge.Bottom, y: 24)
            )
            .Named("GatchaOpen");

    /// <summary>Between the open-all or OK button, the summon-again one and the exchange one, of which any may be hidden.</summary>
    const float EndButtonGap = 24;

    Node AgainButton()
    {
        var button = Kit.PrimaryButton("", 240, 76).Named("Again").Does(GatchaBtnTouch);
        m_GatchaBtn = button;
        button.Caption.At(0, 14);
        button.Node.Holding(
            Kit.Row(
                    gap: 4,
                    m_GatchaPriceIcon = Kit.Icon(Icons.Diamond, 24),
                    m_GatchaPrice = Kit.Label(width: 100, align: Align.Start).Sized(18)
                )
                .At(0, -16),
            m_Discount = Kit.Plate(
                    Skin.Pill,
                    (220, 30),
                    Kit.Row(
                        gap: 6,
                        m_DiscountTitle = Kit.Caption(width: 130, align: Align.End),
                        m_DiscountValue = Kit.Label(width: 60, align: Align.Start).Sized(16).Colored(Theme.Good)
                    )
                )
                .Node.At(0, 58)
                .Hidden()
        );
        button.Node.SetActive(false);
        return button.Node;
    }

    /// <summary>Eleven cards: five above, six below.</summary>
    static Node ElevenPlace(int index) =>
        index < 5 ? Kit.Slot().At(165 * (index - 2), 111) : Kit.Slot().At(165 * (index - 5) - 412.5f, -111);
}
