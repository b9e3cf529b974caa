/*
 * Builds one place of a party as a single pressable card and switches it between a filled face and
 * a hint. Make runs Layout, which creates both faces and attaches the component to the card's
 * node; from then on Show is called with a hero or null whenever the place changes. Only a height
 * above StripHeight adds a stand with a picture, so _figure and _glow stay null on a plain strip
 * and the other members test for that. The hero's icon is made when it is first read.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Battle.Parties;

/// <summary>One place in a party: a card with the hero's icon, name and power, or a hint while it is empty.</summary>
public sealed class PartySlot : Behaviour
{
    public const float Width = 220;
    public const float StripHeight = 92;
    /// <summary>
    /// Names, power and marks start here, to the right of the icon, and TextWidth takes what is
    /// left of the card.
    /// </summary>
    const float TextLeft = 92;

    readonly AssetHold _picture = new();
    TextureSprite? _figure;
    Sprite? _glow;
    RPGTextMesh _name,
        _power;
    Node _filled,
        _empty,
        _iconPlace;

    public Button Button { get; private set; }
    public Vector2 Size => Button.Face.Size;
    public CombieBuffListItem Marks { get; private set; }
    public UnitData? Hero { get; private set; }

    /// <summary>Whether the hero's figure shows on the card's stand; null for a card without one.</summary>
    public bool? FigureShown => _figure != null ? _figure.Node.IsActive : null;

    /// <summary>It takes no presses: the whole card does.</summary>
    public UnitIconObj Icon => field != null ? field : field = MakeIcon();

    /// <summary>A card that is taller than a strip also shows the hero's figure.</summary>
    public static PartySlot Make(int index, string hint, float height = StripHeight) =>
        new PartySlot().Layout((Width, height), hint).Named($"Slot{index + 1}");

    /// <summary>
    /// Safe to repeat for the same hero: icon, name and power are written anew each time, so a
    /// changed power shows, while the illustration is requested only when the hero differs from the
    /// last one shown.
    /// </summary>
    public void Show(UnitData? hero)
    {
        _filled.SetActive(hero != null);
        _empty.SetActive(hero == null);
        if (hero != null)
        {
            Icon.set_UnitData(hero);
            (_name.Text, _power.Text) = (hero.unitTableData.name, UtilMain.NumAddComma(hero.power));
            if (hero != Hero && _figure != null)
            {
                // _glow is made in the same branch of Layout as _figure, so testing _figure covers
                // both.
                _picture.ShowIllustration(_figure, hero.unitTableData.iconID);
                _glow!.Color = Theme.OfElement(hero.unitTableData.elementType).WithAlpha(0.55f);
            }
        }
        // Set last, because the test above needs the hero shown before. After an empty spell Hero
        // is null, so the same hero coming back has the picture requested again.
        Hero = hero;
    }

    protected override void OnDestroy() => _picture.Release();

    /// <summary>
    /// Needs _iconPlace, so Icon must not be read before Layout has run.
    /// </summary>
    UnitIconObj MakeIcon()
    {
        var icon = UIManager.instance.MakeUnitIconObj(_iconPlace);
        icon.set_ColliderOn(false);
        return icon;
    }

    PartySlot Layout(Extent size, string hint)
    {
        const float TextWidth = Width - TextLeft - Theme.Gap;
        // What is left above the strip for the figure: a height of 308 gives 308 - 92 = 216, and
        // the default height gives 0, which skips the stand and picks the smaller plus sign for
        // the hint.
        float room = size.Height - StripHeight;
        _filled = Kit.Box(size).Hidden();
        if (room > 0)
            _filled.Holding(
                Kit.Box(
                        (Width, room),
                        _glow = Kit.Icon(Skin.Glow, room),
                        Kit.Image<Sprite>(Skin.Pedestal, (140, 34)).Anchor(Edge.Bottom, y: 0),
                        _figure = Kit.Picture((Width - Theme.Gap, room - 20)).Anchor(Edge.Bottom, y: 14)
                    )
                    .Anchor(Edge.Top, y: 0)
            );
        _filled.Holding(
            Kit.Box(
                    (Width, StripHeight),
                    _iconPlace = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.86f).Anchor(Edge.Left, Theme.Gap),
                    _name = Kit.Label(width: TextWidth, align: Align.Start).Anchor(Edge.TopLeft, TextLeft, 9),
                    Kit.Icon(Icons.Sword, 18).Anchor(Edge.Left, TextLeft, 3),
                    _power = Kit.Label(width: TextWidth - 22, align: Align.Start)
                        .Sized(16)
                        .Colored(Theme.Accent)
                        .Anchor(Edge.Left, TextLeft + 22, 3),
                    Marks = CombieBuffListItem.Make(markSize: 26).Anchor(Edge.BottomLeft, TextLeft, Theme.Gap)
                )
                .Anchor(Edge.Bottom, y: 0)
        );
        _empty = Kit.Column(
            gap: 4,
            Kit.Icon(Icons.Plus, room > 0 ? 44 : 28).Tinted(Theme.Secondary.WithAlpha(0.5f)),
            Kit.Caption(hint, Width - Theme.Margin)
        );
        Button = Kit.Card(size, Skin.Field, _filled, _empty);
        return Button.Node.Add(this);
    }
}
