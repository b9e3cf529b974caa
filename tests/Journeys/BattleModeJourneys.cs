/*
 * Fights battles of the modes beyond the plain story stages and checks their time limits, their
 * line-ups and the way they end. StartMode or StartStage brings a game to the battle, and the
 * tests then read the unit lists and the battle manager, or change them to force a situation such
 * as an empty slot or a clock at zero. Each test owns its game, so changes to the party or to a
 * unit's health don't reach the next one.
 */
namespace Vantorel.Journeys;

public sealed class BattleModeJourneys
{
    static BattleManager Battle => BattleManager.instance;
    static UnitManager Units => UnitManager.instance;

    [Theory]
    [InlineData(DungeonType.Rank, 90, 7)]
    [InlineData(DungeonType.FriendBattle, 90, 7)]
    [InlineData(DungeonType.GuildBattle, 90, 6)]
    [InlineData(DungeonType.Rumble, 60, 3)]
    [InlineData(DungeonType.RumbleFinal, 90, 6)]
    [InlineData(DungeonType.GuildRaid, 90, 6)]
    [InlineData(DungeonType.Maze, 90, 6)]
    [InlineData(DungeonType.AbyssTower, 90, 6)]
    [InlineData(DungeonType.CombieDungeon, 90, 6)]
    [InlineData(DungeonType.Event, 180, 4)]
    public void Each_mode_is_fought_to_a_result_and_handed_over(DungeonType mode, int seconds, int standing)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartMode(mode).Until(BattleState.Battle, 60);
        // The expected count is of the fighters standing as the battle opens, so it also catches a
        // hero left out or a waiting group fielded too early.
        Assert.Equal(
            (mode, seconds, standing),
            game.Ask(() => (Battle.battleDungeonType, Battle.roundPlayMaxTime, Battle.myTeamCount(0)))
        );

