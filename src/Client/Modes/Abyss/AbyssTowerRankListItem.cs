namespace Vantorel.Client.Modes.Abyss;

/// <summary>A row of the abyss tower ranking: rank, leader, player, guild, score and the party that made it.</summary>
public sealed partial class AbyssTowerRankListItem : Behaviour
{
    public const string Path = "UI/ListItem/AbyssTowerRankListItem";

    const int FirstMark = 11;
    const int OtherMark = 10;
    const float IconStep = 100;

    readonly List<UnitIconObj> m_pUnitIconList = [];
    UnitIconObj? m_pUserIcon;

    public PvpRankingUserData? Row { get; private set; }

    public void set_UserData(PvpRankingUserData entry)
    {
        Row = entry;
        Node.SetActive(true);
        if (m_pUserIcon == null)
            m_pUserIcon = UIManager.instance.MakeUnitIconObj(m_userIconTr);
        m_pUserIcon.set_UnitData(entry.repMonIdx, entry.repMonLv, entry.repMonEvol, entry.repMonTrans);
        m_rankText.Text = $"{entry.primaryKey}";
        m_rankIcon.SetSprite(
            TextData.getSpriteName(TextData.RankClsImgName, entry.primaryKey < 2 ? FirstMark : OtherMark)
        );
        m_levelText.Text = TextData.FormatText(
            "{0} {1}",
            TextData.FormatText("Lv.{0}", entry.playerLv),
            entry.playerNickName
        );
        m_nameText.Text = entry.GuildName;
        m_powerText.Text = TextData.FormatText("{0} {1}", Texts.Gloval.PartyPower, $"{entry.rankPoint:N0}");
        foreach (var icon in m_pUnitIconList)
            icon.Node.SetActive(false);
        foreach (var (index, hero) in entry.pMonList.Index())
        {
            if (index == m_pUnitIconList.Count)
                m_pUnitIconList.Add(UIManager.instance.MakeUnitIconObj(m_unitIconTr, new(IconStep * index, 0, -1)));
            m_pUnitIconList[index].set_UnitData(hero);
            m_pUnitIconList[index].Node.SetActive(true);
        }
    }

    public void setPos(Vector3 position) => Node.LocalPosition = position;
}
