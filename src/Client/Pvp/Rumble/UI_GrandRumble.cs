/*
 * Runs the rumble's home screen from the season data held by RumbleManager.player, which may be
 * null, in which case the parts that need it are skipped. The first BringIn calls Prepare to wire
 * buttons and choose between the play and break views; each BringIn then lays the season lock and
 * redraws the standing, timers and challenges. OnUpdate repeats only the timers and the lock.
 * Buttons either open another screen or send a request whose reply handler stores the answer in
 * RumbleManager before anything is drawn from it.
 */
namespace Vantorel.Client.Pvp.Rumble;

/// <summary>The rumble's home: the player's class and points, the featured heroes, the day's challenges and the ways on.</summary>
public sealed partial class UI_GrandRumble : UIBase
{
    const float TimerRedrawSeconds = 10;
    /// <summary>
    /// How far the class panel is lowered when the player has no rank, filling the place of the
    /// hidden rank pill.
    /// </summary>
    const float UnrankedDrop = 82;
    const int SeasonRow = 4;
    const float SeasonPitch = 95;
    const string ButtonForm = "CommonBtn_{0}";
    const int OffFace = 22;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Gains of the latest claim. The list is reused, so Recv_DayRwdRumb clears it before
    /// collecting.
    /// </summary>
    readonly List<ItemData> m_pGetItemList = [];
    UnitIconObj? todayBufUnitIcon;
    List<UnitIconObj>? seasonUnitIcon;
    float TimerTextChk;
    /// <summary>
    /// The class panel's height as laid out, with zero meaning not yet read.
    /// </summary>
    float DefaultClasYpos;

    static RumbleManager Rumble => RumbleManager.instance;

    public override CountedGoods[] Goods => [EnterTkType.RumbleTk, PointType.Rumble];

    public override string? BarTitle => TextData.DungeonType[DungeonType.Rumble];

    [EntryRule]
    static EntryLock? MayEnter() =>
        TableDataManager.Instance.DungeonLock(DungeonType.Rumble, UserMain.instance.playerLv);

