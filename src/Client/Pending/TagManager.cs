/*
 * Takes tag events for units without storing them, and answers that no party slot uses automatic
 * tagging.
 */
namespace Vantorel.Client.Pending;

public class TagManager
{
    public static TagManager instance { get; } = new();

    public void addTagVal(ComponentController unit, TagAddType kind) { }

    public void addTagDmgHpPerVal(ComponentController unit, int lostPercent) { }

    public bool chekcAutoTag(TeamType team, int partyIndex) => false;
}
