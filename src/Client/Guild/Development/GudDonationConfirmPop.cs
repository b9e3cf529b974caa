using System.Globalization;

namespace Vantorel.Client.Guild.Development;

/// <summary>The gold bars to buy for the guild; the answer is Yes with the count.</summary>
public sealed record GudDonationConfirmArgs(int Count) : PopupArgs;

/// <summary>Shows what buying gold bars for the guild costs and brings, and checks the gold before it answers.</summary>
public sealed partial class GudDonationConfirmPop : PopupControl, IOpenedWith<GudDonationConfirmArgs>
{
    int GoldCount;

    public void Open(GudDonationConfirmArgs args)
    {
        GoldCount = args.Count;
        var count = GoldCount.ToString(CultureInfo.InvariantCulture);
        m_InfoText.Text = Texts.UIGuild.DonateAsk(count);
        m_ContributionText.Text = GoldCount.ToString(CultureInfo.InvariantCulture);
        m_CoinText.Text = GoldCount.ToString(CultureInfo.InvariantCulture);
        m_CountText.Text = $"+{count} {Texts.UIGuild.DonateBars}";
        m_GoldText.Text = UtilMain.NumAddComma((long)GoldCount * GudDevelopUI.GoldPerBar);
    }

    /// <summary>Short of gold, the buy prompt opens for what is missing and nothing is donated.</summary>
    public override void TouchYesButton()
    {
        if (
            UserMain.instance.check_havegoods(
                ItemDBType.Money,
                (int)PointType.Gold,
                GoldCount * GudDevelopUI.GoldPerBar
            )
        )
            Answer(SoundIndex.FX_Button, PopResult.Yes, GoldCount);
        else
            Answer(SoundIndex.FX_Button, PopResult.No);
    }

    public override void TouchReturnButton() => TouchYesButton();

    [Sample]
    static GudDonationConfirmArgs Sample() => new(10);
}
