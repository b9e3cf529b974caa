/*
 * Shows the current epic quest in the lobby as a box with two faces: the goal while the quest is
 * Open, its rewards once it is Clear. Make builds the nodes, then refresh picks the face and fits
 * the box to its content. A press on the box or on a reward icon leads to EpicQuestGuidBtnUI,
 * which opens the quest screen or sends the claim. The reply goes to the quest manager, then
 * refresh shows what is current and a routine waits to start the tutorial.
 */
namespace Vantorel.Client.Events.Quests;

/// <summary>The lobby's box that names the current epic quest and, once that is done, hands out its reward.</summary>
public sealed class EpicQuestGuid : Behaviour
{
    const float LeastWidth = 306;
    const float Height = 80;
    const float TextLeft = 72;
    const float RewardScale = 0.7f;
    const float RewardStep = 65;
    const float TextRight = 24;

    /// <summary>The tab of the quest screen that lists the epic quests.</summary>
    const int EpicTab = 4;

    readonly List<ItemIconObj> m_QuestItem = [];
    Button m_EpicQuestGuidBtn;
    Node m_InfoObj,
        m_ComObj,
        m_QuestItemTr;
    RPGTextMesh m_QuestInfoText;
    /// <summary>
    /// Set by Make before Layout runs, which uses it as the goal label's width. A box of at most
    /// 500 leaves 500 - 72 - 24 = 404 for the text.
    /// </summary>
    float m_widestText;
    QuestData? m_NowEpicQuest;
    /// <summary>
    /// The state last drawn, kept as a copy: the same record can change its state, and comparing it
    /// with itself would miss that.
    /// </summary>
    QuestState m_SetQuestState;

    static QuestManager Quests => QuestManager.instance;

    /// <param name="widest">The width that the box may take at most: a longer goal shrinks to fit.</param>
    public static EpicQuestGuid Make(float widest) =>
        new EpicQuestGuid { m_widestText = widest - TextLeft - TextRight }.Layout();

    public static void OpenQuestScreen() => UIManager.instance.addUIMenu(new QuestArgs(EpicTab));

    public void set_ActiveGuidBtn(bool show) => m_EpicQuestGuidBtn.Node.SetActive(show);

    public void refresh()
    {
        // No quest, a completed one or one without its table row hides the box.
        if (
            Quests.get_NowQuestData(QuestType.Epic)
            is not { questState: not QuestState.Complete, questTableData: { } row } quest
        )
        {
            set_ActiveGuidBtn(false);
            return;
        }
        if (quest == m_NowEpicQuest && quest.questState == m_SetQuestState)
            return;
        (m_NowEpicQuest, m_SetQuestState) = (quest, quest.questState);
        if (m_SetQuestState is not (QuestState.Open or QuestState.Clear))
            return;

        set_ActiveGuidBtn(true);
        m_InfoObj.SetActive(m_SetQuestState == QuestState.Open);
        m_ComObj.SetActive(m_SetQuestState == QuestState.Clear);
        Resize(m_SetQuestState == QuestState.Open ? ShowGoal(row) : ShowRewards(row.rewardItem));
    }

    /// <returns>The width that the box needs.</returns>
    float ShowGoal(QuestTableData row)
    {
        // Set first, as the next line measures it. A text 300 wide asks for 72 + 300 + 24 = 396.
        m_QuestInfoText.Text = row.GoalText;
        return TextLeft + MathF.Min(m_QuestInfoText.TextSize.X, m_widestText) + TextRight;
    }

    float ShowRewards(List<ItemData> rewards)
    {
        while (m_QuestItem.Count < rewards.Count)
            m_QuestItem.Add(
                UIManager
                    .instance.MakeItemIconObj(m_QuestItemTr)
                    .Scaled(RewardScale)
                    .At(m_QuestItem.Count * RewardStep, 0)
            );
        foreach (var (index, icon) in m_QuestItem.Index())
        {
            icon.Node.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                icon.ShowAmount(rewards[index], _ => EpicQuestGuidBtnUI());
        }
        // One reward fits the least width and each further one adds a step: three need 306 + 2 *
        // 65 = 436. None gives 241, which Resize raises to 306.
        return LeastWidth + RewardStep * (rewards.Count - 1);
    }

