/*
 * Fills a sideways scrolling row with one icon for each of a stage's table drops, followed by its
 * equipment designs, which are listed only while the stage has no star. Layout makes the empty
 * row; Open then places the icons and sets the scrolled length.
 */
namespace Vantorel.Client.Lobby.Stages;

public sealed record StageDropInfoArgs(int Stage) : PopupArgs;

/// <summary>Lists every drop of a stage.</summary>
public sealed class StageDropInfoPop : PopupControl, IOpenedWith<StageDropInfoArgs>
{
    const float FirstX = -325;
    const float Pitch = 100;
    const float Padding = 20;

    ScrollArea m_rewardScrollList;

    public void Open(StageDropInfoArgs args)
    {
        var stage = TableDataManager.Instance.get_StageTableData(args.Stage)!;
        ItemData[] drops = [.. stage.aDropItemData, .. stage.Designs];
        foreach (var (index, item) in drops.Index())
            UIManager
                .instance.MakeItemIconObj(m_rewardScrollList.Content, new(FirstX + index * Pitch, 0, 0))
                .Named($"Drop{index + 1}")
                .set_IconData(item, showCount: false);
        // Seven drops give 20 + 700 = 720, within the 770 wide view; eight give 820 and the row
        // has to scroll.
        m_rewardScrollList.ContentLength = Padding + Pitch * drops.Length;
    }

    public override void TouchReturnButton() => TouchOkButton();

    [PopupTemplate(PopUpUI.StageDropInfoPop)]
    Node Layout() =>
        Kit.Dialog(
                (840, 260),
                Texts.StageUI.Rewards,
                Kit.Well((780, 128), m_rewardScrollList = Kit.Scroll((770, 120), Axis.X))
            )
            .Closable(Release);

    [Sample]
    static StageDropInfoArgs Sample() => new(StageIndex.Of(DungeonType.DungeonEasy, 1, 3));
}
