/*
 * Lays out the development screen: the guild's gold bars with the donation buttons on one side,
 * the scrolling list of buildings on the other. Layout creates the controls and stores them in
 * fields; refreshValue and its helpers later fill in the texts, locks and rows.
 */
namespace Vantorel.Client.Guild.Development;

partial class GudDevelopUI
{
    /// <summary>
    /// The view is 724 wide, 24 more than a row. Four rows of 148 need at least 592, more than the
    /// 540 of height, so the list has to scroll.
    /// </summary>
    static readonly (float Width, float Height) ListView = (GudBuildListItem.Width + 24, 540);

    /// <summary>
    /// m_GobaValue is also rewritten on its own by HaveGobaValueRefresh, when a building upgrade
    /// has spent bars.
    /// </summary>
    RPGTextMesh m_FreeText,
        m_PaidText,
        m_GobaValue,
        m_SmallCost,
        m_AllCost;
    /// <summary>
    /// Both are built with empty captions, since ShowDonationButtons words them from the day's
    /// counters.
    /// </summary>
    UIBtn m_SmallBtn,
        m_AllBtn;
    /// <summary>
    /// Held by the small donation button, so it moves with it; refreshValue shows it only while
    /// free bars wait.
    /// </summary>
    Node m_FreeNewImg;
    /// <summary>
    /// Holds no rows until refreshValue calls init with the callbacks that make and place them.
    /// </summary>
    UIScroll m_BuildScroll;

    [ScreenTemplate(UI_InfoType.GudDevelopUI)]
    Node Layout() =>
        Kit.Page(
            Kit.Row(
                gap: 24,
                Kit.Panel(
                    (420, 600),
                    Kit.Column(
                        gap: 14,
                        Kit.Heading(Texts.UIGuild.GuildGoldBars, 360),
                        Kit.Row(Kit.Icon(Icons.GoldBar, 36), m_GobaValue = Kit.Title(width: 220)),
                        Kit.Divider(360),
                        m_FreeText = Kit.Label(width: 360, align: Align.Start),
                        m_PaidText = Kit.Label(width: 360, align: Align.Start),
                        Kit.Row(
                            gap: 16,
                            Kit.Column(
                                gap: 6,
                                m_SmallBtn = Kit.PrimaryButton("", 172)
                                    .Named("Donate")
                                    .Does(TouchSmallDonationBtn)
                                    .Holding(m_FreeNewImg = Kit.NewMark()),
                                Kit.Cost(out _, out m_SmallCost, width: 172)
                            ),
                            Kit.Column(
                                gap: 6,
                                m_AllBtn = Kit.Button("", 172).Named("DonateAll").Does(TouchAllDonationBtn),
                                Kit.Cost(out _, out m_AllCost, width: 172)
                            )
                        ),
                        Kit.Divider(360),
                        Kit.Row(
                            gap: 16,
                            Kit.Button(Texts.UIGuild.DonationHistory, 172)
                                .Named("DonationHistory")
                                .Does(TouchDonationHistoryBtn),
                            Kit.Button(Texts.UIGuild.BuildingHistory, 172)
                                .Named("BuildingHistory")
                                .Does(TouchBuildingHistoryBtn)
                        ),
                        Kit.Button(Texts.UIGuild.ShareGoldBars, 360).Named("ShareGoldBars").Does(TouchDivideBtn)
                    )
                ),
                Kit.Column(
                    gap: 8,
                    Kit.Row(
                        Kit.Heading(Texts.UIGuild.Buildings, ListView.Width - 72, Align.Start),
                        Kit.IconButton("BuildingHelp", Icons.Help, 44).Does(TouchHelpBtn)
                    ),
                    Kit.Well(ListView, m_BuildScroll = Kit.List(ListView, GudBuildListItem.Height + Theme.Gap))
                )
            )
        );
}
