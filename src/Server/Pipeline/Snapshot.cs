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
    static Stack<Filling[]>? spare;

    readonly Filling[] readings = Read(player);

    static Filling[] Read(Player player)
    {
        var readings = (spare ??= []).TryPop(out var kept) ? kept : Array.ConvertAll(Sections.All, _ => new Filling());
        for (var i = 0; i < readings.Length; i++)
            Sections.All[i].Read(player, readings[i]);
        return readings;
    }

    /// <summary>Empties the readings, which would otherwise keep the player's entries alive, and keeps them.</summary>
    static void Return(Filling[] readings)
    {
        foreach (var reading in readings)
            reading.Entries.Clear();
        (spare ??= []).Push(readings);
    }

    /// <summary>Adds to the reply what has changed since; the snapshot can be used only once.</summary>
    public void WriteChanges(Reply reply)
    {
        try
        {
            for (var i = 0; i < readings.Length; i++)
                Write(reply, Sections.All[i], readings[i].Entries);
        }
        finally
        {
            Return(readings);
        }
    }

    /// <summary>
    /// Reads the section again and writes what changed. A large account's sections hold thousands of entries, nearly all
    /// as they were, so the second reading is compared as it goes rather than kept; only a section that has lost entries
    /// is read once more, to tell which.
    /// </summary>
    void Write(Reply reply, Section section, Dictionary<int, object> before)
    {
        var comparing = new Comparing(section, before, reply);
        section.Read(player, comparing);
        var changes = comparing.Changes;
        if (section.Removal is { } removal && comparing.Matched < before.Count)
        {
            var after = new Filling();
            section.Read(player, after);
            foreach (var key in before.Keys)
                if (!after.Entries.ContainsKey(key))
                    changes.Add((key, removal(key)));
        }
        var inFull = reply.IsInFull(section);
        if (changes.Count == 0 && !inFull)
            return;

        var holder = section.Parent is null ? reply.Data : reply.Data[section.Parent] ??= new JsonObject();
        holder[section.Name] = section.Join(changes);
    }

    /// <summary>A reading kept whole, to compare a later one with.</summary>
    sealed class Filling : SectionReading
    {
        public Dictionary<int, object> Entries { get; } = [];

        public override void Take(int key, object value) => Entries.Add(key, value);
    }

    /// <summary>A later reading, which keeps only the wire form of each entry that is new or changed.</summary>
    sealed class Comparing(Section section, Dictionary<int, object> before, Reply reply) : SectionReading
    {
        readonly bool inFull = reply.IsInFull(section);

        public List<(int, JsonNode)> Changes { get; } = [];

        /// <summary>How many keys of the earlier reading this one has too.</summary>
        public int Matched { get; private set; }

        public override void Take(int key, object value)
        {
            var known = before.TryGetValue(key, out var was);
            if (known)
                Matched++;
            if ((inFull || !known || !value.Equals(was)) && !reply.IsOmitted(section, key))
                Changes.Add((key, section.Write(key, value)));
        }
    }
}
