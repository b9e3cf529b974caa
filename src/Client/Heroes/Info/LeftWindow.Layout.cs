/*
 * Builds the left panel's nodes and fills the fields that the rest of the class draws into. Make
 * creates the component, lets Layout build the tree, then adds the component to the root of that
 * tree. Layout calls Slot once for each of the six equipment slots, and Slot stores what it makes
 * in arrays indexed by slot number. The buttons are wired here to the class's Touch methods,
 * except the figure's touch area, which OnStart connects.
 */
namespace Vantorel.Client.Heroes.Info;

// The figure stands in the middle between two columns of worn pieces; the name above, the hero's buttons below. A work
// window laid over the panel (enhancing, selling, a rune's upgrade) takes the panel's whole size, so that it covers the
// name and the buttons whole rather than cutting through them.
partial class LeftWindow
{
    /// <summary>
    /// DedicatedEquipWindow takes its own size from this and Height, so a change here reaches that
    /// window too.
    /// </summary>
    public const float Width = 600;
    public const float Height = UnitInfoUI.UpperHeight;
    /// <summary>
    /// Columns stand this far left and right of the middle; the three heights below are shared by
    /// both.
    /// </summary>
    const float SlotX = 236;
    const float FigureScale = 190;
    static readonly float[] SlotY = [96, -14, -124];

    RPGTextMesh m_UnitLv,
        m_UnitName;
    /// <summary>
    /// m_LockImg and m_userRepMonStateSprite are not separate images but the icons of their two
    /// buttons, taken once the panel is built. Setting them changes the button's own picture.
    /// </summary>
    Sprite m_UnitElement,
        m_UnitAtkType,
        m_LockImg,
        m_userRepMonStateSprite,
        m_unitBaseEvolSprite;
    UIBtn m_Lock,
        m_SkillPreviewBtn,
        m_userRepMonBtn,
        m_dedicatedEquipBtn,
        m_UnitTouchArea;
    /// <summary>
    /// Indexed by slot, 0 to 5, like the two node arrays below. The card with the plus sign is what
    /// an empty slot shows.
    /// </summary>
    UIBtn[] m_EquipBackIcon;
    /// <summary>
    /// m_UnitTr is where the figure's feet stand, and it carries FigureScale; FitUnderStars shrinks
    /// the figure itself and leaves this node alone.
    /// </summary>
    Node m_UnitTr,
        m_EquipTrObj,
        m_userRepMonEffectObj,
        m_dedicatedEquipOnEff,
        unitEleEffTrans;
    Node[] m_aEquipItemTr,
        m_aEquipSetEff;
    UnitStarObj m_UnitStar;

    public static LeftWindow Make()
    {
        var panel = new LeftWindow();
        // Layout runs before the component is added, so the fields are filled by the time the
        // component is part of the tree.
        panel.Layout().Add(panel);
        return panel;
    }

    Node Layout()
    {
        // ToArray makes the slots now and once. Left as a lazy query, they would be built again at
        // each pass over it, and the arrays would point at the last set made.
        var slots = Enumerable.Range(0, Equipment).Select(Slot).ToArray();
        var panel = Kit.Box(
                (Width, Height),
                Kit.Row(
                        gap: 8,
                        Align.Center,
                        m_UnitElement = Kit.Icon(size: 30),
                        m_UnitAtkType = Kit.Icon(size: 30),
                        m_UnitName = Kit.Title(width: 420, align: Align.Start)
                    )
                    .Anchor(Edge.TopLeft, 0, 4),
                Kit.Row(
                        gap: 10,
                        Align.Center,
                        m_UnitLv = Kit.Heading(width: 84, align: Align.Start).Colored(Theme.Accent),
                        m_unitBaseEvolSprite = Kit.Icon(size: 36),
                        (m_UnitStar = UnitStarObj.Row(24, 200)).Node
                    )
                    .Anchor(Edge.TopLeft, 0, 46),
                Kit.Image<Sprite>(Skin.Hoop, (320, 90))
                    .Tinted(Theme.Accent.WithAlpha(0.5f))
                    .Node.At(0, -165)
                    .Named("Ground"),
                unitEleEffTrans = Kit.Slot().At(0, -120),
                (m_UnitTouchArea = Kit.TouchArea((300, 360)).Named("Figure")).Node.At(0, -10),
                (m_UnitTr = Kit.Slot().At(0, -165).InFront(20)).Scaled(FigureScale),
                m_EquipTrObj = Kit.Group(slots),
                Kit.Row(
                        gap: 12,
                        (
                            m_Lock = Kit.IconButton("Lock", TextData.getSpriteName(TextData.CommonIcon, Unlocked), 48)
                        ).Does(TouchLock),
                        (
                            m_userRepMonBtn = Kit.IconButton(
                                "Represent",
                                TextData.getSpriteName(TextData.CommonIcon, NotRepresentative),
                                48
                            )
                        )
                            .Holding(m_userRepMonEffectObj = Kit.Icon(Skin.Glow, 64).Tinted(Theme.Accent).Node.Hidden())
                            .Does(TouchUserRepMonBtn),
                        Kit.IconButton("Ranking", Icons.Trophy, 48).Does(TouchMonRankingBtn),
                        (m_SkillPreviewBtn = Kit.IconButton("Preview", Icons.Play, 48)).Does(TouchUnitSkillBtn),
                        (m_dedicatedEquipBtn = Kit.IconButton("Signature", Icons.Sword, 48))
                            .Holding(m_dedicatedEquipOnEff = Kit.Icon(Skin.Glow, 64).Tinted(Theme.Energy).Node.Hidden())
                            .Does(TouchProfessionalEquipBtn)
                    )
                    .Anchor(Edge.Bottom, y: 8)
            )
            .Named("LeftPanel");
        (m_LockImg, m_userRepMonStateSprite) = (m_Lock.Icon, m_userRepMonBtn.Icon);
        return panel;
    }

    /// <summary>
    /// Creates the arrays on first use and fills one entry in each, so the slots need no setup
    /// before Layout.
    /// </summary>
    Piece Slot(int slot)
    {
        (m_aEquipItemTr ??= new Node[Equipment])[slot] = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height);
        (m_aEquipSetEff ??= new Node[Equipment])[slot] = Kit.Icon(Skin.Glow, 110).Tinted(Theme.Accent).Node.Hidden();
        // The touch keeps this call's own slot number, which TouchEquipIconBack turns into a kind
        // of equipment.
        var back = (m_EquipBackIcon ??= new UIBtn[Equipment])[slot] = Kit.Card(
                IconParts.Square,
                Skin.Well,
                Kit.Icon(Icons.Plus, 28).Tinted(Theme.Secondary)
            )
            .Named($"Slot{slot + 1}")
            .Does(() => TouchEquipIconBack(slot));
        // Slots 0 to 2 fill the left column from the top and 3 to 5 the right. Slot 4, for
        // example, gives 4 % 3 = 1 and stands at (236, -14).
        var x = slot < 3 ? -SlotX : SlotX;
        // The glow, the card and the icon's place share one spot; set_LoadEquip hides the card
        // when a piece is worn.
        return Kit.Group(m_aEquipSetEff[slot], back, m_aEquipItemTr[slot]).At(x, SlotY[slot % 3]);
    }
}
