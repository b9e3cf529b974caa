namespace Vantorel.Server.Tests.Post;

public class PostTests : ServerTest
{
    [Fact]
    public void A_coupon_pays_once_by_mail()
    {
        var client = SignIn();
        var diamonds = client.Held(PointType.Dia);
        client.Ask(NetRequest.GetCooponReward, new { CpNum = " tenlanterns " });
        Assert.Equal(
            (int)Refusal.AlreadyClaimed,
            client.Try(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" })
        );

        var letters = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray();
        Assert.All(letters, letter => Assert.Equal(13, letter!.AsArray().Count));
        var taken = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" })[JsonKey.RecPstLst]!.AsArray();
        Assert.Equal(letters.Select(letter => (string?)letter![0]), taken.Select(id => (string?)id));
        Assert.Equal(diamonds + 300, client.Held(PointType.Dia));
    }
}
