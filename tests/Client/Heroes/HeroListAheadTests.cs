/*
 * Checks that the hero list's first cards and portraits are prepared before the list is opened,
 * and that the opening reuses them. The constructor turns drawing on, adds a portrait source that
 * records each icon it paints, and gives the player two heroes. Each test then starts the
 * preparation, steps the host until the temporary "Portraits ahead" node is gone, and compares
 * cards by count or by node. The wait must come first, because painting runs on other threads.
 */
using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.Heroes;

public class HeroListAheadTests : PlayerTest
{
    /// <summary>
    /// Names of the portraits painted so far; painter threads add to it, so they lock it.
    /// </summary>
    readonly List<string> _painted = [];

    public HeroListAheadTests()
    {
        // A static switch that outlives the test, which is why Dispose turns it off again.
        Display.IsDrawn = true;
        string portraits = $"SpriteCollectionAsset/{TextData.TexCollectionAssetName(SpAssetType.Hero)}";
        // Answers for the hero portrait collection alone and returns null for any other bundle
        // name.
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
    public void The_lists_first_cards_are_painted_ahead_and_kept_for_its_first_opening_to_bind()
    {
        var screens = UIManager.instance.Node;
        // Cards may exist already, so the test counts the increase: one card for each of the two
        // heroes.
        int built = Cards();

        UnitList.PaintFirstPortraitsAhead();

        // The cards built out of sight stay, out of sight, once their portraits are painted. The pictures are painted on
        // other threads, which a loaded machine may keep waiting longer than any count of frames.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Host.Step();
                    return screens.Tree().All(node => node.Name != "Portraits ahead");
                },
                TimeSpan.FromSeconds(30)
            )
        );
        Assert.Equal(built + 2, Cards());
        // Sorted because the threads may finish in either order.
        Assert.Equal(["22", "24"], _painted.Order());
        // The list grows its cards from those kept, and bound to either hero one has no picture left to paint.
        List<UnitListIcon2> cards = [];
        UIManager.instance.GrowUnitListIcons(
            cards,
            screens,
            2,
            delegate { },
            DefineClass.UnitListIconScale,
            keptFor: UI_InfoType.UnitList
        );
        Assert.Equal(built + 2, Cards());
        Host.Step();
        // Paired in reverse, so the cards need not meet the heroes they were prepared for.
        foreach (var (card, hero) in cards.Zip(User.Heroes.Reverse()))
            card.Set_UnitData(hero, UnitListUIStat.None);
        cards.ForEach(card => card.Node.SetActive(true));
        Host.Step();
        // Remembers how long the list of unpainted patches is, so that only those added by placing
        // these cards are examined.
        int placed = Atlas.Unpainted.Count;
        cards.ForEach(card => DrawList.PlaceAhead(card.Node));
        // The letters of names and levels are the title's rehearsal's to place.
        Assert.Empty(Atlas.Unpainted.Skip(placed).Select(patch => patch.Painter.Target).OfType<SpriteImage>());
        Assert.Equal(2, _painted.Count);

        int Cards() => screens.Tree().Count(node => node.Name == nameof(UnitListIcon2));
    }

    [Fact]
    public void A_first_opening_of_a_long_list_takes_every_card_it_makes_from_those_painted_ahead()
    {
        // Sixty heroes spread over the three kinds 22, 23 and 24, more than the list makes cards
        // for.
        Apply(
            $"{{'MonLst':[{string.Join(',', Enumerable.Range(1, 60).Select(index => Hero(index, 22 + index % 3)))}]}}"
        );
        var screens = UIManager.instance.Node;
        UnitList.PaintFirstPortraitsAhead();
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Host.Step();
                    return screens.Tree().All(node => node.Name != "Portraits ahead");
                },
                TimeSpan.FromSeconds(30)
            )
        );
        // Taken before the list opens, so a card created by the opening itself would be missing
        // from this set.
        var kept = screens.Tree().Where(node => node.Name == nameof(UnitListIcon2)).ToHashSet();

        UIManager.instance.Replace(UI_InfoType.UnitList);
        Host.Step();
        var made = Scenes.FindAll<UnitListIcon2>(includeInactive: true);
        // Guards the next check: more than 28 cards were made, so it is not met by an empty or
        // short list, yet fewer than the heroes listed.
        Assert.True(made.Count > 4 * 7 && Scenes.Find<UnitList>()!.ListedHeroes.Count > made.Count);
        Assert.All(made, card => Assert.Contains(card.Node, kept));
    }
}
