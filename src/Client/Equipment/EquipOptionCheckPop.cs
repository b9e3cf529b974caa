/*
 * Lists a piece's options as rows of name, value, gauge and range. Layout builds a fixed set of
 * hidden rows, and Open fills as many as the piece has options, packing them upwards over empty
 * slots. For each one, Range gives the ends and the value with transcendence included, and Share
 * turns them into the gauge's length, which also picks its colour.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// How good a piece's rolled options are: each value on a gauge between its range's ends, the range widened by
/// transcendence. A gauge over 0.8 is drawn white, otherwise red.
/// </summary>
public sealed class EquipOptionCheckPop : PopupControl, IOpenedWith<EquipOptionCheckArgs>
{
    /// <summary>
    /// The limit itself is not enough: in a range of 10 to 20, a value of 18 gives exactly 0.8 and
    /// is drawn red.
    /// </summary>
    public const float GoodShare = 0.8f;
    const int Rows = 3;
    const float RowWidth = 600;

    RPGTextMesh m_title;
    Node[] m_optionInfoObj;
    ProgressBar[] m_optionGauge;
    RPGTextMesh[] m_optionName,
        m_optionValue,
        m_optionMinMax;
    EquipmentData? m_pEquipmentData;

    /// <summary>The gauge of an option, from its range; a range without width reads as full.</summary>
    public static float Share(float value, float min, float max) =>
        max == min ? 1 : Math.Clamp((value - min) / (max - min), 0, 1);

    public void Open(EquipOptionCheckArgs args)
    {
        m_pEquipmentData = args.Piece;
        m_title.Text = TextData.FormatText(TextForm.Pair, Texts.GuideBookUI.GearOptions, Texts.UnitUI.StatsTab);
        var piece = args.Piece;
        var row = 0;
        // Slot walks the piece's options and row the lines on screen; row moves on only after an
        // option is shown. With options in slots 1 and 2 only, they fill rows 0 and 1 and row 2
        // stays hidden.
        for (var slot = 0; slot < Rows; slot++)
        {
            // Hides what an earlier Open may have left. Row never runs ahead of slot, so this
            // can't hide a line already filled in this pass.
            m_optionInfoObj[slot].SetActive(false);
            var stat = piece.opTypeList[slot];
            if (stat == StatType.None)
                continue;
            // The data is read by slot and the controls are written by row; mixing them up would
            // show one option's numbers under another's name as soon as a slot is empty.
            var (min, max, value) = Range(piece, slot);
            m_optionInfoObj[row].SetActive(true);
            m_optionName[row].Text = TextData.StatType[(int)stat];
            m_optionValue[row].Text = TextData.UI_White(EquipmentData.StatValueText(stat, value));
            m_optionMinMax[row].Text = TextData.FormatText(
                TextForm.SpacedRange,
                EquipmentData.StatValueText(stat, min),
                EquipmentData.StatValueText(stat, max)
            );
            var share = Share(value, min, max);
            m_optionGauge[row].Value = share;
            m_optionGauge[row].Fill.Color = share > GoodShare ? new Color(1, 1, 1, 1) : new Color(1, 0, 0, 1);
            row++;
        }
    }

    /// <summary>An option's range and its value, with what transcendence adds to both.</summary>
    public static (float Min, float Max, float Value) Range(EquipmentData piece, int slot)
    {
        // The type, minimum and maximum lists run in parallel, so one slot number must be used for
        // them all.
        var stat = piece.opTypeList[slot];
        var (min, max) = (piece.table.statMinValList[slot], piece.table.statMaxValList[slot]);
        // Each end gets an addition worked out from itself, so the range can grow wider as well as
        // move. Ends 10 and 20 with additions 2 and 4 become 12 and 24; a value of 18 with 3 added
        // is 21, and its gauge is 9 / 12 = 0.75.
        if (piece.isTransState)
            (min, max) = (
                min + piece.table.get12OpTransAddValue(stat, min, slot),
                max + piece.table.get12OpTransAddValue(stat, max, slot)
            );
        return (min, max, piece.get_OptionValue(slot) + piece.get_EquipTransInitRefValue(slot, 1));
    }

    public override void TouchReturnButton() => TouchBackButton();

    /// <summary>
    /// The arrays must exist before Kit.Each runs, because its row builder stores each control at
    /// its row index; m_optionInfoObj comes from Kit.Each itself.
    /// </summary>
    [PopupTemplate(PopUpUI.EquipOptionCheckPop)]
    Node Layout()
    {
        (m_optionGauge, m_optionName, m_optionValue, m_optionMinMax) = (
            new ProgressBar[Rows],
            new RPGTextMesh[Rows],
            new RPGTextMesh[Rows],
            new RPGTextMesh[Rows]
        );
        var dialog = Kit.Dialog(
            (700, 440),
            out m_title,
            out var close,
            Kit.Column(
                gap: 14,
                Kit.Each(
                    out m_optionInfoObj,
                    Rows,
                    row =>
                        Kit.Column(
                                gap: 4,
                                Kit.Row(
                                    gap: 0,
                                    m_optionName[row] = Kit.Caption(width: RowWidth / 2, align: Align.Start),
                                    m_optionValue[row] = Kit.Label(width: RowWidth / 2, align: Align.End)
                                ),
                                (m_optionGauge[row] = Kit.Bar((RowWidth, 18))).Node,
                                m_optionMinMax[row] = Kit.Caption(width: RowWidth, align: Align.End).Sized(14)
                            )
                            .Hidden()
                )
            )
        );
        // The close button is known only once Kit.Dialog has returned it, so its handler is set
        // here and not in the tree above.
        close.Node.Require<UIBtn>().set_Btn(TouchBackButton);
        return dialog;
    }

    /// <summary>
    /// Gives null when the player owns no piece, as there is then nothing to show.
    /// </summary>
    [Sample]
    static EquipOptionCheckArgs? Sample() =>
        UserMain.instance.get_EquipItemEnumerator().Select(pair => pair.Value).FirstOrDefault() is { } piece
            ? new(piece)
            : null;
}
