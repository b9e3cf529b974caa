/*
 * Shows one account as a row with nickname, level and server, and a button that hands the account
 * to the callback. Layout builds the labels, and AccSelectPopUp then fills them through set_data,
 * which may be called again to show another account in the same row.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>One account in the account popup.</summary>
public sealed class AccItem : Behaviour
{
    public const string Path = "UI/ListItem/AccItem";
    public const float Width = 552;
    public const float Height = 88;

    Action? select;
    RPGTextMesh m_userName;
    RPGTextMesh m_userLv;
    RPGTextMesh m_serverName;

    public void set_data(LgnUserData account, Action<LgnUserData> selected)
    {
        // Replaced on each fill, so the button answers with the account now shown. Before the
        // first fill it is null and a press does nothing.
        select = () => selected(account);
        m_userName.Text = TextData.FormatText(TextForm.SpacedColon, Texts.ChattingTxt.Nickname, account.NickNm);
        m_userLv.Text = TextData.FormatText(TextForm.SpacedColon, Texts.PopUp.AccountLevel, account.LevelText);
        // The name comes from the chosen server, not from the account, and is blank when none is
        // chosen.
        m_serverName.Text = Texts.Title.ServerName(URLData.ServerData?.Name ?? "");
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_userName = Kit.Heading(width: 360, align: Align.Start).Anchor(Edge.TopLeft, 20, 14),
            m_userLv = Kit.Caption(width: 130, align: Align.Start).Anchor(Edge.BottomLeft, 20),
            m_serverName = Kit.Caption(width: 220, align: Align.Start).Anchor(Edge.BottomLeft, 160),
            Kit.Button(Texts.PopUp.PlayAccount, 128).Answers(() => select?.Invoke()).Anchor(Edge.Right)
        );
}
