/*
 * Shows one guild's details and, depending on the viewer's rank, lets them change it or ask to
 * join. The first BringIn takes the guild from the arguments, fills the fixed facts and chooses
 * the buttons; refreshValue then fills what can be edited here. Each change follows one path: a
 * press or a dialog's answer sends a request, the reply updates GuildManager, and the screen is
 * redrawn from m_pGuildData. For the player's own guild this works because that record is the
 * manager's own, so it must not be replaced by a copy.
 */
namespace Vantorel.Client.Guild.Info;

/// <param name="Guild">The guild shown; for the player's own this is the manager's record, so changes show everywhere.</param>
public sealed record GuildInfoArgs(GuildData Guild) : ScreenArgs(UI_InfoType.UI_GuildInfo);

/// <summary>
/// One guild in detail. Its own officers change its emblem, name, description and settings here; a player without a
/// guild may ask to join it.
/// </summary>
public sealed partial class UI_GuildInfo : UIBase<GuildInfoArgs>
{
    public override string? BarTitle => Texts.UIGuild.GuildInfo;

    /// <summary>The action buttons, by what they do.</summary>
    public enum btnType
    {
        /// <summary>
        /// These values index m_btnList, and Max, now 7, gives its length, so new buttons go before
        /// Max.
        /// </summary>
        Emblem,
        Join,
        Private,
        BattleJoin,
        JoinGuild,
        GuildName,
        Comment,
        Max,
    }

    /// <summary>
    /// Keeps the date and drops the time: "2027-02-01 10:00:00" becomes "2027-02-01".
    /// </summary>
    const int DateLength = 10;

    readonly AssetHold m_emblem = new();
    /// <summary>
    /// One hold per building button, matched by index in ShowFacts. A fifth button would need a
    /// fifth hold, or the index would run past the end.
    /// </summary>
    readonly AssetHold[] m_buildingPictures = [new(), new(), new(), new()];
    GuildData m_pGuildData = new();
    bool m_bMyGuildInfo;
    int m_nEmblemID = 1;
    bool isEditComment;
    string m_ChangeName = "";

    static GuildManager Guilds => GuildManager.instance;
    static NetManager Net => NetManager.instance;

    /// <summary>
    /// Falls back to a blank record when the player has no guild, so Args.Guild is not null here.
    /// </summary>
    protected override GuildInfoArgs Defaults => new(Guilds.myGuildData ?? new GuildData());

