/*
 * Sends one request for each sweep and gathers the answers into a summary. initSweepingData sets
 * the counters and sends; every answer, granted or refused, ends in CountSweepReply, and the last
 * one opens the popups. These run in a chain, from a level-up if there was one to the summary and
 * then to sweepPopResult, which clears the totals. The gains are added up in AutoRetryGetItemList,
 * which auto-repeat uses too.
 */
namespace Vantorel.Client.Battle.Flow.Stages;

// Clearing a stage several times without fighting: a request for each, then one summary.
public sealed partial class StageManager
{
    /// <summary>
    /// Answers still awaited. Refusals lower it too, or a single one would keep the summary from
    /// ever opening.
    /// </summary>
    int m_nSweepCnt;

    /// <summary>The sweeps asked for, and once all are answered those granted; 0 when no sweep runs.</summary>
    public int maxSweepCount { get; set; }

    /// <summary>The items and the player experience of each granted sweep, numbered from 0.</summary>
    public Dictionary<int, List<ItemData>> GetSweepItemListInfo { get; } = [];
    public Dictionary<int, int> GetExpInfo { get; } = [];

    /// <summary>
    /// Compares with the level that RememberLevel last stored, which for a sweep is the one before
    /// its first request.
    /// </summary>
    static bool PlayerLevelRose => UserMain.instance.playerLv > GameData.PreTeamLevel;

    public void initSweepingData(int count)
    {
        // With a count of 0 nothing is sent, so no answer comes and no popup opens.
        maxSweepCount = m_nSweepCnt = count;
        RememberLevel(PlayerBefore.Now());
        GetSweepItemListInfo.Clear();
        GetExpInfo.Clear();
        initAutoGetItem();
        for (int i = 0; i < count; i++)
            NetManager.instance.Send_SweepingStage(
                Dungeon.stageIndex,
                GameData.battlePartyList,
                updateSweepingResult,
                _ => CountSweepReply()
            );
    }

    public void updateSweepingResult(Reply reply)
    {
        // Numbered by sweeps granted so far, so a refusal leaves no gap. GetExpInfo gets its entry
        // only further down, which keeps the number steady until then.
        var sweep = GetExpInfo.Count;
        var gains = GetSweepItemListInfo[sweep] = [];
        foreach (var item in reply.Changes.Where(item => !IsSpending(item)))
        {
            gains.Add(item);
            addAutoGetItem(item);
        }
        // Relies on the player's experience being up to date when this runs: 1250 now against 1200
        // before gives 50.
        GetExpInfo[sweep] = UserMain.instance.playerExp - reply.Before.Exp;
        GrowHeroes(reply);
        CountSweepReply();
    }

    void CountSweepReply()
    {
        if (--m_nSweepCnt > 0)
            return;
        // Turns from sweeps asked for into sweeps granted: of 3 with one refused, 2 remain for the
        // summary's text.
        maxSweepCount = GetExpInfo.Count;
        UIManager.instance.UpdatePlayerInfo();
        UIManager.instance.refreshMenuControl();
        // Sorted into a separate list first, because Order reads its source lazily and would find
        // it empty after Clear.
        List<ItemData> sorted = [.. AutoRetryGetItemList.Order(new ItemDataComparerStageInfo())];
        AutoRetryGetItemList.Clear();
        AutoRetryGetItemList.AddRange(sorted);

        // If all were refused there is nothing to show, so only the clearing up is done.
        if (maxSweepCount == 0)
            sweepPopResult();
        else if (PlayerLevelRose)
            PopUpManager.instance.addPopDialog(
                PopUpUI.UserLevelUpPopup,
                new PopupData("", (_, _) => SweepLvUpPopResult())
            );
        else
            SweepLvUpPopResult();
    }

    void SweepLvUpPopResult() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.AutoStatePop,
            new PopupData(PopupType.SweepPop, Texts.Gloval.SweepTimes(maxSweepCount), "", (_, _) => sweepPopResult())
        );

    void sweepPopResult()
    {
        initAutoGetItem();
        // Comes after the summary has closed, since its text is built from maxSweepCount.
        GameData.AutoBattleMaxCount = GameData.AutoBattleCount = GameData.AutoBattleOption = maxSweepCount = 0;

        var story = StoryManager.instance;
        if (!story.isPlay && PlayerLevelRose)
            story.check_tutostart(STORY_START_POINT.LEVEL, UserMain.instance.playerLv);
        // Asked again because check_tutostart may just have started a story, which then needs the
        // lobby button registered.
        if (story.isPlay)
            story.TutoBtnAdd((int)TUTO_BTN.RESULT_LOBBY_BTN, UIManager.instance.TopUIcont.m_Lobby_Btn);
    }
}
