namespace Vantorel.Client.Events.Attendance;

/// <summary>One of the attendance screen's views. While it checks claimed days off, touch input is off and keys wait.</summary>
public abstract class AttendanceView : Behaviour
{
    /// <summary>The height in a view at which its days stand, centred: below the time plate, above the claim.</summary>
    public const float DaysMiddle = 20;

    public bool IsChecking { get; private set; }

    public abstract void TouchKeyboardReturn();

    public abstract void Release();

    /// <summary>
    /// Checks the rows off one after another, then switches input on again, calls <paramref name="done"/> and tells
    /// what the <paramref name="claim"/> brought, or that it went to the mailbox, as the days' rewards do.
    /// </summary>
    protected void CheckOneByOne(IEnumerable<Action> checks, Action done, Reply claim)
    {
        IsChecking = true;
        UIManager.instance.TakeInput(this);
        StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            foreach (var check in checks)
            {
                check();
                yield return Wait.Seconds(AttendanceMarks.RowSeconds);
            }
            EndCheck();
            UIManager.instance.refreshMenuControl();
            done();
            UIManager.instance.ShowGainsOrMailed(claim);
        }
    }

    /// <summary>A view put away in the middle of its check leaves the input as it found it.</summary>
    protected override void OnDisable() => EndCheck();

    void EndCheck()
    {
        if (!IsChecking)
            return;
        IsChecking = false;
        UIManager.instance.GiveInput(this);
    }
}
