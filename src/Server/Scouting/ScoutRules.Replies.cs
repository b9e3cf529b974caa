/*
 * Builds the JSON that scouting requests answer with, from the player's record and, for joint
 * expeditions, the leaders' records. The request handlers make their change first and then call
 * Tell, so the reply carries the state after it; only the request for a single party answers
 * through Members instead. Success rates come from the same Chances that collecting rolls on,
 * turned into whole percent. Writing a reply is not purely reading: a joined expedition's stored
 * party is refreshed on the way.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Scouting;

// What the scouting replies tell the client: one's own expeditions, the led one, those joined and friends' open ones.
static partial class ScoutRules
{
    /// <summary>Every slot of one's own, an empty one with stage 0, so that a collected slot is emptied on the client.</summary>
    public static JsonArray Solo(Player player, GameWorld world) =>
        Wire.List(
            Enumerable
                .Range(1, Slots(world))
                .Select(slot =>
                    player.Expeditions.Find(e => e.Slot == slot) is { } e
                        ? Wire.Row(slot, e.Stage, Wire.Time(e.EndsAt), (int)e.Outcome, Wire.List(e.Heroes))
                        : Wire.Row(slot, 0, Wire.Time(DateTime.MinValue), 0, Wire.List(Array.Empty<int>()))
                )
        );

    /// <summary>The led expedition as an object; an empty list when the player leads none.</summary>
    public static JsonNode Led(Player player, GameWorld world)
    {
        if (player.LedScout is not { } scout)
            return new JsonArray();
        var stage = world.Stages.Scouting[scout.Stage];
        // Power is the figure stored when the member's entry was made, so a hero who grows
        // stronger afterwards does not move the rate by that alone. Collect rolls from these same
        // stored figures.
        var chances = Chances(stage, scout.Members.Select(member => (member.TableId, member.Power)), world);
        return new JsonObject
        {
            [JsonKey.StgIdx] = scout.Stage,
            [JsonKey.EpdtSTm] = Wire.Time(scout.StartsAt),
            [JsonKey.EpdtRwdTm] = Wire.Time(scout.EndsAt),
            [JsonKey.MonInIdx] = scout.Members.Find(member => member.PlayerId == player.Id)?.HeroId ?? 0,
            [JsonKey.SucR] = (int)Math.Round(chances.Success * 100),
            [JsonKey.NkNm] = player.Nickname,
        };
    }

    /// <summary>
    /// The place is sent from the record because list order does not give it: with places 1 and 3
    /// taken, a newcomer gets place 2 but stands last in the list.
    /// </summary>
    public static JsonArray Members(IEnumerable<JointMember> members) =>
        Wire.List(
            members.Select(member => new JsonObject
            {
                [JsonKey.SlotIdx] = member.Place,
                [JsonKey.UserID] = member.PlayerId,
                [JsonKey.NkNm] = member.Nickname,
                [JsonKey.TranCnt] = member.Transcendence,
                [JsonKey.MonIdx] = member.TableId,
                [JsonKey.EvIdx] = member.Evolution,
                [JsonKey.MonLv] = member.Level,
                [JsonKey.MonFP] = member.Power,
            })
        );

    /// <summary>What every scouting reply carries: one's own, the led one, those joined and the friends' open ones.</summary>
    public static void Tell(Player player, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        reply[JsonKey.RegnEpdtLst] = Solo(player, world);
        reply[JsonKey.AlinEpdtData] = Led(player, world);
        // Joining takes the lowest free slot but appends to the list, so slots 1 and 3 followed by
        // a new 2 need sorting. Free slots are left out here, unlike in Solo.
        reply[JsonKey.AlinEpdtJoinLst] = Wire.List(
            player.JoinedScouts.OrderBy(joined => joined.Slot).Select(joined => Joined(joined, transaction))
        );
        reply[JsonKey.AlinEpdtLst] = Wire.List(
            Open(player, transaction)
                .Select(open => new JsonObject
                {
                    [JsonKey.StgIdx] = open.Scout.Stage,
                    [JsonKey.EpdtSTm] = Wire.Time(open.Scout.StartsAt),
                    [JsonKey.FrnIdx] = open.Friendship.Id,
                    [JsonKey.FrnUserID] = open.Leader.Id,
                    [JsonKey.NkNm] = open.Leader.Nickname,
                    [JsonKey.SucR] = SuccessOf(open.Scout.Members, open.Scout.Stage, world),
                })
        );
    }

    /// <summary>
    /// Success is a fraction, and Math.Round takes exact halves to the even number: 0.625 becomes
    /// 62, not 63.
    /// </summary>
    static int SuccessOf(IEnumerable<JointMember> party, int stage, GameWorld world) =>
        (int)
            Math.Round(
                Chances(
                    world.Stages.Scouting[stage],
                    party.Select(member => (member.TableId, member.Power)),
                    world
                ).Success * 100
            );

    /// <summary>
    /// PartyOf copies the leader's current members into the joined record while the leader still
    /// holds this expedition, matched by stage and start; afterwards the last copy serves.
    /// </summary>
    static JsonObject Joined(JoinedScout joined, Transaction transaction) =>
        new()
        {
            [JsonKey.EpdtIdx] = joined.Slot,
            [JsonKey.StgIdx] = joined.Stage,
            [JsonKey.EpdtSTm] = Wire.Time(joined.StartsAt),
            [JsonKey.EpdtRwdTm] = Wire.Time(joined.EndsAt),
            [JsonKey.MonInIdx] = joined.HeroId,
            [JsonKey.FrnIdx] = joined.FriendshipId,
            [JsonKey.FrnUserID] = joined.LeaderId,
            [JsonKey.NkNm] = joined.LeaderNickname,
            [JsonKey.SucR] = SuccessOf(PartyOf(joined, transaction), joined.Stage, transaction.World),
        };

    /// <summary>The friends' joint expeditions that still recruit, have room and do not have the player yet.</summary>
    static IEnumerable<(Friendship Friendship, Player Leader, JointScout Scout)> Open(
        Player player,
        Transaction transaction
    )
    {
        // Leaders are read through Seen, while Join finds them through Peek and checks again, so
        // an expedition listed here can still be refused. One starting exactly now is already
        // closed. The player's own limit of joined expeditions is not considered here, only in
        // Join.
        foreach (var friendship in Friendship.Of(transaction.Shared, player.Id).OrderBy(friendship => friendship.Id))
            if (
                transaction.Seen(friendship.OtherThan(player.Id)) is { LedScout: { } scout } leader
                && transaction.Now < scout.StartsAt
                && scout.Members.Count < JointPlaces
                && scout.Members.All(member => member.PlayerId != player.Id)
            )
                yield return (friendship, leader, scout);
    }
}
