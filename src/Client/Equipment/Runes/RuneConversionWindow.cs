/*
 * Frames the conversion panel and links it to the rune tab. Rune choices and material touches pass
 * straight to the panel, and its refresh callback comes back here to update the host.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <summary>The hero rune tab's window around the conversion panel.</summary>
public sealed class RuneConversionWindow : Behaviour
{
    RuneUI? runeUI;
    RuneConverionInfoUI m_Panel = null!;

    public RuneConverionInfoUI panel => m_Panel;

    public static RuneConversionWindow Make(Node parent)
    {
        var window = new RuneConversionWindow();
        var node = Kit.Panel(
            (LeftWindow.Width, LeftWindow.Height),
            Kit.Heading(Texts.UnitUI.RuneConversion, UnitInfoUI.TabPanelWidth - 120)
                .Colored(Theme.Accent)
                .Anchor(Edge.Top, y: Theme.Margin),
            Kit.CloseButton().Named("CloseConversion").Does(window.CloseWindow).Anchor(Edge.TopRight, 6, 6),
            (window.m_Panel = RuneConverionInfoUI.Make()).Node.Anchor(Edge.Bottom, y: Theme.Margin)
        );
        // The node is already built, with the window captured by its close button, so the layout
        // callback just returns it.
        return EquipWindow.Beside(parent, window, _ => node);
    }

    public void init(RuneUI host) => runeUI = host;

    public int Set_WindowData(int runeIndex)
    {
        m_Panel.init(runeIndex, runeConversionRefreshDel);
        return 0;
    }

    void runeConversionRefreshDel()
    {
        if (runeUI == null)
            return;
        // The panel calls this after applying a reply but before dropping its materials, so the
        // host clears its selection marks before it redraws.
        runeUI.SelectMaskClear();
        runeUI.Refresh();
    }

    public bool TouchIconDel(int runeIndex) => m_Panel.TouchIconDel(runeIndex);

    public void Release() => m_Panel.Release();

    public void CloseWindow()
    {
        Release();
        Destroy(Node);
        if (runeUI != null)
            runeUI.WindowClosed(this);
    }
}
