namespace Vantorel.Client.UI.IconObjs;

public delegate void ItemIcon_ClickDel(ItemIconObj icon);

/// <summary>
/// The square icon of any item or goods. A tap goes to its owner; holding it shows the item's info panel.
/// The check, mask, "new" and "in use" marks are the owner's to set after each binding.
/// </summary>
public sealed partial class ItemIconObj : Behaviour
{
    const float InfoDelay = 0.1f;
    const float LongestTap = 0.15f;
    const int LargestFullSizeCount = 99_999;
    const int FirstRelicSlot = DefineClass.MAX_EQUIPMENT_BaseOPNUM;

    readonly AssetHold picture = new();
    IconPress press;
    ItemIcon_ClickDel? m_clickDel;
    bool m_bShowHaveNum;

    /// <summary>The owner hears of the press instead of the tap.</summary>
    bool m_bItemInfoDel;

    /// <summary>Null for an empty slot.</summary>
    public ItemData? itemData { get; private set; }
    public int inIdx => itemData?.inIdx ?? 0;

    /// <summary>False while the item's own picture is loading, and when there is none.</summary>
    public bool ShowsPicture =>
        itemData?.itemDBType switch
        {
            ItemDBType.Item => m_icon.Node.IsActiveSelf,
            ItemDBType.DedicateEquip => m_skillIcon.Node.IsActiveSelf,
            _ => m_spriteIcon.Node.IsActiveSelf,
        };

    public Vector3 setPos
    {
        set => Node.LocalPosition = value;
    }

    /// <summary>Lets an owner that takes the press itself open and close the info panel.</summary>
    public bool bTouch
    {
        get => press.IsLive;
        set
        {
            press.IsLive = value;
            if (value)
                BeginHold();
            else
                UIManager.instance.release_ItemInfo();
        }
    }

    static TableDataManager Tables => TableDataManager.Instance;

    public void set_IconData(ItemData data, ItemIcon_ClickDel? clickDel = null) => set_IconData(data, true, clickDel);

    public void set_IconData(EquipmentData data, ItemIcon_ClickDel? clickDel = null, bool callOnPress = false) =>
        set_IconData(data.itemData, false, clickDel, callOnPress);

    public void set_IconData(RuneData data, ItemIcon_ClickDel? clickDel = null) =>
        set_IconData(data.itemData, false, clickDel);

    /// <param name="showCount">Shows how many the player holds; <see cref="setNumText"/> can then put another number.</param>
    public void set_IconData(
        ItemData data,
        bool showCount,
        ItemIcon_ClickDel? clickDel = null,
        bool callOnPress = false
    )
    {
        (itemData, m_bShowHaveNum, m_clickDel, m_bItemInfoDel) = (data, showCount, clickDel, callOnPress);
        // A lock, and the reason of a dimmed icon, are their owner's to put on again for the new item.
        if (m_lock != null)
            SetLocked(null);
        SetDimmedBecause(null);
        // Without a tap of its own (a reward's or a price's icon) the icon only tells what it is while held.
        m_btn.PassesTaps = clickDel == null && m_lock == null;
        set_IconData();
    }

    /// <summary>Shows an item with its own count, as a reward or a price, in place of how many the player holds.</summary>
    public void ShowAmount(ItemData data, ItemIcon_ClickDel? clickDel = null)
    {
        set_IconData(data, clickDel);
        setNumText(data.itemCount);
    }

    public bool check_SameItem(ItemData? other) => itemData?.IsSameItem(other) == true;

    /// <summary>Shows the refine level and the held count as they are now.</summary>
    public void RefreshData()
    {
        if (itemData is not { } item)
            return;
        updateRefData(item.RefineLevel, item.itemType, bAuction: false);
        var stacks =
            item is
            {
                itemDBType: ItemDBType.Item,
                itemType: not (ItemType.Mon or ItemType.Equip or ItemType.Rune or ItemType.EquipDesign)
            };
        setNumText(stacks ? item.get_ItemTypeCount() : 0);
    }

