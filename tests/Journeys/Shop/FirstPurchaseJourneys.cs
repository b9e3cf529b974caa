namespace Vantorel.Journeys.Shop;

public sealed class FirstPurchaseJourneys
{
    static readonly GameOptions Offers = new() { ShowOffers = true };

    static bool GiftShown() =>
        PopUpManager.instance.get_PopupList().Any(popup => popup.popupID == PopUpUI.FirstCashBuyBonusPop);

    /// <summary>Long enough for the hero to settle and play its victory pose through.</summary>
    const double PoseSeconds = 4;

    static double s_from;
    static float s_least;

    static FirstCashBuyBonusPop? Gift() =>
        PopUpManager.instance.get_PopupList().OfType<FirstCashBuyBonusPop>().FirstOrDefault();

    /// <summary>The icons that stand on the hero's name line, the element's and those beside it.</summary>
    static List<(string Name, Rect Box)> NameLine()
    {
        static bool Flanking(Sprite sprite) =>
            sprite.Node.IsActive
            && new[] { "UnitGrade_", "Ele_Type_", "Atk_Type_" }.Any(form =>
                sprite.SpriteName.StartsWith(form, StringComparison.Ordinal)
            );
        var element = Gift()!
            .Node.GetAllInChildren<Sprite>()
            .Single(sprite =>
                sprite.Node.IsActive && sprite.SpriteName.StartsWith("Ele_Type_", StringComparison.Ordinal)
            );
        return
        [
            .. element
                .Node.Parent!.GetAllInChildren<Sprite>()
                .Where(Flanking)
                .Select(sprite =>
                    (sprite.SpriteName, Rect.Around(sprite.WorldBounds.Center.XY(), sprite.WorldBounds.Size.XY()))
                ),
        ];
    }

    [Fact]
    public void The_gift_is_offered_from_the_lobby_leads_to_the_gem_shop_and_waits_a_day_once_closed()
    {
        using var game = Game.Start(Account.AfterTutorial, Offers).EnterLobby();
        // The lobby offers one thing at a time: attendance, the level-up package, then the gift.
        game.Until(UI_InfoType.UI_Event_Attendance)
            .Click("Close")
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Click("Close")
            .Until(UI_InfoType.Lobby_Menu);
        if (!game.Ask(GiftShown))
            game.Click("First Purchase").Until(GiftShown);
        Assert.True(game.CanClick("Reward3") && !game.CanClick("Reward4"));
        // The hero, crown and all, stands under the text through its whole victory pose, so the text reads whole.
        game.Until(() => Gift() != null && Gift()!.FigureClearance != null);
        // The least room over the pose is kept where the game runs, and read from there.
        game.Do(() => (s_from, s_least) = (Time.Elapsed, float.MaxValue));
        game.Until(() =>
        {
            s_least = MathF.Min(s_least, Gift()!.FigureClearance!.Value);
            return Time.Elapsed - s_from > PoseSeconds;
        });
        var least = game.Ask(() => s_least);
        game.Shot("first-purchase-gift");
        Assert.True(least > 0, $"the hero reaches {-least:0} into the text above it");
        // The name line's grade, element and attack type stand apart.
        var line = game.Ask(NameLine);
        Assert.Equal(3, line.Count);
        Assert.All(
            line.SelectMany((one, i) => line.Skip(i + 1).Select(other => (one, other))),
            pair => Assert.False(pair.one.Box.Overlaps(pair.other.Box), $"{pair.one.Name} over {pair.other.Name}")
        );
        game.Click("To the Gem Shop").Until(UI_InfoType.ShopUI);
        Assert.False(game.Ask(GiftShown));

        // Closed today, it waits for tomorrow.
        game.Restart()
            .EnterLobby()
            .Until(UI_InfoType.UI_Event_Attendance)
            .Click("Close")
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Click("Close")
            .Until(UI_InfoType.Lobby_Menu);
        Assert.False(game.Ask(GiftShown));
    }
}
