/*
 * Runs one entry of the defence from waiting through fighting to the countdown after a fall. Init
 * binds the hero once, and check_SpawnState then derives the stage from the controller's AI state,
 * the m_bUnitDie flag and the shared defence data. refreshValue and ShowEffect turn that stage
 * into visible nodes. makeUnit swaps in the spawned controller, update_Hp records damage and
 * death, and OnUpdate runs the countdown. The entries share Defence.nAutoSpawnPartyIndex, which
 * says whose turn the auto-spawn is.
 */
namespace Vantorel.Client.Battle.Screens.Party;

/// <summary>
/// The stage is worked out afresh by check_SpawnState on each call and stored nowhere, so it can
/// change between two calls in one frame.
/// </summary>
public enum SPAWNSTAGE
{
    NONE,
    IDLE,
    SPAWN,
    SPIDLE,
    DIE,
}

/// <summary>
/// One hero of the soul tower's defence, waiting below the battle: the button that sends it in for soul points, its
/// HP while it fights and the countdown after it falls. Entries 0 to 2 are the second party, shown with their cost; the
/// others the main party, with their skills. The auto-spawn offers the turn to the lowest entries first.
/// </summary>
public sealed partial class SoulTowerPartyIcon : Behaviour
{
    public const string Path = "UI/InGame/SoulTowerPartyIcon";
    const int SubEntries = 3;
    const float LowHp = 0.4f;

    readonly List<InGameSkillIconObj> m_skillconList = [];
    UnitData m_pUnitData = null!;
    ComponentController m_pCon = null!;
    DFPartyType m_partyType;
    bool m_bInit;
    /// <summary>
    /// Set when the HP reaches 0 and cleared by resetDeathUI, or by a later update_Hp above 0. It
    /// separates a parked hero that has fallen from one that is waiting to go.
    /// </summary>
    bool m_bUnitDie;
    Delegate_Void? m_del;
    /// <summary>
    /// Time left of the countdown. A value equal to the full cooldown means that the countdown has
    /// not begun.
    /// </summary>
    float m_nUpdateTime;
    int m_nPartyIndex;
    float maxHp = 1;

    static SoulTowerDfData Defence => EventDgnManager.instance.soulTowerDfData;

    static BattleManager Battle => BattleManager.instance;

    /// <summary>
    /// True as soon as a controller is held, even while the hero is parked; ask check_SpawnState
    /// whether it is on the field.
    /// </summary>
    public bool bSpawnUnit => m_pCon != null;

    public ComponentController Unit => m_pCon;

    public DFPartyType Kind => m_partyType;
    public IReadOnlyList<InGameSkillIconObj> SkillButtons => m_skillconList;
    public string CostText => m_soulPointText.Text;

    public void Init(
        UnitData pData,
        int nPartyIdx,
        ComponentController pCon,
        InGameSkillIcon_EvtDel skillInfoDel,
        Delegate_Void refreshDel
    )
    {
        // A second call is ignored, which keeps the skill buttons from being added twice.
        if (m_bInit)
            return;
        m_bInit = true;
        m_del = refreshDel;
        m_partyType = nPartyIdx < SubEntries ? DFPartyType.SUB : DFPartyType.MAIN;
        (m_pUnitData, m_pCon, m_nPartyIndex) = (pData, pCon, nPartyIdx);
        m_spawnBtn.Node.Name = $"Spawn{nPartyIdx + 1}";
        m_portrait.setUnitIcon(
            m_partyType == DFPartyType.MAIN ? InGameUnitIconObj.IconType.Main : InGameUnitIconObj.IconType.Sub,
            pCon,
            makeUnit
        );
        m_skillHolder.SetActive(false);
        if (m_partyType == DFPartyType.MAIN)
            foreach (var (index, anchor) in m_skillIconTrans.Index())
            {
                var button = Resources.Instantiate<InGameSkillIconObj>(InGameSkillIconObj.Path, anchor);
                button.makeUnitSkillIcon(pCon, index == 0 ? SkillMainType.Main : SkillMainType.Sub, skillInfoDel);
                if (!bSpawnUnit)
                    button.set_Die(true);
                m_skillconList.Add(button);
            }
        initHpInfo();
        m_nUpdateTime = Defence.get_SpawnCoolTime(m_partyType);
        refreshValue();
    }

