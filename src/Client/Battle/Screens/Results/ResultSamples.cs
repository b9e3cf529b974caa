namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// What the end of a won battle leaves for its result, made from the player's own account, for a result screen opened
/// by itself: the party that fought, the experience that each of its heroes and the player gained, and the gains.
/// </summary>
public static class ResultSamples
{
    /// <summary>The share of its level's experience that a won battle adds to a hero below its highest level.</summary>
    const float HeroGainShare = 0.4f;

    /// <summary>The share of the player's level that a won battle adds, at most what the player has of that level.</summary>
    const float PlayerGainShare = 0.3f;

    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>The heroes of the player's main party that the player owns, the leader first.</summary>
    public static List<UnitData> Party() =>
        [
            .. Player
                .get_monParties(PartyType.MainParty)
                .Where(index => index != 0)
                .Select(Player.get_UnitData)
                .OfType<UnitData>(),
        ];

    /// <summary>
    /// Each hero of the party with what a win gave it. A hero below its highest level gained part of its level, and so
    /// may have risen from the level below, as the reply of a won battle leaves it; a hero at its highest gained nothing.
    /// </summary>
    public static List<(int Index, int Exp)> HeroGains(IEnumerable<UnitData> party) =>
        [
            .. party.Select(hero =>
            {
                var gain = hero.isMaxLevel
                    ? 0
                    : (int)((Tables.get_ExpTableData(hero.level)?.unitLvUpExp ?? 0) * HeroGainShare);
                gain = Math.Min(gain, hero.exp);
                hero.PrevLevel = LevelOf(hero.exp - gain, hero.level);
                return (hero.idx, gain);
            }),
        ];

    /// <summary>The level whose row holds a hero's total experience, at most the hero's level.</summary>
    static int LevelOf(int exp, int level)
    {
        while (level > 1 && exp < (Tables.get_ExpTableData(level)?.unitStartExp ?? 0))
            level--;
        return level;
    }

    /// <summary>The player before a win that added part of the level they are at, without taking them below it.</summary>
    public static PlayerBefore PlayerBeforeWin()
    {
        var now = PlayerBefore.Now();
        if (Tables.get_ExpTableData(Player.playerLv) is not { } row)
            return now;
        var gain = Math.Min((int)(row.teamLvUpExp * PlayerGainShare), row.get_TeamCurrentExp(Player.playerExp));
        return now with { Exp = now.Exp - Math.Max(0, gain) };
    }

    /// <summary>
    /// Opens a result as the end of a battle does: over the battle's own screen, which has no top bar, and not over the
    /// lobby's menus.
    /// </summary>
    public static void OpenAfterBattle(UI_InfoType kind) => UIManager.instance.newUIMenu(UI_Type.GameUI, kind);

    /// <summary>The player's level just reached, from the one below it, as a reply that raised it leaves it.</summary>
    public static void PlayerLevelledUp() => GameData.PreTeamLevel = Math.Max(1, Player.playerLv - 1);

    /// <summary>
    /// The furthest stage that the player has cleared on the story's first difficulty, chosen to be fought again. A new
    /// player's is the first stage.
    /// </summary>
    public static void SelectFurthestStage()
    {
        var cleared = Player.getStageIndex(DungeonType.DungeonEasy);
        GameData.SelectedDungeonData.set_Dungeon(cleared > 0 ? cleared : StageIndex.Of(DungeonType.DungeonEasy, 1, 1));
    }

    /// <summary>
    /// The win of the selected stage, with the stars that the player has on it and the drops of its table; the main
    /// party fought it.
    /// </summary>
    public static void StageWin()
    {
        var stage = GameData.SelectedDungeonData.stageIndex;
        StageManager.instance.RememberWin(
            Math.Clamp(Player.get_StageStarNum(stage), 1, 3),
            PlayerBeforeWin(),
            Tables.get_StageTableData(stage)?.aDropItemData ?? [],
            HeroGains(Party())
        );
    }

    /// <summary>
    /// A win of the main party on the furthest stage cleared, on that stage's field with the party lined up before the
    /// camera as a won battle leaves it; then <paramref name="open"/> opens what follows the win.
    /// </summary>
    public static StagedSample WonStage(Action open) =>
        new(
            ready =>
            {
                SelectFurthestStage();
                BattleSamples.Field(() =>
                {
                    StageWin();
                    BattleManager.instance.battleResult = BattleResult.Win;
                    BattleSamples.Won();
                    ready();
                });
            },
            open,
            () => { }
        );
}
