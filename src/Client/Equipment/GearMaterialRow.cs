namespace Vantorel.Client.Equipment;

/// <summary>
/// The row of equipment materials a growth needs, each with "have/need" under it, red while short; tapping one tells where
/// to find it. The transcendence and dedicated equipment windows show their costs with it, and the bag's copies do too.
/// </summary>
public sealed class GearMaterialRow(Node parent, Node panelHolder, RPGTextMesh[] labels, float pitch, Vector3 scale)
{
    const float LabelDrop = 44;

    readonly List<ItemIconObj> m_pEquipMatIconList = [];
    AcquisitionPosWindow? m_AcquisitionPosWindow;

    /// <summary>The number of material slots.</summary>
    public int Slots => labels.Length;

    public IReadOnlyList<ItemIconObj> Icons => m_pEquipMatIconList;

    /// <summary>Shows the materials; a material needed 0 times is hidden.</summary>
    /// <param name="centred">Centres the row; otherwise it starts at the anchor.</param>
    /// <returns>Whether every material is held in the number needed.</returns>
    public bool Show(IReadOnlyList<int> ids, IReadOnlyList<int> needs, bool centred)
    {
        var held = true;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (slot >= ids.Count)
            {
                labels[slot].Node.SetActive(false);
                if (slot < m_pEquipMatIconList.Count)
                    m_pEquipMatIconList[slot].Node.SetActive(false);
                continue;
            }
            while (m_pEquipMatIconList.Count <= slot)
            {
                var made = UIManager.instance.MakeItemIconObj(parent);
                made.Node.LocalScale = scale;
                m_pEquipMatIconList.Add(made);
            }
            var x = (centred ? pitch / 2 - Slots * pitch / 2 : 0) + slot * pitch;
            var icon = m_pEquipMatIconList[slot];
            icon.Node.LocalPosition = new(x, 0, -0.01f);
            labels[slot].Node.LocalPosition = new(x, -LabelDrop, -0.01f);
            icon.Named($"Material{slot + 1}")
                .set_IconData(new ItemData(ItemType.EquipMat, ids[slot], 1), TouchMaterial);
            icon.setNumText(0);
            var have = UserMain.instance.get_EquipMatItemCount(ids[slot]);
            var need = slot < needs.Count ? needs[slot] : 0;
            if (need > 0)
            {
                var count = $"{have}";
                labels[slot].Text = TextData.FormatText(
                    TextForm.Fraction,
                    have < need ? TextData.UI_Red(count) : TextData.UI_Yellow(count),
                    need
                );
                if (have < need)
                    held = false;
            }
            icon.Node.SetActive(need > 0);
            labels[slot].Node.SetActive(need > 0);
        }
        return held;
    }

    /// <summary>Hides every slot, as at the top level.</summary>
    public void Hide()
    {
        foreach (var label in labels)
            label.Node.SetActive(false);
        foreach (var icon in m_pEquipMatIconList)
            icon.Node.SetActive(false);
    }

    void TouchMaterial(ItemIconObj icon)
    {
        if (icon.itemData is not { } item)
            return;
        if (m_AcquisitionPosWindow == null)
        {
            m_AcquisitionPosWindow = UIManager.instance.MakeAcquistionPosWindow(panelHolder);
            m_AcquisitionPosWindow.Set_CloseDel(() => m_AcquisitionPosWindow = null);
        }
        m_AcquisitionPosWindow.Set_WindowData(item);
    }

    /// <returns>Whether a where-to-find panel was open.</returns>
    public bool CloseSources()
    {
        if (m_AcquisitionPosWindow == null)
            return false;
        m_AcquisitionPosWindow.TouchClose();
        m_AcquisitionPosWindow = null;
        return true;
    }

    public void Release()
    {
        CloseSources();
        foreach (var icon in m_pEquipMatIconList)
        {
            icon.Release();
            Behaviour.Destroy(icon.Node);
        }
        m_pEquipMatIconList.Clear();
    }
}
