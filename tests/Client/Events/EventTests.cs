using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Events;

public sealed class EventTests : FeatureTest
{
    const string Never = "'0000-00-00 00:00:00'";

    static EventManager Events => EventManager.instance;

    [Fact]
    public void Sections_are_sorted_out_and_a_closed_event_never_displaces_an_open_one()
    {
        var (open, closed) = (Event(In(-1), In(1), "{'EpbIdx':7, 'DefR':150}"), Event(In(1), In(2)));
        Events.updateEventTableData(
            Map(
                $$$"""
                {'QstEv':{'3':{{{open}}}, '11':{{{open}}}, '12':{{{open}}}, '5':{{{open}}} },
                 'StgDrEv':{'1':{{{closed}}}, '2':{{{open}}}, '3':{{{open}}} },
                 'FstShopEv':{'1':{{{open}}}, '2':{{{open}}}, '3':{{{closed}}} }, 'WrdEv':{'1':{{{closed}}} }, 'LukEv':[],
                 'ShopEv':{'4':{'event_data':[{'ShopNum':2, 'BuyItTp':104, 'BuyItIdx':25, 'BuyItNum':9, 'ItLst':[[1,2], [33,0,50]]},
                                              {'ShopNum':1, 'BuyItTp':34, 'BuyItNum':9, 'ItLst':[[33,0,5]]}]} } }
                """
            )
        );

        Assert.Equal([11, 3, 5], Events.qusetEventList.Select(quests => quests.eventIdx));
        Assert.Equal(
            (12, 2, 2),
            (Events.m_pEvtDayQuestReward!.eventIdx, Events.stgDrEventData!.eventIdx, Events.fstBuyEventData!.eventIdx)
        );
        Assert.Null(Events.wrdEventDungeonData);
        var drop = Events.dropEventBaseData()!;
        Assert.Equal(
            (ItemType.Epb, 7, 1.5f),
            (drop.evtItemData!.itemType, drop.evtItemData.itemID, drop.dropEventRateData!.DefR)
        );
        Assert.Equal(
            [5L, 50L],
            Events.getEventShopItemDataList(ShopType.Event, 4).Select(offer => offer.productData.itemCount)
        );
        Assert.Empty(Events.getEventShopItemDataList(ShopType.EventSpShop, 4));
        Assert.NotNull(Events.findExchageShopEventData(new(ItemType.EtcIt, 25, 1)));
        Assert.Null(Events.findExchageShopEventData(new(ItemType.Epb, 25, 1)));
    }

    [Fact]
    public void A_buff_follows_its_window_and_only_its_end_reloads_the_events()
    {
        Answer(NetRequest.GetEvLst);
        var sale = Event("'2027-03-31 00:00:00'", "'2027-04-01 00:00:00'", "{'CttBufIdx':3, 'CttBufVal':150}");
        Events.updateEventTableData(Map($"{{'BufEv':{{'1':{sale}}}, 'DwEv':{{'1':{Event(Never, Never)}}}}}"));
        Assert.Equal((0, false), State());
        MoveTo(3, 31, 23, 59);
        Assert.Equal((150, false), State());
        MoveTo(4, 1, 0, 1);
        Assert.Equal((0, true), State());
        Assert.Single(Sent(NetRequest.GetEvLst));

        static (int, bool) State() =>
            (Events.get_EventBuffData(BuffEventType.EquipRefSale), Events.InitCheckEventMain());
    }

    [Fact]
    public void A_day_quest_opens_on_its_day_and_stays_rewarded()
    {
        const int ThirdDay = 11 << 9 | 1 << 5 | 3;
        Events.updateEventTableData(
            Map($"{{'QstEv':{{'11':{Event(Never, Never, $"{{'EvQstIdx':{ThirdDay}, 'GlCnt':5}}")}}}}}")
        );
        var started = In(0);
        Assert.Equal((QuestState.Close, false), After(hours: 47, count: 5, rewarded: 0));
        Assert.Equal((QuestState.Open, false), After(hours: 1, count: 4, rewarded: 0));
        Assert.Equal((QuestState.Clear, true), After(hours: 0, count: 5, rewarded: 0b011));
        Assert.Equal((QuestState.Complete, false), After(hours: 0, count: 5, rewarded: 0b100));
        Assert.Equal((QuestState.Complete, false), After(hours: 0, count: 5, rewarded: 0));

        (QuestState, bool) After(int hours, int count, int rewarded)
        {
            FakeClock.Advance(TimeSpan.FromHours(hours));
            Events.updateEventProgressData(Map($"{{'EvQstLst':[[{ThirdDay - 3}, {started}, {count}, {rewarded}]]}}"));
            return (Events.qusetEventList[0].getEventBaseData(ThirdDay)!.questState, Events.isNew());
        }
    }

    [Fact]
    public void Attendance_marks_a_day_reached_and_a_bought_package_outlasts_its_sale()
    {
        const string Days = "'event_data':[{'LgnNum':1}, {'LgnNum':2}, {'LgnNum':3}]";
        Events.updateEventTableData(
            Map(
                $"{{'LgnEv':{{'1':{{{Days}}}}}, 'LgnPkgEv':{{'2':{{'ChIdx':5, 'Buy_Etime':{In(-1)}, 'Event_Etime':{In(1)}, {Days}}}}}}}"
            )
        );
        Events.set_AttendanceEvent(Map("{'EvLgnLst':[[1, 3, 2]]}"));
        Assert.Equal((true, false), Marks());
        Events.set_AttendanceEvent(Map("{'EvLgnLst':[[1, 3, 3]], 'EvLgnPkgLst':[[2, 1, 0]]}"));
        Assert.Equal((false, true), Marks());
        FakeClock.Advance(TimeSpan.FromHours(1));
        Assert.Equal((false, false), Marks());

        FeatureState.Forget();
        Assert.Null(Events.get_UserEventData(paid: false, 1));

        static (bool, bool) Marks() => (Events.isAttendanceNew(free: true), Events.isAttendanceNew(free: false));
    }

    static string Event(string start, string end, string entries = "") =>
        $"{{'Event_Stime':{start}, 'Event_Etime':{end}, 'event_data':[{entries}]}}";
}
