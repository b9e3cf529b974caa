namespace Vantorel.Server.Stages;

/// <summary>A battle that has been paid for. Its loot is rolled at the start, so that monsters can be seen to drop it.</summary>
/// <param name="Heroes">The ids of those who earn experience.</param>
sealed record Battle(int Stage, int[] Heroes, ItemStack[] Loot, ItemStack[] LeaderLoot);
