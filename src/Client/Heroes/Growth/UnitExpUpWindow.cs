namespace Vantorel.Client.Heroes.Growth;

/// <summary>
/// The experience items beside a hero's stats: a tap on a card drinks one at once, and the three buttons choose items
/// for one more level, ten more or the cap, and ask first.
/// </summary>
public sealed partial class UnitExpUpWindow : Behaviour
{
    public const string Path = "UI/UnitUI/Window/UnitExpUpWindow";
    const int TenLevels = 10;
    const int FirstExpItem = 9;
    const int LastExpItem = 14;
    const float QuestionDepth = 20;

    readonly List<ItemData> m_ExpItemList = [];
    readonly List<ExpUpItemCardObj> m_ExpItemCardList = [];
    UnitData? m_pUnitData;
    Action? allRefresh;
    OrderedDictionary<int, int> DicNeedEpbItemNum = [];
    UseEpbReconfirmWindow? ReconfirmWindow;
    int levelBeforeRequest;
    bool m_bInit;

    public UnitData? Hero => m_pUnitData;

    /// <param name="refresh">Refreshes the whole hero screen, which calls this again.</param>
    public void init(UnitData hero, Action refresh)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            m_LvUpBtn.OnClick += () => TouchLvUp(1);
            m_ContinuityLvUpBtn.OnClick += () => TouchLvUp(TenLevels);
            m_MaxLvUpBtn.OnClick += () => TouchLvUp(int.MaxValue);
        }
        // A choice made for one hero is never spent on another.
        if (m_pUnitData != null && m_pUnitData != hero)
            DropChoice();
        (m_pUnitData, allRefresh) = (hero, refresh);
        RemainderExpText.Text = Texts.UnitUI.ExpToNextLevel(
            UtilMain.PlainNumber(Math.Max(0, UnitInfoManager.ExpToNextLevel(hero)))
        );
        m_AutoLvUpText.Text = Texts.UnitUI.MaxBadge;
        m_MaxLvUpText.Text = Texts.UnitUI.Level;
        UnitInfoManager.LoadExpItems(m_ExpItemList);
        // A button offers what its press gives: where the least tonic held carries the hero past the levels asked for,
        // it says how many levels it gives.
        m_ContinuityLvUpText.Text = LevelsCaption(Offered(hero, TenLevels));
        m_LvUpText.Text = LevelsCaption(Offered(hero, 1));
        // The server refuses a hero at its cap, so the three buttons wear that lock before they are pressed.
        var atCap = hero.isMaxLevel ? new EntryLock(Texts.PopUp.AtLevelCap) : null;
        foreach (var button in (UIBtn[])[m_LvUpBtn, m_ContinuityLvUpBtn, m_MaxLvUpBtn])
            button.SetLocked(atCap);
        m_Scroll.init(m_ExpItemList.Count, MakeCards, BindCard);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UNITEXPUP);
    }

    /// <returns>Whether the window closed itself; an open confirmation closes first.</returns>
    public bool Close()
    {
        if (ReconfirmWindow != null)
        {
            ReconfirmWindow.CloseWindow();
            ReconfirmWindow = null;
            return false;
        }
        Release();
        Destroy(Node);
        return true;
    }

    public void Release()
    {
        foreach (var card in m_ExpItemCardList)
            card.Release();
        m_ExpItemCardList.Clear();
    }

    void DropChoice()
    {
        if (ReconfirmWindow != null)
            ReconfirmWindow.CloseWindow();
        ReconfirmWindow = null;
        DicNeedEpbItemNum = [];
    }

    void MakeCards(int count)
    {
        while (m_ExpItemCardList.Count < count)
            m_ExpItemCardList.Add(
                Resources.Instantiate<ExpUpItemCardObj>(ExpUpItemCardObj.Path, m_Scroll.Content).Hidden()
            );
    }

    void BindCard(int card, int index)
    {
        var shown = m_ExpItemCardList[card];
        shown.Node.SetActive(index < m_ExpItemList.Count);
        if (index >= m_ExpItemList.Count)
            return;
        shown.Named($"Tonic{m_ExpItemList[index].itemID}").Set_CardData(m_ExpItemList[index], TouchCard);
        shown.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }

    void TouchLvUp(int levels)
    {
        if (m_pUnitData is not { } hero)
            return;
        // The cap is told first: it is the lock that the buttons wear.
        if (hero.isMaxLevel)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.AtLevelCap);
            return;
        }
        var user = UserMain.instance;
        if (Enumerable.Range(FirstExpItem, LastExpItem - FirstExpItem + 1).All(id => user.get_EpbItemCount(id) == 0))
        {
            PopUpManager.instance.addTimePopDialog(Texts.UnitUI.NoTonics);
            return;
        }
        DicNeedEpbItemNum = ChoiceFor(hero, levels);
        if (ReconfirmWindow != null)
            return;
        CentreQuestionOnScreen();
        ReconfirmWindow = UnitInfoManager.MakeUseEpbReconfirmWindow(UseEpbReconfirmWindow.Path, m_WindowTr);
        ReconfirmWindow.Init(DicNeedEpbItemNum, hero);
        ReconfirmWindow.SetBtnDel(
            () =>
            {
                ReconfirmWindow = null;
                DicNeedEpbItemNum = [];
            },
            SendChoice
        );
    }

    /// <summary>
    /// The tonics that a press asking for <paramref name="levels"/> more chooses. One level asked is one level given
    /// wherever the bag allows it; where only a larger tonic is held, the least that reaches the level is chosen, and the
    /// button and the question say where it takes the hero.
    /// </summary>
    OrderedDictionary<int, int> ChoiceFor(UnitData hero, int levels)
    {
        var target = (int)Math.Min(hero.maxLevel, (long)hero.level + levels);
        var need = UnitInfoManager.ExpToReach(hero, target);
        var choice = UnitInfoManager.AutoChoice(m_ExpItemList, need);
        if (levels == 1 && UnitInfoManager.LevelAfter(hero, UnitInfoManager.ExpOf(choice)) > target)
            choice = UnitInfoManager.LeastChoice(m_ExpItemList, need);
        return choice;
    }

    /// <summary>The levels that a press asking for <paramref name="levels"/> gives the hero, when it gives more.</summary>
    int Offered(UnitData hero, int levels) =>
        hero.isMaxLevel
            ? levels
            : Math.Max(
                levels,
                UnitInfoManager.LevelAfter(hero, UnitInfoManager.ExpOf(ChoiceFor(hero, levels))) - hero.level
            );

    static string LevelsCaption(int levels) => $"+{levels} {TextData.SortType[SortType.Lv]}";

    /// <summary>
    /// The question dims the whole screen and stands in front of the window, wherever the hero page placed it.
    /// </summary>
    void CentreQuestionOnScreen()
    {
        var screen = UIManager.instance.Node.Position;
        m_WindowTr.Position = new(screen.X, screen.Y, Node.Position.Z - QuestionDepth);
    }

    void SendChoice()
    {
        ReconfirmWindow = null;
        if (m_pUnitData is not { } hero)
            return;
        // A reply heard while the question stood (a tonic pressed just before) may have brought the hero to its cap.
        if (hero.isMaxLevel)
        {
            DicNeedEpbItemNum = [];
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.AtLevelCap);
            return;
        }
        List<IReadOnlyList<int>> pairs =
        [
            .. Enumerable
                .Range(FirstExpItem, LastExpItem - FirstExpItem + 1)
                .Where(id => DicNeedEpbItemNum.GetValueOrDefault(id) > 0)
                .Select(id => new[] { id, DicNeedEpbItemNum[id] }),
        ];
        Send(hero, pairs);
    }

    void TouchCard(ExpUpItemCardObj card)
    {
        if (m_pUnitData is not { } hero || card.itemData is not { } item)
            return;
        if (hero.isMaxLevel)
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.AtLevelCap);
        else if (UserMain.instance.get_EpbItemCount(item.itemID) >= 1)
            Send(
                hero,
                [
                    [item.itemID, 1],
                ]
            );
    }

    void Send(UnitData hero, List<IReadOnlyList<int>> pairs)
    {
        levelBeforeRequest = hero.level;
        NetManager.instance.send_UseEpb(pairs, hero.idx, recive_UseEpb);
    }

    void recive_UseEpb(Reply reply)
    {
        if (m_pUnitData is { } hero && hero.level > levelBeforeRequest)
            SoundManager.instance.playFxSound(SoundIndex.FX_Hero_levelup);
        DicNeedEpbItemNum = [];
        if (this == null)
            return;
        if (allRefresh != null)
            allRefresh();
        else if (m_pUnitData is { } shown)
            init(shown, () => { });
    }
}
