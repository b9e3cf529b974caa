namespace Vantorel.Client.Shop.Summons;

// The state machine of the presentation, the cards and the end buttons.
partial class GatchaOpenUI
{
    void set_Anistate(AniState state)
    {
        m_AniState = state;
        switch (state)
        {
            case AniState.SoulStoneAni:
                m_TouchObject.SetActive(false);
                m_SelectGatchaEffectObj!.set_Play();
                m_SkipBtn.Node.SetActive(true);
                m_OkBtn.Node.SetActive(false);
                set_ActvieGatchaBtn(false);
                break;
            case AniState.MakeCardAni:
                m_SkipBtn.Node.SetActive(false);
                make_GatchaItemList(flyIn: true);
                if (m_GatchaRewardListItem.Count == 0)
                {
                    // Nothing came to show: no card flies, so nothing would end the fly-in.
                    set_Anistate(AniState.End);
                    return;
                }
                UIManager.instance.TakeInput(this);
                break;
            case AniState.CardOpenWait:
                m_TouchObject.SetActive(true);
                m_OkBtn.Node.SetActive(true);
                m_OkBtn.Caption.Text = Texts.ShopUI.OpenAll;
                UIManager.instance.GiveInput(this);
                break;
            case AniState.WaitOpen3DUnit:
                m_OkBtn.Node.SetActive(false);
                m_TouchObject.SetActive(false);
                m_fAniRunTime = m_fWaitOpenUnitEndTime;
                break;
            case AniState.End:
                UIManager.instance.GiveInput(this);
                m_TouchObject.SetActive(false);
                m_OkBtn.Node.SetActive(true);
                m_OkBtn.Caption.Text = Texts.Gloval.Ok;
                set_ActvieGatchaBtn(true);
                set_MileageTexts();
                AnnounceRareGains();
                break;
        }
        Kit.CloseUp(m_EndButtons, EndButtonGap);
    }

    protected override void OnUpdate()
    {
        switch (m_AniState)
        {
            case AniState.SoulStoneAni when m_SelectGatchaEffectObj != null:
                if (m_SkipBtn.Node.IsActiveSelf && !m_SelectGatchaEffectObj.isAvailableSkip)
                    m_SkipBtn.Node.SetActive(false);
                if (m_SelectGatchaEffectObj.isMakeCardTime)
                    set_Anistate(AniState.MakeCardAni);
                break;
            case AniState.WaitOpen3DUnit:
                m_fAniRunTime -= Time.Delta;
                var card = m_SelectGatchaRewardItem;
                var poser = card != null ? card.uiUnitAniCon : null;
                var idle = poser != null && poser.aniState == Vantorel.Protocol.Units.AniState.IDLE;
                if (m_fAniRunTime <= 0 && (m_fAniRunTime < RevealLongest || idle))
                {
                    if (card != null)
                    {
                        card.Desotry_UnitModel();
                        card.Node.LocalPosition = get_ListItemPos(
                            m_GatchaRewardListItem.IndexOf(card),
                            m_GatchaRewardListItem.Count
                        );
                    }
                    foreach (var each in m_GatchaRewardListItem)
                        each.Node.SetActive(true);
                    set_Anistate(AniState.CardOpenWait);
                }
                break;
            case AniState.CardOpenWait:
                if (m_GatchaRewardListItem.All(each => each.isEnd))
                    set_Anistate(AniState.End);
                break;
        }
    }

    void make_GatchaItemList(bool flyIn)
    {
        var count = m_GetItemDataList.Count;
        foreach (var (index, gain) in m_GetItemDataList.Index())
        {
            var card = GatchaRewardListItem.Make(m_CenterTr);
            card.Node.LocalPosition = get_ListItemPos(index, count);
            if (gain.itemType == ItemType.Mon && Player.get_UnitData(gain.inIdx) is { } hero)
                card.set_UnitData(hero, listIconClickDel, GatchaRewardListItemOpenDel);
            else
                card.set_ItemData(gain);
            card.set_Big(count == 1);
            m_GatchaRewardListItem.Add(card);
        }
        if (flyIn)
            foreach (var (index, card) in m_GatchaRewardListItem.Index())
                set_MakeAni(card, index, index == count - 1);
    }

