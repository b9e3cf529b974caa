namespace Vantorel.Journeys;

/// <summary>Where a shut button's reason stands while the pointer rests on it, on the screens where room is short.</summary>
public sealed class LockTagJourneys
{
    /// <summary>
    /// The pointer on a shut button shows its reason in a tag that hides nothing: not the button's own caption or lock,
    /// not a text, control, control's picture or badge beside it, not a panel's, a window's or a list row's frame line,
    /// and that stands inside the window; one that stands off its button, where a player would read it as something
    /// else's, points at its own. Wrapped, no word stands alone on its last line. The tower's floor is reached as a
    /// player's pointer reaches it: resting where Go was pressed, on the spot where Start then comes and only afterwards
    /// takes its lock.
    /// </summary>
    [Theory]
    [InlineData("maze floor")]
    [InlineData("trial")]
    [InlineData("trial auto-repeat")]
    [InlineData("maze")]
    [InlineData("side menu")]
    [InlineData("side menu market")]
    [InlineData("vigil")]
    [InlineData("tower floor")]
    [InlineData("bag compose")]
    [InlineData("epic quest")]
    public void A_lock_s_tag_shows_on_hover_and_hides_nothing_where_room_is_short(string where)
    {
        var account = where is "side menu" or "side menu market" or "vigil" ? Account.AfterTutorial : Account.Veteran;
        using var game = Game.Start(account).EnterLobby();
        var (button, told) = where switch
        {
            "maze floor" => (Empty(game, UI_InfoType.MazeStageInfoEnter), game.Ask(() => Texts.PopUp.PartyNotReady)),
            "trial" or "trial auto-repeat" => (
                Empty(game, UI_InfoType.StageInfoEnter, DungeonType.HardShip) is var start && where == "trial"
                    ? start
                    : "Auto-repeat",
                game.Ask(() => Texts.PopUp.PartyNotReady)
            ),
            "maze" => (EmptyMaze(game), game.Ask(() => Texts.Rumble.FillEverySlot)),
            "side menu" => ("Guild", (string?)null),
            "side menu market" => ("Market", null),
            "vigil" => ("EventDungeon", null),
            "bag compose" => (BagCompose(game), null),
            "epic quest" => (ShutEpicQuest(game), null),
            _ => (TowerFloor(game), game.Ask(() => Texts.PopUp.PartyNotReady)),
        };
        if (where.StartsWith("side menu", StringComparison.Ordinal))
            game.Click("Menu").Until(() => Shut(button) != null);
        if (where != "tower floor")
            game.Until(() => Shut(button) != null).Hover(button);
        game.Until(() => Shut(button) is var look && look != null && look.LockTag != null);
        var reason = game.Ask(() => Shut(button)!.LockMessage!);
        Assert.Equal(told ?? reason, reason);
        // Wrapped, the tag's text breaks its lines where the reason had spaces.
        Assert.Equal(
            reason,
            game.Ask(() => Shut(button)!.LockTag!.Node.GetInChildren<RPGTextMesh>()!.PlainText).ReplaceLineEndings(" ")
        );
        var lines = game.Ask(() => Shut(button)!.LockTag!.Node.GetInChildren<RPGTextMesh>()!.PlainText).Split('\n');
        Assert.True(lines.Length == 1 || lines[^1].Trim().Contains(' '), $"\"{lines[^1]}\" stands alone on its line.");
        game.Shot($"lock-tag-{where.Replace(' ', '-')}");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
    }

