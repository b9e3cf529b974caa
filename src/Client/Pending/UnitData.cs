/*
 * Carries no data; it types the unit argument of make_CopyUnit.
 */
namespace Vantorel.Client.Pending;

public class UnitData { }
