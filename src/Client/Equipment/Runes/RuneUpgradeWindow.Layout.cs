namespace Vantorel.Client.Equipment.Runes;

// Over the hero page's left panel: the rune with its name and refine line, its option now and next, the chance and
// the cost, and the single and bulk buttons. During a bulk run a blocker covers all of the screen but the bulk button.
partial class RuneUpgradeWindow
{
    const float Width = LeftWindow.Width;
    const float Height = LeftWindow.Height;
    const float Inner = Width - 2 * Theme.Margin;

    readonly RuneRefining.Parts m_Parts = new();

    Node[] eventRuneRefObjs => m_Parts.Sale;
    RPGTextMesh m_EventValueText => m_Parts.Discount;
    Node m_RuneIconTr => m_Parts.Slot;

    Node Layout() =>
        Kit.Panel(
            (Width, Height),
            [
                Kit.Heading(
                        TextData.FormatText(TextForm.Pair, TextData.get_goodsText(ItemType.Rune), Texts.UnitUI.Enhance),
                        Inner - 80
                    )
                    .Colored(Theme.Accent)
                    .Anchor(Edge.Top, y: Theme.Margin),
                Kit.CloseButton().Named("CloseEnhance").Does(CloseWindow).Anchor(Edge.TopRight, 6, 6),
                .. RuneRefining.Panel(
                    m_Parts,
                    (Inner, SlotY: 60, PromptY: 180, NamesY: 166, OptionY: 226),
                    ("EnhanceOnce", "AutoEnhance", "EnhanceBlocker"),
                    TouchSingle,
                    TouchBulk
                ),
            ]
        );
}
