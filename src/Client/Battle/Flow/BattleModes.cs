namespace Vantorel.Client.Battle.Flow;

/// <summary>The families of dungeon types that share their rules of battle.</summary>
public static class BattleModes
{
    extension(DungeonType type)
    {
        /// <summary>The enemy is another player's party.</summary>
        public bool IsUserBattle => type.HasTimeBuff || type is DungeonType.GuildBattle or DungeonType.FriendBattle;

        /// <summary>Damage grows as the fight drags on.</summary>
        public bool HasTimeBuff => type is DungeonType.Rank or DungeonType.Rumble or DungeonType.RumbleFinal;

        /// <summary>Only the stage's stories are played, by a fixed party.</summary>
        public bool IsReplay => type is DungeonType.CombieDungeonReplay or DungeonType.StoryDungeonReplay;

        /// <summary>Up to three rounds, of which the one with a boss is the last.</summary>
        public bool HasRounds =>
            GameData.isStoryModeStage(type)
            || type.IsReplay
            || type
                is DungeonType.Equip
                    or DungeonType.HardShip
                    or DungeonType.CombieDungeon
                    or DungeonType.FirstTutoDungeon
                    or DungeonType.Maze
                    or DungeonType.AbyssTower;
    }
}
