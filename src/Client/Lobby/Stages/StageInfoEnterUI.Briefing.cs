/*
 * Writes the selected stage into the controls that Layout built. set_Init runs when the screen
 * takes up a stage and when the player steps to a neighbour; it sets the header, the entry cost
 * and the locks, then calls the methods for power, foes and rewards. These all read m_StageData,
 * so it has to be assigned first.
 */
namespace Vantorel.Client.Lobby.Stages;

// What the screen tells about the selected stage.
partial class StageInfoEnterUI
{
    /// <summary>
    /// The power last reported by the party editor, kept because a step to another stage must
    /// colour the recommended power afresh though the party has not changed.
    /// </summary>
    int partyPower;

    void set_Init()
    {
        var stage = m_StageData = Tables.get_StageTableData(Selection.stageIndex)!;
        m_bDropPos = Selection.bDropPos;
        m_stageTitle.Text = stage.NumberedName;
        m_stageLvText.Text = TextData.DungeonType[stage.dungeonType];
        m_stagePartyInfoText.Text =
            stage.dungeonType == DungeonType.HardShip && Tables.get_WorldTableData(Selection.worldIndex) is { } trial
                ? Texts.DgnUI.OnlyRole(TextData.UnitAtkType[trial.dgnCraftType])
                : "";
        m_aStarObj.Node.SetActive(!IsDefence);
        m_aStar.Count = stage.Stars;
        m_useItTypeIcon.SetSprite(TextData.get_spriteGoodsName(GameData.get_StgEnterItemIndex(stage.dungeonType)));
        m_useItNumText.Text = $"{stage.needPoint}";

        bool isStory = GameData.isStoryModeStage(stage.dungeonType);
        previousBtn.Node.SetActive(isStory && stage.stageNum > 1);
        // Next needs a star on this stage as well as a following row in the table, while Previous
        // asks only for a stage number above 1.
        nextBtn.Node.SetActive(isStory && stage.Stars > 0 && Neighbour(+1) != null);
        m_autoRetryBtn.SetLocked(RepeatLock);
        // OnUpdate compares against this message. When only the party's lock applies, the two
        // differ and OnUpdate puts that lock on the button.
        m_shownRetryLock = RepeatLock?.Message;

        recivePartyBPUpdate(partyPower);
        set_WaveMon();
        set_RewardItem();
    }

    void recivePartyBPUpdate(int power)
    {
        partyPower = power;
        m_BPText.Node.SetActive(m_StageData.dungeonType != DungeonType.GuildRaid);
        m_BPText.Text = UtilMain.NumAddComma(m_StageData.recommendBattlePoint);
        m_BPText.SetColor(DefineClass.getBPColor(power, m_StageData.recommendBattlePoint));
    }

    /// <summary>The boss, and beside it the other monsters, those of its element first.</summary>
    void set_WaveMon()
    {
        int boss = m_StageData.bossMonIndex;
        // A stage without a monster list counts as having no others, and the boss is left out by
        // its sndUnitID. With nobody left beside it, the boss is drawn at 1.5 instead of 1.1.
        var others = (m_StageData.aMonIndex ?? [])
            .Select(Tables.get_UnitTable)
            .Where(monster => monster.sndUnitID != boss);
        var monsters = StageEnterPanel.BossElementFirst(boss, others);
        StageEnterPanel.ShowMonsters(m_WaveMonScroll, monsters);
        setBossData(boss, besideOthers: monsters.Length > 0);
    }

    void setBossData(int boss, bool besideOthers) => StageEnterPanel.ShowBoss(m_BossIcon, boss, besideOthers);

    void set_RewardItem()
    {
        var stage = m_StageData;
        if (stage.dungeonType == DungeonType.GuardianTower)
        {
            // A count of zero still clears the icons that an earlier stage left in the row, where
            // the floor's effect is now written.
            StageEnterPanel.Refill(m_RewardItemScroll, 0);
            m_RewardItemTitle.Text = Texts.DgnUI.FloorEffect;
            // A floor without a tower row looks up skill 0, and a skill that is not found gives an
            // empty text.
            m_towerBuffText.Text =
                Tables.get_SkillTableData(Tables.getGuardianTowerTable(stage.stageIndex)?.buffIdx ?? 0)?.get_InfoText(0)
                ?? "";
            return;
        }

        var prize = stage.FirstPrize;
        m_RewardItemTitle.Text = prize != null ? Texts.DgnUI.FirstClearReward : Texts.StageUI.Rewards;
        m_towerBuffText.Text = "";
        ItemData[] rewards =
            prize != null
                ? [prize]
                : [.. stage.aDropItemData.Order(new ItemDataComparerStageInfo()), .. stage.StoryExtras];
        StageEnterPanel.Refill(m_RewardItemScroll, rewards.Length);
        foreach (var (index, reward) in rewards.Index())
        {
            var icon = StageEnterPanel.RewardIcon(m_RewardItemScroll, index);
            // Only a first-clear prize shows its amount. It is then the sole entry, so ordinary
            // drops take the other branch.
            if (reward == prize)
                icon.ShowAmount(reward);
            else
                icon.set_IconData(reward, showCount: false);
        }
    }
}
