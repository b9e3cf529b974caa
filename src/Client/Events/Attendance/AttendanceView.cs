namespace Vantorel.Client.Events.Attendance;

/// <summary>One of the attendance screen's views. While it checks claimed days off, touch input is off and keys wait.</summary>
public abstract class AttendanceView : Behaviour
{
    /// <summary>The height in a view at which its days stand, centred: below the time plate, above the claim.</summary>
    public const float DaysMiddle = 20;

    public bool IsChecking { get; private set; }

    public abstract void TouchKeyboardReturn();

    public abstract void Release();

    /// <summary>Checks the rows off one after another, then switches input on again and calls <paramref name="done"/>.</summary>
    protected void CheckOneByOne(IEnumerable<Action> checks, Action done)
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
