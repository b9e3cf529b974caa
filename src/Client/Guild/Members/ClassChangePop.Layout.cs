namespace Vantorel.Client.Guild.Members;

partial class ClassChangePop
{
    Node m_UserIconTr;
    RPGTextMesh m_UserLvNick,
        m_ClassName;
    UIBtn[] m_aBtn;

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
                    // guild over is drastic and rare, so it comes last and wears the warning face.
                    Kit.Grid(2, 12, [.. buttons[1..], buttons[0]])
                )
            )
            .Closable(TouchNoButton);
        return dialog;
    }
}
