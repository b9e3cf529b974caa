/*
 * Words a server code for the player from a table loaded once per instance, so another language
 * needs a new instance.
 */
using System.Globalization;

namespace Vantorel.Client.Net;

/// <summary>The texts of the server's result and error codes in one language.</summary>
public sealed class NetErrData(SupportLanguage language)
{
    readonly Dictionary<int, string> m_aErrResultText = NumberedTexts.Parse(
        ResourceManager.instance.LoadLocalText(language, "NetErrCode")
    );

    const string ResultMsgText = "{0}\n\n( {1} )";
    const string ResultMsgCode = "CODE ( {0} )";
    const string ErrorMsgText = ResultMsgText;
    const string ErrorMsgCode = "ERROR ( {0} )";

    public string getResultCodeMsg(int code) => Worded(code, ResultMsgText, ResultMsgCode);

    public string getErrMsg(int code) => Worded(code, ErrorMsgText, ErrorMsgCode);

    /// <summary>
    /// A code 7 with a text gives the text, a blank line and "( 7 )"; without one it gives "CODE (
    /// 7 )" or "ERROR ( 7 )". The text goes in as an argument, so braces in it are not read as
    /// placeholders.
    /// </summary>
    string Worded(int code, string withText, string withoutText) =>
        m_aErrResultText.TryGetValue(code, out var text)
            ? string.Format(CultureInfo.InvariantCulture, withText, text, code)
            : string.Format(CultureInfo.InvariantCulture, withoutText, code);
}
