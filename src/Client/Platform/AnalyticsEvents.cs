namespace Vantorel.Client.Platform;

/// <summary>From <see cref="QZ_AdvStageClr"/> on, the member name is the event's name.</summary>
public enum FB_Event_Type
{
    UserLv,
    StoryStg,
    Dia,
    QZ_AdvStageClr,
    QZ_AdvStageFail,
    QZ_DailyStageClr,
    QZ_DailyStageFail,
    QZ_FortStageClr,
    QZ_FortStageFail,
    QZ_DemonStageClr,
    QZ_DemonStageFail,
    QZ_TowerStageClr,
    QZ_TowerStageFail,
    QZ_ExpdtStageGreat,
    QZ_ExpdtStageSucc,
    QZ_ExpdtStageFail,
    XOE_ClickPkgShop,
    XOE_ClickEvent,
    QZ_MAZEStageClr,
    Max,
}

/// <summary>Events of an account's first day. Those before <see cref="TF_STGClear"/> are reported once.</summary>
public enum FB_FirstEvent
{
    TF_Join,
    TF_IntroStart,
    TF_IntroEnd,
    TF_Stg1,
    TF_Stg2,
    TF_Stg3,
    TF_Summon,
    TF_StarReward,
    UseParameter,
    TF_STGClear,
}
