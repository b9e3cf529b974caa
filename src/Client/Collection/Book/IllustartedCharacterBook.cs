/*
 * Runs the hero book: it picks a hero, draws it and lets the player try out stars and levels.
 * BringIn takes the hero from GameData.SelectedUnitTableID and calls InitUI, which resets the
 * dials and fills what depends on the hero alone. Whatever depends on stars and level goes through
 * refreshValue, so code that changes nEvol or nLv must see that it runs. The model loads
 * asynchronously: m_UnitAssetName names the one wanted, and UnitLoadComDel drops others. Release
 * gives the model back, and backPopUp also detaches the level repeat from the pointer.
 */
namespace Vantorel.Client.Collection.Book;

/// <param name="OpenedFrom">The screen whose list of heroes the book steps through, if any.</param>
public sealed record CharacterBookArgs(UI_InfoType? OpenedFrom = null) : ScreenArgs(UI_InfoType.CharacterBook);

/// <summary>
/// One hero of the hero table, owned or not: its figure, skills, stats at any stars and level the player dials in, the
/// combinations it belongs to, and the ways to its story, reviews, drops, ranking and skill preview. A hero the player has
/// obtained pays its collection reward here once.
/// </summary>
public sealed partial class IllustartedCharacterBook : UIBase<CharacterBookArgs>
{
    public override string? BarTitle => Texts.BotUI.Collection;

    const float HoldBeforeRepeat = 0.5f;
    /// <summary>
    /// Cards are 300 high, so this leaves 10 between them.
    /// </summary>
    const float CardPitch = 310;
    const int Skills = 5;

    /// <summary>Screens whose hero list the arrows step through.</summary>
    static readonly UI_InfoType[] Browsing =
    [
        UI_InfoType.SummonUI,
        UI_InfoType.UI_AbyssTower,
        UI_InfoType.GuideBookUI,
        UI_InfoType.UI_GrandRumble,
    ];

    readonly SkillIconObj?[] m_aSkillIcon = new SkillIconObj?[Skills];
    /// <summary>
    /// Indexes of the shown hero's combinations, in list order. The cards below are a separate
    /// pool, tied to these by set_CombieCardObject.
    /// </summary>
    readonly List<int> m_CombieIdxList = [];
    readonly List<CharacterBookCombieCardObj> m_CombieCardList = [];
    /// <summary>
    /// Null until the first InitUI; the touch handlers that need a hero return early on it.
    /// </summary>
    UnitTableData? m_UnitTableData;
    UnitData? m_UnitData;
    /// <summary>
    /// Empty while no model is wanted. It is set when a load begins, so it can name an asset while
    /// m_UnitObj is still null.
    /// </summary>
    string m_UnitAssetName = "";
    Node? m_UnitObj;
    int nEvol;
    int nLv;
    int nMaxLevel;
    /// <summary>
    /// Max stands for no tab yet. Starting at Stat would make the first RightActiveObject(Stat)
    /// return before it has set up the panels.
    /// </summary>
    TopTapStat SaveTap = TopTapStat.Max;
    /// <summary>
    /// Seconds the level button has been held, back to zero on release.
    /// </summary>
    float LvTouchTime;
    SettingCountBtnType BtnType;
    UnitAssessmentPop? m_UnitAssessmentWindow;
    AcquisitionPosWindow? m_AcquisitonPosWindow;
    ItemIconObj? m_RwdItemIcon;
    Node? m_pUnitEleEffControl;
    UnitBaseEvolEff? m_pBaseEvolEffect;

    /// <summary>
    /// Stat and Combie double as the positions of the tab buttons, so their order must follow the
    /// tabs.
    /// </summary>
    public enum TopTapStat
    {
        Stat,
        Combie,
        Max,
    }

    public enum SettingCountBtnType
    {
        Minus,
        Plus,
    }

    static TableDataManager Tables => TableDataManager.Instance;

    protected override CharacterBookArgs Defaults => new();

    public override CountedGoods[] Goods => [PointType.Dia];

