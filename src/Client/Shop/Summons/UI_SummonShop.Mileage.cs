/*
 * Shows the mileage of the current summon category and handles its exchange. set_Mileage chooses
 * the counter and the reward, clears what the previous category showed, then fills the panel for
 * gear and runes, an event hero or the chosen mileage hero. A press on the exchange button opens a
 * choice of hero in the hero category; elsewhere it sends a request, whose reply shows the gains
 * and refreshes the shop. The category, the summon type and the hero lists are state shared with
 * the rest of the class. set_Mileage must run after they change, since ExchangeLock reads the
 * counter it leaves in VirtualID.
 */
namespace Vantorel.Client.Shop.Summons;

// The mileage panel: the points of the shown summon, what they lead to and the exchange.
partial class UI_SummonShop
{
    const float ChangeRewardIconSeconds = 5;

    /// <summary>
    /// The counter behind the panel, written by set_Mileage and read by ShowEquipMileage and
    /// ExchangeLock.
    /// </summary>
    VirtualType VirtualID;
    /// <summary>
    /// This icon and the hero icon below are made on first use in the same slot; showing one hides
    /// the other.
    /// </summary>
    ItemIconObj? m_MileageItemIconObj;

    // A hero is shown by its own icon, from its table id alone.
    UnitIconObj? m_MileageUnitIconObj;
    /// <summary>
    /// Flips between 0 and 1, the places in m_pNewUnitData that UpdateEventHeroIcon alternates.
    /// </summary>
    int m_nChangeIdx;
    float m_fChangeRewardIconUpdateTime;

    /// <summary>
    /// Null means that the hero category has no hero to show yet. An event summon without event
    /// heroes falls back to the chosen mileage hero.
    /// </summary>
    public ItemData? get_MileageRewardItem()
    {
        if (nowMainCategory == SummonMainCategory.Hero)
            return m_GatchaType == GatChaType.EventUnit && m_pNewUnitData.Count > 0
                ? m_pNewUnitData[0]
                : m_pSelectUnitData;
        return Tables.get_GatchaExchangeTable(Category.Reward).pRewardItemData;
    }

    /// <summary>
    /// Points still missing for a hero, never negative: 100 points leave 230, and 400 leave 0.
    /// </summary>
    static int Remaining(VirtualType counter) =>
        Math.Clamp(SummonCategory.HeroMileage - Player.getVirtualCount(counter), 0, SummonCategory.HeroMileage);

    ItemIconObj MileageIcon()
    {
        if (m_MileageItemIconObj == null)
            m_MileageItemIconObj = UIManager.instance.MakeItemIconObj(m_MileageItemTr, Vector3.Zero);
        m_MileageItemIconObj.Node.SetActive(true);
        if (m_MileageUnitIconObj != null)
            m_MileageUnitIconObj.Node.SetActive(false);
        return m_MileageItemIconObj;
    }

    void ShowMileageHero(ItemData hero)
    {
        if (m_MileageItemIconObj != null)
            m_MileageItemIconObj.Node.SetActive(false);
        if (m_MileageUnitIconObj == null)
            m_MileageUnitIconObj = UIManager.instance.MakeUnitIconObj(m_MileageItemTr, Vector3.Zero);
        m_MileageUnitIconObj.Node.SetActive(true);
        m_MileageUnitIconObj.set_UnitData(hero.itemID, starsOn: true);
    }

