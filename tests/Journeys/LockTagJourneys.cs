using System.Runtime.CompilerServices;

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
    [InlineData("festival all-clear")]
    [InlineData("guide page")]
    [InlineData("guide third page")]
    [InlineData("rumble chest")]
    [InlineData("vigil chest")]
    [InlineData("stage auto-repeat under the tutorial")]
    [InlineData("guild quest rewards")]
    [InlineData("hero stigmata")]
    [InlineData("friend shop first row")]
    [InlineData("train skills without a hero to spend")]
    [InlineData("quest completion")]
    [InlineData("consumables sell")]
    [InlineData("hero sell")]
    [InlineData("element stone compose")]
    [InlineData("story map world")]
    [InlineData("full rune bag")]
    [InlineData("full hero list")]
    [InlineData("purchase short of its item")]
    [InlineData("festival stall row short of its item")]
    public void A_lock_s_tag_shows_on_hover_and_hides_nothing_where_room_is_short(string where)
    {
        var account = where switch
        {
            "side menu"
            or "side menu market"
            or "vigil"
            or "friend shop first row"
            or "train skills without a hero to spend" => Account.AfterTutorial,
            "stage auto-repeat under the tutorial" => Account.New,
            "guild quest rewards" => Account.GuildMaster,
            "hero stigmata" or "full rune bag" or "full hero list" => Account.Hoarder,
            _ => Account.Veteran,
        };
        using var game = Game.Start(account);
        if (account == Account.New)
            game.LogIn().Click("Skip");
        else
            game.EnterLobby();
        var (button, told) = where switch
        {
            "festival all-clear" => (FestivalAllClear(game), null),
            "guide page" => (
                GuidePage(game, () => Texts.GuideQuest.Apprentice),
                game.Ask(() => Texts.GuideQuest.LevelLocked)
            ),
            "guide third page" => (
                GuidePage(game, () => Texts.GuideQuest.Adept),
                game.Ask(() => Texts.GuideQuest.LevelLocked)
            ),
            "rumble chest" => (RumbleChest(game), game.Ask(() => Texts.Gloval.ClaimAtCount(5))),
            "vigil chest" => (VigilChest(game), (string?)null),
            "stage auto-repeat under the tutorial" => (SecondStageUnderTheFinger(game), null),
            "guild quest rewards" => (GuildQuestRewards(game), null),
            "hero stigmata" => (
                HeroBelowStigmata(game),
                game.Ask(() => Texts.PopUp.HeroLevelNeeded(StatUI.StigmataLevel))
            ),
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
            "friend shop first row" => (FriendShopRow(game), null),
            "train skills without a hero to spend" => (TrainSkills(game), null),
            "quest completion" => (QuestCompletion(game), null),
            "consumables sell" => (ConsumablesSell(game), game.Ask(() => Texts.Gloval.ChooseToSell)),
            "hero sell" => (HeroSell(game), game.Ask(() => Texts.UnitUI.SellHint)),
            "element stone compose" => (ElementStoneCompose(game), game.Ask(() => Texts.UnitUI.ChooseComposeCount)),
            "story map world" => (ShutWorld(game), game.Ask(() => Texts.PopUp.NotOpenYet)),
            "epic quest" => (ShutEpicQuest(game), null),
            "full rune bag" => (FullRuneBag(game), null),
            "full hero list" => (FullHeroList(game), null),
            "purchase short of its item" => (ShortPurchase(game), null),
            "festival stall row short of its item" => (ShortStallRow(game), null),
            _ => (TowerFloor(game), game.Ask(() => Texts.PopUp.PartyNotReady)),
        };
        if (where.StartsWith("side menu", StringComparison.Ordinal))
            game.Click("Menu").Until(() => Shut(button) != null);
        // A world's label that the reason would lie over is hidden while it shows: none is, but those under the bars.
        var veiled = where == "story map world" ? game.Until(() => Shut(button) != null).Ask(VeiledWorlds) : null;
        if (where != "tower floor")
            game.Until(() => Shut(button) != null).Hover(button);
        game.Until(() => Shut(button) is var look && look != null && look.LockTag != null);
        if (veiled != null)
            Assert.Equal(veiled, game.Wait(0.2f).Ask(VeiledWorlds));
        var reason = game.Ask(() => Shut(button)!.LockMessage ?? Shut(button)!.OwnLockMessage!);
        Assert.Equal(told ?? reason, reason);
        // Wrapped, the tag's text breaks its lines where the reason had spaces.
        Assert.Equal(
            reason,
            game.Ask(() => Shut(button)!.LockTag!.Node.GetInChildren<RPGTextMesh>()!.PlainText).ReplaceLineEndings(" ")
        );
        var lines = game.Ask(() => Shut(button)!.LockTag!.Node.GetInChildren<RPGTextMesh>()!.PlainText).Split('\n');
        Assert.True(lines.Length == 1 || lines[^1].Trim().Contains(' '), $"\"{lines[^1]}\" stands alone on its line.");
        // Where the screen keeps room for it beside its button, the tag stands there, over nothing, reading as the
        // button's by where it stands: above a good of the shop's first row, under the heading's rule; above Train
        // skills' Level up, on its window over the hero page's own buttons.
        if (where is "friend shop first row" or "train skills without a hero to spend")
            Assert.True(
                game.Ask(() => Shut(button)!.LockNib == null && !Shut(button)!.Crowded),
                "The tag stands off its button or over words."
            );
        // A popup's reason stands inside its window's border, as the eye sees the window's edge.
        if (where == "purchase short of its item")
            Assert.True(game.Ask(() => InsideWindowBorder(Shut(button)!)), "The reason lies on the popup's border.");
        game.Shot($"lock-tag-{where.Replace(' ', '-')}");
        var faults = game.Ask(() => LayoutFaults.LockTagsOver().ToArray());
        Assert.True(faults.Length == 0, string.Join("\n", faults));
        // Where its screen keeps room beside the button, the reason stands there, on a few lines: squeezed, it folded into
        // a column of single words in a corner, lay over the words nearby or stood far off, pointing back.
        if (Roomy.Contains(where))
        {
            Assert.False(
                game.Ask(() => Shut(button)!.Crowded),
                $"The reason of {where} found no free place beside it."
            );
            Assert.True(lines.Length <= 3, $"The reason of {where} folds into {lines.Length} lines.");
            Assert.True(game.Ask(() => Shut(button)!.LockNib == null), $"The reason of {where} stands off its button.");
        }
    }

    /// <summary>
    /// A shut world's reason keeps by its world while the map moves under the resting pointer: the world stands still in
    /// the map's own space and only the map's camera moves, so the tag left where it was stood off it, over another
    /// world. Other worlds whose labels are hidden, under the tag or the bars, show no lock and so tell no reason.
    /// </summary>
    [Fact]
    public void A_shut_world_s_tag_follows_the_map_and_a_hidden_world_tells_nothing()
    {
        using var game = Game.Start(Account.Veteran);
        game.EnterLobby();
        var world = ShutWorld(game);
        game.Hover(world).Until(() => Shut(world) is var look && look != null && look.LockTag != null);
        var before = game.Ask(() => Shut(world)!.LockTag!.Node.Position.XY());
        game.Do(() =>
            {
                var view = Scenes.Find<WorldMapView>()!;
                view.FocusCameraOnTarget(view.Camera.Node.Position + new Vector3(-40, 0, 0));
            })
            .Wait(0.5f)
            .Until(() => Shut(world) is var look && look != null && look.LockTag != null && !look.IsTagCarried);
        Assert.NotEqual(before, game.Ask(() => Shut(world)!.LockTag!.Node.Position.XY()));
        game.Shot("lock-tag-story-map-moved");
        var faults = game.Ask(() => LayoutFaults.LockTagsOver().ToArray());
        Assert.True(faults.Length == 0, string.Join("\n", faults));
        // The map drawn on till a shut world's label passes under the top bar.
        for (var rise = 40; rise <= 400 && !game.Ask(ShutWorldHidden); rise += 40)
            game.Do(() =>
                {
                    var view = Scenes.Find<WorldMapView>()!;
                    view.FocusCameraOnTarget(view.Camera.Node.Position + new Vector3(0, 40, 0));
                })
                .Wait(0.3f);
        game.Shot("lock-tag-story-map-hidden-world");
        Assert.True(game.Ask(ShutWorldHidden), "No shut world lies hidden, so the check below says nothing of one.");
        faults = game.Ask(() => LayoutFaults.LockTagsOver().ToArray());
        Assert.True(faults.Length == 0, string.Join("\n", faults));

        static bool ShutWorldHidden() =>
            Scenes.FindAll<WorldObj>().Any(label => label.IsRunning && label.Veiled && !label.isOpenWorld);
    }

    /// <summary>Where the worlds whose labels the story map hides stand on its chart.</summary>
    static float[] VeiledWorlds() =>
        [
            .. Scenes
                .FindAll<WorldObj>()
                .Where(label => label.Node.IsActiveSelf && label.Veiled)
                .Select(label => label.Node.Position.X),
        ];

    /// <summary>The screens that keep room beside a shut button for its reason.</summary>
    static readonly string[] Roomy =
    [
        "purchase short of its item",
        "full rune bag",
        "full hero list",
        "trial",
        "trial auto-repeat",
        "bag compose",
        "vigil chest",
        "guide page",
        "quest completion",
        "consumables sell",
    ];

    /// <summary>The daily quests' reward for finishing them all, its count not reached: its Claim in the corner of the screen.</summary>
    static string QuestCompletion(Game game)
    {
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest);
        return "CompletionReward";
    }

    /// <summary>
    /// A world of the story map that the player has not reached, in sight: the map stands under a camera of its own,
    /// which shows the world elsewhere on the screen than the world's own units say.
    /// </summary>
    static string ShutWorld(Game game)
    {
        game.Click("Story").Until(UI_InfoType.NormalWorld);
        return game.Until(() => Shown() != null).Ask(() => Shown()!);

        static string? Shown()
        {
            var screen = Rect.Around(
                UIManager.instance.Node.Position.XY(),
                new Vector2(Display.DesignWidth, Display.DesignHeight) / 2
            );
            return Enumerable
                .Range(1, 10)
                .Select(world => $"World{world}")
                .FirstOrDefault(name =>
                {
                    var look = Find(name);
                    if (look == null || look.OwnLockMessage == null)
                        return false;
                    var seen = look.Node.Require<Button>().Collider.Bounds;
                    var lens = Scenes.Find<WorldMapView>()!.Camera;
                    var at = UIManager.instance.UICamera.ScreenToWorldPoint(lens.WorldToScreenPoint(seen.Center)).XY();
                    return screen.Contains(at);
                });
        }
    }

    /// <summary>The consumables' sell mode with nothing chosen: its Sell under the sale's sum.</summary>
    /// <summary>Sell mode's Sell, under Cancel on the tools' column, with no hero chosen.</summary>
    static string HeroSell(Game game)
    {
        game.Click("Heroes").Until(UI_InfoType.UnitList).Click("SellMode");
        return "SummonOrSell";
    }

    /// <summary>The element stones' Compose at the end of its row of counts, with no count chosen.</summary>
    static string ElementStoneCompose(Game game)
    {
        game.Click("Menu")
            .Click("Bag")
            .Until(UI_InfoType.Inventory_Main)
            .Click("Tab6")
            .Click("EtcIt9")
            .Click("Compose");
        return "ComposeStones";
    }

    static string ConsumablesSell(Game game)
    {
        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Click("Tab2").Click("SellMode");
        return "SellChosen";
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
                Kit.Icon(Skin.NewMark, 20).Named("Dot").At(300, 0),
                Kit.Button("Other", 60, 60).At(-200, -80),
                Kit.Button("Cover", 160, 60).At(-430, 100).InFront(UIDepth.TopBar - UIDepth.LockTag + 20)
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
                // Where the Cover button, drawn in front, hides it.
                (new(-430, 100), "lies beneath Button \"Cover\""),
            }
        )
            Assert.Contains(game.Ask(() => TagFaultsAt(spot)), found => found.Contains(fault));
        // Off to the left of the button, pointing at it with the Other button between: its point meets Other first.
        Assert.Contains(
            game.Ask(PointedPastOther),
            found => found.Contains("points nearer Button \"Other\" than its button")
        );

        // A step's chest that tells why it cannot be claimed yet but is drawn as a ready one.
        game.Do(() => Find("Other")!.SetOwnLock("Not yet."));
        Assert.Contains(
            game.Ask(() => LayoutFaults.LockTagsOver().ToArray()),
            found => found.Contains("wears no lock")
        );
        game.Do(() => Find("Other")!.SetOwnLock("Not yet.", wearsLock: true));
        Assert.DoesNotContain(
            game.Ask(() => LayoutFaults.LockTagsOver().ToArray()),
            found => found.Contains("wears no lock")
        );

        static ButtonLook Shut() => Find("Shut")!;

        // The tag moved left of Other, its nib on its right edge, towards Other and the button beyond it.
        static string[] PointedPastOther()
        {
            var tag = Shut().LockTag!;
            var other = Find("Other")!.Node.Require<Button>().Collider.Bounds;
            var left = other.Center.X - other.Size.X / 2 - 10;
            tag.Node.Position = new(left - tag.Size.X / 2, other.Center.Y, tag.Node.Position.Z);
            var nib = tag
                .Node.GetAllInChildren<SlicedSprite>(includeInactive: true)
                .Single(plate => plate.Node.Name == "Nib");
            nib.Node.SetActive(true);
            nib.Node.LocalPosition = new(tag.Size.X / 2, 0, 0.1f);
            return [.. LayoutFaults.LockTagsOver()];
        }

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
    /// A card among cards of its size, over the whole screen, has no place beside it that is not a neighbour's; its foot
    /// keeps its reason only where the reason fits there, and these cards are narrower than the narrowest tag. The tag
    /// then stands beside the card where it hides least, pointing at it, never on the card's middle over its caption.
    /// </summary>
    [Fact]
    public void A_card_too_narrow_for_its_reason_on_its_foot_keeps_the_tag_off_its_own_face()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        const float side = 110,
            pitch = 114;
        game.Do(() =>
        {
            var cards =
                from row in Enumerable.Range(0, 6)
                from column in Enumerable.Range(0, 11)
                select (Piece)
                    Kit.Button($"Card {row}-{column}", side, side).At((column - 5) * pitch, (2.5f - row) * pitch - 30);
            UIManager.instance.Node.With(Kit.Screen([.. cards]).InFront(-UIDepth.TopBar + 10).Named("CardBoard"));
            Find("Card 3-5")!.SetLocked("Shut for a test of a card with no room on its foot.");
        });
        game.Hover("Card 3-5").Until(() => Find("Card 3-5")!.LockTag != null);
        var (tag, face, onFoot, nib) = game.Ask(() =>
        {
            var look = Find("Card 3-5")!;
            var shown = look.LockTag!;
            return (
                Rect.Around(shown.Node.Position.XY(), shown.Size),
                FaceOf("Card 3-5"),
                look.OnOwnFoot,
                look.LockNib != null
            );
        });
        Assert.False(tag.Overlaps(face), $"The tag {tag} lies on its own card {face}.");
        Assert.False(onFoot);
        Assert.True(nib, "A tag over the neighbours points at its card.");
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

    /// <summary>
    /// A row's shut button that its list's view cuts keeps its reason by what shows of it: the summon list scrolled to its
    /// end, its first ticket row cut at the top, stood the reason of its "Summon x10" over the stage's Rates, beside the
    /// part of the button out of sight.
    /// </summary>
    [Fact]
    public void A_shut_button_cut_by_its_list_s_view_keeps_its_reason_by_what_shows_of_it()
    {
        using var game = Game.Start(Account.AfterTutorial);
        foreach (var ticket in new[] { TicketType.FourMonDwTk, TicketType.ThreeMonDwTk, TicketType.EliteMonDwTk })
            game.Server.SetHeld(game.PlayerId, ticket, 1);
        game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI).See("4-Star Hero Ticket");
        game.Do(() => Offers().Value = 1).Wait(0.3f);
        // The pointer rests on the part of the first ticket row's Summon x10 that shows under the view's top edge.
        var (cut, point) = game.Ask(() =>
        {
            var face = FirstTicketDraw10().Node.Require<Button>().Collider.Bounds;
            var (top, bottom) = (face.Center.Y + face.Size.Y / 2, face.Center.Y - face.Size.Y / 2);
            var view = Offers().Node.Get<Mask>()!.Region.Area!.Value;
            var spot = new Vector3(face.Center.X, (view.Max.Y + bottom) / 2, face.Center.Z);
            return (top > view.Max.Y && bottom < view.Max.Y, UIManager.instance.UICamera.WorldToScreenPoint(spot).XY());
        });
        Assert.True(cut, "the first ticket row's Summon x10 is not cut by the list's view");
        game.Do(() => InputFeed.MoveMouse(point)).Until(() => FirstTicketDraw10().LockTag != null);
        game.Shot("lock-tag-summon-row-cut-by-its-view");
        var faults = game.Ask(() => LayoutFaults.LockTagsOver().ToArray());
        Assert.True(faults.Length == 0, string.Join("\n", faults));

        static UIScroll Offers() => Scenes.FindAll<UIScroll>().Single(list => list.IsRunning && list.Range > 0);

        static ButtonLook FirstTicketDraw10() =>
            Offers()
                .Content.GetAllInChildren<ButtonLook>()
                .Where(look => look.Node.Name == "Draw10" && look.IsLocked)
                .MaxBy(look => look.Node.Position.Y)!;
    }

    /// <summary>The button of that name or caption, while it wears its lock or tells why its own lock is shut.</summary>
    static ButtonLook? Shut(string name) =>
        Find(name) is var look && look != null && (look.IsLocked || look.OwnLockMessage != null) ? look : null;

    /// <summary>Festival Days' claim for all its quests, shut while they are not all done, below the list of quests.</summary>
    static string FestivalAllClear(Game game)
    {
        game.Click("Events").Until(UI_InfoType.UI_Event_EventMain).Click("Festival Days");
        return "AllClear";
    }

    /// <summary>
    /// A later page of the guide, shut while the page before it has its first quest to do: a tab among tabs, the third
    /// with shut tabs above and below it.
    /// </summary>
    static string GuidePage(Game game, Func<string> page)
    {
        game.Do(() => UIManager.instance.addLinkUIMenu(UI_InfoType.UI_GuideQuest)).Until(UI_InfoType.UI_GuideQuest);
        return game.Ask(page);
    }

    /// <summary>The rumble's first daily challenge chest, its count of battles not reached: among its neighbours' chests.</summary>
    static string RumbleChest(Game game)
    {
        game.Click("Dungeons").Until(UI_InfoType.OperationUI).Click("Rumble").Until(UI_InfoType.UI_GrandRumble);
        return "Chest1";
    }

    /// <summary>The Vigil's first daily step chest, no defence won today.</summary>
    static string VigilChest(Game game)
    {
        game.Click("EventDungeon").Until(UI_InfoType.DungeonUI);
        return "VigilReward1";
    }

    /// <summary>
    /// A new player's second stage, its entry opened as the tutorial leads there, its finger on the party's editor: the
    /// tutorial raises that button over its shade, and the stage's Auto-repeat, shut before the first win, stands in a
    /// crowded corner beside Start.
    /// </summary>
    static string SecondStageUnderTheFinger(Game game)
    {
        game.FollowFinger(() =>
            StoryManager.instance.subData is { kind: STORYKIND.TUTO_BTN, BtnIdx: TUTO_BTN.SET_PARTY_BTN }
            && Newcomer.Finger != null
            && UIManager.instance.NowKind == UI_InfoType.StageInfoEnter
            && !UIManager.instance.GetLoadingUIActive()
        );
        return "Auto-repeat";
    }

    /// <summary>The guild home's first step of the daily guild quest whose count is short: its Rewards wears the lock.</summary>
    static string GuildQuestRewards(Game game)
    {
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild").Until(UI_InfoType.UI_GuildMain);
        return game.Until(() => ShutStep() != null).Ask(() => ShutStep()!);

        static string? ShutStep() =>
            Enumerable
                .Range(1, 3)
                .Select(step => $"DailyStep{step}")
                .FirstOrDefault(step => Find(step) is { IsLocked: true });
    }

    /// <summary>
    /// A hero's stats below the level that opens stigmata: its Stigmata, shut, stands in the growth row over the row of
    /// the hero's book, reviews and sources.
    /// </summary>
    static string HeroBelowStigmata(Game game)
    {
        game.Click("Heroes").Until(UI_InfoType.UnitList).Click("Hero1").Until(UI_InfoType.UnitInfo);
        for (var turn = 0; game.Until(() => Shown() != null).Ask(() => Shown()!.level) >= StatUI.StigmataLevel; turn++)
        {
            Assert.True(turn < 40, "No hero below the stigmata's level.");
            var before = game.Ask(() => RuntimeHelpers.GetHashCode(Shown()));
            game.Click("Next")
                .Until(() => Shown() is var now && now != null && RuntimeHelpers.GetHashCode(now) != before);
        }
        // With the strip of heroes open along the foot of the screen, there is no room below the panel.
        game.Click("Strip")
            .Until(() =>
                Button.All.Any(button =>
                    button.Node.IsActive
                    && button.Node.Name.StartsWith("Strip", StringComparison.Ordinal)
                    && button.Node.Name.Length > 5
                )
            );
        return "Stigmata";

        static UnitData? Shown() => Scenes.Find<UnitInfoUI>() is var info && info != null ? info.ShownHero : null;
    }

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

    /// <summary>
    /// A claimed reward is done, not shut: its Done wears no lock, the face of a claim not yet reached, and the
    /// pointer resting on it reads that it has been claimed.
    /// </summary>
    [Fact]
    public void A_claimed_quest_reads_completed_without_a_lock_and_says_so_under_the_pointer()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var button = ClaimedQuest(game);
        game.Until(() => Find(button) != null).Hover(button);
        game.Until(() => Find(button)!.LockTag != null).Shot("claimed-quest");
        var (caption, locked, told) = game.Ask(() =>
        {
            var look = Find(button)!;
            return (look.Caption!.PlainText, look.IsLocked, look.LockTag!.Node.GetInChildren<RPGTextMesh>()!.PlainText);
        });
        Assert.Equal(
            (game.Ask(() => Texts.Gloval.Completed), false, game.Ask(() => Texts.Gloval.RewardClaimed)),
            (caption, locked, told.ReplaceLineEndings(" "))
        );
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().Concat(LayoutFaults.LocksWithoutTag()).ToArray()));
    }

    /// <summary>The bag's first piece, a unique one that may not be composed, chosen: its Compose wears the lock.</summary>
    /// <summary>
    /// A daily quest whose reward is claimed, in a row between two others as the quest list lays them out.
    /// </summary>
    static string ClaimedQuest(Game game)
    {
        var quest = QuestTableData.get_QuestIndex(QuestType.Daily, 1, 1);
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Click("Claim All");
        game.Until(() => QuestManager.instance.get_QuestData(quest).questState == QuestState.Complete)
            .Do(() =>
            {
                PopUpManager.instance.releaseAllPopUp();
                var board = Kit.Screen(Kit.Fill(new(0.25f, 0.3f, 0.4f, 1), Kit.ScreenSize))
                    .InFront(-UIDepth.TopBar + 10);
                UIManager.instance.Node.With(board.Named("QuestBoard"));
                var others = ((UI_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)!)
                    .Shown.Where(shown => shown.questIndex != quest)
                    .Select(shown => shown.questIndex)
                    .ToArray();
                // Where the list's own rows stand across the screen, and as wide.
                var shown = Scenes.FindAll<QuestListItem>().First(row => row.IsRunning).Node;
                var (x, width) = (shown.Position.X, shown.Require<SlicedSprite>().WorldBounds.Size.X);
                const float Pitch = QuestListItem.Height + Theme.Gap;
                foreach (var (line, record) in new[] { others[0], quest, others[1] }.Index())
                {
                    var row = QuestListItem.Make(board, width, _ => { });
                    row.set_Data(QuestManager.instance.get_QuestData(record), line, last: line == 2);
                    row.Node.LocalPosition = new(0, (1 - line) * Pitch, 0);
                    row.Node.Position = row.Node.Position with { X = x };
                    row.Node.Name = record == quest ? "Claimed" : $"Row{line}";
                }
            });
        return "Claimed/Command";
    }

    /// <summary>A good of the friend shop's first row, under the shop's heading and its rule, that the points do not buy.</summary>
    static string FriendShopRow(Game game)
    {
        game.Click("Menu").Click("Shop").Until(UI_InfoType.ShopUI).Click("Friend");
        return "Row2";
    }

    /// <summary>The festival stall's good that costs more lanterns than the player has: its row, a card among cards.</summary>
    static string ShortStallRow(Game game)
    {
        game.Do(() => UIManager.instance.Open_EventShopUI(EventManager.instance.shopEventList[0]))
            .Until(UI_InfoType.ShopUI)
            .Wait(0.3f);
        return "Row3";
    }

    /// <summary>Whether the tag stands wholly inside the border of the top popup's window.</summary>
    static bool InsideWindowBorder(ButtonLook look)
    {
        const float Border = 8;
        var window = PopUpManager
            .instance.get_PopupList()[^1]
            .Node.GetAllInChildren<SlicedSprite>()
            .First(plate => plate.SpriteName == Skin.Dialog)
            .WorldBounds;
        var inside = Rect.Around(window.Center.XY(), window.Size.XY()).Grown(-Border);
        var tag = look.LockTag!.WorldBounds;
        var area = Rect.Around(tag.Center.XY(), tag.Size.XY());
        return inside.Contains(area.Min) && inside.Contains(area.Max);
    }

    /// <summary>
    /// The Purchase popup of the festival stall's second good, asked for more than the player's lanterns pay: its Buy, in
    /// the row at the popup's foot between the price and the room kept for Details.
    /// </summary>
    static string ShortPurchase(Game game)
    {
        game.Do(() => UIManager.instance.Open_EventShopUI(EventManager.instance.shopEventList[0]))
            .Until(UI_InfoType.ShopUI)
            .Wait(0.3f)
            .Click("Row2")
            .Until(PopUpUI.ShopBuyPop);
        for (var more = 0; more < 40 && !game.Ask(BuyShut); more++)
            game.Click("More");
        return "Buy";

        static bool BuyShut() =>
            PopUpManager
                .instance.get_PopupList()[^1]
                .Node.GetAllInChildren<Button>()
                .Any(buy => buy.Node.Get<ButtonLook>() is { IsLocked: true });
    }

    /// <summary>Train skills' Level up, on the window laid over the hero page's own buttons, with no hero to spend.</summary>
    static string TrainSkills(Game game)
    {
        game.Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo);
        game.Click("Skills").Wait(0.2f).Click("TrainSkill").Wait(0.2f);
        return "TrainSkills";
    }

    /// <summary>The bag's runes, full to the bag's ceiling: the "+" beside their count at the screen's top right.</summary>
    static string FullRuneBag(Game game)
    {
        game.Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Wait(0.2f).Click("Tab4").Wait(0.3f);
        return "MoreInvenRuneRoom";
    }

    /// <summary>The hero list with every place taken, its "+" at the end of the count's pill.</summary>
    static string FullHeroList(Game game)
    {
        game.Click("Heroes").Until(UI_InfoType.UnitList);
        return "MoreRoom";
    }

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
