using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Heroes;

public class HeroListAheadTests : PlayerTest
{
    readonly List<string> _painted = [];

    public HeroListAheadTests()
    {
        Display.IsDrawn = true;
        string portraits = $"SpriteCollectionAsset/{TextData.TexCollectionAssetName(SpAssetType.Hero)}";
        Bundles.AddSource(name =>
            name == portraits
                ? new Bundle(
                    name,
                    _ => new SpriteCollection(
                        name,
                        icon => new SpriteImage(
                            icon,
                            new(96),
                            (width, height) =>
                            {
                                lock (_painted)
                                    _painted.Add(icon);
                                return new Rgba[width * height];
                            }
                        )
                    )
                )
                : null
        );
        Apply($"{{'MonLst':[{Hero(1, 22)}, {Hero(2, 24)}]}}");
    }

    public override void Dispose()
    {
        Display.IsDrawn = false;
        base.Dispose();
    }

    [Fact]
    public void The_lists_first_portraits_are_painted_ahead_where_a_card_of_the_list_finds_them()
    {
        var screens = UIManager.instance.Node;
        int built = screens.Tree().Count(node => node.Name == nameof(UnitListIcon2));

        UnitList.PaintFirstPortraitsAhead();

        // The cards built out of sight are dropped once their portraits are painted.
        Assert.True(Host.RunUntil(() => screens.Tree().Count(node => node.Name == nameof(UnitListIcon2)) == built, 5));
        Assert.Equal(["22", "24"], _painted.Order());
        // A card grown as the list grows its cards, shown either hero, has nothing left to paint.
        List<UnitListIcon2> cards = [];
        UIManager.instance.GrowUnitListIcons(cards, screens, 2, delegate { }, DefineClass.UnitListIconScale);
        var holds = User.Heroes.Select(
            (hero, index) =>
            {
                var hold = new AssetHold();
                hold.ShowPortrait(
                    cards[index].PortraitSprite,
                    TableDataManager.Instance.get_UnitTable(hero.unitTableID).iconID
                );
                return hold;
            }
        );
        Assert.All(holds.ToList(), hold => Assert.NotNull(hold.Name));
        Host.Step();
        int placed = Atlas.Unpainted.Count;
        cards.ForEach(card => DrawList.PlaceAhead(card.Node));
        Assert.Equal(placed, Atlas.Unpainted.Count);
        Assert.Equal(2, _painted.Count);
    }
}
