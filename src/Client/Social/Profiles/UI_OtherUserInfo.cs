/*
 * Shows another player's profile and handles the friend button on it. OtherUserArgs picks the
 * screen by user type; BringIn wires the buttons once and passes the person to SetUserData, which
 * fills the texts, the leader's icon and the party. The relation held in m_Frinedtype decides
 * whether the button shows, what it says and which request TouchFriendCommand sends;
 * ReceiveFriendCommand updates it from the reply. A click on any hero icon goes through OpenHero,
 * which leaves this screen for the hero's own.
 */
namespace Vantorel.Client.Social.Profiles;

/// <summary>Another player's information: a guild member's has a screen of its own.</summary>
public sealed record OtherUserArgs(UserType Type, UserData Person)
    : ScreenArgs(Type == UserType.Guild ? UI_InfoType.GuildMemUserInfo : UI_InfoType.OtherUserInfo);

/// <summary>
/// Another player's profile: leader, level, guild, arena standing and party. A stranger can be asked to be a friend here,
/// and a player who has asked can be accepted.
/// </summary>
public partial class UI_OtherUserInfo : UIBase<OtherUserArgs>
{
    /// <summary>
    /// The answer sent along with the request's key when a friend request is accepted.
    /// </summary>
    const int Accept = 1;

    protected UserType m_userType;
    protected UserData? m_pUserData;
    /// <summary>
    /// Max is the value for which the button offers to send a request, and Request the one for
    /// which it offers to accept; other values hide it.
    /// </summary>
    protected FriendType m_Frinedtype = FriendType.Max;
    protected string m_nickName = "";
    UnitIconObj? m_UserIcon;
    readonly List<UnitIconObj> m_partyUnitIconList = [];
    /// <summary>
    /// Where the next party icon goes. ShowParty moves it on by m_iconWid after each hero, so the
    /// first three stand at -250, -150 and -50.
    /// </summary>
    Vector3 m_iconPos = new(-250, 0, 0);
    float m_iconWid = 100;

    static FriendManager Friends => FriendManager.instance;

    public override ScreenFrame? Frame => null;

    public override CountedGoods[] Goods => [];

    protected override OtherUserArgs Defaults => new(UserType.Friend, new FriendData(0, ""));

