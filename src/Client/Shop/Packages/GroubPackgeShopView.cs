/*
 * Fills a horizontal run of reusable package columns, either with the free-package quests or with
 * the packages that share a group. Both init overloads end in Show, which takes the data through
 * delegates, creates columns as they are needed and hides the surplus. The columns outlive a
 * change of content, so the two kinds of page draw into the same ones.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>The package shop's page of several packages side by side: a group's packages, or the free packages.</summary>
public sealed class GroubPackgeShopView : Behaviour
{
    const float RowPitch = 300;
    const float RowY = 26;

    Node m_shopListTr = null!;
    PackageShopTableData? m_packageShopTable;
    readonly List<GroubPackageListItem> m_groubPackageViewList = [];
    readonly Dictionary<int, QuestData> m_pQuestDataDic = [];
    readonly string packageListItemName = GroubPackageListItem.Name;

    /// <summary>The free packages: daily, weekly and monthly.</summary>
    public void init()
    {
        var packages = TableDataManager.Instance.get_questTypeList(QuestType.FreePackage);
        foreach (var package in packages)
            m_pQuestDataDic[package.questIndex] = QuestManager.instance.get_QuestData(package.questIndex);
        Show(packages.Count, i => m_pQuestDataDic[packages[i].questIndex], (row, quest) => row.init(quest));
    }

    /// <summary>The packages of the group of <paramref name="group"/>.</summary>
    public void init(PackageShopTableData group)
    {
        if (group != m_packageShopTable)
        {
            Release();
            m_packageShopTable = group;
        }
        else if (m_pQuestDataDic.Count == 0)
            return;
        PackageShopInit();
    }

    public void PackageShopInit()
    {
        // Needs m_packageShopTable, which init sets before calling here. Packages without a store
        // row are filtered out below.
        var group = m_packageShopTable!.packageGroub;
        var packages = TableDataManager
            .Instance.PackageShopTableDataList.Where(package =>
                package.packageGroub == group
                && TableDataManager.Instance.get_CashStopTable(CashShopType.Package, package.chPkgIdx) != null
            )
            .ToList();
        Show(packages.Count, i => packages[i], (row, package) => row.init(package));
    }

    void Show<T>(int count, Func<int, T> shown, Action<GroubPackageListItem, T> fill)
    {
        for (int i = 0; i < count; i++)
        {
            // A new column is made only when i equals the list's count, so a column's index in the
            // list matches its place on the page.
            var row = i < m_groubPackageViewList.Count ? m_groubPackageViewList[i] : makePackageListItem(i);
            row.Node.SetActive(true);
            fill(row, shown(i));
        }
        foreach (var row in m_groubPackageViewList.Skip(count))
            row.Node.SetActive(false);
    }

    public GroubPackageListItem makePackageListItem(int n)
    {
        var row = Resources.Instantiate<GroubPackageListItem>(
            TextData.getUIListItemText(packageListItemName),
            m_shopListTr
        );
        // Places n = 0, 1 and 2 at x = -300, 0 and 300, so three columns are centred.
        row.Node.LocalPosition = new(RowPitch * n - RowPitch, RowY, 0);
        row.Node.Named($"Package{n + 1}");
        row.NameButton(n + 1);
        m_groubPackageViewList.Add(row);
        return row;
    }

    public void Release()
    {
        // Releases what the columns hold but keeps them in the list, ready for Show to fill again.
        foreach (var row in m_groubPackageViewList)
            row.Release();
    }

    public static GroubPackgeShopView Make() => new GroubPackgeShopView().Layout();

    GroubPackgeShopView Layout()
    {
        var node = Kit.Box((900, 540), Kit.Slot().At(0, -26).Keep(out m_shopListTr));
        node.Add(this);
        return this;
    }
}
