/*
 * Changes the wording, visibility or top colour of one text in a fixed group, each setter checking
 * the index through the same test before it touches the array.
 */
namespace Vantorel.Client.UI.Widgets;

/// <summary>Texts addressed by index. An index outside the group is ignored.</summary>
public sealed class UITextArray(params RPGTextMesh[] m_txtList) : Behaviour
{
    public void setText(int nidx, string text)
    {
        if (Has(nidx))
            m_txtList[nidx].Text = text;
    }

    public void setActive(int nidx, bool bActive)
    {
        if (Has(nidx))
            m_txtList[nidx].Node.SetActive(bActive);
    }

    public void setColor(int nidx, Color color)
    {
        if (Has(nidx))
            m_txtList[nidx].FontColorTop = color;
    }

    /// <summary>
    /// With three texts, 0 to 2 pass while -1 and 3 fail; an empty group refuses every index.
    /// </summary>
    bool Has(int index) => index >= 0 && index < m_txtList.Length;
}
