using System.Text;

namespace Vantorel.Client.Inventory.Runes;

// Refining the selected rune for gold, once or in a bulk run, inside the tab. Each attempt's reply is held until its
// presentation shows it; a reply that came is applied also when the tab leaves the state or the screen closes.
partial class InvenRuneUI
{
    readonly StringBuilder m_SkillText = new(256);

    int m_nRuneRefGold;
    int m_nEventRuneRefPer;
    readonly RuneRefineRun m_Run;

    InvenRuneUI() => m_Run = new(this, this, m_RefineParts);

    public bool IsBulkRunning => m_Run.IsBulkRunning;

    /// <summary>A reply has come and its presentation has not applied it yet.</summary>
    public bool HoldsReply => m_Run.HoldsReply;

    void EnterUpgrade()
    {
        TitleText.Text = TextData.FormatText(TextForm.Pair, RuneName, Texts.UnitUI.Enhance);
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
        if (m_Run.Tries != 0)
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
        if (m_Run.Tries != 0)
            return;
        var index = icon.inIdx;
        Set_UpgradeWindowIcon(index);
        Set_UpgradeWindowData();
        HideBorder();
        OneIconCheckMask(index, false);
    }

    void TouchUpgrade(bool bulk) => m_Run.Touch(bulk);

    RuneData? IRuneRefineHost.Rune
    {
        get => m_pRuneData;
        set => m_pRuneData = value;
    }

    bool IRuneRefineHost.ShowsRefining => this != null && UIStat == BaseUIStat.UPGRADE;

    Node IRuneRefineHost.RuneIcon => m_MainRuneIcon != null ? m_MainRuneIcon.Node : m_UpWinRuneIconTr;

    int IRuneRefineHost.Gold => m_nRuneRefGold;

    void IRuneRefineHost.Redraw()
    {
        Set_UpgradeWindowData();
        Load_RuneData(true);
    }

    void IRuneRefineHost.RunEnded(RuneData rune) { }

    /// <summary>A reply that came is applied at once when the tab leaves the state or goes, so no refine is lost.</summary>
    void FinishPresentations()
    {
        StopAllRoutines();
        m_Run.Finish();
        if (m_Composing)
        {
            m_Composing = false;
            UIManager.instance.GiveInput(this);
        }
    }
}
