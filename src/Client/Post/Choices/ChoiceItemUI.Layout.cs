/*
 * Builds the node tree of the choice screen and fills the widget fields that the selection code
 * later writes to. Layout makes the two selection frames and both info panels first, then composes
 * the dialog around them. The hero and equipment sides are both built whatever the ticket is, and
 * BringIn switches one of them on. Nothing here reads table data: names, icons, stats and the
 * choice button's caption arrive when the screen is brought in and an item is selected.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Post.Choices;

// The chosen hero or piece on the left, what the ticket offers on the right, the choice button under the list.
partial class ChoiceItemUI
{
    const float InfoWidth = 540;
    const float InfoHeight = 520;
    static readonly Extent ListView = (650, 440);
    /// <summary>
    /// Five heroes stand side by side, so 5 * 126 = 630 has to stay within the 650 width of
    /// ListView; a wider pitch or a sixth column would overrun it.
    /// </summary>
    const float HeroPitch = 126;

    RPGTextMesh m_Title,
        m_UnitName,
        m_ItemName,
        m_MainOpName,
        m_MainOpValue,
        m_SubOpName,
        m_SubOpValue,
        m_RandomOpTitle,
        m_RandomOpName,
        m_RandomOpValue,
        m_SetOpText;
    UIBtn m_ChoiceBtn,
        m_UnitTouchArea;
    UIScroll m_HeroScroll,
        m_ItemScroll;
    /// <summary>
    /// The two frames start inside the list well, but SelectIconSearch moves the one in use under
    /// the row that shows the chosen item. The last three nodes are mounts for the figure, its
    /// element glow and the equipment icon.
    /// </summary>
    Node m_UnitSelectImg,
        m_ItemSelectImg,
        m_UnitTr,
        m_UnitEleEffTr,
        m_ItemIconTr;
    /// <summary>
    /// Index 0 is the hero panel and index 1 the equipment panel; BringIn relies on this order when
    /// it shows one and hides the other.
    /// </summary>
    Node[] m_aInfoObject,
        m_aSkillTr;
    Sprite m_UnitElement,
        m_UnitAtkType,
        m_UnitGrade;
    /// <summary>
    /// Two icons, because armour shows two wearers; weapons and rings use the first and hide the
    /// second.
    /// </summary>
    Sprite[] m_UseAtkType;
    UnitStarObj m_UnitStar;

    /// <summary>The element glow's colours, Fire first.</summary>
    readonly Color[] m_aUnitEleEffColor =
    [
        .. new[] { Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark }.Select(Theme.OfElement),
    ];

    [ScreenTemplate(UI_InfoType.ChoiceItemUI)]
    Node Layout()
    {
        // The frames are 6 larger than the item they surround in both directions, and stay hidden
        // until a selected row is found. They must exist before the dialog below takes them as
        // children.
        m_UnitSelectImg = Kit.Plate(Skin.Selection, (UnitListIcon2.Width + 6, UnitListIcon2.Height + 6)).Node.Hidden();
        m_ItemSelectImg = Kit.Plate(Skin.Selection, (ChoiceListItem.EquipmentWidth + 6, ChoiceListItem.Height + 6))
            .Node.Hidden();
        m_aInfoObject = [HeroInfo(), EquipmentInfo()];
        var dialog = Kit.Dialog(
            (1240, 680),
            out m_Title,
            out Button close,
            Kit.Row(
                gap: 20,
                Kit.Well((InfoWidth, InfoHeight), m_aInfoObject[0], m_aInfoObject[1]),
                Kit.Column(
                    gap: 14,
                    Kit.Well(
                        ListView,
                        m_HeroScroll = Kit.List(ListView, UnitListIcon2.Height + Theme.Gap, 5, HeroPitch),
                        m_ItemScroll = Kit.List(
                            ListView,
                            ChoiceListItem.Height + Theme.Gap,
                            1,
                            ChoiceListItem.EquipmentWidth + Theme.Margin
                        ),
                        m_UnitSelectImg,
                        m_ItemSelectImg
                    ),
                    m_ChoiceBtn = Kit.PrimaryButton(width: 260).Named("Choose")
                )
            )
        );
        // Only the close button is wired here; the choice button gets its caption and handler
        // together in set_TypeText.
        close.Click += TouchCloseBtn;
        return Kit.Screen(dialog);
    }

    /// <summary>
    /// The skill slots and the figure's mounts stay empty here; SelectHero and the model load fill
    /// them.
    /// </summary>
    Node HeroInfo()
    {
        m_aSkillTr = new Node[Skills];
        return Kit.Box(
                (InfoWidth, InfoHeight),
                [
                    .. HeroShowcase.Heading(
                        420,
                        out m_UnitElement,
                        out m_UnitAtkType,
                        out m_UnitName,
                        out m_UnitGrade,
                        out m_UnitStar
                    ),
                    .. HeroShowcase.Pedestal(
                        0,
                        -140,
                        m_UnitTouchArea = Kit.TouchArea((300, 300)).Named("Figure"),
                        out m_UnitEleEffTr,
                        out m_UnitTr
                    ),
                    Kit.Column(
                            gap: 12,
                            Kit.IconButton("Reviews", Icons.Chat, 48).Does(TouchAssessmentBtn),
                            Kit.IconButton("Preview", Icons.Play, 48).Does(TouchSkillPreviewBtn)
                        )
                        .Anchor(Edge.Right, y: -20),
                    Kit.Row(gap: 10, Kit.Each(out m_aSkillTr, Skills, _ => Kit.Slot(72, 72)))
                        .Anchor(Edge.Bottom, y: 10),
                ]
            )
            .Named("Hero");
    }

    /// <summary>
    /// Texts start blank and SelectEquipment writes them, hiding the random and set lines for
    /// pieces that have none.
    /// </summary>
    Node EquipmentInfo()
    {
        // Width of one text in a name and value pair: (540 - 48) / 2 = 246. Two of them and the
        // gap of 16 make 508, the same as the InfoWidth - 32 of the full-width lines, so both
        // kinds end at the same edge.
        const float Half = (InfoWidth - 48) / 2;
        return Kit.Box(
                (InfoWidth, InfoHeight),
                Kit.Column(
                        gap: 10,
                        Align.Start,
                        Kit.Row(
                            gap: 16,
                            Align.Center,
                            m_ItemIconTr = Kit.Slot(IconParts.Square.Width, IconParts.Square.Height),
                            Kit.Column(
                                gap: 8,
                                Align.Start,
                                m_ItemName = Kit.Heading(width: 380, align: Align.Start),
                                Kit.Row(gap: 6, Kit.Each(out m_UseAtkType, 2, _ => Kit.Icon(size: 30)))
                            )
                        ),
                        Kit.Divider(InfoWidth - 32),
                        Kit.Row(
                            gap: 16,
                            m_MainOpName = Kit.Body(wrap: Half, lines: 2, align: Align.Start),
                            m_MainOpValue = Kit.Body(wrap: Half, lines: 2, align: Align.End).Colored(Theme.Good)
                        ),
                        Kit.Row(
                            gap: 16,
                            m_SubOpName = Kit.Label(width: Half, align: Align.Start).Colored(Theme.Secondary),
                            m_SubOpValue = Kit.Label(width: Half, align: Align.End).Colored(Theme.Good)
                        ),
                        m_RandomOpTitle = Kit.Label(width: InfoWidth - 32, align: Align.Start).Colored(Theme.Accent),
                        Kit.Row(
                            gap: 16,
                            m_RandomOpName = Kit.Body(wrap: Half, lines: 5, align: Align.Start).Sized(15),
                            m_RandomOpValue = Kit.Body(wrap: Half, lines: 5, align: Align.End).Sized(15)
                        ),
                        m_SetOpText = Kit.Body(wrap: InfoWidth - 32, lines: 3, align: Align.Start).Sized(15)
                    )
                    .Anchor(Edge.TopLeft)
            )
            .Named("Equipment");
    }
}
