using System.Text.RegularExpressions;

namespace Vantorel.Client.Net;

/// <summary>The diagnostic log of the debug mode.</summary>
public static partial class NetLog
{
    [GeneratedRegex("""("(?:SessionID|\w*LgnID)"\s*:\s*)"(?:[^"\\]|\\.)*"?""")]
    private static partial Regex Credential { get; }

    /// <summary>Session and login ids are masked: each is enough to play as the player.</summary>
    public static void Trace(string message)
    {
        if (TextData.m_debug)
            Log.Info(Credential.Replace(message, "$1\"***\""));
    }
}
