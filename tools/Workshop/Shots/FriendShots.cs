namespace Vantorel.Workshop.Shots;

static class FriendShots
{
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.FriendUI),
        nameof(UI_InfoType.OtherUserInfo),
        nameof(UI_InfoType.FriendBattleEnterUI),
        nameof(UI_InfoType.CharacterBook),
        nameof(PopUpUI.FriendNormalPop),
        nameof(PopUpUI.WriteCommentPop),
    ];

    /// <summary>The friends screen, the profile, the friend battle entry, the collection book and the review board alone.</summary>
    [Shots]
    static void Friends(Game game)
    {
        game.EnterLobby();
        List<string> faults = [];
        foreach (var kind in Kinds)
        {
            faults.AddRange(game.Ask(() => Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
            game.Shot($"friends-{kind}");
        }
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }
}
