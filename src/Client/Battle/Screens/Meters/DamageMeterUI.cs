/*
 * Shows a sliding panel of hero rows, sorted by damage or healing while the battle runs. OnStart
 * makes the rows, then applies the two options held in GameData: whether the panel is out, and
 * which measure it shows. While it is out, OnUpdate calls ListUpdate about once a second, which
 * refreshes the rows, finds the best total, sorts, and then places the rows and scales their bars.
 * The two buttons flip an option, save it and redraw. Setting m_nUpdateTime to 0 asks for a
 * refresh without waiting out the second.
 */
namespace Vantorel.Client.Battle.Screens.Meters;

/// <summary>Slides in from the left and ranks the heroes on the field by damage or healing.</summary>
public sealed class DamageMeterUI : Behaviour
{
    public const string Path = "UI/InGame/DamageMeterUI";

    const float m_listXPos = 21;
    const float m_listOnXPos = 210;
    /// <summary>
    /// How far the panel slides, 210 - 21 = 189, which also sets the width of the rows.
    /// </summary>
    const float Width = m_listOnXPos - m_listXPos;
    const float listHei = 65;

    readonly List<DamageMeterUnitIcon> m_meterItemList = [];
    Button m_slideBtn,
        m_dpsModeBtn;
    Node m_SlideBtnObj,
        panel,
        m_listTrans;
    /// <summary>
    /// Seconds until the next refresh. At 0, the next frame whose delta is above zero takes it
    /// negative and refreshes the list.
    /// </summary>
    float m_nUpdateTime;

    static MainUnitDataType Measure => GameData.bDmgMeterDMG ? MainUnitDataType.DAMAGE : MainUnitDataType.TOTALHEAL;

    /// <summary>Does nothing once the meter has rows.</summary>
    public void setUnit(List<ComponentController> units)
    {
        // OnStart calls this too, with hero group 0, so rows made by an earlier call stay. A call
        // that made no rows doesn't block a later one.
        if (m_meterItemList.Count > 0)
            return;
        foreach (var unit in units.Where(unit => unit.m_UnitOwner == UNIT_OWNER.Player))
        {
            m_meterItemList.Add(DamageMeterUnitIcon.Make(Width));
            m_listTrans.Holding(m_meterItemList[^1]);
            m_meterItemList[^1].setUnit(unit);
        }
    }

    public void set_TeamTag(ComponentController incoming, ComponentController outgoing)
    {
        // The row passes to the incoming unit and keeps its old figures until the refresh asked
        // for below.
        if (m_meterItemList.Find(row => row.m_pCon == outgoing) is var row && row != null)
            row.setUnit(incoming);
        m_nUpdateTime = 0;
    }

