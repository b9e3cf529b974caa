/*
 * Weighs the engine's per-frame dispatch against the bare cost of the work. Both timings run
 * Mover.Move on the same movers, so their ratio shows what Frame.Step adds; allocation is counted
 * last, after thousands of steps have warmed that path.
 */
namespace Vantorel.Workshop.Benches;

static partial class EngineBench
{
    /// <summary>A frame of 10,000 moving behaviours against a plain loop that makes the same calls.</summary>
    [Bench]
    static IEnumerable<Figure> Updates()
    {
        const int Frames = 3000;
        using var studio = new Studio();
        var movers = Enumerable.Range(0, 10_000).Select(_ => new Node().Add<Mover>()).ToArray();

        double engine = Median(() => Frame.Step(1 / 60f));
        double plain = Median(() =>
        {
            foreach (var mover in movers)
                mover.Move();
        });
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            Frame.Step(1 / 60f);
        // Counts this thread only. Dividing by 3000 as a double keeps fractions, so 24 bytes in
        // the whole run give 0.008 and break the budget of zero.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        return
        [
            new("engine.update_ratio", engine / plain, AtMost: 3),
            new("engine.alloc_bytes_per_frame", allocated / (double)Frames, AtMost: 0),
        ];

        // The first half of the samples only warms the code up.
        static double Median(Action frame) =>
            Enumerable
                .Range(0, 2 * Frames)
                .Select(_ => BenchRunner.Milliseconds(frame))
                .ToList()[Frames..]
                .Percentile(50);
    }

    sealed class Mover : Behaviour
    {
        /// <summary>
        /// Kept out of line so that the plain loop pays for a real call, as OnUpdate does.
        /// </summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        public void Move() => Node.Position += Vector3.UnitX * Time.Delta;

        protected override void OnUpdate() => Move();
    }
}
