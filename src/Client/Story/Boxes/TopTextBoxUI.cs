/*
 * Puts a text on screen, either on a plate that is resized to it or in the larger lesson on
 * elements. Each of the two templates fills the text field, and both setUI overloads end in Show.
 * Derived boxes can bring a layout of their own, provided it sets text before setUI is called.
 */
namespace Vantorel.Client.Story.Boxes;

/// <summary>A line of advice on a plate that fits it. The lesson on the elements is one too, without the plate.</summary>
public class TopTextBoxUI : Behaviour
{
    public const string Path = "UI/Story/TopTextBoxUI";
    public const string ElementsPath = "UI/Story/ATTRIBUTE_POPUP";
    const float Padding = 20;

    protected RPGTextMesh text;
    /// <summary>
    /// Null in layouts without a plate, where Show changes the words only.
    /// </summary>
    SlicedSprite? m_backSprite;

    public virtual void setUI(StorySubData step) => Show(step.Text);

    public void setUI(string words)
    {
        // Unchanged words are not set or measured again.
        if (words != text.Text)
            Show(words);
    }

    static Node Sign(Element element, float x, float y) =>
        Kit.Group(
                Kit.Icon(TextData.getSpriteName(TextData.Ele_Type, (int)element), 72),
                Kit.Label(TextData.ElementType[element]).Colored(Theme.OfElement(element)).At(0, -52)
            )
            .At(x, y);

    static Sprite Arrow(float x, float y, float degrees)
    {
        var arrow = Kit.Icon(Icons.ArrowRight, 36).Tinted(Theme.Accent).At(x, y);
        // Degrees turn counterclockwise from pointing right: -52 leads from Fire down to Wind.
        arrow.Node.LocalEuler = new(0, 0, degrees);
        return arrow;
    }

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            UIDepth.StoryBox,
            Kit.Group(m_backSprite = Kit.Plate(Skin.Panel, (200, 48)), text = Kit.Heading()).At(0, 224)
        );

    /// <summary>
    /// The arrows run from Fire to Wind to Ice and back to Fire, while Light and Dark point at each
    /// other.
    /// </summary>
    [Template(ElementsPath)]
    Node Elements() =>
        StoryLayout.Lesson(
            out text,
            Sign(Element.Fire, -140, 92),
            Arrow(-80, 14, -52),
            Sign(Element.Wind, -24, -56),
            Arrow(-140, -56, 180),
            Sign(Element.Ice, -256, -56),
            Arrow(-200, 14, 52),
            Sign(Element.Light, 120, 20),
            Arrow(192, 36, 0),
            Arrow(192, 4, 180),
            Sign(Element.Dark, 264, 20)
        );

    void Show(string words)
    {
        text.Text = words;
        // Measured after the text is set; words of 200 by 30 get a plate of 240 by 50.
        if (m_backSprite != null)
            m_backSprite.Size = text.TextSize + new Vector2(Padding * 2, Padding);
    }
}
