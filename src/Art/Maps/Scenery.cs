/*
 * Makes the land chunks and the sky mesh once, in the constructor, from a place, a field and a
 * seed, and then gives out node trees that use them. Build may be called repeatedly: each call
 * makes new nodes and materials round the same meshes. BuildWeather returns a separate node, so
 * the caller decides what the weather follows. The fog is global state, set and reset by the Air
 * behaviour on the scenery's root as it is enabled and disabled.
 */
namespace Vantorel.Art.Maps;

/// <summary>What is seen of a map: land, sky, fog and weather. Its meshes are made once and shared by every copy.</summary>
public sealed class Scenery
{
    static readonly SpriteImage s_mote = SpriteImage.FromCoverage(
        "Mote",
        32,
        point => MathX.SmoothStep(1.6f - 1.7f * point.Length())
    );

    readonly PlaceColors _palette;
    readonly Biome _biome;
    readonly Field _field;
    readonly Mesh[] _land;
    readonly Mesh _sky;

    internal Scenery(PlaceDef place, Field field, int seed, Landmark landmark = Landmark.None)
    {
        (_palette, _biome, _field) = (PlaceColors.Of(place), Biome.Of(place.Scenery), field);
        // Spreading into an array runs the landscape's build here, once, and keeps the chunks for
        // later calls.
        _land = [.. new Landscape(field, _biome, _palette, seed, landmark).Build()];
        _sky = Sky.Build(_palette, hasMountains: place.Scenery != SceneryKind.Coast, seed);
    }

    public Node Build()
    {
        var root = new Node("Scenery") { Layer = GameLayers.Map };
        root.Add(new Air(_palette.Fog));
        var material = new Material(Shader.Scenery);
        foreach (var mesh in _land)
            new Node("Land", root).Add(new Land { Mesh = mesh, SharedMaterial = material });
        // The dome is centred on the middle of the field's length, so both ends are equally far
        // from it.
        new Node("Sky", root) { LocalPosition = new((_field.From + _field.To) / 2, 0, 0) }.Add(
            new MeshRenderer { Mesh = _sky, SharedMaterial = new(Shader.Sky) }
        );
        return root;
    }

    /// <summary>Petals, snow or sparks adrift round the node.</summary>
    public Node BuildWeather()
    {
        // Sparks start low and have positive speeds; petals and snow start at 4 with negative
        // speeds, which send them the other way.
        bool rises = _biome.Weather == Weather.Sparks;
        var node = new Node("Weather") { Layer = GameLayers.Map, LocalPosition = new(0, rises ? 1.5f : 4, 2) };
        node.Add(
            new ParticleSystem
            {
                Image = s_mote,
                SharedMaterial = rises ? Material.Additive : Material.Sprite,
                Loop = true,
                Rate = _biome.Weather == Weather.Snow ? 24 : 7,
                Shape = EmitterShape.Box,
                Box = new(30, 4, 14),
                ConeAngle = 50,
                Lifetime = (4, 6),
                StartSpeed = rises ? (0.2f, 0.5f) : (-0.9f, -0.5f),
                StartSize = (0.07f, 0.15f),
                Proportions = new(1, _biome.Weather == Weather.Petals ? 0.55f : 1, 1),
                Spin = (-120, 120),
                StartColor =
                    _biome.Weather == Weather.Snow ? Color.White : Color.Lerp(_palette.Accent, Color.White, 0.3f),
                AlphaOverLife = [0, 1, 1, 1, 0],
            }
        );
        return node;
    }

    /// <summary>A chunk of the ground, placed among the others by its middle, so that the nearer ones hide what lies behind them before it is painted.</summary>
    sealed class Land : MeshRenderer
    {
        protected override Vector3 SortingPoint => WorldBounds.Center;
    }

    sealed class Air(Color fog) : Behaviour
    {
        /// <summary>
        /// Atmosphere is static, so the fog belongs to whichever scenery was enabled last.
        /// </summary>
        protected override void OnEnable() =>
            (Atmosphere.Fog, Atmosphere.FogColor, Atmosphere.FogStart, Atmosphere.FogEnd) = (true, fog, 17, 68);

        protected override void OnDisable() => Atmosphere.Reset();
    }
}
