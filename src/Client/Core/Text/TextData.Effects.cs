/*
 * Builds the resource paths of visual effects from a folder form and an effect name. The path
 * helpers fill one form each through FormatText and only join strings; none of them checks that
 * the resource exists. Status effects take one more step: a skill command is first turned into an
 * effect name by StateEffectName, and a command without a name yields a null path, which callers
 * must expect. Hit effects fall back to a default name instead, so they always give a path.
 */
namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    /// <summary>
    /// Lies below the folder of SkillEffectPathForm, so filling it with a name gives the same path
    /// as SkillEffectPath called with "Boss/Spawn/" and that name.
    /// </summary>
    public const string BossSpwanEffPath = "Effect/UnitSkill/Boss/Spawn/{0}";
    /// <summary>
    /// The forms hold the folder and one slot for the name. The name may itself contain a slash to
    /// reach a subfolder, as it is inserted unchanged.
    /// </summary>
    public const string SkillEffectPathForm = "Effect/UnitSkill/{0}";
    public const string UIEffectPathForm = "Effect/UI/{0}";
    public const string UIGatchaEffectForm = "Effect/GatCha_Fx/{0}";
    public const string HitEffectForm = "Effect/Damage/{0}";
    public const string StateEffectPathForm = "Effect/Status/{0}";
    public const string EtcEffectPathForm = "Effect/Etc/{0}";
    public const string BuffEffectPathForm = "Effect/BuffEffect/{0}";

    /// <summary>
    /// The constants from here on are bare names without a folder, so a path form still has to be
    /// applied. This one is the fallback of HitEffectPath and ends up as
    /// "Effect/Damage/Base_hit_00".
    /// </summary>
    public const string DamageHitEffectName = "Base_hit_00";
    public const string SkillOnEffect = "Skill_On";
    public const string Synthesis_00 = "Synthesis_00";
    public const string Synthesis_01 = "Synthesis_01";
    public const string Synthesis_02 = "Synthesis_02";
    public const string Synthesis_03 = "Synthesis_03";
    public const string Build_up = "Build_up";
    public const string Build_up_1 = "Build_up_1";
    public const string Making_1 = "Making_1";
    public const string Build_down = "Build_down";
    public const string Rune_00 = "Rune_00";
    public const string Rune_01 = "Rune_01";
    public const string Making = "Making";
    public const string Game_Star = "Game_Star";
    /// <summary>
    /// The value, not the constant's name, is what goes into a path: here Box_open, and likewise
    /// Mix_00 for Trans_Mix and Transcendence for Equip_Trans.
    /// </summary>
    public const string BoxParticle = "Box_open";
    public const string UnitBaseEvolEffName = "UnitBaseEvolEff";
    public const string Trans_Mix = "Mix_00";
    public const string Trans_Start = "UnitTrans_Fx_00";
    /// <summary>
    /// Extends the value of Trans_Start by "_1"; the two are separate literals, so renaming one
    /// does not carry over to the other.
    /// </summary>
    public const string Trans_Start_Center = "UnitTrans_Fx_00_1";
    public const string Trans_Result = "UnitTrans_Fx_01";
    public const string Equip_Trans = "Transcendence";
    public const string RumbleUnitEff = "RumbleUnitEff";
    public const string GuildDecal = "Guild_Decal";
    public const string GuildCollapse = "Guild_Collapse";

    /// <summary>
    /// An empty name is not caught here or in the similar helpers below: the result is then just
    /// the folder with its trailing slash. Only HitEffectPath puts a default in its place.
    /// </summary>
    public static string SkillEffectPath(string name) => FormatText(SkillEffectPathForm, name);

    public static string UIEffectPath(string name) => FormatText(UIEffectPathForm, name);

    public static string UIGatchaEffect(string name) => FormatText(UIGatchaEffectForm, name);

    public static string EtcEffectPath(string name) => FormatText(EtcEffectPathForm, name);

    public static string BuffEffectPath(string name) => FormatText(BuffEffectPathForm, name);

    /// <summary>A critical hit has the same effect as any other.</summary>
    public static string HitEffectPath(bool critical, string? name) =>
        FormatText(HitEffectForm, string.IsNullOrEmpty(name) ? DamageHitEffectName : name);

    /// <summary>
    /// Takes a finished effect name; the other two overloads end here, so the status folder is
    /// written in one form only.
    /// </summary>
    public static string StateEffectPath(string name) => FormatText(StateEffectPathForm, name);

    /// <summary>
    /// The enum member's own name becomes the resource name, so renaming a DotType member changes
    /// the path that is built. A value without a member would be written as its number.
    /// </summary>
    public static string StateEffectPath(DotType type) => StateEffectPath(type.ToString());

    /// <summary>The effect that shows a command on its target, or null when it has none.</summary>
    public static string? StateEffectPath(SkillCommandType command) =>
        StateEffectName(command) is { } name ? StateEffectPath(name) : null;

    /// <summary>
    /// Gives the bare name without the folder, for example Debuff_Move to "Debuff_1", which
    /// StateEffectPath then makes "Effect/Status/Debuff_1". Several commands may share one effect:
    /// Summon, Summon_Dis and Revival all give "Revival". A name's prefix does not tell a buff from
    /// a debuff, since Buff_Cri gives "Debuff_5" and Reduce_CoolTime "Debuff_4". The strings are
    /// resource names, so tidying their spelling or case would change the path. A new command gives
    /// null, and so shows no status effect, until it gets a case here.
    /// </summary>
    public static string? StateEffectName(SkillCommandType command) =>
        command switch
        {
            SkillCommandType.Debuff_Cri => "Debuff_Cri",
            SkillCommandType.Debuff_AtkSpeed => "Debuff_AtkSpeed",
            SkillCommandType.Debuff_Dodge => "Debuff_2",
            SkillCommandType.Debuff_Move => "Debuff_1",
            SkillCommandType.Debuff_Atk => "Debuff_3",
            SkillCommandType.Debuff_Def => "Debuff_1",
            SkillCommandType.Add_CoolTime => "Debuff_3",
            SkillCommandType.DeBuff_ReduceDef => "Debuff_2",
            SkillCommandType.Debuff_Dual => "Debuff_AtkMoveSpd",
            SkillCommandType.Debuff_AtkMoveSpd => "Debuff_AtkMoveSpd",
            SkillCommandType.Steal_CoolTime => "Steal_CoolTime",
            SkillCommandType.Debuff_HitRatePer => "Debuff_HitRatePer",
            SkillCommandType.Debuff_Resist => "Debuff_Resist",
            SkillCommandType.Debuff_AtkBleeding => "Debuff_3",
            SkillCommandType.Debuff_DefFixedTarget => "Debuff_DefFixedTarget",
            SkillCommandType.Debuff_CriDef => "Debuff_1",
            SkillCommandType.Debuff_Atk_AtkSpeed => "Debuff_3",
            SkillCommandType.Debuff_Def_AtkSpedd => "Debuff_1",
            SkillCommandType.Debuff_Resist_CriDef => "Debuff_1",
            SkillCommandType.Buff_AtkSpdVamp => "Buff_AtkSpdVamp",
            SkillCommandType.Buff_Cri => "Debuff_5",
            SkillCommandType.Buff_AtkSpeed => "Debuff_6",
            SkillCommandType.Buff_Dodge => "Debuff_5",
            SkillCommandType.Buff_Move => "Debuff_6",
            SkillCommandType.Buff_MaxHp => "Debuff_6",
            SkillCommandType.Buff_Atk => "Buff_Atk",
            SkillCommandType.Buff_Def => "Buff_Def",
            SkillCommandType.Buff_AtkVamp => "Buff_AtkVamp",
            SkillCommandType.Buff_Resist_Atk => "Buff_Resist_Atk",
            SkillCommandType.Buff_Dual_Util => "Debuff_6",
            SkillCommandType.Reduce_CoolTime => "Debuff_4",
            SkillCommandType.Buff_ReduceDef => "Debuff_7",
            SkillCommandType.NotUser_Return_Dmg => "Debuff_4",
            SkillCommandType.Buff_Atk_AtkSpd => "Buff_Dual_AD",
            SkillCommandType.Passive_SkCool => "Debuff_4",
            SkillCommandType.buff_ReduceDmg => "buff_ReduceDmg",
            SkillCommandType.buff_AtkSpd_Cri => "Debuff_6",
            SkillCommandType.Buff_Resist => "Buff_Resist",
            SkillCommandType.Buff_CriDmg => "Buff_CriDmg",
            SkillCommandType.Buff_AdAvoid => "Buff_Dual_AD",
            SkillCommandType.Buff_ReduceDmgMoveDown => "buff_ReduceDmg",
            SkillCommandType.Buff_HealUp => "Buff_HealUp",
            SkillCommandType.Buff_ReduceDmgReflect => "RDR",
            SkillCommandType.Buff_AtkSpeed_DodgePer => "Buff_Dual_AD",
            SkillCommandType.Buff_Def_CriDefUp => "Buff_Def",
            SkillCommandType.AD_Shild => "AD_Shild",
            SkillCommandType.AP_Shild => "AP_Shild",
            SkillCommandType.AllDmg_Shild => "AllDmgShield",
            SkillCommandType.Unbeatable_Shild => "Unbeatable_Shild",
            SkillCommandType.AntiMagic_Shild => "AnitiMagicShield",
            SkillCommandType.Blood_Shild => "Blood_Shild",
            SkillCommandType.Recovery_Shild => "Recovery_Shild",
            SkillCommandType.Share_Damege_Shild => "Share_Damege_Shild",
            SkillCommandType.Retrun_DamageShild => "Retrun_DamageShild",
            SkillCommandType.Element_Shild => "ElementShield",
            SkillCommandType.Share_Damege_LinkShild => "Share_Damege_Shild",
            SkillCommandType.Invalid_Shield => "InvalidShield",
            SkillCommandType.Unbeatable_Shild_Damage_Buff => "Unbeatable_Shild",
            SkillCommandType.Stun => "Stun",
            SkillCommandType.Silence => "Silence",
            SkillCommandType.Binding => "Binding",
            SkillCommandType.Blind => "Blind",
            SkillCommandType.Fear => "Fear",
            SkillCommandType.Aggressive => "Aggressive",
            SkillCommandType.Traite => "Traite",
            SkillCommandType.Hax => "Frog",
            SkillCommandType.Dispel => "Debuff_Public",
            SkillCommandType.Shock => "Shock",
            SkillCommandType.NonHealing => "NonHealing",
            SkillCommandType.DeathMakerHeal => "DeathMark",
            SkillCommandType.BindingDefDown => "Binding",
            SkillCommandType.Ignore_Buff => "IgnoreBuff",
            SkillCommandType.Summon => "Revival",
            SkillCommandType.Summon_Dis => "Revival",
            SkillCommandType.Clean => "Clean",
            SkillCommandType.CCClean => "CCClean",
            SkillCommandType.CCClean_BuffReduceDmg => "CCClean",
            SkillCommandType.AniLoopReduceBuff => "AniLoopReduceBuff",
            SkillCommandType.CCClean_BuffAtkUp => "CCClean",
            SkillCommandType.Heal => "Heal",
            SkillCommandType.Dot_Heal => "Dot_Heal",
            SkillCommandType.Revival => "Revival",
            SkillCommandType.Chain_Heal => "Heal",
            SkillCommandType.AllDmgAllHeal => "Heal",
            SkillCommandType.Clean_Heal => "Heal",
            _ => null,
        };
}
