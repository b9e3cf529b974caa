using System.Text;

namespace Vantorel.Client.Inventory.Runes;

// Refining the selected rune for gold, once or in a bulk run, inside the tab. Each attempt's reply is held until its
// presentation shows it; a reply that came is applied also when the tab leaves the state or the screen closes.
partial class InvenRuneUI
{
    const int BulkCountAtOpening = 10;
    const int TargetAtOpening = 20;
    const float PresentationSeconds = 1;

    readonly StringBuilder m_SkillText = new(256);

    int m_nUpgradeSetNum;
    int m_nUpgradeSetRefNum;
    int m_nTryNum;
    int m_nSuccessNum;
    int m_nSaveRef;
    int m_nRuneRefGold;
    int m_nEventRuneRefPer;
    bool m_bBulk;
    Reply? m_PendingRefine;

    public bool IsBulkRunning => m_collider.IsActiveSelf;
    public int RefineGold => m_nRuneRefGold;

    /// <summary>A reply has come and its presentation has not applied it yet.</summary>
    public bool HoldsReply => m_PendingRefine != null;

    void EnterUpgrade()
    {
        TitleText.Text = string.Format(TextForm.Pair, RuneName, Texts.UnitUI.Enhance);
        var answer = Set_UpgradeWindowIcon(m_pRuneData != null ? m_pRuneData.idx : 0);
        Set_UpgradeWindowData();
        if (answer == RuneUpgradeWindow.Taken && m_pRuneData != null)
            OneIconCheckMask(m_pRuneData.idx, true);
    }

