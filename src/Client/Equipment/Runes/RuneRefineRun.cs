namespace Vantorel.Client.Equipment.Runes;

/// <summary>What a screen that refines runes lends the run: the rune it holds, how it redraws and how a run ends.</summary>
interface IRuneRefineHost
{
    /// <summary>The rune in the panel; the run takes it again from the bag once a reply is applied.</summary>
    RuneData? Rune { get; set; }

    /// <summary>The panel still shows refining; when it does not, a reply is applied at once and the run goes no further.</summary>
    bool ShowsRefining { get; }

    /// <summary>Where the effects of an attempt show.</summary>
    Node RuneIcon { get; }

    /// <summary>The gold one attempt costs.</summary>
    int Gold { get; }

    /// <summary>Shows the rune and the list as an applied attempt left them.</summary>
    void Redraw();

    /// <summary>What the screen does once a run that had a rune to show is over.</summary>
    void RunEnded(RuneData rune);
}

/// <summary>
/// Refining one rune for gold, once or in a bulk run towards a target, wherever it is done. Each attempt goes out only
/// after the last one's reply has been shown (effect and sound, then the floating result); a reply is held until its
/// result shows, and applied at once when the panel stops showing it, so no refine and no gold is lost.
/// </summary>
sealed class RuneRefineRun(Behaviour owner, IRuneRefineHost host, RuneRefining.Parts parts)
{
    const int BulkCountAtOpening = 10;
    const int TargetAtOpening = 20;
    const float PresentationSeconds = 1;

    int m_nUpgradeSetNum;
    int m_nUpgradeSetRefNum;
    int m_nTryNum;
    int m_nSuccessNum;
    int m_nSaveRef;

    /// <summary>The run was set up in the bulk popup, whatever count it chose.</summary>
    bool m_bBulk;

    /// <summary>The stop question while it stands: the run waits for its answer before it goes on or ends.</summary>
    PopupControl? m_Question;

    /// <summary>What the run does next, held while the stop question stands.</summary>
    Action? m_Paused;

    /// <summary>A reply received and not yet applied: the presentation holds it until its result shows.</summary>
    Reply? m_PendingReply;

    /// <summary>A bulk run is going: the blocker covers all but the bulk button.</summary>
    public bool IsBulkRunning => parts.Blocker.IsActiveSelf;

    /// <summary>A reply has come and its presentation has not applied it yet.</summary>
    public bool HoldsReply => m_PendingReply != null;

    /// <summary>The replies the run has had so far; 0 while no run goes.</summary>
    public int Tries => m_nTryNum;

    static UserMain Player => UserMain.instance;