    /// <summary>
    /// A button that wears the lock, or a row its own lock, with no reason to tell is a fault of the layout check, which
    /// the soak runs under every shut button it rests on: the player would meet an empty tag and an empty alert.
    /// </summary>
    [Fact]
    public void A_lock_that_tells_no_reason_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            UIManager.instance.Node.With(
                Kit.Screen(Kit.Button("Mute", 200, 60)).InFront(-UIDepth.TopBar + 10).Named("MuteBoard")
            );
            Find("Mute")!.SetLocked("");
        });
        Assert.Equal(
            ["Button \"Mute\" wears a lock that tells no reason"],
            game.Ask(() => LayoutFaults.LocksWithoutReason().ToArray())
        );
        game.Do(() => Find("Mute")!.SetLocked("Shut for a reason."));
        Assert.Empty(game.Ask(() => LayoutFaults.LocksWithoutReason().ToArray()));
        // A row that draws its own lock, told an empty reason.
        game.Do(() => Find("Mute")!.SetOwnLock(""));
        Assert.Single(game.Ask(() => LayoutFaults.LocksWithoutReason().ToArray()));
    }

    /// <summary>
    /// A lock that comes on, or changes its reason, under a pointer already resting on the button shows its reason at
    /// once: the pointer told the button it was over it before the lock was there, and does not tell it again.
    /// </summary>
    [Fact]
    public void A_lock_that_comes_on_under_a_resting_pointer_shows_its_reason_at_once()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
            UIManager.instance.Node.With(
                Kit.Screen(Kit.Button("Rest here", 200, 60)).InFront(-UIDepth.TopBar + 10).Named("RestBoard")
            )
        );
        game.Hover("Rest here").Until(() => Look().Node.Require<Button>().IsHovered);
        Assert.Null(game.Ask(() => Look().LockTag));

        game.Do(() => Look().SetLocked("Shut while the pointer rests."));
        game.Until(() => Look().LockTag != null).See("Shut while the pointer rests.");
        game.Do(() => Look().SetLocked("Shut for another reason."));
        game.Until(() => Look().LockTag != null).See("Shut for another reason.");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        game.Do(() => Look().SetLocked(null)).Until(() => Look().LockTag == null);

        static ButtonLook Look() =>
            Button
                .All.Select(button => button.Node.Get<ButtonLook>())
                .Single(look => look is { Caption.PlainText: "Rest here" })!;
    }

    /// <summary>
    /// The check finds a tag laid where a tag must not stand, as one placed without looking would lie: on its own
    /// button, across a panel's frame line, over a badge's plate, over a red dot, and out of the window. Placed by the
    /// game on the same board, it stands clear of all of them.
    /// </summary>
    [Fact]
    public void A_tag_on_its_button_across_a_panel_s_edge_over_a_badge_or_out_of_the_window_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            var board = Kit.Screen(
                Kit.Panel((420, 260), Kit.Button("Shut", 200, 60).Anchor(Edge.Bottom, y: 20)).Named("Frame"),
                Kit.Plate(Skin.Rounded, (100, 22)).Tinted(Theme.Bad).Named("Badge").At(0, 190),
                Kit.Icon(Skin.NewMark, 20).Named("Dot").At(300, 0)
            );
            UIManager.instance.Node.With(board.InFront(-UIDepth.TopBar + 10).Named("TagBoard"));
            Shut().SetLocked("Shut for a test of what a tag may hide.");
        });
        game.Hover("Shut").Until(() => Shut().LockTag != null);
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));

        foreach (
            var (spot, fault) in new (Vector2, string)[]
            {
                (new(0, -110), "covers Button \"Shut\""),
                (new(0, 130), "lies across the edge of"),
                (new(0, 190), "Badge"),
                (new(300, 0), "covers the mark"),
                (new(900, 0), "runs out of the window"),
                (new(-450, -250), "and does not point at it"),
            }
        )
            Assert.Contains(game.Ask(() => TagFaultsAt(spot)), found => found.Contains(fault));

        static ButtonLook Shut() => Find("Shut")!;

        // The tag moved over a spot of the board.
        static string[] TagFaultsAt(Vector2 spot)
        {
            var tag = Shut().LockTag!.Node;
            var board = Scenes.Find("TagBoard")!;
            tag.Position = new(board.Position.XY() + spot, tag.Position.Z);
            return [.. LayoutFaults.LockTagsOver()];
        }
    }

    /// <summary>
    /// A tag stays by its button where the button moves under a still pointer, as a row does when its list turns: the
    /// tag stands on the root, and left where it was placed it lay over the row that came under it (the arena shop's
    /// price "400").
    /// </summary>
    [Fact]
    public void A_lock_s_tag_stays_by_its_button_as_the_button_moves_under_a_still_pointer()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
            UIManager.instance.Node.With(
                Kit.Screen(Kit.Button("Move here", 200, 60)).InFront(-UIDepth.TopBar + 10).Named("MoveBoard")
            )
        );
        game.Hover("Move here").Until(() => Look().Node.Require<Button>().IsHovered);
        game.Do(() => Look().SetLocked("Shut while it moves.")).Until(() => Look().LockTag != null);
        var before = game.Ask(() => Look().LockTag!.Node.Position - Look().Node.Position);
        // A glide of a few frames, as a list's, that keeps the button under the pointer.
        for (var step = 0; step < 4; step++)
            game.Do(() => Look().Node.LocalPosition += new Vector3(0, 5, 0)).Wait(0.05f);
        game.Until(() => Look().LockTag != null && Look().LockTag!.Node.Position - Look().Node.Position == before);
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));

        static ButtonLook Look() =>
            Button
                .All.Select(button => button.Node.Get<ButtonLook>())
                .Single(look => look is { Caption.PlainText: "Move here" })!;
    }

    /// <summary>The button of that name or caption, while it wears its lock.</summary>
    static ButtonLook? Shut(string name) => Find(name) is var look && look != null && look.IsLocked ? look : null;

    /// <summary>The button in sight of that name or caption.</summary>
    static ButtonLook? Find(string name) =>
        Button
            .All.Where(button => button.Node.IsActive)
            .Select(button => button.Node.Get<ButtonLook>())
            .FirstOrDefault(look =>
                look != null
                && (
                    look.Node.Name == name
                    || look.Node.Path.EndsWith("/" + name, StringComparison.Ordinal)
                    || look.Caption != null && look.Caption.PlainText == name
                )
            );

    /// <summary>The bag's first piece, a unique one that may not be composed, chosen: its Compose wears the lock.</summary>
    static string BagCompose(Game game)
    {
        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Click("Piece1");
        return "ComposeMode";
    }

    /// <summary>The epic chain's first quest that waits for an earlier one, its Go shut, in a row of the list.</summary>
    static string ShutEpicQuest(Game game)
    {
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Click("Epic");
        var quest = game.Until(() => Scenes.FindAll<EpicQuestListItem>().Any(row => row.IsRunning && row.IsShut))
            .Ask(() =>
                Scenes
                    .FindAll<EpicQuestListItem>()
                    .Where(row => row.IsRunning && row.IsShut)
                    .MinBy(row =>
                        int.Parse(row.Node.Name["Quest".Length..], System.Globalization.CultureInfo.InvariantCulture)
                    )!
                    .Node.Name
            );
        return $"{quest}/Command";
    }

    static Rect FaceOf(string name) =>
        Find(name)!.Node.Require<Button>().Collider.Bounds is var seen
            ? Rect.Around(seen.Center.XY(), seen.Size.XY())
            : default;

    /// <summary>An entry screen with a party editor, its party emptied.</summary>
    static string Empty(Game game, UI_InfoType entry, DungeonType? dungeon = null)
    {
        game.Do(() =>
            {
                if (dungeon is { } kind)
                    PartyRuleJourneys.Select(() => GameData.SelectedDungeonData.dungeonType == kind);
                if (dungeon == null)
                    Alone.Open(entry.ToString());
                else
                    UIManager.instance.Replace(entry);
            })
            .Until(entry.ToString());
        game.Do(() =>
        {
            var editor = Scenes.Find<SetPartyUI>()!;
            Array.Clear(editor.partyUnitList);
            editor.refreshPartyInfo();
        });
        return "Start";
    }

    /// <summary>The maze's door with none of its nine slots filled.</summary>
    static string EmptyMaze(Game game)
    {
        game.Do(() => Alone.Open(nameof(UI_InfoType.UI_MazeEnter))).Until(nameof(UI_InfoType.UI_MazeEnter));
        game.Do(() =>
        {
            var nine = UIManager.instance.NowUiBase()!.Node.GetInChildren<SetNineParty>(includeInactive: true)!;
            Array.Clear(nine.partyUnitList);
            nine.refreshPartyInfo();
        });
        return "EnterMaze";
    }

    /// <summary>
    /// The tower's next floor, opened while the pointer rests on Go, the spot where Start then comes, and no move of the
    /// pointer follows, as none follows a player's press until they look. The floor comes up between two frames, as a
    /// screen whose making finished elsewhere does: the pointer finds Start before the floor's first update locks it.
    /// </summary>
    static string TowerFloor(Game game)
    {
        game.Click("Abyss Tower").Until(UI_InfoType.UI_AbyssTower).Hover("Go");
        var go = game.Ask(() => FaceOf("Go").Center);
        game.Do(() => Find("Go")!.Node.Require<Button>().SimulateClick())
            .Until(UI_InfoType.AbyssTowerStageEnterUI)
            .Until(() => Find("Start") != null);
        Assert.True(
            game.Ask(() => FaceOf("Start").Contains(go)),
            "Go and Start no longer stand on one spot: the pointer would not rest on Start."
        );
        return "Start";
    }
}
