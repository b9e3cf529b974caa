/*
 * Pictures the hero skill preview in two runs that share no state: one checks its layout when
 * opened by itself, the other reaches it through the hero list and plays three attacks in turn
 * before going back.
 */
namespace Vantorel.Workshop.Shots;

static class SkillPreviewShots
{
    [Shots]
    static void Alone(Game game)
    {
        var kind = nameof(UI_InfoType.UnitSkillView);
        var faults = game.EnterLobby().Ask(() => Shots.Alone.Check(kind));
        game.Shot($"alone-{kind}");
        // The picture is taken before this check, so a failing run still leaves one to look at.
        if (faults.Length > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }

    [Shots]
    static void Preview(Game game)
    {
        game.EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f).Click("Hero1");
        game.Until(UI_InfoType.UnitInfo).Wait(0.3f).Click("Preview").Until(UI_InfoType.UnitSkillView);
        // The window's kind is awaited first, because the cast here needs the window to exist.
        game.Until(() =>
            ((UnitSkillView)UIManager.instance.FindUIBase(UI_InfoType.UnitSkillView)!).m_sta == SkillViewSta.Init
        );
        game.Wait(2.2f).Shot("skill-preview");
        game.Click("Skill1").Wait(0.6f).Shot("skill-preview-main");
        game.Wait(3f).Click("NormalAttack").Wait(0.5f).Shot("skill-preview-attack");
        game.Wait(3f).Click("Skill3").Wait(0.6f).Shot("skill-preview-third");
        game.Click("Back").Until(UI_InfoType.UnitInfo).Wait(1f).Shot("skill-preview-back");
    }
}
