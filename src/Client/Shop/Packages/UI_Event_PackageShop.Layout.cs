/*
 * Builds the widget tree of the package shop screen and keeps the handles that the screen's logic
 * later fills, shows and hides; of the three page views only the monthly one starts visible, until
 * a category is selected.
 */
namespace Vantorel.Client.Shop.Packages;

partial class UI_Event_PackageShop
{
    RPGTextMesh m_title;
    UIBtn m_closeBtn;
    UIScroll m_categoryScroll;
    Node m_selectIcon;
    MonthPackageView m_pMonthPkgView;
    PackageShopView m_pPkgShopView;
    GroubPackgeShopView m_pGroubPkgShopView;
    Node m_pKrCashInfoObj;
    RPGTextMesh m_GetPostInfoText;
    UIBtn m_MailBtn;
    Node m_NewMailIcon;

    [ScreenTemplate(UI_InfoType.UI_Event_PackageShop)]
    Node Layout()
    {
        // Make hands back its own parts through the out parameters and takes the pages as further
        // children, so each view has to be made and stored within this call.
        var screen = EventCategoryWindow.Make(
            out m_title,
            out m_closeBtn,
            out m_categoryScroll,
            out m_selectIcon,
            (m_pMonthPkgView = MonthPackageView.Make()).Node,
            (m_pPkgShopView = PackageShopView.Make()).Node.Hidden(),
            (m_pGroubPkgShopView = GroubPackgeShopView.Make()).Node.Hidden(),
            (m_GetPostInfoText = Kit.Caption(width: 600).Colored(Theme.Secondary)).Node.Anchor(Edge.BottomLeft, 16, 4),
            (m_pKrCashInfoObj = Kit.Caption(width: 600).Colored(Theme.Secondary).Node)
                .Anchor(Edge.BottomLeft, 16, 4)
                .Hidden(),
            (m_MailBtn = Kit.IconButton("Mailbox", Icons.Mail, 48))
                .Node.Holding(m_NewMailIcon = Kit.NewMark())
                .Anchor(Edge.TopRight, 48, -78)
        );
        return screen;
    }
}
