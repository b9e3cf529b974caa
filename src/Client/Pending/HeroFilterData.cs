/*
 * Remembers whether a filter uses the level, fixed at construction.
 */
namespace Vantorel.Client.Pending;

public class HeroFilterData(bool useLevel)
{
    public bool bUseLevel => useLevel;
}
