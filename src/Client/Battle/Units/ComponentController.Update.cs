namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    const float LaterRoundHeadStart = 5;

    public void Update()
    {
        var tagged = TryAutoTag();
        if (BattleManager.instance.isBattleState)
            m_playTime += Time.Delta;
        if (!tagged)
            ForEachComponent(static component => component.Update());
        ApplyComponentChanges();
        UpdateHitFlash();
    }

    /// <summary>The whole frame of a benched unit.</summary>
    public void UpdateSubPartySkill()
    {
        if (get_UnitData(StatType.Hp) > 0)
            SubPartyPassives?.Update();
    }

    /// <summary>The whole frame of a unit while the win pose holds the battle still.</summary>
    public void Update_Ani()
    {
        if (!bDestroy)
            Ani.Update();
    }

    public void init_Round(BattleRound round)
    {
        Find<UndyingComponet>(ComponentType.UndyingComponet)?.setRelease();
        initRound_Component();
        if (!check_UnitLive())
            return;

        if (m_UnitOwner != UNIT_OWNER.SoulTowerDfTowerUnit)
            setBattleRoundMove(round);
        if (round is BattleRound.Round2 or BattleRound.Round3)
            add_SkillCoolTime(LaterRoundHeadStart, UnitSkillType.All);
    }

    public void initRound_Component()
    {
        ForEachComponent(static component => component.InitRound());
        resetUnitMatColor();
    }

    /// <summary>Has every status end or reset itself as it would at a round start.</summary>
    public void init_InGameComponent()
    {
        for (var type = ComponentType.InGameComponent; type < ComponentType.Max; type++)
            get_Component(type)?.InitRound();
    }

    public void init_BuffCon() => Buffs.InitRound();

    public void pauseUnit(bool pause)
    {
        if (m_bUpdateOn != pause)
            return;

        m_bUpdateOn = !pause;
        for (var i = 0; i < componentDic.Count; i++)
            componentDic.GetAt(i).Value.pauseUnit(pause);
    }

    bool TryAutoTag()
    {
        if (m_UnitOwner != UNIT_OWNER.Player || get_UnitData(StatType.HpPer) > DefineClass.AutoTagHpPer)
            return false;

        var automatic = m_TeamType switch
        {
            TeamType.Hero => BattleManager.instance.bAuto,
            TeamType.Monster => BattleManager.instance.userBattleDungeonType,
            _ => false,
        };
        return automatic && check_UnitLive() && TagManager.instance.chekcAutoTag(m_TeamType, partyIndex);
    }
}
