/*
 * Shows the result of an enhancement or a compose, looked up by the kind of caller. Show queues
 * the popup with its arguments; Open turns Caller and Index into an icon and a result line, then
 * fills the main text and, when Active is set, the before and after line. The nodes Open writes to
 * are assigned in Layout. The icon lives from Open to Release, and the button and the return key
 * share TouchOkButton.
 */
namespace Vantorel.Client.Equipment;

/// <summary>
/// What an enhancement or a compose made, for the result popup. <paramref name="Index"/> is the owned piece or rune, or for
/// <see cref="SortCallUI.EtcUI"/> the item's id; <paramref name="Active"/> shows the before and after line.
/// </summary>
public sealed record ItemUpgradeResultArgs(
    SortCallUI Caller,
    string Title,
    string MainText,
    int Index,
    BaseUIStat State,
    bool Active = false
) : PopupArgs
{
    /// <summary>
    /// The levels before and after, each put behind the title when Active is set; 0 adds nothing to
    /// it. AfterNum is also the level put on a rune's icon, even when Active is false.
    /// </summary>
    public int BeforeNum { get; init; }
    public int AfterNum { get; init; }
    public int TryNum { get; init; } = 1;

    /// <summary>The count shown on an item of another kind.</summary>
    public long GoodsNum { get; init; }
}

/// <summary>The result of enhancing or composing a piece of equipment, a rune or another item.</summary>
public sealed class ItemUpgradeResultPop : PopupControl, IOpenedWith<ItemUpgradeResultArgs>
{
    const int UpgradeTextSize = 35;
    const int OtherTextSize = 19;

    RPGTextMesh MainText,
        m_BeforeText,
        m_AfterText,
        ResultText,
        m_Title;
    Node ItemIconTr,
        ResultObj;
    UIBtn Btn_OK;
    ItemIconObj? ItemIcon;

    /// <summary>The title kept from the arguments.</summary>
    public string RuneName { get; private set; } = "";

    public static void Show(ItemUpgradeResultArgs args) =>
        PopUpManager.instance.addPopDialog(PopUpUI.ItemUpgradeResultPop, args);

    public void Open(ItemUpgradeResultArgs args)
    {
        RuneName = args.Title;
        m_Title.Text = args.Title;
        ItemIcon = UIManager.instance.MakeItemIconObj(ItemIconTr);
        var result = "";
        switch (args.Caller)
        {
            // The lookup is part of the case, so an index that finds nothing matches no case: the
            // icon then gets no data and the result line stays empty, while the rest of the popup
            // is still filled.
            case SortCallUI.EquipUI when UserMain.instance.get_EquipItemData(args.Index) is { } piece:
                ItemIcon.Named("Result").set_IconData(piece);
                // A transcended piece counts its level in a field of its own, the same choice that
                // NameWithLevel makes for the text.
                ItemIcon.updateRefData(
                    piece.isTransState ? piece.equipTransRefNum : piece.equipRefNum,
                    ItemType.Equip,
                    false
                );
                result = EquipmentText.NameWithLevel(piece);
                break;
            case SortCallUI.RuneUI when UserMain.instance.get_RuneData(args.Index) is { } rune:
                ItemIcon.Named("Result").set_IconData(rune);
                // The level comes from the arguments here, not from the rune as it does for
                // equipment, so a caller has to set AfterNum for runes.
                ItemIcon.updateRefData(args.AfterNum, ItemType.Rune, false);
                result = rune.itemData.get_ItemName();
                break;
            case SortCallUI.EtcUI:
                // Index is an item id here, not an owned instance, so nothing is looked up and the
                // amount comes from GoodsNum.
                ItemIcon.Named("Result").ShowAmount(new ItemData(ItemType.EtcIt, args.Index, args.GoodsNum));
                break;
        }
        // Plays on the icon's node, so it has to come after the icon is made.
        EffectManager.instance.addUIOneShotEffect(TextData.Build_up_1, ItemIcon.Node, DefineClass.gUIParticlePos);
        Btn_OK.set_Btn(Texts.Gloval.Ok, TouchOkButton);
        MainText.Text = args.MainText;
        // The size follows State and not Caller: 35 for UPGRADE, 19 for any other state.
        MainText.Sized(args.State == BaseUIStat.UPGRADE ? UpgradeTextSize : OtherTextSize);
        ResultText.Text = result;
        // The line under the icon is shown for equipment alone, where it holds the name with its
        // level.
        ResultText.Node.SetActive(args.Caller == SortCallUI.EquipUI);
        ResultObj.SetActive(args.Active);
        if (args.Active)
        {
            // With BeforeNum 4 and AfterNum 5 the two labels read the title with a plus 4 and the
            // title with a plus 5; with BeforeNum 0 the left one is the bare title.
            m_BeforeText.Text = TextData.UI_DeepIvory(args.Title + LevelText(args.BeforeNum));
            m_AfterText.Text = TextData.UI_DeepIvory(args.Title + LevelText(args.AfterNum));
        }
    }

    static string LevelText(int level) => level == 0 ? "" : TextData.FormatText(TextForm.Plus, level);

    public override void TouchReturnButton() => TouchOkButton();

    /// <summary>
    /// Overridden so that each way of confirming also clears the epic quest display, after the base
    /// class has handled the touch.
    /// </summary>
    public override void TouchOkButton()
    {
        base.TouchOkButton();
        PopUpManager.instance.clearEpicQuestShow();
    }

    public override void Release()
    {
        // The icon is null if Open never ran, and it is cleared here so that a second call does
        // not release it twice.
        if (ItemIcon != null)
        {
            ItemIcon.Release();
            ItemIcon = null;
        }
        base.Release();
    }

    [PopupTemplate(PopUpUI.ItemUpgradeResultPop)]
    Node Layout() =>
        Kit.Dialog(
            (560, 470),
            out m_Title,
            Kit.Column(
                ItemLines.Gap,
                [
                    .. ItemLines.Of(out ItemIconTr, out ResultText, out MainText),
                    ResultObj = Kit.Row(
                        gap: 12,
                        m_BeforeText = Kit.Label(width: 200, align: Align.End),
                        Kit.Icon(Icons.ArrowRight, 28),
                        m_AfterText = Kit.Label(width: 200, align: Align.Start)
                    ),
                    Btn_OK = Kit.PrimaryButton(Texts.Gloval.Ok).Named("ResultOk"),
                ]
            )
        );

    /// <summary>
    /// Opens the popup itself instead of returning arguments. With no equipment owned it falls back
    /// to an empty title and index 0.
    /// </summary>
    [Sample]
    static void Sample()
    {
        var piece = UserMain.instance.get_EquipItemEnumerator().Select(pair => pair.Value).FirstOrDefault();
        Show(
            new ItemUpgradeResultArgs(
                SortCallUI.EquipUI,
                piece?.itemData.get_ItemName() ?? "",
                TextData.GradientText("00e4ffff", "0b7effff", Texts.PopUp.EnhancedToMaximum),
                piece?.idx ?? 0,
                BaseUIStat.UPGRADE,
                Active: true
            )
            {
                BeforeNum = 4,
                AfterNum = 5,
            }
        );
    }
}
