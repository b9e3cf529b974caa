namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>A switch that the button on its node flips.</summary>
public sealed class Toggle : Behaviour
{
    bool _isOn;

    public Node? OnLook { get; init; }
    public Node? OffLook { get; init; }

    public Button Button => Node.Require<Button>();

    /// <summary>Setting another value raises <see cref="Toggled"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            Toggled?.Invoke(this);
        }
    }

    public event Action<Toggle>? Toggled;

    /// <summary>Raised for silent changes too, for whatever draws the state.</summary>
    public event Action<bool>? Shown;

    internal ToggleGroup? Group { get; set; }

    public void SetSilently(bool on)
    {
        _isOn = on;
        if (OnLook != null)
            OnLook.SetActive(on);
        if (OffLook != null)
            OffLook.SetActive(!on);
        Shown?.Invoke(on);
    }

    protected override void OnCreate()
    {
        SetSilently(_isOn);
        Button.Click += Flip;
    }

    void Flip()
    {
        if (Group != null)
            Group.Select(this);
        else
            IsOn = !IsOn;
    }
}
