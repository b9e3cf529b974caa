/*
 * Sends a maze start through the link to the fake server and checks the decrypted body field by
 * field.
 */
namespace Vantorel.Client.Tests.Net;

/// <summary>Requests that no screen sends yet, so that their bodies are right when one does.</summary>
public sealed class BattleRequestTests : LinkTest
{
    public BattleRequestTests()
    {
        ListServers();
        // Listing the servers sends requests of its own, which must not be counted.
        Server.Received.Clear();
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, 0L)]
    public void A_maze_start_names_its_stage_and_party_and_says_only_when_it_has_no_waves(bool haveWave, long? flag)
    {
        Server.Replies["StartMazes"] = ClientSettings.Current.PayloadKeys.Encrypt("""{"Data":{"ResultCode":0}}""");
        bool answered = false;

        Link.Send_StartMazes(7, [3, 5], haveWave, _ => answered = true);
        Settle();

        var body = FakeServer.Body(Server.Received.Single(request => request.Path.Contains("StartMazes")).Text);
        Assert.True(answered);
        Assert.Equal(7L, body[JsonKey.MazeIdx]);
        Assert.Equal([3, 5], JsonValues.ToInts(body[JsonKey.MonInLst]));
        // An absent flag reads as null and a sent one as its number, so leaving it out and sending
        // 0 are told apart.
        Assert.Equal(flag, body.TryGetValue(JsonKey.WavFlg, out var wave) ? (long?)wave : null);
    }
}
