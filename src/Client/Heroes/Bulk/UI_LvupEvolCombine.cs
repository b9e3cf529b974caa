/*
 * Switches between the panels of the bulk screen, with m_nSaveNum as the one record of which is
 * open. ShowTab applies that number to panels and tab buttons, then initialises the open panel.
 */
namespace Vantorel.Client.Heroes.Bulk;

/// <summary>Grows several heroes at once: one tab levels them up to their caps, the other evolves them.</summary>
public sealed partial class UI_LvupEvolCombine : UIBase
{
    public override string? BarTitle => Texts.BotUI.Heroes;

    int m_nSaveNum;

    public override CountedGoods[] Goods => [PointType.Gold];

    public override void BringIn()
    {
        base.BringIn();
        // Later calls stop here, so the open tab and its contents are kept.
        if (m_bInit)
            return;
        m_bInit = true;
        foreach (var panel in m_SubUI)
            panel.Node.SetActive(false);
        ShowTab();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        // Hidden panels are released as well.
        foreach (var panel in m_SubUI)
            panel.Release();
    }

    void TouchTopTap(int tab)
    {
        // Pressing the open tab does nothing; going on would run init again and empty the level-up
        // slots.
        if (tab == m_nSaveNum)
            return;
        m_nSaveNum = tab;
        ShowTab();
    }

    void ShowTab()
    {
        for (var i = 0; i < m_SubUI.Length; i++)
            m_SubUI[i].Node.SetActive(i == m_nSaveNum);
        m_TopTap.ShowSelected(m_nSaveNum);
        m_SubUI[m_nSaveNum].init();
    }
}