        // The handover differs by mode: some open one of these screens and others go straight back
        // to the menu. Any of them counts, as long as the battle doesn't stay on its result state.
        game.Until(BattleState.BattleResultUI, 400)
            .Until(() =>
                Main.Instance.MainState == MainState.Menu
                || UIManager.instance.NowKind
                    is UI_InfoType.BattleWin
                        or UI_InfoType.Result_UserBattle
                        or UI_InfoType.Result_SoulTowerDf
                        or UI_InfoType.UI_UnitGrowUpGuide
                        or UI_InfoType.RumbleResultUI
            );
    }

    /// <summary>Nothing of the battle stays over its result: a gauge that follows a fighter goes as the result opens.</summary>
    [Fact]
    public void A_fight_given_up_shows_its_result_clear_of_the_fighters_gauges()
    {
        using var game = Game.Start(Account.Contender)
            .EnterLobby()
            .StartMode(DungeonType.Rank)
            .Until(BattleState.Battle, 60)
            .Wait(3);
        game.Do(() => Battle.pauseGamePop()).Click("Yes").Until(BattleState.LoseEffect, 30);

        // A rival that rises again as the defeat plays (a revival, a partner tagged in) shows its gauge no more.
        game.Do(() => Units.monUnitList(0).First().revival_Unit(50)).Wait(0.5f);
        // Counted while the defeat still plays, then again once the result is open, since a gauge
        // could come back at either moment.
        Assert.Equal(0, game.Ask(ShownGauges));
        game.Until(BattleState.BattleResultUI, 30).Wait(1);
        Assert.Equal(0, game.Ask(ShownGauges));
    }

    static int ShownGauges() => EffectManager.instance.Node.GetAllInChildren<UnitHpGauge>().Count;

    [Fact]
    public void A_defence_is_fought_in_view_and_won_by_holding_out()
    {
        using var game = Game.Start(Account.Veteran)
            .EnterLobby()
            .StartMode(DungeonType.Event)
            .Until(BattleState.Battle);
        game.Do(() =>
        {
            // Single fails both when the tower is missing and when it was placed twice.
            var tower = Units.heroUnitList(0).Single(unit => unit.m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit);
            // Viewport positions run from 0 to 1 across the screen, so the tower has to stand
            // clear of the outer tenth on either side.
            Assert.InRange(CameraManager.instance.mainCameraWorldToScreenViewport(tower.get_Pos()).X, 0.1f, 0.9f);

            var record = UserMain.instance.get_UnitData(GameData.battlePartyList[0])!;
            var defender = Battle.makeSoulTowerDfUnit(record, 2, UNIT_OWNER.SoulTowerDfSubUnit, lineUp: false)!;
            // The defender has to kill before the clock is cut short, or its damage meter might
            // still be 0.
            Hands.Until(() => Battle.m_nKillArchive > 0, "the defender's first kill", 30);
            Assert.True(defender.damageMeter > 0);
            // In a story stage a clock at 0 means defeat. Here holding out until then wins, so
            // bTimeOver is expected to stay false.
            Battle.roundPlayTime = 0;
        });

        game.Until(BattleState.BattleResultUI, 15);
        Assert.Equal((BattleResult.Win, false), game.Ask(() => (Battle.battleResult, Battle.bTimeOver)));
    }

    [Fact]
    public void A_defence_party_with_an_empty_slot_keeps_its_tower_and_the_heroes_after_the_gap()
    {
        // The slot is emptied after the mode has been started but before the fight opens, so the
        // line-up is built with a gap in the middle.
        using var game = Game.Start(Account.Veteran)
            .EnterLobby()
            .StartMode(DungeonType.Event)
            .Do(() => GameData.battlePartyList[1] = 0)
            .Until(BattleState.Battle);

        game.Do(() =>
        {
            var side = Units.heroUnitList(0);
            Assert.Single(side, unit => unit.m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit);
            // Counts heroes on both sides of the gap: a line-up that stopped at the first 0 would
            // field fewer than the party holds.
            Assert.Equal(
                GameData.battlePartyList.Count(hero => hero > 0),
                side.Count(unit => unit.m_UnitOwner is UNIT_OWNER.SoulTowerDfSubUnit or UNIT_OWNER.Player)
            );
        });
        // A missing tower or hero could end the battle early, so it must still be undecided a
        // little later.
        Assert.Equal(BattleResult.None, game.Wait(2).Ask(() => Battle.battleResult));
    }

    [Fact]
    public void A_combinations_story_is_replayed_by_its_own_heroes()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().StartMode(DungeonType.CombieDungeonReplay);

        // The table pads its list with zeros, which are dropped. The order matters as well:
        // fielded heroes first, then the ones in reserve.
        game.Until(() => Units.heroUnitList(0).Count > 0)
            .Do(() =>
                Assert.Equal(
                    TableDataManager
                        .Instance.get_PartyCombieTableData(GameData.SelectedDungeonData.partyCombieIndex)!
                        .aCombieUnit.Where(id => id != 0),
                    Units.heroUnitList(0).Concat(Units.subHeroUnitList(0)).Select(hero => hero.get_UnitTable().tableID)
                )
            )
            .Until(() => Battle.battleState == BattleState.ReleaseBattle || StoryManager.instance.isPlay, 20);
    }

    [Fact]
    public void A_friends_hero_fights_for_its_time_and_leaves_uncounted()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // The friend's data arrives later, so the stage may start only once it is there.
        game.Do(() => FriendManager.instance.setSummonFriend(new(UserMain.instance.UserID, "Friend")))
            .Until(() => FriendManager.instance.summonSelectFriend!.userInfoData != null)
            .StartStage(StageIndex.Of(DungeonType.DungeonHard, 1, 6), auto: false)
            .Until(BattleState.Battle)
            .Do(() =>
            {
                // Raises the monsters' health so that the battle outlasts the friend's stay.
                foreach (var monster in Units.monUnitList(0))
                    monster.set_DirectHp(int.MaxValue / 100);
                FriendManager.instance.setBattleFriendCall();
                var (friend, start) = (FriendManager.instance.pFriendUnitCon!, Battle.roundPlayTime);
                Assert.Contains(friend, Units.heroUnitList(0));

                // The reference taken above is used here because the unit may no longer be found
                // in the list once it leaves.
                Hands.Until(() => friend.IsTornDown, "the friend's hero to leave", 30);

                // The round clock counts down, so the time used is the start minus the present
                // value; the tolerance of 1.5 allows for arriving and leaving.
                Assert.Equal(DefineClass.FriendBattleUseTime, start - Battle.roundPlayTime, 1.5);
                // Both counts have to agree after the friend has left, so the guest must not
                // remain in the team's number.
                Assert.Equal(Units.get_TeamAllLiveUnitNum(0, TeamType.Hero, live: true), Battle.myTeamCount(0));
            });
    }
}
