/*
 * Turns points into summoned units: Begin may scatter the points, then triggers them all or leaves
 * the timing to the base class. Act asks the caster for a unit at one point, using the first
 * command whatever the index, and does nothing without a caster or command.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Summons a unit at each of its points: at the listed frames, or all at the start.</summary>
public sealed class SummonSkillControl : TimedSkillControl
{
    const float OnGroundDistance = 0.5f;

    public Node[] m_summonPos = [];
    public bool m_bOneShot;

    /// <summary>Scatters each point within a square of side <see cref="RandomSphere"/>, <see cref="checkLength"/> apart.</summary>
    public bool isRandomPos;
    public float RandomSphere;
    public float checkLength;

    /// <summary>In frames, one for each point.</summary>
    public float[] m_summonTime
    {
        get => m_damageTime;
        set => m_damageTime = value;
    }

    protected override int Count => m_summonPos.Length;

    protected override void Begin()
    {
        if (
            Caster != null
            && FirstCommand is { cmdType: SkillCommandType.Summon_Dis or SkillCommandType.Summon_Dis_CoolOn } command
        )
            UnitManager.instance.setDieSummonUnit(Caster, (int)command.get_SkillValue(0));
        // Must come before the one-shot, since Act reads the points' positions.
        if (isRandomPos && Caster != null)
            checkRandomPos(Caster.m_TeamType);
        if (m_bOneShot)
            ActAllAtOnce(Count);
    }

    protected override void Act(int index)
    {
        if (FirstCommand != null)
            Caster?.makeSummonUnit(m_summonPos[index].Position, FirstCommand);
    }

    void checkRandomPos(TeamType team)
    {
        // Before Round1, the centre of Round2 is used.
        var round = BattleManager.instance.battleRound is >= BattleRound.Round1 and var running
            ? running
            : BattleRound.Round2;
        // One scatter serves all points, so each offset keeps away from the earlier ones; a
        // RandomSphere of 4 draws x and z between -2 and 2.
        var scatter = new Scatter(RandomSphere, RandomSphere, height: 0.01f, checkLength);
        foreach (var point in m_summonPos)
        {
            // A point with no navigable ground within 0.5 is scattered around the team's round
            // centre instead.
            bool onGround = NavArea.Sample(point.Position, OnGroundDistance, out _);
            point.Position = scatter.getPos(
                onGround ? point.Position : CastleManager.instance.get_RoundCenterPos(round, team)
            );
        }
    }
}
