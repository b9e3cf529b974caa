using static Vantorel.Art.Effects.Shape;

namespace Vantorel.Art.Effects;

/// <summary>The effects of screens, in interface units and centred on their parent.</summary>
static class InterfaceEffects
{
    static readonly PointType[] s_precious = [PointType.Dia, PointType.Gold, PointType.ArenaCoin, PointType.GuildCoin];

    public static IEnumerable<Template> All() =>
        [
            Once(
                TextData.SkillOnEffect,
                Hue.Gold,
                fx =>
                {
                    fx.Flash(Outline, 74, 0.5);
                    fx.Spray(Spark, 8, 20, 24).Radiating(30);
                }
            ),
            Once("Item_gain", Hue.Gold, fx => Pop(fx, 70)),
            Once("GetItemEffect", Hue.Gold, fx => Pop(fx, 150)),
            // Over by the time the reward's window opens half a second later: a burst still spreading behind the
            // window's dim read as shining through it.
            Once(TextData.BoxParticle, Hue.Gold, fx => Fanfare(fx, 260, seconds: 0.4)),
            Once("Guild_Defeat", Hue.Fire, fx => Shatter(fx, 130)),
            Once(
                "WorldMap_change",
                Hue.Energy,
                fx =>
                {
                    fx.Ripple(Swirl, 1300, 0.7).Spinning(500).Faint(0.45);
                    fx.Spray(Spark, 40, 40, 450, 0.8).Radiating(80).Circling(-200);
                }
            ),
            Once("Evolution_00_Short", Hue.Gold, fx => Fanfare(fx, 600)),
            Once("Evolution_00", Hue.Gold, fx => Fanfare(fx, 420)),
            Once("Evolution_01", Hue.Gold, fx => Charge(fx, 120, seconds: 0.4)),
            Once("UnitTrans_Fx_00", Hue.Love, fx => Charge(fx, 200, seconds: 1.5)),
            Once("UnitTrans_Fx_00_1", Hue.Love, fx => Pop(fx, 120, at: 1.2)),
            Once("UnitTrans_Fx_01", Hue.Love, fx => Fanfare(fx, 360)),
            Once("Summons", Hue.Energy, fx => Charge(fx, 420, seconds: 1.3)),
            Once("Skill_Lv_Up1", Hue.Energy, fx => Charge(fx, 150, seconds: 0.5)),
            Once("Skill_Lv_Up2", Hue.Energy, fx => Fanfare(fx, 200)),
            Once(TextData.Trans_Start, Hue.Dark, fx => Charge(fx, 180, seconds: 0.8)),
            Once(TextData.Trans_Start_Center, Hue.Dark, fx => Charge(fx, 420, seconds: 1.3)),
            Once(TextData.Trans_Result, Hue.Love, fx => Fanfare(fx, 520)),
            Once(TextData.Trans_Mix, Hue.Dark, fx => Pop(fx, 170)),
            Once(TextData.Equip_Trans, Hue.Love, fx => Charge(fx, 260, seconds: 1)),
            Once(TextData.Build_up, Hue.Gold, fx => Fanfare(fx, 280)),
            Once(TextData.Build_up_1, Hue.Gold, fx => Pop(fx, 160)),
            Once(TextData.Build_down, Hue.Steel, fx => Shatter(fx, 200)),
            Once(TextData.Synthesis_00, Hue.Energy, fx => Charge(fx, 150, seconds: 0.6)),
            Once(TextData.Synthesis_01, Hue.Energy, fx => Charge(fx, 280, seconds: 1)),
            Once(TextData.Synthesis_02, Hue.Gold, fx => Fanfare(fx, 320)),
            Once(TextData.Synthesis_03, Hue.Love, fx => Fanfare(fx, 320)),
            Once(TextData.Rune_00, Hue.Dark, fx => Charge(fx, 150, seconds: 0.6)),
            Once(TextData.Rune_01, Hue.Dark, fx => Fanfare(fx, 240)),
            Once(TextData.Making_1, Hue.Gold, fx => Fanfare(fx, 320)),
            Once(TextData.Making, Hue.Steel, fx => Charge(fx, 220, seconds: 0.5)),
            Once("GatchaCardEffect", Hue.Gold, fx => Pop(fx, 120)),
            EffectLibrary.Once(TextData.UIGatchaEffect("GatCha_10"), Hue.Gold, (fx => Fanfare(fx, 760)) + s_onScreen),
            // The summon: the stone gathers light, bursts, and the cards come out of the flash.
            EffectLibrary.Once(
                TextData.UIGatchaEffect("GatCha_01"),
                Hue.Energy,
                (fx => Charge(fx, 360, seconds: 1.2)) + s_onScreen
            ),
            EffectLibrary.Once(TextData.UIGatchaEffect("GatCha_02"), Hue.Gold, (fx => Fanfare(fx, 520)) + s_onScreen),
            EffectLibrary.Once(TextData.UIGatchaEffect("GatCha_03"), Hue.White, (fx => Pop(fx, 640)) + s_onScreen),
            EffectLibrary.Lasting(
                TextData.UIGatchaEffect("GatCha_08"),
                Hue.Gold,
                (fx => fx.Steady(Rays, 220).Spinning(20).Faint(0.5)) + s_onScreen
            ),
            EffectLibrary.Once(TextData.UIGatchaEffect("GatCha_09"), Hue.Gold, (fx => Glitter(fx, 24)) + s_onScreen),
            Once("GatchaCardEffect", Hue.Gold, fx => Fanfare(fx, 180)),
            Once("HeroCardOpenEffect", Hue.Energy, fx => Charge(fx, 240, seconds: 0.6)),
            Lasting(
                "Set_Line",
                Hue.Gold,
                fx =>
                {
                    fx.Throb(Outline, 96, 0.8).InheritScale = false;
                    Glitter(fx, 20);
                }
            ),
            Lasting(
                "ItemBox_On",
                Hue.Gold,
                fx =>
                {
                    fx.Steady(Rays, 130).Spinning(30).Faint(0.55);
                    Glitter(fx, 34);
                }
            ),
            // A war post's ward: a sigil turning slowly on the ground with motes rising from it, in the colour
            // of the post's element, which the map gives it as it draws the post.
            Lasting(
                TextData.GuildDecal,
                Hue.White,
                fx =>
                {
                    fx.Steady(Sigil, 150).Spinning(18).Faint(0.4);
                    fx.Throb(Ring, 130, 2.2).Faint(0.35);
                    fx.Stream(Spark, 3, 14, 1.6).Rising(60, 55);
                    fx.Node.Add<ParticleColorControl>();
                }
            ),
            // A fallen building: smoke rolling up from the rubble, with embers and a crack across it.
            Lasting(
                TextData.GuildCollapse,
                Hue.Fire,
                fx =>
                {
                    fx.In(Hue.Dust).Stream(Puff, 5, 56, 2.4).Rising(45, 40, 20).Tumbling().Faint(0.75);
                    fx.Steady(Crack, 110).Faint(0.8);
                    fx.Stream(Flame, 4, 22, 0.9).Rising(70, 45).Faint(0.9);
                    fx.Stream(Spark, 6, 9, 1.1).Rising(110, 50, 30);
                }
            ),
            Lasting(TextData.RumbleUnitEff, Hue.Fire, fx => fx.Throb(Outline, 104, 1.2).InheritScale = false),
            Lasting(
                "UnitParticleCont_Default",
                Hue.White,
                fx =>
                {
                    fx.Stream(Glow, 7, 34, 2.2).Rising(90, 150);
                    fx.Stream(Spark, 5, 20, 2.2).Rising(110, 150).Tumbling();
                    fx.Node.Add<ParticleColorControl>();
                }
            ),
            Lasting(
                TextData.UnitBaseEvolEffName,
                Hue.Gold,
                fx =>
                    fx.Node.Add(
                        new UnitBaseEvolEff([
                            .. ((Hue[])[Hue.Ice, Hue.Dark, Hue.Gold, Hue.Blood]).Select(hue =>
                                Glitter(fx.In(hue).At(0), 18)
                            ),
                        ])
                    )
            ),
            // An open row of the content menu glows softly round its icon; its sparks twinkle at the icon's two sides,
            // clear of the row's title above and its figure below.
            .. OperationUI.uiDgnType.Select(mode =>
                Lasting(
                    $"DungeonEff_{(int)mode}",
                    Hue.Gold,
                    fx =>
                    {
                        fx.Throb(Glow, OperationListItem.Width * 0.55, 2.4).Faint(0.3);
                        foreach (var side in (int[])[-1, 1])
                            Glitter(fx.At((side * OperationListItem.SparkSide, 0, 0)), OperationListItem.SparkRound);
                    }
                )
            ),
            // A precious currency's icon in the top bar twinkles within its own round, clear of the figure beside it.
            .. s_precious.Select(money =>
                Lasting(
                    TextData.get_spriteGoodsName(ItemDBType.Money, (int)money),
                    Hue.Gold,
                    fx => fx.Stream(Spark, 4, 8, 0.8).Radiating(6)
                )
            ),
        ];

