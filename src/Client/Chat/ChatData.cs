/*
 * Turns channel joins, received messages and server notices into chat lines that ChattingTextItem
 * can draw. ForChannel and ForLine give a line for whatever they get, while ForNotice may give
 * null. A notice with an item takes two steps: ItemLabel names the item, then GainText builds a
 * sentence around that label, chosen by the request that won it. The sentence is stored finished,
 * with a hero's label kept beside it so that the layout can find it again.
 */
namespace Vantorel.Client.Chat;

public enum ChatKind
{
    /// <summary>
    /// ForLine and ForNotice give this to types they do not know; ChattingTextItem has no case for
    /// it and draws nothing.
    /// </summary>
    NONE,
    CHANNEL,
    CHANNEL_MSG,
    GUILD_MSG,
    TOUSER_MSG,
    GET_ITEM,
    NOTICE,
    GUILDRAID_BOSS_KILL,
}

/// <summary>One stored chat line.</summary>
public sealed record ChatData(ChatKind kind, string Messages)
{
    public const int ChannelsPerServer = 1000;

    internal const string GoldColor = "fdc101";

    const string ChannelColor = "fe7f4a";
    const string NoticeColor = "ff0000";

    /// <summary>Keeps room in a hero's label for its grade picture and the space after it, no more.</summary>
    const string GradeGap = "      ";

    public int ChIdx { get; init; }

    // The sender.
    public int SerIdx { get; init; }
    public int UserID { get; init; }
    public int GuildIdx { get; init; }
    public string NkNm { get; init; } = "";

    public ItemType itemType { get; init; }

    /// <summary>The item's table id, or the raid index.</summary>
    public int itemIdx { get; init; }

    /// <summary>A hero's evolution, 1 for transcended equipment, or a material's count.</summary>
    public int itemOpt { get; init; }

    /// <summary>The hero's label, as it stands in the text.</summary>
    public string UnitViewName { get; init; } = "";

    /// <summary>When the line was written, in ticks of server time; 0 when not known.</summary>
    public long RegDate { get; init; }
    /// <summary>
    /// Without a RegDate this is the time at which the object was made, stored once, so it stands
    /// still between reads.
    /// </summary>
    public DateTime RegDateTime
    {
        get => RegDate != 0 ? new(RegDate) : field;
    } = Clock.Now;
    public ChatRecvMessage? MsgData { get; init; }

    public bool EmoFlg => ChattingManager.EmoticonOf(Messages) != null;
    /// <summary>
    /// Gives 0 for emoticon 0 and for plain text alike, so ask EmoFlg first.
    /// </summary>
    public int EmoIdx => ChattingManager.EmoticonOf(Messages) ?? 0;

    static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>
    /// The text shows the channel's number within its server: channel 2005 reads as 5, while ChIdx
    /// keeps 2005.
    /// </summary>
    public static ChatData ForChannel(int channel) =>
        new(
            ChatKind.CHANNEL,
            TextData.ColorText(ChannelColor, Texts.ChattingTxt.JoinedChannel(channel % ChannelsPerServer))
        )
        {
            ChIdx = channel,
        };

    public static ChatData ForLine(ChatRecvMessage message)
    {
        var kind = message.RecvType switch
        {
            VKLMessageType.ToUser => ChatKind.TOUSER_MSG,
            VKLMessageType.ToGuild => ChatKind.GUILD_MSG,
            VKLMessageType.ToChannel => ChatKind.CHANNEL_MSG,
            _ => ChatKind.NONE,
        };
        var sender = message.SendUserInfo;
        // Ticks that DateTime cannot hold would make RegDateTime throw, so a time out of range
        // becomes 0 and the line counts as having no known time.
        return new(kind, message.Messages)
        {
            MsgData = message,
            SerIdx = sender.SerIdx,
            UserID = sender.UserID,
            GuildIdx = sender.GuildID,
            NkNm = sender.NickName,
            RegDate = message.RegDate > 0 && message.RegDate <= DateTime.MaxValue.Ticks ? message.RegDate : 0,
        };
    }

    /// <summary>Null for a notice about something that the tables do not have.</summary>
    public static ChatData? ForNotice(ChatNotice notice)
    {
        // A null text means that the raid is not in the table, and drops the notice. An empty one
        // does not: for GetItem the sentence is built further down.
        var (kind, text) = notice.NoticeType switch
        {
            VKLNoticeType.Normal => (ChatKind.NOTICE, TextData.ColorText(NoticeColor, notice.Message)),
            VKLNoticeType.KillGuildBossRaidMon => (ChatKind.GUILDRAID_BOSS_KILL, RaidKillText(notice)),
            VKLNoticeType.GetItem => (ChatKind.GET_ITEM, ""),
            _ => (ChatKind.NONE, ""),
        };
        if (text == null || ItemLabel(notice) is not { } label)
            return null;
        // A non-empty label lets the gain sentence replace the text chosen above. That text stays
        // when the label is empty or GainText gives null.
        return new(kind, label == "" ? text : GainText(notice, label) ?? text)
        {
            UserID = notice.UserID,
            NkNm = notice.NickName,
            itemType = ChatItemTypes.get_ItemTypeStC(notice.ItemType),
            itemIdx = notice.ItemIdx,
            itemOpt = notice.ItemOpt,
            UnitViewName = notice.ItemType == VKLItemType.Monster ? label : "",
        };
    }

