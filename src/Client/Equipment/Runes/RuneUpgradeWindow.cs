using System.Globalization;
using System.Text;

namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// Refines one rune for gold, once or in a bulk run towards a target. Each attempt is shown (effect, sound, then the
/// floating result) before the next goes out, and its reply is applied as the result shows.
/// </summary>
public sealed partial class RuneUpgradeWindow : Behaviour
{
    /// <summary>What <see cref="Set_WindowData"/> answers.</summary>
    public const int Taken = 0,
        LetGo = 1,
        AtMaximum = 7;

    const int BulkCountAtOpening = 10;
    const int TargetAtOpening = 20;
    const float EffectSeconds = 0.25f;
    const float ResultSeconds = 0.75f;

    readonly StringBuilder m_SkillText = new(256);

    RuneUI? runeUI;
    RuneData? m_pRuneData;
    ItemIconObj? m_RuneIcon;
    int m_nUpgradeSetNum;
    int m_nUpgradeSetRefNum;
    int m_nTryNum;
    int m_nSuccessNum;
    int m_nSaveRef;
    int m_nEventRuneRefPer;
    int m_nRuneRefGold;

    /// <summary>The run was set up in the bulk popup, whatever count it chose.</summary>
    bool m_bBulk;

    /// <summary>A reply received and not yet applied: the presentation holds it until its result shows.</summary>
    Reply? m_PendingReply;

    public RuneData? runeData => m_pRuneData;

    /// <summary>A reply has come and its presentation has not applied it yet.</summary>
    public bool holdsReply => m_PendingReply != null;

    /// <summary>A bulk run is going: the blocker covers all but the bulk button.</summary>
    public bool IsBulkRunning => m_collider.IsActiveSelf;

    public int tryNum => m_nTryNum;

    static UserMain Player => UserMain.instance;

