/*
 * Takes the skill preview from its opening to its closing, by the Back button, by Escape, after a
 * long absence and before its stage has loaded. The journeys follow the view's m_sta: Init once
 * the stage stands, Play after a skill is tapped, EndWait when the demonstration is over, and Play
 * again on the next tap. WaitForStage comes before any tap on a skill. After leaving, the journeys
 * check what the preview could leave behind, such as its units, the UI battle flag or the loading
 * view.
 */
namespace Vantorel.Journeys.Heroes;

public sealed class SkillPreviewJourneys
{
    /// <summary>
    /// Looked up afresh on each read and null while no such screen is found, so the journeys also
    /// use it to check that the preview is gone.
    /// </summary>
    static UnitSkillView? View => (UnitSkillView?)UIManager.instance.FindUIBase(UI_InfoType.UnitSkillView);

    /// <summary>
    /// The null check lets the condition be asked before the view can be found. Reaching Init is
    /// not enough to go on: a further 2.1 seconds pass before the caller may tap.
    /// </summary>
    static Game WaitForStage(Game game) =>
        game.Until(UI_InfoType.UnitSkillView).Until(() => View != null && View.m_sta == SkillViewSta.Init).Wait(2.1f);

    [Fact]
    public void A_tapped_skill_plays_out_a_passive_only_explains_itself_and_back_restores_the_hero_page_and_the_lobby()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Preview");
        WaitForStage(game);
        // Counts both sides together; the same sum must be 0 once the preview is left.
        Assert.Equal(
            4,
            game.Ask(() => UnitManager.instance.heroUnitList(0).Count + UnitManager.instance.monUnitList(0).Count)
        );
        Assert.True(game.Ask(() => BattleManager.instance.isUIBattle));

        // Gives the first slot from 1 to 5 that holds a passive, or 0 when none does, which no
        // slot uses. A slot without skill data compares as not passive.
        var passive = game.Ask(() =>
            Enumerable
                .Range(1, 5)
                .FirstOrDefault(slot =>
                    Scenes.FindAll<SkillIconObj>().Single(icon => icon.Node.Name == $"Skill{slot}").skillData?.mainType
                    == SkillMainType.Passive
                )
        );
        // A hero without a passive skips this check, and the journey still passes.
        if (passive > 0)
        {
            game.Click($"Skill{passive}").Wait(0.3f);
            Assert.Equal(SkillViewSta.Init, game.Ask(() => View!.m_sta));
        }

        game.Click("Skill1").Wait(0.1f);
        Assert.Equal(SkillViewSta.Play, game.Ask(() => View!.m_sta));
        // The state of the view alone would not show that the hero acts, so its AI must have left
        // IDLE too.
        Assert.NotEqual(AIState.IDLE, game.Ask(() => View!.Hero!.get_AIState()));
        // A tap while it plays only moves the cursor.
        game.Click("NormalAttack").Wait(0.1f);
        Assert.Equal(SkillViewSta.Play, game.Ask(() => View!.m_sta));

        game.Click("Back").Until(UI_InfoType.UnitInfo).Wait(0.3f);
        Assert.Null(game.Ask(() => View));
        Assert.False(game.Ask(() => BattleManager.instance.isUIBattle));
        Assert.Equal(
            0,
            game.Ask(() => UnitManager.instance.heroUnitList(0).Count + UnitManager.instance.monUnitList(0).Count)
        );
        // Back must also leave the preview's map, not only close its screen.
        Assert.NotEqual(UnitSkillView.PreviewMap, game.Ask(() => CastleManager.instance.m_nMapID));

        game.Do(() => UIManager.instance.LobbyUIMenu())
            .Until(() => CastleManager.instance.isLobbyMap && CastleManager.instance.isMapInfo)
            .Until(UI_InfoType.Lobby_Menu);
    }

    [Fact]
    public void The_preview_waits_for_the_demonstration_to_end_before_it_takes_the_next_and_shows_transcended_heroes_in_their_model()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
        {
            GameData.SelectedUnitTableID = UserMain
                .instance.Heroes.First(hero => hero.unitTableData.monGroupType == MonGroupType.Normal)
                .unitTableID;
            // With the other screens dismissed first, Escape at the end leads to the lobby rather
            // than to a page beneath.
            UIManager.instance.Dismiss_AllUI();
            UIManager.instance.addUIMenu(new UnitSkillViewArgs(9));
        });
        WaitForStage(game);
        Assert.Equal(game.Ask(() => (DefineClass.MAX_UNIT_EVOLUTION_NUM, true)), game.Ask(() => View!.Shown));

        // The demonstration has to run to its end here, hence the longer limit of 20 seconds. Only
        // from EndWait does the next tap start another, so tapping sooner would prove nothing.
        game.Click("NormalAttack").Until(() => View!.m_sta == SkillViewSta.EndWait, seconds: 20);
        game.Click("NormalAttack").Wait(0.1f);
        Assert.Equal(SkillViewSta.Play, game.Ask(() => View!.m_sta));
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
        Assert.False(game.Ask(() => BattleManager.instance.isUIBattle));
    }

    [Fact]
    public void A_long_pause_during_the_preview_goes_back_to_a_title_that_takes_the_player_in_again()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Preview");
        WaitForStage(game).StayAway(TimeSpan.FromHours(3)).Wait(0.5f);
        game.See("away for a while").Click("OK").Until(UI_InfoType.TitleUI).Wait(3);
        // A loading view left up would lie over the title, and entering the lobby below shows that
        // the title still works.
        Assert.False(game.Ask(() => UIManager.instance.GetLoadingUIActive()));
        game.EnterLobby();
    }

    /// <summary>
    /// A preview left in the frame it opened, before its stage has loaded, or opened for a hero the tables lack, takes
    /// down its loading view as it goes, and the hero page takes the pointer again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preview_left_before_its_stage_loads_takes_its_loading_view_with_it(bool unknownHero)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList);
        game.Wait(0.2f).Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f);
        game.Do(() =>
        {
            // The two cases leave by different ways: an ID of -1 must make the preview close by
            // itself, while a known hero's preview is released in the same call that opened it.
            GameData.SelectedUnitTableID = unknownHero ? -1 : UserMain.instance.Heroes.First().unitTableID;
            UIManager.instance.addUIMenu(UI_InfoType.UnitSkillView);
            if (!unknownHero)
                UIManager.instance.release_UI();
        });
        // The further 2.5 seconds give a late stage or loading view time to show up before the
        // checks.
        game.Until(UI_InfoType.UnitInfo).Wait(2.5f);
        Assert.Null(game.Ask(() => View));
        Assert.False(game.Ask(() => UIManager.instance.GetLoadingUIActive()));
        // The stage must load this time, even after the case that set the selected ID to -1.
        game.Click("Preview");
        WaitForStage(game);
    }
}
