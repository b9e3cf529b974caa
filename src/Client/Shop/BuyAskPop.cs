/*
 * Words a diamond purchase as a question, shows its price, and sends the request itself when the
 * goods are a rumble or arena ticket. Open gets text and price from Question and picks the buttons
 * by the popup type. On Yes, TouchYesButton works out the ticket again from the stored arguments,
 * so m_Args must be set by Open before any button is pressed. For other goods it just passes the
 * answer on through the base class.
 */
namespace Vantorel.Client.Shop;

/// <summary>
/// A yes-or-no question before diamonds are spent on one thing that no shop lists: a rumble or arena ticket, new arena
/// opponents, one more raid entry. A ticket is bought here; the others are bought by the opener on Yes.
/// </summary>
public sealed class BuyAskPop : PopupControl, IOpenedWith<BuyAskArgs>
{
    public const int ArenaRefresh = 1;

    BuyAskArgs m_Args = null!;
    RPGTextMesh m_MainText,
        m_PriceText;
    Node m_OkBack,
        m_ChoiceBack;

    static string Diamonds => new ItemData(PointType.Dia, 0).get_ItemName();

    public void Open(BuyAskArgs args)
    {
        m_Args = args;
        var (text, price) = Question(args);
        m_MainText.Text = text;
        m_PriceText.Text = TextData.Shown($"{price}");
        // Notice shows the single OK button and Choise the No and Yes pair; any other type shows
        // neither.
        m_OkBack.SetActive(args.Type == PopupType.Notice);
        m_ChoiceBack.SetActive(args.Type == PopupType.Choise);
    }

    /// <summary>The question and its price in diamonds; nothing for goods that it does not sell.</summary>
    public static (string Text, int Price) Question(BuyAskArgs args)
    {
        // Tested before the goods are looked at, so an arena refresh needs no valid item code. The
        // cases below all require SubKind 0.
        if (args.SubKind == ArenaRefresh)
            return (
                Texts.PopUp.RefreshOpponentsQuestion(Diamonds, DefineClass.ARENA_BTLLST_RESET_PRICE),
                DefineClass.ARENA_BTLLST_RESET_PRICE
            );
        if (args.SubKind == 0 && ItemCode.DBType(args.Goods) == ItemDBType.ETC)
        {
            var price = DefineClass.GUILDBOSSRAID_ADD_BATTLE_DIA;
            return (
                TextData.FormatText(
                    TextForm.TwoParagraphs,
                    Texts.PopUp.ExtraRaidQuestion(Diamonds, price),
                    Texts.PopUp.PurchasesLeft(GuildManager.instance.addraidparti)
                ),
                price
            );
        }
        if (args.SubKind == 0 && TicketOf(args.Goods) is EnterTkType.RumbleTk or EnterTkType.ArnTk)
        {
            var kind = TicketOf(args.Goods);
            // A ticket kind missing from the price table gives 0 rather than an exception.
            var price = DefineClass.TICKET_BUY_PRICE.GetValueOrDefault(kind);
            var text = Texts.PopUp.BuyTicketQuestion(
                Diamonds,
                price,
                new ItemData(ItemDBType.EnterTk, (int)kind, 1).get_ItemName(),
                1
            );
            // The remaining purchases are added as a second paragraph only for tickets whose
            // buying is limited, as buyLeftFlag tells.
            if (UserMain.instance.playerEnterTk(kind) is { buyLeftFlag: true } held)
                text = TextData.FormatText(TextForm.TwoParagraphs, text, Texts.PopUp.PurchasesLeft(held.buyLeftCount));
            return (text, price);
        }
        Log.Warning($"_popupData.goodsType : {args.Goods}");
        return ("", 0);
    }

    /// <summary>
    /// Codes of any other item type give None, so an unrelated id that happens to equal a ticket's
    /// number is not taken for a ticket.
    /// </summary>
    static EnterTkType TicketOf(int code) =>
        ItemCode.DBType(code) == ItemDBType.EnterTk ? (EnterTkType)ItemCode.Id(code) : EnterTkType.None;

    /// <summary>
    /// The return button counts as Yes here, so it can spend diamonds.
    /// </summary>
    public override void TouchReturnButton() => TouchYesButton();

    public override void TouchYesButton()
    {
        var kind = TicketOf(m_Args.Goods);
        // The request goes out only for these two tickets and only if the diamonds suffice, at the
        // same table price that Question showed. The base call follows in every case, which is how
        // the opener of an arena or raid question gets its Yes.
        if (
            m_Args.SubKind == 0
            && kind is EnterTkType.RumbleTk or EnterTkType.ArnTk
            && UserMain.instance.checkPlayerPoint(PointType.Dia, DefineClass.TICKET_BUY_PRICE.GetValueOrDefault(kind))
        )
            NetManager.instance.Send_BuyTicket(kind, 1, null);
        base.TouchYesButton();
    }

    [Sample]
    static BuyAskArgs Sample() => new(PopupType.Choise, 0, ItemCode.Of(EnterTkType.RumbleTk), 0);

    /// <summary>
    /// Both button groups occupy the same box, so Open has to hide at least one of them or they
    /// would overlap.
    /// </summary>
    [PopupTemplate(PopUpUI.BuyAskPop)]
    Node Layout() =>
        Kit.Dialog(
                (560, 340),
                Texts.ShopUI.PurchaseTitle,
                Kit.Column(
                    gap: 18,
                    m_MainText = Kit.Body(wrap: 480, lines: 4),
                    Kit.Cost(out _, out m_PriceText, Icons.Diamond),
                    Kit.Box(
                        (480, Theme.ButtonHeight),
                        m_OkBack = Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton).Node,
                        m_ChoiceBack = Kit.Row(
                            gap: 16,
                            Kit.Button(Texts.Gloval.No).Answers(TouchNoButton),
                            Kit.PrimaryButton(Texts.Gloval.Yes).Answers(TouchYesButton)
                        )
                    )
                )
            )
            .Closable(TouchNoButton);
}
