namespace Vantorel.Client.Shop.Summons;

// The four openings, by reward kind: the heroes' soul stone, and the boxes of weapons, armour and runes.
static class GatchaEffectTemplates
{
    const string PathForm = "UI/Shop/GatchaEffectObj";

    public static string PathOf(int kind) => PathForm + kind;

    [Template(PathForm + "1")]
    static Node Heroes() => Opening(Icons.Summon, Theme.OfGrade(4), box: false);

    [Template(PathForm + "2")]
    static Node Weapons() => Opening(Icons.Chest, Theme.OfGrade(3), box: true);

    [Template(PathForm + "3")]
    static Node Armour() => Opening(Icons.Chest, Theme.OfGrade(2), box: true);

    [Template(PathForm + "4")]
    static Node Runes() => Opening(Icons.Chest, Theme.OfGrade(5), box: true);

    /// <summary>How much lower than the middle a box stands.</summary>
    const float BoxDrop = 40;

    /// <summary>Frames at 30 a second: the glow gathers, the stone bursts at 40 and the cards may come from 48.</summary>
    static Node Opening(string sign, Color glow, bool box)
    {
        var stone = Kit.Group(Kit.Icon(Skin.Glow, 360).Tinted(glow.WithAlpha(0.8f)), Kit.Icon(sign, 180));
        var clips = stone.Add<ClipPlayer>();
        clips.Load(
            new(stone),
            new AnimationClip(
                "Action1",
                2,
                Pose: new KeyedPose()
                    .Scale(0, (0, new(0.6f, 0.6f, 1)), (0.6f, new(1.15f, 1.15f, 1)), (1, Vector3.One))
                    .Turn(0, (0, Vector3.Zero), (0.6f, new(0, 0, box ? 8 : -12)), (1, Vector3.Zero))
                    .Apply
            )
        );
        // A box stands lower than the stone, so that the single card that rises from it stands clear above it.
        var drop = box ? BoxDrop : 0;
        var low = Kit.Slot().At(0, -40 - drop);
        var high = Kit.Slot().At(0, 20 - drop);
        var cameraPos = Kit.Slot().Named("CameraPos");
        var camera = Kit.Slot().Named("Camera");
        var root = Kit.Screen(
                Kit.Fill(Theme.Ink, Kit.ScreenSize),
                cameraPos,
                camera,
                // The stone's clip poses it round its own middle, so its place is its holder's.
                Kit.Group(stone.Named("SoulStone").Hidden()).At(0, -drop),
                low,
                high
            )
            .Named("GatchaEffect");
        root.Add(
            new GatchaEffectObj
            {
                SoulStoneObj = stone,
                CameraPos = cameraPos,
                CameraObj = camera,
                EffectMakePos = [low, high, high, low],
                EffectLinkNames = ["GatCha_01", "GatCha_02", "GatCha_03", "GatCha_08"],
                EffectFrame = [2, 38, 42, 44],
                EffectBack = [3],
                FXSoundIndex = box
                    ? [SoundIndex.Fx_GatCha_Box1, SoundIndex.Fx_GatCha_Box2]
                    : [SoundIndex.Fx_GatCha_Start, SoundIndex.Fx_GatCha_StoneShine],
                SoundFrame = [1, 38],
                m_SkipFrame = 40,
                m_MakeCardFrame = 48,
                m_EffectEndFrame = 60,
            }
        );
        return root;
    }
}
