namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// After a battle between players: won or lost, and for the arena the points, the streak's bonus, the rewards shown one
/// by one and the promotion series. OK goes back where the player came from, the lobby button to the lobby.
/// </summary>
public sealed partial class Result_UserBattle : UIBase
{
    public enum State
    {
        None,
        ResultEffect,
        GetItem,
        PointEffect,
        ChkArnClsUp,
        End,
    }

    const float HpSlideSeconds = 2;
    const int LongestStreak = 5;
    const float SeriesShift = 140;
    const float WonSeriesRowX = -360;
    const string ConWinCountTextColor = "<color=#ffff00>{0}</color>";
    const string AddPointTextColor = "<color=#ff7000>{0}</color>";
    static readonly Color WIN_COLOR = new(0, 1, 1, 1);
    static readonly Color WonDeco = new(0.3f, 0.556f, 0.713f, 1);
    static readonly Color LostDeco = new(0.462f, 0.164f, 0.164f, 1);

    readonly List<ItemIconObj> m_GetItemIconList = [];
    Vector3 m_ItemIconPos;
    float m_fItemGap = 100;
    State m_State;
    float m_fRunTime,
        m_fEndTime;
    bool m_bEnd,
        m_bWin,
        m_bShowAreanClsUI;
    Node m_ResultImgObj;
    int m_nItemAniCount;

    public State Step => m_State;

    static ArenaManager Arena => ArenaManager.instance;
    static bool IsFriendBattle => GameData.SelectedDungeonData.dungeonType == DungeonType.FriendBattle;

