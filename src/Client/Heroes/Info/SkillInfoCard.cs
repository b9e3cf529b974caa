namespace Vantorel.Client.Heroes.Info;

/// <summary>One skill of a hero as a card, which shows the skill's info panel while it is held.</summary>
public sealed partial class SkillInfoCard : Behaviour
{
    public const string Path = "UI/UnitUI/SkillInfoCard";
    const int HighestLevel = 10;

    SkillIconObj? m_SkillIcon;
    UnitData? m_UnitData;
    bool m_bTouch;

    public int SkillSlot { get; private set; }

    public bool bTouch
    {
        get => m_bTouch;
        set
        {
            m_bTouch = value;
            var skill = m_SkillIcon != null ? m_SkillIcon.skillData : null;
            if (value && m_UnitData != null && skill != null)
                UIManager.instance.make_SkillInfo(m_UnitData.skillLevel, SkillSlot, skill.idx, Node);
            else
                UIManager.instance.release_SkillInfo();
        }
    }

    protected override void OnStart()
    {
        m_CardBtn.Down += Touch_Down;
        m_CardBtn.Release += Touch_Release;
    }

    public void Set_SkillCard(int slot, UnitData hero)
    {
        SkillSlot = slot;
        if (hero != m_UnitData)
        {
            m_UnitData = hero;
            if (m_SkillIcon == null)
                m_SkillIcon = UIManager.instance.MakeSkillIconObj(SkillIconTr);
            m_SkillIcon.Release();
            m_SkillIcon.SetSkill(hero.unitTableData, slot);
        }
        m_SkillName.Text = CardName(slot, hero);
    }

    /// <summary>The first and third skills carry the hero's skill level, or MAX at the highest; the others their name alone.</summary>
    public static string CardName(int slot, UnitData hero)
    {
        var skill = TableDataManager.Instance.get_SkillTableData(hero.unitTableData.aSkill.ElementAtOrDefault(slot));
        var name = skill?.skillName ?? "";
        return slot is 0 or 2
            ? $"{(hero.skillLevel >= HighestLevel ? TextData.MAXStr : $"Lv.{hero.skillLevel}")} {name}"
            : name;
    }

    public void Release()
    {
        if (m_SkillIcon != null)
            m_SkillIcon.Release();
    }

    void Touch_Down()
    {
        bTouch = true;
        UIManager.instance.touchMoveTime = 0;
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    /// <summary>Any upward or downward movement of the pointer lets the card go, as a list that scrolls would.</summary>
    void Touch_Move()
    {
        if (-Input.MouseAxes.Y == 0)
            return;
        Pointer.InputUpdate -= Touch_Move;
        bTouch = false;
    }

    void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        bTouch = false;
    }

    protected override void OnDestroy()
    {
        Pointer.InputUpdate -= Touch_Move;
        Release();
    }
}
