/*
 * Turns a unit record and a model into a running battle unit and takes it apart again. The public
 * builders set who owns the unit and which side it is on, then go through the same two steps:
 * initUnit notes the model's original state and fills the component table, and init_Component
 * initialises those components, wires the model's event handler and switches updates on. All but
 * makeUIUnit get their model from the pool through makeUnit. destroy_Unit undoes this in turn,
 * relying on the scale, looks and node set noted at the start.
 */
namespace Vantorel.Client.Battle.Units;

// Every builder answers false when the pool has no model for the record; such a unit must be thrown away.
public sealed partial class ComponentController
{
    /// <summary>
    /// Multiplies the model's own scale, so a boss model authored at 1.5 stands at 1.8.
    /// </summary>
    const float StageBossScale = 1.2f;
    const float FriendStaySeconds = 15;

    /// <summary>
    /// The model's scale as it was handed over, before any boss enlargement; destroy_Unit writes it
    /// back.
    /// </summary>
    public Vector3 get_OriScale { get; private set; }

    public bool makePlayUnit(int group, TeamType team, UnitData data, Vector3 start, Vector3 target, int startPosIndex)
    {
        // Group and start position are set before makeUnit, so the components constructed there
        // can already read them.
        BattleGroub = group;
        m_nStartPosIndex = startPosIndex;
        if (!makeUnit(team, data, start, target))
            return false;
        init_Component(UNIT_OWNER.Player);
        return true;
    }

    /// <summary>
    /// The summoned unit joins its owner's group and side: a Monster owner gives a Monster, any
    /// other team a Hero.
    /// </summary>
    public bool makeSummonUnit(ComponentController owner, UnitData data, Vector3 start, Vector3 target)
    {
        m_SummonOwner = owner;
        BattleGroub = owner.BattleGroub;
        if (!makeUnit(owner.m_TeamType == TeamType.Monster ? TeamType.Monster : TeamType.Hero, data, start, target))
            return false;
        init_Component(UNIT_OWNER.SummonUnit);
        return true;
    }

    public bool makeFriendUnit(UnitData data, Vector3 start, Vector3 target)
    {
        if (!makeUnit(TeamType.Hero, data, start, target))
            return false;
        init_Component(UNIT_OWNER.SummonUnit);
        // Added after init_Component, so its init is not called here; the constructor has to leave
        // it ready.
        add_Component(new SummonComponent(this, FriendStaySeconds));
        m_bFriendSummonUnit = true;
        return true;
    }

    public bool makeCopyUnit(
        ComponentController owner,
        bool hero,
        UnitData data,
        Vector3 start,
        Vector3 target,
        float seconds
    )
    {
        m_SummonOwner = owner;
        BattleGroub = owner.BattleGroub;
        if (!makeUnit(hero ? TeamType.Hero : TeamType.Monster, data, start, target))
            return false;
        // Enters the table before init_Component, so its init runs along with those of the
        // permanent components.
        add_Component(new CopyComponent(this, owner, seconds));
        init_Component(UNIT_OWNER.UnitCopy);
        return true;
    }

    /// <summary>Builds a unit on a model that the caller already holds.</summary>
    public void makeUIUnit(bool preview, Node model, TeamType team, UnitData data, Vector3 start, Vector3 target)
    {
        initUnit(preview, model, team, data, start, target);
        init_Component(UNIT_OWNER.Player);
    }

    bool makeUnit(TeamType team, UnitData data, Vector3 start, Vector3 target)
    {
        // The model is taken first: on null nothing has been added to the component table yet.
        var model = UnitPoolManager.instance.getUnit(data.assetID);
        if (model == null)
            return false;

        var units = UnitManager.instance;
        model.SetParent(team == TeamType.Monster ? units.monsterParent : units.heroParent);
        initUnit(preview: false, model, team, data, start, target);
        // Enlarged only after initUnit has noted get_OriScale; the other way round the pool would
        // get back a model 1.2 times too large, growing with every reuse.
        if (get_UnitTable().monGroupType == MonGroupType.StgBoss)
            model.LocalScale *= StageBossScale;
        return true;
    }

