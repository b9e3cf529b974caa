/*
 * Plays selling and feeding many pieces at once from the hero page: equipment picked by hand,
 * equipment and runes picked by the filter, and enhancement materials picked by that same filter.
 * Each journey opens a tab through Roads, enters the mode, and compares the window's item list
 * with the bag and with the marks on the grid. Sales are checked by reading gold and total first,
 * confirming the popup, and waiting until the pieces have left the bag. The grid's buttons are
 * named from 1 while the lists count from 0, so Piece1 is equipDataList[0].
 */
namespace Vantorel.Journeys.Equipment;

public sealed class BulkSaleJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitInfoUI Page => Roads.HeroPage;

    /// <summary>
    /// Fetched anew at each use, so no journey holds on to a tab of a page that has been replaced.
    /// </summary>
    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    [Fact]
    public void Pieces_picked_in_the_grid_sell_together_for_their_total_and_the_list_stays_open_empty()
    {
        using var game = Roads.HeroTab(Roads.EquipmentTab).Click("Sell").Until(() => Tab.saleWindow != null);
        // equipUnitIdx holds the idx of the hero wearing the piece, and 0 means free. Selling must
        // leave no worn piece in the grid.
        Assert.True(game.Ask(() => Tab.equipDataList.All(piece => piece.equipUnitIdx == 0)));
        // The idx values are kept, not the positions, since they still name the pieces after the
        // sale.
        var picked = game.Ask(() => Tab.equipDataList.Take(3).Select(piece => piece.idx).ToArray());

        // The second press on Piece3 takes it off the list again, which leaves the first two.
        game.Click("Piece1").Click("Piece2").Click("Piece3").Click("Piece3").Wait(0.1f);
        Assert.Equal(picked[..2], game.Ask(() => Tab.saleWindow!.Items.Select(item => item.inIdx).ToArray()));
        // Puts the third piece back, so the total below covers all of picked.
        game.Click("Piece3").Wait(0.1f);
        var total = game.Ask(() => Tab.saleWindow!.SumPriceNum());
        // The total is grouped, as the game writes its figures.
        Assert.True(total >= 1000);
        game.See(game.Ask(() => UtilMain.NumAddComma(total)));
        Assert.Equal(
            total,
            game.Ask(() => picked.Sum(index => Player.get_EquipItemData(index)!.itemData.get_PriceNum()))
        );
        // Pressing an entry of the sale list removes it. With the first gone, picked[1..] remains,
        // and Piece1 is then added again so that three pieces are sold for the total already read.
        game.Click("Selling1").Wait(0.1f);
        Assert.Equal(picked[1..], game.Ask(() => Tab.saleWindow!.Items.Select(item => item.inIdx).ToArray()));
        game.Click("Piece1").Wait(0.1f);
        var gold = game.Ask(() => Player.playerPoint(PointType.Gold));

        game.Click("SellAll").Until(PopUpUI.NormalPop).Click("Yes");
        // The sale is complete on the client when none of the three is found in the bag; gold is
        // compared only after that.
        game.Until(() => picked.All(index => Player.get_EquipItemData(index) == null), 5);
        Assert.Equal(gold + total, game.Ask(() => Player.playerPoint(PointType.Gold)));
        // The sold pieces leave the list, but the window and the SELL state stay, ready for
        // another batch.
        Assert.Empty(game.Ask(() => Tab.saleWindow!.Items.ToArray()));
        Assert.Equal(BaseUIStat.SELL, game.Ask(() => Tab.equipUIState));
        game.CompareWithServer();

        // Escape must close the sale list alone and leave the hero page standing.
        game.Press(Key.Escape).Until(() => Tab.saleWindow == null);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.equipUIState));
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));

        // The sale button stays in reach while selling, and a second press closes the list.
        game.Click("Sell").Until(() => Tab.saleWindow != null).Click("Piece1").Wait(0.1f);
        game.Click("Sell").Until(() => Tab.saleWindow == null);
        Assert.Equal(BaseUIStat.NONE, game.Ask(() => Tab.equipUIState));
        // The list was closed with a piece still picked, so a mark left behind on the grid would
        // show up here.
        Assert.Empty(game.Ask(() => Tab.m_SelectIconMaskList.ToArray()));
    }
}

