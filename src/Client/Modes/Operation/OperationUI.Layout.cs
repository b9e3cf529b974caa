namespace Vantorel.Client.Modes.Operation;

partial class OperationUI
{
    // Where the rows stand: the x of the first row of each line and their depth, the step between rows, and the lines' heights.
    Vector3 m_listPos = new(-480, 0, -1);
    float m_listWid = 320;
    float m_listBotY = -166;
    float m_listTopY = 150;

    ScrollArea m_menuScroll;
    Node m_scrollTr;

    [ScreenTemplate(UI_InfoType.OperationUI)]
    Node Layout()
    {
        m_menuScroll = Kit.Scroll((Kit.ScreenSize.Width, Kit.ScreenSize.Height - Theme.TopBarHeight), Axis.X);
        m_scrollTr = m_menuScroll.Content;
        return Kit.Page(m_menuScroll.Node);
    }
}
