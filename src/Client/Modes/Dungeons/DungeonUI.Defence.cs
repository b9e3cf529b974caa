namespace Vantorel.Client.Modes.Dungeons;

// The soul tower's defence in place of the ring: the event's time left and the day's clears with their reward steps.
partial class DungeonUI
{
    const float TimerSeconds = 10;

    readonly List<ItemData> m_pGetItemList = [];
    readonly List<EventDgnListItem> m_itemList = [];
    float TimerTextChk;

    static EventDgnManager EventDungeon => EventDgnManager.instance;

    int EventWorldIndex => StageIndex.Of(DungeonType.Event, (int)m_eventDungeonType, 0);

    public bool IsClaimable(int step) => m_defenseRewardBtn[step].Node.IsActiveSelf;

    /// <summary>
    /// Once the lobby stands, while the event dungeon is on and open to the player: the event's banner and the day's
    /// clears that its first opening would ask for are asked for now and kept as the opening keeps them, so that the
    /// opening stands in its click's frame, as a later one does, and not in a reply's.
    /// </summary>
    public static void AskAhead()
    {
        if (
            EventManager.instance.wrdEventDungeonData is not { } vigil
            || Tables.DungeonLock(DungeonType.Event, UserMain.instance.playerLv) != null
            || Tables.get_WorldTableData(DungeonType.Event, 1) is not { } world
        )
            return;
        TextureCacheManager.instance.GetTexture(vigil.bannerImgURL, null);
        if (EventDungeon.DayIn(world.worldIndex) == null)
            NetManager.instance.Send_DayRwdEvtStg(
                StageIndex.Of(DungeonType.Event, (int)world.eventDungeonType, 0),
                0,
                null
            );
    }

    void init_Defence()
    {
        if (EventDungeon.userQuestData == null)
            NetManager.instance.Send_DayRwdEvtStg(EventWorldIndex, 0, recive_EventDgnUserQuestData);
        m_eventDgnObj.SetActive(true);
        var vigil = EventManager.instance.wrdEventDungeonData;
        m_eventBannerTitle.Text = vigil?.eventTitle ?? "";
        m_eventTex.Node.SetActive(false);
        if (vigil != null)
        {
            makeEventItem();
            TextureCacheManager.instance.GetTexture(vigil.bannerImgURL, LoadImage);
        }
        m_defenseQuestTitleCode.Text = Texts.Gloval.DailyDefences;
    }

    void LoadImage(string url, Texture texture)
    {
        // A picture that arrives after the screen has gone, or for another event, is not shown.
        if (this == null || url != EventManager.instance.wrdEventDungeonData?.bannerImgURL)
            return;
        m_eventTex.SetTexture(texture);
        m_eventTex.Node.SetActive(true);
    }

    /// <summary>The goods one shop event shows beside the defence: the five dearest, dearest first.</summary>
    internal static IEnumerable<ShopItemData> ShownGoods(GameEventTypeData shop) =>
        shop.shopEventItemList.OrderByDescending(good => good.priceData?.itemCount ?? 0).Take(EventGoodsShown);

    readonly List<Node> m_goodsLines = [];

    /// <summary>Every shop event has a line of its own goods, in the order the events are listed.</summary>
    void makeEventItem()
    {
        releaseEventItems();
        var shops = EventManager.instance.shopEventList;
        m_ShopBtn.Node.SetActive(shops.Count > 0);
        m_eventItemListTitleText.Text = Texts.EventText.TradeFinds;
        m_eventItemListTitleText.Node.SetActive(shops.Count > 0);
        m_eventGoods.init(shops.Count, MakeGoodsLines, BindGoodsLine);
    }

    void MakeGoodsLines(int count)
    {
        while (m_goodsLines.Count < count)
            m_goodsLines.Add(new Node($"EventShop{m_goodsLines.Count + 1}", m_eventItemListTr));
    }

    void BindGoodsLine(int line, int index)
    {
        var node = m_goodsLines[line];
        var shops = EventManager.instance.shopEventList;
        node.SetActive(index < shops.Count);
        foreach (var row in node.GetAllInChildren<EventDgnListItem>(includeInactive: true))
        {
            row.Release();
            m_itemList.Remove(row);
            Destroy(row.Node);
        }
        if (index >= shops.Count)
            return;
        node.LocalPosition = m_eventGoods.get_ListItemPos(index);
        float x = -(EventGoodsShown - 1) / 2f * EventDgnListItem.Pitch;
        foreach (var (at, good) in ShownGoods(shops[index]).Index())
        {
            var row = Resources.Instantiate<EventDgnListItem>(EventDgnListItem.Path, node);
            row.Node.Named($"EventGood{index * EventGoodsShown + at + 1}");
            row.set_Data(good, x, 0, -6);
            m_itemList.Add(row);
            x += EventDgnListItem.Pitch;
        }
    }

