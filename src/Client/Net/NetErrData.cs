namespace Vantorel.Client.Net;

/// <summary>The texts of the server's result and error codes in one language.</summary>
public sealed class NetErrData(SupportLanguage language)
{
    readonly Dictionary<int, string> m_aErrResultText = NumberedTexts.Parse(
        ResourceManager.instance.LoadLocalText(language, "NetErrCode")
    );

    public string getResultCodeMsg(int code) => Known(code) ?? $"CODE ( {code} )";

    public string getErrMsg(int code) => Known(code) ?? $"ERROR ( {code} )";

    string? Known(int code) => m_aErrResultText.TryGetValue(code, out var text) ? $"{text}\n\n( {code} )" : null;
}
