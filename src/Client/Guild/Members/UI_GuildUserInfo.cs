namespace Vantorel.Client.Guild.Members;

/// <summary>
/// A guild member's profile: the other-player profile with their rank, their contribution this season and in all, when
/// they were last here, and a gift for them while the player has gifts left and has not given them one today.
/// </summary>
public sealed partial class UI_GuildUserInfo : UI_OtherUserInfo
{
    GuildMemData? m_pGuildMemData;

    static GuildManager Guilds => GuildManager.instance;

    /// <summary>Whether the gift button is offered; journeys read it.</summary>
    public bool OffersGift => m_guildGiftBtn.Node.IsActiveSelf;

    public override void BringIn()
    {
        var first = !m_bInit;
        base.BringIn();
        if (first)
        {
            m_ContributionTitle.Text = Texts.UIGuild.Contribution;
            m_SeasonTitle.Text = Texts.UIGuild.SeasonContribution;
            TitleText.Text = Texts.UIGuild.MemberProfile;
            m_guildGiftBtn.Caption.Text = Texts.UIGuild.Gift;
            m_guildGiftBtn.OnClick += TouchGiftCmd;
        }
        if (m_pUserData is GuildMemData member)
            ShowMember(member);
        refreshValue();
    }

    void ShowMember(GuildMemData member)
    {
        m_pGuildMemData = member;
        m_ContributionText.Text = UtilMain.NumAddComma(member.contribution);
        m_SeasonText.Text = UtilMain.NumAddComma(member.seasonContribution);
        PassedTimeText.Follow(
            m_LoginText,
            member.logInTime,
            age => TextData.FormatText(TextForm.SpacedColon, Texts.SocialUI.LastSeen, age)
        );
        var badged = member.gudClass < GuildClass.Member;
        m_ClassIcon.Node.SetActive(badged);
        if (badged)
            m_ClassIcon.TrySetSprite(TextData.getSpriteName(TextData.gudClass, (int)member.gudClass));
        m_TeamLvText.Text = TextData.FormatText(TextForm.LevelName, member.playerLv, member.playerNickName);
        m_UserNickNameText.Text = TextData.FormatText(TextForm.Note, GuildTexts.RankName(member.gudClass));
        m_nickName = member.playerNickName;
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_guildGiftBtn.Node.SetActive(m_pGuildMemData != null && Guilds.checkGiftEnable(m_pGuildMemData.userID));
    }

    void TouchGiftCmd()
    {
        if (m_pGuildMemData is not { } member)
            return;
        if (Guilds.WspCnt < 1)
        {
            PopUpManager.instance.addTimePopDialog(Texts.GuildPop.NoGiftsLeft);
            return;
        }
        NetManager.instance.SendGiftGuildMem(member.primaryKey, reciveGiftData);
    }

    void reciveGiftData(JsonMap reply)
    {
        GuildMemberView.GiftSent(reply, m_pGuildMemData);
        if (this == null)
            return;
        // The guild screen below is refreshed with this one.
        refreshValue();
        if (m_linkUIBase is not UI_GuildMain)
            UIManager.instance.refreshMenuControl(UI_InfoType.UI_GuildMain);
    }

    /// <summary>
    /// A guildmate whose profile the server has sent, as the member list asks for it before it opens this: the shared
    /// rival's profile, with the guildmate's own level and arena points.
    /// </summary>
    [Sample]
    static StagedSample GuildSample()
    {
        var member = ClassChangePop.SampleMember();
        void Prepare(Action ready) =>
            PvpSamples.AskRival(profile =>
            {
                (profile[JsonKey.UserLv], profile[JsonKey.ArnP]) = ((long)member.playerLv, 980L);
                member.updateUserInfoData(profile);
                ready();
            });
        return new(Prepare, () => UIManager.instance.Replace(new OtherUserArgs(UserType.Guild, member)), () => { });
    }
}
