using Vantorel.Client.Events.EventMain.Views;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Events;

public sealed class EventQuestViewTests : FeatureTest
{
    // Quest codes of a kind without a place to go, and of one with.
    const int Stay = 129;
    const int Go = 257;

    static int Entry(int quests, int category, int number) => quests << 9 | category << 5 | number;

    static string Quest(int entry, int code, int goal) =>
        $"{{'EvQstIdx':{entry}, 'QstCd':{code}, 'GlCnt':{goal}, 'ItLst':[[{ItemCode.Of(PointType.Gold)}, 0, 100]]}}";

    static string Event(params string[] entries) =>
        $"{{'Event_Stime':'', 'Event_Etime':'', 'event_data':[{string.Join(",", entries)}]}}";

    /// <summary>Day quests over two days, their rewards with the all-clear last, and an event of plain quests.</summary>
    static void Given(string progress)
    {
        var days = Event(
            Quest(Entry(11, 1, 1), Stay, 1),
            Quest(Entry(11, 1, 2), Stay, 2),
            Quest(Entry(11, 2, 1), Go, 3),
            Quest(Entry(11, 2, 2), Go, 8)
        );
        var rewards = Event(Quest(Entry(12, 1, 1), 0, 2), Quest(Entry(12, 2, 1), 0, 2), Quest(Entry(12, 3, 1), 0, 4));
        var plain = Event(Quest(Entry(1, 1, 1), Go, 5), Quest(Entry(1, 1, 2), Go, 10), Quest(Entry(1, 2, 1), Stay, 1));
        EventManager.instance.updateEventTableData(Map($"{{'QstEv':{{'11':{days}, '12':{rewards}, '1':{plain}}}}}"));
        Progress(progress);
    }

    static void Progress(string rows) => EventManager.instance.updateEventProgressData(Map($"{{'EvQstLst':[{rows}]}}"));

    static string Count(int group, int count, int rewarded = 0, double startedHoursAgo = 0) =>
        $"[{group}, {In(-startedHoursAgo)}, {count}, {rewarded}]";

    static T Shown<T>(Func<T> make)
        where T : InnerUIBase
    {
        var view = Template.Build(make);
        view.Node.SetActive(true);
        return view;
    }

    static EventQuestListItem Row(InnerUIBase view, int entry) =>
        view.Node.GetAllInChildren<EventQuestListItem>().Single(row => row.questData?.evtNo == entry);

    static (bool Button, string Caption, float Gauge, bool Rewarded) Looks(EventQuestListItem row)
    {
        var button = row.Node.Find("Command")!;
        return (
            button.IsActiveSelf,
            button.IsActiveSelf ? button.GetInChildren<RPGTextMesh>()!.Text : "",
            row.Node.GetInChildren<ProgressBar>()!.Value,
            row.Node.Find("Rewarded")!.IsActiveSelf
        );
    }

    [Fact]
    public void A_day_lists_its_reward_first_opens_on_the_last_day_waiting_and_later_days_stay_shut()
    {
        // Day one's visit is reached; day two's quests share the counts but their day has not come.
        Given(
            $"{Count(Entry(11, 1, 0), 1)}, {Count(Entry(11, 2, 0), 9)}, {Count(Entry(12, 1, 0), 0)}, {Count(Entry(12, 3, 0), 0)}"
        );
        var view = Shown(DaysEventQuestView.Make);
        view.setEvent(EventManager.instance.qusetEventList[0]);
        Assert.Equal(0, view.SelectedTab);
        Assert.Equal([Entry(12, 1, 1), Entry(11, 1, 1), Entry(11, 2, 1)], view.Listed.Select(entry => entry.evtNo));
        Assert.Equal((false, "", 0f, false), Looks(Row(view, Entry(12, 1, 1))));
        // A count past its goal still fills the gauge only once.
        Assert.Equal((true, Texts.Gloval.Claim, 1f, false), Looks(Row(view, Entry(11, 2, 1))));

        view.selectTap(1);
        Assert.Equal([Entry(12, 2, 1), Entry(11, 1, 2), Entry(11, 2, 2)], view.Listed.Select(entry => entry.evtNo));
        Assert.Equal((false, "", 0f, false), Looks(Row(view, Entry(11, 2, 2))));

        // A day later the second day's reached quest waits, and a fresh view opens on it.
        Progress($"{Count(Entry(11, 1, 0), 2, 0b1, 25)}, {Count(Entry(11, 2, 0), 9, 0b1, 25)}");
        var later = Shown(DaysEventQuestView.Make);
        later.setEvent(EventManager.instance.qusetEventList[0]);
        Assert.Equal(1, later.SelectedTab);
        Assert.Equal((true, Texts.Gloval.Claim, 1f, false), Looks(Row(later, Entry(11, 2, 2))));
    }