    public UnitTableData? Shown => m_UnitTableData;
    public int PreviewEvolution => nEvol;
    public int PreviewLevel => nLv;
    public IReadOnlyList<int> Combinations => m_CombieIdxList;
    public UnitAssessmentPop? ReviewWindow => m_UnitAssessmentWindow;
    public string ModelAsset => m_UnitAssetName;
    /// <summary>
    /// The first arrow answers for both, since ShowBrowsing switches them together.
    /// </summary>
    public bool Browses => m_aNextBtn[0].Node.IsActiveSelf;
    public bool OffersReward => m_RwdBox.Node.IsActiveSelf;
    public bool PreviewsGrowth => m_aEvolSimulArrowBtn[0].Node.IsActiveSelf;

    public override void set_BaseData(UI_Type uiType, UI_InfoType uiInfoType, ScreenArgs? args)
    {
        base.set_BaseData(uiType, uiInfoType, args);
        // Comes after the base call, because the arrows depend on the arguments that this screen
        // was opened with.
        ShowBrowsing();
    }

    void ShowBrowsing()
    {
        // The arrows need a screen from Browsing and a list of at least two heroes; with one hero
        // a step would lead back to itself.
        var browses = Args.OpenedFrom is { } from && Browsing.Contains(from) && GameData.m_aUnitIDList.Count > 1;
        foreach (var button in m_aNextBtn)
            button.Node.SetActive(browses);
    }

    public override void BringIn()
    {
        base.BringIn();
        ShowBrowsing();
        if (!m_bInit)
        {
            m_bInit = true;
            // Read before the first InitUI, as the level limits from six stars on use it. A
            // missing row gives 0, which the callers raise to 1.
            nMaxLevel =
                Tables.DicUnitTranscendenceTableData.GetValueOrDefault(DefineClass.MAX_UNIT_TRANS_NUM)?.maxLv ?? 0;
            RightActiveObject(TopTapStat.Stat);
        }
        if (m_UnitTableData != null)
        {
            UIManager.instance.setUIBack(Backdrop(m_UnitTableData));
            // Coming back to the same hero restores the backdrop and keeps the stars and level the
            // player had dialled in.
            if (m_UnitTableData.tableID == GameData.SelectedUnitTableID)
                return;
            closeSubWindowView();
        }
        InitUI(GameData.SelectedUnitTableID);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        UIManager.instance.setUIBack(UIBGType.None);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        UIManager.instance.setUIBack(UIBGType.None);
        // Release also empties m_UnitAssetName, so a load that ends later no longer matches and
        // shows nothing.
        Release();
        foreach (var icon in m_aSkillIcon)
            if (icon != null)
                icon.Release();
        if (m_RwdItemIcon != null)
            m_RwdItemIcon.Release();
        // Closing with a level button still held would otherwise leave the pointer event calling
        // into this book.
        Pointer.InputUpdate -= TouchLvInputUpdate;
    }

    public override void Save_UI()
    {
        base.Save_UI();
        if (m_UnitTableData == null)
            return;
        // Load_UI unpacks the index list by position: stars, level, hero.
        Save(
            new(
                Node.IsActiveSelf,
                uiInfoType,
                (int)SaveTap,
                SortType.Max,
                new HeroFilterData(true),
                [nEvol, nLv, m_UnitTableData.tableID],
                m_CombieList.Content.LocalPosition,
                null
            )
        );
    }

    public override void Load_UI()
    {
        var form = m_SaveFormData;
        // Fewer than three saved numbers restore nothing; further ones are ignored.
        if (form.IndexList is not [var evolution, var level, var hero, ..])
            return;
        // InitUI resets the stars, the level and the list, so the saved tab, dials and scroll
        // position have to be put back after it.
        InitUI(hero);
        TouchTopTapBtn(form.TabIndex);
        (nEvol, nLv) = (evolution, level);
        refreshValue();
        TouchAcquisitionPosBtn();
        m_CombieList.Content.LocalPosition = form.posInfo;
    }

    /// <summary>With the review or drop window open, the back key closes it and the book stays.</summary>
    public override bool Check_BackKeyEvent() => !closeSubWindowView();

