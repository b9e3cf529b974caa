namespace Vantorel.Client.Modes.Dungeons;

partial class DgnStgListItem
{
    public const float Width = 580;
    public const float Height = 104;

    // In the icons' own units, before they are scaled down: the first icon stands a little inside the strip's left end,
    // and the last as far inside its right end when the drops fit the strip at all.
    const float DropInset = 8 / DropScale;
    float m_dropStartX = -DropsWidth / 2 / DropScale + DropInset + IconParts.Square.Width / 2;
    float m_dropListWid = 100;
    const float DropScale = 0.6f;

    internal Node LabelPlate => Img_TextBg.Node;
    internal Node Shade => Img_Lock.Node;

    RPGTextMesh Text_Difficult,
        Text_Enter,
        Text_Lock,
        m_pointText;
    SlicedSprite Img_TextBg;
    UIBtn Btn_Enter;
    Sprite m_pointType;
    SlicedSprite Img_Lock;
    Node m_pointObj,
        m_dropListTr;
    ScrollArea m_dropScroll;

    [Template(Path)]
    Node Layout()
    {
        // The drops end short of the way in, which a locked row's lock and reason take the place of.
        m_dropScroll = Kit.Scroll((DropsWidth, 64), Axis.X);
        m_dropScroll.Content.With(m_dropListTr = Kit.Slot().Scaled(DropScale));
        Btn_Enter = Kit.Button(Texts.DgnUI.Go, EnterWidth, 52);
        Text_Enter = Btn_Enter.btnText!;
        Btn_Enter.OnClick += Touch_EnterBtn;
        return Kit.Well(
            (Width, Height),
            m_dropScroll.Anchor(Edge.Left, DropsAt),
            (
                m_pointObj = Kit.Cost(out m_pointType, out m_pointText, Icons.Stamina, width: 84)
                    .Scaled(0.85f)
                    .Anchor(Edge.TopRight, 36, 4)
                    .Hidden()
            ),
            Btn_Enter.Anchor(Edge.BottomRight, EnterInset, 12),
            Img_Lock = Kit.Plate(
                    Skin.Rounded,
                    (Width, Height),
                    Kit.Icon(Icons.Lock, 32).Anchor(Edge.TopRight, EnterInset + (EnterWidth - 32) / 2, 14),
                    Text_Lock = Kit.Label(width: EnterWidth + 8).Sized(16).Anchor(Edge.BottomRight, EnterInset - 4, 18)
                )
                .Tinted(Theme.Ink.WithAlpha(0.55f))
                .InFront(2),
            // The difficulty's name reads in its own colour on a locked row too, in front of the row's shade.
            (Img_TextBg = Kit.Plate(Skin.Rounded, (112, 36)))
                .Holding(Text_Difficult = Kit.Label(width: 100).Sized(16).Colored(Theme.Ink))
                .Anchor(Edge.Left, 12)
                .InFront(3)
        );
    }

    const float DropsAt = 136,
        EnterWidth = 132,
        EnterInset = 14,
        DropsWidth = Width - DropsAt - EnterWidth - EnterInset - Theme.Gap;
}
