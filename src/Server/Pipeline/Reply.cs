using System.Text.Json.Nodes;

namespace Vantorel.Server.Pipeline;

/// <summary>What a handler says itself. Changes to the player need no mention: the pipeline adds them.</summary>
sealed class Reply
{
    readonly HashSet<Section> inFull = [];
    readonly HashSet<(Section, int)> told = [];

    public JsonObject Data { get; } = new() { [JsonKey.ResultCode] = ResultCode.Success };

    public JsonNode? this[string key]
    {
        set => Data[key] = value;
    }

    /// <summary>Sends these sections whole, changed or not.</summary>
    public void SendInFull(params IEnumerable<Section> sections) => inFull.UnionWith(sections);

    /// <summary>Leaves out one entry whose change the handler reports in another form.</summary>
    public void Omit(Section section, int key) => told.Add((section, key));

    public bool IsInFull(Section section) => inFull.Contains(section);

    public bool IsOmitted(Section section, int key) => told.Contains((section, key));
}
