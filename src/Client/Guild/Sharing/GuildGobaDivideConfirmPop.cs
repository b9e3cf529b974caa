/*
 * Shows what a sharing will give out and asks for consent. GuildGoldBarDivideUI opens it with the
 * figures it has worked out; Open writes them on the dialog and keeps the member list, and Confirm
 * answers Yes with that list, which the opener sends on to the server.
 */
namespace Vantorel.Client.Guild.Sharing;

/// <summary>The sharing to confirm: gold bars, the kind's index, the loss figure and the chosen member indexes.</summary>
public sealed record GuildGobaDivideArgs(int Bars, int Kind, int Loss, List<int> Members) : PopupArgs;

/// <summary>Asks before the guild's gold bars go out; Yes hands the chosen members back.</summary>
public sealed class GuildGobaDivideConfirmPop : PopupControl, IOpenedWith<GuildGobaDivideArgs>
{
    /// <summary>
    /// Held only to be handed back; the opener leaves it empty for the kinds that share among the
    /// active members.
    /// </summary>
    List<int> m_members = [];
    RPGTextMesh m_BarText = null!,
        m_CoinText = null!,
        m_KindText = null!,
        m_LossText = null!;

    public void Open(GuildGobaDivideArgs args)
    {
        m_members = args.Members;
        m_BarText.Text = UtilMain.NumAddComma(args.Bars);
        // Coins before rounding: 120 bars show as 240 coins, whatever the shares lose.
        m_CoinText.Text = UtilMain.NumAddComma(args.Bars * GoldBarShare.CoinsPerBar);
        m_KindText.Text = GuildGobaDivideConfirmPop.Kind(args.Kind);
        m_LossText.Text = Texts.UIGuild.LostCoins(args.Loss);
    }

    static string Kind(int index) => GuildGoldBarDivideUI.KindName(index);

    /// <summary>
    /// The answer must carry a list of int, empty or not: the opener checks for that type and drops
    /// a Yes without it.
    /// </summary>
    public override void TouchOkButton() => Answer(SoundIndex.FX_Button, PopResult.Yes, m_members);

    [PopupTemplate(PopUpUI.GuildGobaDivideConfirmPop)]
    Node Layout() =>
        Kit.Dialog(
                (680, 480),
                Texts.UIGuild.ShareTitle,
                Kit.Column(
                    gap: 14,
                    Kit.Body(Texts.UIGuild.ShareAsk, 600),
                    Kit.Row(
                        gap: 24,
                        Kit.Row(Kit.Icon(Icons.GoldBar, 32), m_BarText = Kit.Label(width: 120)),
                        Kit.Icon(Icons.Next, 32).Node,
                        Kit.Row(Kit.Icon(Icons.GuildCoin, 32), m_CoinText = Kit.Label(width: 120))
                    ),
                    m_KindText = Kit.Label(width: 600),
                    m_LossText = Kit.Caption(width: 600),
                    Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.UnitUI.Cancel, 200).Named("Cancel").Does(TouchNoButton),
                        Kit.PrimaryButton(Texts.UIGuild.Share, 200).Named("Confirm").Does(TouchOkButton)
                    )
                )
            )
            .Closable(TouchNoButton);

    [Sample]
    static GuildGobaDivideArgs Sample() => new(120, 0, 0, []);
}
