namespace Vantorel.Client.Equipment.Smithy;

/// <summary>A type tab of the smithy, or one of the sub-type tabs shown under the chosen type.</summary>
public sealed class EquipSortListItem : Behaviour
{
    public const float MainWidth = 196;
    public const float SubWidth = 140;

    UIBtn m_Btn = null!;
    Action<EquipSortListItem>? m_itemClickDel;

    public EquipmentType m_mainType { get; private set; }

    /// <summary>From 1; 0 for a main tab.</summary>
    public int m_nSubTypeNo { get; private set; }

    public static EquipSortListItem Make(Node parent, bool main)
    {
        var tab = new EquipSortListItem();
        var button = Kit.Tab(width: main ? MainWidth : SubWidth, height: Theme.Target + 4);
        tab.m_Btn = button;
        parent.With(button.Node.Add(tab).Node);
        button.uiBtn.Click += () => tab.m_itemClickDel?.Invoke(tab);
        return tab;
    }

    /// <summary>A main tab is labelled with its type; type 0 makes a sub-type tab, labelled by <see cref="setEquipSubType"/>.</summary>
    public void setEquipType(EquipmentType type, Action<EquipSortListItem> click)
    {
        (m_mainType, m_itemClickDel) = (type, click);
        if (type != EquipmentType.None)
            SetLabel(
                type == EquipmentType.Max ? Texts.EquipType.All : TextData.EquipType[(int)type - 1],
                $"Type{(int)type}"
            );
    }

    public void setEquipSubType(EquipmentType main, int number)
    {
        (m_mainType, m_nSubTypeNo) = (main, number);
        var bank = main switch
        {
            EquipmentType.Weapon => TextData.WeapenType,
            EquipmentType.Ring => TextData.RingType,
            _ => TextData.ArmorType,
        };
        SetLabel(bank[number], $"Sub{number}");
    }

    public void set_select(bool selected) => m_Btn.Face.SetSprite(selected ? Skin.TabOn : Skin.TabOff);

    void SetLabel(string text, string name)
    {
        m_Btn.Caption.Text = text;
        Node.Name = name;
    }
}
