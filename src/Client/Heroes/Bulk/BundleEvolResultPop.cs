/*
 * Shows the heroes of a finished bulk evolution as a grid of icons. Open hands the scroll list two
 * callbacks: one grows the pool of icons, the other binds a pooled icon to a place in the evolved
 * list. Release lets the icons go before the base popup.
 */
namespace Vantorel.Client.Heroes.Bulk;

/// <summary>The heroes a bulk evolution raised, as they are now.</summary>
public sealed record BundleEvolResultArgs(IReadOnlyList<UnitData> Evolved) : PopupArgs;

/// <summary>Lists the heroes that evolved together.</summary>
public sealed partial class BundleEvolResultPop : PopupControl, IOpenedWith<BundleEvolResultArgs>
{
    readonly List<UnitIconObj> m_IconList = [];
    IReadOnlyList<UnitData> m_Evolved = [];

    public void Open(BundleEvolResultArgs args)
    {
        m_TitleText.Text = Texts.UnitUI.EvolutionDone;
        m_OkBtn.Caption.Text = Texts.Gloval.Ok;
        m_Evolved = args.Evolved;
        m_Scroll.init(m_Evolved.Count, make_IconObj, set_IconObj);
    }

    public override void Release()
    {
        foreach (var icon in m_IconList)
            icon.Release();
        base.Release();
    }

    void make_IconObj(int count)
    {
        // Only the shortfall is made, so a repeated call with the same count adds nothing.
        while (m_IconList.Count < count)
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_Scroll.Content);
            icon.Node.SetActive(false);
            m_IconList.Add(icon);
        }
    }

    void set_IconObj(int iconIndex, int listIndex)
    {
        var icon = m_IconList[iconIndex];
        // An icon past the end of the list is hidden and keeps its old hero, so the index is
        // tested before the lookup.
        icon.Node.SetActive(listIndex < m_Evolved.Count);
        if (listIndex >= m_Evolved.Count)
            return;
        icon.set_UnitData(m_Evolved[listIndex]);
        icon.set_ColliderOn(false);
        icon.Node.LocalPosition = m_Scroll.get_ListItemPos(listIndex);
    }

    [Sample]
    static BundleEvolResultArgs Sample() => new([.. UserMain.instance.Heroes.Take(3)]);
}
