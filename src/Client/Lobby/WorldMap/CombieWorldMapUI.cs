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

    /// <summary>Each world's featured combination with its heroes' portraits, as the first opening shows them.</summary>
    public override Action? FillAhead()
    {
        updateWorldObj();
        return () =>
        {
            foreach (var world in m_combieWorldObjList)
                world.ReleaseIcons();
        };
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
        PlacePanels();
    }

    /// <summary>
    /// Puts each world's panel where it shows whole below the top bar while the view rests at the map's middle band,
    /// above the boss when that is clear of every world's label and boss and of the panels placed before it, else the
    /// first place beside the boss or below the name that is, each tried also slid a little across, else the one that
    /// covers least.
    /// </summary>
    void PlacePanels()
    {
        var band = Rect.FromCorners(
            new(-WorldChart.Size.X / 2, -Kit.ScreenSize.Height / 2 + Theme.Margin),
            new(WorldChart.Size.X / 2, Kit.ScreenSize.Height / 2 - Theme.TopBarHeight - Theme.Margin)
        );
        var taken = Chart
            .Sites.SelectMany(site =>
                CombieWorldObj.Taken.Select(rect => rect with { X = rect.X + site.X, Y = rect.Y + site.Y })
            )
            .ToList();
        foreach (var (index, world) in m_combieWorldObjList.Index())
        {
            var site = Chart.Sites[index];
            // Each place as it stands first, then slid a little either way, so a panel that would meet another's edge
            // moves clear of it rather than over it.
            var places = world
                .PanelPlaces()
                .SelectMany(place => s_slides.Select(slide => place + new Vector2(slide, 0)));
            var chosen = places.MinBy(place => Covered(world.PanelAt(site + place)));
            world.PlacePanel(chosen);
            if (world.PanelAt(site + chosen) is { } panel)
                taken.Add(panel);
        }

        float Covered(Rect? panel) =>
            panel is not { } rect ? 0
            : !band.Contains(rect.Min) || !band.Contains(rect.Max) ? float.MaxValue
            : taken.Sum(other => Area(other.Intersect(rect)));

        static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
    }

    /// <summary>How far, across, a panel may be slid from each of its places: none first, then nearer before farther.</summary>
    static readonly float[] s_slides = [0, 16, -16, 32, -32, 48, -48, 64, -64, 96, -96];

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
