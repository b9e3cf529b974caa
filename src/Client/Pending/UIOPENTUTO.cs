/*
 * Numbers the tutorials tied to screens; the values are explicit, so order is free.
 */
namespace Vantorel.Client.Pending;

public enum UIOPENTUTO
{
    STAGESELECT_STARREWARD = 120,
    UI_SoulTowerDF_PartySelect = 173,
    UI_SoulTowerDf_InGame = 174,
    UI_DGN_PAIN_LOSE = 175,
    AutoRetryPop = 100,
    WORLD_EASY_CLEAR_10 = 210,
    UI_DGN_HELL_ENTER = 220,
}
