namespace Vantorel.Client.Pvp.Rumble;

/// <summary>The opponent of a rumble: nine slots, read as three parties of three.</summary>
public sealed class RumbleBattleUser : PvpOpponent
{
    /// <summary>From here on, the points carry a win rate in their last three digits.</summary>
    const int PointsWithWinRate = 1000;

    public long PtnUserID { get; private set; }
    public int RumbP { get; private set; }

    /// <summary>The leader's unit table id.</summary>
    public int RepMonIdx { get; private set; }
    public int RepMonLv { get; private set; }
    public int RepMonEvIdx { get; private set; }
    public int MonFP { get; private set; }

    /// <summary>A friendly match gives no points and reports no result.</summary>
    public bool bFriendBattle { get; private set; }

    public void Recv_WebData(JsonMap data)
    {
        bFriendBattle = false;
        (PtnUserID, nkNm) = (JsonDecode.toLong(JsonKey.PtnUserID, data), data.TextOr(JsonKey.NkNm));
        var points = data.IntOr(JsonKey.RumbP);
        RumbP = points >= PointsWithWinRate ? points / PointsWithWinRate : points;
        RepMonIdx = data.IntOr(JsonKey.RepMonIdx);
        (RepMonLv, RepMonEvIdx) = (data.IntOr(JsonKey.RepMonLv), data.IntOr(JsonKey.RepMonEvIdx));
        MonFP = ReadPartyAndPower(data);
    }

    public void setFriendRumbleData(UserData friend, JsonMap profile)
    {
        bFriendBattle = true;
        (PtnUserID, nkNm, RumbP, MonFP) = (friend.userID, friend.playerNickName, 0, friend.repMonBp);
        (RepMonIdx, RepMonLv, RepMonEvIdx) = (friend.repMonIdx, friend.repMonLv, friend.repMonEvol);
        ReadParty(profile);
    }
}
