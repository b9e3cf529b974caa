namespace Vantorel.Client.Heroes.Preview;

/// <summary>Where the skill preview stands: loading, waiting for a first tap, showing, waiting again, or closing.</summary>
public enum SkillViewSta
{
    LoadRes = 0,
    Init = 1,
    Play = 2,
    EndWait = 4,
    Release = 5,
}
