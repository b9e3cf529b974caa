/*
 * Builds the mailbox page: two tabs and the receive-all button above a scroll list, with the empty
 * notice in the same well. It fills the fields that the rest of UI_Post works on, and each tab
 * passes its index to TouchTopTabBtn, where 0 requests the letters.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Post;

partial class UI_Post
{
    static readonly Extent ListView = (PostListItem.Width + 24, 500);

    Button[] m_Tabs;
    UIScroll m_Scroll;
    RPGTextMesh m_EmptyText;
    /// <summary>
    /// Starts hidden; reset_PostList shows it once there is at least one letter.
    /// </summary>
    Node m_AllGetBg;

    [ScreenTemplate(UI_InfoType.UI_Post)]
    Node Layout()
    {
        var page = Kit.Page(
            Kit.Column(
                gap: 12,
                Kit.Row(
                    Kit.Tabs(out m_Tabs, 160, Texts.PostUI.Inbox, Texts.PostUI.Notice),
                    Kit.Slot(ListView.Width - 2 * 166 - 200, 0),
                    Kit.Slot(200, Theme.ButtonHeight)
                        .Holding(
                            m_AllGetBg = Kit.PrimaryButton(Texts.PostUI.ReceiveAll, 200).Does(AllGetBtn).Node.Hidden()
                        )
                ),
                Kit.Well(
                    ListView,
                    m_Scroll = Kit.List(ListView, m_fLiftGap),
                    m_EmptyText = Kit.Empty(Texts.PostUI.NoMail).Hidden()
                )
            )
        );
        foreach (var (index, tab) in m_Tabs.Index())
            tab.Click += () => TouchTopTabBtn(index);
        return page;
    }
}
