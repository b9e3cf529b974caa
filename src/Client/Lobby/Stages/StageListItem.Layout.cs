/*
 * Builds one stage row: name, stars, stamina cost, a sideways strip of drop icons, the enter
 * button and a lock plate as large as the row. Layout fills the fields that the rest of the class
 * writes to, so it has to run before a stage is set on the row.
 */
namespace Vantorel.Client.Lobby.Stages;

partial class StageListItem
{
    public const float Width = 660;
    public const float Height = 104;

    // In the icons' own units, before they are scaled down.
    const float m_dropStarX = -260;
    const float m_dropListWid = 100;
    const float DropScale = 0.6f;

    RPGTextMesh m_stageName,
        m_pointText;
    StarRow m_StarImg;
    UIBtn m_StartBtn;
    ScrollArea m_dropScroll;
    Node m_dropListTr,
        m_pLockObj;

    Node Layout()
    {
        m_dropScroll = Kit.Scroll((480, 62), Axis.X);
        // Scaling the slot shrinks icons and spacing together: the first icon, at -260, lands at
        // -54 - 260 * 0.6 = -210 in the scroll's content.
        m_dropScroll.Content.With(m_dropListTr = Kit.Slot().Scaled(DropScale).At(-54, 2));
        return Kit.Well(
            (Width, Height),
            m_stageName = Kit.Heading(width: 380, align: Align.Start).Sized(20).Anchor(Edge.TopLeft, y: 9),
            m_StarImg = StarRow.Make(26).Anchor(Edge.TopRight, 164, 8),
            m_dropScroll.Anchor(Edge.BottomLeft, 12, 3),
            Kit.Cost(out _, out m_pointText, Icons.Stamina, width: 84).Scaled(0.85f).Anchor(Edge.TopRight, 42, 7),
            m_StartBtn = Kit.Button(Texts.Gloval.Enter, 132, 52)
                .Answers(TouchStageEnter)
                .Anchor(Edge.BottomRight, 12, 10),
            m_pLockObj = Kit.Plate(
                    Skin.Rounded,
                    (Width, Height),
                    Kit.Icon(Icons.Lock, 40).Anchor(Edge.BottomRight, 58, 16)
                )
                .Tinted(Theme.Ink.WithAlpha(0.5f))
                .InFront(2)
                .Node
        );
    }
}
