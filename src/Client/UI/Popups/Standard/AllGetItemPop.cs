/*
 * Lists received items as rows in a scroll area above one button. PopUpManager runs the base
 * set-up before Open, which fills the list and plays the result sound; the answer reaches the
 * caller through Answered.
 */
namespace Vantorel.Client.UI.Popups.Standard;

public sealed record AllGetItemArgs(IReadOnlyList<ItemData> Items) : PopupArgs;

/// <summary>Lists received items.</summary>
public sealed class AllGetItemPop : PopupControl, IOpenedWith<AllGetItemArgs>
{
    const float m_fStartY = 130;
    const float m_fGapY = 102;

    RPGTextMesh m_TitleText;
    UIBtn m_CloseBtn;
    ScrollArea m_ScrollArea;

    public void Open(AllGetItemArgs args)
    {
        // Rows are only added, so filling twice would lay duplicates over the first ones.
        if (m_bInit)
            return;
        m_bInit = true;
        init(args.Items);
        SoundManager.instance.playFxSound(SoundIndex.FX_Result_item);
    }

    public override void TouchReturnButton() => TouchOkButton();

    void init(IReadOnlyList<ItemData> items)
    {
        m_TitleText.Text = Texts.PostUI.Received;
        // Labelled Close, yet the caller is told PopResult.OK.
        m_CloseBtn.set_Btn(Texts.Gloval.Close, TouchOkButton);
        foreach (var (index, item) in items.Index())
        {
            var row = Resources.Instantiate<GetItemListItem>(
                TextData.getUIListItemText(nameof(GetItemListItem)),
                m_ScrollArea.Content
            );
            // Rows run downwards: indexes 0, 1 and 2 stand at 130, 28 and -74.
            row.At(0, m_fStartY - m_fGapY * index).set_Data(item, _bLast: index == items.Count - 1);
        }
        m_ScrollArea.ContentLength = m_fGapY * items.Count;
    }

    [PopupTemplate(PopUpUI.AllGetItemPop)]
    Node Layout()
    {
        // The height is 2 * 130 + 102 = 362, leaving half a row gap above the first row's
        // position.
        var view = (GetItemListItem.Width, 2 * m_fStartY + m_fGapY);
        return Kit.Dialog(
            (600, 570),
            out m_TitleText,
            Kit.Column(gap: 18, Kit.Well(view, m_ScrollArea = Kit.Scroll(view)), m_CloseBtn = Kit.PrimaryButton())
        );
    }

    [Sample]
    static AllGetItemArgs Sample() =>
        new([new(PointType.Gold, 12000), new(PointType.Dia, 50), new(PointType.ActionPoint, 30)]);
}
