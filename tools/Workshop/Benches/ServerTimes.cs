using System.Diagnostics.Metrics;
using Vantorel.Server.Pipeline;

namespace Vantorel.Workshop.Benches;

/// <summary>
/// What the server measures of itself while this listens: by request, the time each took inside the server and the
/// processor time it used there, apart from the network and the clients that share the process; and its counts.
/// </summary>
sealed class ServerTimes : IDisposable
{
    readonly MeterListener listener = new();
    readonly Dictionary<(string Instrument, NetRequest Request), List<double>> times = [];
    readonly Dictionary<string, long> counts = [];

    /// <summary>Measures nothing until this is set, so that warming up is left out.</summary>
    public bool Listening { get; set; }

    public ServerTimes()
    {
        listener.InstrumentPublished = (instrument, meter) =>
        {
            if (instrument.Meter.Name == RequestTimes.MeterName)
                meter.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<double>(
            (instrument, value, tags, _) =>
            {
                if (!Listening)
                    return;
                foreach (var (name, request) in tags)
                    if (name == RequestTimes.RequestTag && request is NetRequest id)
                        lock (times)
                            (
                                times.TryGetValue((instrument.Name, id), out var list)
                                    ? list
                                    : times[(instrument.Name, id)] = []
                            ).Add(value);
            }
        );
        listener.SetMeasurementEventCallback<long>(
            (instrument, value, _, _) =>
            {
                if (Listening)
                    lock (counts)
                        counts[instrument.Name] = counts.GetValueOrDefault(instrument.Name) + value;
            }
        );
        listener.Start();
    }

    /// <summary>The times of one instrument, of the requests given or else of every one.</summary>
    public List<double> Of(Histogram<double> instrument, params NetRequest[] requests)
    {
        lock (times)
            return
            [
                .. times
                    .Where(entry =>
                        entry.Key.Instrument == instrument.Name
                        && (requests.Length == 0 || requests.Contains(entry.Key.Request))
                    )
                    .SelectMany(entry => entry.Value),
            ];
    }

    /// <summary>The 99th percentile of those times as a figure, or none where the server measured none.</summary>
    public IEnumerable<Figure> P99(string name, Histogram<double> instrument, params NetRequest[] requests)
    {
        var samples = Of(instrument, requests);
        return samples.Count > 0 ? [new(name, samples.Percentile(99))] : [];
    }

    public long Count(Counter<long> instrument)
    {
        lock (counts)
            return counts.GetValueOrDefault(instrument.Name);
    }

    public void Dispose() => listener.Dispose();
}
