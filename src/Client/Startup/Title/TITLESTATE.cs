/*
 * Names the steps of the title flow; their order matters, because TitleManager matches
 * UserInfo_EtcItLst to UserInfoResult as one range.
 */
namespace Vantorel.Client.Startup.Title;

public enum TITLESTATE
{
    None,
    Init,
    GameAgree,
    GDPR,
    PlatformLogin,
    NotUse_InitInapp,
    InitNet,
    GameLoginWait,
    VersionCheck,
    ResourceDown,
    ResourceLoad,
    LoadTableData,
    GetServerTime,
    MemberLogin,
    UserInfo_EtcItLst,
    UserInfo_EquipLst,
    UserInfo_RuneLst,
    UserInfo_MonList,
    UserInfoResult,
    GetNotice,
    MenuMove,
    End,
}
