/*
 * Starts the game past the tutorial, shows it an item as the chat would announce it, and checks
 * the popup that opens against names read from the game's own tables. The equipment journey goes
 * through a received chat line and a press on it, then closes the popup; the rune journey opens
 * the popup directly with the link's arguments.
 */
namespace Vantorel.Journeys.Chat;

public sealed class ChatItemLinkJourneys
{
    /// <summary>
    /// Searches the table anew at each call, so the checks before and after closing read the flag
    /// from the table's row, not from a copy kept by the test.
    /// </summary>
    static EquipmentTableData SetPiece() =>
        TableDataManager.Instance.get_EquipmentDicEnumerator().First(row => row.grade == EquipmentGrade.Set);

    /// <summary>
    /// Null stands for closing with the OK button instead of a key.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void A_transcended_piece_announced_in_the_chat_opens_as_such_and_closing_leaves_the_piece_plain(Key? back)
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        // A piece without a transcended name is expected under its plain one.
        var (id, transcended) = game.Ask(() => (SetPiece().tableID, SetPiece().transName ?? SetPiece().name));
        const string Line = "Ada found a legendary blade!";
        game.Do(() =>
                NetSocketManager.instance.AddMsgLst(
                    new(ChatKind.GET_ITEM, Line)
                    {
                        UserID = 902,
                        NkNm = "Ada",
                        itemType = ItemType.Equip,
                        itemIdx = id,
                        itemOpt = 1,
                    }
                )
            )
            .Click("Chat")
            .Until(UI_InfoType.UI_Chatting)
            .Wait(0.3f)
            .Click(Line)
            .Until(PopUpUI.EquipInfoPopup)
            .Wait(0.3f)
            .See(transcended);
        Assert.True(game.Ask(() => SetPiece().bEquipTrans));
        Assert.False(game.CanClick("WhereToGet"));

        if (back is { } key)
            game.Press(key);
        else
            game.Click("OK");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        // The flag sits on the table's row, so left set it would outlast the popup.
        Assert.False(game.Ask(() => SetPiece().bEquipTrans));
        Assert.Equal(UI_InfoType.UI_Chatting, game.Ask(() => UIManager.instance.NowKind));
    }

    [Fact]
    public void A_rune_announced_in_the_chat_shows_its_grade()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var (rune, name) = game.Ask(() =>
        {
            // The link carries the row's id plus 2 for Magic: a row 100 would be announced as 102.
            var row = TableDataManager.Instance.DicRuneTable.Values.First();
            return (row.tableID + 2, row.get_RuneNameAddGrade(RuneGrade.Magic));
        });
        game.Do(() =>
                PopUpManager.instance.addPopDialog(PopUpUI.EquipInfoPopup, new ChatItemArgs(ItemType.Rune, rune, null))
            )
            .Until(PopUpUI.EquipInfoPopup)
            .See(name)
            .Click("OK")
            .Until(() => PopUpManager.instance.get_PopNum() == 0);
    }
}
