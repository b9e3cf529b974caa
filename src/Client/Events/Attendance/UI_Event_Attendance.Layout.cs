namespace Vantorel.Client.Events.Attendance;

partial class UI_Event_Attendance
{
    const float TabGap = 10;

    RPGTextMesh m_TitleText;
    UIBtn m_CloseBtn;
    UIScroll m_TabScroll;
    Node m_SelectIcon;
    DailyView m_pDailyView;
    Day7View m_pDay7View;
    DayEvtView m_pDayEvtView;

    [ScreenTemplate(UI_InfoType.UI_Event_Attendance)]
    Node Layout()
    {
        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            Kit.Panel(
                (1240, 680),
                (m_TitleText = Kit.Title(width: 600)).Node.Anchor(Edge.Top, y: 18),
                (m_CloseBtn = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                Kit.Divider(1180).Anchor(Edge.Top, y: 66),
                Kit.Well(
                        (EventCategoryBtnListItem.Width + 28, 580),
                        m_TabScroll = Kit.List(
                            (EventCategoryBtnListItem.Width + 20, 568),
                            EventCategoryBtnListItem.Height + TabGap
                        )
                    )
                    .Anchor(Edge.BottomLeft, 16, 16),
                Kit.Well(
                        (932, 580),
                        m_pDailyView = DailyView.Make(out _),
                        m_pDay7View = Day7View.Make(),
                        m_pDayEvtView = DayEvtView.Make()
                    )
                    .Anchor(Edge.BottomRight, 16, 16)
            )
        );
        m_SelectIcon = Kit.Plate(
            Skin.Selection,
            (EventCategoryBtnListItem.Width + 8, EventCategoryBtnListItem.Height + 8)
        ).Node;
        m_TabScroll.Content.Holding(m_SelectIcon);
        m_CloseBtn.set_Btn(TouchClose);
        return screen.InFront(100);
    }
}
