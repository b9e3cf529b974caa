/*
 * Stages skill demonstrations with pooled models on a map of their own. BringIn starts the
 * loading, and OnUpdate polls until map and models are ready, then enters Init, where UnitMake
 * builds both sides. A tap on a skill or on the attack button puts the units back in place, enters
 * Play and starts an action; when the hero is idle again, EndWait accepts the next tap. The back
 * button only sets Release, which OnUpdate turns into closing the screen, and backPopUp tears the
 * stage down. The state, the hero's controller and the unit lists in UnitManager are shared by
 * these steps.
 */
namespace Vantorel.Client.Heroes.Preview;

/// <summary>The stars to show the hero at; none shows five.</summary>
public sealed record UnitSkillViewArgs(int? Evolution = null) : ScreenArgs(UI_InfoType.UnitSkillView);

/// <summary>
/// Shows a hero's skills in a small staged battle: the hero and a partner face two monsters on the training map, and
/// tapping a skill makes the hero perform it, or the demonstration that suits a skill that is not used by itself.
/// Nothing of it reaches the server.
/// </summary>
public sealed partial class UnitSkillView : UIBase<UnitSkillViewArgs>
{
    public const int PreviewMap = 800;
    const int SkillSlots = 5;
    const float IconPitch = 90;
    /// <summary>
    /// Both sides move by this share of the excess distance, so together they close 90 % of it.
    /// </summary>
    const float CloseGapShare = 0.45f;
    const float TargetLengthShare = 0.8f;
    const float RaisedStat = 200;
    const int DemoAttacks = 3;
    const int MonsterAttackCount = 2;

    static readonly Vector3 heroPos = new(2, 0, 0);
    static readonly Vector3 heroSubPos = new(4, 0, -3);
    const int enemyCnt = 2;
    static readonly Vector3[] enemyPos = [new(-3, 0, 1), new(-3, 0, -1)];

    /// <summary>By the hero's element: the partner beside it and the monsters it faces.</summary>
    static readonly int[] heroTeamUnitIDList = [279, 263, 316, 273, 279, 284, 316];
    /// <summary>
    /// Must stay as long as the partner list, because one index, clamped to that list's length,
    /// reads both.
    /// </summary>
    static readonly int[] monUnitIDList = [261, 303, 263, 316, 284, 279, 316];

    readonly SkillIconObj?[] m_aSkillIcon = new SkillIconObj?[SkillSlots];
    Vector3 m_SkillIconPos;
    int m_nSelectSkIndex = -1;
    /// <summary>
    /// The skill that a tap finally runs. Zero means that nothing is left to run, either because
    /// the demonstration has already started by other means or because there is no skill.
    /// </summary>
    int m_nRunSkillID;
    UnitTableData? m_pUnitTable;
    SkillTableData? m_pSkillTable;
    ComponentController? m_pUnitCon;
    int heroUnitID;
    int monUnitID;
    /// <summary>
    /// The stat raised for the current demonstration, remembered so that initComponent can restore
    /// it before the next one; None when nothing is raised.
    /// </summary>
    StatType m_tempBuffStatType = StatType.None;
    int m_nHeroEvol;
    int m_nHeroAssetID;

    /// <summary>Whether the loading view that the preview put up while its stage loads is still up.</summary>
    bool m_isLoadingShown;

    public SkillViewSta m_sta { get; private set; }

    public override ScreenFrame? Frame => new(TopUIType.None, false);

    protected override UnitSkillViewArgs Defaults => new();

    /// <summary>The stars shown, and whether the transcended model shows them.</summary>
    public (int Evolution, bool Transcended) Shown => (m_nHeroEvol, m_nHeroAssetID != (m_pUnitTable?.assetID ?? 0));

    /// <summary>
    /// Null until the stage stands, when the hero's model could not be had, and again after
    /// release.
    /// </summary>
    public ComponentController? Hero => m_pUnitCon;

    /// <summary>The stars the preview shows for what its opener asked: five at least, the most there are at most.</summary>
    public static int EvolutionShown(int? asked) =>
        asked is { } evolution ? Math.Clamp(evolution, 5, DefineClass.MAX_UNIT_EVOLUTION_NUM) : 5;

