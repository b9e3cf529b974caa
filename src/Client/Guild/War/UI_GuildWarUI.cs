/*
 * Runs the guild war map for whichever side Guilds.isMyTown selects. BringIn wires the buttons and
 * makes the effects once, shows the guild names and emblems, and hands over to refreshValue, which
 * redraws from the guild manager; switching sides and fresh war data end in that same redraw. A
 * tap on a building requests its defenders, and reciveBuilding stores the reply in the manager
 * before opening the building screen on the stored record. Building widgets and collapse effects
 * sit in arrays indexed by building value minus one, the posts' wards one place lower again.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>
/// One side of the guild war: our map, where members place their defence, or the enemy's, which they attack. A tap on
/// a building fetches its defenders and opens them; the orders panel sits at the side.
/// </summary>
public sealed partial class UI_GuildWarUI : UIBase
{
    public override string? BarTitle => Texts.GuildBattleText.GuildWar;

    const int EnemyButton = 39;
    const int OwnButton = 41;
    const int EnemyIcon = 35;
    const int OwnIcon = 36;
    const int AttackPartyButton = 39;
    const int GreyButton = 42;
    const float FadeSeconds = 1;

    /// <summary>Four whole lines of the history, so that none shows cut in half at the panel's foot.</summary>
    const float HistoryHeight = 4 * GuildBattleHisTextItem.Height;
    /// <summary>
    /// Mirrors the backdrop left to right for the enemy's side; it is applied to the backdrop
    /// alone, so the texts stay readable.
    /// </summary>
    static readonly Vector3 FilpX = new(-1, 1, 1);

    readonly AssetHold[] m_emblems = [new(), new()];
    readonly List<GuildBattleHisTextItem> m_hisItemList = [];
    float m_nTimeUpdate;
    /// <summary>
    /// Set by the tap that sends the request and read by reciveBuilding, which is handed only the
    /// side and the reply.
    /// </summary>
    GudWarBuildType m_requestBudType;

    static GuildManager Guilds => GuildManager.instance;

    public override CountedGoods[] Goods => [ETCType.GuildWarAtkTicket];

    /// <summary>The map is its own backdrop, and both guilds' names stand where the ticker would run.</summary>
    public override ScreenFrame? Frame => new(TopUIType.Basic, false, TickerPlace.Hidden);
    public GuildBattleLeaderMsgUI? LeaderMsgUI => m_pLeaderMsgUI;
    public IReadOnlyList<GuildBattleHisTextItem> Rows => m_hisItemList;

    public GudBudStaInfo StatusOf(int side) => m_pGudBuildingStatInfo[side];

    /// <summary>
    /// The first building's value is 1, hence the minus one. A collapse effect that could not be
    /// made is null here and reads as not fallen.
    /// </summary>
    public bool IsFallenShown(GudWarBuildType building) =>
        m_brokenEffObjList[(int)building - 1] != null && m_brokenEffObjList[(int)building - 1]!.IsActiveSelf;

    /// <summary>A post's ward, tinted with its element; one a post, in the order east, west, south.</summary>
    readonly Node?[] m_postDecals = new Node?[3];

    /// <summary>The collapse of each building, shown while it has fallen.</summary>
    readonly Node?[] m_brokenEffObjList = new Node?[4];

    /// <summary>Whether any of the three saved attack parties holds a hero; without one no attack can start.</summary>
    public bool NoPartyNoticeShown => m_noPartyPart.IsActiveSelf;

    public string CountOf(GudWarBuildType building) => m_memInfoText[(int)building - 1].Text;

    GuildBattleLeaderMsgUI? m_pLeaderMsgUI;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            m_setAtkPartyBtn.Does(TouchSetAtkPartyBtn);
            m_zoneSelectBtn.Does(TouchZoneSelectBtn);
            foreach (var (index, button) in m_buildingBtn.Index())
            {
                var building = (GudWarBuildType)(index + 1);
                button.Does(() => TouchBuildClickDel(building));
                m_buildingNameText[index].Text = WarView.BuildingName(building);
            }
            if (m_pLeaderMsgUI == null)
                m_pLeaderMsgUI = GuildBattleLeaderMsgUI.Make(Node);
            // Must come before the refreshValue below, which shows or hides the wards and
            // collapses made here.
            MakeEffects();
        }
        UIManager.instance.setUIBack(UIBGType.GuildWar, this);
        // Missing guild data leaves that guild's emblem and name as they were, and the rest of the
        // screen is still drawn.
        if (Guilds.myGuildData is { } own)
        {
            GuildEmblem.Show(m_emblems[0], m_emblemIcon[0], own.emblem);
            m_myGuildNameText.Text = WarView.OwnWithServer($"{GuildEmblem.Level(own.level)} {own.name}");
        }
        if (Guilds.enemyGuildData is { } enemy)
        {
            GuildEmblem.Show(m_emblems[1], m_emblemIcon[1], enemy.emblem);
            m_enemyGuildNameText.Text = WarView.WithServer(
                $"{GuildEmblem.Level(enemy.level)} {enemy.name}",
                enemy.SerIdx
            );
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        var own = Guilds.isMyTown;
        var state = Guilds.guildWarSta;
        UIManager.instance.setUIBackScale(own ? Vector3.One : FilpX);
        updateBuilding(own);
        m_stateText.Text = WarView.StateName(state);
        m_timeInfo.Text = WarView.Countdown();
        // While bRestNotAttending is set, the points and gauges keep their last values. A guild
        // without data is skipped, and the other still meets its own widgets because the array
        // keeps the null in place.
        if (!Guilds.bRestNotAttending)
        {
            GuildData?[] guilds = [Guilds.myGuildData, Guilds.enemyGuildData];
            foreach (var (slot, guild) in guilds.Index())
                if (guild != null)
                {
                    m_gudWarPoint[slot].Text = WarView.Number(guild.gudWarP);
                    m_gudWarGauge[slot].Value = WarView.Gauge(guild.gudWarP);
                }
        }
        m_pGudBuildingStatInfo[0].updateBuildingIcon(state, TeamType.Hero);
        m_pGudBuildingStatInfo[1].updateBuildingIcon(state, TeamType.Monster);
        m_zoneSelectBtn.Face.SetSprite(TextData.FormatText(TextData.CommonBtn, own ? OwnButton : EnemyButton));
        m_zoneSelectBtn.Icon.SetSprite(TextData.FormatText(TextData.CommonIcon, own ? OwnIcon : EnemyIcon));
        // On the enemy's map the button leads back to ours; on ours it calls to attack only during
        // the war and otherwise just names the enemy's map.
        m_zoneSelectBtn.Caption.Text =
            !own ? Texts.GuildBattleText.OurMap
            : state == GuildWarState.War ? Texts.GuildBattleText.AttackNow
            : Texts.GuildBattleText.EnemyMap;
        // Grey in the war, with its lock and its reason under the pointer; a press says why the parties cannot be changed.
        m_setAtkPartyBtn.Face.SetSprite(
            TextData.FormatText(TextData.CommonBtn, state == GuildWarState.War ? GreyButton : AttackPartyButton)
        );
        m_setAtkPartyBtn.SetLocked(AttackPartyLock);
        m_noPartyPart.SetActive(!GuildManager.HasAttackParty && state == GuildWarState.War);
        // Ready shows the panel with its placeholder text, War hides that text and fills the rows,
        // and any other state hides the whole panel.
        m_historyPart.SetActive(state is GuildWarState.Ready or GuildWarState.War);
        m_historyEmptyText.Node.SetActive(state == GuildWarState.Ready);
        m_historyEmptyText.Text = Texts.GuildBattleText.RecordLater;
        if (state == GuildWarState.War)
            RefreshHis();
    }

    void updateBuilding(bool own)
    {
        // The side goes into the sprite name: our standing castle formats with 2 and 0, the
        // enemy's fallen one with 1 and 1.
        var side = own ? 2 : 1;
        var state = Guilds.guildWarSta;
        foreach (var (index, building) in WarView.Buildings.Index())
        {
            var record = Guilds.getGuildWarBuildingData(own, building);
            // A missing record gives false, so a building counts as fallen only when its record
            // says it is inactive.
            var fallen = record is { bActive: false };
            var form =
                building == GudWarBuildType.Castle ? TextData.GuildBattleCastleIcon : TextData.GuildBattlePostIcon;
            m_buildingIcon[index].SetSprite(TextData.FormatText(form, side, fallen ? 1 : 0));
            if (m_brokenEffObjList[index] != null)
                m_brokenEffObjList[index]!.SetActive(fallen);
            // The enemy's buildings are shut until the war begins, and show it before they are pressed.
            m_buildingBtn[index].SetLocked(EnemyShut ? new EntryLock(Texts.GuildPop.EnemyClosed) : null);
            var counted = own || state == GuildWarState.War;
            m_memInfoText[index].Node.SetActive(counted);
            m_memInfoText[index].Text = $"{Guilds.getGuildWarBuildingMemCnt(own, building)}/{WarView.Seats(building)}";
            // The castle at index 0 has no ward; the post at index 1 uses m_postDecals[0].
            if (index > 0)
            {
                var element = Guilds.getGuildWarBuildingElement(own, building);
                var decal = m_postDecals[index - 1];
                if (decal != null)
                {
                    // None and All both fall outside the range, so a ward shows only for an
                    // element strictly between them, and it is tinted only while it shows.
                    decal.SetActive(element is > Element.None and < Element.All);
                    var tint = decal.Get<ParticleColorControl>();
                    if (tint != null && decal.IsActiveSelf)
                        tint.SetColor(Theme.OfElement(element));
                }
            }
        }
        var mine = Guilds.UserGudWarBldIdx;
        m_myPartyIcon.SetActive(own && mine != GudWarBuildType.None);
        if (own && mine != GudWarBuildType.None)
            m_myPartyIcon.LocalPosition =
                m_memInfoText[(int)mine - 1].Node.Parent!.LocalPosition + new Vector3(0, 96, -0.5f);
    }

    /// <summary>Each post's ward under it, and a collapse for every building, waiting for it to fall.</summary>
    void MakeEffects()
    {
        foreach (var (index, anchor) in m_effectAnchors.Index())
        {
            if (index > 0)
                m_postDecals[index - 1] = EffectManager.instance.addUIOneShotEffect(
                    TextData.GuildDecal,
                    anchor,
                    Vector3.Zero
                );
            var collapse = EffectManager.instance.addUIOneShotEffect(
                TextData.GuildCollapse,
                m_buildingIcon[index].Node,
                new(0, 0, -0.5f)
            );
            // Hidden at once; updateBuilding shows it when the building's record turns inactive.
            // The effect may be null and is stored as such, which is why later uses check for it.
            if (collapse != null)
                collapse.SetActive(false);
            m_brokenEffObjList[index] = collapse;
        }
    }

    void RefreshHis()
    {
        var log = Guilds.guildBattleHisList;
        for (var i = 0; i < log.Count; i++)
        {
            // Rows are added only when the log outgrows them; row i keeps serving entry i and is
            // refilled on each refresh, and the loop after this one hides those beyond the log's
            // end.
            if (m_hisItemList.Count <= i)
                m_hisItemList.Add(GuildBattleHisTextItem.Make(m_hisScrollList.Content));
            var row = m_hisItemList[i];
            row.Node.SetActive(true);
            // HistoryHeight is four rows, so in units of Height the first centre is 2 - 0.5 = 1.5,
            // then 0.5, -0.5 and -1.5; a fifth entry, at -2.5, is reached by scrolling.
            row.Node.LocalPosition = new(0, HistoryHeight / 2 - GuildBattleHisTextItem.Height * (i + 0.5f), 0);
            row.setHisData(log[i]);
        }
        for (var i = log.Count; i < m_hisItemList.Count; i++)
            m_hisItemList[i].Node.SetActive(false);
        m_hisScrollList.ContentLength = GuildBattleHisTextItem.Height * log.Count;
    }

    /// <summary>
    /// The time field is passed by reference so that StepCountdown can keep its progress between
    /// calls; reciveWarInfo is handed over to take the server's reply.
    /// </summary>
    protected override void OnUpdate() => WarView.StepCountdown(ref m_nTimeUpdate, m_timeInfo, reciveWarInfo);

    void reciveWarInfo(Reply reply)
    {
        // Stored in the manager before the check, so the new war data is kept even when the screen
        // is not there to redraw.
        Guilds.updateGuildWarData(reply);
        if (this == null)
            return;
        refreshValue();
        if (m_pLeaderMsgUI != null)
            m_pLeaderMsgUI.Renew();
    }

    void TouchZoneSelectBtn()
    {
        ScreenFade.StartAlphaFade(Color.Black, true, FadeSeconds);
        // The side lives in the guild manager, not here, so the building screen opened next reads
        // the same value in its BringIn.
        Guilds.isMyTown = !Guilds.isMyTown;
        refreshValue();
    }

    /// <summary>The attack parties are set before a war and kept through it.</summary>
    static EntryLock? AttackPartyLock =>
        Guilds.guildWarSta == GuildWarState.War ? new(Texts.GuildPop.AttackPartyInWar) : null;

    public bool AttackPartyShut => m_setAtkPartyBtn.IsLocked;

    static void TouchSetAtkPartyBtn()
    {
        // Worked out afresh at the press, since the lock on the button dates from the last
        // refresh.
        if (!EntryLock.Passes(AttackPartyLock))
            return;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.SetGuildAtkPartyUI);
    }

    /// <summary>The enemy's side is shown outside the war: its buildings cannot be opened.</summary>
    static bool EnemyShut => !Guilds.isMyTown && Guilds.guildWarSta != GuildWarState.War;

    public bool IsShut(GudWarBuildType building) => m_buildingBtn[(int)building - 1].IsLocked;

    void TouchBuildClickDel(GudWarBuildType building)
    {
        // Captured for the reply: the player may switch sides before it arrives, and the defenders
        // must be stored under the side that was asked for.
        var own = Guilds.isMyTown;
        if (EnemyShut)
        {
            PopUpManager.instance.addTimePopDialog(Texts.GuildPop.EnemyClosed);
            return;
        }
        m_requestBudType = building;
        NetManager.instance.GetGudWarBidInfos(building, own, reply => reciveBuilding(own, reply));
    }

    void reciveBuilding(bool own, Reply reply)
    {
        // The update comes first because the record looked up below is what the building screen
        // shows. Without a record, a timed message appears in place of that screen.
        Guilds.updateGudwarDefList(own, m_requestBudType, reply);
        if (this == null)
            return;
        if (Guilds.getGuildWarBuildingData(own, m_requestBudType) is { } record)
            UIManager.instance.addLinkUIMenu(new GuildWarBidInfoArgs(record));
        else
            PopUpManager.instance.addTimePopDialog($"{m_requestBudType} Data Null");
    }

    public override void Save_UI() => Save(new UISaveForm(Node.IsActiveSelf, uiInfoType, 0, null));

    /// <summary>Back from a battle, the bonuses it earned are shown.</summary>
    public override void Load_UI() => Guilds.checkBonusPopUp();

    public override void backPopUp()
    {
        // The backdrop is set on UIManager, not on this screen, so a mirrored scale left by the
        // enemy's side has to be undone on leaving.
        UIManager.instance.setUIBackScale(Vector3.One);
        UIManager.instance.setUIBack(UIBGType.None);
        foreach (var emblem in m_emblems)
            emblem.Release();
    }

    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(() =>
        {
            Guilds.isMyTown = true;
            UIManager.instance.Replace(UI_InfoType.UI_GuildWarUI);
        });
}
