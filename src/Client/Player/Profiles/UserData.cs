namespace Vantorel.Client.Player.Profiles;

/// <summary>Another player in one line, as friend, guild and ranking lists show them.</summary>
public class UserData
{
    public UserData() { }

    /// <summary>The opponent of a friend battle: a summary together with the party of its arena profile.</summary>
    public UserData(UserData summary, JsonMap profile)
    {
        (primaryKey, userID, playerNickName) = (summary.primaryKey, summary.userID, summary.playerNickName);
        (playerLv, logInTime) = (summary.playerLv, summary.logInTime);
        (repMonIdx, repMonLv, repMonEvol) = (summary.repMonIdx, summary.repMonLv, summary.repMonEvol);
        (repMonBp, repMonTrans) = (summary.repMonBp, summary.repMonTrans);
        userInfoData = new FriendInfoData(profile);
        partyPower = userInfoData.unitLst.Sum(unit => unit?.power ?? 0);
    }

    /// <summary>The list's own key for this entry, such as a rank.</summary>
    public int primaryKey { get; set; }
    public long userID { get; set; }
    public string playerNickName { get; set; } = "";
    public int playerLv { get; set; }
    public DateTime logInTime { get; set; }

    /// <summary>The leader's unit table id.</summary>
    public int repMonIdx { get; set; }
    public int repMonLv { get; set; }
    public int repMonEvol { get; set; }
    public int repMonTrans { get; set; }
    public int repMonBp { get; set; }
    public int ServerIdx { get; set; }
    public FriendInfoData? userInfoData { get; set; }
    public int partyPower { get; set; }

    /// <summary>The read position in the server's row; subclasses set it first and go on from it afterwards.</summary>
    protected int nStIDX;

    /// <summary>Reads user id, nickname, level, login time, leader, and if present its level, evolution and power.</summary>
    public void setUserData(int key, JsonList row)
    {
        primaryKey = key;
        userID = row.Long(nStIDX++);
        if (nStIDX >= row.Count)
            return;

        playerNickName = row.Text(nStIDX++);
        playerLv = row.Int(nStIDX++);
        logInTime = TimeManager.ParseExact(row.Text(nStIDX++));
        repMonIdx = row.Int(nStIDX++);
        repMonTrans = 0;
        if (nStIDX < row.Count)
            (repMonLv, repMonEvol, repMonBp) = (row.Int(nStIDX++), row.Int(nStIDX++), row.Int(nStIDX++));
        else
            (repMonLv, repMonEvol) = (1, TableDataManager.Instance.get_UnitTable(repMonIdx).baseEvol);
    }

    /// <summary>Reads a row that starts with its own key.</summary>
    public void setUserData(JsonList row)
    {
        const int LeaderDetailsAt = 6;
        nStIDX = 1;
        setUserData(row.Int(0), row);
        if (row.Count > LeaderDetailsAt)
            Log.Warning("UsrData check Trans Cnt Server Data");
    }

    public void setUserData(long id, string nickname, FriendInfoData profile)
    {
        (userID, playerNickName, playerLv) = (id, nickname, profile.UserLv);
        if (profile.m_rapMonUnitData is not { } leader)
            return;
        (repMonIdx, repMonLv) = (leader.unitTableID, leader.level);
        (repMonEvol, repMonTrans) = (leader.evolutionNum, leader.transNum);
    }

    public void updateUserInfoData(JsonMap? profile) => userInfoData = profile is null ? null : new(profile);
}
