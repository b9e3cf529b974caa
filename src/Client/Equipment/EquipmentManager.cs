namespace Vantorel.Client.Equipment;

/// <summary>What became of an item that was put on a workbench. To lift is to take off again.</summary>
public enum RegisterLogType
{
    MainSuccess,
    MainLift,
    MainFail,
    MatSuccess,
    MatLift,
    MatFail,
    MatChange,
    EntryFail,
    EntryDefer,
}

/// <summary>The workbench behind enhancing and selling equipment: a main item, and a list of materials or of things to sell.</summary>
public sealed class EquipmentManager
{
    const int MostMaterials = 10;
    const int Certain = 10000;

    readonly List<EquipmentData> m_pMatDataList = [];
    EquipmentData? m_pMainData;

    /// <summary>A running event's discount, in thousandths.</summary>
    int m_nEventEquipRefPer;
    PopupResultDelegate? m_del;

    public static EquipmentManager instence { get; } = new();

    /// <summary>The chance in hundredths of a percent; for a transcended item, the points it will hold.</summary>
    public int UpgradePer { get; private set; }
    public float upgradePer => UpgradePer;

    /// <summary>The level that a transcended item's points will reach.</summary>
    public int upPerTransRefNum { get; private set; }
    public bool bEquipTrans => m_pMainData is { isTransState: true };

    EquipmentData MainItem => m_pMainData ?? throw new InvalidOperationException("The workbench is empty.");

    static TableDataManager Tables => TableDataManager.Instance;

    public EquipmentData? Get_MainData() => m_pMainData;

    public bool Get_MainEmpty() => m_pMainData == null;

    public IReadOnlyList<EquipmentData> Get_MatDataList() => m_pMatDataList;

    public int Get_MatListCount() => m_pMatDataList.Count;

    public EquipmentData? Get_MatData(int index) => m_pMatDataList.ElementAtOrDefault(index);

    /// <summary>Puts an owned item on the workbench, or takes it off.</summary>
    /// <param name="answered">Hears the answer if the player is warned about a worthless material.</param>
    public RegisterLogType ChangeEquipData(int equipIdx, BaseUIStat state, PopupResultDelegate? answered = null)
    {
        if (equipIdx == 0 || UserMain.instance.get_EquipItemData(equipIdx) is not { } item)
            return RegisterLogType.EntryFail;
        m_del = answered;
        m_nEventEquipRefPer = EventManager.instance.get_EventBuffData(BuffEventType.EquipRefSale);
        switch (state)
        {
            case BaseUIStat.SELL:
                return EntrySellEquipData(item);
            case BaseUIStat.UPGRADE:
                return EntryUpgrade(item);
            default:
                m_pMainData = item;
                return RegisterLogType.EntryFail;
        }
    }

    public void ChangeMainEquipData(int equipIdx) => m_pMainData = UserMain.instance.get_EquipItemData(equipIdx);

    /// <summary>While selling, the main item only marks that a list has been begun.</summary>
    public RegisterLogType EntrySellEquipData(EquipmentData item)
    {
        if (m_pMainData == null)
        {
            ReleaseMatList();
            m_pMainData = item;
        }
        if (Lift(item))
            return RegisterLogType.MatLift;
        m_pMatDataList.Add(item);
        return RegisterLogType.MatSuccess;
    }

    public RegisterLogType EntryUpgrade(EquipmentData item)
    {
        if (m_pMainData is not { } main)
        {
            if (item.isMaxUpgrade)
                return RefuseFullyEnhanced();
            m_pMainData = item;
            return Recalculated(RegisterLogType.MainSuccess);
        }
        if (item.idx == main.idx)
        {
            Release();
            return RegisterLogType.MainLift;
        }
        return Lift(item) ? Recalculated(RegisterLogType.MatLift) : RefusalOf(main, item) ?? AddMaterial(main, item);
    }

    public void ReleaseMatList()
    {
        m_pMatDataList.Clear();
        CalcUpgradePer();
    }

    public void Release()
    {
        (m_pMainData, m_del, m_nEventEquipRefPer) = (null, null, 0);
        ReleaseMatList();
    }

    public void CalcUpgradePer()
    {
        var worth = m_pMainData is { } main ? m_pMatDataList.Sum(material => Worth(main, material)) : 0;
        UpgradePer = bEquipTrans ? MainItem.equipTransRefPointNum + worth : Math.Min(worth, Certain);
        upPerTransRefNum = bEquipTrans ? Tables.get_EquipTransPtRefNum(MainItem.equipTransNum, UpgradePer) : 0;
    }

