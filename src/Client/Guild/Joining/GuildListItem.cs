/*
 * Shows one guild in a reusable list row and passes its button presses on. The list calls
 * setGuildListItem whenever the row gets another guild, and the type given then decides the
 * command's caption and which number a press reports. Details are handled here, while the command
 * goes to the caller's delegate.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.Joining;

/// <summary>A guild in the entry screen's lists: to join, or an application to withdraw.</summary>
public sealed partial class GuildListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildListItem";

    readonly AssetHold m_emblem = new();
    GuildData? m_pGuildData;
    /// <summary>
    /// Starts at -1 so that the first fill, whatever its type, writes the command's caption.
    /// </summary>
    int m_nListType = -1;
    Delegate_Int? m_clickDel;

    public GuildData? guild => m_pGuildData;

    public static GuildListItem Make(Node parent) => Resources.Instantiate<GuildListItem>(Path, parent);

    public void setGuildListItem(int type, GuildData? guild, Delegate_Int click)
    {
        m_clickDel = click;
        // The old picture is let go before the null check, so a row left without a guild holds
        // none.
        m_emblem.Release();
        m_pGuildData = guild;
        if (guild == null)
            return;
        Node.Name = $"Guild{guild.idx}";
        GuildEmblem.Show(m_emblem, m_EmblemIcon, guild.emblem);
        m_NameText.Text = $"{GuildEmblem.Level(guild.level)} {guild.name}";
        m_HonorText.Text = GuildEmblem.Labelled(
            Texts.UIGuild.Honor,
            guild.honor.ToString(CultureInfo.InvariantCulture)
        );
        m_MemberText.Text = GuildEmblem.Labelled(Texts.UIGuild.Members, GuildEmblem.MembersOf(guild.memberCnt));
        m_JoinText.Text = GuildEmblem.Labelled(Texts.UIGuild.Joining, GuildTexts.JoinName(guild.joinType));
        m_CommentText.ShowTyped(guild.comment);
        // The caption depends on the type alone, so a row reused within the same list skips it.
        if (type != m_nListType)
        {
            m_nListType = type;
            m_CmdBtn.Caption.Text = type == 1 ? Texts.UIGuild.Withdraw : Texts.UIGuild.Join;
        }
        // An application never shows the mark, even when its guild is advertised.
        m_AdvMark.SetActive(type == 0 && guild.isUpGuild);
    }

    void TouchDetailInfoBtn()
    {
        if (m_pGuildData != null)
            GuildData.WithDetails(m_pGuildData, shown => UIManager.instance.Replace(new GuildInfoArgs(shown)));
    }

    void TouchCmdBtn()
    {
        // Withdrawing needs the number of the application, joining that of the guild. The receiver
        // has to read the number by the same list type.
        if (m_pGuildData != null)
            m_clickDel?.Invoke(m_nListType == 1 ? m_pGuildData.rsvIdx : m_pGuildData.idx);
    }

    public void Release() => m_emblem.Release();

    protected override void OnDestroy() => m_emblem.Release();
}
