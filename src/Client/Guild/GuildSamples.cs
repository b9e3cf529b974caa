namespace Vantorel.Client.Guild;

/// <summary>A made-up guild of the player's, for the guild screens' pictures and checks.</summary>
public static class GuildSamples
{
    /// <summary>Gold bars a sample guild buys and shares; kept small, so that samples opened all day stay within a player's daily buying.</summary>
    const int SampleBars = 12;

    public static void OpenAsMember(UI_InfoType kind, GuildClass rank = GuildClass.Marster)
    {
        var me = UserMain.instance.UserID;
        var reply = $$"""
            {
              "GudUserData": { "GudIdx": 7, "WspCnt": 2, "FreeDonaGoba": 20, "DonaGoba": 100, "WspLst": [] },
              "GudInfo": [7, 5, "Lanterns", 4, 12500, 3, 0, 820, "2027-02-01 10:00:00", "We light the way.", 0, 1],
              "GudMemLst": [
                [1, {{me}}, "{{UserMain.instance.playerNickName}}", 60, "2027-03-10 11:00:00", 24, 40, 5, 9000, {{(int)rank}}, 1200, 300],
                [2, 900001, "Mirelle", 44, "2027-03-09 20:00:00", 22, 30, 4, 7000, 5, 800, 120],
                [3, 900002, "Tobin", 31, "2027-03-01 08:00:00", 27, 20, 3, 4000, 6, 500, 60]
              ],
              "GudBidLst": [[1, 4], [2, 2], [3, 1], [4, 3]],
              "GudNoti": "Raid at nine tonight!",
              "GudWarRkInfos": [12, 5, 2400, 3],
              "GudQstLst": [[57472, 1, 120], [65600, 2, 61], [65664, 0, 35], [65728, 1, 900]],
              "EQstTm": "2027-03-11 00:00:00"
            }
            """;
        GuildManager.instance.updateUserGuildData((JsonMap)Json.Parse(reply)!);
        UIManager.instance.Replace(kind);
    }

    /// <summary>
    /// Makes the player the only member of a guild on the server, for a kind that reads the server's guild records, and
    /// disbands the guild again once those have been asked for, so that the player ends as they began; the gold that
    /// founding and buying bars cost, and the coins that sharing pays, are put back by what opens the sample, through
    /// the server's own hook, since no request may give them back. What lists
    /// gold bars has the guild buy some first, and share them too where <paramref name="goldBars"/> says so;
    /// <paramref name="andThen"/> asks for what the kind is opened from, once the guild stands.
    /// </summary>
    public static StagedSample InRealGuild(
        Action open,
        SampleGoldBars goldBars = SampleGoldBars.None,
        Action<Action>? andThen = null
    )
    {
        var net = NetManager.instance;
        var guilds = GuildManager.instance;
        void Prepare(Action ready)
        {
            void Ready()
            {
                if (andThen == null)
                    ready();
                else
                    andThen(ready);
            }
            void Create() =>
                net.SendCreateGuild(
                    "Lanterns",
                    "We light the way.",
                    5,
                    0,
                    0,
                    created =>
                    {
                        guilds.updateUserGuildData(created);
                        if (goldBars == SampleGoldBars.None)
                            Ready();
                        else
                            // As many as are shared: the day's bought bars are the player's, whichever guild they went to.
                            net.DonaGoba(
                                SampleBars,
                                _ =>
                                {
                                    if (goldBars == SampleGoldBars.Bought)
                                        Ready();
                                    else
                                        net.DivGova(
                                            1,
                                            SampleBars,
                                            [],
                                            shared =>
                                            {
                                                guilds.updateUserGuildData(shared);
                                                Ready();
                                            }
                                        );
                                }
                            );
                    }
                );

            // A player the client knows to be outside any guild makes one at once; otherwise the server is asked first.
            guilds.isGuildLost = false;
            if (guilds.guildIDX < 1)
            {
                Create();
                return;
            }
            net.GetGudInfos(known =>
            {
                guilds.updateUserGuildData(known);
                guilds.isGuildLost = false;
                if (guilds.guildIDX > 0)
                    Ready();
                else
                    Create();
            });
        }
        return new(Prepare, open, () => net.GudLeave(guilds.guildIDX, _ => guilds.isGuildLost = false));
    }
}

/// <summary>What a guild made for a sample has done with gold bars before the sample opens its kind.</summary>
public enum SampleGoldBars
{
    None,
    Bought,
    BoughtAndShared,
}