    /// <summary>In gold. A transcended item pays for each material, an ordinary one for the attempt.</summary>
    public int CalcUpgradeCost()
    {
        if (m_pMainData is not { isMaxUpgrade: false } main)
            return 0;
        var cost = main.isTransState
            ? (Tables.get_EquipTransUpgradeInfoData(main.equipTransRefNum + 1)?.nGold ?? 0) * m_pMatDataList.Count
            : Tables.getEquipmnetUpgradeGold(main.equipRefNum + 1, main.equipGrade);
        return Discount.Apply(cost, m_nEventEquipRefPer);
    }

    public int CalcSellCost() => m_pMatDataList.Sum(item => item.itemData.get_PriceNum());

    /// <summary>The item name already wears its grade's colour; only the level is coloured again.</summary>
    public string Get_MainEquipName()
    {
        var main = MainItem;
        var name = main.itemData.get_ItemName();
        return main.isTransState
            ? $"{name} {main.equipTransRefNum}/{main.get_MaxTransRefUpgradeNum()}"
            : EquipmentText.NameWithLevel(main);
    }

    public string Get_MainOpStatValue(StatType stat, int slot) =>
        EquipmentData.StatValueText(stat, MainItem.get_SumupOptionValue(slot));

    /// <summary>How much this enhancement adds to an option, as the player will see it.</summary>
    public float Get_MainAddOpValue(StatType stat, int slot)
    {
        var main = MainItem;
        var level = main.isTransState
            ? Math.Clamp(upPerTransRefNum - main.equipTransRefNum, 0, main.get_MaxTransRefUpgradeNum())
            : main.equipRefNum + 1;
        var (after, before) = (main.get_RefOptionNumByLv(slot, level), main.get_RefOptionNum(slot));
        if (!GameData.isFixedStat(stat) || stat is StatType.RegenHp or StatType.AttackSpeed)
            return after - before;
        var basis = main.get_OptionValue(slot);
        return (int)(after + basis) - (int)(before + basis);
    }

    RegisterLogType? RefusalOf(EquipmentData main, EquipmentData material)
    {
        if (!main.isTransState && material.isTransState)
            return Refuse(Texts.PopUp.TranscendedMaterial, RegisterLogType.MainFail);
        if (m_pMatDataList.Count >= MostMaterials)
            return RegisterLogType.MatFail;
        if (main.isMaxUpgrade)
            return RefuseFullyEnhanced();
        if (!main.isTransState && UpgradePer >= Certain)
            return Refuse(Texts.PopUp.ChanceIsCertain, RegisterLogType.MatFail);
        if (main.isTransState && UpgradePer >= Tables.get_EquipTransNeedPoint(main.get_MaxTransRefUpgradeNum()))
            return Refuse(Texts.PopUp.PointsAreEnough, RegisterLogType.MatFail);
        return null;
    }

    /// <summary>
    /// Set while the sale filter registers a batch it has asked about once already: a question for each piece would be
    /// answered after the batch is done, past its limit of ten and out of step with the grid's marks.
    /// </summary>
    public bool Confirmed { get; set; }

    RegisterLogType AddMaterial(EquipmentData main, EquipmentData material)
    {
        var helps = Worth(main, material) > 0;
        if (!helps && main.isTransState)
            return RegisterLogType.EntryDefer;
        m_pMatDataList.Add(material);
        if (helps || Confirmed)
            return Recalculated(RegisterLogType.MatSuccess);

        var warning = $"{TextData.UI_Red2(Texts.Gloval.Caution)}\n\n{Texts.PopUp.MaterialAddsNothing}";
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.Warning, "", warning, MatAddPopResultDel)
        );
        return RegisterLogType.EntryDefer;

        void MatAddPopResultDel(PopResult result, object? param)
        {
            if (result != PopResult.Yes)
                Lift(material);
            CalcUpgradePer();
            m_del?.Invoke(result, param);
        }
    }

    bool Lift(EquipmentData item) => m_pMatDataList.RemoveAll(listed => listed.idx == item.idx) > 0;

    RegisterLogType Recalculated(RegisterLogType outcome)
    {
        CalcUpgradePer();
        return outcome;
    }

    static int Worth(EquipmentData main, EquipmentData material) =>
        main.isTransState
            ? Tables.get_EquipTransUpgradePoint(main, material)
            : Tables.getEquipmnetUpSucessPer(main.equipRefNum + 1, main.equipGrade, material.equipGrade);

    static RegisterLogType RefuseFullyEnhanced() =>
        Refuse(Texts.PopUp.FullyEnhanced(TextData.get_goodsText(ItemType.Equip)), RegisterLogType.EntryFail);

    static RegisterLogType Refuse(string reason, RegisterLogType outcome)
    {
        PopUpManager.instance.addTimePopDialog(reason);
        return outcome;
    }
}
