namespace Vantorel.Client.Core;

public static partial class GameData
{
    // Stages that unlock something. A stage index reads 0xTTWWWSSS: dungeon type, world, stage.
    public const int GETFIRSTHEROSTAGE = 0x01_001_001;
    public const int AUTOBATTLELOCKSTAGE = 0x01_001_003;
    public const int NOTICESHOWSTAGE = 0x01_001_003;
    public const int SUMMONSHOPLOCKSTAGE = 0x01_001_003;
    public const int SMITHLOCKSTAGE = 0x01_003_002;
    public const int DGNHELLBOSS = 0x03_001_001;

    /// <summary>Scales the health of the enemies in the first tutorial.</summary>
    public const float StoryEasy1WorldHpper = 0.8f;
    public const MonGroupType DayDungeonBossType = MonGroupType.WorldBoss;

    /// <summary>The step, in seconds, in which the timings of skills and attacks are counted.</summary>
    public const float FRAME_TIME = 0.0333f;

    const int FrameRate = 60;

    /// <summary>The animations whose speed follows attack speed.</summary>
    public static readonly AniState[] ATK_SPD_ANI =
    [
        AniState.ATTACK,
        AniState.ATTACK2,
        AniState.ATTACK3,
        AniState.WIN,
        AniState.MainSkill,
        AniState.AtkSkill1,
        AniState.AtkSkill2,
        AniState.AtkSkill3,
        AniState.AtkSkill4,
        AniState.AtkSkill5,
        AniState.AtkSkill6,
        AniState.LoopAtkSkill1,
        AniState.LoopAtkSkill2,
    ];

    /// <summary>1 when the attacker's element is strong against the defender's, -1 when it is weak, else 0.</summary>
    public static int getElementResult(Element attacker, Element defender) => Elements.Advantage(attacker, defender);

    /// <summary>The packed index of what entering a dungeon costs; 0 when it costs nothing.</summary>
    public static int get_StgEnterItemIndex(DungeonType type)
    {
        const int actionPoints = (int)ItemDBType.Money * 32 + (int)PointType.ActionPoint;
        static int Ticket(EnterTkType ticket) => (int)ItemDBType.EnterTk * 32 + (int)ticket;

        return type switch
        {
            DungeonType.Daily => Ticket(EnterTkType.WeekDgnTk),
            DungeonType.Equip => Ticket(EnterTkType.EquipDgnTk),
            DungeonType.HardShip => Ticket(EnterTkType.AdvDgnTk),
            DungeonType.GuardianTower => Ticket(EnterTkType.TowerTk),
            DungeonType.Maze => Ticket(EnterTkType.MazeTk),
            DungeonType.GuildRaid => (int)ItemDBType.ETC * 32 + (int)ETCType.GuildRaidTicket,
            DungeonType.Event when SelectedDungeonData.eventDungeonType == EventDungeonType.SoulStoneDefense =>
                actionPoints,
            _ => isStoryModeStage(type) ? actionPoints : 0,
        };
    }

    /// <summary>Whether a stat takes flat values rather than percentages.</summary>
    public static bool isFixedStat(StatType stat) =>
        stat
            is (>= StatType.STR and <= StatType.ApDefence)
                or StatType.AttackSpeed
                or StatType.RegenHp
                or StatType.SkillLevel
                or StatType.Avoid
                or StatType.HitRate
                or StatType.StartTagGauge
                or StatType.MaxHp
                or StatType.Range
                or StatType.MoveSpeed
                or StatType.AttackDelay
                or StatType.UnitRadius
                or StatType.AtkCount
                or StatType.TotalDmg;

    public static bool isSkillCompUseDedicatedSkill(SkillMainType type) =>
        type is SkillMainType.AddType or SkillMainType.SubAdd;

    public static bool isStoryModeStage(DungeonType type) =>
        type is (>= DungeonType.DungeonEasy and <= DungeonType.DungeonHard)
        || get_WorldMapType(type) == WorldMapType.NewWorld;

    public static bool isOperationModeStage(DungeonType type) =>
        type is (>= DungeonType.Daily and <= DungeonType.GuardianTower) or DungeonType.Maze;

    public static WorldMapType get_WorldMapType(DungeonType type) =>
        type is >= DungeonType.DungeonPain and <= DungeonType.DungeonHell
            ? WorldMapType.NewWorld
            : WorldMapType.OldWorld;

    public static DungeonType get_DungeonType(int stageIndex) => StageIndex.Type(stageIndex);

    public static int get_StageIndex(DungeonType type, int world, int stage) => StageIndex.Of(type, world, stage);

    public static void initFrameRate() => Lifetime.TargetFrameRate = FrameRate;
}
