namespace Vantorel.Workshop.Shots;

static class AloneShots
{
    /// <summary>Every built screen and popup by itself; fails on the first picture that shows a fault.</summary>
    [Shots]
    static void EveryKind(Game game)
    {
        game.EnterLobby();
        List<string> faults = [];
        foreach (var kind in game.Ask(Alone.Kinds))
        {
            try
            {
                faults.AddRange(game.Ask(() => Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
                game.Shot($"alone-{kind}");
            }
            catch (Exception exception)
            {
                faults.Add($"{kind}: {exception.Message}");
            }
        }
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }
}
