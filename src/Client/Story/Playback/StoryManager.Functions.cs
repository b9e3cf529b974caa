/*
 * Carries out the functions that a script step calls by its CallFuncIdx. StartFunction does the
 * work and returns true when the step is over at once; for a step that has to wait it returns
 * false, and UpdateFunction then tests that step's condition and calls Next when it holds. What
 * the story hides goes into one of two queues, and heroes lent to the player are noted in
 * UnitAddLst, so that the matching command can undo just that much.
 */
using static Vantorel.Client.Story.Scripts.STORY_FUNC;

namespace Vantorel.Client.Story.Playback;

// The functions that a script calls on the running battle and on the interface as a whole.
public sealed partial class StoryManager
{
    const float RoundJumpSeconds = 0.1f;
    const float FullCharge = 1000;
    const float InfoLockSeconds = 1;
    /// <summary>
    /// Added to the script's first number to give the key of a tag's text: 3 looks up 135.
    /// </summary>
    const int TagTextBase = 132;
    const int ElementText = 105;
    /// <summary>
    /// Lent heroes are numbered from here plus their slot, so slot 2 tries 10002 first.
    /// </summary>
    const int FirstTempUnit = 10000;
    const int TempUnitStars = 3;

    /// <summary>The first tutorial's party, by slot.</summary>
    static readonly int[] TutorialHeroes = [22, 23, 24, 26, 42, 27];

    /// <summary>
    /// Battle units, kept apart from the screens because GAME_UNIT_SHOW brings back the units
    /// alone.
    /// </summary>
    readonly Queue<Node> HideLst = [];
    readonly Queue<Node> _hiddenScreens = [];

    /// <summary>The heroes that are in the roster only for the first tutorial.</summary>
    readonly List<int> UnitAddLst = [];
    TopTextBoxUI? m_infoPopUp;
    MonsterInfoUI? monInfoUI;
    /// <summary>
    /// Seconds in which the info box can't be closed yet; it may run below zero.
    /// </summary>
    float m_nInputLockTime;

    static List<ComponentController> Heroes => UnitManager.instance.heroUnitList(0);
    static List<ComponentController> Monsters => UnitManager.instance.monUnitList(0);

    /// <summary>Starts a stage, with the tutorial's own party unless <paramref name="setUnit"/> says that one is chosen.</summary>
    public void set_StageEnter(int stageIndex, bool setUnit)
    {
        // The dungeon is selected first, as the wave lookup below reads its type.
        GameData.SelectedDungeonData.set_Dungeon(stageIndex);
        // Select passes each table id with its position, so 22 is asked for with slot 0 and 27
        // with slot 5.
        if (!setUnit)
            GameData.battlePartyList = [.. TutorialHeroes.Select(OwnedOrLent)];
        NetManager.instance.Send_StageStart(
            stageIndex,
            GameData.battlePartyList,
            StageManager.instance.haveWaveData(GameData.SelectedDungeonData.dungeonType, stageIndex),
            Battle.receive_StageStart
        );
    }

    /// <summary>
    /// Takes the lent heroes out of the roster again. The list is emptied too, or a second call
    /// would remove whatever had those indexes by then.
    /// </summary>
    public void Delete_TempStoryUnit()
    {
        foreach (int index in UnitAddLst)
            Player.get_UnitDataDic.Remove(index);
        UnitAddLst.Clear();
    }

    /// <summary>Replays a stage of a combination dungeon.</summary>
    public void set_CombieEnterTest(int index)
    {
        // Receive_ReplayStg takes no index of its own and reads it back from this selection, so it
        // has to be set before the request.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeonReplay, index);
        NetManager.instance.Send_GetRlsStg(index, Receive_ReplayStg);
        // The step ends once the request is sent; the replay itself is started by the reply.
        Next();
    }

    /// <summary>
    /// A reply without a wave list saves nothing, and the replay still starts.
    /// </summary>
    static void Receive_ReplayStg(JsonMap reply)
    {
        int index = GameData.SelectedDungeonData.IDX;
        if (reply.OptionalList(JsonKey.WvLst) is { } waves)
            StageManager.instance.save_StageDataCombiDungeon(index, waves);
        Battle.set_ReplayStgStart(index, DungeonType.CombieDungeonReplay);
    }

    /// <summary>
    /// With several units of the same table id, the first in the list is taken; null when there is
    /// none.
    /// </summary>
    static ComponentController? WithTableId(List<ComponentController> units, int tableId)
    {
        foreach (var unit in units)
            if (unit.get_UnitTable().tableID == tableId)
                return unit;
        return null;
    }

    /// <summary>
    /// Only 0 stands for the first hero. Another id that isn't in the battle gives null, unlike
    /// get_unitcontrol, which falls back to a front hero.
    /// </summary>
    static ComponentController? HeroOrFirst(int tableId) =>
        tableId == 0 ? Heroes.FirstOrDefault() : WithTableId(Heroes, tableId);

