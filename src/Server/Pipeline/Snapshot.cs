using System.Text.Json.Nodes;

namespace Vantorel.Server.Pipeline;

/// <summary>Every section of a player at one moment. The client reports each entry it gets as a gain, so it gets only changes.</summary>
sealed class Snapshot(Player player)
{
    /// <summary>
    /// Readings of every section, one dictionary each, emptied and kept for the next request on the same thread: every
    /// request reads its player twice, a large account thousands of entries each time, and so reuses dictionaries that
    /// have grown to its sections' sizes rather than making them anew.
    /// </summary>
    [ThreadStatic]
    static Stack<Dictionary<int, object>[]>? spare;

    readonly Dictionary<int, object>[] readings = Read(player);

    static Dictionary<int, object>[] Read(Player player)
    {
        var readings = (spare ??= []).TryPop(out var kept)
            ? kept
            : Array.ConvertAll(Sections.All, _ => new Dictionary<int, object>());
        for (var i = 0; i < readings.Length; i++)
            Sections.All[i].Read(player, readings[i]);
        return readings;
    }

    /// <summary>Empties the readings, which would otherwise keep the player's entries alive, and keeps them.</summary>
    static void Return(Dictionary<int, object>[] readings)
    {
        foreach (var reading in readings)
            reading.Clear();
        (spare ??= []).Push(readings);
    }

    /// <summary>Adds to the reply what has changed since; the snapshot can be used only once.</summary>
    public void WriteChanges(Reply reply)
    {
        var afters = Read(player);
        try
        {
            Write(reply, afters);
        }
        finally
        {
            Return(afters);
            Return(readings);
        }
    }

    void Write(Reply reply, Dictionary<int, object>[] afters)
    {
        for (var i = 0; i < readings.Length; i++)
        {
            var (section, before, after) = (Sections.All[i], readings[i], afters[i]);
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
