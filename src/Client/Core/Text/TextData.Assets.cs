/*
 * Holds the fixed names of bones, shaders, textures, animation clips and interface resources, and
 * turns an asset kind into such a name. Strings with {0} are forms that FormatText fills with a
 * number or a name. TexCollectionAssetName gives the one name that a whole kind shares, while
 * TextureAssetPath builds a name for each id and remembers its last form between calls.
 */
namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    public const string UnitLHandBoneName = "Rig L Hand";
    public const string UnitRHandBoneName = "Rig R Hand";
    public const string UnitSwordBoneName = "Effect_Sword";
    public const string UnitHeadEBoneName = "Head_E";

    public const string ShaderBase = "Toon";
    public const string ShaderUndying = "Undying";
    /// <summary>
    /// The names with a leading underscore, here and below, are shader properties, not shaders or
    /// resource paths.
    /// </summary>
    public const string Shader_Emission_UV_ani_alpha = "_Emission_UV_ani_alpha";
    public const string UnitMainText = "_MainTex";
    public const string UnitTexChangeName = "_MatCap";
    public const string UnitTexBaseName = "Shaders/Shader_Map";
    public const string UnitTexMonsterName = "Shaders/Shader_Map_ENEMY";
    public const string UnitMatRockName = "Shaders/RockMaterial";
    public const string UnitMatFrostName = "Shaders/FrostMaterial";
    public const string UnitMatShockName = "Shaders/ShockMaterial";

    /// <summary>
    /// From here to GuildAssetPathFormat the names are used whole by TexCollectionAssetName. They
    /// have no {0}, even where the constant is called a format.
    /// </summary>
    public const string Hero = "hero";
    public const string Monster = "monster";
    public const string EquipPathFormat = "equip";
    public const string EtcItPathFormat = "etcitem";
    public const string RuneFormat = "rune";
    public const string EquipMatPathFormat = "equipmat";
    public const string CombiePathFormat = "combie";
    public const string GuildAssetPathFormat = "guild";
    /// <summary>
    /// Emblems and buildings share the guild collection, so the icon's name has to tell them apart:
    /// number 3 gives emblem3 or Building_3.
    /// </summary>
    public const string GuildEmblemIconFromat = "emblem{0}";
    public const string GuildBuildigIconFromat = "Building_{0}";
    public const string SkillPathFormat = "sk_{0}";
    public const string LoadingPathFromat = "l_{0}";
    public const string UIBGPathFromat = "uibg_{0}";

    public const string UnitUIWindowPath = "UI/UnitUI/Window/{0}";
    public const string IconObjPath = "UI/IconObj/{0}";
    public const string GuideBookWindowPath = "UI/GuideBook/{0}";
    public const string ListItemResForm = "UI/ListItem/{0}";

    /// <summary>Clip names by <see cref="AniState"/>.</summary>
    public static readonly string[] Unit_AniName =
    [
        "",
        "Idle",
        "Appearance",
        "Atk1",
        "Atk2",
        "Atk3",
        "Hit",
        "Die",
        "Run",
        "Victory",
        "KnockDown",
        "Move",
        "Skill1",
        "Atk_Skill1",
        "Atk_Skill2",
        "Atk_Skill3",
        "Atk_Skill4",
        "Atk_Skill5",
        "Atk_Skill6",
        "Loop_Atk_Skill1",
        "Loop_Atk_Skill2",
        "Stun",
        "Jump_In",
        "Jump_Back",
        "DieIng",
        "Revival",
        "Idle",
        "BossSpawn",
        "Idle",
        "",
    ];

    /// <summary>The states of an object on the world map.</summary>
    public static readonly string[] MapAniObjName = ["Lock_Idle", "Lock", "Open", "Open_Idle"];

    /// <summary>
    /// Written by each TextureAssetPath call and shared by all its callers, so the result for some
    /// kinds depends on the order of calls.
    /// </summary>
    static string TextureAssetStr = "";

    /// <summary>
    /// Null means that the kind has no collection, as with SkTex, Loading and UIBG, so the caller
    /// has to allow for it.
    /// </summary>
    public static string? TexCollectionAssetName(SpAssetType type) =>
        type switch
        {
            SpAssetType.Equip => EquipPathFormat,
            SpAssetType.Hero => Hero,
            SpAssetType.Monster => Monster,
            SpAssetType.Rune => RuneFormat,
            SpAssetType.EtcIt => EtcItPathFormat,
            SpAssetType.EquipMat => EquipMatPathFormat,
            SpAssetType.Combie => CombiePathFormat,
            SpAssetType.GuildEmblem or SpAssetType.GuildBuildig => GuildAssetPathFormat,
            _ => null,
        };

    /// <summary>A kind that has no texture of its own takes the form of the previous call.</summary>
    public static string TextureAssetPath(SpAssetType type, int tableId)
    {
        // SkTex with id 12 gives sk_12. A call with Hero and id 7 right after it keeps the skill
        // form and gives sk_7.
        TextureAssetStr = type switch
        {
            SpAssetType.SkTex => SkillPathFormat,
            SpAssetType.Loading => LoadingPathFromat,
            SpAssetType.UIBG => UIBGPathFromat,
            _ => TextureAssetStr,
        };
        return FormatText(TextureAssetStr, tableId);
    }

    public static string getUIListItemText(string name) => FormatText(ListItemResForm, name);
}