    static readonly Action<Fx> s_onScreen = fx => fx.Node.SetLayerRecursively(GameLayers.GUI);

    static Node Glitter(Fx fx, double radius)
    {
        fx.Stream(Spark, 4, 10 + radius / 3, 0.8).Radiating(radius * 0.8);
        return fx.Node;
    }

    static void Pop(Fx fx, double size, double at = 0, double pace = 1)
    {
        fx.Flash(Glow, size, 0.3 * Math.Min(pace, 1)).Faint(0.7).After(at);
        fx.Ripple(Ring, Math.Min(size, 240), 0.4 * Math.Min(pace, 1)).After(at);
        fx.Spray(Spark, 10, 12 + size * 0.08, size * 0.4, 0.55 * Math.Min(pace, 1)).Radiating(size * 0.15).After(at);
    }

    /// <param name="seconds">How long its longest layer lasts at most; a second and a fifth unless it says.</param>
    static void Fanfare(Fx fx, double size, double seconds = FanfareSeconds)
    {
        var pace = seconds / FanfareSeconds;
        fx.Ripple(Rays, size * 1.2, 0.9 * pace).Spinning(40 / pace);
        fx.Ripple(Wave, size, 0.5 * pace);
        Pop(fx, size * 0.8, pace: pace);
        fx.Spray(Star, 16, 14 + size * 0.04, size * 0.5, pace)
            .Radiating(size * 0.08)
            .Tumbling()
            .Heavy(size / 40 / (pace * pace));
    }

