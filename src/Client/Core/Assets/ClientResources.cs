namespace Vantorel.Client.Core.Assets;

/// <summary>The resources that are compiled into the client: its templates and the "TextData" file of each language.</summary>
public static class ClientResources
{
    public static void Install()
    {
        Resources.AddTemplatesOf(typeof(ClientResources).Assembly);
        foreach (var language in Enum.GetNames<SupportLanguage>())
            Resources.Add($"LocalTxt/{language}/TextData", () => TextFile(language));
    }

    /// <summary>Empty for a language that has no texts.</summary>
    static string TextFile(string language) =>
        Texts.Rows(language) is [_, ..] rows
            ? Json.Write(
                rows.Select(row => new JsonMap
                {
                    ["IDX"] = row.Bank.Number * TextBank.Size + row.Entry,
                    ["Text"] = row.Text,
                })
            )
            : "";
}
