namespace Vantorel.Client.Modes.Abyss;

/// <summary>The magic that lies on a floor. From its lowest bit the target holds a job (4 bits), an element (4) and a side.</summary>
public sealed record AbyssTowerMagicEffectData(int targetIdx, MagicEffect magicEffect, int magicEffectValue)
{
    public MagicTargetGroup targetGroup => (MagicTargetGroup)(targetIdx >> 8);
    public MagicTargetElement targetElement => (MagicTargetElement)(targetIdx >> 4 & 15);
    public MagicTargetJob targetJob => (MagicTargetJob)(targetIdx & 15);

    public bool Reaches(bool playersUnit, UnitTableData unit) =>
        (
            targetGroup == MagicTargetGroup.All
            || targetGroup == (playersUnit ? MagicTargetGroup.MyTeam : MagicTargetGroup.EnemyTeam)
        )
        && (targetElement == MagicTargetElement.All || targetElement - MagicTargetElement.All == (int)unit.elementType)
        && (targetJob == MagicTargetJob.All || targetJob - MagicTargetJob.Tanker == (int)unit.attackType);
}
