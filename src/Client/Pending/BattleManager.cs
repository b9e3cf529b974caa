namespace Vantorel.Client.Pending;

public class BattleManager
{
    public static BattleManager instance => null!;
    public bool m_bSpeedUp;
}