    void initHpInfo()
    {
        // At least 1, so that update_Hp never divides by zero. m_pCon must be set before this
        // runs.
        maxHp = Math.Max(1, m_pCon.get_UnitData(StatType.MaxHp));
        m_unitHpText.Text = UtilMain.NumAddComma((long)maxHp);
        m_unitHpGauge.Value = 1;
        m_unitAlertHpGuage.SetActive(false);
    }

    public SPAWNSTAGE check_SpawnState()
    {
        var state = m_pCon.get_AIState();
        bool parked = state is AIState.TombStone or AIState.DESTROY;
        // A hero neither parked nor dead is fighting, and a parked one that has not died waits on
        // check_Spawn. A dead one counts as DIE only at TombStone; before that, or at DESTROY, it
        // is NONE and cannot be sent in.
        return (parked, m_bUnitDie) switch
        {
            (false, false) => SPAWNSTAGE.SPAWN,
            (false, true) => SPAWNSTAGE.NONE,
            (true, false) => Defence.check_Spawn(m_partyType) ? SPAWNSTAGE.IDLE : SPAWNSTAGE.SPIDLE,
            _ => state == AIState.TombStone ? SPAWNSTAGE.DIE : SPAWNSTAGE.NONE,
        };
    }

    public void refreshValue()
    {
        var state = check_SpawnState();
        bool onField = state == SPAWNSTAGE.SPAWN;
        m_battleIcon.SetActive(onField && m_partyType == DFPartyType.SUB);
        m_unitHpGauge.Node.SetActive(onField || m_partyType == DFPartyType.MAIN);
        m_skillHolder.SetActive(onField && m_partyType == DFPartyType.MAIN);
        m_costObj.SetActive(!onField);
        int cost = Defence.get_SpawnSoulPoint(m_partyType);
        // A sub hero's cost names the points; a main hero's stands bare beside its spawn button.
        m_soulPointText.Text =
            m_partyType == DFPartyType.SUB ? Texts.InGame.SoulPointCost(cost) : TextData.Shown($"{cost}");
        // Must come last: for a main hero it decides the cost pill again and hides it in DIE too,
        // where the line above had shown it.
        ShowEffect();
    }

    void ShowEffect()
    {
        var state = check_SpawnState();
        m_iconEffect.SetActive(state == SPAWNSTAGE.IDLE);
        if (m_partyType == DFPartyType.MAIN)
        {
            bool standing = state is SPAWNSTAGE.IDLE or SPAWNSTAGE.SPAWN;
            m_unitHpGauge.Fill.Node.SetActive(standing);
            m_unitHpText.Node.SetActive(standing);
            m_costObj.SetActive(state is not (SPAWNSTAGE.SPAWN or SPAWNSTAGE.DIE));
        }
        // SPIDLE dims a hero that cannot go yet; the flag keeps a fallen one dimmed through both
        // NONE and DIE.
        m_dimObj.SetActive(state == SPAWNSTAGE.SPIDLE || (state != SPAWNSTAGE.IDLE && m_bUnitDie));
        m_spawnFace.SetSprite(
            TextData.getSpriteName(TextData.CommonBtn, state is SPAWNSTAGE.SPIDLE or SPAWNSTAGE.DIE ? 28 : 29)
        );
    }

    /// <returns>Whether the unit is this entry's.</returns>
    public bool update_Hp(int nHp, ComponentController pCon)
    {
        if (pCon != m_pCon)
            return false;
        nHp = Math.Max(0, nHp);
        m_bUnitDie = false;
        m_unitHpText.Text = UtilMain.NumAddComma(nHp);
        m_unitHpGauge.Value = nHp / maxHp;
        // Lit from 1 HP up to just under 40 percent: with a maxHp of 1000, 399 lights it, while
        // 400 and 0 do not.
        m_unitAlertHpGuage.SetActive(nHp >= 1 && m_unitHpGauge.Value < LowHp);
        m_portrait.update_Hp(nHp);
        if (nHp == 0)
            m_bUnitDie = true;
        return true;
    }

    public void active_Condifail(bool bActive, ComponentController con)
    {
        if (con != m_pCon)
            return;
        foreach (var button in m_skillconList)
            button.active_Condifail(bActive);
    }

