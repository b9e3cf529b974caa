/*
 * Pictures the party screens, both as a player reaches them and as editors opened directly on an
 * empty page. Organisation, NoHeroMatches and StageEntry click their way in from the lobby.
 * Editors and Extras call the managers themselves: Host clears the screen and supplies a page, and
 * Editor builds a party editor on it for a given dungeon and party type. Extras also fills in
 * friends and an event by hand before it shows them.
 */
namespace Vantorel.Workshop.Shots;

static class PartyShots
{
    /// <summary>
    /// The story popup is opened through PopUpManager with the first combination in the table, so
    /// the shot does not depend on which combinations the list shows.
    /// </summary>
    [Shots]
    static void Organisation(Game game) =>
        game.EnterLobby()
            .Click("Menu")
            .Click("Parties")
            .Click("Hero9")
            .Wait(0.3f)
            .Shot("party-organisation")
            .Click("Combinations")
            .Wait(0.3f)
            .Shot("party-combinations")
            .Do(() =>
                PopUpManager.instance.addPopDialog(
                    PopUpUI.CombieStoryPop,
                    new CombieStoryArgs(TableDataManager.Instance.DicPartyCombieTableData.Keys.First())
                )
            )
            .Wait(0.5f)
            .Shot("party-combination-story");

    /// <summary>
    /// One star and the highest level are asked for together so that the filter leaves nobody. The
    /// picture is of the empty list only while the account has no hero that meets both.
    /// </summary>
    [Shots]
    static void NoHeroMatches(Game game) =>
        game.EnterLobby()
            .Click("Menu")
            .Click("Parties")
            .Click("Filter")
            .Wait(0.3f)
            .Click("Stars 1")
            .Click("Level Lv_Max")
            .Click("OK")
            .Wait(0.3f)
            .Shot("party-no-match");

    [Shots(Account.AfterTutorial)]
    static void StageEntry(Game game)
    {
        game.EnterLobby().Click("Story").Click("World1").Click("Stage2").Wait(1).Shot("party-entry");
        game.Click("Slot1").Wait(0.3f).Shot("party-entry-list");
        // The message goes straight to the chat control as if it had been received, so the ticker
        // has something to show without a second player.
        game.Do(() =>
                ChattingViewControl.instance!.reciveChatMessage(
                    new(ChatKind.CHANNEL_MSG, "Anybody for the tower tonight?") { UserID = 2, NkNm = "Maren" }
                )
            )
            .Wait(0.2f)
            .Shot("party-entry-ticker");
    }

    /// <summary>
    /// Each editor in turn is built on a new Host, which puts the one before it out of sight, so
    /// the four pictures can be taken in one game.
    /// </summary>
    [Shots]
    static void Editors(Game game)
    {
        game.EnterLobby()
            .Do(() => Editor(DungeonType.DungeonEasy))
            .Click("Call a friend")
            .Wait(0.3f)
            .Shot("party-friends");
        game.Do(() => Editor(DungeonType.Rank, PartyType.ArenaAtk).Set_ArenaInBackColor());
        game.Click("Slot7").Click("AutoParty").Wait(0.3f).Shot("party-arena");
        game.Do(() =>
        {
            // The search works by side effect: it selects each stage in turn and asks whether that
            // switched soul tower mode on. First stops at the match, so that stage is still the
            // selected one when the editor is built below. It throws if no stage qualifies.
            var dungeon = TableDataManager.Instance.DicStageTableData.Keys.First(stage =>
            {
                GameData.SelectedDungeonData.set_Dungeon(stage);
                return EventDgnManager.instance.bSoulTowerDfMode;
            });
            UIManager.instance.Make_SetSoulTowerDfPartyUI(Host()).set_PartyUI(null, StageIndex.Type(dungeon), default);
        });
        game.Click("Slot4").Click("AutoParty").Wait(0.3f).Shot("party-soul-tower");
        game.Do(() => Resources.Instantiate<SetNineParty>(SetNineParty.Path, Host()).Init(PartyType.Rumble));
        game.Click("AutoParty").Wait(0.3f).Shot("party-nine");
    }

