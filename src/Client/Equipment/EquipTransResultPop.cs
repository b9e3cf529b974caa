/*
 * Fills a popup with a piece's new values and then reveals them row by row. Show opens it with the
 * piece's index; Open looks the piece up, writes the rows from the top without gaps and counts
 * them in m_nActiveIdx, and Reveal switches on that many. The rows must therefore be complete
 * before the routine starts. Layout gives each row two entries under the same index, m_optionRows
 * for its text and m_optionObjArray for its visibility.
 */
namespace Vantorel.Client.Equipment;

/// <summary>The transcended piece, by its owned index.</summary>
public sealed record EquipTransResultArgs(int Index) : PopupArgs;

/// <summary>
/// What a transcendence gave: after the first, every option of the piece; after a later one, its new enhance limit and the
/// options that grow with it. The rows come in one by one.
/// </summary>
public sealed class EquipTransResultPop : PopupControl, IOpenedWith<EquipTransResultArgs>
{
    /// <summary>
    /// One row more than there are options, because the enhance limit takes a row of its own.
    /// </summary>
    const int Rows = EquipmentData.OptionSlots + 1;
    const int FirstGrowingOption = 3;
    const float FirstRowSeconds = 0.3f;
    const float RowSeconds = 0.2f;

    RPGTextMesh m_title,
        m_itemName;
    Node m_itemTr;
    Node[] m_optionObjArray;
    StatRow[] m_optionRows;
    ItemIconObj? m_equipIconObj;
    EquipmentData? m_pEquipData;
    /// <summary>
    /// While Open fills the rows this is the next free one; afterwards it is the number of rows to
    /// reveal.
    /// </summary>
    int m_nActiveIdx;

    public static void Show(int index) =>
        PopUpManager.instance.addPopDialog(PopUpUI.EquipTransResultPop, new EquipTransResultArgs(index));

    public void Open(EquipTransResultArgs args)
    {
        m_title.Text = Texts.PopUp.Transcended;
        m_pEquipData = UserMain.instance.get_EquipItemData(args.Index);
        // All rows are hidden before the piece is checked, so an unknown index leaves the title
        // and no option rows.
        foreach (var row in m_optionObjArray)
            row.SetActive(false);
        if (m_pEquipData is not { } piece)
            return;
        m_itemName.Text = piece.itemData.get_ItemName();
        m_equipIconObj = UIManager.instance.MakeItemIconObj(m_itemTr);
        m_equipIconObj.Named("Transcended").set_IconData(piece);

        m_nActiveIdx = 0;
        var start = 0;
        // Only a count of exactly 1 lists the options from slot 0. Otherwise row 0 takes the
        // enhance limit and the options start at slot 3, so two options set from there on fill
        // three rows.
        if (piece.equipTransNum != 1)
        {
            m_optionRows[m_nActiveIdx++]
                .Show(
                    Texts.PopUp.NewEnhanceLimit,
                    TextData.FormatText(TextForm.Plus, piece.get_MaxTransRefUpgradeNum())
                );
            start = FirstGrowingOption;
        }
        // Slot and row run separately: an empty slot is skipped without using up a row, so the
        // list has no holes.
        for (var slot = start; slot < EquipmentData.OptionSlots && m_nActiveIdx < Rows; slot++)
        {
            var stat = piece.opTypeList[slot];
            if (stat == StatType.None)
                continue;
            m_optionRows[m_nActiveIdx++]
                .Show(
                    TextData.StatType[(int)stat],
                    TextData.UI_White(EquipmentData.StatValueText(stat, piece.get_SumupOptionValue(slot)))
                );
        }
        // Started last, since Reveal takes its number of rows from m_nActiveIdx.
        StartRoutine(Reveal());
    }

    IEnumerator<Wait> Reveal()
    {
        // Row n appears about 0.3 + 0.2 * n seconds after the start: three rows come in at 0.3,
        // 0.5 and 0.7.
        yield return Wait.Seconds(FirstRowSeconds);
        for (var row = 0; row < m_nActiveIdx; row++)
        {
            m_optionObjArray[row].SetActive(true);
            yield return Wait.Seconds(RowSeconds);
        }
    }

    /// <summary>The rows filled, for the tests.</summary>
    public int shownRows => m_nActiveIdx;

    public override void TouchReturnButton() => TouchBackButton();

    public override void Release()
    {
        base.Release();
        // There is no icon when the piece was not found. Setting the field to null keeps a second
        // Release from releasing the icon again.
        if (m_equipIconObj != null)
        {
            m_equipIconObj.Release();
            m_equipIconObj = null;
        }
    }

    [PopupTemplate(PopUpUI.EquipTransResultPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (620, 600),
            out m_title,
            out var close,
            Kit.Column(
                gap: 10,
                [
                    m_itemTr = Kit.Slot(IconParts.Side, IconParts.Side),
                    m_itemName = Kit.Label(width: 520).Sized(20),
                    Kit.Column(
                        gap: 0,
                        Kit.Each(
                            out m_optionRows,
                            Rows,
                            row =>
                            {
                                var stat = Kit.Stat(520, row, hasBonus: false);
                                stat.Node.Hidden();
                                return stat;
                            }
                        )
                    ),
                ]
            )
        );
        // Kit.Dialog makes the close button itself, so its action is attached afterwards; it then
        // does the same as the back and return keys.
        close.Node.Require<UIBtn>().set_Btn(TouchBackButton);
        // Taken from m_optionRows in the same order, so one index reaches a row's text and its
        // node.
        m_optionObjArray = [.. m_optionRows.Select(row => row.Node)];
        return dialog;
    }

    /// <summary>
    /// Prefers a piece that is already transcended, then the first piece owned; with no pieces at
    /// all the index is 0.
    /// </summary>
    [Sample]
    static EquipTransResultArgs Sample() =>
        new(
            UserMain
                .instance.get_EquipItemEnumerator()
                .Select(pair => pair.Value)
                .FirstOrDefault(piece => piece.isTransState)
                ?.idx
                ?? UserMain.instance.get_EquipItemEnumerator().Select(pair => pair.Value.idx).FirstOrDefault()
        );
}
