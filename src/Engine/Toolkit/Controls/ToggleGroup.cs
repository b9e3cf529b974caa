/*
 * Keeps one index as the selection: a click on a member's button arrives through Select, and the
 * SelectedIndex setter passes the state to each toggle before raising Changed.
 */
namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>Toggles of which one is on, at first the first.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly Toggle[] _toggles;
    int _selected;

    public ToggleGroup(params Toggle[] toggles)
    {
        _toggles = toggles;
        foreach (var toggle in toggles)
            toggle.Group = this;
        SelectSilently(0);
    }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>Setting another index raises <see cref="Changed"/>; -1 turns all off.</summary>
    public int SelectedIndex
    {
        get => _selected;
        set
        {
            // A click on the selected toggle ends here, so it stays on.
            if (_selected == value)
                return;
            SelectSilently(value);
            Changed?.Invoke(this);
        }
    }

    public event Action<ToggleGroup>? Changed;

    public void SelectSilently(int index)
    {
        // Stored before the loop, so a Shown listener already reads the new index.
        _selected = index;
        // An index outside the array matches no toggle, which is how -1 turns all off; Toggled
        // stays quiet.
        for (int i = 0; i < _toggles.Length; i++)
            _toggles[i].SetSilently(i == index);
    }

    internal void Select(Toggle toggle) => SelectedIndex = Array.IndexOf(_toggles, toggle);
}
