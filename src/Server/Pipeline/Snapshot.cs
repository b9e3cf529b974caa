using System.Text.Json.Nodes;

namespace Vantorel.Server.Pipeline;

/// <summary>Every section of a player at one moment. The client reports each entry it gets as a gain, so it gets only changes.</summary>
sealed class Snapshot(Player player)
{
    readonly Dictionary<int, object>[] readings = Array.ConvertAll(Sections.All, section => section.Read(player));

    /// <summary>Adds to the reply what has changed since.</summary>
    public void WriteChanges(Reply reply)
    {
        foreach (var (section, before) in Sections.All.Zip(readings))
        {
            var after = section.Read(player);
            var inFull = reply.IsInFull(section);
            // A large account's sections hold thousands of entries, nearly all as they were, so this runs without a query.
            List<(int, JsonNode)> changes = [];
            foreach (var (key, value) in after)
                if (
                    (inFull || !before.TryGetValue(key, out var was) || !value.Equals(was))
                    && !reply.IsOmitted(section, key)
                )
                    changes.Add((key, section.Write(key, value)));
            if (section.Removal is { } removal)
                foreach (var key in before.Keys)
                    if (!after.ContainsKey(key))
                        changes.Add((key, removal(key)));
            if (changes.Count == 0 && !inFull)
                continue;

            var holder = section.Parent is null ? reply.Data : reply.Data[section.Parent] ??= new JsonObject();
            holder[section.Name] = section.Join(changes);
        }
    }
}
