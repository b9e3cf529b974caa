namespace Vantorel.Client.Events.EventMain;

partial class UI_Event_EventMain
{
    const float TabGap = 10;
    const float BannerHeight = 180;

    RPGTextMesh m_title;
    UIBtn m_closeBtn;
    UIScroll m_categoryScroll;
    Node m_selectIcon;
    TextureSprite m_bannerTex;
    RPGTextMesh m_remainTImeText;

    /// <summary>Where the event's own view sits, below its banner.</summary>
    Node m_viewHolder;

    [ScreenTemplate(UI_InfoType.UI_Event_EventMain)]
    Node Layout()
    {
        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            Kit.Panel(
                (1240, 680),
                (m_title = Kit.Title(width: 600)).Node.Anchor(Edge.Top, y: 18),
                (m_closeBtn = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                Kit.Divider(1180).Anchor(Edge.Top, y: 66),
                Kit.Well(
                        (EventCategoryBtnListItem.Width + 28, 580),
                        m_categoryScroll = Kit.List(
                            (EventCategoryBtnListItem.Width + 20, 568),
                            EventCategoryBtnListItem.Height + TabGap
                        )
                    )
                    .Anchor(Edge.BottomLeft, 16, 16),
                Kit.Well(
                        (932, 580),
                        Kit.Well((912, BannerHeight), m_bannerTex = Kit.Picture((904, BannerHeight - 8)))
                            .Anchor(Edge.Top, y: 10),
                        (m_remainTImeText = Kit.Label(width: 640).Colored(Theme.Accent)).Node.Anchor(
                            Edge.Top,
                            y: BannerHeight + 18
                        ),
                        m_viewHolder = new Node("Views").Anchor(Edge.Bottom, y: 10)
                    )
                    .Anchor(Edge.BottomRight, 16, 16)
            )
        );
        m_selectIcon = Kit.Plate(
                Skin.Selection,
                (EventCategoryBtnListItem.Width + 8, EventCategoryBtnListItem.Height + 8)
            )
            .Node.Hidden();
        m_categoryScroll.Content.Holding(m_selectIcon);
        m_bannerTex.Node.Hidden();
        m_remainTImeText.Node.Hidden();
        m_closeBtn.set_Btn(TouchClose);
        return screen.InFront(100);
    }
}
