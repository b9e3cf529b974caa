using static Vantorel.Client.UI.Screens.UI_InfoType;
using static Vantorel.Protocol.Items.PointType;

namespace Vantorel.Client.Lobby.TopBar;

// Which goods each screen and each shop shows, from left to right.
partial class TopUIControl
{
    static CountedGoods Entry => CountedGoods.EntryTo(GameData.SelectedDungeonData.dungeonType);

    static CountedGoods[] SweepTickets =>
        UserMain.instance.playerLv >= DefineClass.SweepingOpenLv ? [CountedGoods.SweepTicket] : [];

    static CountedGoods[] EventDrop => EventManager.instance.dropEventBaseData()?.evtItemData is { } item ? [item] : [];

    static CountedGoods[] GoodsOf(UI_InfoType screen) =>
        screen switch
        {
            StageInfoEnter when !EventDgnManager.instance.bSoulTowerDfMode => [Entry, .. SweepTickets, .. EventDrop],
            StageInfoEnter or NormalWorld or UI_InfoType.StageSelectUI => [ActionPoint, .. EventDrop],
            UI_InfoType.UnitList or UnitSummonUI or Inventory_Main => [Gold, Dia],
            UnitInfo when GameData.SaveUnitInfoType == UnitInfoType.Rune => [Gold, Dia],
            UnitInfo or UnitEvolutionUI or UnitTransUI or UI_Smithy or GudDevelopUI => [Gold],
            DungeonUI when !EventDgnManager.instance.bSoulTowerDfMode => [Entry],
            DungeonUI or UI_InfoType.CombieWorldMapUI or CombieStageSelectUI => [ActionPoint],
            UI_Post => [ActionPoint, Gold, Dia, FriendPoint, ArenaCoin],
            UI_Arena or UI_ArenaSetParty or ArenaBattleEnterUI => [EnterTkType.ArnTk, ArenaCoin],
            SummonUI => [FriendPoint, Gold, Dia],
            UI_Auction => [Mileage],
            FriendUI => [FriendPoint],
            TowerUI => [CountedGoods.EntryTo(DungeonType.GuardianTower)],
            UI_Quest => [ActionPoint, Gold, Dia],
            >= UI_GuildWarMain and <= UI_GuildSetDefParty => [ETCType.GuildWarAtkTicket],
            UI_GuildBossRaidMain or RaidInfoEnterUI => [ETCType.GuildRaidTicket],
            UI_Altar or UI_MazeStageList or MazeStageInfoEnter => [Tear],
            UI_MazeEnter => [EnterTkType.MazeTk],
            UI_GrandRumble => [EnterTkType.RumbleTk, Rumble],
            _ => [],
        };

    static CountedGoods[] GoodsOf(ShopType shop) =>
        shop switch
        {
            ShopType.Friend => [FriendPoint, Gold, ActionPoint],
            ShopType.Mileage => [Mileage],
            ShopType.Rumble => [Rumble],
            ShopType.Arena => [ArenaCoin],
            ShopType.Smithy => [Gold, Dia],
            ShopType.Guild => [GuildCoin],
            ShopType.Dia => [Dia, CountedGoods.SweepTicket],
            ShopType.Event => [],
            _ => [ActionPoint, Gold, Dia],
        };
}
