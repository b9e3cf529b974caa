/*
 * Plays the scouting mode through the game's own buttons, for single parties in the first class
 * and joint scouts in the second, and checks the client's state after each step. A journey goes
 * from the lobby to the scouting list, sends heroes, moves the clock past their return and
 * collects. The joint journeys reuse SendParty, because a joint scout is offered on collecting an
 * ordinary one. Helpers share the game's selected stage index, so a place must have been opened
 * before Stage is read. Game state is read inside the lambdas given to Ask, Do and Until, while
 * clicks are made outside them.
 */
using System.Globalization;

namespace Vantorel.Journeys.Modes;

/// <summary>
/// Covers a party's round trip: sent, out, back and collected, or called back early. SendParty and
/// Stage are internal because the joint journeys use them too.
/// </summary>
public sealed class ScoutingJourneys
{
    /// <summary>
    /// Looked up afresh at each read, so a screen left and opened again is not held by an old
    /// reference.
    /// </summary>
    static ScoutSelectUI List => Scenes.Find<ScoutSelectUI>()!;
    static ScoutInfoUI Setup => Scenes.Find<ScoutInfoUI>()!;

    /// <summary>
    /// Expects the lobby to be showing, and ends on the list of places.
    /// </summary>
    static Game OpenList(Game game) =>
        game.Click("Story").Until(UI_InfoType.NormalWorld).Click("Scouting").Until(UI_InfoType.ScoutSelectUI);

    /// <summary>Opens the first place's setup and fills the party with free heroes until the total level is reached.</summary>
    internal static int[] SendParty(Game game)
    {
        // The first place of the table asks the least; the list shows it last.
        int row = game.Ask(() => List.OwnStages.ToList().IndexOf(TableDataManager.Instance.LocalScoutIdxList[0]));
        // The wheel brings the end of the list into view before the click. Places are named from
        // 1, so index 3 is Place4. Slot1 is chosen first so that the heroes clicked next have a
        // place to go to.
        game.TurnWheel("Places", -20).Click($"Place{row + 1}/Go").Until(UI_InfoType.ScoutInfoUI).Click("Slot1");
        // The party is settled in one reading of the list, before the clicks begin to change the
        // screen. Heroes that isUnitListFirst reports are passed over, as they cannot be sent.
        var heroes = game.Ask(() =>
        {
            var needed = TableDataManager
                .Instance
                .DicScoutStageTableData[Setup.State == ScoutState.Wait ? Stage : 0]
                .unitLv;
            List<int> chosen = [];
            foreach (var hero in Setup.ListedHeroes.Where(hero => !UserMain.instance.isUnitListFirst(hero.idx)))
            {
                // The test comes before the hero is added, so the party stops growing once the
                // level is met. With 100 needed and heroes of level 40, the sums seen are 0, 40,
                // 80 and 120, and three heroes go. Six is the most it takes, even if their sum
                // falls short.
                if (chosen.Sum(index => UserMain.instance.get_UnitData(index)!.level) >= needed || chosen.Count == 6)
                    break;
                chosen.Add(hero.idx);
            }
            return chosen.ToArray();
        });
        // Cards are named here by the hero's idx, not by position in the list.
        foreach (var hero in heroes)
            game.Click($"Hero{hero}");
        // Zero marks an empty place. The comparison keeps order, so the heroes must stand in the
        // order they were clicked.
        Assert.Equal(heroes, game.Ask(() => Setup.partyUnitList.Where(hero => hero != 0).ToArray()));
        game.Click("Send").Until(() => ScoutManager.instance.getScoutState(Stage) == ScoutState.Run);
        return heroes;
    }

    /// <summary>
    /// The stage last selected in the game, which stays the same after going back to the list. It
    /// is game state, so read it inside Ask or Until.
    /// </summary>
    internal static int Stage => GameData.SelectedDungeonData.stageIndex;

    /// <summary>
    /// The place's number as its button is named, from 1. A stage missing from the list would give
    /// 0, since IndexOf returns -1.
    /// </summary>
    static int RowOf(Game game) => game.Ask(() => List.OwnStages.ToList().IndexOf(Stage)) + 1;