    void releaseEventItems()
    {
        foreach (var row in m_itemList)
        {
            row.Release();
            Destroy(row.Node);
        }
        m_itemList.Clear();
    }

    public IReadOnlyList<EventDgnListItem> EventGoods => m_itemList;

    void TouchShopBtn()
    {
        if (EventManager.instance.shopEventList.FirstOrDefault() is { } shop)
            UIManager.instance.Open_EventShopUI(shop);
    }

    /// <summary>
    /// The day's steps: each shows its goal, its chest (open once taken), whether it is taken, and once reached a claim
    /// button that looks ready only for the next step to take.
    /// </summary>
    void set_TodayRwdBtnActive()
    {
        // The day's reply can come after the screen was left and taken down: then there are no steps to show.
        if (Node.IsDestroyed)
            return;
        if (EventDungeon.userQuestData is not { } today || EventDungeon.questDataList is not { } steps)
            return;
        m_eventDgnObj.SetActive(true);
        m_eventItemListTitleText.Text = Texts.EventText.TradeFinds;
        set_TimerLeft();
        for (int index = 0; index < m_defenseRewardBtn.Length; index++)
        {
            var step = steps.ElementAtOrDefault(index);
            m_defenseStepObj[index].SetActive(step != null);
            if (step == null)
                continue;
            bool taken = step.get_RwdGetFlg();
            m_questEndCntText[index].Text = Texts.Rumble.BattlesCount(step.ClearCnt);
            m_defenseRewardBtn[index].Node.SetActive(step.get_ClearFlg());
            m_defenseQuestStaText[index].Text = taken ? Texts.Gloval.Completed : Texts.EventText.Claim;
            var waiting = index > 0 && today.RewardCount < steps[index - 1].ClearCnt;
            DailySteps.ShowClaim(
                m_defenseRewardBtn[index],
                m_defenseRewardIconBtn[index],
                step.ClearCnt,
                step.get_ClearFlg(),
                taken,
                waiting
            );
            m_defenseRewardIconBtn[index].uiBtn.Icon.SetSprite(DailySteps.Chest(index, taken));
        }
        m_defenseQuestProgressBar.Value = DailySteps.Progress(
            today.ClearCount,
            [.. steps.Select(step => step.ClearCnt)]
        );
        m_defenseQuestCnt.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            today.ClearCount,
            steps.LastOrDefault()?.ClearCnt ?? 0
        );
    }

    /// <summary>A step not taken yet shows what it gives.</summary>
    void Touch_DefenseTodayRwdPop(int index)
    {
        if (EventDungeon.questDataList?.ElementAtOrDefault(index) is not { } step || step.get_RwdGetFlg())
            return;
        PopUpManager.instance.addPopDialog(
            PopUpUI.StarRewardPop,
            new StarRewardArgs(
                $"{Texts.Gloval.DailyDefences}\n{Texts.Rumble.BattlesCount(step.ClearCnt)}",
                step.RwdItem
            )
        );
    }

    void set_TimerLeft()
    {
        if (EventDungeon.userQuestData is not { } today)
            return;
        m_defenseQuestTime.Text = TimeManager.instance.getCountDownText(today.DailyEventEndTime);
        var vigil = EventManager.instance.wrdEventDungeonData;
        m_eventBannerTime.Text =
            vigil == null || vigil.isEndless
                ? ""
                : Texts.EventText.EndsIn(TimeManager.instance.getCountDownText(vigil.endTime));
    }

    protected override void OnUpdate()
    {
        if (!DefenceMode || EventDungeon.userQuestData == null)
            return;
        if ((TimerTextChk += Time.Delta) > TimerSeconds)
        {
            TimerTextChk = 0;
            set_TimerLeft();
        }
    }

    void recive_EventDgnUserQuestData(Reply reply)
    {
        // The reply may come after the screen has closed.
        if (!IsDestroyed)
            set_TodayRwdBtnActive();
    }

    /// <summary>Steps are taken in order, each once it is reached.</summary>
    void Touch_DefenseTodayEnterCntRwd(int step)
    {
        var steps = EventDungeon.questDataList;
        if (steps == null || EventDungeon.userQuestData == null || step >= steps.Count)
            return;
        if (
            (step > 0 && !steps[step - 1].get_RwdGetFlg())
            || !steps[step].get_ClearFlg()
            || steps[step].get_RwdGetFlg()
        )
            return;
        NetManager.instance.Send_DayRwdEvtStg(EventWorldIndex, 1, reciveClaim);
    }

    void reciveClaim(Reply reply)
    {
        m_pGetItemList.Clear();
        m_pGetItemList.AddRange(reply.Gains.Where(item => item.itemCount > 0));
        if (m_pGetItemList.Count > 0)
            UIManager.instance.make_GetItemPopup(m_pGetItemList);
        set_TodayRwdBtnActive();
    }

    void TouchHelpPop() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Text_Title.Text,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "SoulTowerDefenseRule")
            )
        );
}
