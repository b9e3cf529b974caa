using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Population;

/// <summary>
/// Picks what a resident says in a channel: a line that fits what is happening to them and that the channel has not
/// heard within the hour. Where every fitting line has been heard, the resident keeps quiet.
/// </summary>
sealed class Chatter(PopulationBook book)
{
    readonly ILookup<(ChatChannel, ChatTopic), ChatLineDef> lines = book.Lines.ToLookup(line =>
        (line.Channel, line.Topic)
    );

    public static readonly TimeSpan RepeatGap = TimeSpan.FromHours(1);

    /// <summary>When each channel (the world's, or a guild's by its id) last heard each line.</summary>
    readonly Dictionary<(ChatChannel, long), Dictionary<string, DateTime>> heard = [];

    /// <param name="topic">What is happening to the speaker: a line of that topic comes half the time.</param>
    /// <param name="fill">
    /// The line with the speaker's own figures put in; null where the speaker has none for it, or does not take part in
    /// what it speaks of.
    /// </param>
    public string? Line(
        ChatChannel channel,
        long guildId,
        ChatTopic topic,
        Func<ChatLineDef, string?> fill,
        Random dice,
        DateTime at
    )
    {
        var key = (channel, channel == ChatChannel.Guild ? guildId : 0);
        if (!heard.TryGetValue(key, out var said))
            heard[key] = said = [];
        foreach (var old in said.Where(pair => at - pair.Value >= RepeatGap).Select(pair => pair.Key).ToList())
            said.Remove(old);
        var wanted = topic != ChatTopic.Any && dice.Next(2) == 0 ? topic : ChatTopic.Any;
        var line = Fresh(wanted) ?? (wanted != ChatTopic.Any ? Fresh(ChatTopic.Any) : null);
        if (line is not null)
            said[line] = at;
        return line;

        // The lines of the topic in turn from a random one, the first that the channel has not heard lately.
        string? Fresh(ChatTopic of)
        {
            var fitting = lines[(channel, of)].ToList();
            var first = fitting.Count == 0 ? 0 : dice.Next(fitting.Count);
            for (var i = 0; i < fitting.Count; i++)
                if (fill(fitting[(first + i) % fitting.Count]) is { } filled && !said.ContainsKey(filled))
                    return filled;
            return null;
        }
    }

    /// <summary>What the channels heard within the hour, to be taken up again by a chatter of a server started anew.</summary>
    public string Save(DateTime now) =>
        new JsonArray([
            .. heard.SelectMany(channel =>
                channel
                    .Value.Where(pair => now - pair.Value < RepeatGap)
                    .Select(pair =>
                        (JsonNode)
                            new JsonArray(
                                (int)channel.Key.Item1,
                                channel.Key.Item2,
                                pair.Key,
                                pair.Value.Ticks.ToString(CultureInfo.InvariantCulture)
                            )
                    )
            ),
        ]).ToJsonString();

    /// <summary>Takes up what <see cref="Save"/> kept; anything unreadable is as if nothing had been heard.</summary>
    public void Load(string? saved)
    {
        if (saved is null)
            return;
        try
        {
            foreach (var row in JsonNode.Parse(saved)!.AsArray())
            {
                var key = ((ChatChannel)(int)row![0]!, (long)row[1]!);
                if (!heard.TryGetValue(key, out var said))
                    heard[key] = said = [];
                said[(string)row[2]!] = new DateTime(long.Parse((string)row[3]!, CultureInfo.InvariantCulture));
            }
        }
        catch (Exception error)
            when (error
                    is System.Text.Json.JsonException
                        or InvalidOperationException
                        or FormatException
                        or NullReferenceException
            )
        {
            heard.Clear();
        }
    }
}
