/*
 * Builds the brewing popup: a row of material slots, the count with its buttons, the price and the
 * confirming button. Layout only creates the controls and keeps them in fields; Open fills them,
 * and Choose rewrites count and price on each press. The buttons may ask for a count out of range,
 * because Choose clamps it.
 */
namespace Vantorel.Client.Heroes.Stigmata;

partial class StigmataComposePop
{
    /// <summary>
    /// Needed materials beyond this many get no slot, though they still limit the count.
    /// </summary>
    const int MaterialSlots = 3;

    RPGTextMesh m_TitleText,
        m_CountText,
        m_CostText;
    Node[] m_MatSlots;
    Node[] m_MatHolders;
    RPGTextMesh[] m_MatTexts;

    [PopupTemplate(PopUpUI.StigmataComposePop)]
    Node Layout()
    {
        // Both arrays must exist before Kit.Each runs, since its callback stores each slot's
        // controls in them.
        m_MatTexts = new RPGTextMesh[MaterialSlots];
        m_MatHolders = new Node[MaterialSlots];
        var dialog = Kit.Dialog(
            (640, 470),
            out m_TitleText,
            Kit.Column(
                gap: 20,
                Kit.Row(
                    gap: 40,
                    Kit.Each(
                        out m_MatSlots,
                        MaterialSlots,
                        slot =>
                            Kit.Column(
                                gap: 8,
                                m_MatHolders[slot] = Kit.Box(IconParts.Square).Named($"Material{slot}"),
                                m_MatTexts[slot] = Kit.Label(width: 120, align: Align.Center)
                            )
                    )
                ),
                Kit.Row(
                    gap: 12,
                    Kit.IconButton("Fewer", Icons.Minus, Theme.Target).Does(() => Choose(m_nCount - 1)),
                    m_CountText = Kit.Title(width: 160),
                    Kit.IconButton("More", Icons.Plus, Theme.Target).Does(() => Choose(m_nCount + 1)),
                    Kit.Button(Texts.Gloval.Most, 88, Theme.Target).Does(() => Choose(m_nMaxCount))
                ),
                Kit.Cost(out _, out m_CostText),
                Kit.PrimaryButton(Texts.UnitUI.Compose, 240).Named("ComposeNow").Answers(TouchYesButton)
            )
        );
        return dialog.Closable(TouchNoButton);
    }
}
