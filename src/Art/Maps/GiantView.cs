namespace Vantorel.Art.Maps;

/// <summary>Carries the camera's anchors, and backs away while a giant is on the field: that fight is filmed from one place.</summary>
sealed class GiantView : Behaviour
{
    const float Speed = 4;

    static readonly Vector3 s_standOff = new(1.2f, 2.2f, -3.2f);

    protected override void OnUpdate()
    {
        bool giant = UnitManager.instance.monUnitList(0).Exists(static monster => monster.IsRaidBoss);
        Node.LocalPosition = MathX.MoveTowards(Node.LocalPosition, giant ? s_standOff : default, Speed * Time.Delta);
    }
}
