namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// After a battle between players: won or lost, and for the arena the points, the streak's bonus, the rewards shown one
/// by one and the promotion series. OK goes back where the player came from, the lobby button to the lobby.
/// </summary>
public sealed partial class Result_UserBattle()
    : PlayerBattleResult<Result_UserBattle.State>(State.ResultEffect, State.GetItem, State.PointEffect, State.End)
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

    bool m_bShowAreanClsUI;

    static ArenaManager Arena => ArenaManager.instance;
    static bool IsFriendBattle => GameData.SelectedDungeonData.dungeonType == DungeonType.FriendBattle;

    protected override void init()
    {
        m_OkBtnText.Text = Texts.Gloval.Ok;
        m_GetItemTitleText.Text = Texts.ArenaUI.Rewards;
        m_OkBtn.Click += TouchOkBtn;
        m_lobbyBtn.set_Btn(Texts.Gloval.ToLobby, TouchLobbyBtn);
        if (m_battleInfoBtn != null)
            m_battleInfoBtn.set_Btn(Texts.Gloval.Statistics, TouchBattleInfoBtn);

        var battle = BattleManager.instance;
        ReadOutcome(m_WinObj, m_LoseObj, WIN_COLOR, m_PointBackImg, m_NowPointText, m_GetPointText);
        foreach (var deco in m_DecoArr)
            deco.Color = m_bWin ? WonDeco : LostDeco;
        if (Arena.myArnClsData is { } arenaClass)
            m_RankIconSp.SetSprite(Arena.getArnGradeSpriteName(arenaClass.Grade));

        m_MyHpTr.SetActive(battle.bTimeOver);
        m_EnemyHpTr.SetActive(battle.bTimeOver);
        if (battle.bTimeOver)
        {
            m_MyLeftHpTitle.Text = Texts.ArenaUI.OwnTeamHp;
            m_EnemyLeftHpTitle.Text = Texts.ArenaUI.EnemyTeamHp;
            m_MyLeftHpPerText.Text = TextData.FormatText(TextForm.PercentOneDecimal, battle.myTeamHpPer * 100);
            m_EnemyLeftHpPerText.Text = TextData.FormatText(TextForm.PercentOneDecimal, battle.enemyTeamHpPer * 100);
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
        // A battle given up, or lost without a consolation, fills the box with nothing: it says so, in the words of every
        // result's rewards band.
        m_NoRewardsText.Node.SetActive(m_GetItemIconList.Count == 0);
        m_NoRewardsText.Node.LocalPosition = m_NoRewardsText.Node.LocalPosition with { X = row.X };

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

    static string Colored(string form, int value) => TextData.FormatText(form, value);

    protected override void OnStep(State step)
    {
        switch (step)
        {
            case State.GetItem:
                if (m_bShowAreanClsUI)
                    m_pArenaClsUpInfo.setResult(Arena.ArnClsUpResults);
                break;
            case State.ChkArnClsUp:
                // A friend battle never tells of the arena's promotion series, which it played no part in.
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
    protected override State Next(State step) =>
        step switch
        {
            State.None => State.ResultEffect,
            State.ResultEffect => State.GetItem,
            State.GetItem or State.PointEffect => State.ChkArnClsUp,
            _ => State.End,
        };

    protected override void LeaveByOk()
    {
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

    /// <summary>For the screen's own use; nothing else leaves this way.</summary>
    public void releaseUI()
    {
        Release();
        Main.Instance.set_State(MainState.EndGame);
    }

    /// <summary>
    /// An arena win over the rival of the first slot, as its end reply leaves it: the player's points as the server has
    /// them with the slot's points for a win added, the streak one longer, and the slot's coins and gold.
    /// </summary>
    [Sample]
    static StagedSample Sample() =>
        new(
            ready =>
                NetManager.instance.Send_GetArn(reply =>
                {
                    Arena.Recv_GetArn(reply);
                    GameData.SelectedDungeonData.init_DungeonType(DungeonType.Rank);
                    BattleSamples.Field(() =>
                    {
                        BattleManager.instance.battleResult = BattleResult.Win;
                        BattleSamples.Won();
                        ready();
                    });
                }),
            () =>
            {
                var win = Arena.ArnFightRwdTableData.GetValueOrDefault(1);
                Arena.AdArnP = win?.WinArnP ?? 0;
                Arena.ArnP += Arena.AdArnP;
                Arena.ScvWinCnt++;
                Arena.RewardItem.Clear();
                if (win != null)
                {
                    Arena.Receive_ArnRewardDel(new(PointType.ArenaCoin, win.WinArnCoin));
                    Arena.Receive_ArnRewardDel(new(PointType.Gold, win.WinGold));
                }
                ResultSamples.OpenAfterBattle(UI_InfoType.Result_UserBattle);
            },
            () => { }
        );
}
