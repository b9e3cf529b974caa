namespace Vantorel.Journeys;

/// <summary>Every built screen and popup, opened by itself on a veteran's account.</summary>
public sealed class AloneJourneys
{
    [Fact]
    public void Every_built_screen_and_popup_opens_alone_without_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var kinds = game.Ask(Alone.Kinds);
        Assert.Contains(nameof(UI_InfoType.StageInfoEnter), kinds);
        Assert.Contains(nameof(PopUpUI.ExtendPop), kinds);

        List<string> faults = [];
        foreach (var kind in kinds)
        {
            try
            {
                faults.AddRange(game.Ask(() => Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
            }
            catch (Exception exception)
            {
                faults.Add($"{kind}: {exception.Message}");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Every popup kind opened alone over a button that covers the whole window beneath it: a double click on its
    /// confirming button (the gold one, else one with a caption, else its cross) reaches nothing beneath it, neither what
    /// the closing uncovers nor what the answer opens.
    /// </summary>
    [Fact]
    public void A_double_click_on_any_popup_s_confirming_button_reaches_nothing_beneath_it()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        List<string> pressed = [],
            faults = [];
        foreach (var kind in game.Ask(() => Alone.Kinds().Where(Alone.IsPopup).ToArray()))
        {
            var (button, fault) = game.Ask(() => AlonePresses.DoubleClickConfirming(kind));
            // Some answers leave for the title (leaving the game's terms, signing out).
            if (game.Ask(() => Main.Instance.MainState != MainState.Menu))
                game.Restart().EnterLobby();
            if (button != null)
                pressed.Add(kind);
            if (fault != null)
                faults.Add($"{kind}, {button}: {fault}");
        }
        Assert.Empty(faults);
        Assert.Contains(nameof(PopUpUI.ShopBuyPop), pressed);
        Assert.Contains(nameof(PopUpUI.NormalPop), pressed);
    }

    /// <summary>
    /// The battle's screen alone stands in the first round of its stage with the monsters that wait on the field when the
    /// round begins, those of the waves that the server lists for the stage.
    /// </summary>
    [Fact]
    public void The_battle_screen_alone_fields_the_monsters_of_its_stage_s_first_round()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.InGameUI))));
        var (stage, fielded) = game.Ask(() =>
            (
                GameData.SelectedDungeonData.stageIndex,
                UnitManager.instance.monUnitList(0).Select(monster => monster.get_UnitTable().tableID).Order().ToList()
            )
        );

        // A wave's columns: round, position, monster, level, tenths of a second into the round, ...
        var waiting = game.Peer("Bo").Ask(NetRequest.StgWvLst, new { StgIdx = stage })[JsonKey.WvLst]!
            .AsArray()
            .Select(wave => wave!.AsArray())
            .Where(wave => (int)wave[0]! == 1 && (int)wave[2]! != 0 && (int)wave[4]! == 0)
            .Select(wave => (int)wave[2]!)
            .Order();
        Assert.NotEmpty(fielded);
        Assert.Equal(waiting, fielded);
    }

    /// <summary>
    /// The guild's kinds, opened alone again and again as the bench and the soak open them, each on a guild that the
    /// player founds for its gold, some with attack parties saved or gold bars bought and shared, leave the player
    /// outside any guild with no war party and with the gold and guild coins they had, on the server and in the game.
    /// </summary>
    [Fact]
    public void The_guild_kinds_opened_alone_again_and_again_leave_the_player_s_records_as_they_were()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        string[] kinds =
        [
            nameof(UI_InfoType.SetGuildAtkPartyUI),
            nameof(UI_InfoType.GuildBattleEnterUI),
            nameof(UI_InfoType.UI_GuildWarMain),
            nameof(UI_InfoType.UI_GuildWarUI),
            nameof(UI_InfoType.GuildGoldBarDivideUI),
            nameof(PopUpUI.ChargeDonationListPop),
        ];
        PointType[] currencies = [PointType.Gold, PointType.GuildCoin];
        string Records()
        {
            game.Do(Alone.Clear);
            var (guild, known, held) = game.Ask(() =>
                (
                    GuildManager.instance.guildIDX,
                    string.Join(",", UserMain.instance.get_monParties(PartyType.GuildAtk)),
                    string.Join(",", currencies.Select(UserMain.instance.playerPoint))
                )
            );
            var saved = new[] { PartyType.GuildAtk, PartyType.GuildDef }.Select(party =>
                game.Server.PartyOf(game.PlayerId, party) is { } ids ? string.Join(",", ids) : "none"
            );
            var stored = game.Server.HoldingsOf(game.PlayerId)!.Goods;
            var kept = currencies.Select(currency =>
                stored.FirstOrDefault(goods => goods.Code == ItemCode.Of(currency)).Count
            );
            return $"guild {guild}, known attack parties [{known}], saved [{string.Join("; ", saved)}], "
                + $"currencies known [{held}], stored [{string.Join(",", kept)}]";
        }

        var before = Records();
        foreach (var round in Enumerable.Range(1, 3))
        {
            foreach (var kind in kinds)
                Assert.Empty(game.Ask(() => Alone.Check(kind)));
            Assert.Equal(before, Records());
        }
    }

    /// <summary>The entry of each fight against other players names its mode in the top bar, beside the way back.</summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.ArenaBattleEnterUI), "Arena")]
    [InlineData(nameof(UI_InfoType.GuildBattleEnterUI), "Guild War")]
    [InlineData(nameof(UI_InfoType.FriendBattleEnterUI), "Friendly Match")]
    [InlineData(nameof(UI_InfoType.UI_GrandRumble), "Rumble")]
    public void A_fight_entry_names_its_mode_in_the_top_bar(string kind, string mode)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(kind)));
        Assert.Contains(mode, game.VisibleTexts);
    }

    /// <summary>The story's map and its stage list name the story beside the way back, as the stage entry they lead to does.</summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.NormalWorld))]
    [InlineData(nameof(UI_InfoType.StageSelectUI))]
    public void The_story_s_map_and_stage_list_name_the_story_in_the_top_bar(string kind)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(kind)));
        Assert.Equal(game.Ask(() => Texts.BotUI.Story), game.Ask(() => UIManager.instance.TopUIcont.Title));
    }

    /// <summary>
    /// The layout check finds a top bar that shows a way back with no name beside it, unless the screen names itself.
    /// </summary>
    [Fact]
    public void A_top_bar_with_no_name_over_a_screen_that_does_not_name_itself_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.UnitSummonUI))));
        var bared = game.Ask(() =>
        {
            UIManager.instance.TopUIcont.SetTopUIType(TopUIType.Basic, 2);
            return LayoutFaults.UntitledBar().ToArray();
        });
        Assert.Equal(["the top bar over UnitSummonUI names no screen"], bared);
    }

    /// <summary>
    /// The first draw shows the options that it gave the hero; a later one shows them beside the draw that waits, each
    /// option by its name and value, once every row has come in.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopUpUI.StigmataInitResultPop), false)]
    [InlineData(nameof(PopUpUI.StigmataResultPop), true)]
    public void A_stigmata_draw_opened_alone_shows_the_hero_s_options_and_any_draw_that_waits(string kind, bool waits)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(kind)));
        game.Wait(3);
        var (shown, own, drawn) = game.Ask(() =>
        {
            var hero = StigmataSamples.Hero!;
            return (
                Sight.Texts(),
                Read(hero.get_StgmStatList().Select(stat => (stat, hero.get_StgmStatValue(stat)))),
                Read(waits ? UserMain.instance.tempStgmStatData.Select(option => (option.Key, option.Value)) : [])
            );
        });
        Assert.NotEmpty(own);
        Assert.Equal(waits, drawn.Count > 0);
        foreach (var (name, value) in own.Concat(drawn))
        {
            Assert.Contains(name, shown);
            Assert.Contains(shown, text => text.StartsWith(value));
        }
    }

    /// <summary>
    /// A won battle against players opened alone shows the player's points as its end reply leaves them: the veteran,
    /// who has none in the arena, the rumble or the war, stands at what the win gained, and the change beside it.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.Result_UserBattle))]
    [InlineData(nameof(UI_InfoType.Result_RumbleFinal))]
    [InlineData(nameof(UI_InfoType.Result_GuildBattle))]
    public void A_won_player_battle_opened_alone_shows_the_player_s_points_with_the_win_s_added(string kind)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(kind)));
        game.Wait(4);
        var (shown, gained) = game.Ask(() =>
            (
                Sight.Texts(),
                kind switch
                {
                    nameof(UI_InfoType.Result_UserBattle) => ArenaManager.instance.AdArnP,
                    nameof(UI_InfoType.Result_RumbleFinal) => RumbleManager.instance.rumbleGetPoint,
                    _ => GuildManager.instance.guildResultInfo.getGuildPoint,
                }
            )
        );
        Assert.True(gained > 0);
        Assert.Contains($"{gained}", shown);
        Assert.Contains($"({gained}▲)", shown);
    }

    /// <summary>
    /// The war result's points row lies over the heroes who fought: its numbers stand on a plate of their own, so that
    /// nothing a hero holds touches them.
    /// </summary>
    [Fact]
    public void The_war_results_points_stand_on_their_own_plate_over_the_heroes()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.Result_GuildBattle))));
        game.Wait(4);
        var unbacked = game.Ask(() =>
        {
            var gained = GuildManager.instance.guildResultInfo.getGuildPoint;
            return Scenes
                .FindAll<RPGTextMesh>()
                .Where(label => label.IsRunning)
                .Where(label => label.PlainText == $"({gained}▲)" || label.PlainText == Texts.GuildBattleText.MyPoints)
                .Where(label =>
                    label.Node.Parent!.GetInParents<SlicedSprite>() is not { Color.A: >= 0.8f } plate
                    || !Within(label.WorldBounds, plate.WorldBounds)
                )
                .Select(label => label.PlainText)
                .ToList();
        });
        Assert.Empty(unbacked);

        static bool Within(Bounds inner, Bounds outer) =>
            inner.Min.X >= outer.Min.X
            && inner.Max.X <= outer.Max.X
            && inner.Min.Y >= outer.Min.Y
            && inner.Max.Y <= outer.Max.Y;
    }

    /// <summary>
    /// The battle's screen, the results of a won stage and of a raid, and the statistics, opened alone, stand on a
    /// field with the main party that fought: a slot with its HP for each hero in front, a card with its level for each
    /// hero of the party, a row with its name and a share for each, and after a defeat a row of the growth guide with
    /// its picture for each; the other results have the party lined up. The way to the lobby takes the field away.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.InGameUI))]
    [InlineData(nameof(UI_InfoType.BattleWin))]
    [InlineData(nameof(UI_InfoType.BattleLose))]
    [InlineData(nameof(UI_InfoType.RaidResult))]
    [InlineData(nameof(UI_InfoType.Result_UserBattle))]
    [InlineData(nameof(UI_InfoType.Result_GuildBattle))]
    [InlineData(nameof(UI_InfoType.Result_RumbleFinal))]
    [InlineData(nameof(UI_InfoType.Result_SoulTowerDf))]
    [InlineData(nameof(PopUpUI.BattleResultInfoPop))]
    public void A_battle_kind_opened_alone_shows_the_party_that_fought(string kind)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(kind)));
        game.Wait(4);
        var (wanted, parts, missing) = game.Ask(() =>
        {
            var party = GameData
                .battlePartyList.Where(index => index != 0)
                .Select(UserMain.instance.get_UnitData)
                .OfType<UnitData>()
                .ToList();
            var front = UnitManager.instance.heroUnitList(0);
            var shown = Sight.Texts();
            (int Wanted, int Parts, List<string> Missing) found = kind switch
            {
                nameof(UI_InfoType.InGameUI) => (
                    front.Count,
                    Scenes.FindAll<InGameBotPartyIcon>().Count,
                    front
                        .Select(hero => UtilMain.NumAddComma((long)hero.WholeStat(StatType.Hp)))
                        .Where(hp => !shown.Contains(hp))
                        .ToList()
                ),
                nameof(PopUpUI.BattleResultInfoPop) => (
                    party.Count,
                    Scenes.FindAll<DPSListItem>().Count(row => row.TotalVale > 0),
                    party.Select(hero => hero.unitTableData.name).Where(name => !shown.Contains(name)).ToList()
                ),
                nameof(UI_InfoType.BattleLose) => (
                    party.Count,
                    Scenes
                        .FindAll<UnitGrowUpPartyListItem>()
                        .Count(row => row.Node.GetAllInChildren<UnitIconObj>().Any()),
                    []
                ),
                nameof(UI_InfoType.Result_UserBattle)
                or nameof(UI_InfoType.Result_GuildBattle)
                or nameof(UI_InfoType.Result_RumbleFinal)
                or nameof(UI_InfoType.Result_SoulTowerDf) => (
                    party.Count,
                    front.Concat(UnitManager.instance.subHeroUnitList(0)).Count(hero => hero.m_pObj.IsActiveSelf),
                    []
                ),
                _ => Cards(party),
            };
            return found;
        });
        Assert.True(wanted > 0);
        Assert.Equal(wanted, parts);
        Assert.Empty(missing);

        game.Do(Alone.Clear);
        Assert.True(
            game.Ask(() =>
                UnitManager.instance.heroUnitList(0).Count == 0
                && CastleManager.instance.isLobbyMap
                && BattleManager.instance.battleDungeonType == DungeonType.None
            )
        );
    }

    /// <summary>
    /// The tower's ranking and a floor's clear log opened alone, even after the tower itself (whose sample's season is
    /// still to open), list the players of the running season by name.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopUpUI.AbyssTowerRankPop))]
    [InlineData(nameof(UI_InfoType.UI_AbyssTowerClearParty))]
    public void A_tower_ranking_opened_alone_lists_the_running_season_s_players(string kind)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.UI_AbyssTower))));
        Assert.Empty(game.Ask(() => Alone.Check(kind)));
        var (rows, shown) = game.Ask(() =>
            (
                kind == nameof(PopUpUI.AbyssTowerRankPop)
                    ? Scenes.Find<AbyssTowerRankPop>()!.Shown.Count
                    : Scenes.Find<UI_AbyssTowerClearParty>()!.Rows.Count(row => row.Node.IsActiveSelf),
                Sight.Texts()
            )
        );
        Assert.Equal(6, rows);
        Assert.Contains(shown, text => text.Contains("Orla"));
    }

    /// <summary>
    /// Sending the same heroes again, opened alone after a battle's result has selected a story stage, reads the
    /// duration and the odds of the place they came back from.
    /// </summary>
    [Fact]
    public void A_scout_s_second_sending_opened_alone_shows_the_place_s_duration_and_odds()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.BattleWin))));
        Assert.Empty(game.Ask(() => Alone.Check(nameof(PopUpUI.Retry_ScoutPop))));
        var (icons, expected, shown) = game.Ask(() =>
        {
            var tables = TableDataManager.Instance;
            var place = tables.DicScoutStageTableData[tables.LocalScoutIdxList.First()];
            var party = StageManager.getScoutPartyData(place, [.. StageManager.instance.GetUnitId]);
            return (
                Scenes.Find<Retry_ScoutPop>()!.Node.GetAllInChildren<UnitIconObj>().Count,
                new[]
                {
                    TimeManager.get_TimeSpanText(TimeSpan.FromMinutes(place.scoutMin)),
                    $"{party.Success:F1}%",
                    $"{party.GreatSuccess:F1}%",
                },
                Sight.Texts()
            );
        });
        Assert.Equal(3, icons);
        Assert.All(expected, text => Assert.Contains(text, shown));
    }

    /// <summary>The heroes' cards of a result, and the levels of the party that no card shows.</summary>
    static (int Wanted, int Parts, List<string> Missing) Cards(List<UnitData> party)
    {
        var cards = Scenes.FindAll<Result_UnitIconObj>();
        var levels = cards
            .SelectMany(card => card.Node.GetAllInChildren<RPGTextMesh>())
            .Select(text => text.PlainText)
            .ToList();
        var missing = party
            .Select(hero => TextData.FormatText(TextForm.Level, hero.level))
            .Where(level => !levels.Remove(level))
            .ToList();
        return (party.Count, cards.Count, missing);
    }

    /// <summary>Each option as its row reads: its name and its value.</summary>
    static List<(string Name, string Value)> Read(IEnumerable<(StatType Stat, float Value)> options) =>
        [
            .. options.Select(option =>
                (TextData.StatType[(int)option.Stat], StigmataText.GetStatValueText(option.Stat, option.Value))
            ),
        ];

    /// <summary>
    /// A hero's level and an item's count keep the smallest type on the screen in rows that show their icons smaller:
    /// party slots, rumble parties, rankings, the arena's history, an event's rewards and a guild member's row.
    /// </summary>
    [Fact]
    public void Levels_and_counts_in_shrunk_icons_show_at_the_smallest_type()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        string[] kinds =
        [
            nameof(UI_InfoType.StageInfoEnter),
            nameof(UI_InfoType.RumblePartyPickUI),
            nameof(UI_InfoType.PvpRankingUI),
            nameof(UI_InfoType.UI_Event_EventMain),
            nameof(PopUpUI.ArnHisPop),
            nameof(PopUpUI.MonRankingPop),
            nameof(PopUpUI.ChangeGuildMasterPop),
        ];
        var small = kinds.SelectMany(kind =>
            game.Ask(() =>
                {
                    Alone.Check(kind);
                    return LayoutFaults.SmallOnScreen().ToList();
                })
                .Select(fault => $"{kind}: {fault}")
        );
        Assert.Empty(small.ToList());
    }

    [Fact]
    public void A_button_without_a_caption_needs_a_name_of_its_own_or_a_parent_that_tells_it_apart()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => TwinFaults()));
        Assert.Single(game.Ask(() => TwinFaults(Twin(-200), Twin(200))));
        Assert.Empty(
            game.Ask(() => TwinFaults(Kit.Group(Twin(-200)).Named("Left"), Kit.Group(Twin(200)).Named("Right")))
        );
        Assert.Empty(game.Ask(() => TwinFaults(Kit.Button("Twin").At(-200, 0), Kit.Button("Twin").At(200, 0))));
    }

    [Fact]
    public void A_new_mark_belongs_at_the_corner_of_a_caption_and_not_on_its_letters()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => MarkFaults(atTheCorner: true)));
        Assert.Single(game.Ask(() => MarkFaults(atTheCorner: false)));
    }

    [Fact]
    public void A_text_stands_beside_a_button_and_only_its_own_caption_lies_on_its_face()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => FacedFaults(Kit.Label("Beside", width: 200).At(0, 80))));
        Assert.Single(game.Ask(() => FacedFaults(Kit.Label("Beside", width: 200).At(60, 10))));
    }

    [Fact]
    public void Buttons_stand_apart_and_one_laid_over_part_of_another_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => OverlapFaults(Kit.Button("Beside", 160, 52).At(170, 0))));
        Assert.Single(game.Ask(() => OverlapFaults(Kit.Button("Beside", 160, 52).At(120, 0))));
    }

    /// <summary>
    /// A window laid over a button covers it whole or lies clear of it; one whose edge runs across the button, as the
    /// Train skills window's did across the hero page's tabs, is a fault.
    /// </summary>
    [Fact]
    public void A_window_covers_a_button_whole_or_lies_clear_and_one_across_it_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => WindowFaults(Kit.Dialog((300, 200), "Over").At(0, 0))));
        Assert.Empty(game.Ask(() => WindowFaults(Kit.Dialog((300, 200), "Over").At(0, 130))));
        Assert.Contains(
            game.Ask(() => WindowFaults(Kit.Dialog((300, 200), "Over").At(0, 110))),
            fault => fault.Contains("sticks out")
        );
        // The same window still sliding into its place, as the guide book's combination window slides in over its page.
        Assert.Empty(game.Ask(() => WindowFaults(Kit.Dialog((300, 200), "Over").At(0, 110), sliding: true)));
    }

    /// <summary>
    /// A shut button's reason tag stands where it hides no text and no rule line beside the button, here to its left,
    /// and the check finds a tag laid over a text or across a rule.
    /// </summary>
    [Fact]
    public void A_lock_s_tag_stands_clear_of_the_texts_and_rules_beside_its_button_and_one_laid_over_them_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            var board = Kit.Screen(
                Kit.Button("Shut", 200, 60),
                Kit.Caption("Just above the button", 300).At(0, 52),
                Kit.Caption("Further above the button", 300).At(0, 88),
                Kit.Plate(Skin.Rounded, (500, 3)).Named("Rule").At(0, -50)
            );
            UIManager.instance.Node.With(board.InFront(-UIDepth.TopBar + 10).Named("TagBoard"));
            Shut().SetLocked(new EntryLock("Shut for a test."));
        });
        game.Hover("Shut").See("Shut for a test.");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        Assert.True(game.Ask(() => TagAt().X < Shut().Collider.Bounds.Min.X));

        Assert.Contains(
            "the lock's tag of Button \"Shut\" covers \"Further above the button\"",
            game.Ask(() => TagFaultsAt(new(0, 88)))
        );
        Assert.Contains(
            game.Ask(() => TagFaultsAt(new(0, -50))),
            fault => fault.Contains("crosses the line") && fault.Contains("Rule")
        );

        static Button Shut() =>
            Button.All.Single(button => button.Node.Get<ButtonLook>() is { Caption.PlainText: "Shut" });

        static Vector3 TagAt() => Shut().Node.Get<ButtonLook>()!.LockTag!.Node.Position;

        // The tag moved over a spot of the board, as a tag placed without looking would lie.
        static string[] TagFaultsAt(Vector2 spot)
        {
            var tag = Shut().Node.Get<ButtonLook>()!.LockTag!.Node;
            var board = Scenes.Find("TagBoard")!;
            tag.Position = new(board.Position.XY() + spot, tag.Position.Z);
            return [.. LayoutFaults.LockTagsOver()];
        }
    }

    /// <summary>
    /// A shut button just under the top edge of a popup's window: the place above it, nearest, would lie across the
    /// window's border, so the tag stands elsewhere on the window, and the check finds a tag laid across that edge.
    /// </summary>
    [Fact]
    public void A_lock_s_tag_in_a_popup_stands_clear_of_the_window_s_edge_and_one_laid_across_it_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => PopUpManager.instance.addAlertPopDialog("A window for a test.")).See("A window for a test.");
        game.Do(() =>
        {
            var popup = PopUpManager.instance.getLastPopUp()!;
            var frame = Frame();
            var spot = new Vector2(frame.X + 110, frame.Max.Y - 45) - popup.Node.Position.XY();
            popup.Node.With(Kit.Button("Shut", 160, 52).At(spot.X, spot.Y).InFront(2).Node);
            Shut().SetLocked(new EntryLock("Shut for a test of the window's edge."));
        });
        game.Hover("Shut").See("Shut for a test of the window's edge.");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        Assert.True(game.Ask(() => Frame().Contains(TagFace().Min) && Frame().Contains(TagFace().Max)));

        Assert.Contains(
            game.Ask(() =>
            {
                var tag = Shut().Node.Get<ButtonLook>()!.LockTag!;
                tag.Node.Position = new(Frame().Center.X, Frame().Max.Y, tag.Node.Position.Z);
                return LayoutFaults.LockTagsOver().ToArray();
            }),
            fault => fault.Contains("lies across the edge")
        );

        static Button Shut() =>
            Button.All.Single(button => button.Node.Get<ButtonLook>() is { Caption.PlainText: "Shut" });

        static Rect Frame() =>
            PopUpManager
                .instance.getLastPopUp()!
                .Node.GetAllInChildren<SlicedSprite>()
                .Where(plate => plate.SpriteName == Skin.Dialog)
                .Select(plate => Rect.Around(plate.WorldBounds.Center.XY(), plate.WorldBounds.Size.XY()))
                .First();

        static Rect TagFace()
        {
            var bounds = Shut().Node.Get<ButtonLook>()!.LockTag!.WorldBounds;
            return Rect.Around(bounds.Center.XY(), bounds.Size.XY());
        }
    }

    [Fact]
    public void An_empty_list_s_picture_laid_on_a_button_is_a_fault()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Empty(game.Ask(() => PictureFaults(Kit.Empty("Nothing here").At(0, -120))));
        Assert.Single(game.Ask(() => PictureFaults(Kit.Empty("Nothing here").At(0, -40))));
    }

    /// <summary>What the check finds of an empty list's picture on the button captioned Faced, laid in front of the lobby.</summary>
    static string[] PictureFaults(params Piece[] added)
    {
        var board = Kit.Screen([Kit.Button("Faced", 160, 52), .. added]).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        Hands.Wait(0.1f);
        var faults = LayoutFaults.EmptyPictureOnButtons().Where(fault => fault.Contains("Faced")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    /// <summary>What the check finds overlapping the button captioned Faced, laid in front of the lobby with the pieces given.</summary>
    static string[] OverlapFaults(params Piece[] added)
    {
        var board = Kit.Screen([Kit.Button("Faced", 160, 52), .. added]).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        Hands.Wait(0.1f);
        var faults = LayoutFaults.FacesOverlap().Where(fault => fault.Contains("Faced")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    /// <summary>What the check finds of the button captioned Faced sticking out from under the window laid after it.</summary>
    static string[] WindowFaults(Piece window, bool sliding = false)
    {
        var board = Kit.Screen(Kit.Button("Faced", 160, 52), window).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        if (sliding)
            Tween.MoveLocal(window.Node, Axis.X, window.Node.LocalPosition.X + 1, 5);
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("Faced") && fault.Contains("sticks out")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    /// <summary>What the check finds lying on the button captioned Faced, laid in front of the lobby with the text given.</summary>
    static string[] FacedFaults(params Piece[] added)
    {
        var board = Kit.Screen([Kit.Button("Faced", 160, 52), .. added]).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("lies on")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    [Fact]
    public void The_lobby_under_a_screen_opened_over_it_is_out_of_reach_while_the_screen_s_own_controls_are_checked()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => UIManager.instance.addLinkUIMenu(UI_InfoType.UI_Event_LvPackage))
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Wait(1);
        Assert.DoesNotContain(game.Ask(Alone.Faults), fault => fault.Contains("covered"));
        Assert.Single(game.Ask(() => LidFaults()), fault => fault.Contains("covered"));
    }

    [Fact]
    public void A_screen_opened_over_another_draws_in_front_of_all_that_the_one_below_lays_out()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => Alone.Open(nameof(UI_InfoType.UI_GrandRumble)))
            .Wait(0.5f)
            .Click("Ranking")
            .Until(UI_InfoType.PvpRankingUI)
            .Wait(0.5f);
        Assert.Empty(game.Ask(() => LayoutFaults.DrawnOver().ToArray()));
        // The window lies on its own dim: the rumble's buttons beside it neither show at full light nor take a press.
        Assert.Empty(game.Ask(() => LayoutFaults.GroundShowsThrough().ToArray()));
        Assert.False(game.CanClick("Ranking"));

        // Laid level with the rumble's home, the season heroes' stars under the list would show through it.
        var level = game.Ask(() =>
        {
            var ranking = UIManager.instance.NowUiBase()!.Node;
            ranking.LocalPosition = ranking.LocalPosition with { Z = 0 };
            return LayoutFaults.DrawnOver().ToArray();
        });
        Assert.Contains(level, fault => fault.StartsWith("Icon_star of UI_GrandRumble draws over"));
    }

    [Fact]
    public void A_screen_that_draws_nearer_than_a_popup_s_dim_is_found_even_beside_the_popup()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop)).Until(PopUpUI.CouponPop).Wait(0.5f);
        Assert.Empty(game.Ask(() => LayoutFaults.DrawnOver().ToArray()));

        // Laid between the dim and the popup, the lobby is drawn at full light wherever the popup leaves it bare.
        var between = game.Ask(() =>
        {
            var lobby = UIManager.instance.Screens.First(screen => screen.Node.IsActive).Node;
            lobby.LocalPosition = lobby.LocalPosition with { Z = UIDepth.Popups - UIDepth.PopupStep + 0.5f };
            return LayoutFaults.DrawnOver().ToArray();
        });
        Assert.NotEmpty(between);
    }

    [Fact]
    public void A_screen_over_part_of_another_hides_from_the_check_only_what_its_surfaces_cover()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => UIManager.instance.addLinkUIMenu(UI_InfoType.UI_Event_LvPackage))
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Wait(1);
        // Its glass over the whole window hides the lobby, even at the corner its window leaves bare.
        Assert.Empty(game.Ask(() => UnderFaults()));
        // Without the glass only its window covers the lobby: a fault just beside it is found, one behind it is not.
        game.Do(() => WindowGlass().SetActive(false));
        Assert.Equal(["\"Bare one\" overlaps \"Bare two\""], game.Ask(() => UnderFaults()));
    }

    [Fact]
    public void A_world_map_s_label_is_checked_where_the_map_s_own_camera_shows_it()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Click("Story").Wait(1);
        Assert.DoesNotContain(game.Ask(Alone.Faults), fault => fault.Contains("lies on"));

        // The view moved until the first world's name stands on the first difficulty's button.
        game.Do(() =>
            {
                var name = Scenes.FindAll<RPGTextMesh>().First(label => label.PlainText == "Greenway");
                var easy = Button.All.First(button =>
                    button.Node.GetAllInChildren<RPGTextMesh>().Any(label => label.PlainText == "Easy")
                );
                var (map, face) = (CameraOf(name.Node), CameraOf(easy.Node));
                var shown = face.ViewportToWorldPoint(map.WorldToViewportPoint(name.WorldBounds.Center));
                var miss = (shown - easy.Collider.Bounds.Center).XY();
                Scenes.Find<WorldMapView>()!.FocusCameraOnTarget(map.Node.Position + new Vector3(miss, 0));
            })
            .Wait(0.3f);
        // The screen hides a label that its bars cover; shown again there, it is one that the check must find.
        var faults = game.Ask(() =>
        {
            foreach (var world in Scenes.FindAll<WorldObj>())
                world.Veiled = false;
            return Alone.Faults();
        });
        Assert.Contains(faults, fault => fault.StartsWith("\"Greenway\" lies on Button \"Easy\""));
    }

    [Fact]
    public void A_text_that_a_window_covers_lies_on_none_of_the_window_s_buttons()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Single(game.Ask(() => PickerFaults(inWindow: false)));
        Assert.Empty(game.Ask(() => PickerFaults(inWindow: true)));
    }

    /// <summary>
    /// What the check finds of a long line whose left end a button lies on, bare or in a window in front of the line, as
    /// a picker opened over the chat list.
    /// </summary>
    static string[] PickerFaults(bool inWindow)
    {
        var line = Kit.Caption("A long line of the list", 400);
        Piece picker = inWindow
            ? Kit.Panel((400, 300), Kit.Button("Pick", 120, 52).At(130, 0)).At(-250, 0).InFront(1)
            : Kit.Button("Pick", 120, 52).At(-120, 0).InFront(1);
        var board = Kit.Screen(line, picker).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("lies on") && fault.Contains("Pick")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    static Camera CameraOf(Node node) =>
        Camera.All.Where(camera => camera.Sees(node.Layer)).MaxBy(camera => camera.Depth)!;

    [Fact]
    public void A_caption_behind_a_window_is_hidden_even_where_a_row_of_the_window_takes_the_press()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Single(game.Ask(() => BehindFaults(inWindow: false)));
        Assert.Empty(game.Ask(() => BehindFaults(inWindow: true)));
    }

    /// <summary>
    /// The overlaps of a caption laid over the lobby with a row in front of it, by itself or on a window in front.
    /// </summary>
    static string[] BehindFaults(bool inWindow)
    {
        Piece row = Kit.Button("Row", 300, 80);
        var board = Kit.Group(
            Kit.Caption("Behind", 120),
            (inWindow ? Kit.Panel((600, 400), row) : Kit.Group(row)).InFront(50)
        );
        UIManager.instance.Node.With(board.InFront(-UIDepth.TopBar + 10));
        Hands.Wait(0.1f);
        var faults = Alone
            .Faults()
            .Where(fault => fault.Contains("overlaps") && fault.Contains("\"Behind\"") && fault.Contains("\"Row\""))
            .ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    /// <summary>The glass that the screen on top lays over the whole window, round its own window.</summary>
    static Node WindowGlass() =>
        UIManager
            .instance.NowUiBase()!
            .Node.GetAllInChildren<SlicedSprite>()
            .First(plate => plate.SpriteName == Skin.Glass && plate.Size.X >= Kit.ScreenSize.Width)
            .Node;

    /// <summary>
    /// The overlaps that the check finds among two pairs of captions laid on the lobby: one pair at a corner outside the
    /// window of the screen on top, one in the middle, behind it.
    /// </summary>
    static string[] UnderFaults()
    {
        var lobby = UIManager.instance.FindUIBase(UI_InfoType.Lobby_Menu)!.Node;
        var pairs = Kit.Group(
            Kit.Caption("Bare one", 60).At(-634, -350),
            Kit.Caption("Bare two", 60).At(-630, -350),
            Kit.Caption("Hidden one", 60).At(0, 0),
            Kit.Caption("Hidden two", 60).At(4, 0)
        );
        lobby.With(pairs);
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("overlaps") && fault.Contains(" one")).ToArray();
        EngineObject.DestroyNow(pairs);
        return faults;
    }

    /// <summary>What the check finds wrong with a button of the top screen under another, larger one.</summary>
    static string[] LidFaults()
    {
        var screen = UIManager.instance.NowUiBase()!.Node;
        var lid = Kit.Group(Kit.IconButton("Hidden", Icons.Plus), Kit.Button("Lid", 160, 120).InFront(1));
        screen.With(lid.InFront(200));
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("Hidden")).ToArray();
        EngineObject.DestroyNow(lid);
        return faults;
    }

    /// <summary>What the check finds wrong with a tab whose new mark is placed as its corner asks, or merely added.</summary>
    static string[] MarkFaults(bool atTheCorner)
    {
        var (tab, mark) = (Kit.Tab("Marked", 150), Kit.NewMark());
        if (atTheCorner)
            tab.Holding(mark);
        else
            tab.Node.With(mark);
        mark.SetActive(true);
        var board = Kit.Screen(tab).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("Marked")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }

    static Piece Twin(float x) => Kit.IconButton("Twin", Icons.Plus).At(x, 0);

    /// <summary>What the check finds wrong with the buttons named Twin, laid in front of the lobby.</summary>
    static string[] TwinFaults(params Piece[] added)
    {
        var board = Kit.Screen(added).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        Hands.Wait(0.1f);
        var faults = Alone.Faults().Where(fault => fault.Contains("Twin")).ToArray();
        EngineObject.DestroyNow(board);
        return faults;
    }
}
