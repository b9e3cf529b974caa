namespace Vantorel.Art.Maps;

// The sight that a stage's name promises. It stands in view of every round, so that it is seen all through the stage, and
// leaves the fighting ground clear.
partial class Landscape
{
    /// <summary>Where the stream crosses the road, from a round's middle: behind the heroes' places, so that they march in over the bridge.</summary>
    const float StreamX = -8;
    const float StreamHalfWidth = 1.5f;

    /// <summary>The middle of a pond, or of the ring of stones, from a round's middle.</summary>
    static readonly Vector2 s_behind = new(1.5f, 10.5f);

    static readonly Vector2 s_pondRadii = new(7, 3.4f);

    bool IsWater(float x, float z)
    {
        float local = x - NearestRound(x);
        return landmark switch
        {
            Landmark.Bridge => MathF.Abs(local - StreamX - 0.4f * MathF.Sin(z * 0.3f)) < StreamHalfWidth,
            Landmark.Pool => ((new Vector2(local, z) - s_behind) / s_pondRadii).LengthSquared() < 1,
            _ => false,
        };
    }

    /// <summary>Whether a prop may stand there: not in the water, on the bridge's way or in the sight's own room.</summary>
    bool IsOpen(float x, float z)
    {
        float local = x - NearestRound(x);
        return landmark switch
        {
            Landmark.Bridge => MathF.Abs(local - StreamX) > StreamHalfWidth + 1
                && (!biome.IsFarmed || Vector2.Distance(new(x, z), Mill) > 3),
            Landmark.Pool => ((new Vector2(local, z) - s_behind) / (s_pondRadii + new Vector2(1.2f))).LengthSquared()
                > 1,
            // Towers round a walled place keep farther off, and no wall stands between the camera and the ring.
            Landmark.Stones => Vector2.Distance(new(local, z), s_behind) > (biome.IsWalled ? 8 : 5.5f)
                && !(biome.IsWalled && MathF.Abs(local - s_behind.X) < 9 && z < s_behind.Y),
            Landmark.Gate => z < @field.HalfWidth || z > @field.HalfWidth + 5,
            _ => true,
        };
    }

    /// <summary>The middle of the round nearest along the road.</summary>
    float NearestRound(float x) => @field.Rounds.Select(round => round.Centre.X).MinBy(centre => MathF.Abs(x - centre));

    IEnumerable<float> RoundMiddles => @field.Rounds.Select(round => round.Centre.X);

    Vector2 Mill => new(StreamX + 5, @field.HalfWidth + 4);

    /// <summary>
    /// How much farther the shore lies round the pond. Where the land falls to water behind the road, the pond sits on a
    /// spit of its own rather than drowning in the sea, the lava or the bog.
    /// </summary>
    float PondShelf(float x, float z)
    {
        if (landmark != Landmark.Pool)
            return 0;
        float reach = ((new Vector2(x - NearestRound(x), z) - s_behind) / (s_pondRadii + new Vector2(3))).Length();
        return 9 * MathX.SmoothStep((1.6f - reach) / 0.6f);
    }

    // A pond is fresh water, whatever lies beyond the shore; a stream on a shore runs the colour of the sea it feeds.
    Color Water(float depth) =>
        biome.HasShore && landmark != Landmark.Pool
            ? WaterColor(0, depth)
            : Color.Lerp(Color.Lerp(Color.Hex(0x58B8F0), palette.Sky, 0.3f), palette.Foliage, depth);

    void Raise(Landmark sight)
    {
        if (field.IsRing)
            return;
        switch (sight)
        {
            case Landmark.Bridge:
                foreach (float middle in RoundMiddles)
                    Bridge(middle);
                break;
            case Landmark.Pool:
                foreach (float middle in RoundMiddles)
                    Pond(middle);
                break;
            case Landmark.Stones:
                foreach (float middle in RoundMiddles)
                    Stones(middle);
                break;
            case Landmark.Gate:
                Gate();
                break;
        }
    }

