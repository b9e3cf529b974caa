namespace Vantorel.Client.Battle.Flow.Roster;

// What holds for a side as a whole. Sums and counts take party members only, never summons or copies.
public sealed partial class UnitManager
{
    readonly List<(ComponentController Unit, int SkillId)> m_SkillReserveList = [];

    public int get_TeamMaxHp(int group, TeamType team) => TeamSum(group, team, StatType.MaxHp);

    public int get_TeamNowHp(int group, TeamType team) => TeamSum(group, team, StatType.Hp);

    /// <summary>Decides a fight that ran out of time, and records both sides' shares. A tie goes to the player.</summary>
    public bool isHpWinner(int group)
    {
        var battle = BattleManager.instance;
        (battle.myTeamHpPer, battle.enemyTeamHpPer) = (Share(TeamType.Hero), Share(TeamType.Monster));
        return battle.myTeamHpPer >= battle.enemyTeamHpPer;

        float Share(TeamType team) => (float)get_TeamNowHp(group, team) / Math.Max(1, get_TeamMaxHp(group, team));
    }

    public int get_TeamMainLiveUnitNum(int group, TeamType team, bool live) =>
        Count(get_MainUnitList(group, team), live);

    public int get_TeamAllLiveUnitNum(int group, TeamType team, bool live) =>
        get_TeamMainLiveUnitNum(group, team, live) + Count(get_SubUnitList(group, team), live);

    public bool check_LowHpUnit(float percent, int group, TeamType team)
    {
        foreach (var unit in get_MainUnitList(group, team))
            if (unit.check_UnitLive() && unit.get_UnitData(StatType.HpPer) <= percent)
                return true;
        return false;
    }

    /// <summary>Every living ally of the owner takes this much of a hit.</summary>
    public void set_ShareDamage(ComponentController owner, DamageData hit, int ad, int ap) =>
        ForEach(
            SideOf(owner),
            ally =>
            {
                if (ally != owner && ally.check_UnitLive())
                    set_ShareDamage(owner, ally, hit, ad, ap);
            }
        );

    public void set_ShareDamage(
        ComponentController owner,
        ComponentController partner,
        DamageData hit,
        int ad,
        int ap
    ) =>
        partner.set_Damage(
            new DamageData(
                hit.attaker,
                ad,
                ap,
                false,
                false,
                hit.subDamageData,
                hit.effectType,
                hit.maxAtkCnt,
                DamageData.DamageType.ReflectDamage,
                0
            )
        );

    /// <summary>Makes everybody who aims at the unit look for another target.</summary>
    public void resetAggro(ComponentController target, bool ownSideToo)
    {
        ForEach(get_MainUnitList(target.BattleGroub, target.EnemyTeam), LetGo);
        if (ownSideToo)
            ForEach(SideOf(target), LetGo);

        void LetGo(ComponentController unit)
        {
            if (!unit.check_UnitLive())
                return;
            if (unit.IsHero && unit.get_ControlTargetUnit == target)
                unit.set_ControlAtk(null);
            if (unit.get_TargetUnit() != target)
                return;
            unit.resetTargetUnit(true);
            unit.find_Target();
        }
    }

    /// <summary>Fells the owner's earlier summons of this kind.</summary>
    public void setDieSummonUnit(ComponentController? owner, int tableId)
    {
        if (owner == null)
            return;
        ForEach(
            SideOf(owner),
            unit =>
            {
                if (
                    unit.check_UnitLive()
                    && unit.m_UnitOwner == UNIT_OWNER.SummonUnit
                    && unit.m_SummonOwner == owner
                    && unit.get_UnitTable().tableID == tableId
                )
                    unit.set_UnitDie();
            }
        );
    }

    /// <summary>Keeps the caster's party from casting all at once.</summary>
    public void set_GlobalCoolTime(ComponentController caster)
    {
        if (!caster.IsHero && !BattleManager.instance.userBattleDungeonType)
            return;
        foreach (var ally in SideOf(caster))
            if (
                ally != caster
                && InParty(ally)
                && ally.check_UnitLive()
                && ally.get_SkillCoolTime(UnitSkillType.MainSkill, false) <= DefineClass.SkillGlobalCoolTime
            )
                ally.set_GlobalCoolTime(DefineClass.SkillGlobalCoolTime);
    }

    /// <summary>Notes a skill that the player asked for before it was ready.</summary>
    public void addSkillReserver(ComponentController unit, int skillId) => m_SkillReserveList.Add((unit, skillId));

    public void deleteSkillReserver(ComponentController unit, int skillId) =>
        m_SkillReserveList.Remove((unit, skillId));

    public void deleteAllSkillReserver(ComponentController unit) =>
        m_SkillReserveList.RemoveAll(reserved => reserved.Unit == unit);

    public bool checkSkillReserve(ComponentController unit, int skillId) =>
        m_SkillReserveList.Contains((unit, skillId));

    /// <summary>The indexes of the player's fallen heroes.</summary>
    public List<int> maze_DieUnitList() => [.. PartyIndexes(0, TeamType.Hero, standing: false)];

    /// <summary>The indexes of a side's survivors in the groups that it won. A final counts undecided groups too, until one is lost.</summary>
    public List<int> rumbleLiveUnitList(bool final, TeamType team)
    {
        List<int> survivors = [];
        var won = team == TeamType.Hero ? BattleResult.Win : BattleResult.Lose;
        for (int group = 0; group < _groups.Count; group++)
        {
            var result = BattleManager.instance.rumbleRoundResult(group);
            final &= result != BattleResult.Lose;
            if (final || result == won)
                survivors.AddRange(PartyIndexes(group, team, standing: true));
        }
        return survivors;
    }

    /// <summary>
    /// For the server's plausibility check, a row a hero of the party: its index, its gear points and each skill's
    /// power. Summons and copies fight beside the party but are none of its heroes, so they are left out.
    /// </summary>
    public List<List<int>> get_MonPtList() =>
        [
            .. heroUnitList(0)
                .Concat(subHeroUnitList(0))
                .Where(InParty)
                .Select(hero => hero.get_UnitData())
                .Select(hero =>
                    (List<int>)
                        [
                            hero.idx,
                            (int)hero.get_MonPt(),
                            .. hero.unitTableData.aSkill.Select(id =>
                                TableDataManager.Instance.get_SkillTableData(id)?.skillDamage ?? 0
                            ),
                        ]
                ),
        ];

    static bool InParty(ComponentController unit) => unit.m_UnitOwner == UNIT_OWNER.Player;

    static int Count(List<ComponentController> units, bool live)
    {
        int count = 0;
        foreach (var unit in units)
            if (InParty(unit) && unit.check_UnitLive() == live)
                count++;
        return count;
    }

    static float Sum(List<ComponentController> units, StatType stat)
    {
        float sum = 0;
        foreach (var unit in units)
            if (InParty(unit))
                sum += unit.get_UnitData(stat);
        return sum;
    }

    int TeamSum(int group, TeamType team, StatType stat) =>
        (int)(Sum(get_MainUnitList(group, team), stat) + Sum(get_SubUnitList(group, team), stat));

    IEnumerable<int> PartyIndexes(int group, TeamType team, bool standing) =>
        get_SubUnitList(group, team)
            .Concat(get_MainUnitList(group, team))
            .Reverse()
            .Where(unit => InParty(unit) && unit.get_UnitData(StatType.Hp) > 0 == standing)
            .Select(unit => unit.get_UnitData().idx);
}
