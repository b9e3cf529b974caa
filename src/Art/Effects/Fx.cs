namespace Vantorel.Art.Effects;

/// <summary>Adds the layers of an effect under a node, in one hue. Each layer is an emitter that <see cref="Layering"/> adjusts.</summary>
/// <remarks>Later layers cover earlier ones. Forward is +z.</remarks>
readonly record struct Fx(Node Node, Hue Hue)
{
    const float Forever = 1e6f;

    static readonly float[] s_pop = [0.45f, 0.9f, 1, 1.04f, 1.06f],
        s_spread = [0.1f, 0.55f, 0.8f, 0.93f, 1],
        s_dwindle = [0.7f, 1, 0.85f, 0.6f, 0.1f],
        s_late = [1, 1, 1, 0.7f, 0],
        s_swell = [0, 1, 1, 1, 0],
        s_even = [1];

    public Shape Mote => Hue.Mote;

    public Fx In(Hue hue) => this with { Hue = hue };

    /// <summary>Layers that share a place.</summary>
    public Fx At(Triple position, double yaw = 0) =>
        this with
        {
            Node = new("Group", Node) { LocalPosition = position, LocalEuler = new(0, (float)yaw, 0) },
        };

    /// <summary>One shape that pops up and fades.</summary>
    public ParticleSystem Flash(Shape shape, double size, double life = 0.25) =>
        Layer(shape, (float)size, (float)life, s_pop, s_late, burst: 1);

    /// <summary>One shape that grows from nothing.</summary>
    public ParticleSystem Ripple(Shape shape, double size, double life = 0.45) =>
        Layer(shape, (float)size, (float)life, s_spread, s_late, burst: 1);

    /// <summary>One shape that stays as long as the effect.</summary>
    public ParticleSystem Steady(Shape shape, double size) =>
        Layer(shape, (float)size, Forever, s_even, s_even, burst: 1);

    /// <summary>A shape that swells and fades again and again.</summary>
    public ParticleSystem Throb(Shape shape, double size, double period = 1) =>
        Layer(shape, (float)size, (float)period, s_pop, s_swell, burst: 1).Every(period);

    /// <summary>Many at once, thrown out to about <paramref name="reach"/>.</summary>
    public ParticleSystem Spray(Shape shape, int count, double size, double reach = 0, double life = 0.5)
    {
        var layer = Layer(shape, About(size), About(life), s_dwindle, s_late, count);
        layer.Drag = (float)(3 / life);
        layer.StartSpeed = About(reach * layer.Drag);
        return layer;
    }

    /// <summary>So many a second, without end unless it says <see cref="Layering.For"/>.</summary>
    public ParticleSystem Stream(Shape shape, double rate, double size, double life = 0.7)
    {
        var layer = Layer(shape, About(size), About(life), s_dwindle, s_swell, burst: 0);
        (layer.Rate, layer.Loop) = ((float)rate, true);
        return layer;
    }

    /// <summary>Shapes that circle the node, evenly spaced.</summary>
    public void Orbit(Shape shape, int count, double size, double radius, double height, double degreesASecond = 120)
    {
        var wheel = At((0, height, 0));
        wheel.Node.Add(new ObjRotate { rotateVector = new(0, (float)degreesASecond, 0), local = true });
        for (int i = 0; i < count; i++)
            wheel.Steady(shape, size).At(Sculptor.Spin(360.0 * i / count, radius, 0));
    }

    public void Shake(double degrees, double delay = 0) =>
        Node.Add(
            new EffectShake
            {
                shake = 0.18f,
                shakeAmount = (float)degrees,
                delay = (float)delay,
            }
        );

    public static Spread About(double value) => new((float)value * 0.7f, (float)value * 1.2f);

    ParticleSystem Layer(Shape shape, Spread size, Spread life, float[] growth, float[] alpha, int burst) =>
        new Node("Layer", Node).Add(
            new ParticleSystem
            {
                Image = Hue.Paint(shape),
                Burst = burst,
                StartSize = size,
                Lifetime = life,
                SizeOverLife = growth,
                AlphaOverLife = alpha,
                InheritScale = true,
            }
        );
}
