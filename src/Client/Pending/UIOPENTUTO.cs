namespace Vantorel.Client.Pending;

public enum UIOPENTUTO
{
    STAGESELECT_STARREWARD = 120,
    UI_SoulTowerDF_PartySelect = 173,
    WORLD_EASY_CLEAR_10 = 210,
    UI_DGN_HELL_ENTER = 220,
}
