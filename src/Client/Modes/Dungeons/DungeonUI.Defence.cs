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

    void init_Defence()
    {
        if (EventDungeon.userQuestData == null)
            NetManager.instance.Send_DayRwdEvtStg(EventWorldIndex, 0, recive_EventDgnUserQuestData);
        m_eventDgnObj.SetActive(true);
        m_eventBannerTitle.Text = EventManager.instance.wrdEventDungeonData?.eventTitle ?? "";
        m_defenseQuestTitleCode.Text = Texts.Gloval.VigilTitle;
        makeEventItem();
    }

    /// <summary>
    /// The dearest goods of the event's shop, the one the shop button opens. The view has room for one row of them.
    /// </summary>
    void makeEventItem()
    {
        releaseEventItems();
        var shop = EventManager.instance.shopEventList.FirstOrDefault();
        m_ShopBtn.Node.SetActive(shop != null);
        if (shop == null)
            return;
        var goods = shop
            .shopEventItemList.OrderByDescending(good => good.priceData?.itemCount ?? 0)
            .Take(EventGoodsShown);
        float x = -(EventGoodsShown - 1) / 2f * EventDgnListItem.Pitch;
        foreach (var (index, good) in goods.Index())
        {
            var row = Resources.Instantiate<EventDgnListItem>(EventDgnListItem.Path, m_eventItemListTr);
            row.Node.Named($"EventGood{index + 1}");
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

    void set_TodayRwdBtnActive()
    {
        if (EventDungeon.userQuestData is not { } today || EventDungeon.questDataList is not { } steps)
            return;
        m_eventDgnObj.SetActive(true);
        set_TimerLeft();
        float progress = 0;
        int previous = 0;
        for (int index = 0; index < m_defenseRewardBtn.Length; index++)
        {
            var step = steps.ElementAtOrDefault(index);
            m_defenseStepObj[index].SetActive(step != null);
            if (step == null)
                continue;
            bool taken = step.get_RwdGetFlg();
            m_questEndCntText[index].Text = Texts.DgnUI.VigilClears(step.ClearCnt);
            m_defenseRewardBtn[index].Node.SetActive(step.get_ClearFlg() && !taken);
            m_defenseQuestStaText[index].Text = taken ? Texts.Gloval.Completed : "";
            m_defenseRewardIcon[index].Release();
            m_defenseRewardIcon[index].ShowAmount(step.RwdItem);
            int span = step.ClearCnt - previous;
            if (span > 0)
                progress += 1f / steps.Count * Math.Clamp((float)(today.ClearCount - previous) / span, 0, 1);
            previous = step.ClearCnt;
        }
        m_defenseQuestProgressBar.Value = progress;
        m_defenseQuestCnt.Text = TextData.FormatText(
            TextForm.SpacedSlash,
            today.ClearCount,
            steps.LastOrDefault()?.ClearCnt ?? 0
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

    void recive_EventDgnUserQuestData(Reply reply) => set_TodayRwdBtnActive();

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
