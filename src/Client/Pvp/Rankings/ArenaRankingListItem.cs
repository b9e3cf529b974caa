/*
 * Binds a ranking entry to a pooled row and opens that player's profile when the leader's icon is
 * touched. setRankingData runs again each time the row is reused, and the touch handler goes by
 * the entry bound last. A profile not yet held is asked for, stored in the entry and then shown.
 */
namespace Vantorel.Client.Pvp.Rankings;

/// <summary>A row of the arena or rumble ranking: rank, class, leader, name, guild, points and win rate.</summary>
public sealed partial class ArenaRankingListItem : Behaviour
{
    public const string Path = "UI/ListItem/ArenaRankingListItem";

    Node? m_trans;
    UnitIconObj? m_pUnitIcon;
    PvpRankingUserData? m_pArenaRankingUserData;

    public PvpRankingUserData? Row => m_pArenaRankingUserData;

    public void setRankingData(PvpRankingUserData row)
    {
        // Doubles as the mark of the first binding: titles and icon are made once, or each reuse
        // would add another icon.
        if (m_trans == null)
        {
            m_trans = Node;
            m_pointTitle.Text = Texts.Gloval.Points;
            m_rateTitle.Text = Texts.Gloval.WinRate;
            m_pUnitIcon = UIManager.instance.MakeUnitIconObj(m_unitIconTr);
        }
        m_pArenaRankingUserData = row;
        Node.Name = $"Ranker{row.primaryKey}";
        m_rankNoText.Text = $"{row.primaryKey}";
        // An arena class takes precedence; the rumble class is tried only without one.
        if (row.pArnClassData is { } arenaClass)
            m_rankMarkIcon.SetSprite(ArenaManager.instance.getArnGradeSpriteName(arenaClass.Grade));
        else
            row.pRumbClassData?.set_Sprite(m_rankMarkIcon);
        m_userLvName.Text = TextData.FormatText("Lv.{0} {1}", row.playerLv, row.playerNickName);
        m_userGudName.Text = row.GuildName;
        m_pointText.Text = UtilMain.PlainNumber(row.rankPoint);
        m_rateText.Text = TextData.FormatText("{0}%", row.winRate);
        m_pUnitIcon!.set_UnitData(
            row.repMonIdx,
            row.repMonLv,
            row.repMonEvol,
            row.repMonTrans,
            _ => TouchDetailInfoBtn()
        );
        m_myRankBackObj.SetActive(row.userID == UserMain.instance.UserID);
    }

    public void setPos(Vector3 position) => Node.LocalPosition = position;

    void TouchDetailInfoBtn()
    {
        // The player's own row, or one not bound yet, does not answer a touch.
        if (m_pArenaRankingUserData is not { } row || row.userID == UserMain.instance.UserID)
            return;
        if (row.userInfoData != null)
            openDetailUserInfoUI(row);
        else
            NetManager.instance.GetUserInfo(row.userID, reply => reciveUserInfo(row, reply));
    }

    /// <summary>
    /// Works on the entry that was touched, not on the row object, which may show someone else by
    /// the time the reply comes.
    /// </summary>
    static void reciveUserInfo(PvpRankingUserData row, JsonMap reply)
    {
        row.updateUserInfoData(reply);
        openDetailUserInfoUI(row);
    }

    static void openDetailUserInfoUI(PvpRankingUserData row) =>
        UIManager.instance.openOtherUserInfoUI(UserType.ArnRanker, row);
}
