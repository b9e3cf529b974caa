/*
 * Gathers the reward lines in RankDataList, the rank bands through AddRankBands and then the
 * classes, and gives their count to the scroll, which draws them through make_ClassItem and
 * set_ClassItem.
 */
using Vantorel.Client.Pvp.Rankings;

namespace Vantorel.Client.Pvp.Arena;

/// <summary>What the end of a week pays: the master rank bands first, in table order, then the classes, highest first.</summary>
public sealed class ArenaRewardPop : RankRewardPopup
{
    const float ViewHeight = 460;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        (TitleTextLst[0].Text, TitleTextLst[1].Text, TitleTextLst[2].Text) = (
            Texts.ArenaUI.WeeklyRewards,
            Texts.ArenaUI.RankOrClass,
            Texts.ArenaUI.RewardColumn
        );
        draw_RankReward();
        draw_ClassReward();
        // Comes after both draw calls, because init takes the number of lines as it stands now.
        m_RankScroll.init(RankDataList.Count, make_ClassItem, set_ClassItem);
    }

    void draw_RankReward() => AddRankBands(ArenaManager.instance.ArnRkTableData.Values);

    void draw_ClassReward()
    {
        var classes = ArenaManager.instance.ArnClsTableData;
        // Counts on ids running from 1 to the table's count: with 20 classes, 20 comes first. A
        // missing id is passed over.
        for (var id = classes.Count; id >= 1; id--)
            if (classes.GetValueOrDefault(id) is { } arenaClass)
            {
                var line = new ArenaRankingPopData();
                line.set_Data(arenaClass);
                RankDataList.Add(line);
            }
    }

    [PopupTemplate(PopUpUI.ArenaRewardPop)]
    Node Layout() => RewardLayout(ViewHeight, withNote: false);
}
