/*
 * Lays out the daily login quests as a grid of steps and claims the steps that are reached but not
 * yet rewarded. Make builds the node tree once. After that, init rereads the quest chain, gives
 * each row its state and gathers the claimable rows in m_SendRewardListItem. GetReward sends those
 * rows' quests, and the reply handler marks the same rows through CheckOneByOne, so that list has
 * to last from init until the marking ends.
 */
namespace Vantorel.Client.Events.Attendance;

/// <summary>The daily login chain: a grid of its steps, and a claim for every step reached and not yet rewarded.</summary>
public sealed class DailyView : AttendanceView
{
    const int lineCnt = 7;
    const float WidGap = 128;
    const float HeiGap = -117;
    static readonly Vector3 m_vStartPos = new(-384, 177, 0);

    readonly List<DailyListItem> m_DailyListItem = [];
    readonly List<DailyListItem> m_SendRewardListItem = [];
    List<QuestTableData> m_QuestTableList = [];
    QuestData? m_NowQuestData;
    Node m_ItemTr = null!;
    UIBtn m_GetBtn = null!;

    public static DailyView Make(out UIBtn claim)
    {
        var view = new DailyView();
        var node = Kit.Box(
            (900, 540),
            view.m_ItemTr = Kit.Slot(),
            (claim = view.m_GetBtn = Kit.PrimaryButton(Texts.Gloval.Claim)).Node.Anchor(Edge.Bottom, y: 24)
        );
        view.m_GetBtn.set_Btn(view.GetReward);
        node.Add(view);
        return view;
    }

    public Vector3 get_ListItemPos(int position) =>
        m_vStartPos + new Vector3(WidGap * (position % lineCnt), HeiGap * (position / lineCnt), 0);

    public void init()
    {
        var quests = QuestManager.instance;
        m_QuestTableList = quests.get_QuestList(QuestType.DailyLogin, 1) ?? [];
        m_NowQuestData = quests.get_NowQuestData(QuestType.DailyLogin);
        m_SendRewardListItem.Clear();

        var (current, done) = (m_NowQuestData?.questTableData?.questChainNum ?? 0, m_NowQuestData?.actionCount ?? 0);
        var complete = m_NowQuestData?.questState == QuestState.Complete;
        var count = m_QuestTableList.Count;
        for (int i = 0; i < count; i++)
        {
            // Rows are kept between calls, and i passes the end of the list by one at most, so one
            // new row per step is enough.
            if (i == m_DailyListItem.Count)
            {
                m_DailyListItem.Add(Resources.Instantiate<DailyListItem>(DailyListItem.Path, m_ItemTr));
                m_DailyListItem[i].Node.LocalPosition = get_ListItemPos(i);
            }
            var (row, step) = (m_DailyListItem[i], m_QuestTableList[i]);
            var chain = step.questChainNum;
            AttendanceItemState state;
            // && binds before ||, so steps before the current one are checked whatever the quest
            // state. With current = 3, done = 3 and the quest not complete, steps 1 and 2 are
            // checked and step 3 is claimable; once complete, step 3 is checked too.
            if (chain < current || complete && chain == current && (current == done || count < done))
                state = AttendanceItemState.Check;
            else if (i < done)
            {
                state = AttendanceItemState.RewardPossible;
                m_SendRewardListItem.Add(row);
            }
            else
                state = AttendanceItemState.Wait;
            row.Node.SetActive(true);
            row.set_Data(step, state);
        }
        foreach (var spare in m_DailyListItem.Skip(count))
            spare.Node.SetActive(false);
        // The chain's lines stand round the middle where an event's week stands, not under the view's top edge.
        int lines = Math.Max(1, (count + lineCnt - 1) / lineCnt);
        // Centres the lines on DaysMiddle. Two lines have their middle at 177 - 117 / 2 = 118.5,
        // so the slot moves to DaysMiddle - 118.5.
        m_ItemTr.LocalPosition = m_ItemTr.LocalPosition with
        {
            Y = DaysMiddle - (m_vStartPos.Y + HeiGap * (lines - 1) / 2),
        };
        m_GetBtn.Node.SetActive(m_SendRewardListItem.Count > 0);
    }

    public void GetReward()
    {
        if (m_SendRewardListItem.Count == 0 || IsChecking)
            return;
        NetManager.instance.SendAllRwdQst(
            [.. m_SendRewardListItem.Select(row => row.questTable!.questIndex)],
            Receive_RwdQst
        );
    }

    void Receive_RwdQst(Reply reply)
    {
        QuestManager.instance.Receive_AllQuestData(reply, bInit: false);
        // The actions are gathered into a collection here and hold their rows themselves, so
        // clearing the list in the closing action doesn't affect them.
        CheckOneByOne(
            [.. m_SendRewardListItem.Select(row => (Action)(() => row.set_ChangeState(AttendanceItemState.Check)))],
            () =>
            {
                m_SendRewardListItem.Clear();
                m_GetBtn.Node.SetActive(false);
            },
            reply
        );
    }

    public override void TouchKeyboardReturn() => GetReward();

    public override void Release()
    {
        foreach (var row in m_DailyListItem)
            row.Release();
    }
}
