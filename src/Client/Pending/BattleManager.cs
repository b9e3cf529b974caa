namespace Vantorel.Client.Pending;

public class BattleManager
{
    public static BattleManager instance { get; } = new();
    public bool m_bSpeedUp;

    public int m_nKillArchive { get; set; }

    public BattleState battleState { get; set; }

    public bool isBattleState => false;

    public void set_BattleState(BattleState state, bool noAction = false) { }

    public void Update_BattleManager() { }

    public void pauseGamePop() { }

    public void TouchUp() { }

    public void TouchDownSelectUnit() { }
}
