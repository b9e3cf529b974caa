namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>
/// Stigmata drawn on the server for a hero of the player's, with the player's own ink, as the stigmata window draws
/// them, for opening the results of a draw alone.
/// </summary>
public static class StigmataSamples
{
    /// <summary>The first of the player's heroes whose stigmata are open.</summary>
    public static UnitData? Hero =>
        UserMain.instance.Heroes.Where(hero => hero.level >= StatUI.StigmataLevel).MinBy(hero => hero.idx);

    /// <summary>
    /// Opens <paramref name="kind"/> for the hero once its first draw is applied, as the window does after a first draw;
    /// with <paramref name="pending"/>, once a later draw also waits beside the options it has. A hero that has its
    /// options, or a draw that still waits, is drawn for no more.
    /// </summary>
    public static StagedSample Drawn(PopUpUI kind, bool pending)
    {
        var net = NetManager.instance;
        var user = UserMain.instance;
        void Prepare(Action ready)
        {
            if (Hero is not { } hero || Ink() is not { } ink)
            {
                ready();
                return;
            }
            void Draw(Action then) =>
                net.send_MonStgm(
                    hero.idx,
                    ink,
                    drawn =>
                    {
                        user.update_serverData(drawn);
                        then();
                    }
                );
            // The pending options of a draw that has been applied are the hero's own: a later draw is still to come.
            bool Waits() =>
                user.tempStgmStatData.Count > 0
                && !user.tempStgmStatData.All(option => hero.get_StgmStatValue(option.Key) == option.Value);
            void Later()
            {
                if (pending && !Waits())
                    Draw(ready);
                else
                    ready();
            }
            if (hero.get_StgmStatList().Count > 0)
                Later();
            else
                Draw(() =>
                    net.send_MonChgStgm(
                        hero.idx,
                        applied =>
                        {
                            user.update_serverData(applied);
                            // The hero's new battle power counts up over the middle of the screen a moment first.
                            UIManager.instance.After(UIManager.PowerChangeSeconds, Later);
                        }
                    )
                );
        }
        void Open()
        {
            if (Hero is { } hero)
                PopUpManager.instance.addPopDialog(kind, new StigmataResultArgs(hero));
        }
        return new(Prepare, Open, () => { });
    }

    /// <summary>The first ink that the player holds enough of for a draw.</summary>
    static int? Ink() =>
        TableDataManager
            .Instance.DicStgmUpgradeTableData.Values.Where(row =>
                row.needCnt > 0 && UserMain.instance.get_EtcItemCount(row.itemIdx) >= row.needCnt
            )
            .OrderBy(row => row.itemIdx)
            .Select(row => (int?)row.itemIdx)
            .FirstOrDefault();
}
