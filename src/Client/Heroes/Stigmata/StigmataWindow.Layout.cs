/*
 * Builds the stigmata window's nodes and fills the fields that the other half of the class writes
 * to. Ink icons are not made here: set_EquipMatIconItem puts them into m_matItemTr and writes
 * their counts into m_matNumText.
 */
namespace Vantorel.Client.Heroes.Stigmata;

partial class StigmataWindow
{
    /// <summary>
    /// The length of m_matNumText, and so the number of icons made. Labels 90 wide with a gap of
    /// 100 repeat every 190, the same step as the icons above them.
    /// </summary>
    const int InkSlots = 3;

    RPGTextMesh m_windowTitle,
        m_infoText,
        m_priceText;
    StigmataOptionUI m_pStigmataOptionUI;
    RPGTextMesh[] m_matNumText;
    Node m_matItemTr,
        m_selectIconObj;

    [Template(Path)]
    Node Layout()
    {
        Button close;
        var dialog = Kit.Dialog(
            (640, 620),
            out m_windowTitle,
            out close,
            Kit.Column(
                gap: 14,
                StigmataOptionUI.Rows(out m_pStigmataOptionUI),
                m_infoText = Kit.Body(wrap: 560, lines: 2),
                m_matItemTr = Kit.Slot(560, 96),
                Kit.Row(gap: 100, Kit.Each(out m_matNumText, InkSlots, _ => Kit.Label(width: 90))),
                Kit.Row(
                    gap: 16,
                    Kit.IconButton("StigmataHelp", Icons.Help, 44).Does(TouchHelpBtn),
                    Kit.Cost(out _, out m_priceText, width: 150),
                    Kit.PrimaryButton(Texts.UnitUI.Stigmata, 200).Does(TouchOkBtn)
                )
            )
        );
        close.Click += TouchCloseBtn;
        // A single marker serves all the icons; it stays hidden until SelectMaterial hangs it on
        // one.
        m_selectIconObj = Kit.Plate(Skin.Selection, (96, 96)).Node.Named("SelectedInk").Hidden();
        m_selectIconObj.SetParent(m_matItemTr, keepWorldPose: false);
        // Below the top bar, which cut the window's top when it stood in the middle of the screen.
        return Kit.Box(Kit.ScreenSize, Kit.Dim(), dialog.At(0, -Theme.TopBarHeight / 2)).Named("StigmataWindow");
    }
}
