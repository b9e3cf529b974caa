namespace Vantorel.Client.Collection.Reviews;

/// <summary>
/// A hero's review board over the hero screen that opened it: the average of the players' stars, the player's own comment,
/// the best liked and all the others. An owner of the hero may write one comment and rate the hero.
/// </summary>
public sealed partial class UnitAssessmentPop : Behaviour
{
    public const string Path = "UI/UnitUI/Window/UnitAssessmentPop";
    public const int LongestComment = 100;
    const float CardPitch = 127.5f;

    readonly List<BoardData> m_CommentList = [];
    readonly List<CommentCardObj> CommentCardlist = [];
    readonly Dictionary<int, int> DicMyBrd = [];
    UnitTableData? m_pData;
    Delegate_Void? m_CameraDel;
    UserIconObj? m_UnitIcon;
    bool bWriteComment;

    public int MyItrNum { get; private set; } = -1;
    public IReadOnlyList<BoardData> CommentList => m_CommentList;
    public IReadOnlyList<CommentCardObj> Cards => CommentCardlist;
    public UnitTableData? Hero => m_pData;
    public bool Writes => m_InputText.Node.IsActiveSelf;

    static NetManager Net => NetManager.instance;

    /// <summary>
    /// Shows the hero's board over a hero screen, making the window when the screen holds none (a window that closed
    /// itself counts as none).
    /// </summary>
    public static UnitAssessmentPop Show(UnitAssessmentPop? open, Node anchor, UnitTableData hero)
    {
        var window = open;
        if (window == null)
        {
            window = Resources.Instantiate<UnitAssessmentPop>(Path, anchor);
            window.Node.LocalPosition = Vector3.Zero;
            // The hero screens keep their window anchor inside a side panel or under their figure; the board and its
            // dim stand over the whole screen, so that nothing of the page beneath shows bright or answers a press.
            UIManager.StandOverScreen(window.Node);
            window.init();
        }
        window.Set_UnitTableData(hero);
        return window;
    }

    /// <returns>Whether a window was open, which is now closed.</returns>
    public static bool Close(UnitAssessmentPop? open)
    {
        if (open == null)
            return false;
        open.TouchCloseBtn();
        return true;
    }

    public void init()
    {
        m_CommentBtn.set_Btn(Texts.UnitUI.Post, TouchCommentBtn);
        m_CloseBtn.OnClick += TouchCloseBtn;
        m_RateBtn.set_Btn(Texts.UnitUI.Rate, TouchRateBtn);
        m_EmptyText.Text = Texts.Gloval.NoComments;
    }

    public void set_CameraDel(Delegate_Void? del) => m_CameraDel = del;

    public void Set_UnitTableData(UnitTableData hero)
    {
        m_pData = hero;
        if (m_UnitIcon == null)
        {
            m_UnitIcon = UserIconObj.Make();
            m_UnitIconTr.With(m_UnitIcon.Node);
            m_UnitIcon.Node.LocalPosition = Vector3.Zero;
        }
        m_UnitIcon.Set_UserIcon(hero.tableID);
        m_UnitName.Text = hero.name;
        CommentListLoad();
        var owns = UserMain.instance.haveUnitTableID(hero.tableID);
        m_InputText.Node.SetActive(owns);
        m_RateBack.SetActive(owns);
        m_CommentBack.SetActive(owns);
    }

    public void CommentListLoad()
    {
        if (m_pData == null)
            return;
        BackMaskImg.SetActive(true);
        Net.send_BrdLst(m_pData.tableID, recive_BrdLst);
    }