    public bool EntryShown => m_RumbleEnterUI.Node.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
            Prepare();
        // Runs after Prepare and on every showing, since the season may have ended while another
        // screen was up. m_SeasonLock starts null, so an open season changes nothing on the
        // button.
        ShowSeasonLock();
        set_userRumbleData();
        // An entry panel left open is filled again, so that it does not keep the values from
        // before the screen was left.
        if (EntryShown)
            m_RumbleEnterUI.SetData();
    }

    void Prepare()
    {
        m_RumbleEnterUI.Init();
        m_RumbleEnterUI.Node.SetActive(false);
        // Without player data the screen is prepared as if the season were in play, so the
        // challenge view is the one shown.
        var state = RumbleManager.player?.RumbSta ?? RumStaEnum.Play;
        var playing = state == RumStaEnum.Play;
        MissionObject.SetActive(playing);
        BreakTimeObject.SetActive(!playing);
        foreach (var deco in DecoSprite)
            deco.Color = playing ? Color.White : Grey;
        if (!playing)
            m_EnterBtn.uiBtn.Face.SetSprite(TextData.FormatText(ButtonForm, OffFace));
        // The default date is never displayed: with no player the state falls back to Play, which
        // has no rest texts.
        var end = RumbleManager.player?.RumbEndTm ?? default;
        (string Title, string Info)? rest = state switch
        {
            RumStaEnum.Liquidation => (Texts.Rumble.SettlingEndsIn, Texts.Rumble.SettlingInfo),
            RumStaEnum.Phase => (Texts.Rumble.RestEndsIn, Texts.Rumble.RestInfo),
            _ => null,
        };
        // The pattern matches only when rest holds a value, so in Play both break texts are left
        // untouched.
        if (rest is var (title, info))
        {
            BreakTimeText.Text = $"{title} : {TimeManager.instance.getCountDownText(end)}";
            BreakimeInfoText.Text = info;
        }

        (string Caption, Action Touch)[] buttons =
        [
            (Texts.Rumble.Party, Touch_SetParty),
            (Texts.ShopUI.RumbleShop, Touch_RumbleShop),
            (Texts.ArenaUI.Ranking, Touch_Ranking),
            (Texts.ArenaUI.RewardList, Touch_RewardInfo),
            (Texts.ArenaUI.History, Touch_BattleLog),
        ];
        // Captions and actions are paired with the buttons by position, and Zip stops at the
        // shorter side. A new row here therefore needs a sixth button in Layout. The tutorial hook
        // below relies on the party button staying first.
        foreach (var (button, (caption, touch)) in UIBtnLst.Zip(buttons))
            button.set_Btn(caption, touch);
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.ARENA_SETDEF_BTN, UIBtnLst[0].uiBtn);
        m_EnterBtn.set_Btn(Texts.ArenaUI.Fight, ShowEntry);
        m_helpBtn.set_Btn(Touch_Rule);
        m_todayTitle.Text = Texts.Rumble.TodayHero;
        m_seasonTitle.Text = Texts.Rumble.SeasonHeroes;
        m_rumbleQuestTitleCode.Text = Texts.Rumble.DailyChallenges;
        for (var i = 0; i < m_rumbleRewardBtn.Length; i++)
        {
            // The copy is needed because a for loop has one variable shared by all its lambdas;
            // capturing i itself would make every button act on the slot past the last.
            var slot = i;
            m_rumbleRewardBtn[i].set_Btn(Texts.EventText.Claim, () => Touch_RumbleTodayEnterCntRwd(slot));
            m_rumbleRewardIconBtn[i].set_Btn(() => Touch_RumbleTodayRwdPop(slot));
        }
        Rumble.checkRumbleSeasonChk();
        m_bInit = true;
        set_bufMonUI();
        // The opening tutorial is started only when no pop-up is up.
        if (PopUpManager.instance.get_PopNum() == 0)
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_RUMBLE_ENTER);
    }

    /// <summary>
    /// Builds the hero icons, each set once, with the null fields serving as the marker that it is
    /// still to be made. Later calls leave existing icons alone, so they do not pick up a changed
    /// hero.
    /// </summary>
    void set_bufMonUI()
    {
        if (RumbleManager.player is not { } player)
            return;
        if (todayBufUnitIcon == null)
        {
            todayBufUnitIcon = UIManager.instance.MakeUnitIconObj(m_tadayUnitIconTr, new(0, 20, 0));
            todayBufUnitIcon.set_UnitData(player.TodayMonIdx, true, TouchUnitIconDel);
            todayBufUnitIcon.Node.Name = "TodayHero";
            m_todayBuffInfo.Text = Texts.Rumble.FeaturedBoost(Rumble.getDefineVal(RblInfoIdx.TodayMonBufVal));
            m_todayPointInfo.Text = $"{Texts.Rumble.ExtraPoints} +{Rumble.getDefineVal(RblInfoIdx.TodayMonScr)}";
        }
        if (seasonUnitIcon is null)
        {
            seasonUnitIcon = [];
            // A zero id is an empty place and is skipped. Positions come from the number of icons
            // already made, so skipped ids leave no hole in the grid.
            foreach (var id in player.SeasonMonLst.Where(id => id != 0))
            {
                // Places icons four to a row. For n = 5, the column is 5 % 4 = 1 and the row 5 / 4
                // = 1 in whole numbers, which gives x = 95 and y = -95.
                var n = seasonUnitIcon.Count;
                var icon = UIManager.instance.MakeUnitIconObj(
                    m_seasonUnitIconTr,
                    new(n % SeasonRow * SeasonPitch, -(n / SeasonRow) * SeasonPitch, 0)
                );
                icon.set_UnitData(id, true, TouchUnitIconDel);
                icon.set_Mask(id == player.TodayMonIdx);
                icon.Node.Name = $"SeasonHero{n + 1}";
                seasonUnitIcon.Add(icon);
            }
            m_seasonBuffInfo.Text = Texts.Rumble.FeaturedBoost(Rumble.getDefineVal(RblInfoIdx.SeasonMonBufVal));
            m_seasonPointInfo.Text = $"{Texts.Rumble.ExtraPoints} +{Rumble.getDefineVal(RblInfoIdx.SeasonScr)}";
        }
    }

    /// <summary>
    /// Redraws everything that depends on the player's season data, including the timers and
    /// challenges. It can be called repeatedly, as BringIn and refreshValue do, and does nothing
    /// while there is no player.
    /// </summary>
    public void set_userRumbleData()
    {
        if (RumbleManager.player is not { } player)
            return;
        // A rank number of zero means unranked.
        var ranked = player.RumbRkNum != 0;
        m_TopRankerInfoObj.SetActive(ranked);
        var panel = Text_RumbleClass.Node.Parent!;
        // The height is read before the panel is first moved. Each call then sets the position
        // from this base, so repeated calls while unranked do not push the panel further down.
        if (DefaultClasYpos == 0)
            DefaultClasYpos = panel.LocalPosition.Y;
        var at = panel.LocalPosition;
        panel.LocalPosition = at with { Y = ranked ? DefaultClasYpos : DefaultClasYpos - UnrankedDrop };
        m_TopRankerRankNum.Text = $"{player.RumbRkNum}";
        Text_RumbleClass.Text = player.get_ClsName();
        if (player.RumbCls is { } rumbleClass)
            rumbleClass.set_Sprite(Img_ClassMark);
        // Outside play the class mark and name are hidden together, since both sit in this panel.
        panel.SetActive(player.RumbSta == RumStaEnum.Play);
        set_TimerLeft();
        Text_NowScore.Text = $"{Texts.Rumble.PointsLabel}: {player.RumbP}";
        set_TodayRwdBtnActive();
    }

    /// <summary>
    /// Two different ends are shown: the season's, blank outside play, and RumbEndTm beside the
    /// daily challenges. Prepare uses the latter for the break countdown too.
    /// </summary>
    public void set_TimerLeft()
    {
        if (RumbleManager.player is not { } player)
            return;
        Text_TimeLeft.Text =
            player.RumbSta == RumStaEnum.Play
                ? $"{Texts.Time.TimeLeft} {TimeManager.instance.getCountDownText(player.RumbSsnEndTm)}"
                : "";
        m_rumbleQuestTime.Text = TimeManager.instance.getCountDownText(player.RumbEndTm);
    }

    /// <summary>Claims are made in order: a challenge waits for the one before it.</summary>
    public void set_TodayRwdBtnActive()
    {
        var player = RumbleManager.player;
        // Both numbers are battle counts, not numbers of challenges: claimed is compared with the
        // ChalCnt of a challenge to tell whether its reward was taken. A missing player counts as
        // zero for both.
        var (entered, claimed) = (player?.RumbMissionCnt ?? 0, player?.RwdRumbMissionCnt ?? 0);
        var challenges = Rumble.TableRblChallenges;
        for (var i = 0; i < m_rumbleRewardBtn.Length; i++)
        {
            // With fewer table rows than wells, the spare wells are hidden, and the skip keeps the
            // index below within the table.
            var exists = i < challenges.Count;
            m_questEndCntText[i].Node.Parent!.SetActive(exists);
            if (!exists)
                continue;
            var challenge = challenges[i];
            m_questEndCntText[i].Text = Texts.Rumble.BattlesCount(challenge.ChalCnt);
            var done = challenge.get_RwdGetFlg();
            m_rumbleRewardBtn[i].Node.SetActive(challenge.get_ClearFlg());
            m_rumbleQuestStaText[i].Text = done ? Texts.Gloval.Completed : Texts.EventText.Claim;
            // Say the challenges need 5, 10 and 15 battles and the player has 12 entered and 0
            // claimed. The second is reached, but it waits because 0 < 5; once claimed is 5 it no
            // longer does.
            var waiting = i > 0 && claimed < challenges[i - 1].ChalCnt;
            DailySteps.ShowClaim(
                m_rumbleRewardBtn[i],
                m_rumbleRewardIconBtn[i],
                challenge.ChalCnt,
                challenge.get_ClearFlg(),
                done,
                waiting
            );
            m_rumbleRewardIconBtn[i].uiBtn.Icon.SetSprite(DailySteps.Chest(i, done));
        }
        // The last row supplies the total, which takes the table to be in rising order; an empty
        // table gives a total of 0.
        m_rumbleQuestCnt.Text = $"{entered} / {(challenges.Count > 0 ? challenges[^1].ChalCnt : 0)}";
        m_rumbleQuestProgressBar.Value = DailySteps.Progress(entered, [.. challenges.Select(each => each.ChalCnt)]);
    }

    /// <summary>
    /// Checks the order and both flags again before sending. The request carries no slot, so these
    /// checks are what tie it to the pressed button: the challenge before it is claimed, and this
    /// one is reached and unclaimed.
    /// </summary>
    void Touch_RumbleTodayEnterCntRwd(int slot)
    {
        var challenges = Rumble.TableRblChallenges;
        if (slot >= challenges.Count || (slot > 0 && !challenges[slot - 1].get_RwdGetFlg()))
            return;
        if (!challenges[slot].get_ClearFlg() || challenges[slot].get_RwdGetFlg())
            return;
        NetManager.instance.Send_DayRwdRumb(Recv_DayRwdRumb);
    }

    void Recv_DayRwdRumb(Reply reply)
    {
        m_pGetItemList.Clear();
        foreach (var gain in reply.Changes)
            GetItemDataDel(gain);
        // The season data must be updated before the buttons are redrawn, as their flags are read
        // from RumbleManager.player.
        Rumble.updateUserRumbleData(reply);
        UIManager.instance.make_GetItemPopup(m_pGetItemList);
        set_TodayRwdBtnActive();
    }

    /// <summary>
    /// Keeps only real gains; a change of zero or below, such as something spent, stays out of the
    /// popup.
    /// </summary>
    void GetItemDataDel(ItemData item)
    {
        if (item.itemCount > 0)
            m_pGetItemList.Add(item);
    }

    /// <summary>
    /// Shows what a challenge pays, whether or not it has been reached, until its reward is
    /// claimed.
    /// </summary>
    void Touch_RumbleTodayRwdPop(int slot)
    {
        var challenges = Rumble.TableRblChallenges;
        if (slot >= challenges.Count || challenges[slot].get_RwdGetFlg())
            return;
        var challenge = challenges[slot];
        PopUpManager.instance.addPopDialog(
            PopUpUI.StarRewardPop,
            new StarRewardArgs(
                $"{Texts.Rumble.DailyChallenges}\n{Texts.Rumble.BattlesCount(challenge.ChalCnt)}",
                challenge.RwdItem
            )
        );
    }

    /// <summary>
    /// Opens the hero's page in the character book. The id list is shared through GameData, so it
    /// is emptied first. A season hero brings all the season's heroes along in the list, while
    /// today's hero leaves it empty even if it is also a season hero.
    /// </summary>
    void TouchUnitIconDel(UnitIconObj icon)
    {
        GameData.m_aUnitIDList.Clear();
        if (icon != todayBufUnitIcon && seasonUnitIcon is not null)
            GameData.m_aUnitIDList.AddRange(seasonUnitIcon.Select(season => season.unitTableID));
        GameData.SelectedUnitTableID = icon.unitTableID;
        UIManager.instance.Replace(UI_InfoType.CharacterBook);
        UIManager.instance.set_UIBaseData(
            UI_Type.MenuUI,
            UI_InfoType.CharacterBook,
            new CharacterBookArgs(UI_InfoType.UI_GrandRumble)
        );
    }

    static void Touch_SetParty() => UIManager.instance.Replace(UI_InfoType.SetRumblePartyUI);

    static void Touch_RumbleShop() => UIManager.instance.Open_ShopUI(PointType.Rumble);

    static void Touch_Ranking() => NetManager.instance.Send_RumbRank(Recv_RumbRank);

    /// <summary>
    /// The ranking is stored first because the menu's arguments are made from the stored list.
    /// </summary>
    static void Recv_RumbRank(JsonMap reply)
    {
        Rumble.set_RumbRank(reply);
        UIManager.instance.addUIMenu(new PvpRankingArgs(Rumble.RumbRankLst));
    }

    static void Touch_RewardInfo() => PopUpManager.instance.addPopDialog(PopUpUI.RumbleRewardPop);

    static void Touch_BattleLog() => NetManager.instance.Send_GetRumbHis(Recv_GetRumbleHis);

    static void Recv_GetRumbleHis(JsonMap reply)
    {
        Rumble.Recv_GetRumbHis(reply.OptionalList(JsonKey.RumbleHisLst));
        PopUpManager.instance.addPopDialog(PopUpUI.RumbHisPop);
    }

    static void Touch_Rule() => PopUpManager.instance.addPopDialog(PopUpUI.RumbleRulePop);

    /// <summary>The lock the way in wears now, kept so that it is laid only when it changes.</summary>
    EntryLock? m_SeasonLock;

    /// <summary>
    /// Once the season's end has passed no run starts. The way in then wears its lock with the screen's own words for the
    /// pause, rather than stand lit and take a press that does nothing; before that end, in the rest between seasons
    /// too, the entry panel still opens.
    /// </summary>
    static EntryLock? SeasonLock() =>
        RumbleManager.player is { } player && player.get_BreakTime()
            ? new(player.RumbSta == RumStaEnum.Phase ? Texts.Rumble.RestInfo : Texts.Rumble.SettlingInfo)
            : null;

    /// <summary>The season can end while the screen stands, so the lock follows the clock as the timers do.</summary>
    void ShowSeasonLock()
    {
        // Worked out anew from the player's data each time, and the button is touched only if the
        // result differs from the lock it wears.
        var shut = SeasonLock();
        if (shut == m_SeasonLock)
            return;
        m_SeasonLock = shut;
        m_EnterBtn.uiBtn.SetLocked(shut);
    }

    /// <summary>Once the season is over, no run starts.</summary>
    void ShowEntry()
    {
        // Asks for the lock afresh instead of using m_SeasonLock, which OnUpdate renews only about
        // every ten seconds, so a press just after the season's end is still refused.
        if (RumbleManager.player is null || !EntryLock.Passes(SeasonLock()))
            return;
        m_RumbleEnterUI.Node.SetActive(true);
        m_RumbleEnterUI.SetData();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        set_userRumbleData();
    }

    protected override void OnUpdate()
    {
        // Adds up frame time and redraws once the sum passes ten seconds. Resetting to zero drops
        // the excess, so the interval is slightly over ten seconds, which is enough for the texts
        // but not for exact timing.
        TimerTextChk += Time.Delta;
        if (TimerTextChk <= TimerRedrawSeconds)
            return;
        TimerTextChk = 0;
        set_TimerLeft();
        ShowSeasonLock();
    }

    /// <summary>An open entry panel closes first.</summary>
    public override bool Check_BackKeyEvent()
    {
        if (!EntryShown)
            return true;
        m_RumbleEnterUI.Node.SetActive(false);
        return false;
    }

    /// <summary>
    /// The hero icons are made at run time by set_bufMonUI, not by Layout, so they are destroyed
    /// here one by one. Either field may still be null if no player data was there to build them
    /// from.
    /// </summary>
    public override void backPopUp()
    {
        m_RumbleEnterUI.Release();
        if (todayBufUnitIcon != null)
            Destroy(todayBufUnitIcon.Node);
        foreach (var icon in seasonUnitIcon ?? [])
            Destroy(icon.Node);
    }

    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, 0, null));

    /// <summary>A season in play with the first challenge reached.</summary>
    [Sample]
    static void Sample()
    {
        // The data is stored before the screen opens, because Prepare reads the season's state on
        // the first showing. Both ends are set from the current time so the countdowns have time
        // left, and the seven heroes fill one row of four and one of three.
        var now = TimeManager.instance.Now;
        RumbleManager.instance.updateUserRumbleData(
            (JsonMap)
                Json.Parse(
                    $"{{\"RumbleData\":{{\"RumbSta\":1,\"RumbP\":240,\"RumbMissionCnt\":7,\"TodayMonIdx\":5,\"SeasonMonLst\":[1,4,7,10,13,16,19],\"RumbSsnEndTm\":\"{now.AddDays(3):yyyy-MM-dd HH:mm:ss}\",\"RumbEndTm\":\"{now.AddHours(5):yyyy-MM-dd HH:mm:ss}\"}}}}"
                )!
        );
        UIManager.instance.Replace(UI_InfoType.UI_GrandRumble);
    }
}
