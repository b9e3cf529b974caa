namespace Vantorel.Client.UI.IconObjs;

public sealed partial class ItemIconObj
{
    // The numbers of "Frame_item_{0}" that are not grades of equipment.
    const int PlainFrame = 1;
    const int DedicatedFrame = 6;
    const int EmptyFrame = 7;
    const int MaterialFrame = 8;
    const int TranscendedFrame = 9;
    const int RelicFrame = 10;

    const int DesignMark = 90;
    const int MiscPictures = 10000;
    const int HighestRuneBack = 3;
    const int HighestGradeMark = 5;
    const int FirstPackedTicket = (int)ItemDBType.EnterTk * 32;

    /// <summary>The summon ticket whose picture stands for each ticket of choice, from id 1.</summary>
    static readonly TicketType[] ChoiceTicketPictures =
    [
        TicketType.FourMonDwTk,
        TicketType.FiveMonDwTk,
        TicketType.LightDarkFiveMonDwTk,
        TicketType.RareWeaponDwTk,
        TicketType.EpicWeaponDwTk,
        TicketType.UniqueWeaponDwTk,
        TicketType.SetWeaponDwTk,
        TicketType.RareArmorDwTk,
        TicketType.EpicArmorDwTk,
        TicketType.UniqueArmorDwTk,
        TicketType.SetArmorDwTk,
        TicketType.FixedRuneDwTk,
        TicketType.SpNormalRuneDwTk,
        TicketType.SpMagicRuneDwTk,
        TicketType.EpicRuneDwTk,
        TicketType.UniqueRuneDwTk,
        TicketType.SpRareRuneDwTk,
        TicketType.SpEpicRuneDwTk,
        TicketType.SpUniqueRuneDwTk,
        TicketType.SixMonDwTk,
    ];

    /// <summary>Draws the bound item again.</summary>
    public void set_IconData()
    {
        if (itemData is not { } item)
            return;
        var kind = item.itemDBType == ItemDBType.Item ? item.itemType : ItemType.None;
        Hide(m_icon, m_spriteIcon, m_skillIcon, m_refNum);
        m_selectIcon.SetActive(false);
        m_unitPieceIcon.SetActive(kind == ItemType.SoStn);
        m_baseEvolSprite.Node.SetActive(kind is ItemType.SoStn or ItemType.Mon);
        showGrade(kind == ItemType.Rune);

        switch (item.itemDBType)
        {
            case ItemDBType.Item:
                DrawItem(item);
                break;
            case ItemDBType.DedicateEquip:
                RefreshData();
                Set_BorderIcon(DedicatedFrame);
                picture.ShowSkill(m_skillIcon, Tables.getDedicatedEquipTableData(item.itemID)?.skillIDX ?? 0);
                break;
            case ItemDBType.RemoveAds:
                DrawFromAtlas(TextData.RemoveAdsImg);
                break;
            case ItemDBType.None or ItemDBType.Virtual or ItemDBType.ShopResetCnt:
                picture.Release();
                break;
            default:
                DrawGoods(item);
                break;
        }
        updateRelicInfo();
    }

    void DrawGoods(ItemData goods)
    {
        var id = goods.itemID;
        var isChoice =
            goods.itemDBType == ItemDBType.FixedTicket && UtilMain.CheckArrIndex(ChoiceTicketPictures, id - 1);
        m_selectIcon.SetActive(isChoice);
        setNumText(goods.get_ItemCount());
        Set_BorderIcon(PlainFrame);
        DrawFromAtlas(
            goods.itemDBType switch
            {
                ItemDBType.EvCash => TextData.getSpriteName(TextData.EvCashSprite, id),
                ItemDBType.EnterTk when id >= FirstPackedTicket => TextData.get_spriteGoodsName(id),
                _ => TextData.get_spriteGoodsName(goods.itemDBType, isChoice ? (int)ChoiceTicketPictures[id - 1] : id),
            }
        );
    }

    void DrawFromAtlas(string sprite)
    {
        picture.Release();
        m_checkObj.SetActive(false);
        ShowAtlasSprite(sprite, GoodsSize);
    }

    void DrawItem(ItemData item)
    {
        RefreshData();
        var id = item.itemID;
        switch (item.itemType)
        {
            case ItemType.Mon or ItemType.SoStn:
                DrawHero(Tables.get_UnitTable(id));
                break;
            case ItemType.Equip:
                var transcended = item.inIdx > 0 && item.getEquipData() is { isTransState: true };
                Set_BorderIcon(transcended ? TranscendedFrame : EquipmentFrame(id));
                ShowPicture(SpAssetType.Equip, id, ItemSize);
                break;
            case ItemType.EquipDesign:
                Set_BorderIcon(EquipmentFrame(id));
                ShowAtlasSprite(TextData.getSpriteName(TextData.CommonIcon, DesignMark), BackingSize);
                ShowPicture(SpAssetType.Equip, id, InsetSize);
                break;
            case ItemType.Epb or ItemType.EtcIt:
                var isMisc = item.itemType == ItemType.EtcIt;
                var isRelic = isMisc && id / 8 == (int)EtcItemType.RelicsItem;
                Set_BorderIcon(
                    isRelic ? RelicFrame
                    : UIManager.instance.NowKind == UI_InfoType.UnitInfo ? MaterialFrame
                    : PlainFrame
                );
                ShowPicture(SpAssetType.EtcIt, isMisc ? id + MiscPictures : id, ItemSize, fallback: TextData.ZeroText);
                break;
            case ItemType.Rune:
                DrawRune(id);
                break;
            case ItemType.EquipMat:
                Set_BorderIcon(MaterialFrame);
                ShowPicture(SpAssetType.EquipMat, id, ItemSize);
                break;
            default:
                picture.Release();
                break;
        }
    }

