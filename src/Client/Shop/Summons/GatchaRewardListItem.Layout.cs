namespace Vantorel.Client.Shop.Summons;

partial class GatchaRewardListItem
{
    /// <summary>The card's faces fill the whole of it, so that its picture and its name lie within its border.</summary>
    public const float CardWidth = 150;

    /// <summary>A draw of several shows its cards at 0.7, and their names must still read at the smallest type.</summary>
    const float NameSize = 20;

    /// <summary>
    /// The width inside the gold frame that the card's picture draws, 10 of its 140 units in from each side and 2.5 thick.
    /// </summary>
    public const float InsideFrame = CardWidth * (140 - 2 * (10 + 2.5f)) / 140;

    /// <summary>
    /// A name stands inside the card's frame, its ink outline too, and a longer one shrinks to it by the rule every
    /// one-line text keeps: at the card's width it ran over the frame ("Beacon Archer").
    /// </summary>
    const float NameWidth = InsideFrame - Theme.Gap;
    public const float CardHeight = 210;

    /// <summary>
    /// The height of a revealed hero's name and its icons: clear above the tallest headgear (horns, hats) of a figure
    /// that stands at <see cref="FeetLine"/>, and below the mileage lines at the top of the screen.
    /// </summary>
    const float NameLine = 215;

    /// <summary>Where a revealed hero's feet stand, its stars just below them.</summary>
    const float FeetLine = -190;

    Sprite m_BackImg,
        m_FrontImg,
        m_baseEvolIcon,
        m_3dBaseEvolIcon,
        m_EleTypeIcon,
        m_AtkTypeIcon;
    UIBtn m_Button;
    Node m_Back,
        m_Face,
        m_UnitRewardObj,
        m_ItemRewardObj,
        m_ItemIconTr;
    ClippedSprite m_UnitIconSp;
    ElementIconObj m_ElementIconObj;
    RPGTextMesh m_UnitName,
        m_ItemName,
        m_Unit3dName;
    UnitStarObj m_UnitStarObj;
    ItemIconObj? m_ItemIcon;

    /// <summary>An item's name is often longer than a hero's: it takes a second line rather than shrink out of reading.</summary>
    static RPGTextMesh ItemName()
    {
        var name = Kit.Body(wrap: NameWidth).Sized(NameSize);
        name.FontStyle = FontStyle.Bold;
        name.Node.Require<LayoutBox>().Area = new(-NameWidth / 2, -ItemNameRoom / 2, NameWidth, ItemNameRoom);
        return name;
    }

    /// <summary>
    /// The height kept for an item's name, between its icon and the frame's foot: two lines at the card's size, or three
    /// a little smaller ("Common Heartbreaker Rune"), which would shrink out of reading in two.
    /// </summary>
    const float ItemNameRoom = 62;

    /// <summary>Where the middle of an item's name stands on the card, under its icon.</summary>
    const float ItemNameLine = -58;

    /// <summary>
    /// Names what a card gives, whatever it is (a hero, a piece of gear, a material, a rune), by one rule: inside the gold
    /// frame that the card's picture draws, its ink outline too, in the height the card keeps for it; a name that does
    /// not fit so (a word longer than the frame is wide, which would break in two, or more lines) shrinks until it does.
    /// Wrapped at the card's width, a piece's name ("Greatblade of") crossed the frame.
    /// </summary>
    static void Name(RPGTextMesh label, string name, float room)
    {
        (label.Size, label.Text) = (NameSize, name);
        for (var tries = 0; tries < 20 && !Fits(label, room); tries++)
            label.Size *= 0.97f;
    }

    /// <summary>Across the card, the room that a name's letters take with its outline on either side.</summary>
    public static float InkWidth(RPGTextMesh label) => label.TextSize.X + 2 * label.OutLineWidth * label.Size / 10;

    static bool Fits(RPGTextMesh label, float room) =>
        InkWidth(label) <= InsideFrame && label.TextSize.Y <= room + 0.5f && WordsShown(label) == Words(label.Text);

    /// <summary>How many words a name shows, as the wrap has laid it out: more than it has where one broke in two.</summary>
    public static int WordsShown(RPGTextMesh label) => Words(label.PlainText);

    static int Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Length;

    [Template("UI/ListItem/GatchaRewardListItem")]
    Node Layout()
    {
        m_Face = Kit.Group(
                m_FrontImg = Kit.Image<Sprite>("", (CardWidth, CardHeight)),
                m_UnitRewardObj = Kit.Group(
                    m_UnitIconSp = Kit.Image<ClippedSprite>("", (120, 120)).At(0, 20),
                    m_ElementIconObj = ElementIconObj.Pair(24).At(-CardWidth / 2 + 34, CardHeight / 2 - 22),
                    m_baseEvolIcon = Kit.Icon(size: 28).At(CardWidth / 2 - 22, CardHeight / 2 - 22),
                    m_UnitStarObj = UnitStarObj.Row(18, 120).At(0, -52),
                    m_UnitName = Kit.Label(width: NameWidth).Sized(NameSize).Outlined().At(0, -78)
                ),
                m_ItemRewardObj = Kit.Group(
                    m_ItemIconTr = Kit.Slot(88, 88).At(0, 24),
                    m_ItemName = ItemName().Outlined().At(0, ItemNameLine)
                )
            )
            .Hidden();
        m_Back = Kit.Group(m_BackImg = Kit.Image<Sprite>("", (CardWidth, CardHeight)));
        m_Button = Kit.TouchArea((CardWidth, CardHeight), m_Back, m_Face).Named("Card");
        return Kit.Group(
                m_Button,
                m_Unit3dName = Kit.Heading(width: 240).Outlined().At(0, NameLine).Hidden(),
                m_3dBaseEvolIcon = Kit.Icon(size: 30).At(0, NameLine).Hidden(),
                m_EleTypeIcon = Kit.Icon(size: 28).At(0, NameLine).Hidden(),
                m_AtkTypeIcon = Kit.Icon(size: 28).At(0, NameLine).Hidden()
            )
            .Named("GatchaCard");
    }
}