    public override void BringIn()
    {
        base.BringIn();
        // The buttons are wired on the first showing only, while the loading below starts on each
        // call.
        if (!m_bInit)
        {
            m_bInit = true;
            m_btnBack.Does(TouchBackBtn);
            m_norAtkBtn.Does(TouchNorAtkBtn);
        }
        UIManager.instance.showLoading(true);
        m_isLoadingShown = true;
        initUnitSkillView(GameData.SelectedUnitTableID);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        releaseView();
    }

    void initUnitSkillView(int unitTableId)
    {
        m_pUnitTable = TableDataManager.Instance.DicUnitTable.GetValueOrDefault(unitTableId);
        if (m_pUnitTable is not { } row)
        {
            Log.Warning($"The skill preview has no hero {unitTableId}");
            // With no hero there is nothing to load, so the next OnUpdate closes the screen.
            m_sta = SkillViewSta.Release;
            return;
        }
        m_nHeroEvol = EvolutionShown(Args.Evolution);
        // The transcended model has the asset number right after the ordinary one, and is used
        // from the transcendence stars upwards.
        m_nHeroAssetID = row.assetID + (m_nHeroEvol >= DefineClass.UNIT_TRANS_EVOLUTION ? 1 : 0);
        set_UI();
        // An element outside the tables falls back to the nearest end. Element 0, for example,
        // gives partner 279 and monsters 261, whose models are pooled below as assets 2790 and
        // 2610.
        var element = Math.Clamp((int)row.elementType, 0, heroTeamUnitIDList.Length - 1);
        (heroUnitID, monUnitID) = (heroTeamUnitIDList[element], monUnitIDList[element]);

        var pool = UnitPoolManager.instance;
        pool.releaseUIUnit();
        pool.hideUIUnit(true);
        pool.init_UnitAsset();
        pool.makePool(m_nHeroAssetID);
        pool.makePool(heroUnitID * 10);
        pool.makePool(monUnitID * 10);

        EffectManager.instance.load_InGameEffect();
        CastleManager.instance.LoadMap(PreviewMap);
        // Loading goes on after this method returns; OnUpdate watches for its end from this state.
        setViewState(SkillViewSta.LoadRes);
        SoundManager.instance.startBattle(SoundIndex.BGM_Tower);
    }

    void set_UI()
    {
        m_SkillIconPos = Vector3.Zero;
        // Counting down fills the row from the right: slot 4 stands at x 0, slot 3 at -90, slot 2
        // at -180 and slot 0 at -270. Slot 1 has a holder of its own and takes no step. Icons made
        // earlier are kept and only refilled.
        for (var i = SkillSlots - 1; i >= 0; i--)
        {
            var icon = m_aSkillIcon[i];
            if (icon == null)
            {
                if (i == 1)
                    icon = UIManager.instance.MakeSkillIconObj(m_nor3AtkSkTr, Vector3.Zero);
                else
                {
                    icon = UIManager.instance.MakeSkillIconObj(m_SkillTr, m_SkillIconPos);
                    m_SkillIconPos.X -= IconPitch;
                }
                m_aSkillIcon[i] = icon.Named($"Skill{i + 1}");
            }
            icon.Release();
            icon.SetSkill(m_pUnitTable, i);
            icon.SetIconDel(TouchSkillIcon);
            icon.Set_Mask(icon.skillData?.mainType == SkillMainType.Passive, locked: false);
        }
        // Forgetting the old choice makes the next call redraw cursor and explanation even if the
        // first skill was already selected, since setSkillCusor ignores an unchanged index.
        m_nSelectSkIndex = -1;
        setSkillCusor(0);
    }

    void setSkillCusor(int index)
    {
        var icon = index >= 0 ? m_aSkillIcon[index] : null;
        if (index == m_nSelectSkIndex || icon == null)
            return;
        m_nSelectSkIndex = index;
        m_selectCusorTr.SetParent(icon.Node, keepWorldPose: false);
        m_selectCusorTr.LocalPosition = DefineClass.gUIZFrontPos;
        m_selectCusorTr.SetActive(true);
        m_skinfoView.set_InfoObj(1, index, icon.skillData?.idx ?? 0);
    }

