/*
 * Shows queued text messages one at a time through a single reused popup. A message arriving while
 * another shows waits in the queue; the timed routine hides the current one, then starts the next.
 */
namespace Vantorel.Client.UI.Notices;

/// <summary>Shows short lines one after another, over everything and without taking input.</summary>
public sealed class ToastMsgManager : Singleton<ToastMsgManager>
{
    const float ToastSeconds = 3;

    readonly Queue<string> toastMsgQue = [];
    ToastMsgPop? toastmsg;

    /// <summary>The line on screen, if any.</summary>
    public string? Showing { get; private set; }

    public void addToastMsg(string _msg)
    {
        // Three messages added together appear at about 0, 3 and 6 seconds, in order.
        if (Showing != null)
            toastMsgQue.Enqueue(_msg);
        else
            set_ToastMsg(_msg);
    }

    void set_ToastMsg(string _msg)
    {
        Showing = _msg;
        if (toastmsg == null)
        {
            toastmsg = Resources.Instantiate<ToastMsgPop>(ToastMsgPop.Path, UIManager.instance.Node);
            // Only the depth lasts: set_Text moves X and Y to the chosen place and keeps Z.
            toastmsg.Node.LocalPosition = new(0, 125, UIDepth.Toast);
        }
        toastmsg.Node.SetActive(true);
        toastmsg.set_Text(_msg);
        StartRoutine(Chk_ToastMsgDel(toastmsg));
    }

    protected override void OnUpdate()
    {
        if (toastmsg != null && toastmsg.Node.IsActive)
            toastmsg.KeepClear(Time.UnscaledDelta);
    }

    IEnumerator<Wait> Chk_ToastMsgDel(ToastMsgPop toast)
    {
        // Unscaled, so slowed or paused game time doesn't hold the line longer.
        yield return Wait.UnscaledSeconds(ToastSeconds);
        Showing = null;
        toast.Node.SetActive(false);
        if (toastMsgQue.TryDequeue(out var next))
            set_ToastMsg(next);
    }
}
