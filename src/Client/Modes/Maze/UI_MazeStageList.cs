/*
 * Draws the maze screen from the state that MazeManager holds. BringIn sets the fixed texts and
 * the reset price once, then refreshValue leads to refreshDgnInfo, which compares the manager's
 * step with the one last drawn. Stage rows are pooled in StgLst: made when first needed, then
 * refilled or hidden as the step moves. A reset runs from the button through a confirming popup to
 * a server request, and the reply goes into MazeManager before the UI is released and a maze
 * screen is added anew.
 */
namespace Vantorel.Client.Modes.Maze;

/// <summary>
/// The maze under way: its four steps with the next one marked, one stage a level for that step, the reset that
/// starts the walk again, and a mark when every hero of the maze party has fallen.
/// </summary>
public sealed partial class UI_MazeStageList : UIBase
{
    const string MazeLvSpStr = "MazeLv_{0}";
    const string MazeLvClose = "Maze_6";
    static readonly Vector3 selectPos = new(0, -10, 0);

    readonly List<DgnStgListItem> StgLst = [];
    /// <summary>
    /// Holds the step last drawn. It starts at -1, which equals no step counted from 0, so the
    /// first refresh draws the steps and stages.
    /// </summary>
    int m_nDgnStep = -1;
    readonly int m_nSelectWorldIdx = 0;
    /// <summary>
    /// Where the next new row will stand; make_stgListItem moves it down after each row, so it must
    /// not be reset while StgLst keeps its rows.
    /// </summary>
    Vector3 m_stgListPos;

    public override CountedGoods[] Goods => [PointType.Tear];

    public override string? BarTitle => TextData.DungeonType[DungeonType.Maze];

    static MazeManager Maze => MazeManager.instance;

    public IEnumerable<DgnStgListItem> ShownStages => StgLst.Where(row => row.Node.IsActive);

    public bool CanReset => m_resetBtn.Node.IsActiveSelf;

