/*
 * Names the point kinds that set_SoulPointValue takes, numbered from 0.
 */
namespace Vantorel.Client.Pending;

public enum DfPointType
{
    RECOVERY,
    MONSTER,
    BOSS,
}
