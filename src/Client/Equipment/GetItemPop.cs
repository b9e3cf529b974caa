namespace Vantorel.Client.Equipment;

/// <summary>Shows one item just received, with how many, under a title; OK closes it.</summary>
public sealed class GetItemPop : PopupControl, IOpenedWith<GetItemArgs>
{
    RPGTextMesh m_TitleText,
        m_itemName;
    Node m_itemIconTr;
    UIBtn m_OkBtn;
    ItemIconObj? m_pItemIconObj;

    public void Open(GetItemArgs args)
    {
        m_TitleText.Text = args.Title;
        m_OkBtn.set_Btn(Texts.Gloval.Ok, TouchOkButton);
        m_pItemIconObj = UIManager.instance.MakeItemIconObj(m_itemIconTr);
        m_pItemIconObj.Named("Received").set_IconData(args.Item, showCount: false);
        m_itemName.Text = Texts.PopUp.ItemTimes(args.Item.get_ItemName(), args.Count);
        BringIn();
    }

    public override void TouchReturnButton() => TouchOkButton();

    public override void Release()
    {
        if (m_pItemIconObj != null)
            m_pItemIconObj.Release();
        base.Release();
    }

    [PopupTemplate(PopUpUI.GetItemPop)]
    Node Layout() =>
        Kit.Dialog(
            (520, 400),
            out m_TitleText,
            Kit.Column(
                gap: 18,
                m_itemIconTr = Kit.Slot(88, 88),
                m_itemName = Kit.Heading(width: 440),
                m_OkBtn = Kit.PrimaryButton()
            )
        );

    [Sample]
    static GetItemArgs Sample() =>
        new(Texts.Smithy.Made, new ItemData(TableDataManager.Instance.DicEquipmentTable.Values.First()), 3);
}
