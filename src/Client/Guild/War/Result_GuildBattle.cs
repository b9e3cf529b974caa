namespace Vantorel.Client.Guild.War;

/// <summary>
/// After an attack in the guild war: won or lost, on a win the defender's shields breaking, then the rewards and the
/// player's war points. OK asks for the war again and goes back to the war map.
/// </summary>
public sealed partial class Result_GuildBattle : UIBase
{
    public enum State
    {
        None,
        ResultEffect,
        ShieldEffect,
        GetItem,
        PointEffect,
        End,
    }

    static readonly Color WIN_COLOR = new(0, 1, 1, 1);

    readonly List<ItemIconObj> m_GetItemIconList = [];
    readonly AssetHold m_emblem = new();
    Vector3 m_ItemIconPos;
    readonly float m_fItemGap = 100;
    State m_State;
    float m_fRunTime,
        m_fEndTime;
    bool m_bEnd,
        m_bWin;
    Node m_ResultImgObj;
    GuildBattleResultInfo m_pBattleResult = new();
    GuildWarShieldEffect? m_pGuildWarShieldEffect;
    int m_nItemAniCount;

    static GuildManager Guilds => GuildManager.instance;

    public State Step => m_State;
    public string Points => $"{m_NowPointText.Text} {m_GetPointText.Text}";
    public GuildWarShieldEffect? ShieldEffect => m_pGuildWarShieldEffect;

    /// <summary>How many shields broke on screen before the shield effect ended.</summary>
    public int BreaksShown { get; private set; }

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
        m_GetItemTitleText.Text = Texts.ArenaUI.Rewards;
        m_OkBtn.Does(TouchOkBtn);
        m_lobbyBtn.Does(TouchLobbyBtn);
        m_battleInfoBtn.Does(TouchBattleInfoBtn);
        m_bWin = BattleManager.instance.battleResult == BattleResult.Win;
        m_ResultImgObj = m_bWin ? m_WinObj : m_LoseObj;
        SoundManager.instance.playFxSound(m_bWin ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);
        ResultParts.TintPoints(m_bWin, WIN_COLOR, m_PointBackImg, m_NowPointText, m_GetPointText);
        m_pBattleResult = Guilds.guildResultInfo;

        var rewards = m_pBattleResult.rewardItem;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].itemCount <= 0)
                continue;
            m_GetItemIconList.Add(ResultParts.RewardIcon(m_GetItemTr, get_ItemIconPos(i, rewards.Count), rewards[i]));
        }
        m_NowPointText.Text = WarView.Number(Guilds.UserGudWarP);
        var gained = Math.Abs(m_pBattleResult.getGuildPoint);
        m_GetPointText.Text = m_bWin ? $"({gained}▲)" : $"({gained})";

        if (m_bWin)
        {
            m_pGuildWarShieldEffect = GuildWarShieldEffect.Make(m_ShieldTr);
            m_pGuildWarShieldEffect.Init(Guilds.selectAtkEnemyUser);
            m_pGuildWarShieldEffect.Node.SetActive(false);
            m_guildEmblem.Node.SetActive(false);
        }
        else if (Guilds.myGuildData is { } guild)
            GuildEmblem.Show(m_emblem, m_guildEmblem, guild.emblem);
        m_WinObj.SetActive(false);
        m_LoseObj.SetActive(false);
        set_Next();
    }

    public Vector3 get_ItemIconPos(int index, int totalCnt)
    {
        m_ItemIconPos.X = m_fItemGap * (index - (totalCnt - 1) / 2f);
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
            case State.ShieldEffect:
                if (m_pGuildWarShieldEffect == null)
                {
                    set_Next();
                    break;
                }
                var defender = Guilds.selectAtkEnemyUser;
                var most = Math.Max(1, defender?.maxShieldCnt ?? 1);
                var before = Math.Clamp(most - (defender?.shieldCnt ?? 0), 0, most);
                m_pGuildWarShieldEffect.Node.SetActive(true);
                m_pGuildWarShieldEffect.setStartEffect(
                    most,
                    before,
                    Math.Clamp(m_pBattleResult.breakShield, 0, most - before),
                    endShieldEffDel
                );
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
                State.ResultEffect => State.ShieldEffect,
                State.ShieldEffect => State.GetItem,
                _ => State.End,
            }
        );

    void endShieldEffDel()
    {
        if (m_pGuildWarShieldEffect != null)
        {
            BreaksShown = m_pGuildWarShieldEffect.BreaksPlayed;
            m_pGuildWarShieldEffect.Release();
            Destroy(m_pGuildWarShieldEffect.Node);
        }
        m_pGuildWarShieldEffect = null;
        set_Next();
    }

    protected override void OnUpdate()
    {
        if (m_State is State.None or State.End)
            return;
        var ended = ResultParts.RunStep(ref m_fRunTime, m_fEndTime, ref m_bEnd, m_State == State.GetItem);
        if (m_State == State.GetItem)
            update_GetItem();
        else if (ended && m_State != State.ShieldEffect)
            set_Next();
    }

    void update_GetItem()
    {
        if (ResultParts.PopInNext(m_GetItemIconList, ref m_nItemAniCount, ref m_fRunTime))
            set_Next();
    }

    public override bool Check_BackKeyEvent()
    {
        TouchOkBtn();
        return false;
    }

    void TouchOkBtn()
    {
        if (m_State != State.End)
            return;
        NetManager.instance.Send_GetGudWarHisLst(Guilds.updateGuildBattleHisData);
        NetManager.instance.GetGudWarInfos(reciveGuildWarInfo);
    }

    void reciveGuildWarInfo(Reply reply)
    {
        Guilds.updateGuildWarData(reply);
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

    public override void backPopUp() => m_emblem.Release();
}
