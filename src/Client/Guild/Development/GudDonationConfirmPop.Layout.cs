/*
 * Lays out the dialog that confirms a purchase of gold bars, with its reward, count and price.
 * Open fills the text fields, and the buttons lead to the yes and no handlers.
 */
namespace Vantorel.Client.Guild.Development;

partial class GudDonationConfirmPop
{
    /// <summary>
    /// Contribution, coins and bars all show the same count, as one bar bought is listed with one
    /// of each; m_GoldText shows that count times GoldPerBar.
    /// </summary>
    RPGTextMesh m_InfoText,
        m_ContributionText,
        m_CoinText,
        m_CountText,
        m_GoldText;

    /// <summary>
    /// Cancel and closing the dialog both end in TouchNoButton. Confirm goes to TouchYesButton,
    /// which checks the gold before it answers.
    /// </summary>
    [PopupTemplate(PopUpUI.GudDonationConfirmPop)]
    Node Layout() =>
        Kit.Dialog(
                (680, 500),
                Texts.UIGuild.BuyBars,
                Kit.Column(
                    gap: 14,
                    m_InfoText = Kit.Body(wrap: 600, lines: 2),
                    Kit.Heading(Texts.UIGuild.DonationReward, 600),
                    Kit.Row(
                        gap: 24,
                        Reward(Texts.UIGuild.Contribution2, out m_ContributionText),
                        Reward(Texts.UIGuild.GuildCoins, out m_CoinText, Icons.GuildCoin)
                    ),
                    Kit.Row(
                        gap: 16,
                        Kit.Row(Kit.Icon(Icons.GoldBar, 32), m_CountText = Kit.Label(width: 180, align: Align.Start)),
                        Kit.Cost(out _, out m_GoldText, width: 200)
                    ),
                    Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.UnitUI.Cancel, 200).Named("Cancel").Does(TouchNoButton),
                        Kit.PrimaryButton(Texts.UIGuild.Buy, 200).Named("Confirm").Does(TouchYesButton)
                    )
                )
            )
            .Closable(TouchNoButton);

    /// <summary>
    /// Hands the value label back through the out parameter, so that Open can write to it; a caller
    /// that names no icon gets the star.
    /// </summary>
    static Node Reward(string caption, out RPGTextMesh value, string icon = Icons.Star) =>
        Kit.Well(
            (260, 60),
            Kit.Row(Kit.Icon(icon, 32), Kit.Caption(caption, 120, Align.Start), value = Kit.Label(width: 70))
        );
}
