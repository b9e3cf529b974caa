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
                    Kit.Grid(
                        2,
                        12,
                        Kit.Each(
                            out m_aBtn,
                            6,
                            index =>
                                index == 0
                                    ? Kit.PrimaryButton(Texts.UIGuild.HandOver, 270).Named("HandOver").Does(TouchMaster)
                                    : Kit.Button("", 270)
                                        .Named(Ranks[index - 1].ToString())
                                        .Does(() => TouchClassBtn(Ranks[index - 1]))
                        )
                    )
                )
            )
            .Closable(TouchNoButton);
        return dialog;
    }
}
