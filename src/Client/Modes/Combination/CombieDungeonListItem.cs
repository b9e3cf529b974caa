namespace Vantorel.Client.Modes.Combination;

/// <summary>
/// A combination in a list: its name and its heroes, dimmed where the player has none, with a mark once every level of
/// its dungeon is cleared. A quick tap reports the row's place in the list.
/// </summary>
public sealed class CombieDungeonListItem : Behaviour
{
    public const string Path = "UI/ListItem/CombieDungeonListItem";
    public const float Width = 340;
    public const float Height = 124;
    const float TapSeconds = 0.15f;

    static readonly Color Selected = Color.White;
    static readonly Color NotSelected = Color.Bytes(150, 150, 150);

    RPGTextMesh m_NameText;
    SlicedSprite m_BackImg;
    Button m_Btn;
    CombinationMembers m_Members;
    Node m_ChainObj,
        m_ClearLockObj;
    Delegate_Int? m_TapDel;
    bool m_bTouch;
    float m_TouchTime;

    public PartyCombieTableData? m_CombiTableData { get; private set; }
    public int m_nListIndex { get; set; }

    public void set_Init(PartyCombieTableData row, int listIndex, Delegate_Int? tapped)
    {
        (m_CombiTableData, m_nListIndex, m_TapDel) = (row, listIndex, tapped);
        Node.Name = $"Combination{row.idx}";
        m_NameText.Text = row.CombieName;
        m_Members.Show(row, CombinationMembers.NeverOwned);
        m_ChainObj.SetActive(row.combieUnitNum == 3);
        m_ClearLockObj.SetActive(UserMain.instance.get_PartyCombieLevel(row.idx) >= DefineClass.MAX_COMBIDUNGEONNUM);
        set_Select(false);
    }

    public void set_Select(bool selected)
    {
        m_BackImg.SetSprite(selected ? Skin.SubTabOn : Skin.SubTabOff);
        m_BackImg.Color = selected ? Selected : NotSelected;
    }

    /// <summary>The hero icons give back their pictures.</summary>
    public void Release()
    {
        foreach (var icon in Node.GetAllInChildren<UnitIconObj>(includeInactive: true))
            icon.Release();
    }

    void Touch_Down()
    {
        (m_bTouch, m_TouchTime) = (true, 0);
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    void Touch_Move()
    {
        if (Input.MouseAxes.Y != 0)
            (m_bTouch, m_TouchTime) = (false, 0);
        else
            m_TouchTime += Time.UnscaledDelta;
    }

    void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        if (m_bTouch && m_TouchTime < TapSeconds)
            m_TapDel?.Invoke(m_nListIndex);
        (m_bTouch, m_TouchTime) = (false, 0);
    }

    protected override void OnDisable() => Pointer.InputUpdate -= Touch_Move;

    [Template(Path)]
    Node Layout()
    {
        var card = Kit.Card((Width, Height), Skin.SubTabOff);
        (m_Btn, m_BackImg) = (card, card.Face);
        card.Holding(
            m_NameText = Kit.Label(width: Width - 80, align: Align.Start).At(-Width / 2 + 16, 38),
            (m_Members = CombinationMembers.Make()).At(-Width / 2 + 16 + 140, -14),
            m_ChainObj = Kit.Icon(Icons.Friends, 24).At(Width / 2 - 60, -14).Node,
            m_ClearLockObj = Kit.Icon(Icons.Check, 32).At(Width / 2 - 28, 38).Node
        );
        m_Btn.Down += Touch_Down;
        m_Btn.Release += Touch_Release;
        return card.Node;
    }
}
