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
            var changes = after
                .Where(entry => inFull || !entry.Value.Equals(before.GetValueOrDefault(entry.Key)))
                .Where(entry => !reply.IsOmitted(section, entry.Key))
                .Select(entry => (entry.Key, section.Write(entry.Key, entry.Value)))
                .ToList();
            if (section.Removal is { } removal)
                changes.AddRange(before.Keys.Where(key => !after.ContainsKey(key)).Select(key => (key, removal(key))));
            if (changes.Count == 0 && !inFull)
                continue;

            var holder = section.Parent is null ? reply.Data : reply.Data[section.Parent] ??= new JsonObject();
            holder[section.Name] = section.Join(changes);
        }
    }
}