    /// <summary>
    /// A hero in another mode's party (an arena defence, a guild's) wears its flag in the scouting list, and its
    /// scouting bonus, in the list and in the party's places, stands clear of it; a hero that cannot be sent wears the
    /// ban sign, and no bonus lies on it.
    /// </summary>
    [Fact]
    public void A_heros_scouting_bonus_stands_clear_of_its_party_flag_and_its_ban_sign()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        game.Click("Place1/Go").Until(UI_InfoType.ScoutInfoUI).Click("Slot1");
        // First throws when no free hero has a bonus at this place, so the journey stops here and
        // does not pass with nothing to look at.
        var bonused = game.Ask(() =>
            Setup
                .ListedHeroes.First(hero =>
                    !UserMain.instance.isUnitListFirst(hero.idx)
                    && TableDataManager.Instance.DicScoutStageTableData[Stage].unitBonusPercent(hero.unitTableData) > 0
                )
                .idx
        );
        // The list holds a hero that cannot be sent and would have a bonus here.
        Assert.True(
            game.Ask(() =>
                Setup.ListedHeroes.Any(hero =>
                    UserMain.instance.isUnitListFirst(hero.idx)
                    && TableDataManager.Instance.DicScoutStageTableData[Stage].unitBonusPercent(hero.unitTableData) > 0
                )
            )
        );
        game.Click($"Hero{bonused}").Until(() => Setup.partyUnitList.Contains(bonused));
        // Flags are switched on by hand on the active cards, which spares the journey from setting
        // up parties in other modes. It is done after the hero is placed, so that the cards in the
        // party's places are covered as well.
        game.Do(() =>
        {
            foreach (var card in Scenes.FindAll<UnitIconObj>().Where(card => card.Node.IsActive))
                card.PartyFlag.SetActive(true);
        });
        Assert.Empty(game.Ask(() => LayoutFaults.TextsOverFlags().ToArray()));
        Assert.Empty(game.Ask(() => LayoutFaults.FlagsOverMarks().ToArray()));
    }

    [Fact]
    public void A_party_goes_out_comes_back_on_the_clock_is_collected_and_is_sent_again()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        // The heroes' experience reads as a plain number, as it does on the place's own setup screen.
        int exp = game.Ask(() => TableDataManager.Instance.DicScoutStageTableData[List.OwnStages[0]].getExp);
        // Below 1000 a plain number and a grouped or shortened one could look alike, and the next
        // check would prove nothing. At 1500 it must find the digits "1500".
        Assert.True(exp >= 1000, $"the list's first place gives {exp}");
        game.See(exp.ToString(CultureInfo.InvariantCulture));
        // So do the counts of the finds in each place's strip.
        Assert.Empty(game.Ask(() => LayoutFaults.SmallOnScreen().ToList()));
        var heroes = SendParty(game);
        game.See("Cancel").Click("Back").Until(UI_InfoType.ScoutSelectUI).See("1/4").See("Under way");

        int minutes = game.Ask(() => TableDataManager.Instance.DicScoutStageTableData[Stage].scoutMin);
        // One minute past the scouting time puts the return safely behind: 60 minutes move the
        // clock by 61. The row is asked for after "Done" is seen, so it is the place's number in
        // the list as it then stands.
        game.MoveClock(TimeSpan.FromMinutes(minutes + 1)).See("Done").Click($"Place{RowOf(game)}/Go");
        game.Until(PopUpUI.Result_ScoutPop).Wait(4);
        // A party of a few heroes has room for their gains at full size.
        Assert.Empty(game.Ask(() => LayoutFaults.SmallOnScreen().ToList()));
        // A scout may succeed or fail, and the journey accepts either. Finds in the item list mean
        // success, and decide which message must show and whether a retry is offered.
        bool found = game.Ask(() => StageManager.instance.GetItemListInfo.Count > 0);
        game.See(found ? "Scouting succeeded" : "Scouting failed").Shot("scout-result").Click("Ok");
        // A failed scout offers no retry: the place must simply be free, and the journey ends
        // here.
        if (!found)
        {
            Assert.Equal(ScoutState.Wait, game.Ask(() => ScoutManager.instance.getScoutState(Stage)));
            return;
        }
        game.Until(PopUpUI.Retry_ScoutPop).Click("Retry");
        game.Until(() => ScoutManager.instance.getScoutState(Stage) == ScoutState.Run);
        // Retry must send the same heroes in the same order, without the setup being opened again.
        Assert.Equal(heroes, game.Ask(() => ScoutManager.instance.getScoutPartyUnit(Stage).ToArray()));
        game.CompareWithServer();
    }

    /// <summary>
    /// SendParty leaves the setup screen open, and the clock is moved without leaving it, so its
    /// button has to turn to "Collect" by itself. The last state holds for success and failure
    /// alike, since a retry question, if one comes, is left unanswered.
    /// </summary>
    [Fact]
    public void A_party_that_comes_back_while_its_setup_is_open_is_collected_and_never_called_back()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        SendParty(game);
        int minutes = game.Ask(() => TableDataManager.Instance.DicScoutStageTableData[Stage].scoutMin);
        game.MoveClock(TimeSpan.FromMinutes(minutes + 1)).See("Collect").Click("Collect");
        game.Until(PopUpUI.Result_ScoutPop).Wait(4).Click("Ok");
        Assert.Equal(ScoutState.Wait, game.Ask(() => ScoutManager.instance.getScoutState(Stage)));
        game.CompareWithServer();
    }

    /// <summary>
    /// The clock is not moved after sending, so the party is still out and "Cancel" can be
    /// confirmed. The place must return to Wait and each of its party places to 0.
    /// </summary>
    [Fact]
    public void A_party_still_out_is_called_back_and_its_place_is_free_again()
    {
        using var game = OpenList(Game.Start(Account.Veteran).EnterLobby());
        SendParty(game);
        game.Click("Cancel").Until(PopUpUI.NormalPop).Click("Yes");
        game.Until(() => ScoutManager.instance.getScoutState(Stage) == ScoutState.Wait).See("Send party");
        Assert.All(game.Ask(() => Setup.partyUnitList), hero => Assert.Equal(0, hero));
    }
}

