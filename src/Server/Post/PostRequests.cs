using System.Text.Json.Nodes;

namespace Vantorel.Server.Post;

static class PostRequests
{
    const string EveryLetter = "-1";

    /// <summary>The sender's user id of mail from the game itself.</summary>
    const int Operator = 1;

    [Handles(NetRequest.GetPostLst)]
    static void ListMail(Player player, Reply reply) => reply[JsonKey.PostLst] = Wire.List(player.Mail.Select(Row));

    /// <summary>
    /// A letter whose item finds no room stays, and the reply names the full bag. A choice ticket is opened one letter at
    /// a time, with the chosen item; taking every letter leaves the tickets.
    /// </summary>
    [Handles(NetRequest.GetPostRecv)]
    static void TakeMail(Player player, Request request, Reply reply, GameWorld world)
    {
        var wanted = request.Text(JsonKey.GbPstIdx);
        var letters = player.Mail.FindAll(letter => wanted == EveryLetter || wanted == Wire.Text(letter.Id));
        Require(letters.Count > 0 || wanted == EveryLetter, Refusal.Unknown);

        JsonArray taken = [];
        HashSet<int> fullBags = [];
        foreach (var letter in letters)
        {
            var item = letter.Attachment;
            if (item.DBType == ItemDBType.FixedTicket)
            {
                if (wanted == EveryLetter)
                    continue;
                item = Chosen(
                    world,
                    (FixedTicketType)ItemCode.Id(item.Code),
                    request.Has(JsonKey.ItIdx) ? request.Int(JsonKey.ItIdx) : 0
                );
            }
            if (!player.HasRoomFor(item.ItemType))
                fullBags.Add(ItemCode.Of(item.ItemType));
            else
            {
                player.Mail.Remove(letter);
                player.Grant(item);
                taken.Add(Wire.Text(letter.Id));
            }
        }
        reply[JsonKey.RecPstLst] = taken;
        if (fullBags.Count > 0)
            reply[JsonKey.FullInvenLst] = Wire.List(fullBags);
    }

    /// <summary>A rune ticket gives one rune of its grade, a skill rune or a stat rune as the ticket says.</summary>
    static ItemStack Chosen(GameWorld world, FixedTicketType ticket, int itemId)
    {
        var grade = RuneTickets.GradeOf(ticket);
        Require(grade != RuneGrade.None, Refusal.NotAvailableYet);
        var rune = Require(world.Gear.Runes.Find(itemId - (int)grade), Refusal.BadValue);
        Require(RuneTickets.Offers(ticket, rune.Type), Refusal.BadValue);
        return rune.Item(grade);
    }

    /// <summary>The client does not read this reply, so the reward goes by mail.</summary>
    [Handles(NetRequest.GetCooponReward)]
    static void RedeemCoupon(Player player, Request request, GameWorld world)
    {
        var code = request.Text(JsonKey.CpNum).Trim().ToUpperInvariant();
        var coupon = Require(world.Coupons.Find(code), Refusal.UnknownCoupon);
        Require(player.Coupons.Add(code), Refusal.AlreadyClaimed);
        player.Post(PostKind.Coupon, coupon.Items);
    }

    // csharpier-ignore
    static JsonNode Row(Letter letter) =>
        Wire.Row(
            Wire.Text(letter.Id), Operator, Realm.Name, /* sender's hero */ 0, /* own text */ "", /* unused */ 0,
            Wire.Text((int)letter.Kind), /* read */ "0",
            letter.Attachment.Code, letter.Attachment.Id, letter.Attachment.Count,
            Wire.Time(letter.ExpiresAt), Wire.Time(letter.SentAt));
}
