/*
 * Accepts requests for a line from a unit to a target or a point, without drawing it. The argument
 * types alone pick the overload, and the template supplies a bare node.
 */
namespace Vantorel.Client.Pending;

public class TargetUnitLine : Behaviour
{
    public void set_LineRender(TargetLineMode mode, ComponentController unit) { }

    public void set_LineRender(
        TargetLineMode mode,
        ComponentController unit,
        ComponentController? target,
        Color color
    ) { }

    public void set_LineRender(TargetLineMode mode, ComponentController unit, Vector3 point) { }

    public void set_LineRender(
        TargetLineMode mode,
        ComponentController unit,
        Vector3 point,
        ComponentController? target
    ) { }

    [Template(EffectManager.TargetLinePath)]
    Node Layout() => new();
}
