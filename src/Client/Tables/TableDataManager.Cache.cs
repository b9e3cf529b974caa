using System.Globalization;
using System.Security.Cryptography;

namespace Vantorel.Client.Tables;

// Each table is kept in the settings store, encrypted and per language, beside the time at which the server last changed it.
partial class TableDataManager
{
    const string RefTimeKeyFormV2 = "RefTimeSavKey_{0}";
    const string RefDataKeyFormV2 = "RefDat_{0}_{1}";

    JsonMap m_FilRefTimeLst = [];
    JsonMap m_ServerRefTimeLst = [];

    static CipherKeys refInfo => ClientSettings.Current.TableCacheKeys;

    public string LoadRefTimeSaveKey() =>
        string.Format(CultureInfo.InvariantCulture, RefTimeKeyFormV2, Main.Instance.Language);

    public string LoadRefSaveKey(int tableID) =>
        string.Format(CultureInfo.InvariantCulture, RefDataKeyFormV2, tableID, Main.Instance.Language);

    public void LoadRefTimeLst() =>
        m_FilRefTimeLst = Json.Parse(Settings.GetString(LoadRefTimeSaveKey())) as JsonMap ?? [];

    public void SaveRefTimeLst() => Settings.SetString(LoadRefTimeSaveKey(), Json.Write(m_FilRefTimeLst));

    /// <summary>Takes the server's refresh times. Without any, every table counts as stale.</summary>
    public void Check_RefDataTime(JsonMap result) =>
        m_ServerRefTimeLst = result.GetValueOrDefault(JsonKey.Data) as JsonMap ?? [];

    /// <summary>Whether the stored copy of the table is as new as the server's.</summary>
    public bool Check_RefTime(int tableID) =>
        m_FilRefTimeLst.GetValueOrDefault(TimeKey(tableID)) is string stored
        && m_ServerRefTimeLst.GetValueOrDefault(TimeKey(tableID)) is string current
        && stored == current
        && Settings.Has(LoadRefSaveKey(tableID));

    /// <summary>The stored copy of a table, or null when there is none or it is damaged.</summary>
    public JsonMap? LoadRefData(int tableID)
    {
        try
        {
            var table = Json.Parse(refInfo.Decrypt(Settings.GetString(LoadRefSaveKey(tableID)))) as JsonMap;
            return table?.GetValueOrDefault(JsonKey.Value) is JsonList ? table : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public void SetRefTime(int tableID, JsonMap data)
    {
        if (!m_ServerRefTimeLst.TryGetValue(TimeKey(tableID), out var time))
            return;
        m_FilRefTimeLst[TimeKey(tableID)] = time;
        Settings.SetString(LoadRefSaveKey(tableID), refInfo.Encrypt(Json.Write(data)));
    }

    static string TimeKey(int tableID) => tableID.ToString(CultureInfo.InvariantCulture);
}
