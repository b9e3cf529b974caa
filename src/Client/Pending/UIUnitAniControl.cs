namespace Vantorel.Client.Pending;

public class UIUnitAniControl : Behaviour
{
    public void set_Animation(AniState state, bool cancel) { }
}
