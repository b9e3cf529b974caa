/*
 * Lets the player set a number of tickets and sends that number to be bought. Open reads the
 * ticket kind from the goods code, and the plus, minus and most buttons go through
 * TouchTicketCntBtn; both end in set_buyCounText, which limits the count and rewrites count and
 * total. MostTickets and Price are worked out from m_tkType at each use, so the kind must be set
 * before the count is shown. The popup answers Yes only when the reply to the purchase arrives.
 */
namespace Vantorel.Client.Shop;

/// <summary>Chooses how many entry tickets of a kind to buy with diamonds, and buys them; the server checks the price.</summary>
public sealed class BuyTicketAskPop : PopupControl, IOpenedWith<BuyAskArgs>
{
    EnterTkType m_tkType;
    int m_nBuyCnt = 1;
    ItemData? m_pItemData;
    RPGTextMesh m_TicketName,
        m_TicketInfo,
        m_CountText,
        m_PriceText;
    Sprite m_TicketImg;

    /// <summary>The most that may be bought now: the arena's own cap, else what the day still allows.</summary>
    int MostTickets =>
        m_tkType == EnterTkType.ArnTk
            ? DefineClass.MAX_ARN_ENTERTK
            : UserMain.instance.playerEnterTk(m_tkType)?.buyLeftCount ?? 0;

    /// <summary>
    /// A kind without an entry in the price table costs 0 here.
    /// </summary>
    int Price => DefineClass.TICKET_BUY_PRICE.GetValueOrDefault(m_tkType);

    public void Open(BuyAskArgs args)
    {
        m_nBuyCnt = 1;
        if (args.SubKind == 0 && ItemCode.DBType(args.Goods) == ItemDBType.EnterTk)
        {
            // Takes the low five bits of the code, 0 to 31, as the ticket kind; the item type was
            // checked in the line above.
            m_tkType = (EnterTkType)(args.Goods & 0x1F);
            // Kinds outside this range still set m_tkType, and so the limit and the price, but
            // leave name, description and picture untouched.
            if (m_tkType is >= EnterTkType.WeekDgnTk and <= EnterTkType.TowerTk)
            {
                m_pItemData = new ItemData(ItemDBType.EnterTk, (int)m_tkType, 1);
                m_TicketName.Text = m_pItemData.get_ItemName();
                m_TicketInfo.Text = m_pItemData.get_ItemInfo();
                m_TicketImg.SetSprite(TextData.get_spriteGoodsName(ItemDBType.EnterTk, (int)m_tkType));
            }
        }
        set_buyCounText();
    }

    internal string CountText => m_CountText.Text;
    internal string PriceText => m_PriceText.Text;

    /// <summary>
    /// A count below 1 becomes 1, any other is cut to the most; so with nothing left to buy the count reads 0, and the
    /// server refuses what is asked.
    /// </summary>
    void set_buyCounText()
    {
        // With 5 allowed, a count of 0 becomes 1 and a count of 7 becomes 5.
        m_nBuyCnt = m_nBuyCnt < 1 ? 1 : Math.Min(m_nBuyCnt, MostTickets);
        m_CountText.Text = TextData.FormatText(TextForm.Fraction, m_nBuyCnt, MostTickets);
        // The count is widened to long before multiplying, so a large total does not overflow an
        // int.
        m_PriceText.Text = TextData.Shown($"{(long)m_nBuyCnt * Price}");
    }

    internal void TouchTicketCntBtn(int change)
    {
        // int.MaxValue is a signal for "as many as allowed", not an amount. It is tested before
        // the addition because 1 + int.MaxValue would wrap to a negative number, which the limit
        // would turn into 1.
        m_nBuyCnt = change == int.MaxValue ? MostTickets : m_nBuyCnt + change;
        set_buyCounText();
    }

    void TouchBuyBtn() => NetManager.instance.Send_BuyTicket(m_tkType, m_nBuyCnt, recive_BuyTicket);

    void recive_BuyTicket(Reply reply)
    {
        // Shows a popup for each ticket gained and passes over gains of other types; the answer
        // after it tells the opener that the purchase went through.
        foreach (var gain in reply.Gains.Where(gain => gain.itemDBType == ItemDBType.EnterTk))
            UIManager.instance.make_GetItemPopup(gain);
        Answer(SoundIndex.NONE, PopResult.Yes);
    }

    /// <summary>
    /// The return button buys the chosen count, as the buy button does, instead of closing the
    /// popup.
    /// </summary>
    public override void TouchReturnButton() => TouchBuyBtn();

    /// <summary>
    /// WeekDgnTk is the lowest kind for which Open fills in name, description and picture.
    /// </summary>
    [Sample]
    static BuyAskArgs Sample() => new(PopupType.Choise, 0, ItemCode.Of(EnterTkType.WeekDgnTk), 0);

    [PopupTemplate(PopUpUI.BuyTicketAskPop)]
    Node Layout() =>
        Kit.Dialog(
                (600, 440),
                Texts.ShopUI.PurchaseTitle,
                Kit.Column(
                    gap: 14,
                    Kit.Row(
                        gap: 16,
                        m_TicketImg = Kit.Icon(size: 88),
                        Kit.Column(
                            gap: 6,
                            m_TicketName = Kit.Heading(width: 380, align: Align.Start),
                            m_TicketInfo = Kit.Body(wrap: 380, lines: 2, align: Align.Start)
                        )
                    ),
                    Kit.Row(
                        Kit.IconButton("More", Icons.Plus, Theme.Target).Does(() => TouchTicketCntBtn(1)),
                        Kit.IconButton("Fewer", Icons.Minus, Theme.Target).Does(() => TouchTicketCntBtn(-1)),
                        m_CountText = Kit.Title(width: 110),
                        Kit.Button(Texts.Gloval.Most, 88, Theme.Target).Does(() => TouchTicketCntBtn(int.MaxValue))
                    ),
                    Kit.Row(
                        gap: 24,
                        Kit.Cost(out _, out m_PriceText, Icons.Diamond),
                        Kit.PrimaryButton(Texts.ShopUI.Buy, 200).Does(TouchBuyBtn)
                    )
                )
            )
            .Closable(TouchBackButton);
}
