namespace Vantorel.Client.UI.Screens;

public sealed partial class UIManager
{
    /// <summary>The behaviours whose effect (a reward, a spin, a count) plays with the input off.</summary>
    readonly List<Behaviour> m_InputTakers = [];

    /// <summary>
    /// Whether an effect still holds the input, so that a reply which comes meanwhile leaves it off. An effect whose
    /// behaviour has stopped (its screen or window hidden or closed, its routines with it) holds it no longer.
    /// </summary>
    public bool InputTaken
    {
        get
        {
            m_InputTakers.RemoveAll(static effect => effect == null || !effect.IsRunning);
            return m_InputTakers.Count > 0;
        }
    }

    /// <summary>Switches the input off until <paramref name="effect"/> gives it back or stops running.</summary>
    public void TakeInput(Behaviour effect)
    {
        if (!m_InputTakers.Contains(effect))
            m_InputTakers.Add(effect);
        Pointer.InputEnabled = false;
    }

    /// <summary>
    /// The input comes back once no other effect holds it and no request is under way. An effect that did not take it
    /// changes nothing.
    /// </summary>
    public void GiveInput(Behaviour effect)
    {
        if (m_InputTakers.Remove(effect))
            GiveBackIfFree();
    }

    /// <summary>
    /// A screen that is hidden or closed stops whatever effects it played, and the input they took comes back; so a
    /// screen that opens over one in the middle of its effect, as a late reply's may, leaves the game usable.
    /// </summary>
    internal void GiveBackFromStopped()
    {
        if (m_InputTakers.Count > 0 && !InputTaken)
            GiveBackIfFree();
    }

    // A window that its screen puts away by itself, or a popup that goes, stops its effect too.
    protected override void OnUpdate() => GiveBackFromStopped();

    void GiveBackIfFree()
    {
        if (!InputTaken && !(NetManager.Exists && NetManager.instance.InFlight))
            Pointer.InputEnabled = true;
    }
}
