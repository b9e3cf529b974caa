/*
 * Gives each sign used by the client's interface a name in code, tied to the string id its drawing
 * is looked up by. Callers pass one of these constants where an icon id is wanted, so a drawing
 * can be swapped for a whole feature by changing one value here. The class holds no state and runs
 * no logic; the only value that is not an id is the finger's tip offset. The compiler does not
 * check the strings, so a misspelt id still builds. Being constants, they are copied into the code
 * that uses them, and any separately built assembly must be rebuilt after a change.
 */
namespace Vantorel.Client.UI.Layout;

/// <summary>General signs, for <see cref="Kit.Icon"/> and icon buttons. Any drawing can be shown by its id after the prefix Icon_.</summary>
public static class Icons
{
    // Controls.
    public const string Back = "Icon_chevron";
    /// <summary>
    /// The bare chevron id serves as Back, so only the other three directions carry a suffix; there
    /// is no left id in this set to match Icon_chevron_right.
    /// </summary>
    public const string Next = "Icon_chevron_right";
    public const string Up = "Icon_chevron_up";
    public const string Down = "Icon_chevron_down";
    public const string ArrowUp = "Icon_arrow_up";
    public const string ArrowDown = "Icon_arrow_down";
    public const string ArrowLeft = "Icon_arrow_left";
    public const string ArrowRight = "Icon_arrow_right";
    public const string Close = "Icon_cross";
    public const string Check = "Icon_check";
    public const string Plus = "Icon_plus";
    public const string Minus = "Icon_minus";
    public const string Help = "Icon_question";
    public const string Alert = "Icon_exclaim";
    public const string Info = "Icon_info";
    public const string Pause = "Icon_pause";
    public const string Play = "Icon_play";
    public const string Stop = "Icon_stop";
    public const string Forward = "Icon_forward";
    public const string Refresh = "Icon_refresh";
    public const string Swap = "Icon_swap";
    public const string Menu = "Icon_menu";
    public const string Sort = "Icon_sort";
    public const string Filter = "Icon_filter";
    public const string Search = "Icon_search";
    public const string Home = "Icon_home";
    public const string Gear = "Icon_gear";
    public const string Lock = "Icon_lock";
    public const string Trash = "Icon_trash";
    public const string Ban = "Icon_ban";
    public const string Exit = "Icon_exit";
    /// <summary>
    /// Tied to FingerTip below: if this drawing is changed, the offset must be measured again. With
    /// a side of 200 the tip lies 200 * -0.085 = -17 across and 200 * 0.45 = 90 up from the middle,
    /// so subtract (-17, 90) from a point to get the centre that puts the tip on it.
    /// </summary>
    public const string Finger = "Icon_finger";

    /// <summary>Where the finger's tip lies in its picture: from the middle, in shares of the picture's side, y up.</summary>
    public static readonly Vector2 FingerTip = new(-0.085f, 0.45f);

    // Options and messages.
    public const string Mail = "Icon_mail";
    public const string Chat = "Icon_chat";
    public const string Bell = "Icon_bell";
    public const string Speaker = "Icon_speaker";
    /// <summary>
    /// The id says note, not music: constants are named by use and ids by what is drawn, so one
    /// can't be worked out from the other.
    /// </summary>
    public const string Music = "Icon_note";
    public const string Camera = "Icon_camera";
    public const string Globe = "Icon_globe";
    public const string Chart = "Icon_chart";
    public const string Clock = "Icon_clock";
    public const string Hourglass = "Icon_hourglass";
    public const string Calendar = "Icon_calendar";
    public const string Person = "Icon_person";
    public const string Friends = "Icon_people";

    // Places and features.
    public const string Bag = "Icon_bag";
    /// <summary>
    /// From here on many names state a feature while the id states a picture, as with Heroes and
    /// helm. Search for both when tracing where a drawing is used.
    /// </summary>
    public const string Heroes = "Icon_helm";
    public const string Summon = "Icon_portal";
    public const string Shop = "Icon_stall";
    public const string Market = "Icon_scales";
    public const string Gift = "Icon_gift";
    public const string Book = "Icon_book";
    public const string Tome = "Icon_tome";
    public const string Quest = "Icon_scroll";
    public const string Smithy = "Icon_anvil";
    public const string Altar = "Icon_altar";
    public const string Guild = "Icon_pennant";
    public const string Castle = "Icon_castle";
    public const string Tower = "Icon_tower";
    public const string Dungeon = "Icon_gate";
    public const string Maze = "Icon_maze";
    public const string Map = "Icon_map";
    public const string Compass = "Icon_compass";
    public const string Flag = "Icon_flag";
    public const string Trophy = "Icon_trophy";
    public const string Medal = "Icon_medal";
    public const string Crown = "Icon_crown";
    public const string Wheel = "Icon_wheel";
    public const string Sweep = "Icon_broom";
    public const string Chest = "Icon_chest";
    public const string OpenChest = "Icon_open_chest";
    public const string Key = "Icon_key";
    public const string SoulPiece = "Icon_piece";

    // Battle and growth.
    public const string Sword = "Icon_sword";
    public const string Swords = "Icon_swords";
    public const string Shield = "Icon_shield";
    public const string Boot = "Icon_boot";
    public const string Skull = "Icon_skull";
    public const string Boss = "Icon_beast";
    public const string Target = "Icon_target";
    public const string Heart = "Icon_heart";
    public const string Heal = "Icon_heal";
    public const string Bolt = "Icon_bolt";
    public const string Flame = "Icon_flame";
    public const string Potion = "Icon_potion";
    public const string Star = "Icon_star";
    public const string Sparkle = "Icon_sparkle";

    // Made of several drawings.
    public const string EmptyStar = "Star_empty";
    /// <summary>
    /// Ids in this group lack the Icon_ prefix, so code that adds or strips that prefix would not
    /// work on them. They must be passed whole.
    /// </summary>
    public const string MapMarker = "MapMarker";
    public const string Add = "Add";
    /// <summary>
    /// The money ids used here are 1, 2, 3, 5 and 7, so don't build them by counting through the
    /// constants.
    /// </summary>
    public const string Diamond = "money_1";
    public const string Gold = "money_2";
    public const string Stamina = "money_3";
    public const string Mileage = "money_5";
    public const string GoldBar = "GuildItemIcon_1";
    public const string GuildCoin = "money_7";
}
