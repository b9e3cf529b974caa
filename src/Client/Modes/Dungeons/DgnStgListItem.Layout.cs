namespace Vantorel.Client.Modes.Dungeons;

partial class DgnStgListItem
{
    public const float Width = 580;
    public const float Height = 104;

    // In the icons' own units, before they are scaled down.
    float m_dropStartX = -227.5f;
    float m_dropListWid = 100;
    const float DropScale = 0.6f;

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
        m_dropScroll = Kit.Scroll((340, 64), Axis.X);
        m_dropScroll.Content.With(m_dropListTr = Kit.Slot().Scaled(DropScale));
        Btn_Enter = Kit.Button(Texts.DgnUI.Go, 132, 52);
        Text_Enter = Btn_Enter.btnText!;
        Btn_Enter.OnClick += Touch_EnterBtn;
        return Kit.Well(
            (Width, Height),
            (Img_TextBg = Kit.Plate(Skin.Rounded, (112, 36)))
                .Holding(Text_Difficult = Kit.Label(width: 100).Sized(16).Colored(Theme.Ink))
                .Anchor(Edge.Left, 12),
            m_dropScroll.Anchor(Edge.Left, 136),
            (
                m_pointObj = Kit.Cost(out m_pointType, out m_pointText, Icons.Stamina, width: 84)
                    .Scaled(0.85f)
                    .Anchor(Edge.TopRight, 36, 4)
                    .Hidden()
            ),
            Btn_Enter.Anchor(Edge.BottomRight, 14, 12),
            Img_Lock = Kit.Plate(
                    Skin.Rounded,
                    (Width, Height),
                    Kit.Icon(Icons.Lock, 36).Anchor(Edge.Right, 62, 0),
                    Text_Lock = Kit.Label(width: 220, align: Align.End).Sized(16).Anchor(Edge.Right, 110, 0)
                )
                .Tinted(Theme.Ink.WithAlpha(0.55f))
                .InFront(2)
        );
    }
}
