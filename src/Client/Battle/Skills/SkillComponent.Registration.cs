/*
 * Fills a unit's list of active skills from its table rows and its dedicated equipment. HostOf
 * first looks for a main or sub skill that the row merely adds to; failing that, MakeControl
 * builds a control for it. Both depend on m_nMainSkillIdx and m_nSubSkillIdx, which
 * addSkillTypeControl sets as it goes, so a main or sub row must come before the rows that lean on
 * it. The order of registration stays in m_skillContList and later decides which skill is chosen.
 */
using static Vantorel.Protocol.Skills.SkillMainType;

namespace Vantorel.Client.Battle.Skills;

partial class SkillComponent
{
    public override void init()
    {
        foreach (
            var row in SkillRows.OfUnit(m_Controller.get_UnitTable(), m_Controller.get_UnitData().get_UseSkillNum())
        )
            addSkillTypeControl(row);
        // This has to follow the unit's own rows, because the host must already have its control.
        // A row that finds no host is dropped. The dedicated rows that fail the test are
        // registered by SpSkillComponent.
        foreach (var (row, level) in SkillRows.OfDedicatedEquipment(m_Controller))
            if (GameData.isSkillCompUseDedicatedSkill(row.mainType))
                addDedicatedSkillTypeControl(row, level);
    }

    /// <summary>A dedicated equipment's skill joins the main or sub skill that it adds to; it makes no control of its own.</summary>
    void addDedicatedSkillTypeControl(SkillTableData row, int level) => HostOf(row)?.addSkillID(row.idx, level);

    /// <summary>The preview shows every skill of the unit's row, unlocked or not, and none from equipment.</summary>
    public void UIBattleSkillInit()
    {
        m_skillContList.Clear();
        m_nMainTogetherIdx.Clear();
        m_nSubTogetherIdx.Clear();
        // MakeControl and HostOf test these ids during registration, so a main id left from before
        // would let a Main_Together row through for a unit without a main skill.
        m_nMainSkillIdx = m_nSubSkillIdx = m_nFirstSkillIdx = m_nDeathSkillIdx = 0;
        foreach (var row in SkillRows.OfUnit(m_Controller.get_UnitTable()))
            addSkillTypeControl(row);
    }

    void addSkillTypeControl(SkillTableData row)
    {
        var model = m_Controller.m_pUnitAtkData;
        if (model == null)
            return;
        // The host is sought before the animation, so an addition needs none of its own. A SubAdd
        // joins the sub skill only when both have the same target; with a different one it goes on
        // to get its own control, which run_Skill starts beside the sub skill.
        if (HostOf(row) is { } host)
        {
            host.addSkillID(row.idx, m_Controller.WholeStat(StatType.SkillLevel));
            return;
        }

        // A skill that the model has no animation for is left out.
        var attack = model.getSkillData(row.idx);
        // MakeControl answers null for kinds that have no active control. That is how passive
        // rows, which arrive here with the rest of the unit's skills, drop out.
        if (attack == null || MakeControl(row, attack) is not { } control)
            return;
        m_skillContList.Add(control);

        // The id is noted by role for the methods that start a skill by its role. If two rows
        // share a role the later one holds it, though both keep their controls. A
        // MainTogetherTypeCont is made from Main_Together or SubAdd alone, so the last branch
        // needs just one test to pick the list.
        if (row.mainType == SkillMainType.Main)
            m_nMainSkillIdx = row.idx;
        else if (row.mainType == Sub)
            m_nSubSkillIdx = row.idx;
        else if (row.mainType == FirstSkill)
            m_nFirstSkillIdx = row.idx;
        else if (row.mainType == Death)
            m_nDeathSkillIdx = row.idx;
        else if (row.mainType == SpawnSkill)
            spawnSkillIdx = row.idx;
        else if (control is MainTogetherTypeCont)
            (row.mainType == Main_Together ? m_nMainTogetherIdx : m_nSubTogetherIdx).Add(row.idx);
    }

    /// <summary>The main or sub skill whose runs also deliver this row, if it is such an addition.</summary>
    SkillTypeControl? HostOf(SkillTableData row) =>
        row.mainType switch
        {
            AddType => Control(m_nMainSkillIdx),
            SubAdd when Control(m_nSubSkillIdx) is { } sub && sub.Row.target == row.target => sub,
            AttackSkillAdd when row.mainRefVal == m_nMainSkillIdx || row.mainRefVal == m_nSubSkillIdx => Control(
                row.mainRefVal
            ),
            _ => null,
        };

    /// <summary>
    /// The together kinds demand that their main or sub skill is already registered, and a copy
    /// gets no first or spawn skill. A row that fails its condition ends at null like an unlisted
    /// kind.
    /// </summary>
    SkillTypeControl? MakeControl(SkillTableData row, AttackData attack)
    {
        var (id, owner) = (row.idx, m_Controller);
        return row.mainType switch
        {
            SkillMainType.Main or Sub => new MainSkillTypeControl(id, owner, attack),
            Main_Together when m_nMainSkillIdx != 0 => new MainTogetherTypeCont(id, owner, attack),
            SubAdd when m_nSubSkillIdx != 0 => new MainTogetherTypeCont(id, owner, attack),
            FirstSkill or SpawnSkill when owner.m_UnitOwner != UNIT_OWNER.UnitCopy => new FirstSkillTypeCont(
                id,
                owner,
                attack
            ),
            NAtkPer => new NAtkPerSkillTypeCont(id, owner, attack),
            NAtk3Time => new NAtk3TimeSkillTypeCont(id, owner, attack),
            CoolTime => new CoolTimeSkillTypeCont(id, owner, attack),
            HpLow => new HPLowSkillTypeCont(id, owner, attack),
            HpPerOrCoolTime => new HpLowOrCoolTimeSkillTypeCont(id, owner, attack),
            TargetHpLow => new TargetHPLowSkillTypeCont(id, owner, attack),
            TeamHPLow => new TeamHPLowSkillTypeCont(id, owner, attack),
            TotalDmg => new TotalDmgSkillTypeCont(id, owner, attack),
            Death => new DeathSkillTypeCont(id, owner, attack),
            DeathTeam => new DeathTeamSkillTypeCont(id, owner, attack),
            DeathEnemy => new DeathEnemySkillTypeCont(id, owner, attack),
            TombStone => new TombStoneSkillTypeCont(id, owner, attack),
            TargetMe => new TargetMeSkillTypeCont(id, owner, attack),
            TargetNoControl => new TargetNoControlSkillTypeCont(id, owner, attack),
            TargetLength => new TargetLengthSkillTypeCont(id, owner, attack),
            CCStateUnit => new CCStateUnitSkillTypeCont(id, owner, attack),
            _ => null,
        };
    }
}
