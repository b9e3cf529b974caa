/*
 * Clicks on the head toggle the list, and a click on an entry closes it and sets the index, which
 * moves the caption. SetItems rebuilds the entries, and both it and the index setter go through
 * SelectSilently, which keeps index and caption in step. Only the index setter raises Changed.
 */
namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>A button that shows the chosen entry and unfolds the list of all.</summary>
/// <param name="makeEntry">Builds the placed button of an entry from its index and text.</param>
public sealed class DropDown(Button head, ILabel caption, Node list, Func<int, string, Button> makeEntry) : Behaviour
{
    string[] _items = [];
    int _index;

    public IReadOnlyList<string> Items => _items;
    public bool IsOpen => list.IsActiveSelf;

    /// <summary>Setting another index raises <see cref="Changed"/>.</summary>
    public int Index
    {
        get => _index;
        set
        {
            int before = _index;
            SelectSilently(value);
            if (_index != before)
                Changed?.Invoke();
        }
    }

    public event Action? Changed;

    public void SetItems(params IEnumerable<string> items)
    {
        _items = [.. items];
        foreach (var old in list)
            Destroy(old);
        foreach (var (index, item) in _items.Index())
        {
            var entry = makeEntry(index, item);
            entry.Click += () => Choose(index);
            list.With(entry.Node);
        }
        list.SetLayerRecursively(list.Layer);
        // The old index carries over, clamped without Changed: index 4 becomes 2 when three items
        // remain.
        SelectSilently(_index);
    }

    public void SelectSilently(int index)
    {
        // With no items the inner Min gives -1 and Max lifts it to 0, so index 0 does not prove
        // that an entry exists.
        _index = Math.Max(0, Math.Min(index, _items.Length - 1));
        caption.Text = _items.Length > 0 ? _items[_index] : "";
    }

    protected override void OnCreate()
    {
        list.SetActive(false);
        head.Click += () => list.SetActive(!IsOpen);
    }

    protected override void OnEnable() => Pointer.Pressed += CloseIfPressedElsewhere;

    protected override void OnDisable()
    {
        Pointer.Pressed -= CloseIfPressedElsewhere;
        list.SetActive(false);
    }

    void Choose(int index)
    {
        // Closed first, so that handlers of Changed find IsOpen false.
        list.SetActive(false);
        Index = index;
    }

    void CloseIfPressedElsewhere()
    {
        // A press that hits nothing gives null and closes too.
        if (Pointer.PressHit?.Node.IsWithin(Node) != true)
            list.SetActive(false);
    }
}