    /// <summary>Puts a rune in the panel, or lets go of the one it holds.</summary>
    int Set_UpgradeWindowIcon(int runeIndex)
    {
        if (runeIndex == 0)
            return RuneUpgradeWindow.AtMaximum;
        if (m_MainRuneIcon != null && m_pRuneData != null && m_pRuneData.idx == runeIndex)
        {
            ChangeUIRelease();
            m_pRuneData = null;
            return RuneUpgradeWindow.LetGo;
        }
        if (Player.get_RuneData(runeIndex) is not { isMaxRef: false } rune)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.FullyEnhanced(RuneName));
            return RuneUpgradeWindow.AtMaximum;
        }
        m_pRuneData = rune;
        return RuneUpgradeWindow.Taken;
    }

    void Set_UpgradeWindowData()
    {
        m_nRuneRefGold = RuneRules.RefineGold(m_pRuneData, m_nEventRuneRefPer);
        RuneRefining.Show(
            m_RefineParts,
            m_pRuneData,
            m_nRuneRefGold,
            m_SkillText,
            ref m_MainRuneIcon,
            () => UIManager.instance.MakeItemIconObj(m_UpWinRuneIconTr, DefineClass.gUIZFrontPos),
            LiftUpgradeIcon
        );
    }

    void UpgradeTap(ItemIconObj icon, RuneData rune)
    {
        if (m_nTryNum != 0)
            return;
        var answer = Set_UpgradeWindowIcon(rune.idx);
        Set_UpgradeWindowData();
        if (answer != RuneUpgradeWindow.Taken)
        {
            HideBorder();
            OneIconCheckMask(rune.idx, false);
            return;
        }
        Set_SelectIconBorderActive(true);
        Set_SelectIconBorderPos(icon.Node);
        AllIconCheckMaskLift();
        OneIconCheckMask(rune.idx, true);
    }

    void LiftUpgradeIcon(ItemIconObj icon)
    {
        if (m_nTryNum != 0)
            return;
        var index = icon.inIdx;
        Set_UpgradeWindowIcon(index);
        Set_UpgradeWindowData();
        HideBorder();
        OneIconCheckMask(index, false);
    }

    void TouchUpgrade(bool bulk)
    {
        if (bulk && (m_nTryNum != 0 || IsBulkRunning))
        {
            RuneRefining.AskToStop(StopPopResult);
            return;
        }
        var rune = m_pRuneData;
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
        if (result != PopResult.Yes || answer is not RuneUpgradeChoice choice || this == null)
            return;
        m_nUpgradeSetRefNum = RuneRules.TargetOf((int)choice.Option);
        m_nUpgradeSetNum = choice.Count;
        RuneRefining.ShowBulk(m_RefineParts, running: true, TextData.getSpriteName(TextData.CommonBtn, 34));
        RuneUpgradeRequest();
    }

    void StopPopResult(PopResult result, object? _)
    {
        if (result != PopResult.Yes || this == null)
            return;
        (m_nUpgradeSetNum, m_nUpgradeSetRefNum) = (0, 0);
        EndRun();
    }

    void SetBulkIdle() =>
        RuneRefining.ShowBulk(m_RefineParts, running: false, TextData.getSpriteName(TextData.CommonBtn, 20));

    /// <summary>A run that cannot go on ends at once, so the panel is never left behind its blocker.</summary>
    void EndRun()
    {
        SetBulkIdle();
        if (m_PendingRefine == null)
            m_nTryNum = 0;
    }

    /// <summary>One attempt, unless the run is over: the rune is full, its target is reached or the gold is short.</summary>
    void RuneUpgradeRequest()
    {
        if (m_pRuneData is not { } rune || UIStat != BaseUIStat.UPGRADE)
            return;
        if (rune.isMaxRef || m_bBulk && RuneRules.ReachedTarget(rune, m_nUpgradeSetRefNum))
        {
            UpgradeResult();
            return;
        }
        if (Player.checkPlayerPoint(PointType.Gold, m_nRuneRefGold))
        {
            NetManager.instance.send_RuneRef(rune.idx, 1, recive_RuneRef, RefusedRuneRef);
            return;
        }
        EndRun();
    }

    void RefusedRuneRef(Reply reply)
    {
        if (this != null)
            EndRun();
    }

    void recive_RuneRef(Reply reply)
    {
        if (this == null || UIStat != BaseUIStat.UPGRADE)
        {
            NetManager.instance.ApplyHeld(reply);
            return;
        }
        m_nTryNum++;
        if (m_nTryNum == 1)
            Pointer.InputEnabled = false;
        else if (m_bBulk && m_nUpgradeSetNum > 0)
            m_collider.SetActive(true);
        m_PendingRefine = reply;
        StartRoutine(CoRuneUpgradeResult(reply.IntOr(JsonKey.RefSuccessCnt) != 0));
    }

    IEnumerator<Wait> CoRuneUpgradeResult(bool success)
    {
        var icon = m_MainRuneIcon != null ? m_MainRuneIcon.Node : m_UpWinRuneIconTr;
        RuneRefining.BeginAttempt(icon, success);
        yield return Wait.Seconds(PresentationSeconds);
        if (m_PendingRefine == null || UIStat != BaseUIStat.UPGRADE)
            yield break;

        ApplyPendingRefine();
        RuneRefining.ShowAttempt(icon, success);
        if (success)
            m_nSuccessNum++;
        Set_UpgradeWindowData();
        Load_RuneData(true);
        Pointer.InputEnabled = true;

        if (
            m_pRuneData is { } rune
            && m_nTryNum < m_nUpgradeSetNum
            && !rune.isMaxRef
            && !(m_bBulk && RuneRules.ReachedTarget(rune, m_nUpgradeSetRefNum))
        )
            RuneUpgradeRequest();
        else
            UpgradeResult();
    }

    void ApplyPendingRefine()
    {
        if (m_PendingRefine is not { } reply)
            return;
        m_PendingRefine = null;
        NetManager.instance.ApplyHeld(reply);
    }

    void UpgradeResult()
    {
        if (m_pRuneData is not { } rune)
        {
            EndRun();
            return;
        }
        var bulk = m_nTryNum != 1 || IsBulkRunning;
        if (rune.runeRef != m_nSaveRef)
        {
            if (bulk)
                SetBulkIdle();
            RuneRefining.ShowOutcome(rune, m_nSaveRef, m_nTryNum, bulk, shownCount: m_nSuccessNum);
        }
        else if (IsBulkRunning)
            SetBulkIdle();
        m_nTryNum = 0;
    }

    /// <summary>A reply that came is applied at once when the tab leaves the state or goes, so no refine is lost.</summary>
    void FinishPresentations()
    {
        StopAllRoutines();
        if (m_PendingRefine != null)
        {
            ApplyPendingRefine();
            Pointer.InputEnabled = true;
        }
        if (m_nTryNum != 0 || IsBulkRunning)
        {
            SetBulkIdle();
            m_nTryNum = 0;
        }
        if (m_Composing)
        {
            m_Composing = false;
            Pointer.InputEnabled = true;
        }
    }
}
