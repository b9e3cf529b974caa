/*
 * Builds a text field, a drop-down and a slider from the Kit's own plates, labels and buttons.
 * Each method makes the parts first, because the behaviour it adds to the node takes them in its
 * constructor. That behaviour is returned, not the node.
 */
namespace Vantorel.Client.UI.Layout;

partial class Kit
{
    /// <summary>An unfolded list must cover the icons that code adds, and stay behind the next popup.</summary>
    const float UnfoldedDepth = 8;

    public static TextInput Input(string placeholder = "", float width = 360, int maxLength = 100)
    {
        const float Height = 48;
        float room = width - 2 * Theme.Margin;
        var caret = Fill(Theme.Accent, (2, 24)).Node;
        var selection = Fill(Theme.Accent.WithAlpha(0.35f), (1, 26)).Node;
        var label = Label(align: Align.Start).Sized(20).Holding(selection, caret);
        label.RichText = false;
        var hint = Caption(placeholder, room, Align.Start).Sized(18);

        var view = Box((width, Height), Group(hint, label).At(-room / 2, 0));
        // Two units spare on each side keep the caret, 2 wide, whole at either end of the room.
        view.Add(new Mask { Size = new(room + 4, Height) });
        var node = Solid(Plate(Skin.Field, (width, Height), view).Node).Named("Input");
        node.Add<Button>();
        return node.Add(new TextInput(label, hint, caret, room, selection) { MaxLength = maxLength });
    }

    public static DropDown DropDown(float width, params string[] items)
    {
        var head = Button("", width, Theme.Target, Skin.Field);
        // At width 200 the caption spans -86 to 62 and the arrow 70 to 88, so they never meet.
        head.Caption.At(-12, 0).DrawSize = new(width - 52, 0);
        var list = Slot().InFront(UnfoldedDepth).Hidden();
        var node = Group(head.Holding(Icon(Icons.Down, 18).Anchor(Edge.Right, 12)), list).Named("DropDown");
        var dropDown = node.Add(new DropDown(head, head.Caption, list, Entry));
        dropDown.SetItems(items);
        return dropDown;

        // Rows step by 2 less than their height, so neighbours overlap by 2; the first starts 2
        // below the head.
        Button Entry(int index, string text) =>
            Button(text, width, Theme.Target, Skin.Field).At(0, -4 - (index + 1) * (Theme.Target - 2));
    }

    /// <summary>A slider from 0 to 1 whose bar is <see cref="Scrollbar.Fill"/>.</summary>
    public static Scrollbar Slider(float width)
    {
        const float Knob = 30;
        // At width 240 the knob's centre runs from -105 to 105, so its edge stops at the track's
        // end.
        float travel = width - Knob;
        var bar = Bar((travel, 14), Skin.BarGold);
        var track = TouchArea((width, Theme.Target), bar).Named("Track");
        var thumb = IconButton("Knob", Skin.Knob, Knob, face: null);
        var node = Box((width, Theme.Target), track, Group(thumb).At(-travel / 2, 0)).Named("Slider");
        return node.Add(new Scrollbar(thumb, track) { Fill = bar, Travel = travel });
    }
}