    public void recive_BrdLst(Reply reply)
    {
        if (this == null)
            return;
        m_CommentList.Clear();
        DicMyBrd.Clear();
        // One comment a mark kind: a second entry of a kind is not the player's.
        foreach (var mark in reply.Rows(JsonKey.MyBrdInfo).Where(mark => mark.Count >= 3))
            DicMyBrd.TryAdd(mark.Int(0), mark.Int(2));
        if (reply.OptionalInt(JsonKey.MyItrNum) is { } own)
            MyItrNum = own;
        Append(reply, JsonKey.MyBrd, mine: true, best: false);
        Append(reply, JsonKey.BstLst, mine: false, best: true);
        Append(reply, JsonKey.BrdLst, mine: false, best: false, skipOwn: true);

        if (reply.ContainsKey(JsonKey.ItrInfo))
        {
            var average = JsonValues.ToFloat(reply[JsonKey.ItrInfo]);
            m_AverageText.Text = TextData.Shown($"({average})");
            m_StarImg.Show(average);
        }
        else
        {
            m_AverageText.Text = "";
            m_StarImg.Show(0);
        }

        m_Scroll.init(m_CommentList.Count, make_CommentObj, set_CommentObj);
        m_EmptyText.Node.SetActive(m_CommentList.Count == 0);
        var nickname = UserMain.instance.playerNickName;
        bWriteComment = m_CommentList.Exists(comment => comment.nkNm == nickname);
        m_InputText.Placeholder = "";
        m_InputText.Placeholder = bWriteComment ? TextData.Red(Texts.UnitUI.CommentWritten) : Texts.UnitUI.WriteComment;
        m_InputText.Button.Collider.Enabled = !bWriteComment;
    }

    void Append(Reply reply, string key, bool mine, bool best, bool skipOwn = false)
    {
        var nickname = UserMain.instance.playerNickName;
        foreach (var entry in reply.Rows(key))
            if (BoardData.Read(entry, mine, best) is { } comment && !(skipOwn && comment.nkNm == nickname))
                m_CommentList.Add(comment);
    }

    void make_CommentObj(int count)
    {
        while (CommentCardlist.Count < count)
        {
            var card = Resources.Instantiate<CommentCardObj>(CommentCardObj.Path, m_Scroll.Content);
            card.Node.SetActive(false);
            CommentCardlist.Add(card);
        }
    }

    void set_CommentObj(int cardIndex, int dataIndex)
    {
        var card = CommentCardlist[cardIndex];
        card.Node.SetActive(dataIndex < m_CommentList.Count);
        m_EmptyText.Node.SetActive(m_CommentList.Count == 0);
        if (dataIndex >= m_CommentList.Count || m_pData == null)
            return;
        card.Set_CardData(m_CommentList[dataIndex], m_pData.tableID, this, DicMyBrd);
        card.Node.LocalPosition = m_Scroll.get_ListItemPos(dataIndex);
    }

    protected override void OnFixedUpdate() => m_LimitText.Text = $"{m_InputText.Text.Length} / {LongestComment}";

    public void TouchCommentBtn()
    {
        if (m_pData == null)
            return;
        if (bWriteComment)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.AlreadyCommented);
            m_InputText.Text = "";
            m_InputText.Placeholder = TextData.Red(Texts.UnitUI.CommentWritten);
            return;
        }
        // Spaces alone would spend the player's one comment on the board.
        var text = m_InputText.Text.Trim();
        if (text == "")
            return;
        var own = UserMain.instance.get_UnitDataByTableID(m_pData.tableID);
        Net.send_SetBrd(
            m_pData.tableID,
            text,
            own?.level ?? 1,
            own?.evolutionNum ?? 1,
            _ =>
            {
                if (this == null)
                    return;
                m_InputText.Text = "";
                CommentListLoad();
            }
        );
    }

    public void TouchRateBtn()
    {
        if (m_pData != null)
            PopUpManager.instance.addPopDialog(PopUpUI.WriteCommentPop, new WriteCommentArgs(m_pData, this, MyItrNum));
    }

    public void TouchCloseBtn()
    {
        m_CameraDel?.Invoke();
        Release();
        Destroy(Node);
    }

    public void Release()
    {
        if (m_UnitIcon != null)
        {
            m_UnitIcon.Release_Asset();
            Destroy(m_UnitIcon.Node);
        }
        m_UnitIcon = null;
        foreach (var card in CommentCardlist)
            card.Release();
        CommentCardlist.Clear();
    }

    /// <summary>A question over the board brings its own dim.</summary>
    public void makePop() => BackMaskImg.SetActive(false);

    public void closePop() => BackMaskImg.SetActive(true);
}
