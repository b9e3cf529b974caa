using Frames = Vantorel.Engine.Core.Frame;

namespace Vantorel.Client.Heroes.List;

partial class UnitList
{
    /// <summary>
    /// The cards that the list makes as it first opens, all painted ahead: the rows that it shows, wholly or in part,
    /// before it is scrolled, and the row after, which its recycling holds ready.
    /// </summary>
    static int FirstCards => ((int)MathF.Ceiling(ListHeight / RowPitch) + 1) * Columns;

    /// <summary>How long the portraits' collection may take to load before the painting ahead is given up.</summary>
    const double LoadPatienceSeconds = 5;

    /// <summary>
    /// Once the lobby stands: the portraits of the heroes that the list shows first, in its first order, are painted on
    /// other threads at the size of its cards and placed in the atlas with the rest of the cards, their frames and marks
    /// as these heroes have them, so that its first opening finds them painted as a later one does. The cards are built
    /// out of sight, where none of their behaviours is created, and once the portraits are painted they are kept for
    /// that opening to bind; the portraits' collection stays among the pictures let go.
    /// </summary>
    public static void PaintFirstPortraitsAhead()
    {
        if (!Display.IsDrawn || !UIManager.Exists)
            return;
        var filter = new HeroFilterData(useLevel: true);
        filter.set_Default();
        // Ordered as the list orders them, so that its first opening finds that code compiled too.
        List<UnitData> ordered =
        [
            .. new UnitListIconCompare(m_SortType[0], Player.isNew(ItemType.Mon), partyFirst: true).Order(
                Player.Heroes.Where(filter.check_Unit)
            ),
        ];
        var heroes = ordered.Take(FirstCards).ToList();
        if (heroes.Count == 0)
            return;

        var stage = new Node("Portraits ahead", Screens.Node);
        stage.SetActive(false);
        var shown = new List<(AssetHold Hold, Sprite Portrait)>();
        List<UnitListIcon2> cards = [];
        foreach (var hero in heroes)
        {
            var card = Screens.MakeUnitListIcon2Obj(stage);
            card.Node.LocalScale = DefineClass.UnitListIconScale;
            card.ShowMarksAhead(hero);
            var hold = new AssetHold();
            hold.ShowPortrait(card.PortraitSprite, Tables.get_UnitTable(hero.unitTableID).iconID);
            shown.Add((hold, card.PortraitSprite));
            cards.Add(card);
        }
        double patience = Time.UnscaledElapsed + LoadPatienceSeconds;
        Frames.Post(PaintOnceLoaded);

        void PaintOnceLoaded()
        {
            if (stage == null)
                return;
            if (shown.Any(card => card.Portrait.Image is null) && Time.UnscaledElapsed < patience)
            {
                Frames.Post(PaintOnceLoaded);
                return;
            }
            int left = shown.Count;
            foreach (var (_, portrait) in shown)
                if (portrait.Image is { } image)
                    AssetHold.WhenPainted(portrait, image, Done);
                else
                    Done();

            void Done()
            {
                if (--left > 0)
                    return;
                // The portraits, painted, take their places in the atlas beside the cards' frames and marks.
                DrawList.PlaceAhead(stage);
                foreach (var (hold, _) in shown)
                    hold.Release();
                // The list's first opening binds these cards rather than building its own.
                if (UIManager.Exists)
                    Screens.KeepUnitListIcons(UI_InfoType.UnitList, cards);
                EngineObject.Destroy(stage);
            }
        }
    }
}
