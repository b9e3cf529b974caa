/*
 * Is a plain Behaviour with no state or methods added.
 */
namespace Vantorel.Client.Pending;

public class UnitListIcon2 : Behaviour { }
