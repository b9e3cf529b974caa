/*
 * Shows one altar at a time and works in two tiers of refresh. BringIn wires icons and buttons on
 * the first opening, then calls updateAltarInfo, which re-reads the player's level and tears, puts
 * the target back to the next level and redraws everything. Max, plus and minus move only the
 * target within the limits that refresh set, so they redraw just the bonuses and the tear bar.
 * Level-up and reset send a request, and their reply runs the full refresh again.
 */
namespace Vantorel.Client.Equipment.Altars;

/// <summary>
/// The five element altars: the chosen one's level and bonuses, a target level with what it adds and costs in tears,
/// and the level-up and reset-all requests.
/// </summary>
public sealed partial class UI_Altar : UIBase
{
    const string HelpFile = "AltarHelp";
    const float HoldDelay = 0.5f;
    const float HoldInterval = 0.1f;

    static readonly Element[] Elements = [Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark];

    readonly List<AltarEleListItem> IconLst = [];
    int[] m_nCurrentStatVal = [];
    bool m_bResetOn;

    public override CountedGoods[] Goods => [PointType.Tear];

    /// <summary>
    /// Mirrored in GameData.UIAltarSelEle, from which the first BringIn restores the last choice.
    /// </summary>
    public Element m_selectEle { get; private set; }
    public int m_nCurrentLv { get; private set; }
    public int m_nTargetLv { get; private set; }
    public int m_nTargetMaxLv { get; private set; }
    /// <summary>
    /// Tears for the whole way from the current level to the target, not for one level; 0 when the
    /// target has no table row. TouchLvUp checks the player's tears against it, so it must be up to
    /// date with m_nTargetLv.
    /// </summary>
    public int m_nNeedTear { get; private set; }

    static UserMain Player => UserMain.instance;

    static long Tears => Player.playerPoint(PointType.Tear);

