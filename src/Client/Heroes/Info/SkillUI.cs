/*
 * Shows a hero's skills and switches between browsing them and training them. init mounts any
 * missing icons and enters the browsing state, NONE; touching another icon moves the selection and
 * calls Refresh, which rewrites every text from the hero and the tables. The train button enters
 * LvUp, which dims the icons, hides the details and opens the level-up window of unitInfoUI.
 * skillUIStat holds the state and changes only through ChangeUIStat, so that the visible parts
 * follow it.
 */
namespace Vantorel.Client.Heroes.Info;

/// <summary>The skill tab: the hero's five skills, what the chosen one does now and at its next levels, and its cooldown.</summary>
public sealed partial class SkillUI : HeroInfoWindowBase
{
    public const int Slots = 5;
    const int HighestLevel = 10;
    const int LevelsAhead = 3;

    readonly SkillIconObj?[] m_SkillIconList = new SkillIconObj?[Slots];
    BaseUIStat skillUIStat = BaseUIStat.NONE;

    /// <summary>
    /// Counted from 0. init leaves it alone, so the next hero opens on the slot last chosen.
    /// </summary>
    public int SelectSkillSlotNum { get; private set; }

    public override bool IsAtRest => skillUIStat == BaseUIStat.NONE;

    protected override void OnStart() => StoryManager.instance.TutoBtnAdd(TUTO_BTN.UnitInfo_SkillUp_Btn, m_SkillUpBtn);

    /// <summary>
    /// Icons are made once and reused for later heroes; only slots that are still null, at first or
    /// after Release, get a new one.
    /// </summary>
    public override void init(UnitData hero)
    {
        base.init(hero);
        for (var slot = 0; slot < Slots; slot++)
            if (m_SkillIconList[slot] == null)
            {
                var icon = m_SkillIconList[slot] = UIManager.instance.MakeSkillIconObj(m_SkillIconTrList[slot]);
                icon.SetIconDel(SkillIconTouchDel);
                icon.Named($"Skill{slot + 1}");
            }
        ChangeUIStat(BaseUIStat.NONE);
    }

    public override void ChangeUIStat(BaseUIStat state)
    {
        // Set before Refresh, which reads it to decide whether the selection border shows.
        skillUIStat = state;
        if (state == BaseUIStat.LvUp)
        {
            m_SkillSelectBorder.SetActive(false);
            if (unitInfoUI != null)
                unitInfoUI.OpenSkillLevelUpWindow();
        }
        else
            Refresh();
        m_SkillDetailObj.SetActive(state == BaseUIStat.NONE);
        m_SkillIconDemmedObj.SetActive(state == BaseUIStat.LvUp);
    }

    public override void Refresh()
    {
        if (m_UnitData is not { } hero)
            return;
        // The icons come first, then the chosen skill's texts, then the border.
        var row = hero.unitTableData;
        var tables = TableDataManager.Instance;
        for (var slot = 0; slot < Slots; slot++)
            if (m_SkillIconList[slot] is var icon && icon != null)
            {
                icon.SetSkill(row, slot);
                // A slot opens at exactly its required evolution: with 3 required, a hero at 2 is
                // masked and one at 3 is not.
                var shut = hero.evolutionNum < tables.get_SkillOpenEvol(slot);
                icon.Set_Mask(shut, shut);
            }

        var selected = SelectSkillSlotNum;
        // A slot past the end of aSkill yields a default value instead of throwing, and a null
        // skill leaves the texts below empty.
        var skill = tables.get_SkillTableData(row.aSkill.ElementAtOrDefault(selected));
        var level = hero.skillLevel;
        // Slots 0 and 2 carry the level at any birth grade, slot 1 from grade 3, slot 3 from grade
        // 4 and slot 4 from grade 5.
        m_SkillName.Text =
            skill == null ? ""
            : ShowsLevel(selected, row.baseEvol) ? $"Lv.{level} {skill.skillName}"
            : skill.skillName;
        m_SkillCurrentInfo.Text = skill?.get_InfoText(level) ?? "";
        m_SkillNextInfo.Text = NextText(hero, skill, selected);

        // False for a null skill too, which is what lets the formatting below use the skill
        // without another check.
        var cools = skill is { isSkillCool: true };
        m_SkillCoolTimeText.Node.SetActive(cools);
        if (cools)
            m_SkillCoolTimeText.Text = string.Format(
                TextData.Culture,
                "{0} : {1} {2}",
                Texts.Gloval.Cooldown,
                // Seven digits, as a float prints, so that 5.8999996 reads 5.9.
                skill!.get_coolTime(level).ToString("G7", TextData.Culture),
                Texts.Time.SecondUnit
            );

        if (m_SkillIconList[selected] is var chosen && chosen != null)
        {
            // The one border hangs under the chosen icon, so it needs no position of its own
            // beyond the offset to the front.
            m_SkillSelectBorder.SetParent(chosen.Node);
            m_SkillSelectBorder.LocalPosition = DefineClass.gUIZFrontPos;
            m_SkillSelectBorder.SetActive(skillUIStat == BaseUIStat.NONE);
        }
    }

