namespace Vantorel.Client.Tables.Shops;

/// <summary>A bundle of items sold through the store for a time.</summary>
public abstract class PackageOffer(TableRow row)
{
    const int MaxItems = 8;

    public int chPkgIdx { get; } = row.Int(0);
    public List<ItemData> itemList { get; } = [];
    public DateTime endTime { get; protected set; }
    public string titleText { get; private set; } = "";
    public string bannerURL { get; private set; } = "";
    public string? listURL { get; private set; }

    public ShopType shopType => ShopType.Package;

    /// <summary>The title on one line.</summary>
    public string replacementTitle => TextData.ReplaceNewLineStr(titleText.Replace("\r\n", " "));

    /// <summary>An end more than two months away is not worth a countdown.</summary>
    public bool isEndless => endTime == DateTime.MinValue || TimeManager.instance.Now.AddMonths(2) < endTime;

    protected void ReadTexts(TableRow row, int first)
    {
        titleText = row.Text(first);
        bannerURL = row.Text(first + 1);
        listURL = row.Text(first + 2) is var url and not "0" ? url : null;
    }

    /// <summary>Reads triples for as long as another column follows them, and returns the column where it stopped.</summary>
    protected int ReadItems(TableRow row, int column)
    {
        for (int read = 0; read < MaxItems && column < row.Count - 3; read++, column += 3)
        {
            if (row.Int(column) > 0)
                itemList.Add(row.Item(column));
        }
        return column;
    }
}

public sealed class PackageShopTableData : PackageOffer
{
    public PackageShopTableData(TableRow row)
        : base(row)
    {
        shopRsType = (ShopResetType)row.Int(1);
        buyCnt = row.Int(2);
        userLevel = row.Int(3);
        startTime = row.Time(4);
        endTime = row.Time(5);
        ReadTexts(row, 6);
        if (row.Count < 10)
            return;
        packageGroub = row.Int(9);
        salePer = row.Int(10);
        ReadItems(row, 11);
    }

    public ShopResetType shopRsType { get; }
    public int buyCnt { get; }
    public int userLevel { get; }
    public DateTime startTime { get; }

    /// <summary>The tab that shows it.</summary>
    public int packageGroub { get; }

    public int salePer { get; }

    public CashShopType cashShopType => (CashShopType)(chPkgIdx >> 10);

    public bool isOpen(DateTime now) => isEndless || (startTime <= now && now < endTime);
}

/// <summary>A package that clearing a stage puts on offer. The server says until when.</summary>
public sealed class StagePackageTableData : PackageOffer
{
    public StagePackageTableData(TableRow row)
        : base(row)
    {
        stageIdx = row.Int(1);
        limitMin = row.Int(2);
        if (row.Count > 3)
            ReadTexts(row, ReadItems(row, 3));
    }

    public int stageIdx { get; }
    public int limitMin { get; }

    public void set_time(DateTime end) => endTime = end;

    public bool isOpen(DateTime now) => isEndless || now < endTime;
}

/// <summary>The stage package that is open to the player, from a reply.</summary>
public sealed class StagePackageData(TableRow row)
{
    /// <summary>The position in the table, counted from 1; less means none.</summary>
    public int pkgIdx { get; } = row.Int(0);

    public DateTime endTime { get; } = row.Time(1);
}
