/*
 * Asks for confirmation of one of three changes to a guild's membership and sends the matching
 * request. Open keeps the member and the kind of change, and words the dialog to suit. A press on
 * confirm sends by that kind, and the reply updates the guild data before the popup answers Yes.
 */
namespace Vantorel.Client.Guild.Members;

/// <summary>Confirms a hand-over, an expulsion or taking over from an absent master, and sends it.</summary>
public sealed partial class ChangeGuildMasterPop : PopupControl, IOpenedWith<GuildMemberChangeArgs>
{
    GuildMemData m_pGuildMemData = null!;
    OutPopType m_Type;

    static GuildManager Guilds => GuildManager.instance;

    public void Open(GuildMemberChangeArgs args)
    {
        (m_pGuildMemData, m_Type) = (args.Member, args.Kind);
        // Taking over is the default here, while the question below defaults to expulsion. A new
        // kind therefore needs a case of its own in both switches, and in TouchChangeBtn.
        var verb = m_Type switch
        {
            OutPopType.ChangeGuildMaster => Texts.UIGuild.HandOver,
            OutPopType.GuildOut => Texts.UIGuild.Expel,
            _ => Texts.UIGuild.TakeOver,
        };
        m_Title.Text = verb;
        m_ChangeMasterBtn.Caption.Text = verb;
        var name = $"<color=#fff835>{args.Member.playerNickName}</color>";
        // The names are wrapped in colour tags for the text mesh. The guild's name falls back to
        // an empty one while there is no guild data.
        m_InfoText.Text = m_Type switch
        {
            OutPopType.DismissalMaster => Texts.GuildPop.TakeOverAsk(
                name,
                $"<color=#23b7ff>{Guilds.myGuildData?.name ?? ""}</color>"
            ),
            OutPopType.ChangeGuildMaster => Texts.GuildPop.HandOverAsk(name),
            _ => Texts.GuildPop.ExpelAsk(name),
        };
        m_Icon.Set_UserData(args.Member);
        m_Icon.setGiftMode(false);
        m_Icon.setViewType(GudMemberViewType.Contribution);
    }

    void TouchChangeBtn()
    {
        switch (m_Type)
        {
            case OutPopType.ChangeGuildMaster:
                NetManager.instance.ChgGudBoss(m_pGuildMemData.primaryKey, ChangeMasterDel);
                break;
            case OutPopType.GuildOut:
                // Expulsion passes the guild's number and both of the member's identifiers, where
                // a hand-over needs the primary key alone.
                NetManager.instance.GudDepo(
                    Guilds.guildIDX,
                    m_pGuildMemData.primaryKey,
                    m_pGuildMemData.userID,
                    ChangeMasterDel
                );
                break;
            default:
                // Taking over uses the same request as a hand-over, with -1 in place of a member's
                // key; the member shown is not sent.
                NetManager.instance.ChgGudBoss(-1, ChangeMasterDel);
                break;
        }
    }

    void ChangeMasterDel(JsonMap reply)
    {
        // Updated before answering, so whoever waits for the Yes finds the new data. The answer
        // comes from the reply, not from the press.
        Guilds.updateUserGuildData(reply);
        TouchYesButton();
    }

    [Sample]
    static GuildMemberChangeArgs Sample() => new(ClassChangePop.SampleMember(), OutPopType.GuildOut);
}
