/*
 * Gives the hint for each steering lesson and tests whether the player has followed it.
 * StartFunction calls a start method, which makes the pad pulse or shows a finger on a monster or
 * dragging from a hero's icon; UpdateFunction then repeats the matching test until it is true. The
 * tests read the heroes' state and targets, not the touches, so what counts is that the order has
 * reached the hero.
 */
namespace Vantorel.Client.Story.Playback;

// The four lessons in steering heroes. Each waits, in a paused battle, until the player has made the move.
public sealed partial class StoryManager
{
    /// <summary>
    /// Multiplies radius and height: a body of 0.5 by 2 becomes 1.5 by 6.
    /// </summary>
    const float EasyTargetScale = 3;

    /// <summary>
    /// Also serves as the sign that the joystick lesson is on, through IsJoyStickPlay.
    /// </summary>
    MoveScale? m_pJoyStickMoveScale;

    /// <summary>The pad works although the story has paused the battle.</summary>
    public bool IsJoyStickPlay => m_pJoyStickMoveScale != null;

    /// <summary>Heroes can be dragged although the story has paused the battle.</summary>
    public bool checkUnitIconMove =>
        subData
            is { kind: STORYKIND.FUNCTION_CALL, CallFuncIdx: STORY_FUNC.UNIT_BACK_MOVE or STORY_FUNC.UNIT_DRAG_ATK };

    /// <summary>
    /// With no current step the call gives null, which counts as false.
    /// </summary>
    public bool checkUnitControlAtk => subData?.Calls(STORY_FUNC.UNIT_ALL_ATK) == true;

    /// <summary>Without such a hero, the one in the first filled front slot.</summary>
    static ComponentController? get_unitcontrol(int tableId)
    {
        if (WithTableId(Heroes, tableId) is { } hero)
            return hero;
        // The entries are indexes into the hero list, tried in their order; with two heroes, an
        // entry of 2 or more is passed over.
        foreach (int place in DefineClass.gUnitMapPosIndex.AsSpan(..3))
            if (place < Heroes.Count)
                return Heroes[place];
        return null;
    }

    static ComponentController? get_moncontrol(int tableId) => WithTableId(Monsters, tableId);

    /// <summary>
    /// Leaves out heroes who are dead, can't move or aren't the player's, so that they can't hold
    /// up a lesson.
    /// </summary>
    static bool TakesOrders(ComponentController hero) =>
        hero.m_UnitOwner == UNIT_OWNER.Player && hero.check_UnitLive() && hero.check_AvailableMove();

    /// <summary>
    /// Reads the touch first, then is done when no hero who takes orders lacks a target. Of three
    /// heroes with one dead, two targets are enough.
    /// </summary>
    static bool update_UNIT_ALL_ATK()
    {
        Main.Instance.CheckBattleTouchTarget();
        return !Heroes.Exists(static hero => TakesOrders(hero) && hero.get_ControlTargetUnit == null);
    }

    // The main loop passes the touches of the two drags on, since checkUnitIconMove holds.
    static bool update_UNIT_BACK_MOVE(StorySubData step) =>
        get_unitcontrol(step.CallFuncdata_1)?.get_AIState() == AIState.ControlHero;

    /// <summary>
    /// Looks the hero up without a fallback, since the script has to name the one whose icon is
    /// dragged.
    /// </summary>
    static bool update_UNIT_DRAG_ATK(StorySubData step) =>
        WithTableId(Heroes, step.CallFuncdata_1) is { get_ControlTargetUnit: not null } hero && TakesOrders(hero);

    /// <summary>
    /// A hero's button id is the base plus his table id, so hero 22 has UNIT_TAG_BTN + 22. Null
    /// when there is no such button.
    /// </summary>
    TutoBtnData? IconOf(int tableId) => FindControl((int)TUTO_BTN.UNIT_TAG_BTN + tableId);

    void start_UnitJoyStick_Move()
    {
        if (FindControl((int)TUTO_BTN.JOYSTICK_BTN) is { } pad)
            m_pJoyStickMoveScale = pad.obj.Add(
                new MoveScale
                {
                    Min_Scale = 0.9f,
                    Max_Scale = 1.1f,
                    RunTime = 0.7f,
                }
            );
        else
            Func_Error("_unitBtn is NULL: ");
    }

    void StopPadHint()
    {
        if (m_pJoyStickMoveScale == null)
            return;
        // The pulse can stop at any size from 0.9 to 1.1, so the size is reset while the node can
        // still be reached through the component.
        m_pJoyStickMoveScale.Node.LocalScale = Vector3.One;
        DestroyNow(m_pJoyStickMoveScale);
    }

    void start_UNIT_BACK_MOVE(StorySubData step)
    {
        // Icons are found by table id, so for 0 the hero is picked first and his id read from his
        // table.
        int? tableId = step.CallFuncdata_1 != 0 ? step.CallFuncdata_1 : get_unitcontrol(0)?.get_UnitTable().tableID;
        if (tableId == null)
            Func_Error("UnitController _unitCon is NULL: ");
        else if (IconOf(tableId.Value) is not { } icon)
            Func_Error("UnitController is NULL: ");
        else
            make_touchAni().Set_DragGameObjectToVector2(icon.Place, step.pos);
    }

    void start_UNIT_DRAG_ATK(StorySubData step)
    {
        if (IconOf(step.CallFuncdata_1) is { } icon && get_moncontrol(step.CallFuncdata_2) is { } monster)
            make_touchAni().Set_DragGameObjectToVector2(icon.Place, monster.get_UnitCenterPos());
        else
            Func_Error($"UnitController is NULL: {step.CallFuncdata_1}, {step.CallFuncdata_2}");
    }

    void start_UNIT_ALL_ATK()
    {
        // Takes the living monster with the longest range; of ranges 2, 7 and 7 it is the first 7.
        if (
            Monsters
                .FindAll(static unit => unit.check_UnitLive())
                .MaxBy(static unit => unit.get_UnitTable().attackRange)
            is not { } monster
        )
        {
            // With no living monster there is nothing to aim at, so the whole story ends, not just
            // this step.
            EndStory();
            return;
        }

        var body = monster.get_CharacterController();
        if (body != null)
            (body.Radius, body.Height) = (body.Radius * EasyTargetScale, body.Height * EasyTargetScale);
        var finger = make_touchAni();
        finger.Node.Position = TutoTouchAni.GameCameraPos(monster.get_UnitCenterPos());
        finger.Touch_monAtk();
    }
}
