/*
 * Plays the altar screen in a running game and checks the levels, tears and hero power it leaves
 * behind. One journey raises the wind altar and takes it all back, one measures the bare space
 * inside the panels, and one loads a tear balance too large for an int. Values are read out of the
 * game through Ask, and CompareWithServer then sets the client's state against the server's.
 */
namespace Vantorel.Journeys.Equipment;

public sealed class AltarJourneys
{
    static UserMain Player => UserMain.instance;

    /// <summary>
    /// Looked up at each use, because a journey closes and reopens the screen and restarts the
    /// game. With the altar closed there is nothing to find, and reading a member fails.
    /// </summary>
    static UI_Altar Altar => (UI_Altar)UIManager.instance.FindUIBase(UI_InfoType.UI_Altar)!;

    [Fact]
    public void Three_levels_of_the_wind_altar_strengthen_every_wind_hero_and_a_reset_gives_the_tears_back()
    {
        using var game = Roads.FromMenu("Altar", UI_InfoType.UI_Altar).Click("Altar3").Wait(0.1f);
        var tears = game.Ask(() => Player.playerPoint(PointType.Tear));
        // A function rather than a value, so the same query runs before the raise, after it and
        // after the reset. The results are compared in order, hero by hero.
        int[] WindPower() =>
            [.. Player.Heroes.Where(hero => hero.unitTableData.elementType == Element.Wind).Select(hero => hero.power)];
        var before = game.Ask(WindPower);
        // Without a wind hero the comparisons below would match empty lists and prove nothing.
        Assert.NotEmpty(before);

        // The target starts one above the altar's level, so from level 0 two steps take it from 1
        // to 3.
        game.Click("Higher").Click("Higher").Wait(0.1f);
        Assert.Equal(3, game.Ask(() => Altar.m_nTargetLv));
        var cost = game.Ask(() => Altar.m_nNeedTear);
        game.Click("Raise").Until(() => Player.getAltarLv(Element.Wind) == 3);
        Assert.Equal(tears - cost, game.Ask(() => Player.playerPoint(PointType.Tear)));
        // The figure for level 3 is the whole bonus over level 0, not the last step's: with a
        // bonus of 30, a hero at 500 must read 530.
        var bonus = game.Ask(() => TableDataManager.Instance.get_AltarBP(3));
        Assert.Equal(before.Select(power => power + bonus), game.Ask(WindPower));
        Assert.Equal(4, game.Ask(() => Altar.m_nTargetLv));
        // The tears held and needed are plain digits, as the altar prints them.
        Assert.True(game.Ask(() => Player.playerPoint(PointType.Tear)) >= 1000);
        game.See(game.Ask(() => $"{Player.playerPoint(PointType.Tear)} / {Altar.m_nNeedTear}"));
        game.CompareWithServer();

        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu).Wait(0.5f).Click("Altar").Until(UI_InfoType.UI_Altar);
        Assert.Equal(Element.Wind, game.Ask(() => Altar.m_selectEle));

        game.Restart().EnterLobby();
        Assert.Equal(3, game.Ask(() => Player.getAltarLv(Element.Wind)));
        game.Click("Menu").Click("Altar").Until(UI_InfoType.UI_Altar).Wait(0.3f);

        // The reset asks first, and refunds the full cost, so tears and power return to their
        // first readings.
        game.Click("Reset").Until(PopUpUI.NormalPop).Click("Yes").Until(() => Player.getAltarLv(Element.Wind) == 0);
        Assert.Equal(tears, game.Ask(() => Player.playerPoint(PointType.Tear)));
        Assert.Equal(before, game.Ask(WindPower));
        Assert.False(game.CanClick("Reset"));
        game.CompareWithServer();
    }

    /// <summary>
    /// Each of the altar's panels holds what it shows and no more: the bonuses' panel stood a fifth taller than its rows,
    /// an empty box above them.
    /// </summary>
    [Fact]
    public void The_altar_s_panels_end_near_their_first_and_last_rows()
    {
        using var game = Roads.FromMenu("Altar", UI_InfoType.UI_Altar).Wait(0.1f);
        var bands = game.Ask(() =>
            (
                from panel in Altar.Node.GetAllInChildren<SlicedSprite>()
                where panel.IsRunning && panel.SpriteName == Skin.Panel
                let parts = panel
                    .Node.GetAllInChildren<SpriteBase>()
                    .Where(part => part != panel && part.IsRunning)
                    .Select(part => part.WorldBounds)
                    .Concat(
                        panel
                            .Node.GetAllInChildren<RPGTextMesh>()
                            .Where(text => text.IsRunning)
                            .Select(text => text.WorldBounds)
                    )
                    .ToList()
                where parts.Count > 0
                let bounds = panel.WorldBounds
                select (
                    Above: bounds.Max.Y - parts.Max(part => part.Max.Y),
                    Below: parts.Min(part => part.Min.Y) - bounds.Min.Y
                )
            ).ToList()
        );
        // Pinning the count matters, since Assert.All passes on an empty list.
        Assert.Equal(2, bands.Count);
        // The lower limit of 0 also fails content that sticks out of its panel, which gives a
        // negative gap.
        Assert.All(bands, band => Assert.InRange(band.Above, 0, EmptiestBand));
        Assert.All(bands, band => Assert.InRange(band.Below, 0, EmptiestBand));
    }

    /// <summary>Interface units of bare panel above or below its content that still reads as its margin.</summary>
    const float EmptiestBand = 40;

    [Fact]
    public void Tears_beyond_two_billion_reach_as_far_as_two_billion_do()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // Above int.MaxValue, 2,147,483,647. It is set on the server, so the client has to restart
        // to load it.
        game.Server.SetHeld(game.Ask(() => Player.UserID), PointType.Tear, 3_000_000_000);
        game.Restart().EnterLobby().Click("Menu").Click("Altar").Until(UI_InfoType.UI_Altar).Wait(0.3f);

        var level = game.Ask(() => Player.getAltarLv(Altar.m_selectEle));
        var reach = game.Ask(() => AltarRules.getTargetMaxLv(int.MaxValue, level));
        // A reach of one level would not tell a rich player from a poor one.
        Assert.True(reach > level + 1);
        Assert.Equal(reach, game.Ask(() => Altar.m_nTargetMaxLv));
    }
}
