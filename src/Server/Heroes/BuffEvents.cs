namespace Vantorel.Server.Heroes;

/// <summary>The running buff events, by kind, in per mille. Of several of one kind the first in the table is in effect.</summary>
static class BuffEvents
{
    public static int PerMille(Transaction transaction, BuffEventType kind) =>
        PerMille(transaction.World.Buffs, transaction.Now, kind);

    public static int PerMille(IEnumerable<BuffEventDef> buffs, DateTime now, BuffEventType kind) =>
        buffs.FirstOrDefault(buff => buff.Boost == kind && buff.IsOpen(now))?.PerMille ?? 0;

    /// <summary>The amount raised by the boost; the share added is truncated.</summary>
    public static long Raise(long amount, int perMille) => amount + amount * perMille / 1000;

    /// <summary>
    /// The experience a story stage pays: raised by the experience boost, and for a newcomer by the newcomer's one as
    /// well. Other stages pay what the table gives.
    /// </summary>
    public static long StoryExp(long exp, StageDef stage, Player player, Transaction transaction)
    {
        if (!StageRules.IsStory(stage.Type))
            return exp;
        var perMille = PerMille(transaction, BuffEventType.StoryModeExpUp);
        if (Newcomers.IsNewcomer(player.Level))
            perMille += PerMille(transaction, BuffEventType.NewUserExpUp);
        return Raise(exp, perMille);
    }

    /// <summary>The gold a story stage pays, raised by the gold boost.</summary>
    public static long StoryGold(long gold, StageDef stage, Transaction transaction) =>
        StageRules.IsStory(stage.Type) ? Raise(gold, PerMille(transaction, BuffEventType.StoryModeGoldUp)) : gold;

    /// <summary>The factor on each drop's chance in a story stage, from the drop boost.</summary>
    public static double StoryDropFactor(StageDef stage, Transaction transaction) =>
        StageRules.IsStory(stage.Type) ? 1 + PerMille(transaction, BuffEventType.StoryModeDropUp) / 1000.0 : 1;
}
