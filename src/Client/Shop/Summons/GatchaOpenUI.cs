namespace Vantorel.Client.Shop.Summons;

/// <summary>
/// Draws one summon and shows it: the stone, the cards flying into their grid, the turning of the cards and, for the best
/// heroes, the hero standing on the card. At the end it offers to draw again, at less with each repeat in a row.
/// </summary>
public sealed partial class GatchaOpenUI : UIBase<GatchaOpenArgs>
{
    public enum AniState
    {
        None,
        SoulStoneAni,
        MakeCardAni,
        CardOpenWait,
        WaitOpen3DUnit,
        End,
    }

    sealed record GatchaUIData(GatchaTableData gatchaTable, GatChaRewardType type, int drawCnt);

    const float m_fAniEndTime = 0.8f;
    const float m_fDelayTime = 0.1f;
    const float m_fWidGap = 165;
    const float m_fHeiGap = 222;
    const int m_nColumNum = 2;
    const float m_fWaitOpenUnitEndTime = 5;
    const float RevealLongest = -7;

    GatchaTableData m_GatchaTable = null!;
    GatChaRewardType m_RewardType;
    int m_nDrawCount;
    int m_nDcDiaCnt;
    readonly List<ItemData> m_GetItemDataList = [];
    List<GatchaRewardListItem> m_GatchaRewardListItem = [];
    GatchaRewardListItem? m_SelectGatchaRewardItem;
    readonly List<string> m_UnitAssetNameList = [];
    AniState m_AniState;

    public AniState Presentation => m_AniState;
    float m_fAniRunTime;
    bool m_bReGatcha,
        m_bRecycle;
    readonly Stack<List<GatchaRewardListItem>> m_GatchaRewardStack = [];
    readonly Stack<GatchaUIData> m_GatchaUIDataStack = [];
    GatchaEffectObj? m_SelectGatchaEffectObj;
    ScreenArgs? m_ReadArgs;

    static UserMain Player => UserMain.instance;

    /// <summary>The show fills the screen, its cards up to the top: the chat ticker keeps off it, as off a hero's show.</summary>
    public override ScreenFrame Frame => new(TopUIType.None, false, TickerPlace.Hidden);
    protected override GatchaOpenArgs Defaults =>
        new(
            TableDataManager.Instance.get_GatchaTable(GatChaType.TimeFree, (int)GatChaRewardType.Unit, 1)!,
            GatChaRewardType.Unit,
            1
        );

    [Sample]
    static GatchaOpenArgs Sample() =>
        new(
            TableDataManager.Instance.get_GatchaTable(GatChaType.TimeFree, (int)GatChaRewardType.Weapon, 1)!,
            GatChaRewardType.Weapon,
            1
        );

    bool IsHeroKind => m_RewardType is GatChaRewardType.Unit or GatChaRewardType.SelectUnit;
    bool IsRepeatable => m_GatchaTable.gatChaType is GatChaType.Dia or GatChaType.EventUnit;

    public override void set_BaseData(UI_Type uiType, UI_InfoType uiInfoType, ScreenArgs? args)
    {
        base.set_BaseData(uiType, uiInfoType, args);
        m_bRecycle = true;
    }

    public override void BringIn()
    {
        base.BringIn();
        if (!ReferenceEquals(m_Obj, m_ReadArgs))
        {
            m_ReadArgs = m_Obj;
            (m_GatchaTable, m_RewardType, m_nDrawCount) = (Args.Table, Args.Reward, Args.DrawCount);
            m_nDcDiaCnt = 0;
        }
        if (!m_bInit)
        {
            m_bInit = true;
            init(first: true);
            m_bRecycle = false;
            return;
        }
        if (!m_bRecycle)
        {
            foreach (var card in m_GatchaRewardListItem)
                card.Node.SetActive(true);
            if (m_GatchaUIDataStack.TryPop(out var shown))
                (m_GatchaTable, m_RewardType, m_nDrawCount) = (shown.gatchaTable, shown.type, shown.drawCnt);
            set_ActvieGatchaBtn(true);
            return;
        }
        set_ActvieGatchaBtn(false);
        foreach (var card in m_GatchaRewardListItem)
            card.Node.SetActive(false);
        m_GatchaRewardStack.Push(m_GatchaRewardListItem);
        m_GatchaRewardListItem = [];
        ReleaseEffect();
        init(first: false);
        m_bRecycle = false;
    }

    public override void Dismiss()
    {
        base.Dismiss();
        m_bRecycle = false;
        m_MileageText.Node.SetActive(false);
        m_MileageSubText.Node.SetActive(false);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        Release();
        UIManager.instance.GiveInput(this);
    }

    public override bool isEpicComPopupShow() => false;

