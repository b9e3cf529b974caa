/*
 * Shows one hero, or the prompt, in a level-up slot and reports taps on it by the hero's idx.
 * set_TouchDel supplies the callback and the prompt's words. set_ListItem can be called
 * repeatedly: it keeps one icon for successive heroes and drops it when the slot empties. A tap
 * reads the hero bound at that moment.
 */
namespace Vantorel.Client.Heroes.Bulk;

/// <summary>One slot of the bulk level-up: a prompt while empty, else the hero with its level and its way to the next.</summary>
public sealed partial class UnitLvupListItem : Behaviour
{
    const float NumSize = 18;
    const float MaxSize = 22;
    static readonly Color MaxColor = Theme.Bad;

    UnitIconObj? m_UnitIcon;
    Delegate_Int? TouchDel;

    public UnitData? m_pUnitData { get; private set; }

    public void set_TouchDel(Delegate_Int touched)
    {
        TouchDel = touched;
        m_SelectUnitText.Text = Texts.UnitUI.HeroesToLevel;
    }

    public void set_ListItem(UnitData? hero)
    {
        m_pUnitData = hero;
        m_InfoObj[0].SetActive(hero == null);
        m_InfoObj[1].SetActive(hero != null);
        if (hero == null)
        {
            DropIcon();
            return;
        }
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr);
        m_UnitIcon.set_UnitData(hero);
        // With the icon's own collider off, the press is left to the card and ends in Touched.
        m_UnitIcon.set_ColliderOn(false);
        m_UnitLvText.Text = $"Lv.{hero.level}/{hero.maxLevel}";
        var gauge = hero.get_ExpGaugeValue();
        m_UnitExpBar.Value = gauge;
        var atCap = hero.isMaxLevel;
        // The gauge is a fraction, so 0.4567 is written as 45.67%; at the cap MAX replaces the
        // number.
        m_ExpValueText.Text = atCap ? TextData.MAXStr : TextData.FormatText("{0:F2}%", gauge * 100);
        m_ExpValueText.Size = atCap ? MaxSize : NumSize;
        m_ExpValueText.Colored(atCap ? MaxColor : Theme.Text);
    }

    /// <summary>
    /// Drops the icon and the hero but does not switch the two views; set_ListItem(null) is what
    /// brings the prompt back.
    /// </summary>
    public void Release()
    {
        DropIcon();
        m_pUnitData = null;
    }

    void DropIcon()
    {
        if (m_UnitIcon == null)
            return;
        m_UnitIcon.Release();
        Destroy(m_UnitIcon.Node);
        m_UnitIcon = null;
    }

    /// <summary>
    /// An empty slot reports 0 in place of an idx.
    /// </summary>
    void Touched() => TouchDel?.Invoke(m_pUnitData?.idx ?? 0);
}
