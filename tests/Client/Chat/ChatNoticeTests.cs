/*
 * Checks how server notices become chat lines: ChatData.ForNotice words a ChatNotice, or returns
 * null when it can't, and a ChattingTextItem row lays the text out. Ids are taken from the loaded
 * tables, because the wording needs names found there. Shown joins the row's texts for comparison,
 * while the badge test measures positions within the row.
 */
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
        // The id must exist in the table of its type. A rune's id is its table id plus its grade,
        // unlike the others, which are plain table ids.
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
        // The step sits one bit up and the day from bit 7: 128 + 20 = 148. The loaded raid row has
        // the same number as its key, which is how the notice finds its boss.
        const int TenthOfMonday = 1 << 7 | 10 << 1;
        var boss = HeroOf(Element.Ice);
        Load(TableId.RaidBoss, $"[{TenthOfMonday},{boss.tableID},1,1,0,0,1,0,0,0,1,500]");
        var kill = new ChatNotice { NoticeType = VKLNoticeType.KillGuildBossRaidMon, NickName = "Owls" };
        // Without ItemIdx no raid row matches, so there is no line to show.
        Assert.Null(ChatData.ForNotice(kill));

        kill.ItemIdx = TenthOfMonday;

        Assert.Equal($"The guild Owls has defeated {boss.name} at step 10!", Shown(kill));

        // The name comes from another player's program: it is shown as written, never read as tags.
        kill.NickName = "<color=#ff0000>Owls</color>";
        Assert.Equal($"The guild <color=#ff0000>Owls</color> has defeated {boss.name} at step 10!", Shown(kill));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_heros_grade_badge_stands_right_after_the_bracket_and_a_space_before_the_element(int grade)
    {
        var hero = Tables.DicUnitTable.Values.First(unit =>
            unit.monGroupType == MonGroupType.Normal && unit.get_UnitBaseEvolTableData(BaseEvolType.Grade) == grade
        );
        var row = Resources.Instantiate<ChattingTextItem>(ChattingTextItem.Path);
        row.set_data(
            ChatData.ForNotice(
                new()
                {
                    NoticeType = VKLNoticeType.GetItem,
                    NickName = "Ada",
                    ItemType = VKLItemType.Monster,
                    ItemIdx = hero.tableID,
                    NetRequestIdx = (int)NetRequest.DrawItem,
                }
            )!,
            null
        );
        // The message is the text that holds the bracket; the row has other texts beside it.
        RPGTextMesh message = row.Node.GetAllInChildren<RPGTextMesh>().Last(text => text.PlainText.Contains('['))!;
        // The tests load no pictures, so the badge stands hidden where it would show.
        var badge = row.Node.GetAllInChildren<Sprite>(includeInactive: true).Single().Node;
        var shown = message.PlainText!;
        var bracket = shown.IndexOf('[') + 1;
        // The search starts behind the bracket, so that the same word earlier in the line, in a
        // player's name for instance, is not taken for the element.
        var word = shown.IndexOf(TextData.ElementType[(int)hero.elementType], bracket, StringComparison.Ordinal);
        // Gives the x of a character in the row's own coordinates: where the message starts plus
        // the width of the text before that character.
        float At(int index) => message.Node!.LocalPosition.X + message.WidthOf(shown.AsSpan(0, index));
        // The badge is placed by its centre and reaches 32 units to either side at full scale.
        var half = 32 * badge.LocalScale.X;
        // Both are gaps: from the bracket to the badge's left edge, and from its right edge to the
        // element's word. A negative number means that they overlap.
        var (before, after) = (badge.LocalPosition.X - half - At(bracket), At(word) - badge.LocalPosition.X - half);

        // Set in the gap's middle it left a stray space after the bracket: "[ (A) Ice Nils]".
        Assert.InRange(before, 0, 2);
        Assert.True(after > 0, $"the badge reaches {-after} into the element's word");
    }

    static string Shown(ChatNotice notice)
    {
        var row = Resources.Instantiate<ChattingTextItem>(ChattingTextItem.Path);
        row.set_data(ChatData.ForNotice(notice)!, null);
        return string.Concat(row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText));
    }
}