    /// <param name="bAuction">The level is not that of a piece the player owns.</param>
    public void updateRefData(int level, ItemType type, bool bAuction)
    {
        m_refNum.Node.SetActive(level > 0);
        if (level > 0)
            m_refNum.Text = IsMaxRefine(level, type, bAuction) ? "M" : $"+{level}";
    }

    public void setNumText(long count)
    {
        var isPass = itemData?.itemDBType == ItemDBType.RemoveAds;
        m_haveNum.Node.SetActive(isPass || (count != 0 && m_bShowHaveNum));
        m_haveNum.Text = isPass ? $"{DefineClass.RemoveAdsDays}d" : itemData?.CountText(count) ?? "";
        // However long, the count stands inside the frame with its margin on both sides: it is drawn smaller to fit.
        var size = m_haveNum.Text == "" ? Vector2.Zero : m_haveNum.TextSize;
        var width = Math.Max(size.X + CountOutline, 1);
        var scale = Math.Min(CountScale(count), CountRoom / width);
        // Where a row shows the icon so small that the count fitted inside the inner frame would fall below the smallest
        // type, being read wins: it keeps the smallest type over the inner frame's band, still clear of the frame's line.
        if (scale < SmallestScale)
            scale = Math.Min(SmallestScale, TightCountRoom / width);
        m_haveNum.Node.LocalScale = new(scale);
        // Its foot stands as far in as its end, whatever its size: its box reaches below its figures.
        m_haveNum.Node.LocalPosition = m_haveNum.Node.LocalPosition with
        {
            Y = CountMargin - CountFoot - IconParts.Side / 2 + size.Y * scale / 2,
        };
    }

    /// <summary>The count's scale at which it shows at the smallest type on the screen, or 0 before it is shown.</summary>
    float SmallestScale =>
        Node.WorldScale.Y * (m_haveNum.OriSize > 0 ? m_haveNum.OriSize : m_haveNum.Size) is > 0 and var shown
            ? Theme.SmallestType / shown
            : 0;

    /// <summary>How far in a count at the smallest type may stand: clear of the frame's line and its rounded corner.</summary>
    public const float TightCountMargin = 11;

    /// <summary>The room of a count at the smallest type across the icon, from its end, which stands where any count ends.</summary>
    const float TightCountRoom = IconParts.Side - CountMargin - TightCountMargin;

    /// <summary>How far a count's box reaches below its figures.</summary>
    const float CountFoot = 2;

    /// <summary>The room of a count across the icon, inside its frame's margin on both sides.</summary>
    const float CountRoom = IconParts.Side - 2 * CountMargin;

    /// <summary>What the count's outline adds to the width of its letters.</summary>
    const float CountOutline = 4;

    /// <summary>The count as it is shown, for a look at where it stands.</summary>
    internal RPGTextMesh CountLabel => m_haveNum;

    /// <summary>
    /// Where a figure on the icon (its count or its refine level) may stand on the screen, and where its figures stand:
    /// inside the inner frame, or, kept at the smallest type in a row that shows the icon small, over the inner frame's
    /// band but never past the frame's line and its rounded corner. The one rule for a count's margins.
    /// </summary>
    internal (Rect Room, Rect Figures) CountPlace(RPGTextMesh figure)
    {
        var scale = Node.WorldScale.X;
        var shown = (figure.OriSize > 0 ? figure.OriSize : figure.Size) * figure.Node.WorldScale.Y;
        var margin = shown < Theme.SmallestType + 0.5f ? TightCountMargin - CountBoxSlack : IconParts.InnerFrame;
        var face = Rect.Around(Node.Position.XY(), new Vector2(IconParts.Side * scale));
        var box = figure.WorldBounds;
        return (face.Grown(-margin * scale), Rect.Around(box.Center.XY(), box.Size.XY()).Grown(-CountBoxSlack * scale));
    }

    /// <summary>How far a figure's box reaches past its figures and their outline, each way.</summary>
    const float CountBoxSlack = 2;

    /// <summary>The refine level as it is shown, which stands where the count does.</summary>
    internal RPGTextMesh RefineLabel => m_refNum;

