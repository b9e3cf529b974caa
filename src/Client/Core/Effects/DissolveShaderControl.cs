namespace Vantorel.Client.Core.Effects;

/// <summary>Runs the dissolve level of the first mesh at or below its node, or of its own particles.</summary>
public sealed class DissolveShaderControl : Behaviour
{
    public float StartLevel;
    public float EndLevel = 1;
    public float level_RunTime = 0.7f;
    public float level_DelayTime;

    Renderer? m_render;
    float progress;

    protected override void OnCreate()
    {
        m_render = Node.GetInChildren<MeshRenderer>();
        if (m_render == null)
            m_render = Node.Get<ParticleSystem>();
    }

    protected override void OnUpdate()
    {
        level_DelayTime -= Time.Delta;
        if (level_DelayTime > 0 || level_RunTime <= 0 || progress >= 1 || m_render == null)
            return;
        progress += Time.Delta / level_RunTime;
        m_render.Material.Level = MathX.Lerp(StartLevel, EndLevel, progress);
    }
}