/// <summary>
/// Covers joint scouts, led and joined. In the calls here, getSocialScoutData(0) holds the one the
/// player leads and getSocialScoutData(1) the one joined with a friend; null means there is none.
/// </summary>
public sealed class JointScoutingJourneys
{
    static SocialScoutInfoUI Joint => Scenes.Find<SocialScoutInfoUI>()!;
    static ScoutManager Scouts => ScoutManager.instance;

    /// <summary>Scouts until a collect offers a joint scout.</summary>
    static void FindOffer(Game game)
    {
        // An offer depends on the outcome of a collect, so up to six rounds are played. The
        // condition looks for the offer before each round, and the Until after the loop fails the
        // journey if none came. SendParty starts from the list, so each round has to end there.
        for (int tries = 0; tries < 6 && !game.Popups.Contains(nameof(PopUpUI.SocialScoutEnterPop)); tries++)
        {
            ScoutingJourneys.SendParty(game);
            int minutes = game.Ask(() =>
                TableDataManager.Instance.DicScoutStageTableData[ScoutingJourneys.Stage].scoutMin
            );
            game.MoveClock(TimeSpan.FromMinutes(minutes + 1)).See("Collect").Click("Collect");
            game.Until(PopUpUI.Result_ScoutPop).Wait(4).Click("Ok").Wait(0.5f);
            // The retry question comes after some collects and not others, so it is looked for
            // after a short wait, not waited for. It is refused to leave the place free for the
            // next round.
            if (game.Popups.Contains(nameof(PopUpUI.Retry_ScoutPop)))
                game.Click("No").Wait(0.5f);
        }
        game.Until(PopUpUI.SocialScoutEnterPop);
    }

    /// <summary>Takes the lead of an offered joint scout with a hero strong enough.</summary>
    static int Lead(Game game)
    {
        FindOffer(game);
        game.Click("Lead").Until(UI_InfoType.SocialScoutInfoUI);
        // Zero means no offer is pending: taking the lead has used it up.
        Assert.Equal(0, game.Ask(() => StageManager.instance.findSocialScoutStgIdx));
        // Beside the gold cancel, placing the hero is a plain button: the look allows one gold.
        Assert.True(game.Wait(0.3f).Ask(() => LayoutFaults.GoldButtons().Count()) <= 1);
        // One hero must meet the level alone, where an ordinary party adds its levels up. With 60
        // needed, a hero of level 60 will do and one of 59 will not.
        int hero = game.Ask(() =>
        {
            int needed = TableDataManager.Instance.DicScoutStageTableData[Scouts.SelectSocialScoutStgIDX].unitLv;
            return Joint
                .ListedHeroes.First(hero => hero.level >= needed && !UserMain.instance.isUnitListFirst(hero.idx))
                .idx;
        });
        game.Click($"Hero{hero}").Click("SetHero").Until(UI_InfoType.ScoutSelectUI);
        // The list can show before the scout's data is there. While it is null the comparison is
        // false, so the wait goes on.
        game.Until(() => Scouts.getSocialScoutData(0)?.unitIDX == hero);
        return hero;
    }