    /// <summary>The marks that stand on the icon's corners, for a look at where they stand.</summary>
    internal IEnumerable<Node> Badges =>
        [m_selectIcon, m_unitPieceIcon, m_itemGrade.Node, m_baseEvolSprite.Node, .. m_aEquipRelicSpriteObj];

    /// <summary>
    /// The count's scale: a long count is drawn smaller to fit; a short one keeps the smallest type on the screen where a
    /// row shows the icon smaller, as far as the icon's foot holds it.
    /// </summary>
    float CountScale(long count)
    {
        const float Fits = 0.6f,
            LongFits = 0.45f,
            Largest = 0.75f;
        if (count > LargestFullSizeCount)
            return LongFits;
        float shown = Node.WorldScale.Y * (m_haveNum.OriSize > 0 ? m_haveNum.OriSize : m_haveNum.Size);
        return shown <= 0 ? Fits : Math.Clamp(Theme.SmallestType / shown, Fits, Largest);
    }

    public void updateRelicInfo()
    {
        var piece = itemData is { itemDBType: ItemDBType.Item, itemType: ItemType.Equip, inIdx: > 0 }
            ? itemData.getEquipData()
            : null;
        updateRelicInfo(
            piece == null || piece.get_OptionValue(FirstRelicSlot) <= 0 ? 0
            : piece.get_OptionValue(FirstRelicSlot + 1) <= 0 ? 1
            : 2
        );
    }

    public void updateRelicInfo(int count)
    {
        for (var i = 0; i < m_aEquipRelicSpriteObj.Length; i++)
            m_aEquipRelicSpriteObj[i].SetActive(i < count);
    }

    EntryLock? m_lock;

    /// <summary>
    /// Wears the lock of the button it stands for, as a shop row's item icon buys as the row does: its pictures go grey,
    /// and a tap tells why instead of reaching its owner or the row. Held, it still shows what the item is.
    /// </summary>
    public void SetLocked(EntryLock? shut)
    {
        m_lock = shut;
        var look = shut != null ? Material.Grey : Material.Sprite;
        foreach (var sprite in new SpriteBase[] { m_border, m_icon, m_spriteIcon, m_skillIcon })
            sprite.SharedMaterial = look;
        m_btn.PassesTaps = shut == null && m_clickDel == null;
    }

    /// <summary>Whether it wears the lock of the button it stands for.</summary>
    public bool IsLocked => m_lock != null;

    EntryLock? m_dimmedBecause;
    Sprite? m_dimLock;

    /// <summary>
    /// Why a dimmed icon of a grid cannot be chosen now (a rune the compose cannot take), or null: it wears a lock in
    /// its corner, and a tap tells why instead of reaching its owner. Its shade is its owner's (<see cref="Set_MaskObj"/>).
    /// In a grid of icons side by side no tag under the pointer could stand clear of the neighbours, so the tap tells.
    /// </summary>
    public void SetDimmedBecause(EntryLock? why)
    {
        m_dimmedBecause = why;
        if (why == null && m_dimLock == null)
            return;
        if (m_dimLock == null)
        {
            const float Side = 26;
            const float Corner = IconParts.Side / 2 - Side / 2 + 6;
            m_dimLock = Kit.Icon(Icons.Lock, Side).At(Corner, Corner);
            m_btn.Node.With(m_dimLock.Node.InFront(0.5f));
        }
        m_dimLock.Node.SetActive(why != null);
    }

    /// <summary>Why a tap on the icon tells it cannot be chosen, while it does (<see cref="SetDimmedBecause"/>).</summary>
    public string? DimmedBecause => m_dimmedBecause?.Message;

    /// <summary>While it wears its row's lock, the pointer on it shows the row's reason, as the pointer on the row does.</summary>
    void ShowRowReason()
    {
        var row = m_lock != null && Node.Parent != null ? Node.Parent.GetInParents<ButtonLook>() : null;
        if (row != null)
            row.ShowReason(m_btn.IsHovered);
    }

    public void showIconOnly() => Hide(m_border, m_baseEvolSprite, m_itemGrade, m_haveNum);

