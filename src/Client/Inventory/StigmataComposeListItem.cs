/*
 * Fills one recipe row and sends its compose request. set_Data binds the recipe and works out
 * m_bCompose, which decides whether a press does anything. A press opens a dialog,
 * ComposePopResult sends its answer to the server, and Brewed refreshes the panel and shows what
 * was gained. set_Data needs the slots, labels and button that Make has built.
 */
namespace Vantorel.Client.Inventory;

/// <summary>One ink's recipe: its materials, held against needed, and the button that composes it.</summary>
public sealed partial class StigmataComposeListItem : Behaviour
{
    readonly ItemIconObj?[] icons = new ItemIconObj?[3];
    readonly List<ItemData> m_pGetItemList = [];
    StgmComposeTableData? row;
    bool m_bCompose;

    public void set_Data(StgmComposeTableData recipe, InvenStigmataItemCompose panel)
    {
        (row, m_Panel) = (recipe, panel);
        m_bCompose = true;
        foreach (var (k, material) in recipe.MatItemDataList.Index())
        {
            // Icons are made at the first fill and reused after it. With three slots, a recipe may
            // have at most three materials.
            if (icons[k] == null)
                icons[k] = UIManager.instance.MakeItemIconObj(m_IconTr[k]);
            var icon = icons[k]!;
            icon.set_IconData(material, showCount: false);
            icon.Node.LocalScale = DefineClass.g0_7Vector;
            var (held, needed) = (material.get_ItemCount(), material.itemCount);
            // One short material shuts the row: 3 held of 5 needed turns this false, and no later
            // material can turn it back.
            m_bCompose &= held >= needed;
            var shown = held < needed ? TextData.Red($"{held}") : TextData.Yellow($"{held}");
            m_CountText[k].Text = TextData.FormatText(TextForm.Fraction, shown, needed);
        }
        m_ComposeBtn.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, m_bCompose ? 23 : 22));
        // A material short, it is shut with its reason under the pointer; a press does nothing.
        m_ComposeBtn.SetLocked(m_bCompose ? null : new EntryLock(Texts.PopUp.NotEnoughMaterials));
    }

    InvenStigmataItemCompose? m_Panel;

    void TouchComposeBtn()
    {
        if (!m_bCompose || row == null)
            return;
        // Held in a local, since set_Data may bind the row to another recipe before the dialog is
        // answered.
        var recipe = row;
        PopUpManager.instance.addPopDialog(
            PopUpUI.StigmataComposePop,
            new StigmataComposeArgs(recipe) { Answered = (result, value) => ComposePopResult(recipe, result, value) }
        );
    }

    void ComposePopResult(StgmComposeTableData recipe, PopResult result, object? value)
    {
        if (result != PopResult.Yes || value is not int count)
            return;
        NetManager.instance.send_MonStgmCps(recipe.StgmCpsIdx, count, reply => Brewed(reply));
    }

    void Brewed(Reply reply)
    {
        m_pGetItemList.Clear();
        m_pGetItemList.AddRange(
            reply.Gains.Where(item =>
                item is { itemType: ItemType.EtcIt, itemCount: > 0 }
                && TableDataManager.Instance.get_EtcItemTableData(item.itemID)?.type == EtcItemType.StgmItem
            )
        );
        // The reply may come when the row or its panel has gone, so the refresh depends on them
        // and the popup does not.
        if (this != null && m_Panel != null)
            m_Panel.Refresh();
        UIManager.instance.make_GetItemPopup(m_pGetItemList);
    }
}
