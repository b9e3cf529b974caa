namespace Vantorel.Client.Pvp.Arena;

/// <summary>The arena's home: the player's class and season, the opponents on offer and the ways to the rest.</summary>
public sealed partial class UI_Arena : UIBase
{
    public override string? BarTitle => TextData.DungeonType[DungeonType.Rank];

    const float RefreshRedrawSeconds = 1;
    const string RefreshDue = "00:00";

    readonly List<ArenaUserListItem> battleUserLst = [];
    float UpdateTimer;

    static ArenaManager Arena => ArenaManager.instance;

    public override CountedGoods[] Goods => [EnterTkType.ArnTk, PointType.ArenaCoin];

    [EntryRule]
    static EntryLock? MayEnter() => TableDataManager.Instance.DungeonLock(DungeonType.Rank, UserMain.instance.playerLv);

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            Prepare();
        }
        ArenaInfo.SetActive(false);
        if (Arena.flag_NetRecv)
            Recv_GetArn(null);
        else
            NetManager.instance.Send_GetArn(Recv_GetArn);
    }

    void Prepare()
    {
        Text_Title.Text = Texts.ArenaUI.Title;
        (string Caption, Action Touch)[] buttons =
        [
            (Texts.ArenaUI.Rules, Touch_Rule),
            (Texts.ArenaUI.History, Touch_BattleLog),
            (Texts.ArenaUI.RewardList, Touch_RewardInfo),
            (Texts.ArenaUI.Ranking, Touch_Ranking),
        ];
        foreach (var (button, (caption, touch)) in UIBtnLst.Zip(buttons))
            button.set_Btn(caption, touch);
        Btn_Refresh.set_Btn(Texts.ArenaUI.Refresh, Touch_Refresh);
        Btn_SetArenaParty.set_Btn(Texts.ArenaUI.Defence, Touch_SetParty);
        Btn_ArenaShop.set_Btn(Texts.ShopUI.ArenaShop, Touch_ArenaShop);
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.ARENA_SETDEF_BTN, Btn_SetArenaParty.uiBtn);
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.ARENA_HELP_BTN, UIBtnLst[0].uiBtn);
        Arena.checkArenaWeekReset();
    }

    /// <summary>Shows the standing that a reply brings, or, given none, the one already held.</summary>
    public void Recv_GetArn(JsonMap? reply)
    {
        ArenaInfo.SetActive(true);
        if (reply is not null)
            Arena.Recv_GetArn(reply);
        if (Arena.IsClosed)
        {
            PopUpManager.instance.addAlertPopDialog(
                $"{Texts.ArenaUI.NoRanking}\n\n{TimeManager.instance.getCountDownText(Arena.ArnOpenTm)}"
            );
            return;
        }

        var opponents = Arena.battleUserLst.Values.ToList();
        for (var i = 0; i < opponents.Count; i++)
        {
            if (battleUserLst.Count < i + 1)
                Make_BattleUserList();
            battleUserLst[i].set_arenaUserData(opponents[i]);
        }
        for (var i = 0; i < battleUserLst.Count; i++)
            battleUserLst[i].Node.SetActive(i < opponents.Count);
        // Opponents are drawn from those near the player's points this week; there may be none yet.
        Text_NoOpponents.Node.SetActive(opponents.Count == 0);
        set_userArenaData();

        var story = StoryManager.instance;
        if (Arena.getClsUpState() != ArenaClsUpState.None)
            story.check_UIOpenTutostart(UIOPENTUTO.Arena_ClsUp);
        else
        {
            if (battleUserLst.Count > 0)
                story.TutoBtnAdd(TUTO_BTN.ARENA_USERLIST_BATTLE_BTN, battleUserLst[0].Btn_BattleStart.uiBtn);
            story.check_UIOpenTutostart(UIOPENTUTO.DungeonUI_Arena);
        }
    }

    public void set_userArenaData()
    {
        if (Arena.myArnClsData is { } arenaClass)
        {
            Img_ClssMark.SetSprite(Arena.getArnGradeSpriteName(arenaClass.Grade));
            Arena.set_TierImg(Img_Tier, arenaClass);
            m_TopRankerInfoObj.SetActive(arenaClass.Grade >= ArenaGrade.Platinum && Arena.ArnRk > 0);
            m_TopRankerRankNum.Text = $"{Arena.ArnRk}";
            Text_Rank.Text = Arena.getArenaGradeText(arenaClass);
        }
        Text_NowScore.Text = Texts.ArenaUI.Points(Arena.ArnP);
        Text_Victory.Text = Texts.ArenaUI.WinsInRow(Arena.ScvWinCnt);
        draw_seasonTimer();
        var (wins, losses) = (Arena.WinCount, Arena.LoseCount);
        Text_WinLostLog.Text = Texts.ArenaUI.Record(wins + losses, wins, losses, WinRate(wins, losses));

        var inSeries = Arena.getClsUpState() != ArenaClsUpState.None;
        RefreshObj.SetActive(!inSeries);
        m_pClsUpInfoObj.Node.SetActive(inSeries);
        if (inSeries)
            m_pClsUpInfoObj.setUI(Texts.ArenaUI.Promotion, Arena.ArnClsUpResults, 0);
        else
            draw_refreshTimer();
    }

    /// <summary>In whole percent; a record without a loss is all won, or nothing without a fight.</summary>
    public static int WinRate(int wins, int losses) =>
        losses > 0 ? (int)(wins * 100.0 / (wins + losses))
        : wins > 0 ? 100
        : 0;

    /// <summary>Counts down to the free refresh, in whole seconds; once it has come the clock stands at zero.</summary>
    public void draw_refreshTimer()
    {
        var seconds = (int)(Arena.RefreshPtn - TimeManager.instance.Now).TotalSeconds;
        Text_BattleLstRefreshTime.Text = RefreshTimeText(seconds);
    }

    public static string RefreshTimeText(int seconds) =>
        seconds < 1 ? RefreshDue : TimeManager.get_BattleTimeText(seconds);

    /// <summary>Counts down to the season's end, and while the week is settled, to the next one's start.</summary>
    void draw_seasonTimer()
    {
        Text_TimeLeftTitle.Text = Arena.AwaitsOpening ? Texts.ArenaUI.NextSeasonIn : Texts.ArenaUI.SeasonEndsIn;
        var left = Arena.SeasonCountdownEnd - TimeManager.instance.Now;
        Text_TimeLeft.Text = TimeManager.TimeLeftString(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }

    /// <summary>
    /// The season's end and the free refresh count down while the screen stays open. When the season ends, and again
    /// when the next one opens, the screen asks for the standing anew rather than stand at zero.
    /// </summary>
    protected override void OnUpdate()
    {
        UpdateTimer += Time.Delta;
        if (UpdateTimer <= RefreshRedrawSeconds)
            return;
        UpdateTimer = 0;
        draw_seasonTimer();
        if (!ArenaInfo.IsActiveSelf)
            return;
        if (Arena.getClsUpState() == ArenaClsUpState.None)
            draw_refreshTimer();
        if (Arena.SeasonCountdownRanOut())
            NetManager.instance.Send_GetArn(Recv_SeasonTurned);
    }

    void Recv_SeasonTurned(JsonMap? reply)
    {
        if (this == null)
            return;
        Recv_GetArn(reply);
        Arena.checkArenaWeekReset();
    }

    void Make_BattleUserList()
    {
        var row = Resources.Instantiate<ArenaUserListItem>(ArenaUserListItem.Path, Trans_UserLst);
        row.Node.LocalPosition = new(0, RowTop - RowPitch * battleUserLst.Count, 0);
        battleUserLst.Add(row);
    }

    void Touch_Rule() => PopUpManager.instance.addPopDialog(PopUpUI.ArenaRulePop);

    void Touch_BattleLog() => NetManager.instance.Send_GetArnHis(Recv_GetArnHis);

    void Recv_GetArnHis(JsonMap reply)
    {
        Arena.Recv_ArenaHisLst(reply.OptionalList(JsonKey.ArenaHisLst));
        PopUpManager.instance.addPopDialog(PopUpUI.ArnHisPop);
    }

    void Touch_RewardInfo() => PopUpManager.instance.addPopDialog(PopUpUI.ArenaRewardPop);

    void Touch_Ranking() => Arena.showArenaRankingUI();

    /// <summary>Free once its time has come; before, for diamonds, after the player says yes.</summary>
    void Touch_Refresh()
    {
        if (Arena.RefreshPtn <= TimeManager.instance.Now)
        {
            refresh_ArnPtnList();
            return;
        }
        if (
            !UserMain.instance.check_havegoods(
                ItemDBType.Money,
                (int)PointType.Dia,
                DefineClass.ARENA_BTLLST_RESET_PRICE
            )
        )
            return;
        PopUpManager.instance.addPopDialog(
            PopUpUI.BuyAskPop,
            new BuyAskArgs(PopupType.Choise, BuyAskPop.ArenaRefresh, 0, 0) { Answered = Result_BuyAskPop }
        );
    }

    void Result_BuyAskPop(PopResult pressed, object? _)
    {
        if (pressed == PopResult.Yes)
            refresh_ArnPtnList();
    }

    void refresh_ArnPtnList() =>
        NetManager.instance.Send_RsArnPtn(Arena.RefreshPtn <= TimeManager.instance.Now ? 0 : 1, Recv_GetArn);

    void Touch_SetParty()
    {
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.UI_ArenaSetParty);
    }

    static void Touch_ArenaShop() => UIManager.instance.Open_ShopUI(PointType.ArenaCoin);

    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, 0, null));

    public override void backPopUp()
    {
        foreach (var row in battleUserLst)
            row.Release();
    }

    /// <summary>
    /// The opponents that the server draws; where it offers nobody, as on a server where nobody else plays, the rivals
    /// of the shared sample, with points about the player's. The screen shows the standing just received, as it does
    /// when opened again soon after, and the next opening asks the server anew.
    /// </summary>
    [Sample]
    static StagedSample Sample()
    {
        void Prepare(Action ready) =>
            NetManager.instance.Send_GetArn(reply =>
            {
                Arena.Recv_GetArn(reply);
                if (Arena.battleUserLst.Count > 0)
                {
                    ready();
                    return;
                }
                PvpSamples.AskRivals(rivals =>
                {
                    foreach (var (index, rival) in rivals.Index())
                    {
                        rival[JsonKey.ArnP] = (long)Math.Max(0, Arena.ArnP + 40 * (2 - index));
                        Arena.get_arenaUser(index + 1).Recv_ArenaPartner(rival);
                    }
                    ready();
                });
            });
        return new(Prepare, () => UIManager.instance.Replace(UI_InfoType.UI_Arena), Arena.initGetArnReciveTime);
    }
}
