namespace Vantorel.Journeys;

/// <summary>
/// A button whose press asks the server takes one press a request: a double click whose first answer comes back between
/// its presses, with the button looking as it did ("Level up" stays "Level up"), asks once and spends once, and its
/// second press is heard by nothing, not even by the check that would tell the player that the purse is now short.
/// </summary>
public sealed class RequestPressJourneys
{
    static UserMain Player => UserMain.instance;

    [Theory]
    [InlineData("altar level-up")]
    [InlineData("tonic")]
    [InlineData("wheel spin")]
    [InlineData("smithy make")]
    public void A_double_click_on_a_button_that_asks_the_server_asks_once_and_spends_once(string kind)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        var (target, request, count) = kind switch
        {
            "altar level-up" => OpenAltar(game),
            "tonic" => OpenTonics(game),
            "wheel spin" => OpenWheel(game),
            _ => OpenSmithyWithGoldForOne(game),
        };
        var (sent, before) = (game.Ask(() => Sent(request)), game.Ask(count));

        var answeredWithin = game.Ask(() => Hands.PressAgainOnAnswer(Hands.Reach(target)));
        game.Wait(1).Until(() => Pointer.InputEnabled && !NetManager.instance.HoldsReplies, 60).Wait(0.5f);

        Assert.True(answeredWithin < Pointer.DoubleClickSeconds, $"the answer took {answeredWithin:0.00} s");
        Assert.Equal(sent + 1, game.Ask(() => Sent(request)));
        Assert.Equal(before - 1, game.Ask(count));
        Assert.Empty(game.Popups.Intersect([nameof(PopUpUI.NormalPop), nameof(PopUpUI.AlertPop)]));
        game.CompareWithServer();
    }

    /// <summary>The smithy's Make with gold for one piece of a design, and the pieces that the gold still pays for.</summary>
    static (string, NetRequest, Func<int>) OpenSmithyWithGoldForOne(Game game)
    {
        static UI_Smithy Smithy() => (UI_Smithy)UIManager.instance.FindUIBase(UI_InfoType.UI_Smithy)!;
        int ChooseDesign()
        {
            game.Click("Menu").Click("Smithy").Until(UI_InfoType.UI_Smithy).Click("Type1").Click("Sub1").Wait(0.2f);
            var design = game.Ask(() =>
                Smithy()
                    .Designs.First(id =>
                        TableDataManager.Instance.get_EquipmentTableData(id)!.grade == EquipmentGrade.Magic
                    )
            );
            game.Click($"Design{design}").Wait(0.1f);
            return game.Ask(() => Smithy().m_nMakeGold);
        }
        var price = ChooseDesign();
        game.Server.SetHeld(game.PlayerId, PointType.Gold, price);
        game.Restart().EnterLobby().Do(Wiretap.Install);
        ChooseDesign();
        return ("Make", NetRequest.MakeEqui, () => (int)(Player.playerPoint(PointType.Gold) / price));
    }

    /// <summary>The altar's level-up, and the levels it has yet to reach, one fewer a level.</summary>
    static (string, NetRequest, Func<int>) OpenAltar(Game game)
    {
        game.Click("Menu").Click("Altar").Until(UI_InfoType.UI_Altar).Wait(0.3f);
        var element = game.Ask(() => ((UI_Altar)UIManager.instance.NowUiBase()!).m_selectEle);
        return ("Raise", NetRequest.LvUpAltars, () => DefineClass.MAX_AltarLv - Player.getAltarLv(element));
    }

    /// <summary>A tonic on the hero page's level-up window, and how many of it are held.</summary>
    static (string, NetRequest, Func<int>) OpenTonics(Game game)
    {
        game.Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        var at = game.Ask(() =>
            ((UnitList)UIManager.instance.FindUIBase(UI_InfoType.UnitList)!)
                .ListedHeroes.ToList()
                .FindIndex(hero => hero.maxLevel - hero.level >= 5)
        );
        game.Click($"Hero{at + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("LevelUp").Wait(0.3f);
        return ("Tonic9", NetRequest.EpbUse, () => Player.get_EpbItemCount(9));
    }

    /// <summary>The lucky wheel's single spin, and the tickets held.</summary>
    static (string, NetRequest, Func<int>) OpenWheel(Game game)
    {
        game.Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel).Wait(0.3f);
        var box = game.Ask(() => EventManager.instance.lucKyEventData!.dropEventItemData!.itemID);
        return ("Spin once", NetRequest.ItemBoxUse, () => Player.get_EpbItemCount(box));
    }

    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());
}
