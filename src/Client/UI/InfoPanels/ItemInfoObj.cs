/*
 * Fills the panel for an item or a party combination and places it beside the anchor. Both entry
 * points set the marks, the detail line and the price as well as the texts, so a reused panel
 * keeps nothing of its last subject. Describe must run before UpdateUI, because it sets the
 * plate's height, which the placement reads.
 */
namespace Vantorel.Client.UI.InfoPanels;

/// <summary>The panel that explains an item, or a party combination, while its icon is held.</summary>
public sealed partial class ItemInfoObj : InfoPanel
{
    const float AnchorGap = 50;
    const float RightLimit = 635;

    static TableDataManager Tables => TableDataManager.Instance;

    public void set_InfoObj(ItemData item, Node anchor)
    {
        // For these two kinds the item id doubles as a unit id; otherwise hero is null and the
        // marks are hidden.
        var hero = item is { itemDBType: ItemDBType.Item, itemType: ItemType.Mon or ItemType.SoStn }
            ? Tables.get_UnitTable(item.itemID)
            : null;
        m_Marks.Node.SetActive(hero != null);
        if (hero != null)
            m_Marks.set_Type(hero.elementType, hero.attackType);

        m_ItemHaveNumText.Text = Holding(item);
        ShowPrice(ItemPrice(item));
        Describe(item.get_ItemName() + LevelText(item), Description(item));
        UpdateUI(anchor);
    }

    public void setPartyCombieBuff(int combination, Node anchor)
    {
        // Fails on a row without a buff as well as on a missing row; the panel is then hidden with
        // its texts unchanged.
        if (Tables.get_PartyCombieTableData(combination) is not { pBuffData: { } buff } row)
        {
            Node.SetActive(false);
            return;
        }
        m_Marks.Node.SetActive(false);
        ShowPrice(0);
        m_ItemHaveNumText.Text = TargetText(buff);

        var boost =
            buff.stat > 0
                ? TextData.FormatText(TextForm.NamePlusPercent, TextData.StatType[buff.stat], buff.buffValue) + "\n"
                : "";
        var heroes = row.aCombieUnit.Take(row.combieUnitNum).Select(id => Tables.get_UnitTable(id).name);
        Describe(row.CombieName, $"{boost}({string.Join(' ', heroes)})");
        UpdateUI(anchor);
    }

    /// <summary>The line that says whom a combination's buff reaches.</summary>
    public static string TargetText(PartyCombieBuffData buff) =>
        Texts.Gloval.AppliesTo(
            buff.targetType switch
            {
                CombieBuffTarget.Job => TextData.UnitGrow[buff.growType],
                CombieBuffTarget.Element => TextData.ElementType[buff.targetElement] + Texts.Gloval.ElementSuffix,
                CombieBuffTarget.All => Texts.EquipType.All,
                _ => "",
            }
        );

    /// <summary>To the right of the anchor where there is room, else to its left.</summary>
    void UpdateUI(Node anchor)
    {
        // The plate is centred on the anchor's height, then held between 340 and -340: at height
        // 200, an anchor at y = 300 gives a top of 340 instead of 400, and one at -300 gives -140
        // instead of -200. A plate taller than 680 keeps its top at 340 and runs past the lower
        // limit.
        var at = OnScreen(anchor);
        // An anchor at x = 200 would end the plate at 200 + 50 + 360 = 610, so it goes right; at
        // 300 it would end at 710, past 635, so its left edge goes to -110.
        var left = at.X + AnchorGap + PlateSize.X > RightLimit ? at.X - AnchorGap - PlateSize.X : at.X + AnchorGap;
        PlaceTopLeft(left, Math.Min(TopLimit, Math.Max(at.Y + PlateSize.Y / 2, PlateSize.Y - TopLimit)), anchor);
    }

    void ShowPrice(int price)
    {
        m_GoldIconSp.Node.SetActive(price > 0);
        m_SellPriceText.Node.SetActive(price > 0);
        m_SellPriceText.Text = $"{price}";
    }

