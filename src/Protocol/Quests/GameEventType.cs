/*
 * Numbers the kinds of game event.
 */
namespace Vantorel.Protocol.Quests;

public enum GameEventType
{
    /// <summary>
    /// Values count up implicitly from 0 to SpecialShopEvent at 12, so an insertion renumbers those
    /// after it.
    /// </summary>
    None,
    FreeAttendance,
    DayLoginReward,
    ContentBuff,
    QusetEvent,
    DwEv,
    ShopExchangeEv,
    StageDropEv,
    FirstShopEv,
    WrdEv,
    LukEv,
    InAppAttendance,
    SpecialShopEvent,
    PackageShopBanner = 100,
}
