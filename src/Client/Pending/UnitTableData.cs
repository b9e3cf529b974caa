/*
 * Declares an empty type with no data of its own.
 */
namespace Vantorel.Client.Pending;

public class UnitTableData { }
