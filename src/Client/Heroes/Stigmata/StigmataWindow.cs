/*
 * Lets the player pick an ink and roll a hero's stigmata with it. Refresh fills the ink slots and
 * the price, and TouchOkBtn checks the cost and asks for confirmation before the roll is sent.
 * ShowRoll plays the effect, applies the reply and opens a result popup, whose answer comes back
 * to Chosen. A hero's first roll is applied at once, while a later one waits for the player to
 * take it. The list in m_pStatList decides between the two, so it is read again whenever options
 * were applied.
 */
namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>A hero's stigmata, the inks that redraw them and the roll.</summary>
public sealed partial class StigmataWindow : InnerUIBase
{
    public const string Path = "UI/UnitUI/Window/StigmataWindow";

    /// <summary>Stigmata inks are the etc items from this id on, one a slot.</summary>
    const int FirstInk = 41;
    const float RollSeconds = 0.55f;

    static TableDataManager Store => TableDataManager.Instance;

    readonly List<ItemIconObj> m_pMatIconList = [];
    UnitData m_pUnitData = null!;
    InnerUIBase? m_pStatUI;
    StgmTableData? m_pStgmTableData;
    /// <summary>
    /// Read from the hero in Init and again after options are applied; empty means that the next
    /// roll is the first.
    /// </summary>
    List<StatType> m_pStatList = [];
    int m_nUpgradeCost;
    ItemIconObj? m_pSelectItem;
    readonly Vector3 m_selectIconPos = new(0, 0, -1);
    bool m_bStgmInit;
    /// <summary>
    /// Whether the player holds enough of the selected ink, as of the last selection or refresh.
    /// </summary>
    bool m_bMatOn;

    /// <summary>The window for a hero, made under <paramref name="parent"/>.</summary>
    public static StigmataWindow Make(Node parent, UnitData hero, InnerUIBase? statTab)
    {
        var window = Resources.Instantiate<StigmataWindow>(Path, parent);
        window.Init(hero, statTab);
        return window;
    }

