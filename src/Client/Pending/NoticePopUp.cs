/*
 * Accepts a NoticeInfo; Layout ties the class to its template path.
 */
namespace Vantorel.Client.Pending;

public class NoticePopUp : Behaviour
{
    public void setNoticeData(NoticeInfo data) { }

    [Template("UI/NoticePopUp")]
    Node Layout() => new();
}