    void initUnit(bool preview, Node model, TeamType team, UnitData data, Vector3 start, Vector3 target)
    {
        m_pObj = model;
        m_TeamType = team;
        get_OriScale = model.LocalScale;
        model.Position = start;
        model.LookAt(target);
        model.Tag = TeamTag;
        // Must come before the components, since whatever they attach or recolour would otherwise
        // count as the model's own.
        RememberLooks();

        // The order of these calls is the order in which the components run, and release_Component
        // destroys them in reverse.
        Data = add_Component(new DataComponent(this));
        Ani = add_Component(new AnimationComponent(this));
        Mover = add_Component(new MoveComponent(this));
        Attack = add_Component(new AttackComponent(this));
        Skills = add_Component(new SkillComponent(this));
        Passives = add_Component(new SpSkillComponent(this));
        Buffs = add_Component(new BuffController(this));
        KnockBack = add_Component(new KnockBackComponent(this));
        add_Component(new HitPushComponent(this));
        AI = add_Component(preview ? new UI_AIComponent(this) : new AIComponent(this));

        if (team == TeamType.Monster && GameData.SelectedDungeonData.dungeonType == DungeonType.FirstTutoDungeon)
            data.MonsterHPTest();
        Data.set_UnitData(data, data.unitTableData);
        AI.set_TargetPos(target);

        // Only the skills in use count: with three skill ids and a use number of 2, the third is
        // not looked at.
        if (data.unitTableData.aSkill.Take(data.get_UseSkillNum()).Any(IsSubPartySkill))
            add_Component(new SubPartySpSkillComponent(this));
    }

    /// <summary>
    /// Ids of 0 or below are skipped without a lookup, and an id with no table row counts as no.
    /// </summary>
    static bool IsSubPartySkill(int id) =>
        id > 0 && TableDataManager.Instance.get_SkillTableData(id)?.mainType == SkillMainType.SubPartySkill;

    void init_Component(UNIT_OWNER owner)
    {
        // Fetched before the components' init, so they can reach the handler from there.
        m_evtHandle = m_pObj.Require<UnitEventHandler>();
        m_pUnitAtkData = m_pObj.Get<UnitAttackData>();
        set_Owner(owner);
        // The loop reads the table's count anew at each step, so a component that an init adds
        // directly is initialised too.
        ForEachComponent(static component => component.init());

        var row = get_UnitTable();
        m_evtHandle.setEventDel(eventDelegate);
        m_evtHandle.initHp(IsHero, row.elementType, row.attackType, CurrentHp, (int)get_UnitData(StatType.MaxHp));
        m_evtHandle.init_BuffIconCon(this);
        ShowStars();

        // Set last, so that updates start only once components, gauge and icons are ready.
        bInit = true;
        m_bUpdateOn = true;
    }

    internal string TeamTag => IsHero ? TextData.HERO : TextData.MONSTER;

    /// <summary>Takes the unit out of the battle and gives its model back to the pool as it was found.</summary>
    public void destroy_Unit()
    {
        // By a second call the model may already be worn by another unit.
        if (bDestroy)
            return;

        // Updates stop first and the model is released last: the steps between still need the
        // handler and the model, which the pool may hand to another unit after that.
        m_bUpdateOn = false;
        // Also sets bDestroy, which the check above relies on.
        release_Component();
        m_evtHandle.hpHide(true);
        m_evtHandle.setEventDel(null);
        RemoveAttachments();
        set_BaseShader();
        resetUnitMatColor();
        UtilMain.ChangeLayersRecursively(m_pObj, TextData.DefaultLayer);
        m_pObj.LocalScale = get_OriScale;
        UnitPoolManager.instance.releaseUnit(m_pObj);
    }
}
