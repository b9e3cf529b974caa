/*
 * Lets the guild's notice be edited, starting from the text passed in GuildNoticeArgs, and answers
 * Yes with whatever the input then holds.
 */
namespace Vantorel.Client.Guild.Info;

/// <summary>The notice as it stands, to write anew.</summary>
public sealed record GuildNoticeArgs(string Notice) : PopupArgs;

/// <summary>Edits the guild's notice and answers with the text as typed.</summary>
public sealed class GuildNoticeChangePop : PopupControl, IOpenedWith<GuildNoticeArgs>
{
    TextInput m_NoticeInput;

    public void Open(GuildNoticeArgs args) => m_NoticeInput.Text = args.Notice;

    /// <summary>
    /// The text is not trimmed or checked, so an empty or unchanged notice is answered as well; the
    /// opener decides what to do with it.
    /// </summary>
    public override void TouchYesButton() => Answer(SoundIndex.FX_Button, PopResult.Yes, m_NoticeInput.Text);

    /// <summary>
    /// Takes the same path as the Save button, so both give the same result and text.
    /// </summary>
    public override void TouchReturnButton() => TouchYesButton();

    [PopupTemplate(PopUpUI.GuildNoticeChangePop)]
    Node Layout() =>
        Kit.Dialog(
                (700, 320),
                $"{Texts.BotUI.Guild} {Texts.PostUI.Notice}",
                Kit.Column(
                    gap: 20,
                    m_NoticeInput = Kit.Input(Texts.UIGuild.NoticeHint, 620, 200).Named("Notice"),
                    Kit.PrimaryButton(Texts.Gloval.Completed, 200).Named("Save").Answers(TouchYesButton)
                )
            )
            .Closable(TouchNoButton);

    [Sample]
    static GuildNoticeArgs Sample() => new("Raid at nine tonight!");
}
