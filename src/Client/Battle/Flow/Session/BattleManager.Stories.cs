/*
 * Moves the battle through its story scenes and carries out changes of round or boss effects asked
 * for from outside. CheckStoryPlay acts on battleState: in StoryPause it follows the running
 * story, otherwise StartStageStory builds a script name from the dungeon, round and moment and
 * starts it. If nothing plays and the state has not changed meanwhile, the battle is advanced at
 * once.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// Stories before, inside and after a round, and what their scripts may do to the battle.
public sealed partial class BattleManager
{
    bool m_bSkipBossEff;

    public void set_EndStory()
    {
        Cameras.initBattleCameraPos();
        RestoreSpeed();
        set_NextBattleState();
    }

    public void setSkipBossEffect() => m_bSkipBossEff = true;

    public void setSkipBattleRound(int group, BattleRound round)
    {
        battleRound = round;
        Cameras.finish_Round(true);
        // Heroes at 0 Hp are left out, so a jump to another round neither moves a fallen hero nor
        // makes it idle again.
        foreach (var hero in Units.heroUnitList(group).FindAll(static hero => hero.get_UnitData(StatType.Hp) > 0))
        {
            hero.m_pObj.Position = Map.getHeroStartPos(round, hero.m_nStartPosIndex);
            hero.initRound_Component();
            hero.set_AIState(AIState.IDLE);
        }
        makeMonster(round);
        Map.playGameCameraAniDirect(round);
        roundPlayTime = DefineClass.MAX_BATTLETIME;
        ShowRound();
        battleState = BattleState.MoveBattle;
        if (isReplayDungeonType)
            Cameras.setReplayFade(true);
    }

    void CheckStoryPlay()
    {
        var story = StoryManager.instance;
        if (battleDungeonType == DungeonType.Maze)
            set_NextBattleState(noAction: true);
        else if (battleState == BattleState.StoryPause)
        {
            // The call that finds the story over passes false here, which lifts the pause before
            // the state returns to Battle.
            Pause_Battle(story.isPlay);
            if (!story.isPlay)
                battleState = BattleState.Battle;
        }
        else
        {
            var hook = battleState;
            StartStageStory();
            // A story that ended at once has moved the battle on already.
            if (!story.isPlay && battleState == hook)
                set_NextBattleState(noAction: true);
            else if (story.isPlay && isReplayDungeonType)
                Cameras.setReplayFade(false);
        }
    }

    void StartStageStory()
    {
        bool combination = battleDungeonType is DungeonType.CombieDungeon or DungeonType.CombieDungeonReplay;
        // Combination and replay dungeons skip check_storyPlay. For the others a refusal leaves
        // nothing playing, and CheckStoryPlay then moves on.
        if (!combination && !isReplayDungeonType && !StoryManager.instance.check_storyPlay(Dungeon.IDX))
            return;
        if (battleState == BattleState.Story_E && isReplayDungeonType)
            Units.release_MonsterUnit();

        // With battleRound at 2, Story_S asks for a name ending in _2_1, while the last arm gives
        // _1_2 because it names the round before battleRound. Story_A is 0_0 whatever the round.
        var (round, moment) = battleState switch
        {
            BattleState.Story_A => (0, 0),
            BattleState.Story_S => ((int)battleRound, 1),
            _ => ((int)battleRound - 1, 2),
        };
        StoryManager.instance.StartStory(
            STORY_START_POINT.GAME_STAGE,
            $"{(combination ? "COMBIE" : "STG")}_{Dungeon.IDX}_{round}_{moment}"
        );
    }
}
