namespace Vantorel.Client.Battle.Units;

// Alive, dying (DIE), down (TombStone) and perhaps revived; and the swaps with the bench.
public sealed partial class ComponentController
{
    const float TowerFallShakeSeconds = 4;
    const float TowerFallShakeStrength = 0.5f;

    bool m_bDying;
    bool m_bCountedDown;

    public void set_UnitDie()
    {
        // Ending its statuses can ask for the same death again: a copy's life is one of them.
        if (m_bDying)
            return;

        m_bDying = true;
        if (EventDgnManager.instance.bSoulTowerDfMode)
            ReportDefenceLoss();
        init_InGameComponent();
        set_AIState(AIState.DIE);
        m_bDying = false;

        if (!isAvailable_DeathSkill())
        {
            if (BattleManager.instance.m_pBossCon == this && IsRaidBoss)
                BattleManager.instance.set_RaidBossDie();
            UnitManager.instance.kill_MySummonUnit(this);
        }

        if (m_bFriendSummonUnit)
        {
            SoundManager.instance.playFxSound(SoundIndex.Fx_Tag_Landing);
            EffectManager.instance.make_SkCmdEffect(SkillCommandType.Summon, this, UnitEffPos.Ground);
        }
        else if (IsOnScreen)
        {
            SoundManager.instance.Temp_PlayUnitDie(SoundRow.dieSnd);
        }

        if (m_UnitOwner is not (UNIT_OWNER.Player or UNIT_OWNER.SoulTowerDfSubUnit))
            return;
        if (m_TeamType == TeamType.Monster && !IsRaidBoss)
            DropLoot();
        else
            UnitManager.instance.deleteAllSkillReserver(this);
    }

    /// <summary>The unit's last chance: a death skill or a self-revival keeps it in play.</summary>
    public void set_UnitTombStone()
    {
        if (!run_DeathSkill())
            LeaveField();
    }

    public void revival_Unit(float hpPercent)
    {
        m_bCountedDown = false;
        m_pObj.SetActive(true);
        set_NavEnabled(true);
        Update_HpGauge(set_AddHp((int)(get_UnitData(StatType.MaxHp) * hpPercent * 0.01f)));
        EffectManager.instance.make_SkCmdEffect(SkillCommandType.Revival, this);
        set_StateImgEffect(StateTextType.Revival);
        set_AIState(AIState.Revival);
        set_HideHpGage(false);
    }

    public void set_SelfRevial(UnitSkillData command)
    {
        if (command.get_SkillValue(1) is >= 1 and var hpPercent)
            revival_Unit(hpPercent);
        else if (command.timeValue(0) is > 0 and var seconds)
            add_ComponentInGame(new UndyingComponet(this, seconds));
    }

    public void add_Ally_Revival(UnitSkillData command) =>
        add_ComponentInGame(new Ally_RevivalComponet(this, command.timeValue(0), command.get_SkillValue(1)));

    /// <summary>Readies the unit to leave for the bench.</summary>
    public void tagInit()
    {
        init_InGameComponent();
        set_MoveStop();
        CancelAction(restartDelay: true);
        resetTargetUnit(true);
        set_ControlAtk(null);
        set_NavEnabled(false);
    }

    /// <summary>Has the unit jump onto the field, or off it.</summary>
    public void set_TagUnit(bool tagIn, Vector3 start, Vector3 landing)
    {
        initRound_Component();
        add_ComponentInGame(new TagComponent(this, start, landing, tagIn));
    }

    /// <summary>Hides the fallen unit, tells the battle, and brings in its tag partner.</summary>
    internal void LeaveField()
    {
        m_pObj.SetActive(false);
        if (m_UnitOwner is UNIT_OWNER.Player or UNIT_OWNER.SoulTowerDfTowerUnit)
            CountDown(this);

        if (m_UnitOwner == UNIT_OWNER.SummonUnit)
            m_SummonOwner?.check_SummonShareComponent(add: false, this);
        else if (m_UnitOwner == UNIT_OWNER.Player && LivingPartner() is { } partner)
            UnitManager.instance.setDieTag(m_TeamType, this, partner);
    }

    /// <summary>Takes the unit off its side's standing count, once for each fall.</summary>
    /// <param name="dropper">The unit, when its fall may leave an item orb.</param>
    internal void CountDown(ComponentController? dropper)
    {
        if (m_bCountedDown)
            return;
        m_bCountedDown = true;
        BattleManager.instance.setUnitDie(BattleGroub, m_TeamType, dropper);
    }

    ComponentController? LivingPartner() =>
        UnitManager
            .instance.get_SubUnitList(BattleGroub, m_TeamType)
            .Find(benched => benched.partyIndex == partyIndex && benched.check_UnitLive());

    void ReportDefenceLoss()
    {
        if (m_UnitOwner is UNIT_OWNER.Player or UNIT_OWNER.SoulTowerDfSubUnit)
        {
            EventDgnManager.instance.soulTowerDfData?.set_UnitData(this, true);
        }
        else if (m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit)
        {
            var cameras = CameraManager.instance;
            cameras.shakeCamera(TowerFallShakeSeconds, TowerFallShakeStrength, cameras.mainCameraPos);
        }
    }

    void DropLoot()
    {
        foreach (var drop in get_DropItemList())
        {
            if (drop.itemDBType == ItemDBType.Money)
            {
                EffectManager.instance.make_GetGoldEffect(get_UnitCenterPos());
                StageManager.instance.addGetItemData(drop);
                SoundManager.instance.playFxSound(SoundIndex.Fx_Golddrop);
            }
            else
            {
                EffectManager.instance.make_GetItemBox(get_Pos(), drop);
                SoundManager.instance.playFxSound(SoundIndex.Fx_Boxdrop);
            }
        }
    }
}
