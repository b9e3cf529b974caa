namespace Vantorel.Client.Tests.UI;

/// <summary>
/// Every screen and popup kind has its template, but for the few that the game leaves out because another kind does
/// their job (docs/architecture.md, "Kinds left out"). Opening one of those is an error, so none may stay listed there
/// once it is built, and no other kind may lose its template.
/// </summary>
public class ScreenFactsTests : ClientTest
{
    static readonly UI_InfoType[] LeftOutScreens =
    [
        UI_InfoType.SetLineAccBinding,
        UI_InfoType.UnitSkillLvUpUI,
        UI_InfoType.UnitCombieDungeonUI,
        UI_InfoType.Result_Rumble,
        UI_InfoType.Result_Sweep,
    ];

    static readonly PopUpUI[] LeftOutPopups =
    [
        PopUpUI.GlovalPopup,
        PopUpUI.ClearStarAchievePopUp,
        PopUpUI.ChargeGoldPopUp,
        PopUpUI.ChargeWtBellPopUp,
        PopUpUI.GuildOutPop,
        PopUpUI.RumbleRankingPop,
    ];

    [Fact]
    public void Only_the_kinds_left_out_have_no_template()
    {
        var screens = Enum.GetValues<UI_InfoType>()
            .Where(kind => kind < UI_InfoType.Max)
            .Where(kind => ScreenPaths.HasTemplate(kind) == LeftOutScreens.Contains(kind))
            .Select(kind => $"{kind}: {(LeftOutScreens.Contains(kind) ? "left out, yet built" : "no template")}");
        var popups = Enum.GetValues<PopUpUI>()
            .Where(kind => kind != PopUpUI.None)
            .Where(kind =>
                (Resources.Load<Template>(PopUpManager.PathOf(kind)) != null) == LeftOutPopups.Contains(kind)
            )
            .Select(kind => $"{kind}: {(LeftOutPopups.Contains(kind) ? "left out, yet built" : "no template")}");
        Assert.Empty(screens.Concat(popups));
    }
}
