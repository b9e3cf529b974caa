/*
 * Runs the orders panel: it asks the server for the orders, stores the reply in GuildManager and
 * lays the rows out from the shared list there. Opening, refreshing, sending and Renew all end in
 * ListUpdate, which reuses the rows it has already made. Whether the panel is out is kept in
 * GameData, so it opens as the player left it.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>
/// The leaders' orders beside the war map: a panel that slides in and out, newest order first, and for members whose
/// rank gives orders a field to write one.
/// </summary>
public sealed partial class GuildBattleLeaderMsgUI : Behaviour
{
    public const string Path = "UI/Guild/GuildBattleLeaderMsgUI";

    const float HiddenX = -5;
    const float ShownX = 340;
    const float SlideSeconds = 0.2f;
    const float FirstRowY = 105;
    const float RowGap = 5;

    readonly List<LeaderMsgListItem> m_rows = [];
    bool m_bShow;

    static GuildManager Guilds => GuildManager.instance;

    public bool Shown => m_bShow;
    public IReadOnlyList<LeaderMsgListItem> Rows => m_rows;
    public float ContentLength { get; private set; }

    public static GuildBattleLeaderMsgUI Make(Node parent) =>
        Resources.Instantiate<GuildBattleLeaderMsgUI>(Path, parent);

    protected override void OnStart()
    {
        m_SlideBtn.Does(TouchSlideBtn);
        m_RefreshBtn.Does(TouchRefreshBtn);
        m_Title.Text = Texts.GuildBattleText.Orders;
        m_bShow = GameData.bShowLeaderMsg;
        updateSlideUI();
        TouchRefreshBtn();
        // Without a member record of our own, or with a rank that lacks the right, the field stays
        // hidden and the send button gets no handler.
        var mine = Guilds.getGuildMyInfo();
        var mayOrder = mine != null && Guilds.ChackAuth(mine.gudClass, GuildAuth.BattleOrder);
        m_InputPart.SetActive(mayOrder);
        if (mayOrder)
            m_SendBtn.Does(TouchMsgSend);
    }

    void updateSlideUI()
    {
        // A quick second touch would otherwise leave two tweens moving the same x to different
        // ends.
        Tween.Cancel(m_SlidePart);
        Tween.MoveLocal(m_SlidePart, Axis.X, m_bShow ? ShownX : HiddenX, SlideSeconds);
        m_Arrow.Node.LocalScale = new(m_bShow ? 1 : -1, 1, 1);
    }

    void TouchSlideBtn()
    {
        // Flipped first, because the sound, the slide and the saved option all read the new state.
        m_bShow = !m_bShow;
        SoundManager.instance.playFxSound(m_bShow ? SoundIndex.FX_menu_open : SoundIndex.FX_menu_close);
        updateSlideUI();
        GameData.bShowLeaderMsg = m_bShow;
        GameData.saveBattleOptionData();
    }

    void TouchRefreshBtn() => NetManager.instance.SendGetLeaderMsg(reciveBattleMsg);

    /// <summary>Asks for the orders again and shows them with their ages as they are now; an order being written stays.</summary>
    public void Renew() =>
        NetManager.instance.SendGetLeaderMsg(reply =>
        {
            // The shared list is updated even if the panel was destroyed while waiting; only the
            // drawing is skipped.
            Guilds.updateLeaderMsg(reply);
            if (this != null)
                ListUpdate();
        });

    void TouchMsgSend()
    {
        if (m_Input.Text == "")
            return;
        NetManager.instance.SendLeaderMsg(m_Input.Text, reciveBattleMsg);
    }

    /// <summary>
    /// Answers both refresh and send, and empties the field, a step that Renew leaves out to keep a
    /// draft.
    /// </summary>
    void reciveBattleMsg(Reply reply)
    {
        Guilds.updateLeaderMsg(reply);
        if (this == null)
            return;
        m_Input.Text = "";
        ListUpdate();
    }

    void ListUpdate()
    {
        var orders = Guilds.leaderMsgList;
        // Rows run downwards from 105 by their own heights. With heights 50 and 70 they stand at
        // 105 and 105 - 55 = 50, and total is 55 + 75 = 130.
        var (y, total) = (FirstRowY, 0f);
        for (var i = 0; i < orders.Count; i++)
        {
            if (m_rows.Count <= i)
                m_rows.Add(LeaderMsgListItem.Make(m_Scroll.Content));
            var row = m_rows[i];
            row.Node.SetActive(true);
            row.Node.Name = $"Order{i}";
            row.Node.LocalPosition = new(0, y, 0);
            var height = row.setMsg(orders[i]);
            y -= height + RowGap;
            total += height + RowGap;
        }
        // Rows beyond the current orders are hidden and kept for a longer list later.
        for (var i = orders.Count; i < m_rows.Count; i++)
            m_rows[i].Node.SetActive(false);
        m_Empty.Node.SetActive(orders.Count == 0);
        ContentLength = total;
        m_Scroll.ContentLength = total;
    }

    public void Release() => m_rows.Clear();
}
