/*
 * Takes rumble tables without storing them, so defined values and unit buffs read 0 and battleUser
 * is null. RumbleBuffStat is empty, so a loop over it does nothing.
 */
namespace Vantorel.Client.Pending;

public class RumbleManager
{
    public static RumbleManager instance { get; } = new();

    public void set_RblInfoValData(TableRows rows) { }

    public void set_RblChallengeData(TableRows rows) { }

    public void set_RblClsRwdData(TableRows rows) { }

    public void set_RblRankRwdData(TableRows rows) { }

    public int getDefineVal(RblInfoIdx idx) => 0;

    public void openRumbleUI() { }

    public static readonly StatType[] RumbleBuffStat = [];

    public float getUnitBuffVal(int tableID) => 0;

    public RumbleBattleUser? battleUser => null;
}
