/*
 * Binds a list row to one defender and keeps it current. setMemberData rebuilds icons, buttons and
 * buff when it is handed another defender object, and otherwise refreshes only what can change on
 * the same one. The attack button's lock is worked out anew on each update from the guild
 * manager's state, and again on the press. A press that passes stores the defender and building in
 * the guild manager, then opens the battle entry menu.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>A defender of a building: name, rank, shields, the defence party and its power, and the row's action.</summary>
public sealed partial class GuildWarMemListIcon : Behaviour
{
    public const string Path = "UI/ListItem/GuildWarMemListIcon";

    readonly List<UnitIconObj> m_partyIcons = [];
    UnitIconObj? m_playerIcon;
    /// <summary>
    /// The defender now bound. setMemberData compares it by reference, so an equal but newly made
    /// object counts as another defender.
    /// </summary>
    GudildBattleDefMemData? m_pMemData;
    GudWarBuildType m_buildingType;
    float m_baseBuff;
    Delegate_Void? m_placeDel;

    static GuildManager Guilds => GuildManager.instance;

    public GudildBattleDefMemData? Defender => m_pMemData;
    public bool CanAttack => m_AtkBtn.Node.IsActiveSelf;
    public bool AttackShut => m_AtkBtn.IsLocked;
    public bool CanPlace => m_PlaceBtn.Node.IsActiveSelf;
    public string BuffText => m_BuffText.Text;

    public static GuildWarMemListIcon Make(Node parent) => Resources.Instantiate<GuildWarMemListIcon>(Path, parent);

    public void setMemberData(bool own, GudildBattleDefMemData defender, GudWarBuildType building, Delegate_Void place)
    {
        var me = defender.userID == UserMain.instance.UserID;
        if (!ReferenceEquals(defender, m_pMemData))
        {
            m_AtkBtn.Node.SetActive(!own && defender.shieldCnt > 0);
            // Dropped first, so that a reused row cannot call the previous defender's action; it
            // is set again only while the player may place.
            m_placeDel = null;
            Release();
            (m_buildingType, m_pMemData) = (building, defender);
            m_baseBuff = Guilds.getGuildBattleBuffVal(
                own,
                building == GudWarBuildType.Castle
                    ? GuildBuildingType.CastleWatchTower
                    : GuildBuildingType.BaseWatchTower
            );
            var placing = own && me && Guilds.guildWarSta == GuildWarState.Ready;
            m_PlaceBtn.Node.SetActive(placing);
            if (placing)
                m_placeDel = place;
            m_Shield.initShield(defender.maxShieldCnt);
            MakePartyIcons(defender);
            if (m_playerIcon == null)
                m_playerIcon = UIManager.instance.MakeUnitIconObj(m_PlayerIconTr);
            m_playerIcon.set_UnitData(defender.repMonIdx, (int)defender.gudClass);
        }
        else if (me && PartyChanged(defender))
        {
            ReleaseParty();
            MakePartyIcons(defender);
        }
        // Turned off so that markup typed into a nickname shows as plain characters.
        m_NameText.RichText = false;
        m_NameText.Text = $"{GuildEmblem.Level(defender.playerLv)} {defender.playerNickName}";
        m_BuffText.Text = m_baseBuff > 0 && defender.shieldCnt > 0 ? WarView.Percent(m_baseBuff) : "";
        m_PowerText.Text = WarView.Number(defender.partyBP);
        m_Shield.updateShield(defender.shieldCnt);
        m_DefeatedMark.SetActive(defender.shieldCnt < 1);
        ShowAttackLock();
    }

    /// <summary>
    /// The lock message last put on the button, null for unlocked. ShowAttackLock compares against
    /// it and touches the button only when the message differs.
    /// </summary>
    string? m_shownLock;

    /// <summary>The attack wears its lock while it would be refused; the war's phase and the tickets change meanwhile.</summary>
    void ShowAttackLock()
    {
        var shut = m_pMemData == null ? null : AttackLock;
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_AtkBtn.SetLocked(shut);
    }

    protected override void OnUpdate() => ShowAttackLock();

    /// <summary>
    /// Why this defender cannot be attacked now, or null: the war's rule, no attack party to attack with, and a castle
    /// guarded by its posts.
    /// </summary>
    EntryLock? AttackLock =>
        Guilds.BattleEnterLock
        ?? Guilds.AttackPartyLock
        ?? (
            m_buildingType == GudWarBuildType.Castle && !Guilds.checkCastleAtk()
                ? m_guardedLock ??= new(Texts.GuildPop.CastleGuarded)
                : null
        );

    /// <summary>
    /// Made on first need and kept, since AttackLock is read on each update.
    /// </summary>
    EntryLock? m_guardedLock;

    bool PartyChanged(GudildBattleDefMemData defender)
    {
        var heroes = defender.defUnitList.Where(hero => hero != null).ToList();
        // The counts are compared first, which keeps heroes[i] in range. Then order matters: icons
        // for units 5 and 7 against heroes 7 and 5 count as changed.
        return m_partyIcons.Count != heroes.Count
            || m_partyIcons.Where((icon, i) => icon.unitData?.unitTableID != heroes[i]!.unitTableID).Any();
    }

    void MakePartyIcons(GudildBattleDefMemData defender)
    {
        // Empty places are dropped before numbering, so a party of A, null, B fills slots 0 and 1
        // with no gap.
        foreach (var (index, hero) in defender.defUnitList.Where(hero => hero != null).Take(m_PartyTr.Length).Index())
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_PartyTr[index]);
            icon.set_UnitData(hero!);
            m_partyIcons.Add(icon);
        }
    }

    void TouchReplceBtn() => m_placeDel?.Invoke();

    void TouchAtkBtn()
    {
        // Mended: no error line for the press, since an error line here means a defect and stops a checked run.
        if (m_pMemData == null || !EntryLock.Passes(AttackLock))
            return;
        UIManager.instance.Dismiss_AllUI();
        // Both selections are stored before the menu is added, so they already describe this
        // defender when it opens. GuildBattleBonusPop reads them too.
        Guilds.selectAtkEnemyUser = m_pMemData;
        Guilds.selectAtkBuildType = m_buildingType;
        UIManager.instance.addUIMenu(UI_InfoType.GuildBattleEnterUI);
    }

    void ReleaseParty()
    {
        foreach (var icon in m_partyIcons)
            Destroy(icon.Node);
        m_partyIcons.Clear();
    }

    /// <summary>
    /// Frees the party icons only. The player icon stays, and setMemberData reuses it for the next
    /// defender.
    /// </summary>
    public void Release() => ReleaseParty();

    protected override void OnCreate()
    {
        m_PlaceBtn.Does(TouchReplceBtn);
        m_AtkBtn.Does(TouchAtkBtn);
    }
}
