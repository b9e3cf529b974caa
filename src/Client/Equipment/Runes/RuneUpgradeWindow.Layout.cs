namespace Vantorel.Client.Equipment.Runes;

// Over the hero page's left panel: the rune with its name and refine line, its option now and next, the chance and
// the cost, and the single and bulk buttons. During a bulk run a blocker covers all of the screen but the bulk button.
partial class RuneUpgradeWindow
{
    const float Width = UnitInfoUI.TabPanelWidth;
    const float Height = UnitInfoUI.TabPanelHeight;
    const float Inner = Width - 2 * Theme.Margin;

    Node m_collider;
    Node[] eventRuneRefObjs;
    RPGTextMesh m_EventValueText;
    RPGTextMesh m_SelectUpgradeRuneText;
    Node[] m_HeldParts;
    Node m_RuneIconTr;
    RPGTextMesh m_RuneNameText,
        m_RuneRefNumText,
        m_RuneOptionText,
        m_ChanceValue,
        m_CostValue,
        m_ContiuityUpgradeText;
    SlicedSprite m_ContinuityBtnSprite;

    Node Layout()
    {
        var bulk = Kit.Button(Texts.PopUp.AutoEnhance, 200).Named("AutoEnhance").Does(TouchBulk);
        (m_ContinuityBtnSprite, m_ContiuityUpgradeText) = (bulk.Face, bulk.Caption);
        Node sale;
        var panel = Kit.Panel(
            (Width, Height),
            Kit.Heading(
                    string.Format(TextForm.Pair, TextData.get_goodsText(ItemType.Rune), Texts.UnitUI.Enhance),
                    Inner - 80
                )
                .Colored(Theme.Accent)
                .Anchor(Edge.Top, y: Theme.Margin),
            Kit.CloseButton().Named("CloseEnhance").Does(CloseWindow).Anchor(Edge.TopRight, 6, 6),
            Kit.Box(
                    (IconParts.Side + 12, IconParts.Side + 12),
                    Kit.Plate(Skin.Well, (IconParts.Side + 12, IconParts.Side + 12)),
                    m_RuneIconTr = Kit.Slot(IconParts.Side, IconParts.Side)
                )
                .Anchor(Edge.Top, y: 60),
            (m_SelectUpgradeRuneText = Kit.Body(Texts.UnitUI.ChooseRuneToEnhance, Inner - 40, lines: 2)).Anchor(
                Edge.Top,
                y: 180
            ),
            Kit.Column(
                    gap: 4,
                    m_RuneNameText = Kit.Label(width: Inner).Sized(20),
                    m_RuneRefNumText = Kit.Label(width: Inner).Sized(16).Colored(Theme.Secondary)
                )
                .Keep(out var names)
                .Anchor(Edge.Top, y: 166),
            Kit.Well((Inner, 130), m_RuneOptionText = Kit.Body(wrap: Inner - 2 * Theme.Margin, lines: 5).Sized(16))
                .Keep(out var option)
                .Anchor(Edge.Top, y: 226),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.SuccessChance, 70),
                    m_ChanceValue = Kit.Label(width: 80, align: Align.Start).Sized(18),
                    Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out m_CostValue, width: 130),
                    (
                        sale = Kit.Row(
                            gap: 2,
                            Kit.Icon(Icons.Gold, 20),
                            m_EventValueText = Kit.Label(width: 60).Sized(16).Colored(Theme.Good)
                        )
                    )
                )
                .Anchor(Edge.Bottom, y: Theme.ButtonHeight + 2 * Theme.Gap),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.PrimaryButton(Texts.UnitUI.EnhanceTimes(1), 200).Named("EnhanceOnce").Does(TouchSingle),
                    bulk.InFront(6)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap),
            // Swallows every press but the bulk button's while a bulk run goes on.
            (
                m_collider = Kit.TouchArea((3 * Kit.ScreenSize.Width, 3 * Kit.ScreenSize.Height))
                    .Named("EnhanceBlocker")
                    .Node
            )
                .InFront(5)
                .Hidden()
        );
        (eventRuneRefObjs, m_HeldParts) = ([sale], [names, option]);
        return panel;
    }
}