    protected override void OnStart()
    {
        setUnit(UnitManager.instance.heroUnitList(0));

        // The tutorial of this stage has the player open the meter.
        if (UserMain.instance.getStageIndex(DungeonType.DungeonEasy) == GameData.AUTOBATTLELOCKSTAGE)
            GameData.bShowDmgMeter = false;
        // Follows the stage check, which may have changed the flag read here. updateModeUI fills
        // the list at once, so the rows have to exist by then.
        updateSlideUI();
        updateModeUI();
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.INGAME_DPSBTN, m_slideBtn);
        StoryManager.instance.TutoBtnAdd(TUTO_BTN.INGAME_DPSTOGGLEBTN, m_dpsModeBtn);
    }

    protected override void OnUpdate()
    {
        // While the panel is in, the first test ends the condition, so the countdown stands still.
        if (!GameData.bShowDmgMeter || (m_nUpdateTime -= Time.Delta) >= 0)
            return;
        m_nUpdateTime = 1;
        ListUpdate();
    }

    void TouchSlideBtn()
    {
        // Flipped first, because the save, the sound and the slide below all go by the new value.
        GameData.bShowDmgMeter = !GameData.bShowDmgMeter;
        GameData.saveBattleOptionData();
        SoundManager.instance.playFxSound(GameData.bShowDmgMeter ? SoundIndex.FX_menu_open : SoundIndex.FX_menu_close);
        updateSlideUI();
    }

    void TouchModeBtn()
    {
        GameData.bDmgMeterDMG = !GameData.bDmgMeterDMG;
        GameData.saveBattleOptionData();
        updateModeUI();
    }

    void updateSlideUI()
    {
        // Stops a slide still under way, so that two tweens don't pull the same node to different
        // places.
        Tween.Cancel(m_SlideBtnObj);
        // The panel has to be active to be seen moving in either direction; only the end of the
        // slide in switches it off.
        panel.SetActive(true);
        Tween
            .MoveLocal(m_SlideBtnObj, Axis.X, GameData.bShowDmgMeter ? m_listOnXPos : m_listXPos, 0.2f)
            .Unscaled()
            .OnComplete(() => panel.SetActive(GameData.bShowDmgMeter));
        m_slideBtn.Icon.SetSprite(GameData.bShowDmgMeter ? Icons.Back : Icons.Chart);
        m_nUpdateTime = 0;
    }

    void updateModeUI()
    {
        m_dpsModeBtn.Caption.Text = UnitRecord.TitleOf(Measure);
        m_dpsModeBtn.Caption.SetColor(GameData.bDmgMeterDMG ? Theme.Accent : Theme.Good);
        // Redraws at once, so the rows don't show the old measure under the new title until the
        // countdown ends.
        ListUpdate();
    }

    void ListUpdate()
    {
        // Units are dealt to the rows before any figures are read, so that the totals below belong
        // to the units shown.
        if (EventDgnManager.instance.bSoulTowerDfMode)
            SoulTowerDfUnitDPSSort();
        int nMaxValue = 0;
        foreach (var row in m_meterItemList)
            nMaxValue = Math.Max(nMaxValue, row.UpdateUI(Measure));
        // With no figures yet the rows keep their order. List.Sort is not stable, so sorting equal
        // totals could make them swap places.
        if (nMaxValue > 0)
            m_meterItemList.Sort(static (first, second) => second.TotalVale.CompareTo(first.TotalVale));
        // Rows go down from one step above the middle: y is 65, 0 and -65 for the first three.
        for (int i = 0; i < m_meterItemList.Count; i++)
            m_meterItemList[i].At(0, listHei * (1 - i)).setMax(nMaxValue);
    }

    /// <summary>The defence has more heroes than rows, so the rows go to the best.</summary>
    void SoulTowerDfUnitDPSSort()
    {
        var ranking = EventDgnManager.instance.soulTowerDfData.unitDataDic.Values.OrderByDescending(unit =>
            UnitRecord.Of(unit, Measure).Total
        );
        // Zip stops at the shorter side, so heroes ranked below the last row are left out.
        foreach (var (row, unit) in m_meterItemList.Zip(ranking))
            row.setUnit(unit);
    }

    [Template(Path)]
    Node Layout()
    {
        m_SlideBtnObj = Kit.Group(
            panel = Kit.Glass(
                    (Width + 20, 256),
                    m_dpsModeBtn = Kit.Button("", Width - 16, 40, Skin.Quiet, Icons.Swap)
                        .Named("MeterMode")
                        .Does(TouchModeBtn)
                        .Anchor(Edge.TopRight, 8, 8),
                    m_listTrans = Kit.Slot().At(10, -24)
                )
                .At(-Width / 2 - 12, 0),
            m_slideBtn = Kit.IconButton("Meter", Icons.Chart, 44, Skin.Glass).Answers(TouchSlideBtn).At(38, 106)
        );
        // The outer group takes m_listXPos off again, so the inner group rests at the left edge of
        // the screen when in and 189 to its right when out.
        return Kit.Group(m_SlideBtnObj.At(m_listXPos, 0)).At(-Kit.ScreenSize.Width / 2 - m_listXPos, 152);
    }
}

public sealed class DamageMeterUnitIcon : Behaviour
{
    InGameUnitIconObj m_pUnitIcon;
    ProgressBar m_progressBar;
    RPGTextMesh m_total,
        m_perSec;

    /// <summary>
    /// Read from the icon, so the row's unit changes only through setUnitIcon.
    /// </summary>
    public ComponentController? m_pCon => m_pUnitIcon.con;
    public int TotalVale { get; private set; }

    public static DamageMeterUnitIcon Make(float width)
    {
        var row = new DamageMeterUnitIcon();
        float room = width - 76;
        var box = Kit.Row(
            gap: 6,
            row.m_pUnitIcon = InGameUnitIconObj.Make(50),
            Kit.Column(
                gap: 2,
                row.m_total = Kit.Label(width: room, align: Align.Start).Sized(16),
                row.m_progressBar = Kit.Bar((room, 10)),
                row.m_perSec = Kit.Caption(width: room, align: Align.Start).Sized(14)
            )
        );
        return box.Add(row);
    }

    public void setUnit(ComponentController unit)
    {
        // The tower defence deals units out at each refresh, so a row that keeps its unit skips
        // setting its icon again.
        if (unit != m_pCon)
            m_pUnitIcon.setUnitIcon(InGameUnitIconObj.IconType.Sub, unit);
    }

    /// <summary>A unit that has left the battle keeps its last figures.</summary>
    public int UpdateUI(MainUnitDataType measure)
    {
        // A row without a unit stops here as well. The kept total still counts towards the best
        // value and the sort.
        if (m_pCon is not { IsTornDown: false })
            return TotalVale;
        var record = UnitRecord.Of(m_pCon, measure);
        var rate = measure == MainUnitDataType.DAMAGE ? TextData.DPS : TextData.HPS;
        m_total.Text = record.Total.ToString();
        m_perSec.Text = TextData.FormatText(TextForm.Pair, rate, record.PerSecond);
        m_progressBar.Fill.SetSprite(UnitRecord.FillOf(measure));
        return TotalVale = record.Total;
    }

    /// <summary>
    /// Measured against the best hero, not the party: 50 beside a best of 200 fills a quarter of
    /// the bar.
    /// </summary>
    public void setMax(int best) => m_progressBar.Value = TotalVale / (float)best;
}
