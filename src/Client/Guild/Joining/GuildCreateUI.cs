/*
 * Runs the founding form from first showing to the server's reply. init wires the controls and
 * puts the starting choices on screen, after which each edit of a text re-evaluates the lock on
 * the Found button. The toggle and emblem handlers keep the choices in fields, while the texts are
 * read from their inputs when needed. A press on Found checks the texts again and sends
 * everything, and the reply moves the player on to the guild screen.
 */
namespace Vantorel.Client.Guild.Joining;

/// <summary>Founds a guild: its name, description, emblem and how it takes members, for a price in gold.</summary>
public sealed partial class GuildCreateUI : InnerUIBase
{
    public const string Path = "UI/Guild/GuildCreateUI";

    /// <summary>
    /// Holds the picture of the emblem on show; both Release and OnDestroy let it go.
    /// </summary>
    readonly AssetHold m_emblem = new();
    int m_nEmblemID = 1;
    /// <summary>
    /// Starts at -1, which no selected toggle has, so that the first call from init gets past the
    /// equality check and writes the caption.
    /// </summary>
    int m_nJoinType = -1;
    int m_nPublicType = -1;

    public int Emblem => m_nEmblemID;

    public static GuildCreateUI Make() => Resources.Instantiate<GuildCreateUI>(Path);

    public override void init()
    {
        // The entry screen calls init every time this tab is opened. Without this guard the
        // handlers would be subscribed again on each visit.
        if (m_bInit)
            return;
        m_bInit = true;
        GuildEmblem.Show(m_emblem, m_EmblemIcon, m_nEmblemID);
        m_JoinGroup.Changed += TouchJoinType;
        m_PublicGroup.Changed += TouchPublicType;
        // Subscribing reports nothing about the choice already selected, so both handlers are
        // called once by hand to fill the types and captions.
        TouchJoinType(m_JoinGroup);
        TouchPublicType(m_PublicGroup);
        m_PriceText.Text = UtilMain.NumAddComma(DefineClass.GUD_CREATE_GOLD);
        m_NameInput.TextChanged += _ => ShowFoundable();
        m_CommentInput.TextChanged += _ => ShowFoundable();
        ShowFoundable();
    }

    /// <summary>
    /// Found stays shut, saying why, until the name and the description pass the checks a press makes, which are the
    /// server's; a press on it while shut still gives the alert.
    /// </summary>
    void ShowFoundable()
    {
        var name = TextData.GuildNameFault(m_NameInput.Text.Trim(), DefineClass.GUD_NAME_MIN, DefineClass.GUD_NAME_MAX);
        // A fault in the name is shown before one in the description, and null from both means
        // Found is open.
        var why = name ?? (DescriptionFits ? null : Texts.Title.DescribeGuild);
        m_FoundBtn.SetLocked(why == null ? null : new EntryLock(why));
    }

    /// <summary>
    /// Measured after trimming, so spaces alone count as nothing. The lower bound is the same
    /// constant the name uses.
    /// </summary>
    bool DescriptionFits => m_CommentInput.Text.Trim().Length >= DefineClass.GUD_NAME_MIN;

    void TouchJoinType(ToggleGroup group)
    {
        if (group.SelectedIndex == m_nJoinType)
            return;
        m_nJoinType = group.SelectedIndex;
        m_JoinText.Text = GuildTexts.JoinMeaning(m_nJoinType);
    }

    void TouchPublicType(ToggleGroup group)
    {
        if (group.SelectedIndex == m_nPublicType)
            return;
        m_nPublicType = group.SelectedIndex;
        m_PublicText.Text = GuildTexts.PublicMeaning(m_nPublicType);
    }

    void TouchEmblem() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.GuildEmblemSelectPop,
            new GuildEmblemArgs(Texts.UIGuild.ChooseEmblem, m_nEmblemID, Price: 0) { Answered = emblemPopResult }
        );

    void emblemPopResult(PopResult result, object? chosen)
    {
        // Anything but Yes leaves the emblem as it was. The type pattern also turns away a null
        // answer before it can be stored.
        if (result != PopResult.Yes || chosen is not int emblem)
            return;
        m_nEmblemID = emblem;
        GuildEmblem.Show(m_emblem, m_EmblemIcon, m_nEmblemID);
    }

    void TouchCreateBtn()
    {
        var name = m_NameInput.Text.Trim();
        // The name is checked before the description, the same order in which ShowFoundable picks
        // its reason.
        if (!TextData.checkGUDNameStr(name, DefineClass.GUD_NAME_MIN, DefineClass.GUD_NAME_MAX))
            return;
        var description = m_CommentInput.Text.Trim();
        if (!DescriptionFits)
        {
            PopUpManager.instance.addAlertPopDialog($"{Texts.UIGuild.Description}\n\n{Texts.Title.DescribeGuild}");
            return;
        }
        NetManager.instance.SendCreateGuild(
            name,
            description,
            m_nEmblemID,
            m_nJoinType,
            m_nPublicType,
            reciveGuildCreate
        );
    }

    static void reciveGuildCreate(JsonMap reply)
    {
        // The guild data is updated first, because the chat join and the move to the guild screen
        // both follow from the player now having a guild.
        GuildManager.instance.updateUserGuildData(reply);
        NetSocketManager.instance.SendGuildJoin();
        UI_GuildJoin.MoveToGuild();
    }

    public override void Release() => m_emblem.Release();

    protected override void OnDestroy() => m_emblem.Release();
}
