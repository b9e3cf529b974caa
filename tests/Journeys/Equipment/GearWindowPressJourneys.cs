namespace Vantorel.Journeys.Equipment;

/// <summary>
/// The detail window stands at the equipment tab's own depth, over its filters and bottom buttons: a press on it, or the
/// second press of a double click that closes it, is the window's, never what lies beneath.
/// </summary>
public sealed class GearWindowPressJourneys
{
    static UnitInfoUI Page => Roads.HeroPage;

    static EquipUI Tab => Page.Node.GetInChildren<EquipUI>()!;

    static Node Window => Tab.selectEquipWindow!.Node;

    /// <summary>The tab's own buttons whose middles lie under the window, each with where it shows on the screen.</summary>
    static List<(Button Button, Vector2 Point)> Beneath()
    {
        var panel = Window.Get<BoxCollider>()!.Bounds;
        var area = Rect.Around(panel.Center.XY(), panel.Size.XY());
        return
        [
            .. from button in Button.All
            where button.IsRunning && button.Collider.IsRunning && !button.Node.IsWithin(Window)
            where button.Node.IsWithin(Tab.Node) && area.Contains(button.Collider.Bounds.Center.XY())
            let point = Sight.ScreenPoint(button.Node, button.Collider.Bounds.Center)
            where point != null
            select (button, point.Value),
        ];
    }

    static Game WithDetail(Game game)
    {
        var at = game.Ask(() => Tab.equipDataList.Take(18).ToList().FindIndex(piece => piece.equipUnitIdx == 0));
        return game.Click($"Piece{at + 1}").Until(() => Tab.selectEquipWindow != null).Wait(0.3f);
    }

    [Fact]
    public void Presses_on_the_detail_window_reach_the_window_and_a_double_click_on_its_buttons_reaches_nothing_beneath()
    {
        using var game = WithDetail(Roads.HeroTab(Roads.EquipmentTab));
        Assert.NotEmpty(game.Ask(() => Beneath().Select(under => under.Button.Node.Name).ToArray()));

        // Where a tab button lies beneath, a press finds the window: its blank panel or one of its own buttons.
        var strays = game.Ask(() =>
            Beneath()
                .Where(under =>
                    Pointer.ButtonAt(under.Point) is var reached && reached != null && !reached.Node.IsWithin(Window)
                )
                .Select(under => under.Button.Node.Name)
                .ToArray()
        );
        Assert.Empty(strays);

        // The layout check sees the window as the player does: what it covers is hidden, not overlapping it.
        Assert.Empty(game.Ask(LayoutFaults.Find));

        // A double click on a button over the tab's own, one that opens a popup and one that closes the window, lands its
        // second press on nothing of the tab's.
        foreach (var name in new[] { "ConvertRune", "Wear" })
        {
            var point = game.Ask(() =>
            {
                var button = Button.All.First(button => button.Node.Name == name && button.Node.IsWithin(Window));
                var at = Sight.ScreenPoint(button.Node, button.Collider.Bounds.Center)!.Value;
                var covers = Beneath()
                    .Count(under =>
                        under.Button.Collider.Bounds is var below
                        && Rect.Around(below.Center.XY(), below.Size.XY()).Contains(button.Collider.Bounds.Center.XY())
                    );
                return new[] { at.X, at.Y, covers };
            });
            Assert.True(point[2] > 0, $"no tab button lies beneath {name}");
            var state = game.Ask(() => Tab.equipUIState);
            game.Do(() => Hands.TapAt(new(point[0], point[1]), 2)).Wait(1f);
            Assert.Equal(
                "",
                game.Ask(() =>
                    Pointer.PressedButton is var reached
                    && reached != null
                    && reached.Node.IsWithin(Tab.Node)
                    && (Tab.selectEquipWindow == null || !reached.Node.IsWithin(Window))
                        ? reached.Node.Name
                        : ""
                )
            );
            Assert.Equal(state, game.Ask(() => Tab.equipUIState));
            if (name == "ConvertRune")
                game.Press(Key.Escape).Wait(0.5f);
        }
        Assert.True(game.Ask(() => Tab.selectEquipWindow == null), "Wear left the window open");
        Assert.Empty(game.Popups);
    }
}
