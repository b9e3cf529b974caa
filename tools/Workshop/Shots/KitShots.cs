/*
 * Lays out a sample sheet of the interface kit's pieces and a dialog over it, and pictures both
 * without playing through the game. Pieces hands Sheet to Show, which makes sure there is a camera
 * and builds the tree; Sheet gathers the columns from Controls, Lists and Stats. The builders are
 * nested expressions that give a piece its text or state through Also, once the call that makes it
 * has returned.
 */
namespace Vantorel.Workshop.Shots;

static class KitShots
{
    /// <summary>
    /// Mixes nested tags, Hangul, a tag that is never closed and enough words to wrap. The doubled
    /// backslash puts a backslash and an n into the string, not a line break character.
    /// </summary>
    const string Sample =
        "Plain, <b>bold</b>, <i>italic</i>, <color=#8BE56F>coloured</color> and <gradient=#FFE08A,#F0574F><b>gradient</b></gradient> "
        + "text wraps at blanks. 한국어도 또렷하게 보입니다.\\nA <stray tag stays, and the rest scrolls. ";

    [Shots]
    static void Pieces(Studio studio)
    {
        var screen = Show(Sheet);
        studio.Shot("kit-pieces");
        // Pressed only after the first shot, so that kit-pieces shows the drop-down untouched. The
        // sheet must keep at least one DropDown with a Button beneath it, or this line throws.
        screen.GetInChildren<DropDown>()!.Node.GetInChildren<Button>()!.SimulateClick();
        screen.With(Template.Build(Dialog));
        studio.Shot("kit-dialog");
    }

    /// <summary>Builds a tree in front of a flat camera of its own.</summary>
    public static Node Show(Func<Node> build)
    {
        // Adds a camera only when there is none, so a second call does not add another. It stands
        // at -500 in depth, in front of a tree built around zero.
        if (Camera.All.Count == 0)
            new Node("Camera") { Position = new(0, 0, -500) }.Add(new Camera { Orthographic = true });
        return Template.Build(build);
    }

    public static Node Sheet() =>
        Kit.Screen(
            Kit.Backdrop(),
            Kit.TopBar(
                    out _,
                    out var title,
                    Kit.Row(Cost(Icons.Stamina, "84/120"), Cost(Icons.Gold, "128,450"), Cost(Icons.Diamond, "2,360"))
                        .Anchor(Edge.Right)
                )
                .Also(() => title.Text = "The kit"),
            Kit.Page(Kit.Row(gap: 16, Align.Start, Controls(), Lists(), Stats()))
        );

    static Node Controls() =>
        Kit.Column(
            gap: 14,
            Kit.PrimaryButton("Story", 340, 88, Icons.Sword),
            Kit.Row(Kit.Button("Evolve", 166), Kit.Button("A caption that must shrink", 166)),
            Kit.Row(
                Kit.Button("Claim", 108, 48, Skin.Claim),
                Kit.Button("Leave", 108, 48, Skin.Danger),
                Kit.Button("Locked", 108, 48, Skin.Disabled)
            ),
            Kit.Row(
                Kit.IconButton("Mail", Icons.Mail)
                    .Holding(Kit.NewMark().Keep(out var mark))
                    .Also(() => mark.SetActive(true)),
                Kit.IconButton("Pause", Icons.Pause),
                Kit.MenuButton(Icons.Bag, "Bag"),
                Kit.MenuButton(Icons.Gift, "Events", overScenery: true)
            ),
            Kit.Input("Your name", 340),
            Kit.Row(
                Kit.DropDown(170, "By level", "By power", "By grade"),
                Kit.Toggle("Repeat", 160).Also(toggle => toggle.IsOn = true)
            ),
            Kit.Slider(340).Also(slider => slider.Value = 0.4f),
            Kit.Row(
                gap: 16,
                Kit.Image<RadialSprite>("Frame_item_4", (64, 64)).Also(sprite => sprite.VisibleAmount = 0.7f),
                Kit.Image<TiledSprite>(Icons.Star, (112, 32)).Also(sprite => sprite.TileSize = new(32)),
                Kit.Title("1,284").Sized(40).Colored(Theme.Accent).Outlined()
            )
        );

