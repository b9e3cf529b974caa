/*
 * Shows an item that was received, with its icon, name and count, over one button. Layout creates
 * the nodes, so it has to run before Open, which writes to them without checking. The icon is made
 * in Open only when an item is passed, and Release gives it back. The button and the return key
 * both end in TouchOkButton.
 */
namespace Vantorel.Client.Equipment;

/// <summary>An item received, with its name and count.</summary>
public sealed class GetItemPop : PopupControl, IOpenedWith<GetItemArgs>
{
    RPGTextMesh TitleText,
        m_itemName,
        m_subText;
    Node m_itemIconTr;
    UIBtn btn_Ok;
    ItemIconObj? m_pItemIconObj;

    public void Open(GetItemArgs args)
    {
        btn_Ok.set_Btn(string.IsNullOrEmpty(args.OkText) ? Texts.Gloval.Ok : args.OkText, TouchOkButton);
        TitleText.Text = args.Title;
        // An empty text is not written, so the label keeps what Layout gave it.
        if (!string.IsNullOrEmpty(args.SubText))
            m_subText.Text = args.SubText;
        // Without an item the name line is not written either, so the count goes unshown.
        if (args.Item is { } item)
        {
            m_pItemIconObj = UIManager.instance.MakeItemIconObj(m_itemIconTr);
            m_pItemIconObj.Named("Received").set_IconData(item);
            m_itemName.Text = Texts.PopUp.ReceivedCount(item.get_ItemName(), args.Count);
        }
        BringIn();
    }

    public override void TouchReturnButton() => TouchOkButton();

    public override void Release()
    {
        if (m_pItemIconObj != null)
            m_pItemIconObj.Release();
        m_pItemIconObj = null;
        base.Release();
    }

    [PopupTemplate(PopUpUI.GetItemPop)]
    Node Layout() =>
        Kit.Dialog(
            (560, 420),
            out TitleText,
            Kit.Column(
                ItemLines.Gap,
                [
                    .. ItemLines.Of(out m_itemIconTr, out m_itemName, out m_subText),
                    btn_Ok = Kit.PrimaryButton().Named("Ok"),
                ]
            )
        );

    [Sample]
    static GetItemArgs Sample() =>
        new(
            Texts.Smithy.Make,
            "",
            UserMain.instance.get_EquipItemEnumerator().Select(pair => pair.Value.itemData).FirstOrDefault(),
            3
        );
}
