/*
 * Feeds quest reports to QuestManager and clock changes to LoginTimeManager, then checks the quest
 * states, rows, notices and play minutes that follow. The constructor first loads a small quest
 * table in which a step's goal is ten times its number, and the expected values rest on that. Most
 * tests send a chain's progress through Report and read the steps back by index. Both managers are
 * single shared instances, and the time comes from a fake clock that tests move by hand.
 */
using Vantorel.Client.Tests.Features;
using static Vantorel.Protocol.Quests.QuestState;

namespace Vantorel.Client.Tests.Events;

public sealed class QuestTests : FeatureTest
{
    public QuestTests()
    {
        (QuestType Type, int Number, int Steps)[] chains =
        [
            (QuestType.Daily, 1, 3),
            (QuestType.Epic, 0, 70),
            (QuestType.QuestCom, 1, 1),
            (QuestType.GuildDaily, 1, 2),
            (QuestType.GuildDaily, 2, 2),
            (QuestType.LevelUPFree, 1, 3),
            (QuestType.PlayTimeReward, 1, 3),
            (QuestType.Guide, 16, 1),
            (QuestType.Guide, 32, 1),
            (QuestType.GuildTotal, 1, 2),
        ];
        // Goals run 10, 20, 30 along a chain, so a count of 25 is past the second step and short
        // of the third.
        var steps = chains.SelectMany(
            chain => Enumerable.Range(1, chain.Steps),
            (chain, step) => (Index: Index(chain.Type, chain.Number, step), Goal: step * 10)
        );
        // The table has to be loaded before set_QuestTable, which makes the manager take up its
        // quests.
        Load(TableId.Quest, string.Join(',', steps.Select(step => $"[{step.Index}, 0, {step.Goal}, 33, 0, 5]")));
        Quests.set_QuestTable();
    }

    static QuestManager Quests => QuestManager.instance;
    static LoginTimeManager PlayTime => LoginTimeManager.instance;

    /// <summary>Every quest row stops its count at the goal, though the server counts on past it.</summary>
    [Theory]
    [InlineData(QuestType.Daily, 1)]
    [InlineData(QuestType.Epic, 0)]
    [InlineData(QuestType.Guide, 16)]
    public void A_quest_row_stops_a_count_past_its_goal_at_the_goal(QuestType type, int number)
    {
        var index = Index(type, number, 1);
        // The record carries 25 against a goal of 10 and is handed straight to the row, so it is
        // the row that must hold the text at 10/10.
        var record = new QuestData(index, 25, Clear, TableDataManager.Instance.get_QuestTableData(index));
        var list = new Node("List");
        Node row = type switch
        {
            QuestType.Epic => Placed(EpicQuestListItem.Make(list, 600, _ => { }), item => item.set_Data(record, 0)),
            QuestType.Guide => Placed(GuideQuestListItem.Make(list), item => item.set_Data(true, record, null)),
            _ => Placed(QuestListItem.Make(list, 600, _ => { }), item => item.set_Data(record, 0, true)),
        };
        var texts = row.GetAllInChildren<RPGTextMesh>().Select(text => text.Text).ToList();
        Assert.Contains("10/10", texts);
        Assert.DoesNotContain("25/10", texts);

        // Each kind of row has a set_Data of its own shape. Binding through a delegate lets every
        // arm of the switch end in a plain Node.
        static Node Placed<T>(T item, Action<T> bind)
            where T : Behaviour
        {
            bind(item);
            return item.Node;
        }
    }

    /// <summary>
    /// The entry is the number of steps rewarded, then the count. A daily chain opens one step at a
    /// time: at "0, 30" only the first is Clear, though the count meets all three goals.
    /// LevelUPFree steps stand side by side and go by the third number, a bit for each step: 5 is
    /// 0b101, so steps 1 and 3 are Complete and step 2 is Clear.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Daily, "0, 9", 1, Open, Open, Open)]
    [InlineData(QuestType.Daily, "0, 30", 1, Clear, Open, Open)]
    [InlineData(QuestType.Daily, "2, 30", 3, Complete, Complete, Clear)]
    [InlineData(QuestType.Daily, "3, 30", 3, Complete, Complete, Complete)]
    [InlineData(QuestType.LevelUPFree, "0, 30, 5", 3, Complete, Clear, Complete)]
    [InlineData(QuestType.LevelUPFree, "0, 25, 0", 1, Clear, Clear, Open)]
    public void States_follow_from_the_steps_rewarded_and_the_count(
        QuestType type,
        string entry,
        int current,
        params QuestState[] states
    )
    {
        var held = Quests.get_QuestData(Index(type, 1, 1));
        // The same report is sent twice because its numbers are totals, not additions: a repeat
        // must leave the states alone. The record fetched beforehand must also stay the same
        // object, so that whoever holds it sees the new state.
        for (int pass = 0; pass < 2; pass++)
        {
            Report(type, 1, entry);
            Assert.Equal(
                states,
                Quests.get_QuestList(type, 1)!.Select(step => Quests.get_QuestData(step.questIndex).questState)
            );
        }
        Assert.Same(held, Quests.get_QuestData(held.questIndex));
        Assert.Equal(current, Quests.get_NowQuestData(type)!.questTableData!.questChainNum);
    }

