/*
 * Builds the level package window by placing the level-up view and a hidden caption in the common
 * category window. The out arguments fill the fields that BringIn goes on to use.
 */
namespace Vantorel.Client.Shop.Packages;

partial class UI_Event_LvPackage
{
    RPGTextMesh m_title;
    UIBtn m_closeBtn;
    UIScroll m_categoryScroll;
    Node m_selectIcon;
    LevelUpPackageView m_pMonthPkgView;
    Node m_pKrCashInfoObj;

    [ScreenTemplate(UI_InfoType.UI_Event_LvPackage)]
    Node Layout() =>
        EventCategoryWindow.Make(
            out m_title,
            out m_closeBtn,
            out m_categoryScroll,
            out m_selectIcon,
            (m_pMonthPkgView = LevelUpPackageView.Make()).Node,
            (m_pKrCashInfoObj = Kit.Caption(width: 600).Colored(Theme.Secondary).Node)
                .Anchor(Edge.BottomLeft, 16, 4)
                .Hidden()
        );
}
