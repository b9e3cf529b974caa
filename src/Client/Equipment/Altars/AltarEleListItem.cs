/*
 * Builds the tile of one altar and reports a tap on it as the element's number. Make creates the
 * tile, set_EleAltar then gives it an element and a callback, and setSelect, which relies on that
 * element, refreshes the highlight and the level read from UserMain.
 */
namespace Vantorel.Client.Equipment.Altars;

/// <summary>The icon of one element's altar, with its level; the chosen one stands out.</summary>
public sealed class AltarEleListItem : Behaviour
{
    public const float Size = 104;

    UIBtn m_IconBtn = null!;
    Sprite m_Icon = null!;
    SlicedSprite m_SelectBack = null!;
    Node m_SelectObj = null!;
    RPGTextMesh m_LevelText = null!;
    Delegate_Int? m_TouchDel;
    /// <summary>
    /// The level last written; -1 makes the first setSelect write the text even at level 0.
    /// </summary>
    int m_nUILv = -1;

    public Element m_Element { get; private set; }

    public static AltarEleListItem Make(Node parent)
    {
        var item = new AltarEleListItem();
        parent.With(item.Layout().Add(item).Node);
        // Layout has to run first, since it creates the button that is hooked up here.
        item.m_IconBtn.uiBtn.Click += item.Touch_Event;
        return item;
    }

    Node Layout() =>
        Kit.Group(
            m_SelectObj = Kit.Plate(Skin.Selection, (Size + 8, Size + 8)).Node.Hidden(),
            m_IconBtn = Kit.Card(
                (Size, Size),
                Skin.Well,
                (m_SelectBack = Kit.Plate(Skin.Rounded, (Size - 8, Size - 8))).At(0, 0),
                (m_Icon = Kit.Icon(size: 56)).At(0, 10),
                (m_LevelText = Kit.Label(width: Size - 8).Sized(16).Outlined()).At(0, -34)
            )
        );

    public void set_EleAltar(Element element, Delegate_Int touch)
    {
        (m_Element, m_TouchDel) = (element, touch);
        m_Icon.SetSprite(string.Format(TextData.EleTypeIcon, (int)element, 1));
        m_IconBtn.Node.Name = $"Altar{(int)element}";
    }

    public void setSelect(Element chosen)
    {
        var selected = chosen == m_Element;
        m_SelectBack.Color = selected ? Theme.OfElement(m_Element).WithAlpha(0.55f) : Theme.Well;
        m_SelectObj.SetActive(selected);
        var level = UserMain.instance.getAltarLv(m_Element);
        // The highlight is already set by now, so leaving early spares only the rewriting of an
        // unchanged level.
        if (level == m_nUILv)
            return;
        m_nUILv = level;
        m_LevelText.Text = string.Format(TextForm.Level, level);
    }

    /// <summary>
    /// A tap before set_EleAltar does nothing, as there is no callback yet.
    /// </summary>
    void Touch_Event() => m_TouchDel?.Invoke((int)m_Element);
}