    /// <summary>
    /// Queues only a node that is on, so Show can't turn on one that was off before the story, and
    /// hiding twice queues it once.
    /// </summary>
    static void Hide(Node node, Queue<Node> hidden)
    {
        if (node == null || !node.IsActiveSelf)
            return;
        hidden.Enqueue(node);
        node.SetActive(false);
    }

    /// <summary>
    /// Empties the queue as it goes, so a second call does nothing until something is hidden again.
    /// </summary>
    static void Show(Queue<Node> hidden)
    {
        while (hidden.TryDequeue(out var node))
            if (node != null)
                node.SetActive(true);
    }

    /// <summary>
    /// Touches only a battle that is running, whereas GAME_PAUSE sets the pause from any state
    /// other than StoryPause.
    /// </summary>
    static void set_BattlePause()
    {
        if (Main.Instance.MainState == MainState.Game && Battle.battleState == BattleState.Battle)
            Battle.set_BattleState(BattleState.StoryPause);
    }

    static void set_MapBlockActive(bool shown)
    {
        var map = CastleManager.instance.MapInfo;
        if (map == null)
            return;
        foreach (var block in (Node?[])[map.m_BlockAniObj, map.m_BlockObj])
            if (block != null)
                block.SetActive(shown);
    }

    /// <summary>True when the function is done at once.</summary>
    bool StartFunction(StorySubData step)
    {
        // What the two numbers mean depends on the function: a table id, a stage, a round or
        // thousandths.
        var (first, second) = (step.CallFuncdata_1, step.CallFuncdata_2);
        switch (step.CallFuncIdx)
        {
            // Nothing to start here: UpdateFunction just waits for the condition.
            case NET_WAIT or BringInUI or POPUP_ALL_CLOSE:
                return false;
            case GAME_BATTLE_ROUND:
                set_BattleRound((BattleRound)first);
                return false;
            case ATTRIBUTE_POPUP_MAKE or TAGINFO_POPUP_MAKE:
                start_INFO_POPUP_MAKE(step);
                return false;
            case MONSTER_INFO_UI:
                Box(ref monInfoUI, MonsterInfoUI.Path).set_MonIdx(step);
                return false;
            case UNIT_ALL_ATK:
                start_UNIT_ALL_ATK();
                return false;
            case UNIT_BACK_MOVE:
                start_UNIT_BACK_MOVE(step);
                return false;
            case UNIT_DRAG_ATK:
                start_UNIT_DRAG_ATK(step);
                return false;
            case JOYSTICK_MOVE:
                start_UnitJoyStick_Move();
                return false;
            // A missing monster gives null, which isn't equal to true, so it counts the same as a
            // skill that didn't run.
            case MONUNITSKILLRUN:
                return GoesOnIf(WithTableId(Monsters, first)?.run_TutoActiveSkill(second) == true);

            case DISMISS_ALLUI:
                start_DISMISS_ALLUI();
                break;
            case BRING_ALLUI:
                start_BRING_ALLUI();
                break;
            case RELEASE_ALL_UNIT:
                UnitPoolManager.instance.releaseUIUnit();
                UnitPoolManager.instance.releasePool();
                break;
            case TUTO_STAGE_ENTER:
                set_StageEnter(first, setUnit: false);
                break;
            case GAME_START:
                Battle.set_EndStory();
                break;
            case GAME_PAUSE:
                if (Battle.battleState != BattleState.StoryPause)
                    Battle.set_BattleState(BattleState.StoryPause);
                break;
            // Without a matching hero nothing is charged, and the step is still done.
            case SKILL_GAGE:
                HeroOrFirst(first)?.add_SkillCoolTime(FullCharge, UnitSkillType.MainSkill);
                break;
            case TAG_GAGE:
                if (HeroOrFirst(first) is { } hero)
                    TagManager.instance.addTagVal(hero, TagAddType.Tuto);
                break;
            case CAMERA_SHAKE:
                Cameras.shakeCamera(Thousandths(first), Thousandths(second), Cameras.mainCameraPos);
                break;
            case GAME_UNIT_HIDE:
                start_GAME_UNIT_HIDE();
                break;
            case GAME_UNIT_SHOW:
                set_GameUnitShow();
                break;
            case SkipBossEffect:
                Battle.setSkipBossEffect();
                break;
            case LOADING_SHOW:
                UIManager.instance.release_AllUI();
                UIManager.instance.showLoading(true, 0);
                break;
            case LOADING_HIDE:
                UIManager.instance.showLoading(false, 0);
                break;
            default:
                return Func_Error($"no such function: {step.CallFuncIdx}");
        }
        return true;
    }

