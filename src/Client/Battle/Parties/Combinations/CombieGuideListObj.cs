namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>A row to choose a combination by. The heroes that the player has are dimmed, so the missing ones stand out.</summary>
public sealed class CombieGuideListObj : Behaviour
{
    public const string Path = "UI/ListItem/CombieGuideListObj";

    RPGTextMesh m_TitleText;
    CombinationMembers m_UnitIconTr;
    Delegate_Int? SendIdxDel;

    public int CombieIDX { get; private set; }

    public void Init(int index, Delegate_Int? chosen)
    {
        (CombieIDX, SendIdxDel) = (index, chosen);
        if (TableDataManager.Instance.get_PartyCombieTableData(index) is not { } row)
            return;
        m_TitleText.Text = row.CombieName;
        m_UnitIconTr.Show(row, UserMain.instance.haveUnitTableID);
    }

    public void TouchBtn() => SendIdxDel?.Invoke(CombieIDX);

    [Template(Path)]
    Node Layout() =>
        Kit.Card(
                (312, 152),
                Skin.Field,
                Kit.Column(m_TitleText = Kit.Heading(width: 280), m_UnitIconTr = CombinationMembers.Make())
            )
            .Does(TouchBtn)
            .Node;
}