    /// <summary>Whether the icon takes presses of its own, to show what the item is.</summary>
    public void set_ColliderOn(bool on) => m_btn.Collider.Enabled = on;

    public void showBorder(bool show) => m_border.Node.SetActive(show);

    public void showNewImg(bool show) => m_NewImg.SetActive(show);

    public void Set_MaskObj(bool show) => m_maskObj.SetActive(show);

    public void Set_UseText(bool show) => m_UseText.Node.SetActive(show);

    public void Set_CheckObj(bool show)
    {
        m_checkObj.SetActive(show);
        Set_MaskObj(show);
    }

    /// <summary>A rune type also fits the touch area to the rune's slot.</summary>
    public void showGrade(bool show, RuneType type = RuneType.Max)
    {
        m_itemGrade.Node.SetActive(show);
        if (type != RuneType.Max)
            m_btn.Collider.Size = new(new Vector2(type == RuneType.SpRune ? 80 : 45), 3);
    }

    public void setEquipTransIcon() => Set_BorderIcon(TranscendedFrame);

    public void Set_BorderIcon(int frame) => m_border.SetSprite(TextData.getSpriteName(TextData.Frame_item, frame));

    public void Set_InvenEmptyData()
    {
        (itemData, m_clickDel) = (null, null);
        SetLocked(null);
        SetDimmedBecause(null);
        picture.Release();
        Set_BorderIcon(EmptyFrame);
        Hide(m_icon, m_spriteIcon, m_skillIcon, m_haveNum, m_refNum, m_itemGrade, m_UseText, m_baseEvolSprite);
        m_unitPieceIcon.SetActive(false);
        m_selectIcon.SetActive(false);
        Set_CheckObj(false);
        showNewImg(false);
        updateRelicInfo(0);
    }

    /// <summary>Gives back the picture. Destroying the icon does so too.</summary>
    public void Release() => picture.Release();

    protected override void OnDestroy() => Release();

    IconPress FollowPresses() =>
        new(m_btn, () => UIManager.instance.checkTouchEventMoveValue(false, true) != 0)
        {
            Began = () =>
            {
                BeginHold();
                SoundManager.instance.playFxSound(SoundIndex.FX_Button);
            },
            Tapped = () =>
            {
                if (press.Seconds >= LongestTap)
                    return;
                if (m_lock != null)
                    m_lock.Tell();
                else if (m_dimmedBecause != null)
                    m_dimmedBecause.Tell();
                else if (!m_bItemInfoDel)
                    m_clickDel?.Invoke(this);
            },
            Ended = () => UIManager.instance.release_ItemInfo(),
        };

    void BeginHold()
    {
        if (itemData is null or { itemDBType: ItemDBType.RemoveAds })
            return;
        if (m_bItemInfoDel)
            m_clickDel?.Invoke(this);
        StopAllRoutines();
        if (Node.IsActive)
            StartRoutine(ShowInfoWhenHeld());
    }

    IEnumerator<Wait> ShowInfoWhenHeld()
    {
        yield return Wait.UnscaledSeconds(InfoDelay);
        if (press.IsLive && itemData != null)
            UIManager.instance.make_ItemInfo(itemData, Node);
    }

    bool IsMaxRefine(int level, ItemType type, bool notOwned)
    {
        var owned = !notOwned && inIdx > 0;
        if (type == ItemType.Equip)
            return (owned ? itemData!.getEquipData() : null)?.isMaxUpgrade ?? level == DefineClass.MAX_EquipUpgradeNum;
        if (type != ItemType.Rune || itemData == null)
            return false;

        var runeId = (owned ? itemData.getRuneData() : null)?.tableID ?? itemData.itemID;
        return Tables.get_RuneTableData(runeId) is { } row
            && level == Tables.get_RuneGradeTableData(row.runeGroub, Tables.get_RuneGrade(runeId))?.upMax;
    }

    static void Hide(params ReadOnlySpan<Behaviour> parts)
    {
        foreach (var part in parts)
            part.Node.SetActive(false);
    }
}
