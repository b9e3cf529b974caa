namespace Vantorel.Journeys;

static class ChatReady
{
    /// <summary>
    /// The game is a member of the chat on the link it holds now: that link has brought the answer to its login. A link
    /// that the game has opened anew (after the chat was slow to answer on a busy machine) is connected a while before
    /// it is signed in, and what the chat says meanwhile does not reach the player.
    /// </summary>
    public static bool SignedIn => NetSocketManager.instance is { IsConnected: true, ChIdx: > 0, Heard: (_, > 0) };
}
