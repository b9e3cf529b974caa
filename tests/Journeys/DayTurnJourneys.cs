namespace Vantorel.Journeys;

/// <summary>Every screen that watches for the day's turn sees it by the date, whatever the day of the month.</summary>
public sealed class DayTurnJourneys
{
    static readonly GameOptions Offers = new() { ShowOffers = true };

    /// <summary>
    /// The clock jumps from the 10th of March to the 1st of April, across the month's end, and then a whole month on to the
    /// 1st of May, the same day of the month: each jump brings the screen's reload. The attendance and the packages look
    /// once a minute.
    /// </summary>
    [Theory]
    [InlineData("lobby", NetRequest.GetUserInfos)]
    [InlineData("attendance", NetRequest.GetUserInfos)]
    [InlineData("quests", NetRequest.GetUserInfos)]
    [InlineData("shop", NetRequest.ShopCntLst)]
    [InlineData("packages", NetRequest.ShopCntLst)]
    public void A_screen_turns_the_day_across_the_months_end_and_a_whole_month_on(string place, NetRequest reload)
    {
        using var game = Open(place).Do(Wiretap.Install);
        var kind = game.Ask(() => UIManager.instance.NowKind);
        foreach (var days in (int[])[22, 30])
        {
            var sent = game.Ask(() => Sent(reload));
            game.MoveClock(TimeSpan.FromDays(days)).Until(() => Sent(reload) > sent, 70, $"the {place} to reload");
            game.Until(() => !NetManager.instance.bConnecting);
            Assert.Equal(kind, game.Ask(() => UIManager.instance.NowKind));
        }
        Assert.Equal(new DateTime(2027, 5, 1), game.Ask(() => TimeManager.instance.Now.Date));
    }

    static Game Open(string place) =>
        place switch
        {
            "lobby" => Game.Start(Account.AfterTutorial).EnterLobby(),
            "attendance" => Game.Start(Account.AfterTutorial, Offers)
                .EnterLobby()
                .Until(UI_InfoType.UI_Event_Attendance),
            "quests" => Game.Start(Account.AfterTutorial)
                .EnterLobby()
                .Click("Menu")
                .Click("Quests")
                .Until(UI_InfoType.UI_Quest),
            "shop" => Game.Start(Account.Veteran).EnterLobby().Click("Shop").Click("Gold").Until(UI_InfoType.ShopUI),
            _ => Game.Start(Account.Veteran).EnterLobby().Click("Packages").Until(UI_InfoType.UI_Event_PackageShop),
        };

    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());
}
