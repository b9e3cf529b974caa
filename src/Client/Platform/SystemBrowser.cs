namespace Vantorel.Client.Platform;

/// <summary>Hands an address to the system. Many come from the server, so only web and mail addresses get through.</summary>
public static class SystemBrowser
{
    public static void OpenPage(string address) => Open(address, Uri.UriSchemeHttp, Uri.UriSchemeHttps);

    public static void OpenMail(string address) => Open(address, Uri.UriSchemeMailto);

    /// <summary>The host found no program that took the address: the player learns where to go by hand. Any thread may call this.</summary>
    public static void Unopened(Uri address) =>
        Frame.Post(() =>
            PopUpManager.instance.addAlertPopDialog(
                Texts.PopUp.NothingOpens(
                    address.Scheme == Uri.UriSchemeMailto ? MailRecipient(address) : address.AbsoluteUri
                )
            )
        );

    static void Open(string address, params ReadOnlySpan<string> schemes)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && schemes.Contains(uri.Scheme))
            ClientSettings.Current.OpenAddress(uri);
        else
        {
            Log.Warning($"Refused to open \"{address}\".");
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.AddressRefused);
        }
    }

    static string MailRecipient(Uri address) => Uri.UnescapeDataString($"{address.UserInfo}@{address.Host}");
}
