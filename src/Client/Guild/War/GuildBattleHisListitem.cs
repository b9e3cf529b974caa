/*
 * Fills a reusable history row from one entry. setHisData splits on userID: 0 means a fallen
 * building, drawn with a guild's emblem, and any other value a member's battle, drawn with
 * portrait, side icons and points. Title, line, age and the defence's mark are set for both kinds
 * before the split.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>An entry of the war's history on the war screen: a member's battle with its points, or a building that fell.</summary>
public sealed partial class GuildBattleHisListitem : Behaviour
{
    public const string Path = "UI/ListItem/GuildBattleHisListitem";

    const int AttackFlag = 5;
    const int DefenceFlag = 6;
    const int AttackBack = 31;
    const int DefenceBack = 30;

    readonly AssetHold m_emblem = new();
    /// <summary>
    /// Made for the first member entry this row shows and reused afterwards.
    /// </summary>
    UnitIconObj? m_userIcon;

    /// <summary>Where the layout put the entry's line, before any room was made for a defence's mark.</summary>
    float? m_lineX;

    static GuildManager Guilds => GuildManager.instance;

    public static GuildBattleHisListitem Make(Node parent) =>
        Resources.Instantiate<GuildBattleHisListitem>(Path, parent);

    public string Age => m_logTIme.Text;

    public void setHisData(GuildBattleHisData entry)
    {
        m_logTitle.RichText = m_logText.RichText = false;
        // A refilled row lets go of the previous entry's emblem first, since a member entry loads
        // none to replace it.
        Release();
        var building = entry.userID == 0;
        m_pBidLogObjs.SetActive(building);
        m_pUserBattleLogObjs.SetActive(!building);
        m_pDefInfoObjs.SetActive(!entry.atkHisLog);
        // Only the first fill stores the position. Reading it on each fill would push a row that
        // shows defences 30 further right every time.
        m_lineX ??= m_logText.Node.LocalPosition.X;
        m_logText.Node.LocalPosition = m_logText.Node.LocalPosition with
        {
            X = m_lineX.Value + (entry.atkHisLog ? 0 : MarkRoom),
        };
        PassedTimeText.Follow(m_logTIme, entry.logTime);
        var (title, line) = WarView.HistoryText(entry);
        m_logTitle.Text = title;
        m_logTitle.FontColorTop = m_logTitle.FontColorBottom = WarView.TitleColor(entry);
        m_logText.Text = line;
        if (building)
        {
            m_GuildEmeblemBack.SetSprite(
                TextData.FormatText(TextData.GuildIcon, entry.atkHisLog ? AttackBack : DefenceBack)
            );
            // A fall in our attack shows our own emblem, a fall in our defence the enemy's.
            var guild = entry.atkHisLog ? Guilds.myGuildData : Guilds.enemyGuildData;
            if (guild != null)
                GuildEmblem.Show(m_emblem, m_emblemIcon, guild.emblem);
            return;
        }
        var member = Guilds.getGuildMemInfoByUserID(entry.userID);
        if (m_userIcon == null)
            m_userIcon = UIManager.instance.MakeUnitIconObj(m_userIconTr);
        // A user missing from the member list gets picture 1 and the plain member class.
        m_userIcon.set_UnitData(member?.repMonIdx ?? 1, (int)(member?.gudClass ?? GuildClass.Member));
        m_guildTypeIcon.SetSprite(TextData.FormatText(TextData.GuildIcon, entry.atkHisLog ? AttackBack : DefenceBack));
        m_flagIcon.SetSprite(TextData.FormatText(TextData.GuildIcon, entry.atkHisLog ? AttackFlag : DefenceFlag));
        m_pointText.Text = $"+{entry.addGuildPoint}";
        // Below 1 the text is emptied, so a reused row keeps no earlier bonus.
        m_bonusPoint.Text = entry.bonusPoint >= 1 ? Texts.ShopUI.Bonus(entry.bonusPoint) : "";
    }

    public void Release()
    {
        m_emblem.Release();
    }

    protected override void OnDestroy() => Release();
}
