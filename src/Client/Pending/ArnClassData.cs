/*
 * Serves as the result type of ArenaManager.get_ArnClsData and carries no values.
 */
namespace Vantorel.Client.Pending;

public class ArnClassData { }
