namespace Vantorel.Client.Battle.Skills.Models;

/// <summary>The special movement that carries a unit through an attack.</summary>
public sealed class SpaData : Behaviour
{
    public SPAType spaType;
    public int spaStartFrame;
    public int spaEndFrame;

    /// <summary>Length of the loop phase; 0 for none.</summary>
    public int spaLoopFrame;

    /// <summary>When the unit returns; 0 for never.</summary>
    public int spaReturnFrame;
    public float spaMoveLen;

    /// <summary>The pauses of <see cref="SPAType.EnemyIdle"/>, pair by pair.</summary>
    public float[] IdleStartFrame = [];
    public float[] IdleEndFrame = [];
}
