namespace Vantorel.Client.UI.InfoPanels;

/// <summary>The panel that explains a skill while its icon is held.</summary>
public sealed partial class SkillInfoObj : InfoPanel
{
    const float SideLimit = 620;
    const float GapAbove = 55;
    const float GapBelow = 45;

    public void set_InfoObj(int level, int slot, int skillIndex)
    {
        var skill = TableDataManager.Instance.get_SkillTableData(skillIndex);
        Describe(skill?.skillName ?? "", skill?.get_InfoText(level) ?? "");
        m_SkillCoolTimeText.Text = skill is { isSkillCool: true }
            ? $"{Texts.Gloval.Cooldown} : {skill.CooldownText(level)}{Texts.Time.SecondUnit}"
            : "";
    }

    /// <summary>Places the panel above the anchor where there is room, else below it.</summary>
    public void set_InfoObj(int level, int slot, int skillIndex, Node anchor)
    {
        set_InfoObj(level, slot, skillIndex);
        var at = OnScreen(anchor);
        var above = at.Y + PlateSize.Y + GapAbove;
        PlaceTopLeft(
            Math.Clamp(at.X - PlateSize.X / 2, -SideLimit, SideLimit - PlateSize.X),
            above > TopLimit ? at.Y - GapBelow : above,
            anchor
        );
    }
}
