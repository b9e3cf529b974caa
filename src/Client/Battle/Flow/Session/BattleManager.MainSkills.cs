namespace Vantorel.Client.Battle.Flow.Session;

// A hero's main skill is a short scene. Its time, its camera and its hold on the others end separately, and only that hero ends them.
public sealed partial class BattleManager
{
    public ComponentController? mainSkillUnit { get; set; }

    public void HeroUnitMainSkillRun(ComponentController hero, int skillId, bool lookAtHero)
    {
        if (lookAtHero)
            Cameras.LookAtHero(hero);
        mainSkillUnit = hero;
        TimeManager.instance.set_TimeState(TimeState.MainSkill);

        var skill = TableDataManager.Instance.get_SkillTableData(skillId);
        HoldFieldFor(hero, skill?.target ?? SkillTarget.MyTeam);
        if (skill != null)
            ShowSkillName(skill.skillName);
    }

    public void EndHeroUnitMainSkillTime(ComponentController hero)
    {
        if (hero == mainSkillUnit)
            RestoreSpeed();
    }

    public void EndHeroUnitMainSkillBack(ComponentController hero)
    {
        if (hero != mainSkillUnit)
            return;
        Cameras.LookAtBack();
        ShowSkillName(null);
        Units.hideTeamHpGauge(hero.BattleGroub, TeamType.Max, false);
    }

    /// <param name="hero">Null ends a tag partner's entrance, unless a scene is playing.</param>
    public void EndHeroUnitMainSkillRun(int group, ComponentController? hero)
    {
        if (hero != mainSkillUnit)
            return;
        Cameras.LookAtFinish();
        Units.skillResumeUnit(group);
        SkillManager.instance.pauseSkillControl(false);
        ShowSkillName(null);
        RestoreSpeed();
        mainSkillUnit = null;
    }

    public void EndMainSkillScene()
    {
        if (mainSkillUnit != null)
            EndHeroUnitMainSkillRun(mainSkillUnit.BattleGroub, mainSkillUnit);
    }

    /// <summary>Everybody waits while a tag partner jumps in.</summary>
    public void HeroTagRun(ComponentController partner)
    {
        Cameras.LookAtBack();
        RestoreSpeed();
        HoldFieldFor(partner, SkillTarget.MyTeam);
        SoundManager.instance.playFxSound(SoundIndex.Fx_Tag_Start);
    }

    static void HoldFieldFor(ComponentController hero, SkillTarget target)
    {
        Units.skillPauseUnit(hero, target);
        SkillManager.instance.pauseSkillControl(true);
    }

    static void ShowSkillName(string? name)
    {
        if (Screen != null)
            Screen.showSkillName(name != null, name ?? "");
    }
}
