namespace Vantorel.Client.Pending;

public class Main
{
    public static Main Instance => null!;
    public SupportLanguage m_language;
    public MainState MainState;
}
