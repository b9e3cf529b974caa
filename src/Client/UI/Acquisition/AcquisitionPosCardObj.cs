/*
 * Shows one place where an item can be had as a card, and opens that place when the card is
 * pressed. Both Set_CardData overloads turn their data into a picture, a name and an action, and
 * hand these to Show, which stores the action in open. TouchBtn later dismisses the screens and
 * runs it. AcquisitionPosWindow uses its cards again for other sources, so every path through
 * Set_CardData must end in Show, which overwrites all that the last source left.
 */
namespace Vantorel.Client.UI.Acquisition;

/// <summary>One source of an item. Clicking it leaves the open screens for that source.</summary>
public sealed class AcquisitionPosCardObj : Behaviour
{
    /// <summary>
    /// AcquisitionPosWindow sizes its list from this too.
    /// </summary>
    public const float Width = 432;

    Sprite m_DungeonImg;
    RPGTextMesh m_PosText;
    Node m_bLockObj;

    /// <summary>Null for a card that leads nowhere.</summary>
    Action? open;

    static UIManager Screens => UIManager.instance;

    public void Set_CardData(DungeonType _type)
    {
        var picture = _type switch
        {
            DungeonType.Daily => "Dungeon_1",
            DungeonType.Equip => "Dungeon_2",
            DungeonType.HardShip => "Dungeon_4",
            DungeonType.GuardianTower => "Dungeon_5",
            DungeonType.Maze => "Dungeon_6",
            _ => "",
        };
        // A type that is no operation mode stage gets a null action, so its card shows a name but
        // ignores presses.
        Show(
            picture,
            TextData.DungeonType[_type],
            GameData.isOperationModeStage(_type) ? () => Screens.addUIMenu(new OperationArgs(_type)) : null
        );
    }

    /// <summary>A dungeon type from 100 up names a menu, and the world number is then that menu's argument.</summary>
    public void Set_CardData(StageData _stageData)
    {
        // What the number means depends on the case: a hero's table id for UnitSummonUI, a design
        // id for UI_Smithy, a ShopType for ShopUI and an event index for EventShopUI. The four
        // cases that call ShowSummon ignore it.
        var argument = _stageData.worldNum;
        switch (_stageData.dungeonType)
        {
            case DungeonType.SummonUI:
                ShowSummon(SummonMainCategory.Hero);
                break;
            case DungeonType.WeaponSummonUI:
                ShowSummon(SummonMainCategory.Weapon);
                break;
            case DungeonType.ArmorSummonUI:
                ShowSummon(SummonMainCategory.Armor);
                break;
            case DungeonType.RuneSummonUI:
                ShowSummon(SummonMainCategory.Rune);
                break;
            case DungeonType.UnitSummonUI:
                Show(Icons.SoulPiece, Texts.UnitUI.HeroSummon, () => OpenStoneSummon(argument));
                break;
            case DungeonType.UI_Smithy:
                Show(
                    Icons.Smithy,
                    Texts.BotUI.Smithy,
                    () => Screens.addUIMenu(UI_InfoType.UI_Smithy),
                    locked: !UserMain.instance.getEquipDesignItemData(argument)
                );
                break;
            case DungeonType.ShopUI:
                setShopType((ShopType)argument);
                break;
            case DungeonType.EventShopUI:
                // Find gives null when no listed event has this index. The card then gets no title
                // and no action.
                var shop = EventManager.instance.shopEventList.Find(shop => shop.eventIdx == argument);
                Show(
                    Icons.Gift,
                    TextData.ReplaceNewLineStr(shop?.eventTitle ?? ""),
                    shop == null ? null : () => Screens.Open_EventShopUI(shop)
                );
                break;
            // Everything else is a real stage, looked up by its stageIndex instead of the world
            // number.
            default:
                ShowStage(_stageData);
                break;
        }
    }

    public void TouchBtn()
    {
        // A card that leads nowhere leaves the screens standing: dismissing them to open nothing would strand the player.
        if (open == null)
            return;
        // Dismissing comes first, since in the other order it would also take down the screen that
        // open has just added.
        Screens.Dismiss_AllUI();
        open();
    }

