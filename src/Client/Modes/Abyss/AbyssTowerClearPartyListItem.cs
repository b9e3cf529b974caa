/*
 * Fills a row from a ranking entry and can be filled again with another. Hero icons are made when
 * first needed, kept in a list and reused by later fills, so the list grows to the largest party
 * shown. Release lets the icons go and empties the list, after which a new fill makes fresh ones.
 */
namespace Vantorel.Client.Modes.Abyss;

/// <summary>A party that cleared a floor: the player, the party's power and its heroes. The ranking's row builds on it.</summary>
public partial class AbyssTowerClearPartyListItem : Behaviour
{
    public const string ClearPath = "UI/ListItem/AbyssTowerClearPartyListItem";

    protected const float m_nIconSize = 100;

    readonly List<UnitIconObj> m_pUnitIconList = [];

    /// <summary>Set by the ranking's row.</summary>
    protected bool m_bRank;

    public PvpRankingUserData? Row { get; private set; }

    public virtual void set_UserData(PvpRankingUserData entry)
    {
        Row = entry;
        m_levelText.Text = TextData.FormatText("Lv.{0}", entry.playerLv);
        m_nameText.Text = entry.playerNickName;
        // Without this, a party of three shown after one of five would keep the last two old
        // heroes.
        foreach (var icon in m_pUnitIconList)
            icon.Node.SetActive(false);
        foreach (var (index, hero) in entry.pMonList.Index())
        {
            // Indexes rise by one, so a missing icon is always the next to append.
            if (index == m_pUnitIconList.Count)
            {
                var made = UIManager.instance.MakeUnitIconObj(m_unitIconTr, new(m_nIconSize * index, 0, -1));
                made.set_ParticleScale(m_unitIconTr.LocalScale.X, hero.evolutionNum);
                m_pUnitIconList.Add(made);
            }
            m_pUnitIconList[index].set_UnitData(hero);
            m_pUnitIconList[index].set_PartyIconHidden();
            m_pUnitIconList[index].Node.SetActive(true);
        }
        m_powerText.Text = TextData.FormatText("{0} {1}", Texts.Gloval.PartyPower, entry.rankPoint);
        Node.SetActive(true);
    }

    public virtual void Release()
    {
        foreach (var icon in m_pUnitIconList)
            icon.Release();
        m_pUnitIconList.Clear();
    }

    public void setPos(Vector3 position) => Node.LocalPosition = position;
}
