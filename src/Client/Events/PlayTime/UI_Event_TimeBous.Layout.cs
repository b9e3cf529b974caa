/*
 * Builds the fixed parts of the play-time screen and keeps hold of those that the other half of
 * the class fills. The cards are not made here: BringIn hangs them under ListTrans, inside the
 * scroll area, and sets the texts and the button handlers.
 */
namespace Vantorel.Client.Events.PlayTime;

partial class UI_Event_TimeBous
{
    RPGTextMesh Text_Title,
        Text_RwdBtn,
        Text_TmLeftInfo,
        Text_TimeLeft;
    UIBtn Btn_RwdBtn,
        Btn_Close;
    ScrollArea scroll;
    /// <summary>
    /// Parent of the cards, 196 - 80 - 74 - 12 = 30 above the middle: the first row, 80 further up,
    /// has its top edge at 184, 12 below the list's top edge at 196.
    /// </summary>
    Node ListTrans;

    [ScreenTemplate(UI_InfoType.UI_Event_TimeBous)]
    Node Layout()
    {
        const float Wide = 940;
        var screen = Kit.Screen(
            Kit.Glass(Kit.ScreenSize),
            Kit.Panel(
                (1000, 640),
                (Text_Title = Kit.Title(width: 500)).Node.Anchor(Edge.Top, y: 18),
                (Btn_Close = Kit.CloseButton()).Node.Anchor(Edge.TopRight, 10, 10),
                Kit.Divider(940).Anchor(Edge.Top, y: 66),
                Kit.Row(
                        gap: 12,
                        Kit.Icon(Icons.Hourglass, 32),
                        Text_TmLeftInfo = Kit.Label(width: 220, align: Align.End),
                        Text_TimeLeft = Kit.Heading(width: 120, align: Align.Start).Colored(Theme.Accent)
                    )
                    .Anchor(Edge.Top, y: 84),
                Kit.Well((Wide, 400), scroll = Kit.Scroll((Wide, 392))).Anchor(Edge.Top, y: 128),
                (Btn_RwdBtn = Kit.PrimaryButton().Named("ClaimAll")).Node.Anchor(Edge.Bottom, y: 22)
            )
        );
        Text_RwdBtn = Btn_RwdBtn.Caption;
        // The first row's middle stands 80 above the middle of the list, as the cards are laid out round it.
        ListTrans = Kit.Slot().At(0, 392 / 2f - 80 - TimeBonusItem.Height / 2 - 12);
        scroll.Content.Holding(ListTrans);
        return screen.InFront(100);
    }
}
