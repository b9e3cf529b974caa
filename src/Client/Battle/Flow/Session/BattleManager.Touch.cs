/*
 * Turns presses into orders for heroes. A press on a monster starts a hold timer, and one on a
 * hero or its portrait starts a drag; each hooks its own handler to Pointer.InputUpdate. Both end
 * in TouchUp, which reads the shared touch fields, gives the order and calls StopWatching to
 * unhook the handlers and clear those fields. The selected hero is kept apart from this and can
 * outlast the press.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// Steering by hand: drag a hero to a place or an enemy, or hold an enemy to set everybody on it.
public sealed partial class BattleManager
{
    const float DragPixels = 2;
    const float HoldSeconds = 0.5f;
    const float GroundSearch = 100;
    const float ShortestWalk = 1;

    /// <summary>
    /// Set only while a press that began on a monster is being followed; StopWatching clears it.
    /// </summary>
    ComponentController? touchDownSelectMon;
    bool m_bMoveLineShow;
    /// <summary>
    /// The last walkable place found under the pointer, starting as the hero's own position when a
    /// drag begins to show its line.
    /// </summary>
    Vector3 m_bMoveLinePos;
    Vector2 touchStartPos;
    float touchDownTime;

    public ComponentController? touchSelectHero { get; private set; }

    /// <summary>A press that began on a hero or its portrait is being followed.</summary>
    public bool touchMoveOn { get; private set; }

    bool MaySteer => isBattleState || StoryManager.instance.checkUnitIconMove;

    // The release is only reported during a fight.
    static bool ReleaseWasMissed => !Input.MouseHeld() && !Input.MouseUp();

    public void TouchDownSelectUnit()
    {
        // Unhooking first keeps a second press from adding a handler twice. A press that hits no
        // model returns below with the selection unchanged.
        StopWatching();
        var model = Cameras.check_TouchUnit(TeamType.Max);
        if (model == null)
            return;

        if (Units.get_CompareMonsterChar(model) is { } monster)
        {
            (touchDownSelectMon, touchDownTime) = (monster, 0);
            Pointer.InputUpdate += TouchUpdateCheckAllAtk;
        }
        else if (Units.get_CompareHeroChar(model) is { } hero)
            BeginDrag(hero);
        else
            setTouchSelectHero(null);
    }

    public void setUITouchSelectHero(ComponentController hero)
    {
        // In event dungeons only the sub units of the tower defence are refused. Elsewhere the
        // dungeon must allow control and no main skill may be playing.
        bool allowed =
            Dungeon.dungeonType == DungeonType.Event
                ? !IsDefence || hero.m_UnitOwner != UNIT_OWNER.SoulTowerDfSubUnit
                : !Dungeon.NoControlDungeon && TimeManager.instance.timeState != TimeState.MainSkill;
        if (!MaySteer || !allowed)
            return;
        StopWatching();
        BeginDrag(hero);
    }

    /// <summary>
    /// The order matters: the steps read touchMoveOn, m_bMoveLineShow and touchDownSelectMon, which
    /// StopWatching resets at the end.
    /// </summary>
    public void TouchUp()
    {
        var time = TimeManager.instance.timeState;
        if (touchMoveOn && MaySteer)
            Mark(touchSelectHero);
        // Speed is restored even if the fight has stopped being steerable, as long as the drag's
        // own UserControl state is still on. A paused game is left paused.
        if (touchMoveOn && time != TimeState.GamePause && (MaySteer || time == TimeState.UserControl))
            RestoreSpeed();

        if (touchDownSelectMon != null && touchDownTime >= HoldSeconds)
            foreach (var hero in Units.heroUnitList(NowBattleGroub))
                if (hero.m_UnitOwner == UNIT_OWNER.Player && hero.check_UnitLive())
                    hero.set_ControlAtk(touchDownSelectMon);

        // Without a shown line the press was a tap or a hold, and the selection is dropped. After
        // a drag the hero stays selected.
        if (m_bMoveLineShow && MaySteer)
            TouchReleaseTapUnit(Cameras.check_TouchUnit(TeamType.Monster));
        else
            setTouchSelectHero(null);
        StopWatching();
    }

    static bool IsSteerable(ComponentController hero) =>
        hero.m_UnitOwner is not (UNIT_OWNER.SoulTowerDfSubUnit or UNIT_OWNER.SoulTowerDfTowerUnit);

    static bool CanBeAimedAt(ComponentController monster) => monster.check_UnitLive() && monster.tagetCheckOn();

    static void Mark(ComponentController? hero)
    {
        if (hero != null && IsSteerable(hero))
            hero.show_SelectHero(TargetLineMode.Select);
    }

    void setTouchSelectHero(ComponentController? hero)
    {
        if (hero == touchSelectHero)
            return;
        // A hero that has been torn down is not touched again; the pattern also covers having had
        // no selection.
        if (touchSelectHero is { IsTornDown: false })
            touchSelectHero.show_SelectHero(TargetLineMode.None);
        Mark(touchSelectHero = hero);
    }

    void BeginDrag(ComponentController hero)
    {
        setTouchSelectHero(hero);
        (touchStartPos, touchMoveOn) = (Input.MousePosition, true);
        Pointer.InputUpdate += TouchMoveUpdate;
    }

    void EndDrag()
    {
        if (touchMoveOn)
            TouchUp();
    }

    void StopWatching()
    {
        Pointer.InputUpdate -= TouchMoveUpdate;
        Pointer.InputUpdate -= TouchUpdateCheckAllAtk;
        (touchMoveOn, m_bMoveLineShow, touchDownSelectMon) = (false, false, null);
    }

    void TouchUpdateCheckAllAtk()
    {
        touchDownTime += Time.Delta;
        if (touchDownSelectMon == null || ReleaseWasMissed)
            StopWatching();
        else if (touchDownTime >= HoldSeconds && CanBeAimedAt(touchDownSelectMon))
            TouchUp();
    }

    void TouchMoveUpdate()
    {
        if (touchSelectHero is not { IsTornDown: false } hero || ReleaseWasMissed)
        {
            // Cleared before TouchUp so that an abandoned drag gives no move or attack order.
            m_bMoveLineShow = false;
            setTouchSelectHero(null);
            TouchUp();
            return;
        }

        if (!m_bMoveLineShow)
        {
            // Movement under two pixels still counts as a tap, so an unsteady finger does not send
            // the hero off.
            if (Vector2.Distance(Input.MousePosition, touchStartPos) < DragPixels || !IsSteerable(hero))
                return;
            (m_bMoveLineShow, m_bMoveLinePos) = (true, hero.get_Pos());
            // A game standing still at scale 0 is not put into UserControl, which would change its
            // time state.
            if (Time.Scale != 0)
            {
                Cameras.setMoveBasePos();
                TimeManager.instance.set_TimeState(TimeState.UserControl);
            }
        }

        // Over a monster, or where the ground lookup gives zero or nothing walkable is near, the
        // last good place is kept and the line goes on using it.
        var monster = Units.get_CompareMonsterChar(Cameras.check_TouchUnit(TeamType.Max));
        if (
            monster == null
            && Cameras.getTouchGroundPos() is var ground
            && ground != Vector3.Zero
            && NavArea.Sample(Map.get_InRoundBoxPos(battleRound, ground), GroundSearch, out var walkable)
        )
            m_bMoveLinePos = walkable;
        hero.show_TouchMoveLineRenderer(m_bMoveLinePos, monster);
    }

    void TouchReleaseTapUnit(Node? model)
    {
        if (
            touchSelectHero is not { } hero
            || !hero.check_UnitLive()
            || !hero.check_AvailableMove()
            || !hero.check_touchControl()
        )
            return;

        if (Units.get_CompareMonsterChar(model) is { } monster && CanBeAimedAt(monster))
        {
            // A hero already after this monster is not ordered again, but the release still ends
            // here without a walk.
            if (hero.get_TargetUnit() != monster)
                hero.set_ControlAtk(monster);
            return;
        }

        // A place no more than 1 unit away gives no walk: at 0.8 the hero stays put and only the
        // touch effect is shown.
        if (Vector3.Distance(hero.get_Pos(), m_bMoveLinePos) > ShortestWalk)
        {
            hero.set_AIState(AIState.ControlHero, m_bMoveLinePos);
            hero.set_ControlAtk(null);
            hero.show_MoveLineRenderer(m_bMoveLinePos);
        }
        EffectManager.instance.addMoveTouchEffect(m_bMoveLinePos);
    }
}
