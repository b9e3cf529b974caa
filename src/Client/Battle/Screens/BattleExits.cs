namespace Vantorel.Client.Battle.Screens;

/// <summary>The ways out of a battle that lead elsewhere than back. Each ends an auto-repeat series.</summary>
public static class BattleExits
{
    public static void ToLobby() => BattleManager.instance.LeaveToLobby();

    /// <summary>Opens a screen on top of those that the player came from.</summary>
    public static void To(UI_InfoType screen)
    {
        BattleManager.instance.LeaveBattle();
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(screen);
    }
}