    static string LevelText(ItemData item)
    {
        if (item.RefineLevel is not (> 0 and var level))
            return "";
        // With no piece, the grade comes from get_RuneGrade by item id.
        var piece = item.itemType == ItemType.Equip ? item.getEquipData() : null;
        return TextData.getEquipmentGradeName(
            piece?.equipGrade ?? (EquipmentGrade)Tables.get_RuneGrade(item.itemID),
            $"+{level}",
            piece is { isTransState: true }
        );
    }

    /// <summary>
    /// Equipment types count from 1, so type 1 reads entry 0 of its names, while rune types index
    /// theirs directly. Item kinds without an arm of their own fall to the last one, which shows
    /// the owned count.
    /// </summary>
    static string Holding(ItemData item) =>
        (item.itemDBType, item.itemType) switch
        {
            (ItemDBType.Item, ItemType.SoStn) => $"({item.get_ItemCount()}/{BirthEvolution(item)?.needPieceNum})",
            (ItemDBType.Item, ItemType.Equip) => Tables.get_EquipmentTableData(item.itemID) is { } row
                ? TextData.EquipType[row.equipmentType - 1]
                : "",
            (ItemDBType.Item, ItemType.Rune) => Tables.get_RuneTableData(item.itemID) is { } row
                ? TextData.RuneType[row.runeType]
                : "",
            (ItemDBType.Item, ItemType.EquipDesign) => Texts.Smithy.Design,
            (ItemDBType.DedicateEquip, _) => Tables.getDedicatedEquipTableData(item.itemID)?.equipOwerInfo ?? "",
            (ItemDBType.ETC or ItemDBType.FixedTicket, _) => "",
            _ => $"({Texts.Gloval.Owned} {item.CountText(item.get_ItemCount())})",
        };

    /// <summary>
    /// A missing table row gives 0, which makes ShowPrice hide both the number and the gold icon.
    /// </summary>
    static int ItemPrice(ItemData item) =>
        item.itemType switch
        {
            ItemType.SoStn => BirthEvolution(item)?.sostnSellGold ?? 0,
            ItemType.EquipMat => Tables.get_EquipmentMatTableData(item.itemID)?.sellPrice ?? 0,
            _ => item.get_PriceNum(),
        };

    /// <summary>
    /// The inner switch may give null, from a missing row or an unlisted kind; it becomes empty
    /// text because Describe trims the string it gets.
    /// </summary>
    static string Description(ItemData item) =>
        item.itemDBType switch
        {
            ItemDBType.Item => item.itemType switch
            {
                ItemType.Equip or ItemType.Rune => item.get_ItemInfoText(bSetInfo: true),
                ItemType.Epb => Tables.get_EpbItemTableData(item.itemID)?.info,
                ItemType.EquipMat => Tables.get_EquipmentMatTableData(item.itemID)?.info,
                ItemType.EtcIt => Tables.get_EtcItemTableData(item.itemID)?.info,
                ItemType.EquipDesign => item.get_ItemInfo(),
                ItemType.Mon => Texts.UnitUI.HeroJoins(item.get_ItemName()),
                ItemType.SoStn => Texts.UnitUI.SoulStoneInfo(item.get_ItemName()),
                _ => null,
            } ?? "",
            ItemDBType.DedicateEquip => item.DedicatedEquipInfo(),
            ItemDBType.None or ItemDBType.Virtual or ItemDBType.ShopResetCnt or ItemDBType.RemoveAds => Undescribed(
                item
            ),
            _ => item.get_ItemInfo(),
        };

    static string Undescribed(ItemData item)
    {
        Log.Warning($"set_Option Not Define {item.itemDBType}");
        return "";
    }

    /// <summary>
    /// Goes from the unit with the item's id to the evolution row of its baseEvol. The id must name
    /// a unit; a missing evolution row is left to the callers, which accept null.
    /// </summary>
    static UnitEvolutionTableData? BirthEvolution(ItemData soulStone) =>
        Tables.get_UnitEvolutionTableData(Tables.get_UnitTable(soulStone.itemID).baseEvol);
}