    /// <summary>The first and second skills always show their level; the others once the hero's grade reaches them.</summary>
    public static bool ShowsLevel(int slot, int birthGrade) =>
        slot switch
        {
            0 or 2 => true,
            1 => birthGrade > 2,
            3 => birthGrade > 3,
            4 => birthGrade > 4,
            _ => false,
        };

    /// <summary>The next three levels; or why there are none: the skill is at its highest, the grade never opens it, or it opens later.</summary>
    public static string NextText(UnitData hero, SkillTableData? skill, int slot)
    {
        var tables = TableDataManager.Instance;
        var level = hero.skillLevel;
        // The count is capped by the levels left: level 5 lists 6, 7 and 8, while level 8 lists
        // only 9 and 10.
        var next =
            level >= HighestLevel ? Texts.UnitUI.AtHighestLevel
            : skill == null ? ""
            : string.Join(
                "\n\n",
                Enumerable
                    .Range(level + 1, Math.Min(LevelsAhead, HighestLevel - level))
                    .Select(at => $"Lv.{at} {skill.get_SkillUpText(at)}")
            );
        // This check and the next overwrite the text above, and the last that applies wins: a
        // level 10 hero whose evolution is too low for the slot reads when it opens, not that it
        // is at its highest.
        if (
            tables.get_UnitBaseEvolTableData(hero.unitTableData.baseEvol) is { } birth
            && !birth.CheckOpenSkillSlot(slot)
        )
            next = Texts.UnitUI.GradeKeepsShut;
        if (hero.evolutionNum < tables.get_SkillOpenEvol(slot))
            next = Texts.UnitUI.OpensAtStars(tables.get_SkillOpenEvol(slot));
        return next;
    }

    void SkillIconTouchDel(SkillIconObj icon)
    {
        if (icon.nSkillSlotIndex == SelectSkillSlotNum)
            return;
        SelectSkillSlotNum = icon.nSkillSlotIndex;
        Refresh();
    }

    void TouchSkillLvUpBtn()
    {
        if (skillUIStat != BaseUIStat.NONE)
            return;
        StoryManager.instance.EndStory();
        ChangeUIStat(BaseUIStat.LvUp);
    }

    public override void setOtherUnitView() => m_SkillUpBtn.Node.SetActive(false);

    /// <summary>Closes the level-up window, whose closing returns the tab to browsing.</summary>
    public override bool checkDeviceBack()
    {
        // True means the tab had nothing of its own to close; false means the press was spent on
        // the level-up window.
        if (skillUIStat != BaseUIStat.LvUp)
            return true;
        Close();
        return false;
    }

    public override void Close()
    {
        if (skillUIStat != BaseUIStat.LvUp)
            return;
        // The state is reset here only when there is no parent or it reports that it closed
        // nothing.
        if (unitInfoUI == null || !unitInfoUI.CloseSkillLevelUpWindow())
            ChangeUIStat(BaseUIStat.NONE);
    }

    public override void Release()
    {
        for (var slot = 0; slot < Slots; slot++)
            if (m_SkillIconList[slot] is var icon && icon != null)
            {
                // Nulling the entry after destroying the icon is what makes init build a new one.
                icon.Release();
                Destroy(icon.Node);
                m_SkillIconList[slot] = null;
            }
    }
}
