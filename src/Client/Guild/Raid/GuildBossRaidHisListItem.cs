/*
 * Fills one row of the raid log from a GuildRaidHisData. set_Data chooses by entry type between a
 * unit icon, for a member's fight or a new boss, and the guild's emblem, for a boss beaten or
 * given up. Each of these paths also switches the other picture off, because the row may still
 * show an earlier entry.
 */
namespace Vantorel.Client.Guild.Raid;

/// <summary>One entry of the raid's log: a member's fight, a boss beaten, given up or newly come.</summary>
public sealed partial class GuildBossRaidHisListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildBossRaidHisListItem";

    const int DamageIcon = 31;
    const int GuildEventIcon = 116;

    UnitIconObj? m_UnitIcon;
    readonly AssetHold m_emblem = new();

    static GuildManager Guilds => GuildManager.instance;

    public static GuildBossRaidHisListItem Make(Node parent) =>
        Resources.Instantiate<GuildBossRaidHisListItem>(Path, parent);

    public void set_Data(GuildRaidHisData entry)
    {
        var boss = TextData.UI_Yellow(BossName(entry.raidIdx));
        switch (entry.type)
        {
            case GuildRaidHisType.Damage:
                set_Damage(entry, boss);
                break;
            case GuildRaidHisType.BossClear:
                set_GuildEvent();
                m_TitleText.Text = TextData.UI_Blue(Guilds.myGuildData?.name ?? "");
                m_InfoText.Text = Texts.GuildBossRaidUI.GuildDefeatedBoss(boss);
                break;
            case GuildRaidHisType.Giveup:
                set_GuildEvent();
                m_TitleText.Text = boss;
                m_InfoText.Text = Texts.GuildBossRaidUI.GaveUpInfo(boss);
                break;
            case GuildRaidHisType.NewBoss:
                m_EmblemBack.SetActive(false);
                ShowIcon(GuildEventIcon);
                // A boss the tables lack makes or changes no unit icon.
                if (Guilds.get_RaidStatTableData(entry.raidIdx) is { } row)
                    UnitIcon().set_UnitData(row.MonIdx, starsOn: false);
                m_UnitIconTr.SetActive(true);
                m_TitleText.Text = boss;
                m_InfoText.Text = Texts.GuildBossRaidUI.NewBossInfo;
                break;
        }
        PassedTimeText.Follow(m_TimeText, entry.time);
    }

    /// <summary>A member who has left keeps whatever the row showed before.</summary>
    void set_Damage(GuildRaidHisData entry, string boss)
    {
        // Leaves before anything is touched, so the icons, title and info never mix two entries.
        if (Guilds.getGuildMemInfo(entry.guildmemidx) is not { } member)
            return;
        m_EmblemBack.SetActive(false);
        ShowIcon(DamageIcon);
        UnitIcon().set_UnitData(member.repMonIdx, (int)member.gudClass);
        m_UnitIconTr.SetActive(true);
        m_TitleText.Text = TextData.UI_Blue($"{member.playerNickName} {GuildEmblem.Level(member.playerLv)}");
        m_InfoText.Text = Texts.GuildBossRaidUI.DamageDealt(boss, UtilMain.NumAddComma(entry.damage));
    }

    /// <summary>
    /// Shared by BossClear and Giveup, which concern the whole guild and not one member. Without
    /// guild data the emblem's picture is left as it was.
    /// </summary>
    void set_GuildEvent()
    {
        m_UnitIconTr.SetActive(false);
        m_EmblemBack.SetActive(true);
        if (Guilds.myGuildData is { } guild)
            GuildEmblem.Show(m_emblem, m_EmblemImg, guild.emblem);
        ShowIcon(GuildEventIcon);
    }

    /// <summary>
    /// The number also picks the sprite family: 31 is looked up under GuildIcon, 116 under
    /// CommonIcon.
    /// </summary>
    void ShowIcon(int icon) =>
        m_IconImg.SetSprite(
            TextData.getSpriteName(icon == DamageIcon ? TextData.GuildIcon : TextData.CommonIcon, icon)
        );

    /// <summary>
    /// Made for the first entry that needs it and then reused; a row that shows only guild events
    /// makes none.
    /// </summary>
    UnitIconObj UnitIcon()
    {
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr);
        return m_UnitIcon;
    }

    /// <summary>"Lv.32 Emberjaw" for the boss of a raid index; empty for one the tables lack.</summary>
    public static string BossName(int raidIdx) =>
        Guilds.get_RaidStatTableData(raidIdx) is { } boss ? GuildRaidMainUI.BossName(boss) : "";

    public void Release()
    {
        m_emblem.Release();
        if (m_UnitIcon != null)
            Destroy(m_UnitIcon.Node);
        // Cleared so that the next UnitIcon call makes a new icon and does not return the
        // destroyed one.
        m_UnitIcon = null;
    }

    /// <summary>
    /// Releases the emblem's hold even when the row is destroyed without Release.
    /// </summary>
    protected override void OnDestroy() => m_emblem.Release();
}
