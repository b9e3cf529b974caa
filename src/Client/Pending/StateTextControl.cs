/*
 * Accepts text to show at a point; both calls return without any effect.
 */
namespace Vantorel.Client.Pending;

public class StateTextControl : Behaviour
{
    public void set_StateTextImg(StateTextType text, Vector3 point, TeamType team) { }

    public void UITextShow(string text, Vector3 position, Color top, Color bottom, Color outline, float rise) { }
}