    public void set_Mileage()
    {
        // The sum works only while the exchange counters follow one another in the order of
        // SummonMainCategory. An event summon replaces the result below with its own counter.
        VirtualID = VirtualType.ExchangeGatcha_Hero + (int)nowMainCategory;
        var reward = get_MileageRewardItem();
        var isTicket = reward?.itemDBType == ItemDBType.Ticket;
        var hero = nowMainCategory == SummonMainCategory.Hero;

        m_CardIcon.Node.SetActive(isTicket);
        m_MileageItemTr.SetActive(!isTicket);
        m_MileagePrograssBar.Node.SetActive(!hero);
        m_ExchangeInfoText.Node.SetActive(!hero);
        // The hero texts overlap, so they are all hidden first and the branches below switch on
        // the ones they need.
        foreach (
            var text in (RPGTextMesh[])
                [m_heroExchangeInfoText, m_heroExchangeSubText, m_hereSelectText, m_eventHeroExchangeInfoText]
        )
            text.Node.SetActive(false);
        m_selectHeroGuide.SetActive(false);

        if (!hero)
        {
            ShowEquipMileage(reward!, isTicket);
            return;
        }

        if (m_GatchaType == GatChaType.EventUnit)
        {
            // Event heroes are paid from a separate counter, so these points do not mix with those
            // of the ordinary hero summon.
            VirtualID = VirtualType.ExchangeGatcha_NewHero;
            m_eventHeroExchangeInfoText.Node.SetActive(true);
            m_eventHeroExchangeInfoText.Text = Texts.ShopUI.NewHeroMileageLeft(
                TextData.Yellow($"{Remaining(VirtualType.ExchangeGatcha_NewHero)}")
            );
            m_ExchangeBtn.Caption.Text = Texts.ShopUI.ChooseEventHero;
            if (m_pNewUnitData.Count > 0)
                ShowMileageHero(m_pNewUnitData[0]);
        }
        else
        {
            if (m_pSelectUnitData != null)
            {
                m_heroExchangeInfoText.Text = Texts.ShopUI.MileageHeroLeft(
                    TextData.Yellow($"{Remaining(VirtualType.ExchangeGatcha_Hero)}")
                );
                m_heroExchangeSubText.Text = Texts.ShopUI.MileageHeroNote;
                ShowMileageHero(m_pSelectUnitData);
            }
            else
            {
                m_hereSelectText.Text = Texts.ShopUI.ChooseMileageHero;
                PulseGuide();
            }
            m_heroExchangeInfoText.Node.SetActive(m_pSelectUnitData != null);
            m_heroExchangeSubText.Node.SetActive(m_pSelectUnitData != null);
            m_hereSelectText.Node.SetActive(m_pSelectUnitData == null);
            m_ExchangeBtn.Caption.Text = Texts.Gloval.CallFriend;
        }

        // A missing reward counted as "not a ticket" above and left the slot on; now the empty
        // slot is hidden and the finger takes over.
        m_MileageItemTr.SetActive(reward != null);
        m_selectHeroGuide.SetActive(reward == null);
        m_ExchangeBtn.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, 20));
        // The button may still be locked from a gear or rune category, and choosing a hero needs
        // no points here.
        m_ExchangeBtn.SetLocked(null);
    }

    /// <summary>
    /// Needs VirtualID already set, as both the count and the lock come from it.
    /// </summary>
    void ShowEquipMileage(ItemData reward, bool isTicket)
    {
        var name = reward.get_ItemName();
        if (isTicket)
            m_CardIcon.SetSprite(TextData.get_spriteGoodsName(reward.get_ItemDBIndex()));
        else
        {
            var icon = MileageIcon();
            icon.set_IconData(reward);
            icon.showIconOnly();
        }
        m_ExchangeInfoText.Text = MileageRewardText(nowMainCategory, reward);
        // Runes leave the banner's text untouched.
        if (nowMainCategory != SummonMainCategory.Rune)
            m_equipmentBannerText.Text = Texts.UnitUI.NextReward($"{name} ");

        var count = Player.getVirtualCount(VirtualID);
        m_HaveMileageText.Text = $"{count}/{SummonCategory.EquipMileage}";
        // The bar stops at full while the label shows the real count: 45 points give "45/100" and
        // 0.45, 250 give "250/100" and 1.
        var progress = Math.Clamp(count / (float)SummonCategory.EquipMileage, 0, 1);
        // One point already gives 0.01, so the fill is hidden when there are no points at all.
        m_MileagePrograssBar.Fill.Node.SetActive(progress >= 0.01f);
        m_MileagePrograssBar.Value = progress;
        m_ExchangeBtn.Caption.Text = Texts.Gloval.Claim;
        // Changes at the same count as ExchangeLock: 99 is still locked, 100 can be claimed. The
        // two limits and EquipMileage have to be changed together.
        m_ExchangeBtn.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, count > 99 ? 20 : 22));
        m_ExchangeBtn.SetLocked(ExchangeLock);
    }

    /// <summary>What a category's mileage brings, by the reward's own name: a rune by name alone, gear with its count.</summary>
    internal static string MileageRewardText(SummonMainCategory category, ItemData reward) =>
        category == SummonMainCategory.Rune
            ? reward.get_ItemName()
            : $"{reward.get_ItemName()} {Texts.UnitUI.TimesCount(reward.itemCount)}";

    /// <summary>
    /// Adds up frame time, so it has to be called once per frame. It does nothing until set_Mileage
    /// has shown a hero icon.
    /// </summary>
    void UpdateEventHeroIcon()
    {
        if (m_GatchaType != GatChaType.EventUnit || m_MileageUnitIconObj == null)
            return;
        m_fChangeRewardIconUpdateTime += Time.Delta;
        if (m_fChangeRewardIconUpdateTime < ChangeRewardIconSeconds)
            return;
        m_fChangeRewardIconUpdateTime = 0;
        m_nChangeIdx = 1 - m_nChangeIdx;
        // With a single event hero, index 1 is out of range and the icon simply stays until the
        // next flip.
        if (m_nChangeIdx < m_pNewUnitData.Count)
            ShowMileageHero(m_pNewUnitData[m_nChangeIdx]);
    }

    void TouchExchangeBtn()
    {
        if (nowMainCategory == SummonMainCategory.Hero)
        {
            TouchRewardUnitBtn();
            return;
        }
        // The lock is checked again at the press, so a request is sent only from 100 points on.
        if (EntryLock.Passes(ExchangeLock))
            NetManager.instance.send_ExchItem(Category.Reward, recive_ExchangeItem);
    }

    /// <summary>A gear or rune mileage is claimed from a hundred points.</summary>
    EntryLock? ExchangeLock =>
        nowMainCategory != SummonMainCategory.Hero && Player.getVirtualCount(VirtualID) <= 99
            ? new(Texts.PopUp.NotEnoughMileage)
            : null;

    /// <summary>During an event summon the new-hero mileage is exchanged for an event hero; else the mileage hero is chosen.</summary>
    void TouchRewardUnitBtn()
    {
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(
            ChoiceItemArgs.Mileage(
                m_GatchaType == GatChaType.EventUnit ? UI_InfoType.GatchaOpenUI : UI_InfoType.SummonUI
            )
        );
    }

    /// <summary>The finger presses on the empty reward until a hero is chosen.</summary>
    void PulseGuide()
    {
        // set_Mileage comes here on every refresh without a chosen hero; a running pulse is kept,
        // or it would jump back to full size and gain a second tween.
        if (Tween.IsTweening(m_selectHeroGuide))
            return;
        m_selectHeroGuide.LocalScale = Vector3.One;
        Tween.Scale(m_selectHeroGuide, new(0.8f, 0.8f, 1), 0.4f).Ease(Easing.InOutSine).PingPong();
    }

    void recive_ExchangeItem(Reply reply)
    {
        // Gains only: a count the exchange spends is a change with a negative count, never told as something received.
        foreach (var gain in reply.Gains)
            getExchangeGetItem(gain);
        // The popups above need nothing from this screen, so gains are told even if the shop
        // closed before the reply; the refresh does need it.
        if (this == null)
            return;
        Refresh();
    }

    static void getExchangeGetItem(ItemData gain) =>
        UIManager.instance.make_GetItemPopup(gain, SoundIndex.FX_Result_item);
}
