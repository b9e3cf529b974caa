namespace Vantorel.Client.Guild.Members;

partial class ChangeGuildMasterPop
{
    RPGTextMesh m_Title,
        m_InfoText;
    UIBtn m_ChangeMasterBtn;
    GuildMemListIcon m_Icon;

    [PopupTemplate(PopUpUI.ChangeGuildMasterPop)]
    Node Layout()
    {
        var row = Kit.Slot(GuildMemListIcon.Width * 0.5f, GuildMemListIcon.Height * 0.5f);
        var dialog = Kit.Dialog(
                (700, 440),
                out m_Title,
                Kit.Column(
                    gap: 18,
                    row,
                    m_InfoText = Kit.Body(wrap: 600, lines: 3),
                    Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.UnitUI.Cancel, 200).Named("Cancel").Answers(TouchNoButton),
                        m_ChangeMasterBtn = Kit.PrimaryButton("", 200).Named("Confirm").Answers(TouchChangeBtn)
                    )
                )
            )
            .Closable(TouchNoButton);
        m_Icon = GuildMemListIcon.Make(row);
        m_Icon.Node.LocalScale = new(0.58f, 0.58f, 1);
        return dialog;
    }
}