    Vector3 get_ListItemPos(int index, int count) =>
        count == 11 && index < m_Card11Tr.Length ? m_Card11Tr[index].LocalPosition : GridPlace(index, count);

    /// <summary>Two cards a column, the first of each below the second; the last of an odd count on the middle line.</summary>
    internal static Vector3 GridPlace(int index, int count)
    {
        var column = index / m_nColumNum;
        var row = index % m_nColumNum;
        var x = m_fWidGap * column - (MathF.Ceiling(count / 2f) - 1) * 0.5f * m_fWidGap;
        var y = count % 2 == 1 && index == count - 1 ? 0 : m_fHeiGap * row - m_fHeiGap / 2;
        return new(x, y, 0);
    }

    void set_MakeAni(GatchaRewardListItem card, int index, bool last)
    {
        var single = m_GetItemDataList.Count == 1;
        var lift = !IsHeroKind && single ? 130 : 0;
        var target = card.Node.LocalPosition + new Vector3(0, lift, 0);
        card.Node.LocalPosition = new(
            0,
            IsHeroKind ? 0
                : single ? -80
                : 0,
            5
        );
        card.Node.LocalScale = Vector3.Zero;
        card.Node.LocalEuler = new(0, 0, Rng.Range(90, 270));
        var delay = m_fDelayTime * index;
        Tween
            .MoveLocal(card.Node, target, m_fAniEndTime)
            .Delay(delay)
            .Ease(Easing.InOutCubic)
            .OnStart(() => SoundManager.instance.playFxSound(SoundIndex.Fx_GatCha_CardSlide));
        Tween.Scale(card.Node, Vector3.One, m_fAniEndTime).Delay(delay).Ease(Easing.InOutCubic);
        var turn = Tween.Rotate(card.Node, Vector3.Zero, m_fAniEndTime).Delay(delay).Ease(Easing.InOutCubic);
        if (last)
            turn.OnComplete(() =>
            {
                if (this != null && m_AniState == AniState.MakeCardAni)
                    set_Anistate(AniState.CardOpenWait);
            });
    }

    void GatchaRewardListItemOpenDel(GatchaRewardListItem card)
    {
        if (m_AniState == AniState.MakeCardAni)
            return;
        set_Anistate(AniState.WaitOpen3DUnit);
        m_SelectGatchaRewardItem = card;
        foreach (var each in m_GatchaRewardListItem)
            each.Node.SetActive(each == card);
        SoundManager.instance.playFxSound(SoundIndex.Fx_GatCha_CardSlide);
        var atCentre = card.Node.LocalPosition == Vector3.Zero;
        Tween
            .MoveLocal(card.Node, Vector3.Zero, atCentre ? 0.2f : 0.6f)
            .Ease(Easing.OutCubic)
            .OnComplete(() => card.set_Open(true, true));
    }

    /// <summary>A press on the table beside the cards opens the first card still closed, as a press on that card does.</summary>
    void TouchTable()
    {
        if (m_AniState != AniState.CardOpenWait)
            return;
        var closed = m_GatchaRewardListItem.FirstOrDefault(card =>
            card.cardState == GatchaRewardListItem.CardState.Close
        );
        if (closed != null)
            closed.ButtonTouch();
    }

    void SkipBtnTouch()
    {
        if (m_AniState != AniState.SoulStoneAni || m_SelectGatchaEffectObj == null)
            return;
        if (IsHeroKind && m_nDrawCount == 1)
        {
            m_SelectGatchaEffectObj.set_EndAnd();
            make_GatchaItemList(flyIn: false);
            if (m_GatchaRewardListItem.Count == 0)
                set_Anistate(AniState.End);
            else
            {
                m_GatchaRewardListItem[0].set_SkipOpen();
                set_Anistate(AniState.CardOpenWait);
                m_OkBtn.Node.SetActive(false);
                m_TouchObject.SetActive(false);
            }
        }
        else
            m_SelectGatchaEffectObj.set_Skip();
        m_SkipBtn.Node.SetActive(false);
    }

