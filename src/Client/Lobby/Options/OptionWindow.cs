/*
 * Builds the options dialog with its five tabs and switches between their pages. Layout makes the
 * tabs and the pages from one table, so a tab's number is also its page's index in m_aCenterObj.
 * BringIn then opens tab 0, TouchLeftTab shows one page and hides the others, and backPopUp
 * releases them all.
 */
namespace Vantorel.Client.Lobby.Options;

/// <summary>The options, over the lobby. A choice takes effect at once; sound and notifications are stored when it closes.</summary>
[Opens(Opening.Over)]
public sealed class OptionWindow : UIBase
{
    public override ScreenFrame Frame => ScreenFrame.Bare;

    Button[] m_aLeftTabBtn;
    OptionWindowBase[] m_aCenterObj;
    Button m_GDPRBtn;

    public override void BringIn()
    {
        base.BringIn();
        m_GDPRBtn.Node.SetActive(GDPRManager.instance.isEUCountry);
        TouchLeftTab(0);
    }

    public override void backPopUp()
    {
        // Pages whose tab was never chosen are released too, so a page's Release must cope with
        // init never having run.
        base.backPopUp();
        foreach (var page in m_aCenterObj)
            page.Release();
    }

    void TouchLeftTab(int tab)
    {
        foreach (var (index, page) in m_aCenterObj.Index())
            page.Node.SetActive(index == tab);
        m_aLeftTabBtn.ShowSelected(tab);
        // This runs after the page is made active, and again when the open tab is pressed once
        // more, so a page's init must bear repeated calls.
        m_aCenterObj[tab].init();
    }

    static void TouchGDPRBtn() => PopUpManager.instance.addPopDialog(PopUpUI.GDPR_OptionPop);

    [ScreenTemplate(UI_InfoType.UI_OptionWindow)]
    Node Layout()
    {
        const float TabWidth = 200;
        (string Caption, string Icon, OptionWindowBase Page)[] tabs =
        [
            (Texts.UIOption.GameTab, Icons.Gear, OptionWindowBase.Make<OptionUI>()),
            (Texts.UIOption.SoundTab, Icons.Speaker, OptionWindowBase.Make<OptionSoundUI>()),
            (Texts.UIOption.LanguageTab, Icons.Globe, OptionWindowBase.Make<OptionLanguageUI>()),
            (Texts.UIOption.NotificationsTab, Icons.Bell, OptionWindowBase.Make<OptionNoticeUI>()),
            (Texts.UIOption.AccountTab, Icons.Person, OptionWindowBase.Make<OptionAccountUI>()),
        ];
        m_aCenterObj = [.. tabs.Select(tab => tab.Page)];

        var dialog = Kit.Dialog(
            (960, 592),
            Texts.UIOption.Options,
            Kit.Column(Kit.Each(out m_aLeftTabBtn, tabs.Length, Tab)).Anchor(Edge.TopLeft, y: 4),
            m_GDPRBtn = Kit.Button(Texts.UIOption.Consent, TabWidth, 48, Skin.Quiet)
                .Does(TouchGDPRBtn)
                .Anchor(Edge.BottomLeft),
            Kit.Well(OptionWindowBase.PageSize, [.. m_aCenterObj]).Anchor(Edge.TopRight, y: 4)
        );
        return Kit.Screen(Kit.Dim(), dialog.Closable(TouchCloseBtn)).InFront(100);

        // Each call has its own i, so each button's handler keeps the number of its own tab.
        Button Tab(int i) =>
            Kit.Button(tabs[i].Caption, TabWidth, face: Skin.TabOff, icon: tabs[i].Icon).Does(() => TouchLeftTab(i));
    }

    static void TouchCloseBtn()
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Button_close);
        UIManager.instance.TouchDeviceBackBtn();
    }
}
