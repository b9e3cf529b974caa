/*
 * Adds nothing to Behaviour beyond a type of its own.
 */
namespace Vantorel.Client.Pending;

public class UnitIconObj : Behaviour { }
