/*
 * Builds the dialog for the deputies' rights, one row for each entry of SubmasterAuthList with its
 * text and its switch. The switches start without a caption; ShowStates gives them their text and
 * face when the popup opens.
 */
namespace Vantorel.Client.Guild.Members;

partial class SubMasterAuthSettingPop
{
    UIBtn[] m_Switches;

    [PopupTemplate(PopUpUI.SubmasterAuthSettingPop)]
    Node Layout()
    {
        // Matched to SubmasterAuthList by place alone, so both need the same order and length. A
        // fifth right there without a fifth text here would index past the end, and two swapped
        // texts would describe each other's switch.
        string[] labels =
        [
            Texts.GuildPop.LendRename,
            Texts.GuildPop.LendGoldShare,
            $"{Texts.GuildPop.LendExpel}\n{Texts.GuildPop.LendAway}",
            $"{Texts.GuildPop.LendRanks}\n{Texts.GuildPop.LendAway}",
        ];
        return Kit.Dialog(
                (660, 560),
                Texts.UIGuild.DeputyRights,
                Kit.Column(
                    gap: 14,
                    Kit.Column(
                        gap: 18,
                        Kit.Each(
                                out m_Switches,
                                SubmasterAuthList.Length,
                                index =>
                                {
                                    // Local to each call, so every button's handler keeps its own
                                    // right.
                                    var right = SubmasterAuthList[index];
                                    return Kit.Button("", 130).Named(right.ToString()).Does(() => Touch(right));
                                }
                            )
                            .Select(
                                (button, index) =>
                                    (Piece)
                                        Kit.Row(
                                            gap: 16,
                                            Kit.Body(labels[index], wrap: 440, lines: 2, align: Align.Start).Sized(16),
                                            button
                                        )
                            )
                            .ToArray()
                    ),
                    Kit.Caption(Texts.GuildPop.LendInfo, 580)
                )
            )
            .Closable(TouchNoButton);
    }
}
