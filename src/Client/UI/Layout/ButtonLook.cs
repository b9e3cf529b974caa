namespace Vantorel.Client.UI.Layout;

/// <summary>Makes a kit button answer hover and press, and keeps its caption readable on whichever face it is given.</summary>
/// <param name="body">Everything that is seen; the touch area stays still.</param>
public sealed class ButtonLook(Node body, SlicedSprite? face, RPGTextMesh? caption, Sprite? icon) : Behaviour
{
    static readonly Color s_hovered = Color.White.WithAlpha(0.14f),
        s_pressed = Theme.Ink.WithAlpha(0.3f);

    SlicedSprite? _sheen;
    string _faceWhenAvailable = "";

    public SlicedSprite? Face => face;
    public RPGTextMesh? Caption => caption;
    public Sprite? Icon => icon;

    Button Button => Node.Require<Button>();

    /// <summary>Turns the button grey and deaf, or gives it back its face.</summary>
    public void SetAvailable(bool available)
    {
        Button.Enabled = available;
        if (icon != null)
            icon.SharedMaterial = available ? Material.Sprite : Material.Grey;
        if (face != null)
            face.SetSprite(available ? _faceWhenAvailable : Skin.Disabled);
    }

    /// <summary>Runs while the tree is built, because code may change the face of a button that has never been shown.</summary>
    internal ButtonLook Connect()
    {
        Button.StateChanged += ShowState;
        if (face != null)
        {
            face.SpriteChanged += MatchFace;
            MatchFace();
        }
        return this;
    }

    void MatchFace()
    {
        if (face!.SpriteName != Skin.Disabled)
            _faceWhenAvailable = face.SpriteName;
        if (caption != null)
            caption.SetColor(Skin.CaptionOn(face.SpriteName));
    }

    void ShowState()
    {
        var (pressed, hovered) = (Button.IsPressed, Button.IsHovered);
        if (face == null)
        {
            body.LocalScale = new(
                new Vector2(
                    pressed ? 0.94f
                    : hovered ? 1.06f
                    : 1
                ),
                1
            );
            return;
        }

        if (_sheen == null)
            face.Holding(_sheen = Kit.Plate(Skin.Rounded, default));
        (_sheen.Size, _sheen.Color) = (
            face.Size,
            pressed ? s_pressed
            : hovered ? s_hovered
            : Color.Clear
        );
        body.LocalPosition = new(0, pressed ? -2 : 0, 0);
    }
}

/// <summary>The parts of a kit button, so that a screen needs no field for each.</summary>
public static class ButtonParts
{
    extension(Button button)
    {
        public SlicedSprite Face => Present(button.Look.Face, button);
        public RPGTextMesh Caption => Present(button.Look.Caption, button);
        public Sprite Icon => Present(button.Look.Icon, button);

        public void SetAvailable(bool available) => button.Look.SetAvailable(available);

        ButtonLook Look => button.Node.Require<ButtonLook>();
    }

    extension(UIBtn btn)
    {
        public SlicedSprite Face => btn.uiBtn.Face;
        public RPGTextMesh Caption => btn.uiBtn.Caption;
        public Sprite Icon => btn.uiBtn.Icon;

        public void SetAvailable(bool available) => btn.uiBtn.SetAvailable(available);
    }

    extension(IReadOnlyList<Button> tabs)
    {
        /// <summary>Gives one tab the chosen face and the others the plain one.</summary>
        public void ShowSelected(int index, string on = Skin.TabOn, string off = Skin.TabOff)
        {
            for (int i = 0; i < tabs.Count; i++)
                tabs[i].Face.SetSprite(i == index ? on : off);
        }
    }

    extension(IReadOnlyList<UIBtn> tabs)
    {
        /// <summary>Gives one tab the chosen face and the others the plain one.</summary>
        public void ShowSelected(int index, string on = Skin.TabOn, string off = Skin.TabOff)
        {
            for (int i = 0; i < tabs.Count; i++)
                tabs[i].Face.SetSprite(i == index ? on : off);
        }
    }

    static T Present<T>(T? part, Button button)
        where T : Behaviour =>
        part != null ? part : throw new InvalidOperationException($"{button} has no {typeof(T).Name}.");
}