    /// <summary>Whether the friend button is offered; journeys read it.</summary>
    public bool OffersFriendship => m_requestFriendBtn.Node.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        // Everything below runs once: a second pass would attach each click handler again and add
        // another set of party icons.
        if (m_bInit)
            return;
        m_CloseBtn.OnClick += TouchClose;
        m_CloseBack.Click += TouchClose;
        m_requestFriendBtn.OnClick += TouchFriendCommand;
        m_arenaInfoTitle.Text = Texts.ArenaUI.ArenaRecord;
        m_arenaGradeTitle.Text = Texts.ArenaUI.ArenaClass;
        m_arenaPointTitle.Text = Texts.ArenaUI.ArenaPoints;
        // The type has to be set before SetUserData, which branches on it.
        m_userType = Args.Type;
        SetUserData(Args.Person);
        if (m_userType != UserType.Guild)
            TitleText.Text = Texts.SocialUI.Profile;
        m_bInit = true;
    }

    /// <summary>
    /// Fills the screen from the person, whose userInfoData may be null: points then read 0, the
    /// tier mark and guild line are hidden, and the party is empty. It is virtual, so a derived
    /// screen can extend it.
    /// </summary>
    public virtual void SetUserData(UserData person)
    {
        m_pUserData = person;
        if (m_UserIcon == null)
            m_UserIcon = UIManager.instance.MakeUnitIconObj(m_UserIconTr);
        // The click handler reads the leader's hero data when clicked, not now, so data that
        // arrives later is used; if there is still none, OpenHero receives null and opens nothing.
        m_UserIcon.set_UnitData(
            person.repMonIdx,
            person.repMonLv,
            person.repMonEvol,
            person.repMonTrans,
            _ => OpenHero(person.userInfoData?.m_rapMonUnitData)
        );
        m_Frinedtype = Friends.checkFriendType(person.userID);
        m_requestFriendBtn.Node.SetActive(m_Frinedtype is FriendType.Request or FriendType.Max);
        m_requestFriendBtn.Caption.Text =
            m_Frinedtype == FriendType.Request ? Texts.SocialUI.AcceptRequest : Texts.SocialUI.AddFriend;

        var profile = person.userInfoData;
        m_arenaPointText.Text = $"{profile?.arenaPoint ?? 0}";
        if (profile?.arenaClassData is { } arenaClass)
        {
            m_arenaGradeText.Text = TextData.ArenaClass[arenaClass.Grade];
            m_arenaGradeIcon.SetSprite(ArenaManager.instance.getArnGradeSpriteName(arenaClass.Grade));
            ArenaManager.instance.set_TierImg(m_arenaTier, arenaClass);
        }
        else
            m_arenaTier.Node.SetActive(false);
        ShowParty(profile);

        // For a guild member the method ends here with the guild line hidden; the level and
        // nickname texts, and m_nickName, are not written on this path.
        if (m_userType == UserType.Guild)
        {
            m_UserGuildNameText.Node.SetActive(false);
            return;
        }
        m_TeamLvText.Text = TextData.FormatText(TextForm.Level, person.playerLv);
        m_UserNickNameText.Text = m_nickName = person.playerNickName;
        var guild = profile?.gudName ?? "";
        // A missing guild name becomes an empty string above, so one test covers both a missing
        // profile and a player without a guild.
        m_UserGuildNameText.Node.SetActive(guild != "");
        if (guild != "")
            m_UserGuildNameText.Text = TextData.FormatText(TextForm.SpacedColon, Texts.UIGuild.Guild, guild);
    }

    /// <summary>
    /// Releases the icons made for this person. The party list is emptied as well, so that no icon
    /// in it is released a second time.
    /// </summary>
    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var icon in m_partyUnitIconList)
            icon.Release();
        m_partyUnitIconList.Clear();
        if (m_UserIcon != null)
            m_UserIcon.Release();
    }

    /// <summary>The heroes side by side from the left, empty slots left out, and their power together.</summary>
    void ShowParty(FriendInfoData? profile)
    {
        var total = 0;
        // A null profile or list counts as an empty party with a power of 0. OfType drops null
        // entries before any placing, so a party of hero, gap, hero puts its two icons at -250 and
        // -150 with no hole between them.
        foreach (var hero in (profile?.unitLst ?? []).OfType<UnitData>())
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_partyUnitIconTr);
            icon.Node.LocalPosition = m_iconPos;
            icon.Node.LocalScale = Vector3.One;
            icon.set_UnitData(hero, _ => OpenHero(hero));
            m_partyUnitIconList.Add(icon);
            m_iconPos.X += m_iconWid;
            total += hero.power;
        }
        m_battlePointText.Text = TextData.FormatText(TextForm.SpacedColon, Texts.Gloval.PartyPower, total);
    }

    void TouchFriendCommand()
    {
        if (m_pUserData is not { } person)
            return;
        // The manager's check is part of each case, so when it fails nothing is sent, just as for
        // any other relation.
        switch (m_Frinedtype)
        {
            case FriendType.Max when Friends.checkSendInviteRequestFriend(sentRequestsToo: true):
                NetManager.instance.SendInviteFriend(person.userID, ReceiveFriendCommand);
                break;
            case FriendType.Request when Friends.checkSendInviteRequestFriend(sentRequestsToo: false):
                // The request is named by its own key, whatever list the profile was opened from.
                var asked = Friends.getFriendList(FriendType.Request)?.Find(one => one.userID == person.userID);
                // If the request is no longer in the list, or there is no list, there is no key to
                // answer with and nothing is sent.
                if (asked != null)
                    NetManager.instance.SendAllowInviteFriend(
                        asked.primaryKey,
                        person.userID,
                        Accept,
                        ReceiveFriendCommand
                    );
                break;
        }
    }

    /// <summary>
    /// A refusal shows the server's message and leaves the button as it was, an accept's too: a refused accept must not
    /// read as a new friend.
    /// </summary>
    void ReceiveFriendCommand(Reply reply)
    {
        if (NetManager.ResultCodeOf(reply) != ResultCode.Success)
            return;
        // The manager takes in the reply first, so that checkFriendType below is asked about the
        // relation after the change. The button goes away after either command, since neither can
        // be repeated once it has succeeded.
        Friends.updateFriendData(reply);
        m_requestFriendBtn.Node.SetActive(false);
        if (m_pUserData != null)
            m_Frinedtype = Friends.checkFriendType(m_pUserData.userID);
        refreshValue();
    }

    /// <summary>
    /// Opens the hero's screen, from the menu state only. The selection is stored before either
    /// check, so it changes even when nothing opens. The state is tested before the null, so
    /// outside the menu an icon without hero data still brings up the alert.
    /// </summary>
    void OpenHero(UnitData? hero)
    {
        GameData.SelectedUnit = hero;
        if (Main.Instance.MainState != MainState.Menu)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.OnlyInLobby);
            return;
        }
        if (GameData.SelectedUnit == null)
            return;
        // The id list is emptied before the hero's screen is added, so that no ids from an earlier
        // list remain beside this single selection.
        GameData.m_aUnitIDList.Clear();
        var screens = UIManager.instance;
        screens.Dismiss_AllUI();
        screens.addUIMenu(UI_InfoType.OtherUnitInfo);
        // Comes after addUIMenu, so that the owner's nickname is written once the new screen has
        // been added.
        screens.TopUIcont.SetBaseTopLeftText(m_nickName);
    }

    /// <summary>
    /// Both the close button and the backdrop end here. This screen is released before BringIn_UI
    /// runs, and the top and bottom bars are set last.
    /// </summary>
    void TouchClose()
    {
        var screens = UIManager.instance;
        screens.release_UI();
        screens.BringIn_UI();
        screens.SetTopBotUI();
    }

    /// <summary>A rival's profile as the server reports it, with a party to show.</summary>
    [Sample]
    static StagedSample Sample()
    {
        var person = new FriendData(PvpSamples.RivalId, PvpSamples.RivalName) { playerLv = 34 };
        // The profile arrives through a callback, so ready is called only after the person has
        // been filled in; opening sooner would show a profile without its arena standing or party.
        void Prepare(Action ready) =>
            PvpSamples.AskRival(profile =>
            {
                // The player's own strongest hero serves as the rival's leader; if none is found,
                // the leader fields keep their initial values.
                if (UserMain.instance.Heroes.MaxBy(hero => hero.power) is { } leader)
                    (person.repMonIdx, person.repMonLv, person.repMonEvol) = (
                        leader.unitTableID,
                        leader.level,
                        leader.evolutionNum
                    );
                // The guild name is written into the reply before updateUserInfoData reads it, so
                // that the sample has a guild line to show.
                profile[JsonKey.GudNm] = "Lanterns";
                person.updateUserInfoData(profile);
                ready();
            });
        // The arena type avoids SetUserData's early return for guild members, so the level,
        // nickname and guild line are all filled.
        return new(Prepare, () => UIManager.instance.Replace(new OtherUserArgs(UserType.Arena, person)), () => { });
    }
}
