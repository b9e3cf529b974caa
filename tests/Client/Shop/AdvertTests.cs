/*
 * Follows a rewarded advert from the touch to its reward. TouchAdReward loads and shows the
 * advert, the host's clock runs it, and closing the placard decides whether anything is granted. A
 * reward is either a GetRwdAdv request or a call of the action passed in, depending on the kind.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Shop;

public sealed class AdvertTests : FeatureTest
{
    public AdvertTests()
    {
        ClientSettings.Current = ClientSettings.Current with { Device = DeviceProfile.Phone };
        Answer(NetRequest.GetRwdAdv);
    }

    static ADManager Adverts => ADManager.instance;

    [Theory]
    [InlineData(VirtualType.AdDiaRewardCount, 1, 0, 0)]
    [InlineData(VirtualType.AdDiaRewardCount, 4, 1, 0)]
    [InlineData(VirtualType.AdUnitRewardCount, 1, 0, 0)]
    [InlineData(VirtualType.AdUnitRewardCount, 4, 0, 1)]
    public void Only_an_advert_watched_to_its_end_is_rewarded(
        VirtualType kind,
        float seconds,
        int requests,
        int summons
    )
    {
        var summoned = 0;
        Adverts.TouchAdReward(kind, () => summoned++);
        Host.Run(seconds);
        // Even a fully watched advert grants nothing until its placard is closed. One second is
        // too short for a reward, four are enough.
        Assert.Equal(0, summoned);
        Assert.IsType<AdvertPlacard>(TopPopup).TouchBackButton();

        Assert.Equal((requests, summons), (Sent(NetRequest.GetRwdAdv).Count, summoned));
        Assert.True(SoundManager.instance.BgSoundOn);
    }

    [Fact]
    public void A_player_who_bought_peace_is_rewarded_at_once()
    {
        // The advert-free time ends an hour from now, so the request goes out without a placard
        // ever opening.
        UserMain.instance.update_serverData(Map($"{{'UserInfo':{{'UserLv':1, 'SkipAdETm':{In(1)}}}}}"));
        Adverts.TouchAdReward(VirtualType.AdSweepTicketRewardCount);
        Assert.Equal(4L, Sent(NetRequest.GetRwdAdv).Single()[JsonKey.AdvtIdx]);
        Assert.Null(TopPopup);
    }

    [Fact]
    public void A_load_that_never_answers_is_given_up()
    {
        // This network calls neither loaded nor failed, so only the time limit can unlock the
        // input again. Running twice the limit makes sure it has passed.
        Adverts.Network = new SilentNetwork();
        Adverts.TouchAdReward(VirtualType.AdDiaRewardCount);
        Assert.False(Pointer.InputEnabled);
        Host.Run(ADManager.LoadLimitSeconds * 2);
        Assert.Equal((true, Texts.PopUp.AdvertUnavailable), (Pointer.InputEnabled, TopPopupText));
    }

    sealed class SilentNetwork : IAdvertService
    {
        public void Start(string applicationId) { }

        public void Load(string adUnitId, Action loaded, Action<string> failed) { }

        public void Show(Action rewarded, Action closed) => Assert.Fail("Nothing has been loaded.");
    }
}
