/*
 * Shares the language and main state as public fields of one instance. CheckCnLanguage and
 * isLowModeOption answer false whatever these hold.
 */
namespace Vantorel.Client.Pending;

public class Main
{
    public static Main Instance { get; } = new();
    public SupportLanguage m_language;
    public MainState MainState;

    public bool CheckCnLanguage() => false;

    public bool isLowModeOption => false;

    public void NetErrorReLogin(PopResult result, object? param) { }

    public void NetErrorServerDie(PopResult result, object? param) { }
}
