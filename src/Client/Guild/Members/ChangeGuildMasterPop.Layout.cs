/*
 * Lays out the confirmation dialog: the member's row, a question, and Cancel beside a confirm
 * button. The confirm caption is left blank because Open sets it to suit the action.
 */
namespace Vantorel.Client.Guild.Members;

partial class ChangeGuildMasterPop
{
    RPGTextMesh m_Title,
        m_InfoText;
    UIBtn m_ChangeMasterBtn;
    GuildMemListIcon m_Icon;

    /// <summary>The member's row as the list shows it, shrunk no further than keeps its level at the smallest type.</summary>
    const float RowScale = 0.88f;

    [PopupTemplate(PopUpUI.ChangeGuildMasterPop)]
    Node Layout()
    {
        // The slot takes the scaled size, so the column reserves the space the shrunken row really
        // covers.
        var row = Kit.Slot(GuildMemListIcon.Width * RowScale, GuildMemListIcon.Height * RowScale);
        var dialog = Kit.Dialog(
                (GuildMemListIcon.Width * RowScale + 2 * Theme.Margin + 40, 480),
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
        // The row is made at full size inside the slot and then scaled as a whole, which keeps its
        // inner proportions. Both steps use RowScale and have to agree.
        m_Icon = GuildMemListIcon.Make(row);
        m_Icon.Node.LocalScale = new(RowScale, RowScale, 1);
        return dialog;
    }
}