    void ShowSummon(SummonMainCategory summonCategory) =>
        Show(Icons.Summon, Texts.BotUI.Summon, () => Screens.addUIMenu(new SummonArgs(summonCategory)));

    void setShopType(ShopType _type)
    {
        // PointType.None marks a shop type without a shop screen here: its card takes the summon
        // name and a null action.
        var (currency, name) = _type switch
        {
            ShopType.Mileage => (PointType.Mileage, Texts.ShopUI.MileageShop),
            ShopType.Rumble => (PointType.Rumble, Texts.ShopUI.RumbleShop),
            ShopType.Arena => (PointType.ArenaCoin, Texts.ShopUI.ArenaShop),
            ShopType.Guild => (PointType.GuildCoin, Texts.ShopUI.GuildShop),
            _ => (PointType.None, Texts.BotUI.Summon),
        };
        Show(Icons.Shop, name, currency == PointType.None ? null : () => Screens.Open_ShopUI(currency));
    }

    /// <summary>A story stage is locked until the player has cleared it.</summary>
    void ShowStage(StageData stage)
    {
        var name = TableDataManager.Instance.get_StageTableData(stage.stageIndex)?.stageName ?? "";
        var isStory = GameData.isStoryModeStage(stage.dungeonType);
        // Zero stars lock a story stage and one star opens it. Other stages are never locked, and
        // their stars are not looked up.
        Show(
            isStory ? Icons.Map : Icons.Dungeon,
            isStory ? TextData.FormatText(TextForm.Tagged, TextData.DungeonType[stage.dungeonType], name) : name,
            () => OpenStage(stage.stageIndex),
            locked: isStory && UserMain.instance.get_StageStarNum(stage.stageIndex) < 1
        );
    }

    void Show(string picture, string name, Action? target, bool locked = false)
    {
        m_DungeonImg.SetSprite(picture);
        m_PosText.Text = name;
        m_bLockObj.SetActive(locked);
        // Dropping the action is what disables a locked card, because TouchBtn checks only open
        // and not the lock.
        open = locked ? null : target;
    }

    static void OpenStage(int stageIndex)
    {
        // The menu call carries no stage, so the selection must be in GameData before the menu is
        // added.
        GameData.SelectedDungeonData.set_Dungeon(stageIndex, bDropPos: true);
        Screens.addUIMenu(UI_InfoType.StageInfoEnter);
    }

    /// <summary>
    /// Runs at the press, so drawing a card leaves the selection in GameData alone. The hero must
    /// have a row in the unit table, as its element is read without a null check.
    /// </summary>
    static void OpenStoneSummon(int heroId)
    {
        (GameData.SelectSummonUITap, GameData.SelectedUnitTableID) = (0, heroId);
        GameData.SelectElementType = TableDataManager.Instance.get_UnitTable(heroId).elementType;
        Screens.addUIMenu(UI_InfoType.UnitSummonUI);
    }

    [Template("UI/IconObj/AcquisitionPosCardObj")]
    Node Layout()
    {
        var size = (Width, 78f);
        // The name starts at 82, past the picture's end at 12 + 56 = 68. It is 432 - 140 = 292
        // wide and so ends at 374, short of the lock, which begins at 432 - 10 - 40 = 382.
        var m_Btn = Kit.Card(
            size,
            Skin.Quiet,
            m_DungeonImg = Kit.Icon(size: 56).Anchor(Edge.Left, 12),
            m_PosText = Kit.Label(width: Width - 140, align: Align.Start).Anchor(Edge.Left, 82),
            Kit.Icon(Icons.Next, 28).Anchor(Edge.Right),
            m_bLockObj = IconParts.Shade(size).Holding(Kit.Icon(Icons.Lock, 40).Anchor(Edge.Right, 10))
        );
        m_Btn.set_Btn(TouchBtn);
        return m_Btn.Node;
    }
}
