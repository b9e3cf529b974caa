namespace Vantorel.Client.UI.Text;

/// <summary>
/// The text of every screen, in the tag language of <see cref="CustomRichText"/>. It is laid out when first measured or drawn after a
/// change, the same for every window size; only its glyphs are painted for the pixels they really cover.
/// </summary>
public sealed partial class RPGTextMesh : MeshRenderer, ILabel
{
    public enum TEXT_ANCHOR
    {
        UpperLeft,
        UpperRight,
        UpperCenter,
        MiddleLeft,
        MiddleRight,
        MiddleCenter,
        LowerLeft,
        LowerRight,
        LowerCenter,
    }

    public enum TEXT_ALIGNMENT
    {
        left,
        right,
        center,
    }

    public enum OUTLINE_QUALITY
    {
        low,
        medium,
        high,
    }

    public enum FILL_COLOR_STYLE
    {
        single,
        gradient,

        /// <summary>The glyphs are white and <see cref="FillMaterial"/> colours them.</summary>
        textureGradient,
    }

    public enum TEXT_OVERFLOW
    {
        /// <summary>The box takes the size of the text.</summary>
        ResizeFreely,

        /// <summary>Lines break at any character, and those below the box are cut.</summary>
        ClampContent,

        /// <summary>Lines break at blanks and the box takes the height.</summary>
        ResizeHeight,

        /// <summary>The letters shrink until the text fits the width.</summary>
        ResizeWidth,
    }

    float size = 16;
    Vector2 drawSize = new(100, 100);
    Color fontColorTop = Color.White;
    Color fontColorBottom = Color.White;
    bool layoutStale = true;
    bool meshStale = true;

    public RPGTextMesh()
    {
        Mesh = new();
        SharedMaterial = Material.Text;
    }

    public string Text
    {
        get;
        set => ChangeLayout(ref field, value ?? "");
    } = "";
    public bool RichText
    {
        get;
        set => ChangeLayout(ref field, value);
    } = true;

    /// <summary>
    /// Shows what a player wrote (a notice, a description, a chat line) as it stands: its tags are letters like any
    /// other, never markup, so that everyone reads what was typed.
    /// </summary>
    public void ShowTyped(string typed)
    {
        RichText = false;
        Text = typed;
    }

    public Font FontType
    {
        get;
        set => ChangeLayout(ref field, value);
    } = Font.Sans;
    public FontStyle FontStyle
    {
        get;
        set => ChangeLayout(ref field, value);
    }
    public TEXT_OVERFLOW Overflow
    {
        get;
        set => ChangeLayout(ref field, value);
    }
    public TEXT_ANCHOR Textanchor
    {
        get;
        set => ChangeLook(ref field, value);
    }
    public TEXT_ALIGNMENT Textalignment
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>In multiples of <see cref="Size"/>.</summary>
    public float LineSpacing
    {
        get;
        set => ChangeLayout(ref field, value);
    } = 1;

    /// <summary>Draws the text so many times its size lower than its anchor puts it, its box staying where it is.</summary>
    public float Lowered
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>
    /// Above 0, a line wider than this ends in an ellipsis after its last word that fits, or after its last letter
    /// that fits when one word fills the line.
    /// </summary>
    public float MaxWidth
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Added after every glyph.</summary>
    public float WordSpacing
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>The height of the letters, in the node's units.</summary>
    public float Size
    {
        get
        {
            LayOut();
            return size;
        }
        set => ChangeLayout(ref size, value);
    }

    /// <summary>The size that a shrunk text grows back to before it is fitted again; 0 for none.</summary>
    public float OriSize { get; set; }

    /// <summary>The box. The overflow mode says which of its sides are measured rather than given.</summary>
    public Vector2 DrawSize
    {
        get
        {
            LayOut();
            return drawSize;
        }
        set => ChangeLayout(ref drawSize, value);
    }

    /// <summary>The room that the lines really take.</summary>
    public Vector2 TextSize
    {
        get
        {
            LayOut();
            return new(widestLine, HeightOf(lineWidths.Count));
        }
    }

    /// <summary>Off, glyphs are painted a pixel to a unit whatever the size of the window.</summary>
    public bool UsePixelPerfect { get; set; } = true;

    public FILL_COLOR_STYLE FillColorStyle
    {
        get;
        set
        {
            field = value;
            SetColor(fontColorTop, fontColorBottom);
            ApplyMaterial();
        }
    }

