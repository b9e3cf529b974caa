/*
 * Asks for a new guild name and hands it back to whoever opened the dialog; it does not rename
 * anything itself. Open shows the price and hooks the input, so ShowChangeable locks or unlocks
 * the button as the text changes. TouchChangeBtn checks again and answers Yes with the trimmed
 * name. UI_GuildInfo receives that answer and sends the request.
 */
namespace Vantorel.Client.Guild.Info;

/// <summary>Asks for the guild's new name; answers it only when it is a good name and the diamonds are there.</summary>
public sealed record GuildNameArgs : PopupArgs;

public sealed class ChangeGuildNamePop : PopupControl, IOpenedWith<GuildNameArgs>
{
    TextInput m_NameInput;
    RPGTextMesh m_PriceText;
    UIBtn m_ChangeBtn;

    public void Open(GuildNameArgs args)
    {
        m_PriceText.Text = $"{DefineClass.GUD_NAME_COST}";
        // Removing the handler before adding it keeps a single subscription if Open runs again on
        // the same dialog. Removing one that isn't there does nothing.
        m_NameInput.TextChanged -= ShowChangeable;
        m_NameInput.TextChanged += ShowChangeable;
        // Sets the button's state for the text already there, before any change event.
        ShowChangeable(m_NameInput);
    }

    /// <summary>Change stays shut, saying why, until the name passes the check a press makes, which is the server's.</summary>
    void ShowChangeable(TextInput input) =>
        m_ChangeBtn.SetLocked(
            TextData.GuildNameFault(input.Text.Trim(), DefineClass.GUD_NAME_MIN, DefineClass.GUD_NAME_MAX) is { } why
                ? new EntryLock(why)
                : null
        );

    /// <summary>
    /// Diamonds are checked before the name, and failing either check returns without an answer.
    /// The name is trimmed as in ShowChangeable, so " Rin " is judged and answered as "Rin".
    /// </summary>
    void TouchChangeBtn()
    {
        var name = m_NameInput.Text.Trim();
        if (!UserMain.instance.checkPlayerPoint(PointType.Dia, DefineClass.GUD_NAME_COST))
            return;
        if (!TextData.checkGUDNameStr(name, DefineClass.GUD_NAME_MIN, DefineClass.GUD_NAME_MAX))
            return;
        Answer(SoundIndex.FX_Button, PopResult.Yes, name);
    }

    [PopupTemplate(PopUpUI.ChangeGuildnamePop)]
    Node Layout() =>
        Kit.Dialog(
                (620, 400),
                Texts.UIGuild.Rename,
                Kit.Column(
                    gap: 16,
                    Kit.Body(Texts.PopUp.RenameInfo, wrap: 540),
                    m_NameInput = Kit.Input(Texts.PopUp.NameHint, 480, DefineClass.GUD_NAME_MAX).Named("Name"),
                    Kit.Caption(Texts.PopUp.RenameAsk, 540),
                    Kit.Row(
                        gap: 16,
                        Kit.Cost(out _, out m_PriceText, Icons.Diamond),
                        m_ChangeBtn = Kit.PrimaryButton(Texts.UIGuild.Rename, 200)
                            .Named("Change")
                            .Answers(TouchChangeBtn)
                    )
                )
            )
            .Closable(TouchNoButton);

    [Sample]
    static GuildNameArgs Sample() => new();
}
