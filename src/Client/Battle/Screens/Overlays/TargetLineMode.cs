/*
 * Selects which rings and line TargetUnitLine shows for a hero's order.
 */
namespace Vantorel.Client.Battle.Screens.Overlays;

public enum TargetLineMode
{
    None,
    Target,
    Move,
    Select,
    MoveLine,
}
