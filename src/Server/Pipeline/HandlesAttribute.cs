namespace Vantorel.Server.Pipeline;

/// <summary>
/// Marks the static method that answers a request. Its parameters are filled by type: <see cref="Request"/>,
/// <see cref="Reply"/>, <see cref="GameWorld"/>, <see cref="Transaction"/> and <see cref="Player"/>. Taking a player
/// makes the request need a login, and adds whatever the handler changes about that player to the reply. One that takes
/// no player may take <see cref="ServerOptions"/> and <see cref="LoginGuard"/> too.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class HandlesAttribute(NetRequest request) : Attribute
{
    public NetRequest Request => request;
}
