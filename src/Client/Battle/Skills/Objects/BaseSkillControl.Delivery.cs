/*
 * Turns the commands of one skill use into deliveries, while subclasses choose the moment and the
 * route. sendAllUnit takes each command through SendByRule, which serves a side, the caster or its
 * recorded target, a revival or summon, or the one unit that Recipient finds. The contact routes
 * start from a touched node instead and filter the commands by its tag and by whether it is the
 * caster.
 */
using static Vantorel.Protocol.Skills.SkillTargetCondi;

namespace Vantorel.Client.Battle.Skills.Objects;

// The ways a command reaches a unit: by its row's rule, by contact, or by lying in the area. In view mode none delivers.
partial class BaseSkillControl
{
    List<Collider>? _overlapping;

    /// <summary>Each command goes to whom its row's target and condition name, wherever they stand.</summary>
    protected void sendAllUnit()
    {
        // Without a use the count is null and the comparison false, so the body never runs.
        for (int i = 0; i < Use?.unitSkillDataList.Count; i++)
            SendByRule(Use, i);
    }

    /// <summary>
    /// Ignores the rows' target and condition: each command goes to the caster, passed as null when
    /// that unit is no longer present.
    /// </summary>
    protected void send_SelfBuff()
    {
        for (int i = 0; i < Use?.unitSkillDataList.Count; i++)
            Use.Deliver(i, Caster);
    }

    protected void sendSkillEventUnit(ComponentController? unit)
    {
        if (unit.IsPresent())
            sendSkillEventUnit(unit.m_pObj);
    }

    /// <summary>Gives the touched unit every command meant for its side, whatever their conditions. True if there was one.</summary>
    protected bool sendSkillEventUnit(Node touched)
    {
        if (touched.Tag != TextData.HERO && touched.Tag != TextData.MONSTER)
            return false;

        // The touched node may lie below the unit's root, so the handler is sought upwards, and
        // the caster is recognised by any node within its m_pObj.
        var receiver = touched.GetInParents<UnitEventHandler>();
        bool isCaster = Caster != null && touched.IsWithin(Caster.m_pObj),
            sent = false;
        for (int i = 0; i < Use?.unitSkillDataList.Count; i++)
        {
            var command = Use.unitSkillDataList[i];
            // A MyTeam row with CurrentTarget takes only the caster, as in sendCurrentTarget; with
            // any other condition it falls to the last arm, where the tag alone decides.
            bool accepted = command.target switch
            {
                SkillTarget.MyTeam when command.targetCondi == CurrentTarget => isCaster,
                SkillTarget.All => true,
                SkillTarget.AllWithOutMe => !isCaster,
                _ => touched.Tag == SkillManager.get_TargetTagName(command.target, Use.m_bHeroSkill),
            };
            if (accepted && receiver != null)
                receiver.addSkillEvent(Use, i);
            // Records acceptance, not receipt: it turns true even when no handler was found above
            // the node.
            sent |= accepted;
        }
        return sent;
    }

    /// <summary>Contact delivery to every unit in the collider's shape, taken unscaled and around its node's origin.</summary>
    protected void checkOverlapSendEvent()
    {
        if (isSkillView || m_pCollider == null)
            return;
        _overlapping ??= [];
        var place = m_pCollider.Node;
        if (m_pCollider is BoxCollider box)
            Colliders.OverlapBox(place.Position, box.Size / 2, place.Rotation, _overlapping);
        else if (m_pCollider is SphereCollider sphere)
            Colliders.OverlapSphere(place.Position, sphere.Radius, _overlapping);
        foreach (var collider in _overlapping)
            sendSkillEventUnit(collider.Node);
    }

    /// <summary>Reports what enters the collider from now on, except while the object is paused or released.</summary>
    protected void WatchContacts(Action<Node> touched)
    {
        if (m_pCollider == null)
            return;
        m_pCollider.Entered += other =>
        {
            // Checked at each contact because the handler stays subscribed, and a released object
            // can remain for ReleaseDelay seconds.
            if (m_bUpdateOn && !isDestroy)
                touched(other.Node);
        };
    }

    void SendByRule(UnitSkillCmdData use, int index)
    {
        var command = use.unitSkillDataList[index];
        switch (command.targetCondi)
        {
            // A target of All covers both sides, so it is split into one call for each, the
            // caster's side first.
            case All when command.target == SkillTarget.All:
                sendAllTeamUnit(use, index, SkillTarget.MyTeam);
                sendAllTeamUnit(use, index, SkillTarget.EnemyTeam);
                break;
            case All:
                sendAllTeamUnit(use, index, command.target);
                break;
            case CurrentTarget:
                sendCurrentTarget(use, index, command.target);
                break;
            // Die acts only for a revival or summon with a caster present; otherwise it reaches
            // the default case, where Recipient answers null.
            case Die when Caster != null && command.cmdType == SkillCommandType.Revival:
                BattleManager.instance.revival_Unit(
                    Caster,
                    use.SideFor(SkillTarget.MyTeam),
                    command.get_SkillValue(1),
                    command
                );
                break;
            case Die when Caster != null && command.cmdType == SkillCommandType.Summon:
                BattleManager.instance.makeSummonDieUnit(
                    Caster,
                    (int)command.get_SkillValue(0),
                    (int)command.get_SkillValue(1)
                );
                break;
            default:
                use.Deliver(index, Recipient(use, command));
                break;
        }
    }

    static void sendAllTeamUnit(UnitSkillCmdData use, int index, SkillTarget target) =>
        use.DeliverToSide(index, target);

    void sendCurrentTarget(UnitSkillCmdData use, int index, SkillTarget target) =>
        use.Deliver(index, target == SkillTarget.MyTeam ? Caster : Target);

    /// <summary>
    /// The order of the arms matters. SummonOwner and the conditions that yield null are settled
    /// first, so an ordered target cannot replace them; for enemy rows it then overrides whatever
    /// condition remains, FarAwayUnit included. Without a caster, distance is measured from this
    /// object.
    /// </summary>
    ComponentController? Recipient(UnitSkillCmdData use, UnitSkillData command) =>
        command.targetCondi switch
        {
            SummonOwner => Caster?.m_SummonOwner is var summoner && summoner.IsLiving() ? summoner : null,
            None or Summon or Die or Hax or Fear or RevivalTarget or >= BPHighTwo => null,
            _ when command.target == SkillTarget.EnemyTeam && Caster?.get_ControlTargetUnit is { } ordered => ordered,
            FarAwayUnit => UnitManager.instance.get_FarTargetUnit(
                use.BattleGroub,
                use.SideFor(command.target),
                Caster?.get_Pos() ?? Node.Position,
                null
            ),
            _ => UnitManager.instance.get_SkillTypeCondiUnit(
                use.BattleGroub,
                use.SideFor(command.target),
                command.targetCondi
            ),
        };
}
