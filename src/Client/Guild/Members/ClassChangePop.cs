namespace Vantorel.Client.Guild.Members;

/// <summary>Gives a member another rank, or lets the master hand the guild over to them. It stays open for more changes.</summary>
public sealed partial class ClassChangePop : PopupControl, IOpenedWith<ClassChangeArgs>
{
    /// <summary>The ranks of buttons 1 to 5; button 0 hands the guild over.</summary>
    static readonly GuildClass[] Ranks =
    [
        GuildClass.SubMaster,
        GuildClass.DefCaptain,
        GuildClass.AtkCaptain,
        GuildClass.Elder,
        GuildClass.Member,
    ];

    UnitIconObj? m_UserIcon;
    GuildMemData m_pGuildMemData = null!;

    static GuildManager Guilds => GuildManager.instance;

    public void Open(ClassChangeArgs args)
    {
        m_pGuildMemData = args.Member;
        if (m_UserIcon == null)
            m_UserIcon = UIManager.instance.MakeUnitIconObj(m_UserIconTr);
        m_UserIcon.set_UnitData(args.Member.repMonIdx, starsOn: false);
        m_UserLvNick.Text = $"{GuildEmblem.Level(args.Member.playerLv)} {args.Member.playerNickName}";
        Refresh();
    }

    bool ViewerIsDeputy => Guilds.getGuildMyInfo() is { gudClass: GuildClass.SubMaster };

    void Refresh()
    {
        m_ClassName.Text = GuildTexts.RankName(m_pGuildMemData.gudClass);
        foreach (var (index, rank) in Ranks.Index())
        {
            var button = m_aBtn[index + 1];
            // A refused rank wears its lock, with why under the pointer; its press does nothing.
            button.Caption.Text = rank == GuildClass.Member ? Texts.UIGuild.MakeMember : ClassBtnText(rank);
            button.SetLocked(Refusal(rank));
        }
        m_aBtn[0].Node.SetActive(Guilds.getGuildMyInfo() is { gudClass: GuildClass.Marster });
    }

    /// <summary>Why the member cannot be given the rank: it is theirs already, it is full, or only the master names a deputy.</summary>
    EntryLock? Refusal(GuildClass rank) =>
        rank == m_pGuildMemData.gudClass ? new(Texts.GuildPop.HoldsRankAlready(m_pGuildMemData.playerNickName))
        : rank != GuildClass.Member && CheckFullClassCount(rank) ? new(Texts.GuildPop.RankFull)
        : rank == GuildClass.SubMaster && ViewerIsDeputy ? new(Texts.GuildPop.DeputyByMaster)
        : null;

    static string ClassBtnText(GuildClass rank) =>
        $"{GuildTexts.RankName(rank)} ({Guilds.CheckClassMemCount(rank)}/{Guilds.getClassTable(rank)?.MaximumNum ?? 0})";

    static bool CheckFullClassCount(GuildClass rank) =>
        Guilds.CheckClassMemCount(rank) >= (Guilds.getClassTable(rank)?.MaximumNum ?? 0);

    void TouchClassBtn(GuildClass rank)
    {
        if (Refusal(rank) != null)
            return;
        NetManager.instance.SetGudMemPos(
            Guilds.guildIDX,
            m_pGuildMemData.primaryKey,
            m_pGuildMemData.userID,
            rank,
            ChangeClassDel
        );
    }

    void ChangeClassDel(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        if (Guilds.getGuildMemInfo(m_pGuildMemData.primaryKey) is not { } member)
        {
            // The member has left meanwhile.
            TouchNoButton();
            return;
        }
        m_pGuildMemData = member;
        // The member list beneath shows the new rank while the popup stays open for more changes.
        UIManager.instance.refreshMenuControl(UI_InfoType.UI_GuildMain);
        PopUpManager.instance.addTimePopDialog(
            member.gudClass == GuildClass.Member
                ? $"{Texts.UIGuild.MakeMember}\n\n{Texts.GuildPop.NowMember(member.playerNickName)}"
                : $"{Texts.UIGuild.ChangeRank}\n\n{Texts.GuildPop.NowRank(member.playerNickName, GuildTexts.RankName(member.gudClass))}"
        );
        Refresh();
    }

    void TouchMaster() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.ChangeGuildMasterPop,
            new GuildMemberChangeArgs(m_pGuildMemData, OutPopType.ChangeGuildMaster)
            {
                Answered = ConfirmChangeMasterPopDel,
            }
        );

    void ConfirmChangeMasterPopDel(PopResult result, object? _)
    {
        if (result == PopResult.Yes)
            TouchNoButton();
    }

    [Sample]
    static ClassChangeArgs Sample() => new(SampleMember());

    internal static GuildMemData SampleMember() =>
        new(
            (JsonList)Json.Parse("""[2, 900001, "Mirelle", 44, "2027-03-09 20:00:00", 22, 30, 4, 7000, 5, 800, 120]""")!
        );
}
