namespace Vantorel.Journeys.Equipment;

public sealed class GearSwapJourneys
{
    static UserMain Player => UserMain.instance;

    static UI_EquipRuneChange Swap =>
        (UI_EquipRuneChange)UIManager.instance.FindUIBase(UI_InfoType.UI_EquipRuneChange)!;

    /// <summary>
    /// The swap dims the hero page it was opened from, and that page's buttons beside its window are out of reach: a
    /// press or a resting pointer on the dimmed tabs, or on a full rune bag's "+", reached the page beneath, whose shut
    /// "+" laid its reason over the swap's window.
    /// </summary>
    [Fact]
    public void The_hero_page_beneath_the_swap_takes_no_press_nor_pointer()
    {
        using var game = Roads
            .HeroTab(Roads.EquipmentTab)
            .Click("Swap Gear")
            .Until(UI_InfoType.UI_EquipRuneChange)
            .Wait(0.3f);
        var reached = game.Ask(() =>
        {
            var tab = Scenes.Find("Tab4")!.Get<Button>()!;
            var seen = tab.Collider.Bounds.Center;
            return Pointer.ButtonAt(UIManager.instance.UICamera.WorldToScreenPoint(seen).XY()) == tab;
        });
        Assert.False(reached, "The hero page's Runes tab beneath the swap's dim takes presses.");
    }

    [Fact]
    public void All_gear_moves_to_the_strongest_fitting_hero_and_the_screen_closes_back_to_the_equipment_tab()
    {
        using var game = Roads
            .HeroTab(Roads.EquipmentTab)
            .Click("Swap Gear")
            .Until(UI_InfoType.UI_EquipRuneChange)
            .Wait(0.3f);
        // The top bar stays bright over the hero page's dim as the swap's own, so it names the swap.
        Assert.Equal("Swap Gear", game.Ask(() => UIManager.instance.TopUIcont.Title));
        var viewed = game.Ask(() => GameData.SelectedUnit!.idx);
        var candidates = game.Ask(() => Swap.Candidates.Select(hero => hero.idx).ToArray());
        Assert.DoesNotContain(viewed, candidates);
        Assert.True(
            game.Ask(() =>
            {
                var kind = Player.get_UnitData(viewed)!.unitTableData;
                return Swap.Candidates.All(hero =>
                    hero.unitTableData.weaponType == kind.weaponType && hero.unitTableData.armorType == kind.armorType
                );
            })
        );
        Assert.True(game.Ask(() => Swap.Candidates[0].power == Swap.Candidates.Max(hero => hero.power)));

        // The back key in the comparison returns to the list; entering again compares with the first candidate.
        game.Click("SwapBoth").Wait(0.2f);
        Assert.Equal(EquipRuneChangeUIState.Equip, game.Ask(() => Swap.m_pState));
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal(EquipRuneChangeUIState.Select, game.Ask(() => Swap.m_pState));
        game.Click("SwapBoth").Wait(0.2f);
        var other = game.Ask(() => Swap.m_pChangeUnitData!.idx);
        Assert.Equal(candidates[0], other);

        int[] Worn(int hero) => [.. Player.get_UnitData(hero)!.equipmentArr.Select(piece => piece?.idx ?? 0)];
        int[] Runes(int hero) => [.. Player.get_UnitData(hero)!.WornRunes.Select(rune => rune.idx).Order()];
        var (mine, theirs) = (game.Ask(() => Worn(viewed)), game.Ask(() => Worn(other)));
        var (myRunes, theirRunes) = (game.Ask(() => Runes(viewed)), game.Ask(() => Runes(other)));
        game.Click("SwapBoth").Until(UI_InfoType.UnitInfo);
        game.Until(() => Worn(other).SequenceEqual(mine), 5);
        Assert.Equal(theirs, game.Ask(() => Worn(viewed)));
        Assert.Equal(myRunes, game.Ask(() => Runes(other)));
        Assert.Equal(theirRunes, game.Ask(() => Runes(viewed)));
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));
        game.CompareWithServer();
    }
}
