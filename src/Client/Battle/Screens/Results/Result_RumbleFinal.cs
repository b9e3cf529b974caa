namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// The end of a rumble run: won or lost, the points now and what the run added, where they came from, and the rewards
/// shown one by one. OK goes back where the player came from, the lobby button to the lobby.
/// </summary>
public sealed partial class Result_RumbleFinal : UIBase
{
    public enum State
    {
        None,
        ResultEffect,
        GetItem,
        PointEffect,
        End,
    }

    static readonly Color WIN_COLOR = new(0, 1, 1, 1);

    readonly List<ItemIconObj> m_GetItemIconList = [];
    Vector3 m_ItemIconPos;
    float m_fItemGap = 100;
    State m_State;
    float m_fRunTime,
        m_fEndTime;
    bool m_bEnd,
        m_bWin;
    Node m_ResultImgObj;
    int m_nItemAniCount;

    public State Step => m_State;
    public string Change => m_GetPointText.Text;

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
        m_OkBtn.set_Btn(Texts.Gloval.Ok, TouchOkBtn);
        m_lobbyBtn.set_Btn(Texts.Gloval.ToLobby, TouchLobbyBtn);
        if (m_battleInfoBtn != null)
            m_battleInfoBtn.set_Btn(Texts.Gloval.Statistics, TouchBattleInfoBtn);

        var rumble = RumbleManager.instance;
        m_bWin = BattleManager.instance.battleResult == BattleResult.Win;
        m_ResultImgObj = m_bWin ? m_WinObj : m_LoseObj;
        SoundManager.instance.playFxSound(m_bWin ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);
        ResultParts.TintPoints(m_bWin, WIN_COLOR, m_PointBackImg, m_NowPointText, m_GetPointText);

        foreach (var item in rumble.rumbleRewardItemList)
        {
            m_GetItemIconList.Add(ResultParts.RewardIcon(m_GetItemTr, m_ItemIconPos, item));
            m_ItemIconPos.X -= m_fItemGap;
        }
        // The heading stands over the middle of the rewards, which run leftwards from the slot.
        var heading = m_GetItemTitleText.Node.LocalPosition;
        heading.X = m_GetItemTr.LocalPosition.X - (m_GetItemIconList.Count - 1) * m_fItemGap / 2;
        m_GetItemTitleText.Node.LocalPosition = heading;
        m_GetItemTitleText.Node.SetActive(m_GetItemIconList.Count > 0);
        // A friendly match scores nothing and wins nothing: its banner is all there is to tell.
        var friendly = rumble.battleUser is { bFriendBattle: true };
        m_PointObj.SetActive(!friendly);
        m_ResultInfoBack.SetActive(!friendly);

        m_NowPointText.Text = $"{RumbleManager.player?.RumbP ?? 0}";
        var change = Math.Abs(rumble.rumbleGetPoint);
        m_GetPointText.Text = m_bWin ? $"({change}▲)" : $"({change})";
        m_GetPointInfoText.Text =
            m_bWin
                ? $"{Texts.Rumble.WinPoints}  +{rumble.RumbleWinPoint}\n{Texts.Rumble.SurvivorPoints}  +{rumble.rumbleFinalLivePoint}\n"
            : rumble.rumbleLivePoint > 0 ? $"{Texts.Rumble.SurvivorPoints}  +{rumble.rumbleLivePoint}"
            : "";

        m_WinObj.SetActive(false);
        m_LoseObj.SetActive(false);
        set_Next();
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
                break;
            case State.PointEffect:
                set_Next();
                break;
        }
    }

    void set_Next() =>
        set_State(
            m_State switch
            {
                State.None => State.ResultEffect,
                State.ResultEffect => State.GetItem,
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

    /// <summary>A won run with its points and two rewards.</summary>
    [Sample]
    static void Sample()
    {
        var rumble = RumbleManager.instance;
        (rumble.rumbleGetPoint, rumble.RumbleWinPoint, rumble.rumbleFinalLivePoint, rumble.rumbleLivePoint) = (
            35,
            15,
            20,
            0
        );
        rumble.rumbleRewardItemList.Refill([new ItemData(PointType.Rumble, 30), new ItemData(PointType.Gold, 5000)]);
        UIManager.instance.Replace(UI_InfoType.Result_RumbleFinal);
    }
}
