/*
 * Is what NoticePopUp.setNoticeData takes, and carries no values.
 */
namespace Vantorel.Client.Pending;

public class NoticeInfo { }
