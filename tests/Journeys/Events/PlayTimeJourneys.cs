/*
 * Follows a play-time reward from locked to paid while its screen stays open: the clock is moved
 * past the first card's time, the card is pressed, and the gold and the quests' states are
 * compared. The helpers read the live game and run inside the lambdas handed to it.
 */
namespace Vantorel.Journeys.Events;

public sealed class PlayTimeJourneys
{
    /// <summary>
    /// These are places in the table's list of play-time rewards, not quest numbers; Index turns
    /// one into the other.
    /// </summary>
    const int First = 0;
    const int Second = 1;

    [Fact]
    public void A_card_reached_while_the_screen_is_open_takes_its_touch_and_pays()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Play Time").Until(UI_InfoType.UI_Event_TimeBous);
        var gold = game.Ask(Gold);
        // The grid scrolls by whole rows of three: four cards give one row's length, not two.
        var (cards, length) = game.Ask(() =>
            (
                TableDataManager.Instance.get_questTypeList(QuestType.PlayTimeReward).Count,
                UIManager
                    .instance.FindUIBase(UI_InfoType.UI_Event_TimeBous)!
                    .Node.GetInChildren<ScrollArea>()!
                    .ContentLength
            )
        );
        Assert.Equal((4, 160f), (cards, length));
        // The claim button wears its lock until the first reward is reached, as it then does nothing.
        Assert.True(game.Ask(() => ClaimButton().IsLocked));

        // Six minutes pass the card marked 05:00, and the second card must still be untaken at the
        // end.
        game.MoveClock(TimeSpan.FromMinutes(6)).Until(() => !ClaimButton().IsLocked);
        game.Click("05:00").Until(() => Taken(First));
        Assert.Equal(gold + 2000, game.Ask(Gold));
        Assert.False(game.Ask(() => Taken(Second)));
    }

    static int Index(int card) =>
        TableDataManager.Instance.get_questTypeList(QuestType.PlayTimeReward)[card].questIndex;

    static bool Taken(int card) => QuestManager.instance.get_QuestData(Index(card)).questState == QuestState.Complete;

    static Button ClaimButton() =>
        UIManager
            .instance.FindUIBase(UI_InfoType.UI_Event_TimeBous)!
            .Node.GetAllInChildren<Button>()
            .First(button => button.Node.Name == "ClaimAll");

    /// <summary>
    /// The item is made with a count of zero only to ask how much gold the player holds.
    /// </summary>
    static long Gold() => new ItemData(PointType.Gold, 0).get_ItemCount();
}
