namespace Vantorel.Protocol.Tables;

/// <summary>The rumble's settings, numbered from 1 in the order of their columns.</summary>
public enum RblInfoIdx
{
    EnterLv = 1,
    TkChTm,
    PvpBtlTm,
    TkMaxCnt,
    TkBuyCash,
    QualifyingScr,
    FnlRndScr,
    TodayMonScr,
    SeasonScr,
    TodayMonBufVal,
    SeasonMonBufVal,
}
