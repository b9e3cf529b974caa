/*
 * Shows one guild applicant in a reusable list row and carries out the answer given to them. Make
 * creates the row with a reload callback, and setData must then bind an applicant before the
 * buttons do anything. Accept and Reject both go through Confirm, which asks first, and
 * ReConfirmPopDel, which sends the answer. When the reply comes, the guild data is updated and the
 * callback reloads the list.
 */
namespace Vantorel.Client.Guild.Home;

/// <summary>One who asks to join: their leader hero, name and last visit, to accept or turn down.</summary>
public sealed partial class GuildSignUpListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildSignUpListItem";

    UnitIconObj? m_UnitIcon;
    UserData? m_pUserData;
    Delegate_Void? RefreshDel;

    static GuildManager Guilds => GuildManager.instance;

    public static GuildSignUpListItem Make(Node parent, Delegate_Void reload)
    {
        var row = Resources.Instantiate<GuildSignUpListItem>(Path, parent);
        row.RefreshDel = reload;
        return row;
    }

    /// <summary>
    /// Runs again whenever the list gives this row another applicant, so it must overwrite
    /// everything shown. The hero icon is created on the first call and reused afterwards.
    /// </summary>
    public void setData(UserData applicant)
    {
        m_pUserData = applicant;
        Node.Name = $"Applicant{applicant.primaryKey}";
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_IconTr);
        m_UnitIcon.set_UnitData(applicant.repMonIdx, starsOn: false);
        m_NickText.Text = $"{GuildEmblem.Level(applicant.playerLv)} {applicant.playerNickName}";
        PassedTimeText.Follow(m_LoginText, applicant.logInTime);
    }

    void TouchInfoBtn()
    {
        if (m_pUserData is not { } applicant)
            return;
        // Details already held open at once. Otherwise they are requested and stored in the
        // applicant first. The lambda keeps the applicant it was pressed for, even if the row is
        // bound to another before the reply.
        if (applicant.userInfoData != null)
            UIManager.instance.openOtherUserInfoUI(UserType.Arena, applicant);
        else
            NetManager.instance.GetUserInfo(
                applicant.userID,
                reply =>
                {
                    applicant.updateUserInfoData(reply);
                    UIManager.instance.openOtherUserInfoUI(UserType.Arena, applicant);
                }
            );
    }

    void TouchAcceptBtn()
    {
        if (m_pUserData is not { } applicant)
            return;
        // Same as Count >= GUD_MEM_MAX: were the limit 30, 29 members would pass and 30 would be
        // refused. A full guild gets a message and no question.
        if (Guilds.myGuildMemberData.Count > DefineClass.GUD_MEM_MAX - 1)
        {
            PopUpManager.instance.addTimePopDialog(Texts.Scout.GuildFull);
            return;
        }
        Confirm(applicant, ApprvlType.Accept, Texts.UIGuild.Accept, Texts.GuildPop.AcceptAsk(applicant.playerNickName));
    }

    void TouchRejectBtn()
    {
        if (m_pUserData is { } applicant)
            Confirm(
                applicant,
                ApprvlType.Reject,
                Texts.UIGuild.Reject,
                Texts.GuildPop.RejectAsk(applicant.playerNickName)
            );
    }

    /// <summary>
    /// The applicant is passed along rather than read from m_pUserData when answered, so rebinding
    /// the row while the question is open can't change who is accepted or rejected.
    /// </summary>
    void Confirm(UserData applicant, ApprvlType answer, string verb, string question) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData
            {
                oriType = PopupType.ChoiseTitle,
                title = verb,
                subtext = question,
                YesTxtName = verb,
                YesRefuses = answer == ApprvlType.Reject,
                del = (result, _) => ReConfirmPopDel(result, applicant, answer),
            }
        );

    void ReConfirmPopDel(PopResult result, UserData applicant, ApprvlType answer)
    {
        if (result != PopResult.Yes)
            return;
        // The request takes a list of keys, here with one entry. The guild data must be updated
        // before RefreshDel runs, because the list is rebuilt from that data.
        NetManager.instance.GudApprvlRsv(
            Guilds.guildIDX,
            (int)answer,
            [applicant.primaryKey],
            reply =>
            {
                Guilds.updateUserGuildData(reply);
                RefreshDel?.Invoke();
            }
        );
    }
}