    void init(bool first)
    {
        var kind = m_RewardType == GatChaRewardType.SelectUnit ? 1 : (int)m_RewardType;
        m_SelectGatchaEffectObj = Resources
            .Require<Template>(GatchaEffectTemplates.PathOf(kind))
            .Instantiate(m_EffectTr)
            .Require<GatchaEffectObj>();
        m_SelectGatchaEffectObj.init(box: kind != 1, single: m_nDrawCount == 1);
        if (first)
        {
            m_ExchangeBtn.Caption.Text = Texts.ShopUI.ExchangeHero;
            m_DiscountTitle.Text = Texts.Gloval.RepeatDiscount;
        }
        m_OkBtn.Node.SetActive(false);
        m_OkBtn.Caption.Text = Texts.ShopUI.OpenAll;
        m_TouchObject.SetActive(false);
        m_GatchaUIDataStack.Push(new(m_GatchaTable, m_RewardType, m_nDrawCount));
        SendDrawItem();
    }

    void ReleaseEffect()
    {
        if (m_SelectGatchaEffectObj == null)
            return;
        m_SelectGatchaEffectObj.Release();
        Destroy(m_SelectGatchaEffectObj.Node);
        m_SelectGatchaEffectObj = null;
    }

    void SendDrawItem()
    {
        m_GetItemDataList.Clear();
        NetManager.instance.send_DrawItem(
            m_GatchaTable.gatChaType,
            m_GatchaTable.getGatchaMidTypeNum,
            m_nDrawCount,
            m_nDcDiaCnt,
            ReceiveDrawItem,
            ReceiveResultDel
        );
        if (m_GatchaTable.gatChaType == GatChaType.TimeFree && m_RewardType == GatChaRewardType.Unit)
            ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_Summon);
    }

    /// <summary>The player holds the draw already; prices paid come as negative changes and make no card.</summary>
    void ReceiveDrawItem(Reply data)
    {
        if (this == null)
            return;
        if (IsRepeatable)
            m_nDcDiaCnt = Math.Clamp(m_nDcDiaCnt + 1, 1, Math.Max(1, DefineClass.DicSummonDcCntMax));
        foreach (var change in data.Changes)
            GetItemDel(change);

        if (IsHeroKind)
        {
            load_UnitModel();
            return;
        }
        if (m_nDrawCount > 1 && data.OptionalList(JsonKey.DwRdItLst) is { } each)
        {
            var stack = m_GetItemDataList.FindLastIndex(gain =>
                gain.itemType is ItemType.EquipMat or ItemType.Epb or ItemType.EtcIt
            );
            if (stack >= 0)
                m_GetItemDataList.RemoveAt(stack);
            foreach (var entry in each.Rows())
                m_GetItemDataList.Insert(
                    Rng.Range(0, Math.Max(1, m_GetItemDataList.Count)),
                    new ItemData(entry.Int(0), entry.Int(1), entry.Long(2))
                );
        }
        if (m_nDrawCount > 1 && m_GetItemDataList.Count > 10)
        {
            var last = m_GetItemDataList[^1];
            m_GetItemDataList.RemoveAt(m_GetItemDataList.Count - 1);
            m_GetItemDataList.Insert(Rng.Range(0, Math.Max(1, m_GetItemDataList.Count - 1)), last);
        }
        StartPresentation();
    }

    void GetItemDel(ItemData item)
    {
        if (item.itemCount >= 0)
            m_GetItemDataList.Add(item);
    }

    /// <summary>A refusal goes back to the shop; the request layer has shown why.</summary>
    void ReceiveResultDel(JsonMap data)
    {
        UIManager.instance.GiveInput(this);
        if (this != null && m_bRun)
            UIManager.instance.TouchDeviceBackBtn();
    }

    void StartPresentation()
    {
        set_Anistate(AniState.SoulStoneAni);
        if (m_bReGatcha)
            SkipBtnTouch();
    }

    void load_UnitModel()
    {
        Release_UnitModel();
        foreach (var gain in m_GetItemDataList)
            if (
                gain is { itemDBType: ItemDBType.Item, itemType: ItemType.Mon }
                && Player.get_UnitData(gain.inIdx) is { } hero
                && (m_nDrawCount == 1 || hero.evolutionNum >= 4)
            )
                m_UnitAssetNameList.Add($"{hero.assetID}");
        if (m_UnitAssetNameList.Count == 0)
        {
            StartPresentation();
            return;
        }
        foreach (var (index, name) in m_UnitAssetNameList.Index())
            AssetManager.instance.LoadUnit(
                name,
                index == m_UnitAssetNameList.Count - 1
                    ? _ =>
                    {
                        if (this != null)
                            StartPresentation();
                    }
                    : null
            );
    }

    void Release_UnitModel()
    {
        if (m_GatchaRewardStack.Count > 0)
            return;
        foreach (var name in m_UnitAssetNameList.Where(name => name != ""))
            AssetManager.instance.ReleaseAsset(name);
        m_UnitAssetNameList.Clear();
    }
}
