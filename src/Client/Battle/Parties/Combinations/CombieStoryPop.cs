/*
 * Fills a popup with a combination's name, heroes and story, once Open is given the combination's
 * index.
 */
namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>
/// The index is looked up in the combination table, whatever its name suggests.
/// </summary>
public sealed record CombieStoryArgs(int m_nStgIdx) : PopupArgs;

/// <summary>The story of a combination.</summary>
public sealed class CombieStoryPop : PopupControl, IOpenedWith<CombieStoryArgs>
{
    RPGTextMesh TitleText,
        StoryText;
    CombinationMembers UnitIconListTr;

    public void Open(CombieStoryArgs args)
    {
        // An unknown index returns before any text or portrait is set.
        if (TableDataManager.Instance.get_PartyCombieTableData(args.m_nStgIdx) is not { } row)
            return;
        TitleText.Text = row.CombieName;
        UnitIconListTr.Show(row);
        var story = ResourceManager.instance.LoadCombieStoryText(Main.Instance.Language, row.idx);
        // An empty story falls back to the combination's short info.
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

    /// <summary>
    /// Takes a key from the table itself, so that Open finds a row; First throws if the table is
    /// empty.
    /// </summary>
    [Sample]
    static CombieStoryArgs Sample() => new(TableDataManager.Instance.DicPartyCombieTableData.Keys.First());
}
