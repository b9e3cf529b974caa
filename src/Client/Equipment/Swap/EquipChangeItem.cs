/*
 * Draws a hero's icon above a grid of its worn pieces, and is also the base of the one-line
 * candidate row. The layout has to be built first, because building it fills the node arrays that
 * later calls write to by slot index. Every set_Data call then stores the hero and redraws all the
 * slots, making icon objects when first needed and reusing them afterwards. Release passes the
 * call on to whichever icon objects were made.
 */
namespace Vantorel.Client.Equipment.Swap;

/// <summary>A hero with the six pieces it wears, in slot order; a set piece glows while the hero wears more of its set.</summary>
public class EquipChangeItem : Behaviour
{
    public const int Slots = DefineClass.MAX_EQUIPMENT_NUM;
    public const float SlotPitch = 96;

    protected Node m_UnitIconTr = null!;
    protected readonly Node[] m_aEquipItemTr = new Node[Slots];
    protected readonly Node[] m_aPlaceholder = new Node[Slots];
    protected readonly Node[] m_aEquipSetEff = new Node[Slots];
    readonly ItemIconObj?[] m_aEquipItem = new ItemIconObj?[Slots];
    UnitIconObj? m_UnitIcon;

    public UnitData? m_pUnitData { get; private set; }

    public static EquipChangeItem Make(Node parent)
    {
        var item = new EquipChangeItem();
        parent.With(item.Layout(2).Add(item).Node);
        return item;
    }

    /// <summary>The hero above its slots, in <paramref name="rows"/> rows.</summary>
    protected Node Layout(int rows) =>
        Kit.Column(
            gap: 10,
            m_UnitIconTr = Kit.Slot(88, 88),
            Kit.Grid(Slots / rows, 8, Kit.Each(out Node[] _, Slots, slot => SlotBox(slot)))
        );

    /// <summary>
    /// Files the slot's glow, placeholder and icon holder under its index, so a layout must call it
    /// for each slot before set_LoadEquip runs.
    /// </summary>
    protected Node SlotBox(int slot) =>
        Kit.Box(
            (88, 88),
            m_aEquipSetEff[slot] = Kit.Icon(Skin.Glow, 120).Tinted(Theme.Accent).Node.Hidden(),
            Kit.Plate(Skin.Well, (88, 88)),
            m_aPlaceholder[slot] = Kit.Icon(SlotIcon(slot), 40).Tinted(Theme.Secondary).Node,
            m_aEquipItemTr[slot] = Kit.Slot(88, 88)
        );

    static string SlotIcon(int slot) =>
        EquipmentRules.TypeOfSlot(slot) switch
        {
            EquipmentType.Weapon => Icons.Sword,
            EquipmentType.Armor => Icons.Shield,
            EquipmentType.Shoes => Icons.Boot,
            EquipmentType.Ring => Icons.Sparkle,
            _ => Icons.Heroes,
        };

    public virtual void set_Data(UnitData hero)
    {
        m_pUnitData = hero;
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr);
        m_UnitIcon.set_UnitData(hero);
        set_LoadEquip();
    }

    void set_LoadEquip()
    {
        if (m_pUnitData is not { } hero)
            return;
        var sets = hero.getEquipSetSkIdList();
        for (var slot = 0; slot < Slots; slot++)
        {
            // The slot goes back to its empty look first; otherwise a piece of the hero shown
            // before would stay visible where the new hero wears nothing.
            m_aEquipSetEff[slot].SetActive(false);
            Set_TrRenderer(slot, true);
            var icon = m_aEquipItem[slot];
            if (icon != null)
                icon.Node.SetActive(false);
            if (hero.equipmentArr[slot] is not { } piece)
                continue;
            if (icon == null)
                icon = m_aEquipItem[slot] = UIManager.instance.MakeItemIconObj(m_aEquipItemTr[slot]);
            // The tap goes through the virtual method, so a derived row reacts to a press on an
            // icon just as to a press on itself.
            icon.set_IconData(piece, _ => TouchBackBtn());
            icon.Node.SetActive(true);
            Set_TrRenderer(slot, false);
            // A set missing from the dictionary reads as 0, so values 0 and 1 stay dark and 2 is
            // the first to light the slot.
            if (piece.equipGrade >= EquipmentGrade.Set)
                m_aEquipSetEff[slot].SetActive(sets.GetValueOrDefault(piece.table.setIdx) > 1);
        }
    }

    public virtual void TouchBackBtn() { }

    protected void Set_TrRenderer(int slot, bool on) => m_aPlaceholder[slot].SetActive(on);

    public virtual void Release()
    {
        if (m_UnitIcon != null)
            m_UnitIcon.Release();
        foreach (var icon in m_aEquipItem)
            if (icon != null)
                icon.Release();
    }
}
