using System.Text.Json.Nodes;

namespace Vantorel.Server.Pipeline;

/// <summary>Every section of a player at one moment. The client reports each entry it gets as a gain, so it gets only changes.</summary>
sealed class Snapshot(Player player)
{
    readonly Dictionary<Section, Dictionary<int, JsonNode>> sections = Sections.All.ToDictionary(
        section => section,
        section => section.Entries(player).ToDictionary()
    );

    public void WriteChanges(Snapshot before, Reply reply)
    {
        foreach (var (section, entries) in sections)
        {
            var earlier = before.sections[section];
            var inFull = reply.IsInFull(section);
            var changes = entries
                .Where(entry => inFull || !JsonNode.DeepEquals(entry.Value, earlier.GetValueOrDefault(entry.Key)))
                .Where(entry => !reply.IsOmitted(section, entry.Key))
                .Select(entry => (entry.Key, entry.Value))
                .ToList();
            if (section.Removal is { } removal)
                changes.AddRange(earlier.Keys.Except(entries.Keys).Select(key => (key, removal(key))));
            if (changes.Count == 0 && !inFull)
                continue;

            var holder = section.Parent is null ? reply.Data : reply.Data[section.Parent] ??= new JsonObject();
            holder[section.Name] = section.Join(changes);
        }
    }
}
