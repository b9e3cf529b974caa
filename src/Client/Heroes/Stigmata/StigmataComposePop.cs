/*
 * Lets the player pick a brewing count between 1 and what the held materials allow. Open fills the
 * slots and works out the maximum, Choose keeps count and price in step, and the Yes button
 * answers with the count.
 */
namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>The recipe whose ink the player brews.</summary>
public sealed record StigmataComposeArgs(StgmComposeTableData Recipe) : PopupArgs;

/// <summary>Chooses how many of an ink to brew; answers Yes with the count.</summary>
public sealed partial class StigmataComposePop : PopupControl, IOpenedWith<StigmataComposeArgs>
{
    StgmComposeTableData? recipe;
    int m_nCount = 1;
    int m_nMaxCount = 1;

    public void Open(StigmataComposeArgs args)
    {
        recipe = args.Recipe;
        m_TitleText.Text = Texts.UnitUI.StigmataInks;
        // Materials with a need of zero are dropped, so the shown ones fill the slots from the
        // left without gaps.
        var needed = recipe.MatItemDataList.Where(material => material.itemCount > 0).ToList();
        for (var slot = 0; slot < m_MatSlots.Length; slot++)
        {
            var shown = slot < needed.Count;
            m_MatSlots[slot].SetActive(shown);
            if (!shown)
                continue;
            var material = needed[slot];
            var icon = UIManager.instance.MakeItemIconObj(m_MatHolders[slot]);
            icon.set_IconData(material);
            icon.setNumText(0);
            var owned = material.get_ItemCount();
            m_MatTexts[slot].Text = $"{owned}/{material.itemCount}";
            m_MatTexts[slot].Colored(owned < material.itemCount ? Theme.Bad : Theme.Accent);
        }
        // Never below 1, because Choose clamps between 1 and this, and Math.Clamp throws when the
        // maximum is the smaller.
        m_nMaxCount = Math.Max(1, MostAffordable(recipe.MatItemDataList.Select(m => (m.get_ItemCount(), m.itemCount))));
        Choose(1);
    }

    /// <summary>The smallest whole quotient of held over needed among the materials that are needed at all.</summary>
    public static int MostAffordable(IEnumerable<(long Owned, long Need)> materials)
    {
        // Holding 17 and 9 where 5 and 4 are needed gives 3 and 2, so two can be brewed. Skipping
        // zero needs also avoids a division by zero.
        var quotients = materials.Where(m => m.Need > 0).Select(m => m.Owned / m.Need).ToList();
        return quotients.Count == 0 ? 0 : (int)Math.Min(int.MaxValue, quotients.Min());
    }

    void Choose(int count)
    {
        m_nCount = Math.Clamp(count, 1, m_nMaxCount);
        m_CountText.Text = $"{m_nCount}/{m_nMaxCount}";
        // The price is widened to long before multiplying, so a large count can't overflow an int.
        m_CostText.Text = UtilMain.NumAddComma((long)(recipe == null ? 0 : recipe.ComposePrice) * m_nCount);
    }

    public override void TouchYesButton()
    {
        Answer(SoundIndex.FX_Button, PopResult.Yes, m_nCount);
    }

    [Sample]
    static StigmataComposeArgs Sample() => new(TableDataManager.Instance.StgmComposeTableDataList[0]);
}
