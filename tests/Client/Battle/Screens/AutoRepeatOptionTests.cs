/*
 * Checks how many repeats and sweeps the auto-repeat popup offers for a cleared stage. The
 * constructor selects the stage, gives it three stars and sets the level that opens sweeping to
 * the player's own. Each test then calls Own to set stamina and tickets before it opens the popup.
 * Results are read from the counts in GameData and from the captions of active buttons, and Click
 * works the buttons through simulated mouse input.
 */
namespace Vantorel.Client.Tests.Battle.Screens;

public sealed class AutoRepeatOptionTests : ClientTest
{
    static readonly int Stage = StageIndex.Of(DungeonType.DungeonEasy, 1, 5);

    public AutoRepeatOptionTests()
    {
        WorldTables.Load();
        DefineClass.SweepingOpenLv = UserMain.instance.playerLv;
        GameData.SelectedDungeonData.set_Dungeon(Stage);
        // The entry screen offers auto-repeat for a stage cleared with three stars.
        UserMain.instance.set_StageStarNum(Stage, 3);
    }

    /// <summary>
    /// Read on demand, because static initialisers run before the constructor has loaded the
    /// tables.
    /// </summary>
    static int Cost => TableDataManager.Instance.get_StageTableData(Stage)!.needPoint;

    /// <summary>
    /// Stamina for 225 entries is cut to a series of 200 and to 10 sweeps. One spare point on top
    /// of 7 entries still gives 7, and 3 tickets hold the sweeps to 3 although stamina allows 50.
    /// </summary>
    [Theory]
    [InlineData(225, 0, 25, 200, 10)]
    [InlineData(7, 1, 25, 7, 7)]
    [InlineData(50, 0, 3, 50, 3)]
    [InlineData(7, 0, 0, 7, 0)]
    public void A_series_is_as_long_as_the_stamina_allows_and_a_sweep_as_the_tickets(
        int entries,
        int spare,
        int tickets,
        int longest,
        int sweeps
    )
    {
        Own(entries * Cost + spare, tickets);
        PopUpManager.instance.addPopDialog(PopUpUI.AutoRetryPop);

        Assert.Equal(longest, GameData.AutoBattleMaxCount);
        Assert.Contains(Texts.Gloval.SweepTimes(sweeps), Captions());
        Assert.Contains(Texts.Gloval.SweepTimes(Math.Min(tickets, 1)), Captions());

        // The sweep count popup keeps to the same limit.
        var sweeping = Resources.Require<Template>(SweepingPop.Path).Instantiate(PopUpManager.instance.Node);
        PopUpManager.instance.addPopDialog(PopUpUI.None, sweeping, null);
        Assert.Equal(sweeps, GameData.SweepingMaxCount);
        sweeping.Get<SweepingPop>()!.TouchNoButton();

        Click("SweepMost");
        // Without tickets the press must leave the popup open; with tickets it must be gone.
        Assert.Equal(tickets == 0, PopUpManager.instance.get_PopupList().Any(popup => popup is AutoRetryPop));
    }

    [Fact]
    public void A_stage_short_of_three_stars_is_offered_no_sweep_which_the_server_would_refuse()
    {
        var defence = StageIndex.Of(DungeonType.DungeonEasy, 1, 6);
        GameData.SelectedDungeonData.set_Dungeon(defence);
        UserMain.instance.set_StageStarNum(defence, 1);
        Own(3 * TableDataManager.Instance.get_StageTableData(defence)!.needPoint, 5);
        PopUpManager.instance.addPopDialog(PopUpUI.AutoRetryPop);

        Assert.DoesNotContain(Texts.Gloval.SweepTimes(1), Captions());
        Assert.DoesNotContain(Texts.Gloval.SweepTimes(5), Captions());
    }

    [Fact]
    public void The_count_stays_between_one_and_the_longest_series()
    {
        Own(3 * Cost, 0);
        PopUpManager.instance.addPopDialog(PopUpUI.AutoRetryPop);
        // From any opening count of 1 to 3, the presses of Fewer end at the floor of 1 and the
        // last More makes it 2. Starting then leaves 2 as both limit and count.
        foreach (string press in new[] { "More", "Fewer", "Fewer", "Fewer", "Fewer", "More" })
            Click(press);
        Click(Texts.Gloval.StartRepeat);

        Assert.Equal((2, 2), (GameData.AutoBattleMaxCount, GameData.AutoBattleCount));
    }

    static void Own(int stamina, int tickets)
    {
        string goods = $"\"MoneyLst\":{{\"{ItemCode.Of(PointType.ActionPoint)}\":{stamina}}}";
        string potions = $"\"EpbLst\":[[{DefineClass.SweepingItemIDX},{tickets}]]";
        UserMain.instance.update_serverData((JsonMap)Json.Parse($"{{\"UserGoods\":{{{goods}}}, {potions}}}")!);
        Assert.Equal(stamina, UserMain.instance.get_ItemCount(ItemCode.Of(PointType.ActionPoint)));
    }

    static List<string> Captions() =>
        [.. Button.All.Where(button => button.Node.IsActive).SelectMany(Labels).Select(label => label.Text)];

    static List<RPGTextMesh> Labels(Button button) => button.Node.GetAllInChildren<RPGTextMesh>();

    void Click(string caption)
    {
        // Matches a node name or a label text; Single throws when no active button fits or several
        // do.
        var button = Button.All.Single(button =>
            button.Node.IsActive
            && (button.Node.Name == caption || Labels(button).Exists(label => label.Text == caption))
        );
        InputFeed.MoveMouse(UIManager.instance.UICamera.WorldToScreenPoint(button.Node.Position).XY());
        // Press and release each get a frame of their own, so that both states are seen.
        foreach (var down in new[] { true, false })
        {
            InputFeed.SetButton(MouseButton.Left, down);
            Host.Step();
        }
    }
}
