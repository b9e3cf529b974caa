namespace Vantorel.Client.Pvp.Arena;

/// <summary>The attack on the chosen opponent: their defence beside the player's arena party, and the start.</summary>
public sealed partial class ArenaBattleEnterUI : UIBase
{
    const int ShownHeroes = 6;

    readonly List<UnitIconObj> UnitIconLst = [];
    SetPartyUI? setPartyUI;
    int m_nEnterTkCnt;

    static ArenaManager Arena => ArenaManager.instance;
    static bool InSeries => Arena.getClsUpState() != ArenaClsUpState.None;

    public bool EditorListOpen => setPartyUI != null && setPartyUI.bShowUnitInven;

    public override CountedGoods[] Goods => [EnterTkType.ArnTk, PointType.ArenaCoin];

    public override string? BarTitle => TextData.DungeonType[DungeonType.Rank];

    protected override void OnCreate() => Btn_BattleStart.Click += Touch_BattleStart;

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
        {
            if (setPartyUI != null)
                setPartyUI.refreshValue();
            return;
        }
        m_bInit = true;
        if (setPartyUI == null)
        {
            setPartyUI = UIManager.instance.Make_SetPartyUI(Node);
            setPartyUI.Del_SetPartyBPChagne = recivePartyBPUpdate;
        }
        setPartyUI.set_PartyUI(enterUI, DungeonType.Rank, PartyType.ArenaAtk);
        setPartyUI.Set_ArenaInBackColor();

        var opponent = Arena.SelectArnUser;
        Text_Title.Text = Texts.ArenaUI.Attack;
        Btn_BattleStartText.Text = Texts.Gloval.Start;
        Text_TeamPowerName.Text = TextData.Red(Texts.Gloval.PartyPower);
        Text_NickName.Text = opponent?.nkNm ?? "";
        Text_TeamPower.Text = InSeries ? TextData.UnKnown : $"{opponent?.power ?? 0}";

        var party = (opponent?.unitLst ?? []).Take(ShownHeroes).ToList();
        for (var i = 0; i < party.Count; i++)
        {
            if (UnitIconLst.Count <= i)
                UnitIconLst.Add(UIManager.instance.MakeUnitIconObj(UnitLstTrans[i]));
            UnitIconLst[i].Node.SetActive(party[i] is not null);
            if (party[i] is { } hero)
                UnitIconLst[i].set_UnitData(hero);
        }
        m_nEnterTkCnt = InSeries ? 0 : 1;
        Text_TicketCost.Text = $"{m_nEnterTkCnt}";
    }

    public void recivePartyBPUpdate(int partyPower)
    {
        var color = DefineClass.getBPColor(partyPower, Math.Max(1, Arena.SelectArnUser?.power ?? 1));
        (Text_TeamPower.FontColorTop, Text_TeamPower.FontColorBottom) = (color, color);
    }

    /// <summary>With the editor's hero list open, the back key closes the list and the screen stays.</summary>
    public override bool Check_BackKeyEvent() => setPartyUI == null || !setPartyUI.CloseOpenView();

    public override void backPopUp()
    {
        foreach (var icon in UnitIconLst)
            Destroy(icon.Node);
        UnitIconLst.Clear();
        if (setPartyUI == null)
            return;
        setPartyUI.set_SavePartyInfo();
        setPartyUI.release();
    }

    /// <summary>
    /// Why Start cannot start the battle, or null: the arena settling its season first, then the party. A missing
    /// ticket offers itself at the press.
    /// </summary>
    public EntryLock? StartLock => Arena.SettlingLock ?? (setPartyUI == null ? null : setPartyUI.NotReadyLock);

    string? m_shownLock;

    /// <summary>The party and the season's clock change while the screen stands.</summary>
    protected override void OnUpdate()
    {
        if (setPartyUI == null)
            return;
        var shut = StartLock;
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        Btn_BattleStart.SetLocked(shut);
    }

    void Touch_BattleStart()
    {
        if (setPartyUI == null || !EntryLock.Passes(StartLock))
            return;
        GameData.battlePartyList = [.. setPartyUI.partyUnitList];
        if (!Arena.checkBattleEnter())
            return;
        NetManager.instance.Send_ArnStar(Arena.SelectArnUser?.battleIdx ?? 0, Recv_ArnStart);
    }

    void Recv_ArnStart(Reply _)
    {
        var opponent = Arena.SelectArnUser;
        PopUpManager.instance.addPopDialog(
            PopUpUI.BattleStartPop,
            BattleStartArgs.Of(DungeonType.Rank, opponent?.nkNm ?? "", opponent?.power ?? 0)
        );
        Arena.initGetArnReciveTime();
    }

    /// <summary>The opponent of <see cref="SampleOpponent"/>, attacked.</summary>
    [Sample]
    static StagedSample Sample()
    {
        ArenaUser? chosen = null;
        void Prepare(Action ready) =>
            SampleOpponent(opponent =>
            {
                chosen = opponent;
                ready();
            });
        void Open()
        {
            Arena.SelectArnUser = chosen;
            UIManager.instance.Replace(UI_InfoType.ArenaBattleEnterUI);
        }
        return new(Prepare, Open, () => { });
    }

    /// <summary>
    /// The first opponent not yet beaten of those the server offers, as the arena's list picks one; where it offers
    /// nobody, a rival defending with the player's own arena defence.
    /// </summary>
    public static void SampleOpponent(Action<ArenaUser> then) =>
        NetManager.instance.Send_GetArn(reply =>
        {
            Arena.Recv_GetArn(reply);
            if (Arena.battleUserLst.Values.FirstOrDefault(opponent => !opponent.winFlg) is { } offered)
            {
                then(offered);
                return;
            }
            PvpSamples.AskRival(profile =>
            {
                var rival = new ArenaUser(1);
                rival.Recv_ArenaPartner(profile);
                then(rival);
            });
        });
}
