/*
 * Plays the mailbox from the player's side: buttons are pressed by node name, and the game's own
 * state is read back through game.Ask. One test redeems a coupon and takes its letters singly, the
 * other claims a crowded mailbox in one go. Both start a game of their own, so nothing passes
 * between them. The properties at the end look up the screen that is open at that moment, so they
 * are read inside Ask or Until and only once that screen is up.
 */
namespace Vantorel.Journeys;

public sealed class MailJourneys
{
    [Fact]
    public void A_letter_pays_its_gold_and_a_rune_ticket_becomes_the_chosen_rune()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop));
        game.Click("Code").Type("RUNEPOUCH").Click("OK").See("sent to your mailbox").Wait(3);

        game.Click("Mail").Until(() => Letters.Count == 3);
        // Read before the claim, so the check rests on the gain of 5000 and not on the account's
        // starting balance.
        var gold = game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));
        game.Click($"{LetterOf(game, ItemDBType.Money)}/Receive").Until(() => Letters.Count == 2);
        Assert.Equal(gold + 5000, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold))));

        var ticket = game.Ask(() =>
            Letters.First(mail => mail.rewardItem!.itemID == (int)FixedTicketType.Fixed_RuneEpic).postIDX
        );
        game.Click($"Letter{ticket}/Receive").Until(UI_InfoType.NormalRuneChoiceUI);
        // The second rune is the one picked, so a game that simply granted the first would fail
        // the checks at the end.
        var (first, second) = game.Ask(() => (Offered[0].tableID, Offered[1].tableID));
        game.Click($"Rune{second}");
        Assert.Equal(second, game.Ask(() => Choice.Selected!.tableID));

        // Scrolled away, the row that showed the rune shows another, and the frame does not stay on it.
        game.TurnWheel("640,400", -12).Wait(1);
        Assert.True(game.Ask(() => Choice.Framed == null));
        game.TurnWheel("640,400", 12).Wait(1);
        Assert.Equal(second, game.Ask(() => Choice.Framed!.tableID));
        game.Click("Choose").Click("Yes").Until(UI_InfoType.UI_Post).Until(() => Letters.Count == 1);

        // An offered id is a base: the rune in the bag carries that id plus its grade.
        Assert.True(game.Ask(() => HasRune(second + (int)RuneGrade.Epic)));
        Assert.False(game.Ask(() => HasRune(first + (int)RuneGrade.Epic)));
    }

    [Fact]
    public void Receiving_all_with_a_full_rune_bag_takes_what_fits_and_leaves_the_rest()
    {
        using var game = Game.Start(Account.Hoarder).EnterLobby();
        game.Click("Mail").Until(() => Letters.Count == 200);
        game.Click("Claim All").Click("Yes").Until(PopUpUI.AllGetItemPop);

        var left = game.Ask(() =>
            Letters
                .Select(mail => $"{mail.rewardItem!.itemDBType} {mail.rewardItem.itemType}")
                .Distinct()
                .Order()
                .ToArray()
        );
        Assert.Equal([$"{ItemDBType.FixedTicket} {ItemType.None}", $"{ItemDBType.Item} {ItemType.Rune}"], left);
        // At least one letter was taken and at least one stayed; the exact split is left open.
        Assert.InRange(game.Ask(() => Letters.Count), 1, 199);
    }

    /// <summary>
    /// With no mailbox open this is empty rather than an error, so a wait on its count keeps
    /// polling, but a count of zero does not prove an empty mailbox.
    /// </summary>
    static IReadOnlyList<PostData> Letters =>
        UIManager.instance.FindUIBase(UI_InfoType.UI_Post) is UI_Post mailbox ? mailbox.Letters : [];

    static RuneChoiceUI Choice => (RuneChoiceUI)UIManager.instance.NowUiBase()!;

    static IReadOnlyList<RuneTableData> Offered => Choice.Offered;

    /// <summary>
    /// Calls Ask itself, so it is used from the test's own code, unlike the properties above.
    /// </summary>
    static string LetterOf(Game game, ItemDBType kind) =>
        "Letter" + game.Ask(() => Letters.First(mail => mail.rewardItem!.itemDBType == kind).postIDX);

    static bool HasRune(int id) => UserMain.instance.get_RuneItemEnumerator().Any(rune => rune.Value.tableID == id);
}
