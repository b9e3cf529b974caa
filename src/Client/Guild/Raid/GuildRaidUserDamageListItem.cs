/*
 * Shows one member's damage in a ranking and opens that member's details when pressed. Make
 * creates the row and binds its button once, and set_Data can then refill it for any entry. The
 * raid entry holds only a member index and the damage, so the name, level and hero come from
 * GuildManager's member data. A press opens the details at once if they are already held, and
 * otherwise requests them first.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.Raid;

/// <summary>A member's damage on the chosen boss: medal or rank, the member's hero, level and name, and the damage.</summary>
public sealed class GuildRaidUserDamageListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildRaidUserDamageListItem";
    public const float Width = 740;
    public const float Height = 88;
    const string MedalImgText = "Medal_{0}";

    /// <summary>
    /// The member now shown, or null when the entry's index matches nobody in the guild;
    /// TouchUserBtn then does nothing.
    /// </summary>
    GuildMemData? m_pMemData;
    UnitIconObj? m_UnitIcon;
    UIBtn m_UserBtn = null!;
    Sprite m_MedalImg = null!;
    Node m_IconTr = null!;
    RPGTextMesh m_RankNum = null!,
        m_UserName = null!,
        m_DamageText = null!;

    public static GuildRaidUserDamageListItem Make(Node parent)
    {
        var row = Resources.Instantiate<GuildRaidUserDamageListItem>(Path, parent);
        row.set_Touch();
        return row;
    }

    public void set_Touch() => m_UserBtn.set_Btn(TouchUserBtn);

    public void set_Data(RaidMemData entry, int rank)
    {
        Node.Name = $"Damage{rank}";
        // Ranks up to 3 show a medal and no number: rank 3 uses Medal_3, while rank 4 hides the
        // medal and shows 4.
        m_MedalImg.Node.SetActive(rank < 4);
        m_RankNum.Node.SetActive(rank > 3);
        if (rank < 4)
            m_MedalImg.SetSprite(string.Format(CultureInfo.InvariantCulture, MedalImgText, rank));
        m_RankNum.Text = rank.ToString(CultureInfo.InvariantCulture);
        m_pMemData = GuildManager.instance.getGuildMemInfo(entry.memIdx);
        // Created on the first fill and reused afterwards, until Release destroys it.
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_IconTr);
        // For an unknown member the name is blanked, so the previous member's does not remain,
        // while the damage is still written.
        if (m_pMemData is { } member)
        {
            m_UnitIcon.set_UnitData(member.repMonIdx, (int)member.gudClass);
            m_UserName.Text = $"{GuildEmblem.Level(member.playerLv)} {member.playerNickName}";
        }
        else
            m_UserName.Text = "";
        m_DamageText.Text = UtilMain.NumAddComma(entry.damage);
    }

    void TouchUserBtn()
    {
        // The player's own row does not open anything.
        if (m_pMemData is not { } member || member.userID == UserMain.instance.UserID)
            return;
        // Details fetched once stay on the member, so later presses need no request.
        if (member.userInfoData != null)
            openDetailUserInfoUI(member);
        else
            NetManager.instance.GetUserInfo(member.userID, reply => reciveUserInfo(member, reply));
    }

    /// <summary>
    /// Works on the member captured at the press, so a row refilled before the reply arrives does
    /// not change whose details open.
    /// </summary>
    static void reciveUserInfo(GuildMemData member, JsonMap reply)
    {
        member.updateUserInfoData(reply);
        openDetailUserInfoUI(member);
    }

    static void openDetailUserInfoUI(GuildMemData member) =>
        UIManager.instance.openOtherUserInfoUI(UserType.Guild, member);

    public void Release()
    {
        if (m_UnitIcon != null)
            Destroy(m_UnitIcon.Node);
        m_UnitIcon = null;
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// The medal and the rank number overlap on purpose, as set_Data activates just one of them.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        (
            m_UserBtn = Kit.Card(
                    (Width, Height),
                    Skin.Well,
                    (m_MedalImg = Kit.Icon(size: 52)).Node.Anchor(Edge.Left, 22),
                    (m_RankNum = Kit.Heading(width: 80)).Anchor(Edge.Left, 8),
                    m_IconTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 140),
                    (m_UserName = Kit.Heading(width: 300, align: Align.Start)).Anchor(Edge.Left, 196),
                    Kit.Row(
                            Kit.Caption(Texts.InGame.Damage, 90, Align.End),
                            m_DamageText = Kit.Label(width: 130, align: Align.End)
                        )
                        .Anchor(Edge.Right, 20)
                )
                .Named("DamageRow")
        ).Node;
}