    public bool AllFallen => dieIconObj.IsActiveSelf;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            m_resetRemainTitle.Text = Texts.Time.TimeLeft;
            m_resetBtn.set_Btn(Texts.Gloval.Reset, TouchReset);
            if (Maze.MazeResetItemData is { } price)
            {
                m_resetItemIcon.SetSprite(TextData.get_spriteGoodsName(price.get_ItemDBIndex()));
                m_resetCost.Text = $"{price.itemCount}";
            }
            // Set before refreshValue below, which makes the first rows from this position.
            m_stgListPos = Vector3.Zero;
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_MazeDgnList);
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        refreshDgnInfo();
        UIManager.instance.setUIBack(UIBGType.Maze);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var row in StgLst)
            row.ReleaseDropIcon();
        UIManager.instance.setUIBack(UIBGType.None);
    }

    public override void Save_UI()
    {
        if (!GameData.SelectedDungeonData.isScenario)
            Save(new(Node.IsActiveSelf, uiInfoType, m_nSelectWorldIdx, null));
    }

    /// <summary>
    /// The steps and their stages are drawn again only when the step moves; the reset and the fallen mark follow every
    /// revive and fall, so they are drawn each time.
    /// </summary>
    void refreshDgnInfo()
    {
        int step = Maze.MazeStep;
        int steps = m_DgnStepSprite.Length;
        // With step 2, sprites 0 and 1 get the closed picture, while sprites 2 and 3 get MazeLv_3
        // and MazeLv_4, as the names count from 1.
        if (step != m_nDgnStep)
        {
            m_nDgnStep = step;
            foreach (var (index, sprite) in m_DgnStepSprite.Index())
                sprite.SetSprite(index < step ? MazeLvClose : TextData.FormatText(MazeLvSpStr, index + 1));
            // Once step reaches the number of sprites no step is left: the marker and the rows are
            // hidden and the all-clear texts shown. The same test keeps m_DgnStepSprite[step]
            // below within its array.
            m_selTrans.SetActive(step < steps);
            draw_dungeonStageLst(step < steps);
            if (step < steps)
            {
                m_selTrans.Position = m_DgnStepSprite[step].Node.Position + selectPos;
                Text_Title.Text = TextData.DungeonInfo[step + 11];
                AllClearText.Text = "";
            }
            else
            {
                Text_Title.Text = TextData.DungeonInfo[20];
                AllClearText.Text = TextData.DungeonInfo[21];
            }
        }

        bool anyFallen = Maze.DedMonInIdxLst.Count > 0;
        var ticket = UserMain.instance.playerEnterTk(EnterTkType.MazeTk);
        // Shown only with something to reset, a step taken or a hero fallen, and a purchase left.
        // A missing ticket fails the pattern and hides the button too.
        m_resetBtn.Node.SetActive((step > 0 || anyFallen) && ticket is { buyLeftCount: > 0 });

        // Only ids above 0 count, and the Count test is needed because All is true for an empty
        // list. A party of 5, 0, 9 is marked once both 5 and 9 have fallen.
        var party = UserMain.instance.get_monParties(PartyType.Maze).Where(hero => hero > 0).ToList();
        bool allFallen = party.Count > 0 && party.All(Maze.DedMonInIdxLst.Contains);
        dieIconObj.SetActive(allFallen);
        if (allFallen)
            dieIconTr.Position = m_selTrans.Position + DefineClass.gUIZFrontPos;
    }

    void draw_dungeonStageLst(bool shown)
    {
        Trans_StgLst.SetActive(shown);
        if (!shown)
            return;
        // Levels count from 1 and the list from 0, so level 3 is StgLst[2]. A level without a
        // stage still gets its row, hidden, which keeps that match intact. The stages are looked
        // up by m_nDgnStep, so it must be updated before this runs.
        for (int level = 1; level <= DefineClass.MAX_MAZE_DGN_LV; level++)
        {
            if (StgLst.Count < level)
                make_stgListItem();
            var row = StgLst[level - 1];
            var stage = Maze.get_StageTableData(level, m_nDgnStep);
            row.Node.SetActive(stage != null);
            if (stage != null)
                row.set_data(stage);
        }
    }

    void make_stgListItem()
    {
        var row = Resources.Instantiate<DgnStgListItem>(DgnStgListItem.Path, Trans_StgLst);
        row.Node.LocalPosition = m_stgListPos;
        m_stgListPos.Y -= DgnStgListItem.Height + Theme.Gap;
        StgLst.Add(row);
    }

    void TouchReset() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.MazeResetAsk, resetWarnPopResult)
        );

    void resetWarnPopResult(PopResult result, object? _)
    {
        // The price is read again when the answer comes, and without one nothing is sent.
        if (result != PopResult.Yes || Maze.MazeResetItemData is not { } price)
            return;
        if (UserMain.instance.check_havegoodsByItemIdx(price.get_ItemDBIndex(), (int)price.itemCount))
            NetManager.instance.GetMazes(reciveResetDel, action: 1);
    }

    void reciveResetDel(Reply reply)
    {
        // The manager takes the reply first, so that a stage list added below draws the new state
        // rather than the old.
        Maze.updateServerData(reply);
        if (UserMain.instance.playerEnterTk(EnterTkType.MazeTk) is not { } ticket)
            return;
        UIManager.instance.release_UI();
        UIManager.instance.addUIMenu(ticket.ItNum > 0 ? UI_InfoType.UI_MazeEnter : UI_InfoType.UI_MazeStageList);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(updateTimeText());
    }

    IEnumerator<Wait> updateTimeText()
    {
        // The loop has no exit of its own. Each pass works the time out afresh from the reset time
        // and the clock, so late wake-ups do not add up to a drift.
        while (true)
        {
            m_resetTime.Text = TimeManager.get_TimeSpanText(Maze.MazeRsTm - TimeManager.instance.Now);
            yield return Wait.Seconds(1);
        }
    }

    [Sample]
    static void Sample()
    {
        MazeManager.instance.updateServerData(MazeSamples.Data(step: 1));
        UIManager.instance.Replace(UI_InfoType.UI_MazeStageList);
    }
}
