/*
 * Plays the mailbox through a running game: coupon codes fill it, then the tests claim letters
 * singly or all together and compare the list, the player's goods and the screens. Receive on a
 * letter pays at once or, for a fixed ticket, opens a choice screen where Choose and Yes finish
 * the claim and lead back to the mailbox. The helpers that read the live screens and player run
 * inside game.Ask or a wait's condition, while LetterOf and TicketLetter do their own asking and
 * are called from outside.
 */
namespace Vantorel.Journeys.Post;

public sealed class MailJourneys
{
    [Fact]
    public void A_letter_pays_its_gold_and_a_rune_ticket_becomes_the_chosen_rune()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop));
        game.Click("Code").Type("RUNEPOUCH").Click("OK").See("sent to your mailbox").Wait(3);

        // Three letters are the starting point for the waits below: 2 are left after the gold and
        // 1 after the rune.
        game.Click("Mail").Until(() => Letters.Count == 3);
        // Asked twice before the first answer lands, the list still holds each letter once.
        game.Do(() =>
            {
                var mailbox = UIManager.instance.FindUIBase(UI_InfoType.UI_Post)!;
                mailbox.BringIn();
                mailbox.BringIn();
            })
            .Wait(2);
        // Both counts are needed: a list doubled to six rows would still have three distinct ids,
        // and three rows with one repeated would pass the total alone.
        Assert.Equal(3, game.Ask(() => Letters.Select(mail => mail.postIDX).Distinct().Count()));
        Assert.Equal(3, game.Ask(() => Letters.Count));
        // The rune ticket's choice badge stands inside its icon's edge, and each count inside its inner frame.
        Assert.Empty(game.Ask(() => LayoutFaults.BadgesOffIcons().Concat(LayoutFaults.CountsOffIcons()).ToArray()));
        var gold = game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));
        // Waiting for the list to drop to 2 holds the gold check back until the claim has gone
        // through.
        game.Click($"{LetterOf(game, ItemDBType.Money)}/Receive").Until(() => Letters.Count == 2);
        Assert.Equal(gold + 5000, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold))));

        var ticket = game.Ask(() =>
            Letters.First(mail => mail.rewardItem!.itemID == (int)FixedTicketType.Fixed_RuneEpic).postIDX
        );
        game.Click($"Letter{ticket}/Receive").Until(UI_InfoType.NormalRuneChoiceUI);
        // The list's well stands inside the dialog's frame, and the button says the action alone, as every choice does.
        var (dialog, well) = game.Ask(() =>
        {
            // Only running plates are measured, and Box takes the first that wears the asked skin.
            // The var pattern in it always matches; it just names the bounds so that centre and
            // size come from one reading.
            var plates = Choice.Node.GetAllInChildren<SlicedSprite>().Where(plate => plate.IsRunning).ToList();
            Rect Box(string skin) =>
                plates.First(plate => plate.SpriteName == skin).WorldBounds is var bounds
                    ? Rect.Around(bounds.Center.XY(), bounds.Size.XY())
                    : default;
            return (Box(Skin.Dialog), Box(Skin.Well));
        });
        // Only the left and right sides are compared. With a margin of 10, a dialog from 100 to
        // 500 needs its well within 110 to 490.
        Assert.True(
            well.Min.X >= dialog.Min.X + Theme.Margin && well.Max.X <= dialog.Max.X - Theme.Margin,
            $"the list's well {well} runs past the dialog's frame {dialog}"
        );
        Assert.Equal(
            game.Ask(() => Texts.Gloval.Claim),
            game.Ask(() => Choice.Node.Find("Choose")!.Require<Button>().Caption.Text)
        );
        // The second offer is chosen, not the first, so a claim that ignored the choice and gave
        // the first row would fail the HasRune checks at the end.
        var (first, second) = game.Ask(() => (Offered[0].tableID, Offered[1].tableID));
        game.Click($"Rune{second}");
        Assert.Equal(second, game.Ask(() => Choice.Selected!.tableID));

        // Scrolled away, the row that showed the rune shows another, and the frame does not stay on it.
        game.TurnWheel("640,400", -12).Wait(1);
        Assert.True(game.Ask(() => Choice.Framed == null));
        game.TurnWheel("640,400", 12).Wait(1);
        // The frame comes back without another click, so the choice outlives the row that drew it.
        Assert.Equal(second, game.Ask(() => Choice.Framed!.tableID));
        // The name is read before the claim because Offered casts the current screen to
        // RuneChoiceUI, which fails once the mailbox is back.
        var rune = game.Ask(() => Offered[1].get_RuneNameAddGrade(RuneGrade.Epic));
        game.Click("Choose").Click("Yes").Until(UI_InfoType.UI_Post).Until(() => Letters.Count == 1);
        // The chosen rune shows as received, as every claim's gain does.
        game.Until(() => Sight.GainsShown().Any(text => text.Contains(rune)));

        // An owned rune's id is the offered tableID plus the grade's number: were Epic 3, row 1000
        // would be owned as 1003.
        Assert.True(game.Ask(() => HasRune(second + (int)RuneGrade.Epic)));
        Assert.False(game.Ask(() => HasRune(first + (int)RuneGrade.Epic)));
    }

    [Fact]
    public void A_hero_ticket_becomes_the_chosen_hero_and_an_armour_ticket_the_chosen_piece()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop));
        game.Click("Code").Type("HEROCHEST").Click("OK").See("sent to your mailbox").Wait(3);
        game.Click("Mail").Until(() => Letters.Count == 5);

        game.Click(TicketLetter(game, FixedTicketType.Fixed_Unit5)).Until(UI_InfoType.ChoiceItemUI).Wait(1);
        var heroes = game.Ask(() => ItemChoice.OfferedHeroes.Select(row => (row.tableID, row.baseEvol)).ToArray());
        // Assert.All passes on an empty array; it is heroes[1] below that demands at least two
        // offers.
        Assert.All(heroes, hero => Assert.Equal(5, hero.baseEvol));
        var hero = heroes[1].tableID;
        game.Click($"Hero{hero}");
        Assert.Equal(hero, game.Ask(() => ItemChoice.SelectedHero!.tableID));
        Assert.Equal(hero, game.Ask(() => ((UnitTableData)ItemChoice.Framed!).tableID));
        // Counted before the claim because the account may already own this hero, so only a rise
        // by one proves the grant.
        var owned = game.Ask(() => UserMain.instance.Heroes.Count(each => each.unitTableID == hero));
        // One text must be exactly "Claim" and none may end in a space and "Claim", so a caption
        // like "Hero Claim" fails.
        Assert.Contains("Claim", game.Ask(Sight.Texts));
        Assert.DoesNotContain(game.Ask(Sight.Texts), text => text.EndsWith(" Claim"));
        game.Click("Choose").Click("Yes").Until(UI_InfoType.UI_Post).Until(() => Letters.Count == 4);
        Assert.Equal(owned + 1, game.Ask(() => UserMain.instance.Heroes.Count(each => each.unitTableID == hero)));
        var named = game.Ask(() => TableDataManager.Instance.get_UnitTable(hero).name);
        game.Until(() => Sight.GainsShown().Any(text => text.Contains(named)));

        game.Click(TicketLetter(game, FixedTicketType.Fixed_EpicArmor)).Until(UI_InfoType.ChoiceItemUI).Wait(1);
        var pieces = game.Ask(() =>
            ItemChoice.OfferedEquipment.Select(row => (row.tableID, row.equipmentType, row.grade)).ToArray()
        );
        Assert.All(pieces, piece => Assert.NotEqual(EquipmentType.Weapon, piece.equipmentType));
        Assert.All(pieces, piece => Assert.Equal(EquipmentGrade.Epic, piece.grade));
        var chosen = pieces[1].tableID;
        game.Click($"Equip{chosen}");

        // Scrolled away, the row that showed the piece shows another, and the frame does not stay on it.
        game.TurnWheel("900,400", -12).Wait(1);
        Assert.True(game.Ask(() => ItemChoice.Framed == null));
        game.TurnWheel("900,400", 12).Wait(1);
        Assert.Equal(chosen, game.Ask(() => ((EquipmentTableData)ItemChoice.Framed!).tableID));
        game.Click("Choose").Click("Yes").Until(UI_InfoType.UI_Post).Until(() => Letters.Count == 3);
        Assert.True(
            game.Ask(() => UserMain.instance.get_EquipItemEnumerator().Any(piece => piece.Value.tableID == chosen))
        );
    }

    [Fact]
    public void A_letter_whose_claim_finds_the_bag_full_stays_and_changes_nothing()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop));
        game.Click("Code").Type("RUNEPOUCH").Click("OK").See("sent to your mailbox").Wait(3);
        game.Click("Mail").Until(() => Letters.Count == 3);
        long Gold() => game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));
        // The altered reply carries this sum plus 5000 under a ResultCode of 0, so a mailbox that
        // took it in would fail the last comparison.
        var gold = Gold();

        // The reply names the full bag; what else it carries the mailbox does not take.
        game.Do(() =>
            Wiretap.ChangeNext(
                NetRequest.GetPostRecv,
                _ =>
                    """{"Data":{"ResultCode":0,"FullInvenLst":[101],"UserGoods":{"MoneyLst":{"34":"""
                    + $"{gold + 5000}"
                    + "}}}}"
            )
        );
        // No letter leaves the list here, so the wait is for the connection to go idle rather than
        // for a lower count.
        game.Click($"{LetterOf(game, ItemDBType.Money)}/Receive").Until(() => !NetManager.instance.bConnecting);
        game.See(game.Ask(() => Texts.PopUp.BagFull(TextData.get_goodsText(ItemType.Rune))));
        Assert.Equal((gold, 3), (Gold(), game.Ask(() => Letters.Count)));
    }

    /// <summary>
    /// Gives the whole click path, such as Letter12/Receive for a postIDX of 12. First throws when
    /// no letter holds the ticket, so it must still be unclaimed.
    /// </summary>
    static string TicketLetter(Game game, FixedTicketType ticket) =>
        $"Letter{game.Ask(() => Letters.First(mail => mail.rewardItem!.itemDBType == ItemDBType.FixedTicket && mail.rewardItem.itemID == (int)ticket).postIDX)}/Receive";

    /// <summary>
    /// Valid only while the choice screen is the current one; the cast fails over any other. Heroes
    /// and equipment share this screen, so Framed is cast to the row type the ticket offers.
    /// </summary>
    static ChoiceItemUI ItemChoice => (ChoiceItemUI)UIManager.instance.NowUiBase()!;

    [Fact]
    public void Receiving_all_with_a_full_rune_bag_takes_what_fits_and_leaves_the_rest()
    {
        using var game = Game.Start(Account.Hoarder).EnterLobby();
        game.Click("Mail").Until(() => Letters.Count == 200);
        game.Click("Claim All").Click("Yes").Until(PopUpUI.AllGetItemPop);

        // Reduced to sorted, distinct "kind type" strings, the leftovers compare the same however
        // many letters stay and in whatever order.
        var left = game.Ask(() =>
            Letters
                .Select(mail => $"{mail.rewardItem!.itemDBType} {mail.rewardItem.itemType}")
                .Distinct()
                .Order()
                .ToArray()
        );
        Assert.Equal([$"{ItemDBType.FixedTicket} {ItemType.None}", $"{ItemDBType.Item} {ItemType.Rune}"], left);
        // At least one letter must stay and at least one must go; the exact number is left open.
        Assert.InRange(game.Ask(() => Letters.Count), 1, 199);
    }

    /// <summary>
    /// Reads as empty while there is no mailbox, so a wait such as Letters.Count == 3 can begin
    /// before the screen exists.
    /// </summary>
    static IReadOnlyList<PostData> Letters =>
        UIManager.instance.FindUIBase(UI_InfoType.UI_Post) is UI_Post mailbox ? mailbox.Letters : [];

    static RuneChoiceUI Choice => (RuneChoiceUI)UIManager.instance.NowUiBase()!;

    static IReadOnlyList<RuneTableData> Offered => Choice.Offered;

    /// <summary>
    /// Gives only the letter's node name; the caller adds /Receive, which TicketLetter already
    /// includes.
    /// </summary>
    static string LetterOf(Game game, ItemDBType kind) =>
        "Letter" + game.Ask(() => Letters.First(mail => mail.rewardItem!.itemDBType == kind).postIDX);

    static bool HasRune(int id) => UserMain.instance.get_RuneItemEnumerator().Any(rune => rune.Value.tableID == id);
}
