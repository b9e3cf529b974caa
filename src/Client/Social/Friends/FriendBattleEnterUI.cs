/*
 * Shows the friend held in FriendManager.battleFriendData opposite an editor for the player's own
 * party, and opens the start dialog once that party passes its check. OnCreate wires the button,
 * the first BringIn builds the editor and fills the opponent's side, and later ones only refresh
 * the editor while m_bInit stays set. The editor reports power changes to recivePartyBPUpdate, and
 * backPopUp takes the icons down and saves the party.
 */
namespace Vantorel.Client.Social.Friends;

/// <summary>A friendly battle: the friend's arena defence beside the player's party, and the start.</summary>
public sealed partial class FriendBattleEnterUI : UIBase
{
    const int ShownHeroes = 7;

    readonly List<UnitIconObj> UnitIconLst = [];
    SetPartyUI? setPartyUI;

    static UserData? Opponent => FriendManager.instance.battleFriendData;

    public override string? BarTitle => TextData.DungeonType[DungeonType.FriendBattle];

    public bool EditorListOpen => setPartyUI != null && setPartyUI.bShowUnitInven;

    protected override void OnCreate()
    {
        Btn_BattleStart.Click += Touch_BattleStart;
        // A nickname is another player's text, so markup in it is shown as typed instead of being
        // applied.
        Text_NickName.RichText = false;
    }

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
        {
            // The opponent's texts and icons stay as the first call filled them; the editor alone
            // is refreshed.
            if (setPartyUI != null)
                setPartyUI.refreshValue();
            return;
        }
        if (setPartyUI == null)
        {
            setPartyUI = UIManager.instance.Make_SetPartyUI(Node);
            // Hooked up before set_PartyUI, so a power reported while the editor fills is not
            // missed.
            setPartyUI.Del_SetPartyBPChagne = recivePartyBPUpdate;
        }
        setPartyUI.set_PartyUI(enterUI, DungeonType.FriendBattle, PartyType.None);
        setPartyUI.Set_ArenaInBackColor();

        Text_Title.Text = Texts.ArenaUI.Attack;
        Btn_BattleStartText.Text = Texts.Gloval.Start;
        Text_TeamPowerName.Text = TextData.Red(Texts.Gloval.PartyPower);
        Text_NickName.Text = Opponent?.playerNickName ?? "";
        Text_TeamPower.Text = $"{Opponent?.partyPower ?? 0}";

        // With no opponent or no profile the list is empty and no icon is made; with nine entries
        // the loop stops after seven.
        var party = Opponent?.userInfoData?.unitLst ?? [];
        for (var i = 0; i < ShownHeroes && i < party.Count; i++)
        {
            // An empty place still gets an icon, hidden below, so that icon i keeps matching slot
            // i: in hero, null, hero the last one needs index 2.
            if (UnitIconLst.Count <= i)
                UnitIconLst.Add(UIManager.instance.MakeUnitIconObj(UnitLstTrans[i]));
            UnitIconLst[i].Node.SetActive(party[i] is not null);
            if (party[i] is { } hero)
                UnitIconLst[i].set_UnitData(hero);
        }
        m_bInit = true;
    }

    public void recivePartyBPUpdate(int partyPower)
    {
        // The opponent's figure is coloured by the player's power set against it. The floor of 1
        // keeps the second argument positive: a missing opponent or a power of 0 gives 1, while
        // 5200 stays 5200.
        var color = DefineClass.getBPColor(partyPower, Math.Max(1, Opponent?.partyPower ?? 1));
        (Text_TeamPower.FontColorTop, Text_TeamPower.FontColorBottom) = (color, color);
    }

    /// <summary>With the editor's hero list open, the back key closes the list and the screen stays.</summary>
    public override bool Check_BackKeyEvent() => setPartyUI == null || !setPartyUI.CloseOpenView();

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var icon in UnitIconLst)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        // Their nodes are destroyed, so the list must not offer them to a later BringIn.
        UnitIconLst.Clear();
        if (setPartyUI == null)
            return;
        setPartyUI.set_SavePartyInfo();
        setPartyUI.release();
    }

    void Touch_BattleStart()
    {
        if (setPartyUI == null || setPartyUI.check_PartySettingErr(true))
            return;
        // A new list, so heroes added to or taken from the editor's list later do not change the
        // battle's.
        GameData.battlePartyList = [.. setPartyUI.partyUnitList];
        PopUpManager.instance.addPopDialog(
            PopUpUI.BattleStartPop,
            new BattleStartArgs(
                DungeonType.FriendBattle,
                Text_NickName.Text,
                TextData.FormatText("{0}: {1}", Texts.UnitUI.Power, Text_TeamPower.Text)
            )
        );
    }

    /// <summary>
    /// A battle against the sample account's first friend who may fight one, with the defence the server reports, as the
    /// friends list starts it; without such a friend, against a rival defending with the player's own arena defence.
    /// </summary>
    [Sample]
    static StagedSample Sample()
    {
        var net = NetManager.instance;
        (FriendData Friend, JsonMap Profile)? chosen = null;
        // ready is called only in the last reply, after chosen is set, because Open does nothing
        // while chosen is null.
        void Prepare(Action ready) =>
            net.GetFriendList(list =>
            {
                FriendManager.instance.updateFriendData(list);
                if (
                    FriendManager
                        .instance.getFriendList(FriendType.My)
                        ?.Find(friend => friend.playerLv > DefineClass.ARN_ENTER_LEVEL) is
                    { } friend
                )
                    net.GetUserInfo(
                        friend.userID,
                        PartyType.ArenaDef,
                        profile =>
                        {
                            chosen = (friend, profile);
                            ready();
                        }
                    );
                else
                    PvpSamples.AskRival(profile =>
                    {
                        var rival = new FriendData(PvpSamples.RivalId, PvpSamples.RivalName)
                        {
                            playerLv = UserMain.instance.playerLv,
                        };
                        chosen = (rival, profile);
                        ready();
                    });
            });
        void Open()
        {
            if (chosen is var (friend, profile))
                FriendManager.instance.startFriendBattle(friend, profile);
        }
        return new(Prepare, Open, () => { });
    }
}
