namespace Vantorel.World.Stages;

/// <summary>Lines monsters up. The same seed always gives the same battle.</summary>
/// <param name="shares">
/// How often each of the monsters comes, all alike when left out: the packs are dealt from them in those proportions, in
/// place of taking turns from the seed.
/// </param>
public sealed class Encounters(
    GameWorld world,
    float level,
    IReadOnlyList<int> monsters,
    int seed,
    IReadOnlyList<int>? shares = null
)
{
    static readonly int[] s_front = [3, 1, 5, 7, 9];
    static readonly int[] s_back = [13, 11, 15, 17, 19];

    /// <summary>Two packs, the second with latecomers, then the leader and an escort.</summary>
    public IReadOnlyList<WaveDef> ThreeRounds(int leader, int? champion = null)
    {
        // A new party of three meets smaller packs.
        int size = level < 4 ? 3 : 4;
        return
        [
            .. Pack(1, size),
            .. champion is { } unit ? [Leader(unit, 2), .. Pack(2, size - 2, skip: 1)] : Pack(2, size - 1),
            .. Pack(2, 2, delay: 6),
            Leader(leader, 3),
            .. Pack(3, size - 2, skip: 1),
        ];
    }

    /// <summary>One round of packs that come at intervals, the leader last.</summary>
    public IReadOnlyList<WaveDef> Siege(int leader, int packs, float interval) =>
        [
            .. Enumerable.Range(0, packs).SelectMany(pack => Pack(1, 3, delay: pack * interval)),
            Leader(leader, 1) with
            {
                Delay = packs * interval,
            },
        ];

    readonly int[] _dealt = new int[monsters.Count];

    WaveDef Leader(int unit, int round) => world.Balance.Foe(unit, level, round, position: 8);

    List<WaveDef> Pack(int round, int size, float delay = 0, int skip = 0)
    {
        var (front, back) = (skip, skip);
        List<WaveDef> pack = [];
        for (int i = 0; i < size; i++)
        {
            var unit = world.Units.All[monsters[Next(round, delay, i)]];
            pack.Add(
                world.Balance.Foe(unit.Id, level, round, unit.IsRanged ? s_back[back++] : s_front[front++], delay)
            );
        }
        return pack;
    }

    int Next(int round, float delay, int i)
    {
        if (shares == null)
            return (seed + round + (int)delay / 2 + i) % monsters.Count;
        // The one furthest behind its share goes next.
        int dealt = _dealt.Sum() + 1;
        int total = shares.Sum();
        int next = Enumerable
            .Range(0, monsters.Count)
            .MaxBy(kind => (float)shares[kind] * dealt / total - _dealt[kind]);
        _dealt[next]++;
        return next;
    }
}