    protected override void OnUpdate()
    {
        switch (m_sta)
        {
            case SkillViewSta.LoadRes:
                var map = CastleManager.instance;
                // The lobby's map doesn't count as the stage, and units can only be built once
                // their models are in the pool, so all three conditions must hold.
                if (!map.isLobbyMap && map.isMapInfo && UnitPoolManager.instance.loadComplete)
                    setViewState(SkillViewSta.Init);
                break;
            case SkillViewSta.Play:
                UpdateBattle();
                // The hero's return to idle marks the end of a demonstration and opens the way for
                // the next tap.
                if (m_pUnitCon != null && m_pUnitCon.get_AIState() == AIState.IDLE)
                    setViewState(SkillViewSta.EndWait);
                break;
            case SkillViewSta.EndWait:
                // The units keep running while the preview waits, so a monster's attack can go on
                // after the hero is idle.
                UpdateBattle();
                break;
            case SkillViewSta.Release:
                UIManager.instance.release_UI();
                break;
        }
    }

    public static void UpdateBattle()
    {
        UnitManager.instance.Update_Hero();
        UnitManager.instance.Update_Monster();
    }

    void setViewState(SkillViewSta state)
    {
        m_sta = state;
        // Init is the one state whose entry does work: it sets the camera, builds the units, and
        // only then uncovers the stage.
        if (state != SkillViewSta.Init)
            return;
        CameraManager.instance.initBattle(CastleManager.instance.MapCameraTrans(0), BattleState.UIBattleInit);
        UnitMake();
        TakeDownLoading();
    }

    /// <summary>
    /// Takes down the loading view that the preview put up: once its stage stands, or as it goes, when it is left before
    /// that or had no hero to show.
    /// </summary>
    void TakeDownLoading()
    {
        // The flag lets both the finished stage and the teardown call this, while the loading view
        // is cancelled just once for each time it was put up.
        if (!m_isLoadingShown)
            return;
        m_isLoadingShown = false;
        UIManager.instance.loadingCancle();
    }

    void UnitMake()
    {
        var units = UnitManager.instance;
        units.init_UnitManager();
        var hero = ForShow(m_pUnitTable!.tableID, m_nHeroEvol);
        m_pUnitCon = makeUnit(m_nHeroAssetID, TeamType.Hero, hero, heroPos, enemyPos[0]);
        Enlist(units.heroUnitList(0), m_pUnitCon);
        var partner = ForShow(heroUnitID, 1);
        Enlist(units.heroUnitList(0), makeUnit(heroUnitID * 10, TeamType.Hero, partner, heroSubPos, enemyPos[0]));
        for (var i = 0; i < enemyCnt; i++)
        {
            var monster = ForShow(monUnitID, 1);
            Enlist(units.monUnitList(0), makeUnit(monUnitID * 10, TeamType.Monster, monster, enemyPos[i], heroPos));
        }
        // Comes last because it reads the hero and the monster list filled above.
        initUnitPos();
    }

    /// <summary>A unit for show only: level 1, every skill at level 1, nothing worn.</summary>
    static UnitData ForShow(int tableId, int evolution) => new(tableId, evolution, 0, 1, 1, 0, 0, 0, 0, 1);

    static void Enlist(List<ComponentController> side, ComponentController? unit)
    {
        if (unit != null)
            side.Add(unit);
    }

    /// <summary>
    /// Takes a model from the pool and wraps it in an idle controller; idle matters because
    /// MayDemonstrate refuses taps otherwise. A missing model gives null, which Enlist leaves out,
    /// so the rest of the stage still stands.
    /// </summary>
    static ComponentController? makeUnit(int assetId, TeamType team, UnitData data, Vector3 at, Vector3 target)
    {
        var model = UnitPoolManager.instance.getUnit(assetId);
        if (model == null)
        {
            Log.Warning($"The skill preview has no model {assetId}");
            return null;
        }
        var units = UnitManager.instance;
        model.SetParent(team == TeamType.Monster ? units.monsterParent : units.heroParent);
        var unit = new ComponentController();
        unit.makeUIUnit(true, model, team, data, at, target);
        unit.set_AIState(AIState.IDLE);
        return unit;
    }