    /// <summary>
    /// An achievement's button only takes the guild's reward: before its goal it is shut and says when it opens, at its
    /// goal it is ready, and once taken it says so.
    /// </summary>
    [Theory]
    [InlineData(Open, 4, "This reward can be claimed once the count reaches 10.")]
    [InlineData(Clear, 10, null)]
    [InlineData(Complete, 10, null)]
    public void A_guild_achievement_offers_its_button_only_at_its_goal(QuestState state, int count, string? why)
    {
        var index = Index(QuestType.GuildTotal, 1, 1);
        var row = QuestListItem.Make(new Node("List"), 600, _ => { });
        row.set_Data(new QuestData(index, count, state, TableDataManager.Instance.get_QuestTableData(index)), 0, true);
        row.set_cmdBtnOn(true);

        var button = row.Node.GetAllInChildren<ButtonLook>().Single(look => look.Node.IsActive);
        Assert.Equal(why, button.LockMessage);
        // A taken reward has no lock message but still a grey face, so the message alone does not
        // tell whether the button is ready.
        Assert.Equal(state == Clear, !Skin.IsGreyFace(button.Face!.SpriteName));
    }

    [Fact]
    public void Quest_progress_in_a_reply_that_nobody_waits_for_is_still_taken()
    {
        Answer(NetRequest.GetUserInfos, $"{{'ResultCode':0, 'QstLst':[[{Index(QuestType.Daily, 1, 0)}, 0, 30]]}}");
        // Nothing is passed to handle the reply, so the quest list in it has to be picked up on
        // the common path for replies.
        NetManager.instance.sendMessage(NetRequest.GetUserInfos, new PacketForm());
        Settle();

        Assert.Equal(Clear, Quests.get_QuestData(Index(QuestType.Daily, 1, 1)).questState);
    }

    [Fact]
    public void The_epic_completion_guide_and_guild_quests_have_rules_of_their_own()
    {
        // With 66 steps rewarded the chain stands at step 67, which is why the table needs an epic
        // chain this long.
        Report(QuestType.Epic, 0, "66, 0");
        Assert.Equal(67, Quests.getNowEpicQuestChainNum(0));

        // Neither a QuestCom goal that has been reached nor a Clear state set by hand on index
        // 12345 may raise the mark for something new.
        Report(QuestType.QuestCom, 1, "0, 99");
        Quests.get_QuestData(12345).questState = Clear;
        Assert.False(Quests.isNew());

        Report(QuestType.Guide, 16, "0, 10");
        Assert.True(Quests.bGuideQuestClear && Quests.bGuideQuestEnable);
        Report(QuestType.Guide, 32, "63, 10");
        Assert.False(Quests.bGuideQuestEnable);

        // Chain 2 is the only one the reply names, so chain 1 stays out of the list although the
        // table holds it as well.
        Quests.updateGuildQuest(Map($"{{'GudQstLst':[[{Index(QuestType.GuildDaily, 2, 0)}, 0, 0]]}}"));
        Assert.Equal(
            [Index(QuestType.GuildDaily, 2, 1), Index(QuestType.GuildDaily, 2, 2)],
            Quests.GuildDailyQuestList
        );
        // The table has no monthly chain, and asking for its current quest gives null rather than
        // failing.
        Assert.Null(Quests.get_NowQuestData(QuestType.Month));
    }

    [Fact]
    public void A_cleared_quest_is_announced_once_and_never_by_a_full_load()
    {
        Report(QuestType.Daily, 1, "0, 10", full: true);
        Assert.False(TakeNotice());
        // One step is rewarded and the count meets the second goal of 20, so step 2 has just
        // become Clear. At 21 it is Clear already and must not be announced again.
        Report(QuestType.Daily, 1, "1, 20");
        Assert.True(TakeNotice());
        Report(QuestType.Daily, 1, "1, 21");
        Assert.False(TakeNotice());

        bool TakeNotice()
        {
            var notice = UIManager.instance.Node.GetInChildren<QuestClearInfo>();
            if (notice == null)
                return false;
            // The notice is removed and the host stepped so that the removal takes effect.
            // Otherwise the next call could find this same notice and take it for a new one.
            EngineObject.Destroy(notice.Node);
            Host.Step();
            return true;
        }
    }

    [Fact]
    public void A_claim_pays_and_moves_its_chain_on()
    {
        // A count of 20 meets the first two goals, but step 2 waits until step 1 is rewarded. The
        // reply raises the rewarded steps to 1 with the count unchanged, and step 2 becomes Clear
        // at once.
        Report(QuestType.Daily, 1, "0, 20");

        Quests.Receive_RwdQst(
            Answered($"{{'UserGoods':{{'MoneyLst':{{'33':5}}}}, 'QstLst':[[{Index(QuestType.Daily, 1, 0)}, 1, 20]]}}")
        );

        var next = Quests.get_NowQuestData(QuestType.Daily)!;
        Assert.Equal((Index(QuestType.Daily, 1, 2), Clear), (next.questIndex, next.questState));
        Assert.Equal(5, UserMain.instance.playerPoint(PointType.Dia));
    }

