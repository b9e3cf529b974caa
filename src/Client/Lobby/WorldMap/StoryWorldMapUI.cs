namespace Vantorel.Client.Lobby.WorldMap;

/// <summary>The two maps of the story, each with three difficulties. An open world leads to its stages.</summary>
public sealed partial class StoryWorldMapUI : UIBase
{
    /// <summary>Named as the lobby's way in names it, and as the stage entry it leads to is.</summary>
    public override string BarTitle => Texts.BotUI.Story;

    public override ScreenFrame Frame => ScreenFrame.Map;
    public override CountedGoods[] Goods => TopUIControl.MapGoods;

    const int Difficulties = 3;

    /// <summary>Plus a site's number from 0, counted over both maps, the id under which a tutorial finds its button.</summary>
    const int TutorialWorlds = 3001;

    /// <summary>Hell opens when this world is won on Nightmare.</summary>
    const int HellGate = 5;

    WorldMapType m_WorldMapType;
    DungeonType m_dungeontype = DungeonType.DungeonEasy;

    /// <summary>The second map has been earned.</summary>
    bool m_isBranch;
    bool m_bPlayNewWorldTuto;

    static UIManager Screens => UIManager.instance;
    static UserMain Player => UserMain.instance;
    static StoryManager Story => StoryManager.instance;
    static SelectDungeonData Selection => GameData.SelectedDungeonData;

    bool IsOnTop => Screens.NowKind == uiInfoType;
    Site[] Sites => maps[(int)m_WorldMapType].Sites;

    public static bool IsOpen(DungeonType difficulty) =>
        difficulty switch
        {
            DungeonType.DungeonNormal or DungeonType.DungeonPain => IsFinished(DungeonType.DungeonEasy),
            DungeonType.DungeonHard => IsFinished(DungeonType.DungeonNormal),
            DungeonType.DungeonNightmare => Player.check_WorldAllClear(DungeonType.DungeonPain, 1),
            DungeonType.DungeonHell => Player.check_WorldAllClear(DungeonType.DungeonNightmare, HellGate)
                && TableDataManager.Instance.get_WorldStageList(difficulty, 1).Count > 0,
            _ => true,
        };

    public override void BringIn()
    {
        base.BringIn();
        view.Swirl.Enabled = false;
        view.TakesInput =
            PopUpManager.instance.getLastPopUp() is var popup && popup != null
                ? popup.popupID != PopUpUI.ActionPointPop
                : IsOnTop && !Story.isPlay;

        if (!m_bInit)
        {
            m_bInit = true;
            m_dungeontype = Selection.dungeonType;
            m_isBranch = IsFinished(DungeonType.DungeonEasy);
            set_WorldMapType(GameData.get_WorldMapType(m_dungeontype));
            RegisterTutorialControls();
            SoundManager.instance.PlayBgm(SoundIndex.BGM_WorldMap);
        }

        IntroduceHell();
        ShowDifficulty();
        Screens.UpdatePlayerInfo();
    }

    /// <summary>Nothing needs loading: the screen comes back at the selected stage.</summary>
    public override void Save_UI()
    {
        if (Selection.isScenario)
            Save(new(Node.IsActiveSelf, uiInfoType, (int)m_dungeontype, m_WorldMapType));
    }

    protected override void OnUpdate()
    {
        if (!m_bPlayNewWorldTuto && !Story.isPlay)
        {
            m_bPlayNewWorldTuto = true;
            Story.check_UIOpenTutostart(UIOPENTUTO.WORLD_EASY_CLEAR_10);
        }
        if (IsOnTop)
            view.FollowWheel();
        VeilLabelsUnderBars();
    }