    static Node Lists()
    {
        // Only as many buttons are made as the list asks for through count, not 5,000: at a pitch
        // of 64, a view 250 high spans about four lines. The buttons join rows in the order they
        // were made, which lets Bind find them by index.
        var list = Kit.List((360, 250), pitch: 64);
        List<UIBtn> rows = [];
        list.init(
            5000,
            count => list.Content.Holding(Kit.Each(out var made, count, Row)).Also(() => rows.AddRange(made)),
            Bind
        );
        var help = Kit.HelpText((360, 170), out var text);
        text.Text = Sample + Sample;
        // The column's heights come to 250 + 170 + 148 and two gaps of 12, 592 in all, which
        // leaves 32 of the panel's 624. Make one part taller and another must give way.
        return Kit.Panel(
            (392, 624),
            Kit.Column(gap: 12, list, help, Kit.Well((360, 148), Kit.Empty("No mail has come yet.", Icons.Mail)))
        );

        static UIBtn Row(int _) => Kit.Button("", 336, 56, Skin.Quiet, Icons.Quest);

        // Here row picks a button already made and item the entry it now stands for, so position
        // and caption must both be set again on each call. Item 41 reads "Row 42 of 5,000"; the
        // total is written out and must match the count given to init.
        void Bind(int row, int item)
        {
            rows[row].Node.LocalPosition = list.get_ListItemPos(item);
            rows[row].Caption.Text = $"Row {item + 1} of 5,000";
        }
    }

    /// <summary>
    /// The details hang from the panel's top and the two buttons from its bottom, as separate
    /// children: lines added above do not push the buttons down.
    /// </summary>
    static Node Stats() =>
        Kit.Column(
            gap: 0,
            Kit.ToggleTabs(140, "Stats", "Skills", "Equipment"),
            Kit.Panel(
                (480, 580),
                Kit.Column(
                        gap: 4,
                        [
                            Kit.Row(
                                gap: 16,
                                Kit.Heading("Lv.32"),
                                Kit.Caption("/ 40"),
                                Kit.Bar((300, 18)).Also(bar => bar.Value = 0.45f)
                            ),
                            Kit.Slot(height: 8),
                            .. Kit.Each(
                                out _,
                                6,
                                i => Kit.Stat(448, i).Also(row => row.Show("Magic attack", "1,873", "+412"))
                            ),
                            Kit.Slot(height: 8),
                            Kit.Grid(
                                6,
                                8,
                                Kit.Each(
                                    out _,
                                    6,
                                    i => Kit.Icon($"Frame_item_{i + 1}", 68).Holding(Kit.Icon(Icons.Sword, 52))
                                )
                            ),
                        ]
                    )
                    .Anchor(Edge.Top),
                Kit.Row(Kit.Button("Evolve", 220), Kit.PrimaryButton("Level up", 220)).Anchor(Edge.Bottom)
            )
        );

    /// <summary>
    /// The two picture names are offset differently: where i is 0, Frame_item_2 holds money_1.
    /// InFront then brings the whole dialog forward of the sheet.
    /// </summary>
    static Node Dialog() =>
        Kit.Screen(
                Kit.Dim(),
                Kit.Dialog(
                        (580, 370),
                        out var title,
                        out _,
                        Kit.Column(
                            gap: 20,
                            Kit.Body("These items are now in your bag.", lines: 1).Colored(Theme.Secondary),
                            Kit.Row(
                                gap: 12,
                                Kit.Each(
                                    out _,
                                    4,
                                    i => Kit.Icon($"Frame_item_{i + 2}", 88).Holding(Kit.Icon($"money_{i + 1}", 64))
                                )
                            ),
                            Kit.Slot(height: 4),
                            Kit.PrimaryButton("OK")
                        )
                    )
                    .Also(() => title.Text = "Rewards")
            )
            .InFront(10);

    static Node Cost(string currency, string amount) =>
        Kit.Cost(out _, out var text, currency).Also(() => text.Text = amount);

    /// <summary>
    /// For changes that reach a piece kept by an out variable and have no use for the one the chain
    /// returns; a lambda without parameters picks this overload.
    /// </summary>
    static T Also<T>(this T piece, Action change) => piece.Also(_ => change());

    /// <summary>
    /// Runs the change at once and returns the same piece with its own type, so that the result can
    /// still be passed as an argument or chained further.
    /// </summary>
    static T Also<T>(this T piece, Action<T> change)
    {
        change(piece);
        return piece;
    }
}
