/*
 * Sets up a battle without game data files: the constructor resets the tables and fixes the dice,
 * and each unit or skill then writes its own table row before it is used. Add turns a Recruit into
 * a record and a figure, starts the unit and enters it in the team lists and counts. Tests then
 * either deliver skills and hits directly through Cast and Dealt, or let time pass through Step,
 * Run and Until. Time moves in host frames, and the units are updated after the host in each of
 * them.
 */
namespace Vantorel.Client.Tests.Battle;

/// <summary>
/// A running battle on an empty field. Units are bare figures whose stats are all 0 unless given, except for 10,000 HP
/// and one attack a second; without blows or a move speed they only stand there. Every percent roll is <see cref="Roll"/>.
/// </summary>
public abstract class BattleTest : ClientTest
{
    protected const int FullHp = 10_000;

    /// <summary>
    /// The clips that every bare figure can play. The attack clips last 0.4 s and the skill clips
    /// 0.8 s, while the death clip holds its last pose.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        .. new[] { "Idle", "Run", "Stun" }.Select(name => new AnimationClip(name, 1, ClipEnd.Loop)),
        .. new[] { "Atk1", "Atk2", "Atk3", "Hit", "Revival", "Jump_In" }.Select(name => new AnimationClip(name, 0.4f)),
        .. new[] { "Skill1", "Atk_Skill1", "KnockDown" }.Select(name => new AnimationClip(name, 0.8f)),
        new("Die", 0.8f, ClipEnd.Hold),
    ];

    /// <summary>
    /// The same object is the game's random source, so setting Roll takes effect at the next roll.
    /// </summary>
    readonly LoadedDice _dice = new();
    /// <summary>
    /// The units that UpdateUnits drives, in the order they were added.
    /// </summary>
    readonly List<ComponentController> _units = [];
    int _nextUnitId = 1;
    int _nextSkillId = 70_000;

    /// <summary>
    /// The tables are emptied first because they are shared between tests, and a row left by an
    /// earlier one would clash with an id given out again here. The ground is a square of 100 by
    /// 100 about the origin.
    /// </summary>
    protected BattleTest()
    {
        TableDataManager.ReleaseTableData();
        (BattleManager.instance.battleState, BattleManager.instance.battleRound) = (
            BattleState.Battle,
            BattleRound.Round1
        );
        Rng.Source = _dice;
        new Node("Ground").Add<NavArea>().SetOutline(new(-50, -50), new(50, -50), new(50, 50), new(-50, 50));
    }

    protected int Roll
    {
        set => _dice.Roll = value;
    }

    protected static int Standing(TeamType team) => BattleManager.instance.get_TeamUnitNum(0, team);

    protected static void StartArenaBattle(int timeBuffPercent)
    {
        BattleManager.instance.battleDungeonType = DungeonType.Rank;
        BattleManager.instance.userBattleTimeBuffPer = timeBuffPercent;
    }

    /// <summary>
    /// Cuts off any fraction, so 99.7 HP counts as 99.
    /// </summary>
    protected static int Hp(ComponentController unit) => (int)unit.get_UnitData(StatType.Hp);

    protected static int Lost(ComponentController unit) => FullHp - Hp(unit);

    protected ComponentController Hero(params (StatType, float)[] stats) => Add(new(TeamType.Hero) { Stats = stats });

    /// <summary>
    /// Stands 5 units in front of a hero added by default, who is at the origin.
    /// </summary>
    protected ComponentController Monster(params (StatType, float)[] stats) =>
        Add(new(TeamType.Monster) { Stats = stats, At = new(0, 0, 5) });

    /// <summary>
    /// The record comes first because it writes the table row for the unit's id. The unit is then
    /// made, set idle and entered in its team's list and count, which the targeting and the head
    /// counts of the battle go by.
    /// </summary>
    protected ComponentController Add(Recruit recruit)
    {
        var record = Record(recruit);
        var unit = new ComponentController();
        unit.makeUIUnit(
            false,
            recruit.Model != null ? recruit.Model : Figure(recruit),
            recruit.Team,
            record,
            recruit.At,
            Vector3.UnitZ * 2
        );
        unit.set_AIState(AIState.IDLE);
        UnitManager.instance.get_MainUnitList(0, recruit.Team).Add(unit);
        if (unit.IsHero)
            BattleManager.instance.myTeamCount(0, 1);
        else
            BattleManager.instance.enemyTeamCount(0, 1);
        _units.Add(unit);
        return unit;
    }

    /// <summary>Adds a row to the skill table. Its first value is given in seconds when the command is a timed one.</summary>
    protected int Skill(
        SkillCommandType command,
        int power = 0,
        float value0 = 0,
        int value1 = 0,
        int value2 = 0,
        SkillDamageType damage = SkillDamageType.ADFixed,
        SkillMainType trigger = SkillMainType.Main,
        SkillTarget target = SkillTarget.EnemyTeam,
        float coolTime = 0
    )
    {
        // The first row gets id 70,016, and ids lie 16 apart, so the ids between two rows stay
        // free.
        int id = _nextSkillId += 16;
        // A timed command stores tenths of a second: 2.5 s becomes 25. For other commands the
        // value is only rounded.
        int first = (int)MathF.Round(command.IsTimed() ? value0 * 10 : value0);
        int[] columns =
        [
            id,
            (int)trigger,
            0,
            (int)target,
            (int)SkillTargetCondi.CurrentTarget,
            0,
            (int)damage,
            (int)command,
            (int)(coolTime * 10),
            power,
            first,
            value1,
            value2,
            0,
            0,
            0,
            0,
            0,
        ];
        TableDataManager.Instance.DicSkillTable.Add(id, new(Row(columns)));
        return id;
    }

    /// <summary>Delivers one use of these rows, command by command.</summary>
    protected static void Cast(ComponentController caster, ComponentController target, params int[] rows)
    {
        // The use holds all the rows at level 1, and the loop then delivers them by their index,
        // in the order given.
        var use = new UnitSkillCmdData(caster, [.. rows.Select(id => new UnitSkillData(id, 1))], null, false, false, 0)
        {
            m_bHeroSkill = caster.IsHero,
        };
        for (int index = 0; index < rows.Length; index++)
            use.Deliver(index, target);
    }

    /// <summary>
    /// Without an attacker the hit carries no secondary damage data either.
    /// </summary>
    protected static DamageData Hit(
        ComponentController? attacker,
        int ad,
        int ap = 0,
        DamageData.DamageType type = DamageData.DamageType.Normal,
        bool normalAttack = false,
        int parts = 1
    ) => new(attacker, ad, ap, false, normalAttack, attacker?.get_SubDamageData(), null, parts, type, 0);

    /// <summary>The HP that a hit takes off the unit.</summary>
    protected static int Dealt(ComponentController target, DamageData hit)
    {
        // Measured from the unit's HP before and after, so it includes whatever the unit's defence
        // or shields change, and stops at the HP the unit had left.
        int before = Hp(target);
        target.set_Damage(hit);
        return before - Hp(target);
    }

    /// <summary>
    /// The host moves first, so units see the animations, timers and loads of the same frame.
    /// </summary>
    protected void Step()
    {
        Host.Step();
        UpdateUnits();
    }

    protected void UpdateUnits()
    {
        // Units that are switched off are skipped. The list must not grow during this loop, so no
        // unit may be added from within an update.
        foreach (var unit in _units)
            if (unit.m_bUpdateOn)
                unit.Update();
    }

    protected void Run(float seconds)
    {
        // Rounds to whole frames; a time under half a frame runs none.
        for (int frames = (int)MathF.Round(seconds / Host.FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs until the condition holds and returns how long that took.</summary>
    protected float Until(Func<bool> condition, float limit = 30)
    {
        // The condition is tested before the first step, so one that already holds returns 0. The
        // limit fails the test instead of letting it hang.
        float seconds = 0;
        for (; !condition(); seconds += Host.FrameSeconds)
        {
            Assert.True(seconds < limit, $"Still waiting after {limit} s.");
            Step();
        }
        return seconds;
    }

    /// <summary>
    /// Boxes each value as a long, so a reader that unboxes it must expect that type.
    /// </summary>
    static JsonList Row(IEnumerable<int> columns) => [.. columns.Select(value => (object)(long)value)];

    /// <summary>
    /// Builds the least a unit needs: a body with an animator and a renderer, an agent and a
    /// collider of the same radius, effect anchors, and the attack data.
    /// </summary>
    static Node Figure(Recruit recruit) =>
        Template.Build(() =>
        {
            var model = new Node("Figure");
            var body = new Node("Body", model);
            body.Add<Animator>().Load(new Skeleton(), Clips);
            body.Add<SkinnedMeshRenderer>().SharedMaterial = new(Shader.Toon);
            model.Add(new NavAgent { Radius = 0.5f });
            model.Add(new CapsuleCollider { Radius = 0.5f });
            model.Add(new UnitEventHandler { centerEffTrans = body, damageEffTrans = body });

            var attacks = model.Add<UnitAttackData>();
            // The blows take successive animation states from ATTACK on, so a chain of three uses
            // ATTACK, ATTACK + 1 and ATTACK + 2. With no blows the list stays empty and the unit
            // never strikes.
            for (int blow = 0; blow < recruit.Blows; blow++)
                attacks.m_pAtkDataList.Add(
                    model.Add(new AttackData { m_aniState = AniState.ATTACK + blow, attackFrame = 6 })
                );
            foreach (int id in recruit.Skills)
                attacks.m_pSkDataList.Add(
                    model.Add(
                        new AttackData
                        {
                            skillID = id,
                            m_aniState = AniState.AtkSkill1,
                            attackFrame = 6,
                        }
                    )
                );
            return model;
        });

    UnitData Record(Recruit recruit)
    {
        var columns = new int[26];
        // The group sits above the lowest nine bits: the third unit of a test, in group 2, gets
        // 1024 + 3 = 1027. The running number must stay below 512, or it would spill into the
        // group.
        int id = ((int)recruit.Group << 9) + _nextUnitId++;
        (columns[0], columns[1], columns[8], columns[17]) = (id, (int)recruit.Element, 1000, id);
        // The skills fill the columns from 10 on. Seven fit; an eighth would overwrite the id in
        // column 17.
        recruit.Skills.CopyTo(columns, 10);
        var tables = TableDataManager.Instance;
        tables.DicUnitTable.Add(id, new(Row(columns)));
        // One evolution row serves all units, so only the first unit adds it.
        tables.DicUnitEvolutionTableData.TryAdd(1, new(Row(Enumerable.Repeat(5, 30))));

        var record = new UnitData(id, 1, 0, recruit.Level, 0);
        record.equipSetSkillIdxList.AddRange(recruit.Passives);
        // Enum members that share a value would come up twice and break the dictionary, hence
        // Distinct.
        var stats = Enum.GetValues<StatType>().Distinct().ToDictionary(stat => stat, _ => 0f);
        stats[StatType.MaxHp] = FullHp;
        stats[StatType.AttackSpeed] = 1000;
        foreach (var (stat, value) in recruit.Stats)
            stats[stat] = value;
        // Adds only the difference to what the record worked out from its tables: a stat that
        // stands at 5 and should be 0 gets -5. Each stat so ends at the value asked for, whatever
        // the rows gave.
        foreach (var (stat, value) in stats)
            record.add_UnitStatData(stat, value - record.get_statValue(stat));
        record.set_AttackSpeed(stats[StatType.AttackSpeed]);
        return record;
    }

    /// <summary>
    /// What a test may choose about a unit; whatever it leaves out keeps the plain default.
    /// </summary>
    protected sealed record Recruit(TeamType Team)
    {
        public (StatType Stat, float Value)[] Stats { get; init; } = [];
        public Vector3 At { get; init; }
        public Element Element { get; init; }
        public MonGroupType Group { get; init; }
        public int Level { get; init; } = 1;

        /// <summary>The length of its normal-attack chain; each blow lands 0.2 s in.</summary>
        public int Blows { get; init; }
        public int[] Skills { get; init; } = [];

        /// <summary>Rows that come from its equipment, and so are passive whatever their trigger.</summary>
        public int[] Passives { get; init; } = [];

        /// <summary>A figure that another unit has worn before.</summary>
        public Node? Model { get; init; }
    }

    sealed class LoadedDice() : Random(1)
    {
        public int Roll { get; set; } = 50;

        /// <summary>
        /// Keeps the roll inside the range asked for: 50 stays 50 for 0 to 100, but becomes 2 for 0
        /// to 3, whose upper end is exclusive.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(Roll, minValue, maxValue - 1);
    }
}
