/*
 * Makes, commands and removes the figures that a story puts on stage. Make_Unit asks the pool for
 * a model, and unitmake_complete places it and files it under table id and instance; CommandUnit
 * finds it there by the same pair for later steps. Figures go back through Release, singly or all
 * together in Delete_AllUnit.
 */
using static Vantorel.Client.Story.Scripts.StorySubData;

namespace Vantorel.Client.Story.Playback;

// The story's own figures, which are borrowed from the pool and take no part in a battle.
public sealed partial class StoryManager
{
    const int LastPlainStar = 5;
    const float AfterMakingSeconds = 0.01f;

    /// <summary>
    /// The second number lets the same hero stand on stage more than once.
    /// </summary>
    readonly Dictionary<(int TableId, int Instance), StoryUnitControl> UnitDicLst = [];

    /// <summary>A target of 0 or more turns towards larger angles and a negative one towards smaller, by less than a full turn.</summary>
    public static void set_UnitRotation(Node unit, bool local, float seconds, Vector3 target)
    {
        var turn = TransManager.instance.Get(unit, local).Rotation;
        turn.set(target, seconds);
        float yaw = turn.Start.Y;
        // Shifts the start by a full turn where the way would be wrong. From 270 to 90 it starts
        // at -90 and goes up by 180; from 300 to -90 it starts at 60 below zero and goes down by
        // 30.
        if (target.Y >= 0 ? yaw > target.Y : yaw > 0 && yaw - 360 > target.Y)
            turn.Start.Y -= 360;
    }

    void Make_Unit()
    {
        var step = Step;
        if (UnitDicLst.ContainsKey((step.MonIdx, step.MonSubIdx)))
        {
            Func_Error($"이미 생성된 영웅 : {step.MonSubIdx}");
            return;
        }
        // Above five stars the next asset is used: with assetID 300, five stars give 300 and six
        // give 301.
        int asset =
            TableDataManager.Instance.get_UnitTable(step.MonIdx).assetID + (step.MonStar > LastPlainStar ? 1 : 0);
        UnitPoolManager.instance.getUnit(asset, model => unitmake_complete(model, step));
    }

    void unitmake_complete(Node model, StorySubData step)
    {
        // The model comes through a callback, and the story may have moved on by then. A late one
        // goes back to the pool, or it would appear in the wrong scene.
        if (step != subData)
        {
            UnitPoolManager.instance.releaseUnit(model);
            return;
        }

        model.SetParent(parent);
        (model.Position, model.LocalEuler) = (step.pos, step.angle);
        // Set even when the script gives no scale, as a pooled model may still have one from
        // earlier use.
        model.LocalScale = IsSet(step.scale) ? step.scale : Vector3.One;
        UnitDicLst[(step.MonIdx, step.MonSubIdx)] = StoryUnitControl.Take(model);
        // Only fills in a missing delay; one that is already running stays.
        if (NextDelayTImer <= 0)
            NextDelayTImer = AfterMakingSeconds;
    }

    bool CommandUnit(StorySubData step)
    {
        // Table id 0 means every figure, so this has to come before the lookup, which would find
        // none under 0.
        if (step is { kind: STORYKIND.DELETE_UNIT, MonIdx: 0 })
        {
            Delete_AllUnit();
            return true;
        }
        if (!UnitDicLst.TryGetValue((step.MonIdx, step.MonSubIdx), out var unit))
            return Func_Error($"존재 하지 않는 영웅 : {step.MonIdx} , {step.MonSubIdx}");

        float amount = Thousandths(step.MoveSpeed);
        switch (step.kind)
        {
            case STORYKIND.MOVE_UNIT:
                unit.set_Move(step.pos, amount);
                break;
            case STORYKIND.ROTATION_UNIT:
                set_UnitRotation(unit.Node, local: true, amount, step.angle);
                break;
            case STORYKIND.UNIT_ANI_PLAY:
                // For this command the step's Active flag means that the animation plays without
                // effects.
                unit.Play(step.Text, withoutEffects: step.Active);
                break;
            case STORYKIND.DELETE_UNIT:
                unit.Release();
                break;
            case STORYKIND.ACTIVE_UNIT:
                unit.Node.SetActive(step.Active);
                break;
            case STORYKIND.TRANS_MODIFY_UNIT:
                // The figure's own control is switched off before the glide takes over its node.
                unit.set_Enabled(false);
                Glide(unit.Node, step, scales: true);
                // Glide has already set this turn; setting it again picks the direction by the
                // sign of the angle. Both work in world space.
                if (IsSet(step.angle))
                    set_UnitRotation(unit.Node, local: false, amount, step.angle);
                break;
        }
        return true;
    }

    /// <summary>
    /// Emptying the list frees the pairs, so that Make_Unit accepts them again.
    /// </summary>
    void Delete_AllUnit()
    {
        foreach (var unit in UnitDicLst.Values)
            unit.Release();
        UnitDicLst.Clear();
    }
}
