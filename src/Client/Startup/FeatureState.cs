namespace Vantorel.Client.Startup;

public static class FeatureState
{
    /// <summary>Has every feature forget the player, so that the next account starts clean. Their tables must be loaded again.</summary>
    public static void Forget()
    {
        // Quests and the guild are made anew, not kept, so that an account signed in next sees nothing of the last one's.
        QuestManager.Reset();
        GuildManager.Reset();
        RumbleManager.Reset();
        EventDgnManager.Reset();
        ArenaManager.instance.releaseArnData();
        ScoutManager.instance.releaseScoutData();
        MazeManager.instance.releaseMazeData();
        AbyssTowerManager.instance.releaseAbyssTowerData();
        EquipmentManager.instence.Release();
        AuctionManager.instance.Release();
        InAppManager.instance.logOut();
        if (EventManager.Exists)
            EventManager.instance.Release();
        if (FriendManager.Exists)
            FriendManager.instance.Release();
        if (LoginTimeManager.Exists)
            LoginTimeManager.instance.stop_LogChkTime();
    }
}