    /// <summary>
    /// A world's label that the map carries under the top bar, the difficulty bar or the scouting button is hidden until
    /// it comes out again, as the map's own picture passes under them.
    /// </summary>
    void VeilLabelsUnderBars()
    {
        var ui = Screens.UICamera.Node.Position.XY();
        var half = new Vector2(Kit.ScreenSize.Width, Kit.ScreenSize.Height) / 2;
        var topBar = Rect.FromCorners(new(-half.X, half.Y - Theme.TopBarHeight), half).Grown(Theme.Gap);
        var levelBar = Rect.Around(m_levelBar.Position.XY() - ui, new(LevelBarSize.Width, LevelBarSize.Height))
            .Grown(Theme.Gap);
        var scouting = m_ScoutBtn.Collider.Bounds;
        var scoutBtn = Rect.Around(scouting.Center.XY() - ui, scouting.Size.XY()).Grown(Theme.Gap);
        var centre = view.Camera.Node.Position.XY();
        // A shut world's reason, shown under the pointer, stands over the map too: the other worlds' labels under it
        // are hidden while it shows, as under the bars, for its plate hides them and their words would meet its own.
        // Only the world under the pointer tells it, so one tag at most stands there; it is looked for without making
        // anything, for this runs every frame.
        Button? toldBy = null;
        var told = default(Rect);
        foreach (var site in Sites)
        {
            var tag = site.Button.Node.Require<ButtonLook>().LockTag;
            if (tag != null)
            {
                (toldBy, told) = (site.Button, Rect.Around(tag.Node.Position.XY() - ui, tag.Size));
                break;
            }
        }
        var sites = Sites;
        for (int index = 0; index < sites.Length; index++)
        {
            var site = sites[index];
            var area = site.Label.Area(centre);
            var veiled =
                area.Overlaps(topBar)
                || area.Overlaps(levelBar)
                || m_ScoutBtn.Node.IsActive && area.Overlaps(scoutBtn)
                || toldBy != null && toldBy != site.Button && area.Overlaps(told);
            if (veiled == site.Label.Veiled)
                continue;
            site.Label.Veiled = veiled;
            TellWhyShut(index, site);
        }
    }

    static bool IsFinished(DungeonType difficulty) =>
        Player.check_WorldAllClear(difficulty, DefineClass.get_MaxWorldNum(difficulty));

    DungeonType get_LevelDungeonType(int button) =>
        (m_WorldMapType == WorldMapType.NewWorld ? DungeonType.DungeonPain : DungeonType.DungeonEasy) + button;

    /// <summary>The difficulty button of a story type, on either map: the first for any other type.</summary>
    public static int get_DungeonTypeLevelIndex(DungeonType type) =>
        type switch
        {
            DungeonType.DungeonEasy or DungeonType.DungeonPain => 0,
            DungeonType.DungeonNormal or DungeonType.DungeonNightmare => 1,
            DungeonType.DungeonHard or DungeonType.DungeonHell => 2,
            _ => 0,
        };

    void RegisterTutorialControls()
    {
        foreach (var (index, site) in maps.SelectMany(map => map.Sites).Index())
            Story.TutoBtnAdd(TutorialWorlds + index, site.Button, view.Camera);
        Story.TutoBtnAdd(TUTO_BTN.SCOUT_BTN, m_ScoutBtn);
        Story.TutoBtnAdd(TUTO_BTN.WORLD_NORMALLV_BTN, m_lvSelectListBtns[1].Button);
        Story.TutoBtnAdd(TUTO_BTN.WORLD_HELLLV_BTN, m_lvSelectListBtns[2].Button);
        Story.TutoBtnAdd(TUTO_BTN.OLD_WORLD_ARROW_BTN, toOldWorld);
        Story.TutoBtnAdd(TUTO_BTN.NEWWORLD_ARROW_BTN, toNewWorld);
    }

    void IntroduceHell()
    {
        if (m_WorldMapType != WorldMapType.NewWorld || !IsOpen(DungeonType.DungeonHell) || Screens.loadingLock)
            return;

        Story.check_UIOpenTutostart(UIOPENTUTO.UI_DGN_HELL_ENTER);
        if (Story.isPlay && !IsOnTop)
            Screens.release_UI();
    }

    void set_WorldMapType(WorldMapType shown)
    {
        m_WorldMapType = shown;
        view.Show(WorldChart.Of(shown));
        foreach (var (index, map) in maps.Index())
            map.Root.SetActive(index == (int)shown);
        toOldWorld.Node.SetActive(m_isBranch && shown == WorldMapType.NewWorld);
        toNewWorld.Node.SetActive(m_isBranch && shown == WorldMapType.OldWorld);
    }

