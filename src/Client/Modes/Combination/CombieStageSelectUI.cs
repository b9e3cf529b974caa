/*
 * Lets the player browse combinations world by world. load_WorldCombieInfo reads the current
 * world's rows and binds cards to them, and TouchCombieListSelect then marks one card and passes
 * its row to the panel. BringIn, Load_UI and the world arrows all run these two in that order,
 * since selecting relies on the rows and cards being loaded. The world number and the selected
 * position are the shared state, and are what is saved and restored with the screen.
 */
namespace Vantorel.Client.Modes.Combination;

/// <summary>The combinations of one world of combination dungeons.</summary>
public sealed record CombieStageSelectArgs(int World) : ScreenArgs(UI_InfoType.CombieStageSelectUI);

/// <summary>
/// A world's hero combinations as a list, the chosen one beside it with its story, members and three levels, and the
/// buttons to the worlds before and after that have combinations too.
/// </summary>
public sealed partial class CombieStageSelectUI : UIBase<CombieStageSelectArgs>
{
    readonly List<PartyCombieTableData> m_worldCombieTableList = [];
    /// <summary>
    /// Cards are reused between worlds and the list never shrinks, so it can be longer than the
    /// table list; the cards beyond the count are hidden.
    /// </summary>
    readonly List<CombieDungeonListItem> m_CombieCardList = [];
    int m_nWorldNum = 1;
    /// <summary>
    /// Position of the selected row in the current world's list, not a combination's idx.
    /// </summary>
    int nSaveItemIdx;

    public override ScreenFrame? Frame => ScreenFrame.Map;

    public override CountedGoods[] Goods => [PointType.ActionPoint];

    public override string? BarTitle => Texts.DungeonType.Combination;

    protected override CombieStageSelectArgs Defaults => new(1);

    static TableDataManager Tables => TableDataManager.Instance;

    public int World => m_nWorldNum;

    public CombieDungeonUI Panel => m_pCombieDungeonUI;

    public IReadOnlyList<CombieDungeonListItem> Rows => m_CombieCardList;

    public override void BringIn()
    {
        base.BringIn();
        // The world from the arguments applies only the first time, so coming back keeps the world
        // reached with the arrows.
        if (!m_bInit)
        {
            m_bInit = true;
            m_nWorldNum = Args.World;
            m_pCombieDungeonUI.init();
        }
        load_WorldCombieInfo();
        TouchCombieListSelect(nSaveItemIdx);
    }

    /// <summary>
    /// The world travels as the tab index and the selected position as the UI object; Load_UI has
    /// to read them back the same way.
    /// </summary>
    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, m_nWorldNum, nSaveItemIdx));

    public override void Load_UI()
    {
        m_nWorldNum = m_SaveFormData.TabIndex;
        // A saved form without a position selects the first row.
        nSaveItemIdx = m_SaveFormData.UIObject is int saved ? saved : 0;
        load_WorldCombieInfo();
        TouchCombieListSelect(nSaveItemIdx);
        var map = UIManager.instance.FindUIBase(UI_InfoType.CombieWorldMapUI);
        // Links back to the world map only when nothing is linked yet and the map screen exists.
        if (m_linkUIBase == null && map != null)
            setLinkUIBase(map);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var row in m_CombieCardList)
            row.Release();
        m_pCombieDungeonUI.Release();
    }

    void load_WorldCombieInfo()
    {
        m_worldNameText.Text = TextData.FormatText(
            TextForm.SpacedDash,
            Texts.UnitUI.Combinations,
            Tables.get_WorldTableData(DungeonType.DungeonEasy, m_nWorldNum)?.worldName ?? ""
        );
        m_worldCombieTableList.Clear();
        // A world without combinations gives an empty list, and an index without a table row is
        // skipped, so positions count only the rows found.
        foreach (int index in Tables.get_worldCombieIdxList(m_nWorldNum) ?? [])
            if (Tables.get_PartyCombieTableData(index) is { } row)
                m_worldCombieTableList.Add(row);
        m_DungeonListScroll.init(m_worldCombieTableList.Count);
        make_CombieListIconObject(m_worldCombieTableList.Count);
        // The position can come from a longer list: position 4 in a world with three combinations
        // goes back to 0.
        if (nSaveItemIdx >= m_worldCombieTableList.Count)
            nSaveItemIdx = 0;
    }

    void make_CombieListIconObject(int count)
    {
        // Every card is hidden and released first, so that none still shows the previous world
        // when the new one has fewer rows.
        foreach (var row in m_CombieCardList)
        {
            row.Node.SetActive(false);
            row.Release();
        }
        while (m_CombieCardList.Count < count)
            m_CombieCardList.Add(
                Resources.Instantiate<CombieDungeonListItem>(CombieDungeonListItem.Path, m_CombieListTr)
            );
        for (int index = 0; index < count; index++)
        {
            var row = m_CombieCardList[index];
            row.Node.SetActive(true);
            // The card gets its position and the select callback, through which a press comes back
            // to TouchCombieListSelect.
            row.set_Init(m_worldCombieTableList[index], index, TouchCombieListSelect);
            row.setShowBuffIcon();
            row.Node.LocalPosition = m_DungeonListScroll.get_ListItemPos(index);
        }
    }

    public void TouchCombieListSelect(int position)
    {
        // In an empty world even position 0 stops here, before any card or row is indexed.
        if (position >= m_worldCombieTableList.Count)
            return;
        // The old card is cleared before the position changes; in the other order its mark would
        // stay on.
        if (nSaveItemIdx < m_CombieCardList.Count)
            m_CombieCardList[nSaveItemIdx].set_Select(false);
        nSaveItemIdx = position;
        m_CombieCardList[position].set_Select(true);
        m_pCombieDungeonUI.setData(m_worldCombieTableList[position]);
    }

    /// <summary>Steps to the next world round the map that has combinations, at the latest back to this one.</summary>
    void TouchWorldMoveBtn(int step)
    {
        // The starting world ends the loop when no other world has combinations.
        int start = m_nWorldNum;
        do
        {
            m_nWorldNum += step;
            // The numbers wrap at both ends: one step back from world 1 gives 0, which becomes
            // MAX_WORLDNUM.
            if (m_nWorldNum > DefineClass.MAX_WORLDNUM)
                m_nWorldNum = 1;
            else if (m_nWorldNum < 1)
                m_nWorldNum = DefineClass.MAX_WORLDNUM;
        } while (m_nWorldNum != start && Tables.get_worldCombieIdxList(m_nWorldNum) is null or []);
        // The selected position is kept across worlds where the new list is long enough, and is
        // otherwise reset by the load.
        load_WorldCombieInfo();
        TouchCombieListSelect(nSaveItemIdx);
    }

    [Sample]
    static CombieStageSelectArgs Sample() =>
        new(
            Enumerable
                .Range(1, DefineClass.MAX_WORLDNUM)
                .FirstOrDefault(world => Tables.get_worldCombieIdxList(world) is [_, ..], 1)
        );
}
