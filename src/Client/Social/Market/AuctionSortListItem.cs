namespace Vantorel.Client.Social.Market;

/// <summary>One tab of the buy tab's tree: a category, a rune grade, an equipment slot or rune type, or a detail type.</summary>
public sealed class AuctionSortListItem : Behaviour
{
    public const float CategoryWidth = 220;
    public const float MainWidth = 204;
    public const float SubWidth = 184;
    public const float Height = 46;

    UIBtn m_mainTabButton;
    Delegate_Object? m_itemClickDel;

    public ItemType m_categoryType { get; private set; }
    public EquipmentType m_mainEquipType { get; private set; }
    public RuneType m_mainRuneType { get; private set; }
    public RuneGrade m_runeGrade { get; private set; }

    /// <summary>From 1; 0 for a tab above the detail types.</summary>
    public int m_nSubTypeNo { get; private set; }

    public string Caption => m_mainTabButton.Caption.Text;

    /// <summary>A tab of the width its level gives it, its right edge on the column's, so that lower levels stand indented.</summary>
    public static AuctionSortListItem Make(Node parent, float width)
    {
        var tab = new AuctionSortListItem();
        var button = Kit.Tab("", width, Height);
        button.Node.Add(tab);
        (tab.m_mainTabButton, tab.Width) = (button, width);
        button.OnClick += () => tab.m_itemClickDel?.Invoke(tab);
        button.Node.SetParent(parent, keepWorldPose: false);
        return tab;
    }

    public float Width { get; private set; }

    public void setCategoryType(ItemType type, Delegate_Object del)
    {
        (m_categoryType, m_itemClickDel) = (type, del);
        m_mainTabButton.Caption.Text = TextData.get_goodsText(type);
        Node.Name = $"Category{(int)type}";
    }

    /// <summary>A main tab: an equipment slot, or a rune type.</summary>
    public void setItemType(ItemType type, EquipmentType slot, RuneType rune, Delegate_Object del)
    {
        m_categoryType = type;
        m_mainEquipType = type == ItemType.Equip ? slot : EquipmentType.None;
        m_mainRuneType = type == ItemType.Rune ? rune : RuneType.None;
        m_mainTabButton.Caption.Text = type switch
        {
            ItemType.Equip => TextData.EquipType[(int)slot - 1],
            ItemType.Rune when rune is > RuneType.None and < RuneType.Max => TextData.RuneType[(int)rune],
            _ => "",
        };
        m_itemClickDel = del;
        Node.Name = type == ItemType.Equip ? $"Slot{(int)slot}" : $"RuneType{(int)rune}";
    }

    public void setItemType(RuneGrade grade, Delegate_Object del)
    {
        (m_runeGrade, m_itemClickDel) = (grade, del);
        m_mainTabButton.Caption.Text = TextData.RuneGrade[(int)grade];
        Node.Name = $"Grade{(int)grade}";
    }

    public void setItemSubType(EquipmentType slot, int number, Delegate_Object del)
    {
        (m_nSubTypeNo, m_mainEquipType, m_itemClickDel) = (number, slot, del);
        m_mainTabButton.Caption.Text = slot switch
        {
            EquipmentType.Weapon => TextData.WeapenType[number],
            EquipmentType.Ring => TextData.RingType[number],
            _ => TextData.ArmorType[number],
        };
        Node.Name = $"Detail{number}";
    }

    public void set_select(bool on) => m_mainTabButton.Face.SetSprite(on ? Skin.TabOn : Skin.TabOff);
}
