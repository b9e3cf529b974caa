namespace Vantorel.Client.Pvp.Rankings;

/// <summary>
/// What the rows of the arena and hero rankings share: the highlight of the player's own row, the ranker's name over
/// their guild, and the figures at the right, each a value under its title.
/// </summary>
static class RankingRow
{
    public const float Height = 92;

    public static Node Highlight(float width) => Kit.Plate(Skin.Selection, (width, Height)).Node.Hidden();

    /// <param name="left">Where the name and the guild begin.</param>
    public static Piece[] Ranker(float left, float width, out RPGTextMesh name, out RPGTextMesh guild) =>
        [
            (name = Kit.Label(width: width, align: Align.Start)).Anchor(Edge.TopLeft, left, 18),
            (guild = Kit.Caption(width: width, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.BottomLeft,
                left,
                18
            ),
        ];

    /// <param name="right">How far from the right edge the value and its title end.</param>
    public static Piece[] Figure(
        float right,
        float width,
        out RPGTextMesh title,
        out RPGTextMesh value,
        bool accented
    ) =>
        [
            (title = Kit.Caption(width: width).Colored(Theme.Secondary)).Anchor(Edge.TopRight, right, 16),
            (value = accented ? Kit.Label(width: width).Colored(Theme.Accent) : Kit.Label(width: width)).Anchor(
                Edge.BottomRight,
                right,
                16
            ),
        ];
}
