using System.Globalization;

namespace Vantorel.Client.Guild.Quests;

/// <summary>
/// The day's guild quest on the guild home: its goal, the guild's count, when it is reset, and a reward box and button
/// for each step. The claimable step's button takes the reward; the others show what the steps pay.
/// </summary>
public sealed partial class GuildDailyQuestView : InnerUIBase
{
    public const string Path = "UI/Guild/GuildDailyQuestView";
    const string BoxSprite = "CommonIcon_{0}";
    const string ButtonSprite = "CommonBtn_{0}";
    const int ClosedBox = 10;
    const int OpenedBox = 13;
    const int ClaimFace = 39;
    const int PlainFace = 42;

    int m_nRewardQuestIdx = -1;
    float m_fTimer;

    static QuestManager Quests => QuestManager.instance;

    /// <summary>The step whose reward may be taken now, or -1.</summary>
    public int RewardStep => m_nRewardQuestIdx;

    public static GuildDailyQuestView Make() => Resources.Instantiate<GuildDailyQuestView>(Path);

    public override void init()
    {
        base.init();
        if (m_bInit)
            return;
        m_bInit = true;
        m_TitleText.Text = Texts.UIGuild.DailyQuests;
        foreach (var button in m_RewardBtn)
            button.OnClick += () => TouchGudRewardBtn(button);
    }

    public override void Refresh()
    {
        base.Refresh();
        m_nRewardQuestIdx = -1;
        int shown = 0,
            goal = 0;
        var steps = Quests.GuildDailyQuestList;
        for (int i = 0; i < m_RewardBtn.Length; i++)
        {
            var inSet = i < steps.Count;
            m_StepRoot[i].SetActive(inSet);
            if (!inSet)
                continue;
            var quest = Quests.get_QuestData(steps[i]);
            var row = quest.questTableData;
            goal = row?.endCount ?? 0;
            if (quest.actionCount >= 1)
                shown = quest.actionCount;
            m_EndCountText[i].Text = goal.ToString(CultureInfo.InvariantCulture);
            var done = quest.questState == QuestState.Complete;
            m_BoxSprite[i].SetSprite(Format(BoxSprite, (done ? OpenedBox : ClosedBox) + i));
            if (quest.questState == QuestState.Clear)
                m_nRewardQuestIdx = i;
            m_RewardBtn[i].Caption.Text = done ? Texts.Gloval.Completed : Texts.PostUI.Received;
            m_RewardBtn[i].Face.SetSprite(Format(ButtonSprite, i == m_nRewardQuestIdx ? ClaimFace : PlainFace));
            // A step that cannot be claimed wears the lock and says why under the pointer; a press shows the quest.
            m_RewardBtn[i]
                .SetLocked(
                    i == m_nRewardQuestIdx ? null
                    : done ? new EntryLock(Texts.Gloval.RewardClaimed)
                    : new EntryLock(Texts.Gloval.ClaimAtCount(goal))
                );
        }
        m_InfoText.Text = GoalText(steps);
        m_CountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, goal);
        // Without a set there is nothing to fill.
        m_ProgressBar.Value = goal > 0 ? Math.Min(1f, (float)shown / goal) : 0;
        ShowCountdown();
    }

    /// <summary>
    /// The day's goal as the panel and the popup both word it: the first step's description with the last step's count,
    /// which the progress counts toward, so both show one number.
    /// </summary>
    public static string GoalText(IReadOnlyList<int> steps)
    {
        if (steps.Count == 0)
            return "";
        var first = Quests.get_QuestData(steps[0]).questTableData;
        var goal = Quests.get_QuestData(steps[^1]).questTableData?.endCount ?? 0;
        return (first?.questCodeInfo?.InfoText ?? "").Replace("%d", goal.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate()
    {
        m_fTimer -= Time.Delta;
        if (m_fTimer >= 0)
            return;
        m_fTimer = 1;
        ShowCountdown();
    }

    void ShowCountdown() =>
        m_TimeText.Text = TimeManager.instance.getCountDownText(GuildManager.instance.nextResetTime);

    void TouchGudRewardBtn(UIBtn button)
    {
        var step = Array.IndexOf(m_RewardBtn, button);
        if (step < 0)
            return;
        if (step != m_nRewardQuestIdx)
        {
            PopUpManager.instance.addPopDialog(PopUpUI.GuildDailyQuestPop);
            return;
        }
        NetManager.instance.SendRewardGuildQuest(Quests.GuildDailyQuestList[step], RwdGudQstDel);
    }

    void RwdGudQstDel(Reply reply)
    {
        Quests.updateGuildQuest(reply);
        Refresh();
        UIManager.instance.ShowGains(reply);
    }

    static void TouchGudQuestHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.PopUp.GuildQuestHelp,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "GuildDailyQuestHelp")
            )
        );

    static string Format(string pattern, int number) => string.Format(CultureInfo.InvariantCulture, pattern, number);
}
