/*
 * Draws particles without storing them: each frame works out every living particle afresh from its
 * number and age. Draw finds the births recent enough to matter, in the steady stream and in the
 * bursts, and hands each to DrawParticle. That seeds a Dice with the particle's number, gets start
 * and direction from Launch, computes the motion in closed form and adds a mesh or a quad to the
 * list. The order of the dice draws is part of the look: a draw added or moved changes the values
 * that come after it.
 */
namespace Vantorel.Engine.Particles;

partial class ParticleSystem
{
    const float EarthGravity = 9.81f;

    /// <summary>
    /// Coverage is 1 in the middle, about 0.56 at half the radius and 0 from the radius outwards.
    /// </summary>
    static readonly SpriteImage SoftDot = SpriteImage.FromCoverage(
        "SoftDot",
        64,
        point => MathF.Pow(MathF.Max(0, 1 - point.LengthSquared()), 2)
    );

    /// <summary>
    /// When null, particles hang on the node's current position.
    /// </summary>
    EmitterTrail? _trail;

    protected internal override void Draw(DrawList list)
    {
        if (!IsAlive)
            return;
        var now = Elapsed - Delay;
        // Anything born earlier has outlived even the longest lifetime.
        var oldest = MathF.Max(0, now - Lifetime.Max);
        var newest = MathF.Min(now, _emitsUntil);
        if (newest < 0)
            return;
        var scale = InheritScale
            ? Vector3.TransformNormal(Vector3.UnitX, Node.WorldMatrix).Length()
            : MathF.Abs(Node.LocalScale.X);
        // Holds no translation; DrawParticle adds the origin itself, since that may be a past
        // position.
        var frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Node.Rotation);
        if (Mesh is null)
            list.Use(SharedMaterial, Image ?? (SharedMaterial.Texture is null ? SoftDot : null));

