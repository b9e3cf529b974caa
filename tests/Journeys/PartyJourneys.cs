namespace Vantorel.Journeys;

public sealed class PartyJourneys
{
    [Fact]
    public void A_party_set_by_click_and_by_drag_fights_and_is_kept()
    {
        using var game = OpenStage(Game.Start(Account.Veteran));
        var was = Party(game);
        game.Click("Edit party");
        Assert.False(game.CanClick("Start"));

        int newcomer = Listed(game, 7);
        game.Click("Hero7").Click("Slot1").Click("Slot2").Click("Slot3").Drag("Slot4", "Slot6");
        int[] expected = [newcomer, was[2], was[1], was[5], was[4], was[3]];
        Assert.Equal(expected, Party(game));

        game.Press(Key.Escape).Click("Start").Until(BattleState.Battle);
        Assert.Equal(expected, game.Ask(() => GameData.battlePartyList));
        Assert.Equal(expected, Party(OpenStage(game.Restart())));
    }

    [Fact]
    public void Presets_are_kept_apart_and_the_one_chosen_last_comes_back()
    {
        using var game = OpenStage(Game.Start(Account.Veteran));
        var first = Party(game);
        game.Click("NewPreset").Click("Start").See("not ready");
        game.Click("Edit party").Click("Hero8").Click("Slot4").Click("Done").Click("Start").See("not ready");
        game.Click("Edit party").Click("AutoParty");
        var second = Party(game);
        Assert.DoesNotContain(0, second);
        Assert.NotEqual(first, second);

        game.Press(Key.Escape).Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
        game.Restart().EnterLobby().Click("Menu").Click("Parties").Wait(0.1f);
        Assert.Equal(second, Party(game));
        Assert.Equal(first, Party(game.Click("Preset1")));
    }

    [Fact]
    public void The_combination_details_close_by_either_key_and_leave_the_edits_alone()
    {
        using var game = OpenStage(Game.Start(Account.Veteran));
        var edited = Party(game.Click("Edit party").Click("Hero1"));
        Assert.Contains(0, edited);
        foreach (var key in new[] { Key.Escape, Key.Return })
        {
            game.Click("Combinations").Until(UI_InfoType.DetailPartyCombieInfo);
            Assert.Equal(edited, Party(game.Press(key).Until(UI_InfoType.StageInfoEnter)));
        }
    }

    [Fact]
    public void Scrolling_the_list_never_hands_the_selection_to_another_hero()
    {
        using var game = OpenStage(Game.Start(Account.Veteran));
        game.Click("NewPreset").Click("Edit party");
        int chosen = Listed(game, 1);
        game.Click("Hero1").TurnWheel("Hero13", -30).Wait(1).Click("Slot1");
        Assert.Contains(Party(game)[0], new[] { 0, chosen });
    }

    [Fact]
    public void Every_front_stand_shows_its_heros_figure_in_the_picture_of_the_entry()
    {
        // Drawn from the start, the figures are painted on other threads while the frames go on, as a player's are.
        using var game = OpenStage(Game.Start(Account.Veteran, new() { ShowWindow = true }))
            .Until(UI_InfoType.StageInfoEnter);
        game.Shot("party-entry-stands");
        var stands = game.Ask(() =>
            Editor
                .Node.GetAllInChildren<PartySlot>()
                .Where(slot => slot.Hero != null && slot.FigureShown != null)
                .Select(slot => slot.FigureShown == true)
                .ToArray()
        );
        Assert.Equal([true, true, true], stands);
    }

