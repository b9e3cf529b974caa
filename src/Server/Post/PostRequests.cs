using System.Text.Json.Nodes;

namespace Vantorel.Server.Post;

static class PostRequests
{
    const string EveryLetter = "-1";

    /// <summary>The sender's user id of mail from the game itself.</summary>
    const int Operator = 1;

    [Handles(NetRequest.GetPostLst)]
    static void ListMail(Player player, Reply reply)
    {
        reply[JsonKey.PostLst] = Wire.List(player.Mail.Select(Row));
        reply[JsonKey.TrscMyBuyItem] = MarketForms.Purchases(player);
    }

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
            var stars = 0;
            if (item.DBType == ItemDBType.FixedTicket)
            {
                if (wanted == EveryLetter)
                    continue;
                var ticket = (FixedTicketType)ItemCode.Id(item.Code);
                item = Chosen(world, ticket, request.Has(JsonKey.ItIdx) ? request.Int(JsonKey.ItIdx) : 0);
                if (ChoiceTickets.ExtraStars(ticket) > 0)
                    stars = ChoiceTickets.HeroStars(ticket) + ChoiceTickets.ExtraStars(ticket);
            }
            if (!player.HasRoomFor(item.ItemType))
                fullBags.Add(ItemCode.Of(item.ItemType));
            else
            {
                player.Mail.Remove(letter);
                if (letter.Piece is { } piece)
                    player.Receive(piece);
                else if (letter.Rune is { } rune)
                    player.Receive(rune);
                else if (stars > 0)
                    player.Welcome(item.Id, stars);
                else
                    player.Grant(item);
                taken.Add(Wire.Text(letter.Id));
            }
        }
        reply[JsonKey.RecPstLst] = taken;
        if (fullBags.Count > 0)
            reply[JsonKey.FullInvenLst] = Wire.List(fullBags);
    }

    /// <summary>
    /// A ticket gives one item of its fixed set: a summonable hero of its stars, a piece of its grade, or a rune of its
    /// grade, a skill rune or a stat rune as the ticket says. Anything else is refused and the letter stays.
    /// </summary>
    static ItemStack Chosen(GameWorld world, FixedTicketType ticket, int itemId)
    {
        if (ChoiceTickets.GivesHero(ticket))
        {
            var hero = Require(world.Units.Heroes.Find(itemId), Refusal.BadValue);
            Require(!hero.IsCommon && ChoiceTickets.OffersHero(ticket, hero.Stars, hero.Element), Refusal.BadValue);
            return ItemStack.Of(ItemType.Mon, hero.Id);
        }
        if (ChoiceTickets.EquipGrade(ticket) != EquipmentGrade.None)
        {
            var piece = Require(world.Gear.Pieces.Find(itemId), Refusal.BadValue);
            Require(ChoiceTickets.OffersEquipment(ticket, piece.Class.Type, piece.Grade.Grade), Refusal.BadValue);
            return piece.Item;
        }
        var grade = RuneTickets.GradeOf(ticket);
        Require(grade != RuneGrade.None, Refusal.BadValue);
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
    static JsonNode Row(Letter letter)
    {
        var (id, count) = (letter.Attachment.Id, letter.Attachment.Count);
        // The market's proceeds travel as whole mileage and, in the id's place, the hundredths.
        if (letter.Kind == PostKind.MarketProceeds)
            (id, count) = ((int)(count % 100), count / 100);
        return Wire.Row(
            Wire.Text(letter.Id), Operator, Realm.Name, /* sender's hero */ 0, /* own text */ "", /* unused */ 0,
            Wire.Text((int)letter.Kind), /* read */ "0",
            letter.Attachment.Code, id, count,
            Wire.Time(letter.ExpiresAt), Wire.Time(letter.SentAt));
    }
}