    /// <summary>Draws the worlds, the marker and the buttons as the chosen difficulty stands.</summary>
    void ShowDifficulty()
    {
        ShowWorlds();

        int reached = Math.Clamp(Player.get_NowStage(m_dungeontype).worldNum, 1, Sites.Length);
        m_pArrowMove.Node.SetParent(Sites[reached - 1].Button.Node, keepWorldPose: false);
        m_pArrowMove.Node.LocalPosition = m_pArrowMove.StartPos;
        m_pArrowMove.set_Pos(m_pArrowMove.StartPos, m_pArrowMove.EndPos, m_pArrowMove.RunTime);
        // Dragged up, the map stops where its highest boss or label would pass under the top bar; the view at rest is never lower.
        view.LowestView = ClearOfBars(new(0, float.NegativeInfinity, 0)).Y;
        view.FocusCameraOnTarget(ClearOfBars(m_pArrowMove.Node.Position));

        m_ScoutBtn.Node.SetActive(ScoutManager.instance.MaxScoutCnt > 0);
        m_ScoutBtn.SetLocked(ScreenEntry.LockOf(UI_InfoType.ScoutSelectUI));
        m_ScoutNewObj.SetActive(ScoutManager.instance.isNewScoutState());
        updateLvsSelBtn();
    }

    void ShowWorlds()
    {
        foreach (var (index, site) in Sites.Index())
        {
            site.Label.setWorldObj(TableDataManager.Instance.get_WorldTableData(m_dungeontype, index + 1));
            TellWhyShut(index, site);
        }
    }

    /// <summary>
    /// A shut world tells why under the pointer, as its press does, while its label shows: the label draws its lock, and
    /// a label hidden under a bar or another world's reason shows none, so its world tells nothing till it shows again.
    /// </summary>
    void TellWhyShut(int index, Site site) =>
        site.Button.SetOwnLock(
            site.Label.Node.IsActiveSelf && !site.Label.Veiled && !site.Label.isOpenWorld
                ? new EntryLock(WhyShut(index + 1))
                : null
        );

    /// <summary>Why a world that is not open stays shut: a land of the second map past the charted ones, or not reached.</summary>
    string WhyShut(int world) =>
        m_WorldMapType == WorldMapType.NewWorld && world > DefineClass.BLOCK_NEW_WORLDNUM
            ? Texts.CombieUI.ComingSoon
            : Texts.PopUp.NotOpenYet;

    /// <summary>
    /// The worlds' labels and the difficulties' buttons of the map that the lobby's way to the story opens, as it shows
    /// them; the map's own picture is painted ahead by itself.
    /// </summary>
    public override Action? FillAhead()
    {
        m_dungeontype = UIManager.StoryTypeFromLobby();
        m_WorldMapType = GameData.get_WorldMapType(m_dungeontype);
        ShowWorlds();
        updateLvsSelBtn();
        // Where the view would rest, worked out once so that the first opening finds the code that does it compiled.
        _ = ClearOfBars(default);
        return null;
    }

    void updateLvsSelBtn()
    {
        foreach (var (index, (button, mark)) in m_lvSelectListBtns.Index())
        {
            var difficulty = get_LevelDungeonType(index);
            bool isChosen = difficulty == m_dungeontype;
            var look = $"{index + 1}_{(isChosen ? 1 : 0)}";
            button.Face.SetSprite($"DungeonType_{look}");
            button.Icon.SetSprite(IsOpen(difficulty) ? $"DungeonIcon_{look}" : Icons.Lock);
            // Its icon is its lock: shut, it tells why under the pointer as its press does.
            button.SetOwnLock(IsOpen(difficulty) ? null : new EntryLock(Texts.PopUp.NotOpenYet));
            button.Caption.Colored(isChosen ? Theme.Text : Theme.Secondary).Text = TextData.DungeonType[difficulty];
            mark.SetActive(Player.starRewardStateOn(difficulty));
        }
    }