    static string? RaidKillText(ChatNotice notice) =>
        GuildManager.instance.get_RaidStatTableData(notice.ItemIdx) is { } raid
            ? Texts.GuildBossRaidUI.BossDefeated(
                CustomRichText.Literal(notice.NickName),
                raid.MonStep,
                Tables.get_UnitTable(raid.MonIdx).name
            )
            : null;

    /// <summary>Empty for the kinds that are not named; null when the table row is missing.</summary>
    static string? ItemLabel(ChatNotice notice)
    {
        var id = notice.ItemIdx;
        switch (notice.ItemType)
        {
            case VKLItemType.Monster:
                // ChattingTextItem looks for this label in the text and sets the grade badge into
                // the gap after its bracket, so the label must reach the sentence unchanged.
                var hero = Tables.get_UnitTable(id);
                return TextData.getUnitNameElelentColor(
                    hero.elementType,
                    $"[{GradeGap}{TextData.ElementType[hero.elementType]} {hero.name}]"
                );
            // Option 1 marks a transcended piece, which goes by its transName, or by its plain
            // name if it has none.
            case VKLItemType.Equip when Tables.get_EquipmentTableData(id) is { } piece:
                var transcended = notice.ItemOpt == 1;
                return TextData.getEquipmentGradeName(
                    piece.grade,
                    $"[{(transcended ? piece.transName ?? piece.name : piece.name)}]",
                    transcended
                );
            // A rune's id is its table id plus its grade: with tableID 1200, id 1203 is grade 3. A
            // grade that TextData.RuneGrade lacks fails the guard and ends in null.
            case VKLItemType.Rune
                when Tables.get_RuneTableData(id) is { } rune
                    && (RuneGrade)(id - rune.tableID) is var grade
                    && TextData.RuneGrade.ContainsKey((int)grade):
                return TextData.getEquipmentGradeName((EquipmentGrade)grade, $"[{rune.get_RuneNameAddGrade(grade)}]");
            case VKLItemType.EquipMaterial when Tables.get_EquipmentMatTableData(id) is { } material:
                return TextData.getEquipmentGradeName(EquipmentGrade.Unique, $"{material.name}x{notice.ItemOpt}");
            case VKLItemType.PrivateEquip when Tables.getDedicatedEquipTableData(id) is { } dedicated:
                return TextData.getEquipmentGradeName(EquipmentGrade.Unique, dedicated.chatMsg);
            // Reached when the guard for the kind failed above. Without this case the notice would
            // get the empty label and be kept without naming its item.
            case VKLItemType.Equip or VKLItemType.Rune or VKLItemType.EquipMaterial or VKLItemType.PrivateEquip:
                return null;
            default:
                return "";
        }
    }

    static string? GainText(ChatNotice notice, string label)
    {
        // The finished sentence is drawn with its tags, so the player's own name goes in as a
        // literal.
        var who = TextData.ColorText(GoldColor, CustomRichText.Literal(notice.NickName));
        // Dedicated equipment has no pair in ChatItemTypes, so its type here is the zero value of
        // ItemType.
        var type = ChatItemTypes.get_ItemTypeStC(notice.ItemType);
        // The request is tested before the item type, so a material that came from EquipCps reads
        // as combined, not as found. GetPostRecv without a known ticket gives null, which leaves
        // ForNotice with its own text.
        return (NetRequest)notice.NetRequestIdx switch
        {
            NetRequest.GetPostRecv => notice.GetKind > 0
            && GoodsName(ItemDBType.FixedTicket, notice.GetKind) is { } ticket
                ? Texts.ChattingTxt.ChoseWithTicket(who, ticket, label)
                : null,
            NetRequest.MonLvUpPrivEquip or NetRequest.EquiTrd => Texts.ChattingTxt.Awakened(who, label),
            NetRequest.EquipCps or NetRequest.RuneCps => Texts.ChattingTxt.Combined(who, label),
            NetRequest.MakeEqui => Texts.ChattingTxt.Forged(who, label),
            _ when type == ItemType.EquipMat => Texts.ChattingTxt.FoundMaterial(
                who,
                TextData.get_goodsText(ItemType.Equip),
                label
            ),
            _ => Texts.ChattingTxt.Summoned(who, GoodsName(ItemDBType.Item, (int)type) ?? "", label),
        };
    }

    /// <summary>
    /// Null for a code that MoneyType lacks, so get_goodsText is asked for listed codes only.
    /// </summary>
    static string? GoodsName(ItemDBType type, int id) =>
        ItemCode.Pack(type, id) is var code && TextData.MoneyType.ContainsKey(code)
            ? TextData.get_goodsText(code)
            : null;
}
