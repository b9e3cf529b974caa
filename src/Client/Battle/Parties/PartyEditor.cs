namespace Vantorel.Client.Battle.Parties;

/// <summary>
/// What the party editors share: a row of slots, the list of the player's heroes, and the taps and drags that move heroes
/// between the two.
/// </summary>
public abstract partial class PartyEditor : UIBase
{
    /// <summary>Slot k + <see cref="FrontSlots"/> holds the tag partner of slot k.</summary>
    protected const int FrontSlots = DefineClass.gMAX_PARTYUNITNUM;

    /// <summary>Hero indexes by slot; 0 is an empty slot.</summary>
    protected int[] m_PartyUnitList = [];

    public int[] partyUnitList
    {
        get => m_PartyUnitList;
        protected set => m_PartyUnitList = value;
    }

    /// <summary>The party differs from what was loaded. Saving does not clear this.</summary>
    public bool m_bPartyChange { get; set; }

    protected static UserMain User => UserMain.instance;

    protected IEnumerable<UnitData> Members => partyUnitList.Select(User.get_UnitData).OfType<UnitData>();

    /// <summary>Whether the party may not start; with <paramref name="popOpen"/> the player is told so.</summary>
    public abstract bool check_PartySettingErr(bool popOpen);

    /// <summary>What the player is told when the party may not start.</summary>
    protected abstract string NotReadyMessage { get; }

    /// <summary>Why the party may not start, in the words its refusal tells, or null: an entry's button wears it.</summary>
    public EntryLock? NotReadyLock => check_PartySettingErr(false) ? new(NotReadyMessage) : null;

    public override void refreshValue()
    {
        base.refreshValue();
        sortInvenList();
        refreshPartyInfo();
    }

    public virtual void refreshPartyInfo()
    {
        foreach (var (index, slot) in m_pPartyBtn.Index())
        {
            slot.Show(HeroIn(index));
            if (slot.Hero != null)
                MarkIcon(slot.Icon, slot.Hero);
        }
    }

    /// <summary>Fills the empty slots from the top of the list.</summary>
    public void TouchAutoPartyBtn()
    {
        bool placed = false;
        foreach (var hero in m_UnitDataList)
        {
            if (Array.IndexOf(partyUnitList, 0) is not (>= 0 and var free))
                break;
            if (IsImpossible(hero) || Members.Any(member => member.unitTableID == hero.unitTableID))
                continue;
            (partyUnitList[free], placed) = (hero.idx, true);
        }
        if (placed)
            ShowEdit();
    }

    /// <summary>Puts a hero of the list into a slot, in place of whoever stood there.</summary>
    public bool partyInUnit(int selIndex, UnitData hero)
    {
        if (Enumerable.Range(0, partyUnitList.Length).Any(i => i != selIndex && HeroIn(i)?.iconID == hero.iconID))
            return Refuse(Texts.CombieUI.SameHeroTwice);
        if (partyUnitList[selIndex] == hero.idx)
            return Refuse(Texts.CombieUI.AlreadyInSlot);
        if (IsFixed(HeroIn(selIndex)))
            return Refuse(Texts.CombieUI.MemberIsFixed);
        partyUnitList[selIndex] = hero.idx;
        ShowEdit();
        return true;
    }

    public bool partyOutUnit(UnitData hero)
    {
        if (IsFixed(hero))
            return Refuse(Texts.CombieUI.MemberIsFixed);
        if (Array.IndexOf(partyUnitList, hero.idx) is not (>= 0 and var slot))
            return false;
        partyUnitList[slot] = 0;
        ShowEdit();
        return true;
    }

    /// <summary>Swaps two slots, either of which may be empty.</summary>
    public void dragChangePartyUnit(int from, int to)
    {
        if (IsFixed(HeroIn(from)) || IsFixed(HeroIn(to)))
        {
            Refuse(Texts.CombieUI.MemberIsFixed);
            return;
        }
        (partyUnitList[from], partyUnitList[to]) = (partyUnitList[to], partyUnitList[from]);
        ShowEdit();
    }

    /// <summary>Ends a press. The icons give back their pictures when the editor is destroyed.</summary>
    public virtual void release() => EndPress();

    protected UnitData? HeroIn(int slot) => User.get_UnitData(partyUnitList.ElementAtOrDefault(slot));

    protected int PowerOf(Range slots) => partyUnitList[slots].Sum(index => User.get_UnitData(index)?.power ?? 0);

    /// <summary>A hero whom the list shows, but who cannot be chosen.</summary>
    protected virtual bool IsImpossible(UnitData hero) => User.isPartyListLockUnit(hero.idx);

    /// <summary>A hero who may not be moved, replaced or taken out.</summary>
    protected virtual bool IsFixed(UnitData? hero) => false;

    /// <summary>Adds the marks of a mode, such as that of a fallen hero, to the icon of a slot.</summary>
    protected virtual void MarkIcon(UnitIconObj icon, UnitData hero) { }

    protected static bool Refuse(string message)
    {
        PopUpManager.instance.addTimePopDialog(message);
        return false;
    }

    void ShowEdit()
    {
        m_bPartyChange = true;
        refreshUnitInven();
        refreshPartyInfo();
    }
}
