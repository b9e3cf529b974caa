/*
 * Runs the guild raid panel from server replies. init makes sure the guild data is there, then
 * updateUserGuildData asks for the raid state, and BosRaidDel stores the reply in GuildManager
 * before set_Data and set_History draw from it. Refreshing and calling the members go through init
 * again, while giving up a boss sends the same raid request with a boss index and returns to
 * BosRaidDel. The boss model loads asynchronously and is tied to m_UnitAssetName, and OnUpdate
 * redraws the countdown between replies.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.Raid;

/// <summary>
/// Today's boss: its health as the whole guild has worn it down, who has fought, how long the raid state lasts, the
/// raid's log, and the doors to the fight, the rewards, giving up a rare boss and calling the members.
/// </summary>
public sealed partial class GuildRaidMainUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildRaidMainUI";

    const float m_nTimeUpdate = 1.0f;
    /// <summary>
    /// Seconds in a day, the span that fills the time bar.
    /// </summary>
    const float OneDayTime = 24 * 60 * 60;

    /// <summary>Saturday's boss is a larger creature, shown smaller to fit.</summary>
    const float ModelScale = 90;
    /// <summary>
    /// 90 * 48 / 55 gives about 78.5.
    /// </summary>
    const float SaturdayScale = ModelScale * 48 / 55;

    /// <summary>
    /// Null unless the raid is under way, so code reading it needs a fallback.
    /// </summary>
    GuildBossRaidStateTableData? BossTableData;
    /// <summary>
    /// Seconds until the next redraw of the countdown; it starts at 0, so the first update draws at
    /// once.
    /// </summary>
    float m_timer;
    Node? m_UnitObj;
    /// <summary>
    /// Name of the asset requested or held, empty when there is none. It is set before the load
    /// starts, so UnitLoadComDel can tell a current result from an outdated one.
    /// </summary>
    string m_UnitAssetName = "";
    readonly AssetHold m_emblem = new();
    readonly List<GuildBossRaidHisListItem> m_rows = [];
    /// <summary>
    /// init runs again on each refresh; this keeps the handlers from being attached more than once.
    /// </summary>
    bool m_buttonsBound;

    static GuildManager Guilds => GuildManager.instance;

    public static GuildRaidMainUI Make() => Resources.Instantiate<GuildRaidMainUI>(Path);

    public override void init()
    {
        m_bInit = true;
        if (!m_buttonsBound)
        {
            m_buttonsBound = true;
            m_HelpBtn.Does(TouchHelp);
            m_RefreshBtn.Does(TouchRefreshBtn);
            m_RewordBtn.Does(TouchRewordBtn);
            m_GiveUpBtn.Does(TouchGiveUpBtn);
            m_EnterBtn.Does(TouchEnterBtn);
            m_AlarmBtn.Does(TouchAlarmBtn);
        }
        m_EmptyText.Text = Texts.GuildBossRaidUI.NoLog;
        m_RestWeekText.Text = Texts.GuildBossRaidUI.NoRaidOn(
            TextData.WeekFullUI[(int)TimeManager.instance.Now.DayOfWeek]
        );
        m_LogTitle.Text = Texts.GuildBattleText.Record;
        // With guild data already held, the first request is skipped and the next step is called
        // directly, with null standing for "no reply to store".
        if (Guilds.myGuildData != null)
            updateUserGuildData(null);
        else
            NetManager.instance.GetGudInfos(updateUserGuildData);
    }

    void updateUserGuildData(Reply? reply)
    {
        if (reply != null)
            Guilds.updateUserGuildData(reply);
        if (Guilds.myGuildData is { } guild)
            GuildEmblem.Show(m_emblem, m_EmblemImg, guild.emblem);
        // Index 0 only asks for the state; GiveUpDel passes the current boss's index through the
        // same request.
        NetManager.instance.Send_GetGudBosRaid(0, BosRaidDel);
    }

    /// <summary>
    /// GuildManager takes in all three portions of the reply first, because set_Data and
    /// set_History read from it and not from the reply.
    /// </summary>
    void BosRaidDel(Reply reply)
    {
        Guilds.update_RaidData(reply);
        Guilds.updateUserGuildData(reply);
        Guilds.updateGuildBossRaidHisData(reply);
        set_Data();
        set_History();
        UIManager.instance.UpdatePlayerInfo();
    }

    /// <summary>Fills the boss's side from the raid state as last reported.</summary>
    public void set_Data()
    {
        var state = Guilds.m_RaidState;
        var killed = Guilds.BossMonKill;
        var raiding = state == GuildRaidState.Raid;
        BossTableData = raiding ? Guilds.CurrentBoss : null;
        var rare = BossTableData?.flag == 1;
        var hp = BossTableData?.MaxHP ?? 0;
        // Capped at the boss's health, so 1,200 damage on a boss of 1,000 reads 1,000 / 1,000.
        var damage = BossTableData == null ? 0 : Math.Min(Guilds.m_nAccDamage, hp);
        // A refresh with the same boss keeps its model, since only a different asset name starts a
        // load. A boss already beaten is not loaded at all.
        if (BossTableData is { } boss && !killed && m_UnitAssetName != $"{boss.assetID}")
        {
            // Must come before the new name is assigned, because UnitRelease gives back the asset
            // named in m_UnitAssetName and then empties it.
            UnitRelease();
            m_UnitAssetName = $"{boss.assetID}";
            AssetManager.instance.LoadUnit(m_UnitAssetName, UnitLoadComDel);
        }

        m_BossName.Text = BossTableData is { } shown ? BossName(shown) : $"{Texts.StageUI.Foes} : {Texts.Gloval.None}";
        m_GiveUpBtn.Node.SetActive(rare && !killed && raiding);
        m_GiveUpBtn.SetLocked(GiveUpLock);
        m_RareMark.SetActive(rare && !killed);
        m_PartiText.Node.SetActive(raiding);
        m_PartiText.Text =
            $"{Texts.GuildBossRaidUI.Participants} : {Guilds.m_nPartiGudMem}/{Guilds.myGuildData?.memberCnt ?? 0}";
        // Grouped, as the log beside it writes the same damage.
        m_HpText.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            UtilMain.NumAddComma(damage),
            UtilMain.NumAddComma(hp)
        );
        // The cast prevents integer division, which would give 0 until the bar was full; zero
        // health, as when there is no boss, is handled before dividing. 250 of 1,000 gives 0.25.
        m_HpBar.Value = hp == 0 ? 0 : Math.Clamp((float)damage / hp, 0, 1);
        m_AlarmBtn.Node.SetActive(AlarmBtnActive());
        m_EmblemBack.SetActive(!raiding || killed);
        m_EmblemImg.Node.SetActive(killed);
        m_RestText.Node.SetActive(!raiding);
        m_RestText.Text =
            state == GuildRaidState.Calc ? Texts.GuildBossRaidUI.Settling : Texts.GuildBossRaidUI.NextRaid;
        var raidDay = Guilds.isGuildRaidDay();
        m_RestWeekText.Node.SetActive(!raidDay);
        m_NoBossText.Node.SetActive(!raidDay || killed);
        m_NoBossText.Text = killed ? Texts.GuildBossRaidUI.AllDefeated : Texts.GuildBossRaidUI.NoBoss;
        // A beaten boss's model is only hidden here; it is destroyed by UnitRelease when another
        // boss loads or the panel is released.
        if (m_UnitObj != null)
            m_UnitObj.SetActive(raiding && !killed);
        set_EnterBtn();
        m_StateText.Text = state switch
        {
            GuildRaidState.Rest => Texts.GuildBattleText.Resting,
            GuildRaidState.Calc => Texts.GuildBattleText.Settling,
            GuildRaidState.Raid => Texts.GuildBossRaidUI.UnderWay,
            _ => "",
        };
        // Draws the new state's end time now instead of waiting for the next tick.
        ShowTime();
    }

    /// <summary>"Lv.32 Emberjaw": the boss's level and name.</summary>
    // Mended: the step stood here as the boss's level, so the battle's bar named the same boss with another level.
    public static string BossName(GuildBossRaidStateTableData boss) =>
        $"{GuildEmblem.Level(boss.MonLv)} {boss.tableData.name}";

    /// <summary>Shut, and saying why under the pointer, outside the raid and once the day's last boss has fallen.</summary>
    void set_EnterBtn() => m_EnterBtn.SetLocked(EnterLock);

    /// <summary>Why the raid cannot be entered now, in the panel's own words; its press then does nothing.</summary>
    static EntryLock? EnterLock =>
        Guilds.BossMonKill ? new(Texts.GuildBossRaidUI.AllDefeated)
        : Guilds.m_RaidState == GuildRaidState.Calc ? new(Texts.GuildBossRaidUI.Settling)
        : Guilds.m_RaidState != GuildRaidState.Raid ? new(Texts.GuildBossRaidUI.NextRaid)
        : null;

    /// <summary>The master or a deputy may call the members once a step, while the boss stands.</summary>
    public static bool AlarmBtnActive()
    {
        // Without a current boss the step falls back to 0.
        var step = Guilds.CurrentBoss?.MonStep ?? 0;
        // PushList holds one bit per step, set when that step's call has been made. Step 3 tests 1
        // << 3 = 8, so a PushList of 8 hides the button; step 35 tests the same bit, as 35 % 32 =
        // 3. A missing member entry matches neither rank and gives false.
        return Guilds.m_RaidState == GuildRaidState.Raid
            && (Guilds.PushList & 1 << step % 32) == 0
            && !Guilds.BossMonKill
            && Guilds.getGuildMyInfo()?.gudClass is GuildClass.Marster or GuildClass.SubMaster;
    }

    void UnitLoadComDel(string name)
    {
        // The load may finish after the panel is gone or after another boss was requested, and a
        // repeated callback must not build a second model.
        if (this == null || name != m_UnitAssetName || m_UnitObj != null)
            return;
        m_UnitObj = UnitManager.instance.make_GUIUnit(
            name,
            BossTableData?.EvIdx ?? 0,
            Vector3.Zero,
            DefineClass.Rotate180,
            m_UnitTr,
            TextData.GUILayer,
            shadow: false,
            noSkillEffect: true
        );
        // The scale goes on the parent slot, so it has to be set for each boss or the previous
        // boss's size would stay.
        m_UnitTr.LocalScale = Vector3.One * (BossTableData?.Day == DayOfWeek.Saturday ? SaturdayScale : ModelScale);
    }

    /// <summary>
    /// Destroys the model before giving back the asset it was made from. Both fields end up empty,
    /// so a second call does nothing and the next set_Data during a raid loads the boss again.
    /// </summary>
    void UnitRelease()
    {
        if (m_UnitObj != null)
            Destroy(m_UnitObj);
        m_UnitObj = null;
        if (m_UnitAssetName != "")
            AssetManager.instance.ReleaseAsset(m_UnitAssetName);
        m_UnitAssetName = "";
    }

    protected override void OnUpdate()
    {
        if ((m_timer -= Time.Delta) > 0)
            return;
        // Restarts from a full second without carrying over the overshoot, so redraws are at least
        // a second apart.
        m_timer = m_nTimeUpdate;
        ShowTime();
    }

    void ShowTime()
    {
        var left = getGuildRaidStateEndTime();
        m_EndTimeText.Text = TimeSpanText(left);
        // Six hours left give 0.25. Anything over a day keeps the bar full while the text goes on
        // counting, as in 30:00:00.
        m_TimeBar.Value = Math.Clamp((float)(left.TotalSeconds / OneDayTime), 0, 1);
    }

    /// <summary>Hours, minutes and seconds; the hours may pass 24.</summary>
    public static string TimeSpanText(TimeSpan left) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            (int)left.TotalHours,
            left.Minutes,
            left.Seconds
        );

    /// <summary>
    /// Never negative: once the end has passed it stays at zero until a reply brings a new end
    /// time.
    /// </summary>
    public static TimeSpan getGuildRaidStateEndTime()
    {
        var now = TimeManager.instance.Now;
        return Guilds.m_RaidEndTime > now ? Guilds.m_RaidEndTime - now : TimeSpan.Zero;
    }

    void set_History()
    {
        var log = Guilds.guildRaidHisList;
        m_EmptyText.Node.SetActive(log.Count == 0);
        m_Scroll.init(log.Count, makeHisListItem, set_HisListItem);
    }

    /// <summary>
    /// The pool only grows; a shorter log leaves its spare rows for later use.
    /// </summary>
    void makeHisListItem(int count)
    {
        while (m_rows.Count < count)
            m_rows.Add(GuildBossRaidHisListItem.Make(m_Scroll.Content));
    }

    /// <summary>
    /// row is the slot in the pool and index the log entry it shows now, so one row serves
    /// different entries as the list scrolls. A row past the end of the log is hidden and keeps its
    /// old content.
    /// </summary>
    void set_HisListItem(int row, int index)
    {
        var item = m_rows[row];
        var log = Guilds.guildRaidHisList;
        item.Node.SetActive(index < log.Count);
        if (index >= log.Count)
            return;
        item.Node.Name = $"Log{index}";
        item.set_Data(log[index]);
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }

    static void TouchHelp() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = Texts.GuildBossRaidUI.HelpTitle,
                subtext = ResourceManager.instance.LoadLocalText(Main.Instance.Language, "GuildBossRaidRule"),
            }
        );

    void TouchRefreshBtn() => init();

    static void TouchRewordBtn()
    {
        if (Guilds.m_RaidState == GuildRaidState.Raid)
            PopUpManager.instance.addPopDialog(PopUpUI.GudBossRaidRewordPop, new PopupData());
    }

    /// <summary>Only the guild master and the deputies give up a boss.</summary>
    static EntryLock? GiveUpLock =>
        Guilds.getGuildMyInfo()?.gudClass is GuildClass.Marster or GuildClass.SubMaster
            ? null
            : new(Texts.GuildBossRaidUI.GiveUpNoRight, Alert: true);

    /// <summary>
    /// The right is evaluated again at the press, not taken from the last set_Data, and the request
    /// goes out only after the player confirms.
    /// </summary>
    void TouchGiveUpBtn()
    {
        if (EntryLock.Passes(GiveUpLock))
            PopUpManager.instance.Ask(
                $"{Texts.GuildBossRaidUI.GiveUpAsk}\n\n{Texts.GuildBossRaidUI.GiveUpNote}",
                GiveUpDel
            );
    }

    /// <summary>
    /// Reads the boss index when the player confirms, not when the question was opened.
    /// </summary>
    void GiveUpDel() => NetManager.instance.Send_GetGudBosRaid(Guilds.m_nRaidIdx, BosRaidDel);

    static void TouchEnterBtn()
    {
        if (EnterLock != null)
            return;
        // The dungeon is stored before the entry screen opens, the same order RaidInfoEnter's
        // Sample follows.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.GuildRaid, Guilds.m_nRaidIdx, bDropPos: false);
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.Replace(UI_InfoType.RaidInfoEnterUI);
    }

    void TouchAlarmBtn() => PopUpManager.instance.Ask(Texts.GuildBossRaidUI.AlertAsk, AlarmPopDel);

    void AlarmPopDel() => NetManager.instance.Send_GudBosRaidGudPush(Guilds.m_nRaidIdx, PushDel);

    /// <summary>
    /// Runs the whole query again, so that set_Data decides anew whether the alarm button still
    /// shows.
    /// </summary>
    void PushDel(Reply reply)
    {
        init();
        PopUpManager.instance.addAlertPopDialog(Texts.GuildBossRaidUI.AlertSent);
    }

    /// <summary>
    /// Also runs from OnDestroy, so each step has to bear being repeated.
    /// </summary>
    public override void Release()
    {
        UnitRelease();
        m_emblem.Release();
        foreach (var row in m_rows)
            row.Release();
    }

    protected override void OnDestroy() => Release();
}