    /// <summary>What the local server gives no occasion for: friends, a drop event and its banner.</summary>
    [Shots]
    static void Extras(Game game)
    {
        game.EnterLobby()
            .Do(() =>
            {
                // Friends made from the player's own heroes are added to the list that the manager
                // returns. Index 0 gives id 900, Traveller1 and level 20; index 2 gives id 902,
                // Traveller3 and level 22.
                var friends = FriendManager.instance.getFriendList(FriendType.My)!;
                foreach (var (index, hero) in UserMain.instance.Heroes.Take(3).Index())
                    friends.Add(
                        new(900 + index, $"Traveller{index + 1}")
                        {
                            playerLv = 20 + index,
                            repMonIdx = hero.unitTableID,
                            repMonLv = hero.level,
                            repMonEvol = hero.evolutionNum,
                            repMonBp = hero.power,
                        }
                    );
                // The second entry becomes the summoned friend, so the list needs at least two by
                // now.
                FriendManager.instance.summonSelectFriend = friends[1];

                var events = EventManager.instance;
                // The rates are kept as a JSON text of their own, which the event below takes as
                // the only element of its event_data array.
                var rates =
                    """{"EpbIdx":1, "DefR":1000, "BnsCon1Tp":1, "BnsCon1R":250, "BnsCon2Tp":2, "BnsCon2Idx":1}""";
                events.stgDrEventData = new(
                    GameEventType.StageDropEv,
                    1,
                    (JsonMap)Json.Parse($$"""{"ListURL":"drops", "event_data":[{{rates}}]}""")!
                )
                {
                    listImgTexture = Texture.Solid(Theme.Border),
                };
                UIManager.instance.BringIn_UI();
            })
            .Wait(0.3f)
            .Shot("party-banner");
        game.Do(() => Editor(DungeonType.DungeonEasy)).Click("Call a friend").Wait(0.3f).Shot("party-friend-rows");
        game.Do(() =>
        {
            // Both cards show the same combination, 180 to either side of the page's centre, so
            // that one picture holds the two.
            var (host, combination) = (Host(), TableDataManager.Instance.DicPartyCombieTableData.Keys.First());
            var card = Resources.Instantiate<CharacterBookCombieCardObj>(CharacterBookCombieCardObj.Path, host);
            card.At(-180, 0).init();
            card.setCombieListData(combination);
            Resources.Instantiate<CombieGuideListObj>(CombieGuideListObj.Path, host).At(180, 0).Init(combination, null);
        });
        game.Wait(0.3f).Shot("party-combination-cards");
    }

    /// <summary>
    /// Returns the editor so that a caller can adjust it further, as the arena shot does with its
    /// back colour.
    /// </summary>
    static SetPartyUI Editor(DungeonType dungeon, PartyType kind = PartyType.None)
    {
        var editor = UIManager.instance.Make_SetPartyUI(Host());
        editor.set_PartyUI(null, dungeon, kind);
        return editor;
    }

    /// <summary>An empty page in place of the screen that would embed an editor.</summary>
    static Node Host()
    {
        // Dismissing the UI comes first, then any party editor still under the UI node is switched
        // off rather than destroyed, and only then is the new page attached. In another order the
        // loop or the dismissal could take the new page's content with it.
        UIManager.instance.Dismiss_AllUI();
        foreach (var editor in UIManager.instance.Node.GetAllInChildren<PartyEditor>())
            editor.Node.SetActive(false);
        // InFront(-1) puts the backdrop behind what is later placed on the page.
        var host = Template.Build(() => Kit.Screen(Kit.Backdrop().InFront(-1)));
        host.SetParent(UIManager.instance.Node, keepWorldPose: false);
        return host;
    }
}
