/*
 * Lists the open events for the client and pays out attendance and event quest rewards. ListEvents
 * picks the open events of each kind, and a writer for that kind turns each definition into an
 * index and a JSON body, which Keyed gathers into one section. The bodies share a pattern of times
 * and an event_data list, whose entries hold what is particular to the kind. The claim handlers
 * look the definition up again by an index from the client, check that it is running, and compare
 * the player's stored progress with what was already rewarded before giving anything.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Events;

static class EventRequests
{
    /// <summary>Every event that is open now, in sections keyed by the event's index as text. Ended ones are left out.</summary>
    [Handles(NetRequest.GetEvLst)]
    static void ListEvents(Player player, Request request, Reply reply, GameWorld world, Transaction transaction)
    {
        // One reading of the time serves all the sections, so an event that ends during the
        // request cannot count as open in one place and closed in another.
        var now = transaction.Now;
        // A kind with nothing open still gets its section, as an empty object.
        reply[JsonKey.LgnEv] = Keyed(world.Attendance.Where(attendance => attendance.IsOpen(now)), Attendance);
        reply[JsonKey.LukEv] = Keyed(world.Lucky.Where(lucky => lucky.IsOpen(now)), lucky => Lucky(lucky, request));
        // Made into a list because it is used twice: for the section itself and for the check
        // against the gifts the player already has.
        var gifts = world.FirstPurchase.Where(gift => gift.IsOpen(now)).ToList();
        reply[JsonKey.FstShopEv] = Keyed(gifts, FirstPurchase);
        // The received gifts are sent only when one of them belongs to an open event, but then the
        // player's full list goes out, including gifts of events that have ended.
        if (gifts.Any(gift => player.FirstPurchaseGifts.Contains(gift.Event)))
            reply[JsonKey.EvFstShopLst] = Wire.List(player.FirstPurchaseGifts);

        var quests = world.Quests;
        // Kept as a list because the titles below search it once for each event quest.
        var running = quests.Events.Where(quest => quest.IsOpen(now)).ToList();
        reply[JsonKey.QstEv] = Keyed(running, quest => QuestEvent(quest, world, request));
        // Quests that share a title key give one row of key and title, with the text taken from
        // the first of them. Quests without a title, or whose event is not running, are left out,
        // so a running event may add no row.
        reply[JsonKey.QstEvtMjrTxts] = Wire.List(
            from quest in quests.EventQuests
            where running.Exists(shown => shown.Event == quest.Event) && quest.Title != ""
            group quest by quest.TitleKey into titled
            select (JsonNode)Wire.Row(titled.Key, titled.First().Title)
        );
        reply[JsonKey.StgDrEv] = Keyed(world.Drops.Where(drop => drop.IsOpen(now)), drop => Drop(drop, request));
        reply[JsonKey.DwEv] = Keyed(
            world.SummonEvents.Where(summon => summon.IsOpen(now)),
            summon => Summon(summon, request)
        );
        reply[JsonKey.ShopEv] = Keyed(world.ExchangeShops.Where(shop => shop.IsOpen(now)), shop => Shop(shop, world));
        reply[JsonKey.WrdEv] = Keyed(world.Vigils.Where(vigil => vigil.IsOpen(now)), vigil => Vigil(vigil, request));
        // Buff is the one writer that sends a real start time; the others leave Event_Stime empty.
        reply[JsonKey.BufEv] = Keyed(world.Buffs.Where(buff => buff.IsOpen(now)), Buff);
        // The list of events makes the client forget its progress, so the progress comes with it again.
        player.OpenEventQuests();
        // Comes after OpenEventQuests, so that what that call opens is in place when the section
        // is sent.
        reply.SendInFull(Sections.EventQuests);
    }

    /// <summary>
    /// Gathers the event's quests by matching their Event to its own, since the definition does not
    /// hold them itself. An event without quests gets an empty event_data list.
    /// </summary>
    static (int, JsonObject) QuestEvent(QuestEventDef quests, GameWorld world, Request request) =>
        (
            quests.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = quests.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = quests.Title,
                [JsonKey.BannerURL] = EventPictures.Url(request, quests.Picture, EventPictures.Banner),
                [JsonKey.ListURL] = EventPictures.Url(request, quests.Picture, EventPictures.List),
                [JsonKey.event_data] = Wire.List(
                    world
                        .Quests.EventQuests.Where(quest => quest.Event == quests.Event)
                        .Select(quest =>
                            (JsonNode)
                                new JsonObject
                                {
                                    // The client sends this index back to claim, and
                                    // ClaimEventQuest finds the quest by it.
                                    [JsonKey.EvQstIdx] = quest.Index,
                                    [JsonKey.QstCd] = quest.Code,
                                    [JsonKey.GlCnt] = quest.Count,
                                    [JsonKey.ItLst] = Rewards(quest.Rewards),
                                }
                        )
                ),
            }
        );

    /// <summary>The event's one entry bears the event's own index. Rates travel in hundredths of a percent.</summary>
    static (int, JsonObject) Drop(DropEventDef drop, Request request) =>
        (
            drop.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = drop.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = drop.Title,
                [JsonKey.BannerURL] = EventPictures.Url(request, drop.Picture, EventPictures.Banner),
                [JsonKey.ListURL] = EventPictures.Url(request, drop.Picture, EventPictures.List),
                [JsonKey.event_data] = Wire.List([
                    new JsonObject
                    {
                        // The rates are the percentages that DropEvents.Rate adds up for the
                        // actual roll: a base of 2.5 is sent as 250. The two bonuses travel as
                        // flat fields, each with a kind, the value a hero must match and the rate
                        // added for each hero that does.
                        [JsonKey.EvStgDrIdx] = drop.Event,
                        [JsonKey.EtcItIdx] = (int)drop.Item,
                        [JsonKey.DgnEvTp] = (int)drop.Where,
                        [JsonKey.DefR] = Hundredths(drop.Rate),
                        [JsonKey.PerWtBellR] = Hundredths(drop.PerStamina),
                        [JsonKey.BnsCon1Tp] = (int)drop.Bonus1,
                        [JsonKey.BnsCon1Idx] = drop.Bonus1Of,
                        [JsonKey.BnsCon1R] = Hundredths(drop.Bonus1Rate),
                        [JsonKey.BnsCon2Tp] = (int)drop.Bonus2,
                        [JsonKey.BnsCon2Idx] = drop.Bonus2Of,
                        [JsonKey.BnsCon2R] = Hundredths(drop.Bonus2Rate),
                    },
                ]),
            }
        );

    /// <summary>The event's one entry names its boost, in thousandths.</summary>
    static (int, JsonObject) Buff(BuffEventDef buff) =>
        (
            buff.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = buff.Starts is { } start ? Wire.Time(start) : "",
                [JsonKey.Event_Etime] = buff.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = buff.Title,
                [JsonKey.event_data] = Wire.List([
                    new JsonObject { [JsonKey.CttBufIdx] = (int)buff.Boost, [JsonKey.CttBufVal] = buff.PerMille },
                ]),
            }
        );

    /// <summary>The event's one entry names the event world of the defence.</summary>
    static (int, JsonObject) Vigil(VigilEventDef vigil, Request request) =>
        (
            vigil.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = vigil.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = vigil.Title,
                [JsonKey.BannerURL] = EventPictures.Url(request, vigil.Picture, EventPictures.Banner),
                [JsonKey.ListURL] = EventPictures.Url(request, vigil.Picture, EventPictures.List),
                [JsonKey.event_data] = Wire.List([new JsonObject { [JsonKey.EvDgnIdx] = VigilRules.WorldIndex }]),
            }
        );

    /// <summary>The event's one entry bears its index and names its featured heroes by id.</summary>
    static (int, JsonObject) Summon(SummonEventDef summon, Request request) =>
        (
            summon.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = summon.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = summon.Title,
                [JsonKey.BannerURL] = EventPictures.Url(request, summon.Picture, EventPictures.Banner),
                [JsonKey.ListURL] = EventPictures.Url(request, summon.Picture, EventPictures.List),
                [JsonKey.PopupURL] = EventPictures.Url(request, summon.Picture, EventPictures.Popup),
                [JsonKey.event_data] = Wire.List([
                    new JsonObject
                    {
                        // Needs at least one featured hero, as the first is read by position. The
                        // second is optional and falls back to the default value when the list
                        // holds only one.
                        [JsonKey.EvDwIdx] = summon.Event,
                        [JsonKey.UITp] = FeaturedById,
                        [JsonKey.UI1Num] = summon.Heroes[0],
                        [JsonKey.UI2Num] = summon.Heroes.ElementAtOrDefault(1),
                    },
                ]),
            }
        );

    /// <summary>How the client reads the featured heroes: as ids, rather than by element or growth.</summary>
    const int FeaturedById = 1;

    /// <summary>
    /// Rounds instead of cutting off, because a product of doubles can land just under the whole
    /// number: 0.29 * 100 is 28.999999999999996, which a bare cast would turn into 28 instead of
    /// 29. An exact half goes to the even neighbour, so 0.125 gives 12.
    /// </summary>
    static int Hundredths(double percent) => (int)Math.Round(percent * 100);

    /// <summary>An entry a good: its price, its limit and what it brings. The shop has one reset for all.</summary>
    static (int, JsonObject) Shop(ExchangeShopDef shop, GameWorld world)
    {
        // The list is read twice, for the shared reset and for the entries. The reset is taken
        // from the first offer, so a shop must have at least one offer, and all its offers must
        // agree on the reset for the client to be told the right one.
        var offers = world.OffersOf(shop).ToList();
        return (
            shop.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = shop.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.EvTitTxt] = shop.Title,
                [JsonKey.RsTrm] = (int)offers[0].Reset,
                [JsonKey.event_data] = Wire.List(
                    offers.Select(offer =>
                        (JsonNode)
                            new JsonObject
                            {
                                // Price and goods are described alike by code, id and count, but
                                // the price is spread over three fields while the goods go into a
                                // list of rows, here with a single row.
                                [JsonKey.ShopNum] = offer.Number,
                                [JsonKey.BuyItTp] = offer.Price.Code,
                                [JsonKey.BuyItIdx] = offer.Price.Id,
                                [JsonKey.BuyItNum] = offer.Price.Count,
                                [JsonKey.BuyCnt] = offer.Limit,
                                [JsonKey.ItLst] = Rewards([offer.Item]),
                            }
                    )
                ),
            }
        );
    }

    /// <summary>
    /// Writes each stack as a row of code, id and count, in that order; the client has only the
    /// position to tell them apart.
    /// </summary>
    static JsonArray Rewards(IEnumerable<ItemStack> rewards) =>
        Wire.List(rewards.Select(reward => (JsonNode)Wire.Row(reward.Code, reward.Id, reward.Count)));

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
                        // The entry's index is the same for every gift; the key of the section is
                        // what tells one event from another.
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
        // An unknown index and an event that is not open get the same refusal.
        var attendance = Require(world.Attendance.Find(request.Int(JsonKey.EvLgnIdx)), Refusal.Unknown);
        Require(attendance.IsOpen(transaction.Now), Refusal.Unknown);
        // A player with no record for this event is judged by a fresh one. Nothing is stored until
        // the claim succeeds, so a refused claim leaves no record behind.
        var days = player.Attendance.GetValueOrDefault(attendance.Event) ?? new();
        Require(days.Rewarded < days.Cleared, Refusal.AlreadyClaimed);

        // The range leaves out its end: with 2 days rewarded and 5 counted it takes positions 2, 3
        // and 4, the rewards of days 3 to 5. Cleared must not exceed the number of days, or the
        // range would fall outside the array.
        player.Post(PostKind.Attendance, attendance.Days[days.Rewarded..days.Cleared]);
        // Raising Rewarded to Cleared makes a repeated claim fail the check above until another
        // day is counted.
        player.Attendance[attendance.Event] = days with { Rewarded = days.Cleared };
    }

    /// <summary>Pays an event quest whose goal is reached, once; a day quest only from its day on.</summary>
    [Handles(NetRequest.RwdEvQst)]
    static void ClaimEventQuest(Player player, Request request, GameWorld world, Transaction transaction)
    {
        // The checks run from the quest to the player: it must exist, its event must be running,
        // it must be opened and reached, and only then may it be marked.
        var quest = Require(world.Quests.EventQuests.Find(request.Int(JsonKey.EvQstIdx)), Refusal.Unknown);
        Require(player.IsRunning(quest), Refusal.EventEnded);
        // Must come before HasOpened and Progress are asked, so that they judge the player's event
        // quests as they stand now rather than as some earlier request left them.
        player.OpenEventQuests();
        Require(player.HasOpened(quest) && player.Progress(quest) >= quest.Count, Refusal.QuestUnfinished);
        // Checks and records in one step, so it stands last among the conditions: any earlier and
        // an unfinished quest would be marked as paid. It also precedes the grant, so a second
        // claim is refused before anything is given.
        Require(player.MarkRewarded(quest), Refusal.AlreadyClaimed);
        player.Grant(quest.Rewards);
    }

    /// <summary>Attendance that is sold: none is on sale here, so there is none to claim.</summary>
    [Handles(NetRequest.RwdPkgLgnEv)]
    static void ClaimBoughtAttendance(Player _) => throw new RefusedException(Refusal.Unknown);

    /// <summary>
    /// Property names in a JSON object are unique, so two open events of one kind must not share an
    /// index. The sections are separate objects, so events of different kinds may.
    /// </summary>
    static JsonObject Keyed<T>(IEnumerable<T> events, Func<T, (int Index, JsonObject Body)> write) =>
        new(events.Select(write).Select(each => KeyValuePair.Create(Wire.Text(each.Index), (JsonNode?)each.Body)));

    /// <summary>The wheel's only entry names its ticket.</summary>
    static (int, JsonObject) Lucky(LuckyDef lucky, Request request) =>
        (
            lucky.Event,
            new JsonObject
            {
                [JsonKey.Event_Stime] = "",
                [JsonKey.Event_Etime] = lucky.Ends is { } end ? Wire.Time(end) : "",
                [JsonKey.PopupURL] = EventPictures.Url(request, lucky.Picture, EventPictures.Popup),
                [JsonKey.event_data] = Wire.List([
                    new JsonObject { [JsonKey.LukEv] = 1, [JsonKey.EpbIdx] = (int)lucky.Box },
                ]),
            }
        );

    /// <summary>
    /// The days go out in the order of the definition, which is also the order ClaimAttendance pays
    /// them in, so the shown day and the mailed reward depend on the same array.
    /// </summary>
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
                                    // Positions count from 0 and the days shown from 1. The reward
                                    // is wrapped in a second row so that ItLst is a list of
                                    // rewards here too, though each day has just one.
                                    [JsonKey.LgnNum] = day + 1,
                                    [JsonKey.ItLst] = Wire.Row(Wire.Row(reward.Code, reward.Id, reward.Count)),
                                }
                    )
                ),
            }
        );
}
