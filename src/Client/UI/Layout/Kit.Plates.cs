using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.Layout;

partial class Kit
{
    /// <summary>What a dialog's title and rule take of its height.</summary>
    public const float DialogHeader = 84;

    /// <summary>An image as large as fits a square.</summary>
    public static Sprite Icon(string sprite = "", float size = 32) => Image<Sprite>(sprite, (size, size));

    /// <summary>A place for a loaded picture, which is fitted into it.</summary>
    public static TextureSprite Picture(Extent size) => Image<TextureSprite>("", size);

    /// <summary>Any kind of sprite at a size.</summary>
    public static T Image<T>(string sprite, Extent size)
        where T : SpriteBase, new()
    {
        var image = Blank(sprite.Length > 0 ? sprite : "Image", size)
            .Add(new T { Size = new(size.Width, size.Height) });
        image.SetSprite(sprite);
        // What lies wholly under an opaque ground is not drawn, so the ground follows the image it shows: a plate's or a
        // frame's drawing says that it is one.
        image.IsOpaque = image.Image is { IsOpaque: true };
        image.SpriteChanged += () => image.IsOpaque = image.Image is { IsOpaque: true };
        return image;
    }

    /// <summary>A sliced sprite that presses pass through.</summary>
    public static SlicedSprite Plate(string sprite, Extent size, params Piece[] children) =>
        Image<SlicedSprite>(sprite, size).Holding(children);

    /// <summary>A rectangle of one colour; one as dark as a dim veils what lies under it.</summary>
    public static SlicedSprite Fill(Color color, Extent size, params Piece[] children)
    {
        var fill = Plate(Skin.Flat, size, children).Tinted(color);
        fill.IsVeil = color.A >= Theme.Dim.A;
        return fill;
    }

    /// <summary>A bordered panel that keeps presses from what lies behind.</summary>
    public static Node Panel(Extent size, params Piece[] children) => Solid(Plate(Skin.Panel, size, children).Node);

    /// <summary>A panel over scenery, which shows through a little: it veils what lies under it.</summary>
    public static Node Glass(Extent size, params Piece[] children)
    {
        var glass = Plate(Skin.Glass, size, children);
        glass.IsVeil = true;
        return Solid(glass.Node);
    }

    /// <summary>A darker area inside a panel.</summary>
    public static Node Well(Extent size, params Piece[] children) => Plate(Skin.Well, size, children).Node;

    /// <summary>The night-blue ground of a screen that hides the scene.</summary>
    public static Node Backdrop()
    {
        var ground = Plate(Skin.Backdrop, ScreenSize);
        ground.IsOpaque = true;
        return Solid(ground.Node);
    }

    /// <summary>Darkens the whole screen and takes its presses.</summary>
    public static Button Dim() => Solid(Fill(Theme.Dim, ScreenSize).Node).Named("Dim").Add<Button>();

    /// <summary>The bar across the top with its back button and title.</summary>
    public static Node TopBar(out Button back, out RPGTextMesh title, params Piece[] children) =>
        Solid(
                Fill(
                    Theme.Ink,
                    (ScreenSize.Width, Theme.TopBarHeight),
                    [
                        (back = IconButton("Back", Icons.Back, 36, face: null)).Anchor(Edge.Left),
                        (title = Title(width: 480, align: Align.Start)).Anchor(Edge.Left, 70),
                        .. children,
                    ]
                ).Node
            )
            .Anchor(Edge.Top, y: 0);

    /// <summary>A framed window with a title. Its content is centred in, or anchored to, the room below the title.</summary>
    /// <summary>The name of a dialog's heading, which a dialog with a heading always fills.</summary>
    public const string DialogTitle = "DialogTitle";

    public static Node Dialog(Extent size, out RPGTextMesh title, params Piece[] content) =>
        Solid(
            Plate(
                Skin.Dialog,
                size,
                (title = Title(width: size.Width - 140).Colored(Theme.Accent).Named(DialogTitle)).Anchor(
                    Edge.Top,
                    y: 28
                ),
                Divider(size.Width - 100).Anchor(Edge.Top, y: DialogHeader - 16),
                Box((size.Width - Theme.Margin, size.Height - DialogHeader - Theme.Gap), content)
                    .Anchor(Edge.Top, y: DialogHeader)
            ).Node
        );

    /// <summary>
    /// A dialog that asks what its own text says and so has no heading: no rule stands at its top over an empty title.
    /// </summary>
    public static Node Prompt(Extent size, params Piece[] content) =>
        Solid(Plate(Skin.Dialog, size, Box((size.Width - Theme.Margin, size.Height - 2 * Theme.Gap), content)).Node);

    public static Node Dialog(Extent size, out RPGTextMesh title, out Button close, params Piece[] content) =>
        Dialog(size, out title, content).Holding((close = CloseButton()).Anchor(Edge.TopRight, 14, 14));

    /// <summary>A gold rule with a lozenge in its middle.</summary>
    public static Node Divider(float width)
    {
        return Row(gap: 4, Half(), Icon(Skin.Lozenge, 16), Half());

        Piece Half() => Fill(Theme.Accent.WithAlpha(0.5f), (width / 2 - 12, 2));
    }

    /// <summary>The red dot that says something waits, hidden at first. Hold it in a button and it sits on the top right corner.</summary>
    public static Node NewMark() => Icon(Skin.NewMark, 20).Node.Anchor(Edge.TopRight, -5, -5).Hidden();

    /// <summary>A bar from 0 to 1; its fill is <see cref="ProgressBar.Fill"/>.</summary>
    public static ProgressBar Bar(Extent size, string fill = Skin.BarBlue)
    {
        var sprite = Plate(fill, (size.Width - 2, size.Height - 2)).At(1 - size.Width / 2, 0);
        sprite.Pivot = new(0, 0.5f);
        return Plate(Skin.Groove, size, sprite).Node.Add(new ProgressBar(sprite));
    }

    /// <summary>A currency and an amount on a dark pill.</summary>
    public static Node Cost(out Sprite icon, out RPGTextMesh amount, string sprite = Icons.Gold, float width = 150) =>
        Plate(
            Skin.Pill,
            (width, 34),
            (icon = Icon(sprite, 30)).Anchor(Edge.Left, 3),
            (amount = Label(width: width - 54, align: Align.End)).Anchor(Edge.Right)
        ).Node;

    /// <summary>A name, a value and a green bonus. Rows of even index are shaded.</summary>
    public static StatRow Stat(float width, int index = 0, string name = "", bool hasBonus = true)
    {
        float bonusWidth = hasBonus ? width * 0.2f : 0;
        var row = new StatRow(
            Caption(name, width * 0.7f - bonusWidth - 2 * Theme.Margin, Align.Start).Sized(18).Anchor(Edge.Left),
            Label(width: width * 0.3f, align: Align.End).Anchor(Edge.Right, Theme.Margin + bonusWidth),
            Label(width: bonusWidth, align: Align.End).Sized(16).Colored(Theme.Good).Anchor(Edge.Right)
        );
        return Plate(index % 2 == 0 ? Skin.Well : "", (width, 40), row.Name, row.Value, row.Bonus).Node.Add(row);
    }
}
