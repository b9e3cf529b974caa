/*
 * Moves the hero page through the ids in GameData.m_aUnitIDList, by the arrows (setNextUnit) or by
 * a touch on a strip icon (TouchStripIcon). Both paths set m_UnitData and GameData.SelectedUnit
 * together before they refresh the left panel, the tab and the open growth windows, since
 * ActiveInfo and FollowHeroInWindows read m_UnitData. The strip binds a pool of icons to list
 * positions through the two callbacks given to the scroll list, and ToggleStrip slides it in and
 * out.
 */
namespace Vantorel.Client.Heroes.Info;

// Stepping through the heroes of the list the page came from: the previous and next buttons and the strip.
partial class UnitInfoUI
{
    const float StripShownX = 0;
    const float StripHiddenX = -1380;
    const float StripSlideSeconds = 0.2f;
    /// <summary>
    /// Added to the item's own Y by MoveCursor, so the cursor lies 300 below the row while the
    /// strip is away.
    /// </summary>
    const float CursorHiddenY = -300;

    readonly List<UnitIconObj> m_botUnitIconList = [];
    bool m_botUnitIconListOn;
    float m_selectCusorPos_x;
    float m_selectCusorPos_y;

    /// <param name="step">+1 for the next hero, -1 for the previous one.</param>
    public void setNextUnit(int step)
    {
        GameData.KeepOwnedUnitIDs();
        var ids = GameData.m_aUnitIDList;
        if (ids.Count == 0 || m_UnitData == null)
            return;
        var at = ids.IndexOf(m_UnitData.idx);
        // Wraps at both ends: with 5 heroes, -1 from position 0 gives -1 % 5 = -1, then (-1 + 5) %
        // 5 = 4. A hero missing from the list steps to the first or the last id.
        var next = at < 0 ? (step > 0 ? 0 : ids.Count - 1) : ((at + step) % ids.Count + ids.Count) % ids.Count;
        if (m_botUnitIconListOn)
            MoveCursor(next);
        if (Player.get_UnitData(ids[next]) is not { } hero)
            return;

        m_UnitData = GameData.SelectedUnit = hero;
        if (IsMaterial(hero) && m_NowTabType != UnitInfoType.Status)
            ActiveInfo(UnitInfoType.Status);
        m_LeftInfoView.Release();
        m_LeftInfoView.init(hero);
        if (nowHeroUIBase != null)
            nowHeroUIBase.init(hero);
        // The tab is already current here, so this closes its windows and sets the element
        // background but does not init the panel; hence the init above.
        ActiveInfo(m_NowTabType);
        FollowHeroInWindows();
    }

    void MoveCursor(int position)
    {
        m_selectCusorPos_x = m_botUnitScrollList.get_ListItemPos(position).X;
        m_botUnitSelectCursor.LocalPosition = new(
            m_selectCusorPos_x,
            m_selectCusorPos_y + m_botUnitScrollList.get_ListItemPos(position).Y,
            -1
        );
        m_botUnitSelectCursor.SetActive(m_botUnitIconListOn);
    }

    void ToggleStrip()
    {
        // Flipped first, because the steps below read it; the cursor's Y offset must also be set
        // before updateBotUnitScollList, whose MoveCursor uses it.
        m_botUnitIconListOn = !m_botUnitIconListOn;
        m_selectCusorPos_y = m_botUnitIconListOn ? 0 : CursorHiddenY;
        if (m_botUnitIconListOn)
            updateBotUnitScollList();
        Tween.MoveLocal(
            m_botUnitScrollList.Node,
            Axis.X,
            m_botUnitIconListOn ? StripShownX : StripHiddenX,
            StripSlideSeconds
        );
        m_botUnitSelectCursor.SetActive(m_botUnitIconListOn);
        m_botUnitListArrow.Node.LocalScale = new(m_botUnitIconListOn ? 1 : -1, 1, 1);
    }

    void updateBotUnitScollList()
    {
        var ids = GameData.m_aUnitIDList;
        // With no hero, or one outside the list, this is -1: the strip is still filled, but
        // neither scrolled nor given a cursor.
        var shown = m_UnitData == null ? -1 : ids.IndexOf(m_UnitData.idx);
        m_botUnitScrollList.init(ids.Count, MakeStripIcons, BindStripIcon);
        if (shown >= 0)
        {
            m_botUnitScrollList.set_SelectListScrollValue(shown);
            MoveCursor(shown);
        }
    }

    void MakeStripIcons(int count)
    {
        // Only the shortfall is built: asked for 12 with 8 in the pool, it adds 4.
        while (m_botUnitIconList.Count < count)
        {
            var icon = Screens.MakeUnitIconObj(m_botUnitScrollList.Content);
            icon.Node.LocalScale = DefineClass.g0_9Vectro;
            icon.Node.SetActive(false);
            m_botUnitIconList.Add(icon);
        }
    }

    /// <summary>
    /// iconIndex picks the pooled icon and dataIndex the hero; an icon with no hero at its position
    /// is hidden, as it may still show an earlier one.
    /// </summary>
    void BindStripIcon(int iconIndex, int dataIndex)
    {
        var icon = m_botUnitIconList[iconIndex];
        var ids = GameData.m_aUnitIDList;
        if (dataIndex < 0 || dataIndex >= ids.Count || Player.get_UnitData(ids[dataIndex]) is not { } hero)
        {
            icon.Node.SetActive(false);
            return;
        }
        icon.Node.LocalPosition = m_botUnitScrollList.get_ListItemPos(dataIndex);
        icon.Node.SetActive(true);
        icon.Named($"Strip{dataIndex + 1}").set_UnitData(hero, TouchStripIcon);
    }

    void TouchStripIcon(UnitIconObj icon)
    {
        if (icon.unitData is not { } hero || hero == m_UnitData)
            return;
        m_UnitData = GameData.SelectedUnit = hero;
        m_LeftInfoView.Release();
        m_LeftInfoView.init(hero);
        if (hero.unitTableData.monGroupType != MonGroupType.Normal)
            ActiveInfo(UnitInfoType.Status);
        else
        {
            ActiveInfo(m_NowTabType);
            if (nowHeroUIBase != null)
                nowHeroUIBase.init(hero);
        }
        MoveCursor(GameData.m_aUnitIDList.IndexOf(hero.idx));
        FollowHeroInWindows();
    }
}
