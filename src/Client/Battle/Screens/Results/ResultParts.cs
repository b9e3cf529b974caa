namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>What the ends of stages and of battles between players share: the ribbon of the outcome and the band of buttons.</summary>
static class ResultParts
{
    public const float ButtonBand = 92;

    /// <summary>The gap between one gain popping in and the next.</summary>
    const float ItemGap = 0.02f;

    /// <summary>How long a gain takes to bounce up to its size.</summary>
    const float ItemPunch = 0.35f;

    /// <summary>
    /// The gains pop in one at a time, <see cref="ItemGap"/> apart: shows the next once its time has come. True once every
    /// one has shown, when the caller goes on to its next step.
    /// </summary>
    public static bool PopInNext(IReadOnlyList<ItemIconObj> icons, ref int shown, ref float sinceLast)
    {
        if (shown >= icons.Count)
            return true;
        if (sinceLast < ItemGap)
            return false;
        var icon = icons[shown];
        icon.Node.SetActive(true);
        icon.Node.LocalScale = Vector3.Zero;
        Tween.Scale(icon.Node, Vector3.One, ItemPunch).Ease(Easing.OutBounce);
        EffectManager.instance.addUIOneShotEffect("GetItemEffect", icon.Node, DefineClass.gUIZFrontPos);
        sinceLast = 0;
        shown++;
        return false;
    }

    public static SlicedSprite Ribbon(string text) =>
        Kit.Plate(Skin.Ribbon, (460, 84), Kit.Title(text, 320).Sized(44).Outlined().At(0, 5));

    public static UIBtn LobbyButton(string text) => Kit.Button(text, 148, icon: Icons.Home);

    public static UIBtn StatisticsButton() => Kit.Button(Texts.Gloval.Statistics, icon: Icons.Chart);

    /// <summary>Along the bottom: the ways back and the battle's statistics at the left, the way on at the right.</summary>
    public static Node Buttons(Piece[] left, Piece right) =>
        Kit.Fill(
                Theme.Dim,
                (Kit.ScreenSize.Width, ButtonBand),
                Kit.Row(gap: 10, left).Anchor(Edge.Left),
                right.Node.Anchor(Edge.Right)
            )
            .Node.Anchor(Edge.Bottom, y: 0);
}
