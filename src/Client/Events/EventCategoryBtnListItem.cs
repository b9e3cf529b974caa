/*
 * Wraps one button of a category column, made from the template at Path. The owning screen calls
 * setCategroyBtn to give it a colour, a text and a delegate; a press runs touchListItem, which
 * hands the delegate this very item, so that one handler can serve the whole column and find the
 * row from it.
 */
namespace Vantorel.Client.Events;

public delegate void CategoryBtnClickDel(EventCategoryBtnListItem button);

/// <summary>A coloured category in the column of an event, attendance or shop screen. It may carry what it stands for.</summary>
public sealed class EventCategoryBtnListItem : Behaviour
{
    public const string Path = "UI/ListItem/EventCategoryBtnListItem";
    public const float Width = 216;
    public const float Height = 72;

    UIBtn m_menuBtn;
    SlicedSprite m_btnBack;
    Node m_newIcon,
        m_LockObj;
    CategoryBtnClickDel? m_clickDel;

    public object? objData { get; set; }
    public bool bLock => m_LockObj.IsActiveSelf;

    public void setCategroyBtn(Color color, string text, CategoryBtnClickDel? del)
    {
        m_clickDel = del;
        m_menuBtn.set_Btn(text, touchListItem);
        set_Color(color);
    }

    /// <summary>
    /// The shorter overload leaves objData as it was.
    /// </summary>
    public void setCategroyBtn(object? attached, Color color, string text, CategoryBtnClickDel? del)
    {
        objData = attached;
        setCategroyBtn(color, text, del);
    }

    public void set_Color(Color color) => m_btnBack.Color = color;

    public void set_sprite(string sprite) => m_btnBack.SetSprite(sprite);

    /// <summary>
    /// Shows or hides the lock icon and nothing more: a press still reaches the delegate, so a
    /// handler that should refuse it has to read bLock.
    /// </summary>
    public void set_Lock(bool locked) => m_LockObj.SetActive(locked);

    public void setNew(bool shown) => m_newIcon.SetActive(shown);

    public void touchListItem() => m_clickDel?.Invoke(this);

    [Template(Path)]
    Node Layout()
    {
        m_menuBtn = Kit.Button("", Width, Height, Skin.Flat);
        m_btnBack = m_menuBtn.Face;
        m_menuBtn.Node.Holding(
            m_newIcon = Kit.NewMark(),
            m_LockObj = Kit.Icon(Icons.Lock, 28).Node.Anchor(Edge.Left, 10).Hidden()
        );
        return m_menuBtn.Node;
    }
}
