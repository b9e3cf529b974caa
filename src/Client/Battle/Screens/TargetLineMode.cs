/*
 * Lists the modes a target line can have, None being zero and so the default.
 */
namespace Vantorel.Client.Battle.Screens;

public enum TargetLineMode
{
    None,
    Target,
    Move,
    Select,
    MoveLine,
}
