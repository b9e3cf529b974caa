namespace Vantorel.Protocol.Wire;

/// <summary>The member name is also the language's text folder. Requests send the number; only the server list sends the name.</summary>
public enum SupportLanguage
{
    en,
    ko,
    ja,
    zh_cn,
    zh_tw,
    th,
    fr,
    de,
    vi,
    pt,
    id,
    ru,
    es,
    Max,
}
