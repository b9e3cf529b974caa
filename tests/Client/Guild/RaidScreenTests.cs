using Vantorel.Client.Guild.Raid;

namespace Vantorel.Client.Tests.Guild;

public sealed class RaidScreenTests : ClientTest
{
    /// <summary>Room kept between a panel's rim and what it holds, in interface units.</summary>
    const float Rim = 4;

    public RaidScreenTests() => _ = UIManager.instance;

    [Fact]
    public void What_each_panel_of_the_raid_screen_holds_stands_inside_its_rim()
    {
        var screen = GuildRaidMainUI.Make();
        UIManager.instance.Node.With(screen.Node);
        var panels = Plates(screen.Node).Where(plate => plate.SpriteName == Skin.Panel).ToList();
        Assert.Equal(3, panels.Count);

        var outside =
            from panel in panels
            let rim = Area(panel).Grown(-Rim)
            from inner in Plates(panel.Node).Skip(1)
            let area = Area(inner)
            where !rim.Contains(area.Min) || !rim.Contains(area.Max)
            select $"{inner.SpriteName} {area} outside {rim}";
        Assert.Empty(outside);
    }

    static IEnumerable<SlicedSprite> Plates(Node tree) =>
        tree.Tree().Where(node => node.IsActive).Select(node => node.Get<SlicedSprite>()).OfType<SlicedSprite>();

    // The plates are laid out at scale 1, so a plate's own size is its size on the screen.
    static Rect Area(SlicedSprite plate) =>
        Rect.Around(plate.Node.Position.XY() + (new Vector2(0.5f) - plate.Pivot) * plate.Size, plate.Size);
}
