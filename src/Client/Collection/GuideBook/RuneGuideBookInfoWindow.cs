/*
 * Shows one rune of one grade in a dialog that Layout builds and Init fills. SourcedGuideBookPage
 * creates the window, hands in two callbacks through Set_CloseDel and then calls Init, which it
 * repeats on the same window for another item. The where-to-find button passes the item id to the
 * second callback. Closing calls the first callback with false and destroys the node, so the page
 * has to create a new window the next time.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>A rune of one grade: its name and what it gives. The guide book and the chat's item link open it.</summary>
public sealed class RuneGuideBookInfoWindow : Behaviour, ISourcedDetailWindow
{
    public const string Path = "UI/GuideBook/RuneGuideBookInfoWindow";
    const float Width = 560;

    RPGTextMesh m_RuneName;
    UIBtn m_AcquisitionPosBtn,
        m_CloseBtn;
    Node m_ItemIconTr;
    RPGTextMesh m_InfoText;
    ItemIconObj? m_ItemIcon;
    Delegate_Bool? m_WindowMaskActiveDel;
    Delegate_Int? m_SendItemIdxDel;

    public string Title => m_RuneName.Text;
    public int ItemId { get; private set; }

    public void Set_CloseDel(Delegate_Bool? maskActive, Delegate_Int? sendItemIdx) =>
        (m_WindowMaskActiveDel, m_SendItemIdxDel) = (maskActive, sendItemIdx);

    /// <summary>
    /// Call this after Set_CloseDel, which would otherwise put the delegate back behind the hidden
    /// button.
    /// </summary>
    public void HideAcquisitionButton()
    {
        m_SendItemIdxDel = null;
        m_AcquisitionPosBtn.Node.SetActive(false);
    }

    public void Init(int runeItemId)
    {
        ItemId = runeItemId;
        var tables = TableDataManager.Instance;
        // Init can run again on an open window, so the icon is made once and only its data
        // changes.
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
        var item = GuideBookDetailUI.RuneItem(runeItemId);
        m_ItemIcon.set_IconData(item, false, null, false);
        // An id with no rune row leaves the title empty instead of throwing.
        m_RuneName.Text =
            tables.get_RuneTableData(runeItemId)?.get_RuneNameAddGrade(tables.get_RuneGrade(runeItemId)) ?? "";
        m_InfoText.Text = item.get_ItemInfoText(bSetInfo: true);
    }

    public void TouchClose()
    {
        // The mask goes first, then the icon is released while its node still exists, and the
        // window is destroyed last.
        m_WindowMaskActiveDel?.Invoke(false);
        if (m_ItemIcon != null)
            m_ItemIcon.Release();
        Destroy(Node);
    }

    public void TouchAcquisitionPosBtn()
    {
        // An id of 0, as before Init, is not sent on.
        if (m_SendItemIdxDel != null && ItemId > 0)
            m_SendItemIdxDel(ItemId);
    }

    [Template(Path)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (Width, 420),
            out m_RuneName,
            out var close,
            Kit.Column(
                gap: 14,
                m_ItemIconTr = Kit.Slot(88, 88),
                Kit.Well((Width - 48, 130), m_InfoText = Kit.Body(wrap: Width - 80, lines: 4)),
                Kit.Row(
                    gap: 16,
                    m_AcquisitionPosBtn = Kit.Button(Texts.UnitUI.WhereToFind, 220, Theme.Target).Named("WhereToGet"),
                    m_CloseBtn = Kit.PrimaryButton(Texts.Gloval.Ok, 160, Theme.Target)
                )
            )
        );
        close.Click += TouchClose;
        m_CloseBtn.set_Btn(TouchClose);
        m_AcquisitionPosBtn.set_Btn(TouchAcquisitionPosBtn);
        return dialog;
    }
}
