/*
 * Shows the stage held in StageManager.findSocialScoutStgIdx with its experience and rewards, and
 * lets the player take or refuse the lead. That index must be set before the popup opens, because
 * initPopUp looks the stage up from it once. Both answers set it back to 0; refusing also tells
 * the server, while accepting hands the stage to the scout manager and opens the setup screen. The
 * reward icons made on opening are kept in a list so that Release can let them go.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>Offers the player the lead of a joint expedition that their scouts came upon.</summary>
public sealed class SocialScoutEnterPop : PopupControl
{
    const float FindScale = 0.8f;

    readonly List<ItemIconObj> m_rewardIconList = [];
    readonly float m_rewardListWid = 100;
    readonly float m_dropPos_x = 50;
    RPGTextMesh m_title,
        m_infoText,
        m_unitExp;
    UIBtn m_noBtn,
        m_enterBtn;
    ScrollArea m_rewardScroll;
    Node m_rewardListTr;
    ScoutStageTableData? m_pTableData;

    public ScoutStageTableData? Offered => m_pTableData;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        // Without this guard a second call would attach the button handlers again and add a second
        // set of reward icons.
        if (m_bInit)
            return;
        m_bInit = true;
        m_noBtn.OnClick += TouchNoButton;
        m_enterBtn.OnClick += TouchEnterBtn;
        // An index with no row in the table gives null; the popup then shows 0 experience and no
        // rewards.
        m_pTableData = TableDataManager.Instance.DicScoutStageTableData.GetValueOrDefault(
            StageManager.instance.findSocialScoutStgIdx
        );
        m_title.Text = Texts.Scout.OfferTitle;
        m_infoText.Text = $"{Texts.Scout.OfferFound}\n{Texts.Scout.OfferLead}";
        m_unitExp.Text = UtilMain.PlainNumber(m_pTableData?.getExp ?? 0);
        set_GetItemList();
    }

    void set_GetItemList()
    {
        if (m_pTableData == null)
            return;
        // Icons stand 100 apart from x = 50, so three drops sit at 50, 150 and 250.
        float x = m_dropPos_x;
        foreach (var (index, drop) in m_pTableData.aDropItemData.Index())
        {
            var icon = UIManager.instance.MakeItemIconObj(m_rewardListTr, new(x, 0, 0)).Named($"Find{index + 1}");
            // A drop with a count of 0 still gets its icon, but without a number.
            icon.set_IconData(drop, drop.itemCount > 0);
            if (drop.itemCount > 0)
                icon.setNumText(drop.itemCount);
            m_rewardIconList.Add(icon);
            x += m_rewardListWid;
        }
        // One extra width leaves room at the end, and the factor matches the scale of the row
        // inside the scroll: three drops give 100 * 4 * 0.8 = 320.
        m_rewardScroll.ContentLength = m_rewardListWid * (m_pTableData.aDropItemData.Count + 1) * FindScale;
    }

    /// <summary>
    /// The back key counts as a refusal, so it also clears the offer and informs the server.
    /// </summary>
    public override void TouchBackButton() => TouchNoButton();

    /// <summary>Turns the offer down; it is forgotten, so no later popup offers it again.</summary>
    public override void TouchNoButton()
    {
        StageManager.instance.findSocialScoutStgIdx = 0;
        NetManager.instance.Send_SetAlinEpdtLeader(0, null);
        base.TouchNoButton();
    }

    void TouchEnterBtn()
    {
        // Copied first, since the next line sets the shared index to 0 and the stage is still
        // needed for the selection below.
        int stage = StageManager.instance.findSocialScoutStgIdx;
        StageManager.instance.findSocialScoutStgIdx = 0;
        TouchYesButton();
        UIManager.instance.Dismiss_AllUI();
        // The selection has to be in place before the screen is added, as the screen takes its
        // stage, slot and state from it.
        ScoutManager.instance.setUISelectStageData(0, stage, ScoutState.LeaderWait, 0);
        UIManager.instance.addUIMenu(UI_InfoType.SocialScoutInfoUI);
    }

    public override void Release()
    {
        base.Release();
        foreach (var icon in m_rewardIconList)
            icon.Release();
    }

    [PopupTemplate(PopUpUI.SocialScoutEnterPop)]
    Node Layout()
    {
        m_rewardScroll = Kit.Scroll((600, 76), Axis.X);
        m_rewardScroll.Content.With(m_rewardListTr = Kit.Slot().Scaled(FindScale));
        return Kit.Dialog(
            (720, 480),
            out m_title,
            Kit.Column(
                gap: 12,
                m_infoText = Kit.Body(wrap: 640, lines: 3),
                Kit.Row(
                    gap: 12,
                    Kit.Label(Texts.StageUI.Rewards, 300, Align.Start).Colored(Theme.Accent),
                    Kit.Caption(Texts.Scout.HeroExp, 90, Align.End).Colored(Theme.Secondary),
                    m_unitExp = Kit.Label(width: 80, align: Align.Start)
                ),
                Kit.Well((640, 90), m_rewardScroll.Node),
                Kit.Row(
                    gap: 16,
                    m_noBtn = Kit.Button(Texts.Scout.Cancel, 180).Named("Decline"),
                    m_enterBtn = Kit.PrimaryButton(Texts.Scout.Lead, 220).Named("Lead")
                )
            )
        );
    }

    [Sample]
    static void Sample()
    {
        // Set before the dialog is added because initPopUp reads it; with no joint stage in the
        // table it falls to the default key.
        StageManager.instance.findSocialScoutStgIdx =
            TableDataManager.Instance.DicScoutStageTableData.Keys.FirstOrDefault(stage =>
                StageIndex.Type(stage) == DungeonType.SocialScout
            );
        PopUpManager.instance.addPopDialog(PopUpUI.SocialScoutEnterPop);
    }
}
