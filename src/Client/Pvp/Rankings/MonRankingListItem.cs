/*
 * Shows one ranked hero copy in a pooled row. The list's owner binds the entry with
 * setRankingData, then sets the highlight and the position itself, since a row does not know its
 * index in the list.
 */
namespace Vantorel.Client.Pvp.Rankings;

/// <summary>A row of the hero ranking: rank, the ranked copy, its owner with their server and guild, and its power.</summary>
public sealed partial class MonRankingListItem : Behaviour
{
    public const string Path = "UI/ListItem/MonRankingListItem";

    /// <summary>The badges of the first place and of every other.</summary>
    const int FirstMark = 11;
    const int OtherMark = 10;

    Node? m_trans;
    UnitIconObj? m_pUnitIcon;
    ServerData? m_pServerData;
    PvpRankingUserData? m_pArenaRankingUserData;

    public PvpRankingUserData? Row => m_pArenaRankingUserData;

    public void setRankingData(PvpRankingUserData entry)
    {
        // Title and icon are made on the first binding only; later bindings reuse them.
        if (m_trans == null)
        {
            m_trans = Node;
            m_pointTitle.Text = Texts.UnitUI.Power;
            m_pUnitIcon = UIManager.instance.MakeUnitIconObj(m_unitIconTr);
        }
        m_pArenaRankingUserData = entry;
        // Null when no known server has the entry's index; the name then stands without the server
        // suffix.
        m_pServerData = NetManager.instance.Servers.FirstOrDefault(server => server.Index == entry.ServerIdx);
        m_rankNoText.Text = $"{entry.primaryKey}";
        m_rankMarkIcon.SetSprite(
            TextData.getSpriteName(TextData.RankClsImgName, entry.primaryKey == 1 ? FirstMark : OtherMark)
        );
        var name = TextData.FormatText("Lv.{0} {1}", entry.playerLv, entry.playerNickName);
        m_userLvName.Text = m_pServerData is { } server ? TextData.FormatText("{0} - {1}", name, server.Name) : name;
        m_userGudName.Text = entry.GuildName;
        m_pointText.Text = UtilMain.PlainNumber(entry.repMonBp);
        m_pUnitIcon!.set_UnitData(entry.repMonIdx, entry.repMonLv, entry.repMonEvol, entry.repMonTrans);
    }

    /// <summary>
    /// Not touched by setRankingData, so the caller must set it on each reuse, or the previous
    /// entry's highlight stays.
    /// </summary>
    public void set_MyRankDecoObj(bool on) => m_myRankBackObj.SetActive(on);

    public void setPos(Vector3 position) => Node.LocalPosition = position;
}
