namespace Vantorel.Client.Lobby.WorldMap;

/// <summary>The first story map, showing in each world the dungeons of the hero combinations that live there.</summary>
public sealed class CombieWorldMapUI : UIBase
{
    public override ScreenFrame Frame => ScreenFrame.Map;
    public override CountedGoods[] Goods => [PointType.ActionPoint];
    public override string BarTitle => Texts.DungeonType.Combination;

    static readonly WorldChart Chart = WorldChart.Of(WorldMapType.OldWorld);

    WorldMapView view;
    CombieWorldObj[] m_combieWorldObjList;

    bool IsOnTop => UIManager.instance.NowKind == uiInfoType;

    public override void BringIn()
    {
        base.BringIn();
        view.TakesInput = IsOnTop && !StoryManager.instance.isPlay;
        if (!m_bInit)
        {
            m_bInit = true;
            view.Show(Chart);
            SoundManager.instance.PlayBgm(SoundIndex.BGM_WorldMap);
        }

        updateWorldObj();
        var first = Array.Find(m_combieWorldObjList, world => world.m_nSelectCombieIdx > 0);
        // Every world's label lies in the map's middle band, which shows whole below the top bar.
        if (first != null)
            view.FocusCameraOnTarget(first.Node.Position with { Y = UIDepth.Origin.Y });
    }

    public override void Save_UI() => Save(new(Node.IsActiveSelf, uiInfoType, 0, null));

    public override void Load_UI() => updateWorldObj();

    protected override void OnUpdate()
    {
        if (IsOnTop)
            view.FollowWheel();
    }

    void updateWorldObj()
    {
        foreach (var (index, world) in m_combieWorldObjList.Index())
            world.setWorldObj(index + 1);
    }

    static void TouchWorld(int world)
    {
        if (TableDataManager.Instance.get_worldCombieIdxList(world) is [_, ..])
            UIManager.instance.addLinkUIMenu(new CombieStageSelectArgs(world));
    }

    [ScreenTemplate(UI_InfoType.CombieWorldMapUI)]
    Node Layout()
    {
        var labels = Kit.Each(out m_combieWorldObjList, Chart.Sites.Length, _ => CombieWorldObj.Make());
        return Kit.Screen(view = WorldMapView.Make([.. labels.Select(Site)]));

        static Piece Site(Piece label, int index) =>
            WorldMapView.Site(Chart.Sites[index], label).Named($"World{index + 1}").Does(() => TouchWorld(index + 1));
    }
}
