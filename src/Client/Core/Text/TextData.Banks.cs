/*
 * Declares the text banks, one static field for each family of texts, and registers them by
 * number. Each initialiser calls Bank, which makes the TextBank, names it after the field and
 * stores it in the dictionary behind Banks. The fields are fixed, but the banks start out empty
 * and their entries can be set and cleared later, so a reference to a bank stays good when its
 * texts change.
 */
namespace Vantorel.Client.Core.Text;

// The numbers are part of the text files' format. Banks 9 to 14, 30 and 41 are not in use.
public static partial class TextData
{
    /// <summary>
    /// Must stay above the bank fields and in the same file as they are. Static initialisers run in
    /// the order they are written, and the first call to Bank would otherwise meet a null
    /// dictionary.
    /// </summary>
    static readonly Dictionary<int, TextBank> banks = [];

    public static readonly TextBank Time = Bank(0);
    public static readonly TextBank PopUp = Bank(1);
    public static readonly TextBank Gloval = Bank(2);
    public static readonly TextBank UnitUI = Bank(3);
    public static readonly TextBank UnitAtkType = Bank(4);
    public static readonly TextBank EquipType = Bank(5);
    public static readonly TextBank StatType = Bank(6);
    public static readonly TextBank MoneyType = Bank(7);
    public static readonly TextBank MoneyTypeInfo = Bank(8);
    public static readonly TextBank Title = Bank(15);
    public static readonly TextBank ServerStatus = Bank(16);
    public static readonly TextBank Tip = Bank(17);
    public static readonly TextBank InGame = Bank(18);
    public static readonly TextBank ElementType = Bank(19);
    public static readonly TextBank InGameState = Bank(20);
    /// <summary>
    /// A bank can be indexed with an enumeration value, which is read as its number: SortType.Power
    /// is the third value, so it reads entry 2. Reordering an enumeration used this way shifts its
    /// texts.
    /// </summary>
    public static readonly TextBank SortType = Bank(21);
    public static readonly TextBank RuneType = Bank(22);
    public static readonly TextBank RuneGrade = Bank(23);
    public static readonly TextBank ContentsType = Bank(24);
    public static readonly TextBank Smithy = Bank(25);
    public static readonly TextBank EquipGrade = Bank(26);
    public static readonly TextBank WeapenType = Bank(27);
    public static readonly TextBank ArmorType = Bank(28);
    public static readonly TextBank RingType = Bank(29);
    public static readonly TextBank DungeonType = Bank(31);
    public static readonly TextBank PostUI = Bank(32);
    public static readonly TextBank UnitGrow = Bank(33);
    public static readonly TextBank ArenaUI = Bank(34);
    public static readonly TextBank ArenaClass = Bank(35);
    public static readonly TextBank UIInfoType = Bank(36);
    public static readonly TextBank DgnUI = Bank(37);
    public static readonly TextBank WeekUI = Bank(38);
    public static readonly TextBank WeekFullUI = Bank(39);
    public static readonly TextBank BotUI = Bank(40);
    public static readonly TextBank StageUI = Bank(42);
    public static readonly TextBank UserUI = Bank(43);
    public static readonly TextBank CombieUI = Bank(44);
    public static readonly TextBank ShopUI = Bank(45);
    public static readonly TextBank SocialUI = Bank(46);
    public static readonly TextBank GuideBookUI = Bank(47);
    public static readonly TextBank UIQuestType = Bank(48);
    public static readonly TextBank UIQuestCodeType = Bank(49);
    public static readonly TextBank UIGuild = Bank(50);
    public static readonly TextBank UIOption = Bank(51);
    public static readonly TextBank StarClearType = Bank(52);
    public static readonly TextBank GrowUpType = Bank(53);
    public static readonly TextBank DungeonInfo = Bank(54);
    public static readonly TextBank ChattingTxt = Bank(55);
    public static readonly TextBank GuildBattleText = Bank(56);
    public static readonly TextBank GuildPop = Bank(57);
    public static readonly TextBank Scout = Bank(58);
    public static readonly TextBank ContentsBuffType = Bank(59);
    public static readonly TextBank GuildBuildBuff = Bank(60);
    public static readonly TextBank GuildBuildInfo = Bank(61);
    public static readonly TextBank GuildBattleResultCode = Bank(62);
    public static readonly TextBank GuildBuildName = Bank(63);
    public static readonly TextBank EventText = Bank(64);
    public static readonly TextBank NotificationText = Bank(65);
    public static readonly TextBank DungeonLvText = Bank(66);
    public static readonly TextBank GuildBossRaidUI = Bank(67);
    public static readonly TextBank AltarUI = Bank(68);
    public static readonly TextBank Rumble = Bank(69);
    public static readonly TextBank RumbleClass = Bank(70);
    public static readonly TextBank GuestAcc = Bank(71);
    public static readonly TextBank GuideQuest = Bank(72);
    public static readonly TextBank AbyssTower = Bank(73);
    /// <summary>
    /// A further bank needs a number that is not listed above and that matches its number in the
    /// text files.
    /// </summary>
    public static readonly TextBank AbyssTowerMagic = Bank(74);

    /// <summary>
    /// Yields the registered banks only, so unused numbers are simply absent rather than null.
    /// Reading it first runs the field initialisers, so the set is already complete. Go by each
    /// bank's Number, not by its position.
    /// </summary>
    public static IEnumerable<TextBank> Banks => banks.Values;

    /// <summary>
    /// The compiler fills in the name with that of the field being initialised, so callers pass the
    /// number alone. Renaming a field therefore also changes the name that TextBank logs for a
    /// missing entry. A number used twice raises no error: the later bank replaces the earlier in
    /// the dictionary, and the earlier field keeps a bank that Banks no longer yields.
    /// </summary>
    static TextBank Bank(int number, [System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        banks[number] = new TextBank(number, name);
}
