using Vantorel.Client.Events.Buffs;
using Vantorel.Client.Events.EventMain.Views;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Events;

public sealed class BuffAndDropViewTests : FeatureTest
{
    static GameEventTypeData Buff(int index, double startsIn, params (BuffEventType Kind, int Value)[] entries) =>
        new(
            GameEventType.ContentBuff,
            index,
            Map(
                $"{{'Event_Stime':{In(startsIn)}, 'Event_Etime':{In(48)}, 'EvTitTxt':'Harvest', 'event_data':[{string.Join(",", entries.Select(entry => $"{{'CttBufIdx':{(int)entry.Kind}, 'CttBufVal':{entry.Value}}}"))}]}}"
            )
        );

    [Theory]
    [InlineData(BuffEventType.StoryModeGoldUp, 500, "Harvest +50%", "Event_Effect2")]
    [InlineData(BuffEventType.StoryModeGoldUp, 505, "Harvest +50%", "Event_Effect2")]
    [InlineData(BuffEventType.RuneRefSale, 250, "Harvest +25%", "Event_Effect3")]
    [InlineData(BuffEventType.StoryModeDropUp, 300, "Harvest", "Event_Effect7")]
    [InlineData(BuffEventType.NewUserExpUp, 1000, "Harvest +100%", "Event_Effect1")]
    public void A_buff_row_shows_its_kind_and_its_whole_percent(
        BuffEventType kind,
        int value,
        string title,
        string icon
    )
    {
        var row = Resources.Instantiate<BuffEventItem>(BuffEventItem.Path);
        var buff = Buff(1, -1, (kind, value));
        row.setEventBuffData(buff, kind, value);
        Host.Run(0.1f);
        var texts = row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text).ToList();
        Assert.Equal(title, texts[0]);
        Assert.Equal(icon, row.Node.GetAllInChildren<Sprite>().Last().SpriteName);
        if (kind == BuffEventType.NewUserExpUp)
            Assert.Equal(Texts.EventText.EndsIn(Texts.EventText.NewcomerTime), texts[1]);
        else
            Assert.Equal(TimeManager.instance.GetEventRemainTimeString(buff.startTime, buff.endTime), texts[1]);
    }

    [Fact]
    public void A_buff_sent_without_an_end_shows_no_time_rather_than_reading_as_ended()
    {
        var row = Resources.Instantiate<BuffEventItem>(BuffEventItem.Path);
        var endless = new GameEventTypeData(
            GameEventType.ContentBuff,
            1,
            Map($"{{'Event_Stime':{In(-1)}, 'EvTitTxt':'Harvest', 'event_data':[{{'CttBufIdx':2, 'CttBufVal':500}}]}}")
        );
        row.setEventBuffData(endless, BuffEventType.StoryModeGoldUp, 500);
        Host.Run(0.1f);
        var shown = row
            .Node.GetAllInChildren<RPGTextMesh>()
            .Where(text => text.Node.IsActive)
            .Select(text => text.Text);
        Assert.Equal(["Harvest +50%"], shown);
    }

    [Fact]
    public void A_bare_buff_row_keeps_the_tenths_of_its_value()
    {
        var row = Resources.Instantiate<BuffEventItem>(BuffEventItem.Path);
        row.set_BuffData(BuffEventType.StoryModeGoldUp, 505);
        Assert.Equal(
            [$"{Texts.EventText.NewcomerTime} +50.5%", Texts.EventText.OngoingBonus],
            row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text)
        );
    }

    [Fact]
    public void Buffs_list_the_first_bonus_of_each_and_the_newcomer_boost_only_to_newcomers()
    {
        GameEventTypeData[] buffs =
        [
            Buff(1, -1, (BuffEventType.StoryModeExpUp, 0), (BuffEventType.StoryModeGoldUp, 200)),
            Buff(2, 5, (BuffEventType.EquipRefSale, 0), (BuffEventType.RuneRefSale, 0)),
            Buff(3, -1, (BuffEventType.NewUserExpUp, 500)),
        ];
        Assert.Equal(
            [(1, BuffEventType.StoryModeGoldUp, 200), (2, BuffEventType.RuneRefSale, 0)],
            UI_Event_BuffInfo.Listed(buffs, newcomer: false).Select(row => (row.Event.eventIdx, row.Kind, row.Value))
        );
        Assert.Equal(3, UI_Event_BuffInfo.Listed(buffs, newcomer: true).Count());
    }

    /// <summary>A lantern drop with the given bonuses, and a stall that sells so many goods for lanterns.</summary>
    static DropEventView DropView(int goods, int secondBonus, int where = 1)
    {
        var lantern = (int)Curio.FestivalLantern;
        var sold = Enumerable
            .Range(1, goods)
            .Select(number =>
                $"{{'ShopNum':{number}, 'BuyItTp':{ItemCode.Of(ItemType.EtcIt)}, 'BuyItIdx':{lantern}, 'BuyItNum':{number * 5}, 'ItLst':[[{ItemCode.Of(PointType.Gold)}, 0, 100]]}}"
            );
        EventManager.instance.updateEventTableData(
            Map(
                $"{{'ShopEv':{{'1':{{'Event_Stime':'', 'Event_Etime':'', 'event_data':[{string.Join(",", sold)}]}}}},"
                    + $"'StgDrEv':{{'4':{{'Event_Stime':'', 'Event_Etime':'', 'event_data':[{{'EvStgDrIdx':4, 'EtcItIdx':{lantern}, 'DgnEvTp':{where}, 'DefR':2000, 'BnsCon1Tp':2, 'BnsCon1Idx':1, 'BnsCon1R':500, 'BnsCon2Tp':{secondBonus}, 'BnsCon2Idx':3, 'BnsCon2R':300}}]}}}}}}"
            )
        );
        var view = Template.Build(DropEventView.Make);
        view.Node.SetActive(true);
        view.setEvent(EventManager.instance.stgDrEventData!);
        return view;
    }

    static IEnumerable<string> Shown(DropEventView view) =>
        view.Node.GetAllInChildren<RPGTextMesh>().Where(text => text.Node.IsActive).Select(text => text.Text);

    [Fact]
    public void The_drop_view_shows_one_price_a_good_and_only_the_bonuses_there_are()
    {
        var view = DropView(goods: 2, secondBonus: 0);
        var shown = Shown(view).ToList();
        Assert.Equal(["5", "10"], shown.Where(text => text is "5" or "10" or "15"));
        Assert.Contains("Element +5%", shown);
        Assert.DoesNotContain(shown, text => text.StartsWith("Born stars", StringComparison.Ordinal));
        Assert.Contains(TextData.EventText[70], shown);
        Assert.Contains("0", shown);
        // The stall was sent without an end: it never closes, so no closing time is shown.
        Assert.DoesNotContain(shown, text => text.StartsWith("The stall closes in", StringComparison.Ordinal));
    }

    /// <summary>Each price's sign and figure stand together in the middle under the good it buys.</summary>
    [Fact]
    public void A_stalls_prices_stand_in_the_middle_under_their_goods()
    {
        var view = DropView(goods: 3, secondBonus: 0);
        var goods = view
            .Node.GetAllInChildren<ItemIconObj>()
            .Where(icon => icon.Node.IsActive && icon.Node.Name.StartsWith("Goods", StringComparison.Ordinal))
            .OrderBy(icon => icon.Node.Name)
            .ToList();
        var prices = view
            .Node.GetAllInChildren<RPGTextMesh>()
            .Where(text => text.Node.IsActive && text.Text is "5" or "10" or "15")
            .OrderBy(text => text.Node.Position.X)
            .ToList();
        Assert.Equal(3, goods.Count);
        Assert.All(
            goods.Zip(prices),
            pair =>
            {
                var (good, price) = pair;
                // The sign, 24 wide, then a gap of 4 and the figure as wide as its letters.
                var left = price.Node.Parent!.GetInChildren<Sprite>()!.Node.Position.X - 12;
                var middle = left + (24 + 4 + price.TextSize.X) / 2;
                Assert.InRange(middle - good.Node.Position.X, -2, 2);
            }
        );
    }

    [Fact]
    public void A_drop_without_a_dungeon_leads_nowhere()
    {
        var view = DropView(goods: 1, secondBonus: 4, where: 0);
        var before = UIManager.instance.NowKind;
        view.Touch_DgnBtn();
        Settle();
        Assert.Equal(before, UIManager.instance.NowKind);
        Assert.Contains("Born stars +3%", Shown(view));
    }
}
