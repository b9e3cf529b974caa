using Vantorel.Client.Battle.Screens.Results;

namespace Vantorel.Journeys;

/// <summary>
/// A shut button shows why to a pointer that rests on it on every screen, a battle's and a result's among them, before it
/// is pressed: its tag shows, and nothing the screen draws nearer hides it.
/// </summary>
public sealed class LockHoverJourneys
{
    /// <summary>A shut button: how its screen is reached, the button, and the reason it tells.</summary>
    sealed record Case(Account Account, Func<Game, Game> Reach, Func<string> Button, Func<string> Why);

    /// <summary>A story stage the veteran wins on auto, and a new player's first.</summary>
    const int EasyStage = 0x01_001_004,
        FirstStage = 0x01_001_001;

    static readonly Dictionary<string, Case> s_cases = new()
    {
        // Auto battle opens with a win of its stage: until then the button draws its own lock.
        ["a battle's auto before its stage is won"] = new(
            Account.New,
            game =>
                game.LogIn()
                    .FollowFinger(() =>
                        BattleManager.instance.battleState == BattleState.Battle
                        && GameData.SelectedDungeonData is { isScenario: true, stageIndex: FirstStage }
                    ),
            () => Texts.InGame.Auto,
            () =>
                Texts.PopUp.AutoBattleLocked(
                    TableDataManager.Instance.get_StageTableData(GameData.AUTOBATTLELOCKSTAGE)!.stageName
                )
        ),
        // Before the rewards are collected the ways on wear the lock, under the band that lays the rewards out.
        ["a stage result's lobby before collect"] = new(
            Account.Veteran,
            BeforeCollect,
            () => Texts.BotUI.Lobby,
            CollectFirst
        ),
        ["a stage result's next stage before collect"] = new(
            Account.Veteran,
            BeforeCollect,
            () => Texts.Gloval.NextStage,
            CollectFirst
        ),
        ["a defence result's lobby before collect"] = new(
            Account.Veteran,
            game =>
            {
                game.EnterLobby()
                    .Do(() => (GameData.bBattleAuto, BattleManager.instance.bAutoSpawn) = (true, true))
                    .Click("EventDungeon")
                    .Until(UI_InfoType.DungeonUI)
                    .Click("Stage1")
                    .Until(UI_InfoType.StageInfoEnter)
                    .Click("Edit party")
                    .Click("AutoParty")
                    .Press(Key.Escape);
                return game.Click("Start")
                    .Until(BattleState.Battle)
                    .Do(() => BattleManager.instance.bAutoSpawn = true)
                    .Until(UI_InfoType.Result_SoulTowerDf, 400)
                    .Until(() => Scenes.Find<Result_SoulTowerDf>()!.m_State == Result_SoulTowerDf.State.GetItem, 10);
            },
            () => Texts.BotUI.Lobby,
            CollectFirst
        ),
        // The day's quests pay once more when they are all done.
        ["the daily quests' claim before they are all done"] = new(
            Account.Veteran,
            game =>
                game.EnterLobby()
                    .Click("Menu")
                    .Click("Quests")
                    .Until(UI_InfoType.UI_Quest)
                    .Until(() => Quests.Shown.Count > 0),
            () => "CompletionReward",
            () => Texts.Gloval.ClaimAtCount(Quests.Shown.Count)
        ),
    };

    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shut_button_shows_why_to_a_resting_pointer(string name)
    {
        var shut = s_cases[name];
        using var game = Game.Start(shut.Account);
        shut.Reach(game);
        var button = game.Ask(shut.Button);
        var why = game.Ask(shut.Why);
        game.Until(() => Find(button) is var look && look != null && Reason(look) == why);
        game.Hover(button).Until(() => TagOf(Find(button)!) == why);
        game.Shot($"lock-hover-{name.Replace(' ', '-').Replace("'", "")}");
        Assert.Empty(game.Ask(() => LayoutFaults.LocksWithoutTag().ToArray()));
        Assert.Empty(game.Ask(() => LayoutFaults.LocksWithoutReason().Concat(LayoutFaults.LockTagsOver()).ToArray()));
        // Drawn in front of all, it hides no word of what stands nearer than its button: a result's band says the
        // rewards, and why the ways on are shut, just above them.
        Assert.Empty(game.Ask(() => NearerTextsHidden(Find(button)!)));
    }

    /// <summary>The texts drawn nearer than the button, and behind its tag, whose letters the tag lies over.</summary>
    static string[] NearerTextsHidden(ButtonLook look)
    {
        var tag = look.LockTag!;
        var area = Rect.Around(tag.WorldBounds.Center.XY(), tag.WorldBounds.Size.XY());
        var (front, back) = (tag.Node.Position.Z, look.Node.Position.Z);
        return
        [
            .. Scenes
                .FindAll<RPGTextMesh>()
                .Where(text =>
                    text.IsRunning
                    && text.PlainText != ""
                    && !text.Node.IsWithin(tag.Node)
                    && !text.Node.IsWithin(look.Node)
                    && text.WorldBounds.Center.Z > front
                    && text.WorldBounds.Center.Z < back
                    && Rect.Around(text.WorldBounds.Center.XY(), text.WorldBounds.Size.XY()).Grown(-3).Overlaps(area)
                )
                .Select(text => text.PlainText),
        ];
    }

    /// <summary>
    /// The check finds a shut button under a resting pointer whose tag is hidden behind what its screen draws nearer,
    /// and one that shows no tag at all.
    /// </summary>
    [Fact]
    public void A_lock_s_tag_hidden_or_missing_under_a_resting_pointer_is_a_fault()
    {
        using var game = RestingOnAShutButton();
        Assert.Empty(game.Ask(() => LayoutFaults.LocksWithoutTag().ToArray()));

        // Words laid nearer than the button, behind the tag that is drawn in front of all: the tag hides them.
        game.Do(() =>
        {
            var words = Kit.Body("Nearer words").Colored(Theme.Text);
            Scenes.Find("RestBoard")!.With(words.Node.Named("Nearer"));
            var tag = Look().LockTag!.Node.Position;
            words.Node.Position = tag with { Z = (tag.Z + Look().LockTagGround) / 2 };
        });
        Assert.Contains(
            game.Ask(() => LayoutFaults.LockTagsOver().ToArray()),
            fault => fault.Contains("covers \"Nearer words\"")
        );
        game.Do(() => Scenes.Find("Nearer")!.SetActive(false));

        // A band of the screen laid over the tag, nearer than it.
        game.Do(() =>
        {
            var band = Kit.Fill(Theme.Dim, (400, 200)).Node.Named("Band");
            Scenes.Find("RestBoard")!.With(band);
            band.Position = Look().LockTag!.Node.Position - new Vector3(0, 0, 1);
        });
        Assert.Contains(
            game.Ask(() => LayoutFaults.LocksWithoutTag().ToArray()),
            fault => fault.Contains("lies behind")
        );
        game.Do(() => Look().LockTag!.Node.SetActive(false));
        Assert.Contains(
            game.Ask(() => LayoutFaults.LocksWithoutTag().ToArray()),
            fault => fault.Contains("shows no reason")
        );

        static ButtonLook Look() => Find("Rest here")!;
    }

    /// <summary>
    /// While the pointer rests on a still button, what comes round it under its tag moves the tag by the same rule: words
    /// laid where it stands (a result's band unfolding over its ways on, its heading coming down under the tag), and a
    /// control that comes nearer it than its own (the band's face shrinking as it folds away, till it is a control).
    /// </summary>
    [Fact]
    public void A_lock_s_tag_moves_off_what_comes_under_it_while_the_pointer_rests()
    {
        using var game = RestingOnAShutButton();
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));

