using static Vantorel.Art.Maps.Props;

namespace Vantorel.Art.Maps;

enum Weather
{
    Petals,
    Snow,
    Sparks,
}

/// <summary>What grows and stands in one kind of scenery. A prop listed twice is twice as common.</summary>
/// <param name="Tall">Behind the field.</param>
/// <param name="Low">Beside it, also between it and the camera.</param>
/// <param name="Tiny">Underfoot, off the path.</param>
/// <param name="Verge">At even steps along the field's far edge.</param>
sealed record Biome(Prop[] Tall, Prop[] Low, Prop[] Tiny, Prop[] Verge, Weather Weather = Weather.Sparks)
{
    /// <summary>The share of the places for tall props that are taken.</summary>
    public float Density { get; init; } = 0.85f;

    /// <summary>The verge is an unbroken wall.</summary>
    public bool IsWalled { get; init; }
    public bool IsPaved { get; init; }

    /// <summary>Behind the field the land falls into water, or lava, of the accent colour.</summary>
    public bool HasShore { get; init; }

    /// <summary>Farmland: a stream here turns a mill.</summary>
    public bool IsFarmed { get; init; }

    public static Biome Of(SceneryKind kind) =>
        kind switch
        {
            SceneryKind.Meadow => new(
                [Pine, Pine, Oak, Oak, Blossom],
                [Bush, Boulder],
                [Tuft, Tuft, Flower],
                [Fence, Lantern, Fence, Pillar],
                Weather.Petals
            )
            {
                IsFarmed = true,
            },
            SceneryKind.Mushrooms => new(
                [Toadstool, Toadstool, Pine],
                [Small(Toadstool, 0.28), Bush],
                [Tuft, Flower],
                [Lantern, Small(Toadstool, 0.6)]
            ),
            SceneryKind.Coast => new([Palm], [Boulder, Bush], [Pebble, Starfish, Tuft], [Palm, Fence])
            {
                Density = 0.5f,
                HasShore = true,
            },
            SceneryKind.Desert => new(
                [Mesa, Cactus, Cactus],
                [Boulder, Small(Cactus, 0.35)],
                [Pebble, Pebble, Tuft],
                [Pillar, Cactus]
            )
            {
                Density = 0.4f,
            },
            SceneryKind.Snow => new(
                [SnowyPine, SnowyPine, SnowyPine, Crystals],
                [Drift, Boulder, Small(Crystals, 0.3)],
                [Pebble],
                [Lantern, Fence],
                Weather.Snow
            ),
            SceneryKind.Volcano => new([Spire, Vent, DeadTree], [Boulder, Small(Vent, 0.35)], [Pebble], [Brazier, Vent])
            {
                Density = 0.55f,
                HasShore = true,
            },
            SceneryKind.Ruins => new(
                [Arch, Pillar, Oak, Oak],
                [Boulder, Bush],
                [Tuft, Flower, Pebble],
                [Pillar],
                Weather.Petals
            )
            {
                Density = 0.55f,
                IsPaved = true,
            },
            SceneryKind.Cavern => new(
                [Spire, Spire, Crystals],
                [Small(Crystals, 0.35), Boulder],
                [Pebble],
                [Crystals, Small(Spire, 0.5)]
            ),
            SceneryKind.Swamp => new(
                [DeadTree, DeadTree, Small(Toadstool, 0.6)],
                [Reeds, Reeds, Boulder],
                [Tuft],
                [Lantern, Reeds, Fence]
            )
            {
                HasShore = true,
            },
            SceneryKind.Castle => new([Tower], [Boulder], [Pebble], [Wall])
            {
                Density = 0.2f,
                IsWalled = true,
                IsPaved = true,
            },
            _ => new([Oak, Pine], [Bush], [Pebble], [Stands], Weather.Petals) { Density = 0.35f, IsWalled = true },
        };
}