    /// <summary>
    /// The list's flags follow the party as the editor holds it: a hero placed in front or as a tag partner wears the
    /// story party's flag at once, one taken out no longer does, and no flag covers a mark.
    /// </summary>
    [Fact]
    public void The_party_flags_of_the_editors_list_follow_the_party_and_leave_every_cards_marks_in_sight()
    {
        using var game = OpenStage(Game.Start(Account.Veteran)).Click("Edit party").Wait(0.5f);
        var (partner, front) = (Listed(game, 7), Listed(game, 8));
        var (leftPartner, leftFront) = (Party(game)[3], Party(game)[0]);
        game.Click("Hero7").Click("Slot4").Click("Hero8").Click("Slot1").Until(() => Editor.partyUnitList[0] == front);
        Assert.Equal(partner, game.Ask(() => Editor.partyUnitList[3]));
        Assert.Equal(["PartyIcon_1", "PartyIcon_1"], game.Ask(() => new[] { Flag(partner), Flag(front) }));
        Assert.All(
            game.Ask(() => new[] { Flag(leftPartner), Flag(leftFront) }),
            flag => Assert.NotEqual("PartyIcon_1", flag)
        );
        Assert.True(game.Ask(() => Scenes.FindAll<HeroIcon>().Count(card => card.PartyFlag.IsActive)) > 3);
        Assert.Empty(game.Ask(() => LayoutFaults.FlagsOverMarks().ToArray()));

        static string Flag(int hero) =>
            Editor.unitInvenList.Single(icon => icon.Node.IsActive && icon.unitData?.idx == hero) is var card
            && card.PartyFlag.IsActive
                ? card.PartyFlag.Require<Sprite>().SpriteName
                : "";
    }

    /// <summary>
    /// Edit party and the editor's Done are one button in one place: a double click on it opens the editor and leaves
    /// it open, and one on Done closes it and leaves it closed, for the answer to the first press changed what the
    /// button offers.
    /// </summary>
    [Fact]
    public void A_double_click_on_edit_party_or_on_done_opens_or_closes_the_editor_once()
    {
        using var game = OpenStage(Game.Start(Account.Veteran));
        foreach (var (press, editing) in new[] { ("Edit party", true), ("Done", false) })
        {
            var at = game.Ask(() =>
            {
                Hands.Until(() => Pointer.InputEnabled && !Pointer.HoldsBack, "the entry to take presses", 10);
                return Sight
                    .PointOn(
                        Button.All.First(button =>
                            button.Node.GetAllInChildren<RPGTextMesh>().Exists(label => label.PlainText == press)
                        )
                    )!
                    .Value;
            });
            game.Do(() => Hands.TapAt(at, 2));
            Assert.Equal(editing, game.Ask(() => ((SetPartyUI)Editor).bShowUnitInven));
            Assert.Equal(!editing, game.CanClick("Start"));
        }
    }

    /// <summary>
    /// A tag partner's slot pressed while every hero stands in the party lists them all in use and says so; one taken
    /// out is free again, and the note goes.
    /// </summary>
    [Fact]
    public void An_empty_slot_with_every_hero_in_the_party_says_that_none_is_free()
    {
        using var game = OpenStage(Game.Start(Account.AfterTutorial));
        var note = game.Ask(() => Texts.StageUI.NoFreeHero);
        var party = Party(game);
        Assert.Contains(0, party);
        Assert.Equal(party.Count(hero => hero > 0), game.Ask(() => UserMain.instance.Heroes.Count()));
        game.Click("Slot5").Until(() => Editor.ListedHeroes.Count > 0).See(note);
        Assert.False(game.Ask(() => Editor.AnyFree));
        game.Shot("party-no-free-hero");

        game.Click("Hero1");
        Assert.True(game.Ask(() => Editor.AnyFree));
        Assert.DoesNotContain(note, game.Ask(() => Sight.Texts()));
    }

    static Game OpenStage(Game game) =>
        game.EnterLobby()
            .Do(() =>
            {
                GameData.SelectedDungeonData.set_Dungeon(StageIndex.Of(DungeonType.DungeonEasy, 1, 2));
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            });

    static PartyEditor Editor => UIManager.instance.NowUiBase()!.Node.GetInChildren<PartyEditor>()!;

    static int[] Party(Game game) => game.Ask(() => Editor.partyUnitList.ToArray());

    static int Listed(Game game, int place) => game.Ask(() => Editor.ListedHeroes[place - 1].idx);
}
