/*
 * Builds the heroes and enemy parties at the start of a battle and keeps the number of units
 * standing on each side. make_HeroTeam picks the line-up by dungeon: tower defence, three rumble
 * teams, or one party. The last two create their units through Field, which chooses the place,
 * charges the skills and raises the count. One party's units then go on to Register for tagging,
 * while rumble teams do not. Tower defence has its own path through makeSoulTowerDfUnit, with its
 * own rule for who counts.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// The parties of both players. Slots 0 to 2 start on the field, slot k + 3 is the tag partner of slot k, and a seventh hero stands alone.
public sealed partial class BattleManager
{
    const int FrontLine = DefineClass.gMAX_PARTYUNITNUM;
    const int RumbleGroups = 3;
    const int ExtraPosition = 3;
    const float ReadySeconds = 100;

    static readonly Vector3 ParkingPlace = new(0, -2000, 0);

    /// <summary>By group, then the enemy's and the player's side: party members and wave monsters that have not fallen.</summary>
    readonly int[,] m_standing = new int[RumbleGroups, 2];

    /// <summary>
    /// Looked up afresh on each read, and null when the stage row, the defence data or the tower
    /// entry is missing.
    /// </summary>
    static WaveMonData? Tower =>
        TableDataManager.Instance.get_StageTableData(Dungeon.stageIndex) is { } stage
            ? EventDgnManager.instance.soulTowerDfData?.get_TowerData(stage.difficlut)
            : null;

    public int get_TeamUnitNum(int group, TeamType team) => Standing(group, team);

    /// <summary>
    /// Adds to the count and returns the new value, so a call without the second argument just
    /// reads it. A negative number lowers it.
    /// </summary>
    public int myTeamCount(int group, int added = 0) => Standing(group, TeamType.Hero) += added;

    public int enemyTeamCount(int group, int added = 0) => Standing(group, TeamType.Monster) += added;

    /// <summary>Turns to another of the rumble's three fights.</summary>
    public void setBattleGroub(int group)
    {
        // Turning to the fight already shown would only restart the camera move and refresh the
        // bars.
        if (group == NowBattleGroub)
            return;
        NowBattleGroub = group;
        Cameras.setMoveBasePos();
        Map.playRumbleCameraAni(BattleRound.Round1 + group);
        Units.updateEnableUnitHpGauge();
        if (Screen != null)
            Screen.updateBotPartyUnit(group);
    }

    /// <param name="lineUp">False when the hero is sent in during the fight, and so jumps onto the field.</param>
    public ComponentController? makeSoulTowerDfUnit(UnitData hero, int position, UNIT_OWNER owner, bool lineUp)
    {
        hero.reset_UnitData(true, true);
        var start = Map.getHeroStartPos(BattleRound.Start, position);
        if (Units.makeUnit(0, TeamType.Hero, hero, start, Map.get_nextWorldPos(BattleRound.Round2), 0) is not { } unit)
            return null;

        unit.set_Owner(owner);
        unit.set_AIState(AIState.IDLE);
        // Only units owned by Player are counted here. Sub units stay out of the count, and the
        // tower is added by makeSoulTowerDfTeam.
        if (owner == UNIT_OWNER.Player)
            myTeamCount(0, 1);
        // A hero sent in later jumps from start place 0 to the place where it was just made; one
        // made for the line-up gets no jump.
        if (!lineUp)
            unit.set_TagUnit(tagIn: true, Map.getHeroStartPos(BattleRound.Start, 0), unit.get_Pos());
        unit.add_SkillCoolTime(ReadySeconds, UnitSkillType.MainSkill);
        return unit;
    }

    /// <summary>
    /// Slots past the end of the table share the extra position, and Field relies on that value to
    /// tell a lone hero from a tag partner.
    /// </summary>
    static int PositionOf(int slot) =>
        slot < DefineClass.gUnitMapPosIndex.Length ? DefineClass.gUnitMapPosIndex[slot] : ExtraPosition;

    /// <summary>
    /// Adds a share of the skill's full cool time: for a skill of 20 seconds, a share of 0.5 adds
    /// 10.
    /// </summary>
    static void Charge(ComponentController unit, UnitSkillType skill, float share) =>
        unit.add_SkillCoolTime(unit.get_SkillCoolTime(skill, full: true) * share, skill);

    static void SetCombinations(IEnumerable<UnitData?> party) =>
        UserMain.instance.setPartyCombieData(party.OfType<UnitData>().Select(hero => hero.unitTableID).ToList());

    /// <summary>
    /// Returns a reference into m_standing, so ++ and += on the call change the stored count. Every
    /// team other than Monster falls into column 1.
    /// </summary>
    ref int Standing(int group, TeamType team) => ref m_standing[group, team == TeamType.Monster ? 0 : 1];

    /// <summary>The player's side by slot, with null for an empty one.</summary>
    UnitData?[] Party()
    {
        // Replays bring a fixed cast. A combination replay without a table row gets an empty cast,
        // not the user's own party, because null is kept for the ordinary case.
        var cast = battleDungeonType switch
        {
            DungeonType.CombieDungeonReplay => TableDataManager
                .Instance.get_PartyCombieTableData(Dungeon.partyCombieIndex)
                ?.aCombieUnit
                ?? [],
            DungeonType.StoryDungeonReplay => DefineClass.StoryReplayParty,
            _ => null,
        };
        // A cast ends at its first 0: ids 11, 12, 0, 14 give two heroes, and 14 is dropped. The
        // user's own party keeps its empty slots as null, so slot numbers stay true.
        return cast == null
            ? Array.ConvertAll(GameData.battlePartyList, UserMain.instance.get_UnitData)
            : [.. cast.TakeWhile(id => id != 0).Select(id => new UnitData(id, 1, 0, 1, 0))];
    }

    void make_HeroTeam()
    {
        if (IsDefence)
            makeSoulTowerDfTeam();
        else if (battleDungeonType == DungeonType.Rumble)
            MakeRumbleTeams(TeamType.Hero, Party());
        else
        {
            // Battles against another user have the heroes start in Round1, where the enemy party
            // is placed as well.
            var round = userBattleDungeonType ? BattleRound.Round1 : BattleRound.Start;
            foreach (var (slot, hero) in Party().Index())
                Register(Field(0, TeamType.Hero, hero, slot, round, Map.get_nextWorldPos(round + 1)));
        }
    }

    void make_EnemyUserBattleTeam()
    {
        // Empty slots are filtered out, and the combination data is handed over before the units
        // it describes are made.
        SetCombinations(m_pEnemyPartyUnitDataList);
        var target = Map.getHeroStartPos(BattleRound.Round1, ExtraPosition);
        foreach (var (slot, hero) in m_pEnemyPartyUnitDataList.Index())
            Register(Field(0, TeamType.Monster, hero, slot, BattleRound.Round1, target));
    }

    void makeRumbleEnemyTeam() => MakeRumbleTeams(TeamType.Monster, m_pEnemyPartyUnitDataList);

    /// <summary>Three teams of three without tag partners, each in the area of one round.</summary>
    void MakeRumbleTeams(TeamType team, UnitData?[] party)
    {
        // The index in the party gives both group and slot: with teams of three, index 7 becomes
        // group 2, slot 1. Slots begin again at 0 in each group, so Field never makes a tag
        // partner here, and members past the third group are left out.
        foreach (var (group, members) in party.Chunk(FrontLine).Take(RumbleGroups).Index())
        {
            var round = BattleRound.Round1 + group;
            var target = team == TeamType.Hero ? Map.get_nextWorldPos(round) : Map.getHeroStartPos(round, 0);
            SetCombinations(members);
            foreach (var (slot, hero) in members.Index())
                Field(group, team, hero, slot, round, target);
        }
    }

    ComponentController? Field(int group, TeamType team, UnitData? hero, int slot, BattleRound round, Vector3 target)
    {
        if (hero == null)
            return null;
        // Replay heroes keep the data they were created with; others are reset before their unit
        // is made.
        if (!isReplayDungeonType)
            hero.reset_UnitData(true, true, battleDungeonType == DungeonType.GuildBattle ? team : TeamType.Max);

        int position = PositionOf(slot);
        var start =
            team == TeamType.Hero
                ? Map.getHeroStartPos(round, position)
                : Map.getMonsterStartPos(round, CastleManager.FirstSpot + position);
        // Front slots and the lone extra hero become full units; the slots between them become sub
        // units that wait as tag partners.
        var unit =
            slot < FrontLine || position == ExtraPosition
                ? Units.makeUnit(group, team, hero, start, target, position)
                : Units.makeSubUnit(group, team, hero, start, target, position);
        if (unit == null)
            return null;

        unit.set_AIState(AIState.IDLE);
        // Tag partners must share an index, since Register files units under it. With a front line
        // of three, hero slots 1 and 4 both get 1, and slot 6 gets 3. Monsters use their map
        // position instead.
        unit.partyIndex =
            team == TeamType.Monster ? position
            : slot < FrontLine ? slot
            : slot - FrontLine;
        Charge(unit, UnitSkillType.MainSkill, userBattleDungeonType ? 0.5f : 1);
        if (userBattleDungeonType)
            Charge(unit, UnitSkillType.SubSkill, 0.5f);
        Standing(group, team)++;
        return unit;
    }

    void Register(ComponentController? unit)
    {
        // Against another user the tag value starts at its maximum; elsewhere it starts at 0.
        var (start, most) = userBattleDungeonType
            ? (DefineClass.MaxTagValuePVP, DefineClass.MaxTagValuePVP)
            : (0, DefineClass.MaxTagValue);
        if (unit != null)
            TagManager.instance.addUnit(unit.partyIndex, unit, start, most);
    }

    /// <summary>The heroes wait out of sight until the party bar sends them in.</summary>
    void makeSoulTowerDfTeam()
    {
        var defence = EventDgnManager.instance.soulTowerDfData;
        defence?.init();
        foreach (var (slot, hero) in Party().Index())
        {
            // The front slots become sub units and the rest belong to the player. With five
            // heroes, slots 3 and 4 are counted, and with the tower the side stands at three.
            var owner = slot < FrontLine ? UNIT_OWNER.SoulTowerDfSubUnit : UNIT_OWNER.Player;

            // An empty slot is passed over: ending the line-up there would leave out the heroes after it and the
            // tower, and a defence without its tower is lost the moment it begins.
            if (hero == null || makeSoulTowerDfUnit(hero, 0, owner, lineUp: true) is not { } unit)
                continue;
            defence?.set_UnitData(unit, false);
            // This has to follow makeSoulTowerDfUnit, which leaves the unit idle at the start
            // place. Navigation is switched off before the unit is moved far below the field.
            unit.set_AIState(AIState.DESTROY);
            unit.set_NavEnabled(false);
            unit.m_pObj.LocalPosition = ParkingPlace;
            unit.set_AddHp((int)unit.get_UnitData(StatType.MaxHp));
        }

        if (
            Tower?.MakeRecord() is not { } record
            || makeSoulTowerDfUnit(record, 0, UNIT_OWNER.SoulTowerDfTowerUnit, true) is not { } tower
        )
            return;
        tower.set_HideHpGage(true);
        tower.set_MoveStop();
        // The tower is not owned by Player, so makeSoulTowerDfUnit has not counted it.
        myTeamCount(0, 1);
    }
}
