namespace Vantorel.Client.Heroes.Info;

/// <summary>
/// What the screens that show one hero on its own share: the heading (element, attack type and name over the grade and
/// stars), the hoop the figure stands on with its element's glow, and the glow of the grade's mark.
/// </summary>
static class HeroShowcase
{
    /// <summary>The element's glow sits a little above the figure's feet, and the place to touch round its body.</summary>
    const float GlowRise = 30,
        BodyRise = 130;

    /// <summary>The figures stand this large.</summary>
    const float FigureScale = 125;

    /// <summary>The element, attack type and name, and under them the grade and the stars, from the top left.</summary>
    public static Piece[] Heading(
        float nameWidth,
        out Sprite element,
        out Sprite attack,
        out RPGTextMesh name,
        out Sprite grade,
        out UnitStarObj stars
    ) =>
        [
            Kit.Row(
                    gap: 8,
                    Align.Center,
                    element = Kit.Icon(size: 30),
                    attack = Kit.Icon(size: 30),
                    name = Kit.Title(width: nameWidth, align: Align.Start)
                )
                .Anchor(Edge.TopLeft),
            Kit.Row(gap: 10, Align.Center, grade = Kit.Icon(size: 36), (stars = UnitStarObj.Row(24, 60)).Node)
                .Anchor(Edge.TopLeft, 16, 60),
        ];

    /// <summary>
    /// The hoop with the figure's feet on it at (<paramref name="x"/>, <paramref name="y"/>), the place of its element's
    /// glow, the area that touches the figure, and the figure's place in front.
    /// </summary>
    public static Piece[] Pedestal(float x, float y, UIBtn touch, out Node glow, out Node figure) =>
        [
            Kit.Image<Sprite>(Skin.Hoop, (240, 60)).Tinted(Theme.Accent.WithAlpha(0.5f)).Node.At(x, y),
            glow = Kit.Slot().At(x, y + GlowRise),
            touch.Node.At(x, y + BodyRise),
            (figure = Kit.Slot().At(x, y).InFront(20)).Scaled(FigureScale),
        ];

    /// <summary>
    /// The element's glow, made once at <paramref name="at"/> in the interface's layer and coloured for the element: Fire,
    /// the first element, takes the first colour.
    /// </summary>
    public static void TintElement(ref Node? glow, Node at, Color[] colors, Element element)
    {
        if (glow == null)
        {
            glow = EffectManager.instance.addUIOneShotEffect("UnitParticleCont_Default", at, Vector3.Zero);
            if (glow != null)
                glow.SetLayerRecursively(GameLayers.GUI);
        }
        var tint = glow != null ? glow.Get<ParticleColorControl>() : null;
        if (tint != null && element > Element.None)
            tint.SetColor(colors[((int)element - 1) % colors.Length]);
    }

    /// <summary>The figure goes, and the picture it was made from is let go.</summary>
    public static void ReleaseFigure(ref Node? figure, ref string? asset)
    {
        if (figure != null)
            EngineObject.Destroy(figure);
        figure = null;
        if (asset != null)
            AssetManager.instance.ReleaseAsset(asset);
        asset = null;
    }

    /// <summary>The glow of the grade's mark, made once on it.</summary>
    public static void ShowGrade(ref UnitBaseEvolEff? effect, Node mark, int grade)
    {
        if (effect == null)
        {
            var made = EffectManager.instance.addUIOneShotEffect(TextData.UnitBaseEvolEffName, mark, Vector3.Zero);
            effect = made != null ? made.Get<UnitBaseEvolEff>() : null;
        }
        if (effect != null)
            effect.setBaseEvol(grade);
    }
}
