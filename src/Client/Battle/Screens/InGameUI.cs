/*
 * Runs the battle screen from opening to closing and routes the fight's reports to the widgets
 * that show them. BringIn registers the screen with the UIManager, and init_InGameUI then creates
 * the top bar and either one slot list per battle group or, in defence mode, a single row of soul
 * tower icons. Later calls such as update_Hp and set_TeamTag find a hero's slots through IconsOf
 * and pass the news to the top bar as well. Before initialisation the lists are empty and the top
 * bar is null, so those calls do nothing.
 */
using System.Runtime.InteropServices;

namespace Vantorel.Client.Battle.Screens;

/// <summary>The screen of every battle. It passes what the fight reports on to the top bar and the party's slots.</summary>
public sealed partial class InGameUI : UIBase
{
    public override ScreenFrame Frame => ScreenFrame.Bare;

    const int RumbleGroups = 3;
    /// <summary>
    /// Also the stride through battlePartyList: a group's entries start at group * Slots, and in
    /// paired battles the partner of entry n is entry n + Slots.
    /// </summary>
    const int Slots = DefineClass.gMAX_PARTYUNITNUM;

    /// <summary>The party entry of the hero who fights without a partner in the arena.</summary>
    const int ExtraHero = 6;

    /// <summary>By battle group.</summary>
    readonly List<List<InGameBotPartyIcon>> m_dicBotPartyUnitList = [];
    readonly List<SoulTowerPartyIcon> m_soulTowerIcons = [];
    InGameTopUI? m_pTopUI;

    static SelectDungeonData Dungeon => GameData.SelectedDungeonData;
    static bool IsDefence => EventDgnManager.instance.bSoulTowerDfMode;

    public override void BringIn()
    {
        base.BringIn();
        UIManager.instance.m_pGameUI = this;
    }

    public override void backPopUp()
    {
        UIManager.instance.m_pGameUI = null;
        foreach (var icon in m_soulTowerIcons)
            icon.Release();
    }

    /// <summary>The key pauses the battle instead.</summary>
    public override bool Check_BackKeyEvent() => false;

