/*
 * Fills one row of a list of received things with an icon, a name, a count and a line that parts
 * it from the next row. Layout creates the parts, and set_Data then fills them from one ItemData.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>One received item, or hero, in <see cref="AllGetItemPop"/>.</summary>
public sealed class GetItemListItem : Behaviour
{
    public const float Width = 528;

    Node m_ItemIconTr,
        m_BottomLineDeco;
    RPGTextMesh m_GetItemName,
        m_GetItemCount;

    public void set_Data(ItemData _itemData, bool _bLast)
    {
        // A non-null hero switches the row to the hero's wording and hides the count; otherwise
        // the item's own name and count show.
        var hero = _itemData.ReceivedHero;
        _itemData.MakeReceivedIcon(m_ItemIconTr);
        m_GetItemName.Text =
            hero != null ? Texts.PostUI.HeroReceived(hero.unitTableData.name) : _itemData.get_ItemName();
        m_GetItemCount.Node.SetActive(hero == null);
        m_GetItemCount.Text = _itemData.GroupedCountText(_itemData.itemCount);
        // The line separates neighbours, so the last row goes without it.
        m_BottomLineDeco.SetActive(!_bLast);
    }

    [Template("UI/ListItem/GetItemListItem")]
    Node Layout() =>
        Kit.Box(
            (Width, 102),
            m_ItemIconTr = Kit.Box(IconParts.Square).Anchor(Edge.Left, 12),
            m_GetItemName = Kit.Label(width: 280, align: Align.Start).Sized(20).Anchor(Edge.Left, 116),
            m_GetItemCount = Kit.Heading(width: 104, align: Align.End).Colored(Theme.Accent).Anchor(Edge.Right, 24),
            m_BottomLineDeco = Kit.Fill(Theme.Border, (Width - 24, 1)).Node.Anchor(Edge.Bottom, y: 0)
        );
}
