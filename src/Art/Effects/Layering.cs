namespace Vantorel.Art.Effects;

/// <summary>Adjusts a layer that <see cref="Fx"/> made.</summary>
static class Layering
{
    /// <summary>Over the shadows and under all else that is see-through.</summary>
    const int GroundOrder = -50;

    const float GroundClearance = 0.06f;

    /// <summary>Enough to give a shape a direction without moving it.</summary>
    const double Creep = 0.01;

    extension(ParticleSystem layer)
    {
        public ParticleSystem At(Triple position) => layer.With(() => layer.Node.LocalPosition += position);

        public ParticleSystem Up(double height) => layer.At((0, height, 0));

        public ParticleSystem After(double seconds) => layer.With(() => layer.Delay = (float)seconds);

        public ParticleSystem For(double seconds) =>
            layer.With(() => (layer.Loop, layer.Duration) = (false, (float)seconds));

        public ParticleSystem Every(double seconds) =>
            layer.With(() => (layer.Loop, layer.Duration) = (true, (float)seconds));

        public ParticleSystem Faint(double opacity) =>
            layer.With(() => layer.StartColor = Color.White.WithAlpha((float)opacity));

        public ParticleSystem Stretched(double width, double height) =>
            layer.With(() => layer.Proportions = new((float)width, (float)height, 1));

        /// <summary>Clockwise, in degrees.</summary>
        public ParticleSystem Turned(double degrees) => layer.With(() => layer.StartRotation = (float)degrees);

        public ParticleSystem Spinning(double degreesASecond) => layer.With(() => layer.Spin = (float)degreesASecond);

        public ParticleSystem Tumbling() =>
            layer.With(() => (layer.StartRotation, layer.Spin) = (new Spread(-40, 40), new Spread(-160, 160)));

        public ParticleSystem Circling(double degreesASecond) => layer.With(() => layer.Orbit = (float)degreesASecond);

        public ParticleSystem Heavy(double gravity = 0.6) => layer.With(() => layer.Gravity = (float)gravity);

        /// <summary>Left behind where it was born.</summary>
        public ParticleSystem Trailing() => layer.With(() => layer.Space = SimulationSpace.World);

        /// <summary>Clear of the figure that it is on.</summary>
        public ParticleSystem InFront(double distance = 0.7) => layer.With(() => layer.DepthBias = (float)distance);

        /// <summary>With its top the way it flies.</summary>
        public ParticleSystem Pointed() => layer.With(() => layer.Facing = ParticleFacing.Travel);

        public ParticleSystem Upright() => layer.With(() => layer.Facing = ParticleFacing.Upright);

        /// <summary>Lying level, with its top forward.</summary>
        public ParticleSystem Level() => layer.With(() => layer.Facing = ParticleFacing.Ground);

        public ParticleSystem OnGround() =>
            layer.Level().Up(GroundClearance).With(() => layer.SortingOrder = GroundOrder);

        public ParticleSystem Tilted(Triple degrees) => layer.With(() => layer.Node.LocalEuler = degrees);

        /// <summary>Born anywhere within a radius.</summary>
        public ParticleSystem Within(double radius) => layer.From(EmitterShape.Sphere, radius);

        /// <summary>Born on a level circle and leaving it outwards.</summary>
        public ParticleSystem Outwards(double radius = 0) => layer.From(EmitterShape.Ring, radius);

        /// <summary>Born on a circle on the screen and leaving it outwards.</summary>
        public ParticleSystem Radiating(double radius = 0) => layer.From(EmitterShape.Halo, radius);

        /// <summary>Born on a level disc and going up; down at a negative speed.</summary>
        public ParticleSystem Rising(double speed, double radius = 0, double cone = 0) =>
            layer
                .From(EmitterShape.Cone, radius)
                .With(() =>
                    (layer.Drag, layer.ConeAngle, layer.StartSpeed) = (
                        0,
                        (float)cone,
                        layer.Burst == 1 ? (float)speed : Fx.About(speed)
                    )
                );

        /// <summary>Pointing and moving forward, whichever way that is on the screen.</summary>
        public ParticleSystem Ahead(double speed = Creep, double radius = 0, double cone = 0) =>
            layer.Rising(speed, radius, cone).Pointed().Tilted((90, 0, 0));

        /// <summary>Drawn in from a radius, to arrive as it dies.</summary>
        public ParticleSystem Gathering(double radius, EmitterShape from = EmitterShape.Shell) =>
            layer
                .From(from, radius)
                .With(() => (layer.Drag, layer.StartSpeed) = (0, -(float)radius / layer.Lifetime.Max));

        ParticleSystem From(EmitterShape shape, double radius) =>
            layer.With(() => (layer.Shape, layer.Radius) = (shape, (float)radius));

        ParticleSystem With(Action change)
        {
            change();
            return layer;
        }
    }
}
