using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Chat;

public sealed class ChatNoticeTests : FeatureTest
{
    [Theory]
    [InlineData(VKLItemType.Monster, NetRequest.DrawItem, "New in Ada's Heroes: [")]
    [InlineData(VKLItemType.Equip, NetRequest.MakeEqui, "Ada has forged [")]
    [InlineData(VKLItemType.Equip, NetRequest.EquiTrd, "Ada has awakened [")]
    [InlineData(VKLItemType.Rune, NetRequest.RuneCps, "Ada has combined [")]
    [InlineData(VKLItemType.EquipMaterial, NetRequest.StgEnd, "Ada has found a rare ")]
    public void A_gain_is_worded_by_the_request_that_brought_it(VKLItemType type, NetRequest source, string start)
    {
        var id = type switch
        {
            VKLItemType.Monster => HeroOf(Element.Fire).tableID,
            VKLItemType.Equip => Tables.DicEquipmentTable.Keys.First(),
            VKLItemType.Rune => Tables.DicRuneTable.Values.First().tableID + (int)RuneGrade.Rare,
            _ => Tables.DicEquipmentMatTable.Keys.First(),
        };

        var shown = Shown(
            new()
            {
                NoticeType = VKLNoticeType.GetItem,
                NickName = "Ada",
                ItemType = type,
                ItemIdx = id,
                ItemOpt = 1,
                NetRequestIdx = (int)source,
            }
        );

        Assert.StartsWith(start, shown);
    }

    [Fact]
    public void A_raid_kill_names_the_guild_the_boss_and_its_step()
    {
        const int TenthOfMonday = 1 << 7 | 10 << 1;
        var boss = HeroOf(Element.Ice);
        Load(TableId.RaidBoss, $"[{TenthOfMonday},{boss.tableID},1,1,0,0,1,0,0,0,1,500]");
        var kill = new ChatNotice { NoticeType = VKLNoticeType.KillGuildBossRaidMon, NickName = "Owls" };
        Assert.Null(ChatData.ForNotice(kill));

        kill.ItemIdx = TenthOfMonday;

        Assert.Equal($"The guild Owls has defeated {boss.name} at step 10!", Shown(kill));

        // The name comes from another player's program: it is shown as written, never read as tags.
        kill.NickName = "<color=#ff0000>Owls</color>";
        Assert.Equal($"The guild <color=#ff0000>Owls</color> has defeated {boss.name} at step 10!", Shown(kill));
    }

    static string Shown(ChatNotice notice)
    {
        var row = Resources.Instantiate<ChattingTextItem>(ChattingTextItem.Path);
        row.set_data(ChatData.ForNotice(notice)!, null);
        return string.Concat(row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText));
    }
}
