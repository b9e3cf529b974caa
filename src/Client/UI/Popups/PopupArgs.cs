namespace Vantorel.Client.UI.Popups;

/// <summary>
/// The arguments a popup kind is opened with, one record for each kind that needs more than a message: derive a sealed record
/// from it beside the popup, and open the popup with <see cref="PopUpManager.addPopDialog{TArgs}"/>.
/// </summary>
public abstract record PopupArgs
{
    /// <summary>Told the button that answered the popup, and what the popup hands back with it.</summary>
    public PopupResultDelegate? Answered { get; init; }
}

/// <summary>A popup that is opened with its own arguments. <see cref="Open"/> runs once its base set-up is done.</summary>
public interface IOpenedWith<in TArgs>
    where TArgs : PopupArgs
{
    void Open(TArgs args);
}