    public void init_InGameUI()
    {
        // A second call must not pass, or it would add another top bar and another set of slots.
        if (m_bInit)
            return;
        m_bInit = true;

        if (Dungeon.isScenario && FriendManager.instance.summonSelectFriend != null)
            friendPlace.Holding(InGameFriendBtnContol.Make());
        // The class name from TopBarName doubles as the resource name, so renaming a top bar class
        // changes the path that is loaded.
        m_pTopUI = Resources.Instantiate<InGameTopUI>(InGameTopUI.Folder + TopBarName(), topBarPlace);
        m_pTopUI.initTopUI();

        // All Rumble groups hang their slots on the same anchors; updateBotPartyUnit marks one
        // group active and the others not. Defence mode makes no group lists, so IconsOf yields
        // nothing there.
        if (IsDefence)
            makeSoulTowerPartyBar();
        else
            for (int group = 0; group < (Dungeon.dungeonType == DungeonType.Rumble ? RumbleGroups : 1); group++)
                makeBotPartyUnit(group);
        // Needs both the slots and the top bar, as it activates group 0 and hands that group's
        // heroes to the meter.
        updateBotPartyUnit(0);
        if (Dungeon.dungeonType is DungeonType.Rank or DungeonType.FriendBattle)
            AddExtraHero();

        // Comes after the top bar is made, because SetUpOptions tests its type.
        SetUpOptions();
        setAutoBattleInfo();
        if (IsDefence)
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_SoulTowerDf_InGame);
    }

    public void updateBotPartyUnit(int battleGroub)
    {
        foreach (var (group, icons) in m_dicBotPartyUnitList.Index())
        foreach (var icon in icons)
            icon.setActiveParty(group == battleGroub);
        if (m_pTopUI != null)
            m_pTopUI.Meter.setUnit(UnitManager.instance.heroUnitList(battleGroub));
    }

    public IReadOnlyList<SoulTowerPartyIcon> SoulTowerIcons => m_soulTowerIcons;

    public void update_Hp(int hp, ComponentController unit)
    {
        // An icon returning true has taken the change, and the search ends. A monster matches no
        // party slot, since IconsOf is empty for it, but still reaches the top bar.
        foreach (var icon in IconsOf(unit))
            if (icon.update_Hp(hp, unit))
                break;
        foreach (var icon in m_soulTowerIcons)
            if (icon.update_Hp(hp, unit))
                break;
        if (m_pTopUI != null)
            m_pTopUI.update_Hp(unit);
    }

    public void set_SkillCondiFailActive(bool active, ComponentController unit)
    {
        foreach (var icon in IconsOf(unit))
            icon.active_Condifail(active, unit);
        foreach (var icon in m_soulTowerIcons)
            icon.active_Condifail(active, unit);
    }

    /// <summary>Every hero of the defence party waits below the battle, to be sent in for soul points.</summary>
    void makeSoulTowerPartyBar()
    {
        var heroes = UnitManager.instance.heroUnitList(0);
        var entries = GameData.battlePartyList;
        for (int entry = 0; entry < entries.Length; entry++)
        {
            int index = entries[entry];
            // Index 0 marks an empty entry. Entries without a record or without a unit on the
            // field are skipped too, while the icon keeps its original entry number.
            if (index == 0 || UserMain.instance.get_UnitData(index) is not { } record)
                continue;
            var unit = heroes.Find(hero => hero.get_UnitData().idx == index);
            if (unit == null)
                continue;
            var icon = Resources.Instantiate<SoulTowerPartyIcon>(SoulTowerPartyIcon.Path, soulTowerBar);
            icon.Init(record, entry, unit, showSkillInfo, update_SpawnEffect);
            m_soulTowerIcons.Add(icon);
        }
        // The whole party stands in one row between the pad and the battle's buttons.
        float full = SoulTowerPartyIcon.Width + 8;
        // Shrinks the row only when it would exceed SoulTowerBarWidth. Counting at least one icon
        // keeps the division finite for an empty party.
        float scale = MathF.Min(1, SoulTowerBarWidth / (full * Math.Max(1, m_soulTowerIcons.Count)));
        foreach (var (index, icon) in m_soulTowerIcons.Index())
        {
            icon.Node.LocalScale = new(scale, scale, 1);
            // Centres the row on its place: four icons stand at -1.5, -0.5, 0.5 and 1.5 scaled
            // widths.
            icon.Node.LocalPosition = new((index - (m_soulTowerIcons.Count - 1) / 2f) * full * scale, 0, 0);
        }
    }

    void update_SpawnEffect()
    {
        // Each icon receives this method as a callback, so an action on one refreshes them all.
        foreach (var icon in m_soulTowerIcons)
            icon.refreshValue();
    }

    public void set_TeamTag(ComponentController outgoing, ComponentController incoming)
    {
        // A swap is ignored unless the incoming hero belongs to the outgoing hero's group. The
        // icons and the meter take the incoming hero first, the reverse of this method's own
        // order.
        if (!UnitManager.instance.heroUnitList(outgoing.BattleGroub).Contains(incoming))
            return;
        foreach (var icon in IconsOf(outgoing))
            icon.set_TeamTag(incoming, outgoing);
        if (m_pTopUI != null)
            m_pTopUI.Meter.set_TeamTag(incoming, outgoing);
    }

    public void setBossUI(ComponentController boss)
    {
        if (m_pTopUI != null)
            m_pTopUI.setBossUI(boss);
    }

    public void set_RoundStart(int round)
    {
        if (m_pTopUI != null)
            m_pTopUI.set_RoundStart(round);
    }

    public void showSkillName(bool on, string skillName)
    {
        if (m_pTopUI != null)
            m_pTopUI.showSkillName(on, skillName);
    }

    /// <summary>Where dropped items fly to.</summary>
    public Node? getItemTargetTrans(ItemData? item) => m_pTopUI != null ? m_pTopUI.m_effectTrans : null;

    /// <summary>
    /// The order of the cases matters: an event outside defence mode falls through to the
    /// player-battle test and then to the story bar.
    /// </summary>
    static string TopBarName() =>
        Dungeon.dungeonType switch
        {
            DungeonType.Daily => nameof(InGameTopDayUI),
            DungeonType.GuardianTower => nameof(InGameTopTowerUI),
            DungeonType.Event when IsDefence => nameof(InGameTopSoulTowerDfUI),
            DungeonType.GuildRaid => nameof(InGameTopRaidUI),
            DungeonType.Rumble => nameof(InGameTopRumbleUI),
            { IsUserBattle: true } => nameof(InGameTopPvpUI),
            _ => nameof(InGameTopStoryUI),
        };

    /// <summary>
    /// An entry past the end of the party reads as 0, just like an empty one, and gives null
    /// without a search.
    /// </summary>
    static ComponentController? Hero(int entry, int group, bool onField) =>
        GameData.battlePartyList.ElementAtOrDefault(entry) is not 0 and var index
            ? UnitManager.instance.findHeroByUnitIdx(group, onField, index, UNIT_OWNER.Player)
            : null;

    /// <summary>
    /// The span looks straight into the list, so no slot may be added or removed while a caller
    /// walks it.
    /// </summary>
    ReadOnlySpan<InGameBotPartyIcon> IconsOf(ComponentController unit) =>
        unit.IsHero && unit.BattleGroub < m_dicBotPartyUnitList.Count
            ? CollectionsMarshal.AsSpan(m_dicBotPartyUnitList[unit.BattleGroub])
            : [];

    void makeBotPartyUnit(int group)
    {
        // In Rumble the entries after the first Slots belong to the other groups, so they must not
        // be read as partners.
        bool paired = Dungeon.dungeonType != DungeonType.Rumble;
        List<InGameBotPartyIcon> icons = [];
        // Added even if no hero is found, so that a list's position always equals its group
        // number.
        m_dicBotPartyUnitList.Add(icons);
        // Anchors run from right to left, so walking the entries from last to first makes the
        // party read left to right.
        for (int entry = (group + 1) * Slots - 1; entry >= group * Slots; entry--)
        {
            if (Hero(entry, group, onField: true) is not { } main)
                continue;
            var sub = paired ? Hero(entry + Slots, group, onField: false) : null;
            // The next anchor is chosen by the number of slots made, not by entry, so a missing
            // hero leaves no gap. The bar then moves left half a pitch for each missing hero,
            // which centres the row again.
            icons.Add(MakeSlot(m_partyIconTr[icons.Count], entry, main, sub, paired));
        }

        // A small party stands in the middle too.
        if (paired)
            partyBar.At(-(Slots - icons.Count) * SlotPitch / 2, partyBar.LocalPosition.Y);
    }

    void AddExtraHero()
    {
        if (Hero(ExtraHero, 0, onField: true) is not { } hero)
            return;
        // Uses the anchor beyond the regular ones and needs group 0's list to exist. The bar is
        // then shrunk and moved right to make room on the left.
        m_dicBotPartyUnitList[0].Add(MakeSlot(m_partyIconTr[Slots], ExtraHero, hero, null, paired: false));
        partyBar.Scaled(0.9f).At(SlotPitch / 4, partyBar.LocalPosition.Y);
    }

    /// <summary>The slot of a party entry, named after it, as its buttons are alike in every slot.</summary>
    InGameBotPartyIcon MakeSlot(Node anchor, int entry, ComponentController main, ComponentController? sub, bool paired)
    {
        var slot = Resources.Instantiate<InGameBotPartyIcon>(InGameBotPartyIcon.Path, anchor);
        slot.Node.Name = $"Party{entry + 1}";
        slot.makePartyUnit(main, sub, showSkillInfo, BattleManager.instance.userBattleDungeonType);
        if (!paired)
            slot.hideSubUnitInfoUI();
        return slot;
    }

    /// <summary>
    /// The first round of the furthest story stage cleared, fought again by the main party: the party and the round's
    /// first monsters in their places and the screen set up as the battle sets it up.
    /// </summary>
    [Sample]
    static StagedSample Sample() =>
        new(
            ready =>
            {
                // The stage must be selected first, because the field, its waves and its party are
                // all looked up from the selected dungeon.
                ResultSamples.SelectFurthestStage();
                BattleSamples.FieldWithFirstWave(() =>
                {
                    BattleSamples.InFirstRound();
                    ready();
                });
            },
            () =>
            {
                UIManager.instance.newUIMenu(UI_Type.GameUI, UI_InfoType.InGameUI);
                // Opening the menu sets m_pGameUI through BringIn, which is how the new screen is
                // found here.
                var screen = UIManager.instance.m_pGameUI;
                if (screen != null)
                {
                    screen.init_InGameUI();
                    screen.set_RoundStart((int)BattleRound.Round1);
                }
            },
            () => { }
        );

    void showSkillInfo(bool on, string? skillName, string? skillInfo, Vector3 button)
    {
        m_SkillInfoBack.Node.SetActive(on);
        if (!on)
            return;
        (m_SkillInfoName.Text, m_SkillInfoSub.Text) = (skillName ?? "", skillInfo ?? "");
        // Measured after the texts are set, since the height depends on how the description wraps.
        float height = m_SkillInfoSub.DrawSize.Y + SkillInfoHeader + Theme.Margin;
        m_SkillInfoBack.Size = new(SkillInfoWidth, height);

        // The furthest the plate's centre may move sideways with a margin left at the screen's
        // edge. On a screen 1280 wide that is 460 less the margin.
        float reach = (Kit.ScreenSize.Width - SkillInfoWidth) / 2 - Theme.Margin;
        var place = Node.ToLocalPoint(button);
        // The height is added because the plate is placed by its top edge. With a button at -290
        // and a height of 120, the top lies at -114 and the bottom at -234, which is 56 above the
        // button.
        m_SkillInfoBack.At(Math.Clamp(place.X, -reach, reach), place.Y + SkillInfoLift + height);
    }
}
