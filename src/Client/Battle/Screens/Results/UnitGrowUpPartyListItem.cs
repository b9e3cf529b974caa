/*
 * Builds one party slot's row for the results of a battle. Set_Data looks up the unit, draws its
 * icon and fills up to three places with the first steps that StepsFor yields. A tap goes to
 * TouchGrowUpTypeBtn, which stores the unit in GameData and then either goes to stage entry
 * through OpenStageEntry or leaves the battle for the unit's own screens. Layout creates the nodes
 * that Set_Data writes to, so it has to run first.
 */
namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>A slot of the beaten party, with the steps that would strengthen it. Each step leads to the screen where it is taken.</summary>
public sealed class UnitGrowUpPartyListItem : Behaviour
{
    public const string Path = "UI/ListItem/UnitGrowUpPartyListItem";

    RPGTextMesh m_PartySlotNum,
        nothingText;
    Node m_UnitIconTr;
    Node[] m_GrowUpBtnTr;
    UnitData? m_UnitData;

    static DungeonType Dungeon => GameData.SelectedDungeonData.dungeonType;

    /// <summary>Most rewarding first.</summary>
    public static IEnumerable<GrowUpType> StepsFor(UnitData? hero)
    {
        // Runs lazily: each check is made only when the next step is asked for. Set_Data stops
        // asking once its three places are full, so the later checks are then not made.
        var player = UserMain.instance;
        if (hero == null)
        {
            // With no unit in the slot, Team is the one step on offer, and the two Combie dungeons
            // do not offer it.
            if (
                player.get_PartyAbleUnit()
                && Dungeon is not (DungeonType.CombieDungeon or DungeonType.CombieDungeonReplay)
            )
                yield return GrowUpType.Team;
            yield break;
        }
        // The order of the checks is the ranking. A unit that passes UnitLvUp, UnitEvol, ItemEquip
        // and SkillLvUp shows the first three, and SkillLvUp finds no place.
        if (!hero.isMaxLevel && player.get_EpbItemAllCount() > 0)
            yield return GrowUpType.UnitLvUp;
        if (hero.evolEnable && player.Check_UnitEvolutionMatCount(hero.evolutionNum))
            yield return GrowUpType.UnitEvol;
        if (hero.Check_EquipArrNull() && player.Check_UnitEquipAbleItem(hero))
            yield return GrowUpType.ItemEquip;
        if (!hero.Ckech_UnitEquipItemisMaxRep() && player.Check_EquipUpgradeMat())
            yield return GrowUpType.ItemUpgrade;
        if (player.Check_UnitEmptyRunSlot(hero))
            yield return GrowUpType.RuneEquip;
        // Looks at the hero alone, unlike the steps around it, which also ask the player's side.
        if (!hero.Check_RuneRefisMax())
            yield return GrowUpType.RuneUpgrade;
        if (hero.skillLevel < DefineClass.MaxSkillLevel && player.Check_UnitSkillLvUpMat(hero))
            yield return GrowUpType.SkillLvUp;
    }

    public void Set_Data(int slotNumber, int heroIndex)
    {
        m_PartySlotNum.Text = slotNumber.ToString();
        // Stays null for an empty slot; the later steps and the tap handler rely on that.
        if ((m_UnitData = UserMain.instance.get_UnitData(heroIndex)) != null)
            UIManager.instance.MakeUnitIconObj(m_UnitIconTr, DefineClass.gUIZFrontPos).set_UnitData(m_UnitData);

        // Chosen before the steps are known and hidden by the first one placed, so an empty slot
        // that offers Team shows the button instead of the text.
        nothingText.Text = m_UnitData == null ? Texts.StageUI.EmptySlot : Texts.StageUI.NothingToImprove;
        foreach (var (place, step) in m_GrowUpBtnTr.Zip(StepsFor(m_UnitData)))
        {
            nothingText.Hidden();
            UIManager
                .instance.MakeIconObj<GrowUpIconObj>(place, DefineClass.gUIZFrontPos)
                .Set_IconData(step, chosen => TouchGrowUpTypeBtn((GrowUpType)chosen));
        }
    }

    /// <summary>
    /// Team is offered only without a unit, so SelectedUnit becomes null on that path.
    /// </summary>
    void TouchGrowUpTypeBtn(GrowUpType step)
    {
        (GameData.PrevUIInfoType, GameData.SelectedUnit) = (UI_InfoType.UI_UnitGrowUpGuide, m_UnitData);
        if (step == GrowUpType.Team)
        {
            OpenStageEntry();
            return;
        }

        var screens = UIManager.instance;
        BattleManager.instance.LeaveBattle();
        GameData.UISaveQueue.Clear();
        screens.LobbyUIMenu();
        screens.showLoading(false);
        screens.Dismiss_AllUI();
        if (step == GrowUpType.UnitEvol)
        {
            // In place of the lobby, as from the hero's page: linked over it, the lobby came back with it from any
            // screen opened from it and showed its side menu at the edge of its ground.
            screens.addUIMenu(UI_InfoType.UnitEvolutionUI);
            return;
        }
        // Set before UnitInfo is added, to choose the page it opens on: RuneUpgrade gives Rune,
        // for example. UnitEvol and Team have returned by now, so of the steps on offer only
        // UnitLvUp falls through to Status.
        GameData.SaveUnitInfoType = step switch
        {
            GrowUpType.ItemEquip or GrowUpType.ItemUpgrade => UnitInfoType.Equip,
            GrowUpType.RuneEquip or GrowUpType.RuneUpgrade => UnitInfoType.Rune,
            GrowUpType.SkillLvUp => UnitInfoType.Skill,
            _ => UnitInfoType.Status,
        };
        screens.addUIMenu(UI_InfoType.UnitInfo);
    }

    static void OpenStageEntry()
    {
        BattleExits.To(
            Dungeon switch
            {
                DungeonType.AbyssTower => UI_InfoType.AbyssTowerStageEnterUI,
                DungeonType.Maze => UI_InfoType.MazeStageInfoEnter,
                _ => UI_InfoType.StageInfoEnter,
            }
        );
        // Replaces the UI_UnitGrowUpGuide that TouchGrowUpTypeBtn has just stored, so it has to
        // come after that assignment.
        GameData.PrevUIInfoType = UI_InfoType.Max;
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (576, 112),
            Kit.Row(
                gap: 6,
                [
                    m_PartySlotNum = Kit.Heading(width: 28).Colored(Theme.Secondary),
                    m_UnitIconTr = Kit.Box((100, IconParts.Side), Kit.Plate(Skin.Field, IconParts.Square)),
                    .. Kit.Each(out m_GrowUpBtnTr, 3, _ => Kit.Slot(136, 100)),
                ]
            ),
            nothingText = Kit.Caption(width: 400).At(70, 0)
        );
}
