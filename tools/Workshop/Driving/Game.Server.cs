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

    /// <summary>Signs in from the title screen and waits for the lobby.</summary>
    public Game EnterLobby() => Until(() => Main.Instance.MainState == MainState.Menu);

    ClientSettings LinkedToServer(ClientSettings settings) => settings;

    void Prepare(Account account) { }
}
