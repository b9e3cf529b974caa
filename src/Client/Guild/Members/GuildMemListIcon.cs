/*
 * Fills and runs one row of a member list. Set_UserData has to come first: without a bound member
 * the view type and the rank and expel modes return at once, and the gift mode keeps the label
 * hidden. The three modes share one label, so the caller's order decides which caption stays. A
 * press hands the bound member to the callback from initUnitIcon, and the receiver decides what it
 * may do.
 */
namespace Vantorel.Client.Guild.Members;

public delegate void GuildMemIcon_ClickDel(GuildMemData member);

/// <summary>A member in a list: leader hero, level, name, rank, and their contribution or when they were last here.</summary>
public sealed partial class GuildMemListIcon : Behaviour
{
    public const string Path = "UI/ListItem/GuildMemListIcon";

    UnitIconObj? m_UnitIcon;
    GuildMemData? m_pMemData;
    GuildMemIcon_ClickDel? m_clickDel;

    public GuildMemData? getMemData => m_pMemData;

    public static GuildMemListIcon Make(Node parent) => Resources.Instantiate<GuildMemListIcon>(Path, parent);

    public void initUnitIcon(GuildMemIcon_ClickDel? click) => m_clickDel = click;

    void TouchListItem()
    {
        if (m_pMemData != null)
            m_clickDel?.Invoke(m_pMemData);
    }

    public void Set_UserData(GuildMemData member)
    {
        // A row that already holds this member skips the refill, so values changed inside the same
        // object do not reach the texts through this call.
        if (member == m_pMemData)
            return;
        m_pMemData = member;
        // The player's own row goes by a name of its own: in the member list it is the one row that opens no profile.
        Node.Name = member.userID == UserMain.instance.UserID ? "Myself" : $"Member{member.primaryKey}";
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_IconTr);
        m_UnitIcon.set_UnitData(member.repMonIdx, starsOn: false);
        m_Level.Text = GuildEmblem.Level(member.playerLv);
        m_UserName.Text = member.playerNickName;
        // Ranks valued below Member wear a name and an icon. For a plain member both are hidden,
        // and the icon keeps its old sprite unseen.
        var badged = member.gudClass < GuildClass.Member;
        m_ClassName.Node.SetActive(badged);
        m_ClassName.Text = badged ? GuildTexts.RankName(member.gudClass) : "";
        m_gudClassIcon.Node.SetActive(badged);
        if (badged)
            m_gudClassIcon.SetSprite(TextData.FormatText(TextData.gudClass, (int)member.gudClass));
    }

    public void setViewType(GudMemberViewType view)
    {
        if (m_pMemData == null)
            return;
        m_ContributionIcon.SetActive(view == GudMemberViewType.Contribution);
        if (view == GudMemberViewType.Contribution)
        {
            // Both views write to this one text, so whatever Follow attached to it is stopped
            // before the number goes in.
            PassedTimeText.Stop(m_infoText);
            m_infoText.Text = UtilMain.NumAddComma(m_pMemData.contribution);
        }
        else
            PassedTimeText.Follow(m_infoText, m_pMemData.logInTime);
    }

    /// <summary>
    /// Sets the label's visibility on each call, whoever the member is. That clears what a reused
    /// row showed before, which matters because the rank and expel setters return early for a
    /// member the viewer may not act on.
    /// </summary>
    public void setGiftMode(bool on)
    {
        ShowLabel(Texts.UIGuild.Gift, Skin.Normal);
        m_giftBtn.SetActive(on && m_pMemData != null && GuildManager.instance.checkGiftEnable(m_pMemData.userID));
    }

    public void setClassMode(bool on)
    {
        if (!checkGuildOut())
            return;
        ShowLabel(Texts.UIGuild.RankLabel, Skin.Normal);
        m_giftBtn.SetActive(on);
    }

    public void setGuildOutMode(bool on)
    {
        if (!checkGuildOut())
            return;
        ShowLabel(Texts.UIGuild.ExpelLabel, Skin.Primary);
        m_giftBtn.SetActive(on);
    }

    /// <summary>
    /// The caption keeps its last text while the label is hidden, so visibility is asked first.
    /// </summary>
    public string ActionShown => m_giftBtn.IsActiveSelf ? m_giftCaption.Text : "";
    public bool BadgeShown => m_gudClassIcon.Node.IsActiveSelf;

    void ShowLabel(string caption, string face)
    {
        m_giftCaption.Text = caption;
        m_giftBtnBack.SetSprite(face);
        m_giftCaption.SetColor(Skin.CaptionOn(face));
    }

    /// <summary>Whether the viewer may act on this member: not themself, never the master, and a deputy not on a deputy.</summary>
    public bool checkGuildOut() => m_pMemData != null && GuildMemberView.MayActOn(m_pMemData);

    public void setCheckIcon(bool on) => m_CheckObj.SetActive(on);

    public Vector3 setPos
    {
        set => Node.LocalPosition = value;
    }

    public void Release() { }
}
