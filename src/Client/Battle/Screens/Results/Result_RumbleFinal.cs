namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// The end of a rumble run: won or lost, the points now and what the run added, where they came from, and the rewards
/// shown one by one. OK goes back where the player came from, the lobby button to the lobby.
/// </summary>
public sealed partial class Result_RumbleFinal()
    : PlayerBattleResult<Result_RumbleFinal.State>(State.ResultEffect, State.GetItem, State.PointEffect, State.End)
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

    public string Change => m_GetPointText.Text;

    protected override void init()
    {
        m_OkBtn.set_Btn(Texts.Gloval.Ok, TouchOkBtn);
        m_lobbyBtn.set_Btn(Texts.Gloval.ToLobby, TouchLobbyBtn);
        if (m_battleInfoBtn != null)
            m_battleInfoBtn.set_Btn(Texts.Gloval.Statistics, TouchBattleInfoBtn);

        var rumble = RumbleManager.instance;
        ReadOutcome(m_WinObj, m_LoseObj, WIN_COLOR, m_PointBackImg, m_NowPointText, m_GetPointText);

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
        // A friendly match scores nothing: its points show what it added, nothing.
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

    /// <summary>The reveal of the rewards leads past the points to the end.</summary>
    protected override State Next(State step) =>
        step switch
        {
            State.None => State.ResultEffect,
            State.ResultEffect => State.GetItem,
            _ => State.End,
        };

    protected override void LeaveByOk()
    {
        Release();
        Main.Instance.set_State(MainState.EndGame);
    }

    /// <summary>
    /// A won run with its points and two rewards, over the player's own standing as the server has it with the run's
    /// points added, as the end reply leaves it, on the final's field with the party lined up.
    /// </summary>
    [Sample]
    static StagedSample Sample() =>
        new(
            ready =>
                NetManager.instance.Send_GetRumb(reply =>
                {
                    RumbleManager.instance.updateUserRumbleData(reply);
                    GameData.SelectedDungeonData.init_DungeonType(DungeonType.RumbleFinal);
                    BattleSamples.Field(() =>
                    {
                        BattleManager.instance.battleResult = BattleResult.Win;
                        BattleSamples.Won();
                        ready();
                    });
                }),
            () =>
            {
                BattleManager.instance.battleResult = BattleResult.Win;
                var rumble = RumbleManager.instance;
                (rumble.rumbleGetPoint, rumble.RumbleWinPoint, rumble.rumbleFinalLivePoint, rumble.rumbleLivePoint) = (
                    35,
                    15,
                    20,
                    0
                );
                RumbleSamples.Scored(rumble.rumbleGetPoint);
                rumble.rumbleRewardItemList.Refill([
                    new ItemData(PointType.Rumble, 30),
                    new ItemData(PointType.Gold, 5000),
                ]);
                ResultSamples.OpenAfterBattle(UI_InfoType.Result_RumbleFinal);
            },
            () => { }
        );
}