        var first = game.Ask(() => Look().LockTag!.Node.Position.XY());
        game.Do(() =>
        {
            var words = Kit.Body("Words that came").Colored(Theme.Text);
            Scenes.Find("RestBoard")!.With(words.Node);
            words.Node.Position = new(first, Look().Node.Position.Z);
        });
        game.Wait(0.1f);
        Assert.NotEqual(first, game.Ask(() => Look().LockTag!.Node.Position.XY()));
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));

        // A control of another size comes just past the tag, on its side away from its button.
        game.Do(() =>
        {
            var (tag, own) = (Look().LockTag!.WorldBounds, Look().Node.Position);
            var away = Vector2.Normalize(tag.Center.XY() - own.XY());
            var other = Kit.Button("Came near", 150, 50);
            Scenes.Find("RestBoard")!.With(other.Node);
            other.Node.Position = new(tag.Center.XY() + away * (tag.Size.XY().Length() / 2 + 30), own.Z);
        });
        game.Wait(0.1f);
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));

        static ButtonLook Look() => Find("Rest here")!;
    }

    /// <summary>
    /// What a window laid within its screen hides (the hero page's own buttons behind its Train skills window) is out of
    /// sight to a tag that stands on the window: the tag stands beside its button, not off it pointing, as though the
    /// page's buttons showed through.
    /// </summary>
    [Fact]
    public void A_lock_s_tag_stands_beside_its_button_over_what_a_window_hides()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            // Behind the window, all round where its button stands: the page's own controls.
            Piece Behind(string name, float x, float y, float width) =>
                Kit.Button(name, width, 80).Named(name).At(x, y);
            UIManager.instance.Node.With(
                Kit.Screen(
                        Behind("Above", 0, 90, 560),
                        Behind("Below", 0, -90, 560),
                        Behind("Left", -200, 0, 160),
                        Behind("Right", 200, 0, 160),
                        Kit.Panel((640, 420), Kit.Button("Rest here", 200, 60)).InFront(5)
                    )
                    .InFront(-UIDepth.TopBar + 10)
                    .Named("RestBoard")
            );
            Find("Rest here")!.SetLocked("Shut for a test.");
        });
        game.Hover("Rest here").Until(() => Find("Rest here")!.LockTag != null);
        var (gap, pointed) = game.Ask(() =>
        {
            var look = Find("Rest here")!;
            var (tag, own) = (look.LockTag!.WorldBounds, look.Node.Require<Button>().Collider.Bounds);
            return (
                Clearance.Gap(Rect.Around(tag.Center.XY(), tag.Size.XY()), Rect.Around(own.Center.XY(), own.Size.XY())),
                look.LockNib != null
            );
        });
        Assert.True(gap <= ButtonLook.LockTagReach && !pointed, $"The tag stands {gap:0} off its button.");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
    }

    /// <summary>
    /// A window's button tells why inside its window, even where the nearest free place lies just off it, over the dimmed
    /// screen beneath (the guild's Change Rank: the shut Deputy's reason stood over the member list behind it); and the
    /// check names a tag that stands off its window.
    /// </summary>
    [Fact]
    public void A_lock_s_tag_stays_inside_the_window_that_holds_its_button()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            // The shut button at the window's left, other controls of other shapes round it inside.
            UIManager.instance.Node.With(
                Kit.Screen(
                        Kit.Dialog(
                            (460, 320),
                            out _,
                            Kit.Button("Rest here", 170, 52).Named("Rest here").At(-125, -20),
                            Kit.Button("Up", 140, 60).At(-125, 50),
                            Kit.Button("Down", 150, 44).At(-125, -84),
                            Kit.Button("Aside", 180, 200).At(90, -20)
                        )
                    )
                    .InFront(-UIDepth.TopBar + 10)
                    .Named("RestBoard")
            );
            Find("Rest here")!.SetLocked("Shut for a test, with a reason long enough to need room.");
        });
        game.Hover("Rest here").Until(() => Find("Rest here")!.LockTag != null);
        var faults = game.Ask(() => LayoutFaults.LockTagsOver().ToArray());
        Assert.DoesNotContain(faults, fault => fault.Contains("off the window"));

        // Moved off the window, the check names it.
        game.Do(() =>
        {
            var tag = Find("Rest here")!.LockTag!;
            tag.Node.Position = tag.Node.Position with { X = -460 };
        });
        Assert.Contains(
            game.Ask(() => LayoutFaults.LockTagsOver().ToArray()),
            fault => fault.Contains("stands off the window that holds its button")
        );
    }

    /// <summary>
    /// The connecting sign, shown while a reply is slow, stands in front of all: a reason under it would read through its
    /// words, so the tag goes while the sign shows and comes back once it has gone, the pointer resting all along.
    /// </summary>
    [Fact]
    public void A_lock_s_tag_waits_while_the_connecting_sign_shows()
    {
        using var game = RestingOnAShutButton();
        bool Shown()
        {
            var tag = Find("Rest here")!.LockTag;
            return tag != null && tag.Node.IsActive;
        }
        game.Until(Shown);
        game.Do(() => UIManager.instance.showNetConnecting(true)).Until(() => !Shown());
        Assert.DoesNotContain(
            game.Ask(() => LayoutFaults.LockTagsOver().ToArray()),
            fault => fault.Contains("beneath")
        );
        game.Do(() => UIManager.instance.showNetConnecting(false)).Until(Shown);
    }

    /// <summary>
    /// Where the pointer comes to rest on a shut button while the connecting sign shows (a question closed by its Yes,
    /// whose retry brought the sign, uncovers the button under the still pointer), or the lock comes on meanwhile, the
    /// reason shows as soon as the sign goes: the pointer, which has not moved since, tells the button nothing new.
    /// </summary>
    [Theory]
    [InlineData("the pointer comes to rest")]
    [InlineData("the lock comes on")]
    public void A_lock_s_tag_shows_once_the_connecting_sign_goes_when_it_was_wished_for_under_the_sign(string meanwhile)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
            UIManager.instance.Node.With(
                Kit.Screen(Kit.Button("Rest here", 200, 60)).InFront(-UIDepth.TopBar + 10).Named("RestBoard")
            )
        );
        if (meanwhile == "the lock comes on")
            game.Hover("Rest here").Until(() => Hovered("Rest here"));
        game.Do(() => UIManager.instance.showNetConnecting(true));
        if (meanwhile == "the pointer comes to rest")
            game.Do(() => Find("Rest here")!.SetLocked("Shut for a test.")).Hover("Rest here");
        else
            game.Do(() => Find("Rest here")!.SetLocked("Shut for a test."));
        game.Until(() => Hovered("Rest here")).Wait(0.3f);
        Assert.Null(game.Ask(() => Find("Rest here")!.LockTag));
        game.Do(() => UIManager.instance.showNetConnecting(false))
            .Until(() => TagOf(Find("Rest here")!) == "Shut for a test.");
        Assert.Empty(game.Ask(() => LayoutFaults.LocksWithoutTag().ToArray()));

        static bool Hovered(string name) => Find(name)!.Node.Require<Button>().IsHovered;
    }

    /// <summary>The lobby with a board over it that holds one shut button, "Rest here", and the pointer resting on it.</summary>
    static Game RestingOnAShutButton()
    {
        var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            UIManager.instance.Node.With(
                Kit.Screen(Kit.Button("Rest here", 200, 60)).InFront(-UIDepth.TopBar + 10).Named("RestBoard")
            );
            Find("Rest here")!.SetLocked("Shut for a test.");
        });
        return game.Hover("Rest here").Until(() => Find("Rest here")!.LockTag != null);
    }

    static Game BeforeCollect(Game game) =>
        game.EnterLobby()
            .StartStage(EasyStage)
            .Until(UI_InfoType.BattleWin, 400)
            .Until(() => UIManager.instance.NowUiBase() is Result_Stage { m_State: Result_Stage.State.GetItem }, 60);

    static string CollectFirst() => Texts.InGame.CollectToGoOn;

    static UI_Quest Quests => (UI_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)!;

    static string? Reason(ButtonLook look) => look.LockMessage ?? look.OwnLockMessage;

    /// <summary>The button in sight of that name or caption.</summary>
    static ButtonLook? Find(string name) =>
        Button
            .All.Where(button => button.Node.IsActive)
            .Select(button => button.Node.Get<ButtonLook>())
            .FirstOrDefault(look =>
                look != null && (look.Node.Name == name || look.Caption != null && look.Caption.PlainText == name)
            );

    static string? TagOf(ButtonLook look)
    {
        var tag = look.LockTag;
        var text = tag == null ? null : tag.Node.GetInChildren<RPGTextMesh>();
        return text == null ? null : text.PlainText.ReplaceLineEndings(" ");
    }
}
