/*
 * Runs the choice of one rune for a ticket. BringIn sets the captions once and calls Open, through
 * which a subclass reaches Load_Rune to fill the list and select its first rune. The scroll list
 * then has rows made and bound to runes by index, while the selection is kept as a rune and not as
 * a row. A confirmed choice goes to the server with the letter's index, and the reply is applied
 * before the screen closes and the gains are shown.
 */
namespace Vantorel.Client.Post.Choices;

/// <summary>Turns a rune ticket that a letter brings into one rune of the player's choice.</summary>
public abstract partial class RuneChoiceUI : UIBase<TicketChoiceArgs>
{
    readonly List<RuneTableData> m_RuneTableData = [];
    readonly List<ChoiceListItem> m_ChoiceItemList = [];
    /// <summary>
    /// Does not depend on a row: with the chosen rune scrolled out of view the frame hides, yet the
    /// choice button still claims this one.
    /// </summary>
    RuneTableData? m_pRuneTableData;

    public override ScreenFrame? Frame => new(TopUIType.None, true);

    protected FixedTicketType m_Type => Args.Ticket;
    protected string m_PostIDX => Args.PostIndex;
    protected RuneGrade runeGrade => Args.RuneGrade;

    /// <summary>The rune that a press of the choice button asks for, if any.</summary>
    public RuneTableData? Selected => m_pRuneTableData;

    public IReadOnlyList<RuneTableData> Offered => m_RuneTableData;

    protected abstract bool IsSkillScreen { get; }

    /// <summary>The rune of the row that the selection frame stands on; null while the frame is hidden.</summary>
    public RuneTableData? Framed
    {
        get
        {
            var row =
                m_SelectImg.IsActiveSelf && m_SelectImg.Parent != null
                    ? m_SelectImg.Parent.GetInParents<ChoiceListItem>()
                    : null;
            return row != null ? row.m_RuneTableData : null;
        }
    }

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        m_RuneChoiceBtn.set_Btn(TicketChoiceArgs.ConfirmCaption, TouchChoiceBtn);
        m_Title.Text = TextData.FormatText(TextData.StatInfoText[0], RuneWord, Texts.PostUI.Choice);
        Open();
    }

    /// <summary>Lists the runes and selects the first.</summary>
    protected abstract void Open();

    /// <summary>Whether the ticket offers runes of a kind, under the screen's filter.</summary>
    protected abstract bool Shows(RuneTableData rune);

    /// <summary>
    /// The &amp;&amp; binds before the ||, so a Fixed_RuneRare ticket takes the general rune word
    /// on either screen, another graded ticket takes it only off the skill screen, and the rest get
    /// the SpRune word.
    /// </summary>
    string RuneWord =>
        m_Type == FixedTicketType.Fixed_RuneRare || !IsSkillScreen && RuneTickets.GradeOf(m_Type) != RuneGrade.None
            ? TextData.get_goodsText(ItemType.Rune)
            : TextData.RuneType[(int)RuneType.SpRune];

    protected void Load_Rune()
    {
        m_RuneTableData.Refill(TableDataManager.Instance.DicRuneTable.Values.Where(Shows));
        m_pRuneTableData = null;
        m_Scroll.Value = 0;
        m_Scroll.init(m_RuneTableData.Count, make_RuneItemObj, set_RuneItemObj);
        if (m_RuneTableData.Count > 0)
            m_pRuneTableData = m_RuneTableData[0];
        // The selection is set after init, so a row bound before that found nothing to frame; this
        // call places the frame.
        SelectIconSearch();
    }

    void make_RuneItemObj(int count)
    {
        // Only adds rows up to the count asked for, so changing the filter reuses the existing
        // ones. A new row stays hidden until set_RuneItemObj gives it a rune.
        while (m_ChoiceItemList.Count < count)
        {
            var row = IsSkillScreen
                ? ChoiceListItem.set_SkillRuneInit(m_Scroll.Content, TouchChoiceItem)
                : ChoiceListItem.set_NormalRuneInit(m_Scroll.Content, TouchChoiceItem);
            row.Node.SetActive(false);
            m_ChoiceItemList.Add(row);
        }
    }

    void set_RuneItemObj(int row, int index)
    {
        var item = m_ChoiceItemList[row];
        item.Node.SetActive(index < m_RuneTableData.Count);
        if (index >= m_RuneTableData.Count)
            return;
        item.set_Data(m_RuneTableData[index], runeGrade);
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
        // This row may have just taken over from the chosen rune or just received it, so the frame
        // has to be looked up again on each bind.
        SelectIconSearch();
    }

    void TouchChoiceItem(ChoiceListItem row)
    {
        m_pRuneTableData = row.m_RuneTableData;
        SelectIconSearch();
    }

    /// <summary>The frame stands on whichever row shows the chosen rune now, since rows take other runes as the list scrolls.</summary>
    void SelectIconSearch()
    {
        // A row past the end of the list is hidden without new data and can still hold its former
        // rune, hence the check that the row is active.
        var shown =
            m_pRuneTableData == null
                ? null
                : m_ChoiceItemList.Find(row => row.Node.IsActiveSelf && row.m_RuneTableData == m_pRuneTableData);
        m_SelectImg.SetActive(shown != null);
        if (shown != null)
        {
            // Framed finds its row by climbing from the frame's parent, so the frame must be
            // attached inside the row and not merely moved over it.
            shown.SelectAnchor.With(m_SelectImg);
            m_SelectImg.LocalPosition = default;
        }
    }

    void TouchChoiceBtn()
    {
        if (m_pRuneTableData is not { } rune)
            return;
        var name = TextData.getEquipmentGradeName((EquipmentGrade)runeGrade, rune.get_RuneNameAddGrade(runeGrade));
        PopUpManager.instance.Ask(Texts.PopUp.ChoiceAsk(name), () => PopResultDel(rune));
    }

    /// <summary>
    /// The item asked for is the rune's table ID plus the grade's number: ID 1200 with a grade of
    /// value 3 sends 1203.
    /// </summary>
    void PopResultDel(RuneTableData rune) =>
        NetManager.instance.GetAddedItem(m_PostIDX, rune.tableID + (int)runeGrade, Receive_GetPostData);

    void Receive_GetPostData(Reply reply)
    {
        var taken = Reply.Apply(reply);
        TouchCloseBtn();
        UIManager.instance.ShowGains(taken);
    }

    void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    [Sample]
    static TicketChoiceArgs Sample(UI_InfoType kind) =>
        new(
            kind == UI_InfoType.SkillRuneChoiceUI ? FixedTicketType.Fixed_SkRuneMagic : FixedTicketType.Fixed_RuneEpic,
            ""
        );

    public override void backPopUp()
    {
        foreach (var row in m_ChoiceItemList)
            row.Release();
    }
}
