namespace Vantorel.Client.Heroes.Info;

// The windows that the tabs open for the shown hero. Each goes through its own screen or window once it is built.
partial class UnitInfoUI
{
    UnitExpUpWindow? m_ExpUpWindow;
    SkillLvUpWindow_2? m_SkillLvUpWindow;

    public bool IsLevelUpWindowOpen => m_ExpUpWindow != null;

    /// <summary>
    /// Opens the experience items over the stats, or closes them when they are open; the row of buttons below the
    /// stats stays in reach, so the button that opened them closes them.
    /// </summary>
    public void OpenLevelUpWindow()
    {
        if (m_ExpUpWindow != null)
        {
            if (m_ExpUpWindow.Close())
                m_ExpUpWindow = null;
            return;
        }
        // Another player's hero is only looked at: its level is theirs to raise, and the tonics would be sent for the
        // hero of this player's own that bears its number.
        if (IsOther || m_UnitData is not { } hero)
            return;
        m_ExpUpWindow = Resources.Instantiate<UnitExpUpWindow>(UnitExpUpWindow.Path, Node);
        // Over the stats, across the whole width of their panel, clear of the row of the level-up button that closes it
        // again.
        m_ExpUpWindow.Node.LocalPosition = new(TabPanelMiddle, 78, -300);
        m_ExpUpWindow.init(hero, RefreshView);
    }

    /// <summary>Whether the hero strip slid away as Train skills opened, to come back as it closes.</summary>
    bool m_StripAwayForTraining;

    public void OpenSkillLevelUpWindow()
    {
        if (IsOther || m_UnitData is not { } hero)
            return;
        if (m_SkillLvUpWindow == null)
        {
            m_SkillLvUpWindow = Resources.Instantiate<SkillLvUpWindow_2>(SkillLvUpWindow_2.Path, Node);
            // Its top on the top bar's foot, so that it covers the tabs whole: lower, their tops stuck out above its frame.
            m_SkillLvUpWindow.Node.LocalPosition = new(
                300,
                Kit.ScreenSize.Height / 2 - Theme.TopBarHeight - SkillLvUpWindow_2.Size.Height / 2,
                -300
            );
            m_SkillLvUpWindow.init(() =>
            {
                m_SkillLvUpWindow = null;
                if (m_StripAwayForTraining && !m_botUnitIconListOn)
                    ToggleStrip();
                m_StripAwayForTraining = false;
                if (nowHeroUIBase is SkillUI skills)
                    skills.ChangeUIStat(BaseUIStat.NONE);
                RefreshView();
            });
        }
        // It reaches down across the hero strip, so the strip slides away while it stands and comes back as it closes:
        // the page's arrows still step through the heroes.
        if (m_botUnitIconListOn)
        {
            m_StripAwayForTraining = true;
            ToggleStrip();
        }
        m_SkillLvUpWindow.Set_Data(hero);
    }

    /// <summary>The growth windows follow the hero shown; a choice made for another is dropped.</summary>
    void FollowHeroInWindows()
    {
        if (m_UnitData is not { } hero)
            return;
        if (m_ExpUpWindow != null)
            m_ExpUpWindow.init(hero, RefreshView);
        if (m_SkillLvUpWindow != null)
            m_SkillLvUpWindow.Set_Data(hero);
    }

    /// <summary>Closes one growth window, the experience items before the stigmata; false when one was open.</summary>
    bool CloseGrowthWindow()
    {
        if (m_ExpUpWindow != null)
        {
            if (m_ExpUpWindow.Close())
                m_ExpUpWindow = null;
            return false;
        }
        if (m_StigmataWindow != null)
            return m_StigmataWindow.checkDeviceBack();
        if (m_SkillLvUpWindow != null)
        {
            m_SkillLvUpWindow.CloseWindow();
            return false;
        }
        return true;
    }

    StigmataWindow? m_StigmataWindow;

    /// <summary>The stigmata of the shown hero; a window already open is shown again, for the hero it was opened for.</summary>
    public void OpenStigmataWindow()
    {
        if (m_UnitData is not { } hero)
            return;
        if (m_StigmataWindow == null)
        {
            m_StigmataWindow = StigmataWindow.Make(Node, hero, m_StatUI);
            m_StigmataWindow.Node.LocalPosition = new(0, 0, -400);
        }
        else
            m_StigmataWindow.Init(hero, m_StatUI);
    }

    /// <summary>The stat tab closes the stigmata whenever it shows the hero anew.</summary>
    public void CloseStigmataWindow()
    {
        if (m_StigmataWindow != null)
            m_StigmataWindow.Close();
        m_StigmataWindow = null;
    }

    /// <summary>Closes the skill level-up window; false when none was open.</summary>
    public bool CloseSkillLevelUpWindow()
    {
        if (m_SkillLvUpWindow == null)
            return false;
        m_SkillLvUpWindow.CloseWindow();
        return true;
    }
}
