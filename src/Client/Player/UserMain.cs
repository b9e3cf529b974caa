namespace Vantorel.Client.Player;

/// <summary>
/// The signed-in player's whole state. The login fills it, replies change it through
/// <see cref="update_serverData"/>, and a restart to the title drops it.
/// </summary>
public sealed partial class UserMain
{
    const int GuestReminderLevelStep = 10;

    static UserMain? m_pUser;

    UserMain() { }

    public static UserMain instance => m_pUser ??= new();

    public long UserID { get; set; }
    public string playerNickName { get; set; } = "";

    /// <summary>The unit index of the hero that represents the player.</summary>
    public int RepMonIdx { get; set; }
    public int playerLv { get; private set; }
    public int playerPrevLv { get; set; }
    public int playerExp { get; set; }
    public bool isNewUser => playerLv < DefineClass.NEW_USER_LEVEL;

    /// <summary>The push notification flags.</summary>
    public int m_notiFlag { get; set; }

    /// <summary>The hero chosen for the summon exchange.</summary>
    public int dwMonIdx { get; private set; }
    public DateTime removeAdsEndTime { get; private set; }
    public NoticeData noticeData { get; } = new();

    /// <summary>Whether the cross-promotion link has been opened in this run.</summary>
    public bool bOtherGameMarketOpen { get; set; }

    /// <summary>The stigmata last rolled, until the player takes or drops them.</summary>
    public Dictionary<StatType, float> tempStgmStatData { get; } = [];

    static TableDataManager Store => TableDataManager.Instance;
    static int ServerIndex => URLData.ServerData?.Index ?? 0;

    public static void releasePlayerData() => m_pUser = null;

    public void set_UserData(JsonMap data, bool bInit)
    {
        update_serverData(data, null, bInit);
        AccountManager.instance.updateLocalAccInfo(atLogin: true);
        GameData.reset_GameData();
    }

    /// <summary>The ticket purchase's handler: its reply comes applied, and nothing else follows from it.</summary>
    public void Recv_BuyArnTk(Reply _) { }

    /// <param name="levelBefore">The level before the reply, when the reply has already been applied.</param>
    public void updatePlayerLvExp(JsonMap data, bool bLevelUpPop, int? levelBefore = null)
    {
        playerExp = JsonDecode.toInt(JsonKey.UserExp, data);
        var level = JsonDecode.toInt(JsonKey.UserLv, data);
        var before = levelBefore ?? playerLv;
        if (before < level)
        {
            GameData.PreTeamLevel = before;
            playerLv = level;
            if (bLevelUpPop)
            {
                PopUpManager.instance.addPopDialog(PopUpUI.UserLevelUpPopup, null);
                ThirdPartyManager.instance.send_UserEvent(FB_Event_Type.UserLv, level);
            }
            var platform = PlatformManager.instance;
            platform.isGuestAccBindingPop =
                level % GuestReminderLevelStep == 0 && platform.m_nLastLgnChnID == LgnChnID.Guest;
            updateMaxWtBellPoint();
            AccountManager.instance.updateLocalAccInfo(atLogin: false);
        }
        UIManager.instance.UpdatePlayerInfo();
    }
}