    public Material? FillMaterial
    {
        get;
        set
        {
            field = value;
            ApplyMaterial();
        }
    }

    public Color FontColorTop
    {
        get => fontColorTop;
        set => SetColor(value, fontColorBottom);
    }

    public Color FontColorBottom
    {
        get => fontColorBottom;
        set => SetColor(fontColorTop, value);
    }

    public bool EnableShadow
    {
        get;
        set => ChangeLook(ref field, value);
    }
    public Color ShadowColor
    {
        get;
        set => ChangeLook(ref field, value);
    } = Color.Black;

    /// <summary>In tenths of <see cref="Size"/>.</summary>
    public Vector3 ShadowDistance
    {
        get;
        set => ChangeLook(ref field, value);
    } = new(0, -1, 0);

    public bool EnableOutline
    {
        get;
        set => ChangeLook(ref field, value);
    }
    public Color OutlineColor
    {
        get;
        set => ChangeLook(ref field, value);
    } = Color.Black;

    /// <summary>In tenths of <see cref="Size"/>.</summary>
    public float OutLineWidth
    {
        get;
        set => ChangeLook(ref field, value);
    } = 0.3f;
    public OUTLINE_QUALITY OutlineQuality
    {
        get;
        set => ChangeLook(ref field, value);
    }

    public override Bounds WorldBounds
    {
        get
        {
            BuildMesh();
            return base.WorldBounds;
        }
    }

    /// <summary>
    /// The box in world space where its letters' ink lies: every glyph it draws, descenders, accents, shadow and outline
    /// among them, and none of the blanks and breaks that only move the pen.
    /// </summary>
    public Bounds InkBounds
    {
        get
        {
            BuildMesh();
            var vertices = Mesh!.Vertices;
            var (min, max, any) = (Vector3.Zero, Vector3.Zero, false);
            var world = Node.WorldMatrix;
            for (var first = 0; first + 3 < vertices.Length; first += 4)
            {
                if (vertices[first].Position == vertices[first + 2].Position)
                    continue;
                for (var corner = first; corner < first + 4; corner++)
                {
                    var at = Vector3.Transform(vertices[corner].Position, world);
                    (min, max, any) = any ? (Vector3.Min(min, at), Vector3.Max(max, at), true) : (at, at, true);
                }
            }
            if (!any)
                return base.WorldBounds with { Size = Vector3.Zero };
            return new((min + max) / 2, max - min);
        }
    }

    public void SetColor(Color color) => SetColor(color, color);

    /// <summary>Colours what no tag colours.</summary>
    public void SetColor(Color top, Color bottom)
    {
        (top, bottom) = FillColorStyle switch
        {
            FILL_COLOR_STYLE.single => (top, top),
            FILL_COLOR_STYLE.textureGradient => (Color.White, Color.White),
            _ => (top, bottom),
        };
        ChangeLook(ref fontColorTop, top);
        ChangeLook(ref fontColorBottom, bottom);
    }

    public void SetShadowColor(Color color) => ShadowColor = color;

    public void SetOutlineColor(Color color) => OutlineColor = color;

    /// <summary>Brings the mesh up to date now instead of when it is next drawn.</summary>
    public void RefreshMesh() => BuildMesh();

    public int GetVertexCount()
    {
        BuildMesh();
        return Mesh!.VertexCount;
    }

    /// <summary>Where the lower left corner of the box lies from the node's origin.</summary>
    public Vector2 GetAnchorOffset() => -DrawSize * AnchorShare;

    /// <summary>The anchor's place in the box, from (0, 0) at the lower left.</summary>
    Vector2 AnchorShare => new(ShareOf((TEXT_ALIGNMENT)((int)Textanchor % 3)), 1 - (int)Textanchor / 3 * 0.5f);

    static float ShareOf(TEXT_ALIGNMENT side) =>
        side switch
        {
            TEXT_ALIGNMENT.left => 0,
            TEXT_ALIGNMENT.right => 1,
            _ => 0.5f,
        };

    void ApplyMaterial() =>
        SharedMaterial =
            (FillColorStyle == FILL_COLOR_STYLE.textureGradient ? FillMaterial : null) ?? FontType.Material;

    void ChangeLayout<T>(ref T setting, T value)
    {
        layoutStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    void ChangeLook<T>(ref T setting, T value)
    {
        meshStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
