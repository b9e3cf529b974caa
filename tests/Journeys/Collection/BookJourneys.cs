/*
 * Checks the collection book of a single hero, once for its reward and growth preview and once for
 * its review board. Both tests put the hero's id in GameData before they add the book's screen,
 * then press its buttons by name and compare the book's state with the player's data. The review
 * test needs a second player, Ada, whose comment is sent to the server before the book opens. Book
 * and Board look their windows up afresh at each use, so they follow a window that is closed and
 * opened again.
 */
namespace Vantorel.Journeys.Collection;

public sealed class BookJourneys
{
    /// <summary>
    /// Null once the book is closed, when reading a member through it would throw; a check that the
    /// book is still there asks the manager directly.
    /// </summary>
    static IllustartedCharacterBook Book =>
        (IllustartedCharacterBook)UIManager.instance.FindUIBase(UI_InfoType.CharacterBook)!;

    /// <summary>
    /// The board exists only between the press on Reviews and the back key, so a wait for it tests
    /// ReviewWindow for null before it goes through here.
    /// </summary>
    static UnitAssessmentPop Board => Book.ReviewWindow!;

    [Fact]
    public void The_book_pays_a_new_heros_diamonds_once_and_previews_its_evolved_figure()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        // Picks two heroes from the account's own data: one it owns whose collection reward state
        // is 1, meaning the diamonds still wait, and one of the normal group that it has never
        // collected. First throws if the account has no such hero, so the test stops here and not
        // at a later press.
        var (hero, stranger) = game.Ask(() =>
        {
            var owned = UserMain.instance.Heroes.Select(one => one.unitTableID).Distinct().ToList();
            var waiting = owned.First(id => UserMain.instance.CheckGiveGuideRwdTableID(ItemType.Mon, id) == 1);
            var never = TableDataManager.Instance.DicUnitTable.Values.First(row =>
                row.monGroupType == MonGroupType.Normal
                && !UserMain.instance.CheckGuideTableID(ItemType.Mon, row.tableID)
            );
            return (waiting, never.tableID);
        });
        // The balance before any payment, against which both later checks are made. With 100
        // diamonds and a reward of 50, it must read 150 after the first hero and still 150 after
        // the stranger.
        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));
        var reward = game.Ask(() =>
            TableDataManager.Instance.get_UnitTable(hero).get_UnitBaseEvolTableData(BaseEvolType.RwdGetMonGoBell)
        );

        // The hero screen's collection button leads here.
        game.Do(() =>
            {
                // The selection is set before the screen is added, so that the book opens on this
                // hero.
                GameData.SelectedUnitTableID = hero;
                UIManager.instance.Dismiss_UI();
                UIManager.instance.addUIMenu(UI_InfoType.CharacterBook);
            })
            .Until(UI_InfoType.CharacterBook)
            .Wait(0.5f)
            .Shot("book-hero");
        Assert.True(game.Ask(() => Book.OffersReward));
        // Pressed on its diamonds rather than its caption: the icon only tells what it is while held.
        var onDiamonds = game.Ask(() =>
        {
            // The icon is a button of its own inside the reward button, so a press that lands on
            // it could be swallowed before the reward is paid.
            var icon = Book.Node.Find("CollectionReward")!.GetInChildren<ItemIconObj>()!.Node.Require<Button>();
            var point = Sight.PointOn(icon)!.Value / Display.PixelsPerUnit;
            // Tap takes its point as text in design units with the height counted from the
            // opposite edge. Were the design height 720, a point at 100, 200 would become
            // "100,520".
            return FormattableString.Invariant($"{point.X:0},{Display.DesignHeight - point.Y:0}");
        });
        game.Tap(onDiamonds).Until(() => UserMain.instance.playerPoint(PointType.Dia) == diamonds + reward);
        game.Until(() => !Book.OffersReward);

        // From the base stars up to six: the evolved figure, and the level cap of the top transcendence.
        var (baseStars, asset) = game.Ask(() => (Book.Shown!.baseEvol, Book.Shown.assetID));
        // One press for each missing star: a hero that starts at four stars gets two presses, and
        // one that starts at six gets none.
        for (var stars = baseStars; stars < 6; stars++)
            game.Click("MoreStars");
        // The evolved figure is the asset numbered one above the base: for an assetID of 120 the
        // model must be "121".
        game.Until(() => Book.PreviewEvolution == 6 && Book.ModelAsset == $"{asset + 1}")
            .Wait(1)
            .Shot("book-evolution-6");
        game.Click("LowerLevel").Wait(0.1f);
        Assert.Equal(game.Ask(() => Book.getSimulMaxLevel(6)), game.Ask(() => Book.PreviewLevel));

        // A material hero shown after another has no arrows or skills, and the next hero has them again.
        var material = game.Ask(() =>
            TableDataManager.Instance.DicUnitTable.Values.First(row => row.monGroupType == MonGroupType.MatUnit).tableID
        );
        // InitUI is called on the open book, so anything the material hero hides has to be
        // restored by the next call and not by a fresh window.
        game.Do(() => Book.InitUI(material)).Wait(0.2f);
        Assert.False(game.Ask(() => Book.PreviewsGrowth));
        game.Do(() => Book.InitUI(hero)).Wait(0.2f);
        Assert.True(game.Ask(() => Book.PreviewsGrowth));

        // A hero never obtained pays nothing and says why.
        game.Do(() =>
            {
                GameData.SelectedUnitTableID = stranger;
                Book.InitUI(stranger);
            })
            .Wait(0.3f)
            .Click("CollectionReward")
            .See(game.Ask(() => Texts.PopUp.CollectHeroFirst));
        Assert.Equal(diamonds + reward, game.Ask(() => UserMain.instance.playerPoint(PointType.Dia)));
    }

    [Fact]
    public void A_hero_is_rated_and_commented_on_its_board_and_others_comments_liked_once()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var ada = game.Peer("Ada");
        // The hero comes from Ada's own list, so that she comments on one she has.
        var hero = (int)ada.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!.AsArray()[0]![JsonKey.MonIdx]!;
        // The text carries tags on purpose: the board must show them as typed, not turn them into
        // bold.
        ada.Ask(
            NetRequest.SetBrd,
            new
            {
                IdxCd = 0,
                MonIdx = hero,
                BrdTxt = "<b>Bold</b> and brave",
                MonLv = 1,
                EvIdx = 1,
            }
        );
        game.Do(() =>
            {
                GameData.SelectedUnitTableID = hero;
                UIManager.instance.Dismiss_UI();
                UIManager.instance.addUIMenu(UI_InfoType.CharacterBook);
            })
            .Until(UI_InfoType.CharacterBook)
            .Click("Reviews")
            .Until(() => Book.ReviewWindow != null && Board.CommentList.Count == 1)
            .Wait(0.3f)
            .See("<b>Bold</b> and brave");

        game.Click("Comment").Type("Keeps the front line.").Click("Post");
        // The player's own comment is listed first although Ada's is older, so below index 0 is
        // the player's and index 1 is hers.
        game.Until(() => Board.CommentList.Count == 2 && Board.CommentList[0].isMyComment);
        // The player's own comment stops a second one.
        game.Click("Post").See(game.Ask(() => Texts.PopUp.AlreadyCommented));
        // A like on it is not offered to the server, which would refuse it.
        var mine = game.Ask(() => Board.CommentList[0].brdIdx);
        game.Click($"Comment{mine}/Like").See(game.Ask(() => Texts.PopUp.OwnCommentNotLiked));

        var theirs = game.Ask(() => Board.CommentList[1].brdIdx);
        // The comment is found again by its id and not by its place, so the wait holds even if the
        // list is rebuilt in another order.
        game.Click($"Comment{theirs}/Like")
            .Until(() => Board.CommentList.Any(one => one.brdIdx == theirs && one.ncNum == 1));
        // OK is pressed without choosing a rating, so the 5 awaited next is what the popup starts
        // with.
        game.Click("Rate").Until(PopUpUI.WriteCommentPop).Wait(0.3f).Shot("book-rate").Click("OK");
        game.Until(() => Board.MyItrNum == 5).Wait(0.5f).Shot("book-board");

        // The back key closes the board and the book stays.
        game.Press(Key.Escape).Until(() => Book.ReviewWindow == null);
        Assert.True(game.Ask(() => UIManager.instance.FindUIBase(UI_InfoType.CharacterBook) != null));
    }
}
