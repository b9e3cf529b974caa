/*
 * Lets the player pick a star rating and sends it to the server. Open fills the dialog; while the
 * stars are held, each pointer update turns the position into StarNum, and TouchOk sends that
 * number. Every way of closing goes through TouchClose, which drops the pointer handler and has
 * the board reload.
 */
namespace Vantorel.Client.Collection.Reviews;

/// <param name="m_nCount">The player's rating so far, -1 for none.</param>
public sealed record WriteCommentArgs(UnitTableData m_pData, UnitAssessmentPop? m_PopupObject, int m_nCount)
    : PopupArgs;

/// <summary>Rates a hero from one to five stars by pressing or dragging over them.</summary>
public sealed partial class WriteCommentPop : PopupControl, IOpenedWith<WriteCommentArgs>
{
    UnitTableData? m_pUnitTableData;
    UnitAssessmentPop? m_perant;
    UserIconObj? m_Icon;
    bool m_bTouch;

    public int StarNum { get; private set; } = 5;

    public void Open(WriteCommentArgs args)
    {
        (m_pUnitTableData, m_perant) = (args.m_pData, args.m_PopupObject);
        if (m_Icon == null)
        {
            m_Icon = UserIconObj.Make();
            m_IconTr.With(m_Icon.Node);
            m_Icon.Node.LocalPosition = Vector3.Zero;
        }
        m_Icon.Set_UserIcon(args.m_pData.tableID);
        m_UnitName.Text = args.m_pData.name;
        m_ExText.Text = Texts.PopUp.RateHeroHelp;
        ShowStars(StarNum);
    }

    void Touch_Down()
    {
        m_bTouch = true;
        // Removed before it is added, so a second press without a release between leaves one
        // subscription, not two.
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        m_bTouch = false;
    }

    void Touch_Move()
    {
        if (m_bTouch)
            set_StarImg();
    }

    void set_StarImg() => ShowStars(StarImg.StarsUnderPointer());

    void ShowStars(int stars)
    {
        // The number sent and the stars and text shown are set together here, so they cannot
        // differ.
        StarNum = stars;
        StarImg.Show(stars);
        m_StarNumText.Text = $"({stars})";
    }

    void TouchOk()
    {
        if (m_pUnitTableData == null)
            return;
        // The dialog closes only from the reply, so the board's reload asks for its list after the
        // rating was handled.
        NetManager.instance.send_ChkMon(m_pUnitTableData.tableID, StarNum, _ => TouchClose());
    }

    void TouchClose()
    {
        Pointer.InputUpdate -= Touch_Move;
        if (m_Icon != null)
            m_Icon.Release_Asset();
        // No board is given when the dialog is opened from Sample.
        if (m_perant != null)
            m_perant.CommentListLoad();
        Answer(SoundIndex.FX_Button, PopResult.No, null);
    }

    public override void TouchBackButton() => TouchClose();

    /// <summary>
    /// Pointer.InputUpdate outlives the dialog, so a handler left on it would still be called after
    /// the dialog is disabled in mid-drag.
    /// </summary>
    protected override void OnDisable() => Pointer.InputUpdate -= Touch_Move;

    [Sample]
    static WriteCommentArgs Sample() =>
        new(TableDataManager.Instance.get_UnitTable(UserMain.instance.Heroes.First().unitTableID), null, -1);
}
