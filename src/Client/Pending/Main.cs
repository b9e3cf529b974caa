namespace Vantorel.Client.Pending;

public class Main
{
    public static Main Instance { get; } = new();
    public SupportLanguage m_language;
    public MainState MainState;

    public bool CheckCnLanguage() => false;
}
