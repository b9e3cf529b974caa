/*
 * Lists up to five of a hero's stigmata, with name, value, a gauge and the range the value can lie
 * in. Rows builds the controls and attaches the panel to their node; set_UnitData then fills them
 * and may be called again for another hero, as it hides the old rows first.
 */
namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>A hero's stigmata options, each with where its value lies in its range.</summary>
public sealed class StigmataOptionUI : Behaviour
{
    const int OptionRows = 5;
    const float GoodFill = 0.8f;

    Node[] m_optionInfoObj = [];
    ProgressBar[] m_optionGauge = [];
    RPGTextMesh[] m_optionName = [];
    RPGTextMesh[] m_optionValue = [];
    RPGTextMesh[] m_optionMinMax = [];
    UnitData? m_pUnitData;

    public static Node Rows(out StigmataOptionUI panel)
    {
        var made = new StigmataOptionUI();
        var node = Kit.Well(
            (580, OptionRows * 44 + 16),
            Kit.Column(
                gap: 4,
                Kit.Each(
                    out made.m_optionInfoObj,
                    OptionRows,
                    i =>
                        Kit.Row(
                            gap: 12,
                            made.m_optionName[i] = Kit.Label(width: 150, align: Align.Start),
                            made.m_optionValue[i] = Kit.Label(width: 90),
                            made.m_optionGauge[i] = Kit.Bar((160, 14), Skin.BarGold),
                            made.m_optionMinMax[i] = Kit.Caption(width: 130)
                        )
                )
            )
        );
        node.Add(made);
        panel = made;
        return node;
    }

    /// <summary>
    /// Private, so a panel comes from Rows. The arrays are made here because the callback in Rows
    /// writes into them while the rows are being built.
    /// </summary>
    StigmataOptionUI()
    {
        m_optionGauge = new ProgressBar[OptionRows];
        m_optionName = new RPGTextMesh[OptionRows];
        m_optionValue = new RPGTextMesh[OptionRows];
        m_optionMinMax = new RPGTextMesh[OptionRows];
    }

    public void set_UnitData(UnitData hero)
    {
        m_pUnitData = hero;
        foreach (var row in m_optionInfoObj)
            row.SetActive(false);
        var filled = 0;
        foreach (var stat in hero.get_StgmStatList())
        {
            var value = hero.get_StgmStatValue(stat);
            // Stats past the last row, with a value of zero or without a range in the table are
            // passed over. As filled grows only for a shown stat, they leave no empty row between
            // others.
            if (
                filled >= OptionRows
                || value == 0
                || TableDataManager.Instance.DicStgmStatTableData.GetValueOrDefault(stat) is not { } range
            )
                continue;
            m_optionInfoObj[filled].SetActive(true);
            m_optionName[filled].Text = TextData.StatType[(int)stat];
            m_optionValue[filled].Text = StigmataText.GetStatValueText(stat, value);
            // The share of the range reached: 46 in a range from 10 to 50 gives 0.9, which is
            // above 0.8 and so gets the accent colour. A range without width counts as full, which
            // avoids a division by zero.
            var fill =
                range.maxValue > range.minValue ? (value - range.minValue) / (range.maxValue - range.minValue) : 1;
            m_optionGauge[filled].Value = fill;
            m_optionGauge[filled].Fill.Tinted(fill > GoodFill ? Theme.Accent : Theme.Bad);
            m_optionMinMax[filled].Text =
                $"{StigmataText.GetStatValueText(stat, range.minValue)} ~ {StigmataText.GetStatValueText(stat, range.maxValue)}";
            filled++;
        }
    }
}
