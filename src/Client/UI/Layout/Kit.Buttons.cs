using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.Layout;

// Every button is a UIBtn, which a field of type Button takes just as well.
partial class Kit
{
    public static UIBtn Button(
        string caption = "",
        float width = 168,
        float height = Theme.ButtonHeight,
        string face = Skin.Normal,
        string? icon = null
    )
    {
        float iconSize = icon == null ? 0 : MathF.Round(height * 0.62f);
        float lead = icon == null ? 0 : iconSize + 4;
        var label = Label(caption, width - 24 - lead).Sized(height < 52 ? 18 : 20).At(lead / 2, 0);
        if (height >= 80)
            label.Sized(32).FontType = Font.Serif;
        var sign = icon == null ? null : Icon(icon, iconSize).At(14 + (iconSize - width) / 2, 1);
        return Pressable((width, height), Plate(face, (width, height)), label, sign);
    }

    /// <summary>The gold button: one on a screen.</summary>
    public static UIBtn PrimaryButton(
        string caption = "",
        float width = 192,
        float height = Theme.ButtonHeight,
        string? icon = null
    ) => Button(caption, width, height, Skin.Primary, icon);

    /// <summary>
    /// A sign on a square face, or standing alone when the face is null. It has no caption, so its name is what a
    /// script clicks and a reader of the screen hears: say what it does, not what it shows.
    /// </summary>
    public static UIBtn IconButton(string name, string icon, float size = 52, string? face = Skin.Quiet)
    {
        float reach = MathF.Max(size, Theme.Target);
        var plate = face == null ? null : Plate(face, (size, size));
        return Pressable((reach, reach), plate, null, Icon(icon, face == null ? size : MathF.Round(size * 0.64f)))
            .Named(name);
    }

    public static UIBtn CloseButton() => IconButton("Close", Icons.Close, 28, face: null);

    /// <summary>A sign over its caption; on a medallion and outlined when it stands over scenery.</summary>
    public static UIBtn MenuButton(string icon, string caption = "", bool overScenery = false)
    {
        var label = Label(caption, 88).Sized(15).At(0, -34);
        var sign = Icon(icon, overScenery ? 42 : 52).At(0, 10);
        return overScenery
            ? Pressable((76, 88), null, label.Outlined(), sign, Icon(Skin.Medallion, 62).At(0, 10))
            : Pressable((76, 88), null, label, sign);
    }

    /// <summary>A sign over its caption, on a face.</summary>
    public static UIBtn TileButton(string icon, string caption, Extent size, string face = Skin.Normal) =>
        Pressable(
            size,
            Plate(face, size),
            Label(caption, size.Width - 8).Sized(15).At(0, 20 - size.Height / 2),
            Icon(icon, size.Height - 40).At(0, 13)
        );

    /// <summary>A tile whose caption, a name that it is given later, may take two lines under a smaller icon.</summary>
    public static UIBtn NameTileButton(string icon, Extent size, string face = Skin.Normal)
    {
        var caption = Body(wrap: size.Width - 6, lines: 2).Sized(14);
        caption.FontStyle = FontStyle.Bold;
        return Pressable(
            size,
            Plate(face, size),
            caption.At(0, 25 - size.Height / 2),
            Icon(icon, size.Height - 52).At(0, 20)
        );
    }

    /// <summary>A card or list row that is pressed as a whole.</summary>
    public static UIBtn Card(Extent size, string face, params Piece[] children) =>
        Pressable(size, Plate(face, size, children), null, null);

    /// <summary>
    /// An unseen area that takes presses for what it holds, round a picture that turns grey, with a lock on its corner,
    /// while the area is shut (<c>SetLocked</c>); it grows a little under the pointer.
    /// </summary>
    public static UIBtn PictureArea(Extent size, Sprite picture, params Piece[] children)
    {
        var body = Box(size, [picture, .. children]).Named("Body");
        var node = Solid(Box(size, body)).Named("Touch");
        var btn = node.Add(new UIBtn(node.Add<Button>()));
        node.Add(new ButtonLook(body, null, null, picture, lockOnIcon: true)).Connect();
        return btn;
    }

    /// <summary>An unseen area that takes presses for what it holds.</summary>
    public static UIBtn TouchArea(Extent size, params Piece[] children)
    {
        var node = Solid(Box(size, children)).Named("Touch");
        return node.Add(new UIBtn(node.Add<Button>()));
    }

    /// <summary>
    /// An unseen area round a row that draws its own lock: while the lock shows, the pointer over it tells why
    /// (<c>SetOwnLock</c>).
    /// </summary>
    public static UIBtn LockableArea(Extent size, params Piece[] children)
    {
        var btn = TouchArea(size, children);
        btn.Node.Add(new ButtonLook(btn.Node, null, null, null, still: true)).Connect();
        return btn;
    }

    /// <summary>A tab; its sign, when it has one, leads the caption as on a button.</summary>
    public static UIBtn Tab(string caption = "", float width = 132, float height = Theme.Target, string? icon = null) =>
        Button(caption, width, height, Skin.TabOff, icon);

    /// <summary>A row of tabs whose owner handles the clicks and calls <c>tabs.ShowSelected</c>.</summary>
    public static Node Tabs(out Button[] tabs, float width, params string[] captions)
    {
        var row = Row(gap: 6, Each(out tabs, captions.Length, i => Tab(captions[i], width).uiBtn));
        tabs.ShowSelected(0);
        return row;
    }

    /// <summary>A row of tabs that keeps its own selection.</summary>
    public static ToggleGroup ToggleTabs(float width, params string[] captions)
    {
        var row = Row(
            gap: 6,
            Each(
                out var toggles,
                captions.Length,
                i =>
                {
                    var tab = Tab(captions[i], width);
                    var toggle = tab.Node.Add<Toggle>();
                    toggle.Shown += on => tab.Face.SetSprite(on ? Skin.TabOn : Skin.TabOff);
                    return toggle;
                }
            )
        );
        return row.Add(new ToggleGroup(toggles));
    }

    /// <summary>A check box with its caption, which is <c>toggle.Button.Caption</c>.</summary>
    public static Toggle Toggle(string caption = "", float width = 240)
    {
        const float Side = 32;
        var mark = Icon(Icons.Check, 28).Hidden();
        var label = Label(caption, width - Side - 12, Align.Start).At(Side + 12 - width / 2, 0);
        var frame = Plate(Skin.Field, (Side, Side), mark).At((Side - width) / 2, 0);
        var node = Solid(Box((width, Theme.Target), frame, label)).Named("Toggle");
        node.Add<Button>();
        node.Add(new ButtonLook(frame.Node, null, label, mark)).Connect();
        return node.Add(new Toggle { OnLook = mark.Node });
    }

    static UIBtn Pressable(Extent size, SlicedSprite? face, RPGTextMesh? caption, Sprite? icon, Sprite? ground = null)
    {
        Behaviour?[] layers = [face, ground, icon, caption];
        var body = Box(size, [.. layers.OfType<Behaviour>()]).Named("Body");
        var node = Solid(Box(size, body)).Named("Button");
        var btn = node.Add(new UIBtn(node.Add<Button>(), caption));
        node.Add(new ButtonLook(body, face, caption, icon)).Connect();
        return btn;
    }
}
