/*
 * Shows the worlds in one scrolling list and the chosen world's chapters in another. Init loads
 * the worlds, scrolls to the saved one and passes its row to TouchWorldListObj, the same method a
 * player's tap reaches. That method stores the choice, collects the chapters that have a story and
 * restarts the chapter list. Both lists draw through a pair of callbacks given to UIScroll: make_
 * adds row objects and set_ fills one of them with a data entry. nSaveTapNum is a position in the
 * world list, while nSaveWorldIDX is the world's own index.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The story page: the story worlds on the left and, for the chosen one, every chapter that has a story scene, each
/// of which the player may replay once reached.
/// </summary>
public sealed class StoryGuideBookUI : GuideBookDetailUI
{
    const float ListHeight = GuideBookUI.PageHeight - 80;

    /// <summary>
    /// The order here is the order of the world list: all Easy worlds, then all Pain worlds, with
    /// the single hell entry added after them.
    /// </summary>
    static readonly DungeonType[] m_DungeonType = [DungeonType.DungeonEasy, DungeonType.DungeonPain];

    // The later hell worlds share the first one's entry.
    static readonly int[] LaterHellWorlds = [2, 3, 4, 5];

    RPGTextMesh m_WorldTitle,
        m_ChapterTitle;
    UIScroll WorldScroll,
        ChapterScroll;
    Node WorldListTr,
        ChapterListTr;
    RPGTextMesh m_EmptyText;

    readonly List<WorldTableData> m_WorldTableDataList = [];
    readonly List<int> m_ChapterIdxList = [];
    /// <summary>
    /// Row objects are kept and reused. Their positions are not data positions, so a row is
    /// identified by its WorldIDX or StgIDX.
    /// </summary>
    readonly List<StoryGuideBookObj> m_WorldObjList = [];
    readonly List<StoryGuideBookObj> m_ChapterObjList = [];

    public int nSaveWorldIDX { get; private set; }
    public IReadOnlyList<WorldTableData> Worlds => m_WorldTableDataList;
    public IReadOnlyList<int> Chapters => m_ChapterIdxList;

    static TableDataManager Tables => TableDataManager.Instance;

    public static StoryGuideBookUI Make()
    {
        var page = new StoryGuideBookUI();
        return page.Layout().Add(page);
    }

    public override void Init()
    {
        SoundManager.instance.PlayBgm(SoundIndex.BGM_Menu);
        m_WorldTitle.Text = Texts.GuideBookUI.Worlds;
        Load_WorldList();
        // The scroll comes before the search below, which accepts only rows that are showing.
        WorldScroll.set_SelectListScrollValue(nSaveTapNum);
        // A saved position outside the list gives null, which matches no row, so no world is
        // chosen.
        var chosen = m_WorldTableDataList.ElementAtOrDefault(nSaveTapNum)?.worldIndex;
        // A hidden row can still carry the WorldIDX of an earlier fill, hence the active check.
        var row = m_WorldObjList.Find(obj => obj.Node.IsActiveSelf && obj.WorldIDX == chosen);
        if (row != null)
            TouchWorldListObj(row);
    }

    void Load_WorldList()
    {
        m_WorldTableDataList.Clear();
        // Worlds without a table row are skipped, so a position in this list need not follow from
        // the world number.
        foreach (var series in m_DungeonType)
            for (int world = 1; world <= DefineClass.get_MaxWorldNum(series); world++)
                if (Tables.get_WorldTableData(series, world) is { } row)
                    m_WorldTableDataList.Add(row);
        // Hell gets one entry, and only if its first world has stages.
        if (Tables.get_WorldStageList(DungeonType.DungeonHell, 1).Count > 0)
            if (Tables.get_WorldTableData(DungeonType.DungeonHell, 1) is { } hell)
                m_WorldTableDataList.Add(hell);
        WorldScroll.init(m_WorldTableDataList.Count, make_WorldListObj, set_WorldListObj);
    }

    public void TouchWorldListObj(object tapped)
    {
        if (tapped is not StoryGuideBookObj row)
            return;
        nSaveWorldIDX = row.WorldIDX;
        m_ChapterTitle.Text = StoryGuideBookObj.WorldName(nSaveWorldIDX);
        // Each row object is marked again, which also clears the previously chosen one.
        foreach (var world in m_WorldObjList)
            world.Set_Select(world.WorldIDX == nSaveWorldIDX);
        // FindIndex gives -1 for a world that is not listed, and the position then falls back to
        // 0.
        nSaveTapNum = Math.Max(0, m_WorldTableDataList.FindIndex(world => world.worldIndex == nSaveWorldIDX));

        // The series and world number are read back from the index. Tapping hell gives world 1,
        // and the loop below appends worlds 2 to 5 to the same chapter list.
        var (series, number) = (StageIndex.Type(nSaveWorldIDX), StageIndex.World(nSaveWorldIDX));
        m_ChapterIdxList.Clear();
        AddChapters(series, number);
        if (series == DungeonType.DungeonHell)
            foreach (var later in LaterHellWorlds)
                AddChapters(series, later);
        m_EmptyText.Node.SetActive(m_ChapterIdxList.Count == 0);
        // Back to the top, so that a new world does not open at the scroll position of the last
        // one.
        ChapterScroll.Value = 0;
        ChapterScroll.init(m_ChapterIdxList.Count, make_ChapterListObj, set_ChapterListObj);
    }

    /// <summary>
    /// Adds to the list without clearing it, so the hell worlds can be joined. Stages without a
    /// story scene are left out and the table's order is kept.
    /// </summary>
    void AddChapters(DungeonType series, int world) =>
        m_ChapterIdxList.AddRange(
            Tables.get_WorldStageList(series, world).Where(StoryManager.instance.check_story_exists)
        );

    /// <summary>
    /// Only ever adds rows. Calling it again with the same or a smaller count changes nothing.
    /// </summary>
    void make_WorldListObj(int count)
    {
        while (m_WorldObjList.Count < count)
            m_WorldObjList.Add(MakeStoryGuideBookObj(WorldListTr, StoryGuideBookObj.WorldPath));
    }

    void make_ChapterListObj(int count)
    {
        while (m_ChapterObjList.Count < count)
            m_ChapterObjList.Add(MakeStoryGuideBookObj(ChapterListTr, StoryGuideBookObj.Path));
    }

    static StoryGuideBookObj MakeStoryGuideBookObj(Node parent, string path)
    {
        var row = Resources.Instantiate<StoryGuideBookObj>(path, parent);
        row.Node.LocalScale = Vector3.One;
        // A new row stays hidden until a set_ callback gives it data.
        row.Node.SetActive(false);
        return row;
    }

    void set_WorldListObj(int objectIndex, int dataIndex)
    {
        var row = m_WorldObjList[objectIndex];
        // A position past the end hides the row: with 12 worlds, 11 is the last one shown and 12
        // is hidden.
        row.Node.SetActive(dataIndex < m_WorldTableDataList.Count);
        if (dataIndex >= m_WorldTableDataList.Count)
            return;
        row.Set_WorldData(m_WorldTableDataList[dataIndex].worldIndex, TouchWorldListObj);
        // The row object may have shown another world before, so its highlight is worked out again
        // at each fill.
        row.Set_Select(row.WorldIDX == nSaveWorldIDX);
        row.Node.LocalPosition = WorldScroll.get_ListItemPos(dataIndex);
    }

    void set_ChapterListObj(int objectIndex, int dataIndex)
    {
        var row = m_ChapterObjList[objectIndex];
        row.Node.SetActive(dataIndex < m_ChapterIdxList.Count);
        if (dataIndex >= m_ChapterIdxList.Count)
            return;
        int stage = m_ChapterIdxList[dataIndex];
        // No tap delegate, since a chapter reacts only through its play button. Set_Lock has to
        // follow, because it compares with the stage set here and may darken the colour this call
        // resets.
        row.Set_StgData(stage, null);
        // Progress is looked up by the stage's own type, so an Easy chapter is measured against
        // Easy progress and a hell chapter against hell progress.
        row.Set_Lock(UserMain.instance.getStageIndex(StageIndex.Type(stage)));
        row.Node.LocalPosition = ChapterScroll.get_ListItemPos(dataIndex);
    }

    Node Layout()
    {
        // The world panel is as wide as one world row plus a margin on each side. The chapters
        // take the rest of the page, less one gap between the panels.
        const float worldsWidth = StoryGuideBookObj.Width + 2 * Theme.Margin;
        const float chaptersWidth = GuideBookUI.PageWidth - worldsWidth - Theme.Gap;
        var worlds = Kit.Panel(
            (worldsWidth, GuideBookUI.PageHeight),
            (m_WorldTitle = Kit.Heading(width: worldsWidth - 2 * Theme.Margin)).Anchor(Edge.Top, y: 28),
            (
                WorldScroll = Kit.List((worldsWidth - Theme.Gap, ListHeight), StoryGuideBookObj.Height + Theme.Gap)
            ).Anchor(Edge.Bottom, y: Theme.Margin)
        );
        var chapters = Kit.Panel(
            (chaptersWidth, GuideBookUI.PageHeight),
            (m_ChapterTitle = Kit.Heading(width: chaptersWidth - 2 * Theme.Margin)).Anchor(Edge.Top, y: 28),
            (
                ChapterScroll = Kit.List((chaptersWidth - Theme.Gap, ListHeight), StoryGuideBookObj.Height + Theme.Gap)
            ).Anchor(Edge.Bottom, y: Theme.Margin),
            (m_EmptyText = Kit.Empty(Texts.GuideBookUI.NoStoryHere, Icons.Book)).Hidden()
        );
        (WorldListTr, ChapterListTr) = (WorldScroll.Content, ChapterScroll.Content);
        return Kit.Box(
            (GuideBookUI.PageWidth, GuideBookUI.PageHeight),
            worlds.Anchor(Edge.Left, 0),
            chapters.Anchor(Edge.Right, 0)
        );
    }
}
