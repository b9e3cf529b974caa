/*
 * Builds the event screen inside the shared category window and fills the fields that the rest of
 * the class works on. The three views go into m_innerUIList at the indices that selectCategory
 * later picks from, so the constants and the slots must agree.
 */
namespace Vantorel.Client.Events.EventMain;

partial class UI_Event_EventMain
{
    /// <summary>
    /// The time text hangs below the banner's well: that ends at 10 + 180 = 190, and the text
    /// starts at 198.
    /// </summary>
    const float BannerHeight = 180;

    RPGTextMesh m_title;
    UIBtn m_closeBtn;
    UIScroll m_categoryScroll;
    Node m_selectIcon;
    TextureSprite m_bannerTex;
    RPGTextMesh m_remainTImeText;

    /// <summary>Where the event's own view sits, below its banner.</summary>
    [ScreenTemplate(UI_InfoType.UI_Event_EventMain)]
    Node Layout()
    {
        var screen = EventCategoryWindow.Make(
            out m_title,
            out m_closeBtn,
            out m_categoryScroll,
            out m_selectIcon,
            Kit.Well((912, BannerHeight), m_bannerTex = Kit.Picture((904, BannerHeight - 8))).Anchor(Edge.Top, y: 10),
            (m_remainTImeText = Kit.Label(width: 640).Colored(Theme.Accent)).Node.Anchor(
                Edge.Top,
                y: BannerHeight + 18
            ),
            Kit.Box(
                    (QuestViews.Width, QuestViews.Height),
                    m_innerUIList[DayQuestView] = DaysEventQuestView.Make(),
                    m_innerUIList[QuestView] = NormalEventQuestView.Make(),
                    m_innerUIList[DropView] = DropEventView.Make()
                )
                .Named("Views")
                .Anchor(Edge.Bottom, y: 10)
        );
        // These three stay hidden until selectCategory has a row to mark; the banner waits
        // further, for LoadImage to bring its picture.
        m_selectIcon.Hidden();
        m_bannerTex.Node.Hidden();
        m_remainTImeText.Node.Hidden();
        m_closeBtn.set_Btn(TouchClose);
        return screen;
    }
}
