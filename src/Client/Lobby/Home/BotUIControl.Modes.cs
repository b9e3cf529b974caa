/*
 * Decides which mode tiles show, lines them up and keeps the event notes current. OnUpdate runs
 * two countdowns: one calls MoveBattleBtn each minute for guild members, the other calls
 * updateDropEvent, which sets its own next delay. update_ListButton also calls MoveBattleBtn,
 * after it has shown or hidden the dungeon tile. Both countdowns start at zero, so they fire on
 * the first update.
 */
namespace Vantorel.Client.Lobby.Home;

// The buttons of the modes that only run at times, and the countdowns of running events.
partial class BotUIControl
{
    const float GuildRefreshSeconds = 60;
    const float SlowCountdownSeconds = 30;

    // The row of mode tiles fills from the right, one pitch apart, so that six of them leave the epic quest box its room.
    const float FirstPlace = -ModeTileWidth / 2;
    const float TilePitch = ModeTileWidth + 8;

    static readonly Color gudWarFontRunColor = new(0.925f, 0.223f, 0.039f);
    static readonly Color gudWarFontReadyColor = new(0.054f, 0.423f, 0.8f);

    float m_nTimeUpdate;
    float m_nDropEventUpdateTime;

    static bool IsInGuild => GuildManager.instance.guildIDX > 0;

    protected override void OnUpdate()
    {
        // Outside a guild the condition stops before the subtraction, so this countdown stands
        // still and the tiles move only when update_ListButton runs.
        if (IsInGuild && (m_nTimeUpdate -= Time.Delta) <= 0)
        {
            m_nTimeUpdate = GuildRefreshSeconds;
            MoveBattleBtn();
        }
        if ((m_nDropEventUpdateTime -= Time.Delta) <= 0)
            updateDropEvent();
    }

    void MoveBattleBtn()
    {
        var warState = GuildManager.instance.guildWarSta;
        var eventDungeon = Events.wrdEventDungeonData is { IsOpenNow: true } open ? open : null;
        var season = AbyssTowerManager.instance.seasonData;
        // A season may have ended, or begun, since the login while the player stayed in the game.
        season?.refreshState(TimeManager.instance.Now);
        bool raid = GuildManager.instance.isGuildRaidNotiOn();
        bool war = IsInGuild && warState != GuildWarState.Rest;
        // Read back from the tile itself: update_ListButton sets it by the player's level, and the
        // minute's refresh must keep that answer.
        bool dungeons = m_OperationBtn.Node.IsActiveSelf;

        float place = FirstPlace;
        Place(m_OperationBtn, dungeons);
        Place(m_combieBtn, true);
        Place(m_guildRaidBtn, raid);
        Place(m_guildBattleBtn, war);
        Place(m_eventDgnEnterBtn, eventDungeon != null);
        Place(m_abyssTowerEnterBtn, season != null);
        m_eventDgnEnterBtn.SetLocked(Tables.DungeonLock(DungeonType.Event, Player.playerLv));
        m_abyssTowerEnterBtn.SetLocked(Tables.DungeonLock(DungeonType.AbyssTower, Player.playerLv));

        if (warState == GuildWarState.War)
            warNote.Show(Texts.GuildBattleText.AtWar, gudWarFontRunColor);
        else
            warNote.Show(Texts.GuildBattleText.Preparing, gudWarFontReadyColor);

        if (eventDungeon != null)
        {
            m_eventDgnEnterBtn.Caption.Text = eventDungeon.eventTitle;
            eventDungeonNote.CountDown(Texts.EventText.Event, eventDungeon.endTime);
        }

        if (season?.state == AbyssTowerSeasonState.Open)
            abyssNote.CountDown(Texts.GuildBossRaidUI.UnderWay, season.endTime);
        else
            abyssNote.Show(
                season?.state == AbyssTowerSeasonState.Ready
                    ? Texts.GuildBattleText.Preparing
                    : Texts.GuildBattleText.Resting
            );

        // A hidden tile uses up no place, so the ones after it close the gap. With dungeons,
        // combination and war on show, their centres stand at -52, -164 and -276. The order of the
        // calls is therefore the order from right to left.
        void Place(Button button, bool shown)
        {
            button.Node.SetActive(shown);
            if (!shown)
                return;
            button.At(place, 0);
            place -= TilePitch;
        }
    }

    void updateDropEvent()
    {
        var drops = Events.dropEventBaseData() != null ? Events.stgDrEventData : null;
        // A drop event with no end, or with more than an hour left, is redrawn every 30 seconds:
        // 90 minutes left gives 30, 40 minutes gives 1. With no drop event the check also runs
        // each second, so that a new one shows quickly.
        m_nDropEventUpdateTime =
            drops != null && (drops.endTime == default || drops.endTime - Now > TimeSpan.FromHours(1))
                ? SlowCountdownSeconds
                : 1;
        Announce(dropEventNote, drops);
        Announce(luckyWheelNote, Events.lucKyEventData);

        static void Announce(MenuNote note, GameEventTypeData? running)
        {
            note.Node.SetActive(running != null);
            if (running != null)
                note.CountDown(Texts.EventText.Event, running.endTime);
        }
    }
}
