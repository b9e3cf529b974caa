namespace Vantorel.Client.Battle.Units.Control;

/// <summary>Target searches pass the unit by. For its first two seconds the enemy is also made to drop it.</summary>
public sealed class InvisibleComponent : StatusComponent
{
    static readonly Color InvisibleColor = Color.White.WithAlpha(0.1f);

    float runTime;
    float nCheckTime = 1;
    int nCheckCnt = 2;

    public InvisibleComponent(ComponentController unit)
        : base(unit, ComponentType.InvisibleComponent)
    {
        m_State = CompState.Run;
        unit.set_ChangeShader(TextData.ShaderUndying, InvisibleColor);
    }

    /// <summary>Replaces the time left.</summary>
    public void add_Time(float seconds) => runTime = seconds;

    public override void Update()
    {
        if (m_State != CompState.Run)
            return;

        if (nCheckCnt > 0 && (nCheckTime -= Time.Delta) <= 0)
        {
            UnitManager.instance.resetAggro(m_Controller, false);
            nCheckTime = 1;
            nCheckCnt--;
        }
        runTime -= Time.Delta;
        if (runTime <= 0)
            set_Destroy();
    }

    public override void set_Destroy()
    {
        destroy();
        base.set_Destroy();
    }

    public override void destroy()
    {
        // Only once: by the time of the removal a newer status may have changed the shader again.
        if (m_State != CompState.End)
            m_Controller.set_BaseShader();
        base.destroy();
    }
}
