/*
 * Lays out the smithy's panel: a scrolling grid of offers on top, and under it the renewal
 * countdown beside the refresh button. The texts and the grid start empty; init writes the
 * button's title, BuildingShopEndDel fills the grid, and set_RefreshPrice writes the price and the
 * countdown.
 */
namespace Vantorel.Client.Shop;

partial class BuildingShopObj
{
    public const string Path = "UI/Shop/BuildingShopObj";
    public static readonly (float Width, float Height) Size = (980, 560);

    UIScroll m_Scroll;
    UIBtn m_RefreshBtn;
    Sprite m_RefreshIconSp;
    RPGTextMesh m_RefreshTitleText,
        m_RefreshCostText,
        m_ResetTimeText;

    /// <summary>
    /// Column and row pitches come from the card's own size, so resizing the card moves the grid
    /// with it. Four columns of 188 + 40 take 912 of the 980 width, and rows are 216 + 20 = 236
    /// apart.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            Size,
            (
                m_Scroll = Kit.List(
                    (Size.Width, 470),
                    BuildingCategoryCardObj.Height + 20,
                    columns: 4,
                    columnPitch: BuildingCategoryCardObj.Width + 40,
                    centreWhenShort: true
                )
            ).Anchor(Edge.Top, y: 0),
            Kit.Row(
                    gap: 16,
                    m_ResetTimeText = Kit.Label(width: 320, align: Align.End).Sized(18).Colored(Theme.Secondary),
                    m_RefreshBtn = Kit.Button(width: 240)
                        .Named("Renew")
                        .Holding(
                            Kit.Row(
                                gap: 8,
                                m_RefreshTitleText = Kit.Label(width: 90).Sized(18),
                                m_RefreshIconSp = Kit.Icon(Icons.Diamond, 26),
                                m_RefreshCostText = Kit.Label(width: 70, align: Align.Start).Sized(18)
                            )
                        )
                )
                .Anchor(Edge.Bottom, y: 0)
        );
}
