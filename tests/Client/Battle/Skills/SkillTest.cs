/*
 * Gives skill tests a battle that runs by itself, with tables and effects built in code. Rows puts
 * skill rows into the table, Effect registers the object that a skill spawns, and Unit places a
 * fighter whose attacks all spawn the effect named by SkillEffect. A test that uses Unit with
 * skills therefore has to supply both the rows and an effect of that name.
 */
namespace Vantorel.Client.Tests.Battle.Skills;

/// <summary>An automatic battle whose skill rows and skill objects each test gives itself.</summary>
public abstract class SkillTest : BattleTest
{
    /// <summary>The object that every skill of a unit makes.</summary>
    protected const string SkillEffect = "Skill";
    protected const float AttackSeconds = 0.2f;

    protected SkillTest() => BattleManager.instance.bAuto = true;

    protected static void Rows(params SkillRow[] rows)
    {
        foreach (var row in rows)
        {
            // The columns are read by position, so their order and number must stay as they are.
            // CoolTime is stored times ten: 3 becomes 30.
            int[] columns =
            [
                row.Id,
                (int)row.MainType,
                row.Trigger,
                (int)row.Target,
                (int)row.Condition,
                0,
                (int)SkillDamageType.ADPer,
                (int)row.Command,
                row.CoolTime * 10,
                row.Power,
                row.Value,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
            ];
            // Boxing keeps the exact type, and a boxed int could not be unboxed as long.
            JsonList list = [.. columns.Select(value => (object)(long)value)];
            TableDataManager.Instance.DicSkillTable.Add(row.Id, new(list));
        }
    }

    protected static void Effect(string name, Func<Node, BaseSkillControl> make) =>
        Resources.Add(
            new Template(
                TextData.SkillEffectPath(name),
                () =>
                {
                    // The node exists before make runs, so make can hang colliders on it and hand
                    // them to the control.
                    var node = new Node(name);
                    return node.Add(make(node)).Node;
                }
            )
        );

    protected ComponentController Unit(TeamType team, Vector3 at, params SkillRow[] skills)
    {
        var unit = Add(new(team) { At = at, Skills = [.. skills.Select(row => row.Id)] });
        // Effect centre and capsule centre are both raised by 1, so shots between centres fly at
        // body height.
        unit.m_evtHandle.centerEffTrans = new Node("Center", unit.m_pObj) { LocalPosition = Vector3.UnitY };
        unit.m_pObj.Require<CapsuleCollider>().Center = Vector3.UnitY;
        foreach (var attack in unit.m_pUnitAtkData!.m_pSkDataList)
            attack.attackEffectName = SkillEffect;
        return unit;
    }

    protected sealed record SkillRow(
        int Id,
        SkillMainType MainType = SkillMainType.Main,
        int Trigger = 0,
        int CoolTime = 0,
        SkillCommandType Command = SkillCommandType.Damage,
        int Power = 100,
        int Value = 0,
        SkillTarget Target = SkillTarget.EnemyTeam,
        SkillTargetCondi Condition = SkillTargetCondi.CurrentTarget
    );
}
