namespace Vantorel.Workshop.Driving;

public enum Account
{
    New,
    AfterTutorial,
    Veteran,
}

partial class Game
{
    /// <summary>Starts the server again, on the ports that it had.</summary>
    public Game StartServer() => this;

    public Game StopServer() => this;

    ClientSettings LinkedToServer(ClientSettings settings) => settings;

    void Prepare(Account account) { }
}
