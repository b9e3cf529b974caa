/*
 * Marks a notice by its type alone, with no values inside.
 */
namespace Vantorel.Client.Pending;

public class NoticeData { }
