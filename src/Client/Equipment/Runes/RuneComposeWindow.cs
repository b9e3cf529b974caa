/*
 * Collects runes in slots and sends them to be composed into one rune. init picks the normal kind,
 * then Add and Remove change m_ItemIconList, whose order is the slot order and the order of the
 * indexes sent. Each change ends in Set_VisibleListNullObj, which derives cost, CountFull, hint
 * and button lock from the list. The compose button sends the request, the reply starts the
 * presentation, and ComposeResult then empties the slots and refreshes the host.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// Five fully refined stat runes, or three skill runes, of one grade make one rune of the next grade. The player lays
/// them in from the tab's list; the cost shows once the slots are full.
/// </summary>
public sealed partial class RuneComposeWindow : Behaviour
{
    readonly List<ItemIconObj> m_ItemIconList = [];

    RuneUI? runeUI;
    /// <summary>
    /// TypeMax is neither kind the window shows, so the first ChangeUIType from init passes its
    /// same-kind check and sets up the plates and title.
    /// </summary>
    ComposeType m_Type = ComposeType.TypeMax;
    int m_nCost;
    Delegate_Void? TypeChangeDel;

    public ComposeType type => m_Type;
    public RuneGroub runegroub { get; private set; } = RuneGroub.StatRune;
    public bool CountFull { get; private set; }
    public int listCount => m_ItemIconList.Count;
    public int cost => m_nCost;
    /// <summary>
    /// Looked up in the bag on each read, so it is null when the slots are empty and also when the
    /// bag no longer has that rune.
    /// </summary>
    public RuneData? firstRune =>
        m_ItemIconList.Count > 0 ? UserMain.instance.get_RuneData(m_ItemIconList[0].inIdx) : null;
    public IEnumerable<int> runeIndexes => m_ItemIconList.Select(icon => icon.inIdx);

    public static RuneComposeWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new RuneComposeWindow(), static window => window.Layout());

    public void init(RuneUI host)
    {
        runeUI = host;
        ChangeUIType(ComposeType.Normal);
        Set_VisibleListNullObj();
    }

    public void Set_TypeChangeDel(Delegate_Void callback) => TypeChangeDel = callback;

    public void ChangeUIType(ComposeType kind)
    {
        if (kind == m_Type)
            return;
        m_Type = kind;
        runegroub = RuneRules.GroupOf(kind);
        m_TitleText.Text = kind == ComposeType.Special ? Texts.UnitUI.SkillRuneCompose : Texts.UnitUI.StatRuneCompose;
        m_NormalPlate.SetActive(kind == ComposeType.Normal);
        m_SpecialPlate.SetActive(kind == ComposeType.Special);
        // The icons belong to the old kind's ring, so they go before the callback runs; the
        // listener finds an empty list and the new runegroub.
        Release();
        TypeChangeDel?.Invoke();
        m_aTypeBtn.ShowSelected((int)kind);
        Set_VisibleListNullObj();
    }

    void TouchRuneComposeType(int button) => ChangeUIType(button == 0 ? ComposeType.Normal : ComposeType.Special);

    Node[] Anchors => m_Type == ComposeType.Special ? m_aSpecialComposeRuneIconTr : m_aNormalComposeRuneIconTr;

    /// <returns>Whether the rune went in; a full window takes no more.</returns>
    public bool Add(int runeIndex)
    {
        if (
            m_ItemIconList.Count >= RuneRules.ComposeCount(m_Type)
            || UserMain.instance.get_RuneData(runeIndex) is not { } rune
        )
            return false;
        // The count before adding is the index of the free slot, so the third rune goes to
        // Anchors[2] and is named ComposeRune3. The ring must have at least ComposeCount slots.
        var icon = UIManager.instance.MakeItemIconObj(Anchors[m_ItemIconList.Count], DefineClass.gUIZFrontPos);
        icon.Named($"ComposeRune{m_ItemIconList.Count + 1}").set_IconData(rune, ItemIconTouchDel);
        icon.Node.LocalScale = new(IconScale, IconScale, 1);
        m_ItemIconList.Add(icon);
        Set_VisibleListNullObj();
        return true;
    }

    public void Remove(int runeIndex)
    {
        var at = m_ItemIconList.FindIndex(icon => icon.inIdx == runeIndex);
        if (at < 0)
            return;
        var icon = m_ItemIconList[at];
        icon.Release();
        Destroy(icon.Node);
        m_ItemIconList.RemoveAt(at);
        // With four runes laid in, removing the second moves the third and fourth to Anchors[1]
        // and Anchors[2], so the next Add again finds its slot by the count.
        Range();
        Set_VisibleListNullObj();
    }

    /// <summary>Closes the gap a removed rune left, keeping the order of the rest.</summary>
    void Range()
    {
        for (var slot = 0; slot < m_ItemIconList.Count; slot++)
        {
            var icon = m_ItemIconList[slot];
            icon.Node.SetParent(Anchors[slot]);
            icon.Node.LocalPosition = DefineClass.gUIZFrontPos;
            icon.Named($"ComposeRune{slot + 1}");
        }
    }

    void ItemIconTouchDel(ItemIconObj icon)
    {
        // Read first, because Remove releases and destroys this icon. The host lifts its selection
        // before the removal and is called again once the list is shorter.
        var index = icon.inIdx;
        if (runeUI != null)
            runeUI.SelectLift(index);
        Remove(index);
        if (runeUI != null)
            runeUI.ReDeemmed();
    }

    void Set_VisibleListNullObj()
    {
        m_nCost = 0;
        var full = RuneRules.ComposeCount(m_Type);
        // Shown at both ends only: with five slots, at 0 and 5 runes, hidden from 1 to 4.
        m_SelectRuneObj.SetActive(m_ItemIconList.Count == 0 || m_ItemIconList.Count == full);
        // The cost stays 0 until the slots are full and the first rune is found in the bag.
        if (m_ItemIconList.Count == full && firstRune is { } first)
            m_nCost = RuneRules.ComposeGold(first);
        CountFull = m_ItemIconList.Count == full;
        m_CostValue.Text = $"{m_nCost}";
        m_SelectRuneText.Text = RuneComposing.Hint(firstRune);
        m_ComposeBtn.SetLocked(RuneRules.ComposeLock(m_Type, m_ItemIconList.Count));
    }

    void TouchComposeBtn()
    {
        if (RuneRules.ShortOfRunes(m_Type, m_ItemIconList.Count) || firstRune is not { } first)
        {
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData(PopupType.Notice, "", Texts.PopUp.NotEnoughMaterials)
            );
            return;
        }
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, m_nCost))
            return;
        // runeIndexes is a lazy query over the icon list, so it is copied into the request here.
        NetManager.instance.send_RuneCps(first.runeTable.runeGroub, [.. runeIndexes], recive_RuneCps);
    }

    void recive_RuneCps(Reply reply)
    {
        // Input taken here is given back by ComposeResult, or by CloseWindow if that comes first.
        // With five slots ComposeResult runs after 4 x 0.25 + 0.35 + 0.15 = 1.5 seconds.
        UIManager.instance.TakeInput(this);
        var made = reply.IntOr(JsonKey.ResultIdx);
        StartRoutine(RuneComposing.Present(m_Type, Anchors, () => ComposeResult(made)));
    }

    void ComposeResult(int made)
    {
        UIManager.instance.GiveInput(this);
        RuneComposing.ShowMade(made);
        Release();
        if (runeUI != null)
        {
            runeUI.SelectMaskClear();
            runeUI.Refresh();
        }
        Set_VisibleListNullObj();
    }

    /// <summary>
    /// Leaves cost, hint and lock as they were; a caller that keeps the window open must follow it
    /// with Set_VisibleListNullObj.
    /// </summary>
    public void Release()
    {
        for (var at = m_ItemIconList.Count - 1; at >= 0; at--)
        {
            m_ItemIconList[at].Release();
            Destroy(m_ItemIconList[at].Node);
        }
        m_ItemIconList.Clear();
    }

    /// <summary>A compose in its presentation gives input back as it closes.</summary>
    public void CloseWindow()
    {
        UIManager.instance.GiveInput(this);
        Release();
        Destroy(Node);
        if (runeUI != null)
            runeUI.WindowClosed(this);
    }
}
