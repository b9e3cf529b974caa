using System.Globalization;
using System.Text;

namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// Refines one rune for gold, once or in a bulk run towards a target. Each attempt is shown (effect, sound, then the
/// floating result) before the next goes out, and its reply is applied as the result shows.
/// </summary>
public sealed partial class RuneUpgradeWindow : Behaviour, IRuneRefineHost
{
    /// <summary>What <see cref="Set_WindowData"/> answers.</summary>
    public const int Taken = 0,
        LetGo = 1,
        AtMaximum = 7;

    readonly StringBuilder m_SkillText = new(256);

    RuneUI? runeUI;
    RuneData? m_pRuneData;
    ItemIconObj? m_RuneIcon;
    int m_nEventRuneRefPer;
    int m_nRuneRefGold;
    readonly RuneRefineRun m_Run;

    RuneUpgradeWindow() => m_Run = new(this, this, m_Parts);

    public RuneData? runeData => m_pRuneData;

    /// <summary>A reply has come and its presentation has not applied it yet.</summary>
    public bool holdsReply => m_Run.HoldsReply;

    /// <summary>A bulk run is going: the blocker covers all but the bulk button.</summary>
    public bool IsBulkRunning => m_Run.IsBulkRunning;

    public int tryNum => m_Run.Tries;

    static UserMain Player => UserMain.instance;

    public static RuneUpgradeWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new RuneUpgradeWindow(), static window => window.Layout());

    public void init(RuneUI host)
    {
        runeUI = host;
        m_nEventRuneRefPer = EventManager.instance.get_EventBuffData(BuffEventType.RuneRefSale);
        foreach (var sale in eventRuneRefObjs)
            sale.SetActive(m_nEventRuneRefPer > 0);
        m_EventValueText.Text = TextData.FormatText(TextForm.Percent, EventDiscount.Percent(m_nEventRuneRefPer));
        m_Run.ShowIdle();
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
        string Form(float value) => TextData.FormatText(table.addPer ? TextForm.PlusPercent : TextForm.Plus, value);
        if (level >= max)
            return TextData.FormatText(
                TextForm.TwoParagraphs,
                TextData.FormatText(table.addPer ? TextForm.NamePlusPercent : TextForm.NamePlus, name, Value(level)),
                Texts.PopUp.FullyUpgraded
            );
        return TextData.FormatText(
            TextForm.Advance,
            name,
            Form(Value(level)),
            TextData.UI_Yellow(Form(Value(level + 1)))
        );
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
        return TextData.FormatText(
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
            return text[..at] + TextData.FormatText(TextForm.Arrow, now + unit, TextData.UI_Yellow(next + unit));
        }
        return text;
    }

    void LiftUpgradeIcon(ItemIconObj icon)
    {
        if (m_Run.Tries != 0)
            return;
        Set_RuneData(icon.inIdx);
        Set_Window();
        if (runeUI != null)
            runeUI.AllSelectLift(true);
    }

    void TouchSingle() => m_Run.Touch(bulk: false);

    public void TouchBulk() => m_Run.Touch(bulk: true);

    RuneData? IRuneRefineHost.Rune
    {
        get => m_pRuneData;
        set => m_pRuneData = value;
    }

    bool IRuneRefineHost.ShowsRefining => true;

    Node IRuneRefineHost.RuneIcon => m_RuneIcon != null ? m_RuneIcon.Node : m_RuneIconTr;

    int IRuneRefineHost.Gold => m_nRuneRefGold;

    void IRuneRefineHost.Redraw()
    {
        Set_Window();
        if (runeUI != null)
            runeUI.Refresh();
    }

    void IRuneRefineHost.RunEnded(RuneData rune)
    {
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

    protected override void OnDisable() => m_Run.Finish();

    /// <summary>Closing mid-presentation still applies the reply that came, so no refine and no gold is lost.</summary>
    public void CloseWindow()
    {
        m_Run.ApplyHeldReply();
        Release();
        Destroy(Node);
        if (runeUI != null)
            runeUI.WindowClosed(this);
        PopUpManager.instance.clearEpicQuestShow();
    }
}
