/*
 * Fills the guild home screen from GuildManager and answers its buttons. After Make, init sets the
 * values that Refresh leaves alone and then calls Refresh for the rest; both stop early while
 * there is no guild record. Editing the notice runs through a popup, a server request and a merge
 * of the reply into GuildManager, after which the notice alone is redrawn.
 */
namespace Vantorel.Client.Guild.Home;

/// <summary>The guild at a glance: emblem, level, honour, war standing, the notice, the player's own place, and its doors.</summary>
public sealed partial class GuildMainUI : InnerUIBase
{
    /// <summary>
    /// Make instantiates by this key and the Template attribute on Layout names it, so the two must
    /// stay the same.
    /// </summary>
    public const string Path = "UI/Guild/GuildMainUI";

    static readonly Color StartColor = new(236 / 255f, 57 / 255f, 10 / 255f, 1);
    static readonly Color ReadyColor = new(14 / 255f, 108 / 255f, 204 / 255f, 1);
    static readonly Color NormalColor = Theme.Text;

    readonly AssetHold m_emblem = new();
    /// <summary>
    /// The record as of the last init or Refresh; while it is null, the information and notice
    /// buttons do nothing.
    /// </summary>
    GuildData? m_pGuildData;

    static GuildManager Guilds => GuildManager.instance;

    public GuildDailyQuestView DailyQuest => m_DailyQuest;

    public static GuildMainUI Make() => Resources.Instantiate<GuildMainUI>(Path);

    /// <summary>
    /// Honour, both war ranks and the edit button are set here and not in Refresh, so a change in
    /// them shows after another init.
    /// </summary>
    public override void init()
    {
        m_bInit = true;
        m_pGuildData = Guilds.myGuildData;
        if (m_pGuildData == null)
            return;
        m_DailyQuest.init();
        m_LvText.Text = GuildEmblem.Level(m_pGuildData.level);
        m_HonerText.Text = UtilMain.NumAddComma(m_pGuildData.honor);
        m_GuildRKText.Text = GuildTexts.Rank(Guilds.WarRk);
        m_BestGuildRKText.Text = GuildTexts.Rank(Guilds.HighWarRk);
        Refresh();
        // Shown if the player is found among the members and their rank may write notices;
        // ChackAuth takes a sub master's rights from SubmasterAuth and other ranks' from the class
        // table.
        m_EditNoticeBtn.Node.SetActive(
            Guilds.getGuildMyInfo() is { } me && Guilds.ChackAuth(me.gudClass, GuildAuth.WriteNotice)
        );
    }

    /// <summary>
    /// The record is fetched again because GuildManager drops it when the player leaves and makes a
    /// new one for the next guild.
    /// </summary>
    public override void Refresh()
    {
        m_pGuildData = Guilds.myGuildData;
        if (m_pGuildData == null)
            return;
        m_NameText.Text = m_pGuildData.name;
        m_LvText.Text = GuildEmblem.Level(m_pGuildData.level);
        ShowNotice();
        GuildEmblem.Show(m_emblem, m_emblemIcon, m_pGuildData.emblem);
        // While the member list lacks the player, rank and contribution keep their earlier text.
        if (Guilds.getGuildMyInfo() is { } me)
        {
            m_MyRankText.Text = GuildTexts.RankName(me.gudClass);
            m_MyContributionText.Text = UtilMain.NumAddComma(me.contribution);
        }
        m_GudDevelopNewImg.SetActive(Guilds.FreeDonaGoba > 0);
        m_GudRaidNewImg.SetActive(Guilds.partiposs > 0);
        m_DailyQuest.Refresh();

        // A state other than these three hides the badge and empties its text.
        var (warShown, warText) = Guilds.guildWarSta switch
        {
            GuildWarState.Rest => (true, Texts.GuildBattleText.Resting),
            GuildWarState.Ready => (true, Texts.GuildBattleText.Preparing),
            GuildWarState.War => (true, Texts.GuildBossRaidUI.UnderWay),
            _ => (false, ""),
        };
        m_OngoingGuildBattleBack.SetActive(warShown);
        m_OngoingGuildBattleText.Text = warText;
        Paint(m_OngoingGuildBattleText, StateTextColor(Guilds.guildWarSta));

        // The plate follows isGuildRaidNotiOn, but text and colour follow the raid day, so a badge
        // shown on another day reads as resting in the normal colour.
        var raidDay = Guilds.isGuildRaidDay();
        m_OngoingRaidBack.SetActive(Guilds.isGuildRaidNotiOn());
        m_OngoingRaidText.Text = raidDay ? Texts.GuildBossRaidUI.UnderWay : Texts.GuildBattleText.Resting;
        Paint(m_OngoingRaidText, StateTextColor());
    }

    /// <summary>
    /// Top and bottom get the same colour, so the text shows no gradient.
    /// </summary>
    static void Paint(RPGTextMesh text, Color color) => (text.FontColorTop, text.FontColorBottom) = (color, color);

    public static Color StateTextColor(GuildWarState state) =>
        state switch
        {
            GuildWarState.War => StartColor,
            GuildWarState.Ready => ReadyColor,
            _ => NormalColor,
        };

    static Color StateTextColor() => GuildManager.instance.isGuildRaidDay() ? StartColor : NormalColor;

    void TouchDetailInfoBtn()
    {
        if (m_pGuildData != null)
            UIManager.instance.Replace(new GuildInfoArgs(m_pGuildData));
    }

    static void TouchGuildBattle() => UIManager.instance.OpenLeftBotUI(UI_InfoType.UI_GuildWarMain);

    static void TouchGuildDevelop() => UIManager.instance.Replace(UI_InfoType.GudDevelopUI);

    static void TouchGuildRaid() => UIManager.instance.OpenLeftBotUI(UI_InfoType.UI_GuildBossRaidMain);

    static void TouchGuildShop() => UIManager.instance.Open_ShopUI(PointType.GuildCoin);

    void TouchEditNoticeBtn()
    {
        if (m_pGuildData != null)
            PopUpManager.instance.addPopDialog(
                PopUpUI.GuildNoticeChangePop,
                new GuildNoticeArgs(Guilds.GudNoti) { Answered = ChangeGudNotiDel }
            );
    }

    /// <summary>
    /// An empty text still counts as a string and is sent; a null or a result other than Yes sends
    /// nothing. The callback passed on is the overload that takes the reply.
    /// </summary>
    void ChangeGudNotiDel(PopResult result, object? text)
    {
        if (result == PopResult.Yes && text is string notice)
            NetManager.instance.SetGudNotiDec(Guilds.guildIDX, 1, notice, ChangeGudNotiDel);
    }

    /// <summary>
    /// The merge must come first, since ShowNotice reads GudNoti; a reply without a notice leaves
    /// the old one standing.
    /// </summary>
    void ChangeGudNotiDel(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        ShowNotice();
    }

    /// <summary>
    /// The placeholder is for display alone: GudNoti stays empty, and that is what the edit popup
    /// receives.
    /// </summary>
    void ShowNotice() => m_NoticeText.ShowTyped(Guilds.GudNoti == "" ? Texts.UIGuild.NoNotice : Guilds.GudNoti);

    public override void Release() => m_emblem.Release();

    protected override void OnDestroy() => m_emblem.Release();
}
