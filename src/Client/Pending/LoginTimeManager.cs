/*
 * Reports 0 minutes, whether or not set_LoginTime has been called.
 */
namespace Vantorel.Client.Pending;

public class LoginTimeManager
{
    public static LoginTimeManager instance { get; } = new();

    public double get_LoginTimeMin() => 0;

    public void set_LoginTime() { }
}
