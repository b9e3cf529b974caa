/*
 * Plays the ways a piece of gear grows: enhancement, composition, transcendence, relics and a
 * hero's dedicated equipment. Shown finds a piece on the grid by a condition and Index turns its
 * position into the idx that later checks use; EnhanceToTop repeats whole enhancements for the
 * composition journey. The usual path is to read gold, cost and materials, press the button, wait
 * until the effect or the reply is over, and compare with the earlier readings. Several journeys
 * hide or close a window in the middle of its effect, and others let the client believe what the
 * server will refuse. Most end with CompareWithServer or a restart, which tells a kept result from
 * one held by the client alone.
 */
using System.Text.RegularExpressions;

namespace Vantorel.Journeys.Equipment;

public sealed class GearGrowthJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitInfoUI Page => Roads.HeroPage;

    /// <summary>
    /// Resolved at each use, so the windows read through it belong to the page that is open at that
    /// moment.
    /// </summary>
    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    static Game OnEquipmentTab() => Roads.HeroTab(Roads.EquipmentTab);

    /// <summary>The grid position, among the first rows, of a piece that passes <paramref name="test"/>.</summary>
    static int Shown(Game game, Func<EquipmentData, bool> test, int skip = -1) =>
        game.Ask(() => Tab.equipDataList.Take(18).ToList().FindIndex(piece => piece.idx != skip && test(piece)));

    /// <summary>
    /// Turns a grid position into the piece's idx, which stays good when the grid is sorted anew or
    /// pieces leave it. A position of -1, meaning that Shown found nothing, fails here.
    /// </summary>
    static int Index(Game game, int position) => game.Ask(() => Tab.equipDataList[position].idx);

    [Fact]
    public void A_piece_is_enhanced_from_its_detail_window_with_one_return_press_that_sends_once_and_is_kept()
    {
        using var game = OnEquipmentTab().Click("Order").Wait(0.2f);
        // The piece starts unrefined, so that one successful attempt must bring it to exactly 1.
        var at = Shown(
            game,
            piece => piece is { equipUnitIdx: 0, isMaxUpgrade: false, equipRefNum: 0, isRelics: false }
        );
        var main = Index(game, at);
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("EquipmentTab/Enhance");
        game.Until(() => Tab.equipUpgradeWindow != null).Wait(0.3f);
        Assert.Equal(BaseUIStat.UPGRADE, game.Ask(() => Tab.equipUIState));
        // The window and EquipmentManager must agree on the main piece before anything is fed to
        // it.
        Assert.Equal(main, game.Ask(() => EquipmentManager.instence.Get_MainData()!.idx));

        // Return with nothing to feed only says so.
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        game.Press(Key.Return).See(game.Ask(() => Texts.PopUp.ChooseGearAndMaterials));
        game.Wait(2.5f);

        // Without the skip the search could return the main piece itself, which is also free and
        // unrefined and may be of a low grade.
        var material = Shown(
            game,
            piece =>
                piece is { equipUnitIdx: 0, equipRefNum: 0, isTransState: false }
                && piece.equipGrade <= EquipmentGrade.Magic,
            skip: main
        );
        var fed = Index(game, material);
        game.Click($"Piece{material + 1}").Wait(0.7f);
        Assert.True(game.Ask(() => Tab.equipUpgradeWindow!.CheckMaterialEquipList(fed)));
        // Cost and chance are read while the material is still in the window, since a finished
        // attempt empties it.
        var cost = game.Ask(() => Tab.equipUpgradeWindow!.Cost);
        var chance = game.Ask(() => Tab.equipUpgradeWindow!.UpgradePer);
        Assert.True(chance > 0);
        game.Shot("EnhanceReady");

        game.Press(Key.Return).Wait(0.2f);
        // The first Return has started the effect, and Presenting stays true while it runs.
        Assert.True(game.Ask(() => Tab.equipUpgradeWindow!.Presenting));
        // Return is pressed again in the middle of the effect. A second attempt sent by it would
        // show as gold paid twice in the next check.
        game.Press(Key.Return).Until(() => !Tab.equipUpgradeWindow!.Presenting).Wait(0.3f);
        Assert.Equal(gold - cost, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Null(game.Ask(() => Player.get_EquipItemData(fed)));
        Assert.Empty(
            game.Ask(() => Tab.equipUpgradeWindow!.MaterialEquipIconList.Select(icon => icon.inIdx).ToArray())
        );
        // The attempt may fail, so the level reached is noted here and compared after the restart,
        // whichever it is.
        var refine = game.Ask(() => Player.get_EquipItemData(main)!.equipRefNum);
        // The chance counts in ten-thousandths: 2500 is one in four and 10000 is certain. Only a
        // certain attempt allows a claim about the level.
        if (chance >= 10000)
            Assert.Equal(1, refine);
        game.Shot("EnhanceDone");

        game.Press(Key.Escape).Until(() => Tab.equipUpgradeWindow == null);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.equipUIState));
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        game.CompareWithServer();

        // The restart loads the account again, so the level reached and the loss of the fed piece
        // must come from what the server kept.
        game.Restart().EnterLobby();
        Assert.Equal(refine, game.Ask(() => Player.get_EquipItemData(main)!.equipRefNum));
        Assert.Null(game.Ask(() => Player.get_EquipItemData(fed)));
    }

    /// <summary>The refine level that the hero page's left panel shows on the hero's worn piece of a slot.</summary>
    static string WornLevel(int slot) =>
        Page
            .Node.Find($"Worn{slot}")!
            .GetAllInChildren<RPGTextMesh>()
            .Where(label => label.PlainText is ['+', ..] or "M")
            .Select(label => label.PlainText)
            .Single();

    [Fact]
    public void A_worn_piece_enhanced_from_the_hero_page_shows_its_new_level_in_its_slot_on_every_tab()
    {
        using var game = Roads.HeroList().Click("Hero1").Until(UI_InfoType.UnitInfo);
        // The array counts slots from 0 and the panel from 1, so equipmentArr[0] is the piece
        // under Worn1.
        var weapon = game.Ask(() => Page.ShownHero!.equipmentArr[0]!.idx);
        var before = game.Ask(() => Player.get_EquipItemData(weapon)!.equipRefNum);
        // A weapon at its top refine could not be enhanced, and the journey would fail later with
        // a less telling message.
        Assert.False(
            game.Ask(() => Player.get_EquipItemData(weapon)!.isMaxUpgrade),
            "the first hero's weapon can grow"
        );
        Assert.Equal($"+{before}", game.Ask(() => WornLevel(1)));

        // Waits for the window of this very weapon, not just for any detail window.
        game.Click("Worn1")
            .Until(() => Tab.selectEquipWindow != null && Tab.selectEquipWindow.equipData?.idx == weapon);
        game.Click("EquipmentTab/Enhance").Until(() => Tab.equipUpgradeWindow != null);
        // Read through the tab on each call, so the loops and waits below see the present window
        // and not an earlier one.
        EquipUpgradeWindow Window() => Tab.equipUpgradeWindow!;
        // Tells which pieces may be fed: free, unrefined, low in grade, without relics or
        // transcendence, and not already among the materials. Without the last condition the
        // search could find the same piece again, and pressing it would not raise the count.
        bool Feeds(EquipmentData piece) =>
            piece is { equipUnitIdx: 0, equipRefNum: 0, isTransState: false, isRelics: false }
            && piece.equipGrade <= EquipmentGrade.Magic
            && !Window().CheckMaterialEquipList(piece.idx);
        // The grid shows weapons alone once the worn weapon was touched; any kind feeds it, the lowest first.
        game.Click("Filter1").Click("Order").Until(() => Tab.equipDataList.Take(18).Any(Feeds));
        // Feeds one piece at a time until the attempt is certain or ten are in.
        while (game.Ask(() => Window().UpgradePer < 10000 && Window().MaterialCount < 10))
        {
            var material = Shown(game, Feeds, skip: weapon);
            Assert.True(material >= 0, "the veteran has common pieces to feed");
            var count = game.Ask(() => Window().MaterialCount);
            // The loop goes on only when the window has counted the piece; otherwise the next
            // search could pick it a second time.
            game.Click($"Piece{material + 1}").Until(() => Window().MaterialCount > count);
        }
        // Return leads either to the effect or to a question, so the wait accepts both and the
        // next step looks which it was.
        game.Press(Key.Return).Until(() => Window().Presenting || PopUpManager.instance.get_PopNum() > 0);
        // A piece at a high refine asks first whether to go on.
        if (game.Ask(() => PopUpManager.instance.get_PopNum() > 0))
            game.Click("Yes");
        game.Until(() => Player.get_EquipItemData(weapon)!.equipRefNum == before + 1, 15)
            .Until(() => !Window().Presenting);
        // The label for the new level: a weapon raised from 4 to 5 shows +5, or M if 5 is as far
        // as it goes.
        var after = game.Ask(() => Player.get_EquipItemData(weapon) is { isMaxUpgrade: true } ? "M" : $"+{before + 1}");

        // The slot follows under the open window, and keeps it on each tab after the window closed.
        game.Until(() => WornLevel(1) == after, 2);
        game.Press(Key.Escape).Until(() => Tab.equipUpgradeWindow == null);
        foreach (var tab in new[] { 1, 2, 3, 4 })
        {
            // Tabs are named from 1 and UnitInfoType counts from 0, so Tab3 must give the value 2.
            // Waiting for it keeps the label from being read on the previous tab.
            game.Click($"Tab{tab}").Until(() => Page.nowTabType == (UnitInfoType)(tab - 1));
            Assert.Equal(after, game.Ask(() => WornLevel(1)));
        }
    }

    /// <summary>
    /// Enhances a common piece from its detail window until it is at its top refine, feeding common pieces until each
    /// attempt is certain and watching the chance bar glide to each new chance; the gold spent.
    /// </summary>
    internal static long EnhanceToTop(Game game, int main)
    {
        // Searches the whole grid by idx, unlike Shown, which looks at the first 18 places. The
        // callers know which piece they want, wherever it stands.
        var at = game.Ask(() => Tab.equipDataList.ToList().FindIndex(piece => piece.idx == main));
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("EquipmentTab/Enhance");
        game.Until(() => Tab.equipUpgradeWindow != null).Wait(0.3f);
        EquipUpgradeWindow Window() => Tab.equipUpgradeWindow!;
        var spent = 0L;
        // Runs until the piece reports its top refine, so one that is already there costs nothing
        // and returns 0.
        for (var attempt = 0; game.Ask(() => !Player.get_EquipItemData(main)!.isMaxUpgrade); attempt++)
        {
            // Ends the journey if the level stops rising, where the loop would otherwise never
            // finish.
            Assert.True(attempt < 20, "twenty attempts bring a common piece to its top refine");
            // Each attempt begins with an empty window and is filled again until it is certain or
            // holds ten pieces.
            while (game.Ask(() => Window().UpgradePer < 10000 && Window().MaterialCount < 10))
            {
                var material = Shown(
                    game,
                    piece =>
                        piece is { equipUnitIdx: 0, equipRefNum: 0, isTransState: false, isRelics: false }
                        && piece.equipGrade <= EquipmentGrade.Magic
                        && !Window().CheckMaterialEquipList(piece.idx),
                    skip: main
                );
                Assert.True(material >= 0, "the veteran has common pieces to feed");
                // The chance before this piece is where the bar's glide begins, and the lower
                // limit for the check below.
                var before = game.Ask(() => Window().UpgradePer);
                // The wait is kept very short, so that the bar is caught on its way and not at its
                // end.
                game.Click($"Piece{material + 1}").Wait(0.05f);
                // Both are read in one Ask, so that they describe the same moment of the glide.
                var (chance, shown) = game.Ask(() => (Window().UpgradePer, Window().BarShown));
                Assert.True(chance > before);
                // The bar glides to the new chance rather than jumping there.
                Assert.InRange(shown, before / 10000f - 0.001f, Math.Min(1, chance / 10000f) - 0.001f);
                // Lets the bar arrive before the next piece, so each glide starts from a known
                // place. The bar ends at full: a chance of 12000 gives 1.2, which is cut to 1.
                game.Until(() => Math.Abs(Window().BarShown - Math.Min(1, Window().UpgradePer / 10000f)) < 0.001f);
            }
            // The cost is added before the press, while the materials that decide it are still in
            // the window.
            spent += game.Ask(() => Window().Cost);
            var level = game.Ask(() => Player.get_EquipItemData(main)!.equipRefNum);
            game.Press(Key.Return).Until(() => Window().Presenting);
            game.Until(() => !Window().Presenting, 10).Wait(0.2f);
            // The result popup is closed if it came; it would stand over the grid when the next
            // pieces are tapped.
            if (game.Popups.Contains(nameof(PopUpUI.ItemUpgradeResultPop)))
                game.Click("ResultOk").Wait(0.3f);
            // An attempt may raise the piece by one or leave it as it was; it must not lower it or
            // skip a level.
            Assert.InRange(game.Ask(() => Player.get_EquipItemData(main)!.equipRefNum), level, level + 1);
            // The materials are gone after the attempt, which is what lets the next round start
            // filling from nothing.
            Assert.Equal(0, game.Ask(() => Window().MaterialCount));
        }
        game.Press(Key.Escape).Until(() => Tab.equipUpgradeWindow == null).Wait(0.2f);
        // The callers subtract this sum from the gold they read before, so it has to cover each
        // attempt made here.
        return spent;
    }

    [Fact]
    public void Two_common_pieces_enhanced_to_their_top_refine_compose_into_one_of_the_next_grade_and_it_is_kept()
    {
        using var game = OnEquipmentTab().Click("Order").Wait(0.2f);
        // Gives the idx of a free, unrefined piece of the Normal grade. The second call passes
        // over the first piece, so the two to be composed are different.
        int Fresh(int skip = 0) =>
            Index(
                game,
                Shown(
                    game,
                    piece =>
                        piece
                            is { equipUnitIdx: 0, equipGrade: EquipmentGrade.Normal, equipRefNum: 0, isRelics: false },
                    skip
                )
            );
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        var first = Fresh();
        // The top refine is asked of the piece before it grows, and the level it reaches is held
        // against that figure.
        var top = game.Ask(() => Player.get_EquipItemData(first)!.get_MaxUpgradeNum());
        var spent = EnhanceToTop(game, first);
        Assert.Equal(top, game.Ask(() => Player.get_EquipItemData(first)!.equipRefNum));
        Assert.Equal(gold - spent, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.Shot("EnhancedToTheTop");
        var second = Fresh(first);
        spent += EnhanceToTop(game, second);
        game.CompareWithServer();

        // The first opens the compose window as its main piece; the second is tapped in as the material.
        var kind = game.Ask(() => Player.get_EquipItemData(first)!.table.equipmentType);
        // The position is looked up again, since the grid may have changed while the two pieces
        // were enhanced and their materials used up.
        var at = game.Ask(() => Tab.equipDataList.ToList().FindIndex(piece => piece.idx == first));
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("Compose");
        game.Until(() => Tab.equipComposeWindow != null).Wait(0.3f);
        at = game.Ask(() => Tab.equipDataList.ToList().FindIndex(piece => piece.idx == second));
        game.Click($"Piece{at + 1}").Wait(0.2f);
        Assert.Equal(second, game.Ask(() => Tab.equipComposeWindow!.MaterialEquipIdx));
        var price = game.Ask(() => (long)TableDataManager.Instance.get_EquipmentNeedCpsGold(EquipmentGrade.Normal));
        // The highest idx in the bag so far. The composed piece is recognised by a higher one: if
        // the highest was 812, a new maximum of 813 is the piece just made.
        var newest = game.Ask(() => Player.get_EquipItemEnumerator().Max(pair => pair.Key));
        // The first piece leaving the bag shows that the composition went through; the further
        // wait gives the window's effect time to play.
        game.Click("ComposeNow").Until(() => Player.get_EquipItemData(first) == null, 10).Wait(2.5f);

        Assert.Null(game.Ask(() => Player.get_EquipItemData(second)));
        var made = game.Ask(() => Player.get_EquipItemEnumerator().Max(pair => pair.Key));
        Assert.True(made > newest);
        // The result is one grade above its two parts, of the same type, and starts again without
        // refine.
        Assert.Equal(
            (EquipmentGrade.Magic, kind, 0),
            game.Ask(() =>
            {
                var piece = Player.get_EquipItemData(made)!;
                return (piece.equipGrade, piece.table.equipmentType, piece.equipRefNum);
            })
        );
        // One sum covers the whole journey: with 100,000 at the start, 30,000 spent on enhancing
        // and a price of 5,000, there must be 65,000 left.
        Assert.Equal(gold - spent - price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.CompareWithServer();

        game.Restart().EnterLobby();
        Assert.Equal(EquipmentGrade.Magic, game.Ask(() => Player.get_EquipItemData(made)!.equipGrade));
        Assert.Null(game.Ask(() => Player.get_EquipItemData(first)));
    }

    [Fact]
    public void The_transcendence_preview_never_changes_the_owned_piece_short_materials_send_nothing_and_a_refusal_frees_the_button()
    {
        using var game = OnEquipmentTab();
        // Wants a free Set piece that is neither transcended nor ready for it. First throws when
        // the account has none.
        var set = game.Ask(() =>
            Player
                .get_EquipItemEnumerator()
                .Select(pair => pair.Value)
                .First(piece =>
                    piece is { equipUnitIdx: 0, equipGrade: EquipmentGrade.Set, isTransState: false, isTrans: false }
                )
                .idx
        );
        var name = game.Ask(() => Player.get_EquipItemData(set)!.itemData.get_ItemName());
        // This piece has not grown enough to show the detail window's button: the tab opens the window.
        game.Do(() => Page.AddEquipTransWindow(Player.get_EquipItemData(set)!));
        game.Until(() => Tab.equipTransWindow != null).Wait(0.3f);
        Assert.Equal(EquipTransWindow.UISTATE.TRANS, game.Ask(() => Tab.equipTransWindow!.uiState));
        // Opening the window shows the next step, and the owned piece must still be at step 0.
        Assert.Equal(0, game.Ask(() => Player.get_EquipItemData(set)!.equipTransNum));
        // PreviewAt(1) gives the piece as it would be after one step. Its name has to differ, or
        // seeing it on the screen would prove nothing.
        var transcended = game.Ask(() => Player.get_EquipItemData(set)!.PreviewAt(1).itemData.get_ItemName());
        Assert.NotEqual(name, transcended);
        // The name carries markup that the screen does not print as text, so tags are cut out:
        // <b>Blade</b> is looked for as Blade.
        game.See(Regex.Replace(transcended, "<[^>]+>", ""));

        // Runs only when the account is short of materials; with enough in hand the press would
        // not bring this message.
        if (!game.Ask(() => Tab.equipTransWindow!.materialsHeld))
        {
            var before = game.Ask(() => Player.playerPoint(PointType.Gold));
            game.Click("TranscendNow").See(game.Ask(() => Texts.PopUp.NotEnoughMaterials));
            Assert.Equal(before, game.Ask(() => Player.playerPoint(PointType.Gold)));
            game.Press(Key.Escape).Wait(0.3f);
        }

        // The game believes the materials held; the server refuses, and the button works again.
        game.Do(() =>
        {
            var piece = Player.get_EquipItemData(set)!;
            // Gives the client 999 of each material for step 1 and tells the server nothing. Init
            // then makes the window count them again.
            foreach (
                var id in TableDataManager
                    .Instance.get_EquipTransMakeInfoTableData(piece.tableID)!
                    .get_EquipTransMatIdxList(1)!
            )
                Player.add_EquipMatItem([id, 999], null);
            Tab.equipTransWindow!.Init(Tab, piece, false);
        });
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));
        // The popup is the answer to a request that the client let through, so the button has to
        // be looked at after it.
        game.Click("TranscendNow").Until(() => PopUpManager.instance.get_PopNum() > 0).Wait(0.3f);
        Assert.True(game.Ask(() => Tab.equipTransWindow!.buttonOn));
        Assert.Equal(gold, game.Ask(() => Player.playerPoint(PointType.Gold)));
        // Escape peels off one layer at a time: first the message, then the transcendence window,
        // then the hero page.
        game.Press(Key.Escape).Wait(0.3f);
        game.Press(Key.Escape).Until(() => Tab.equipTransWindow == null);
        game.Press(Key.Escape).Until(UI_InfoType.UnitList);
        // After the preview, the shortage and the refusal, the owned piece still has its old step
        // and its old name.
        Assert.Equal(0, game.Ask(() => Player.get_EquipItemData(set)!.equipTransNum));
        Assert.Equal(name, game.Ask(() => Player.get_EquipItemData(set)!.itemData.get_ItemName()));
    }

    [Fact]
    public void A_set_piece_at_its_top_refine_transcends_from_its_detail_window_for_its_ores_and_gold_and_keeps_it()
    {
        using var game = OnEquipmentTab().Click("Filter4").Wait(0.2f);
        // isTrans marks a piece that is ready to transcend, so its detail window offers the button
        // used below.
        var at = Shown(game, piece => piece is { equipUnitIdx: 0, isTrans: true });
        Assert.True(at >= 0, "the veteran has a set piece refined as far as it goes");
        var piece = Index(game, at);
        var name = game.Ask(() => Player.get_EquipItemData(piece)!.itemData.get_ItemName());
        // Pairs each material's id with the count needed for step 1, so First is the id and Second
        // the amount.
        var recipe = game.Ask(() =>
        {
            var row = TableDataManager.Instance.get_EquipTransMakeInfoTableData(
                Player.get_EquipItemData(piece)!.tableID
            )!;
            return row.get_EquipTransMatIdxList(1)!.Zip(row.get_EquipTransMatCntList(1)!).ToArray();
        });
        // Counts what the player holds of each material in the recipe's order. The ItemData is
        // built with an amount of 0 because it serves only to ask for the count held.
        int[] Ores() =>
            game.Ask(() =>
                recipe.Select(ore => new ItemData(ItemType.EquipMat, ore.First, 0).get_ItemTypeCount()).ToArray()
            );
        var ores = Ores();
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));

        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("EquipmentTab/Transcend");
        game.Until(() => Tab.equipTransWindow != null).Wait(0.3f);
        Assert.True(game.Ask(() => Tab.equipTransWindow!.materialsHeld));
        // Has to be read before the press, since the window closes itself on success.
        var cost = game.Ask(() => Tab.equipTransWindow!.upgradeCost);
        game.Click("TranscendNow").Until(PopUpUI.EquipTransResultPop, 10).Wait(0.3f).Shot("GearTranscended");

        Assert.Equal(1, game.Ask(() => Player.get_EquipItemData(piece)!.equipTransNum));
        Assert.NotEqual(name, game.Ask(() => Player.get_EquipItemData(piece)!.itemData.get_ItemName()));
        Assert.Equal(gold - cost, game.Ask(() => Player.playerPoint(PointType.Gold)));
        // Each material must fall by exactly its own amount: 50 held and 20 needed leave 30.
        Assert.Equal(ores.Zip(recipe, (held, ore) => held - ore.Second), Ores());
        Assert.True(game.Ask(() => Tab.equipTransWindow == null));
        game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopNum() == 0);
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        game.CompareWithServer();

        game.Restart().EnterLobby();
        Assert.Equal(1, game.Ask(() => Player.get_EquipItemData(piece)!.equipTransNum));
    }

    [Fact]
    public void A_transcendence_window_hidden_in_the_middle_of_its_effect_shows_the_new_options_and_the_next_step_when_back()
    {
        using var game = OnEquipmentTab().Click("Filter4").Wait(0.2f);
        var at = Shown(game, piece => piece is { equipUnitIdx: 0, isTrans: true });
        var piece = Index(game, at);
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("EquipmentTab/Transcend");
        game.Until(() => Tab.equipTransWindow != null).Wait(0.3f);

        // Input being taken is the sign that the effect has begun, so the window is hidden in the
        // middle of it.
        game.Click("TranscendNow").Until(() => UIManager.instance.InputTaken);
        game.Do(() => Tab.equipTransWindow!.Node.SetActive(false)).Wait(0.3f);
        // Hiding the window must give the input back at once, or the player could press nothing
        // while it is away.
        Assert.False(game.Ask(() => UIManager.instance.InputTaken));
        // The result is not shown over whatever stands there while the window is hidden; it waits
        // for the window to return.
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        game.Do(() => Tab.equipTransWindow!.Node.SetActive(true)).Until(PopUpUI.EquipTransResultPop).Wait(0.3f);
        // The interrupted effect and the return of the window must not each bring a result of
        // their own.
        Assert.Equal(1, game.Ask(() => PopUpManager.instance.get_PopNum()));
        Assert.Equal(1, game.Ask(() => Player.get_EquipItemData(piece)!.equipTransNum));
        // The window must be ready for the following step and not still offer the one just paid
        // for.
        Assert.Equal(EquipTransWindow.UISTATE.TRANS_UPGRADE, game.Ask(() => Tab.equipTransWindow!.uiState));
        Assert.True(game.Ask(() => Tab.equipTransWindow!.buttonOn));
        game.CompareWithServer();
    }

    [Fact]
    public void A_relic_is_added_to_a_unique_piece_for_its_price_and_one_relic()
    {
        using var game = OnEquipmentTab();
        var at = Shown(game, piece => piece is { equipUnitIdx: 0, isRelics: true });
        var piece = Index(game, at);
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null);
        // A piece that takes relics is still enhanced from the same window, unless it is ready to transcend.
        Assert.Equal(!game.Ask(() => Player.get_EquipItemData(piece)!.isTrans), game.CanClick("EquipmentTab/Enhance"));
        game.Wait(0.3f).Shot("RelicPieceWindow").Click("EquipmentTab/Relics");
        game.Until(() => Tab.equipRelicsWindow != null).Wait(0.3f);
        Assert.Equal(BaseUIStat.Relics, game.Ask(() => Tab.equipUIState));
        // The window has chosen a relic by itself on opening, and this id tells which stock must
        // fall.
        var relic = game.Ask(() => Tab.equipRelicsWindow!.selectedRelicId);
        // Gold, stock and price are taken in one reading before the press. The price is widened to
        // long to match the gold it is subtracted from.
        var (gold, relics, price) = game.Ask(() =>
            (
                Player.playerPoint(PointType.Gold),
                new ItemData(ItemType.EtcIt, relic, 0).get_ItemTypeCount(),
                (long)DefineClass.RelicPrice
            )
        );

        game.Click("ApplyRelic").Wait(2);
        // The first relic slot was filled if it holds any stat at all; which one it got is left
        // open.
        Assert.NotEqual(
            StatType.None,
            game.Ask(() => Player.get_EquipItemData(piece)!.opTypeList[EquipRelicsWindow.FirstRelicSlot])
        );
        Assert.Equal(gold - price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.Equal(relics - 1, game.Ask(() => new ItemData(ItemType.EtcIt, relic, 0).get_ItemTypeCount()));
        game.Shot("RelicAdded");
        game.Press(Key.Escape).Until(() => Tab.equipUIState == BaseUIStat.NONE);
        game.CompareWithServer();
    }

    [Fact]
    public void A_relic_window_hidden_in_the_middle_of_its_effect_shows_the_new_relic_when_back_and_adds_another()
    {
        using var game = OnEquipmentTab();
        // The list pattern asks that the last option but one is still empty, whatever the last one
        // holds, so there is room for a relic.
        var at = Shown(game, piece => piece is { equipUnitIdx: 0, isRelics: true, opTypeList: [.., StatType.None, _] });
        var piece = Index(game, at);
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("EquipmentTab/Relics");
        game.Until(() => Tab.equipRelicsWindow != null).Wait(0.3f);
        var (gold, price) = game.Ask(() => (Player.playerPoint(PointType.Gold), (long)DefineClass.RelicPrice));
        // Finds a relic's label and asks whether the row around it is switched on. IsActiveSelf
        // looks at the row's own switch and not at the window above it.
        bool RelicRowShown(int relic) =>
            game.Ask(() => Tab.equipRelicsWindow!.Node.Find($"RelicMax{relic}")!.Parent!.IsActiveSelf);
        Assert.False(RelicRowShown(1));

        game.Click("ApplyRelic").Until(() => UIManager.instance.InputTaken);
        // The relic's row stays off while the effect runs, so the outcome is not given away early.
        Assert.False(RelicRowShown(1));
        game.Do(() => Tab.equipRelicsWindow!.Node.SetActive(false)).Wait(0.3f);
        Assert.False(game.Ask(() => UIManager.instance.InputTaken));
        game.Do(() => Tab.equipRelicsWindow!.Node.SetActive(true)).Wait(0.3f);
        // The effect was cut short, so the return of the window has to bring up the new row by
        // itself.
        Assert.True(RelicRowShown(1));
        Assert.False(RelicRowShown(2));

        // Proves that the interrupted window is usable again: the second relic goes into the slot
        // after the first.
        game.Click("ApplyRelic").Wait(2);
        Assert.NotEqual(
            StatType.None,
            game.Ask(() => Player.get_EquipItemData(piece)!.opTypeList[EquipRelicsWindow.FirstRelicSlot + 1])
        );
        // Two relics, two payments: the interruption must neither charge again nor let one go
        // free.
        Assert.Equal(gold - 2 * price, game.Ask(() => Player.playerPoint(PointType.Gold)));
        Assert.True(RelicRowShown(2));
        game.CompareWithServer();
    }

    /// <summary>
    /// The piece is made by the server's reply, so the chat hears of it once, also when its window is hidden or its
    /// screen closed before the effect has played out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dedicated_equipment_made_as_its_window_goes_in_the_middle_of_its_effect_is_announced_once(bool closed)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Takes a hero who can have dedicated equipment and has none at place 1, so the press
        // below makes it and does not raise it.
        var (hero, piece, ready) = game.Ask(() =>
        {
            var hero = Player.Heroes.First(hero =>
                hero.unitTableData.haveDedicatedEquip && hero.getDedicatedEquipLv(1) == 0
            );
            return (
                hero.idx,
                hero.unitTableData.getDedicatedEquipTableData(1)!.IDX,
                DefineClass.EnableDedicatedEquip_UnitTrans
            );
        });
        // The server must accept the request, so it is told of the hero's transcendence. The
        // client has already loaded the hero and is not restarted, so its copy is set in the next
        // line.
        game.Server.SetTranscendence(game.PlayerId, hero, ready);
        game.Do(() => Player.get_UnitData(hero)!.transNum = ready);
        // The chat has to be signed in before the piece is made, or its announcement could be
        // missed.
        OpenHero(game, hero).UntilFromOutside(() => ChatReady.SignedIn);
        // Counts the chat lines about this one piece, so that announcements of other items do not
        // disturb the result.
        static int Announced(int piece) =>
            NetSocketManager.instance.MsgList.Count(line =>
                line is { kind: ChatKind.GET_ITEM } && line.itemIdx == piece
            );
        // Inactive nodes are included because the journey hides the window and must still find it
        // to bring it back.
        static DedicatedEquipWindow? Window() => Page.Node.GetInChildren<DedicatedEquipWindow>(includeInactive: true);

        var before = game.Ask(() => Announced(piece));
        // Goes on as soon as the effect has taken the input, and does not wait for the effect to
        // end.
        game.Click("Signature").Wait(0.3f).ClickAndGoOn("RaiseDedicated").Until(() => UIManager.instance.InputTaken);
        if (closed)
            game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        else
            game.Do(() => Window()!.Node.SetActive(false));
        // The announcement must arrive even though the effect was never seen to its end.
        game.UntilFromOutside(() => Announced(piece) > before);
        if (!closed)
        {
            game.Do(() => Window()!.Node.SetActive(true)).Wait(0.3f);
            Assert.Equal(1, game.Ask(() => Window()!.level));
            Assert.True(game.Ask(() => Window()!.buttonOn));
        }
        // Leaves time for a second announcement, which would otherwise come after the count.
        game.Wait(2);
        Assert.Equal(before + 1, game.Ask(() => Announced(piece)));
        Assert.Equal(1, game.Ask(() => Player.get_UnitData(hero)!.getDedicatedEquipLv(1)));
        game.CompareWithServer();
    }

    /// <summary>
    /// Opens the hero page on a given hero without searching the list. The hero is selected first,
    /// because the page opened by Replace is expected to show that one, and the wait ends only when
    /// it does.
    /// </summary>
    static Game OpenHero(Game game, int hero) =>
        game.Do(() =>
            {
                GameData.SelectedUnit = Player.get_UnitData(hero);
                UIManager.instance.Replace(new UnitInfoArgs());
            })
            .Until(() => Page.ShownHero != null && Page.ShownHero.idx == hero)
            .Wait(0.3f);

    [Fact]
    public void Dedicated_equipment_of_a_hero_not_yet_transcended_enough_says_how_far_and_sends_nothing()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Wants a hero below the needed transcendence, so that the first press is refused by the
        // client itself.
        var hero = game.Ask(() =>
            Player
                .Heroes.First(hero =>
                    hero.unitTableData.haveDedicatedEquip && hero.transNum < DefineClass.EnableDedicatedEquip_UnitTrans
                )
                .idx
        );
        OpenHero(game, hero);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));

        game.Click("Signature").Wait(0.3f);
        Assert.Equal(0, game.Ask(() => Page.Node.GetInChildren<DedicatedEquipWindow>()!.level));
        // The message names the transcendence needed, so the expected text is built from the same
        // constant as the condition above.
        game.Click("RaiseDedicated")
            .See(game.Ask(() => Texts.PopUp.DedicatedNeedsTranscendence(DefineClass.EnableDedicatedEquip_UnitTrans)));
        Assert.Equal(gold, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.Press(Key.Escape).Wait(0.3f);

        // The game believes the hero ready; the server does not, and the button works again after its refusal.
        game.Do(() => Player.get_UnitData(hero)!.transNum = DefineClass.EnableDedicatedEquip_UnitTrans);
        // A popup comes this time from a request that was sent, and it must not leave the button
        // dead.
        game.Click("RaiseDedicated").Until(() => PopUpManager.instance.get_PopNum() > 0).Wait(0.3f);
        Assert.True(game.Ask(() => Page.Node.GetInChildren<DedicatedEquipWindow>()!.buttonOn));
        Assert.Equal(0, game.Ask(() => Player.get_UnitData(hero)!.getDedicatedEquipLv(1)));
        Assert.Equal(gold, game.Ask(() => Player.playerPoint(PointType.Gold)));
        // The first Escape takes the message and the second the dedicated window; the hero page
        // under them has to remain.
        game.Press(Key.Escape).Wait(0.3f).Press(Key.Escape).Wait(0.3f);
        Assert.Null(game.Ask(() => Page.Node.GetInChildren<DedicatedEquipWindow>()));
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
    }
}
