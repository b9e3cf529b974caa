using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Population;

/// <summary>
/// A resident's deed made as a client's player makes it: the request's own handler runs on the resident, in the
/// population's transaction, so every cost, limit and right that a player meets holds for residents too.
/// </summary>
static class Asking
{
    /// <returns>The handler's reply, or null where it refused.</returns>
    public static JsonObject? Ask(Transaction transaction, Player resident, NetRequest id, JsonObject? body = null)
    {
        var handler = Handler.For(id) ?? throw new InvalidOperationException($"No handler for {id}");
        var json = JsonElement.Parse((body ?? []).ToJsonString());
        var reply = new Reply();
        try
        {
            handler.Run(resident, new Request(id, json, "", "resident"), reply, transaction, transaction.World);
            return reply.Data;
        }
        catch (RefusedException)
        {
            return null;
        }
    }
}
