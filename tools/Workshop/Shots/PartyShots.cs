namespace Vantorel.Workshop.Shots;

static class PartyShots
{
    [Shots]
    static void Organisation(Game game) =>
        game.EnterLobby()
            .Do(() => UIManager.instance.Replace(UI_InfoType.UI_TeamOrganizationUI))
            .Click("Hero9")
            .Wait(0.3f)
            .Shot("party-organisation")
            .Click("Combinations")
            .Wait(0.3f)
            .Shot("party-combinations")
            .Do(() =>
                PopUpManager.instance.addPopDialog(
                    PopUpUI.CombieStoryPop,
                    new PopupData(TableDataManager.Instance.DicPartyCombieTableData.Keys.First())
                )
            )
            .Wait(0.5f)
            .Shot("party-combination-story");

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

    static SetPartyUI Editor(DungeonType dungeon, PartyType kind = PartyType.None)
    {
        var editor = UIManager.instance.Make_SetPartyUI(Host());
        editor.set_PartyUI(null, dungeon, kind);
        return editor;
    }

    /// <summary>An empty page in place of the screen that would embed an editor.</summary>
    static Node Host()
    {
        UIManager.instance.Dismiss_AllUI();
        foreach (var editor in UIManager.instance.Node.GetAllInChildren<PartyEditor>())
            editor.Node.SetActive(false);
        var host = Template.Build(() => Kit.Screen(Kit.Backdrop().InFront(-1)));
        host.SetParent(UIManager.instance.Node, keepWorldPose: false);
        return host;
    }
}