    public override ScreenFrame? Frame => ScreenFrame.Bare;

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        init();
    }

    void init()
    {
        m_OkBtnText.Text = Texts.Gloval.Ok;
        m_GetItemTitleText.Text = Texts.ArenaUI.Rewards;
        m_OkBtn.Click += TouchOkBtn;
        m_lobbyBtn.set_Btn(Texts.Gloval.ToLobby, TouchLobbyBtn);
        if (m_battleInfoBtn != null)
            m_battleInfoBtn.set_Btn(Texts.Gloval.Statistics, TouchBattleInfoBtn);

        var battle = BattleManager.instance;
        m_bWin = battle.battleResult == BattleResult.Win;
        m_ResultImgObj = m_bWin ? m_WinObj : m_LoseObj;
        SoundManager.instance.playFxSound(m_bWin ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);
        foreach (var deco in m_DecoArr)
            deco.Color = m_bWin ? WonDeco : LostDeco;
        ResultParts.TintPoints(m_bWin, WIN_COLOR, m_PointBackImg, m_NowPointText, m_GetPointText);
        if (Arena.myArnClsData is { } arenaClass)
            m_RankIconSp.SetSprite(Arena.getArnGradeSpriteName(arenaClass.Grade));

        m_MyHpTr.SetActive(battle.bTimeOver);
        m_EnemyHpTr.SetActive(battle.bTimeOver);
        if (battle.bTimeOver)
        {
            m_MyLeftHpTitle.Text = Texts.ArenaUI.OwnTeamHp;
            m_EnemyLeftHpTitle.Text = Texts.ArenaUI.EnemyTeamHp;
            m_MyLeftHpPerText.Text = $"{battle.myTeamHpPer * 100:F1}%";
            m_EnemyLeftHpPerText.Text = $"{battle.enemyTeamHpPer * 100:F1}%";
            foreach (var box in new[] { m_MyHpTr, m_EnemyHpTr })
                Tween.MoveLocal(box, Axis.X, 0, HpSlideSeconds).Ease(Easing.OutQuint);
        }

        // A friend battle scores nothing, but its banner still says who won.
        if (IsFriendBattle)
            foreach (var part in new[] { m_RankIconSp.Node, m_RankPointBack, m_ResultInfoBack, m_WinObj, m_LoseObj })
                part.SetActive(false);
        else
            ShowArena();
        set_Next();
    }

    void ShowArena()
    {
        var state = Arena.getClsUpState();
        var streak = Arena.get_ArnConWinData(Math.Min(Arena.ScvWinCnt, LongestStreak));
        var row = m_GetItemTr.LocalPosition;
        if (streak is not null)
        {
            m_StraightWinInfText.Text =
                $"{Texts.ArenaUI.StreakBonus(Colored(ConWinCountTextColor, Arena.ScvWinCnt), Colored(AddPointTextColor, streak.AdArnP))}\n"
                + Texts.ArenaUI.StreakCoins(Colored(AddPointTextColor, streak.AdArnCoin));
            if (state is ArenaClsUpState.ClsUpIng or ArenaClsUpState.ClsUpSucess or ArenaClsUpState.ClsUpFail)
                row.X -= SeriesShift;
        }
        else
        {
            m_StraightWinInfText.Node.SetActive(false);
            row.X = state == ArenaClsUpState.ClsUpSucess ? WonSeriesRowX : 0;
        }
        m_GetItemTr.LocalPosition = row;

        var rewards = Arena.RewardItem;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].itemCount == 0)
                continue;
            m_GetItemIconList.Add(ResultParts.RewardIcon(m_GetItemTr, get_ItemIconPos(i, rewards.Count), rewards[i]));
        }

        m_NowPointText.Text = $"{Arena.ArnP}";
        var change = Math.Abs(Arena.AdArnP);
        m_GetPointText.Text = Arena.AdArnP switch
        {
            > 0 => $"({change}▲)",
            < 0 => $"({change}▼)",
            _ => $"({change})",
        };
        m_WinObj.SetActive(false);
        m_LoseObj.SetActive(false);

        m_bShowAreanClsUI =
            state is ArenaClsUpState.ClsUpIng or ArenaClsUpState.ClsUpSucess or ArenaClsUpState.ClsUpFail;
        m_pArenaClsUpInfo.Node.SetActive(m_bShowAreanClsUI);
        if (m_bShowAreanClsUI && Arena.myArnClsData is { } now)
        {
            var grade = state == ArenaClsUpState.ClsUpSucess ? now.Grade : now.Grade + 1;
            m_pArenaClsUpInfo.setUI(
                Texts.ArenaUI.SeriesTitle(
                    TextData.UI_Yellow(Texts.ArenaUI.PromotionTo),
                    TextData.UI_DeepIvory(Arena.getArenaGradeText(grade, 1))
                ),
                Arena.ArnClsUpResults,
                1
            );
        }
        m_StraightWinInfText.Node.SetActive(streak is not null && !m_bShowAreanClsUI);
    }

    static string Colored(string form, int value) => string.Format(form, value);

    public Vector3 get_ItemIconPos(int index, int totalCnt)
    {
        m_ItemIconPos.X = m_fItemGap * 0.5f - totalCnt * 0.5f * m_fItemGap + m_fItemGap * index;
        return m_ItemIconPos;
    }

    void set_State(State state)
    {
        m_bEnd = false;
        (m_State, m_fRunTime) = (state, 0);
        switch (state)
        {
            case State.ResultEffect:
                m_fEndTime = ResultParts.ShowOutcome(m_ResultImgObj, m_bWin);
                break;
            case State.GetItem:
                m_nItemAniCount = 0;
                if (m_bShowAreanClsUI)
                    m_pArenaClsUpInfo.setResult(Arena.ArnClsUpResults);
                break;
            case State.PointEffect:
                set_Next();
                break;
            case State.ChkArnClsUp:
                if (!IsFriendBattle)
                    switch (Arena.getClsUpState())
                    {
                        case ArenaClsUpState.ClsUpStart or ArenaClsUpState.ClsUpSucess:
                            PopUpManager.instance.addPopDialog(PopUpUI.ArenaClsUpPop);
                            break;
                        case ArenaClsUpState.ClsUpFail:
                            PopUpManager.instance.addAlertPopDialog(
                                $"{Texts.ArenaUI.SeriesLost}\n\n{Texts.ArenaUI.SeriesLostInfo}"
                            );
                            break;
                    }
                set_Next();
                break;
            case State.End:
                StoryManager.instance.TutoBtnAdd(TUTO_BTN.ARENARESULT_OKBTN, m_OkBtn);
                StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.Arena_Result);
                break;
        }
    }

    /// <summary>The reveal of the rewards leads past the points to the series check.</summary>
    void set_Next() =>
        set_State(
            m_State switch
            {
                State.None => State.ResultEffect,
                State.ResultEffect => State.GetItem,
                State.GetItem or State.PointEffect => State.ChkArnClsUp,
                _ => State.End,
            }
        );

    protected override void OnUpdate()
    {
        if (m_State is State.None or State.End)
            return;
        var ended = ResultParts.RunStep(ref m_fRunTime, m_fEndTime, ref m_bEnd, m_State == State.GetItem);
        if (m_State == State.GetItem)
            update_GetItem();
        else if (ended)
            set_Next();
    }

    void update_GetItem()
    {
        if (ResultParts.PopInNext(m_GetItemIconList, ref m_nItemAniCount, ref m_fRunTime))
            set_Next();
    }

    /// <summary>Only once the steps have run; the key is kept either way.</summary>
    public override bool Check_BackKeyEvent()
    {
        TouchOkBtn();
        return false;
    }

    void TouchOkBtn()
    {
        if (m_State != State.End)
            return;
        if (IsFriendBattle)
        {
            Release();
            Main.Instance.set_State(MainState.EndGame);
        }
        else
            NetManager.instance.Send_GetArn(Recv_GetArn);
    }

    /// <summary>Also for a refusal: the player leaves either way.</summary>
    void Recv_GetArn(JsonMap reply)
    {
        Arena.Recv_GetArn(reply);
        Release();
        Main.Instance.set_State(MainState.EndGame);
    }

    void TouchLobbyBtn()
    {
        if (m_State != State.End)
            return;
        Release();
        ResultParts.ToLobby();
    }

    static void TouchBattleInfoBtn() => PopUpManager.instance.addPopDialog(PopUpUI.BattleResultInfoPop);

    void Release() => ResultParts.ReleaseBattle(m_GetItemIconList);

    /// <summary>For the screen's own use; nothing else leaves this way.</summary>
    public void releaseUI()
    {
        Release();
        Main.Instance.set_State(MainState.EndGame);
    }
}