    /// <summary>
    /// An icon for each frame and grade mark, built out of sight for the title's rehearsal, whole and as a letter shows
    /// it: which of them an icon wears follows from what it shows, which no template tells. So do the pictures of goods
    /// (moneys and tickets, of which a ticket of choice shows the summon ticket it stands for) and the backs of runes,
    /// which a letter's gift or a reward shows: a sprite each, a few dozen small pictures.
    /// </summary>
    public static void MarksAhead(Node stage)
    {
        foreach (var scale in GiftScales)
        {
            var shelf = new Node("Gifts", stage) { LocalScale = new(scale, scale, 1) };
            for (int frame = PlainFrame; frame <= RelicFrame; frame++)
            {
                var icon = UIManager.instance.MakeItemIconObj(shelf);
                icon.Set_BorderIcon(frame);
                icon.m_itemGrade.TrySetSprite(TextData.getSpriteName(TextData.Rune_GradeIcon, frame));
            }
            for (var money = PointType.Dia; money < PointType.Max; money++)
                AtlasSpriteAhead(shelf, TextData.get_spriteGoodsName(ItemDBType.Money, (int)money), GoodsSize);
            foreach (var ticket in Enum.GetValues<TicketType>())
                AtlasSpriteAhead(shelf, TextData.get_spriteGoodsName(ItemDBType.Ticket, (int)ticket), GoodsSize);
            for (var rune = RuneType.ADRune; rune < RuneType.Max; rune++)
            for (int grade = 1; grade <= HighestRuneBack; grade++)
                AtlasSpriteAhead(shelf, TextData.FormatText(TextData.Rune_Back, (int)rune, grade), BackingSize);
        }
    }

    /// <summary>
    /// The picture of every rune, from its loaded collection, at the sizes that a gift's icon shows it, built out of sight
    /// for the lobby to paint ahead: which rune a letter brings is the server's, which no record tells ahead.
    /// </summary>
    public static void RunesAhead(Node stage, string collection)
    {
        foreach (var scale in GiftScales)
        {
            var shelf = new Node("Runes", stage) { LocalScale = new(scale, scale, 1) };
            foreach (var rune in Tables.DicRuneTable.Keys)
            {
                var sprite = Kit.Icon(size: InsetSize);
                AssetManager.instance.setAssetSprite(collection, sprite, $"{rune}");
                shelf.With(sprite.Node);
            }
        }
    }

    /// <summary>The scales at which lists show an item's icon: whole, and as a letter's or a reward row's, a fifth smaller.</summary>
    static readonly float[] GiftScales = [1, 0.8f];

    /// <summary>A sprite of the size that an icon shows the picture at, as its own sprites stand at its scale.</summary>
    static void AtlasSpriteAhead(Node shelf, string name, float size)
    {
        var sprite = Kit.Icon(size: size);
        sprite.TrySetSprite(name);
        shelf.With(sprite.Node);
    }

    void DrawHero(UnitTableData hero)
    {
        m_border.SetSprite(TextData.getSpriteName(TextData.Frame_thumbnail, (int)hero.elementType));
        var grade = Math.Min(hero.get_UnitBaseEvolTableData(BaseEvolType.Grade), HighestGradeMark);
        m_baseEvolSprite.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
        ShowPicture(SpAssetType.Hero, hero.iconID, PortraitSize);
    }

    void DrawRune(int id)
    {
        var grade = (int)Tables.get_RuneGrade(id);
        Set_BorderIcon(grade);
        m_itemGrade.SetSprite(TextData.getSpriteName(TextData.Rune_GradeIcon, grade));
        if (Tables.get_RuneTableData(id) is { } row)
            ShowAtlasSprite(
                TextData.FormatText(TextData.Rune_Back, (int)row.runeType, Math.Min(grade, HighestRuneBack)),
                BackingSize
            );
        ShowPicture(SpAssetType.Rune, Tables.get_RuneBaseTableID(id), InsetSize);
    }

    void ShowPicture(SpAssetType collection, int number, float size, string? fallback = null)
    {
        m_icon.Size = new(size);
        picture.ShowSprite(m_icon, collection, number, fallback);
    }

    void ShowAtlasSprite(string name, float size)
    {
        m_spriteIcon.Node.SetActive(true);
        m_spriteIcon.Size = new(size);
        m_spriteIcon.SetSprite(name);
    }

    static int EquipmentFrame(int tableId) => (int?)Tables.get_EquipmentTableData(tableId)?.grade ?? PlainFrame;
}
