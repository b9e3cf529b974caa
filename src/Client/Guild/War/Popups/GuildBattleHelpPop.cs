/*
 * Shows one page of the guild war rules at a time. Opening the popup selects the first tab, and
 * each tab's click goes through setHelpToggle, which marks the tab, loads its text in the current
 * language and resets the scroll.
 */
namespace Vantorel.Client.Guild.War.Popups;

/// <summary>The guild war's rules, a tab for each part: shields, preparing, the war and the ranking.</summary>
public sealed partial class GuildBattleHelpPop : PopupControl
{
    /// <summary>
    /// No tab yet. Starting at 0 would make the first setHelpToggle(0) return early and leave the
    /// text unloaded.
    /// </summary>
    int m_selectTab = -1;

    public int Tab => m_selectTab;
    public string Shown => m_InfoText.Text;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        setHelpToggle(0);
    }

    public void setHelpToggle(int tab)
    {
        if (tab == m_selectTab)
            return;
        m_selectTab = tab;
        m_Tabs.ShowSelected(tab);
        // Text names count from 1 and tabs from 0, so tab 0 loads GuildBattleRule1.
        m_InfoText.Text = ResourceManager.instance.LoadLocalText(Main.Instance.Language, $"GuildBattleRule{tab + 1}");
        m_Scroll.Value = 0;
    }

    public override void TouchReturnButton() => TouchNoButton();

    [PopupTemplate(PopUpUI.GuildBattleHelpPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
                (820, 600),
                Texts.GuildBattleText.Help,
                Kit.Column(
                    gap: 12,
                    Kit.Tabs(
                        out m_Tabs,
                        180,
                        Texts.GuildBattleText.ShieldRules,
                        Texts.GuildBattleText.Preparing,
                        Texts.GuildBattleText.AtWar,
                        Texts.GuildBattleText.RankRules
                    ),
                    m_Scroll = Kit.HelpText((740, 400), out m_InfoText)
                )
            )
            .Closable(TouchNoButton);
        // Each pass has its own index, so each handler keeps the number of its own tab.
        foreach (var (index, tab) in m_Tabs.Index())
            tab.Click += () => setHelpToggle(index);
        return dialog;
    }

    Button[] m_Tabs;
    RPGTextMesh m_InfoText;
    ScrollArea m_Scroll;
}
