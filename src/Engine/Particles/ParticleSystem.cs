namespace Vantorel.Engine.Particles;

/// <summary>
/// An emitter. A particle's whole flight is a function of its number and the time, so a running system only advances a clock:
/// it costs nothing unless drawn, rewinds freely and takes nothing from the game's random numbers.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    static uint s_nextSeed;

    readonly uint _seed = s_nextSeed++;
    float _emitsUntil = float.PositiveInfinity;
    bool _started;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }
    public float Delay { get; set; }

    /// <summary>Plays from the beginning each time it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>
    /// A looping system begins as though it had been playing for a whole lifetime, so that it shows as it goes on from its
    /// first frame instead of filling in; one that bursts each cycle begins at the moment of its cycle where its burst is
    /// fullest, so that a pulse does not first swell out of nothing.
    /// </summary>
    public bool Prewarm { get; set; }

    /// <summary>Destroys the node once this system and those under it have finished.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }
    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>Degrees off the vertical.</summary>
    public float ConeAngle { get; set; }
    public Vector3 Box { get; set; }
    public SimulationSpace Space { get; set; }

    /// <summary>Whether the scale of the parents counts; the node's own always does.</summary>
    public bool InheritScale { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread StartSpeed { get; set; }
    public Spread StartSize { get; set; } = 1;

    /// <summary>Multiplies the size along each axis.</summary>
    public Vector3 Proportions { get; set; } = Vector3.One;

    /// <summary>Degrees in the particle's own plane; a mesh turns about its y axis.</summary>
    public Spread StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour more and more as a particle ages.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>Multiples of the earth's pull.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the start speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second round the emitter's axis.</summary>
    public float Orbit { get; set; }

    /// <summary>Factors at evenly spaced moments of a particle's life.</summary>
    public float[] SizeOverLife { get; set; } = [1];
    public float[] AlphaOverLife { get; set; } = [1, 1, 0];
    public ParticleFacing Facing { get; set; }

    /// <summary>How far towards the camera the particles are drawn, so that the figure they are on does not hide them.</summary>
    public float DepthBias { get; set; }

    /// <summary>Drawn for each particle in place of a quad.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Seconds since it began to play.</summary>
    public float Elapsed { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused;

    /// <summary>It is emitting, or some of its particles may still live.</summary>
    public bool IsAlive =>
        _started
        && Elapsed - Delay
            <= MathF.Min(
                _emitsUntil,
                Loop ? float.PositiveInfinity
                    : Rate > 0 ? Duration
                    : 0
            ) + Lifetime.Max;

    /// <summary>Goes on after a pause, starts again after the end or a stop, and otherwise changes nothing.</summary>
    public void Play(bool withChildren = true) =>
        ForEach(
            withChildren,
            0,
            static (system, _) =>
            {
                if (!system.IsAlive || (!system.IsPaused && float.IsFinite(system._emitsUntil)))
                    system.Rewind(system.Beginning);
                system.IsPaused = false;
            }
        );

    public void Pause(bool withChildren = true) =>
        ForEach(withChildren, 0, static (system, _) => system.IsPaused = true);

    /// <summary>Ends the emission; living particles fly on.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(
            withChildren,
            0,
            static (system, _) => system._emitsUntil = MathF.Min(system._emitsUntil, system.Elapsed - system.Delay)
        );

    /// <summary>Ends the emission and removes all particles.</summary>
    public void Clear(bool withChildren = true) =>
        ForEach(withChildren, 0, static (system, _) => system._started = false);

    /// <summary>Shows the moment that many seconds after the beginning, paused.</summary>
    public void Simulate(float seconds, bool withChildren = true) =>
        ForEach(
            withChildren,
            seconds,
            static (system, time) =>
            {
                system.Rewind(time);
                system.IsPaused = true;
            }
        );

    public void Restart(bool withChildren = true) =>
        ForEach(withChildren, 0, static (system, _) => system.Rewind(system.Beginning));

    internal static void Reset() => s_nextSeed = 0;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Rewind(Beginning);
    }

    protected override void OnLateUpdate()
    {
        if (!_started || IsPaused)
            return;
        Elapsed += Time.Delta;
        if (Space == SimulationSpace.World)
            (_trail ??= new()).Record(Elapsed, Node.Position, Lifetime.Max);
        if (DestroyWhenDone && !AnyAlive(Node))
            Destroy(Node);
    }

    /// <summary>Where playing from the beginning starts.</summary>
    float Beginning => Prewarm && Loop ? Delay + Lifetime.Max + FullestAfter(Lifetime.Max) : 0;

    /// <summary>Seconds from the moment <paramref name="emitted"/> after the start to the next at which a burst is fullest.</summary>
    float FullestAfter(float emitted)
    {
        if (Burst <= 0 || Duration <= 0)
            return 0;
        const int Steps = 64;
        var (fullest, at) = (-1f, 0f);
        for (var step = 0; step < Steps; step++)
        {
            var life = step / (float)Steps;
            var look = Sample(AlphaOverLife, life) * Sample(SizeOverLife, life);
            if (look > fullest)
                (fullest, at) = (look, life);
        }
        var age = at * (Lifetime.Min + Lifetime.Max) / 2;
        var shift = (age - emitted) % Duration;
        return shift < 0 ? shift + Duration : shift;
    }

    void Rewind(float time)
    {
        (Elapsed, _emitsUntil, _started, IsPaused) = (time, float.PositiveInfinity, true, false);
        _trail?.Clear();
    }

    void ForEach(bool withChildren, float argument, Action<ParticleSystem, float> action)
    {
        if (!withChildren)
            action(this, argument);
        else
            foreach (var system in Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
                action(system, argument);
    }

    static bool AnyAlive(Node node)
    {
        if (node.Get<ParticleSystem>() is { IsAlive: true })
            return true;
        for (var i = 0; i < node.ChildCount; i++)
            if (node.Child(i).IsActiveSelf && AnyAlive(node.Child(i)))
                return true;
        return false;
    }
}
