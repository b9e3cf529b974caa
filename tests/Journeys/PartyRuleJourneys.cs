namespace Vantorel.Journeys;

/// <summary>The rules of the modes whose entry screens embed a party editor, tried on a veteran's heroes.</summary>
public sealed class PartyRuleJourneys
{
    static UserMain User => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>
    /// An entry screen's Start wears its lock while the party it holds could not start, before it is pressed, and takes
    /// it off once a hero stands in front; a press on it says why and starts nothing.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.StageInfoEnter))]
    [InlineData(nameof(UI_InfoType.AbyssTowerStageEnterUI))]
    [InlineData(nameof(UI_InfoType.RaidInfoEnterUI))]
    [InlineData(nameof(UI_InfoType.MazeStageInfoEnter))]
    [InlineData(nameof(UI_InfoType.ArenaBattleEnterUI))]
    public void Start_wears_its_lock_while_the_party_cannot_start_and_says_why(string entry)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(UnmarkedLocks.Install);
        var told = game.Ask(() => Texts.PopUp.PartyNotReady);
        game.Do(() => Alone.Open(entry)).Until(entry);
        game.Do(() =>
        {
            Array.Clear(Editor().partyUnitList);
            Editor().refreshPartyInfo();
        });
        game.Until(() => StartButton().LockMessage == told).Hover("Start").Shot($"start-locked-{entry}");
        // Its tag stands where it hides none of the entry's lines (a floor's effect, the recommended power).
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        var battles = game.Ask(() => BattleManager.instance.battleState);
        game.Click("Start").Until(PopUpUI.TimePop).See(told);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0, 10);
        Assert.Equal(battles, game.Ask(() => BattleManager.instance.battleState));
        Assert.Equal(entry, game.Screen);

        game.Do(() =>
        {
            Editor().partyUnitList[0] = User.get_PartyInfo(0).First(hero => hero > 0);
            Editor().refreshPartyInfo();
        });
        // Another rule of the mode may still shut it (the raid's entries of the day), but not the party.
        game.Until(() => StartButton().LockMessage != told);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static SetPartyUI Editor() => Scenes.Find<SetPartyUI>()!;

        static Button StartButton() => Button.All.Single(button => button.Node.IsActive && button.Node.Name == "Start");
    }

    /// <summary>
    /// The entries whose party is not a stage's wear their lock before the press too: the maze's Go and the rumble party's
    /// Save while one of the nine slots is empty, the rumble final's Start while a back slot stands behind an empty front
    /// one, scouting's Send while no hero is placed. A press says why and sends nothing; once the party is fit the lock
    /// comes off.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.UI_MazeEnter), "EnterMaze")]
    [InlineData(nameof(UI_InfoType.RumbleFinalEnterUI), "Start")]
    [InlineData(nameof(UI_InfoType.ScoutInfoUI), "Send")]
    [InlineData(nameof(UI_InfoType.SetRumblePartyUI), "Save")]
    public void The_button_that_sends_a_party_wears_its_lock_while_the_party_is_unfit(string entry, string name)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(UnmarkedLocks.Install).Do(Wiretap.Install);
        game.Do(() => Alone.Open(entry)).Until(entry);
        var told = game.Ask(() =>
            entry is nameof(UI_InfoType.UI_MazeEnter) or nameof(UI_InfoType.SetRumblePartyUI)
                ? Texts.Rumble.FillEverySlot
                : Texts.PopUp.PartyNotReady
        );
        game.Do(() => Refit(entry, fit: false));
        game.Until(() => Shown().LockMessage == told).Hover(name).Shot($"sends-locked-{entry}");
        int sent = game.Ask(() => Wiretap.Requests.Count);
        game.Click(name).Until(PopUpUI.TimePop).See(told);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0, 10);
        Assert.Equal((entry, sent), (game.Screen, game.Ask(() => Wiretap.Requests.Count)));

        game.Do(() => Refit(entry, fit: true));
        game.Until(() => Shown().LockMessage == null);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        Button Shown() => Button.All.Single(button => button.Node.IsActive && button.Node.Name == name);
    }

    static void Refit(string entry, bool fit)
    {
        switch (entry)
        {
            case nameof(UI_InfoType.UI_MazeEnter) or nameof(UI_InfoType.SetRumblePartyUI):
                var nine = UIManager.instance.NowUiBase()!.Node.GetInChildren<SetNineParty>(includeInactive: true)!;
                Array.Clear(nine.partyUnitList);
                if (fit)
                    nine.TouchAutoPartyBtn();
                nine.refreshPartyInfo();
                break;
            case nameof(UI_InfoType.RumbleFinalEnterUI):
                // Four survivors stand in slots 1 to 4: the first moved to the empty fifth leaves the fourth unbacked.
                Scenes.Find<RumbleFinalEnterUI>()!.dragChangePartyUnit(0, 4);
                break;
            default:
                var scout = Scenes.Find<ScoutInfoUI>()!;
                Array.Clear(scout.partyUnitList);
                if (fit)
                    foreach (var (place, hero) in User.Heroes.OrderByDescending(hero => hero.level).Take(6).Index())
                        scout.partyUnitList[place] = hero.idx;
                scout.refreshPartyInfo();
                break;
        }
    }

    /// <summary>
    /// A trial admits one role: while its party holds a hero of another, Start wears the trial's own reason before the
    /// press, a press tells it once and sends nothing, and the lock comes off once only the admitted role stands in it.
    /// </summary>
    [Fact]
    public void A_trial_entry_is_shut_while_its_party_holds_a_hero_of_another_role()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(UnmarkedLocks.Install).Do(Wiretap.Install);
        game.Do(() =>
            {
                Select(() => GameData.SelectedDungeonData.dungeonType == DungeonType.HardShip);
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            })
            .Until(nameof(UI_InfoType.StageInfoEnter));
        var (told, admitted, other) = game.Ask(() =>
        {
            int role = Tables.get_WorldTableData(GameData.SelectedDungeonData.worldIndex)!.dgnCraftType;
            var heroes = User.Heroes.ToLookup(hero => (int)hero.unitTableData.attackType == role);
            return (
                Texts.DgnUI.OnlyRoleMayEnter(TextData.UnitAtkType[role]),
                heroes[true].First().idx,
                heroes[false].First().idx
            );
        });
        game.Do(() => Seat(admitted, other));
        game.Until(() => StartButton().LockMessage == told).Hover("Start").Shot("trial-start-locked");
        int sent = game.Ask(() => Wiretap.Requests.Count);
        game.Click("Start").Until(PopUpUI.TimePop).See(told);
        Assert.Equal(1, game.Ask(() => PopUpManager.instance.get_PopNum()));
        game.Until(() => PopUpManager.instance.get_PopNum() == 0, 10);
        Assert.Equal((nameof(UI_InfoType.StageInfoEnter), sent), (game.Screen, game.Ask(() => Wiretap.Requests.Count)));
        // Auto-repeat and its sweeps ask the same party rule before they open.
        Assert.True(game.Ask(() => Editor().check_PartySettingErr(false)));

        game.Do(() => Seat(admitted));
        game.Until(() => StartButton().LockMessage == null);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static void Seat(params int[] heroes)
        {
            Array.Clear(Editor().partyUnitList);
            heroes.CopyTo(Editor().partyUnitList, 0);
            Editor().refreshPartyInfo();
        }

        static SetPartyUI Editor() => Scenes.Find<SetPartyUI>()!;

        static Button StartButton() => Button.All.Single(button => button.Node.IsActive && button.Node.Name == "Start");
    }

    [Fact]
    public void Each_mode_loads_checks_and_stores_its_own_party()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(Hardship).Do(Maze).Do(Combination).Do(FriendBattle).Do(SoulTower).Do(NineSlots);
    }

    static void Hardship()
    {
        Select(() => GameData.SelectedDungeonData.dungeonType == DungeonType.HardShip);
        int world = GameData.SelectedDungeonData.worldIndex;
        // The trial admits the one role its row names.
        var barred = User.Heroes.ToLookup(hero =>
            (int)hero.unitTableData.attackType != Tables.get_WorldTableData(world)!.dgnCraftType
        );
        int allowed = barred[false].First().idx;
        User.set_spDuneonPartySave(world, [allowed, barred[true].First().idx, allowed, int.MaxValue]);

        var editor = Open(DungeonType.HardShip);
        Assert.Equal([allowed, 0, 0, 0, 0, 0], editor.partyUnitList);
        editor.TouchAutoPartyBtn();
        Assert.True(editor.set_SavePartyInfo());
        var party = User.get_spDungeonPartyIndex(world).Where(hero => hero > 0).ToArray();
        Assert.Equal(Math.Min(6, barred[false].DistinctBy(hero => hero.unitTableID).Count()), party.Length);
        Assert.Subset(barred[false].Select(hero => hero.idx).ToHashSet(), party.ToHashSet());
    }

    static void Maze()
    {
        var team = User.get_PartyInfo(0);
        User.set_monParties(PartyType.Maze, team[..2]);
        User.set_spDuneonPartySave(MazeManager.MazeBattlePartySaveIDX, [team[0], team[2], 0, team[1]]);
        var editor = Open(DungeonType.Maze);
        Assert.Equal([team[0], 0, 0, team[1], 0, 0], editor.partyUnitList);
        Assert.Equal(2, editor.ListedHeroes.Count);
        Assert.False(editor.check_PartySettingErr(false));
        MazeManager.instance.DedMonInIdxLst.Add(team[0]);
        Assert.True(editor.check_PartySettingErr(false));
    }

    static void Combination()
    {
        var row = Tables.DicPartyCombieTableData.Values.First();
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeon, row.idx);
        var editor = Open(DungeonType.CombieDungeon);
        editor.dragChangePartyUnit(0, 5);
        Assert.False(editor.partyOutUnit(User.get_UnitData(editor.partyUnitList[1])!));
        Assert.Equal(
            row.aCombieUnit,
            editor.partyUnitList[..3].Select(hero => User.get_UnitData(hero)?.unitTableID ?? 0)
        );
        Assert.Contains(row.idx, User.partyCombieList);
    }

    static void FriendBattle()
    {
        int[] attackers = [.. User.get_PartyInfo(0), 0];
        User.set_monParties(PartyType.ArenaAtk, attackers);
        Assert.Equal(attackers, Open(DungeonType.FriendBattle).partyUnitList);

        var arena = Open(DungeonType.Rank, PartyType.ArenaAtk);
        arena.partyOutUnit(User.get_UnitData(attackers[0])!);
        arena.set_SavePartyInfo();
        Assert.Equal(attackers, User.get_monParties(PartyType.ArenaAtk));
    }

    static void SoulTower()
    {
        Select(() => EventDgnManager.instance.bSoulTowerDfMode);
        var editor = Open(DungeonType.Event);
        editor.TouchAutoPartyBtn();
        foreach (var (emptied, isError) in new[] { (6, false), (5, true) })
        {
            editor.partyUnitList[emptied] = 0;
            Assert.Equal(isError, editor.check_PartySettingErr(false));
        }
    }

    static void NineSlots()
    {
        var team = User.get_PartyInfo(0)[..3];
        User.set_monParties(PartyType.Rumble, team);
        var editor = Resources.Instantiate<SetNineParty>(SetNineParty.Path, UIManager.instance.Node);
        editor.Init(PartyType.Rumble);
        Assert.Equal([team[2], team[1], team[0]], editor.ListedHeroes.Take(3).Select(hero => hero.idx));
        Assert.False(editor.partyInUnit(8, User.get_UnitData(team[0])!));
        Assert.True(editor.check_PartySettingErr(false));
        editor.TouchAutoPartyBtn();
        Assert.False(editor.check_PartySettingErr(false));
    }

    /// <summary>Selects the first stage of the tables that is wanted.</summary>
    internal static void Select(Func<bool> isWanted)
    {
        foreach (int stage in Tables.DicStageTableData.Keys)
        {
            GameData.SelectedDungeonData.set_Dungeon(stage);
            if (isWanted())
                return;
        }
    }

    static SetPartyUI Open(DungeonType dungeon, PartyType kind = PartyType.None)
    {
        var editor = UIManager.instance.Make_SetPartyUI(null);
        editor.set_PartyUI(null, dungeon, kind);
        editor.sortInvenList();
        return editor;
    }
}
