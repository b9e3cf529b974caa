/*
 * Assembles the opening film from seven scenes and a looping track. Make looks up the figures and
 * backdrops, then pairs each backdrop with a length and a local function that directs it. Times
 * inside those functions count from their own scene's start, while the subtitles follow the whole
 * film. A changed scene length therefore shifts every later scene against its words.
 */
namespace Vantorel.Art.Stories;

/// <summary>The night the lanterns went out. Its words are in content/stories/prologue.subtitles, timed to these scenes.</summary>
static class PrologueFilm
{
    const string Music = "bgm_title";

    public static Video Make()
    {
        // Looked up before any scene is built, so a missing unit fails in Make and not halfway
        // through the film.
        var (aldous, wren, cinder, guard) = (Figure("Aldous"), Figure("Wren"), Figure("Cinder"), Figure("Town Guard"));
        var (king, hound, hollowling, snuffer) = (
            Figure("The Hollow King"),
            Figure("Gloom Hound"),
            Figure("Hollowling"),
            Figure("Snuffer")
        );
        // Shared by the last two scenes, so that both play in the same place.
        var night = MapLibrary.Backdrop("Vigil", seed: 3);

        // The scenes start at 0, 9, 17, 19.7, 22.4, 25 and 36 seconds, and the film ends at 45. If
        // the music's bundle or track is missing, null is passed in its place.
        return new(
            [
                FilmSet.Scene(MapLibrary.Backdrop("Lobby", seed: 3), 9, Peace),
                FilmSet.Scene(MapLibrary.Backdrop("Citadel"), 8, TheKing),
                FilmSet.Scene(MapLibrary.Backdrop("Frostveil"), 2.7f, set => Snuff(set, -1)),
                FilmSet.Scene(MapLibrary.Backdrop("Dunes"), 2.7f, set => Snuff(set, 1)),
                FilmSet.Scene(MapLibrary.Backdrop("Saltglass"), 2.6f, set => Snuff(set, -1)),
                FilmSet.Scene(night, 11, LanternHill),
                FilmSet.Scene(night, 9, TheSpark),
            ],
            Bundles.LoadNow($"Sound/{Music}")?.Load<SoundTrack>(Music)?.Loop
        );

        void Peace(FilmSet set)
        {
            set.Travel((-2.5, 3.6, -6), (1, 2.4, -11.5), (0, 3, 1.5), (0, 1.9, 1.5));
            set.Lantern(0, 1.5f);
            set.Cast(guard, -3.2f, 1.2f, 165);
            set.Cast(guard, 3.6f, 1.2f, 195);
            var squire = set.Cast(aldous, -9, -1, 90);
            // About 10.4 units at speed 3.4 take 3.1 seconds, so he arrives near 5.7, before the
            // cheer at 6.2 that arrival's IDLE would otherwise cut off.
            set.Run(2.6f, squire, 1.4f, -0.8f, 3.4f, yaw: 190);
            set.Act(6.2f, squire, AniState.WIN);
        }

        void TheKing(FilmSet set)
        {
            set.Travel((2.5, 1, -10), (-1, 2.4, -12.5), (0, 1.2, 1), (0, 2.6, 1));
            set.Act(4.6f, set.Cast(king, 0, 3, 180), AniState.MainSkill);
            foreach (int side in (int[])[-1, 1])
            {
                set.Cast(snuffer, side * 5.2f, 2.2f, 180 + side * 20);
                set.Run(0.4f, set.Cast(hound, side * 9, 1, 0), side * 3.2f, -0.4f, 3);
            }
        }

        // A side of 1 or -1 mirrors the scene, with the lantern opposite the snuffer. The gesture
        // at 0.4 leads, the flame shrinks from 1.1 to 1.55, and the colour drains from 1.2 to 1.9,
        // before the fade-out begins.
        void Snuff(FilmSet set, int side)
        {
            set.Travel((side * 2.4, 2, -10.8), (side * 1.2, 2.1, -10), (0, 2.1, 1.5));
            set.After(1.1f, set.Lantern(-side, 1.5f).GoOut);
            set.Act(0.4f, set.Cast(snuffer, side * 1.8f, 0.6f, 180 + side * 60), AniState.MainSkill);
            set.Cast(hollowling, side * 3.4f, 1.4f, 180 + side * 50);
            set.Pale(1.2f);
        }

        void LanternHill(FilmSet set)
        {
            set.Travel((1, 2.6, -13), (-0.5, 2.2, -9.5), (0.8, 1.9, 1), (-0.4, 1.8, 1));
            set.After(4.6f, set.Lantern(-0.5f, 1.5f).GoOut);
            set.Act(3.6f, set.Cast(king, 4.4f, 1.4f, 235), AniState.MainSkill);
            set.Run(1.6f, set.Cast(guard, 1.2f, -1.2f, 100), -14, -2, 5);
            set.Run(2, set.Cast(guard, 1.6f, 0, 100), -14, -1, 5.5f);

            var squire = set.Cast(aldous, -3.6f, 0.4f, 120);
            set.Run(6.6f, squire, -1.7f, -0.6f, 2.6f, yaw: 165);
            set.Act(8.6f, squire, AniState.WIN);
            // The lantern's flame is gone by 4.6 + 0.45 = 5.05, and only then does the spark
            // appear in its place. It drifts for 3.2 seconds to a point above where the squire has
            // run, arriving at 8.4, just ahead of his cheer at 8.6.
            set.After(
                5.2f,
                () =>
                {
                    var spark = Spark(set, new(-0.5f, GreatLantern.FlameHeight, 1.5f));
                    Tween.Move(spark, new(-1.7f, 2.05f, -0.6f), 3.2f).Ease(Easing.InOutSine);
                }
            );
        }

        void TheSpark(FilmSet set)
        {
            set.Travel((0.3, 1.5, -4.6), (0, 1.7, -8.2), (0, 1.5, 0), (0, 1.4, 0));
            set.Lantern(3.6f, 3).StayDark();
            Spark(set, new(0, 2.1f, 0));
            var (squire, ranger, witch) = (
                set.Cast(aldous, 0, 0, 180),
                set.Cast(wren, -8, 0, 90),
                set.Cast(cinder, 8, 0, 270)
            );
            // Both runs cover about 6.5 units in 1.8 seconds, ending near 3.2 and 3.7, well before
            // the shared cheer at 6.
            set.Run(1.4f, ranger, -1.5f, 0.3f, 3.6f, yaw: 165);
            set.Run(1.9f, witch, 1.5f, 0.3f, 3.6f, yaw: 195);
            foreach (var hero in (Node[])[squire, ranger, witch])
                set.Act(6, hero, AniState.WIN);
        }
    }

    static Node Spark(FilmSet set, Vector3 place)
    {
        var spark = GreatLantern.Flame(0.32f);
        set.Node.With(spark);
        spark.Position = place;
        return spark;
    }

    /// <summary>
    /// First throws if no unit bears exactly this name.
    /// </summary>
    static Template Figure(string name) =>
        FigureLibrary.Model(GameWorld.Default.Units.All.First(unit => unit.Name == name).AssetId)!;
}
