/*
 * Names the sprites of the interface and works out which one stands for an item, a shop entry or a
 * drop bonus. The constants are forms whose slots take a number or word, and the methods choose a
 * form and fill it through FormatText. Goods may come as one packed number, which is split into
 * type and sub type before the choice. Goods without a sprite give an empty string, drop bonuses
 * without one give null.
 */
namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    public const string ImageText = "ImageText_{0}";
    public const string Frame_thumbnail = "Frame_thumbnail_{0}";
    public const string RoundFrame_thumbnail = "In_thumbnail_{0}";
    public const string Frame_item = "Frame_item_{0}";
    public const string Frame_line = "Frame_line_{0}";
    public const string Rune_Back = "Rune_Back_{0}_{1}";
    public const string Rune_Deco = "Rune_Deco_{0}_{1}";
    public const string ShopBack = "Shop_{0}_{1}";
    public const string CommonBtn = "CommonBtn_{0}";
    public const string EquipTypeIcon = "EquipTypeIcon_{0}";
    public const string EquipTypeIconDetail = "EquipTypeIcon_{0}_{1}";
    public const string GrowUpIcon = "GrowUpIcon_{0}";
    public const string PartyIcon = "PartyIcon_{0}";
    public const string Ele_Type = "Ele_Type_{0}";
    public const string EleTypeIcon = "EleTypeIcon_{0}_{1}";
    /// <summary>
    /// The same sprites as EleTypeIcon with its second slot fixed at 1.
    /// </summary>
    public const string Ele_Full_Type = "EleTypeIcon_{0}_1";
    public const string Atk_Type = "Atk_Type_{0}";
    public const string Direction_i = "Direction_i{0}";
    public const string DungeonTypeIcon = "DungeonType_{0}";
    public const string MoneySprite = "money_{0}";
    public const string PassTicketSprite = "PassTicket_{0}";
    public const string TicketSprite = "Ticket_{0}";
    public const string EvCashSprite = "evCash_{0}";
    public const string ETCItemSprite = "ETCItemIcon_{0}";
    public const string GuildItemIconSprite = "GuildItemIcon_{0}";
    public const string CmdIcon = "CmdIcon_{0}";
    public const string CommonIcon = "CommonIcon_{0}";
    public const string Rune_GradeIcon = "Num_{0}";
    public const string BaseEvolSprite = "UnitGrade_{0}";
    public const string BaseEvolSmallSprite = "UnitGrade_S_{0}";
    public const string gudClass = "gudClass_{0}";
    public const string MapICon = "MapIcon_{0}";
    public const string ScoutIcon = "ScoutIcon_{0}";
    public const string GuildBattleCastleIcon = "Guild_Castle{0}_{1}";
    public const string GuildBattlePostIcon = "Guild_Post{0}_{1}";
    public const string GuildIcon = "GuildIcon_{0}";
    public const string MedalIcon = "Medal_{0}";
    public const string Gacha_Btn_Sprite = "Gacha_Btn{0}";
    public const string Event_EffectIcon = "Event_Effect{0}";
    public const string ShopItemSp = "ShopItem_{0}_{1}";

    /// <summary>
    /// Numbers within the CommonIcon set, giving "CommonIcon_100" for the consumable and
    /// "CommonIcon_109" for the combination bonus.
    /// </summary>
    const int ConsumableIcon = 100;
    const int CombinationIcon = 109;

    /// <summary>
    /// Fits forms with a single slot; one with two, such as Rune_Back, throws a FormatException. An
    /// enum passed as the value is written by its name, so cast it to int where the sprite is
    /// numbered.
    /// </summary>
    public static string getSpriteName(string form, object value) => FormatText(form, value);

    /// <summary>
    /// Undoes Packed: the low five bits hold the sub type (0 to 31) and the bits above them the
    /// type. For example 100 splits into type 3 (100 &gt;&gt; 5) and sub type 4 (100 &amp; 31).
    /// </summary>
    public static string get_spriteGoodsName(int packedIndex) =>
        get_spriteGoodsName((ItemDBType)(packedIndex >> 5), packedIndex & 31);

    public static string get_spriteGoodsName(ItemDBType type, int subType) =>
        type switch
        {
            ItemDBType.Money => FormatText(MoneySprite, subType),
            ItemDBType.Ticket or ItemDBType.FixedTicket => FormatText(TicketSprite, subType),
            ItemDBType.EnterTk => FormatText(PassTicketSprite, subType),
            ItemDBType.Guild => FormatText(GuildItemIconSprite, subType),
            ItemDBType.ETC => FormatText(ETCItemSprite, subType),
            ItemDBType.Item when subType == (int)ItemType.Epb => FormatText(CommonIcon, ConsumableIcon),
            _ => "",
        };

    /// <summary>
    /// The cast puts the shop's number into the name; without it the enum's member name would
    /// appear there.
    /// </summary>
    public static string get_ShopItemSpriteGoodsName(ShopType shop, int number) =>
        FormatText(ShopItemSp, (int)shop, number);

    /// <summary>
    /// Combie has one fixed icon and ignores the index; the other three types number their sprites
    /// by it.
    /// </summary>
    public static string? getDropEventBonusIcon(DropEventBonusType type, int index) =>
        type switch
        {
            DropEventBonusType.Combie => FormatText(CommonIcon, CombinationIcon),
            DropEventBonusType.Ele => FormatText(Ele_Type, index),
            DropEventBonusType.AtkType => FormatText(Atk_Type, index),
            DropEventBonusType.BaseEv => FormatText(BaseEvolSmallSprite, index),
            _ => null,
        };
}
