namespace Vantorel.Client.UI.Screens;

/// <summary>
/// Why a way in is shut, in the words and the kind of popup that a press on it shows. A gated button wears its lock
/// before it is pressed (<see cref="ButtonLook.SetLocked"/>), and a press on it still tells the player why.
/// </summary>
/// <param name="Alert">Told in a popup that waits for OK rather than one that goes by itself.</param>
public sealed record EntryLock(string Message, bool Alert = false)
{
    /// <summary>Each lock as it is told, for whoever watches the game from outside.</summary>
    public static event Action<EntryLock>? Told;

    public void Tell()
    {
        Told?.Invoke(this);
        if (Alert)
            PopUpManager.instance.addAlertPopDialog(Message);
        else
            PopUpManager.instance.addTimePopDialog(Message);
    }

    /// <summary>True without a lock; otherwise tells the player why and answers false.</summary>
    public static bool Passes(EntryLock? entryLock)
    {
        if (entryLock == null)
            return true;
        entryLock.Tell();
        return false;
    }

    /// <summary>
    /// Shut while nothing is chosen, for every button that acts on what the player chose (a sale, a compose, a level-up
    /// of the chosen heroes): its reason says what to choose. Where the screen's rule has such a press do nothing, the
    /// press stays silent and only the pointer tells.
    /// </summary>
    public static EntryLock? UntilChosen(bool anyChosen, string whatToChoose) => anyChosen ? null : new(whatToChoose);

    /// <summary>Shut until the player's level reaches <paramref name="needed"/>.</summary>
    public static EntryLock? BelowLevel(int needed) =>
        UserMain.instance.playerLv < needed ? new(Texts.PopUp.OpensAtLevel(needed)) : null;
}
