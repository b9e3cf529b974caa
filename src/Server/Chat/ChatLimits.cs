namespace Vantorel.Server.Chat;

/// <summary>What one player, one address and the whole chat may take of the chat server.</summary>
public sealed record ChatLimits
{
    /// <summary>A household or a school behind one address has room; a script that opens sockets does not.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    public int Connections { get; init; } = 4096;

    /// <summary>Lines a player may send at once; then one more every <see cref="LineEvery"/>.</summary>
    public int LineBurst { get; init; } = 5;
    public TimeSpan LineEvery { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Item notices at once, as a summon of ten heroes sends; then one more every <see cref="NoticeEvery"/>.</summary>
    public int NoticeBurst { get; init; } = 12;
    public TimeSpan NoticeEvery { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Frames of any other kind, each of which the server answers.</summary>
    public int FrameBurst { get; init; } = 20;
    public TimeSpan FrameEvery { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>How many frames wait for a listener who reads slowly: past it, the oldest are dropped.</summary>
    public int Backlog { get; init; } = 256;

    /// <summary>Until the greetings and the login have come.</summary>
    public TimeSpan LoginTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A client sends a heartbeat after two minutes of silence; a link quiet for longer is gone.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(150);

    /// <summary>What the silence of a link is measured by.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
