/*
 * Turns one server reply into changes to the player. update_serverData tests the reply for each
 * section and hands it on to the methods that hold that part of the state, and to managers such as
 * those for guilds and scouting. A number read with a fallback keeps its held value when the reply
 * leaves it out, so a short reply changes only what it names. ApplyItems passes the callback down
 * so that gains can be shown, while bInit marks the login, when some purchase counts start afresh
 * and saved settings are read.
 */
namespace Vantorel.Client.Player;

partial class UserMain
{
    /// <summary>
    /// Applies every section of a reply that changes the player and reports each gain to <paramref name="onItem"/>.
    /// The order matters: heroes look up the runes and equipment that come before them.
    /// </summary>
    /// <param name="bInit">True only for the user information of the login.</param>
    public void update_serverData(JsonMap data, ItemDataDel? onItem = null, bool bInit = false)
    {
        if (data.OptionalMap(JsonKey.UserInfo) is { } info)
            ApplyUserInfo(info, bInit);
        if (data.OptionalMap(JsonKey.Users) is { } account)
            ApplyAccount(account);
        if (data.OptionalMap(JsonKey.UserGoods) is { } goods)
            updateUserGoods(goods, onItem, bInit);
        if (data.OptionalMap(JsonKey.RlsStgLst) is { } combinations)
            SetCombinationLevels(combinations);
        if (data.OptionalList(JsonKey.Altars) is { } altars)
            set_AltarData(altars);
        if (data.OptionalMap(JsonKey.StgClrLst) is { } stars)
            set_StageStarData(stars);

        ApplyItems(data, onItem);
        updateGuideTableIDList(ItemType.Mon, data.Ints(JsonKey.TakeMonLst));
        updateGuideRwdTableIDList(ItemType.Mon, data.Ints(JsonKey.TakeMonRwdLst));
        updateGuideTableIDList(ItemType.Equip, data.Ints(JsonKey.TakeEquiLst));
        updateGuideTableIDList(ItemType.Rune, data.Ints(JsonKey.TakeRuneLst));

        // The flag is combined with |=, so no later reply handled here sets it back to false.
        var events = EventManager.instance;
        // The lack of a first-purchase event counts only once the events are known: a reply that comes before them
        // would otherwise close the gift for good.
        isFstBuyEvent |= events is { isLoaded: true, fstBuyEventData: null } || data.ContainsKey(JsonKey.EvFstShopLst);
        // Daily quests are taken only while the dungeon event's own data is held; if it is null,
        // the section is skipped even when the reply carries it.
        if (events.wrdEventDungeonData is not null && data.OptionalMap(JsonKey.EvtStgRwdInfos) is { } dailyQuests)
            EventDgnManager.instance.set_EventDgnDailyQeustData(dailyQuests);
        dwMonIdx = data.OptionalInt(JsonKey.DwMonIdx) ?? dwMonIdx;
        if (data.ContainsKey(JsonKey.TrscMyBuyItem))
            AuctionManager.instance.update_userData(data);
        if (data.OptionalList(JsonKey.StgShop) is { } offer)
            SetStagePackage(new StagePackageData(offer));
        DefineClass.OtherGameState = data.OptionalInt(JsonKey.PRMTG) ?? DefineClass.OtherGameState;
        if (data.OptionalMap(JsonKey.MonStgm) is { } stigmata)
            UnitData.ReadStigmata(stigmata.Values, tempStgmStatData);

        ScoutManager.instance.update_scoutData(data);
        // This call merges new counts over the held ones even at login, while the next two clear
        // theirs first when bInit is true. The shop counts start afresh only for a caller that
        // passes firstLoad as true.
        set_UserShopBuyCnt(data, firstLoad: false);
        set_CashShopBuyCnt(data, bInit);
        set_EventShopBuyCnt(data, bInit);
        events.set_AttendanceEvent(data);
    }