    void OkBtnTouch()
    {
        m_MileageText.Node.SetActive(false);
        m_MileageSubText.Node.SetActive(false);
        switch (m_AniState)
        {
            case AniState.CardOpenWait:
                foreach (var card in m_GatchaRewardListItem)
                    card.set_Open(false, false);
                SoundManager.instance.playFxSound(SoundIndex.Fx_GatCha_CardOpen);
                m_OkBtn.Node.SetActive(false);
                break;
            case AniState.End:
                if (m_GatchaRewardStack.Count > 0)
                {
                    foreach (var card in m_GatchaRewardListItem)
                    {
                        card.Release();
                        Destroy(card.Node);
                        if (m_GatchaUIDataStack.Count > m_GatchaRewardStack.Count)
                            m_GatchaUIDataStack.Pop();
                    }
                    m_GatchaRewardListItem = m_GatchaRewardStack.Pop();
                }
                UIManager.instance.TouchDeviceBackBtn();
                break;
        }
    }

    public override bool Check_BackKeyEvent()
    {
        if (m_AniState == AniState.SoulStoneAni && m_SkipBtn.Node.IsActiveSelf)
            SkipBtnTouch();
        else if (m_AniState is AniState.CardOpenWait or AniState.End && m_OkBtn.Node.IsActiveSelf)
            OkBtnTouch();
        return false;
    }

    public override void Check_ReturnKeyEvent()
    {
        if (m_SkipBtn.Node.IsActiveSelf)
            SkipBtnTouch();
        else if (m_OkBtn.Node.IsActiveSelf)
            OkBtnTouch();
    }

    void set_ActvieGatchaBtn(bool active)
    {
        var price = m_GatchaTable.priceItemData;
        if (price.itemDBType == ItemDBType.Ticket)
            active &= Player.playerTicket((TicketType)price.itemID) >= price.itemCount;

        var exchange = false;
        if (IsHeroKind && IsRepeatable)
        {
            m_MileageText.Node.SetActive(active);
            m_MileageSubText.Node.SetActive(active && m_GatchaTable.gatChaType == GatChaType.Dia);
            exchange =
                active
                && m_GatchaTable.gatChaType == GatChaType.EventUnit
                && m_RewardType == GatChaRewardType.Unit
                && Player.getVirtualCount(VirtualType.ExchangeGatcha_NewHero) >= SummonCategory.HeroMileage;
        }
        m_ExchangeBtn.Node.SetActive(exchange);

        var again = active && !exchange && m_GatchaTable.gatChaType is not (GatChaType.TimeFree or GatChaType.AD);
        m_GatchaBtn.Node.SetActive(again);
        Kit.CloseUp(m_EndButtons, EndButtonGap);
        if (!again)
            return;
        m_GatchaBtn.Caption.Text =
            m_nDrawCount < m_GatchaTable.rewardCnt
                ? Texts.ShopUI.DrawCountBonus(m_nDrawCount, m_GatchaTable.rewardCnt - m_nDrawCount)
                : Texts.ShopUI.DrawCount(m_nDrawCount);
        m_GatchaPrice.Text = $"{getSummonPrice(m_nDcDiaCnt)}";
        m_GatchaBtn.SetLocked(SummonCategory.PriceLock(m_GatchaTable, m_nDrawCount, getSummonPrice(m_nDcDiaCnt)));
        m_GatchaPriceIcon.SetSprite(TextData.get_spriteGoodsName(price.get_ItemDBIndex()));
        m_Discount.SetActive(m_nDcDiaCnt > 0 && IsRepeatable);
        m_DiscountValue.Text = $"-{m_nDcDiaCnt * DefineClass.DicSummonDcVal * m_nDrawCount}";
    }