    static List<ComponentController> Monsters => UnitManager.instance.monUnitList(0);

    void initUnitPos()
    {
        if (m_pUnitCon is not { } hero)
            return;
        // Earlier demonstrations may have moved the units, so places, targets and facing are set
        // afresh before any gap is closed.
        hero.m_pObj.Position = heroPos;
        foreach (var (i, monster) in Monsters.Take(enemyCnt).Index())
        {
            monster.m_pObj.Position = enemyPos[i];
            monster.set_Target(hero);
            monster.set_LookAtTarget(heroPos);
        }
        BattleManager.instance.set_BattleState(BattleState.UIBattle);
        if (Monsters is not [var first, ..])
            return;
        hero.set_Target(first);
        hero.set_LookAtTarget(first.get_Pos());
        // Brings the sides closer when the hero's range falls short. The first monster starts
        // about 5.1 away; with a range of 2 the excess is about 3.1, so each side moves about 1.4
        // and roughly 2.3 remains. All monsters shift alike and keep their formation.
        var excess = Vector3.Distance(hero.get_Pos(), first.get_Pos()) - hero.get_UnitData(StatType.Range);
        if (excess <= 0)
            return;
        var shift = hero.m_pObj.Forward * (excess * CloseGapShare);
        hero.m_pObj.Position = heroPos + shift;
        foreach (var (i, monster) in Monsters.Take(enemyCnt).Index())
            monster.m_pObj.Position = enemyPos[i] - shift;
    }

    /// <summary>
    /// Both the skill icons and the attack button ask this, so a tap during a running demonstration
    /// or before the stage stands starts nothing.
    /// </summary>
    bool MayDemonstrate =>
        m_pUnitCon is { } hero
        && hero.get_AIState() == AIState.IDLE
        && m_sta is SkillViewSta.Init or SkillViewSta.EndWait;

    void TouchSkillIcon(SkillIconObj icon)
    {
        // The cursor and the explanation follow the tap even when no demonstration may start, so
        // passive skills can still be read about.
        setSkillCusor(Array.IndexOf(m_aSkillIcon, icon));
        if (!MayDemonstrate || m_pUnitTable is not { } row)
            return;
        var hero = m_pUnitCon!;
        m_nRunSkillID = icon.skillData?.idx ?? 0;
        m_pSkillTable = icon.skillData;
        if (m_pSkillTable is not { } skill || skill.mainType == SkillMainType.Passive)
            return;
        // After an earlier demonstration the units must be reset first; in Init they are still
        // fresh.
        if (m_sta == SkillViewSta.EndWait)
            initComponent();
        initUnitPos();
        setViewState(SkillViewSta.Play);
        // The hero is told the skill's position counted from 1, and a skill missing from its table
        // row skips this step.
        var slot = Array.IndexOf(row.aSkill, m_nRunSkillID);
        if (slot >= 0)
            hero.UIBattleSkillInit(slot + 1);
        // Some skills show only through something else, so each case either swaps the skill to
        // run, starts attacks and clears the number, or prepares the scene. Types without a case
        // run the tapped skill itself.
        switch (skill.mainType)
        {
            case SkillMainType.AddType or SkillMainType.Main_Together:
                // The hero's first skill is run in place of the tapped one; a row without skills
                // gives 0 and runs nothing.
                m_nRunSkillID = row.aSkill.ElementAtOrDefault(0);
                break;
            case SkillMainType.NAtkChance:
                NormalAttacks(hero);
                break;
            case SkillMainType.RoundStartBuff or SkillMainType.BattleInBuffSkill:
                m_nRunSkillID = 0;
                hero.run_RoundFirstSkill();
                break;
            case SkillMainType.CriPer:
                Raise(hero, StatType.Cri);
                NormalAttacks(hero);
                break;
            case SkillMainType.SubAdd:
                m_nRunSkillID = row.aSkill.ElementAtOrDefault(2);
                break;
            case SkillMainType.TargetLength:
                // Places the first monster at 80 % of the skill's reference value in front of the
                // hero, so a value of 5 puts it 4 away. The tapped skill then runs as usual.
                if (Monsters is [var near, ..])
                    near.m_pObj.Position =
                        hero.get_Pos() + hero.m_pObj.Forward * (skill.mainRefVal * TargetLengthShare);
                break;
            case SkillMainType.Dodge:
                Raise(hero, StatType.AvoidPer);
                MonsterAttacks();
                break;
            case SkillMainType.Sp_NAtk3Add or SkillMainType.NAtk3Chance or SkillMainType.NAtk3Per:
                m_nRunSkillID = 0;
                hero.set_NormalAttack();
                break;
            case SkillMainType.AtkDmgType:
                MonsterAttacks();
                break;
        }
        if (m_nRunSkillID >= 1)
            hero.run_UIBattleSkill(m_nRunSkillID);
    }

