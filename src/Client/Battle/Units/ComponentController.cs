namespace Vantorel.Client.Battle.Units;

/// <summary>
/// One battle unit: a hero, monster, summon, copy or preview figure. It wears a pooled model and does everything
/// through its components. The class is split by subject over this folder and the ones below it.
/// </summary>
public sealed partial class ComponentController
{
    /// <summary>False while the unit is being built, is paused, or is out of the battle for good.</summary>
    public bool m_bUpdateOn;

    /// <summary>The unit's group is held still while a main skill or a tag entry is presented.</summary>
    public bool isSkillPause;

    public Node m_pObj { get; private set; } = null!;
    public UnitEventHandler m_evtHandle { get; private set; } = null!;
    public UnitAttackData? m_pUnitAtkData { get; private set; }
    public TeamType m_TeamType { get; private set; }
    public UNIT_OWNER m_UnitOwner { get; private set; }

    /// <summary>The unit that summoned or copied this one.</summary>
    public ComponentController? m_SummonOwner { get; private set; }

    public bool m_bFriendSummonUnit { get; private set; }
    public int m_nStartPosIndex { get; private set; }
    public bool bInit { get; private set; }
    public int BattleGroub { get; set; }

    /// <summary>The party slot, shared with the unit's tag partners.</summary>
    public int partyIndex { get; set; }

    /// <summary>Seconds spent fighting.</summary>
    public float m_playTime { get; set; }

    public Node get_transform => m_pObj;
    public Node m_centerTrans => m_evtHandle.centerEffTrans;
    public Vector3 headPos => new(0, get_NavHeight(), 0);
    public UNIT_OWNER unitOwnerType => m_UnitOwner;
    public ComponentController? summonOwner => m_SummonOwner;
    public int roundStartPos => m_nStartPosIndex;

    public bool IsHero => m_TeamType == TeamType.Hero;
    public TeamType EnemyTeam => IsHero ? TeamType.Monster : TeamType.Hero;
    public bool IsRaidBoss => get_UnitTable().isRaidBoss;

    /// <summary>Every battle group fights, but only the one on screen shows effects and plays sounds.</summary>
    public bool IsOnScreen => BattleGroub == BattleManager.instance.NowBattleGroub;

    public Node get_Obj() => m_pObj;

    public UnitEventHandler get_UnitEventHandler() => m_evtHandle;

    public UnitAttackData? get_UnitAtkData() => m_pUnitAtkData;

    public TeamType get_TeamType() => m_TeamType;

    public ComponentController get_unitOwner() => m_SummonOwner ?? this;

    public void set_Owner(UNIT_OWNER owner)
    {
        m_UnitOwner = owner;
        m_evtHandle.setUnitOwner(owner);
    }

    /// <summary>The stat as it stands in battle; 0 once the unit is torn down.</summary>
    public float get_UnitData(StatType stat) => bDestroy ? 0 : Data.get_UnitData(stat);

    public UnitData get_UnitData() => Data.unitData;

    public UnitTableData get_UnitTable() => Data.unitTable;

    /// <summary>The stat before any change in battle.</summary>
    public float get_OriData(StatType stat) => Data.get_OriData(stat);

    public void reset_InGameUnitData(StatType stat, float value) => Data.reset_InGameUnitData(stat, value);

    public void add_UnitData(StatType stat, float amount) => Data.add_UnitData(stat, amount);

    public List<ItemData> get_DropItemList() => Data.get_DropItem();

    public Vector3 get_Pos() => m_pObj != null ? m_pObj.Position : Vector3.Zero;

    public Node get_UnitCenterTrans() => m_centerTrans;

    public Vector3 get_UnitCenterPos() => m_centerTrans.Position;

    public Vector3 get_UnitTopPos() =>
        m_evtHandle.hpBarTransform != null ? m_evtHandle.hpBarTransform.Position : get_Pos() + headPos;

    public float get_Radius() =>
        Data.get_CharacterCon() is var body && body != null
            ? body.Radius * m_pObj.LocalScale.X
            : get_UnitData(StatType.UnitRadius);
}
