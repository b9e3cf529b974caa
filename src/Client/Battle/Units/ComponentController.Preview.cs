namespace Vantorel.Client.Battle.Units;

// What the hero screens' skill preview asks of its units. Outside that battle none of it does anything.
public sealed partial class ComponentController
{
    public void init_UIBattleUnit()
    {
        if (!BattleManager.instance.isUIBattle)
            return;
        Find<UndyingComponet>(ComponentType.UndyingComponet)?.setRelease();
        initRound_Component();
        set_AIState(AIState.IDLE);
    }

    /// <param name="count">How many of the unit's skills, from the first, take part.</param>
    public void UIBattleSkillInit(int count)
    {
        if (!BattleManager.instance.isUIBattle)
            return;
        Skills.UIBattleSkillInit();
        Passives.UIBattleSkillInit();
        SubPartyPassives?.UIBattleSkillInit(count);
    }

    public void run_UIBattleSkill(int skillId)
    {
        if (!BattleManager.instance.isUIBattle)
            return;
        if (Skills.run_UIBattleSkill(skillId))
        {
            set_AIState(AIState.SKILL);
            return;
        }
        Passives.run_UIBattleSpSkill(skillId);
        SubPartyPassives?.run_UIBattleSpSkill(skillId);
    }

    public void set_UINormalAttack(int count)
    {
        if (!BattleManager.instance.isUIBattle)
            return;
        MaxNorAtkCount = count;
        setNormalNextAttack(0);
        set_AIState(AIState.ATTACK);
    }
}
