/*
 * Lays out the sharing screen and fills the fields the rest of the class works on. The left panel
 * holds the controls and, for members without the right, a mask in their place; the right box
 * holds the history and the member picker. Buttons that act once get their handler here, the
 * drop-downs and the slider are wired in OnEnable, and the plus and minus buttons have none, as
 * OnUpdate polls them for a held press. BringIn decides which parts show at the start.
 */
namespace Vantorel.Client.Guild.Sharing;

partial class GuildGoldBarDivideUI
{
    /// <summary>
    /// Used for the icons, the picker's width and its row height alike, so that a change keeps the
    /// list in step with what MakeIcons scales.
    /// </summary>
    const float IconScale = 0.6f;
    /// <summary>
    /// A row's width and 24 units more, 660 + 24 = 684, which the heading, the note and the right
    /// box take over.
    /// </summary>
    static readonly (float Width, float Height) HistoryView = (GoldBarDivideListItem.Width + 24, 440);
    static readonly (float Width, float Height) PickerView = (GuildMemListIcon.Width * IconScale + 24, 440);

    /// <summary>
    /// m_Controls and m_Mask are shown one at a time, by the player's right; m_Picker opens for the
    /// third kind only; m_LimitMark follows the history reply.
    /// </summary>
    Node m_Controls,
        m_Mask,
        m_Picker,
        m_LimitMark;
    /// <summary>
    /// Both are read by index: m_KindDrop's is the kind that KindName and GoldBarShare.Coins take,
    /// m_SortDrop's is cast to GudMemberViewType. Reordering the options changes what a choice
    /// means.
    /// </summary>
    DropDown m_KindDrop,
        m_SortDrop;
    RPGTextMesh m_CountText,
        m_TotalCoinText,
        m_PerCaption,
        m_PerCoinText,
        m_LossText,
        m_ResetText,
        m_EmptyText,
        m_PickerEmpty,
        m_ChosenText;
    UIBtn m_PlusBtn,
        m_MinusBtn,
        m_ShareBtn;
    /// <summary>
    /// Runs from 0 to 1 as a share of Available, not as a number of bars.
    /// </summary>
    Scrollbar m_CountBar;
    /// <summary>
    /// Each scroll gets its row count and callbacks through init, which is called again when its
    /// data changes.
    /// </summary>
    UIScroll m_HistoryScroll,
        m_PickerScroll;

    [ScreenTemplate(UI_InfoType.GuildGoldBarDivideUI)]
    Node Layout()
    {
        // m_Picker is not hidden here, unlike the mask and the limit mark; BringIn does that.
        var page = Kit.Page(
            Kit.Row(
                gap: 24,
                Kit.Panel(
                    (520, 600),
                    m_Controls = Kit.Column(
                        gap: 12,
                        Kit.Row(
                            Kit.Heading(Texts.UIGuild.ShareTitle, 420, Align.Start),
                            Kit.IconButton("ShareHelp", Icons.Help, 44).Does(TouchHelpBtn)
                        ),
                        Fact(
                            Texts.UIGuild.ShareKind,
                            (m_KindDrop = Kit.DropDown(280, KindName(0), KindName(1), KindName(2))).Node.Named("Kind"),
                            280
                        ),
                        Kit.Caption(Texts.UIGuild.BarsToShare, FactWidth, Align.Start),
                        Kit.Row(
                            gap: 12,
                            m_MinusBtn = Kit.IconButton("Fewer", Icons.Minus, 48),
                            Kit.Well((120, 48), m_CountText = Kit.Title(width: 110)),
                            m_PlusBtn = Kit.IconButton("More", Icons.Plus, 48)
                        ),
                        m_CountBar = Kit.Slider(440).Named("Count"),
                        Fact(
                            Texts.UIGuild.CoinsInAll,
                            (m_TotalCoinText = Kit.Label(width: 200, align: Align.End)).Node,
                            200
                        ),
                        Kit.Row(
                            gap: 0,
                            m_PerCaption = Kit.Caption(width: FactWidth - 200, align: Align.Start),
                            m_PerCoinText = Kit.Label(width: 200, align: Align.End)
                        ),
                        m_LossText = Kit.Caption(width: FactWidth, align: Align.Start),
                        m_ChosenText = Kit.Caption(width: FactWidth, align: Align.Start),
                        (m_ShareBtn = Kit.PrimaryButton(Texts.UIGuild.Share, 260).Named("Share")).Does(TouchDivideBtn),
                        m_ResetText = Kit.Caption(width: 460)
                    ),
                    (m_Mask = Kit.Empty(Texts.UIGuild.OnlyWithRight).Node).Hidden()
                ),
                Kit.Box(
                    (HistoryView.Width, 600),
                    Kit.Column(
                        gap: 8,
                        Kit.Row(
                            Kit.Heading(Texts.UIGuild.ShareHistory, HistoryView.Width - 230, Align.Start),
                            m_LimitMark = Kit.Plate(
                                    Skin.Pill,
                                    (220, 32),
                                    Kit.Caption(Texts.UIGuild.DailyCapReached, 210)
                                )
                                .Node.Hidden()
                        ),
                        Kit.Caption(Texts.UIGuild.ShareHistoryInfo, HistoryView.Width, Align.Start),
                        Kit.Well(
                            HistoryView,
                            m_HistoryScroll = Kit.List(HistoryView, GoldBarDivideListItem.Height + Theme.Gap),
                            (m_EmptyText = Kit.Empty()).Node.Hidden()
                        )
                    ),
                    m_Picker = Kit.Panel(
                        (HistoryView.Width, 600),
                        Kit.Column(
                            gap: 8,
                            Kit.Row(
                                Kit.Heading(Texts.UIGuild.ChooseMembers, 300, Align.Start),
                                (m_SortDrop = Kit.DropDown(220, TextData.SortType[5], TextData.SortType[4])).Node.Named(
                                    "Sort"
                                ),
                                Kit.CloseButton().Named("ClosePicker").Does(TouchPickerClose)
                            ),
                            Kit.Well(
                                PickerView,
                                m_PickerScroll = Kit.List(PickerView, GuildMemListIcon.Height * IconScale + Theme.Gap),
                                (m_PickerEmpty = Kit.Empty(Texts.Gloval.None)).Node.Hidden()
                            )
                        )
                    )
                )
            )
        );
        // Without the right to share, the development screen stays open beneath: this one covers it whole.
        return Kit.Screen(Kit.Backdrop(), page);
    }

    /// <summary>The rows of facts share one width, so their captions and values line up.</summary>
    const float FactWidth = 440;

    /// <summary>
    /// The caption takes what the value leaves of FactWidth: 160 units beside the 280 of the kind,
    /// 240 beside the 200 of the coins.
    /// </summary>
    static Node Fact(string caption, Node value, float valueWidth) =>
        Kit.Row(gap: 0, Kit.Caption(caption, FactWidth - valueWidth, Align.Start), value);
}
