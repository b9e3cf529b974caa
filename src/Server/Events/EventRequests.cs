using System.Text.Json.Nodes;

namespace Vantorel.Server.Events;

static class EventRequests
{
    /// <summary>Every event that is open now, in sections keyed by the event's index as text. Ended ones are left out.</summary>
    [Handles(NetRequest.GetEvLst)]
    static void ListEvents(Player player, Reply reply, GameWorld world, Transaction transaction)
    {
        var now = transaction.Now;
        reply[JsonKey.LgnEv] = Keyed(world.Attendance.Where(attendance => attendance.IsOpen(now)), Attendance);
        reply[JsonKey.LukEv] = Keyed(world.Lucky.Where(lucky => lucky.IsOpen(now)), Lucky);
        var gifts = world.FirstPurchase.Where(gift => gift.IsOpen(now)).ToList();
        reply[JsonKey.FstShopEv] = Keyed(gifts, FirstPurchase);
        if (gifts.Any(gift => player.FirstPurchaseGifts.Contains(gift.Event)))
            reply[JsonKey.EvFstShopLst] = Wire.List(player.FirstPurchaseGifts);
    }

    /// <summary>The gift's one entry lists its rewards.</summary>
    static (int, JsonObject) FirstPurchase(FirstPurchaseDef gift) =>
        (
            gift.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = gift.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = gift.Title,
                [JsonKey.event_data] = Wire.List([
                    new JsonObject
                    {
                        [JsonKey.EvFstShopIdx] = 1,
                        [JsonKey.ItLst] = Wire.List(
                            gift.Rewards.Select(reward => (JsonNode)Wire.Row(reward.Code, reward.Id, reward.Count))
                        ),
                    },
                ]),
            }
        );

    /// <summary>Mails the reward of every counted day not yet rewarded; the reply carries only the new attendance.</summary>
    [Handles(NetRequest.RwdLgnEv)]
    static void ClaimAttendance(Player player, Request request, GameWorld world, Transaction transaction)
    {
        var attendance = Require(world.Attendance.Find(request.Int(JsonKey.EvLgnIdx)), Refusal.Unknown);
        Require(attendance.IsOpen(transaction.Now), Refusal.Unknown);
        var days = player.Attendance.GetValueOrDefault(attendance.Event) ?? new();
        Require(days.Rewarded < days.Cleared, Refusal.AlreadyClaimed);

        player.Post(PostKind.Attendance, attendance.Days[days.Rewarded..days.Cleared]);
        player.Attendance[attendance.Event] = days with { Rewarded = days.Cleared };
    }

    /// <summary>Attendance that is sold: none is on sale here, so there is none to claim.</summary>
    [Handles(NetRequest.RwdPkgLgnEv)]
    static void ClaimBoughtAttendance(Player _) => throw new RefusedException(Refusal.Unknown);

    static JsonObject Keyed<T>(IEnumerable<T> events, Func<T, (int Index, JsonObject Body)> write) =>
        new(events.Select(write).Select(each => KeyValuePair.Create(Wire.Text(each.Index), (JsonNode?)each.Body)));

    /// <summary>The wheel's only entry names its ticket.</summary>
    static (int, JsonObject) Lucky(LuckyDef lucky) =>
        (
            lucky.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = lucky.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.event_data] = Wire.List([
                    new JsonObject { [JsonKey.LukEv] = 1, [JsonKey.EpbIdx] = (int)lucky.Box },
                ]),
            }
        );

    static (int, JsonObject) Attendance(AttendanceDef attendance) =>
        (
            attendance.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                // An event without an end is sent without an end time.
                [JsonKey.Event_Etime] = attendance.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = attendance.Title,
                [JsonKey.event_data] = Wire.List(
                    attendance.Days.Select(
                        (reward, day) =>
                            (JsonNode)
                                new JsonObject
                                {
                                    [JsonKey.LgnNum] = day + 1,
                                    [JsonKey.ItLst] = Wire.Row(Wire.Row(reward.Code, reward.Id, reward.Count)),
                                }
                    )
                ),
            }
        );
}