    void NormalAttacks(ComponentController hero)
    {
        m_nRunSkillID = 0;
        hero.set_UINormalAttack(DemoAttacks);
    }

    void MonsterAttacks()
    {
        m_nRunSkillID = 0;
        if (Monsters is [var first, ..])
            first.set_UINormalAttack(MonsterAttackCount);
    }

    void Raise(ComponentController hero, StatType stat)
    {
        // Only one stat is remembered, so initComponent has to run between two raises, as it does
        // when a tap arrives in EndWait.
        hero.reset_InGameUnitData(stat, RaisedStat);
        m_tempBuffStatType = stat;
    }

    void TouchNorAtkBtn()
    {
        if (!MayDemonstrate)
            return;
        var hero = m_pUnitCon!;
        if (m_sta == SkillViewSta.EndWait)
            initComponent();
        m_nRunSkillID = 0;
        initUnitPos();
        setViewState(SkillViewSta.Play);
        hero.UIBattleSkillInit(1);
        hero.set_UINormalAttack(DemoAttacks);
    }

    /// <summary>
    /// Leaves the closing to the next OnUpdate instead of doing it inside the button's own
    /// callback.
    /// </summary>
    void TouchBackBtn() => m_sta = SkillViewSta.Release;

    void initComponent()
    {
        // Puts the raised stat back to the hero's original value before the units are reset.
        if (m_pUnitCon is { } hero && m_tempBuffStatType != StatType.None)
            hero.reset_InGameUnitData(m_tempBuffStatType, hero.get_OriData(m_tempBuffStatType));
        m_tempBuffStatType = StatType.None;
        foreach (var unit in UnitManager.instance.heroUnitList(0).Concat(Monsters))
            unit.init_UIBattleUnit();
    }

    /// <summary>
    /// Undoes what BringIn and UnitMake set up. The units are released before the pool that
    /// supplied their models, and the interface is brought back last, once the stage is gone.
    /// </summary>
    void releaseView()
    {
        m_sta = SkillViewSta.Release;
        TakeDownLoading();
        foreach (var icon in m_aSkillIcon)
            if (icon != null)
                icon.Release();
        CameraManager.instance.cancleFocusing();
        CameraManager.instance.endBattle();
        UnitManager.instance.release_Unit();
        m_pUnitCon = null;
        UnitPoolManager.instance.releasePool();
        SoundManager.instance.endBattle();
        AssetManager.instance.releaseAllFxSound();
        EffectManager.instance.release_InGameEffect();
        SkillManager.instance.remove_SkillList();
        BattleManager.instance.battleState = BattleState.None;
        CastleManager.instance.releaseMap();
        Destroy(Node);
        Atmosphere.Fog = false;
        UIManager.instance.BringIn_UI();
    }

    [Sample]
    static UnitSkillViewArgs Sample()
    {
        // The preview takes its hero from this shared selection and not from its arguments, so the
        // sample has to set it. First throws if the account holds no hero of the normal group.
        GameData.SelectedUnitTableID = UserMain
            .instance.Heroes.First(hero => hero.unitTableData.monGroupType == MonGroupType.Normal)
            .unitTableID;
        return new(5);
    }
}