    /// <summary>The single or the bulk button; the bulk button during a run asks whether to stop it.</summary>
    public void Touch(bool bulk)
    {
        if (bulk && (m_nTryNum != 0 || IsBulkRunning))
        {
            if (m_Question == null)
                m_Question = RuneRefining.AskToStop(StopPopResult);
            return;
        }
        if (!bulk && IsBulkRunning)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.StopAutoEnhanceFirst);
            return;
        }
        var rune = host.Rune;
        if (!RuneRefining.MayStart(rune))
            return;
        (m_nTryNum, m_nSuccessNum, m_nSaveRef, m_bBulk) = (0, 0, rune.runeRef, bulk);
        (m_nUpgradeSetNum, m_nUpgradeSetRefNum) = (bulk ? BulkCountAtOpening : 1, TargetAtOpening);
        if (!bulk)
        {
            RuneUpgradeRequest();
            return;
        }
        PopUpManager.instance.addPopDialog(
            PopUpUI.RuneUpgradePop,
            new RuneUpgradeArgs(rune.grade) { Answered = BulkPopResult }
        );
    }

    void BulkPopResult(PopResult result, object? answer)
    {
        if (result != PopResult.Yes || answer is not RuneUpgradeChoice choice || owner == null)
            return;
        m_nUpgradeSetRefNum = RuneRules.TargetOf((int)choice.Option);
        m_nUpgradeSetNum = choice.Count;
        RuneRefining.ShowBulk(parts, running: true, Skin.Primary);
        RuneUpgradeRequest();
    }

    /// <summary>
    /// The attempt being shown still completes, and the run then ends; any other answer lets the run go on from where
    /// it waited.
    /// </summary>
    void StopPopResult(PopResult result, object? _)
    {
        m_Question = null;
        if (owner == null)
            return;
        if (result == PopResult.Yes)
        {
            (m_nUpgradeSetNum, m_nUpgradeSetRefNum) = (0, 0);
            ShowIdle();
        }
        var paused = m_Paused;
        m_Paused = null;
        paused?.Invoke();
    }

    /// <summary>A run that ends while its stop question stands takes the question with it: it has nothing left to stop.</summary>
    void DropQuestion()
    {
        m_Paused = null;
        var question = m_Question;
        m_Question = null;
        if (question != null && question.get_PopupData() != null)
            question.Release();
    }

    public void ShowIdle() => RuneRefining.ShowBulk(parts, running: false, Skin.Normal);

    /// <summary>One attempt, unless the run is over: the rune is full or the gold is short.</summary>
    void RuneUpgradeRequest()
    {
        if (!host.ShowsRefining)
            return;
        if (host.Rune is not { } rune)
        {
            EndRun();
            return;
        }
        if (rune.isMaxRef)
        {
            UpgradeResult();
            return;
        }
        if (Player.checkPlayerPoint(PointType.Gold, host.Gold))
        {
            NetManager.instance.send_RuneRef(rune.idx, 1, recive_RuneRef, RefusedRuneRef);
            return;
        }
        EndRun();
    }

    /// <summary>A run that cannot go on ends at once, so the panel is never left behind its blocker.</summary>
    void EndRun()
    {
        DropQuestion();
        ShowIdle();
        m_nTryNum = 0;
    }

    void RefusedRuneRef(Reply reply)
    {
        if (owner != null)
            EndRun();
    }

    void recive_RuneRef(Reply reply)
    {
        if (owner == null || !owner.IsRunning || !host.ShowsRefining)
        {
            NetManager.instance.ApplyHeld(reply);
            return;
        }
        m_nTryNum++;
        if (m_nTryNum == 1)
            UIManager.instance.TakeInput(owner);
        else if (m_bBulk && m_nUpgradeSetNum > 0)
            parts.Blocker.SetActive(true);
        m_PendingReply = reply;
        owner.StartRoutine(CoUpgradeResult(reply.IntOr(JsonKey.RefSuccessCnt) != 0));
    }

    IEnumerator<Wait> CoUpgradeResult(bool success)
    {
        var icon = host.RuneIcon;
        RuneRefining.BeginAttempt(icon, success);
        yield return Wait.Seconds(PresentationSeconds);
        if (m_PendingReply == null || !host.ShowsRefining)
            yield break;

        ApplyHeldReply();
        RuneRefining.ShowAttempt(icon, success);
        if (success)
            m_nSuccessNum++;
        host.Redraw();

        // While the player is asked whether to stop, the run waits for the answer.
        if (m_Question != null)
            m_Paused = GoOnOrEnd;
        else
            GoOnOrEnd();
    }

    void GoOnOrEnd()
    {
        if (!host.ShowsRefining)
            return;
        if (
            host.Rune is { } rune
            && RuneRules.RunGoesOn(m_nTryNum, m_nUpgradeSetNum, rune.runeRef, m_nUpgradeSetRefNum)
        )
            RuneUpgradeRequest();
        else
            UpgradeResult();
    }

    /// <summary>Applies the reply that came, if one waits, and gives touch back.</summary>
    public void ApplyHeldReply()
    {
        if (m_PendingReply is not { } reply)
            return;
        m_PendingReply = null;
        NetManager.instance.ApplyHeld(reply);
        if (host.Rune != null)
            host.Rune = Player.get_RuneData(host.Rune.idx);
        UIManager.instance.GiveInput(owner);
    }

    /// <summary>The panel goes: what came is applied, and the bulk button is idle again.</summary>
    public void Finish()
    {
        ApplyHeldReply();
        if (m_nTryNum != 0 || IsBulkRunning || m_Question != null)
            EndRun();
    }

    void UpgradeResult()
    {
        // Sold or consumed elsewhere meanwhile: the run has nothing left to show.
        if (host.Rune is not { } rune)
        {
            EndRun();
            return;
        }
        DropQuestion();
        var bulk = m_nTryNum != 1 || IsBulkRunning;
        if (bulk)
            ShowIdle();
        if (rune.runeRef != m_nSaveRef)
            RuneRefining.ShowOutcome(rune, m_nSaveRef, m_nTryNum, bulk, shownCount: m_nSuccessNum);
        m_nTryNum = 0;
        host.RunEnded(rune);
    }
}