    public static RuneUpgradeWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new RuneUpgradeWindow(), static window => window.Layout());

    public void init(RuneUI host)
    {
        runeUI = host;
        m_nEventRuneRefPer = EventManager.instance.get_EventBuffData(BuffEventType.RuneRefSale);
        foreach (var sale in eventRuneRefObjs)
            sale.SetActive(m_nEventRuneRefPer > 0);
        m_EventValueText.Text = string.Format(TextForm.Percent, EventDiscount.Percent(m_nEventRuneRefPer));
        SetBulkIdle();
        Set_Window();
    }

    public int Set_WindowData(int runeIndex)
    {
        var answer = Set_RuneData(runeIndex);
        Set_Window();
        return answer;
    }

    int Set_RuneData(int runeIndex)
    {
        if (m_pRuneData != null && m_pRuneData.idx == runeIndex)
        {
            Release();
            return LetGo;
        }
        if (Player.get_RuneData(runeIndex) is { isMaxRef: false } rune)
        {
            m_pRuneData = rune;
            return Taken;
        }
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Rune)));
        return AtMaximum;
    }

    public void Set_Window()
    {
        m_nRuneRefGold = RuneRules.RefineGold(m_pRuneData, m_nEventRuneRefPer);
        RuneRefining.Show(
            m_Parts,
            m_pRuneData,
            m_nRuneRefGold,
            m_SkillText,
            ref m_RuneIcon,
            () => UIManager.instance.MakeItemIconObj(m_RuneIconTr),
            LiftUpgradeIcon
        );
    }

    public static int MaxRefine(RuneData rune) =>
        TableDataManager.Instance.get_RuneGradeTableData(rune.runeTable.runeGroub, rune.grade)?.upMax ?? 0;

    /// <summary>The stat now and after the next step, or at its maximum the stat alone.</summary>
    public static string Set_StatRuneOpText(RuneData rune, int level, int max)
    {
        var table = rune.runeTable;
        var name = TextData.StatType[(int)table.statType];
        float Value(int at) =>
            TableDataManager.Instance.get_StatRuneUpgradeValue(
                table.statType,
                at,
                table.upRefPer,
                table.get_statValue(rune.grade)
            );
        string Form(float value) =>
            string.Format(CultureInfo.CurrentCulture, table.addPer ? TextForm.PlusPercent : TextForm.Plus, value);
        if (level >= max)
            return string.Format(
                TextForm.TwoParagraphs,
                string.Format(
                    CultureInfo.CurrentCulture,
                    table.addPer ? TextForm.NamePlusPercent : TextForm.NamePlus,
                    name,
                    Value(level)
                ),
                Texts.PopUp.FullyUpgraded
            );
        return string.Format(TextForm.Advance, name, Form(Value(level)), TextData.UI_Yellow(Form(Value(level + 1))));
    }

    /// <summary>The skill's description with its number now, and its growth to the next step or the maximum note.</summary>
    public static string Set_SkillRuneOpText(StringBuilder builder, RuneData rune, int level, int max)
    {
        var table = rune.runeTable;
        if (TableDataManager.Instance.get_SkillTableData(table.skillID) is not { } skill)
            return "";
        var skillLevel = level + table.get_skillLv(rune.grade);
        var now = table.getSkillValueStr(skillLevel);
        builder.Clear().Append(skill.skillInfo);
        foreach (var key in TextData.UnitSkillInfoKey)
            if (skill.skillInfo.Contains(key, StringComparison.Ordinal))
                builder.Replace(key, TextData.Yellow(now));
        return string.Format(
            TextForm.TwoParagraphs,
            builder,
            level >= max ? Texts.PopUp.FullyUpgraded : UpgradeText(skill, now, table.getSkillValueStr(skillLevel + 1))
        );
    }

    /// <summary>
    /// The skill's growth line with its number now and, in yellow, after the next step. The line ends in its number's unit
    /// ("%", " s"), which both numbers carry.
    /// </summary>
    static string UpgradeText(SkillTableData skill, string now, string next)
    {
        var text = skill.skillUpInfo;
        foreach (var key in TextData.UnitSkillInfoKey.OrderByDescending(key => key.Length))
        {
            int at = text.IndexOf(key, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var unit = text[(at + key.Length)..];
            return text[..at] + string.Format(TextForm.Arrow, now + unit, TextData.UI_Yellow(next + unit));
        }
        return text;
    }

    void LiftUpgradeIcon(ItemIconObj icon)
    {
        if (m_nTryNum != 0)
            return;
        Set_RuneData(icon.inIdx);
        Set_Window();
        if (runeUI != null)
            runeUI.AllSelectLift(true);
    }

    void TouchSingle() => TouchUpgrade(bulk: false);

    public void TouchBulk() => TouchUpgrade(bulk: true);

    void TouchUpgrade(bool bulk)
    {
        if (bulk && m_nTryNum != 0)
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
        if (result != PopResult.Yes || answer is not RuneUpgradeChoice choice)
            return;
        m_nUpgradeSetRefNum = RuneRules.TargetOf((int)choice.Option);
        m_nUpgradeSetNum = choice.Count;
        RuneRefining.ShowBulk(m_Parts, running: true, Skin.Primary);
        RuneUpgradeRequest();
    }

    void StopPopResult(PopResult result, object? _)
    {
        if (result != PopResult.Yes)
            return;
        (m_nUpgradeSetNum, m_nUpgradeSetRefNum) = (0, 0);
        SetBulkIdle();
    }

    void SetBulkIdle() => RuneRefining.ShowBulk(m_Parts, running: false, Skin.Normal);

    /// <summary>One attempt, unless the run is over: the rune is full, the target is reached or the gold is short.</summary>
    void RuneUpgradeRequest()
    {
        if (m_pRuneData is not { } rune)
        {
            EndRun();
            return;
        }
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

    /// <summary>A run that cannot go on ends at once, so the panel is never left behind its blocker.</summary>
    void EndRun()
    {
        SetBulkIdle();
        m_nTryNum = 0;
    }

    void RefusedRuneRef(Reply reply) => EndRun();

    void recive_RuneRef(Reply reply)
    {
        m_nTryNum++;
        if (m_nTryNum == 1)
            Pointer.InputEnabled = false;
        else if (m_bBulk && m_nUpgradeSetNum > 0)
            m_collider.SetActive(true);
        m_PendingReply = reply;
        StartRoutine(CoUpgradeResult(reply.IntOr(JsonKey.RefSuccessCnt) != 0));
    }

    IEnumerator<Wait> CoUpgradeResult(bool success)
    {
        var icon = m_RuneIcon != null ? m_RuneIcon.Node : m_RuneIconTr;
        RuneRefining.BeginAttempt(icon, success);
        yield return Wait.Seconds(EffectSeconds);
        yield return Wait.Seconds(ResultSeconds);

        ApplyPending();
        RuneRefining.ShowAttempt(icon, success);
        if (success)
            m_nSuccessNum++;
        Set_Window();
        if (runeUI != null)
            runeUI.Refresh();
        Pointer.InputEnabled = true;

        if (
            m_pRuneData is { } rune
            && m_nTryNum < m_nUpgradeSetNum
            && !(m_bBulk && RuneRules.ReachedTarget(rune, m_nUpgradeSetRefNum))
        )
            RuneUpgradeRequest();
        else
            UpgradeResult();
    }

    void ApplyPending()
    {
        if (m_PendingReply is not { } reply)
            return;
        m_PendingReply = null;
        NetManager.instance.ApplyHeld(reply);
        if (m_pRuneData != null)
            m_pRuneData = Player.get_RuneData(m_pRuneData.idx);
    }

    void UpgradeResult()
    {
        // Sold or consumed elsewhere meanwhile: the run has nothing left to show.
        if (m_pRuneData is not { } rune)
        {
            EndRun();
            return;
        }
        var bulk = m_nTryNum != 1 || IsBulkRunning;
        if (bulk)
            SetBulkIdle();
        if (rune.runeRef != m_nSaveRef)
            RuneRefining.ShowOutcome(rune, m_nSaveRef, m_nTryNum, bulk, shownCount: Math.Max(m_nTryNum, 1));
        m_nTryNum = 0;
        if (rune.equipUnitIdx != 0 && runeUI != null)
            runeUI.Load_UnitEquipRune();
        PopUpManager.instance.clearEpicQuestShow();
    }

    public void Release()
    {
        m_pRuneData = null;
        if (m_RuneIcon == null)
            return;
        m_RuneIcon.Release();
        Destroy(m_RuneIcon.Node);
        m_RuneIcon = null;
    }

    protected override void OnDisable()
    {
        if (m_PendingReply == null)
            return;
        ApplyPending();
        Pointer.InputEnabled = true;
    }

    /// <summary>Closing mid-presentation still applies the reply that came, so no refine and no gold is lost.</summary>
    public void CloseWindow()
    {
        if (m_PendingReply != null)
        {
            ApplyPending();
            Pointer.InputEnabled = true;
        }
        Release();
        Destroy(Node);
        if (runeUI != null)
            runeUI.WindowClosed(this);
        PopUpManager.instance.clearEpicQuestShow();
    }
}
