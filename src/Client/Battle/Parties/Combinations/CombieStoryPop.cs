namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>The story of the combination whose index is the request's <see cref="PopupData.stgIdx"/>.</summary>
public sealed class CombieStoryPop : PopupControl
{
    RPGTextMesh TitleText,
        StoryText;
    CombinationMembers UnitIconListTr;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        if (TableDataManager.Instance.get_PartyCombieTableData(_popupData.stgIdx) is not { } row)
            return;
        TitleText.Text = row.CombieName;
        UnitIconListTr.Show(row);
        var story = ResourceManager.instance.LoadCombieStoryText(Main.Instance.Language, row.idx);
        StoryText.Text = story is "" ? row.CombieInfo : story;
    }

    [PopupTemplate(PopUpUI.CombieStoryPop)]
    Node Layout() =>
        Kit.Dialog(
                (680, 480),
                out TitleText,
                Kit.Column(
                    gap: 16,
                    UnitIconListTr = CombinationMembers.Make(Align.Center),
                    Kit.HelpText((632, 256), out StoryText)
                )
            )
            .Closable(TouchNoButton);
}
