namespace Vantorel.Client.Guild.War;

/// <summary>
/// After an attack in the guild war: won or lost, on a win the defender's shields breaking, then the rewards and the
/// player's war points. OK asks for the war again and goes back to the war map.
/// </summary>
public sealed partial class Result_GuildBattle()
    : PlayerBattleResult<Result_GuildBattle.State>(State.ResultEffect, State.GetItem, State.PointEffect, State.End)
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

    readonly AssetHold m_emblem = new();
    GuildBattleResultInfo m_pBattleResult = new();
    GuildWarShieldEffect? m_pGuildWarShieldEffect;

    static GuildManager Guilds => GuildManager.instance;

    public string Points => $"{m_NowPointText.Text} {m_GetPointText.Text}";
    public GuildWarShieldEffect? ShieldEffect => m_pGuildWarShieldEffect;

    /// <summary>How many shields broke on screen before the shield effect ended.</summary>
    public int BreaksShown { get; private set; }

    protected override void init()
    {
        m_GetItemTitleText.Text = Texts.ArenaUI.Rewards;
        m_OkBtn.Does(TouchOkBtn);
        m_lobbyBtn.Does(TouchLobbyBtn);
        m_battleInfoBtn.Does(TouchBattleInfoBtn);
        ReadOutcome(m_WinObj, m_LoseObj, WIN_COLOR, m_PointBackImg, m_NowPointText, m_GetPointText);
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

    protected override void OnStep(State step)
    {
        switch (step)
        {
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
        }
    }

    /// <summary>The shields break before the rewards, which lead past the points to the end.</summary>
    protected override State Next(State step) =>
        step switch
        {
            State.None => State.ResultEffect,
            State.ResultEffect => State.ShieldEffect,
            State.ShieldEffect => State.GetItem,
            _ => State.End,
        };

    /// <summary>The shield effect calls <see cref="endShieldEffDel"/> once its last break has played.</summary>
    protected override bool EndsByItself(State step) => step == State.ShieldEffect;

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

    protected override void LeaveByOk()
    {
        NetManager.instance.Send_GetGudWarHisLst(Guilds.updateGuildBattleHisData);
        NetManager.instance.GetGudWarInfos(reciveGuildWarInfo);
    }

    void reciveGuildWarInfo(Reply reply)
    {
        Guilds.updateGuildWarData(reply);
        Release();
        Main.Instance.set_State(MainState.EndGame);
    }

    public override void backPopUp() => m_emblem.Release();

    /// <summary>A won attack of the war, on the war's field with the party lined up, as its end reply leaves it.</summary>
    [Sample]
    static StagedSample Sample()
    {
        var won = WarSamples.Won(() => ResultSamples.OpenAfterBattle(UI_InfoType.Result_GuildBattle));
        return won with
        {
            Prepare = ready =>
                won.Prepare(() =>
                {
                    GameData.SelectedDungeonData.init_DungeonType(DungeonType.GuildBattle);
                    BattleSamples.Field(() =>
                    {
                        BattleSamples.Won();
                        ready();
                    });
                }),
        };
    }
}
