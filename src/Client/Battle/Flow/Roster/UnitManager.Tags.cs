/*
 * Swaps a unit on the field with a benched partner, as a live tag or to replace a fallen one.
 * runUnitTag picks the two from a pair, clears the outgoing unit's state through setTagInit and
 * stages the partner's entrance; setDieTag only trades the places and puts the partner to work
 * where the dead one stood. Both rely on TradePlaces, which writes into the live lists, so later
 * steps already find the partner on the field.
 */
namespace Vantorel.Client.Battle.Flow.Roster;

// A unit on the field and its partner trade places in the lists.
public sealed partial class UnitManager
{
    public void runUnitTag(int group, TeamType team, List<ComponentController> pair)
    {
        // Takes the last living member on the field and the first one on the bench; a pair that
        // lacks either changes nothing.
        var outgoing = pair.FindLast(unit => unit.check_UnitLive() && get_MainUnitList(group, team).Contains(unit));
        var incoming = pair.Find(get_SubUnitList(group, team).Contains);
        if (outgoing == null || incoming == null)
            return;

        // It may be held by another partner's entrance, and nothing resumes the bench.
        Resume(outgoing);
        setTagInit(team, outgoing, incoming);

        var battle = BattleManager.instance;
        var start = CastleManager.instance.getTagStartPos(team, battle.battleRound, incoming.m_nStartPosIndex);
        incoming.set_NavEnabled(false);
        (incoming.m_pObj.Position, incoming.m_pObj.Rotation) = (start, outgoing.m_pObj.Rotation);
        incoming.m_pObj.SetActive(true);
        ShowSwap(team, outgoing, incoming);
        incoming.set_TagUnit(tagIn: true, start, outgoing.get_Pos());
        incoming.m_pObj.SetLayerRecursively(GameLayers.Focus);

        // setTagInit ran this before the trade. Now the field list holds the partner instead, and
        // allies that target the outgoing unit let go too.
        resetAggro(outgoing, ownSideToo: true);
        outgoing.set_HideHpGage(true);
        outgoing.m_pObj.SetActive(false);
        incoming.set_HideHpGage(true);
        if (!battle.userBattleDungeonType)
            battle.HeroTagRun(incoming);
    }

    /// <summary>The partner of a fallen unit takes its place at once.</summary>
    public void setDieTag(TeamType team, ComponentController dead, ComponentController partner)
    {
        // Fails when either unit is missing from its list, and then the partner is left untouched.
        if (!TradePlaces(team, dead, partner))
            return;
        ShowSwap(team, dead, partner);

        partner.m_pObj.Position = dead.get_Pos();
        partner.m_pObj.SetActive(true);
        partner.set_HideHpGage(false);
        partner.set_AIState(AIState.IDLE);
        partner.resetTargetUnit(false);
        partner.ready_AttackDelay();
        partner.release_IngameComponent();
        EffectManager.instance.make_TagEffect(partner.get_Pos());
        if (BattleManager.instance.battleState == BattleState.MoveBattle)
            partner.setBattleRoundMove(BattleManager.instance.battleRound);
    }

    static void ShowSwap(TeamType team, ComponentController outgoing, ComponentController incoming)
    {
        if (team == TeamType.Hero && BattleManager.Screen != null)
            BattleManager.Screen.set_TeamTag(outgoing, incoming);
    }

    void setTagInit(TeamType team, ComponentController outgoing, ComponentController incoming)
    {
        deleteAllSkillReserver(outgoing);
        resetAggro(outgoing, ownSideToo: false);
        outgoing.tagInit();
        outgoing.release_IngameComponent();
        outgoing.init_BuffCon();
        TradePlaces(team, outgoing, incoming);
    }

    bool TradePlaces(TeamType team, ComponentController outgoing, ComponentController incoming)
    {
        var (field, bench) = (
            get_MainUnitList(outgoing.BattleGroub, team),
            get_SubUnitList(outgoing.BattleGroub, team)
        );
        // Both indexes are found before anything is written. A unit at field 2 and its partner at
        // bench 0 end at bench 0 and field 2; no other slot moves, so loops by index are not
        // shifted.
        var (onField, onBench) = (field.IndexOf(outgoing), bench.IndexOf(incoming));
        if (onField < 0 || onBench < 0)
            return false;
        (field[onField], bench[onBench]) = (incoming, outgoing);
        return true;
    }
}
