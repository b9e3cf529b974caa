/*
 * Edits a party as nine slots in one array, where each run of three is a team with a power figure
 * of its own. Layout makes the slots and the figures, Init fills the array from the user's stored
 * party and refreshes the screen, and each later refresh recomputes the team powers. The class
 * never writes the party back; EditedParty hands out the array together with its kind.
 */
namespace Vantorel.Client.Battle.Parties;

/// <summary>Edits three teams of three inside a host screen, which stores them as its server party.</summary>
public class SetNineParty : PartyEditor
{
    public const string Path = "UI/UnitUI/SetNineParty";
    const int Teams = 3;

    RPGTextMesh m_PartyTitle;
    RPGTextMesh[] m_partyBPVal;
    PartyType m_ptType;

    /// <summary>Only the first call loads a party, so edits last while the host screen does.</summary>
    public void Init(PartyType ptType)
    {
        // The kind is fixed here along with the party, so a later call with another kind changes
        // neither and only refreshes.
        if (!m_bInit)
        {
            (m_bInit, m_ptType) = (true, ptType);
            m_PartyTitle.Text = ptType switch
            {
                PartyType.GuildAtk => Texts.GuildBattleText.AttackParty,
                PartyType.Rumble => Texts.Rumble.Party,
                PartyType.Maze => Texts.StageUI.MazeParty,
                _ => "",
            };
            MakeFilterButton();
            // A stored list that is too short reads as 0 in the missing places, and an index for
            // which no unit is found becomes 0 as well, so the array has one entry for each slot.
            var stored = User.get_monParties(ptType);
            partyUnitList =
            [
                .. m_pPartyBtn.Select((_, i) => User.get_UnitData(stored.ElementAtOrDefault(i))?.idx ?? 0),
            ];
        }
        refreshPartyInfo();
        SortIfHeroesChanged();
    }

    protected override EditedParty? EditedParty => new(m_ptType, 0, partyUnitList);

    protected override string NotReadyMessage => Texts.Rumble.FillEverySlot;

    /// <summary>Every one of the nine slots needs a hero.</summary>
    public override bool check_PartySettingErr(bool popOpen)
    {
        // 0 marks an empty slot, so a single gap in any team is enough to refuse the party.
        bool error = partyUnitList.Contains(0);
        if (error && popOpen)
            Refuse(NotReadyMessage);
        return error;
    }

    public override void refreshPartyInfo()
    {
        base.refreshPartyInfo();
        // Team 1, the second, covers the range 3..6, which is slots 3, 4 and 5 because the end is
        // exclusive.
        foreach (var (team, text) in m_partyBPVal.Index())
            text.Text = UtilMain.NumAddComma(PowerOf((team * FrontSlots)..((team + 1) * FrontSlots)));
    }

    public override void backPopUp() => release();

    public void closeUI()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>The party's own heroes lead the list, last slot first.</summary>
    protected override IEnumerable<UnitData> HeroesToList() =>
        Members.Where(m_FilterData.check_Unit).Reverse().Concat(Sorted(Filtered.Except(Members), partyFirst: false));

    protected override void MarkIcon(UnitIconObj icon, UnitData hero)
    {
        // Other kinds of party leave the icon as it is.
        if (m_ptType == PartyType.Rumble)
            RumbleManager.instance.Chk_UnitIconBuf(icon);
    }

    [Template(Path)]
    Node Layout()
    {
        // Both arrays have to exist before the page is built, since Team writes its power label
        // straight into m_partyBPVal.
        m_pPartyBtn = new PartySlot[Teams * FrontSlots];
        m_partyBPVal = new RPGTextMesh[Teams];
        return Kit.Page(
            PartyPanel(
                m_PartyTitle = Kit.Title(width: 480, align: Align.Start).Anchor(Edge.TopLeft),
                Kit.Column(gap: 16, Kit.Each(out _, Teams, Team)).Anchor(Edge.Top, y: 64)
            ),
            HeroList()
        );

        // Runs once for each team, with team counting from 0; the heading adds 1, and the slots
        // start at team * FrontSlots, the same split that refreshPartyInfo uses for the powers.
        Node Team(int team) =>
            Kit.Column(
                gap: 6,
                Kit.Box(
                    (PartyWidth - 2 * Theme.Margin, Theme.Target),
                    Kit.Heading(Texts.StageUI.TeamNumber(team + 1), 300, Align.Start).Anchor(Edge.Left, 4),
                    PowerPill(Texts.UnitUI.Power, out m_partyBPVal[team]).Anchor(Edge.Right, 0)
                ),
                SlotRow(team * FrontSlots, FrontSlots, Texts.StageUI.Vacant)
            );
    }
}