    /// <summary>Shows a hero from scratch: its base stars at level 1, on the stats or combinations as they were.</summary>
    public void InitUI(int tableId)
    {
        // The field is set first because refreshValue and Load_CombieData below read the hero from
        // it.
        var row = m_UnitTableData = Tables.get_UnitTable(tableId);
        m_UnitEle.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)row.elementType));
        m_UnitAtkType.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)row.attackType));
        m_UnitName.Text = row.name;

        // A material hero never grows and has no skills to show.
        var grows = row.monGroupType != MonGroupType.MatUnit;
        foreach (var arrow in m_aEvolSimulArrowBtn.Concat(m_aLvSimulArrowBtn))
            arrow.Node.SetActive(grows);
        m_SkillRow.SetActive(grows);

        for (var slot = 0; slot < Skills; slot++)
        {
            var icon = m_aSkillIcon[slot];
            if (icon == null)
            {
                // Icons are made once per slot and reused for later heroes. The five stand 115
                // apart around the centre: -230, -115, 0, 115, 230.
                icon = m_aSkillIcon[slot] = UIManager.instance.MakeSkillIconObj(
                    m_SkillRow,
                    new(slot * 115 - 230, 0, 0)
                );
                icon.Node.Name = $"Skill{slot + 1}";
                icon.Node.LocalScale = DefineClass.gJJumSamVector;
            }
            icon.Release();
            icon.SetSkill(row, slot);
        }

        (nEvol, nLv) = (row.baseEvol, 1);
        // Runs after the dials are reset, since the model, stars and stats are drawn from them.
        refreshValue();
        Load_CombieData();
        TintElement(row.elementType);

        UIManager.instance.setUIBack(Backdrop(row));
        var grade = row.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_GradeSprite.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_GradeSprite.Node, grade);
        ShowReward(row);
    }

    /// <summary>
    /// The answer as used here: 0 means the hero is not yet obtained, 2 that the reward box has
    /// nothing more to offer, and other values that the reward can be taken.
    /// </summary>
    int RewardState(UnitTableData row) => UserMain.instance.CheckGiveGuideRwdTableID(ItemType.Mon, row.tableID);

    void ShowReward(UnitTableData row)
    {
        var state = RewardState(row);
        m_RwdBox.Node.SetActive(state != 2);
        m_RwdMask.SetActive(state == 0);
        m_RwdGlow.SetActive(state != 0);
        if (state == 2)
            return;
        // Made on first need and then reused, so a hero whose box is hidden creates no icon.
        if (m_RwdItemIcon == null)
            m_RwdItemIcon = UIManager.instance.MakeItemIconObj(m_RwdItemTr);
        m_RwdItemIcon.ShowAmount(
            new ItemData(PointType.Dia, row.get_UnitBaseEvolTableData(BaseEvolType.RwdGetMonGoBell))
        );
    }

    /// <summary>
    /// Casts by number, so the elements and the first backdrops must keep matching values.
    /// </summary>
    static UIBGType Backdrop(UnitTableData row) => (UIBGType)(int)row.elementType;

    public override void refreshValue()
    {
        base.refreshValue();
        if (m_UnitTableData is not { } row)
            return;
        // From UNIT_TRANS_EVOLUTION stars on, the hero wears the model with the next asset number:
        // asset 120 becomes 121.
        var asset = $"{row.assetID + (nEvol >= DefineClass.UNIT_TRANS_EVOLUTION ? 1 : 0)}";
        // Dialling across that border, or changing hero, drops the old model. Release empties the
        // name, and that leads into the load below.
        if (m_UnitAssetName != "" && m_UnitAssetName != asset)
            Release();
        if (m_UnitAssetName == "")
        {
            // Named before the load starts, because UnitLoadComDel compares against it. If the
            // model is already there, the other branch just updates its star effect; if it is
            // still loading, UnitLoadComDel will use the nEvol of that moment.
            m_UnitAssetName = asset;
            AssetManager.instance.LoadUnit(asset, UnitLoadComDel);
        }
        else if (m_UnitObj != null && m_UnitObj.Get<UIUnitAniControl>() is var poser && poser != null)
            poser.set_EvolEffect(nEvol, m_UnitObj.Require<NavAgent>().Radius * m_UnitObj.WorldScale.X);

        // A trial hero with the dialled stars and level, made to compute the stats; the player's
        // own hero is not touched.
        m_UnitData = new UnitData(row.tableID, nEvol, 0, nLv, 0);
        m_StarObj.setStar(nEvol);
        m_TitleStar.setTitleStar(nEvol);
        m_LvText.Text = $"{nLv}";
        ShowStats(m_UnitData);
    }

    void ShowStats(UnitData hero)
    {
        // The order must match TopCaptions, which gives CON caption 4, STR 1, DEX 2 and INT 3.
        int[] top = [hero.CON, hero.STR, hero.DEX, hero.INT];
        foreach (var (index, value) in top.Index())
            m_aTopStat[index].Show(TextData.StatType[TopCaptions[index]], $"{value}");
        foreach (var (index, (stat, caption, percent)) in BottomStats.Index())
        {
            var value = hero.get_statValue(stat).ToString(TextData.Culture);
            m_aBottomStat[index].Show(TextData.StatType[caption], percent ? $"{value}%" : value);
        }
    }

    static readonly int[] TopCaptions = [4, 1, 2, 3];

    /// <summary>
    /// Listed in display order: the position picks the place on the panel, Caption the text in
    /// TextData.StatType, and Percent adds the sign. The panel has 14 places for these 14 entries.
    /// </summary>
    static readonly (StatType Stat, int Caption, bool Percent)[] BottomStats =
    [
        (StatType.MaxHp, 5, false),
        (StatType.AD, 6, false),
        (StatType.AP, 7, false),
        (StatType.AdDefence, 8, false),
        (StatType.ApDefence, 9, false),
        (StatType.ReduceDefence, 10, true),
        (StatType.Cri, 11, true),
        (StatType.CriDmg, 12, true),
        (StatType.HitRate, 22, false),
        (StatType.Avoid, 21, false),
        (StatType.Resist, 14, true),
        (StatType.AttackSpeed, 15, false),
        (StatType.ReduceCoolTime, 16, true),
        (StatType.LifeSteal, 19, true),
    ];

    void UnitLoadComDel(string name)
    {
        // A load that another model's overtook, or that ends after the book closed, shows nothing.
        if (this == null || name != m_UnitAssetName)
            return;
        // Removes a model that is already standing, so that two never share the pedestal.
        if (m_UnitObj != null)
            Destroy(m_UnitObj);
        m_UnitObj = UnitManager.instance.make_GUIUnit(
            name,
            nEvol,
            Vector3.Zero,
            DefineClass.Rotate160,
            m_UnitTr,
            TextData.GUILayer,
            shadow: false,
            noSkillEffect: false
        );
    }

    /// <summary>Lets go of the model and its asset.</summary>
    public void Release()
    {
        if (m_UnitObj != null)
            Destroy(m_UnitObj);
        m_UnitObj = null;
        if (m_UnitAssetName != "")
            AssetManager.instance.ReleaseAsset(m_UnitAssetName);
        // Lets refreshValue load afresh and makes a second Release do nothing.
        m_UnitAssetName = "";
    }

    void TintElement(Element element) =>
        HeroShowcase.TintElement(ref m_pUnitEleEffControl, m_UnitEleEffTr, m_unitEleEffColor, element);

    /// <summary>Level 50 at five stars; six and more reach the cap of the highest transcendence.</summary>
    public int getSimulMaxLevel(int evolution) => evolution <= 5 ? evolution * 10 : nMaxLevel;

    public void TouchEvolSimulBtn(int step)
    {
        if (m_UnitTableData is not { } row)
            return;
        // The stars go round between the hero's base and the maximum: for a base of 3, minus at 3
        // jumps to the maximum, and plus at the maximum returns to 3.
        nEvol += step;
        if (nEvol < row.baseEvol)
            nEvol = DefineClass.MAX_UNIT_EVOLUTION_NUM;
        else if (nEvol > DefineClass.MAX_UNIT_EVOLUTION_NUM)
            nEvol = row.baseEvol;
        // Fewer stars may lower the cap: level 50 at five stars becomes 40 at four.
        nLv = Math.Clamp(nLv, 1, Math.Max(1, getSimulMaxLevel(nEvol)));
        // A hero whose base is already the maximum wraps to itself, and then nothing needs
        // redrawing.
        if (m_UnitData?.evolutionNum != nEvol)
            refreshValue();
    }

    void TouchLvBtnDown(SettingCountBtnType button)
    {
        BtnType = button;
        var cap = Math.Max(1, getSimulMaxLevel(nEvol));
        // The press itself moves one level and goes round: at three stars, plus at 30 gives 1 and
        // minus at 1 gives 30. Drawing is left to TouchLvInputUpdate.
        nLv += button == SettingCountBtnType.Plus ? 1 : -1;
        if (nLv > cap)
            nLv = 1;
        else if (nLv < 1)
            nLv = cap;
        // Removing the handler first keeps it subscribed once even if a press arrives without a
        // release before it; twice would double the speed.
        Pointer.InputUpdate -= TouchLvInputUpdate;
        Pointer.InputUpdate += TouchLvInputUpdate;
    }

    /// <summary>Held, the level moves on by one every update once half a second has passed.</summary>
    void TouchLvInputUpdate()
    {
        LvTouchTime += Time.UnscaledDelta;
        if (LvTouchTime >= HoldBeforeRepeat)
            nLv += BtnType == SettingCountBtnType.Plus ? 1 : -1;
        // Unlike the single press, holding stops at either end instead of going round.
        nLv = Math.Clamp(nLv, 1, Math.Max(1, getSimulMaxLevel(nEvol)));
        refreshValue();
    }

    void TouchLvBtnRelease()
    {
        // Without the reset, the next press would repeat at once instead of waiting half a second.
        LvTouchTime = 0;
        Pointer.InputUpdate -= TouchLvInputUpdate;
    }

    public void RightActiveObject(TopTapStat tab)
    {
        if (tab == SaveTap)
            return;
        SaveTap = tab;
        m_TopTabBtn.ShowSelected((int)tab);
        m_StatPanel.SetActive(tab == TopTapStat.Stat);
        m_CombiePanel.SetActive(tab == TopTapStat.Combie);
    }

    void TouchTopTapBtn(int button) => RightActiveObject(button == 1 ? TopTapStat.Combie : TopTapStat.Stat);

    /// <summary>Every combination that counts the hero among its members, once for each place it holds there.</summary>
    public void Load_CombieData()
    {
        m_CombieIdxList.Clear();
        if (m_UnitTableData is { } row)
            foreach (var combination in Tables.DicPartyCombieTableData.Values)
                for (var member = 0; member < combination.combieUnitNum; member++)
                    if (combination.aCombieUnit[member] == row.tableID)
                        m_CombieIdxList.Add(combination.idx);
        m_CombieEmptyText.Node.SetActive(m_CombieIdxList.Count == 0);
        // The list asks make_CombieCardObject for enough cards and set_CombieCardObject to fill
        // them, so the indexes must be complete before this call.
        m_CombieList.init(m_CombieIdxList.Count, make_CombieCardObject, set_CombieCardObject);
        m_CombieList.Value = 0;
    }

    void make_CombieCardObject(int count)
    {
        // The pool grows and is not cut back; cards that a shorter list leaves over are hidden by
        // set_CombieCardObject.
        while (m_CombieCardList.Count < count)
        {
            var card = Resources.Instantiate<CharacterBookCombieCardObj>(
                CharacterBookCombieCardObj.Path,
                m_CombieList.Content
            );
            card.Node.SetActive(false);
            card.init();
            m_CombieCardList.Add(card);
        }
    }

    void set_CombieCardObject(int card, int index)
    {
        var shown = m_CombieCardList[card];
        // The first argument is a card of the pool, the second a place in the list. A place past
        // the end hides its card.
        shown.Node.SetActive(index < m_CombieIdxList.Count);
        if (index >= m_CombieIdxList.Count)
            return;
        shown.setCombieListData(m_CombieIdxList[index]);
        shown.Node.LocalPosition = m_CombieList.get_ListItemPos(index);
    }

    void setNextUnit(int step)
    {
        if (getNextUnitData(step) is not { } row)
            return;
        // Keeps the shared selection in step, so BringIn later finds the same hero and does not
        // reset the dials.
        GameData.SelectedUnitTableID = row.tableID;
        // A review or drop window of the hero left behind must not stay over the next one.
        closeSubWindowView();
        InitUI(row.tableID);
    }

    /// <summary>The next hero of the browsed list, round at either end; an id without a row shows the fallback hero.</summary>
    public UnitTableData? getNextUnitData(int step)
    {
        var list = GameData.m_aUnitIDList;
        if (list.Count == 0 || m_UnitTableData == null)
            return null;
        // A hero that is not in the list counts as standing at 0, so a step forward leads to place
        // 1.
        var at = Math.Max(0, list.FindIndex(id => Tables.get_UnitTable(id) == m_UnitTableData));
        // C# keeps the sign in a remainder, hence the added count: from 0 back in a list of 5, -1
        // % 5 is -1, plus 5 is 4, the last hero.
        at = ((at + step) % list.Count + list.Count) % list.Count;
        return Tables.get_UnitTable(list[at]);
    }

    void TouchStoryBtn()
    {
        if (m_UnitTableData is { } row)
            PopUpManager.instance.addPopDialog(PopUpUI.UnitStoryPop, new UnitStoryArgs(row.name, row.tableID));
    }

    void TouchAssessmentBtn()
    {
        if (m_UnitTableData is not { } row)
            return;
        m_UnitAssessmentWindow = UnitAssessmentPop.Show(m_UnitAssessmentWindow, m_WindowTr, row);
    }

    void TouchAcquisitionPosBtn()
    {
        if (m_UnitTableData is not { } row)
            return;
        // One drop window at a time: a second press replaces it rather than stacking another.
        if (m_AcquisitonPosWindow != null)
            m_AcquisitonPosWindow.TouchClose();
        m_AcquisitonPosWindow = UIManager.instance.MakeAcquistionPosWindow(m_WindowTr);
        m_AcquisitonPosWindow.Set_WindowData(new ItemData(ItemType.SoStn, row.tableID, 0));
    }

    void TouchRankingBtn()
    {
        if (m_UnitTableData is { } row)
            NetManager.instance.send_MonRank(row.tableID, recive_MonRank);
    }

    /// <summary>
    /// Uses nothing of the book, so the ranking opens even if the book has closed before the reply.
    /// </summary>
    static void recive_MonRank(Reply reply) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.MonRankingPop,
            new MonRankingArgs(MonRanking.Read(reply, UserMain.instance.UserID))
        );

    void TouchUnitSkillBtn()
    {
        if (m_UnitTableData == null)
            return;
        UIManager.instance.Dismiss_AllUI();
        // Passes the dialled stars, so the preview follows the trial hero and not the one owned.
        UIManager.instance.addUIMenu(new UnitSkillViewArgs(nEvol));
    }

    void TouchRwdBox()
    {
        if (m_UnitTableData is not { } row)
            return;
        if (RewardState(row) == 0)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.CollectHeroFirst);
            return;
        }
        // The row is captured at the press, so the reply concerns this hero even if the player has
        // moved on to another.
        NetManager.instance.send_MonRwdTake(row.tableID, reply => GetRewordDel(row));
    }

    void GetRewordDel(UnitTableData row)
    {
        if (this == null)
            return;
        // Redraws the box just when the hero is still on show; the popup below appears in either
        // case.
        if (m_UnitTableData == row)
            ShowReward(row);
        // Looks the amount up by base stars and falls back on the hero's own row when the table
        // has no entry.
        var diamonds =
            Tables.DicUnitBaseEvolTableData.GetValueOrDefault(row.baseEvol)?.getData(BaseEvolType.RwdGetMonGoBell)
            ?? row.get_UnitBaseEvolTableData(BaseEvolType.RwdGetMonGoBell);
        UIManager.instance.make_GetItemPopup(new ItemData(PointType.Dia, diamonds), SoundIndex.FX_Buy);
    }

    /// <returns>Whether a review or drop window was open.</returns>
    public bool closeSubWindowView()
    {
        // One call closes one window, the review first. With both open, the back key takes two
        // presses before the book itself can close.
        if (UnitAssessmentPop.Close(m_UnitAssessmentWindow))
        {
            m_UnitAssessmentWindow = null;
            return true;
        }
        if (m_AcquisitonPosWindow != null)
        {
            m_AcquisitonPosWindow.TouchClose();
            m_AcquisitonPosWindow = null;
            return true;
        }
        return false;
    }

    [Sample]
    static CharacterBookArgs Sample()
    {
        // BringIn takes the hero from the shared selection and not from the arguments, so a sample
        // has to set it. The account needs at least one hero, as First throws on an empty list.
        GameData.SelectedUnitTableID = UserMain.instance.Heroes.First().unitTableID;
        return new();
    }
}
