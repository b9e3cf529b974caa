namespace Vantorel.Client.Battle.Parties;

/// <summary>
/// The panel beside the party editor on the way into a battle against another player: the title, the opponent's name, their
/// party's power, their heroes and the start. Screens differ in the grid of heroes and in what the start button carries.
/// </summary>
static class OpponentPanel
{
    const float Inner = 440;

    public static Node Make(
        out RPGTextMesh title,
        out RPGTextMesh nickName,
        out RPGTextMesh powerName,
        out RPGTextMesh power,
        out Node[] heroSlots,
        out UIBtn start,
        (int Heroes, int Columns, float Gap) grid,
        Node? onStart = null
    )
    {
        start = Kit.PrimaryButton(Texts.Gloval.Start, Inner, 80).Named("Start");
        if (onStart != null)
            start.Node.Holding(onStart);
        return Kit.Panel(
                (480, 560),
                Kit.Column(
                    gap: 12,
                    title = Kit.Title(width: Inner).Colored(Theme.Accent),
                    nickName = Kit.Heading(width: Inner),
                    Kit.Well(
                        (Inner, 48),
                        powerName = Kit.Caption(width: 200, align: Align.Start).Anchor(Edge.Left),
                        power = Kit.Heading(width: 160, align: Align.End).Anchor(Edge.Right)
                    ),
                    Kit.Well(
                        (Inner, 220),
                        Kit.Grid(grid.Columns, grid.Gap, Kit.Each(out heroSlots, grid.Heroes, _ => Kit.Box((96, 96))))
                    ),
                    start
                )
            )
            .Anchor(Edge.Right);
    }
}