public sealed class SellFilterJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitInfoUI Page => Roads.HeroPage;

    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    [Fact]
    public void The_filter_fills_the_sale_list_with_each_unworn_piece_of_the_chosen_grades_once_and_remembers_them()
    {
        // Piece1 is picked by hand before the filter opens. The filled list must still match the
        // expected one exactly, so that piece may neither appear twice nor stay if it falls
        // outside the choice.
        using var game = Roads
            .HeroTab(Roads.EquipmentTab)
            .Click("Sell")
            .Until(() => Tab.saleWindow != null)
            .Click("Piece1")
            .Click("SaleFilter")
            .Until(() => Tab.sellFilterWindow != null)
            .Wait(0.2f);
        // The first opening: no grade, every type, only the unenhanced state.
        Assert.Empty(game.Ask(() => Tab.sellFilterWindow!.Grades.ToArray()));
        Assert.Equal([1, 2, 3, 4, 5], game.Ask(() => Tab.sellFilterWindow!.Types.Order().ToArray()));

        game.Click("Grade1").Click("Grade2").Click("State3").Wait(0.1f);
        // The expected pieces come from a helper of the journeys, not from the window under test,
        // and an empty set would make the comparison below worthless.
        var expected = game.Ask(() => Roads.LowUnenhancedGear());
        Assert.NotEmpty(expected);

        // Return is taken by the filter alone: the list is filled once and the sale is not asked about.
        game.Press(Key.Return).Until(() => Tab.sellFilterWindow == null).Wait(0.1f);
        Assert.Equal(expected, game.Ask(() => Tab.saleWindow!.Items.Select(item => item.inIdx).Order().ToArray()));
        Assert.False(game.Ask(() => PopUpManager.instance.get_PopupList().Any()));
        // Keeps the expected pieces that are marked on the grid. The result equals the whole list
        // only if none lacks its mark; marks on other pieces would not be noticed here.
        Assert.Equal(expected, game.Ask(() => expected.Where(Tab.m_SelectIconMaskList.Contains).ToArray()));

        // Opening the filter a second time shows the grades of the last OK instead of the empty
        // first choice.
        game.Click("SaleFilter").Until(() => Tab.sellFilterWindow != null);
        Assert.Equal([1, 2], game.Ask(() => Tab.sellFilterWindow!.Grades.Order().ToArray()));
        // Escape belongs to the topmost window: the filter goes and the sale list under it stays.
        game.Press(Key.Escape).Until(() => Tab.sellFilterWindow == null);
        Assert.True(game.Ask(() => Tab.saleWindow != null));
    }
}

public sealed class RuneBulkSaleJourneys
{
    static UserMain Player => UserMain.instance;

    static UnitInfoUI Page => Roads.HeroPage;

    static RuneUI Tab => Page.Node.GetInChildren<RuneUI>()!;

