/*
 * Plays the making of equipment at the smithy through a running game: what a press of Make yields,
 * what it charges and when the pieces reach the bag, and what bounds the design list and the
 * count. Each test opens the screen from the menu and takes designs and prices from the live
 * screen. The two making tests note the pieces and the gold before they act, then compare the
 * change and finally check the client against the server. Player and Smithy are looked up anew at
 * each use and are read inside the lambdas handed to the game.
 */
namespace Vantorel.Journeys.Equipment;

public sealed class SmithyJourneys
{
    static UserMain Player => UserMain.instance;

    /// <summary>
    /// The lookup is forced non-null, so use it only once the road to the smithy has arrived there.
    /// </summary>
    static UI_Smithy Smithy => (UI_Smithy)UIManager.instance.FindUIBase(UI_InfoType.UI_Smithy)!;

    [Fact]
    public void Three_pieces_made_from_a_design_are_kept_when_the_smithy_is_left_at_once()
    {
        using var game = Roads.FromMenu("Smithy", UI_InfoType.UI_Smithy).Click("Type1").Click("Sub1").Wait(0.2f);
        // The design comes from the ids the list holds after the two clicks, so the test names no
        // table id; First throws if none of them is of Magic grade.
        var design = game.Ask(() =>
            Smithy.Designs.First(id =>
                TableDataManager.Instance.get_EquipmentTableData(id)!.grade == EquipmentGrade.Magic
            )
        );
        // Pieces of this design may be held already, so the checks compare with the count taken
        // before.
        int Pieces() => Player.get_EquipItemEnumerator().Count(pair => pair.Value.tableID == design);
        var before = game.Ask(Pieces);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));

        game.Click($"Design{design}").Click("More").Click("More").Wait(0.1f);
        Assert.Equal(3, game.Ask(() => Smithy.SettingCount));
        // m_nMakeGold is the price of one piece while three are set, hence the factor, taken as a
        // long.
        var price = game.Ask(() => 3L * Smithy.m_nMakeGold);
        game.See(UtilMain.NumAddComma(price))
            .Click("Make")
            .Until(() => Player.playerPoint(PointType.Gold) == gold - price, 5);
        // The price is taken at once; the pieces join the bag once the effect has played.
        Assert.Equal(before, game.Ask(Pieces));

        // Leaving before the popup: the pieces and the price stay.
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
        Assert.Equal(before + 3, game.Ask(Pieces));
        // A second count after a second would catch pieces that are added twice or taken away
        // late.
        game.Wait(1);
        Assert.Equal(before + 3, game.Ask(Pieces));
        Assert.Equal(gold - price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.CompareWithServer();

        game.Restart().EnterLobby();
        Assert.Equal(before + 3, game.Ask(Pieces));
    }

    [Fact]
    public void A_double_click_on_make_makes_one_piece_and_charges_once()
    {
        using var game = Roads.FromMenu("Smithy", UI_InfoType.UI_Smithy).Click("Type1").Click("Sub1").Wait(0.2f);
        var design = game.Ask(() =>
            Smithy.Designs.First(id =>
                TableDataManager.Instance.get_EquipmentTableData(id)!.grade == EquipmentGrade.Magic
            )
        );
        int Pieces() => Player.get_EquipItemEnumerator().Count(pair => pair.Value.tableID == design);
        var (before, gold) = (game.Ask(Pieces), game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.Click($"Design{design}").Wait(0.1f);
        var price = game.Ask(() => (long)Smithy.m_nMakeGold);

        // A triple click's second press comes as the first make is answered, its result not yet shown, and the third
        // just after.
        game.Do(() =>
            {
                var make = Sight.PointOn(Smithy.Node.GetAllInChildren<Button>().First(b => b.Node.Name == "Make"))!;
                Hands.PressAgainOnAnswer(make.Value);
                // This proves the moment is the right one: the third press must land while replies
                // are still held back.
                Assert.True(NetManager.instance.HoldsReplies);
                // Down and up each get a step of their own, so that the game sees a whole press.
                InputFeed.SetButton(MouseButton.Left, true);
                Hands.Step();
                InputFeed.SetButton(MouseButton.Left, false);
                Hands.Step();
            })
            .Wait(3);

        Assert.Equal(gold - price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.False(game.Ask(() => Sight.Shows(nameof(PopUpUI.AlertPop))));
        // The wait ends at the first new piece; the further second gives an unwanted second one
        // time to show.
        game.Until(() => Pieces() == before + 1, 5).Wait(1);
        Assert.Equal(before + 1, game.Ask(Pieces));
        game.CompareWithServer();
    }

    [Fact]
    public void The_makeable_box_keeps_only_what_the_materials_allow_and_the_count_stops_at_what_can_be_paid()
    {
        using var game = Roads.FromMenu("Smithy", UI_InfoType.UI_Smithy);
        var all = game.Ask(() => Smithy.Designs.Count);
        game.Click("Toggle").Wait(0.2f);
        var makeable = game.Ask(() => Smithy.Designs.ToArray());
        // At least one design must stay and at least one must go: on an empty list the check below
        // would pass without testing a thing.
        Assert.InRange(makeable.Length, 1, all - 1);
        Assert.True(game.Ask(() => makeable.All(Smithy.CheckEquipMatCount)));

        game.Click("Maximum").Wait(0.1f);
        var most = game.Ask(() => Smithy.m_nResultMakeCnt);
        Assert.Equal(most, game.Ask(() => Smithy.SettingCount));
        game.Click("More").Wait(0.1f);
        Assert.Equal(most, game.Ask(() => Smithy.SettingCount));
    }
}
