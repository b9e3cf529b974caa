/*
 * Shows an experience item with its count and value, and turns presses on its card into two
 * answers. Set_CardData binds the item and, on the first call, one IconPress. The start and end of
 * a press drive bTouch, which shows and removes the information panel, while a short tap calls the
 * click delegate. Release destroys the card's node, so the card is finished after it.
 */
namespace Vantorel.Client.Heroes.Growth;

public delegate void ItemCard_ClickDel(ExpUpItemCardObj card);

/// <summary>One experience item of the level-up window: a short tap drinks one, a press shows what it is.</summary>
public sealed partial class ExpUpItemCardObj : Behaviour
{
    public const string Path = "UI/UnitUI/Window/ExpUpItemCardObj";
    const float TapSeconds = 0.15f;

    ItemData? m_pItemData;
    ItemIconObj? m_itemIcon;
    ItemCard_ClickDel? m_clickDel;
    IconPress? press;
    bool m_bTouch;

    public ItemData? itemData => m_pItemData;

    /// <summary>A press under way; it shows the item's information panel beside the card while it lasts.</summary>
    public bool bTouch
    {
        get => m_bTouch;
        // Every assignment acts, even when the value stays the same; true without an item removes
        // the panel just as false does.
        set
        {
            m_bTouch = value;
            if (value && m_pItemData != null)
                UIManager.instance.make_ItemInfo(m_pItemData, Node);
            else
                UIManager.instance.release_ItemInfo();
        }
    }

    public void Set_CardData(ItemData item, ItemCard_ClickDel clickDel)
    {
        (m_pItemData, m_clickDel) = (item, clickDel);
        if (m_itemIcon == null)
            m_itemIcon = UIManager.instance.MakeItemIconObj(IconTr);
        m_itemIcon.set_IconData(item, showCount: false);
        m_itemIcon.updateRefData(0, item.itemType, bAuction: false);
        m_HaveNumText.Text = UtilMain.PlainNumber(item.itemCount);
        m_ExpValueText.Text = UtilMain.PlainNumber(
            TableDataManager.Instance.get_EpbItemTableData(item.itemID)?.val ?? 0
        );
        // Made once and kept when the card is bound again: the handlers read m_pItemData and
        // m_clickDel as they run, so a new item needs no new press.
        press ??= new IconPress(m_CardBtn, IconPress.MovedVertically)
        {
            Began = () => bTouch = true,
            Tapped = () =>
            {
                // A tap of 0.1 seconds counts; one of 0.15 or longer has only shown the panel.
                if (press!.Seconds < TapSeconds)
                    m_clickDel?.Invoke(this);
            },
            Ended = () => bTouch = false,
        };
    }

    public void Release()
    {
        if (m_itemIcon != null)
            m_itemIcon.Release();
        Destroy(Node);
    }
}