    /// <summary>The longest that a fanfare's layers last: its stars, a second at most a fifth longer.</summary>
    const double FanfareSeconds = 1.2;

    static void Charge(Fx fx, double size, double seconds)
    {
        fx.Flash(Sigil, size, seconds + 0.2).Spinning(150).Faint(0.8);
        fx.Stream(Streak, 40, size * 0.2, 0.35)
            .Gathering(size * 0.65, EmitterShape.Halo)
            .Pointed()
            .Stretched(0.4, 1)
            .For(seconds - 0.2);
        Pop(fx, size, at: seconds);
    }

    static void Shatter(Fx fx, double size)
    {
        fx.In(Hue.Dust).Spray(Puff, 7, size * 0.35, size * 0.3, 0.7).Radiating().Faint(0.7);
        fx.Flash(Burst, size, 0.2);
        fx.Spray(Shard, 10, size * 0.18, size * 0.55, 0.7).Radiating().Tumbling().Heavy(size / 4);
    }

    static Template Once(string name, Hue hue, Action<Fx> draw) =>
        EffectLibrary.Once(TextData.UIEffectPath(name), hue, draw + s_onScreen);

    /// <summary>A screen's lasting glow is already glowing when the screen first shows, rather than filling in over a second.</summary>
    static Template Lasting(string name, Hue hue, Action<Fx> draw) =>
        EffectLibrary.Lasting(TextData.UIEffectPath(name), hue, draw + s_onScreen + s_asItGoesOn);

    static readonly Action<Fx> s_asItGoesOn = fx =>
    {
        foreach (var layer in fx.Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
            layer.Prewarm = true;
    };
}