    void TouchLvSelect(DungeonType difficulty)
    {
        if (!IsOpen(difficulty))
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NotOpenYet);
            return;
        }

        m_dungeontype = difficulty;
        ShowDifficulty();
    }

    /// <summary>
    /// The view centred on the point as near as it can be while every world's boss and label of the map stand between
    /// the top bar, with the ticker in it, and the difficulty bar. The test is by height alone, so the labels stay clear wherever the map is dragged
    /// sideways.
    /// </summary>
    Vector3 ClearOfBars(Vector3 wanted)
    {
        // From the middle of the screen, which the view's centre shows.
        var under = Kit.ScreenSize.Height / 2 - Theme.TopBarHeight - Theme.Margin;
        var over = m_levelBar.Position.Y + LevelBarSize.Height / 2 + Theme.Margin - Screens.UICamera.Node.Position.Y;
        var spans = Sites
            .Where(site => site.Label.Node.IsActiveSelf)
            .Select(site =>
                site.Label.Span() is var (low, high) ? (Low: low, High: Math.Max(high, BossTop(site))) : default
            )
            .ToList();
        if (spans.Count == 0)
            return wanted;
        var (lowest, highest) = (spans.Max(span => span.High) - under, spans.Min(span => span.Low) - over);
        return wanted with { Y = lowest <= highest ? Math.Clamp(wanted.Y, lowest, highest) : (lowest + highest) / 2 };
    }

    /// <summary>The top of a world's button, which stands round the boss that the map's picture shows there.</summary>
    static float BossTop(Site site) => site.Button.Collider.Bounds.Max.Y;

    /// <summary>How far right of a chosen world the view centres, so that the stage list leaves the world in sight.</summary>
    const float ListCover = 330;

    void TouchWorld(int world)
    {
        if (Sites[world - 1].Label.isOpenWorld)
        {
            // The stage list covers the right of the map: the world moves into the part left of it.
            view.FocusCameraOnTarget(ClearOfBars(Sites[world - 1].Button.Node.Position + new Vector3(ListCover, 0, 0)));
            view.TakesInput = false;
            Selection.set_Dungeon(StageIndex.Of(m_dungeontype, world, 0));
            Screens.addLinkUIMenu(UI_InfoType.StageSelectUI);
        }
        else
            PopUpManager.instance.addTimePopDialog(WhyShut(world));
    }

    IEnumerator<Wait> moveWorldEffect(WorldMapType target)
    {
        UIManager.instance.TakeInput(this);
        EffectManager.instance.addUIOneShotEffect("WorldMap_change", Node, new(0, 0, -1000));
        (view.Swirl.Enabled, view.Swirl.Angle) = (true, 1);
        yield return Wait.EndOfFrame;
        for (int step = 20; view.Swirl.Angle < 360; step++)
        {
            view.Swirl.Angle += step;
            yield return Wait.Frame;
        }

        setMoveWorld(target);
        (view.Swirl.Enabled, view.Swirl.Angle) = (false, 0);
        UIManager.instance.GiveInput(this);
    }

    /// <summary>A map opens at the selected stage's difficulty, or else at that of the furthest stage won there.</summary>
    void setMoveWorld(WorldMapType target)
    {
        set_WorldMapType(target);
        var wanted =
            Selection.isScenario && GameData.get_WorldMapType(Selection.dungeonType) == target
                ? Selection.dungeonType
                : StageIndex.Type(Player.get_ClearHighStageIndex(target));
        var difficulty = get_LevelDungeonType(get_DungeonTypeLevelIndex(wanted));
        if (!IsOpen(difficulty))
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NotOpenYet);
            // The type left from the other map would name its stages here: the map opens at its first difficulty.
            difficulty = get_LevelDungeonType(0);
        }
        m_dungeontype = difficulty;
        ShowDifficulty();
    }

    static void TouchScoutBtn()
    {
        // Shut, the press tells why and asks the server for nothing: the list it fetched opened no screen.
        if (!ScreenEntry.MayEnter(UI_InfoType.ScoutSelectUI))
            return;
        NetManager.instance.Send_AlinEpdtLst(data =>
        {
            ScoutManager.instance.update_scoutData(data);
            Screens.addUIMenu(UI_InfoType.ScoutSelectUI);
        });
    }
}
