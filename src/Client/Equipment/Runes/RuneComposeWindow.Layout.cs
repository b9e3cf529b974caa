namespace Vantorel.Client.Equipment.Runes;

// Over the hero page's left panel: the two kinds, the five or three slots around a centre, the hint, the cost and the button.
partial class RuneComposeWindow
{
    const float Width = UnitInfoUI.TabPanelWidth;
    const float Height = UnitInfoUI.TabPanelHeight;
    const float SlotSide = 72;
    const float IconScale = (SlotSide - 8) / IconParts.Side;

    RPGTextMesh m_TitleText,
        m_SelectRuneText,
        m_CostValue;
    Button[] m_aTypeBtn;
    Node m_NormalPlate,
        m_SpecialPlate,
        m_SelectRuneObj;
    Node[] m_aNormalComposeRuneIconTr,
        m_aSpecialComposeRuneIconTr;

    Node Layout() =>
        Kit.Panel(
            (Width, Height),
            (m_TitleText = Kit.Heading(width: Width - 120).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
            Kit.CloseButton().Named("CloseRuneCompose").Does(CloseWindow).Anchor(Edge.TopRight, 6, 6),
            Kit.Row(
                    gap: 6,
                    Kit.Each(
                        out m_aTypeBtn,
                        2,
                        kind =>
                            Kit.Tab(kind == 0 ? Texts.UnitUI.StatRuneCompose : Texts.UnitUI.SkillRuneCompose, 170)
                                .Named(kind == 0 ? "ComposeStatRunes" : "ComposeSkillRunes")
                                .Does(() => TouchRuneComposeType(kind))
                    )
                )
                .Anchor(Edge.Top, y: 56),
            (m_NormalPlate = Plate(out m_aNormalComposeRuneIconTr, 5)).Anchor(Edge.Top, y: 100),
            (m_SpecialPlate = Plate(out m_aSpecialComposeRuneIconTr, 3)).Anchor(Edge.Top, y: 100).Hidden(),
            (
                m_SelectRuneObj = Kit.Box(
                    (Width - 2 * Theme.Margin, 36),
                    m_SelectRuneText = Kit.Body(wrap: Width - 4 * Theme.Margin, lines: 1).Sized(16)
                )
            ).Anchor(Edge.Bottom, y: 116),
            Kit.Body(Texts.UnitUI.ComposeRuneInfo, Width - 4 * Theme.Margin, lines: 2)
                .Sized(14)
                .Colored(Theme.Secondary)
                .Anchor(Edge.Bottom, y: 72),
            Kit.Row(
                    gap: Theme.Margin,
                    Kit.Caption(Texts.UnitUI.EnhanceCost, 60),
                    Kit.Cost(out _, out m_CostValue),
                    Kit.PrimaryButton(Texts.UnitUI.Compose, 160).Named("ComposeRunesNow").Does(TouchComposeBtn)
                )
                .Anchor(Edge.Bottom, y: Theme.Gap)
        );

    /// <summary>The slots on a ring, the first at the top.</summary>
    static Node Plate(out Node[] anchors, int count)
    {
        const float Radius = 84;
        var made = new Node[count];
        var plate = Kit.Box(
            (2 * Radius + SlotSide, 2 * Radius + SlotSide),
            [
                Kit.Icon(Icons.Plus, 40).Tinted(Theme.Secondary),
                .. Kit.Each(
                    out Node[] _,
                    count,
                    slot =>
                    {
                        var angle = MathF.PI / 2 - slot * 2 * MathF.PI / count;
                        return Kit.Box(
                                (SlotSide, SlotSide),
                                Kit.Plate(Skin.Well, (SlotSide, SlotSide)),
                                made[slot] = Kit.Slot(SlotSide, SlotSide)
                            )
                            .At(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle));
                    }
                ),
            ]
        );
        anchors = made;
        return plate;
    }
}