    /// <summary>
    /// A count that started while the clock stood more than a day later, as a clock set back leaves it, keeps the first
    /// day's quests open as the server does; a count past its goal reads as the goal.
    /// </summary>
    [Fact]
    public void The_first_day_stays_open_behind_a_clock_set_back_and_a_count_stops_at_its_goal()
    {
        Given($"{Count(Entry(11, 1, 0), 1, startedHoursAgo: -30)}, {Count(Entry(11, 2, 0), 9, startedHoursAgo: -30)}");
        var view = Shown(DaysEventQuestView.Make);
        view.setEvent(EventManager.instance.qusetEventList[0]);
        Assert.Equal((true, Texts.Gloval.Claim, 1f, false), Looks(Row(view, Entry(11, 1, 1))));
        var wins = Row(view, Entry(11, 2, 1)).Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text);
        Assert.Contains("3/3", wins);
        Assert.DoesNotContain("9/3", wins);
        view.selectTap(1);
        Assert.Equal((false, "", 0f, false), Looks(Row(view, Entry(11, 2, 2))));
    }

    [Fact]
    public void The_all_clear_button_claims_only_when_every_day_is_done()
    {
        Given($"{Count(Entry(12, 3, 0), 3)}");
        var view = Shown(DaysEventQuestView.Make);
        view.setEvent(EventManager.instance.qusetEventList[0]);
        var button = view.Node.Find("AllClear")!.Require<Button>();
        button.SimulateClick();
        Assert.Empty(Sent(NetRequest.RwdEvQst));

        Progress($"{Count(Entry(12, 3, 0), 4)}");
        view.Refresh();
        button.SimulateClick();
        Assert.Equal([Entry(12, 3, 1)], Sent(NetRequest.RwdEvQst).Select(body => body.IntOr(JsonKey.EvQstIdx)));

        Progress($"{Count(Entry(12, 3, 0), 4, 0b1)}");
        view.Refresh();
        Server.Received.Clear();
        button.SimulateClick();
        Assert.Empty(Sent(NetRequest.RwdEvQst));
        Assert.Equal(Texts.Gloval.Completed, button.Node.GetInChildren<RPGTextMesh>()!.Text);
    }

    [Fact]
    public void Plain_quests_put_the_rewarded_last_and_keep_their_places_until_chosen_again()
    {
        Given($"{Count(Entry(1, 1, 0), 6, 0b1)}, {Count(Entry(1, 2, 0), 0)}");
        var view = Shown(NormalEventQuestView.Make);
        var plain = EventManager.instance.qusetEventList.Single(quests => quests.eventIdx == 1);
        view.setEvent(plain);
        int[] order = [Entry(1, 1, 2), Entry(1, 2, 1), Entry(1, 1, 1)];
        Assert.Equal(order, view.Listed.Select(entry => entry.evtNo));
        Assert.Equal((false, "", 1f, true), Looks(Row(view, Entry(1, 1, 1))));
        // A goal with a place to go offers the way there; one without offers nothing.
        Assert.Equal((true, Texts.DgnUI.Go, 0.6f, false), Looks(Row(view, Entry(1, 1, 2))));
        Assert.Equal((false, "", 0f, false), Looks(Row(view, Entry(1, 2, 1))));

        Progress($"{Count(Entry(1, 1, 0), 10, 0b11)}");
        view.Refresh();
        Assert.Equal(order, view.Listed.Select(entry => entry.evtNo));
        Assert.True(Looks(Row(view, Entry(1, 1, 2))).Rewarded);
        view.setEvent(plain);
        Assert.Equal([Entry(1, 2, 1), Entry(1, 1, 1), Entry(1, 1, 2)], view.Listed.Select(entry => entry.evtNo));
    }

    [Fact]
    public void A_reached_row_claims_with_its_entry_and_a_refused_claim_changes_nothing()
    {
        Given($"{Count(Entry(1, 1, 0), 5)}");
        var view = Shown(NormalEventQuestView.Make);
        view.setEvent(EventManager.instance.qusetEventList.Single(quests => quests.eventIdx == 1));
        Answer(NetRequest.RwdEvQst, "{'ResultCode':18}");
        Row(view, Entry(1, 1, 1)).Node.Find("Command")!.Require<Button>().SimulateClick();
        Assert.Equal([Entry(1, 1, 1)], Sent(NetRequest.RwdEvQst).Select(body => body.IntOr(JsonKey.EvQstIdx)));
        Assert.Equal(QuestState.Clear, view.Listed[0].questState);
    }
}
