/*
 * Shows a hero's icon over four rows of rune slots, each slot with a holder for a rune icon and a
 * lock mask. A slot is addressed by one flat index, the anchor, which is the number of slots in
 * the earlier types plus the place within its own type. Every set_Data call stores the hero, then
 * sets the masks, then clears the rune icons and builds new ones. Release may be called with or
 * without a hero loaded.
 */
namespace Vantorel.Client.Equipment.Swap;

/// <summary>A hero with its fifteen rune slots, four of each stat kind and three skill slots; a slot not yet open shows its level.</summary>
public sealed class RuneChangeItem : Behaviour
{
    public const int SlotCount = 15;
    /// <summary>
    /// The counts must add up to SlotCount, here 4 + 4 + 4 + 3 = 15, because the arrays are sized
    /// by the one and indexed through the other.
    /// </summary>
    public static readonly int[] m_aRuneTypeNum = [4, 4, 4, 3];

    readonly Node[] m_aRuneTr = new Node[SlotCount];
    readonly Node[] m_aMask = new Node[SlotCount];
    readonly RPGTextMesh[] m_aMaskText = new RPGTextMesh[SlotCount];
    readonly ItemIconObj?[] m_EquipRuneIconList = new ItemIconObj?[SlotCount];
    Node m_UnitIconTr = null!;
    UnitIconObj? m_UnitIcon;

    public UnitData? m_pUnitData { get; private set; }

    public static RuneChangeItem Make(Node parent)
    {
        var item = new RuneChangeItem();
        parent.With(item.Layout().Add(item).Node);
        return item;
    }

    Node Layout() =>
        Kit.Column(
            gap: 8,
            m_UnitIconTr = Kit.Slot(88, 88),
            Kit.Column(
                gap: 6,
                Kit.Each(
                    out Node[] _,
                    m_aRuneTypeNum.Length,
                    type =>
                        Kit.Row(
                            gap: 6,
                            Kit.Each(
                                out Node[] _,
                                m_aRuneTypeNum[type],
                                slot => SlotBox(RuneTypeSumIndex(type + 1) + slot)
                            )
                        )
                )
            )
        );

    /// <summary>
    /// The anchor ties the holder, mask and text of one slot together; SetRuneSlotMask and
    /// Load_UnitEquipRune find them again by the same sum.
    /// </summary>
    Node SlotBox(int anchor) =>
        Kit.Box(
            (72, 72),
            Kit.Plate(Skin.Well, (72, 72)),
            m_aRuneTr[anchor] = Kit.Slot(72, 72).Scaled(0.78f),
            m_aMask[anchor] = Kit.Column(
                    gap: 0,
                    Kit.Icon(Icons.Lock, 26),
                    m_aMaskText[anchor] = Kit.Caption(width: 68).Sized(14)
                )
                .Hidden()
        );

    /// <summary>The slots of the rune types before <paramref name="type"/>.</summary>
    public static int RuneTypeSumIndex(int type) => m_aRuneTypeNum.Take(type - 1).Sum();

    public void set_Data(UnitData hero)
    {
        m_pUnitData = hero;
        if (m_UnitIcon == null)
            m_UnitIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr);
        m_UnitIcon.set_UnitData(hero);
        SetRuneSlotMask();
        Load_UnitEquipRune();
    }

    void SetRuneSlotMask()
    {
        if (m_pUnitData is not { } hero)
            return;
        for (var type = 1; type <= m_aRuneTypeNum.Length; type++)
        for (var slot = 1; slot <= m_aRuneTypeNum[type - 1]; slot++)
        {
            // Both counters start at 1 here, hence the subtraction: type 3, slot 2 gives 8 + 2 - 1
            // = 9.
            var anchor = RuneTypeSumIndex(type) + slot - 1;
            var opens = TableDataManager.Instance.get_RuneSlotOpenLv((RuneType)type, slot);
            // A hero exactly at the opening level has the slot open, so only a lower level shows
            // the mask.
            m_aMask[anchor].SetActive(hero.level < opens);
            m_aMaskText[anchor].Text = TextData.FormatText(TextForm.Level, opens);
        }
    }

    void Load_UnitEquipRune()
    {
        // Clearing comes before the hero check and before any new icon is made, so no icon of the
        // previous hero stays in a holder or loses its reference.
        RuneSlotRelease();
        if (m_pUnitData is not { } hero)
            return;
        for (var type = 1; type <= m_aRuneTypeNum.Length; type++)
        for (var slot = 0; slot < m_aRuneTypeNum[type - 1]; slot++)
        {
            // The slot counts from 0 for get_RuneData but from 1 for get_RuneSlotOpenLv above,
            // which is why the two loops start differently. Type 4, slot 2 lands on anchor 12 + 2
            // = 14, the last one.
            if (hero.get_RuneData((RuneType)type, slot) is not { } rune)
                continue;
            var anchor = RuneTypeSumIndex(type) + slot;
            var icon = m_EquipRuneIconList[anchor] = UIManager.instance.MakeItemIconObj(m_aRuneTr[anchor]);
            icon.set_IconData(rune);
        }
    }

    void RuneSlotRelease()
    {
        for (var anchor = 0; anchor < SlotCount; anchor++)
        {
            var icon = m_EquipRuneIconList[anchor];
            if (icon == null)
                continue;
            icon.Release();
            Destroy(icon.Node);
            // With the entry emptied, a repeated call skips this slot instead of releasing a
            // destroyed icon again.
            m_EquipRuneIconList[anchor] = null;
        }
    }

    public void Release()
    {
        if (m_UnitIcon != null)
            m_UnitIcon.Release();
        RuneSlotRelease();
    }
}
