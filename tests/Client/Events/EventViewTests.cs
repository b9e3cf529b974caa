/*
 * Puts event views, the cleared-quest notice and the daily chain in front of made-up data and
 * reads back what a player would see: label text, positions and whether a node is active. A view
 * is built from a template or instantiated from its path, then given its data by its own setter,
 * and only then inspected. Where something slides or times out, Host.Run has to pass the time
 * first. Quests come from the loaded tables, while events are built in the tests from JSON.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Events;

public sealed class EventViewTests : FeatureTest
{
    [Fact]
    public void The_cleared_quest_notice_stays_away_when_no_quest_gives_a_line()
    {
        int First(QuestType type) => Tables.DicQuestTable.Values.First(quest => quest.questType == type).questIndex;
        var notice = Resources.Instantiate<QuestClearInfo>(QuestClearInfo.Path);
        // Neither a play-time quest nor the index -1 gives a line. The notice takes such entries
        // out of the very list it is handed, so a caller must not count on that list afterwards.
        List<int> cleared = [First(QuestType.PlayTimeReward), -1];
        notice.set_Init(cleared);
        Assert.Empty(cleared);
        Assert.False(notice.Node.IsActive);

        notice.Node.SetActive(true);
        notice.set_Init([First(QuestType.Daily), First(QuestType.PlayTimeReward)]);
        string shown = notice.Node.GetInChildren<RPGTextMesh>()!.Text;
        // Only the daily quest may speak, so the text is a single line. Barring % shows that the
        // goal's placeholder was filled in, and \z, unlike $, also refuses a trailing line break.
        Assert.Matches(@"^\[Daily\] [^%\n]+\z", shown);

        // As the interface shows it: switched on, then given a list with nothing to say.
        Host.Run(1);
        notice.Node.SetActive(true);
        // A list without a line does not blank a notice that is already up: the earlier text stays
        // until its time has run out.
        notice.set_Init([First(QuestType.PlayTimeReward)]);
        Assert.True(notice.Node.IsActive);
        Assert.Equal(shown, notice.Node.GetInChildren<RPGTextMesh>()!.Text);
        Host.Run(3.5f);
        Assert.False(notice.Node.IsActive);
    }

    /// <summary>
    /// A quest whose goal is worded at length is told within the notice, and the notice within the screen's right edge,
    /// once it has slid in: its caption shrinks or wraps to fit rather than running off the edge.
    /// </summary>
    [Theory]
    [InlineData("Days visited: %d")]
    [InlineData(
        "Visit the old lighthouse keeper on the cliffs past the northern harbour and bring back his lamp %d times"
    )]
    public void A_cleared_quest_s_notice_fits_its_goal_within_the_screen(string goal)
    {
        var quest = Tables.DicQuestTable.Values.First(quest => quest.questType == QuestType.Daily);
        // The quest belongs to the loaded table and is not a copy, so its wording is kept here and
        // put back in the finally block even when an assertion fails. Otherwise whoever reads the
        // row next would get this test's goal.
        var worded = quest.questCodeInfo;
        quest.questCodeInfo = new QuestCodeInfo(new JsonList { (long)quest.questCode, goal });
        try
        {
            var notice = Resources.Instantiate<QuestClearInfo>(QuestClearInfo.Path);
            notice.set_Init([quest.questIndex]);
            Host.Run(1);
            var plate = notice.Node.GetInChildren<SlicedSprite>()!;
            var text = notice.Node.GetInChildren<RPGTextMesh>()!;
            // Positions give the left edge, so the width is added to reach the right one. The
            // middle of the screen is 0, which puts its edges at plus and minus half the width.
            var (plateLeft, plateRight) = (plate.Node.Position.X, plate.Node.Position.X + plate.Size.X);
            var textRight = text.Node.Position.X + text.TextSize.X;
            // The top bar's chat button stands at the right edge, a bar's height wide.
            var chat = Kit.ScreenSize.Width / 2 - Theme.Margin - Theme.TopBarHeight;
            Assert.True(plateRight <= chat, $"the notice ends at {plateRight}, over the chat button from {chat}");
            Assert.True(textRight <= plateRight, $"the goal ends at {textRight}, past the notice's {plateRight}");
            Assert.True(plateLeft >= -Kit.ScreenSize.Width / 2, $"the notice begins at {plateLeft}");
            // The goal's last word must still be there, so fitting by cutting the end off would
            // fail. For the short goal that word is the count itself, for the long one it is
            // "times".
            Assert.Contains(goal.Replace("%d", $"{quest.endCount}").Split(' ')[^1], text.PlainText);
        }
        finally
        {
            quest.questCodeInfo = worded;
        }
    }

    [Fact]
    public void The_daily_chain_stands_at_the_height_of_an_events_week_rather_than_under_the_views_top()
    {
        var daily = Template.Build(() => DailyView.Make(out _));
        daily.init();
        var week = Template.Build(Day7View.Make);
        var chain = daily.Node.GetAllInChildren<DailyListItem>().Select(row => row.Node).ToList();
        Assert.Equal(7, chain.Count);
        // Averages compare the middle heights of the two groups, so items within one group need
        // not share a height.
        Assert.Equal(
            week.Node.GetAllInChildren<Day7ListItem>().Average(day => day.Node.Position.Y),
            chain.Average(row => row.Position.Y),
            0.5f
        );
    }

    /// <summary>An event sent without an end runs on: it shows no time left rather than reading as ended.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(5 * 24.0, true)]
    [InlineData(120 * 24.0, false)]
    public void A_weeks_event_counts_down_only_an_end_within_three_months(double? hoursLeft, bool counted)
    {
        var week = Template.Build(Day7View.Make);
        var sent = new JsonMap { [JsonKey.Event_Stime] = Now.AddDays(-1).ToString("yyyy-MM-dd HH:mm:ss") };
        // Without hours the end key is missing from the map, not empty. Five days falls inside the
        // three months, 120 days outside.
        if (hoursLeft is { } hours)
            sent[JsonKey.Event_Etime] = Now.AddHours(hours).ToString("yyyy-MM-dd HH:mm:ss");
        week.init(new GameEventTypeData(GameEventType.FreeAttendance, 7, sent));

        // Hidden labels are left out, since text on an inactive node is not seen by the player.
        var shown = week
            .Node.GetAllInChildren<RPGTextMesh>()
            .Where(label => label.Node.IsActive)
            .Select(label => label.PlainText)
            .ToList();
        Assert.Equal(counted, shown.Exists(text => text.EndsWith(" left")));
        Assert.DoesNotContain(Texts.Time.Ended, shown);
    }

    /// <summary>The line under the icon names the reward and its count, grouped as a count in a line of text reads.</summary>
    [Fact]
    public void An_events_day_names_its_reward_and_count_under_the_icon()
    {
        var day = Resources.Instantiate<Day7ListItem>(Day7ListItem.Path);
        var labels = day.Node.GetAllInChildren<RPGTextMesh>().ToList();
        day.set_Data(3, new ItemData(PointType.Gold, 30000), AttendanceItemState.Wait);
        Assert.Contains($"{TextData.get_goodsText(PointType.Gold)} x30,000", labels.Select(label => label.PlainText));
        // The same item is filled again, now without a reward, so the "x30,000" of the day before
        // has to be cleared. The list holds the labels themselves, so their text is read afresh
        // here.
        day.set_Data(4, null, AttendanceItemState.Wait);
        Assert.DoesNotContain(labels, label => label.PlainText.Contains('x'));
    }

    [Fact]
    public void The_daily_chain_runs_seven_days_a_line_128_apart_and_its_lines_117_apart()
    {
        var daily = Template.Build(() => DailyView.Make(out _));
        // Places count from 0, seven to a line. Place 7 therefore starts the second line, six
        // columns back from place 6 and 117 lower, while 8 and 15 share the second column of
        // neighbouring lines.
        Assert.Equal(
            [new(128, 0, 0), new(-128 * 6, -117, 0), new(0, -117, 0)],
            new[]
            {
                daily.get_ListItemPos(1) - daily.get_ListItemPos(0),
                daily.get_ListItemPos(7) - daily.get_ListItemPos(6),
                daily.get_ListItemPos(15) - daily.get_ListItemPos(8),
            }
        );
    }

    [Theory]
    [InlineData(1000, "19.0%")]
    [InlineData(13000, "100.0%")]
    [InlineData(-2000, "0.0%")]
    public void A_drop_rate_grows_with_cost_and_combinations_within_its_bounds(int hundredths, string shown)
    {
        var view = Resources.Instantiate<DropEventInfoView>(DropEventInfoView.Path);
        // Rates are in hundredths of a percent. With 8 action points and 2 combinations, 1000 + 50
        // * 8 + 250 * 2 = 1900, shown as 19.0%. Starting from 13000 the sum is 13900 and stops at
        // 100%, and from -2000 it is -1100 and stops at 0%.
        var rates = $"{{'DefR':{hundredths}, 'PerWtBellR':50, 'BnsCon1Tp':1, 'BnsCon1R':250}}";
        view.setEventView(new(GameEventType.StageDropEv, Map(rates)));
        view.updatePerData([], combinations: 2, nActionPoint: 8);
        Assert.Contains(view.Node.GetAllInChildren<RPGTextMesh>(), label => label.Text == shown);
    }

    [Fact]
    public void Banners_of_open_events_turn_round_and_round()
    {
        var view = Template.Build(EventBannerView.Make);
        // With no event to show, the banner view switches itself off.
        view.setBanner();
        Assert.False(view.Node.IsActive);

        // Event 2 has not started and event 3 has no picture, so just 1 and 4 may take turns.
        foreach (var (index, start, picture) in new[] { (1, -1, "a"), (2, 1, "b"), (3, -1, ""), (4, -1, "d") })
        {
            var data = Map(
                $"{{'{JsonKey.Event_Stime}':{In(start)}, '{JsonKey.Event_Etime}':{In(2)}, 'ListURL':'{picture}'}}"
            );
            EventManager.instance.drawEventList.Add(new(GameEventType.DwEv, index, data));
        }
        view.setBanner();
        foreach (int shown in new[] { 4, 1 })
        {
            Host.Run(shown == 1 ? 5 : 5.7f);
            Assert.Equal(shown, view.Shown!.eventIdx);
            // One picture alone may rest at the centre, so the banner before it must have moved
            // away.
            Assert.Single(view.Node.GetAllInChildren<TextureSprite>(), each => MathF.Abs(each.Node.Position.X) < 1);
        }
    }
}