    [Fact]
    public void An_offered_joint_scout_is_led_with_simulated_friends_and_collected_when_back()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 }).EnterLobby();
        game.Click("Story").Until(UI_InfoType.NormalWorld).Click("Scouting").Until(UI_InfoType.ScoutSelectUI);
        Lead(game);
        game.Click("Joint scouts").Click("MyJoint/Go").Until(UI_InfoType.SocialScoutInfoUI);
        // Empty places are null and are skipped, and the player's own entry is left out, so the
        // count is of the friends who joined.
        Assert.Equal(
            2,
            game.Ask(() =>
                Scouts
                    .getSocialScoutData(0)!
                    .unitList.Count(member => member != null && member.userID != UserMain.instance.UserID)
            )
        );
        game.Click("Back").Until(UI_InfoType.ScoutSelectUI);

        // A joint scout first waits for members and then sets out. The 31 minutes pass that wait
        // and the stage's own time follows, so a 60 minute stage moves the clock by 91.
        int minutes = game.Ask(() =>
            TableDataManager.Instance.DicScoutStageTableData[Scouts.getSocialScoutData(0)!.stageIdx].scoutMin
        );
        game.MoveClock(TimeSpan.FromMinutes(31 + minutes)).See("Done").Click("MyJoint/Go");
        game.Until(PopUpUI.Result_ScoutPop).Wait(4).Click("Ok").Wait(0.5f);
        // A joint scout ends with its result: there is no retry question, and the lead is free
        // again.
        Assert.DoesNotContain(nameof(PopUpUI.Retry_ScoutPop), game.Popups);
        Assert.Null(game.Ask(() => Scouts.getSocialScoutData(0)));
        game.See("You lead no joint scout. Collecting a successful scout may offer one.").CompareWithServer();
    }

    [Fact]
    public void A_simulated_friends_joint_scout_is_joined_with_one_hero_and_its_share_is_collected_when_back()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 }).EnterLobby();
        game.Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI).Click("Sent").Wait(0.5f);
        // The friend list may still be null here, which compares as false and keeps the wait
        // going.
        game.Click("RequestAll").Until(() => FriendManager.instance.getFriendList(FriendType.Invite)?.Count > 0);
        // The residents answer and set out to lead joint scouts of their own in the hours that pass.
        game.MoveClock(TimeSpan.FromHours(20)).Click("Back").Wait(1);
        // The lobby greets a new day with its offers.
        while (game.Popups.Length > 0)
            game.Click("Close").Wait(0.5f);
        game.Click("Story").Until(UI_InfoType.NormalWorld).Click("Scouting").Until(UI_InfoType.ScoutSelectUI);
        // Friends play at their own hours; the list is looked at again an hour later until one of them recruits.
        for (int hours = 0; hours < 12 && game.Ask(() => Scouts.m_SocialScoutList.Count) == 0; hours++)
        {
            // The list is left and entered again each hour, so that it is opened anew after the
            // clock has moved.
            game.MoveClock(TimeSpan.FromHours(1)).Click("Close").Until(UI_InfoType.NormalWorld);
            game.Click("Scouting").Until(UI_InfoType.ScoutSelectUI);
        }
        game.Click("Joint scouts")
            .Until(() => Scouts.m_SocialScoutList.Count > 0)
            .Wait(0.3f)
            .Shot("scout-joint-friends");
        // Read before joining, because the entry leaves the list of open scouts once the player is
        // in it.
        var (friend, leader) = game.Ask(() => (Scouts.m_SocialScoutList[0].frnIDX, Scouts.m_SocialScoutList[0].NkNm));
        game.See(leader).Click("Joint1/Go").Until(UI_InfoType.SocialScoutInfoUI).Wait(0.3f).See(leader);
        // The members' names under their places read at the look's smallest type or larger.
        Assert.Empty(game.Ask(() => LayoutFaults.SmallType().ToList()));
        // The player holds no place in this scout yet, and -1 stands for that. The same -1 is
        // passed below to read the friend's party.
        Assert.Equal(-1, game.Ask(() => Scouts.SelectSocialScoutSlotIDX));
        int hero = game.Ask(() =>
        {
            int needed = TableDataManager.Instance.DicScoutStageTableData[Scouts.SelectSocialScoutStgIDX].unitLv;
            return Joint
                .ListedHeroes.First(hero => hero.level >= needed && !UserMain.instance.isUnitListFirst(hero.idx))
                .idx;
        });
        // The first null is the first free place. Slots are named from 1, so index 2 is clicked as
        // Slot3.
        int free = game.Ask(() =>
            Array.IndexOf(Scouts.getSocialScoutPartyUnit(-1, Scouts.SelectSocialScoutStgIDX, friend)!, null)
        );
        game.Click($"Slot{free + 1}")
            .Wait(0.5f)
            .Click($"Hero{hero}")
            .Shot("scout-joint-join")
            .Click("SetHero")
            .Until(UI_InfoType.ScoutSelectUI);
        game.Until(() => Scouts.getSocialScoutData(1)?.unitIDX == hero);
        // Once joined, the scout moves from the friends' open list to the player's own data, and
        // the hero counts as out.
        Assert.Null(game.Ask(() => Scouts.getSocialScoutListDataByFrnIDX(friend)));
        Assert.Equal(1, game.Ask(() => Scouts.runSocialScoutCnt));
        Assert.Contains(hero, game.Ask(() => Scouts.getScoutPartyUnitList()));

        // The friend's scout has its own end time, so the wait is measured from the game's clock
        // and not from the stage's minutes. It is read now because the data is gone after
        // collecting.
        var (stage, back) = game.Ask(() =>
        {
            var joined = Scouts.getSocialScoutData(1)!;
            return (joined.stageIdx, joined.endTime - TimeManager.instance.Now);
        });
        game.MoveClock(back + TimeSpan.FromMinutes(1)).See("Done").Click("Joint1/Go");
        game.Until(PopUpUI.Result_ScoutPop).Wait(4).Shot("scout-joint-result").Click("Ok").Wait(0.5f);
        Assert.DoesNotContain(nameof(PopUpUI.Retry_ScoutPop), game.Popups);
        Assert.Null(game.Ask(() => Scouts.getSocialScoutData(1)));
        // Collecting must also free the hero for other parties.
        Assert.DoesNotContain(hero, game.Ask(() => Scouts.getScoutPartyUnitList()));
        Assert.NotEqual(0, stage);
    }

    /// <summary>
    /// Declining must close the offer, clear the pending stage to 0 and leave the joint tab with
    /// its empty message.
    /// </summary>
    [Fact]
    public void An_offer_turned_down_is_forgotten_and_leaves_no_joint_scout()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Story").Until(UI_InfoType.NormalWorld).Click("Scouting").Until(UI_InfoType.ScoutSelectUI);
        FindOffer(game);
        game.Click("Decline").Wait(0.5f);
        Assert.DoesNotContain(nameof(PopUpUI.SocialScoutEnterPop), game.Popups);
        Assert.Equal(0, game.Ask(() => StageManager.instance.findSocialScoutStgIdx));
        game.Click("Joint scouts").See("You lead no joint scout. Collecting a successful scout may offer one.");
    }

    /// <summary>
    /// Moving the clock with the setup open lets the scout leave while "Cancel" can still be
    /// clicked. The refusal must change nothing: the led scout keeps its hero, and that hero still
    /// counts as out.
    /// </summary>
    [Fact]
    public void A_refused_cancel_leaves_the_joint_scout_and_its_hero_as_they_were()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 }).EnterLobby();
        game.Click("Story").Until(UI_InfoType.NormalWorld).Click("Scouting").Until(UI_InfoType.ScoutSelectUI);
        int hero = Lead(game);
        game.Click("Joint scouts").Click("MyJoint/Go").Until(UI_InfoType.SocialScoutInfoUI);
        // It sets out while the screen still offers to cancel it.
        game.MoveClock(TimeSpan.FromMinutes(31)).Click("Cancel").Until(PopUpUI.NormalPop).Click("Yes");
        game.See("That joint expedition has set out already.");
        Assert.Equal(hero, game.Ask(() => Scouts.getSocialScoutData(0)?.unitIDX));
        Assert.Contains(hero, game.Ask(() => Scouts.getScoutPartyUnitList()));
    }
}