    void UpdateFunction()
    {
        var step = Step;
        // Steps that reach the last arm, such as a round jump or the monster info, are not ended
        // from here. A missing hero in the joystick lesson gives null, so that step goes on
        // waiting.
        bool done = step.CallFuncIdx switch
        {
            NET_WAIT => !NetManager.instance.bConnecting,
            BringInUI => UIManager.instance.NowKind == step.uiInfoType,
            POPUP_ALL_CLOSE => PopUpManager.instance.get_PopNum() == 0,
            ATTRIBUTE_POPUP_MAKE or TAGINFO_POPUP_MAKE => update_INFO_POPUP_MAKE(),
            UNIT_ALL_ATK => update_UNIT_ALL_ATK(),
            UNIT_BACK_MOVE => update_UNIT_BACK_MOVE(step),
            UNIT_DRAG_ATK => update_UNIT_DRAG_ATK(step),
            JOYSTICK_MOVE => get_unitcontrol(step.CallFuncdata_1)?.get_AIState() == AIState.CONTROLPOS,
            _ => false,
        };
        if (done)
            Next();
    }

    // The interface's own node stays on: it carries the camera that shows the story.
    void start_DISMISS_ALLUI()
    {
        foreach (var part in UIManager.instance.Node)
            if (part.Get<UIBase>() != null || part.Get<TopUIControl>() != null)
                Hide(part, _hiddenScreens);
        UnitManager.instance.hideTeamHpGauge(0, TeamType.Max, true);
    }

    /// <summary>
    /// Undoes DISMISS_ALLUI and also puts back the camera, the hidden units and the map, then
    /// removes the story's own figures.
    /// </summary>
    void start_BRING_ALLUI()
    {
        Show(_hiddenScreens);
        Load_MainCamera();
        // With no hidden units the map blocks are left alone, since set_GameUnitShow would turn
        // them on regardless.
        if (HideLst.Count > 0)
            set_GameUnitShow();
        if (OwnsBattle)
            UnitManager.instance.hideTeamHpGauge(0, TeamType.Max, false);
        Delete_AllUnit();
    }

    /// <summary>
    /// The map blocks are not queued like the units; set_GameUnitShow turns on both, whatever they
    /// were before.
    /// </summary>
    void start_GAME_UNIT_HIDE()
    {
        foreach (var unit in Heroes.Concat(Monsters))
            Hide(unit.m_pObj, HideLst);
        set_MapBlockActive(false);
    }

    void set_GameUnitShow()
    {
        Show(HideLst);
        set_MapBlockActive(true);
    }

    void set_BattleRound(BattleRound round)
    {
        Battle.setSkipBattleRound(Battle.NowBattleGroub, round);
        // The saved camera place belongs to the round that is left, so it is dropped and
        // Load_MainCamera has nothing to go back to.
        ForgetCamera();
        // Lengthens a shorter delay and keeps a longer one: 0 becomes 0.1, while 0.5 stays.
        NextDelayTImer = MathF.Max(NextDelayTImer, RoundJumpSeconds);
    }

    void start_INFO_POPUP_MAKE(StorySubData step)
    {
        var (path, text) =
            step.CallFuncIdx == TAGINFO_POPUP_MAKE
                ? (TAGINFO_POPUP.Path, TagTextBase + step.CallFuncdata_1)
                : (TopTextBoxUI.ElementsPath, ElementText);
        // Has to come before setUI, which is given the step. If the table lacks the key, the
        // script's own text stays.
        if (TextData.PopUp.ContainsKey(text))
            step.Text = TextData.PopUp[text];
        // Box makes a new one only while the field is empty, so the path counts only then.
        Box(ref m_infoPopUp, path).setUI(step);
        m_nInputLockTime = InfoLockSeconds;
    }

    /// <summary>
    /// Counts the lock down on each call, so call it once per frame. ReadOn is asked only when the
    /// lock has run out.
    /// </summary>
    bool update_INFO_POPUP_MAKE()
    {
        if ((m_nInputLockTime -= Time.Delta) > 0 || !ReadOn)
            return false;
        Remove(ref m_infoPopUp);
        return true;
    }

    /// <summary>
    /// Release has to come first, because Remove empties the field. Does nothing when no info is
    /// open.
    /// </summary>
    void CloseMonsterInfo()
    {
        if (monInfoUI != null)
            monInfoUI.Release();
        Remove(ref monInfoUI);
    }

    /// <summary>
    /// Gives the roster index of the player's own hero if he isn't locked in a party list;
    /// otherwise adds a level 1 hero to the roster and gives his index.
    /// </summary>
    int OwnedOrLent(int tableId, int slot)
    {
        if (
            Player.Heroes.FirstOrDefault(hero =>
                hero.unitTableID == tableId && !Player.isPartyListLockUnit(hero.idx)
            ) is
            { } owned
        )
            return owned.idx;

        int index = FirstTempUnit + slot;
        // Steps past indexes that are taken: slot 1 tries 10001, then 10002, and so on.
        while (Player.haveUnit(index))
            index++;
        Player.get_UnitDataDic[index] = new UnitData(
            new JsonMap
            {
                [JsonKey.MonInIdx] = index,
                [JsonKey.MonIdx] = tableId,
                [JsonKey.MonLv] = 1,
                [JsonKey.SkLv] = 1,
                [JsonKey.EvIdx] = TempUnitStars,
            }
        );
        // Without this note Delete_TempStoryUnit couldn't find the hero, and he would stay in the
        // roster.
        UnitAddLst.Add(index);
        return index;
    }
}
