namespace Vantorel.Server.Heroes;

static class HeroRequests
{
    [Handles(NetRequest.MonsCps)]
    static void Evolve(Player player, Request request, GameWorld world) =>
        Growth.Evolve(player, player.Hero(request.Int(JsonKey.MonInIdx)), request.Ints(JsonKey.MtrMonInIdxLst), world);

    [Handles(NetRequest.MonSkLvUp)]
    static void RaiseSkill(Player player, Request request, GameWorld world) =>
        Growth.RaiseSkill(player, player.Hero(request.Int(JsonKey.MonInIdx)), request.Int(JsonKey.MtrMonInIdx), world);

    [Handles(NetRequest.MonTran)]
    static void Transcend(Player player, Request request, GameWorld world) =>
        Growth.Transcend(player, player.Hero(request.Int(JsonKey.MonInIdx)), world);

    [Handles(NetRequest.MonSell)]
    static void Sell(Player player, Request request, GameWorld world)
    {
        var ids = request.Ints(JsonKey.MonInIdxLst);
        Require(ids.Length > 0 && ids.Distinct().Count() == ids.Length, Refusal.BadValue);
        foreach (var id in ids)
            Growth.Sell(player, player.Hero(id), world);
    }
}
