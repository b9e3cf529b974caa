using Vantorel.Client.Pvp.Rankings;

namespace Vantorel.Client.Pvp.Rumble;

/// <summary>What a rumble season pays: the top rank bands first, in table order, then the classes, highest first.</summary>
public sealed class RumbleRewardPop : PopupControl
{
    const float ViewHeight = 420;

    readonly List<ArenaRankingPopData> RankDataList = [];
    readonly List<RankRewardListItem> m_RankScrLst = [];
    RPGTextMesh[] TitleTextLst;
    UIScroll m_RankScroll;

    public IReadOnlyList<ArenaRankingPopData> Lines => RankDataList;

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
        m_RankScroll.init(RankDataList.Count, make_ClassItem, set_ClassItem);
    }

    void draw_RankReward()
    {
        PvpRankData? previous = null;
        foreach (var band in RumbleManager.instance.TableRblRankRwds.Values)
        {
            var line = new ArenaRankingPopData();
            line.set_Data(previous, band);
            RankDataList.Add(line);
            previous = band;
        }
    }

    void draw_ClassReward()
    {
        foreach (var rumbleClass in RumbleManager.instance.TableRblClsRwdLists)
        {
            var line = new ArenaRankingPopData();
            line.set_Data(rumbleClass);
            RankDataList.Add(line);
        }
    }

    void make_ClassItem(int count)
    {
        while (m_RankScrLst.Count < count)
        {
            var row = Resources.Instantiate<RankRewardListItem>(RankRewardListItem.Path, m_RankScroll.Content);
            row.Node.SetActive(false);
            m_RankScrLst.Add(row);
        }
    }

    void set_ClassItem(int row, int index)
    {
        var item = m_RankScrLst[row];
        item.Node.SetActive(index < RankDataList.Count);
        if (index >= RankDataList.Count)
            return;
        item.set_Data(RankDataList[index]);
        item.Node.LocalPosition = m_RankScroll.get_ListItemPos(index);
    }

    public override void TouchReturnButton() => Release();

    [PopupTemplate(PopUpUI.RumbleRewardPop)]
    Node Layout()
    {
        TitleTextLst = new RPGTextMesh[4];
        (float, float) view = (RankRewardListItem.Width + 24, ViewHeight);
        return Kit.Dialog(
                (RankRewardListItem.Width + 80, ViewHeight + 180),
                out TitleTextLst[0],
                Kit.Column(
                    gap: 6,
                    TitleTextLst[3] = Kit.Caption(width: RankRewardListItem.Width).Colored(Theme.Accent),
                    Kit.Box(
                        (RankRewardListItem.Width, 30),
                        (TitleTextLst[1] = Kit.Caption(width: 300, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                            Edge.Left,
                            Theme.Margin
                        ),
                        (TitleTextLst[2] = Kit.Caption(width: 200).Colored(Theme.Secondary)).Anchor(Edge.Right, 0)
                    ),
                    Kit.Well(view, m_RankScroll = Kit.List(view, RankRewardListItem.Height + Theme.Gap))
                )
            )
            .Closable(Release);
    }
}
