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
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "friends-"));
    }
}
