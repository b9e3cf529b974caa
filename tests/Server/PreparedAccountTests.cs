namespace Vantorel.Server.Tests;

public sealed class PreparedAccountTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void The_hoarder_holds_every_kind_in_full_and_plays_by_the_ordinary_rules()
    {
        var client = SignIn(PreparedAccount.Hoarder);

        var holdings = Server.HoldingsOf(client.UserId)!;
        Assert.Equal(Hoarded.Heroes, holdings.Heroes.Length);
        Assert.Equal(Hoarded.Equipment, holdings.Gear.Count(piece => piece.Kind == ItemType.Equip));
        Assert.Equal(Hoarded.Runes, holdings.Gear.Count(piece => piece.Kind == ItemType.Rune));
        var tableItems = World.Items.Select(item => (item.Item.ItemType, item.Item.Id)).ToHashSet();
        Assert.Equal(
            Hoarded.Items,
            holdings.Stacks.Where(stack => tableItems.Contains((stack.Kind, stack.Id))).Sum(stack => stack.Count)
        );
        Assert.Equal(Hoarded.Letters, client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count);

        // Every hero came through the rules of a new one: a level within its stars' cap, its birth stars or better.
        Assert.All(holdings.Heroes, hero => Assert.InRange(hero.Level, 1, World.Units.Evolutions[hero.Stars].MaxLevel));

        // Bags are as large as extending makes them, and one more extension is refused with nothing spent.
        var dia = client.Held(PointType.Dia);
        Assert.Equal(
            (int)Refusal.AtLimit,
            client.Try(NetRequest.ExtendBag, new { BagType = ItemCode.Of(ItemType.Equip) })
        );
        Assert.Equal(dia, client.Held(PointType.Dia));
    }
}

/// <summary>The guild master prepared in a world of residents.</summary>
public sealed class PreparedGuildMasterTests : ServerTest
{
    protected override int Players => 60;

    /// <summary>
    /// A world that has lived long has every resident in a guild. The guild master's guild still takes in its fellows:
    /// plain members who leave their guilds, which keep their masters; nobody ends up in two guilds.
    /// </summary>
    [Fact]
    public void The_guild_masters_guild_takes_in_its_fellows_when_every_resident_has_a_guild()
    {
        Server.LiveUntilNow();
        Server.Transact(transaction =>
        {
            foreach (
                var (number, player) in Residents(transaction).Where(player => !InGuild(transaction, player)).Index()
            )
            {
                player.Grant(ItemStack.Of(PointType.Gold, transaction.World.Rules.GuildFoundingGold));
                GuildRules.Found(
                    transaction,
                    player,
                    new($"Den{(char)('a' + number)}", "Our own.", 1, false, false),
                    transaction.Now
                );
            }
            Assert.All(Residents(transaction), player => Assert.True(InGuild(transaction, player)));
            return 0;
        });

        var master = SignIn(PreparedAccount.GuildMaster);

        Server.Transact(transaction =>
        {
            var guild = GuildRules.GuildOf(transaction, transaction.Peek(master.UserId)!)!;
            Assert.Equal(1 + PreparedAccounts.GuildFellows, guild.Members.Count);
            var guilds = transaction.Shared.All<Guild>().ToList();
            Assert.All(
                Residents(transaction),
                player => Assert.Single(guilds, other => other.Member(player.Id) is not null)
            );
            Assert.All(guilds, other => Assert.Single(other.Members, member => member.Rank == GuildClass.Marster));
            return 0;
        });
    }

    static List<Player> Residents(Transaction transaction) =>
        [
            .. transaction
                .Shared.All<Resident>()
                .Select(resident => transaction.Peek(resident.PlayerId)!)
                .Where(player => player.Level >= transaction.World.Rules.GuildLevel),
        ];

    static bool InGuild(Transaction transaction, Player player) => GuildRules.GuildOf(transaction, player) is not null;
}