    /// <summary>The left edge stays where it is.</summary>
    void Resize(float width)
    {
        var size = new Vector2(MathF.Max(LeastWidth, width), Height);
        m_EpicQuestGuidBtn.Face.Size = size;
        m_EpicQuestGuidBtn.Collider.Size = new(size, 0);
        // The box grows about its middle, so the middle moves right by half the growth: at 436 it
        // moves 65, and the left edge stays at 65 - 218 = -153. The collider moves with the face,
        // or part of the box would not take touches.
        m_EpicQuestGuidBtn.Collider.Center = m_EpicQuestGuidBtn.Face.Node.LocalPosition = new(
            (size.X - LeastWidth) / 2,
            0,
            0
        );
    }

    void EpicQuestGuidBtnUI()
    {
        if (m_NowEpicQuest is { questState: QuestState.Open })
        {
            UIManager.instance.Dismiss_UI();
            OpenQuestScreen();
        }
        else if (m_NowEpicQuest is { questState: QuestState.Clear } quest && Quests.check_QuestRewardUserInven(quest))
            NetManager.instance.SendRwdQst(quest.questIndex, reply => Receive_RwdQst(quest.questIndex, reply));
    }

    void Receive_RwdQst(int questIndex, Reply reply)
    {
        // Done before the check below, so the reply is taken in even if the box has gone
        // meanwhile.
        Quests.Receive_RwdQst(reply);
        if (this == null)
            return;
        refresh();
        if (IsRunning)
            StartRoutine(checkQuestTuto(questIndex));
    }

    /// <summary>The tutorial that follows a quest waits for the popup of its gains.</summary>
    static IEnumerator<Wait> checkQuestTuto(int questIndex)
    {
        // At least one frame passes before the popups are first counted, which leaves one time to
        // open.
        do yield return Wait.Frame;
        while (PopUpManager.instance.get_PopNum() > 0);
        StoryManager.instance.check_EpicQuestClearTutostart(questIndex);
    }

    EpicQuestGuid Layout()
    {
        (float, float) size = (LeastWidth, Height);
        var title = TextData.FormatText(TextForm.Pair, TextData.UIQuestType[QuestType.Epic], Texts.BotUI.Quests);
        m_InfoObj = Kit.Box(
            size,
            Kit.Icon(Icons.Quest, 48).Anchor(Edge.Left, 14),
            Kit.Label(title, 200, Align.Start).Sized(16).Colored(Theme.Accent).Anchor(Edge.Left, TextLeft, 14),
            m_QuestInfoText = Kit.Label(width: m_widestText, align: Align.Start).Anchor(Edge.Left, TextLeft, -12)
        );
        m_ComObj = Kit.Box(
            size,
            Kit.Icon(Icons.Chest, 52).Anchor(Edge.Left, 12),
            Kit.Label(title, 150, Align.Start).Sized(16).Colored(Theme.Accent).Anchor(Edge.Left, TextLeft, 14),
            Kit.Heading(Texts.Gloval.Claim, 150, Align.Start).Colored(Theme.Good).Anchor(Edge.Left, TextLeft, -12),
            m_QuestItemTr = Kit.Slot().Anchor(Edge.Right, 42),
            Kit.NewMark().Anchor(Edge.TopLeft, -5, -5).Keep(out var mark)
        );
        mark.SetActive(true);
        m_EpicQuestGuidBtn = Kit.Card(size, Skin.Glass)
            .Holding(m_InfoObj, m_ComObj)
            .Does(EpicQuestGuidBtnUI)
            .Named("EpicQuest");
        // The component sits on the outer box, so hiding the button inside it does not switch off
        // the component's own node.
        return Kit.Box(size, m_EpicQuestGuidBtn).Add(this);
    }
}
