/*
 * Builds the rating dialog: the hero's icon and name, a strip of stars under a touch area, the
 * chosen number and the OK button. Presses on the touch area go to Touch_Down and Touch_Release,
 * which turn the pointer's place into a rating.
 */
namespace Vantorel.Client.Collection.Reviews;

partial class WriteCommentPop
{
    Node m_IconTr;
    RPGTextMesh m_UnitName,
        m_StarNumText,
        m_ExText;
    StarStrip StarImg;
    UIBtn StarBox;

    [PopupTemplate(PopUpUI.WriteCommentPop)]
    Node Layout()
    {
        // Made first, because the touch area takes its width from the strip. At height 56 the
        // strip is 670 * 56 / 128, about 293 wide, so the area is about 317.
        StarImg = StarStrip.Make(56);
        StarBox = Kit.TouchArea((StarImg.Node.Require<LayoutBox>().Area.Width + 24, 72)).Named("StarBox");
        StarBox.uiBtn.Down += Touch_Down;
        StarBox.uiBtn.Release += Touch_Release;
        // No comment field: what it held would go nowhere, as the board takes comments in its own field.
        return Kit.Dialog(
                (620, 460),
                Texts.UnitUI.Rate,
                Kit.Column(
                    gap: 14,
                    Kit.Row(
                        gap: 16,
                        Align.Center,
                        m_IconTr = Kit.Slot(IconParts.Side, IconParts.Side),
                        m_UnitName = Kit.Heading(width: 360, align: Align.Start)
                    ),
                    Kit.Box((StarImg.Node.Require<LayoutBox>().Area.Width + 24, 72), StarImg, StarBox),
                    m_StarNumText = Kit.Label(width: 120).Colored(Theme.Accent),
                    m_ExText = Kit.Body(wrap: 540),
                    Kit.PrimaryButton(Texts.UnitUI.Rate, 200).Named("OK").Answers(TouchOk)
                )
            )
            .Closable(TouchClose);
    }
}