        // Particle i is born at i / Rate. With Rate 10, Lifetime.Max 1 and now 2.55, i runs from
        // 16 to 25. The number comes from the birth index, so a particle keeps its dice from frame
        // to frame; stream numbers are even and burst numbers odd, so the two never share one.
        if (Rate > 0)
            for (var i = (int)MathF.Ceiling(oldest * Rate); i / Rate <= newest && (Loop || i / Rate < Duration); i++)
                DrawParticle(list, (uint)i * 2, now - i / Rate, frame, scale);
        // The lower bound keeps a zero Duration from dividing by zero.
        var cycleLength = MathF.Max(Duration, 0.01f);
        for (
            var cycle = (int)MathF.Ceiling(oldest / cycleLength);
            cycle * cycleLength <= newest && (Loop || cycle == 0);
            cycle++
        )
        for (var i = 0; i < Burst; i++)
            DrawParticle(list, (uint)(cycle * Burst + i) * 2 + 1, now - cycle * cycleLength, frame, scale);
    }

    void DrawParticle(DrawList list, uint number, float age, in Matrix4x4 frame, float scale)
    {
        var dice = new Dice(_seed * 7919 + number);
        var life = age / Lifetime.At(dice.Next());
        // Written as a negation so that NaN, from age 0 over lifetime 0, is rejected too. Sample
        // relies on life staying below 1.
        if (!(life < 1))
            return;

        // Passed by reference so that the draws below carry on where Launch stopped.
        var (start, direction) = Launch(ref dice);
        var velocity = direction * StartSpeed.At(dice.Next());
        var slowing = MathF.Exp(-Drag * age);
        // The integral of a speed that decays with Drag; without drag the formula would divide by
        // zero. With Drag 2 at age 1 a particle has covered 0.43 of its starting speed.
        var offset = start + velocity * (Drag > 0 ? (1 - slowing) / Drag : age);
        if (Orbit != 0)
            offset = Vector3.Transform(
                offset,
                Quaternion.CreateFromAxisAngle(
                    Shape == EmitterShape.Halo ? Vector3.UnitZ : Vector3.UnitY,
                    float.DegreesToRadians(Orbit * age)
                )
            );
        // The falling speed at this age, straight down in the world however the node is turned.
        // Half of it times age gives the drop: 9.81 and 4.905 at age 1 with Gravity and scale 1.
        var fall = -Vector3.UnitY * (Gravity * EarthGravity * scale * age);
        // Elapsed - age is the moment of birth on the clock that still includes Delay.
        var origin = _trail?.At(Elapsed - age, (Elapsed, Node.Position)) ?? Node.Position;
        var position = origin + Vector3.TransformNormal(offset, frame) + fall * (age / 2);
        position -= list.Forward * (DepthBias * scale);

        var size = Proportions * (StartSize.At(dice.Next()) * Sample(SizeOverLife, life));
        var angle = float.DegreesToRadians(StartRotation.At(dice.Next()) + Spin.At(dice.Next()) * age);
        var color =
            StartColor * Color.Lerp(Color.White, EndTint, life) * Color.White.WithAlpha(Sample(AlphaOverLife, life));

        if (Mesh is not null)
        {
            // Size and spin apply in the mesh's own axes before the node's frame. The translation
            // is set last, so none of them moves the particle.
            var toWorld = (Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(angle) * frame) with
            {
                Translation = position,
            };
            if (SharedMaterial.Shader.IsFlat)
                list.AddFlat(Mesh, toWorld, SharedMaterial, Image, color);
            else
                list.AddSolid(Mesh, toWorld, SharedMaterial);
            return;
        }

        var (right, up) = Facing switch
        {
            ParticleFacing.Travel => Along(Vector3.TransformNormal(velocity * slowing, frame) + fall, list),
            ParticleFacing.Ground => (
                Vector3.Transform(Vector3.UnitX, Node.Rotation),
                Vector3.Transform(Vector3.UnitZ, Node.Rotation)
            ),
            ParticleFacing.Node => (
                Vector3.Transform(Vector3.UnitX, Node.Rotation),
                Vector3.Transform(Vector3.UnitY, Node.Rotation)
            ),
            ParticleFacing.Upright => (list.Right, Vector3.UnitY),
            _ => (list.Right, list.Up),
        };
        var (sin, cos) = MathF.SinCos(angle);
        // The quad takes half its width and height as vectors, both turned by the same angle.
        list.AddQuad(
            position,
            (right * cos - up * sin) * (size.X * scale / 2),
            (up * cos + right * sin) * (size.Y * scale / 2),
            color
        );
    }

    (Vector3 Start, Vector3 Direction) Launch(ref Dice dice)
    {
        var (sin, cos) = MathF.SinCos(dice.Next() * MathF.Tau);
        var level = new Vector3(cos, 0, sin);
        // Drawn for every shape, even where unused, so that Ring, Halo, Cone, Sphere and Shell use
        // up equally many numbers; Box takes two more.
        float a = dice.Next(),
            b = dice.Next();
        switch (Shape)
        {
            case EmitterShape.Ring:
                return (level * Radius, level);
            case EmitterShape.Halo:
                return (new Vector3(cos, sin, 0) * Radius, new(cos, sin, 0));
            case EmitterShape.Cone or EmitterShape.Box:
                // The square root spreads directions nearly evenly over a narrow cone instead of
                // crowding them at its axis; a = 0.25 leans by half of ConeAngle.
                var (lean, rise) = MathF.SinCos(float.DegreesToRadians(ConeAngle) * MathF.Sqrt(a));
                var start =
                    Shape == EmitterShape.Cone
                        ? level * (Radius * MathF.Sqrt(b))
                        : Box * new Vector3(b - 0.5f, dice.Next() - 0.5f, dice.Next() - 0.5f);
                return (start, level * lean + Vector3.UnitY * rise);
            default:
                // An even height gives an even spread over the sphere's surface. The cube root
                // below does the same for its volume: b = 0.125 lands at half the radius.
                var height = a * 2 - 1;
                var outwards = level * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
                return (outwards * (Shape == EmitterShape.Shell ? Radius : Radius * MathF.Cbrt(b)), outwards);
        }
    }

    static (Vector3 Right, Vector3 Up) Along(Vector3 travel, DrawList list)
    {
        var across = Vector3.Cross(travel, list.Forward);
        // Travel along the view, or none at all, has no direction on screen, and normalizing it
        // would give no usable axis.
        if (across.LengthSquared() < 1e-8f)
            return (list.Right, list.Up);
        across = Vector3.Normalize(across);
        return (across, Vector3.Cross(list.Forward, across));
    }

    static float Sample(float[] keys, float life)
    {
        // Keys are evenly spaced over the life: 0, 1, 0 at life 0.75 gives 0.5. There must be at
        // least one; a single key holds throughout.
        var at = life * (keys.Length - 1);
        var index = (int)at;
        return float.Lerp(keys[index], keys[Math.Min(index + 1, keys.Length - 1)], at - index);
    }

    /// <summary>The same numbers in [0, 1) for the same particle, every frame.</summary>
    struct Dice(uint number)
    {
        uint _state = number * 0x85EBCA6B;

        public float Next()
        {
            var bits = _state += 0x9E3779B9;
            bits = (bits ^ bits >> 16) * 0x7FEB352D;
            bits = (bits ^ bits >> 15) * 0x846CA68B;
            // Keeps 24 bits, which a float holds exactly, so the largest result cannot round up to
            // 1.
            return ((bits ^ bits >> 16) >> 8) / 16777216f;
        }
    }
}
