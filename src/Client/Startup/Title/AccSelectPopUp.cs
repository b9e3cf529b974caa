/*
 * Lists the player's accounts on the chosen server and answers with the one pressed. The popup
 * type selects the layout: ListLayout makes a scrolling list, SingleLayout a slot for one row, and
 * m_scroll being null tells the rest of the code which was built. initPopUp then makes and fills
 * the rows.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>Asks which account on the chosen server to play, and answers Yes with its <see cref="LgnUserData"/>.</summary>
public sealed class AccSelectPopUp : PopupControl
{
    const float RowPitch = AccItem.Height + Theme.Gap;

    readonly List<AccItem> m_accItemList = [];
    readonly IReadOnlyList<LgnUserData> pUserInfoList = NetManager.instance.AccountsOn(URLData.ServerData);
    UIScroll? m_scroll;
    Node m_listTr;

    static bool IsOverServerList => UIManager.instance.FindUIBase(UI_InfoType.ServerSelect) != null;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        if (m_scroll != null)
            m_scroll.init(pUserInfoList.Count, make_AccItem, set_AccItem);
        else
        {
            make_AccItem(1);
            set_AccItem(0, 0);
        }
    }

    /// <summary>
    /// Over the server list, going back just closes the popup. Elsewhere there is no screen to
    /// choose from again, so the game restarts to the title.
    /// </summary>
    public override void TouchBackButton()
    {
        base.TouchBackButton();
        if (!IsOverServerList)
            Main.Instance.RestartGame(false);
    }

    [PopupTemplate(PopUpUI.AccSelectPopUp)]
    Node ListLayout()
    {
        // Three rows are visible at once, with one more gap added to the height.
        m_scroll = Kit.List((AccItem.Width + 24, 3 * RowPitch + Theme.Gap), RowPitch);
        m_listTr = m_scroll.Content;
        return Dialog(m_scroll);
    }

    [PopupTemplate(PopUpUI.AccConnectPop)]
    Node SingleLayout() => Dialog(m_listTr = Kit.Slot(AccItem.Width, AccItem.Height));

    Node Dialog(Piece rows)
    {
        var dialog = Kit.Dialog(
            (640, rows.Area.Height + 180),
            Texts.PopUp.AccountsTitle,
            Kit.Column(gap: 16, Kit.Caption(Texts.PopUp.AccountsInfo).Sized(18), rows)
        );
        return IsOverServerList ? dialog.Closable(TouchBackButton) : dialog;
    }

    /// <summary>
    /// Adds only the rows still lacking, so a repeated call reuses those already made.
    /// </summary>
    void make_AccItem(int count)
    {
        while (m_accItemList.Count < count)
            m_accItemList.Add(Resources.Instantiate<AccItem>(AccItem.Path, m_listTr));
    }

    /// <summary>
    /// The first index picks the row object, the second the account it shows. A row past the last
    /// account is hidden: with no accounts, set_AccItem(0, 0) finds 0 &lt; 0 false and leaves the
    /// slot empty.
    /// </summary>
    void set_AccItem(int rowIndex, int accountIndex)
    {
        var row = m_accItemList[rowIndex];
        row.Node.SetActive(accountIndex < pUserInfoList.Count);
        if (!row.Node.IsActiveSelf)
            return;
        row.set_data(pUserInfoList[accountIndex], TouchAccBtn);
        if (m_scroll != null)
            row.Node.LocalPosition = m_scroll.get_ListItemPos(accountIndex);
    }

    void TouchAccBtn(LgnUserData account) => Answer(SoundIndex.FX_Button, PopResult.Yes, account);
}
