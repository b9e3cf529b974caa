/*
 * Builds the filter window's panel and fills the slider, text and toggle fields that the window's
 * logic reads and writes. Layout is the template under Path, which Make instantiates, and its
 * panel comes back hidden until Show activates it. The buttons and toggles get their handlers
 * here, while the sliders get theirs in Show, on its first run only.
 */
namespace Vantorel.Client.Social.Market;

// The two sliders with the bounds they stand for, the two kinds of search, and reset and OK.
partial class AuctionSearchFilterWindow
{
    /// <summary>
    /// The widest slider row needs 90 + 400 + 60 for its pieces and 2 x 12 for its gaps, 574 in
    /// all, so it fits inside this.
    /// </summary>
    const float Width = 620;
    const float Height = 360;
    /// <summary>
    /// Both sliders share one length because the scroll handlers compare their values directly;
    /// stops an eighth of the track apart are 50 units of it.
    /// </summary>
    const float Track = 400;

    Scrollbar m_countScrollBar,
        m_countScrollBar_Max;
    RPGTextMesh m_MinText,
        m_MaxText;
    /// <summary>
    /// Index 0 is the normal search and 1 the transcended one; ShowChecks and TouchCheckBoxBtn
    /// depend on that order.
    /// </summary>
    Toggle[] m_checkBtn;

    [Template(Path)]
    Node Layout()
    {
        var panel = Kit.Panel(
                (Width, Height),
                Kit.Heading(Texts.Gloval.Filter).Anchor(Edge.Top, y: Theme.Margin),
                Kit.CloseButton().Named("CloseFilter").Does(Release).Anchor(Edge.TopRight, 8, 8),
                Kit.Column(
                        gap: 12,
                        Kit.Row(
                            gap: 12,
                            Kit.Label(Texts.ShopUI.FilterLowest, 90, Align.Start),
                            (m_countScrollBar = Kit.Slider(Track)).Node.Named("LowestRefine"),
                            m_MinText = Kit.Label(width: 60)
                        ),
                        Kit.Row(
                            gap: 12,
                            Kit.Label(Texts.ShopUI.FilterHighest, 90, Align.Start),
                            (m_countScrollBar_Max = Kit.Slider(Track)).Node.Named("HighestRefine"),
                            m_MaxText = Kit.Label(width: 60)
                        ),
                        Kit.Row(
                            gap: 20,
                            Kit.Each(
                                out m_checkBtn,
                                2,
                                box =>
                                {
                                    var toggle = Kit.Toggle(
                                        TextData.FormatText(
                                            TextForm.Pair,
                                            box == 0 ? Texts.GuideBookUI.Normal : Texts.GuideBookUI.Transcended,
                                            Texts.Gloval.Search
                                        ),
                                        250
                                    );
                                    toggle.Node.Named(box == 0 ? "NormalSearch" : "TranscendedSearch");
                                    // The new state is ignored and only the index is passed on:
                                    // ShowChecks then sets both toggles from bTrans, so pressing
                                    // the one already on leaves it on.
                                    toggle.Toggled += _ => TouchCheckBoxBtn(box);
                                    return toggle;
                                }
                            )
                        )
                    )
                    .Anchor(Edge.Top, y: 64),
                Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.UnitUI.Reset, 150).Named("ResetFilter").Does(TouchResetBtn),
                        Kit.PrimaryButton(Texts.Gloval.Ok, 150).Named("ApplyFilter").Does(TouchOkBtn)
                    )
                    .Anchor(Edge.Bottom, y: Theme.Margin)
            )
            .Hidden();
        return panel;
    }
}
