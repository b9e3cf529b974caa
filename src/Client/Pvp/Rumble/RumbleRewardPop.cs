/*
 * Fills the popup's four title texts and its single reward list, rank bands before classes, then
 * hands the finished list to the scroll, whose rows are drawn through the make_ClassItem and
 * set_ClassItem callbacks.
 */
using Vantorel.Client.Pvp.Rankings;

namespace Vantorel.Client.Pvp.Rumble;

/// <summary>What a rumble season pays: the top rank bands first, in table order, then the classes, highest first.</summary>
public sealed class RumbleRewardPop : RankRewardPopup
{
    const float ViewHeight = 420;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        (TitleTextLst[0].Text, TitleTextLst[1].Text, TitleTextLst[2].Text, TitleTextLst[3].Text) = (
            Texts.ArenaUI.RewardList,
            Texts.ArenaUI.RankOrClass,
            Texts.ArenaUI.RewardColumn,
            Texts.Rumble.SeasonRewardsInfo
        );
        draw_RankReward();
        draw_ClassReward();
        // The scroll takes its row count here, so both draw calls must have filled RankDataList
        // first. Swapping those two would put the classes above the rank bands.
        m_RankScroll.init(RankDataList.Count, make_ClassItem, set_ClassItem);
    }

    void draw_RankReward() => AddRankBands(RumbleManager.instance.TableRblRankRwds.Values);

    void draw_ClassReward()
    {
        foreach (var rumbleClass in RumbleManager.instance.TableRblClsRwdLists)
        {
            var line = new ArenaRankingPopData();
            line.set_Data(rumbleClass);
            RankDataList.Add(line);
        }
    }

    [PopupTemplate(PopUpUI.RumbleRewardPop)]
    Node Layout() => RewardLayout(ViewHeight, withNote: true);
}
