namespace Vantorel.Client.Player.Items;

/// <summary>One kind of entry ticket. Those that recharge work out their count from the moment they will be full.</summary>
public sealed class GoodsData(int packedIndex)
{
    readonly EnterTkType m_itemIdx = (EnterTkType)ItemCode.Id(packedIndex);

    public int ItIdx { get; } = packedIndex;
    public ItemDBType itemDBType => ItemCode.DBType(ItIdx);
    public int ItNum { get; private set; }
    public DateTime goodsTime { get; private set; }

    /// <summary>Whether purchases are limited, to <see cref="buyLeftCount"/> more.</summary>
    public bool buyLeftFlag { get; private set; }
    public int buyLeftCount { get; private set; }

    /// <summary>Reads [packed index, count, purchases left]; the last is optional.</summary>
    public void set_serverListData(JsonList entry)
    {
        ItNum = entry.Int(1);
        buyLeftFlag = entry.Count > 2;
        if (buyLeftFlag)
            buyLeftCount = entry.Int(2);
    }

    public void set_Timer(DateTime fullAt)
    {
        goodsTime = fullAt;
        get_TimeLeftUI();
    }

    public int get_MaxPoint() =>
        (itemDBType, m_itemIdx) switch
        {
            (ItemDBType.EnterTk, EnterTkType.ArnTk) => DefineClass.MAX_ARN_ENTERTK,
            (ItemDBType.EnterTk, EnterTkType.MazeTk) => 1,
            (ItemDBType.EnterTk, EnterTkType.RumbleTk) => RumbleManager.instance.getDefineVal(RblInfoIdx.TkMaxCnt),
            _ => 0,
        };

    public int get_ChargeSec() =>
        (itemDBType, m_itemIdx) switch
        {
            (ItemDBType.EnterTk, EnterTkType.ArnTk) => DefineClass.ARN_TK_CHARGE_SEC,
            (ItemDBType.EnterTk, EnterTkType.RumbleTk) => RumbleManager.instance.getDefineVal(RblInfoIdx.TkChTm),
            _ => 0,
        };

    /// <summary>Brings the count up to date and gives the countdown to the next ticket.</summary>
    public string get_TimeLeftUI()
    {
        var max = get_MaxPoint();
        var remaining = goodsTime - TimeManager.instance.Now;
        if (remaining <= TimeSpan.Zero && ItNum < max)
            Recharge(max);
        if (max != 0 && ItNum >= max)
            return TextData.MAXStr;

        var charge = get_ChargeSec();
        if (charge == 0)
            return "";

        var (charging, seconds) = Math.DivRem((int)remaining.TotalSeconds, charge);
        if (max - 1 - charging != ItNum)
            Recharge(Math.Min(max - 1 - charging, max));
        return $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";
    }

    void Recharge(int count)
    {
        ItNum = count;
        UIManager.instance.UpdatePlayerInfo();
    }
}
