namespace Vantorel.Client.Guild.Members;

partial class ClassChangePop
{
    Node m_UserIconTr;
    RPGTextMesh m_UserLvNick,
        m_ClassName;
    UIBtn[] m_aBtn;

    /// <summary>Between the rows of ranks: a tag's height, with its gap to its button and more to the next row.</summary>
    const float RowGap = 44;

    [PopupTemplate(PopUpUI.ClassChangePop)]
    Node Layout()
    {
        var buttons = Kit.Each(
            out m_aBtn,
            6,
            index =>
                index == 0
                    ? Kit.Button(Texts.UIGuild.HandOver, 270, face: Skin.Danger).Named("HandOver").Does(TouchMaster)
                    : Kit.Button("", 270).Named(Ranks[index - 1].ToString()).Does(() => TouchClassBtn(Ranks[index - 1]))
        );
        var dialog = Kit.Dialog(
                (640, 560),
                Texts.UIGuild.ChangeRank,
                Kit.Column(
                    gap: 14,
                    Kit.Row(
                        gap: 16,
                        m_UserIconTr = Kit.Slot(88, 88),
                        Kit.Column(
                            gap: 6,
                            m_UserLvNick = Kit.Heading(width: 380, align: Align.Start),
                            m_ClassName = Kit.Label(width: 380, align: Align.Start).Colored(Theme.Accent)
                        )
                    ),
                    // The ranks come first and stand alike, for setting one is what the popup is for; handing the
                    // guild over is drastic and rare, so it comes last and wears the warning face. The rows stand apart
                    // by a lock's tag, so that the rank a member holds tells why it is shut just under itself.
                    Kit.Column(
                        gap: RowGap,
                        [
                            .. new Piece[][] { buttons[1..3], buttons[3..5], [buttons[5], buttons[0]] }.Select(pair =>
                                (Piece)Kit.Row(gap: 12, [.. pair])
                            ),
                        ]
                    )
                )
            )
            .Closable(TouchNoButton);
        return dialog;
    }
}
