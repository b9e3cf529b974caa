/*
 * Drives the hero page with key presses and clicks and checks after a press which window is open,
 * how many popups lie over it and whether the player's goods changed. The two tab journeys each
 * hand a list of windows to PressThrough, which opens them one after another in a single game and
 * puts them through the same presses. The compose journey is written out step by step because its
 * window passes through several states: choosing, paired, and showing a result. Goods are compared
 * as text snapshots from Holdings, taken once the setup that changes them is done.
 */
namespace Vantorel.Journeys.Equipment;

/// <summary>Return and Escape on the hero page's equipment and rune tabs: a press does one thing, to the topmost layer.</summary>
public sealed class GearKeyJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitInfoUI Page => Roads.HeroPage;

    /// <summary>
    /// Looked up again on each read, so a condition polled by Until sees the tab as it is then. The
    /// tab must already be on the page, since the null check is waived.
    /// </summary>
    static EquipUI Gear => Page.Node.GetInChildren<EquipUI>()!;

    static RuneUI Runes => Page.Node.GetInChildren<RuneUI>()!;

    /// <summary>A window of a tab, how it is opened, and the popup that its help or choice button puts over it.</summary>
    sealed record Window(string Name, Action<Game> Open, Func<bool> IsOpen, string? Popup = null);

    /// <summary>What no press in these windows may change: the goods, and every piece and rune with its growth.</summary>
    static string Holdings() =>
        string.Join(
            ' ',
            Player.playerPoint(PointType.Gold),
            Player.playerPoint(PointType.Dia),
            string.Join(
                ',',
                Player
                    .get_EquipItemEnumerator()
                    .Select(pair =>
                        $"{pair.Key}:{pair.Value.equipRefNum}:{pair.Value.equipTransNum}:{pair.Value.equipUnitIdx}"
                    )
            ),
            string.Join(
                ',',
                Player
                    .get_RuneItemEnumerator()
                    .Select(pair => $"{pair.Key}:{pair.Value.runeRef}:{pair.Value.tableID}:{pair.Value.equipUnitIdx}")
            )
        );

    static int Popups() => PopUpManager.instance.get_PopNum();

    /// <summary>
    /// Opens each window in turn. Return sends nothing and opens at most one popup, which Escape then closes alone; a
    /// popup over the window takes both keys; one more Escape closes the window and leaves the page.
    /// </summary>
    static void PressThrough(Game game, Window[] windows)
    {
        // One baseline serves the whole list, so a change made in an earlier window can't slip
        // into a later comparison.
        var held = game.Ask(Holdings);
        foreach (var window in windows)
        {
            window.Open(game);
            game.Until(window.IsOpen).Wait(0.3f);

            // A fixed wait, because the expected outcome is that the window stays and there is no
            // change to wait for.
            game.Press(Key.Return).Wait(0.4f);
            Assert.InRange(game.Ask(Popups), 0, 1);
            Assert.True(game.Ask(window.IsOpen), $"Return closed the {window.Name}");
            // Return may or may not raise a popup. If it did, it has to go before the next steps,
            // which count on the window being topmost.
            if (game.Ask(Popups) == 1)
                game.Press(Key.Escape).Until(() => Popups() == 0).Wait(0.2f);
            Assert.True(game.Ask(window.IsOpen), $"Escape went past the popup to the {window.Name}");

            if (window.Popup is { } button)
            {
                game.Click(button).Until(() => Popups() == 1).Wait(0.2f);
                game.Press(Key.Escape).Until(() => Popups() == 0).Wait(0.2f);
                Assert.True(game.Ask(window.IsOpen), $"Escape over its popup closed the {window.Name}");
            }
            Assert.Equal(held, game.Ask(Holdings));

            // No popup is left here, so this Escape must reach the window. Still being on UnitInfo
            // shows that the same press did not also leave the page.
            game.Press(Key.Escape).Wait(0.3f);
            Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
            Assert.False(game.Ask(window.IsOpen), $"Escape left the {window.Name} open");
            Assert.Equal(0, game.Ask(Popups));
        }
        Assert.Equal(held, game.Ask(Holdings));
        // With the last window closed nothing lies over the page, so one more Escape has to lead
        // to the unit list.
        game.Press(Key.Escape).Until(UI_InfoType.UnitList);
    }

    /// <summary>Taps the first piece in view that passes the test and opens its detail window.</summary>
    static Game Detail(Game game, Func<EquipmentData, bool> test)
    {
        // FindIndex counts from zero and gives -1 when nothing matches, while the piece names
        // count from one: a match at index 4 clicks Piece5. The assertion stops a miss before it
        // turns into a click on Piece0.
        var at = game.Ask(() => Gear.equipDataList.Take(18).ToList().FindIndex(piece => test(piece)));
        Assert.True(at >= 0);
        return game.Click($"Piece{at + 1}").Until(() => Gear.selectEquipWindow != null).Wait(0.2f);
    }

    [Fact]
    public void On_the_equipment_tab_each_press_closes_only_the_top_window_and_Return_spends_nothing()
    {
        using var game = Roads.HeroTab(Roads.EquipmentTab);
        // The entries share one game and run in this order, so clicks on Order and the filters
        // come before the later entries too. Order is clicked for the enhance window and again for
        // the transcendence window; moving or removing an entry changes what the next ones start
        // from.
        PressThrough(
            game,
            [
                new("detail window", g => Detail(g, _ => true), () => Gear.selectEquipWindow != null),
                new(
                    "relic window",
                    g => Detail(g, piece => piece is { equipUnitIdx: 0, isRelics: true }).Click("EquipmentTab/Relics"),
                    () => Gear.equipUIState == BaseUIStat.Relics,
                    "RelicHelp"
                ),
                new(
                    "enhance window",
                    g =>
                        Detail(g.Click("Order").Wait(0.2f), piece => piece is { equipUnitIdx: 0, isRelics: false })
                            .Click("EquipmentTab/Enhance"),
                    () => Gear.equipUpgradeWindow != null
                ),
                new(
                    "transcendence window",
                    g =>
                        Detail(g.Click("Order").Click("Filter4").Wait(0.2f), piece => piece.isTrans)
                            .Click("EquipmentTab/Transcend"),
                    () => Gear.equipTransWindow != null,
                    "TranscendHelp"
                ),
                new("sale list", g => g.Click("Filter1").Wait(0.2f).Click("Sell"), () => Gear.saleWindow != null),
            ]
        );
    }

    [Fact]
    public void On_the_rune_tab_each_press_closes_only_the_top_window_and_Return_spends_nothing()
    {
        using var game = Roads.HeroTab(Roads.RuneTab);
        // Hides the class's own Detail within this journey: it taps the first rune without
        // searching for a kind.
        Game Detail(Game g) => g.Click("Rune1").Until(() => Runes.selectRuneWindow != null).Wait(0.2f);
        PressThrough(
            game,
            [
                new("detail window", g => Detail(g), () => Runes.selectRuneWindow != null),
                new(
                    "enhance window",
                    g => Detail(g).Click("RuneTab/Enhance"),
                    () => Runes.runeUpgradeWindow != null,
                    "AutoEnhance"
                ),
                new("compose window", g => g.Click("ComposeRunes"), () => Runes.runeComposeWindow != null),
                new(
                    "conversion window",
                    g => Detail(g).Click("RuneTab/ConvertRune"),
                    () => Runes.runeConversionWindow != null,
                    "ConversionHelp"
                ),
                new("sale list", g => g.Click("SellRunes"), () => Runes.saleWindow != null),
            ]
        );
    }

    [Fact]
    public void In_the_compose_window_each_press_does_one_thing_while_choosing_when_paired_and_over_its_result()
    {
        using var game = Roads.HeroTab(Roads.EquipmentTab).Click("Order").Wait(0.2f);
        // Searches the whole list, not only the pieces in view, and throws if none fits. Passing
        // the first piece's idx as skip guarantees that the second is a different one.
        int Fresh(int skip = 0) =>
            game.Ask(() =>
                Gear
                    .equipDataList.First(piece =>
                        piece.idx != skip
                        && piece
                            is { equipUnitIdx: 0, equipGrade: EquipmentGrade.Normal, equipRefNum: 0, isRelics: false }
                    )
                    .idx
            );
        var first = Fresh();
        GearGrowthJourneys.EnhanceToTop(game, first);
        var second = Fresh(first);
        GearGrowthJourneys.EnhanceToTop(game, second);
        bool IsOpen() => Gear.equipComposeWindow != null;
        // Finds the position anew on each tap, so a piece is followed by its idx even if the list
        // order has changed.
        Game Tap(int piece) =>
            game.Click($"Piece{game.Ask(() => Gear.equipDataList.ToList().FindIndex(shown => shown.idx == piece)) + 1}")
                .Wait(0.2f);
        void Choose()
        {
            Tap(first).Until(() => Gear.selectEquipWindow != null).Click("Compose").Until(IsOpen).Wait(0.3f);
            Assert.Equal(first, game.Ask(() => Gear.equipComposeWindow!.MainEquipData!.idx));
        }
        // Taken after both pieces are enhanced, so that their growth doesn't count as a change
        // made by a key press.
        var held = game.Ask(Holdings);

        // Choosing, and then paired: Return sends nothing and the window stays; Escape closes it alone.
        Choose();
        game.Press(Key.Return).Wait(0.4f);
        Assert.True(game.Ask(IsOpen), "Return closed the compose window while choosing");
        // With the compose window open, the same tap that opened the detail window before now sets
        // the material.
        Tap(second);
        Assert.Equal(second, game.Ask(() => Gear.equipComposeWindow!.MaterialEquipIdx));
        game.Press(Key.Return).Wait(0.4f);
        Assert.True(game.Ask(IsOpen), "Return closed the paired compose window");
        Assert.Equal(0, game.Ask(Popups));
        Assert.Equal(held, game.Ask(Holdings));
        game.Press(Key.Escape).Wait(0.3f);
        Assert.False(game.Ask(IsOpen), "Escape left the compose window open");
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));

        // Over its result, a press closes the result popup and nothing under it; then Escape closes the window.
        Choose();
        Tap(second).Click("ComposeNow");
        game.Until(PopUpUI.ItemUpgradeResultPop, 10).Wait(0.3f);
        // The new baseline for the presses over the result. It must differ from the old one, or
        // the later equality would hold even if nothing had been composed.
        var made = game.Ask(Holdings);
        Assert.NotEqual(held, made);
        game.Press(Key.Return).Until(() => Popups() == 0).Wait(0.3f);
        Assert.True(game.Ask(IsOpen), "Return over the result closed the compose window");
        // The result is still on show in the window, so the next Return is pressed in that state,
        // with no popup to take it.
        Assert.True(game.Ask(() => Scenes.FindAll<ItemIconObj>().Any(icon => icon.Node.Name == "ResultPiece")));
        game.Press(Key.Return).Wait(0.4f);
        Assert.True(game.Ask(IsOpen), "Return closed the compose window over its result");
        Assert.Equal(made, game.Ask(Holdings));
        game.Press(Key.Escape).Wait(0.3f);
        Assert.False(game.Ask(IsOpen), "Escape left the compose window open over its result");
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        game.CompareWithServer().Press(Key.Escape).Until(UI_InfoType.UnitList);
    }
}