    public bool IsShown(btnType button) => m_btnList[(int)button].Node.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            m_pGuildData = Args.Guild;
            // Compares ids, so a player without a guild (guildIDX 0) looking at a record with idx
            // 0 also counts as its owner. ShowButtons then offers no join button, and the null
            // member info keeps the officer buttons hidden.
            m_bMyGuildInfo = Guilds.guildIDX == m_pGuildData.idx;
            m_nEmblemID = m_pGuildData.emblem;
            GuildEmblem.Show(m_emblem, m_EmblemIcon, m_nEmblemID);
            ShowFacts();
            ShowButtons();
        }
        refreshValue();
    }

    /// <summary>
    /// Runs only on the first BringIn. The name, description and settings are left to refreshValue
    /// because they can change while the screen is open.
    /// </summary>
    void ShowFacts()
    {
        var guild = m_pGuildData;
        m_MasterText.Text = GuildEmblem.Labelled(Texts.UIGuild.Master, guild.guildMasterName);
        // The length test is needed because slicing a string shorter than ten characters would
        // throw.
        var founded = guild.creationDate.Length > DateLength ? guild.creationDate[..DateLength] : guild.creationDate;
        m_FoundedText.Text = GuildEmblem.Labelled(Texts.UIGuild.Founded, founded);
        m_MemberText.Text = GuildEmblem.Labelled(Texts.UIGuild.Members, GuildEmblem.MembersOf(guild.memberCnt));
        m_LevelText.Text = GuildEmblem.Level(guild.level);
        m_HonorText.Text = GuildEmblem.Labelled(Texts.UIGuild.Honor, UtilMain.NumAddComma(guild.honor));
        m_WarRankText.Text = GuildEmblem.Labelled(Texts.UIGuild.WarRank, GuildTexts.Rank(guild.gudWarRank));
        m_BestRankText.Text = GuildEmblem.Labelled(Texts.UIGuild.BestWarRank, GuildTexts.Rank(guild.gudWarHighRank));
        m_WarPointText.Text = GuildEmblem.Labelled(Texts.UIGuild.WarPoints, UtilMain.NumAddComma(guild.gudWarRankP));
        m_WinsText.Text = GuildEmblem.Labelled(Texts.UIGuild.WinsInRow, Texts.UIGuild.InARow(guild.gudScvWinCnt));
        m_GoldBarText.Text = GuildEmblem.Labelled(Texts.UIGuild.GoldBars, UtilMain.NumAddComma(guild.goldBar));
        foreach (var (index, icon) in m_buildingIcon.Index())
        {
            // Building types for these buttons start at 1, so button 0 shows type 1 and button 3
            // type 4.
            var type = (GuildBuildingType)(index + 1);
            var level = guild.getBuildingLv(type);
            m_buildingPictures[index]
                .ShowSprite(icon.Icon, SpAssetType.GuildBuildig, GuildBuildingIcon.SpriteName(type, level));
            icon.Caption.Text = $"{GuildTexts.BuildingName(type)} {GuildEmblem.Level(level)}";
        }
    }

    /// <summary>
    /// Decides once, on the first BringIn, which actions the viewer gets. Emblem, name and
    /// description depend on single rights, and the settings on rank. Joining needs a player
    /// without a guild, no application already held for this one, and a high enough level.
    /// </summary>
    void ShowButtons()
    {
        var me = Guilds.getGuildMyInfo();
        var mine = me != null && m_bMyGuildInfo;
        // The word "or" joins the two ranks inside the pattern, so this reads as mine and (Marster
        // or SubMaster). Since mine is false when me is null, me is not read in that case, here or
        // in Holds.
        var officer = mine && me!.gudClass is GuildClass.Marster or GuildClass.SubMaster;
        bool Holds(GuildAuth right) => mine && Guilds.ChackAuth(me!.gudClass, right);
        Show(btnType.Emblem, Holds(GuildAuth.GuildName_Badge));
        Show(btnType.GuildName, Holds(GuildAuth.GuildName_Badge));
        Show(btnType.Join, officer);
        Show(btnType.Private, officer);
        Show(btnType.BattleJoin, officer);
        Show(btnType.Comment, Holds(GuildAuth.WriteNotice));
        // Below the guilds' level the server turns an application down, so none is offered.
        Show(
            btnType.JoinGuild,
            Guilds.guildIDX == 0
                && !m_bMyGuildInfo
                && !Guilds.containRsvGuildList(m_pGuildData.idx)
                && UserMain.instance.playerLv >= DefineClass.GUD_ENTER_LEVEL
        );
    }

    void Show(btnType button, bool shown) => m_btnList[(int)button].Node.SetActive(shown);

    /// <summary>
    /// Reads only from m_pGuildData, so reply handlers must update the guild data before calling
    /// this.
    /// </summary>
    public override void refreshValue()
    {
        base.refreshValue();
        m_JoinValue.Text = GuildTexts.JoinName(m_pGuildData.joinType);
        m_PublicValue.Text = GuildTexts.PublicName(m_pGuildData.publicType);
        m_WarJoinValue.Text = m_pGuildData.guildWarJoin ? "ON" : "OFF";
        m_NameText.Text = m_pGuildData.name;
        m_CommentInput.Placeholder = m_pGuildData.comment;
        m_CommentInput.Text = m_pGuildData.comment;
    }

    public override void backPopUp() => ReleasePictures();

    /// <summary>
    /// Reached both from backPopUp and from OnDestroy, so the pictures are let go whichever way the
    /// screen ends. A new AssetHold must be released here too.
    /// </summary>
    void ReleasePictures()
    {
        m_emblem.Release();
        foreach (var picture in m_buildingPictures)
            picture.Release();
    }

    public override void Check_ReturnKeyEvent() => UIManager.instance.TouchDeviceBackBtn();

    protected override void OnDestroy() => ReleasePictures();

    void TouchEmblem() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.GuildEmblemSelectPop,
            new GuildEmblemArgs(Texts.UIGuild.ChooseEmblem, m_nEmblemID, DefineClass.GUD_EMBLEM_COST)
            {
                Answered = emblemPopResult,
            }
        );

    /// <summary>The record, and the emblem shown, change only once the server has taken the new one.</summary>
    void emblemPopResult(PopResult result, object? chosen)
    {
        // The same request serves emblem and name: here null stands in the name's place, while
        // GuildNameChangeDel passes -1 in the emblem's place.
        if (result == PopResult.Yes && chosen is int emblem)
            Net.SetGudNmIsnaIdx(m_pGuildData.idx, null, emblem, ChangeEmblemDel);
    }

    void ChangeEmblemDel(Reply reply)
    {
        Guilds.updateUserGuildData(reply);
        // Read back from the record after the update, not from the player's choice, so the picture
        // matches what the guild data now says.
        m_nEmblemID = m_pGuildData.emblem;
        GuildEmblem.Show(m_emblem, m_EmblemIcon, m_nEmblemID);
    }

    void touchReqJoinGuild() => Net.SendJoinGuild(m_pGuildData.idx, reciveGuildJoinData);

    void reciveGuildJoinData(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        // Two outcomes: if the player now has a guild, the socket is told and the UI is rebuilt.
        // Otherwise they are not in yet, and the join button is hidden so it can't be pressed
        // again here.
        if (Guilds.myGuildData != null)
        {
            NetSocketManager.instance.SendGuildJoin();
            UIManager.instance.release_UI();
            UIManager.instance.BringIn_UI();
        }
        else
            Show(btnType.JoinGuild, false);
    }

    /// <summary>Sends the flipped setting; the record shows it once the server agrees.</summary>
    void TouchJoinPrivateSetBtn(btnType button)
    {
        // Both settings are sent together, so the one not pressed keeps its current value. With
        // join 1 and open 0, pressing Join sends 0 and 0. The flip 1 - x only holds for values 0
        // and 1.
        var (join, open) = (m_pGuildData.joinType, m_pGuildData.publicType);
        if (button == btnType.Join)
            join = 1 - join;
        else
            open = 1 - open;
        Net.SetGudJoinInfo(m_pGuildData.idx, join, open, JoinInfoDel);
    }

    /// <summary>
    /// Sends the opposite of the current setting; a missing guild counts as off, so true would be
    /// sent.
    /// </summary>
    void TouchbattileSetBtn() =>
        Net.Send_GudWarJoin(Guilds.guildIDX, !(Guilds.myGuildData?.guildWarJoin ?? false), JoinInfoDel);

    void JoinInfoDel(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        refreshValue();
    }

    void TouchEditGudNameBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.ChangeGuildnamePop,
            new GuildNameArgs { Answered = GuildNameChangeDel }
        );

    void GuildNameChangeDel(PopResult result, object? name)
    {
        // Goes on only for Yes with a string, the form in which ChangeGuildNamePop answers.
        if (result != PopResult.Yes || name is not string asked)
            return;
        m_ChangeName = asked;
        Net.SetGudNmIsnaIdx(m_pGuildData.idx, asked, -1, ChangeNameDel);
    }

    void ChangeNameDel(Reply reply)
    {
        Guilds.updateUserGuildData(reply);
        m_ChangeName = "";
        refreshValue();
    }

    /// <summary>The first press unlocks the description; the second sends it as typed.</summary>
    void TouchEditGudComment()
    {
        // The flag flips first and the rest follows its new value: the first press makes it true,
        // enabling the input and captioning the button as completed; the second makes it false,
        // locking the input and sending the text.
        isEditComment = !isEditComment;
        m_CommentInput.Button.Enabled = isEditComment;
        var button = m_btnList[(int)btnType.Comment];
        button.Face.SetSprite(isEditComment ? Skin.Quiet : Skin.Normal);
        button.Caption.Text = isEditComment ? Texts.Gloval.Completed : Texts.Gloval.Change;
        if (!isEditComment)
            Net.SetGudNotiDec(m_pGuildData.idx, 2, m_CommentInput.Text, ChangeGudCommentDel);
    }

    void ChangeGudCommentDel(JsonMap reply)
    {
        Guilds.updateUserGuildData(reply);
        refreshValue();
    }

    /// <summary>
    /// Takes the level from the guild shown, so it also works for guilds other than the player's
    /// own.
    /// </summary>
    void TouchGuildBuildIcon(GuildBuildingType type) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.GudBuildInfoPop,
            new GudBuildInfoArgs(type, m_pGuildData.getBuildingLv(type))
        );

    [Sample]
    static GuildInfoArgs Sample()
    {
        // The creation date includes a time, so the sample also shows ShowFacts cutting it to ten
        // characters.
        var guild = new GuildData
        {
            idx = 7,
            emblem = 5,
            name = "Lanterns",
            level = 4,
            honor = 12500,
            memberCnt = 18,
            comment = "We light the way.",
            goldBar = 820,
            creationDate = "2027-02-01 10:00:00",
        };
        guild.setGuildMasterName(1, "Rin");
        return new(guild);
    }
}
