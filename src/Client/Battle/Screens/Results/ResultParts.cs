namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>What the ends of stages and of battles between players share: the ribbon of the outcome and the band of buttons.</summary>
static class ResultParts
{
    public const float ButtonBand = 92;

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
