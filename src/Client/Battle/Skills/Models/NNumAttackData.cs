namespace Vantorel.Client.Battle.Skills.Models;

/// <summary>The frame of each hit of a multi-hit attack.</summary>
public sealed class NNumAttackData : Behaviour
{
    public float[] attackFrame = [];
}
