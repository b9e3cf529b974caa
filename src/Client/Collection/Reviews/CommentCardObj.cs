/*
 * Shows one entry of a hero's review board and sends the player's like or delete to the server.
 * The board makes the card and calls Set_CardData whenever it assigns an entry to it, so one card
 * may show different comments over time. The card does not alter the entry after a press: the
 * server's reply makes the board reload its list, which fills the cards anew. Release gives up the
 * hero icon when the board closes.
 */
namespace Vantorel.Client.Collection.Reviews;

/// <summary>One comment on a hero's board: who wrote it, with which copy of the hero, its likes and its stars.</summary>
public sealed partial class CommentCardObj : Behaviour
{
    public const string Path = "UI/IconObj/CommentCardObj";

    /// <summary>The mark kind of a like in the board's map of the player's own marks.</summary>
    public const int LikeMark = 1;
    const int Like = 0;
    const int Unlike = 1;
    const int LikeFlag = 1;

    static readonly Color sky = new(50 / 255f, 1, 190 / 255f, 1);

    public int UnitTableID { get; private set; }
    public BoardData? m_pCommentData { get; private set; }
    public bool m_isGood { get; private set; }
    /// <summary>
    /// Mark kind to the brdIdx of the marked comment. It is the board's own dictionary, which
    /// recive_BrdLst clears and refills, so keep it read-only here.
    /// </summary>
    IReadOnlyDictionary<int, int> DicGoodBad = new Dictionary<int, int>();
    UnitAssessmentPop? ParentPop;
    UnitIconObj? m_UnitIcon;
    ServerData? m_pServerData;

    protected override void OnCreate()
    {
        m_DeleteBtn.OnClick += DeletComment;
        m_GoodBtn.set_Btn(CheckGood);
    }

    public void Set_CardData(
        BoardData comment,
        int heroTableId,
        UnitAssessmentPop board,
        IReadOnlyDictionary<int, int> marks
    )
    {
        (m_pCommentData, UnitTableID, ParentPop, DicGoodBad) = (comment, heroTableId, board, marks);
        Node.Name = $"Comment{comment.brdIdx}";
        // Stays null when no listed server has the entry's index, and the name is then shown
        // without a server.
        m_pServerData = NetManager.instance.Servers.FirstOrDefault(server => server.Index == comment.serIdx);
        m_BestMark.SetActive(comment.isBestComment);
        m_DeleteBtn.Node.SetActive(comment.isMyComment);
        Backimg.Node.SetActive(comment.isMyComment);
        var writer = TextData.FormatText(TextForm.LevelName, comment.userLv, comment.nkNm);
        m_NameText.Text = m_pServerData is { } server ? $"{writer} - {server.Name}" : writer;
        m_GoodNumText.Text = $"{comment.ncNum}";
        m_CommentText.Text = comment.brdTxt;
        m_StarImg.Show(comment.itrNum);
        m_isGood = DicGoodBad.TryGetValue(LikeMark, out var liked) && liked == comment.brdIdx;
        GoodImg.Color = m_isGood ? sky : Color.White;

        // Made once and kept, since the card is filled again for other comments.
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr);
        var hero = TableDataManager.Instance.get_UnitTable(heroTableId);
        // Level and evolution both at 1 or below count as no known copy, which includes the 0 and
        // 0 of an entry without the pair; the hero then shows at level 1 with its base evolution.
        // Level 30 with evolution 1 is shown as it stands.
        var (level, evolution) = comment is { unitLv: <= 1, unitEv: <= 1 }
            ? (1, hero.baseEvol)
            : (comment.unitLv, comment.unitEv);
        m_UnitIcon.set_UnitData(heroTableId, level, evolution, 0);
    }

    /// <summary>One like a board, never on one's own comment: a like on another comment must be taken back first.</summary>
    public void CheckGood()
    {
        if (m_pCommentData is not { } comment || ParentPop == null)
            return;
        // The server never counts a like on one's own comment; asking would only bring back its refusal code.
        if (comment.isMyComment)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.OwnCommentNotLiked);
            return;
        }
        // With comment 12 liked, a press on comment 15 stops here, while a press on 12 goes on and
        // takes the like back.
        if (DicGoodBad.TryGetValue(LikeMark, out var liked) && liked != comment.brdIdx)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.OneLikeABoard);
            return;
        }
        NetManager.instance.send_ChkBrd(
            UnitTableID,
            LikeFlag,
            comment.brdIdx,
            m_isGood ? Unlike : Like,
            comment.in_Date,
            _ => ParentPop.CommentListLoad()
        );
    }

    public void DeletComment()
    {
        if (ParentPop == null)
            return;
        var board = ParentPop;
        // Hides the board's dim while the question is up; Answered restores it for either answer,
        // before any delete is sent.
        board.makePop();
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.AskDeleteComment, Answered)
        );

        void Answered(PopResult result, object? _)
        {
            // The answer comes later, when the board may already be gone.
            if (board == null)
                return;
            board.closePop();
            // Only the hero's id is sent, not the comment's index.
            if (result == PopResult.Yes)
                NetManager.instance.send_DelBrd(UnitTableID, _ => board.CommentListLoad());
        }
    }

    public void Release()
    {
        if (m_UnitIcon != null)
            m_UnitIcon.Release();
        // Cleared so that a later Set_CardData makes a new icon instead of using the released one.
        m_UnitIcon = null;
    }
}