    void ApplyUserInfo(JsonMap info, bool atLogin)
    {
        // The level is stored here without any level-up popup. A caller that runs
        // updatePlayerLvExp after the same reply must pass levelBefore, because playerLv already
        // equals the new level by then and no rise would be seen.
        playerLv = info.OptionalInt(JsonKey.UserLv) ?? playerLv;
        playerExp = info.OptionalInt(JsonKey.UserExp) ?? playerExp;
        ReadMaxStamina();
        RepMonIdx = info.OptionalInt(JsonKey.RepMonInIdx) ?? RepMonIdx;
        m_BuyLvUpPkgLst = info.OptionalInt(JsonKey.BuyLvUpPkgLst) ?? m_BuyLvUpPkgLst;
        if (info.OptionalList(JsonKey.StgLst) is { } stages)
            SetStoryProgress(stages, atLogin);

        // The three limits are written on each user information, so a missing number stores
        // whatever maxInvenNum returns at that moment.
        m_DicMaxInven[ItemType.Equip] = info.OptionalInt(JsonKey.MaxEquiNum) ?? maxInvenNum(ItemType.Equip);
        m_DicMaxInven[ItemType.Rune] = info.OptionalInt(JsonKey.MaxRuneNum) ?? maxInvenNum(ItemType.Rune);
        m_DicMaxInven[ItemType.Mon] = info.OptionalInt(JsonKey.MaxMonNum) ?? maxInvenNum(ItemType.Mon);

        if (info.OptionalInt(JsonKey.GudIdx) is { } guild)
            GuildManager.instance.setUserMainGudIdx(guild);
        if (info.OptionalList(JsonKey.TutoIdxLst) is { } tutorials)
            StoryManager.instance.setUIOpenTutoData(tutorials);
        if (info.OptionalInt(JsonKey.MaxRegnEpdtCnt) is { } scoutCount)
            ScoutManager.instance.setMaxScoutCnt(scoutCount);
        // The number is a set of bits, one for each product, which SetFirstPurchases turns into an
        // array of bonuses still open.
        if (info.OptionalInt(JsonKey.BuyDiaLst) is { } bought)
            SetFirstPurchases(bought);
        dwMonIdx = info.OptionalInt(JsonKey.DwMonIdx) ?? dwMonIdx;
        if (info.TryGetValue(JsonKey.SkipAdETm, out var advertsReturn))
            removeAdsEndTime = TimeManager.ParseExact(JsonValues.ToText(advertsReturn));
    }

    void ApplyAccount(JsonMap account)
    {
        // Unlike the flags below, the name and the join time have no fallback to the held values,
        // so they are overwritten whenever this section arrives.
        playerNickName = JsonDecode.toString(JsonKey.NkNm, account);
        TimeManager.instance.setJoinTime(JsonDecode.toString(JsonKey.JoinTime, account));
        m_notiFlag = account.OptionalInt(JsonKey.PFlg) ?? m_notiFlag;
        initPartyInfo();
    }

    /// <summary>
    /// Counts the replies that changed a hero or a piece of gear, whoever sent them, so that a view of the heroes' gear can
    /// tell that it shows an older state than the player's.
    /// </summary>
    public int HeroOrGearChanges { get; private set; }

    void ApplyItems(JsonMap data, ItemDataDel? onItem)
    {
        // The count rises by one for a reply, however many entries it has and even if both lists
        // are present. Only the keys are tested, so an empty list counts too. It rises before the
        // lists are applied, so an onItem callback already sees the new number.
        if (data.ContainsKey(JsonKey.EquiLst) || data.ContainsKey(JsonKey.MonLst))
            HeroOrGearChanges++;
        if (data.OptionalList(JsonKey.SoStnLst) is { } soulStones)
            updateUserSostn(soulStones, onItem);
        if (data.OptionalList(JsonKey.EquiMkMtrLst) is { } materials)
            updateEquipMatItem(materials, onItem);
        if (data.OptionalList(JsonKey.DsnLst) is { } designs)
            updateEquipDesignItem(designs, onItem);
        if (data.OptionalList(JsonKey.RuneLst) is { } runes)
            update_RuneItemData(runes, onItem);
        if (data.OptionalList(JsonKey.EquiLst) is { } equipment)
            update_EquipItemData(equipment, onItem);
        if (data.OptionalList(JsonKey.MonLst) is { } heroes)
            update_UnitData(heroes, onItem);
        if (data.OptionalList(JsonKey.EpbLst) is { } consumables)
            updateEpbItem(consumables, onItem);
        if (data.OptionalList(JsonKey.EtcItLst) is { } sundries)
            updateEtcItem(sundries, onItem);
    }
}