    [Fact]
    public void Runes_chosen_by_the_filter_sell_together_for_their_total()
    {
        using var game = Roads
            .HeroTab(Roads.RuneTab)
            .Click("SellRunes")
            .Until(() => Tab.saleWindow != null)
            .Click("SaleFilter")
            .Until(() => Tab.sellFilterWindow != null);
        // Runes start with the three stat kinds and no skill runes.
        Assert.Equal([1, 2, 3], game.Ask(() => Tab.sellFilterWindow!.Types.Order().ToArray()));
        game.Click("Grade1").Click("FilterOk").Until(() => Tab.sellFilterWindow == null).Wait(0.1f);
        var picked = game.Ask(() => Tab.saleWindow!.Items.Select(item => item.inIdx).ToArray());
        Assert.NotEmpty(picked);
        // A missing rune fails the pattern as well, because null does not match it. The others
        // must be of the Normal grade, unworn, and no SpRune, whose kind was left out of the
        // filter.
        Assert.True(
            game.Ask(() =>
                picked.All(index =>
                    Player.get_RuneData(index) is { grade: RuneGrade.Normal, equipUnitIdx: 0 } rune
                    && rune.runeTable.runeType != RuneType.SpRune
                )
            )
        );
        // Both are read before the sale, since a finished sale changes the gold and may empty the
        // list.
        var (gold, total) = (
            game.Ask(() => Player.playerPoint(PointType.Gold)),
            game.Ask(() => Tab.saleWindow!.SumPriceNum())
        );

        game.Click("SellAll").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => picked.All(index => Player.get_RuneData(index) == null), 5);
        Assert.Equal(gold + total, game.Ask(() => Player.playerPoint(PointType.Gold)));
        game.CompareWithServer();
    }
}

public sealed class MaterialFilterJourneys
{
    static UnitInfoUI Page => Roads.HeroPage;

    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    [Fact]
    public void The_filter_registers_only_pieces_the_workbench_takes_and_marks_exactly_those()
    {
        using var game = Roads.HeroTab(Roads.EquipmentTab).Click("Order").Wait(0.2f);
        // Looks for a free, unrefined piece in the first 24 places. FindIndex gives -1 when there
        // is none, which the next check catches before it becomes the button name Piece0.
        var at = game.Ask(() =>
            Tab
                .equipDataList.Take(24)
                .ToList()
                .FindIndex(piece => piece is { equipUnitIdx: 0, isMaxUpgrade: false, equipRefNum: 0, isRelics: false })
        );
        Assert.True(at >= 0);
        game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Click("EquipmentTab/Enhance");
        game.Until(() => Tab.equipUpgradeWindow != null)
            .Wait(0.3f)
            .Click("Auto Select")
            .Until(() => Tab.sellFilterWindow != null);
        game.Click("Grade1").Click("Grade2").Click("FilterOk").Wait(0.3f);

        // Where the lowest grade adds nothing, one warning covers the whole batch.
        if (game.Ask(() => PopUpManager.instance.get_PopNum() > 0))
            game.Click("Yes").Wait(0.3f);
        Assert.False(game.Ask(() => PopUpManager.instance.get_PopupList().Any()));
        var materials = game.Ask(() =>
            EquipmentManager.instence.Get_MatDataList().Select(piece => piece.idx).Order().ToArray()
        );
        // At least one piece must be found, or the comparisons below would hold for empty lists;
        // the upper limit is the window's own.
        Assert.InRange(materials.Length, 1, EquipSellFilterWindow.MostMaterials);
        // The materials are kept twice, in EquipmentManager and as icons in the window, and the
        // two must name the same pieces.
        Assert.Equal(
            materials,
            game.Ask(() => Tab.equipUpgradeWindow!.MaterialEquipIconList.Select(icon => icon.inIdx).Order().ToArray())
        );
        var main = game.Ask(() => EquipmentManager.instence.Get_MainData()!.idx);
        // The piece being enhanced is marked along with its materials: main 7 with materials 3 and
        // 9 gives the marks 3, 7, 9.
        Assert.Equal(materials.Append(main).Order(), game.Ask(() => Tab.m_SelectIconMaskList.Order().ToArray()));

        // OK with every grade taken off again picks nothing more, and says so.
        game.Click("Auto Select").Until(() => Tab.sellFilterWindow != null).Click("Grade1").Click("Grade2");
        game.Click("FilterOk").See(game.Ask(() => Texts.PopUp.ChooseGradeKindState));
        // The filter closes even though it picked nothing, and the materials registered before
        // must survive.
        Assert.True(game.Ask(() => Tab.sellFilterWindow == null));
        Assert.Equal(
            materials,
            game.Ask(() => EquipmentManager.instence.Get_MatDataList().Select(piece => piece.idx).Order().ToArray())
        );
    }
}
