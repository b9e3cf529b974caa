/*
 * Lists the day's play-time goals as cards, counts down to the next and claims what is reached.
 * BringIn fills the cards and finds nowQuest, the first untaken quest; OnUpdate then redraws
 * against the clock about once a second through refresh. The claim button, a reached card and the
 * return key all lead to Touch_RwdQuest, which sends the reached, untaken goals in one request.
 * Its reply updates the quest records and runs BringIn again, so the cards and nowQuest are read
 * afresh.
 */
namespace Vantorel.Client.Events.PlayTime;

/// <summary>Rewards for minutes of play today, three cards to a row, with a countdown to the next one.</summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_TimeBous : UIBase
{
    const int Columns = 3;
    const float ColumnStep = 305;
    const float RowStep = 160;
    const float FirstRowY = 80;
    const float m_fCheckTime = 1;

    readonly List<TimeBonusItem> TimeBonusList = [];
    QuestData? nowQuest;
    float m_fRunTime;
    double m_dLoginMin;

    public override ScreenFrame Frame => ScreenFrame.Bare;

    static LoginTimeManager Minutes => LoginTimeManager.instance;
    static List<QuestTableData> Quests => TableDataManager.Instance.get_questTypeList(QuestType.PlayTimeReward);

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            Btn_Close.set_Btn(TouchClose);
            Btn_RwdBtn.set_Btn(Touch_RwdQuest);
            m_bInit = true;
        }
        Text_Title.Text = Texts.BotUI.PlayTime;
        Text_RwdBtn.Text = Texts.EventText.Claim;
        Text_TmLeftInfo.Text = Texts.EventText.NextRewardIn;

        var quests = Quests;
        m_dLoginMin = Minutes.get_LoginTimeMin();
        nowQuest = null;
        foreach (var (i, quest) in quests.Index())
        {
            // Cards are made only for quests beyond those already held, so a later BringIn reuses
            // them. The card at index 4 stands at x = 1 * 305 - 305 = 0 and y = 80 - 1 * 160 =
            // -80, the middle of the second row.
            if (i == TimeBonusList.Count)
            {
                var card = Resources.Instantiate<TimeBonusItem>(TimeBonusItem.Path, ListTrans);
                card.Node.LocalPosition = new(
                    i % Columns * ColumnStep - ColumnStep,
                    FirstRowY - i / Columns * RowStep,
                    -0.2f
                );
                TimeBonusList.Add(card);
            }
            var record = QuestManager.instance.get_QuestData(quest.questIndex);
            // The table's order decides, so the goals must run upwards: Touch_RwdQuest sends
            // nothing until this one is reached.
            if (nowQuest == null && record.questState != QuestState.Complete)
                nowQuest = record;
            TimeBonusList[i].set_QuestData(quest, m_dLoginMin, TouchListDel);
        }
        scroll.ContentLength = quests.Count / Columns * RowStep;
        Btn_RwdBtn.Node.SetActive(nowQuest != null);
        refresh();
    }

    public override void Check_ReturnKeyEvent()
    {
        if (nowQuest?.questTableData is { } quest && Minutes.get_LoginTimeMin() >= quest.endCount)
            Touch_RwdQuest();
        else
            TouchClose();
    }

    protected override void OnUpdate()
    {
        if (!m_bInit || (m_fRunTime += Time.Delta) < m_fCheckTime)
            return;
        // Subtracted rather than set to 0, so the excess counts towards the next second: 1.02
        // leaves 0.02.
        m_fRunTime -= m_fCheckTime;
        refresh();
    }

    void refresh()
    {
        m_dLoginMin = Minutes.get_LoginTimeMin();
        TimeBonusItem? next = null;
        foreach (var card in TimeBonusList.Where(card => card.questTable != null))
        {
            card.Refresh(m_dLoginMin);
            // Goals reached but not yet claimed are passed over: with 10, 30 and 60 at 35 minutes,
            // the countdown runs to 60 and reads 25:00.
            if (
                next == null
                && card.questData?.questState != QuestState.Complete
                && card.questTable!.endCount > m_dLoginMin
            )
                next = card;
        }
        // With no goal ahead the last card stands in, and once its goal is passed the countdown
        // reads 00:00.
        if (next == null && TimeBonusList.Count > 0)
            next = TimeBonusList[^1];
        if (next != null && next.questData is { } aim)
            Text_TimeLeft.Text = Minutes.get_questTmLeftStr(aim);
        // Shown before the first untaken reward is reached, when a press does nothing: until then it wears its lock and
        // says how long the player must play for it.
        Btn_RwdBtn.SetLocked(
            nowQuest?.questTableData is not { } first || m_dLoginMin >= first.endCount
                ? null
                : new EntryLock(Texts.EventText.PlayToClaim(first.endCount))
        );
    }

    void TouchListDel(bool reached)
    {
        if (reached)
            Touch_RwdQuest();
    }

    void Touch_RwdQuest()
    {
        if (nowQuest?.questTableData is not { } first)
            return;
        // Read again, as the minutes of the last redraw may be about a second old.
        m_dLoginMin = Minutes.get_LoginTimeMin();
        if (m_dLoginMin < first.endCount)
            return;
        List<int> reached =
        [
            .. TimeBonusList
                .Where(card =>
                    card.questData is { questState: not QuestState.Complete }
                    && card.questTable!.endCount <= m_dLoginMin
                )
                .Select(card => card.questTable!.questIndex),
        ];
        NetManager.instance.SendAllRwdQst(reached, Receive_RwdQst);
    }

    void Receive_RwdQst(Reply reply)
    {
        // Comes before BringIn, which reads the records' states.
        QuestManager.instance.Receive_RwdQst(reply);
        nowQuest = null;
        BringIn();
    }

    void TouchClose()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }
}
