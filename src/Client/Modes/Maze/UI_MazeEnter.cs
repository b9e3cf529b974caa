namespace Vantorel.Client.Modes.Maze;

/// <summary>
/// The way into the maze: its levels round a wheel by element, the time until it resets, and the nine heroes who will
/// walk it, chosen in a party mode that takes the place of the maze's information.
/// </summary>
public sealed partial class UI_MazeEnter : UIBase
{
    const float WheelRadius = 185;

    bool m_bPartySetMode;

    public override CountedGoods[] Goods => [EnterTkType.MazeTk];

    public override string? BarTitle => TextData.DungeonType[DungeonType.Maze];

    static MazeManager Maze => MazeManager.instance;

    public bool InPartyMode => m_bPartySetMode;

    public override void BringIn()
    {
        base.BringIn();
        m_setPartyUI.Init(PartyType.Maze);
        if (m_bInit)
            return;
        m_bInit = true;
        m_mazeTitle.Text = TextData.DungeonType[DungeonType.Maze];
        m_resetRemainTitle.Text = Texts.Time.TimeLeft;
        foreach (var (index, text) in m_dngLvText.Index())
            text.Text = TextData.DungeonLvText[index + 1];
        set_EleIcon();
        setPartySetMode(false);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_MazeEnter);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        m_setPartyUI.backPopUp();
    }

    /// <summary>Level 1 stands at the top and the others follow it clockwise.</summary>
    public void set_EleIcon()
    {
        int levels = DefineClass.MAX_MAZE_DGN_LV;
        foreach (var (index, icon) in m_eleIcon.Index())
        {
            var place = icon.Node.Parent!;
            place.SetActive(index < levels);
            if (index >= levels)
                continue;
            float angle = (90 - 360f / levels * index) * MathF.PI / 180;
            place.LocalPosition = new(WheelRadius * MathF.Cos(angle), WheelRadius * MathF.Sin(angle), -1);
            icon.SetSprite(TextData.getSpriteName(TextData.Ele_Full_Type, (int)Maze.getMazeElement(index + 1)));
        }
    }

    public override bool Check_BackKeyEvent()
    {
        if (!m_bPartySetMode)
            return true;
        setPartySetMode(false);
        return false;
    }

    void TouchSetPartyBtn() => setPartySetMode(true);

    public void setPartySetMode(bool on)
    {
        m_bPartySetMode = on;
        m_pMazeInfoObj.SetActive(!on);
        m_pPartySetObjs.SetActive(on);
    }

    /// <summary>Why Go cannot enter, or null: the server takes only a party with a hero in each of the nine slots.</summary>
    public EntryLock? EnterLock => m_setPartyUI.NotReadyLock;

    string? m_shownLock;

    /// <summary>Go looks shut while the party cannot enter, which changes as the party is edited.</summary>
    protected override void OnUpdate()
    {
        var shut = EnterLock;
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_enterMazeBtn.SetLocked(shut);
    }

    void TouchEnterBtn()
    {
        if (!EntryLock.Passes(EnterLock))
            return;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Choise, "", Texts.PopUp.MazeEnterAsk, enterWarnPopResult)
        );
    }

    void enterWarnPopResult(PopResult result, object? _)
    {
        if (result != PopResult.Yes)
            return;
        // The party is the maze's own only once the server has taken it.
        int[]? changed = m_setPartyUI.m_bPartyChange ? [.. m_setPartyUI.partyUnitList] : null;
        NetManager.instance.Send_EnterMazes(changed, reply => reciveMazeEnterData(reply, changed));
    }

    void reciveMazeEnterData(Reply reply, int[]? party)
    {
        if (party != null)
            UserMain.instance.set_monParties(PartyType.Maze, party);
        m_setPartyUI.m_bPartyChange = false;
        Maze.updateServerData(reply);
        UIManager.instance.release_UI();
        UIManager.instance.addUIMenu(UI_InfoType.UI_MazeStageList);
    }

    static void TouchHelp() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                TextData.DungeonType[DungeonType.Maze],
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "MazeHelp")
            )
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(updateTimeText());
    }

    IEnumerator<Wait> updateTimeText()
    {
        while (true)
        {
            if (!m_bPartySetMode)
                m_resetTime.Text = TimeManager.get_TimeSpanText(Maze.MazeRsTm - TimeManager.instance.Now);
            yield return Wait.Seconds(1);
        }
    }

    [Sample]
    static void Sample()
    {
        MazeManager.instance.updateServerData(MazeSamples.Data(step: 0));
        UIManager.instance.Replace(UI_InfoType.UI_MazeEnter);
    }
}
