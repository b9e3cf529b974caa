/*
 * Places the parts of the first-purchase popup: text on top, the hero's stage in the middle, its
 * name line and rewards below. Several parts are empty slots or lack content until the other half
 * of the class fills them: BringIn sets the texts and the confirm button, UnitModel the hero, and
 * make_BonusItemIconObj the icons.
 */
namespace Vantorel.Client.Shop.FirstPurchase;

partial class FirstCashBuyBonusPop
{
    RPGTextMesh m_titleText,
        m_infoText,
        m_endTimeText,
        m_nameText;
    UIBtn m_confirmBtn,
        m_characterBookBtn;
    /// <summary>
    /// All start at the centre of the name line; ShowNameLine moves them by the name's width. A
    /// name 100 wide puts the element at -75 and the attack type at 75.
    /// </summary>
    Sprite m_elementSprite,
        m_attackSprite,
        m_gradeSprite;
    Node m_modelAnchor,
        m_groundAnchor,
        m_iconAnchor;

    /// <summary>
    /// The book button sits inside the icon anchor so that it can be moved above the last reward:
    /// with three rewards, to X = 100.
    /// </summary>
    [PopupTemplate(PopUpUI.FirstCashBuyBonusPop)]
    Node Layout() =>
        Kit.Dialog(
                (760, 700),
                out m_titleText,
                m_infoText = Kit.Body(wrap: 640).Colored(Theme.Secondary).At(0, 252),
                // The hero stands low enough that its head (a crown, a hat) stays below the two lines of the text.
                Kit.TouchArea((280, 220)).Named("Hero").Does(TouchUnitAnimBtn).At(0, 100),
                m_groundAnchor = Kit.Slot().At(0, -10),
                m_modelAnchor = Kit.Slot().At(0, 0),
                Kit.Box(
                        (600, 44),
                        m_elementSprite = Kit.Icon(size: 32),
                        m_attackSprite = Kit.Icon(size: 32),
                        m_nameText = Kit.Heading(width: 360).Outlined(),
                        m_gradeSprite = Kit.Icon(size: 36)
                    )
                    .At(0, -100),
                m_iconAnchor = Kit.Box(
                        (0, 0),
                        m_characterBookBtn = Kit.IconButton("Character Book", Icons.Book, 40)
                            .Does(TouchCharacterBookBtn)
                            .At(0, -100)
                    )
                    .At(0, -40),
                m_endTimeText = Kit.Caption(width: 300, align: Align.Start)
                    .Colored(Theme.Secondary)
                    .Anchor(Edge.BottomLeft, 24, 30),
                m_confirmBtn = Kit.PrimaryButton(width: 200).Anchor(Edge.BottomRight, 20, 12)
            )
            .Closable(TouchBackButton);

    /// <summary>Opens over the lobby, where its button leads to the gem shop.</summary>
    [Sample]
    static void Sample()
    {
        // Without the event's data BringIn returns early and would leave the popup blank, so it is
        // not opened.
        if (EventManager.instance.fstBuyEventData != null)
            PopUpManager.instance.addPopDialog(PopUpUI.FirstCashBuyBonusPop);
    }
}
