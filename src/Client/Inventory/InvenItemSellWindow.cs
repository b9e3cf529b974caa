/*
 * Lets the player choose how many of one stack to sell and passes that count to a callback.
 * Set_WindowData follows Make: it wires minus and plus, then Set_Window reads the held count and
 * unit price. Changes to nSellNum go through RefreshValue, which redraws count and total. Holding
 * a button keeps a handler on Pointer.InputUpdate, which release, closing and disabling each
 * remove.
 */
namespace Vantorel.Client.Inventory;

/// <summary>Sells part of one stack: the count is chosen here, and the tab that opened the window sends the sale.</summary>
public sealed partial class InvenItemSellWindow : Behaviour
{
    /// <summary>How long a count button is held before it repeats, once a frame.</summary>
    const float RepeatAfter = 0.5f;

    ItemType type;
    int ItemIdx;
    int nHaveMaxNum;
    int nSellNum = 1;
    int unitPrice;
    SettingCountBtnType BtnType;
    float TouchTime;
    Delegate_Int? SellNumDel;
    ItemIconObj? m_ItemIcon;

    public int SellNum => nSellNum;

    /// <summary>The gold that one of an item sells for, by kind; 0 for a kind that is not sold by count.</summary>
    public static int UnitPriceOf(ItemType kind, int id)
    {
        var tables = TableDataManager.Instance;
        return kind switch
        {
            ItemType.SoStn => tables.get_UnitTable(id).SostnSellGold,
            ItemType.EquipMat => tables.get_EquipmentMatTableData(id)?.sellPrice ?? 0,
            ItemType.Epb or ItemType.EtcIt => new ItemData(kind, id, 0).get_PriceNum(),
            _ => 0,
        };
    }

    /// <summary>
    /// Call once per window: a second call would add the handlers again, so one press would step
    /// twice.
    /// </summary>
    public void Set_WindowData(ItemType kind, int id, Delegate_Int? sell)
    {
        (type, ItemIdx, SellNumDel) = (kind, id, sell);
        m_MinusBtn.uiBtn.Down += () => TouchCountBtnDown(SettingCountBtnType.Minus);
        m_PlusBtn.uiBtn.Down += () => TouchCountBtnDown(SettingCountBtnType.Plus);
        m_MinusBtn.uiBtn.Release += TouchCountBtnRelease;
        m_PlusBtn.uiBtn.Release += TouchCountBtnRelease;
        Set_Window();
    }

    void Set_Window()
    {
        var item = new ItemData(type, ItemIdx, 0);
        nHaveMaxNum = item.get_ItemTypeCount();
        unitPrice = UnitPriceOf(type, ItemIdx);
        m_ItemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
        m_ItemIcon.set_IconData(new ItemData(type, ItemIdx, nHaveMaxNum), showCount: false);
        m_ItemNameText.Text = item.get_ItemName();
        RefreshValue();
    }

    void RefreshValue()
    {
        m_SellNumText.Text = TextData.FormatText(TextForm.SpacedSlash, nSellNum, nHaveMaxNum);
        // Widened to long before multiplying: 3,000,000 gold times 1,000 is 3,000,000,000, past
        // the int limit.
        m_SellCostNumText.Text = $"{(long)unitPrice * nSellNum}";
    }

    void TouchCountBtnDown(SettingCountBtnType button)
    {
        BtnType = button;
        Step();
        // Removing first keeps a single subscription when the second button goes down while the
        // first is held.
        Pointer.InputUpdate -= TouchCountInputUpdate;
        Pointer.InputUpdate += TouchCountInputUpdate;
    }

    void TouchCountInputUpdate()
    {
        TouchTime += Time.UnscaledDelta;
        // With updates 0.25 s apart, the first only redraws; the second reaches 0.5 and steps, as
        // do later ones until release.
        if (TouchTime >= RepeatAfter)
            Step();
        else
            RefreshValue();
    }

    void Step()
    {
        // With 5 held, plus at 5 gives 6 and is cut to 5; minus at 1 stays 1. The upper bound is
        // at least 1 because Math.Clamp throws when max is below min, as it would be with 0 held.
        nSellNum = Math.Clamp(nSellNum + (BtnType == SettingCountBtnType.Plus ? 1 : -1), 1, Math.Max(1, nHaveMaxNum));
        RefreshValue();
    }

    void TouchCountBtnRelease()
    {
        TouchTime = 0;
        Pointer.InputUpdate -= TouchCountInputUpdate;
    }

    void TouchMaxBtn()
    {
        nSellNum = Math.Max(1, nHaveMaxNum);
        RefreshValue();
    }

    void TouchSellBtn()
    {
        SellNumDel?.Invoke(nSellNum);
        CloseWindow();
    }

    public void CloseWindow()
    {
        Pointer.InputUpdate -= TouchCountInputUpdate;
        if (m_ItemIcon != null)
        {
            m_ItemIcon.Release();
            Destroy(m_ItemIcon.Node);
        }
        Destroy(Node);
    }

    protected override void OnDisable() => Pointer.InputUpdate -= TouchCountInputUpdate;
}