    /// <summary>Midnight at the month's end, and a whole month on to the same day of the month.</summary>
    [Theory]
    [InlineData(3, 31, 4, 1)]
    [InlineData(3, 10, 4, 10)]
    public void A_new_day_asks_for_a_full_load_which_starts_afresh(int month, int day, int laterMonth, int laterDay)
    {
        MoveTo(month, day, 23, 59);
        Report(QuestType.Daily, 1, "1, 20", full: true);
        Assert.True(Quests.isNew() && !Quests.check_QuestResetTime());

        MoveTo(laterMonth, laterDay);
        // From 10 March to 10 April the day number is the same, so comparing that number alone
        // would miss the new day.
        Assert.True(Quests.check_QuestResetTime());
        // An empty full load drops the earlier states and also settles the reset, so it is not
        // asked for again on the same day.
        Quests.Receive_AllQuestData([], bInit: true);
        Assert.False(Quests.isNew() || Quests.check_QuestResetTime());
    }

    [Theory]
    [InlineData(3, 10, Me, 12)]
    [InlineData(3, 10, Me + 1, 0)]
    [InlineData(3, 11, Me, 0)]
    [InlineData(4, 10, Me, 0)]
    public void Minutes_of_play_come_back_only_on_the_same_date_for_the_same_player(
        int month,
        int day,
        long player,
        int minutes
    )
    {
        PlayTime.set_LoginTime();
        FakeClock.Advance(TimeSpan.FromMinutes(12));
        // Nothing saves the minutes explicitly here: they have to be stored while the host runs,
        // before Forget drops the state held in memory.
        Host.Run(11);
        FeatureState.Forget();

        MoveTo(month, day, 20);
        // The player must be set before set_LoginTime, which decides whether the stored minutes
        // are taken up.
        UserMain.instance.UserID = player;
        PlayTime.set_LoginTime();
        Assert.Equal(minutes, (int)PlayTime.get_LoginTimeMin());
    }

    /// <summary>
    /// Minutes kept from before that today cannot hold since the player joined, by the server's clock, are not offered:
    /// the server grants no more.
    /// </summary>
    [Fact]
    public void The_play_time_offers_no_more_minutes_than_have_passed_since_the_join()
    {
        MoveTo(3, 10, 13);
        PlayTime.set_LoginTime();
        FakeClock.Advance(TimeSpan.FromMinutes(30));
        PlayTime.save_LoginTime();
        TimeManager.instance.setJoinTime($"{TimeManager.instance.Now.AddMinutes(-5):yyyy-MM-dd HH:mm:ss}");
        // The 30 saved minutes are cut to the 5 since the join when the time is set again, so the
        // join time has to be known by then. The third step's goal of 30 minutes then leaves
        // 25:00.
        PlayTime.set_LoginTime();
        Assert.Equal(5, PlayTime.get_LoginTimeMin(), 0.01);
        Assert.Equal("25:00", PlayTime.get_questTmLeftStr(Quests.get_QuestData(Index(QuestType.PlayTimeReward, 1, 3))));
    }

    [Fact]
    public void The_play_time_counts_down_to_its_goal_and_starts_again_at_midnight()
    {
        var quest = Quests.get_QuestData(Index(QuestType.PlayTimeReward, 1, 3));
        MoveTo(3, 31, 23);
        PlayTime.set_LoginTime();
        // 24.75 minutes is 24:45, which leaves 05:15 of the 30. By 23:59 the goal is long past,
        // and the text stops at 00:00 instead of going below it.
        FakeClock.Advance(TimeSpan.FromMinutes(24.75));
        Assert.Equal("05:15", PlayTime.get_questTmLeftStr(quest));
        MoveTo(3, 31, 23, 59);
        Assert.Equal("00:00", PlayTime.get_questTmLeftStr(quest));
        MoveTo(4, 1, 0, 1);
        // A minute past midnight the full 30:00 is shown, not 29:00: the new day's count begins
        // when the change of day is noticed.
        Assert.Equal("30:00", PlayTime.get_questTmLeftStr(quest));
    }

    static int Index(QuestType type, int number, int step) => QuestTableData.get_QuestIndex(type, number, step);

    /// <summary>
    /// Step 0 stands for the chain as a whole, which is how the server reports progress. With full
    /// set, the report counts as a first load, which announces nothing.
    /// </summary>
    static void Report(QuestType type, int number, string entry, bool full = false) =>
        Quests.Receive_AllQuestData(Map($"{{'QstLst':[[{Index(type, number, 0)}, {entry}]]}}"), full);
}