    long getSummonPrice(int repeats) =>
        SummonCategory.SummonPrice(m_GatchaTable, m_nDrawCount, IsRepeatable ? repeats : 0);

    void set_MileageTexts()
    {
        if (!m_MileageText.Node.IsActiveSelf)
            return;
        if (m_GatchaTable.gatChaType == GatChaType.EventUnit)
        {
            m_MileageText.Text = Texts.ShopUI.NewHeroMileageLeft(
                TextData.Yellow($"{Remaining(VirtualType.ExchangeGatcha_NewHero)}")
            );
            // Alone, without the note under it, the line takes the middle of the two lines' room above the cards.
            m_MileageText.Anchor(Edge.Top, y: 40);
        }
        else
        {
            m_MileageText.Text = Texts.ShopUI.MileageHeroLeft(
                TextData.Yellow($"{Remaining(VirtualType.ExchangeGatcha_Hero)}")
            );
            m_MileageSubText.Text = Texts.ShopUI.MileageHeroNote;
        }
    }

    static int Remaining(VirtualType counter) =>
        Math.Clamp(SummonCategory.HeroMileage - Player.getVirtualCount(counter), 0, SummonCategory.HeroMileage);

    void AnnounceRareGains()
    {
        foreach (var gain in m_GetItemDataList.Where(gain => gain.itemDBType == ItemDBType.Item))
        {
            (int Id, int Option)? told = gain.itemType switch
            {
                ItemType.Mon when Player.get_UnitData(gain.inIdx) is { evolutionNum: >= 4 } hero => (
                    hero.unitTableID,
                    hero.evolutionNum
                ),
                ItemType.Equip when gain.getEquipData() is { equipGrade: >= EquipmentGrade.Set } piece => (
                    piece.tableID,
                    0
                ),
                ItemType.Rune
                    when gain.getRuneData() is { } rune
                        && (int)rune.grade >= 3
                        && rune.runeTable.runeType == RuneType.SpRune => (rune.runeTable.tableID, 0),
                ItemType.EquipMat => (gain.itemID, (int)gain.itemCount),
                _ => null,
            };
            if (told is var (id, option))
                NetSocketManager.instance.Send_GetItem(NetRequest.DrawItem, gain.itemType, id, option, 0);
        }
    }

    void GatchaBtnTouch()
    {
        var price = m_GatchaTable.priceItemData;
        if (!EntryLock.Passes(SummonCategory.PriceLock(m_GatchaTable, m_nDrawCount, getSummonPrice(m_nDcDiaCnt))))
            return;
        var enough = price.itemDBType switch
        {
            ItemDBType.Money => Player.checkPlayerPoint((PointType)price.itemID, getSummonPrice(m_nDcDiaCnt)),
            ItemDBType.Virtual => Player.get_FreeGatchaCount((int)m_RewardType) >= price.itemCount,
            ItemDBType.Ticket => Player.checkPlayerTicket(
                (TicketType)price.itemID,
                (int)(price.itemCount * m_nDrawCount)
            ),
            _ => false,
        };
        if (!enough || !Player.checkInventory(SummonCategory.BagOf(m_RewardType)))
            return;
        Release();
        m_MileageText.Node.SetActive(false);
        m_MileageSubText.Node.SetActive(false);
        m_bReGatcha = true;
        set_ActvieGatchaBtn(false);
        SendDrawItem();
    }

    void listIconClickDel(int heroIndex)
    {
        if (m_AniState == AniState.WaitOpen3DUnit || Player.get_UnitData(heroIndex) is not { } hero)
            return;
        GameData.SelectedUnit = hero;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.UnitInfo);
    }

    void TouchExchangeUnitBtn()
    {
        OkBtnTouch();
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(ChoiceItemArgs.Mileage(UI_InfoType.GatchaOpenUI));
    }

    void Release()
    {
        foreach (var card in m_GatchaRewardListItem)
        {
            card.Release();
            Destroy(card.Node);
        }
        m_GatchaRewardListItem.Clear();
        Release_UnitModel();
    }
}