    /// <summary>
    /// Only the first call binds the hero and the stat tab; a later call just refreshes and ignores
    /// its arguments.
    /// </summary>
    public void Init(UnitData hero, InnerUIBase? statTab)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            (m_pUnitData, m_pStatUI) = (hero, statTab);
            m_pStatList = hero.get_StgmStatList();
            m_windowTitle.Text = Texts.UnitUI.Stigmata;
            m_infoText.Text = Texts.UnitUI.StigmataInfo;
        }
        Refresh();
    }

    public override void Refresh()
    {
        // Goes first, since it selects an ink and so sets the table row that the cost below is
        // read from.
        set_EquipMatIconItem();
        m_pStigmataOptionUI.set_UnitData(m_pUnitData);
        m_bStgmInit = m_pStatList.Count == 0;
        m_infoText.Node.SetActive(m_bStgmInit);
        m_nUpgradeCost = m_pStgmTableData?.upgradeCost ?? 0;
        m_priceText.Text = UtilMain.NumAddComma(m_nUpgradeCost);
    }

    public override void Release()
    {
        // While input is off nothing is destroyed, and the icons and the window stay.
        if (!Pointer.InputEnabled)
            return;
        foreach (var icon in m_pMatIconList)
            Destroy(icon.Node);
        m_pMatIconList.Clear();
        Destroy(Node);
    }

    public override bool checkDeviceBack()
    {
        TouchCloseBtn();
        return false;
    }

    public override void Close()
    {
        base.Close();
        Release();
    }

    void TouchCloseBtn()
    {
        // The tab underneath shows the same hero, so it is refreshed before this window goes.
        if (m_pStatUI != null)
            m_pStatUI.Refresh();
        Close();
    }

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(PopupType.Notice, Texts.UnitUI.Stigmata, Texts.UnitUI.StigmataHelp)
        );

    void set_EquipMatIconItem()
    {
        var slots = m_matNumText.Length;
        for (var i = 0; i < slots; i++)
        {
            // Icons are made once and reused by later refreshes. Three slots stand at -190, 0 and
            // 190, centred on the holder.
            if (m_pMatIconList.Count <= i)
            {
                var made = UIManager.instance.MakeItemIconObj(m_matItemTr, new(95 - slots * 95 + i * 190, 0, 0));
                made.Node.Named($"Ink{i + 1}");
                m_pMatIconList.Add(made);
            }
            var icon = m_pMatIconList[i];
            icon.set_IconData(new ItemData(ItemType.EtcIt, FirstInk + i, 1), showCount: false, SelectMaterial);
            icon.Set_BorderIcon(1);
            // An ink without a table row needs 0, which hides its icon and its count below.
            var need = Store.DicStgmUpgradeTableData.GetValueOrDefault(FirstInk + i)?.needCnt ?? 0;
            var owned = UserMain.instance.get_EtcItemCount(FirstInk + i);
            var text = m_matNumText[i];
            text.Text = $"{owned}/{need}";
            text.Colored(owned < need ? Theme.Bad : Theme.Accent);
            icon.Node.SetActive(need > 0);
            text.Node.SetActive(need > 0);
        }
        var again = m_pSelectItem != null ? m_pSelectItem : m_pMatIconList.FirstOrDefault();
        // Cleared so that SelectMaterial takes its full path and reads the table row and price
        // again; with the same icon still set it would only recheck the amount.
        m_pSelectItem = null;
        if (again != null)
            SelectMaterial(again);
    }

    void SelectMaterial(ItemIconObj icon)
    {
        var id = icon.itemData!.itemID;
        // Tapping the selected ink again changes neither marker nor price, only whether there is
        // enough of it.
        if (icon == m_pSelectItem)
        {
            m_bMatOn = m_pStgmTableData != null && UserMain.instance.get_EtcItemCount(id) >= m_pStgmTableData.needCnt;
            return;
        }
        m_pSelectItem = icon;
        m_selectIconObj.SetParent(icon.Node, keepWorldPose: false);
        m_selectIconObj.LocalPosition = m_selectIconPos;
        m_selectIconObj.SetActive(true);
        // Without a row the cost is 0 and m_bMatOn is false, and TouchOkBtn does nothing.
        m_pStgmTableData = Store.DicStgmUpgradeTableData.GetValueOrDefault(id);
        m_nUpgradeCost = m_pStgmTableData?.upgradeCost ?? 0;
        m_bMatOn = m_pStgmTableData != null && UserMain.instance.get_EtcItemCount(id) >= m_pStgmTableData.needCnt;
        m_priceText.Text = UtilMain.NumAddComma(m_nUpgradeCost);
    }

    void TouchOkBtn()
    {
        if (m_pSelectItem == null || m_pStgmTableData == null)
            return;
        if (!m_bMatOn)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.NotEnoughMaterials);
            return;
        }
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, m_nUpgradeCost))
            return;
        // Held in a local so that the roll uses the ink the player confirmed, whatever
        // m_pSelectItem is by then.
        var ink = m_pSelectItem.itemData!;
        PopUpManager.instance.addPopDialog(
            PopUpUI.StigmataCheckPop,
            new StigmataCheckArgs(ink, m_pStgmTableData.needCnt)
            {
                Answered = (result, _) =>
                {
                    // Any other answer sends nothing, so no ink is spent.
                    if (result == PopResult.Yes)
                        NetManager.instance.send_MonStgm(m_pUnitData.idx, ink.itemID, Rolled);
                },
            }
        );
    }

    void Rolled(JsonMap reply) => StartRoutine(ShowRoll(reply));

    IEnumerator<Wait> ShowRoll(JsonMap reply)
    {
        UIManager.instance.TakeInput(this);
        SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
        if (m_pSelectItem != null)
            EffectManager.instance.addUIOneShotEffect("Making_1", m_pSelectItem.Node, new(0, 0, -10));
        yield return Wait.Seconds(RollSeconds);
        SoundManager.instance.playFxSound(SoundIndex.FX_ResultSucess);
        // Must come before the popup opens, because StigmataResultPop reads the pending options
        // from UserMain.
        UserMain.instance.update_serverData(reply);
        var hero = m_pUnitData;
        // Still the value from the last Refresh, before this roll. A first roll has nothing to be
        // compared with, so it is applied straight away and the popup opens once that reply is in.
        if (m_bStgmInit)
            NetManager.instance.send_MonChgStgm(
                hero.idx,
                applied =>
                {
                    UserMain.instance.update_serverData(applied);
                    PopUpManager.instance.addPopDialog(
                        PopUpUI.StigmataInitResultPop,
                        new StigmataResultArgs(hero) { Answered = Chosen }
                    );
                }
            );
        else
            PopUpManager.instance.addPopDialog(
                PopUpUI.StigmataResultPop,
                new StigmataResultArgs(hero) { Answered = Chosen }
            );
        UIManager.instance.GiveInput(this);
    }

    /// <summary>
    /// The list is read before each Refresh that follows applied options, since Refresh works out
    /// m_bStgmInit from it.
    /// </summary>
    void Chosen(PopResult result, object? _)
    {
        switch (result)
        {
            case PopResult.OK:
                m_pStatList = m_pUnitData.get_StgmStatList();
                Refresh();
                break;
            case PopResult.Yes:
                // The hero's options change only with this reply, so the list is read inside the
                // callback.
                NetManager.instance.send_MonChgStgm(
                    m_pUnitData.idx,
                    applied =>
                    {
                        UserMain.instance.update_serverData(applied);
                        m_pStatList = m_pUnitData.get_StgmStatList();
                        Refresh();
                    }
                );
                break;
            case PopResult.No:
                // The options stay as they were, but the ink counts have to show what the roll
                // used.
                Refresh();
                break;
        }
    }
}
