namespace Vantorel.Client.Pvp.Rumble;

/// <summary>A made-up rival and run, for opening the rumble's screens alone.</summary>
public static class RumbleSamples
{
    const int Nine = 9;

    /// <summary>
    /// A ranked rival fielding nine of the player's own heroes with their powers, and the player's nine saved to face
    /// them.
    /// </summary>
    public static RumbleBattleUser Mirror()
    {
        var heroes = UserMain.instance.Heroes.Take(Nine).ToList();
        var list = string.Join(
            ",",
            heroes.Select(hero =>
                $"{{\"MonInIdx\":{hero.idx},\"MonIdx\":{hero.unitTableID},\"MonLv\":{hero.level},\"EvIdx\":{hero.evolutionNum},\"MonFP\":{hero.power}}}"
            )
        );
        var rival = new RumbleBattleUser();
        rival.Recv_WebData(
            (JsonMap)
                Json.Parse(
                    $"{{\"PtnUserID\":9,\"NkNm\":\"Mirror\",\"RumbP\":240071,\"RepMonIdx\":{heroes[0].unitTableID},\"RepMonLv\":{heroes[0].level},\"PartyMonInIdxLst\":[{string.Join(",", heroes.Select(hero => hero.idx))}],\"MonInfosLst\":{{\"MonLst\":[{list}]}}}}"
                )!
        );
        RumbleManager.instance.battleUser = rival;
        UserMain.instance.set_monParties(PartyType.Rumble, heroes.Select(hero => hero.idx));
        GameData.battlePartyList = [.. heroes.Select(hero => hero.idx)];
        return rival;
    }

    /// <summary>The player's season as the server has it, as the rumble's own screen fetches it before a run.</summary>
    public static StagedSample WithSeason(Action open) =>
        new(
            ready =>
                NetManager.instance.Send_GetRumb(reply =>
                {
                    RumbleManager.instance.updateUserRumbleData(reply);
                    ready();
                }),
            open,
            () => { }
        );

    /// <summary>
    /// The player's points once a run's end reply has added <paramref name="gained"/> to the season's; the reply carries
    /// the whole season, so its state and featured heroes are sent again as they stand.
    /// </summary>
    public static void Scored(int gained)
    {
        if (RumbleManager.player is not { } season)
            return;
        var featured = new JsonList();
        foreach (var hero in season.SeasonMonLst)
            featured.Add((long)hero);
        season.set_RecvWebData(
            new JsonMap
            {
                [JsonKey.RumbleData] = new JsonMap
                {
                    [JsonKey.RumbSta] = (long)season.RumbSta,
                    [JsonKey.RumbP] = (long)(season.RumbP + gained),
                    [JsonKey.SeasonMonLst] = featured,
                },
            }
        );
    }

    /// <summary>Won the first and the last round: four heroes and two of the rival's stand.</summary>
    public static void Run()
    {
        var rumble = RumbleManager.instance;
        var rival = Mirror();
        var ids = GameData.battlePartyList;
        rumble.battleResult = [BattleResult.Win, BattleResult.Lose, BattleResult.Win];
        rumble.battleLiveHeroLit.Refill([ids[0], ids[1], ids[6], ids[8]]);
        rumble.battleLiveMonLit.Refill([ids[3], ids[5]]);
        rumble.battleUserFinalUnitLst.Refill(
            rival.unitLst.OfType<UnitData>().Where(unit => rumble.battleLiveMonLit.Contains(unit.idx))
        );
    }
}