    /// <summary>Sends the hero in when it may go; otherwise the auto-spawn turn passes to the next entry.</summary>
    public void makeUnit()
    {
        if (check_SpawnState() != SPAWNSTAGE.IDLE || !Battle.isBattleState)
        {
            // The turn moves on by one and wraps to 0 after the last entry, so an entry that
            // cannot go does not hold up the others.
            if (Battle.bAutoSpawn)
            {
                int next = Defence.nAutoSpawnPartyIndex + 1;
                Defence.nAutoSpawnPartyIndex = next >= GameData.battlePartyList.Length ? 0 : next;
            }
            return;
        }
        var owner = m_partyType == DFPartyType.SUB ? UNIT_OWNER.SoulTowerDfSubUnit : UNIT_OWNER.Player;
        int position = (m_partyType == DFPartyType.SUB ? 1 : 0) + 1;
        // On null the entry keeps its old controller, and neither the soul points nor the
        // auto-spawn turn is touched.
        if (Battle.makeSoulTowerDfUnit(m_pUnitData, position, owner, lineUp: false) is not { } unit)
            return;
        m_pCon = unit;
        if (m_partyType == DFPartyType.MAIN)
        {
            m_portrait.setUnitIcon(InGameUnitIconObj.IconType.Main, unit, makeUnit);
            set_SkillIconMask(false);
        }
        // Runs after m_pCon is replaced, because the maximum HP is read from the new controller.
        initHpInfo();
        Defence.set_UnitData(unit, false);
        Defence.set_SoulPointValue(m_partyType);
        m_del?.Invoke();
        // Going back to entry 0 after each success is what gives the lowest entries first choice.
        if (Battle.bAutoSpawn)
            Defence.nAutoSpawnPartyIndex = 0;
    }

    void set_DeathUI()
    {
        if (m_partyType == DFPartyType.MAIN)
        {
            initHpInfo();
            m_portrait.update_Hp(0);
        }
        m_dimObj.SetActive(true);
        m_spawnStateText.Node.SetActive(true);
        set_SkillIconMask(true);
    }

    void resetDeathUI()
    {
        // Clearing the flag lets check_SpawnState return IDLE or SPIDLE again. Restoring the full
        // time readies the equality test in OnUpdate for the next fall.
        m_bUnitDie = false;
        m_nUpdateTime = Defence.get_SpawnCoolTime(m_partyType);
        m_wipe.VisibleAmount = 1;
        m_portrait.update_Hp(1);
        m_dimObj.SetActive(false);
        m_spawnStateText.Node.SetActive(false);
    }

    void set_SkillIconMask(bool bActive)
    {
        foreach (var button in m_skillconList)
        {
            // Buttons are bound to the current controller before the mask is set, since a spawn
            // replaces the one they were made with.
            if (m_pCon != null)
                button.set_Unit(m_pCon);
            button.set_Die(bActive);
        }
    }

    protected override void OnUpdate()
    {
        if (!m_bInit || m_pCon == null)
            return;
        float cooldown = Defence.get_SpawnCoolTime(m_partyType);
        if (m_pCon.get_AIState() == AIState.TombStone && Battle.isBattleState && m_bUnitDie)
        {
            // Exact equality works because the timer was assigned from the same cooldown, so the
            // death display is set up on the first frame only. With a cooldown of 10 and a frame
            // of 0.5, that frame leaves 9.5, shows "9" and sets the wipe to 0.95.
            if (m_nUpdateTime == cooldown)
            {
                set_DeathUI();
                refreshValue();
            }
            m_nUpdateTime = Math.Max(0, m_nUpdateTime - Time.Delta);
            m_spawnStateText.Text = $"{(int)m_nUpdateTime}";
            m_wipe.VisibleAmount = cooldown > 0 ? m_nUpdateTime / cooldown : 0;
            if (m_nUpdateTime <= 0)
            {
                resetDeathUI();
                refreshValue();
            }
        }
        // Lights the entry as soon as it may go, without waiting for a refresh; the way back to
        // SPIDLE shows only at the next refreshValue.
        if (check_SpawnState() == SPAWNSTAGE.IDLE)
            ShowEffect();
        if (m_pCon.get_AIState() == AIState.IDLE)
        {
            resetDeathUI();
            refreshValue();
        }
        if (Battle.bAutoSpawn && m_nPartyIndex == Defence.nAutoSpawnPartyIndex)
            makeUnit();
    }

    public void Release()
    {
        if (m_pCon != null)
            m_pCon.release_IngameComponent();
        foreach (var button in m_skillconList)
            Destroy(button.Node);
        m_skillconList.Clear();
    }
}