    public override void BringIn()
    {
        base.BringIn();
        // Runs once: a second pass would add the click handlers again, and one tap would then act
        // twice. The refresh after it runs on each opening.
        if (!m_bInit)
        {
            m_bInit = true;
            m_selectEle = GameData.UIAltarSelEle;
            m_nCurrentStatVal = new int[DefineClass.ALTAR_STAT_ARR.Length];
            foreach (var (slot, element) in Elements.Index())
            {
                var icon = AltarEleListItem.Make(m_IconTr[slot]);
                icon.set_EleAltar(element, Touch_Icon);
                IconLst.Add(icon);
            }
            // The MaxHp row borrows the name of Hp; the other rows use their own stat's name.
            foreach (var (row, stat) in DefineClass.ALTAR_STAT_ARR.Index())
                m_StatRows[row].Name.Text = TextData.StatType[stat == StatType.MaxHp ? (int)StatType.Hp : (int)stat];
            m_HelpBtn.uiBtn.Click += TouchHelp;
            m_LvUpBtn.uiBtn.Click += TouchLvUp;
            m_MaxBtn.uiBtn.Click += () => TouchTargetLv(m_MaxBtn);
            m_PlusBtn.uiBtn.Click += () => TouchTargetLv(m_PlusBtn);
            m_MinusBtn.uiBtn.Click += () => TouchTargetLv(m_MinusBtn);
            // A hold uses the returned bool to know when to go on, while the Click handlers above
            // discard it.
            m_Hold.Bind(m_PlusBtn, () => TouchTargetLv(m_PlusBtn));
            m_Hold.Bind(m_MinusBtn, () => TouchTargetLv(m_MinusBtn));
            m_ResetBtn.uiBtn.Click += TouchResetAltar;
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_Altar);
        }
        updateAltarInfo();
    }

    /// <summary>
    /// The order matters: the current level feeds the target limits and AtTop, and
    /// m_nCurrentStatVal must be filled before updateTargetStat subtracts it. A target the player
    /// had picked is lost here, as it returns to the next level.
    /// </summary>
    public void updateAltarInfo()
    {
        m_Title.Text = TextData.AltarUI[(int)m_selectEle];
        m_nCurrentLv = Player.getAltarLv(m_selectEle);
        // Tears are 64-bit: above 2^31 they count as int.MaxValue, where a plain cast would turn them negative.
        m_nTargetMaxLv = AltarRules.getTargetMaxLv((int)Math.Min(Tears, int.MaxValue), m_nCurrentLv);
        // With no level gained from the tears, the limit still goes one up, so the next level's
        // bonus and cost can be shown with the bar short of full. At level 12 a result of 12
        // becomes 13, and the text reads 1 of 1.
        if (m_nTargetMaxLv == m_nCurrentLv)
            m_nTargetMaxLv = m_nCurrentLv + 1;
        m_nTargetLv = m_nCurrentLv + 1;
        m_LevelText.Text = TextData.FormatText(TextForm.LevelOfMax, m_nCurrentLv, DefineClass.MAX_AltarLv);
        foreach (var (row, stat) in DefineClass.ALTAR_STAT_ARR.Index())
        {
            m_nCurrentStatVal[row] = TableDataManager.Instance.get_AltarStatVal(m_nCurrentLv, stat);
            m_StatRows[row].Value.Text = UtilMain.NumAddComma(m_nCurrentStatVal[row]);
        }
        updateTargetStat();
        foreach (var icon in IconLst)
            icon.setSelect(m_selectEle);
        UIManager.instance.setUIBack(UIBGType.Dungeon);
        m_Glow.Color = Theme.OfElement(m_selectEle).WithAlpha(0.6f);
        // Looks at the five altars, not just the chosen one, since a reset covers them together.
        m_bResetOn = Elements.Any(element => Player.getAltarLv(element) > 0);
        m_ResetBtn.Node.SetActive(m_bResetOn);
        Kit.CloseUp(m_Actions, ActionGap);
    }

    bool AtTop => m_nCurrentLv >= DefineClass.MAX_AltarLv;

    /// <summary>
    /// Bonuses are differences from the current level, not totals: a stat of 150 at the target and
    /// 120 now shows 30. At the top level the bonus nodes are hidden and the step text ends in MAX.
    /// </summary>
    void updateTargetStat()
    {
        foreach (var (row, stat) in DefineClass.ALTAR_STAT_ARR.Index())
        {
            m_StatRows[row].Bonus.Node.SetActive(!AtTop);
            m_StatRows[row].Bonus.Text = TextData.FormatText(
                TextForm.Bonus,
                UtilMain.PlainNumber(
                    TableDataManager.Instance.get_AltarStatVal(m_nTargetLv, stat) - m_nCurrentStatVal[row]
                )
            );
        }
        updateTearBar();
        m_TargetText.Text = AtTop
            ? TextData.FormatText(TextForm.Fraction, 0, "MAX")
            : TextData.FormatText(TextForm.Fraction, m_nTargetLv - m_nCurrentLv, m_nTargetMaxLv - m_nCurrentLv);
    }

    void updateTearBar()
    {
        m_nNeedTear = 0;
        var bar = 0f;
        var colour = Theme.Text;
        // Without a row for the target, as can happen past the last level, the cost stays 0, the
        // bar empty and the colour plain.
        if (m_nTargetLv != m_nCurrentLv && TableDataManager.Instance.get_AltarTableData(m_nTargetLv) is { } target)
        {
            // The row's Tear counts from the start, so what the current level already took is
            // subtracted. With 900 in the row and 400 for the current level, 500 are needed; a
            // player holding 250 sees a half-full bar in the bad colour.
            m_nNeedTear = target.Tear - AltarRules.TearsTo(m_nCurrentLv);
            var ratio = (double)Tears / m_nNeedTear;
            bar = (float)Math.Clamp(ratio, 0, 1);
            colour = ratio < 1 ? Theme.Bad : Theme.Text;
        }
        m_TearBar.Value = bar;
        m_TargetText.SetColor(colour);
        m_TearText.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            UtilMain.PlainNumber(Tears),
            UtilMain.PlainNumber(m_nNeedTear)
        );
    }

    /// <returns>Whether the target moved, which a held button needs to go on.</returns>
    bool TouchTargetLv(UIBtn button)
    {
        var before = m_nTargetLv;
        if (button == m_MaxBtn)
            m_nTargetLv = m_nTargetMaxLv;
        else
        {
            var target = m_nTargetLv + (button == m_PlusBtn ? 1 : -1);
            // Keeps the target from the next level up to the limit. At level 12 with limit 15,
            // plus at 15 gives 16 and falls back to 15, and minus at 13 gives 12 and returns to
            // 13; both count as not moved, which ends a hold.
            m_nTargetLv = target < m_nCurrentLv + 1 ? m_nCurrentLv + 1 : Math.Min(target, m_nTargetMaxLv);
        }
        if (m_nTargetLv == before)
            return false;
        updateTargetStat();
        return true;
    }

    void TouchLvUp()
    {
        if (AtTop)
        {
            PopUpManager.instance.addTimePopDialog(Texts.UnitUI.AtHighestLevel);
            return;
        }
        if (m_nCurrentLv >= m_nTargetLv || !Player.checkPlayerPoint(PointType.Tear, m_nNeedTear))
            return;
        // Sends the number of levels to add, not the level to reach: from 12 to 15 it sends 3.
        NetManager.instance.Send_LvUpAltars((int)m_selectEle, m_nTargetLv - m_nCurrentLv, reciveLvupResult);
    }

    /// <summary>
    /// Serves level-up and reset alike. The reply itself is not read; the refresh takes the new
    /// levels and tears from the player's data.
    /// </summary>
    void reciveLvupResult(Reply reply) => updateAltarInfo();

    void TouchResetAltar() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(
                PopupType.Choise,
                Texts.UnitUI.Reset,
                Texts.PopUp.ResetAltars,
                (result, _) =>
                {
                    if (result == PopResult.Yes)
                        NetManager.instance.Send_ResetAltars(reciveLvupResult);
                }
            )
        );

    void TouchHelp() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.BotUI.Altar,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, HelpFile)
            )
        );

    void Touch_Icon(int element)
    {
        // Tapping the chosen altar again does nothing, which also keeps the target level picked so
        // far.
        if ((Element)element == m_selectEle)
            return;
        m_selectEle = GameData.UIAltarSelEle = (Element)element;
        updateAltarInfo();
    }

    /// <summary>
    /// The background set by updateAltarInfo belongs to this screen, so both ways out, the back key
    /// here and backPopUp below, clear it.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
        UIManager.instance.setUIBack(UIBGType.None);
        return base.Check_BackKeyEvent();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        UIManager.instance.setUIBack(UIBGType.None);
    }
}
