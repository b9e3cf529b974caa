namespace Vantorel.Client.UI.IconObjs;

/// <summary>The glow of a birth grade's mark: one node for each grade from 3 up.</summary>
public sealed class UnitBaseEvolEff(Node[] obj) : Behaviour
{
    const int LowestLitGrade = 3;

    public void setBaseEvol(int grade)
    {
        for (var i = 0; i < obj.Length; i++)
            obj[i].SetActive(grade == LowestLitGrade + i);
    }
}
