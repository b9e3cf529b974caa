/*
 * Builds the story screen's nodes and stores in fields the ones that the rest of the class works
 * with later. Layout makes both maps first, then the difficulty buttons, and last the page that
 * holds them all with the map view. Each map brings its root, which is switched on or off as a
 * whole, and its sites in chart order, so that world n is site n - 1. Locks, captions and the
 * choice of map are not settled here: set_WorldMapType and ShowDifficulty fill them in.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Lobby.WorldMap;

partial class StoryWorldMapUI
{
    const float FootstepPitch = 26;

    /// <summary>No footstep is drawn this near to a site, where its boss and its label stand.</summary>
    const float SiteClearing = 100;

    /// <summary>The outline of a difficulty's caption, by its level from 1: blue, bronze and plum, else white.</summary>
    public static Color SetDungenTypeTextColor(int level) =>
        level switch
        {
            1 => Color.Bytes(33, 106, 127),
            2 => Color.Bytes(109, 81, 10),
            3 => Color.Bytes(65, 49, 76),
            _ => Color.White,
        };

    /// <summary>The difficulty bar, as tall as the scouting button beside the other corner.</summary>
    static readonly Extent LevelBarSize = (552, 80);

    (Node Root, Site[] Sites)[] maps;
    /// <summary>
    /// Kept because its position, with LevelBarSize, tells which labels the bar covers and how far
    /// the view may move.
    /// </summary>
    Node m_levelBar;
    (Button Button, Node Mark)[] m_lvSelectListBtns;
    WorldMapView view;
    /// <summary>
    /// One marker serves both maps: ShowDifficulty hangs it on the button of the world reached.
    /// </summary>
    MovePosition m_pArrowMove;
    Button m_ScoutBtn,
        toOldWorld,
        toNewWorld;
    Node m_ScoutNewObj;

    [ScreenTemplate(UI_InfoType.NormalWorld)]
    Node Layout()
    {
        // The order must follow the values of WorldMapType, which index this array.
        maps = [Map(WorldMapType.OldWorld), Map(WorldMapType.NewWorld)];
        m_lvSelectListBtns = [.. Enumerable.Range(0, Difficulties).Select(DifficultyButton)];
        return Kit.Page(
                Kit.Glass(LevelBarSize, Kit.Row([.. m_lvSelectListBtns.Select(each => (Piece)each.Button)]))
                    .Anchor(Edge.BottomLeft)
                    .Keep(out m_levelBar),
                m_ScoutBtn = Kit.TileButton(Icons.Compass, Texts.Scout.Scouting, (108, LevelBarSize.Height))
                    .Does(TouchScoutBtn)
                    .Holding(m_ScoutNewObj = Kit.NewMark())
                    .Anchor(Edge.BottomRight),
                toOldWorld = Arrow(Icons.Back, WorldMapType.OldWorld).Anchor(Edge.Left),
                toNewWorld = Arrow(Icons.Next, WorldMapType.NewWorld).Anchor(Edge.Right)
            )
            .Holding(view = WorldMapView.Make(maps[0].Root, maps[1].Root, m_pArrowMove = Marker()));
    }

    (Node, Site[]) Map(WorldMapType map)
    {
        var chart = WorldChart.Of(map);
        var roads = Kit.Slot();
        var root = Kit.Slot().Holding(roads);
        return (root, [.. chart.Sites.Select(SiteAt)]);

        Site SiteAt(Vector2 point, int index)
        {
            // The same steps are laid twice, accent and then grey, and only the grey road is
            // handed to the label.
            var greyRoad = Footsteps(index, Theme.Secondary);
            roads.Holding(Footsteps(index, Theme.Accent), greyRoad);
            var label = WorldObj.Make(greyRoad);
            var button = WorldMapView.Site(point, label).Named($"World{index + 1}").Does(() => TouchWorld(index + 1));
            root.Holding(button);
            return new(button, label);
        }

        // Distance is measured from 20 above every site, not only the road's own: 115 above a site
        // is 95 away and dropped, 85 below is 105 away and kept.
        Node Footsteps(int site, Color color) =>
            Kit.Slot()
                .Holding([
                    .. chart
                        .RoadTo(site, FootstepPitch)
                        .Where(step =>
                            chart.Sites.All(other => Vector2.Distance(step, other + new Vector2(0, 20)) > SiteClearing)
                        )
                        .Select(step =>
                            (Piece)
                                Kit.Icon(Skin.Disc, 15)
                                    .Tinted(Theme.Ink)
                                    .Holding(Kit.Icon(Skin.Disc, 11).Tinted(color))
                                    .At(step.X, step.Y)
                        ),
                ]);
    }

    (Button, Node) DifficultyButton(int index)
    {
        var mark = Kit.NewMark();
        // The difficulty is worked out at the press, since the button serves both maps: index 0 is
        // DungeonEasy on the old one, DungeonPain on the new.
        var button = Kit.Button(width: 172, icon: Icons.Lock).Does(() => TouchLvSelect(get_LevelDungeonType(index)));
        button.Caption.Outlined().OutlineColor = SetDungenTypeTextColor(index + 1);
        return (button.Holding(mark), mark);
    }

    UIBtn Arrow(string icon, WorldMapType target) =>
        Kit.IconButton($"{target}", icon, 64, Skin.Normal).Does(() => StartRoutine(moveWorldEffect(target)));

    /// <summary>
    /// Both positions are offsets from the world's button, so the marker moves between 118 and 136
    /// above it.
    /// </summary>
    static MovePosition Marker() =>
        Kit.Icon(Icons.MapMarker, 60)
            .Node.Add(
                new MovePosition
                {
                    StartPos = new(0, 118, -1),
                    EndPos = new(0, 136, -1),
                    RunTime = 0.45f,
                }
            );

    sealed record Site(Button Button, WorldObj Label);
}
