/*
 * Builds the window from the shared category frame and the three reward views, and keeps each in a
 * field. The daily view's claim button is discarded here because the view has already wired it to
 * its own claim.
 */
namespace Vantorel.Client.Events.Attendance;

partial class UI_Event_Attendance
{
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
        var screen = EventCategoryWindow.Make(
            out m_TitleText,
            out m_CloseBtn,
            out m_TabScroll,
            out m_SelectIcon,
            m_pDailyView = DailyView.Make(out _),
            m_pDay7View = Day7View.Make(),
            m_pDayEvtView = DayEvtView.Make()
        );
        m_CloseBtn.set_Btn(TouchClose);
        return screen;
    }
}