    /// <summary>A plank bridge as wide as the road, with low rails, and on farmland a windmill on the far bank.</summary>
    void Bridge(float middle)
    {
        var wood = palette.Wood.Lighter(0.2f).Cut;
        // As wide as the walkable ground, so that the rails stand just off it.
        float half = @field.HalfWidth + 0.15f;
        float across = middle + StreamX;
        var deck = ChunkAt(across, 0);
        for (float x = -StreamHalfWidth - 0.6f; x <= StreamHalfWidth + 0.6f; x += 0.5f)
            deck.Block(
                wood.Darker(_dice.Between(0, 0.12)),
                (across + x, 0.03, 0),
                (0.22, 0.05, half),
                (0, _dice.Between(-2, 2), 0)
            );
        foreach (int side in deck.BothSides())
        {
            // Built once and mirrored: on this side the rail stands at +z.
            for (float x = -StreamHalfWidth - 0.6f; x <= StreamHalfWidth + 0.6f; x += 1.1f)
                deck.Block(wood, (across + x, 0.4, half), (0.08, 0.42, 0.08));
            deck.Block(wood, (across, 0.78, half), (StreamHalfWidth + 0.7f, 0.05, 0.05));
        }
        if (biome.IsFarmed && middle == RoundMiddles.First())
            Windmill(ChunkAt(Mill.X, Mill.Y), Mill);
    }

    void Windmill(Sculptor s, Vector2 at)
    {
        using (s.At((at.X, Height(at.X, at.Y), at.Y), (0, 10, 0)))
        {
            s.Lathe(palette.Masonry, [(0, 3.6), (1.0, 3.45), (1.4, -0.3)], sides: 9);
            s.Lathe(palette.Wood.Darker(0.1f), [(0, 4.7), (1.3, 3.35), (0, 3.35)], sides: 9);
            s.Block(palette.Wood.Darker(0.3f).Cut, (0, 0.6, -1.3), (0.35, 0.6, 0.1));
            for (int sail = 0; sail < 4; sail++)
                using (s.At((0, 3.5, -1.3), (0, 0, 20 + sail * 90)))
                {
                    s.Block(palette.Wood.Cut, (0, 1.3, 0), (0.06, 1.3, 0.06));
                    s.Block(PlaceColors.Flat(Color.Hex(0xF6F1E4)).Cut, (0.3, 1.5, 0.03), (0.24, 1.0, 0.02));
                }
        }
    }

    /// <summary>A pond with reeds and stones on its rim.</summary>
    void Pond(float middle)
    {
        var centre = s_behind + new Vector2(middle, 0);
        var chunk = ChunkAt(centre.X, centre.Y);
        using (
            chunk.At((centre.X, Height(centre.X, centre.Y) + 0.02f, centre.Y), scale: (s_pondRadii.X, 1, s_pondRadii.Y))
        )
            chunk.Lathe(PlaceColors.Flat(Water(0.1f)).Glowing, [(0, 0.01), (0.97, 0.01), (1, 0)], sides: 16);
        for (int i = 0; i < 14; i++)
        {
            float angle = MathF.Tau * (i + _dice.Between(-0.3, 0.3)) / 14;
            float x = centre.X + MathF.Cos(angle) * (s_pondRadii.X + 0.4f);
            float z = centre.Y + MathF.Sin(angle) * (s_pondRadii.Y + 0.4f);
            Place(i % 3 == 0 ? Props.Boulder : Props.Reeds, x, z, _dice.Between(0, 360), _dice.Between(0.6, 0.9));
        }
    }

    /// <summary>A ring of standing stones, most of them leaning.</summary>
    void Stones(float middle)
    {
        var centre = s_behind + new Vector2(middle, 0);
        var chunk = ChunkAt(centre.X, centre.Y);
        // Under a night sky the stones are lit, or they sink into the dark masonry behind them.
        var stone = palette.IsNight ? palette.Rock.Lighter(0.3f) : palette.Rock;
        using (chunk.At((centre.X, Height(centre.X, centre.Y), centre.Y)))
            for (int i = 0; i < 9; i++)
            {
                float angle = 360f * i / 9 + _dice.Between(-8, 8);
                var at = Sculptor.Spin(angle, 4, 0);
                float tall = _dice.Between(1.6, 2.4);
                chunk.Block(
                    stone.Darker(_dice.Between(0, 0.15)).Cut,
                    (at.X, tall - 0.3f, at.Z),
                    (0.5, tall, 0.32),
                    (_dice.Between(-14, 14), -angle, _dice.Between(-14, 14))
                );
            }
    }

    /// <summary>A wall along the far side of the road, and an arched gate in it facing each round.</summary>
    void Gate()
    {
        float z = @field.HalfWidth + 2.5f;
        float last = RoundMiddles.Last();
        foreach (float middle in RoundMiddles)
        {
            // Lengths of six on either side of the gate; the next round's own wall takes up after a short gap.
            foreach (float along in middle == last ? (float[])[-12, -6, 6, 12] : [-12, -6, 6])
                Place(Props.Wall, middle + along, z - 1.6f, 0, 1);
            var chunk = ChunkAt(middle, z);
            using (chunk.At((middle, 0, z), scale: 1.4f))
                Props.Arch(chunk, palette, _dice);
        }
    }
}
